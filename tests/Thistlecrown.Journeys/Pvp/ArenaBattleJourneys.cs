/*
 * Plays arena battles from the entry to the result and compares the client's figures with the
 * screen and the server. Fight starts from the ready screen and returns when the versus display of
 * a new battle is open, and WaitForResult then waits for the outcome. From the result window a
 * journey either returns to the arena or fights again, which costs a ticket or, without one,
 * diamonds. The battles play themselves in automatic mode, so the journeys wait for states and
 * don't steer the fight.
 */
using System.Globalization;

namespace Thistlecrown.Journeys;

/// <summary>Arena battles: the ticket, the versus display, the team gauges, the result, and the ways to fight again.</summary>
public sealed class ArenaBattleJourneys : Journey
{
    /// <summary>
    /// Looks up the singleton on each access, so values read after a battle are the current ones.
    /// </summary>
    private static UserInfo Mirror => UserInfo.Instance;

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_fight_costs_a_ticket_and_moves_the_rating(Start start) => Play(start, player =>
    {
        ArenaJourneys.EnterArena(player);
        // Taken before the fight as the base for comparison: the ticket is gone once the battle
        // has begun, medals and rating follow with the result.
        var (tickets, medals) = (Mirror.DualTicketCount, Mirror.MedalCount);
        var rating = GameSceneManager.Instance.PVPUserData!.ratingPoint;
        player.Click("ArenaStart").Finds<PvpReady>();
        player.Picture($"arena-ready-{start}");
        Fight(player);
        Assert.Equal(tickets - 1, Mirror.DualTicketCount);

        var gauge = player.Battle.BattleUI.m_pvpBattleGauge;
        var versus = player.Battle.BattleUI.PvpStartUI!;
        Assert.Equal(Player.Nickname, versus.m_Myinfo.UserName.Text);
        player.Picture($"arena-versus-{start}", settle: 0.1f);
        player.WaitUntil(() => !versus.IsOpen, 60, "the versus display to give way to the battle");
        // The picture catches the blow that moved the second gauge as it lands. A blow of two hits shows a number for each,
        // and a moment later the first rises and fades above the second.
        player.WaitUntil(() => gauge.Mygageval < 1 && gauge.enemygageval < 1, 600, "both gauges to fall")
            .Picture($"arena-battle-{start}", settle: 0.1f);
        player.Sees(StringTableManager.GetData(GeneralText.Round));
        var result = WaitForResult(player);
        player.Picture($"arena-result-{start}");

        FramingJourneys.AssertFacesInSight(player, result.Owner.Subtree().Single(item => item.Name == "Rating"));
        Assert.True(Mirror.MedalCount > medals);
        // The rating may move either way, depending on who wins, so just a change is demanded.
        Assert.NotEqual(rating, GameSceneManager.Instance.PVPUserData!.ratingPoint);

        // Medals read as every other amount does, grouped by thousands, here and back in the arena.
        var grouped = Mirror.MedalCount.ToString("N0", CultureInfo.InvariantCulture);
        // Guards the comparison below: under 1000 there is no separator, and 950 would look the
        // same with or without grouping, while 1250 reads "1,250".
        Assert.True(Mirror.MedalCount >= 1000);
        Assert.Equal(grouped, result.m_Medal_Total.Text);

        player.Click(result.m_buttonlabel_PrevGo);
        var arena = player.Finds<PVPMainUI>(60);
        // An open window is not enough, as the ranking may be filled later than it opens.
        player.WaitUntil(() => arena.IsOpen && arena.TopEntries.Count > 0);
        Assert.Equal(grouped, arena.m_HonorCount.Text);
        Assert.Equal(GameSceneManager.Instance.PVPUserData!.ratingPoint,
            arena.TopEntries.Values.Single(entry => entry.kCharNo == Mirror.CharNo).kRatingPoint);
        player.AgreesWithServer();
    });

