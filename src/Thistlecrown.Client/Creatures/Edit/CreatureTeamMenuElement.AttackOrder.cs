namespace Thistlecrown.Client;

// The attack order, which the player enters by tapping the members one after another.
public sealed partial class CreatureTeamMenuElement
{
    public const string OrderButtonSprite = "comm_btnMain";
    public const string CancelButtonSprite = "comm_btnMainRed";

    /// <summary>The places that have their number already.</summary>
    private readonly bool[] m_isAttOrderClickList = new bool[GameRule.MaxMemberSlot];

    /// <summary>The members' numbers before the entry began.</summary>
    private int[] m_BeforeAttOrderList = new int[GameRule.MaxMember];

    private int m_TeamMemberCount;
    private int m_AttOrderRemainClickCnt;

    public bool IsAttOrder { get; private set; }

    /// <summary>While the list sells, no place may lead to another view: the sale would follow the player there.</summary>
    private enTeamItemCondition RestingCondition =>
        m_CreatureScrollView != null && m_CreatureScrollView.IsCreatureSell ? enTeamItemCondition.Sell : enTeamItemCondition.Remove_Detail;

    /// <summary>Begins the entry, or ends the one that is under way.</summary>
    public void OnAttackOrderEvent(SceneObject? go)
    {
        if (IsTeamFormation) return;

        go.PlayClick(enSoundFXUI.UI_OPEN);
        if (IsAttOrder) CancleAttackOrder();
        else BeginAttackOrder();
    }

    /// <summary>Gives the member of a place the next turn. False when every member has one.</summary>
    public bool SetAttorder(int aClickIdx)
    {
        if (m_AttOrderRemainClickCnt <= 0) return false;

        SoundManager.Instance.PlayFX(enSoundFXUI.UI_TEAMREGISTER);
        var (place, icon) = (m_TeamItemInfoList[aClickIdx], m_TeamItemElementList[aClickIdx]);
        if (m_isAttOrderClickList[aClickIdx] || MemberWith(place.CreatureUniqueID) is not { } member) return true;

        m_AttOrderRemainClickCnt--;
        m_isAttOrderClickList[aClickIdx] = true;
        place.OrderIdx = member.OrderIndex = m_TeamMemberCount - m_AttOrderRemainClickCnt;
        icon.SetOrderNumberLabel($"{member.OrderIndex}");
        icon.SetActiveSelect(false);
        if (m_AttOrderRemainClickCnt > 0) return true;

        OnAttackOrderEvent(null);
        SendTeam();
        return true;
    }

    /// <summary>Ends the entry. An unfinished one is undone.</summary>
    public void CancleAttackOrder()
    {
        SetOrdering(false);
        if (m_AttOrderRemainClickCnt > 0)
        {
            ResetCurrentTeamAttOrder();
            Redraw();
            return;
        }

        Array.Clear(m_isAttOrderClickList);
        KeepAttackOrder();
    }

    public void ResetCurrentTeamAttOrder()
    {
        foreach (var (member, order) in Members.Zip(m_BeforeAttOrderList)) member.OrderIndex = order;
        Array.Clear(m_isAttOrderClickList);
    }

    private void BeginAttackOrder()
    {
        SetOrdering(true);
        KeepAttackOrder();
        foreach (var member in Members) member.OrderIndex = 0;
        foreach (var icon in TakenIcons) icon.SetOrderNumberLabel("0");
        m_TeamMemberCount = m_AttOrderRemainClickCnt = TakenIcons.Count();
    }

    private void KeepAttackOrder() => m_BeforeAttOrderList = [.. Members.Select(member => member.OrderIndex)];

    private void SetOrdering(bool isOrdering)
    {
        m_NoClickObj.Active = IsAttOrder = isOrdering;
        m_TeamItemCondition = isOrdering ? enTeamItemCondition.AttOrder : RestingCondition;
        m_AttackOrderButtonImg.SpriteName = isOrdering ? CancelButtonSprite : OrderButtonSprite;
        m_AttackOrderButtonLbl.Text = StringTableManager.GetData(isOrdering ? GeneralText.Cancel : GeneralText.AttackOrder);
        SetSelectFrameTeamItem(isOrdering);
        foreach (var icon in TakenIcons) icon.SetActiveEjectButton(!isOrdering);
    }
}
