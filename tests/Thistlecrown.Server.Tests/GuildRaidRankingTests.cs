using static Thistlecrown.Protocol._enGuildMemberState;
using static Thistlecrown.Protocol._enGuildRaidRankType;
using static Thistlecrown.Protocol.GuildRaid_CL2AG.RmiID;
using Span = Thistlecrown.Server.RaidTotals.Span;

namespace Thistlecrown.Server.Tests;

/// <summary>
/// The ranking of all guilds, read from the kept totals, against the ranking that adding up every guild's score rows and its
/// simulated members' battles gives, among more guilds than a page holds, many of them tied.
/// </summary>
public sealed class GuildRaidRankingTests : ServerTest
{
    private const int Founded = 70;
    private const int Page = 50;

    private static readonly DATA_GUILDRAID.Enum Raid = DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY;

    [Fact]
    public void The_kept_totals_rank_every_guild_as_adding_up_all_their_scores_does_through_a_day_and_a_week_change()
    {
        // A Sunday: its raids are counted at nine in the evening, and then Monday's are to come, in a new week.
        var (wren, ash) = Enlisted(new DateTime(2030, 5, 12, 9, 0, 0, DateTimeKind.Utc));
        var keys = Server.Edit(world =>
        {
            var board = Guilds.Board(world);
            var founded = Enumerable.Range(0, Founded).Select(i => board.Found($"Tied{i}", world.Now)).ToList();

            // Some of the town's players go over to founded guilds, whose totals then follow their battles of the week.
            var movers = board.Guilds.Take(6)
                .SelectMany(guild => guild.Joined.Where(member => member.IsSimulated && member.State != eGuildMemberState_Captain).Take(2))
                .ToList();
            foreach (var (i, mover) in movers.Index()) Move(board, mover.CharNo, founded[i * 5]);
            board.Save();

            // Scores of few sizes, over the days of the week and the Sunday before it, so that many guilds tie, and some of today.
            var (raids, dice, week) = (GuildRaidBoard.Of(world), new Random(5), RaidDays.WeekOf(world.Now));
            foreach (var (i, guild) in founded.Index().Where(each => each.Index % 3 != 0))
            {
                var day = i % 4 == 1 ? world.Now.Date : week.AddDays(dice.Next(-1, 7));
                raids.Add((ulong)guild.Key, day, (ulong)(9000 + i), Raid, 1000 * dice.Next(1, 4));
            }

            var captain = world.FindAccount("Ash")!;
            var last = board.Found("Ashgrove", world.Now);
            last.Members.Add(GuildTown.EntryOf(captain, eGuildMemberState_Captain, world.Now));
            return founded.Select(guild => guild.Key).ToList();
        });
        Check(wren, ash);

        Now = Now.Date.AddHours(20).AddMinutes(30);
        Server.Edit(world =>
        {
            // Town players change guilds in the middle of the week, one leaving a guild that then has none, and a guild with a
            // score closes.
            var board = Guilds.Board(world);
            var mover = board.Guilds.First().Joined.First(member => member is { IsSimulated: true, State: eGuildMemberState_Member });
            Move(board, mover.CharNo, board.Find(keys[11])!);
            Move(board, board.Find(keys[0])!.Joined.Single(member => member.IsSimulated).CharNo, board.Find(keys[5])!);
            board.Close(board.Find(keys[1])!);
            GuildRaidBoard.Of(world).Add((ulong)keys[2], Now.Date, 9002, Raid, 3000);
        });
        Check(wren, ash);

        Now = Now.Date + RaidDays.FightingTime + RaidDays.Grace;
        Check(wren, ash);

        Now = Now.Date.AddDays(1).AddHours(10);
        Server.Edit(world =>
        {
            var (board, raids) = (Guilds.Board(world), GuildRaidBoard.Of(world));
            Move(board, board.Find(keys[11])!.Joined.First(member => member.IsSimulated).CharNo, board.Find(keys[12])!);
            foreach (var key in keys.Skip(20).Take(10)) raids.Add((ulong)key, Now.Date, 9100, Raid, 2000);
        });
        Check(wren, ash);

        Now = Now.Date + RaidDays.FightingTime + RaidDays.Grace;
        Check(wren, ash);
    }

