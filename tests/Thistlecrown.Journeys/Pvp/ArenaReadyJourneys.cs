using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>What the arena's ready window and grade table tell before a fight.</summary>
public sealed class ArenaReadyJourneys : Journey
{
    [Theory]
    [InlineData(Start.Veteran, 4)]
    [InlineData(Start.KoreanVeteran, 4)]
    [InlineData(Start.ChineseVeteran, 0)]
    [InlineData(Start.Veteran, 0)]
    public void The_start_button_shows_the_price_that_a_start_pays(Start start, int tickets) =>
        Play(start, account => account.SetBalance(Wealth.ArenaTicket, tickets), player =>
    {
        ArenaJourneys.EnterArena(player);
        var ready = player.Click("ArenaStart").Finds<PvpReady>();
        player.WaitUntil(() => ready.m_Label_UseKeyCount.Text.StartsWith($"{tickets}", StringComparison.Ordinal));

        Assert.Equal((tickets > 0, tickets == 0), (ready._KeyObj.ActiveInTree, ready._DiaObj.ActiveInTree));
        Assert.Equal(GetData(tickets > 0 ? GeneralText.Start : GeneralText.EnterForDiamonds), ready.m_Label_Start.Text);
        player.Sees(GetData(GeneralText.TeamTeam).Trim()).Sees(GetData(GeneralText.Versus)).Picture($"arena-ready-{tickets}-{start}");
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_grade_tables_heads_stand_over_their_columns(Start start) => Play(start, player =>
    {
        ArenaJourneys.EnterArena(player);
        player.Click("Grades").Wait(0.5f);
        var table = player.Finds<PVP_RewardInfo>();
        TextLabel[] left = [table.rank_2, table.rank_3, table.title_AddReward];
        TextLabel[] right = [table.m_SecondHeads[1], table.m_SecondHeads[2], table.m_SecondHeads[3]];
        var (first, second) = (table.m_Rank_Chanpion, table.m_Rank_Legend);
        Component[] leftCells = [first.m_RankName, first.m_RankPercent, first.m_RewardCount];
        Component[] rightCells = [second.m_RankName, second.m_RankPercent, second.m_RewardCount];

        foreach (var (head, cell) in left.Zip(leftCells).Concat(right.Zip(rightCells)))
        {
            Assert.InRange(LeftEdge(head, table) - LeftEdge(cell, table), -40, 8);
        }

        Assert.Equal(left.Select(head => head.Text), right.Select(head => head.Text));
        player.Picture($"arena-grade-heads-{start}");
    });

    private static float LeftEdge(Component piece, Component space) => piece.Owner.Get<Widget>()!.RectIn(space.Owner).X;
}