    /// <summary>
    /// Starts with one ticket and 30 diamonds. The first fight takes the ticket, the second 20
    /// diamonds, and the remaining 10 are too few for a third. That one waits until a ticket has
    /// come back.
    /// </summary>
    [Fact]
    public void Fighting_again_without_tickets_costs_diamonds_until_a_ticket_comes_back() => Play(Start.Veteran, Stake, player =>
    {
        ArenaJourneys.EnterArena(player);
        player.Click("ArenaStart").Finds<PvpReady>();
        Fight(player);
        Assert.Equal(0ul, Mirror.DualTicketCount);
        var result = WaitForResult(player);

        player.Click(result.m_buttonlabel_RetryGo).Sees("Enter the arena for 20 diamonds?").Sees("You have 30")
            .Picture("arena-diamond-entry");
        player.Click("PayDiamonds");
        // Waits for the old result to close. Otherwise WaitForResult would find it still open and
        // return before the new battle was fought.
        player.WaitUntil(() => InGameBase.Current is { IsLoading: false } battle && battle._PvpResultUI is { IsOpen: false }, 120);
        Assert.Equal(10ul, Mirror.iDiaCount);
        result = WaitForResult(player);

        player.Click(result.m_buttonlabel_RetryGo).Sees("You don't have enough diamonds.").Picture("arena-too-few-diamonds").Click("OK");
        // The result window stays open meanwhile, so its retry button can be used again once the
        // ticket is there.
        player.WaitUntil(() => Mirror.DualTicketCount == 1, 1300, "a ticket to come back");
        player.Click(result.m_buttonlabel_RetryGo);
        player.WaitUntil(() => InGameBase.Current is { IsLoading: false } battle && battle._PvpResultUI is { IsOpen: false }, 120);
        Assert.Equal(0ul, Mirror.DualTicketCount);
        WaitForResult(player);
        player.AgreesWithServer();
    });

    /// <summary>
    /// A veteran's team has outgrown its rating, whose neighbours in the league have a third of its power or less: the match brings
    /// rivals nearer its strength instead.
    /// </summary>
    [Fact]
    public void A_match_brings_a_rival_near_the_teams_strength() => Play(Start.Veteran, player =>
    {
        ArenaJourneys.EnterArena(player);
        player.Click("ArenaStart").Finds<PvpReady>();
        // Tries both ways into a match: the first round enters from the ready screen, the second
        // through the retry button of the result.
        for (var fight = 0; fight < 2; fight++)
        {
            if (fight == 0) Fight(player);
            else player.Click(WaitForResult(player).m_buttonlabel_RetryGo);
            player.WaitUntil(() => InGameBase.Current is { IsLoading: false, BattleUI.PvpStartUI.IsOpen: true }, 120);

            // Reads both powers in one visit to the server's world, so they belong to the same
            // moment and the same opponent.
            var (name, mine, theirs) = player.Game.Server.Edit(world =>
            {
                var me = world.FindAccount(Mirror.CharNo)!;
                var rival = world.FindAccount(me.Part<Thistlecrown.Server.ArenaRecord>().Opponent)!;
                return (rival.Name, me.PowerOf(TeamId.TEAMPVP), rival.PowerOf(TeamId.TEAMPVP));
            });
            // For a team of 1000 the rival may have 500 to 1250. A league neighbour with a third
            // of the power, about 0.33, would fail. The cast keeps the division from dropping the
            // fraction.
            Assert.InRange((double)theirs / mine, 0.5, 1.25);
            Assert.Equal(name, GameSceneManager.Instance.PVPOpponentData!.nickName);
        }

        WaitForResult(player);
    });

    /// <summary>
    /// Sets the balances on the server's account, one ticket and enough diamonds for a single paid
    /// entry.
    /// </summary>
    private static void Stake(Thistlecrown.Server.Account account)
    {
        account.SetBalance(Thistlecrown.Server.Wealth.ArenaTicket, 1);
        account.SetBalance(Thistlecrown.Server.Wealth.Diamond, 30);
    }

    /// <summary>
    /// Needs the ready screen to be open. Automatic mode is set before the battle starts, so that
    /// it runs to its end without input.
    /// </summary>
    internal static void Fight(Player player)
    {
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        // Remembers the battle that is current before the click, if any, so the wait below can't
        // be satisfied by an earlier one.
        var before = InGameBase.Current;
        player.Click("ArenaFight");
        player.WaitUntil(() => InGameBase.Current is { IsLoading: false } battle && battle != before && battle.BattleUI.PvpStartUI is
        {
            IsOpen: true,
        }, 120, "the arena battle's versus display");
    }

    /// <summary>
    /// Allows 900 seconds for a whole battle. Called while an earlier result is still open, it
    /// returns that one at once.
    /// </summary>
    internal static PVP_Result_Win WaitForResult(Player player)
    {
        player.WaitUntil(() => InGameBase.Current is { _PvpResultUI.IsOpen: true }, 900, "the arena's result");
        return player.Battle._PvpResultUI!;
    }
}
