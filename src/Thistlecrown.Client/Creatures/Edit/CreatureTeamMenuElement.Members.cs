namespace Thistlecrown.Client;

// Placing, moving and taking out members.
public sealed partial class CreatureTeamMenuElement
{
    /// <summary>The creature that waits for a place.</summary>
    private ulong _CreatureKey;

    private List<CreatureItemInfo> m_UseCreatureList = [];
    private CreatureInfiniteScrollView? m_CreatureScrollView;

    public void SetCreatureScrollView(CreatureInfiniteScrollView view) => m_CreatureScrollView = view;

    public void SetCreatureListData(List<CreatureItemInfo> entries) => m_UseCreatureList = entries;

    public void SetCreatureKey(ulong key) => _CreatureKey = key;

    /// <summary>Sets the frames of the places that are taken.</summary>
    public void SetSelectFrameTeamItem(bool aisOn)
    {
        foreach (var icon in TakenIcons) icon.SetActiveSelect(aisOn);
    }

    public void SetEnableSelectFrameTeamItem(bool aisOn) => m_TeamItemElementList.ForEach(icon => icon.SetActiveSelect(aisOn));

    /// <summary>
    /// Frames the places where a creature may go: that of its kin if the team has one, and otherwise any that isn't blocked.
    /// </summary>
    public void SetEnableSelectFrameCreatureUniqueIdx(ulong key)
    {
        SetEnableSelectFrameTeamItem(false);
        var kin = Array.Find(m_TeamItemInfoList, place => place.CreatureUniqueID != key && AreKin(place.CreatureUniqueID, key));
        foreach (var (place, icon) in Places.Where(pair => kin != null ? pair.Place == kin : pair.Place.PositionIdx != Blocked))
        {
            place.isEnable = true;
            icon.SetActiveSelect(true);
        }
    }

    public void OnArrangeCreatureOnTeam(SceneObject go)
    {
        if (!IsEditing) return;

        var index = IndexOf(go);
        var place = m_TeamItemInfoList[index];
        switch (m_TeamItemCondition)
        {
            case enTeamItemCondition.Remove_Detail when place.PositionIdx != Blocked:
                BaseUlongEventHandler?.Invoke(place.CreatureUniqueID);
                break;
            case enTeamItemCondition.AttOrder when place.PositionIdx != Blocked:
                SetAttorder(index);
                break;
            case enTeamItemCondition.Allocate when place is { PositionIdx: not Blocked, isEnable: true }:
                SoundManager.Instance.PlayFX(enSoundFXUI.UI_TEAMREGISTER);
                SetCreatureTeam(index);
                break;
            case enTeamItemCondition.Allocate:
                ExplainRefusal(place);
                break;
        }
    }

    /// <summary>Stands the waiting creature on a place. Whoever stood there swaps with it or, for a newcomer, leaves the team.</summary>
    public bool SetCreatureTeam(int aClickIdx)
    {
        IsTeamFormation = false;
        if (m_TeamItemInfoList[aClickIdx].PositionIdx == Blocked || _CreatureKey == 0) return false;

        var occupant = MemberWith(m_TeamItemInfoList[aClickIdx].CreatureUniqueID);
        if (MemberWith(_CreatureKey) is { } mover) Move(mover, occupant, aClickIdx);
        else if (occupant != null) Replace(occupant);
        else Admit(aClickIdx);

        m_isRemoveEnable = true;
        Redraw();
        m_TeamItemCondition = enTeamItemCondition.Remove_Detail;
        SendTeam();
        return true;
    }

    public void OnRemoveCreatureOnTeam(SceneObject go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        var index = IndexOf(go.GetAbove<CreatureIcon>()!.Owner);
        if (m_isRemoveEnable && m_TeamItemCondition == enTeamItemCondition.Remove_Detail && LeaveCreatue(index)) SendTeam();
    }

