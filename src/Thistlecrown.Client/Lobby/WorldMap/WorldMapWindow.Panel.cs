/*
 * Opens the battle-ready panel for a tapped stage, fills it from the stage tables and the player's
 * progress, and closes it again. ChooseStage reads the position from an object's name and calls
 * ShowBattleReady, which wires the buttons, has UpdateBattleInfo fill the panel and records the
 * selection. Later taps on enemies and weather use what was stored then: m_SelectStageIdx,
 * _MonsterSpawns and m_WeatherData. SetUpPanel and CreateWeatherPopup prepare the panel
 * beforehand.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// Opening and filling the battle-ready panel.
public sealed partial class WorldMapWindow
{
    /// <summary>
    /// The weather index used when a stage's pattern has no row for round 1.
    /// </summary>
    private const int FairWeather = 0;

    /// <summary>
    /// Filled by SetWeather and handed to the pop-up by WeatherButtonClick, so the pop-up shows the
    /// stage set last.
    /// </summary>
    private readonly EnvironmentData m_WeatherData = new();
    private BattleWeatherInfoUI? m_BattleWeatherInfoUI;
    /// <summary>
    /// In the same order as the icons in the panel, since an icon's number is an index into this
    /// list.
    /// </summary>
    private List<MonsterSpawnData> _MonsterSpawns = [];

    /// <summary>The position of the stage whose panel is open.</summary>
    private int m_SelectStageIdx = -1;

    /// <summary>
    /// Index into _MonsterSpawns of the enemy tapped last; -1 after a stage is opened and before a
    /// tap.
    /// </summary>
    private int m_StageEnemyClickIdx = -1;

    /// <summary>
    /// Built anew on each read, so it follows the account's current world as well as the selected
    /// position.
    /// </summary>
    private MapStage Selected => new(Account.CurrentWorldIdx, m_SelectStageIdx);

    /// <summary>The tapped face lies in a stage button, and that in the page's slot, which is named by its position.</summary>
    public void OnStageItemEvent(SceneObject source) => ChooseStage(source, source.Parent!.Parent!);

    /// <summary>
    /// Here the tapped object itself carries the position as its name, so there are no parents to
    /// climb.
    /// </summary>
    public void OnTutorialStageItemEvent(SceneObject source) => ChooseStage(source, source);

    public void ShowBattleReady(int worldIndex, int stageIndex)
    {
        // Comes before UpdateBattleInfo, which takes the difficulty for its marker and label from
        // the account and not from worldIndex.
        SetDifficulty(worldIndex);
        Panel.SetShown(true);
        m_CreatureTeamMenuElement.OpenUI();
        PointerEvents.Of(Panel.m_BackBtnObj).Click = OnClickBack;
        PointerEvents.Of(Panel.m_ButtonNextObj).Click = OnButtonNextClickEvent;
        if (CDATA_WORLDMAP_INFO.Get(worldIndex) is not { } info) return;

        // The position counts from 0, so stage 4 of the table is titled 5.
        Panel._BackBtnLabel.Text = $"{GetData(info.iWorldName)} {stageIndex + 1}";
        m_WorldMapContent = enWorldMapContent.BattleReady;
        UpdateTeamInfo();
        UpdateBattleInfo(worldIndex, stageIndex);
        (m_SelectStageIdx, m_StageEnemyClickIdx) = (stageIndex, -1);
        // Left until last, when the panel is filled and the selection is set.
        if (Game.TutorialManager.IsExcuteTutorialAtBattleReady(worldIndex, stageIndex)) SetTutorialButtonEvent();
    }

    /// <summary>
    /// Undoes the opening: the team menu closes and the two buttons lose their handlers, which
    /// ShowBattleReady sets again next time.
    /// </summary>
    public void HideBattleReady()
    {
        m_CreatureTeamMenuElement.CloseUI();
        PointerEvents.Of(Panel.m_ButtonNextObj).Click = null;
        PointerEvents.Of(Panel.m_BackBtnObj).Click = null;
        Panel.SetShown(false);
        m_WorldMapContent = enWorldMapContent.WorldMap;
    }

    public void UpdateBattleInfo(int worldIndex, int stageIndex)
    {
        var difficulty = (int)Account.EnDiffiCultyWorldMap;
        // The markers are in the order of StageType, so the enum value is the index of the one to
        // light.
        foreach (var (index, marker) in Panel.m_DifficultyObj.Index()) marker.Active = index == difficulty;
        Panel.m_DifficulryLbl.Text = GetData(Account.EnDiffiCultyWorldMap switch
        {
            StageType.Easy => GeneralText.PanelEasy,
            StageType.Normal => GeneralText.PanelNormal,
            _ => GeneralText.PanelHard,
        });

        var stage = new MapStage(worldIndex, stageIndex);
        if (stage.Row is not { } row) return;

        // Puts the row of the previewed stage into the shared game data, so opening another stage
        // replaces it.
        Game.InGameData.DataMapStageInfo = row;
        Panel.m_EnterConditionValueLbl.Write(GetData(GeneralText.RequestFailed));
        Panel.SetMissions(CDATA_MISSION_INFO.Get(row.m_iMissionIndex), stage.Stars);
        ShowEnemies(row);
        Panel.SetRewardInfo(row);
        Panel.SetConsumptionkey(row.m_iKeyCount);
        Panel.SetConsumptionHeart(row.m_iHeartCount);
        SetWeather(row.m_iWeatherPattern);
        // The first reward, repeat and the two sweep buttons hang on the same condition,
        // IsPerfect: Stars must reach GameRule.MissionCount.
        Panel.SetFirstReward(row, isTaken: stage.IsPerfect);
        Panel.SetRepetButtonState(stage.IsPerfect ? enRepeatState.On : enRepeatState.Off);
        Panel.SetSweepButtonState(stage.IsPerfect);
        Panel.SetSweepAdsButtonState(stage.IsPerfect);
    }

    public void EnemyItemClick(SceneObject source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The number after the prefix is the enemy's index: CreatureEnemy2 gives 2. SetMonster
        // writes these names, and int.Parse throws if anything but a number follows the prefix.
        m_StageEnemyClickIdx = int.Parse(source.Name[BattleReadyElement.EnemyIconName.Length..]);
        // Created on the first tap and kept in the panel, so later taps just open it again with
        // other data.
        if (Panel.m_PopupEnemyDetailElement == null)
        {
            Panel.m_PopupEnemyDetailElement = EnemyDetailElement.Create(Panel.m_PopupParentObj, EnemyDetailElement.enDetailType.Enemy);
        }

        Panel.m_PopupEnemyDetailElement.OpenUI(Account.CurrentWorldIdx, m_SelectStageIdx);
        Panel.m_PopupEnemyDetailElement.SetEnemyData(_MonsterSpawns[m_StageEnemyClickIdx]);
    }

    public void ShowMissionInfoClick(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Panel.m_StageClearInfoPopup.OpenUI();
    }

    public void HideMissionInfoClick(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Panel.m_StageClearInfoPopup.CloseUI();
    }

    /// <summary>Shows the weather in which the battle begins.</summary>
    public void SetWeather(int iStageWeatherPattern)
    {
        // A pattern has rows for several rounds, and the one for round 1 is where the battle
        // starts. If more than one row matches, the last wins; if none does, opening is null and
        // FairWeather is used.
        var opening = CDATA_ENVIRONMENT_WEATHERPATTERN.Rows.LastOrDefault(row =>
            row.iPatternIndex == iStageWeatherPattern && row.iStartRound == 1);
        if (CDATA_ENVIRONMENT_WEATHER.Get(opening?.iWeatherIndex ?? FairWeather) is not { } weather) return;

        m_WeatherData.szTitle = GetData(weather.iWeatherTitle);
        m_WeatherData.szDesc = GetData(weather.iDetailDesc);
        // The panel's button and the pop-up get the same icon from one assignment.
        m_WeatherData.IconSpriteName = Panel.m_WeatherImg.SpriteName = weather.szWeatherIcon;
        m_WeatherData.AttiveClearOff();
    }

    public void WeatherButtonClick(SceneObject? source)
    {
        PlayClick();
        // The pop-up is null if CreateWeatherPopup has not run or could not make it; the tap then
        // just makes its sound.
        if (m_BattleWeatherInfoUI != null) m_BattleWeatherInfoUI.OpenUI(m_WeatherData);
    }

    public void SetKeyCountLabel(ulong key)
    {
        var limit = TimeManager.Instance.KeyRechargeMax;
        // The limit is shown while keys are below it: with a limit of 20, 5 keys read 5 / 20, but
        // 20 or 25 keys read as the bare number.
        Panel.m_KeyCntLabel.Write(key < limit ? $"{key} / {limit}" : $"{key}");
    }

    public void SetKeyRemainTimeLabel(double seconds)
    {
        if (seconds == 0) Panel.m_KeyRemainTimeLabel.SetShown(false);
        else Panel.m_KeyRemainTimeLabel.ShowText($"{(int)(seconds / 60)} : {(int)(seconds % 60):D2}");
    }

    /// <summary>
    /// Gives the panel its repeat and sweep handlers, then leaves it hidden with no stage selected,
    /// as the map is what shows first.
    /// </summary>
    private void SetUpPanel()
    {
        Panel.Init(OnRepeatBattle);
        Panel.InitSweep(OnStageSweep);
        Panel.InitSweepAds(OnStageSweepAds);
        Panel.SetShown(false);
        Panel.m_ButtonGoTeamEditObj.SetShown(false);
        (m_SelectStageIdx, m_WorldMapContent) = (-1, enWorldMapContent.WorldMap);
    }

    private void SetString() => Panel.SetCaptions();

    private void CreateWeatherPopup()
    {
        PointerEvents.Of(Panel.m_WeatherButtonObj).Click = WeatherButtonClick;
        m_BattleWeatherInfoUI = BattleWeatherInfoUI.Panel.Make(Panel.m_StageInfoBaseObj);
        if (m_BattleWeatherInfoUI == null) return;

        // Placed and closed straight away, so that it waits out of sight until the weather button
        // is tapped.
        m_BattleWeatherInfoUI.Owner.LocalPosition = WeatherPopupPosition;
        m_BattleWeatherInfoUI.CloseUI();
    }

    private void ChooseStage(SceneObject source, SceneObject numbered)
    {
        // The buttons that slide away still show the world that is being left, whose stages may be open where the next one's are not.
        if (!m_isEnableWorldMove) return;

        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The object's name must be the bare position, such as 3; int.Parse throws on anything
        // else.
        ShowBattleReady(Account.CurrentWorldIdx, int.Parse(numbered.Name));
    }

    private void ShowEnemies(DATA_MAP_STAGE stage)
    {
        // Stored before the icons are built, since a tap on one looks up its enemy here. The field
        // and the icons must come from the same list, or a tap would show the wrong enemy.
        _MonsterSpawns = LoadMonsterSpawnManager.ShownEnemies(stage);
        var hasBoss = _MonsterSpawns.Exists(spawn => UtilFunc.IsBossType(spawn.bosstype));
        Panel.SetMonster(_MonsterSpawns, hasBoss, EnemyItemClick);
    }
}
