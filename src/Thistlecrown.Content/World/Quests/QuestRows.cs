/*
 * Turns quests and achievements into table rows, with their texts, rewards and icons. Register
 * adds the categories, then a row for each Mission from Quests and Achievements, then the emblems
 * that the rows name. A Mission is only a description; Row resolves it and adds its texts and
 * reward to the build. The name of a reward key decides what it pays: Q and A look the key up by
 * name, and LootOf reads item and amount back out of it. Grouped achievements come from Chain,
 * which numbers steps by their position.
 */
using static Thistlecrown.Tables.DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass;
using static Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;
using static Thistlecrown.Tables.DATA_ACV_GROUP_ENUM._enGroup;
using static Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;
using static Thistlecrown.Tables.DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass;
using static Thistlecrown.Tables.DATA_ACV_REPEATTYPE_ENUM._enAcvRepeatType;
using static Thistlecrown.Tables.DATA_ACV_RESET_TYPE_ENUM._enAcvResetType;
using static Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;

using _enAchievementID = Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;
using _enCategory = Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;

namespace Thistlecrown.Content;

/// <summary>
/// The quests of each day, week and month, the event's quest, and the achievements, which follow one another in groups. The server
/// counts them by their classes.
/// </summary>
public sealed class QuestRows : IContentSource
{
    private const _enContentsEnum Source = default;

    public void Register(ContentBuild build)
    {
        build.Rows(
            Category(Acv_Category_daily, Reset_Daily, "Daily", "일일", "每日"),
            Category(Acv_Category_Weekly, Reset_Weekly, "Weekly", "주간", "每周"),
            Category(Acv_Category_Monthly, Reset_Monthly, "Monthly", "월간", "每月"),
            Category(Acv_Category_Achievement, Reset_NEVER, "Feats", "업적", "成就"),
            Category(Acv_Category_Event, Reset_NEVER, "Event", "이벤트", "活动"));

        // Both properties build their missions anew at each read, and this loop reads them once. A
        // mission's place in these lists does not set its iSort, which comes from its id.
        foreach (var mission in Quests.Concat(Achievements)) build.Rows(Row(build, mission));
        // The emblem strings in the missions must match the names in Emblems. Nothing here checks
        // this, so a misspelt one would give a row whose icon is not registered here.
        foreach (var (name, drawing) in Emblems) build.Picture(BUNDLELIST.TEXTURE_ICON_ACHIEVEMENT, name, drawing);

        DATA_ACV_CATEGORY_ENUM Category(_enCategory category, _enAcvResetType reset, string english, string korean, string chinese) =>
            new() { enCategory = category, enAcvResetType = reset, iTitle = build.Text(english, korean, chinese) };
    }

    /// <summary>One mission as the table shows it. A group's steps follow one another; a lone mission has no group.</summary>
    private sealed record Mission(
        _enAchievementID Id, _enCategory Category, _enAcv_BigClass Big, _enAcv_MiddleClass Middle, int Target, _enRewardEnum Reward,
        ShownName Title, ShownName Task, string Emblem, _enGroup Group = GROUP_NONE, int Step = 1, int Parameter = 0,
        _enAcvRepeatType Repeat = RepeatType_Infinite);

    /// <summary>
    /// Quests keep the defaults of Mission: no group, step 1, parameter 0. They also keep
    /// RepeatType_Infinite, except for the event quest, which is RepeatType_Once in a category that
    /// never resets. The middle class says what is counted and the next number how many:
    /// Acv_daily_02 wants 20 of eUse_Key_Count and pays Dia_10.
    /// </summary>
    private static IEnumerable<Mission> Quests =>
    [
        new(Acv_daily_01, Acv_Category_daily, eStageClass, eClear_Stage_Count, 3, Q("Gold_3000"),
            Words.Skirmish, Words.WinBattles, "acv_sword"),
        new(Acv_daily_02, Acv_Category_daily, eWealthClass, eUse_Key_Count, 20, Q("Dia_10"),
            Words.Keys, Words.SpendKeys, "acv_key"),
        new(Acv_daily_03, Acv_Category_daily, eCreatureClass, eEnchant_Creature_Count, 1, Q("Key_10"),
            Words.Training, Words.Reinforce, "acv_anvil"),
        new(Acv_Weekly_01, Acv_Category_Weekly, eStageClass, eClear_Stage_Count, 20, Q("Dia_50"),
            Words.Campaign, Words.WinBattles, "acv_swords"),
        new(Acv_Weekly_02, Acv_Category_Weekly, eCreatureClass, eEnchant_Creature_Count, 5, Q("Gold_20000"),
            Words.Drill, Words.Reinforce, "acv_anvil"),
        new(Acv_Weekly_03, Acv_Category_Weekly, eAchievementClass, eClear_QuestDaily_Count, 10, Q("Dia_40"),
            Words.Diligence, Words.DailyQuests, "acv_scroll"),
        new(Acv_Monthly_01, Acv_Category_Monthly, eStageClass, eClear_Stage_Count, 80, Q("Dia_100"),
            Words.LongMarch, Words.WinBattles, "acv_flag"),
        new(Acv_Monthly_02, Acv_Category_Monthly, eCreatureClass, eEvolution_Creature_Count, 3, Q("Gold_90000"),
            Words.Blossoming, Words.Evolve, "acv_evolve"),
        new(Acv_Event_01, Acv_Category_Event, eStageClass, eClear_Stage_Count, 5, Q("Dia_30"),
            Words.Festival, Words.WinBattles, "acv_star", Repeat: RepeatType_Once),
    ];

