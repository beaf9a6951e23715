/*
 * Plays two accounts up to a lesson that starts by itself and follows it to its end. Each journey
 * hands Play a method that shapes the account first, then a script that waits until Guide reports
 * the expected level, follows the lesson while taking pictures, and checks that it counts as
 * cleared. The account's set of finished lessons steers both: one journey adds the early lessons
 * to it, the other takes late ones out.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>The lessons of the mail box and of the friends.</summary>
public sealed class SocialTutorialJourneys : Journey
{
    private static Tutorial Guide => GameSceneManager.Instance.TutorialManager;

    [Theory]
    [InlineData(Start.NewPlayer)]
    [InlineData(Start.KoreanNewPlayer)]
    [InlineData(Start.ChineseNewPlayer)]
    public void A_new_guest_is_shown_the_mail_box_once_the_first_lessons_are_over(Start start) => Play(start, PastForcedLessons, player =>
    {
        player.FollowFreeDraw()
            .WaitUntil(() => Guide.IsTutorialStart && Guide.CurrentTutorialLevel == Tutorial_14, what: "the mail box's lesson");
        player.FollowTutorial(_ => player.Picture($"mail-lesson-{start}")).Sees(GetData(GeneralText.MailBoxTitle));
        Assert.True(Guide.IsClearTutorial(Tutorial_14));
        Assert.True(player.Finds<UIMailBox>().IsOpen);
        player.Press(Key.Escape).AgreesWithServer();
        Assert.False(Guide.IsTutorialStart);
    });

    [Fact]
    public void The_win_of_the_first_worlds_last_stage_leads_to_the_friends() => Play(Start.Veteran, NewToFriends, player =>
    {
        // Lesson 15 is cleared on the way out of this battle, and lesson 16 is awaited only after
        // that.
        player.StartBattle(StageId.STAGE_109, automatic: true).WaitForResult().FollowTutorial().Finds<MainMenuWindow>();
        Assert.True(Guide.IsClearTutorial(Tutorial_15));

        player.WaitUntil(() => Guide.IsTutorialStart && Guide.CurrentTutorialLevel == Tutorial_16, what: "the friends' lesson");
        player.FollowTutorial(_ => player.Picture("friends-lesson")).Finds<AddFriendTapElement>();
        Assert.True(Guide.IsClearTutorial(Tutorial_16));
        player.Sees(GetData(GeneralText.RecommendedPlayers)).AgreesWithServer();
    });

    /// <summary>
    /// Marks the lessons above 0 up to Tutorial_11 as done and wins three stages with their first
    /// rewards. LastStage is overwritten on each pass, so the order matters: it ends as
    /// ForceTutorialLastStage.
    /// </summary>
    internal static void PastForcedLessons(Account account)
    {
        account.Tutorials.UnionWith(Enum.GetValues<_enTutorialLevel>().Where(level => level is > 0 and <= Tutorial_11));
        foreach (var stage in (StageId[])[StageId.STAGE_100, StageId.STAGE_101, GameRule.ForceTutorialLastStage])
        {
            account.WinStage(stage, Rules.MaxStars);
            account.Grant(CDATA_MAP_STAGE.Get(stage)!.m_enFirstReward);
            account.LastStage = stage;
        }
    }

    /// <summary>
    /// A lesson still in the set would count as cleared before the journey begins, so both lessons
    /// and the end mark come out.
    /// </summary>
    private static void NewToFriends(Account account) => account.Tutorials.ExceptWith([Tutorial_15, Tutorial_16, Tutorial_END]);
}
