/*
 * Fills the panel that previews a stage; the caller chooses the stage and passes in its data.
 * SetCaptions writes the fixed texts, while SetMissions, SetMonster, SetRewardInfo and
 * SetFirstReward can be called in whatever order, as they share no state. The enemy icons are the
 * one thing built at run time: SetMonster creates them under the grid, remembers them in
 * m_EnemyItemElementList and destroys the previous set through EnemyIconClear. Taps on them go to
 * the handler that the caller supplies.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The explanation of a stage's stars. All of it is in the template.</summary>
public sealed class StageClearInfoPopup : UIWindowPopup;

/// <summary>What the world map shows of a stage before it is played: missions, enemies, rewards, weather and the team.</summary>
public sealed partial class BattleReadyElement : Component
{
    /// <summary>
    /// Prefix of an enemy icon's object name, followed by its index, as in CreatureEnemy2.
    /// WorldMapWindow.EnemyItemClick cuts off the prefix and parses the rest, so both sides must
    /// use this constant.
    /// </summary>
    public const string EnemyIconName = "CreatureEnemy";

    /// <summary>
    /// A stage row holds this as a drop's text id when there is no such drop to show.
    /// </summary>
    private const int NoDrop = -1;

    public SceneObject m_BackBtnObj;
    public TextLabel _BackBtnLabel;
    public SceneObject m_TeamItemParentObj;
    public SceneObject? m_ButtonGoTeamEditObj;
    public TextLabel? m_ButtonGoTeamEditLbl;

    /// <summary>One marker for each <see cref="StageType"/>.</summary>
    public List<SceneObject> m_DifficultyObj = [];

    public TextLabel m_DifficulryLbl;
    public TextLabel m_StageInfoLbl;
    public TextLabel? m_EnterConditionLbl;
    public TextLabel? m_EnterConditionValueLbl;

    public List<TextLabel> m_MissionDescriptLblList = [];
    public List<SceneObject> m_MissionOnImgList = [];
    public SceneObject m_ButtonMissionObj;
    public SceneObject m_ButtonMissionOkObj;
    public StageClearInfoPopup m_StageClearInfoPopup;
    public TextLabel m_StageClearInfoTitleLbl;

    public TextLabel _EnemyInfoTitleLabel;
    public SceneObject _BossDisplay;
    public TextLabel _BossDisplayLabel;
    public ScrollView _uiScrollView;
    public GridLayout _uiGrid;
    public SceneObject _EnemyNextArrow;
    public SceneObject m_PopupParentObj;
    /// <summary>
    /// Stays null until the first tap on an enemy, when WorldMapWindow.EnemyItemClick creates it;
    /// later taps reuse the same one.
    /// </summary>
    [RunTime] public EnemyDetailElement? m_PopupEnemyDetailElement;
    public FriendInfoElement m_PopupFriendElement;

    public TextLabel m_RewardLbl;
    public TextLabel m_RewardGoldLbl;
    public TextLabel m_RewardExpLbl;
    public WealthIcon? _Drop1WealthIcon;
    public WealthIcon? _Drop2WealthIcon;
    public TextLabel m_FirstRewardTitleLbl;
    public TextLabel m_FirstRewardLbl;
    public PictureSprite m_FirstRewardSpr;
    public SceneObject m_FirstRewardCheckObj;

    public SceneObject m_StageInfoBaseObj;
    public TextLabel m_WeatherTitleLbl;
    public SceneObject m_WeatherButtonObj;
    public AtlasSprite m_WeatherImg;

    /// <summary>
    /// The icons now in the grid, in the order of the monsters given to SetMonster.
    /// </summary>
    private readonly List<CreatureIcon> m_EnemyItemElementList = [];

    public void SetCaptions()
    {
        m_ButtonGoTeamEditLbl.Write(GetData(GeneralText.GoTeamEdit));
        m_EnterConditionLbl.Write(GetData(GeneralText.EntryCondition));
        m_StageInfoLbl.Text = GetData(GeneralText.StageInfo);
        m_RewardLbl.Text = GetData(GeneralText.Reward);
        m_ButtonNextLbl.Text = GetData(GeneralText.StartBattle);
        m_WeatherTitleLbl.Text = GetData(GeneralText.Weather);
        m_FirstRewardTitleLbl.Text = GetData(GeneralText.FirstClear);
        m_StageClearInfoTitleLbl.Text = GetData(GeneralText.Stars);
        _EnemyInfoTitleLabel.Text = GetData(GeneralText.Enemy);
        _BossDisplayLabel.Text = GetData(GeneralText.Boss);
    }

    public void SetMissions(DATA_MISSION_INFO? missions, int stars)
    {
        // The marks fill from the left by count, not by which mission was met: with 2 stars, marks
        // 0 and 1 are on and mark 2 is off.
        foreach (var (index, mark) in m_MissionOnImgList.Index()) mark.Active = index < stars;
        ShowMission(0, missions?.m_enGameMission1, missions?.iMission1_String);
        ShowMission(1, missions?.m_enGameMission2, missions?.iMission2_String);
        ShowMission(2, missions?.m_enGameMission3, missions?.iMission3_String);
    }

    /// <param name="isBoss">Whether the first of the monsters is a boss.</param>
    public void SetMonster(List<MonsterSpawnData> monsters, bool isBoss, Action<SceneObject> onClick)
    {
        // The icons of the stage shown before must go first, or they would stay in the grid beside
        // the new ones and share their names.
        EnemyIconClear();
        _BossDisplay.Active = isBoss;
        // Hints that the list goes on past the number of enemies set by MaxStageEmeny; at exactly
        // that number the arrow stays off.
        _EnemyNextArrow.Active = monsters.Count > GameRule.MaxStageEmeny;
        foreach (var (index, monster) in monsters.Index())
        {
            var icon = EnemyDetailElement.CreateIcon(_uiGrid.Owner);
            icon.Owner.Name = $"{EnemyIconName}{index}";
            PointerEvents.Of(icon).Click = onClick;
            // Of the icons, just the first can get the boss look, so with isBoss set the caller's
            // list has to begin with the boss.
            icon.SetIcon(monster.CreatureID, isBoss && index == 0 ? enCreatureIcon_Type.EnemyNormalBoss : enCreatureIcon_Type.EnemyNormal);
            m_EnemyItemElementList.Add(icon);
        }

        // The grid places the new icons before the scroll view is reset, so that the reset works
        // on the finished layout.
        _uiGrid.Reposition();
        _uiScrollView.ResetPosition();
    }

    /// <summary>
    /// Destroys the icons and then empties the list, so no reference to a destroyed icon is left.
    /// Entries that have already become null are skipped.
    /// </summary>
    public void EnemyIconClear()
    {
        foreach (var icon in m_EnemyItemElementList.Where(icon => icon != null)) icon.Owner.DestroyNow();
        m_EnemyItemElementList.Clear();
    }

    /// <summary>
    /// Takes gold and experience from the rows of the stage's default reward and the two drops from
    /// the stage row itself. Rows of other item types are passed over, and if a type occurs twice
    /// the later row's count is the one left on the label.
    /// </summary>
    public void SetRewardInfo(DATA_MAP_STAGE stage)
    {
        m_RewardGoldLbl.SetShown(true);
        foreach (var reward in CDATA_REWARD_NEW.RowsOf(stage.m_enDefaulutReward))
        {
            if (reward.ItemType == _enItemStatusType.ITEMTYPE_MONEY) m_RewardGoldLbl.Text = UtilFunc.CurrencyFormat(reward.RewardCount);
            else if (reward.ItemType == _enItemStatusType.ITEMTYPE_CREATURE_EXP) m_RewardExpLbl.Text =
                UtilFunc.CurrencyFormat(reward.RewardCount);
        }

        // The drops are shown as a pair: if either icon is absent from the template, neither is
        // touched.
        if (_Drop1WealthIcon == null || _Drop2WealthIcon == null) return;

        ShowDrop(_Drop1WealthIcon, stage.szDropicon_1, stage.iDropinfo_1);
        ShowDrop(_Drop2WealthIcon, stage.szDropicon_2, stage.iDropinfo_2);
    }

    /// <summary>
    /// The picture and text come from the stage row; isTaken puts the check mark over them.
    /// WorldMapWindow passes whether the stage has its full stars, so a clear with fewer leaves the
    /// mark off.
    /// </summary>
    public void SetFirstReward(DATA_MAP_STAGE stage, bool isTaken)
    {
        m_FirstRewardSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, stage.FirstClearIcon);
        m_FirstRewardLbl.Text = GetData(stage.FirstClearText);
        m_FirstRewardCheckObj.Active = isTaken;
    }

    private static void ShowDrop(WealthIcon icon, string iconName, int textId)
    {
        icon.SetShown(textId != NoDrop);
        // Init runs just for a real drop, so NoDrop is not passed on as a text id.
        if (textId != NoDrop) icon.Init(iconName, textId);
    }

    /// <summary>
    /// Shows a mission's text, or hides its line if the type is NONE or there is no text id. When
    /// the whole mission row is missing, type is null and so passes the first test; the null text
    /// id is then what hides the line.
    /// </summary>
    private void ShowMission(int index, _enMissionType? type, int? textId)
    {
        if (type != _enMissionType.NONE && textId is { } id) m_MissionDescriptLblList[index].ShowText(GetData(id));
        else m_MissionDescriptLblList[index].SetShown(false);
    }
}
