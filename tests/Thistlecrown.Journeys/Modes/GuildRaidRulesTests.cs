namespace Thistlecrown.Journeys;

/// <summary>How the guild raid turns boss damage into score, and the figures that its windows show.</summary>
public sealed class GuildRaidRulesTests
{
    /// <summary>Each hit is rounded on its own, half to even, so the sum can differ from the rounded total.</summary>
    [Theory]
    [InlineData(1.5f, new[] { 3f }, 4ul)]
    [InlineData(1.5f, new[] { 5f }, 8ul)]
    [InlineData(1.5f, new[] { 1f }, 2ul)]
    [InlineData(0.5f, new[] { 1f, 1f }, 0ul)]
    [InlineData(2f, new[] { 1000f, 250.25f }, 2500ul)]
    public void Every_hit_scores_its_damage_times_the_factor_rounded_to_even(float factor, float[] hits, ulong total)
    {
        var raid = new GuildRaidInfo { damageFixedPoint = factor, guildRaidScore = 7 };
        foreach (var hit in hits) raid.SetBossHP(hit);
        Assert.Equal(total, raid.hpScore);

        raid.AllClear();
        Assert.Equal((0ul, 0ul, GuildRaidInfo.NoDay, DATA_GUILDRAID.Enum.GUILDRAID_NONE), (raid.hpScore, raid.guildRaidScore,
            raid.guildRaidDay, raid.guildRaidType));
    }

    [Fact]
    public void The_windows_figures_follow_the_raids_own_rules()
    {
        // More than twenty guild tokens of a battle show 0, as the result screen always did.
        Assert.Equal(["0", "20", "0"], new ulong[] { 0, 20, 21 }.Select(GuildRaidResult.TokensText));

        // Only the own guild's rank is masked below the hundredth place.
        Assert.Equal(("-", "150", "100"),
            (GuildRaidRankingItem.RankText(150, isOwn: true), GuildRaidRankingItem.RankText(150, isOwn: false),
            GuildRaidRankingItem.RankText(100, isOwn: true)));
        Assert.Equal(("GuildEmblem05", "GuildEmblem12"), (GuildRaidRankingItem.EmblemOf(5), GuildRaidRankingItem.EmblemOf(12)));

        // The gauge is empty at no score and full beyond the maximum.
        Assert.Equal([0f, 0.25f, 1f], new[] { 0f, 30_000f, 200_000f }.Select(score => GuildRaidWindow.GaugeOf(score, 120_000)));
        Assert.Equal(0, GuildRaidReady.BonusArmyText(_enCreatureArmyType.PRIEST));
        Assert.Equal(GeneralText.TodayMages, GuildRaidReady.BonusArmyText(_enCreatureArmyType.MAGE));
    }
}