    /// <summary>
    /// The steps of a chain must stand in order, because Chain takes the step number and the
    /// numeral from the position. The second entry of GROUP_02 becomes step 2, Flawless II, with
    /// target 15, and gets parameter 3 because it counts eClear_GradeStage_Count; the other chains
    /// get 0. The last mission is made without Chain, so it has no group and no numeral.
    /// </summary>
    private static IEnumerable<Mission> Achievements =>
    [
        .. Chain(GROUP_01, eStageClass, eClear_Stage_Count, Words.Victor, Words.WinBattles, "acv_trophy",
            (Acv_Achievement_01, 1, A("Dia_20")), (Acv_Achievement_02, 10, A("Dia_50")),
            (Acv_Achievement_03, 50, A("Dia_150"))),
        .. Chain(GROUP_02, eStageClass, eClear_GradeStage_Count, Words.Flawless, Words.WinWithStars, "acv_star",
            (Acv_Achievement_04, 3, A("Gold_20000")), (Acv_Achievement_05, 15, A("Gold_60000"))),
        .. Chain(GROUP_03, eCreatureClass, eEnchant_Creature_Count, Words.Smith, Words.Reinforce, "acv_anvil",
            (Acv_Achievement_06, 1, A("Key_10")), (Acv_Achievement_07, 10, A("Dia_50"))),
        .. Chain(GROUP_04, eCreatureClass, eEvolution_Creature_Count, Words.Gardener, Words.Evolve, "acv_evolve",
            (Acv_Achievement_08, 1, A("Dia_30")), (Acv_Achievement_09, 5, A("Dia_100"))),
        .. Chain(GROUP_05, eCreatureClass, eGet_Creature_Count, Words.Gatherer, Words.GainHeroes, "acv_team",
            (Acv_Achievement_10, 5, A("Gold_20000")), (Acv_Achievement_11, 25, A("Dia_80"))),
        .. Chain(GROUP_06, ePlayerClass, ePlayer_LvelUp, Words.Renown, Words.ReachLevel, "acv_crown",
            (Acv_Achievement_12, 5, A("Dia_30")), (Acv_Achievement_13, 10, A("Dia_60"))),
        .. Chain(GROUP_07, eWealthClass, eUse_Key_Count, Words.Traveller, Words.SpendKeys, "acv_key",
            (Acv_Achievement_14, 30, A("Gold_20000")), (Acv_Achievement_15, 150, A("Gold_50000"))),
        .. Chain(GROUP_08, eItemClass, eGet_Item_Count, Words.Armourer, Words.GainEquipment, "acv_shield",
            (Acv_Achievement_16, 5, A("Gold_20000")), (Acv_Achievement_17, 30, A("Dia_60"))),
        new(Acv_Achievement_18, Acv_Category_Achievement, eCreatureClass, eMix_Creature_Count, 1, A("Dia_50"),
            Words.Alchemist, Words.Synthesise, "acv_merge", Repeat: RepeatType_Once),
    ];

