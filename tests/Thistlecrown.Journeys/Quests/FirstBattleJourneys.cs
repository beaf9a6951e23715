/*
 * Plays the scripted first battle as a new player and checks what the lesson shows, refuses and
 * records. Play starts the game and hands over the player, and FollowLesson calls back at each
 * point of the battle with the step and the kind of thing shown. The callbacks take pictures or
 * click wrongly there, and the tutorial's own state is then compared with what the player did. One
 * journey goes on from the lobby to the first won stage.
 */
using static Thistlecrown.Client.enBattleTutorialStep;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>A new player's lesson, and the way from it to the first win.</summary>
public class FirstBattleJourneys : Journey
{
    private const string Arrival = "They only had gooseberry";

    private static Tutorial Controller => GameSceneManager.Instance.TutorialManager;

    [Fact]
    public void A_new_player_goes_through_the_lesson_to_the_lobby_once() => Play(Start.NewPlayer, player =>
    {
        player.Finds<DialogueUI>();
        Assert.False(player.Wait(1).Press(Key.Escape).CanClick("Yes"), "Escape belongs to the prologue.");
        player.SkipDialogue().Sees("The crown, Heather").Picture("first-battle-opening").ReadDialogue();
        player.FollowLesson((step, shown) => player.Picture($"first-battle-{(int)step:00}-{shown}", settle: 0));
        player.LoseFirstBattle().Sees("Mine at last").Picture("first-battle-end").ReadDialogue();
        player.Sees(Arrival).Wait(1).Picture("first-lobby");

        // After the restart the player meets a dialogue, advice and a pointer, which shows that
        // the battle is not played again.
        player.Restart().SkipDialogue().TakeAdvice("meadow road").Picture("first-lobby-pointer");
        Assert.True(player.CanClick("Pointer"));
    });

    [Theory]
    [InlineData(2, Start.KoreanNewPlayer)]
    [InlineData(3, Start.ChineseNewPlayer)]
    [InlineData(4, Start.NewPlayer)]
    public void The_lesson_holds_whatever_the_dice_say(int seed, Start start) => Play(start, player =>
    {
        player.FollowLesson((step, shown) =>
        {
            Assert.Empty(Screen.CutTexts());
            if (step == IntroAttack_1 && shown == "hint") player.Picture($"first-battle-{start}");
        });
        player.LoseFirstBattle();
        // The loss must come after three rounds for each seed, so the dice may not stretch or
        // shorten the battle.
        Assert.Equal(3, player.Battle.RoundCount);

        player.SkipDialogue().WaitUntil(() => Controller.IsClearTutorial(Tutorial_1));
    }, seed);

    [Fact]
    public void Wrong_clicks_are_answered_and_leave_the_step_as_it_was() => Play(Start.NewPlayer, player =>
    {
        player.FollowLesson((step, shown) =>
        {
            if (step == StartPushSkillButton) player.TapCell(4, 2).Sees("Press the skill button", 1);
            if (shown != "mark") return;

            // Only a "mark" gets this far, so the default arm stands for the steps that mark a
            // tile.
            var complaint = step switch
            {
                IntroAttack_2 => "Click the marked friend",
                IntroAttack_1 or AttackSkillTarget or MoveAttack_0_2 => "Click the marked target",
                _ => "Click the marked tile",
            };
            // The wrong cell must bring its complaint, then the two buttons and Escape are tried
            // too. The wait gives a late reaction time to move the step before it is compared.
            player.TapCell(4, 3).Sees(complaint, 1).Click("EndTurn").Click("Skill").Press(Key.Escape).Wait(3);
            Assert.Equal(step, Controller.enBattleStep);
        });
    });

    [Fact]
    public void The_first_win_leads_on_to_the_next_stage() => Play(Start.NewPlayer, player =>
    {
        player.PlayFirstBattle().Sees(Arrival).SkipDialogue();
        player.StartBattle(STAGE_100, automatic: true).Sees("Halt!").Picture("stage-opening");
        Assert.True(Controller.IsTutorialStageState());

        player.WaitForResult().TakeAdvice("Your first victory").TakeAdvice("On to the next stage").Picture("first-win-pointer");
        Assert.True(Controller.IsClearTutorial(Tutorial_3) && player.CanClick("Pointer"));
    });
}
