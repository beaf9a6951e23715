/*
 * Plays stages through a logged-on client and checks both the answers on the wire and the account
 * kept by the server. The constructor logs the client on, Wren reads or edits its account
 * directly, and Now moves the clock that timed bonuses depend on. Start opens a battle and Win
 * reports its result; the type argument names the answer expected, so the same helpers serve for
 * success and for refusal. A win closes its battle, so each further win needs its own Start. Most
 * expectations build on one plain win of First, which pays 7 gold and 20 experience.
 */
using static Thistlecrown.Protocol._enBattleError;
using static Thistlecrown.Protocol.Battle_CL2AG.RmiID;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using WorldType = Thistlecrown.Tables.DATA_STAGE_WORLD_TYPE._enStageWorldType;

namespace Thistlecrown.Server.Tests;

/// <summary>Starting, winning, losing and sweeping a stage.</summary>
public sealed class BattleTests : ServerTest
{
    private const StageId First = StageId.STAGE_100;

    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory begins with a newly
    /// logged-on client.
    /// </summary>
    private readonly WireClient client;

    public BattleTests() => client = Play();

    [Fact]
    public void A_win_gives_the_announced_drops_once_and_the_first_reward_waits_for_three_stars()
    {
        // Read before the start, so that the later sum of gold + 7 also shows that the start only
        // announces the drop and the win pays it.
        var gold = Wren(account => account.Balance(Wealth.Gold));
        var start = Start<_stBattleStartAck>(First);
        // A start costs 6 of the 20 keys that an account begins with, which leaves 14.
        Assert.Equal((14ul, 7ul), (start.kKey, Assert.Single(start.stDrop.vGolds)));

        var first = Win<_stBattleResultAck>(2);
        Assert.Equal((true, 7ul, gold + 7), (first.bFirstClear, first.stCurrency.kInc.kGold, first.stCurrency.kApply.kGold));
        Assert.Empty(first.stReward.vCreatureItems);
        // The first win closed the battle, so a second report is refused even with a better grade.
        Assert.Equal(ERR_SameStage, Win<_stBattleError>(3).enError);

        // The two-star win has already used up the first clear, so both rounds report false. The
        // first three-star win still brings the creature, and the second brings none.
        foreach (var creatures in new[] { 1, 0 })
        {
            Start<_stBattleStartAck>(First);
            var again = Win<_stBattleResultAck>(3);
            Assert.Equal((false, creatures), (again.bFirstClear, again.stReward.vCreatureItems.Count));
        }

        // Three starts took the keys from 20 to 14, 8 and 2, which is too few for a fourth.
        Assert.Equal(ERR_KeyLack, Start<_stBattleError>(First).enError);
    }

    [Fact]
    public void A_loss_closes_the_battle_and_opens_nothing()
    {
        Start<_stBattleStartAck>(First);
        client.Ask<_stBattleLosesAck>(Rmi_BattleLoses, new _stBattleLosesReq { stBattle = new() { kStage = First } });

        // The loss has closed the battle, so a win sent after it gets the same refusal as a win
        // reported twice.
        Assert.Equal(ERR_SameStage, Win<_stBattleError>(3).enError);
        Assert.Equal(ERR_WrongEnterLimit, Start<_stBattleError>(StageId.STAGE_709).enError);
    }

    [Fact]
    public void A_daily_loss_for_no_open_battle_is_refused_in_the_daily_dungeons_own_words()
    {
        // No battle is started here, and the answer must be the daily dungeon's error type rather
        // than _stBattleError.
        var loss = new _stDailyDungeonLoseReq { stBattle = new() { kStage = First } };
        var refusal = client.Ask<_stDailyDungeonError>(DailyDungeon_CL2AG.RmiID.Rmi_DailyDungeonLoses, loss);

        Assert.Equal(_enDailyDungeonError.ERR_Failed, refusal.enError);
    }

    [Fact]
    public void An_empty_team_starts_no_battle_and_pays_no_keys()
    {
        // Built by hand because Start names no team. The untouched 20 keys show that the team is
        // checked before the price is taken.
        var request = new _stBattleStartReq { kStage = First, kBattleTeamIndex = TeamId.TEAM3 };

        Assert.Equal(ERR_TeamData, client.Ask<_stBattleError>(Rmi_BattleStart, request).enError);
        Assert.Equal(20ul, Wren(account => account.Balance(Wealth.Key)));
    }

