/*
 * Turns the tables below into the rows of both arena modes: grades, stages and, for the real-time
 * mode, the maps it offers. Register first makes the grade names, since both grade tables use
 * them, then the stages, then the real-time entries that point at those stages. The position of a
 * grade in its array becomes its number, so the order of the arrays is data. The aliases tell
 * apart two enums that have the same name in different row classes.
 */
using Grade = Thistlecrown.Tables.DATA_PVP_GRADE._enPvPGrade;
using LiveGrade = Thistlecrown.Tables.DATA_PVP_RT_GRADE._enPvPGrade;

namespace Thistlecrown.Content;

/// <summary>
/// The arena's grades, its stage and the real-time mode's grades and maps. A grade's two bounds are places for the two ranked
/// grades and rating otherwise; the server grades by the same rows, and the reward table shows them.
/// </summary>
public sealed class ArenaRows : IContentSource
{
    /// <summary>
    /// The ground under every stage made by Stage, the real-time ones included, so both rings
    /// differ in name and key but not in map.
    /// </summary>
    public const int ArenaMap = 1000;
    /// <summary>
    /// Rounds for the stage against a stored team; the real-time stages get LiveRounds instead.
    /// </summary>
    private const int ArenaRounds = 20;
    private const int LiveRounds = 15;

    /// <summary>From the top down, as the reward table lists them, with the bounds and the season's diamonds.</summary>
    public static readonly (Grade Grade, string Tier, int Step, int From, int To, int Diamonds, ShownName Name)[] Grades =
    [
        (Grade.Grade_Champion, "Champion", 0, 1, 1, 3000, new("Champion", "챔피언", "冠军")),
        (Grade.Grade_Legend, "Legend", 0, 2, 10, 2000, new("Legend", "레전드", "传说")),
        (Grade.Grade_Master_01, "Master", 1, 2300, 0, 1500, new("Master I", "마스터 I", "大师 I")),
        (Grade.Grade_Master_02, "Master", 2, 2200, 2299, 1300, new("Master II", "마스터 II", "大师 II")),
        (Grade.Grade_Master_03, "Master", 3, 2100, 2199, 1100, new("Master III", "마스터 III", "大师 III")),
        (Grade.Grade_Gold_01, "Gold", 1, 2000, 2099, 900, new("Gold I", "골드 I", "黄金 I")),
        (Grade.Grade_Gold_02, "Gold", 2, 1900, 1999, 800, new("Gold II", "골드 II", "黄金 II")),
        (Grade.Grade_Gold_03, "Gold", 3, 1800, 1899, 700, new("Gold III", "골드 III", "黄金 III")),
        (Grade.Grade_Silver_01, "Silver", 1, 1700, 1799, 600, new("Silver I", "실버 I", "白银 I")),
        (Grade.Grade_Silver_02, "Silver", 2, 1600, 1699, 500, new("Silver II", "실버 II", "白银 II")),
        (Grade.Grade_Silver_03, "Silver", 3, 1500, 1599, 400, new("Silver III", "실버 III", "白银 III")),
        (Grade.Grade_Bronze_01, "Bronze", 1, 1400, 1499, 300, new("Bronze I", "브론즈 I", "青铜 I")),
        (Grade.Grade_Bronze_02, "Bronze", 2, 1300, 1399, 250, new("Bronze II", "브론즈 II", "青铜 II")),
        (Grade.Grade_Bronze_03, "Bronze", 3, 1200, 1299, 200, new("Bronze III", "브론즈 III", "青铜 III")),
        (Grade.Grade_Rookie_01, "Rookie", 1, 1100, 1199, 150, new("Rookie I", "루키 I", "新秀 I")),
        (Grade.Grade_Rookie_02, "Rookie", 2, 1000, 1099, 100, new("Rookie II", "루키 II", "新秀 II")),
        (Grade.Grade_Rookie_03, "Rookie", 3, 0, 1000, 50, new("Rookie III", "루키 III", "新秀 III")),
    ];

    /// <summary>The real-time grades, by their rating floors.</summary>
    public static readonly (LiveGrade Grade, string Icon, int From, int To, int Reward)[] LiveGrades =
    [
        (LiveGrade.Grade_Champion, "Champion", 2600, 0, 2000),
        (LiveGrade.Grade_Legend, "Legend", 2400, 2599, 1500),
        (LiveGrade.Grade_Master_01, "Master01", 2200, 2399, 1200),
        (LiveGrade.Grade_Master_02, "Master02", 2000, 2199, 1000),
        (LiveGrade.Grade_Master_03, "Master03", 1800, 1999, 800),
        (LiveGrade.Grade_Gold_01, "Gold01", 1600, 1799, 600),
        (LiveGrade.Grade_Silver_01, "Silver01", 1400, 1599, 400),
        (LiveGrade.Grade_Bronze_01, "Bronze01", 1200, 1399, 250),
        (LiveGrade.Grade_Rookie_01, "Rookie01", 0, 1199, 100),
    ];

