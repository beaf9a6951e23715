/*
 * Wins two boss stages by automatic battle on an account whose lessons for those wins were taken
 * out beforehand, and follows the lessons to their end. Both halves have one shape: a first lesson
 * leads from the result to the main menu, a second starts there, and the mode's window must then
 * be registered. The second half depends on the state that the first left, carried over a restart.
 */
using Thistlecrown.Server;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>The lessons that the wins of the second and third lands start: the friend raids and the daily dungeon.</summary>
public sealed class ModeTutorialJourneys : Journey
{
    private static Tutorial Guide => GameSceneManager.Instance.TutorialManager;

    [Fact]
    public void The_second_and_third_bosses_lead_to_the_raids_and_the_daily_dungeon() =>
        Play(Start.Veteran, NewToRaidsAndDungeons, player =>
    {
        // The counter is shared by the four callbacks, so the daily pictures go on from the number
        // where the raid's ended.
        var pointed = 0;
        player.StartBattle(STAGE_209, automatic: true).WaitForResult()
            .FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-raid-{++pointed}")).Finds<MainMenuWindow>(60);
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_17));
        player.Wait(1).FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-raid-{++pointed}"));
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_18));
        Assert.True(MenuWindows.IsRegistered(enUIType.RAID));

        player.Restart().StartBattle(STAGE_309, automatic: true).WaitForResult()
            .FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-daily-{++pointed}")).Finds<MainMenuWindow>(60);
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_21));
        player.Wait(1).FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-daily-{++pointed}"));
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_22));
        Assert.True(MenuWindows.IsRegistered(enUIType.DUNGEON_DAILY));
        player.AgreesWithServer();
    });

    /// <summary>
    /// ExceptWith passes over a lesson that the account lacks.
    /// </summary>
    private static void NewToRaidsAndDungeons(Account account) =>
        account.Tutorials.ExceptWith([Tutorial_17, Tutorial_18, Tutorial_21, Tutorial_22, Tutorial_END]);
}