    [Theory]
    [InlineData(First, false, true)]
    [InlineData(First, true, false)]
    [InlineData(StageId.STAGE_TOWER_NORMAL_01, false, true)]
    [InlineData(StageId.STAGE_TOWER_NORMAL_01, true, true)]
    public void Without_room_for_another_creature_only_the_maps_sweep_starts(StageId stage, bool sweep, bool refused)
    {
        // Prepares everything but room: a team of five, three stars and 5 hearts for the sweep.
        // The capacity is set after the grants, so that it equals the number of creatures and
        // leaves no place free. The purse is taken last, so that a later difference can only come
        // from the start.
        var purse = Wren(account =>
        {
            account.MembersOf(TeamId.TEAM1).ForEach(account.LeaveAllTeams);
            for (var position = 0; position < 5; position++) account.Join(TeamId.TEAM1, account.GrantCreature(CreatureId.Nami4), position);
            (account.CreatureCapacity, account.Stars[First]) = (account.Creatures.Count, 3);
            account.SetBalance(Wealth.Heart, 5);
            return Purse(account);
        });

        if (!refused)
        {
            Assert.True(Start<_stBattleStartAck>(stage, sweep).bDissipationFlag);
            return;
        }

        // Comparing the whole purse shows that a refused start takes neither keys nor hearts.
        Assert.Equal(ERR_CreatureInvenLack, Start<_stBattleError>(stage, sweep).enError);
        Assert.Equal(purse, Wren(Purse));
    }

    [Fact]
    public void A_sweep_needs_three_stars_and_costs_hearts_instead_of_keys()
    {
        // With hearts at hand, the first refusal can only come from the missing stars.
        Wren(account => account.SetBalance(Wealth.Heart, 5));
        Assert.Equal(ERR_NoDissipation, Start<_stBattleError>(First, sweep: true).enError);

        Wren(account => account.WinStage(First, 3));
        var start = Start<_stBattleStartAck>(First, sweep: true);
        // The sweep takes all 5 hearts and leaves the 20 keys alone.
        Assert.Equal((true, 0ul, 20ul), (start.bDissipationFlag, start.kHeart, start.kKey));
        Assert.Equal(7ul, Win<_stBattleResultAck>(3).stCurrency.kInc.kGold);
        // The stars are still there but the hearts are at 0, and this lack is refused with the
        // same error as missing stars.
        Assert.Equal(ERR_NoDissipation, Start<_stBattleError>(First, sweep: true).enError);
    }

    /// <summary>The client sweeps a track's newest floor, but while the boss waits it offers the boss alone, and no sweep.</summary>
    [Fact]
    public void A_tower_floor_is_swept_only_while_the_towers_boss_does_not_wait()
    {
        Wren(account =>
        {
            for (var position = 0; position < 5; position++) account.Join(TeamId.TEAM1, account.GrantCreature(CreatureId.Nami4), position);
        });
        // Win reports First only, so the tower floor needs a result request of its own.
        var floor = new _stBattleResultReq { stBattle = new() { kStage = StageId.STAGE_TOWER_NORMAL_01, kWinGrade = 1 } };
        Assert.True(Start<_stBattleStartAck>(StageId.STAGE_TOWER_NORMAL_01, sweep: true).bDissipationFlag);
        Assert.True(client.Ask<_stBattleResultAck>(Rmi_BattleResult, floor).bFirstClear);

        // That floor was the normal track's last, so the boss waits now.
        Assert.Equal(ERR_NoDisspationBossStage, Start<_stBattleError>(StageId.STAGE_TOWER_NORMAL_01, sweep: true).enError);
        // Only the sweep that started is counted; the refused one leaves the number at 1.
        Assert.Equal(1, Wren(account => account.Part<TowerState>().Sweeps));

        // Records the boss as beaten directly in the account, without a battle, which opens the
        // floor to sweeps again.
        Wren(account => account.WinStage(StageId.STAGE_TOWER_END_01, 1));
        Assert.True(Start<_stBattleStartAck>(StageId.STAGE_TOWER_NORMAL_01, sweep: true).bDissipationFlag);
    }

