using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

// The log-on notices, in the order in which the server sends them.
public partial class Char_Recv
{
    public override bool Rmi_CharNewInfo(_stCharGameLogon stAck)
    {
        var logo = GameSceneManager.Instance.logoWindow;
        if (logo != null) logo.UserLoginInfo(stAck.kChar);
        return true;
    }

    public override bool Rmi_CharData(CChar kChar, bool bTutorialCompleted)
    {
        Account.SetUserData(kChar);
        TimeManager.Instance.SetTime(kChar);
        if (_RefreshesMarks) DropMarks();
        return true;
    }

    /// <summary>
    /// Set while a fetch of the whole account is under way. The lists come split over several notices, so the first of each kind
    /// drops what the mirror held, which may have gone while an answer was lost.
    /// </summary>
    private bool _RefreshesItems, _RefreshesCreatures, _RefreshesMarks;

    /// <summary>From the request of a fetch of the whole account until its last notice.</summary>
    private bool _RefreshUnderWay;

    /// <summary>A fetch that a cut broke off, to be asked again once the game is back.</summary>
    public bool IsRefreshOwed { get; private set; }

    /// <summary>The account is about to be sent again in whole.</summary>
    public void ExpectRefresh()
    {
        _RefreshesItems = _RefreshesCreatures = _RefreshesMarks = _RefreshUnderWay = true;
        IsRefreshOwed = false;
    }

    /// <summary>
    /// The connection is lost. A fetch under way may have brought only some of its lists, so it is owed; and what comes before
    /// it is asked again is news, whose alarms are shown.
    /// </summary>
    public void BreakOffRefresh()
    {
        if (!_RefreshUnderWay) return;

        (_RefreshUnderWay, IsRefreshing, IsRefreshOwed) = (false, false, true);
    }

    /// <summary>
    /// Whether the notices of a fetch of the whole account are arriving, from its record to the tower's floors. What their
    /// alarms announce has been announced before.
    /// </summary>
    public bool IsRefreshing { get; private set; }

    /// <summary>
    /// A claim or a collection whose answer was lost would leave the quest, feat and mail marks lit. The alarms that follow the
    /// account's record light them again for what still waits, as at a log-on.
    /// </summary>
    private void DropMarks()
    {
        (_RefreshesMarks, IsRefreshing) = (false, true);
        Account.rewardNew.isQuestNew = Account.rewardNew.isQuestEventNew = Account.rewardNew.isAchieveNew = false;
        Account.rewardNew.isMailNew = false;
        MenuWindows.RefreshMainButtons();
    }

    public override bool Rmi_CharItems(_stCharItems stCharItems)
    {
        if (_RefreshesItems) Account.InventoryInfo.ClearItem();
        _RefreshesItems = false;
        foreach (var item in stCharItems.vItems) Account.InventoryInfo.AddItem(item.m_ItemKey, new ItemSlot(item) { IsNewItem = false });
        Account.rewardNew.isItemNew = Account.rewardNew.isEvolutionItemNew = false;
        return true;
    }

    public override bool Rmi_CharCreatureData(_stCreatureData stData)
    {
        if (_RefreshesCreatures) Account.InventoryInfo.ClearCreature();
        _RefreshesCreatures = false;
        foreach (var detail in stData.vCreature)
        {
            if (ItemCreature.From(detail) is { } creature) Account.InventoryInfo.AddCreature(detail.kCreatureKey, creature);
        }
        Account.rewardNew.isCreatureNew = false;
        return true;
    }

    /// <summary>
    /// A team's place in the list is its index. The list holds only members, and a refresh after a lost connection comes on top
    /// of the old teams, so each listed team is emptied first.
    /// </summary>
    public override bool Rmi_CharCreatureTeamData(_stCreatureTeamData stData)
    {
        EndRequest();
        var teams = Account.CreatureTeam;
        foreach (var (teamIndex, team) in stData.vCreatureTeam.Take(GameRule.MaxTeam).Index())
        {
            for (var memberIndex = 0; memberIndex < GameRule.MaxMember; memberIndex++)
                teams.TeamEntry[teamIndex, memberIndex] = new CreatureSlotInfo { PositionIndex = CreatureSlotInfo.None };
            foreach (var (memberIndex, member) in team.vMembers.Take(GameRule.MaxMember).Index())
            {
                teams.TeamEntry[teamIndex, memberIndex] = new CreatureSlotInfo
                {
                    CreatureUniqueID = member.kCreatureKey,
                    OrderIndex = member.kOrder,
                    PositionIndex = member.kPosition,
                    RemoveOrderIndex = memberIndex,
                };
            }
        }
        teams.ApplyTemp();
        return true;
    }

    public override bool Rmi_CharBattleData(_stBattleData stData)
    {
        AdventureProgress.Restore(stData);
        return true;
    }

    public override bool Rmi_CharInfiniteTowerStageData(_stInfiniteTowerStageData stData)
    {
        IsRefreshing = _RefreshUnderWay = false;
        return Account.UserInfiniteTowerStageInfo.SetAllStageInfo(stData);
    }

    public override bool Rmi_CharLogonOK()
    {
        MarkGameConnected();
        CNetManager.Instance.GuildStub.SendOwedRaidUpdate();
        return HandOn(OnRecvUserInfomation, _enCharLogonResult.enCharLogonResult_OK);
    }

    public override bool Rmi_CharLogonFail(_enCharLogonResult result)
    {
        LogOffForGood();
        return HandOn(OnRecvUserInfomation, result);
    }
}
