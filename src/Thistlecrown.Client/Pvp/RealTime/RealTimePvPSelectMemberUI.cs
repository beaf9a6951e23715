/*
 * Sets up the pick phase and holds the state that its turns share. OpenUI runs Init to clear the
 * board, fills in stage and players, and makes a bottom icon for each pick that has an anchor. The
 * lock arrays record the player's confirmed placements, filled from the front, and
 * HasPositionIndex, HasCreeatureKey and RemainPositionIndex answer from them what is still free.
 * ShowSide draws the player and the opponent alike, each from its own record.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The placement that the player has prepared and not yet sent.</summary>
public struct RealTimePvPSelecteMemberPosition()
{
    public SceneObject? creatureIconGO;
    /// <summary>
    /// Key 0 means that no placement is prepared; SendPlayerTeamMemberID tests this and not the
    /// icon, because an automatic choice has no icon.
    /// </summary>
    public ulong creatureUniqueID;
    public int position;

    /// <summary>
    /// Returns to the empty state, where the position is -1 because 0 is a real one. Without an
    /// icon it only resets the values.
    /// </summary>
    public void Destroy()
    {
        if (creatureIconGO != null) creatureIconGO.DestroyNow();
        (creatureIconGO, creatureUniqueID, position) = (null, 0, -1);
    }
}

/// <summary>
/// The timed pick phase: the player places one creature a turn on the left positions, or the timer places one, and every answer
/// redraws both sides. When the picks are complete and the server starts the battle, the battle scene loads.
/// </summary>
public sealed partial class RealTimePvPSelectMemberUI : UIWindow
{
    public static readonly PanelDeclaration<RealTimePvPSelectMemberUI> Panel =
        new(BUNDLELIST.PREFABS_UI_REALTIMEPVP, nameof(RealTimePvPSelectMemberUI));

    /// <summary>
    /// The values are indexes into _battleFirst, so the markers there must stand in this order.
    /// </summary>
    public enum BattleFirst { Left, Right }

    private const float CoverStep = 0.02f;
    private const float StartPause = 1;

    public SceneObject _CloseButton;
    public TextLabel _TitleLabel;
    public AtlasSprite? _StageImg;
    public TextLabel _StageLabel;
    public PictureSprite _PlayerLeaderCreatureImg;
    public TextLabel _PlayerLevelLabel;
    public TextLabel _PlayerNameLabel;
    public TextLabel _PlayerTeamSpiritTitleLabel;
    public TextLabel _PlayerTeamSpiritPointLabel;
    public PictureSprite _PlayerRankEmblemImg;
    public TextLabel _PlayerRankLabel;
    public PictureSprite _EnemyLeaderCreatureImg;
    public TextLabel _EnemyLevelLabel;
    public TextLabel _EnemyNameLabel;
    public TextLabel _EnemyTeamSpiritTitleLabel;
    public TextLabel _EnemyTeamSpiritPointLabel;
    public PictureSprite _EnemyRankEmblemImg;
    public TextLabel _EnemyRankLabel;
    public SceneObject[] _bottomMyCreaturePos = [];
    public SceneObject[] _leftCreaturePos = [];
    public SceneObject[] _rightCreaturePos = [];
    public SceneObject[] _battleFirst = [];
    public TextLabel _timeLevel;
    /// <summary>
    /// The seconds of one turn, to which the countdown returns after each timeout.
    /// </summary>
    public float _maxTime = 3;

    private readonly List<CreatureIcon> _bottomCreatureIconList = [];
    private readonly List<SceneObject> _leftCreatureIconList = [];
    private readonly List<SceneObject> _rightCreatureIconList = [];
    /// <summary>
    /// Confirmed positions, with -1 for an unused entry. The same index in _lockCreatureKey holds
    /// the creature standing there, so the two are written together.
    /// </summary>
    private readonly int[] _lockPosition = new int[GameRule.MaxMember];
    private readonly ulong[] _lockCreatureKey = new ulong[GameRule.MaxMember];
    private _stPvPRankInfo _MinePvPRankInfo = new();
    /// <summary>
    /// The creature chosen in the bottom row, 0 for none; each answer sets it back to 0.
    /// </summary>
    private ulong _selectedKey;
    /// <summary>
    /// How many entries of the lock arrays the two lookups below take into account.
    /// </summary>
    private int _recvIndex;
    /// <summary>
    /// Set when the picks are complete, and nothing in the class clears it. PassToPickPhase makes a
    /// window for each match, which starts unlocked.
    /// </summary>
    private bool _IsUILock;
    private RealTimePvPManager pvpManager = null!;
    /// <summary>
    /// Despite its name this is the time left: it falls from _maxTime to 0.
    /// </summary>
    private float _elpsedTime;
    private bool _IsSendCurrentSetMember;
    private RealTimePvPSelecteMemberPosition _tempSelectCreatureData = new();
    private DelegateOnceEventDone? OnUIDestroyBattleStartEvent;
    private _stPvPBattleSelectCreatureAck? _recvSelectedCreatureInfo;
    /// <summary>
    /// Kept from OpenUI because OnBattleStart needs the opponent and the stage long after the match
    /// was found.
    /// </summary>
    private _stPvPMatchingStartAck? _recvMatchUserInfo;
    private int _PanelDepth;

    public IReadOnlyList<CreatureIcon> BottomIcons => _bottomCreatureIconList;

    public int ConfirmedCount => _recvIndex;

    public bool IsLocked => _IsUILock;

    public bool IsAwaitingAnswer => _IsSendCurrentSetMember;

    public void OpenUI(_stPvPRankInfo MinePvPRankInfo, _stPvPMatchingStartAck recvOpponentData, DelegateOnceEventDone onbattleStart)
    {
        // Comes first, because it sets the depth for the icons and destroys old ones, which would
        // take the new icons along if it ran later.
        Init();
        (_MinePvPRankInfo, _recvMatchUserInfo) = (MinePvPRankInfo, recvOpponentData);
        SetStageInfo(recvOpponentData.kStage);
        SetPlayerInfo(MinePvPRankInfo);
        SetEnemyInfo(recvOpponentData);
        pvpManager = GameSceneManager.Instance.RealTimePVPManager;
        foreach (var (i, key) in pvpManager.SelectedCreature.Index())
        {
            // Picks beyond the bottom anchors get no icon, and therefore cannot be placed by a tap
            // or by the timer.
            if (i >= _bottomMyCreaturePos.Length) break;

            var icon = CreateCreatureIcon(_bottomMyCreaturePos[i]);
            if (icon == null) continue;

            icon.SetIcon(key, enCreatureIcon_Type.RealtimePvPSelectMemberUI);
            icon.AddPanel(_PanelDepth);
            icon.SetOrderNumberRealTimePvPLabel((i + 1).ToString(CultureInfo.InvariantCulture));
            PointerEvents.Of(icon.Owner).Click = OnBottomSelectCreatureIcon;
            _bottomCreatureIconList.Add(icon);
        }

        (_IsSendCurrentSetMember, _elpsedTime, OnUIDestroyBattleStartEvent) = (false, _maxTime, onbattleStart);
        CNetManager.Instance.BattleStub.OnRealTimePvPBattleStartEvent = OnBattleStart;
        OpenUI();
    }

    public override void Init()
    {
        _PanelDepth = Owner.TryGet<WidgetPanel>(out var panel) ? panel.Depth : 0;
        foreach (var (i, place) in _leftCreaturePos.Index())
        {
            // The name carries the index to the click handler, which parses it back: the fourth
            // position is named "3" and is sent as 3.
            place.Name = i.ToString(CultureInfo.InvariantCulture);
            PointerEvents.Of(place).Click = OnLeftPlayerCreaturePosition;
        }

        foreach (var (i, anchor) in _bottomMyCreaturePos.Index()) anchor.Name = i.ToString(CultureInfo.InvariantCulture);
        // Filled with -1 and not 0, since 0 is a valid position and RemainPositionIndex takes -1
        // as the end of the used entries.
        Array.Fill(_lockPosition, -1);
        Array.Fill(_lockCreatureKey, 0ul);
        foreach (var marker in _battleFirst) marker.Active = false;
        DestroyAllCreatureIcon();
        _TitleLabel.Text = GetData(GeneralText.LiveArena);
        _PlayerTeamSpiritTitleLabel.Text = _EnemyTeamSpiritTitleLabel.Text = GetData(GeneralText.Spirit);
        _PlayerTeamSpiritPointLabel.Text = _EnemyTeamSpiritPointLabel.Text = "0";
    }

    public void SetStageInfo(_enMapStage kStage)
    {
        // A stage without a row leaves the label unchanged.
        if (CDATA_PVP_RT_STAGE.Rows.FirstOrDefault(row => row.enPvPMap == kStage) is { } stage) _StageLabel.Text =
            GetData(stage.iStageTitle);
    }

    public void SetPlayerInfo(_stPvPRankInfo record) => ShowSide(record.kLeaderCreatureID, record.kRatingGrade, record.kCharLevel,
        record.kCharName, _PlayerLeaderCreatureImg, _PlayerLevelLabel, _PlayerNameLabel, _PlayerRankEmblemImg, _PlayerRankLabel);

    public void SetEnemyInfo(_stPvPMatchingStartAck answer) => ShowSide(answer.kEnemyLeaderCreatureID, answer.kEnemyRatingGrade,
        answer.kEnemyCharLevel, answer.kEnemyName, _EnemyLeaderCreatureImg, _EnemyLevelLabel, _EnemyNameLabel, _EnemyRankEmblemImg,
        _EnemyRankLabel);

    /// <summary>
    /// Looks only at confirmed entries. With _recvIndex 2 and the positions 4, 0, -1, -1, -1,
    /// position 0 is found and 3 is not; with _recvIndex 0 nothing is.
    /// </summary>
    public bool HasPositionIndex(int position) =>
        Array.IndexOf(_lockPosition, position, 0, Math.Min(_recvIndex, _lockPosition.Length)) >= 0;

    public bool HasCreeatureKey(ulong key) => Array.IndexOf(_lockCreatureKey, key, 0, Math.Min(_recvIndex, _lockCreatureKey.Length)) >= 0;

    /// <summary>The lowest free position of the player's side, or -1 when every one is taken.</summary>
    public int RemainPositionIndex()
    {
        // Stops at the first -1, which works because the entries fill from the front. With 0 and 2
        // taken, the loop below finds 0 used and returns 1.
        var used = _lockPosition.TakeWhile(position => position != -1).ToHashSet();
        for (var position = 0; position < GameRule.MaxMemberSlot; position++)
        {
            if (!used.Contains(position)) return position;
        }

        return -1;
    }

    public CreatureIcon? CreateCreatureIcon(SceneObject parentTrans)
    {
        var icon = CreatureIcon.Panel.Make(parentTrans, SetTransformType.Default);
        // Zero offset and unit scale place the icon exactly on its parent at the parent's own
        // size.
        if (icon != null) (icon.Owner.LocalPosition, icon.Owner.LocalScale) = (Vector3.Zero, Vector3.One);
        return icon;
    }

    /// <summary>
    /// Clears the confirmed icons of both sides but not the bottom row, as each answer brings both
    /// sides anew.
    /// </summary>
    public void DestroyTopCreatureIcon()
    {
        foreach (var icon in _leftCreatureIconList.Concat(_rightCreatureIconList).Where(icon => icon != null)) icon.DestroyNow();
        _leftCreatureIconList.Clear();
        _rightCreatureIconList.Clear();
    }

    /// <summary>
    /// The bottom list holds CreatureIcon components, so their owners are destroyed; the side lists
    /// hold the objects themselves.
    /// </summary>
    public void DestroyAllCreatureIcon()
    {
        foreach (var icon in _bottomCreatureIconList.Where(icon => icon != null)) icon.Owner.DestroyNow();
        _bottomCreatureIconList.Clear();
        DestroyTopCreatureIcon();
    }

    public void RecvPvPMatchingCancel(_stPvPMatchingCancelAck ack) => CloseUI();

    public void OnPvPGiveUp(SceneObject? go) => SystemPopupWindow.Instance.OpenSystemPopUp(
        enSystemPopupType.YesNo, GetData(GeneralText.NoticeCaption), GetData(GeneralText.LeaveArena), _ => { });

    protected override void OnCreated() => PointerEvents.Of(_CloseButton).Click = OnPvPGiveUp;

    protected override void OnDestroyed()
    {
        if (_CloseButton != null) PointerEvents.Of(_CloseButton).Click = null;
        DestroyAllCreatureIcon();
    }

    private static void ShowSide(CreatureId leader, DATA_PVP_RT_GRADE._enPvPGrade grade, ushort level, string name, PictureSprite head,
        TextLabel levelLabel, TextLabel nameLabel, PictureSprite emblem, TextLabel gradeLabel)
    {
        // Both rows are looked up before anything is drawn, so a missing one leaves the whole side
        // untouched instead of half filled.
        if (CDATA_CREATURE_NEWVER.Get(leader) is not { } row || CDATA_PVP_RT_GRADE.Get(grade) is not { } gradeRow) return;

        // A missing head picture is no reason to stop: the old one stays, and the texts and emblem
        // are still set.
        if (UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon) is { } sprite) head.Sprite = sprite;
        levelLabel.Text = $"{GetData(GeneralText.Lv)} {level}";
        nameLabel.Text = name;
        PVPMainUI.ShowRankingIcon(emblem, gradeRow.GradeIcon);
        gradeLabel.Text = GetData(gradeRow.GradeTitle);
    }
}
