/*
 * Starts journeys as a new player or a veteran and asks the tutorial controller which level may
 * begin at that point. Each test first shapes the account or the tutorial rows, then calls the
 * controller's checks directly instead of clicking through the game. A check that answers true may
 * also start a level, so the tests call Clear between checks to free the controller for the next.
 */
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;
using Level = Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>Which level starts where.</summary>
public class TriggerTests : Journey
{
    private static Tutorial Controller => GameSceneManager.Instance.TutorialManager;

    [Theory]
    [InlineData(1, false, Tutorial_4, false)]
    [InlineData(1, true, Tutorial_NONE, true)]
    [InlineData(2, false, Tutorial_NONE, false)]
    public void The_second_stage_teaches_placing_unless_it_is_done(int stageIndex, bool isPlaced, Level started, bool isReported) =>
        Play(Start.NewPlayer, account =>
        {
            account.Tutorials.Add(Tutorial_1);
            account.WinStage(STAGE_100, 3);
            var briar = account.GrantCreature(DATA_CREATURE_NEWVER._enIndex.Nami4);
            if (isPlaced) account.Join(DATA_CREATURE_TEAM_TYPE._enCreatureTeamType.TEAM1, briar, 6);
        }, player =>
        {
            Assert.Equal(Tutorial_2, Controller.CurrentTutorialLevel);
            Controller.Clear();

            // Index 1 starts Tutorial_4 for an unplaced hero, while a placed hero starts nothing
            // and has the level reported as cleared; index 2 starts nothing.
            Assert.Equal(started != Tutorial_NONE, Controller.IsExcuteTutorialAtBattleReady(0, stageIndex));
            player.Wait(0.5f);
            Assert.Equal((started, isReported), (Controller.CurrentTutorialLevel, Controller.IsClearTutorial(Tutorial_4)));
        });

    [Fact]
    public void A_level_without_a_row_is_off_and_a_stage_without_a_record_is_not_won() => Play(Start.Veteran, player =>
    {
        CDATA_TUTORIAL.LoadIfEmpty();
        foreach (var row in CDATA_TUTORIAL.Rows) row.TutorialSwitch = 0;
        TestContent.UseRows([.. CDATA_TUTORIAL.Rows.Where(row => row.enTutorialLevel != Tutorial_16)]);
        Assert.False(Controller.ExcutetTutorialState(enTutorialEnumWrapper.FriendLobbyTutorial));
        Assert.True(Controller.ExcutetTutorialState(enTutorialEnumWrapper.FriendRaidLobbyTutorial));

        // The veteran has won the first stage: without its record it counts as not won.
        Controller.SetTutorialStage(STAGE_100);
        // AllClear drops the stage records, so the same question about the same stage turns from
        // false to true.
        Assert.False(Controller.IsTutorialStageState());
        UserInfo.Instance.UserGameStageInfo.AllClear();
        Assert.True(Controller.IsTutorialStageState());
        Controller.SetTutorialStage(TUTORIAL_STAGE_01);
        Assert.True(Controller.IsTutorialStageStateOpponent());
    });

    [Fact]
    public void Side_contents_are_introduced_one_at_a_time_while_switched_on() => Play(Start.Veteran, player =>
    {
        Controller.AllClear();
        CDATA_TUTORIAL.LoadIfEmpty();
        foreach (var row in CDATA_TUTORIAL.Rows) row.TutorialSwitch = 0;
        // A switch of 0 lets a level start and 1 holds it back, which is why Tutorial_20 is
        // missing from the expected list.
        CDATA_TUTORIAL.Get(Tutorial_20)!.TutorialSwitch = 1;
        CDATA_TUTORIAL.Get(Tutorial_36)!.UIControl = 1;

        var started = new List<Level>();
        while (Controller.IsExcuteTutorialAtLobbyAfterEvent())
        {
            // The loop's condition has just started a level, and while that one runs a second must
            // not.
            Assert.False(Controller.IsExcuteTutorialAtLobbyAfterEvent());
            started.Add(Controller.CurrentTutorialLevel);
            // The level is marked as done before Clear frees the controller, so the next round
            // moves on and the loop can end.
            Controller.SetTutorialStatus(started[^1]);
            Controller.Clear();
        }

        Assert.Equal([Tutorial_16, Tutorial_18, Tutorial_22, Tutorial_24], started);
    });
}
