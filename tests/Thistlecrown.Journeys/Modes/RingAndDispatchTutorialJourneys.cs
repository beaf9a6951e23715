/*
 * Wins the bosses of two lands by automatic battle and follows the two lessons after each, on an
 * account from which those lessons were removed before play. A lesson counts as done once the
 * client's tutorial manager says so, and each pair must end with its mode's window standing open.
 * A restart separates the halves, so the second begins from a fresh start of the game.
 */
using Thistlecrown.Server;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>The lessons that the wins of the fifth and seventh lands start: the dispatches and the abyss ring.</summary>
public sealed class RingAndDispatchTutorialJourneys : Journey
{
    private static Tutorial Guide => GameSceneManager.Instance.TutorialManager;

    [Fact]
    public void The_fifth_and_seventh_bosses_lead_to_the_dispatches_and_the_abyss_ring() =>
        Play(Start.Veteran, NewToRingAndDispatch, player =>
    {
        var pointed = 0;
        player.StartBattle(STAGE_509, automatic: true).WaitForResult()
            .FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-dispatch-{++pointed}")).Finds<MainMenuWindow>(60);
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_35));
        player.Wait(1).FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-dispatch-{++pointed}"));
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_36));
        // The registration is asked first, so that the search runs once there is something to
        // find.
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DISPATCHMISSIONWINDOW)
            && MenuWindows.Find<DispatchMissionWindow>(enUIType.DISPATCHMISSIONWINDOW) is { IsOpen: true });

        player.Restart().StartBattle(STAGE_709, automatic: true).WaitForResult()
            .FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-abyss-{++pointed}")).Finds<MainMenuWindow>(60);
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_23));
        player.Wait(1).FollowTutorial(_ => OnboardingJourneys.Pointed(player, $"tutorial-abyss-{++pointed}"));
        player.WaitUntil(() => Guide.IsClearTutorial(Tutorial_24));
        // The pattern is false for null too, so the wait goes on while the window does not exist
        // yet.
        player.WaitUntil(() => MenuWindows.Find<AbyssRingWindow>(enUIType.DUNGEON_ABYSSRING) is { IsOpen: true }, 60);
        player.AgreesWithServer();
    });

    /// <summary>
    /// Taken out before play; otherwise a lesson already held would satisfy the waits at once.
    /// </summary>
    private static void NewToRingAndDispatch(Account account) =>
        account.Tutorials.ExceptWith([Tutorial_35, Tutorial_36, Tutorial_23, Tutorial_24, Tutorial_END]);
}
