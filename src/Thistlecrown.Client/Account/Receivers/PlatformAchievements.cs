/*
 * Passes an achievement on to the game-services platform. Report looks in Unlocks first and then
 * in Scores, and ignores an achievement that is in neither; both paths take the platform's name
 * for it from PlatformId.
 */
using static Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;

namespace Thistlecrown.Client;

/// <summary>The achievements that the game-services platform also hears of, as unlocks or as leaderboard scores.</summary>
public static class PlatformAchievements
{
    private static readonly DATA_ACV_MAIN._enAchievementID[] Unlocks =
    [
        Acv_Achievement_01, Acv_Achievement_10, Acv_Achievement_19, Acv_Achievement_37, Acv_Achievement_47,
        Acv_Achievement_50, Acv_Achievement_55, Acv_Achievement_73, Acv_Achievement_82, Acv_Achievement_102,
        Acv_Achievement_118, Acv_Achievement_145, Acv_Achievement_208, Acv_Achievement_226, Acv_Achievement_292,
        Acv_Achievement_334, Acv_Achievement_361, Acv_Achievement_418, Acv_Achievement_421, Acv_Achievement_423,
    ];

    /// <summary>
    /// The score belongs to the achievement and is not counted up, so reporting the same one again
    /// sends the same number.
    /// </summary>
    private static readonly Dictionary<DATA_ACV_MAIN._enAchievementID, int> Scores = new()
    {
        [Acv_Achievement_45] = 100,
        [Acv_Achievement_63] = 200,
        [Acv_Achievement_414] = 300,
        [Acv_Achievement_507] = 400,
        [Acv_Achievement_525] = 500,
        [Acv_Achievement_546] = 600,
    };

    /// <summary>
    /// Acv_Achievement_63, for example, is not in Unlocks but has 200 in Scores, so 200 goes to the
    /// leaderboard named by the setting gameServices.Acv_Achievement_63.
    /// </summary>
    public static void Report(DATA_ACV_MAIN._enAchievementID achievement)
    {
        if (Unlocks.Contains(achievement))
        {
            ExternalLoginManager.Instance.SetAchivement(PlatformId(achievement));
        }
        else if (Scores.TryGetValue(achievement, out var score))
        {
            ExternalLoginManager.Instance.SetLeaderBoard(PlatformId(achievement), score);
        }
    }

    /// <summary>What the platform calls it: a setting, and our own name where none is set.</summary>
    public static string PlatformId(DATA_ACV_MAIN._enAchievementID achievement) =>
        Settings.Get($"gameServices.{achievement}", achievement.ToString());
}