    /// <summary>Takes the creature of a place out of the team, unless it is the last. The caller sends the change.</summary>
    public bool LeaveCreatue(int iClickIdx)
    {
        var key = m_TeamItemInfoList[iClickIdx].CreatureUniqueID;
        var isLast = key != 0 && Teams.GetTempMySlotCount(UITeamIndex) == 1;
        if (EditPrompts.RefuseIf(isLast, GeneralText.ErrorTitle, GeneralText.LastMember) || MemberWith(key) == null) return false;

        TakeOut(key, UITeamIndex);
        Redraw();
        return true;
    }

    /// <summary>Takes a creature out of one team after another, as far as they hold it, but leaves no team empty.</summary>
    public void TeamItemRemoveAll(ulong LeaveCreatureUnique)
    {
        for (var team = 0; team < GameRule.MaxTeam; team++)
        {
            if (Teams.GetTempCreatureOrderPos(team, LeaveCreatureUnique) == CreatureSlotInfo.None) return;
            if (Teams.GetTempMySlotCount(team) > 1) TakeOut(LeaveCreatureUnique, team);
        }

        Redraw();
    }

    /// <summary>Sets a creature's team mark in the list. One that stands in another team keeps it.</summary>
    public void SetCreatureItemTeamOnOff(ulong aCreatureItemIdx, int aTeamIdx, bool aisOn)
    {
        if (Enumerable.Range(0, GameRule.MaxTeam).Any(team => team != aTeamIdx && Teams.IsTeam(team, aCreatureItemIdx))) return;

        if (m_CreatureScrollView != null && m_UseCreatureList.Exists(entry => entry.CreatureKey == aCreatureItemIdx))
            m_CreatureScrollView.Action(aCreatureItemIdx, aisOn, enCreatureInfiniteScrollAction.TeamFormation);
    }

    private static void Move(CreatureSlotInfo mover, CreatureSlotInfo? occupant, int position)
    {
        occupant?.PositionIndex = mover.PositionIndex;
        mover.PositionIndex = position;
    }

    private CreatureSlotInfo? MemberWith(ulong key) => key == 0 ? null : Array.Find(Members, member => member.CreatureUniqueID == key);

    /// <summary>The newcomer takes over the member's place and turn.</summary>
    private void Replace(CreatureSlotInfo member)
    {
        SetCreatureItemTeamOnOff(member.CreatureUniqueID, UITeamIndex, false);
        member.CreatureUniqueID = _CreatureKey;
        SetCreatureItemTeamOnOff(_CreatureKey, UITeamIndex, true);
    }

    private void Admit(int position)
    {
        if (Teams.HasTempSameCreature(_CreatureKey) is { PositionIndex: not CreatureSlotInfo.None } kin)
        {
            TakeOut(kin.CreatureUniqueID, UITeamIndex);
            return;
        }

        var order = Teams.CalcTempLastOrderIdx(UITeamIndex);
        var member = Members[Teams.CalcNextTempOrderPos(UITeamIndex)];
        (member.CreatureUniqueID, member.OrderIndex, member.PositionIndex) = (_CreatureKey, order, position);
        SetCreatureItemTeamOnOff(_CreatureKey, UITeamIndex, true);
    }

    private void TakeOut(ulong key, int team)
    {
        var gap = Teams.GetTempCreatureOrder(team, key);
        SetCreatureItemTeamOnOff(key, team, false);
        Teams.RemoveTempSelectCreature(team, key);
        foreach (var member in Teams.TempMembers(team).Where(member => member.OrderIndex > gap)) member.OrderIndex--;
    }

    private void ExplainRefusal(CreatureSlot place)
    {
        var hasKin = Teams.HasTempSameCreature(_CreatureKey).PositionIndex != CreatureSlotInfo.None;
        if (hasKin && !m_isRemoveEnable && place.CreatureUniqueID != _CreatureKey)
            EditPrompts.Tell(GeneralText.Notice, GeneralText.KinInTeam);
        else if (place.PositionIdx == Blocked) EditPrompts.Tell(GeneralText.Notice, GeneralText.TeamFull);
    }

    private void SendTeam() => UIControlManager.instance.CreatureTeamUpdateReq(UITeamIndex);
}