    /// <summary>
    /// Once the rankings have been asked, a score reported, a guild closed and another founded count at once in the places asked
    /// later in the same transaction, as they do once it is stored: the score takes its guild past the others, the closed guild's
    /// place goes to those behind it, and the guilds at 0 make room for the new one by their keys.
    /// </summary>
    [Fact]
    public void The_places_follow_a_score_a_closed_guild_and_a_founded_one_at_once()
    {
        var wren = Play();
        Wren(account => Guilds.Enlist(account));
        var keys = Server.Edit(world =>
        {
            var (board, raids) = (Guilds.Board(world), GuildRaidBoard.Of(world));
            var founded = Enumerable.Range(0, 6).Select(i => board.Found($"Band{i}", world.Now)).ToList();
            foreach (var (i, guild) in founded.Index().Take(4))
                raids.Add((ulong)guild.Key, world.Now.Date, (ulong)(9000 + i), Raid, 1000 * (i + 1));
            return founded.Select(guild => guild.Key).ToList();
        });
        foreach (var type in (_enGuildRaidRankType[])[enGuildRaidRankType_Total_Daily, enGuildRaidRankType_Total_Week])
        {
            for (var asked = 0; asked < 2; asked++)
                wren.Ask<_stGuildRaidGetRankListAck>(Rmi_GuildRaidGetRankList, new _stGuildRaidGetRankListReq { kRankType = type });
        }

        foreach (var stored in (bool[])[false, true])
        {
            Server.Edit(world =>
            {
                if (!stored)
                {
                    var board = Guilds.Board(world);
                    GuildRaidBoard.Of(world).Add((ulong)keys[0], world.Now.Date, 9000, Raid, 100_000);
                    board.Close(board.Find(keys[2])!);
                    board.Found("Newcomers", world.Now);
                }

                RaidTotals.Settle(world);
                foreach (var span in (Span[])[Span.Day, Span.Week]) CheckTotals(world, span, AddedUp(world, span));
            });
        }
    }

    /// <summary>
    /// Rankings asked through a day, with nothing else done between them, each count the simulated members' battles fought since the
    /// one before, as adding up all the guilds' battles does.
    /// </summary>
    [Fact]
    public void Each_ranking_counts_the_battles_fought_since_the_one_before()
    {
        var (wren, ash) = Enlisted(new DateTime(2030, 5, 8, 0, 20, 0, DateTimeKind.Utc));
        Server.Edit(world => Guilds.Board(world).Found("Ashgrove", world.Now).Members
            .Add(GuildTown.EntryOf(world.FindAccount("Ash")!, eGuildMemberState_Captain, world.Now)));
        for (; Now < RaidDays.EndOf(Now.Date); Now += TimeSpan.FromMinutes(97)) Check(wren, ash);
    }

    /// <summary>
    /// A simulated guild that its last reading left with nothing due is shown from its row, without its members, in the list and
    /// to a player who is its member; at its next member's tribute the ranking reads it whole again, which plays the tribute, raises
    /// its level and stores that.
    /// </summary>
    [Fact]
    public void A_simulated_guild_is_ranked_from_its_row_until_its_next_tribute_raises_its_level()
    {
        Now = new DateTime(2030, 5, 6, 0, 1, 0, DateTimeKind.Utc);
        var wren = Play();
        var ash = Play("Ash");
        var own = Wren(account => Guilds.Enlist(account).Key);
        var (key, name, level, due) = Server.Edit(world =>
        {
            var next = Guilds.Board(world).Guilds.Where(guild => guild.Key != own)
                .Select(guild => (Guild: guild, Due: GuildTown.QuietUntil(guild, world.Now)))
                .First(each => CDATA_GUILD_MAIN.Get((DATA_GUILD_MAIN._enGuildLv)(each.Guild.Level + 1)) != null
                    && each.Due > world.Now && each.Due < world.Now.Date.AddDays(1));

            // So much experience that the next tribute fills the level, whatever it brings.
            next.Guild.Exp = Tributes.Span(next.Guild.Level);
            next.Guild.Members.Add(GuildTown.EntryOf(world.FindAccount("Ash")!, eGuildMemberState_Member, world.Now));
            return (next.Guild.Key, next.Guild.Name, next.Guild.Level, next.Due);
        });

        long Pages()
        {
            var before = Server.Edit(world => world.Database.PagesLookedAt);
            Assert.Equal((DATA_GUILD_MAIN._enGuildLv)level, Rank(wren, name));
            Assert.Equal((DATA_GUILD_MAIN._enGuildLv)level, Own(ash));
            return Server.Edit(world => world.Database.PagesLookedAt) - before;
        }

        // The first ranking of the minute folds the simulated members' battles into the totals, which the others find done.
        Now = due.AddMinutes(-1);
        Pages();
        var quiet = Pages();
        GuildBoard.ForgetKept(Server);
        var whole = Pages();
        Assert.True(quiet < whole, $"A ranking of quiet guilds read {quiet} pages, one that read them whole {whole}.");

        // The member's own guild is read whole first, as the list would read it.
        Now = due;
        Assert.Equal((DATA_GUILD_MAIN._enGuildLv)(level + 1), Own(ash));
        var stored = Server.Edit(world => world.Database.Run("SELECT state ->> '$.Level' FROM guilds WHERE key = $0", key));
        Assert.Equal(level + 1L, stored);
        Assert.Equal((DATA_GUILD_MAIN._enGuildLv)(level + 1), Rank(wren, name));
    }