    /// <summary>
    /// One emblem may serve several missions: acv_anvil marks Acv_daily_03, Acv_Weekly_02 and both
    /// steps of GROUP_03, so a new medallion shows on all of them.
    /// </summary>
    private static IEnumerable<(string Name, Drawing Drawing)> Emblems =>
    [
        ("acv_sword", Icons.Medallion(Icons.Sword, Palette.Red)),
        ("acv_swords", Icons.Medallion(Icons.Swords, Palette.Coral)),
        ("acv_flag", Icons.Medallion(Icons.Flag, Palette.Orange)),
        ("acv_key", Icons.Medallion(Icons.Key, Palette.Teal)),
        ("acv_anvil", Icons.Medallion(Icons.Anvil, Palette.Navy)),
        ("acv_scroll", Icons.Medallion(Icons.Scroll, Palette.Heather)),
        ("acv_evolve", Icons.Medallion(Icons.Evolve, Palette.Green)),
        ("acv_star", Icons.Medallion(Icons.Star, Palette.Violet)),
        ("acv_trophy", Icons.Medallion(Icons.Trophy, Palette.Plum)),
        ("acv_team", Icons.Medallion(Icons.Team, Palette.Blue)),
        ("acv_crown", Icons.Medallion(Icons.Crown, Palette.Pink)),
        ("acv_shield", Icons.Medallion(Icons.Shield, Palette.Leaf)),
        ("acv_merge", Icons.Medallion(Icons.Merge, Palette.Bronze)),
    ];

    /// <summary>Steps of one group: each leads to the next once its reward is taken, and the last stays, done.</summary>
    private static IEnumerable<Mission> Chain(_enGroup group, _enAcv_BigClass big, _enAcv_MiddleClass middle, ShownName title,
        ShownName task, string emblem, params (_enAchievementID Id, int Target, _enRewardEnum Reward)[] steps) =>
        steps.Select((step, i) => new Mission(step.Id, Acv_Category_Achievement, big, middle, step.Target, step.Reward,
            title.With(Roman(i + 1)), task, emblem, group, i + 1,
            Parameter: middle == eClear_GradeStage_Count ? 3 : 0, Repeat: RepeatType_NextAcv));

    /// <summary>
    /// The contents must be an item word, an underscore and a whole number, since LootOf splits the
    /// key again. Gold_3000 leads to Reward_QuestAchievements_Gold_3000, which pays 3000 of
    /// ITEM_GOLD.
    /// </summary>
    private static _enRewardEnum Q(string contents) => RewardSets.Named($"Reward_QuestAchievements_{contents}");

    /// <summary>
    /// The prefix differs from that of Q, so a quest and an achievement that both pay Dia_50 use
    /// separate keys.
    /// </summary>
    private static _enRewardEnum A(string contents) => RewardSets.Named($"Reward_Achievements_{contents}");

