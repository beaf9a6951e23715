/*
 * Presents one ring stage with its opponent and starts the battle against them. ShowOpponent may
 * fill the frame ahead of time; SetUI later registers the callbacks, fills the frame only if it
 * shows something else, and hands the opponent's battle data to the scene manager. The creature
 * icons are made once and refilled for each opponent, and a click on one opens a detail pop-up.
 * The start button checks the player's team and sends the stage and opponent to the server.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The current stage of the ring: its opponent, their team and power, what a win pays, and the start of the battle.</summary>
public sealed class AbyssRingStageInfoFrame : UIWindow
{
    public static readonly PanelDeclaration<AbyssRingStageInfoFrame> Panel =
        new(BUNDLELIST.PREFABS_UI_ABYSSRING, nameof(AbyssRingStageInfoFrame));

    /// <summary>
    /// Shared by the naming of the icons and the click handler, which cuts off this many characters
    /// to get the index back.
    /// </summary>
    private const string EnemyIconName = "CreatureEnemy";

    public TextLabel _enemyInfoLabel;
    public TextLabel _rewardLabel;
    public TextLabel _opponentUserLevel;
    public TextLabel _opponentNickName;
    public TextLabel _oppoentGrade;
    public PictureSprite _oppnentCreatureSprite;
    public PictureSprite _opponentRankSprite;
    public SceneObject[] _opponentCreatureListPositions = [];
    public SceneObject _battleStartButtons;
    public TextLabel _battleStartButtonLabel;
    public TextLabel _battleStartLabel;
    public SceneObject _backButtons;
    public TextLabel _BackButtonLabel;
    public TextLabel _backLabel;
    public AtlasSprite _vipGradeMark;
    public TextLabel _oppoentVipLabel;
    public TextLabel _teamBattlePointContent;
    public TextLabel _teamBattlePoint;
    public TextLabel _stageNameLabel;
    public TextLabel _RewardTitleLabel;
    public WealthIcon _MedalIcon;
    public WealthIcon _GoldIcon;

    /// <summary>
    /// Made once by InitOpponentList and reused for later opponents; destroyed with the frame.
    /// </summary>
    private readonly List<CreatureIcon> opponentItemElement = [];
    /// <summary>
    /// Made at the first click on an icon and then reused for each creature.
    /// </summary>
    private EnemyDetailElement? oppnentDetailPopup;
    private CAbyssRingStage RecvOpponentData = new();
    private DATA_ABYSS.enIndex enStageIndex;
    private DelegateOnceEventDone? OnTeamUpdateEvent;
    /// <summary>
    /// Remembered so that the next SetUI can take this callback off the close event again.
    /// </summary>
    private DelegateOnceEventDone? OnClosed;
    /// <summary>
    /// False until the frame is first filled, so that the starting values of the stage and opponent
    /// never count as already shown.
    /// </summary>
    private bool isShown;
    /// <summary>
    /// True while the battle data built by ShowOpponent has not yet been handed out;
    /// InitOpponentUserData clears it.
    /// </summary>
    private bool isOpponentFresh;

    public PvPCharacterData? OpponentUserCreatureData { get; private set; }

    public CAbyssRingStage Opponent => RecvOpponentData;

    public void SetUI(DATA_ABYSS.enIndex stageIndex, CAbyssRingStage OpponentData, DelegateOnceEventDone? OnCompleteCloseWindowEvent,
        DelegateOnceEventDone? OnTeamUpdate)
    {
        OnTeamUpdateEvent = OnTeamUpdate;
        // The frame is reused, so the previous callback is removed before the new one is added.
        // Otherwise each opening would add one more, and a single close would run them all.
        if (OnClosed != null) OnCompletedEvent -= OnClosed;
        OnClosed = OnCompleteCloseWindowEvent;
        if (OnClosed != null) OnCompletedEvent += OnClosed;

        // Filling comes before the hand-over, because InitOpponentUserData builds from the
        // opponent stored by ShowOpponent. If the frame was filled ahead with the same stage and
        // the same opponent object, the work is skipped; an equal but different object counts as
        // new.
        if (!Shows(stageIndex, OpponentData)) ShowOpponent(stageIndex, OpponentData);
        InitOpponentUserData();
    }

    /// <summary>Whether the frame shows this stage and opponent already, as when the ring filled it while it waited.</summary>
    public bool Shows(DATA_ABYSS.enIndex stageIndex, CAbyssRingStage opponent) =>
        isShown && enStageIndex == stageIndex && ReferenceEquals(RecvOpponentData, opponent);

    /// <summary>Shows the stage and its opponent, all but the battle that they lead to; the ring fills the frame so ahead.</summary>
    public void ShowOpponent(DATA_ABYSS.enIndex stageIndex, CAbyssRingStage OpponentData)
    {
        (RecvOpponentData, enStageIndex, isShown) = (OpponentData, stageIndex, true);
        _stageNameLabel.Text = GetStageName(stageIndex);
        _opponentNickName.ShowWritten(OpponentData.kCharName);
        _opponentUserLevel.Text = string.Format("{0}{1}", GetData(GeneralText.Lv), OpponentData.kCharLevel);
        // A negative level is shown as 0.
        ShowVip(Math.Max((int)OpponentData.kCharVIPLevel, 0));
        if (CDATA_CREATURE_NEWVER.Get(OpponentData.kLeaderCreatureID) is { } leader)
            _oppnentCreatureSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, leader.m_szIcon);
        ShowGrade(OpponentData.kCharPVPGrade);

        _MedalIcon.Init(CDATA_ITEM_NEW.Get(DATA_ITEM_NEW.enIndex.ITEM_MEDAL), null);
        _GoldIcon.Init(CDATA_ITEM_NEW.Get(DATA_ITEM_NEW.enIndex.ITEM_GOLD), null);

        // They show the kinds of reward; the amounts depend on the stage.
        _MedalIcon._CountLabel.SetShown(false);
        _GoldIcon._CountLabel.SetShown(false);
        // The icons have to exist before they can be filled; after the first time this call does
        // nothing.
        InitOpponentList();
        UpdateOpponentList(OpponentData.vAbyssCreature);

        // Built now as well, so that the opening that hands it to the battle finds it made.
        (OpponentUserCreatureData, isOpponentFresh) = (new PvPCharacterData(OpponentData), true);
    }

    public override void OpenUI()
    {
        // Runs before the base opens the window, so the team is brought up to date by the time it
        // appears.
        OnTeamUpdateEvent?.Invoke();
        base.OpenUI();
    }

    /// <summary>A stage is named by its running number among the ring's stages; a box or the end has no name.</summary>
    public static string GetStageName(DATA_ABYSS.enIndex stage)
    {
        CDATA_ABYSS.LoadIfEmpty();
        if (CDATA_ABYSS.Get(stage) is not { StageType: DATA_ABYSS_STAGETYPE._StageType.Normal }) return "";

        // Counts the normal stages in the rows before this one and adds 1, so the number depends
        // on the table's row order. With the rows stage, stage, box, stage, the last has two
        // normal stages before it and is number 3. The check above guarantees that the stage is in
        // the table, so the count stops at its row.
        var number = CDATA_ABYSS.Rows.TakeWhile(row => row.StageEnum != stage)
            .Count(row => row.StageType == DATA_ABYSS_STAGETYPE._StageType.Normal) + 1;
        return string.Format(GetData(GeneralText.AbyssStageName), number);
    }

    public void InitOpponentList()
    {
        // A second call would otherwise put another set of icons into the same slots.
        if (opponentItemElement.Count > 0) return;

        foreach (var (index, slot) in _opponentCreatureListPositions.Index())
        {
            var icon = CreatureIcon.Enemy.Make(slot);
            // A slot whose icon can't be made is passed over, so the list may be shorter than the
            // slots.
            if (icon == null) continue;

            // The name carries the slot's index, as in CreatureEnemy2, and OnOpponentInfoEvent
            // reads it back to find the creature.
            icon.Owner.Name = $"{EnemyIconName}{index}";
            PointerEvents.Of(icon).Click = OnOpponentInfoEvent;
            opponentItemElement.Add(icon);
        }
    }

    public void UpdateOpponentList(_vAbyssCreature creatures)
    {
        // All are hidden first, so that a smaller team leaves no icons of the previous opponent
        // visible.
        foreach (var icon in opponentItemElement) icon.Owner.Active = false;
        // Creatures beyond the number of icons are dropped: with 5 icons, a sixth entry at index 5
        // is not shown.
        foreach (var (index, creature) in creatures.Index().Where(entry => entry.Index < opponentItemElement.Count))
        {
            // An empty place, or a creature without a table row, keeps its icon hidden, and the
            // others stay at their own index.
            if (creature == null || CDATA_CREATURE_NEWVER.Get(creature.kCreatureID) is not { } row) continue;

            opponentItemElement[index].SetIcon(creature.kCreatureLevel, creature.kCreatureForce, creature.kCreatureAwake, row,
                enCreatureIcon_Type.EnemyAbyss);
            opponentItemElement[index].Owner.Active = true;
        }

        // The power comes from the stored opponent and not from the list passed in, so
        // RecvOpponentData must be set before this call. It is written with group separators and
        // no decimals.
        _teamBattlePoint.Text = $"{RecvOpponentData.kCharPower:N0}";
    }

    /// <summary>
    /// The opponent that the battle will field. Every opening hands the battle one of its own, built for it, since a reset brings
    /// another opponent; the one built as the frame was filled serves the first.
    /// </summary>
    public void InitOpponentUserData()
    {
        // The first opening after a fill uses the data that ShowOpponent made. The flag is then
        // cleared, so opening the same opponent again builds a new object instead of reusing the
        // one already given to a battle.
        if (!isOpponentFresh || OpponentUserCreatureData == null) OpponentUserCreatureData = new PvPCharacterData(RecvOpponentData);
        isOpponentFresh = false;
        GameSceneManager.Instance.SetOpponentData(OpponentUserCreatureData);
    }

    public void OnBattleStart(SceneObject? source)
    {
        // Stopped here with a message, before anything is sent, when the current team has no
        // members.
        if (UtilFunc.EmptyCurrentTeamMember())
        {
            Receiving.ShowMessage(GeneralText.NoticeCaption, GetData(GeneralText.EmptyTeam));
            return;
        }

        var net = CNetManager.Instance;
        // Names both the stage and the opponent's character number, taken from what the frame
        // shows now.
        var request = new _stAbyssStageStartReq { kAbyssStageID = enStageIndex, kDestCharNo = RecvOpponentData.kCharNo };
        net.SendPacket(net.AbyssRingStageProxy.AbyssStageStart, request, typeof(_stAbyssStageStartAck));
    }

    public void OnOpponentInfoEvent(SceneObject? source)
    {
        // A call without a source makes no sound and ends at the check below, as there is no icon
        // to read.
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var icon = source != null ? source.GetAbove<CreatureIcon>() : null;
        // The digits after the prefix are the index: CreatureEnemy2 gives 2. A name without a
        // number there ends the click quietly.
        if (icon == null || !int.TryParse(icon.Owner.Name.AsSpan(EnemyIconName.Length), out var index)) return;

        var creatures = RecvOpponentData.vAbyssCreature;
        // The team may be shorter than the icon row or have empty places, so both are ruled out
        // before the pop-up is made.
        if (index >= creatures.Count || creatures[index] is not { } creature) return;

        if (oppnentDetailPopup == null) oppnentDetailPopup = EnemyDetailElement.Create(Owner, EnemyDetailElement.enDetailType.Enemy);
        oppnentDetailPopup.SetCreatureData(creature);
        oppnentDetailPopup.OpenUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(_backButtons).Click = OnClickBack;
        PointerEvents.Of(_battleStartButtons).Click = OnBattleStart;
        _teamBattlePointContent.Text = GetData(GeneralText.HeroPower);
        _BackButtonLabel.Text = GetData(GeneralText.AbyssRingTitle);
        _battleStartButtonLabel.Text = GetData(GeneralText.StartBattle);
        _RewardTitleLabel.Text = GetData(GeneralText.Reward);
        _enemyInfoLabel.Text = GetData(GeneralText.Opponent);
        _rewardLabel.Text = GetData(GeneralText.WinsPayMedalsGold);
        _battleStartLabel.Text = _backLabel.Text = "";
    }

    protected override void OnActivated() =>
        UIControlManager.instance.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Black_market);

    protected override void OnDestroyed()
    {
        // The handlers are detached before the icons are destroyed, so that no click can reach
        // this frame through them.
        foreach (var icon in opponentItemElement)
        {
            PointerEvents.Of(icon).Click = null;
            icon.Owner.Destroy();
        }

        PointerEvents.Of(_backButtons).Click = null;
        PointerEvents.Of(_battleStartButtons).Click = null;
    }

    private void ShowVip(int grade)
    {
        _oppoentVipLabel.Text = string.Format(GetData(GeneralText.VipLevel), grade);
        // A grade without a table row keeps the mark that was there, while the label above still
        // shows the number.
        if (CDATA_VIP.Get((DATA_VIP._enVIPGrade)grade) is { } vip) _vipGradeMark.SpriteName = vip.szGradeImg;
    }

    private void ShowGrade(DATA_PVP_GRADE._enPvPGrade grade)
    {
        CDATA_PVP_GRADE.LoadIfEmpty();
        // A grade missing from the table is shown as Rookie 03. If that row is missing too, the
        // method ends and the label and icon stay as they were.
        var row = CDATA_PVP_GRADE.Get(grade) ?? CDATA_PVP_GRADE.Get(DATA_PVP_GRADE._enPvPGrade.Grade_Rookie_03);
        if (row == null) return;

        _oppoentGrade.Text = GetData(row.GradeTitle);
        PVPMainUI.ShowRankingIcon(_opponentRankSprite, row.GradeIcon);
        _oppoentGrade.SetShown(true);
        _opponentRankSprite.SetShown(true);
    }
}
