/*
 * Checks raid arithmetic without a battle: the friend raid rules get a time span or a list of
 * users directly, and the raid info objects take damage hit by hit before their totals are read.
 */
namespace Thistlecrown.Journeys;

/// <summary>Scores, ranks and time limits of the two kinds of raid.</summary>
public sealed class RaidModelTests : Journey
{
    [Theory]
    [InlineData(25 * 3600 + 120, true, "25h 2m left")]
    [InlineData(150, true, "2m left")]
    [InlineData(-30, true, "Under a minute")]
    [InlineData(-90, false, "Ended")]
    [InlineData(-2 * 3600, false, "Ended")]
    public void A_raid_runs_until_a_minute_after_its_end(int secondsLeft, bool isRunning, string text) => Isolated(() =>
    {
        var left = TimeSpan.FromSeconds(secondsLeft);

        Assert.Equal((isRunning, text), (FriendRaidRules.IsRunning(left), FriendRaidRules.ReadyTimeText(left)));
    });

    [Fact]
    public void Equal_scores_share_a_rank()
    {
        List<CFriendRaidJoinUser> users = [new() { kScore = 0 }, new() { kScore = 900 }, new() { kScore = 900 }];

        // Reorders the list itself, 900 before 0, and RankInOrder below works on that order; the
        // zero ranks 3 here because two users are ahead of it.
        FriendRaidRules.RankByScore(users);
        Assert.Equal([1, 1, 3], users.Select(user => (int)user.kRaidRank));
        FriendRaidRules.RankInOrder(users);
        Assert.Equal([1, 1, 2], users.Select(user => (int)user.kRaidRank));
    }

    [Fact]
    public void A_friend_raid_score_stops_at_the_hit_points_that_the_boss_had()
    {
        var raid = new FriendRaidInfo();
        raid.SetRaidInfo(new() { kBossHP = 100 });
        raid.SetBossHP(70);
        // Only 30 of these 70 points are left to take, so the score ends at 100, not 140.
        raid.SetBossHP(70);

        Assert.Equal((100, 0), (raid.hpScore, raid.bossHP));
    }

    [Fact]
    public void A_guild_raid_rounds_each_hit_to_even()
    {
        var raid = new GuildRaidInfo { damageFixedPoint = 1.5f };

        // The products 4.5, 7.5 and 1.5 become 4, 8 and 2, and the score sums the rounded hits.
        Assert.Equal([4, 8, 2], new[] { 3f, 5f, 1f }.Select(raid.SetBossHP));
        Assert.Equal(14ul, raid.hpScore);
    }
}