    /// <summary>
    /// Step 0 means a grade without steps: "Champion" gives icon_RankingChampion, while "Gold" with
    /// step 2 gives icon_RankingGold02. ArenaArt names its pictures through this method, so rows
    /// and pictures agree. The real-time grades spell the ending out themselves, as in "Gold01",
    /// and must keep to the same pattern.
    /// </summary>
    public static string IconOf(string tier, int step) => step == 0 ? $"icon_Ranking{tier}" : $"icon_Ranking{tier}0{step}";

    public void Register(ContentBuild build)
    {
        // Each name is registered once and its text id kept by grade, for both tables. A grade
        // listed twice in Grades would throw here.
        var names = Grades.ToDictionary(grade => grade.Grade, grade => build.Text(grade.Name));
        // The grade number counts from 1 at the top: Champion is 1 and Rookie III is 17. Inserting
        // a grade renumbers all those below it. The diamonds go only into the displayed count, as
        // RewardID is None.
        build.Rows(Grades.Select((grade, index) => new DATA_PVP_GRADE
        {
            enPvPGrade = grade.Grade,
            iGrade = index + 1,
            GradeIcon = IconOf(grade.Tier, grade.Step),
            GradeTitle = names[grade.Grade],
            GradeCon1 = grade.From,
            GradeCon2 = grade.To,
            RewardID = RewardSets.None,
            DisplayRewardCount = grade.Diamonds,
        }));
        build.Rows(LiveGrades.Select((grade, index) => new DATA_PVP_RT_GRADE
        {
            enPvPGrade = grade.Grade,
            iGrade = index + 1,
            GradeIcon = $"icon_Ranking{grade.Icon}",
            GradeTitle = names[(Grade)(int)grade.Grade],
            GradeCon1 = grade.From,
            GradeCon2 = grade.To,
            RewardID = RewardSets.None,
            SpecialRewardID = RewardSets.None,
            DisplayRewardCount = grade.Reward,
        }));

        var arena = build.Text("The Arena", "결투장", "竞技场");
        // Each stage needs an index of its own; the three made here take 8,000,000 to 8,000,002.
        build.Rows(Stage(build, _enMapStage.STAGE_PvP, _enContentsType.PvPStage, arena, 8_000_000, ArenaRounds));
        var sunset = build.Text("Sunset Ring", "노을 원형장", "落日斗场");
        var moonlit = build.Text("Moonlit Ring", "달빛 원형장", "月光斗场");
        // These two rows are the stages that the real-time entries below refer to by key, so a new
        // ring needs a row here as well as an entry there.
        build.Rows(
            Stage(build, _enMapStage.STAGE_RT_PvP_01, _enContentsType.RealtimePvPStage, sunset, 8_000_001, LiveRounds),
            Stage(build, _enMapStage.STAGE_RT_PvP_02, _enContentsType.RealtimePvPStage, moonlit, 8_000_002, LiveRounds));

        var sunsetLine = build.Text("Sand, banners and the last light of day.", "모래와 깃발, 그리고 해 질 녘의 빛.", "黄沙、旗帜与落日余晖。");
        var moonlitLine = build.Text("Fight under the lanterns of the night.", "밤의 등불 아래에서 싸우세요.", "在夜晚的灯笼下战斗。");
        // Four entries share two rings: the first and third lead to Sunset Ring, the second and
        // fourth to Moonlit Ring. Their texts were registered once above and only the ids are
        // repeated.
        build.Rows(
            LiveStage(_enPvPStage.PvPStage01, _enMapStage.STAGE_RT_PvP_01, sunset, sunsetLine),
            LiveStage(_enPvPStage.PvPStage02, _enMapStage.STAGE_RT_PvP_02, moonlit, moonlitLine),
            LiveStage(_enPvPStage.PvPStage03, _enMapStage.STAGE_RT_PvP_01, sunset, sunsetLine),
            LiveStage(_enPvPStage.PvPStage04, _enMapStage.STAGE_RT_PvP_02, moonlit, moonlitLine));
    }

    /// <summary>A stage against a stored team, in the arena's ground.</summary>
    internal static DATA_MAP_STAGE Stage(ContentBuild build, _enMapStage key, _enContentsType kind, int name, int index, int rounds) =>
        Adventure.Lone(key, index, kind, name, ArenaMap, rounds, enSoundBGM.PVP_BATTLESTART);

    /// <summary>
    /// Here title and line are ids returned by build.Text, and map must be the key of a registered
    /// stage.
    /// </summary>
    private static DATA_PVP_RT_STAGE LiveStage(_enPvPStage key, _enMapStage map, int title, int line) => new()
    {
        enPvPStage = key,
        enPvPMap = map,
        szPvPStageImage = "",
        iStageTitle = title,
        iStageString = line,
    };
}
