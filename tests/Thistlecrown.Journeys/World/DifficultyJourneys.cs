/*
 * Plays whole stages on automatic and checks who wins, so that a change in the strength of heroes
 * or enemies shows as a failed row. Play hands each account to Field, which builds the team, and
 * then the player to Wins, which fights one battle and reads its result. Field has to come first,
 * since the team it puts into TEAM1 is the one under test.
 */
using Thistlecrown.Server;
using static Thistlecrown.Tables.DATA_CREATURE_TEAM_TYPE._enCreatureTeamType;

namespace Thistlecrown.Journeys;

/// <summary>The adventure's difficulty, as automatic play meets it.</summary>
public sealed class DifficultyJourneys : Journey
{
    /// <summary>
    /// Places in the order they are filled. Zip stops at the shorter sequence, so a hero without a
    /// place here would be left out silently.
    /// </summary>
    private static readonly int[] Positions = [2, 6, 8, 7, 5];

    /// <summary>Their first-clear rewards, which the tutorial counts on, come only when nobody falls.</summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 101)]
    [InlineData(3, 102)]
    [InlineData(4, 103)]
    public void A_new_team_wins_the_opening_stages_without_a_loss(int heroes, int stage) =>
        Play(Start.Veteran, account => Field(account, heroes, grade: 1, level: 1, force: 0), player =>
        {
            Assert.True(Wins(player, stage));
            Assert.Equal(heroes, player.Battle.spawnManager.TeamOf(enCreatureType.PLAYER).Count);
        });

    [Theory]
    [InlineData(109, 3, 25, 3, true)]
    [InlineData(309, 1, 1, 0, false)]
    [InlineData(309, 4, 30, 5, true)]
    [InlineData(609, 4, 10, 0, false)]
    [InlineData(609, 6, 20, 0, true)]
    [InlineData(1809, 6, 1, 0, false)]
    public void A_boss_falls_only_to_a_team_that_has_grown(int stage, int grade, int level, int force, bool wins) =>
        Play(Start.Veteran, account => Field(account, heroes: 5, grade, level, force), player => Assert.Equal(wins, Wins(player, stage)));

    private static bool Wins(Player player, int stage)
    {
        GameOption.intance.Gamespeed = GameSpeedButtonsState.SPPED3X;
        // The stage number splits at its hundreds: 1809 gives 18 and 9.
        player.StartBattle(new Stage(stage / 100, stage % 100).Key, automatic: true).WaitForResult();
        return player.Battle.GameResultState == enGameResultState.WIN;
    }

    /// <summary>Fields the first of the heroes that the opening stages give, evolved to at least <paramref name="grade"/>.</summary>
    private static void Field(Account account, int heroes, int grade, int level, int force)
    {
        foreach (var stage in Stage.All) account.WinStage(stage.Key, Rules.MaxStars);
        account.DisbandFirstTeam();

        (Family Family, int Grade)[] gifts =
            [(Roster.Rowan, 3), (Roster.Briar, 4), (Roster.Poppy, 2), (Roster.Marigold, 3), (Roster.Viola, 3)];
        foreach (var (gift, position) in gifts.Take(heroes).Zip(Positions))
        {
            // The higher grade counts: with 3 asked for, Briar stays at 4 and Poppy rises from 2
            // to 3.
            var hero = account.GrantCreature(gift.Family.AtGrade(Math.Max(gift.Grade, grade)).Key);
            hero.SetLevel(level);
            hero.Force = force;
            account.Join(TEAM1, hero, position);
        }
    }
}
