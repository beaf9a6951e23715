/*
 * Fills the stat page for one owned creature and runs the buttons that add it to a team, swap it,
 * or take it out of one team or all of them. OnCreated writes the captions and binds the clicks,
 * while init supplies the window that the join and leave handlers steer, so it must run before a
 * tap. SetCreatureDetailInfo writes the numbers and SetDeatilButtons chooses the buttons; neither
 * calls the other, and both take the creature's key. Leaving all teams passes through a question
 * and a request, and the local teams change only when CreatureTeamCreatureUnReg receives the
 * reply.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The page with the current creature's stats and skills, and the buttons that grow it or move it between teams.</summary>
public sealed partial class CreatureDetailElement : CreatureSkillInfoElement
{
    public static readonly PanelDeclaration<CreatureDetailElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(CreatureDetailElement));

    public const string JoinSprite = "comm_iconBtnJoin";
    public const string SwapSprite = "comm_iconBtnSwap";

    public TextLabel[] m_StatContents = [];
    public TextLabel[] m_StatValues = [];
    public TextLabel m_AbilityTitleLabel;
    public TextLabel m_SkillTitleLable;
    public AtlasSprite m_JoinButtonImg;
    public SceneObject m_JoinButtonObj;
    public TextLabel m_JoinButtonLbl;
    public SceneObject m_LeaveButtonObj;
    public TextLabel m_LeaveButtonLbl;
    public SceneObject m_LeaveAllButtonObj;
    public TextLabel m_LeaveAllButtonLbl;
    public SceneObject _HelpButton;

    private EditWindow _Owner = null!;
    /// <summary>
    /// Passed by ref to SimpleHelpTip.Hold, which can therefore set or clear it between a press and
    /// its release.
    /// </summary>
    private SimpleHelpTip? _SimpleHelpTip;

    public SceneObject JoinButton => m_JoinButtonObj;

    private static MyCreatureTeam Teams => UserInfo.Instance.CreatureTeam;

    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    public void init(EditWindow owner) => _Owner = owner;

    /// <summary>
    /// An unknown key or a creature without a table row ends the method early, and the labels keep
    /// the numbers they had.
    /// </summary>
    public void SetCreatureDetailInfo(ulong aCreatureUniqueIdx)
    {
        if (Inventory.GetMyCreature(aCreatureUniqueIdx) is not { } creature) return;
        if (UtilFunc.GetCreatureDataByTID(creature.Index) is not { } row) return;

        // Growth from level and reinforcement is worked out apart from the bonus of worn items,
        // because CreatureAbilityUI takes the two as separate arguments beside the table row.
        var grown = BattleRule.AddCreatureStatAbility(creature.Level, creature.ForceCount, row);
        var worn = BattleRule.PlayerCreatureEquipItemStat(creature.EquipItemID);
        CCreatureAbilityUI.SetValues(BattleRule.CreatureAbilityUI(row, grown, worn), m_StatValues);
    }

    public void SetDeatilButtons(ulong CreatureKey)
    {
        var creature = Inventory.GetMyCreature(CreatureKey);
        // Runs before the null check, so the growth buttons also get to react when the creature
        // isn't owned.
        ShowGrowthButtons(creature);
        if (creature == null) return;

        // The lookup may answer with another creature's key, so only an exact match counts as
        // membership. For key 7, an answer of 7 shows Swap and any other answer shows Join.
        var isMember = Teams.HasTempSameCreature(CreatureKey).CreatureUniqueID == CreatureKey;
        m_JoinButtonObj.Active = true;
        m_JoinButtonLbl.Text = GetData(isMember ? GeneralText.Swap : GeneralText.Join);
        m_JoinButtonImg.SpriteName = isMember ? SwapSprite : JoinSprite;
        m_LeaveButtonObj.Active = Teams.HasTempCreature(CreatureKey);
        m_LeaveAllButtonObj.Active = Teams.HasTempCreatureAll(CreatureKey);
    }

    public override void ActiveSkillImg(bool isActive)
    {
        base.ActiveSkillImg(isActive);
        // Set after the base call, so the tooltip stays active even when isActive is false.
        m_SkillToolTip.Active = true;
    }

    public void OnCreatureJoinEvent(SceneObject? go) => _Owner.SetContentType(enEditContentType.Join);

    public void OnCreatureLeaveEvent(SceneObject? go)
    {
        _Owner.SetContentType(enEditContentType.Team);
        var position = Teams.GetTempPosition(_Owner.CurrentCreatureKey);
        // Positions run from 0 to MaxMemberSlot - 1; anything else means there is no slot to
        // empty. The team update is sent only if LeaveCreatue reports success.
        if (position is >= 0 and < GameRule.MaxMemberSlot && _Owner.TeamMenu.LeaveCreatue(position))
            UIControlManager.instance.CreatureTeamUpdateReq(_Owner.TeamMenu.UITeamIndex);
    }

    public void OnCreatureLeaveAllTeamEvent(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        EditPrompts.Ask(GeneralText.LeaveAll, GeneralText.LeaveAllQuestion, OnSendAllLeaveTeam);
    }

    public void OnSendAllLeaveTeam(enSystemMessageFlag flag)
    {
        // Only NO stops the request; any other flag goes on to send it.
        if (flag == enSystemMessageFlag.NO) return;

        var net = CNetManager.Instance;
        // The reply handler is in place before the packet goes out, so the answer has somewhere to
        // arrive.
        net.CreatureStub.CreatureTeamCreatureUnReg = CreatureTeamCreatureUnReg;
        var request = new _stCreatureTeamCreatureUnRegReq { kCreatureKey = _Owner.CurrentCreatureKey };
        net.SendPacket(net.CreatureProxy.CreatureTeamCreatureUnReg, request, typeof(_stCreatureTeamCreatureUnRegAck));
    }

    public void CreatureTeamCreatureUnReg(_stCreatureTeamCreatureUnRegAck stAck)
    {
        MenuWindows.HideLoading();
        // The key comes from the reply and not from the window, whose current creature may have
        // changed since the request. The temporary teams are applied before the window goes back
        // to its team page.
        Teams.RemoveCreatureAllTeam(stAck.kCreatureKey);
        Teams.ApplyTemp();
        // The creature is taken out of the scene for each team index from 0 to MaxTeam - 1,
        // whether or not it was in that team.
        for (var team = 0; team < GameRule.MaxTeam; team++) GameSceneManager.Instance.RemoveCreature(team, stAck.kCreatureKey);
        _Owner.SetContentType(enEditContentType.Team);
    }

    public void OnHelpTooltip(SceneObject source, bool pressed) => SimpleHelpTip.Hold(ref _SimpleHelpTip, source, TeamHelp.Growth, pressed);

    protected override void OnCreated()
    {
        base.OnCreated();
        CCreatureAbilityUI.SetContents(m_StatContents);
        m_JoinButtonLbl.Text = GetData(GeneralText.Join);
        m_LeaveButtonLbl.Text = GetData(GeneralText.Leave);
        m_LeaveAllButtonLbl.Text = GetData(GeneralText.LeaveAll);
        m_AbilityTitleLabel.Text = GetData(GeneralText.Stats);
        m_SkillTitleLable.Text = GetData(GeneralText.Skills);
        m_SkillToolTip.Active = true;
        m_SkillToolTipButton.SetShown(false);

        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
        PointerEvents.Of(m_JoinButtonObj).Click = OnCreatureJoinEvent;
        PointerEvents.Of(m_LeaveButtonObj).Click = OnCreatureLeaveEvent;
        PointerEvents.Of(m_LeaveAllButtonObj).Click = OnCreatureLeaveAllTeamEvent;
        InitGrowthButtons();
    }
}