    [Fact]
    public void The_gold_and_experience_subscriptions_raise_a_wins_gold_and_experience_by_half_while_they_run()
    {
        (ulong Gold, ulong Experience, string Told) Won()
        {
            // Each call plays a whole battle, because a win can be reported only once for each
            // start.
            Start<_stBattleStartAck>(First);
            var result = Win<_stBattleResultAck>(3);
            return (result.stCurrency.kInc.kGold, Assert.Single(result.vBattleCreature).kIncExp, Told(result));
        }

        Assert.Equal((7ul, 20ul, ""), Won());
        Wren(account => account.SetBalance(Wealth.Diamond, 600));
        foreach (var goods in new[] { GoodsId.GOLD_SUBSCRIBE, GoodsId.EXP_SUBSCRIBE })
        {
            client.Ask<_stShopBuyAck>(Shop_CL2AG.RmiID.Rmi_ShopBuy, new _stShopBuyReq
            {
                stShopBuyGood = new() { kCategoryType = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_MISC, kShopGoodID = goods },
            });
        }

        // Read after the purchases, so that the difference below is the win's gold alone.
        var gold = Wren(account => account.Balance(Wealth.Gold));
        // Half more than 7 is 10.5, which is cut to 10, while 20 experience becomes 30. The
        // subscriptions are told in this order, gold first.
        Assert.Equal((10ul, 30ul, "PayGoldEvent PayExpEvent"), Won());
        Assert.Equal(gold + 10, Wren(account => account.Balance(Wealth.Gold)));

        Now = Now.AddDays(31);
        Assert.Equal((7ul, 20ul, ""), Won());
    }

    [Fact]
    public void A_tributes_guild_buff_raises_a_wins_gold_and_experience_until_it_ends()
    {
        // This tribute's buff adds half again to a win's gold and experience.
        Wren(account =>
        {
            var record = account.Part<GuildRecord>();
            (record.BuffKind, record.BuffEndsAt) = (DATA_GUILD_TRIBUTE._enTributeEnum.Free_01, Now.AddHours(1));
        });

        Start<_stBattleStartAck>(First);
        var boosted = Win<_stBattleResultAck>(3);
        Assert.Equal((10ul, 30ul, "GuildAttendence"),
            (boosted.stCurrency.kInc.kGold, Assert.Single(boosted.vBattleCreature).kIncExp, Told(boosted)));

        // The clock now stands exactly at BuffEndsAt, so this checks that the end itself no longer
        // counts as running.
        Now = Now.AddHours(1);
        Start<_stBattleStartAck>(First);
        var ended = Win<_stBattleResultAck>(3);
        Assert.Equal((7ul, 20ul, ""), (ended.stCurrency.kInc.kGold, Assert.Single(ended.vBattleCreature).kIncExp, Told(ended)));
    }

