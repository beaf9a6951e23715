/*
 * Builds the daily-dungeon window, fills it from the server's answer and redraws it for each
 * choice. Init makes the team's page, the popups and the enemy icons, and has to run before
 * SetOpenData, which stores the answer and applies the difficulty in Account. Both ways into
 * DifficultyClickEvent end in ApplyData, which works out m_StageData from the day and that
 * difficulty, then shows its weather, reward and enemies. The static helpers for stage, reward and
 * weather touch no window, so what is prepared ahead of the opening follows the same rules.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The day's dungeon: its four difficulties, the chosen stage's reward, enemies and weather, the team, and the start.</summary>
public sealed partial class DailyDungeonReady : UIWindow
{
    /// <summary>
    /// SetUp leads to Init and Fill to SetOpenData. An answer of another type becomes null in the
    /// cast, and SetOpenData then shows no data.
    /// </summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<DailyDungeonReady>(
        enUIType.DUNGEON_DAILY, BUNDLELIST.PREFABS_UI_DUNGEON, nameof(DailyDungeonReady))
    {
        MakeWay = at => at.Manager.RemoveWindow(enUIType.MAINMENU),
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        Fill = (w, at) => w.SetOpenData(at.Answer as _stDailyDungeonEnterAck),
        ClosesMenu = true,
        MenuModels = false,

        // Made as the window is set up: the weekly rewards, the team's page and its places, the weather and the enemies.
        Parts =
        [
            DailyDungeonRewardInfoElement.Panel.Part, CreatureTeamMenuElement.Panel.Part, CreatureIcon.Panel.Part,
            BattleWeatherInfoUI.Panel.Part, CreatureIcon.Enemy.Part,
        ],
    };

    /// <summary>
    /// CreateEnemyIcons puts the place after this prefix and EnemyItemClick cuts the prefix off by
    /// its length, so both have to use this constant.
    /// </summary>
    public const string EnemyIconName = "CreatureEnemy";

    /// <summary>
    /// The weather taken when a pattern has no row for its first round.
    /// </summary>
    private const int FairWeather = 0;
    private const int EntriesBoughtAtMost = 2;
    private const int TipDepth = 150;
    private const float EnemySpacing = 120;
    private const float EnemyLeft = -240;
    private const float EnemyY = -208;
    private static readonly Vector3 WeatherPopupPosition = new(0, 66, 0);
    /// <summary>
    /// The buttons' object names in the order of enDayDifficulty: the index found here is cast to
    /// it, so "btn_hard" gives 2.
    /// </summary>
    private static readonly string[] DifficultyButtons = ["btn_easy", "btn_normal", "btn_hard", "btn_hell"];

    public TextLabel m_TitleLbl;
    public TextLabel m_GogoTeamEditLbl;
    public SceneObject m_GogoTeamEditButtonObj;
    public TextLabel m_RewardInfoLbl;
    public SceneObject m_RewardInfoButtonObj;
    public TextLabel m_DayLbl;
    public TextLabel m_DayLblInfo;
    public TextLabel m_WeatherInfoLbl;
    public AtlasSprite m_WeatherInfoImg;
    public SceneObject m_WeatherInfoButtonObj;
    public TextLabel m_DifficultySelectLbl;
    public SceneObject[] m_DayDifficultyObjList = [];
    /// <summary>
    /// Matched by index with the arrows and the difficulties. It has to be at least as long as the
    /// arrow list, since DifficultyClickEvent indexes it by the arrow's place.
    /// </summary>
    public TextLabel[] m_DayDifficultyLblList = [];
    public SceneObject[] m_DayDifficultyArrowObjList = [];
    public SceneObject m_EnemyParentObj;
    public TextLabel m_RewardLbl;
    public PictureSprite m_RewardSpr;
    public AtlasSprite m_RewardFrameImg;
    public TextLabel m_RewardCountLbl;
    public TextLabel m_CompleteCountValueLbl;
    public TextLabel m_DayDungeonStartLbl;
    public SceneObject m_DayDungeonStartObj;
    public SceneObject m_BackBtnObj;
    public SceneObject m_JewelDungeonStartGo;
    public TextLabel m_JewelDungeonStartLabel;
    public TextLabel m_JewelDungeonEnterCountLabel;
    public SceneObject _dayDungeonStartDisalbe;
    public TextLabel _dayDungeonStartDisalbeLabel;
    public SceneObject m_ResetCountAdsBtn;
    public TextLabel m_ResetCountAdsLabel;
    public TextLabel m_ResetCountAdsRemainTimeLabel;
    public SceneObject _HelpButton;
    public SceneObject _rewardIcon;
    public SceneObject _isDailyKeyFullNew;
    public SceneObject m_fxButton;

    /// <summary>Where the team's page goes.</summary>
    public SceneObject m_TeamParentObj;

    private readonly EnvironmentData m_WeatherData = new();
    /// <summary>
    /// An icon's place in this list is the index of its enemy in _MonsterSpawns.
    /// </summary>
    private readonly List<CreatureIcon> m_EnemyItemElementList = [];
    /// <summary>
    /// Null until CreateTeamPage sets it during Init; SetOpenData and ApplyData use it without a
    /// check.
    /// </summary>
    private CreatureTeamMenuElement m_CreatureTeamMenuElement = null!;
    private DailyDungeonRewardInfoElement? m_DailyDungeonRewardInfoElement;
    private _stDailyDungeonEnterAck m_stDailyDungeonOpenData = new();
    private BattleWeatherInfoUI? m_BattleWeatherInfoUI;
    private EnemyDetailElement? m_PopupEnemyDetailElement;
    /// <summary>
    /// Null until ApplyData has run, and again whenever the day and difficulty lead to no known
    /// stage.
    /// </summary>
    private DATA_MAP_STAGE? m_StageData;
    private int _dailyMaxEnterCount;
    private SimpleEtcTip? _simpleEtcTip;
    /// <summary>
    /// The item whose tip a press on the reward icon opens; null until a reward has been shown.
    /// </summary>
    private DATA_ITEM_NEW? _ItemInfo;
    private SimpleHelpTip? _SimpleHelpTip;
    private List<MonsterSpawnData> _MonsterSpawns = [];
    private ReCompoundPopup? m_ReCompoundPopup;

    /// <summary>How many entries may be bought in a day.</summary>
    private readonly int extendEntryMaxPoint = EntriesBoughtAtMost;

    private static UserInfo Account => UserInfo.Instance;
    private static CNetManager Net => CNetManager.Instance;
    private _stDailyDungeonInfo Day => m_stDailyDungeonOpenData.stInfo;

    /// <summary>Sets the window up, once; one made ahead of its opening leaves the choice of its team to the opening.</summary>
    public void Init(enUIType type, SceneObject? Param3DCameraObj, bool choosesTeam = true)
    {
        // Set before CreateTeamPage, which passes it on to the page.
        WindowType = type;
        Set3DCamera(Param3DCameraObj);
        m_DailyDungeonRewardInfoElement = DailyDungeonRewardInfoElement.Panel.Make(Owner);
        if (m_DailyDungeonRewardInfoElement != null) m_DailyDungeonRewardInfoElement.CloseUI();

        CreateTeamPage(choosesTeam);
        m_BattleWeatherInfoUI = BattleWeatherInfoUI.Panel.Make(Owner);
        if (m_BattleWeatherInfoUI != null)
        {
            m_BattleWeatherInfoUI.Owner.LocalPosition = WeatherPopupPosition;
            m_BattleWeatherInfoUI.CloseUI();
        }

        // Makes the icons without enemies; ShowEnemies gives them creatures once a stage is known.
        CreateEnemyIcons();
        SetTexts();
        _dailyMaxEnterCount = (int)FixedConstants.Of(_enConstant.DailyStage_Entercount);
    }

    public void SetOpenData(_stDailyDungeonEnterAck? answer)
    {
        // Comes before the null check, so that a window set up without choosing its team gets one
        // even when no answer came.
        m_CreatureTeamMenuElement.ChooseTeamIfLeft();
        if (answer == null) return;

        m_stDailyDungeonOpenData = answer;
        // The stored answer has to be in place first, since everything this call redraws reads
        // Day.
        DifficultyClickEvent(Account.EnDayDifficulty);
    }

    /// <summary>
    /// type only moves the arrow and the green label. The stage follows Account.EnDayDifficulty, so
    /// a caller has to store the difficulty there first.
    /// </summary>
    public void DifficultyClickEvent(enDayDifficulty type)
    {
        foreach (var (index, arrow) in m_DayDifficultyArrowObjList.Index())
        {
            arrow.Active = index == (int)type;
            m_DayDifficultyLblList[index].Color = index == (int)type ? Color.Green : Color.White;
        }

        ApplyData();
        // ApplyData has just written the reward without a space; this writes it again with one, so
        // that a currency reads "Gold 100" and not "Gold100".
        ShowReward(withSpace: true);
    }

    public void DifficultyClickEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // No source or an unknown name gives -1: the stored difficulty then stays and the window
        // is only redrawn.
        var chosen = source == null ? -1 : Array.IndexOf(DifficultyButtons, source.Name);
        if (chosen >= 0) Account.EnDayDifficulty = (enDayDifficulty)chosen;
        DifficultyClickEvent(Account.EnDayDifficulty);
    }

    public void ApplyData()
    {
        StartDungeonButton(Day.kRemainingCount);
        // The day names lie one after another in the string table from Sunday on, so day 3 gives
        // Wednesday.
        m_DayLblInfo.Text = GetData(GeneralText.Sunday + (int)Day.kDayType);
        m_DayLbl.Text = CDATA_DAILY_DUNGEON.Get(Day.kDayType) is { } row ? GetData(row.RewardText) : "";

        // Worked out before the weather, the reward and the enemies, which all depend on it.
        m_StageData = CalcStageData();
        if (m_DailyDungeonRewardInfoElement != null) m_DailyDungeonRewardInfoElement.SetDay(Day.kDayType);
        if (m_StageData != null)
        {
            SetWeather(m_StageData.m_iWeatherPattern);
            ShowReward(withSpace: false);
        }

        // Outside the check above, so that without a stage the icons are hidden instead of keeping
        // the last stage's enemies.
        ShowEnemies();
        Account.CreatureTeam.ApplyTemp();
        m_CreatureTeamMenuElement.UpdateTeamInfo(WindowType, 0);
    }

    /// <summary>The stage of the day and the chosen difficulty, as STAGE_DAILY_WED_03 for a Wednesday on hard.</summary>
    public DATA_MAP_STAGE? CalcStageData() => StageOf((int)Day.kDayType);

    public override void CreatureTeamUpdateRecv(int iRecvTeamIndex)
    {
        // The index is put on the page and saved before the redraw, which then shows that team.
        m_CreatureTeamMenuElement.UITeamIndex = iRecvTeamIndex;
        m_CreatureTeamMenuElement.SaveTeamIndex();
        ApplyData();
        m_CreatureTeamMenuElement.UpdateTeamInfo(WindowType, 0);
    }

    /// <summary>Back leads to the dungeon entrance, and this window goes.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        UIControlManager.instance.ShowWindow(enUIType.DUNGEON);
        return true;
    }

    /// <summary>Shows the weather in which the battle begins.</summary>
    public void SetWeather(int iStageWeatherPattern)
    {
        // Without a weather row the icon and the popup's texts stay as they were.
        if (OpeningWeather(iStageWeatherPattern) is not { } weather) return;

        m_WeatherData.szTitle = GetData(weather.iWeatherTitle);
        m_WeatherData.szDesc = GetData(weather.iDetailDesc);
        // One name goes to both the popup's data and the window's icon, which keeps the two alike.
        m_WeatherData.IconSpriteName = m_WeatherInfoImg.SpriteName = weather.szWeatherIcon;
        m_WeatherData.AttiveClearOff();
    }

    private void SetTexts()
    {
        foreach (var (label, text) in FixedTexts()) label.Text = text;
    }

    /// <summary>The labels that the window writes once, as it is set up, with what each shows.</summary>
    private IEnumerable<(TextLabel Label, string Text)> FixedTexts()
    {
        // The texts are returned as pairs and not written here, because TextsShownFirst needs them
        // without touching a label. SetTexts does the writing.
        var start = GetData(GeneralText.StartBattle);
        (TextLabel, string)[] texts =
        [
            (m_TitleLbl, GetData(GeneralText.DailyDungeon)), (m_GogoTeamEditLbl, GetData(GeneralText.GoTeamEdit)),
            (m_RewardInfoLbl, GetData(GeneralText.RewardsByDay)), (m_RewardLbl, GetData(GeneralText.Reward)),
            (m_WeatherInfoLbl, GetData(GeneralText.Weather)), (m_DifficultySelectLbl, GetData(GeneralText.Difficulty)),
            (m_DayDungeonStartLbl, start), (m_JewelDungeonStartLabel, start), (_dayDungeonStartDisalbeLabel, start),
            (m_ResetCountAdsLabel, GetData(GeneralText.ResetEntries)),
        ];
        // The difficulty names also follow one another: the third label gets RaidEasy + 2.
        return texts.Concat(m_DayDifficultyLblList.Select((label, index) => (label, GetData(GeneralText.RaidEasy + index))));
    }

    private void CreateTeamPage(bool choosesTeam)
    {
        var parent = m_TeamParentObj;
        var page = m_CreatureTeamMenuElement = CreatureTeamMenuElement.Panel.Make(parent)!;
        // Takes the window's own offset out of the page's position and flattens its depth: a page
        // at (100, 50, 5) in a window at (100, 0, 0) goes to (0, 50, 0).
        page.Owner.LocalPosition = (page.Owner.LocalPosition - Owner.LocalPosition) with { Z = 0 };
        page.SetUI(WindowType, false, false, OnTeamEditMenu, choosesTeam);
        page.OpenUI();
    }

    private void CreateEnemyIcons()
    {
        m_EnemyItemElementList.Clear();
        for (var place = 0; place < GameRule.MaxStageEmeny; place++)
        {
            var icon = EnemyDetailElement.CreateIcon(m_EnemyParentObj);
            icon.Owner.Name = $"{EnemyIconName}{place}";
            // The row runs from left to right in steps of 120: place 0 is at -240, place 2 at 0,
            // place 4 at 240.
            icon.Owner.LocalPosition = new(place * EnemySpacing + EnemyLeft, EnemyY, 0);
            PointerEvents.Of(icon).Click = EnemyItemClick;
            m_EnemyItemElementList.Add(icon);
        }
    }

    /// <summary>The first-clear reward. A currency shows its amount, which a difficulty's choice writes after a space.</summary>
    private void ShowReward(bool withSpace)
    {
        // A stage without a known reward fails the pattern, and the picture, text and item stay as
        // they were.
        if (m_StageData == null || FirstReward(m_StageData) is not var (item, count)) return;

        _ItemInfo = item;
        m_RewardSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.m_szIconName);
        m_RewardCountLbl.Text = RewardText(item, count, withSpace);
        m_RewardFrameImg.SpriteName = RewardFrame(item);
    }

    /// <summary>The item of the stage's first-clear reward, with its count: of the reward's rows, the last whose item is known.</summary>
    private static (DATA_ITEM_NEW Item, int Count)? FirstReward(DATA_MAP_STAGE stage) =>
        (CDATA_REWARD_NEW.Get(stage.m_enFirstReward)?.Values.ToArray() ?? [])
        .Select(reward => (Item: CDATA_ITEM_NEW.Get(reward.RewardValue), Count: reward.RewardCount))
        .LastOrDefault(reward => reward.Item != null) is ({ } item, var count) ? (item, count) : null;

    /// <summary>The reward's name, and the amount of a currency, which a difficulty's choice writes after a space.</summary>
    private static string RewardText(DATA_ITEM_NEW item, int count, bool withSpace)
    {
        var name = GetData(item.iItemName);
        // Only money shows its amount; for any other item the count is left out.
        return item.m_enItemType == _enItemStatusType.ITEMTYPE_MONEY ? string.Format(withSpace ? "{0} {1}" : "{0}{1}", name, count) : name;
    }

    /// <summary>
    /// Grade 3 gives "inventory_slot03". The 0 is part of the prefix and not padding, so a
    /// two-digit grade would give three digits.
    /// </summary>
    private static string RewardFrame(DATA_ITEM_NEW item) => string.Format("{0}{1}", "inventory_slot0", item.m_iGrade);

    /// <summary>The weather in which a battle of the pattern begins: of the pattern's rows for the first round, the last.</summary>
    private static DATA_ENVIRONMENT_WEATHER? OpeningWeather(int pattern)
    {
        // Of several first-round rows the last wins; with none, opening is null and the line below
        // falls back to FairWeather.
        var opening = CDATA_ENVIRONMENT_WEATHERPATTERN.Rows.LastOrDefault(row => row.iPatternIndex == pattern && row.iStartRound == 1);
        return CDATA_ENVIRONMENT_WEATHER.Get(opening?.iWeatherIndex ?? FairWeather);
    }

    private static DATA_MAP_STAGE? StageOf(int day)
    {
        // Days run from 0, Sunday, to 6; any other number has no stage.
        if (day is < 0 or >= 7) return null;

        // The day goes in by its enum name and the difficulty counts from 1: day 3 with difficulty
        // 2 joins "STAGE_DAILY_", "WED", "_", "0" and 3.
        var key = string.Format("{0}{1}{2}{3}{4}", "STAGE_DAILY_", (enDayType)day, "_", "0", (int)Account.EnDayDifficulty + 1);
        return CDATA_MAP_STAGE.Get(unchecked((_enMapStage)(int)UtilFunc.GetIndexWStrEnumValue(key)));
    }

    private void ShowEnemies()
    {
        // A missing stage gives an empty list, which hides every icon below.
        _MonsterSpawns = m_StageData == null ? [] : LoadMonsterSpawnManager.ShownEnemies(m_StageData);
        var hasBoss = _MonsterSpawns.Exists(spawn => UtilFunc.IsBossType(spawn.bosstype));

        foreach (var (index, icon) in m_EnemyItemElementList.Index())
        {
            // Icons are reused and not remade: those past the last enemy go off, and enemies past
            // the last icon are not shown.
            icon.Owner.Active = index < _MonsterSpawns.Count;
            if (index >= _MonsterSpawns.Count) continue;

            icon.SetIcon(_MonsterSpawns[index].CreatureID, EnemyIconType(hasBoss, index));
        }
    }
}
