/*
 * Checks the arena's ready window and grade table against the account's tickets, team and
 * language. The tests that need a special account edit it before play begins, then all go in
 * through ArenaJourneys.EnterArena and open the window from there. One compares the start button
 * with the ticket balance, one compares the pictures and letters of the ready window with what was
 * prepared while the rankings were open, and one measures the heads of the grade table against the
 * cells below them.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>What the arena's ready window and grade table tell before a fight.</summary>
public sealed class ArenaReadyJourneys : Journey
{
    /// <summary>
    /// Four tickets stand for a start paid with a ticket, none for a start paid with diamonds.
    /// </summary>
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
        // The label is filled after the window appears. Only its beginning is compared, so
        // whatever follows the number held does not matter.
        player.WaitUntil(() => ready.m_Label_UseKeyCount.Text.StartsWith($"{tickets}", StringComparison.Ordinal));

        // Exactly one of the two prices may show: 4 tickets give (true, false), 0 tickets give
        // (false, true).
        Assert.Equal((tickets > 0, tickets == 0), (ready._KeyObj.ActiveInTree, ready._DiaObj.ActiveInTree));
        Assert.Equal(GetData(tickets > 0 ? GeneralText.Start : GeneralText.EnterForDiamonds), ready.m_Label_Start.Text);
        player.Sees(GetData(GeneralText.TeamTeam).Trim()).Sees(GetData(GeneralText.Versus)).Picture($"arena-ready-{tickets}-{start}");
        if (tickets == 0) return;

        // Filled up, the tickets wear the mark that says so, on themselves, not on the card with the advert's reset.
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.SetBalance(Wealth.ArenaTicket, 5));
        UserInfo.Instance.SetWealth(_enWealthType.eWEALTHTYPE_DUALTICKET, 5);
        player.WaitUntil(() => ready._isPvpKeyFullNew.ActiveInTree).Picture($"arena-ready-full-{start}");
        Screen.AssertStandsOn(ready._isPvpKeyFullNew, ready.Owner, "EntriesIcon");
    });

    [Fact]
    public void The_rankings_make_ready_the_heads_and_letters_that_the_ready_window_shows() => Play(Start.Veteran, account =>
    {
        // Young heroes, whom the team window's first rows don't show, hold the arena.
        var young = account.Creatures.Where(creature => !account.IsInTeam(creature)).ToList();
        // Zip stops at the shorter list, so with fewer spare creatures than team members the
        // remaining members keep the creature they had.
        foreach (var (member, creature) in account.Team(_enCreatureTeamType.TEAMPVP).vMembers.Zip(young))
        {
            member.kCreatureKey = creature.Key;
        }
    }, player =>
    {
        ArenaJourneys.EnterArena(player);
        // The set is taken after three seconds on the rankings and before the ready window opens,
        // so a texture sent by the opening itself can't pass as prepared. Textures are compared as
        // objects, not by content.
        var sentAhead = player.Wait(3).Finds<UIControlManager>().ReadAhead.ShownTextures.ToHashSet(ReferenceEqualityComparer.Instance);
        var ready = player.Click("ArenaStart").Finds<PvpReady>();

        // The heads of the arena's team, on its icons and its page, which no template holds.
        var heads = ready.Owner.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
            .Where(icon => icon.m_Creature2DSprite!.Owner.ActiveInTree).Select(icon => icon.m_Creature2DSprite!.Texture)
            .OfType<Texture>().ToList();
        // An empty list would let the next check pass without a single head having been looked at.
        Assert.NotEmpty(heads);
        Assert.All(heads, head => Assert.Contains(head, sentAhead));

        // And the letters of what it writes, the tickets held among them.
        var labels = ready.Owner.Subtree().Where(item => item.ActiveInTree).SelectMany(item => item.Components).OfType<TextLabel>()
            .Where(label => label.Text.Length > 0).ToList();
        Assert.Contains(ready.m_Label_UseKeyCount, labels);
        // PrepareLetters must return 0, meaning it found nothing left to do for the label. A
        // failure names the label and its text.
        Assert.All(labels, label => Assert.True(label.PrepareLetters() == 0, $"{label.Owner.Name}: {label.Text}"));
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_grade_tables_heads_stand_over_their_columns(Start start) => Play(start, player =>
    {
        ArenaJourneys.EnterArena(player);
        player.Click("Grades").Wait(0.5f);
        var table = player.Finds<PVP_RewardInfo>();
        // The table has two halves, with the champion's rank on the left and the legend's on the
        // right. The arrays of heads and cells are paired by position, so an entry added to one
        // must be added at the same place in the other.
        TextLabel[] left = [table.rank_2, table.rank_3, table.title_AddReward];
        TextLabel[] right = [table.m_SecondHeads[1], table.m_SecondHeads[2], table.m_SecondHeads[3]];
        var (first, second) = (table.m_Rank_Chanpion, table.m_Rank_Legend);
        Component[] leftCells = [first.m_RankName, first.m_RankPercent, first.m_RewardCount];
        Component[] rightCells = [second.m_RankName, second.m_RankPercent, second.m_RewardCount];

        foreach (var (head, cell) in left.Zip(leftCells).Concat(right.Zip(rightCells)))
        {
            // A head may start up to 40 units left of its cell and up to 8 right of it: over a
            // cell at 100, anything from 60 to 108 passes.
            Assert.InRange(LeftEdge(head, table) - LeftEdge(cell, table), -40, 8);
        }

        Assert.Equal(left.Select(head => head.Text), right.Select(head => head.Text));
        player.Picture($"arena-grade-heads-{start}");
    });

    /// <summary>
    /// Both edges are measured in the space of the same table, since only then does their
    /// difference mean a distance.
    /// </summary>
    private static float LeftEdge(Component piece, Component space) => piece.Owner.Get<Widget>()!.RectIn(space.Owner).X;
}