    [Theory]
    [InlineData(17, 7, "")]
    [InlineData(18, 10, "Stage_Gold")]
    [InlineData(21, 10, "Stage_Gold")]
    [InlineData(22, 7, "")]
    public void The_evenings_hot_time_pays_the_gold_that_it_announces_during_its_hours(int hour, ulong gold, string told)
    {
        // The rows stand on both sides of each edge: the bonus runs from 18:00 inclusive to 22:00
        // exclusive.
        Now = Now.Date.AddHours(hour);
        var balance = Wren(account => account.Balance(Wealth.Gold));
        Start<_stBattleStartAck>(First);
        var result = Win<_stBattleResultAck>(3);

        Assert.Equal((gold, told), (result.stCurrency.kInc.kGold, Told(result)));
        Assert.Equal(balance + gold, Wren(account => account.Balance(Wealth.Gold)));

        // The clock that the client asks for tells the same bonus, with its hours.
        var clock = client.Ask<_stServerDateTimeAck>(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        // Tuples compare by value, so the two lists must agree field by field and in order;
        // outside the hours both are empty.
        Assert.Equal(
            result.vHotTimeEventInfo.Select(boost => (boost.nNo, boost.enEventType, boost.nAddValue, boost.kMsg,
                boost.dStartDate.GetDateTime(), boost.dEndDate.GetDateTime())),
            clock.vHotTimeEventInfo.Select(boost => (boost.nNo, boost.enEventType, boost.nAddValue, boost.kMsg,
                boost.dStartDate.GetDateTime(), boost.dEndDate.GetDateTime())));
        // Assert.All passes on an empty list, so this checks something only in the rows for 18 and
        // 21.
        Assert.All(clock.vHotTimeEventInfo, boost => Assert.Equal((Now.Date.AddHours(18), Now.Date.AddHours(22), "+50%"),
            (boost.dStartDate.GetDateTime(), boost.dEndDate.GetDateTime(), boost.kMsg)));
    }

    [Theory]
    [InlineData(Army.WARRIOR, 4, true)]
    [InlineData(Army.WARRIOR, 3, false)]
    [InlineData(Army.PRIEST, 5, false)]
    public void Four_of_the_days_army_earn_a_fifth_more_gold_whatever_the_client_claims(Army day, int fielded, bool earns)
    {
        while (ServerTimeModule.BonusArmy(Now) != day) Now = Now.AddDays(1);
        // The first fielded positions get the day's creature and the rest get Jane3: with 4,
        // positions 0 to 3 count and position 4 does not. The priest row fills all five places and
        // still expects no bonus.
        Wren(account =>
        {
            account.MembersOf(TeamId.TEAM1).ForEach(account.LeaveAllTeams);
            var kind = day == Army.PRIEST ? CreatureId.Nami4 : CreatureId.Richard1;
            for (var position = 0; position < 5; position++)
            {
                account.Join(TeamId.TEAM1, account.GrantCreature(position < fielded ? kind : CreatureId.Jane3), position);
            }
        });

        Start<_stBattleStartAck>(First);
        // The client claims the opposite of what is due, so the expected answer can come only from
        // the server's own reckoning.
        var result = client.Ask<_stBattleResultAck>(Rmi_BattleResult, new _stBattleResultReq
        {
            stBattle = new() { kStage = First, kWinGrade = 3 },
            bBonusCreatureClass = !earns,
        });

        // A fifth more than 7 is 8.4, which is cut to 8.
        Assert.Equal((earns, earns ? 8ul : 7ul), (result.bBonusCreatureClass, result.stCurrency.kInc.kGold));
    }

    [Fact]
    public void A_star_claim_is_refused_in_its_own_answer_with_the_reason_and_paid_once()
    {
        const WorldType Home = WorldType.StageWorld00;
        Wren(account => account.WinStage(First, 3));
        (WorldType World, byte Stars, _enBattleError Result)[] claims =
        [
            (Home, 6, ERR_LackStarArrayReward), (Home, 4, ERR_StrangeArrayRewardStage),
            (WorldType.StageWorld05, 3, ERR_StrangeArrayRewardStage),
            (Home, 3, ERR_Success), (Home, 3, ERR_PreRecvArrayReward),
        ];

        // The claims run in order against the three stars recorded above, and the last one repeats
        // the successful one, so it must stay behind it.
        var gold = Wren(account => account.Balance(Wealth.Gold));
        foreach (var (world, stars, result) in claims)
        {
            var claim = new _stBattleArrayReward { kBattleArea = world, kStarCount = stars };
            var answer =
                client.Ask<_stBattleArrayRewardAck>(Rmi_BattleArrayReward, new _stBattleArrayRewardReq { kRecvBattleArrayReward = claim });
            // A refusal comes in the same answer type as a payment, with the reason in kResult and
            // the claimed world and stars repeated.
            Assert.Equal((result, world, stars),
                (answer.kResult, answer.kRecvBattleArrayReward.kBattleArea, answer.kRecvBattleArrayReward.kStarCount));
        }

        // Of the five claims only the successful one pays, and it pays 7 gold.
        Assert.Equal(gold + 7, Wren(account => account.Balance(Wealth.Gold)));
    }

    /// <summary>
    /// Joins the counts of the purse in wire order, so that one string comparison covers all of
    /// them.
    /// </summary>
    private static string Purse(Account account) => string.Join(" ", account.PurseToWire().Select(wealth => wealth.kWealthCount));

    /// <summary>
    /// Gives the event types in the order sent, separated by spaces, and an empty string when no
    /// bonus applied.
    /// </summary>
    private static string Told(_stBattleResultAck result) => string.Join(" ", result.vHotTimeEventInfo.Select(boost => boost.enEventType));

    private T Start<T>(StageId stage, bool sweep = false) =>
        client.Ask<T>(Rmi_BattleStart, new _stBattleStartReq { kStage = stage, bDissipationFlag = sweep });

    /// <summary>
    /// Reports on First whatever stage was started, and opens no battle itself, so a Start must
    /// come before it for the win to be accepted.
    /// </summary>
    private T Win<T>(byte stars) =>
        client.Ask<T>(Rmi_BattleResult, new _stBattleResultReq { stBattle = new() { kStage = First, kWinGrade = stars } });
}