    /// <summary>What a reward's key says it holds, as in Reward_Achievements_Dia_20.</summary>
    private static Loot LootOf(_enRewardEnum reward)
    {
        // The parts are counted from the end, so the prefix may have any number of them. An enum
        // value without a name prints as a bare number, which leaves a single part, and parts[^2]
        // then throws.
        var parts = reward.ToString().Split('_');
        // Any word but these three gives ITEM_HEART without an error. The missions here use only
        // Dia, Gold and Key.
        var item = parts[^2] switch { "Dia" => ITEM_DIA, "Gold" => ITEM_GOLD, "Key" => ITEM_KEY, _ => ITEM_HEART };
        // The key is an identifier, not text for a player, so it is read the same under every
        // culture. A last part that is no whole number throws.
        return new Loot(item, int.Parse(parts[^1], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Steps past 4 fall back to digits, so 5 gives "5". The longest chain here has three.
    /// </summary>
    private static string Roman(int step) => step switch { 1 => "I", 2 => "II", 3 => "III", 4 => "IV", _ => step.ToString() };

    private static DATA_ACV_MAIN Row(ContentBuild build, Mission mission)
    {
        // The reward, the icon and the reward's text all start from this one loot, so they agree
        // on the item.
        var loot = LootOf(mission.Reward);
        var ware = Goods.Of(loot.Item);
        // iSort is the number behind the id, so sorting by it follows the enum's values. The
        // doubled braces in iRewardDesc come out as {0:#,###}, a placeholder to be filled later:
        // 3000 would show as ×3,000 in a culture that groups with commas. iAcv_SmallClass is 0
        // unless the mission counts wins with stars.
        return new DATA_ACV_MAIN
        {
            enAchievementID = mission.Id,
            enCategory = mission.Category,
            enGroup = mission.Group,
            iStep = mission.Step,
            iSort = (int)mission.Id,
            RepeatCount = mission.Repeat,
            ListIcon = mission.Emblem,
            iMissionTitle = build.Text(mission.Title),
            iMissionDesc = build.Text(mission.Task),
            iAcv_BigClass = mission.Big,
            iAcv_MiddleClass = mission.Middle,
            iAcv_SmallClass = mission.Parameter,
            iMissionCount = mission.Target,
            enRewardID = build.Reward(mission.Reward, Source, loot),
            sRewardIcon = ware.IconName,
            iRewardDesc =
                build.Text($"{ware.Name.English} ×{{0:#,###}}", $"{ware.Name.Korean} ×{{0:#,###}}", $"{ware.Name.Chinese} ×{{0:#,###}}"),
        };
    }

    /// <summary>
    /// The titles and tasks. A task takes its parameter as {0} when it has one, and its target last. A task says what is to be done,
    /// not what has been: its number is the target, which stays as it is while the count beside it grows.
    /// </summary>
    private static class Words
    {
        /// <summary>
        /// The number stays open, so this one text serves four quests and the Victor chain, with
        /// targets from 1 to 80.
        /// </summary>
        public static readonly ShownName WinBattles = new("Battles to win: {0}", "전투에서 {0}번 승리", "赢得{0}场战斗");
        /// <summary>
        /// This task alone has a parameter, which takes {0} and moves the target to {1}: with 3 and
        /// 15 it reads "Stages to win with 3 stars: 15". A translation may reorder the two but must
        /// keep their roles.
        /// </summary>
        public static readonly ShownName WinWithStars = new("Stages to win with {0} stars: {1}", "{0}성으로 스테이지 {1}개 승리",
            "以{0}星通关{1}个关卡");
        public static readonly ShownName SpendKeys = new("Keys to spend: {0}", "열쇠 {0}개 사용", "消耗{0}把钥匙");
        public static readonly ShownName Reinforce = new("Heroes to reinforce: {0}", "영웅 강화 {0}회", "强化英雄{0}次");
        public static readonly ShownName Evolve = new("Heroes to evolve: {0}", "영웅 진화 {0}회", "进化英雄{0}次");
        public static readonly ShownName Synthesise = new("Heroes to synthesise: {0}", "영웅 합성 {0}회", "合成英雄{0}次");
        public static readonly ShownName GainHeroes = new("Heroes to gain: {0}", "영웅 {0}명 획득", "获得{0}名英雄");
        public static readonly ShownName GainEquipment = new("Equipment to gain: {0}", "장비 {0}개 획득", "获得{0}件装备");
        public static readonly ShownName ReachLevel = new("Reach level {0}", "레벨 {0} 달성", "达到{0}级");
        public static readonly ShownName DailyQuests = new("Daily quests to finish: {0}", "일일 퀘스트 {0}개 완료", "完成{0}个每日任务");

        /// <summary>
        /// The titles of quests carry no {0}, because Row passes a title on as it stands and
        /// nothing would fill it.
        /// </summary>
        public static readonly ShownName Skirmish = new("Morning Skirmish", "아침 전투", "晨间交锋");
        public static readonly ShownName Keys = new("Open Doors", "열린 문", "开门之钥");
        public static readonly ShownName Training = new("Daily Training", "오늘의 단련", "每日修炼");
        public static readonly ShownName Campaign = new("Week of Battles", "전투의 한 주", "征战一周");
        public static readonly ShownName Drill = new("Hard Drill", "혹독한 훈련", "严苛操练");
        public static readonly ShownName Diligence = new("Diligence", "성실함", "勤勉");
        public static readonly ShownName LongMarch = new("Long March", "긴 행군", "长途行军");
        public static readonly ShownName Blossoming = new("Full Bloom", "만개", "繁花盛放");
        public static readonly ShownName Festival = new("Thistle Festival", "엉겅퀴 축제", "蓟花节");
        /// <summary>
        /// Chain fills the {0} of these titles with the numeral while the rows are built, giving
        /// Victor I, II and III. The {0} of a task, by contrast, is still open when Row hands it to
        /// build.Text.
        /// </summary>
        public static readonly ShownName Victor = new("Victor {0}", "승리자 {0}", "胜利者 {0}");
        public static readonly ShownName Flawless = new("Flawless {0}", "완벽 {0}", "完美无瑕 {0}");
        public static readonly ShownName Smith = new("Smith {0}", "대장장이 {0}", "铁匠 {0}");
        public static readonly ShownName Gardener = new("Gardener {0}", "정원사 {0}", "园丁 {0}");
        public static readonly ShownName Gatherer = new("Gatherer {0}", "수집가 {0}", "收藏家 {0}");
        public static readonly ShownName Renown = new("Renown {0}", "명성 {0}", "声名 {0}");
        public static readonly ShownName Traveller = new("Traveller {0}", "여행자 {0}", "旅人 {0}");
        public static readonly ShownName Armourer = new("Armourer {0}", "무구 장인 {0}", "军械师 {0}");
        public static readonly ShownName Alchemist = new("Alchemist", "연금술사", "炼金术士");
    }
}