    private static DATA_GUILD_MAIN._enGuildLv Rank(WireClient client, string name) =>
        Daily(client).kRankList.Single(guild => guild.kGuildName == name).kGuildLevel;

    private static DATA_GUILD_MAIN._enGuildLv Own(WireClient client) => Daily(client).kMyRankList.kGuildLevel;

    private static _stGuildRaidGetRankListAck Daily(WireClient client) => client.Ask<_stGuildRaidGetRankListAck>(
        Rmi_GuildRaidGetRankList, new _stGuildRaidGetRankListReq { kRankType = enGuildRaidRankType_Total_Daily });

    /// <summary>Both rankings, over the wire for the two players' guilds and through the totals for every guild.</summary>
    /// <summary>Wren and Ash log on at the moment, and Wren is enlisted in a guild of the town.</summary>
    private (WireClient Wren, WireClient Ash) Enlisted(DateTime now)
    {
        Now = now;
        var (wren, ash) = (Play(), Play("Ash"));
        Wren(account => Guilds.Enlist(account));
        return (wren, ash);
    }

    private void Check(WireClient wren, WireClient ash)
    {
        foreach (var span in (Span[])[Span.Day, Span.Week])
        {
            var expected = AddedUp(span);
            Assert.Contains(expected, guild => guild.Score == 0);
            var type = span == Span.Day ? enGuildRaidRankType_Total_Daily : enGuildRaidRankType_Total_Week;
            foreach (var client in new[] { wren, ash })
            {
                var ranking = client.Ask<_stGuildRaidGetRankListAck>(Rmi_GuildRaidGetRankList,
                    new _stGuildRaidGetRankListReq { kRankType = type });
                Assert.Equal(expected.Take(Page).Select((guild, place) => ((uint)place + 1, guild.Name, guild.Level, guild.Mark,
                    (ulong)guild.Score)), ranking.kRankList.Select(guild => (guild.kGuildRaidRank, guild.kGuildName, guild.kGuildLevel,
                    guild.kGuildMark, guild.kGuildRaidScore)));
                var place = expected.FindIndex(guild => guild.Name == ranking.kMyRankList.kGuildName);
                Assert.Equal(((uint)place + 1, (ulong)expected[place].Score),
                    (ranking.kMyRankList.kGuildRaidRank, ranking.kMyRankList.kGuildRaidScore));
            }

            Server.Edit(world => CheckTotals(world, span, expected));
        }

        Assert.Equal("Ashgrove", Server.Edit(world => AddedUp(world, Span.Week)[^1].Name));
    }

    /// <summary>Every guild's score and place through the totals, as expected.</summary>
    private static void CheckTotals(World world, Span span, List<Ranked> expected)
    {
        var start = RaidTotals.StartOf(span, RaidDays.DayAt(world.Now));
        Assert.Equal(expected.Select(guild => (guild.Key, guild.Score)), RaidTotals.Top(world.Database, span, start, 1000));
        foreach (var (place, guild) in expected.Index())
            Assert.Equal((guild.Score, place + 1), RaidTotals.Of(world, span, start, guild.Key));
    }

    /// <summary>Every guild with the score that its rows and its simulated members' battles add up to, best first, then by key.</summary>
    private List<Ranked> AddedUp(Span span) => Server.Edit(world => AddedUp(world, span));

    internal static List<Ranked> AddedUp(World world, Span span)
    {
        var (now, today) = (world.Now, RaidDays.DayAt(world.Now));
        return [.. Guilds.All(world).Select(guild => RaidGuilds.Find(world, (ulong)guild.Key)!)
            .Select(guild => new Ranked((long)guild.Key, guild.Name, guild.Level, guild.Mark, span == Span.Day
                ? RaidStandings.Daily(world, guild, today, now) : RaidStandings.Weekly(world, guild, today, now)))
            .OrderByDescending(guild => guild.Score).ThenBy(guild => guild.Key)];
    }

    internal sealed record Ranked(long Key, string Name, DATA_GUILD_MAIN._enGuildLv Level, byte Mark, long Score);

    private static void Move(GuildBoard board, long charNo, Guild to)
    {
        var from = board.Of(charNo)!;
        var entry = from.Member(charNo)!;
        from.Members.Remove(entry);
        entry.State = eGuildMemberState_Member;
        to.Members.Add(entry);
    }
}
