/*
 * Plays guild raids through a wire client against a test server, whose clock, Now, the tests move
 * by hand, and checks the acknowledgements or refusal codes that come back. A battle test logs a
 * player on with Play, puts the account in a guild with Enlist, then starts a battle before it
 * reports the result, since a finished battle takes no second report. The day arithmetic and the
 * members' totals are checked by direct calls, without a client. The last ranking test writes
 * scores straight into the raid board and works out the expected order from the members' scores.
 */
using System.Globalization;
using static Thistlecrown.Protocol._enGuildRaidError;
using static Thistlecrown.Protocol._enGuildRaidRewardState;
using static Thistlecrown.Protocol.GuildRaid_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>The guild raid's day, its tickets and battles, the guild's shared score, the rankings and the reward of an ended day.</summary>
public sealed class GuildRaidTests : ServerTest
{
    /// <summary>
    /// Names a Monday level, so a start with it only succeeds while Now is on a Monday before
    /// 21:00. The tests share it; one that needs another stage or level builds its own request.
    /// </summary>
    private static readonly _stGuildRaidBattleStartReq EasyStart =
        new() { kStageID = StageId.STAGE_GUILD_RAID_00, kStageLevel = DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY };

    /// <summary>The open day, its end, and the last ended day, from a few moments of a Monday and the Tuesday after.</summary>
    [Theory]
    [InlineData("2030-05-06T00:00", "2030-05-06", "2030-05-05")]
    [InlineData("2030-05-06T20:59", "2030-05-06", "2030-05-05")]
    [InlineData("2030-05-06T21:00", "2030-05-06", "2030-05-05")]
    [InlineData("2030-05-06T21:01", "2030-05-07", "2030-05-06")]
    [InlineData("2030-05-06T23:59", "2030-05-07", "2030-05-06")]
    [InlineData("2030-05-07T00:00", "2030-05-07", "2030-05-06")]
    public void Every_moment_has_a_raid_day_whose_end_and_claim_lie_less_than_a_day_ahead(string at, string day, string ended)
    {
        // Parse leaves the kind unspecified; SpecifyKind marks the time as UTC without shifting
        // the hour, so the rows mean the same in any time zone.
        var now = DateTime.SpecifyKind(DateTime.Parse(at, CultureInfo.InvariantCulture), DateTimeKind.Utc);
        // DateTime equality ignores the kind, so the unmarked expected date can match. The day
        // turns at 21:01 and not at 21:00, because the minute in which the scores are counted
        // still belongs to the old day.
        Assert.Equal(DateTime.Parse(day, CultureInfo.InvariantCulture), RaidDays.DayAt(now));
        Assert.Equal(DateTime.Parse(ended, CultureInfo.InvariantCulture), RaidDays.LastEnded(now));

        // The labels show hours and minutes only, so what they count down to is never a day or more away.
        var left = RaidDays.EndOf(RaidDays.DayAt(now)) - now;
        // Both bounds are allowed, and two rows touch them: at 21:00 nothing is left of Monday,
        // and at 21:01 Tuesday's end at 21:00 is 23 hours and 59 minutes off.
        Assert.InRange(left, TimeSpan.Zero, TimeSpan.FromHours(24) - TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void A_battle_takes_a_ticket_counts_its_capped_score_once_and_moves_the_guilds_score()
    {
        var client = Play();
        // A player without a guild is refused even the raid's information, so this has to be asked
        // before Enlist.
        Assert.Equal(enGuildRaidError_NewUser, Refusal(client, Rmi_GuildRaidInfo, new _stGuildRaidInfoReq()));
        Wren(Enlist);
        var before = Info(client);
        Assert.Equal((byte)DayOfWeek.Monday, before.kGuildRaidDay);
        Assert.True(before.kStartDate.GetDateTime() < Now && before.kEndDate.GetDateTime() > Now);
        Assert.Equal(3ul, before.kGuildRaidUserInfo.kGuildRaidTicket);

        Assert.Equal(2ul, client.Ask<_stGuildRaidBattleStartAck>(Rmi_GuildRaidBattleStart, EasyStart).kUpdateTicket);
        var result = Report(client, score: 1_000_000);
        // The reported million is cut to 60,000, and the capped figure is what the guild's, the
        // member's and the ranking's scores show below.
        Assert.Equal((60_000ul, (byte)1), (result.kAddScore, result.kUpdatePlayCount));
        Assert.Equal((ulong)GuildRaidModule.MostTokensABattle, result.kAddGuildToken);
        Assert.Equal(result.kUpdateGuildToken, Wren(account => account.Balance(Wealth.GuildToken)));
        // The first report closed the battle, so even a score of 1 is refused now.
        Assert.Equal(enGuildRaidError_Score, Refusal(client, Rmi_GuildRaidBattleResult, ResultOf(1)));

        var after = Info(client);
        // Compared as a difference, because the other members of the guild may have scores of
        // their own today.
        Assert.Equal(before.kGuildRaidInfo.kGuildRaidCurrDailyScore + 60_000, after.kGuildRaidInfo.kGuildRaidCurrDailyScore);
        Assert.Equal((60_000ul, (byte)1, 2ul), (after.kGuildRaidUserInfo.kGuildRaidScore, after.kGuildRaidUserInfo.kGuildRaidPlayCount,
            after.kGuildRaidUserInfo.kGuildRaidTicket));
        // What the ranking shows of a member is as the member is now.
        var leader = Wren(account =>
        {
            account.Part<ArenaRecord>().VipLevel = 4;
            return account.LeaderId;
        });
        // Without this check, a player with no leader would let the comparison of kCreatureID
        // below pass on two empty values.
        Assert.NotEqual(CreatureId.CREATURE_NONE, leader);
        var easy = client.Ask<_stGuildRaidGetMemberRankListAck>(Rmi_GuildRaidGetMemberRankList,
            new _stGuildRaidGetMemberRankListReq { kRankType = _enGuildRaidRankType.enGuildRaidRankType_Member_Easy }).kRankList;
        // OrderByDescending is stable, so members with equal scores may stand in any order here;
        // only a lower score before a higher one fails.
        Assert.Equal(easy.OrderByDescending(member => member.kGuildRaidScore).Select(member => member.kCharName),
            easy.Select(m => m.kCharName));
        Assert.Contains(easy, member => member is { kCharName: "Wren", kGuildRaidScore: 60_000, kGuildRaidPlayCount: 1 }
            && member.kCreatureID == leader && member.kCharVIPLevel == (DATA_VIP._enVIPGrade)4);
        // Skip(1) zipped with the whole list pairs each member with the one before it. Equal
        // scores must share a rank and different scores must not: of 60,000, 60,000 and 50,000,
        // the first two have one rank and the third another.
        Assert.All(easy.Skip(1).Zip(easy), pair => Assert.Equal(pair.First.kGuildRaidScore == pair.Second.kGuildRaidScore,
            pair.First.kUserRank == pair.Second.kUserRank));
    }

    /// <summary>
    /// A member's scores add up over the raids ranked; the best come first, equal scores by name and then as they were met, as the
    /// member ranking shows them.
    /// </summary>
    [Theory]
    [InlineData(0, "Ada 150 3, Ada 150 2, Ash 150 1, Bram 150 1")]
    [InlineData(1, "Ash 150 1, Bram 150 1, Ada 100 2, Ada 90 1")]
    [InlineData(2, "Ada 50 1")]
    [InlineData(3, "Ada 60 1")]
    public void The_members_totals_add_their_raids_and_come_best_first(int level, string expected)
    {
        RaidMember Member(ulong number, string name) => new(number, name, 10, CreatureId.CREATURE_NONE, IsSimulated: false);
        // Two members are named Ada, with numbers 1 and 4, so totals added up by name instead of
        // by member would fail.
        var (ada, bram, ash, otherAda) = (Member(1, "Ada"), Member(2, "Bram"), Member(3, "Ash"), Member(4, "Ada"));
        // The order matters for ties. At level 0 the first Ada has 60 + 50 + 40 = 150 in three
        // raids and the other 60 + 90 = 150 in two; their names tie as well, so the one met first
        // leads. Bram is met before Ash, yet follows by name.
        List<MemberScore> scores =
        [
            new(ada, 1, 60, 1), new(bram, 1, 150, 1), new(ada, 2, 50, 1), new(ash, 1, 150, 1), new(ada, 1, 40, 1),
            new(otherAda, 3, 60, 1), new(otherAda, 1, 90, 1),
        ];

        // Level 0 takes the raids of every level; another number takes only its own, so level 1
        // leaves the first Ada 60 + 40 = 100.
        var totals = GuildRaidModule.MemberTotals(scores, level);

        Assert.Equal(expected, string.Join(", ", totals.Select(total => $"{total.Member.Name} {total.Score} {total.Plays}")));
        if (level == 0) Assert.Equal([1ul, 4ul, 3ul, 2ul], totals.Select(total => total.Member.CharNo));
    }

    [Fact]
    public void Tickets_the_day_and_the_stage_are_checked_before_a_battle_starts()
    {
        var client = Play();
        Wren(Enlist);
        var tuesday =
            new _stGuildRaidBattleStartReq { kStageID = StageId.STAGE_GUILD_RAID_00, kStageLevel = DATA_GUILDRAID.Enum.GUILDRAID_TUE_EASY };
        Assert.Equal(enGuildRaidError_Table, Refusal(client, Rmi_GuildRaidBattleStart, tuesday));
        var elsewhere =
            new _stGuildRaidBattleStartReq { kStageID = StageId.STAGE_100, kStageLevel = DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY };
        Assert.Equal(enGuildRaidError_Stage, Refusal(client, Rmi_GuildRaidBattleStart, elsewhere));
        // A guild raid stage and a level of the right day aren't enough by themselves: the two
        // have to belong together.
        var noBoss =
            new _stGuildRaidBattleStartReq { kStageID = StageId.STAGE_GUILD_RAID_01, kStageLevel = DATA_GUILDRAID.Enum.GUILDRAID_MON_HARD };
        Assert.Equal(enGuildRaidError_Stage, Refusal(client, Rmi_GuildRaidBattleStart, noBoss));
        // All three tickets are still there, so the refused starts above took none.
        for (var ticket = 0; ticket < 3; ticket++)
        {
            client.Ask<_stGuildRaidBattleStartAck>(Rmi_GuildRaidBattleStart, EasyStart);
            Report(client, score: 100);
        }

        // Asked while the raids are still open, since after 21:00 the hour is refused before the
        // tickets matter.
        Assert.Equal(enGuildRaidError_Ticket, Refusal(client, Rmi_GuildRaidBattleStart, EasyStart));

        // The raids of the day end at nine in the evening and are counted for a minute; until midnight the next day's are to come.
        Now = Now.Date + RaidDays.FightingTime;
        Assert.Equal(enGuildRaidError_Calculate, Refusal(client, Rmi_GuildRaidBattleStart, EasyStart));
        Now += RaidDays.Grace;
        // At 21:01 the raid day is already Tuesday, but its raids haven't begun, so the answer
        // changes from Calculate to Stage.
        Assert.Equal(enGuildRaidError_Stage, Refusal(client, Rmi_GuildRaidBattleStart, EasyStart));
        var waiting = Info(client);
        Assert.Equal((byte)DayOfWeek.Tuesday, waiting.kGuildRaidDay);
        Assert.True(waiting.kStartDate.GetDateTime() > Now);
        // Tickets belong to the raid day: the three spent on Monday are back as soon as Tuesday's
        // day opens, before its first battle.
        Assert.Equal(3ul, waiting.kGuildRaidUserInfo.kGuildRaidTicket);
    }

    [Fact]
    public void After_the_days_raids_the_members_who_fought_collect_their_guilds_reward_once()
    {
        var wren = Play();
        var ash = Play("Ash");
        Wren(Enlist);
        // Ash joins a guild but never fights, which is why no reward waits for it below.
        Server.Edit(world => Enlist(world.FindAccount("Ash")!));
        wren.Ask<_stGuildRaidBattleStartAck>(Rmi_GuildRaidBattleStart, EasyStart);
        Report(wren, score: 2_500);
        Assert.Equal(enGuildRaidError_Reward, Refusal(wren, Rmi_GuildRaidGetReward, new _stGuildRaidGetRewardReq()));

        // 21:01 is the first moment at which Monday counts as ended, and so the first at which its
        // reward can be claimed.
        Now = Now.Date + RaidDays.FightingTime + RaidDays.Grace;
        var update = wren.Ask<_stGuildRaidUpdateDataAck>(Rmi_GuildRaidUpdateData);
        Assert.Equal(enGuildRaidRewardState_Recv, update.kRewardState);
        Assert.True(update.kEndDate.GetDateTime() > Now);
        Assert.Equal(enGuildRaidRewardState_None, Info(ash).kGuildRaidUserInfo.kGuildRaidRewardState);

        var tokens = Wren(account => account.Balance(Wealth.GuildToken));
        var reward = wren.Ask<_stGuildRaidGetRewardAck>(Rmi_GuildRaidGetReward, new _stGuildRaidGetRewardReq());
        Assert.InRange(reward.kAddToken, 5ul, 20ul);
        Assert.Equal(tokens + reward.kAddToken, reward.kUpdateToken);
        Assert.Equal(enGuildRaidRewardState_Complete, Info(wren).kGuildRaidUserInfo.kGuildRaidRewardState);
        // A second claim gets the same refusal as the one made too early.
        Assert.Equal(enGuildRaidError_Reward, Refusal(wren, Rmi_GuildRaidGetReward, new _stGuildRaidGetRewardReq()));

        // The claim lasts until the next day's raids have been counted.
        Now = Now.Date.AddDays(1) + RaidDays.FightingTime + RaidDays.Grace;
        // The last ended day is now Tuesday, on which Wren didn't fight, so the state is None
        // rather than Complete.
        Assert.Equal(enGuildRaidRewardState_None, Info(wren).kGuildRaidUserInfo.kGuildRaidRewardState);
    }

    [Fact]
    public void The_guild_ranking_ranks_every_guild_by_its_weekly_score_with_the_own_guild_apart()
    {
        var client = Play();
        Wren(Enlist);
        var ranking = client.Ask<_stGuildRaidGetRankListAck>(Rmi_GuildRaidGetRankList,
            new _stGuildRaidGetRankListReq { kRankType = _enGuildRaidRankType.enGuildRaidRankType_Total_Week });
        Assert.True(ranking.kRankList.Count > 1);
        // Guild ranks run from 1 without gaps or repeats, even on equal scores, unlike the member
        // ranking, where ties share a rank.
        Assert.Equal(Enumerable.Range(1, ranking.kRankList.Count).Select(rank => (uint)rank),
            ranking.kRankList.Select(guild => guild.kGuildRaidRank));
        Assert.Equal(ranking.kRankList.OrderByDescending(guild => guild.kGuildRaidScore), ranking.kRankList);
        var own = Assert.Single(ranking.kRankList, guild => guild.kGuildName == ranking.kMyRankList.kGuildName);
        Assert.Equal((own.kGuildRaidRank, own.kGuildRaidScore), (ranking.kMyRankList.kGuildRaidRank, ranking.kMyRankList.kGuildRaidScore));
    }

    /// <summary>A guild raid's start names no team, so the result's claim counts when one of the player's teams bears it out.</summary>
    [Theory]
    [InlineData(4, true, 24)]
    [InlineData(4, false, 20)]
    [InlineData(3, true, 20)]
    public void Four_of_the_days_army_in_a_team_earn_a_fifth_more_tokens(int warriors, bool claims, int tokens)
    {
        Now = new(2030, 6, 3, 12, 0, 0, DateTimeKind.Utc);
        // Guards the date chosen: EasyStart needs a Monday, and the bonus needs the warriors' day.
        Assert.Equal((DayOfWeek.Monday, Army.WARRIOR), (Now.DayOfWeek, ServerTimeModule.BonusArmy(Now)));
        var client = Play();
        Wren(account =>
        {
            Enlist(account);
            const TeamId team = TeamId.TEAM3;
            // The team is emptied first, so that it holds just the five creatures granted below.
            account.MembersOf(team).ForEach(account.LeaveAllTeams);
            for (var position = 0; position < 5; position++)
            {
                // With 4 warriors, positions 0 to 3 get Richard1 and position 4 gets Jane3.
                account.Join(team, account.GrantCreature(position < warriors ? CreatureId.Richard1 : CreatureId.Jane3), position);
            }
        });

        client.Ask<_stGuildRaidBattleStartAck>(Rmi_GuildRaidBattleStart, EasyStart);
        var report = ResultOf(1_000_000);
        report.bBonusCreatureClass = claims;
        // A score over the cap earns 20 tokens, and the bonus adds a fifth: 20 + 4 = 24. A claim
        // with three warriors, or four without a claim, stays at 20.
        Assert.Equal((ulong)tokens, client.Ask<_stGuildRaidBattleResultAck>(Rmi_GuildRaidBattleResult, report).kAddGuildToken);
    }

    [Theory]
    [InlineData(_enGuildRaidRankType.enGuildRaidRankType_Total_Daily)]
    [InlineData(_enGuildRaidRankType.enGuildRaidRankType_Total_Week)]
    public void The_guild_ranking_orders_every_guild_as_its_members_scores_add_up_with_ties_going_to_the_older_guild(
        _enGuildRaidRankType type)
    {
        // A Wednesday, so that the day before, which gets a score in the weekly case, lies in the
        // same week.
        Now = new DateTime(2030, 5, 8, 12, 0, 0, DateTimeKind.Utc);
        var client = Play();
        Wren(Enlist);
        var daily = type == _enGuildRaidRankType.enGuildRaidRankType_Total_Daily;

        // Founded guilds: two without a score, two that tie with each other, and one that ties with a simulated guild.
        Server.Edit(world =>
        {
            var (board, raids, today) = (Guilds.Board(world), GuildRaidBoard.Of(world), RaidDays.DayAt(world.Now));
            var simulated = RaidGuilds.Find(world, (ulong)board.Keys()[1])!;
            // Read over the same span as the ranking asked for, so that the last founded guild,
            // given just this score, ties with the simulated one.
            var tie = daily ? RaidStandings.Daily(world, simulated, today, world.Now)
                : RaidStandings.Weekly(world, simulated, today, world.Now);
            var keys = Enumerable.Range(0, 5).Select(i => (ulong)board.Found($"Founded{i}", world.Now).Key).ToList();
            board.Save();
            raids.Add(keys[2], today, 9001, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, 4_000);
            // 3,000 + 1,000 ties with the 4,000 of the guild before. In the weekly case the 3,000
            // falls on the day before, so the tie also shows that earlier days count.
            raids.Add(keys[3], today.AddDays(daily ? 0 : -1), 9002, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, 3_000);
            raids.Add(keys[3], today, 9003, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, 1_000);
            raids.Add(keys[4], today, 9004, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, tie);
        });
        var expected = Server.Edit(world =>
        {
            var today = RaidDays.DayAt(world.Now);
            // The + 1 includes today: were the week to start on Monday the 6th, Wednesday the 8th
            // would give 2 + 1 = 3 days.
            var days = daily ? [today] : Enumerable.Range(0, (today - RaidDays.WeekOf(today)).Days + 1)
                .Select(offset => RaidDays.WeekOf(today).AddDays(offset)).ToList();
            // Adds up single members' scores day by day instead of asking for the guild's total,
            // so the ranking is checked against another path. Ties go to the lower key, which is
            // the older guild.
            return Guilds.Board(world).Keys().Select(key => RaidGuilds.Find(world, (ulong)key)!)
                .Select(guild => (guild.Key, guild.Name,
                    Score: days.Sum(day => RaidStandings.Of(world, guild, day, world.Now).Sum(score => score.Score))))
                .OrderByDescending(guild => guild.Score).ThenBy(guild => guild.Key).ToList();
        });
        // Makes sure that the expected list does end in a tie, that of the guilds without a score.
        Assert.Equal(expected[^1].Score, expected[^2].Score);
        var own = Wren(account => (ulong)Guilds.Of(account)!.Key);

        var ranking = client.Ask<_stGuildRaidGetRankListAck>(Rmi_GuildRaidGetRankList, new _stGuildRaidGetRankListReq { kRankType = type });
        Assert.Equal(expected.Select((guild, place) => ((uint)place + 1, guild.Name, (ulong)guild.Score)),
            ranking.kRankList.Select(guild => (guild.kGuildRaidRank, guild.kGuildName, guild.kGuildRaidScore)));
        // Counts from 0, hence the + 1 for the rank. A guild missing from the list would give -1
        // and fail at the index below.
        var place = expected.FindIndex(guild => guild.Key == own);
        Assert.Equal(((uint)place + 1, expected[place].Name, (ulong)expected[place].Score),
            (ranking.kMyRankList.kGuildRaidRank, ranking.kMyRankList.kGuildName, ranking.kMyRankList.kGuildRaidScore));
    }

    /// <summary>
    /// Drops the guild that Guilds.Enlist returns, so that the method can be passed as an action on
    /// an account.
    /// </summary>
    private static void Enlist(Account account) => Guilds.Enlist(account);

    private static _stGuildRaidInfoAck Info(WireClient client) =>
        client.Ask<_stGuildRaidInfoAck>(Rmi_GuildRaidInfo, new _stGuildRaidInfoReq());

    /// <summary>
    /// Builds a new request on each call, so a test may change its copy, as the one for the token
    /// bonus does. Stage and level have to match EasyStart.
    /// </summary>
    private static _stGuildRaidBattleResultReq ResultOf(ulong score) => new()
    {
        kStageID = StageId.STAGE_GUILD_RAID_00, kStageLevel = DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, kScore = score,
    };

    private static _stGuildRaidBattleResultAck Report(WireClient client, ulong score) =>
        client.Ask<_stGuildRaidBattleResultAck>(Rmi_GuildRaidBattleResult, ResultOf(score));

    /// <summary>
    /// Reads the answer as an error record, so it is only for requests that the server should
    /// refuse.
    /// </summary>
    private static _enGuildRaidError Refusal(WireClient client, Enum request, object record) =>
        client.Ask<_stGuildRaidError>(request, record).enErr;
}
