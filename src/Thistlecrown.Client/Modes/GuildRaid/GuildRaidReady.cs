/*
 * Gathers what a guild raid battle needs and asks the server to start it. Init sets the fixed
 * texts and the team menu; SetRecvData then takes the raid's type, ranking and end time and looks
 * up its table row. The start button notes the type and the member's score on the account and
 * sends the request, and RecvGuildRaidBattleStart takes the new ticket count and starts the battle
 * from the same table row. The team menu and the rules popup are each made once and reused.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// Prepares one guild raid: its boss, difficulty and time left, the member's tickets, the guild members' ranking in it with the member's
/// own rank, the army of the day's bonus, and the team, and starts the battle.
/// </summary>
public sealed class GuildRaidReady : UIWindow
{
    public static readonly PanelDeclaration<GuildRaidReady> Panel = new(BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidReady));

    public SceneObject _CloseButton;
    public TextLabel _CloseButtonLabel;
    public TextLabel _MyRankTitleLabel;
    public SceneObject _GuildRaidInfoButton;
    public SceneObject _EasyIcon;
    public TextLabel _EasyLabel;
    public SceneObject _NormalIcon;
    public TextLabel _NormalLabel;
    public SceneObject _HardIcon;
    public TextLabel _HardLabel;
    public PictureSprite _BossSprite;
    public TextLabel _BossNameLabel;
    public TextLabel _RemainTimeLabel;
    public TextLabel _EnterCountLabel;
    public SceneObject _BattleStartButton;
    public SceneObject _BattleStartButtonNew;
    public TextLabel _BattleStartButtonLabel;
    public ScrollView _uiScrollView;
    public GridLayout _uiGrid;

    /// <summary>Says so over the ranking while no member has fought the raid.</summary>
    public TextLabel _EmptyLabel;
    public TextLabel? m_DeckConfig1;
    public TextLabel? m_DeckConfig2;

    /// <summary>Where the team's page goes.</summary>
    public SceneObject _TeamParent;

    private GuildRaidWindow? _Owner;
    private GuildRaidInfoPopup? _GuildRaidInfoPopup;
    private CreatureTeamMenuElement? _TeamMenu;
    /// <summary>
    /// Null until SetRecvData finds the raid's type in the table; the start button sends nothing
    /// while it is null.
    /// </summary>
    private DATA_GUILDRAID? _guildRaidTable;
    private readonly List<GuildRaidMemberRankingItem> _guildRaidMemberRankingList = [];
    private int _guildRaidEnterMax;
    private DATA_GUILDRAID.Enum _guildRaidType;
    /// <summary>
    /// Taken from the member's own row in the ranking, and 0 until one has been seen; it goes to
    /// the account when a battle starts.
    /// </summary>
    private ulong _myGuildRaidScore;

    private static UserInfo Account => UserInfo.Instance;
    private static CNetManager Net => CNetManager.Instance;

    public DATA_GUILDRAID.Enum GuildRaidType => _guildRaidType;

    public IReadOnlyList<GuildRaidMemberRankingItem> Rows => _guildRaidMemberRankingList;

    public void Init(GuildRaidWindow owner)
    {
        _Owner = owner;
        // The constant is a float and is rounded up, so 3 stays 3 and 2.2 would become 3.
        _guildRaidEnterMax = (int)MathF.Ceiling(FixedConstants.Of(_enConstant.GuildRaid_DailyEnterMax));
        _CloseButtonLabel.Text = GetData(GeneralText.GuildRaidName);
        (_EasyLabel.Text, _NormalLabel.Text, _HardLabel.Text) =
            (GetData(GeneralText.PanelEasy), GetData(GeneralText.PanelNormal), GetData(GeneralText.PanelHard));
        _BattleStartButtonLabel.Text = GetData(GeneralText.StartBattle);
        // Rank 0 stands until a ranking with the member's own row arrives.
        _MyRankTitleLabel.Text = string.Format(GetData(GeneralText.Rank), 0);
        DungeonBonusCreature();
        // Has to be set before CreateMemberRankList repositions the grid, or the rows would not be
        // ordered by the rank in their names.
        _uiGrid.CustomSort = UtilFunc.SortByNumber;
        // A later Init keeps the menu made earlier and only refreshes its team.
        if (_TeamMenu == null)
        {
            _TeamMenu = CreatureTeamMenuElement.Panel.Make(_TeamParent);
            if (_TeamMenu != null)
            {
                // Takes the window's own offset out of the menu's position and flattens its depth:
                // a menu at (10, 5, 3) in a window at (4, 1, 2) goes to (6, 4, 0).
                _TeamMenu.Owner.LocalPosition = (_TeamMenu.Owner.LocalPosition - Owner.LocalPosition) with { Z = 0 };
                _TeamMenu.SetUI(enUIType.GUILDRAIDREADY, false, false, OnGoToTeamEditEvent);
            }
        }

        // The window works without a menu; a battle then uses the team index already on the
        // account.
        if (_TeamMenu == null) return;

        _TeamMenu.UpdateTeamInfo(enUIType.GUILDRAIDREADY, 0);
        _TeamMenu.OpenUI();
    }

    public void SetRecvData(DATA_GUILDRAID.Enum guildRaidType, _stGuildRaidGetMemberRankListAck guildRaidMemberRankList,
        DateTime raidEndTime)
    {
        CreateMemberRankList(guildRaidMemberRankList);
        _guildRaidType = guildRaidType;
        _guildRaidTable = CDATA_GUILDRAID.Get(guildRaidType);
        // All go off first, so an icon from a raid shown earlier can't stay lit beside the new
        // one.
        _EasyIcon.Active = _NormalIcon.Active = _HardIcon.Active = false;
        // Measured against the server's time, not the device's clock. It is worked out once for
        // each answer and does not count down on its own.
        _RemainTimeLabel.Text = GuildRaidWindow.TimeLeftText(raidEndTime - TimeManager.Instance.GetServerTime());
        _EnterCountLabel.Text = string.Format(GetData(GeneralText.TicketsOfMax), Account.GuildRaidTicket, _guildRaidEnterMax);
        // A type missing from the table leaves the boss as it was, with no difficulty icon lit.
        if (_guildRaidTable is not { } row) return;

        _BossSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_GUILDRAID, row.RaidBannerImage);
        _BossNameLabel.Text = GetData(row.RaidBossName);
        // Levels 1, 2 and 3 light easy, normal and hard; any other level lights none.
        if (row.SetLevel == 1) _EasyIcon.Active = true;
        else if (row.SetLevel == 2) _NormalIcon.Active = true;
        else if (row.SetLevel == 3) _HardIcon.Active = true;
    }

    /// <summary>The army of the day's bonus; a priest, none or no bonus yet leaves both labels empty.</summary>
    public void DungeonBonusCreature()
    {
        // Both labels are optional in the panel, and this can also be called through the time
        // manager's hook.
        if (m_DeckConfig1 == null || m_DeckConfig2 == null) return;

        var army = BonusArmyText(TimeManager.Instance.dungeonBonusCreature);
        m_DeckConfig1.Text = army == 0 ? "" : GetData(army);
        m_DeckConfig2.Text = army == 0 ? "" : GetData(GeneralText.Bonus);
    }

    /// <summary>The text that names the army of the day's bonus; 0 for one that has none.</summary>
    public static int BonusArmyText(_enCreatureArmyType army) => army switch
    {
        _enCreatureArmyType.WARRIOR => GeneralText.TodayWarriors,
        _enCreatureArmyType.ASSASSIN => GeneralText.TodayAssassins,
        _enCreatureArmyType.SHOOTER => GeneralText.TodayShooters,
        _enCreatureArmyType.MAGE => GeneralText.TodayMages,
        _ => 0,
    };

    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex)
    {
        if (_TeamMenu == null) return;

        // SaveTeamIndex takes no argument, so the menu has to hold the new index before it is
        // called.
        _TeamMenu.UITeamIndex = iRecvTeamIndex;
        _TeamMenu.SaveTeamIndex();
        _TeamMenu.UpdateTeamInfo(enUIType.GUILDRAIDREADY, 0);
    }

    /// <summary>Asks for the raid's state on the way out, so that the raid window shows it fresh.</summary>
    public override bool OnClickBack()
    {
        // The receiver is set before the request goes out, so the answer finds it. The window
        // doesn't wait for that answer before it lets itself be left.
        if (_Owner != null) Net.GuildRaidStub.OnGuildRaidInfo = _Owner.SetRecvData;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidInfo, new _stGuildRaidInfoReq(), typeof(_stGuildRaidInfoAck));
        return true;
    }

    public void OnGuildRaidInfoPopup(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Made, filled and registered on the first click only. If it can't be made, the field
        // stays null and the next click tries again.
        if (_GuildRaidInfoPopup == null)
        {
            _GuildRaidInfoPopup = GuildRaidInfoPopup.Panel.Make(Owner);
            if (_GuildRaidInfoPopup == null) return;

            _GuildRaidInfoPopup.Init();
            UIControlManager.instance.AddWindow(enUIType.GUILDRAIDINFO, _GuildRaidInfoPopup);
        }

        _GuildRaidInfoPopup.OpenUI();
    }

    public void OnGuildRaidBattleStart(SceneObject? go)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Without a ticket the member gets a message and no request is sent.
        if (Account.GuildRaidTicket == 0)
        {
            Receiving.ShowMessage(GeneralText.AlertTitle, GetData(GeneralText.NoGuildRaidTicket));
            return;
        }

        if (_guildRaidTable is not { } row) return;

        // Written before the request, so the type and score are in place by the time the answer
        // starts the battle.
        Account.guildRaidInfo.guildRaidType = _guildRaidType;
        Account.guildRaidInfo.guildRaidScore = _myGuildRaidScore;
        // The team picked in the menu becomes the account's team for the battle.
        if (_TeamMenu != null) Account.CreatureTeam.MyTeamIndex = _TeamMenu.UITeamIndex;
        Net.GuildRaidStub.OnGuildRaidBattleStart = RecvGuildRaidBattleStart;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidBattleStart,
            new _stGuildRaidBattleStartReq { kStageID = row.MapStage, kStageLevel = row.GuildRaidID }, typeof(_stGuildRaidBattleStartAck));
    }

    public void RecvGuildRaidBattleStart(_stGuildRaidBattleStartAck stAck)
    {
        // The server's count replaces the local one; nothing is subtracted here.
        Account.GuildRaidTicket = stAck.kUpdateTicket;
        if (_guildRaidTable != null) GameSceneManager.Instance.GuildRaidBattleStart(_guildRaidTable);
    }

    public void OnGoToTeamEditEvent(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.UI_OPEN);
        UIControlManager.instance.ShowWindow(enUIType.EDIT_TEAM);
    }

    public override void OpenUI()
    {
        base.OpenUI();
        UIControlManager.instance.SetGuildRaidWealth(DATA_SHOP_NEW_CATEGORY._enCategory._enCategory_Max);
    }

    /// <summary>
    /// Copies the account's flag each time it runs, so the mark follows the flag without any event.
    /// </summary>
    protected override void OnFrame() => _BattleStartButtonNew.Active = Account.otherNew.isGuildRaidTicketFull;

    protected override void OnCreated()
    {
        PointerEvents.Of(_CloseButton).Click = OnClickBack;
        PointerEvents.Of(_GuildRaidInfoButton).Click = OnGuildRaidInfoPopup;
        PointerEvents.Of(_BattleStartButton).Click = OnGuildRaidBattleStart;
        // The hook holds one handler and is taken only when free, so a handler set by someone else
        // stays.
        TimeManager.Instance.OnDungeonBonus ??= DungeonBonusCreature;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(_CloseButton).Click = PointerEvents.Of(_GuildRaidInfoButton).Click = PointerEvents.Of(_BattleStartButton).Click =
            null;
        // Delegates are equal when target and method are, so this frees the hook only if this very
        // window holds it.
        if (TimeManager.Instance.OnDungeonBonus == DungeonBonusCreature) TimeManager.Instance.OnDungeonBonus = null;
        DestroyRows();
    }

    /// <summary>The rows are named by rank, so the grid orders them by it; the member's own row tells the rank and score.</summary>
    private void CreateMemberRankList(_stGuildRaidGetMemberRankListAck guildRaidMemberRankList)
    {
        DestroyRows();
        foreach (var info in guildRaidMemberRankList.kRankList)
        {
            // The own rank and score are read before the row is made, so they are kept even if
            // making it fails.
            if (info.kCharName == Account.NickName)
            {
                _MyRankTitleLabel.Text = string.Format(GetData(GeneralText.Rank), info.kUserRank);
                _myGuildRaidScore = info.kGuildRaidScore;
            }

            var row =
                GuildRaidMemberRankingItem.Panel.Make(_uiGrid.Owner);
            if (row == null) continue;

            row.Owner.Active = true;
            row.Owner.Name = $"{info.kUserRank}";
            row.Init(info);
            _guildRaidMemberRankingList.Add(row);
        }

        _EmptyLabel.Text = GetData(GeneralText.NoMemberFoughtRaid);
        // Goes by the server's list and not by the rows made, so a failed row doesn't bring up the
        // text.
        _EmptyLabel.SetShown(guildRaidMemberRankList.kRankList.Count == 0);
        _uiGrid.Reposition();
        _uiScrollView.ResetPosition();
    }

    private void DestroyRows()
    {
        // Clearing the list afterwards lets this run again, for a new ranking or on the way out,
        // without meeting the same rows twice.
        foreach (var row in _guildRaidMemberRankingList.Where(row => row != null)) row.Owner.DestroyNow();
        _guildRaidMemberRankingList.Clear();
    }
}
