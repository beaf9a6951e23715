/*
 * Checks the arena rankings that the server sends against an order worked out independently in the
 * test. Most tests start with Play, add accounts, change their ArenaRecord, put them into the
 * standings with League.Enter, then ask for a ranking over the WireClient and compare it with what
 * Expected or the accounts themselves give. Two tests skip the protocol and compare StandingCounts
 * and Standings with a plain dictionary of ratings. Some tests write to the arena_standings table
 * directly, or empty the accounts, to tell whether an answer came from a row or from an account.
 * In all orders a higher rating comes first and a tie goes to the lower account number.
 */
using static Thistlecrown.Protocol.Rank_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>The arena's rankings, read from the standings' rows, against the order that the records themselves give.</summary>
public sealed class ArenaStandingTests : ServerTest
{
    /// <summary>
    /// AddDuelists names the accounts Duelist0 to Duelist69, and Expected looks up the same range
    /// by name, so every index used in a test has to stay below this number.
    /// </summary>
    private const int Duelists = 70;

    [Fact]
    public void The_top_list_and_every_place_follow_the_ratings_with_ties_going_to_the_older_account()
    {
        var client = Play();
        AddDuelists();

        // Wren has not entered the standings at this point, so she is left out of the expected
        // order.
        var before = client.Ask<_stGetRankInfoListAck>(Rmi_GetRankInfoList, new _stGetRankInfoListReq());
        var expected = Expected(live: false, withWren: false);
        // Both sides are cut to TopCount because the list carries a row after the placed ones,
        // which is checked on its own below. Places count from 1 while the index counts from 0,
        // hence the added one.
        Assert.Equal(expected.Take(RankModule.TopCount).Select((each, place) => (each.Number, (uint)place + 1)),
            before.kTopRankInfoList.vRankInfo.Take(RankModule.TopCount).Select(entry => (entry.kCharNo, entry.kRanking)));
        Assert.Equal(0u, before.kTopRankInfoList.vRankInfo[^1].kRanking);

        // Fighting puts the player among the tied ratings, behind the older accounts and ahead of the younger ones.
        Wren(account =>
        {
            (account.Part<ArenaRecord>().Rating, account.Part<ArenaRecord>().Wins) = (1200, 1);
            // The rating and the win are set before this call, so that she enters with 1200, the
            // same rating as every third duelist.
            League.Enter(account);
        });
        var after = client.Ask<_stGetRankInfoListAck>(Rmi_GetRankInfoList, new _stGetRankInfoListReq());
        // FindIndex gives -1 for a missing name, which the added one turns into 0, the number that
        // an unplaced row carries.
        var place = Expected(live: false, withWren: true).FindIndex(each => each.Name == "Wren") + 1;
        // Single also demands that she appears exactly once, whether or not her place falls within
        // the top.
        var own = after.kTopRankInfoList.vRankInfo.Single(entry => entry.kCharName == "Wren");
        Assert.Equal((uint)place, own.kRanking);
        // ToDictionary throws on a repeated key, so a friend listed twice fails the test here.
        var friends = after.kFriendRankInfoList.vRankInfo.ToDictionary(entry => entry.kCharName, entry => entry.kRanking);
        Assert.Equal((uint)place, friends["Wren"]);
        // The places shown for friends are places among all the ranked accounts, not among the
        // friends, so the index comes from the whole order before the friends are picked out.
        Assert.All(Expected(live: false, withWren: true).Select((each, index) => (each, index))
            .Where(pair => friends.ContainsKey(pair.each.Name)),
            pair => Assert.Equal((uint)pair.index + 1, friends[pair.each.Name]));
    }

    /// <summary>
    /// A friend's place is kept between rankings only until a row of the standings is written: a duelist whose stored rating
    /// passes the friend's moves it down one at the next ranking, and one that falls back below it moves it up again.
    /// </summary>
    [Fact]
    public void A_friends_place_kept_between_rankings_follows_each_stored_rating()
    {
        var client = Play();
        AddDuelists();
        // Each call sends a new request, so each call is a ranking of its own; Single fails if the
        // friend has dropped out of the list.
        _stRankInfo Friend(ulong number) => client.Ask<_stGetRankInfoListAck>(Rmi_GetRankInfoList, new _stGetRankInfoListReq())
            .kFriendRankInfoList.vRankInfo.Single(entry => entry.kCharNo == number);
        // Takes the placed friend that stands furthest down. Wren herself and rows with place 0
        // are passed over, since neither has a friend's place to follow.
        var friend = client.Ask<_stGetRankInfoListAck>(Rmi_GetRankInfoList, new _stGetRankInfoListReq()).kFriendRankInfoList.vRankInfo
            .Where(entry => entry.kCharName != "Wren" && entry.kRanking > 0).MaxBy(entry => entry.kRanking)!;
        var place = Friend(friend.kCharNo).kRanking;
        // The duelist has to start below the friend, so that raising it really crosses the
        // friend's rating. Its name is kept rather than the account, and each later edit looks the
        // account up again.
        var below = Server.Edit(world => Enumerable.Range(0, Duelists).Select(i => world.FindAccount($"Duelist{i}")!)
            .First(duelist => duelist.Part<ArenaRecord>().Rating < friend.kRatingPoint).Name);
        // Changing the rating in the record is followed by League.Enter, which brings the duelist
        // into the standings with the new value.
        void Rate(int rating) => Server.Edit(world =>
        {
            var duelist = world.FindAccount(below)!;
            duelist.Part<ArenaRecord>().Rating = rating;
            League.Enter(duelist);
        });

        (int Rating, uint Place)[] ratings = [(friend.kRatingPoint + 1, place + 1), (friend.kRatingPoint - 1, place)];
        // With a friend at rating 1300 and place 20, the duelist at 1301 pushes the friend to 21,
        // and at 1299 lets it return to 20. One point to either side avoids a tie, where account
        // numbers would decide.
        foreach (var (rating, expected) in ratings)
        {
            Rate(rating);
            // The first ranking follows a write, the second follows none, so a place kept from the
            // first must equal the one just worked out. The rating stands on both sides only so
            // that a failure names its case.
            Assert.Equal((rating, expected), (rating, Friend(friend.kCharNo).kRanking));
            Assert.Equal((rating, expected), (rating, Friend(friend.kCharNo).kRanking));
        }
    }

    /// <summary>Wren enters the standings with a rating of 5000 and three wins; her account's number.</summary>
    private ulong EnterWren() => Wren(account =>
    {
        (account.Part<ArenaRecord>().Rating, account.Part<ArenaRecord>().Wins) = (5000, 3);
        // Callers expect Wren in the first row at place 1, so 5000 has to stay above every other
        // rating in the standings; the duelists reach 1300 at most.
        League.Enter(account);
        return account.Number;
    });

    [Fact]
    public void The_top_list_shows_each_player_as_it_is_now_also_where_an_older_server_kept_only_the_ratings()
    {
        var client = Play();
        var number = EnterWren();

        // Her level, leader and grade change after she entered the standings, each by a request of its own.
        Wren(account => account.Level = 42);
        // The creature has to be granted first, because the next request needs its key to make it
        // the leader.
        var leader = Wren(account => account.GrantCreature(CreatureId.Nami4));
        Wren(account => account.LeaderKey = leader.Key);
        Wren(account => account.Part<ArenaRecord>().VipLevel = 2);
        // The 3 wins and place 1 come from EnterWren, the other values from the requests above;
        // the order of the fields is that of Top.
        var expected = ("Wren", (ushort)42, CreatureId.Nami4, (DATA_VIP._enVIPGrade)2, 3u, 1u);
        Assert.Equal(expected, Top(client));

        // Blanks everything the row shows besides the ratings and sets shown to 0. The same answer
        // can then only come from the account.
        Server.Edit(world => world.Database.Run(
            "UPDATE arena_standings SET name = '', level = 0, leader = 0, wins = 0, vip = 0, shown = 0 WHERE account = $0", (long)number));
        Assert.Equal(expected, Top(client));
        // The ranking must also have marked the row as shown again, not merely have answered
        // correctly once.
        Assert.Equal(1L, Server.Edit(world => world.Database.Run("SELECT shown FROM arena_standings WHERE account = $0", (long)number)));
    }

    [Fact]
    public void A_request_that_changes_nothing_of_the_player_leaves_its_row_alone_and_the_next_change_brings_it_up_to_date()
    {
        var client = Play();
        var number = EnterWren();
        // Taken from the server before the mark is written, so it holds her real level, which the
        // last assertion needs.
        var expected = Top(client);

        // A mark that no request would write: a request that rewrote the row though nothing of it changed would wipe it out.
        const string Mark = "UPDATE arena_standings SET level = 99 WHERE account = $0";
        Server.Edit(world => world.Database.Run(Mark, (long)number));
        // The level 99 is in the row only, not in her account. Asking twice shows that the first
        // ranking request did not write the row anew.
        Assert.Equal(expected with { Item2 = 99 }, Top(client));
        Assert.Equal(expected with { Item2 = 99 }, Top(client));

        // Her own first request of a new account object brings the whole row to her again.
        Wren(account => account.Part<ArenaRecord>().Wins = 4);
        // Only the wins differ from the first answer: the level is her real one again, so the
        // change rewrote the whole row and wiped out the mark.
        Assert.Equal(expected with { Item5 = 4 }, Top(client));
    }

    [Fact]
    public void The_top_kept_between_rankings_shows_each_stored_change_of_a_row_at_the_next_ranking()
    {
        var client = Play();
        EnterWren();
        var leader = Wren(account => account.GrantCreature(CreatureId.Nami4));
        var expected = Top(client);
        // The second ranking has no write before it, so a kept top is in play before the first
        // change arrives.
        Assert.Equal(expected, Top(client));

        // Pairs each change of the account with the one field of Top's tuple that it must alter.
        // Nothing calls League.Enter again, so the row has to follow from the change to the
        // account alone.
        var changes = new (Action<Account> Change, Func<(string, ushort, CreatureId, DATA_VIP._enVIPGrade, uint, uint),
            (string, ushort, CreatureId, DATA_VIP._enVIPGrade, uint, uint)> Shown)[]
        {
            (account => account.Level = 42, shown => shown with { Item2 = 42 }),
            (account => account.LeaderKey = leader.Key, shown => shown with { Item3 = CreatureId.Nami4 }),
            (account => account.Part<ArenaRecord>().VipLevel = 2, shown => shown with { Item4 = (DATA_VIP._enVIPGrade)2 }),
            (account => account.Part<ArenaRecord>().Wins = 5, shown => shown with { Item5 = 5 }),
        };
        foreach (var (change, shown) in changes)
        {
            Wren(change);
            // The changes add up: after the second turn the expected row has both level 42 and the
            // new leader.
            expected = shown(expected);
            Assert.Equal(expected, Top(client));
            Assert.Equal(expected, Top(client));
        }
    }

    [Fact]
    public void A_top_row_read_again_shows_what_it_holds_now_down_to_a_letter_of_its_name()
    {
        var client = Play();
        var number = EnterWren();
        var expected = Top(client);
        // The names differ by one letter of the same length, by a trailing space and by an accent,
        // so a comparison by length, or one that ignores spaces or accents, would leave the old
        // name showing. The last turn goes back to the first name.
        foreach (var name in new[] { "Wrem", "Wren ", "Wrén", "Wren" })
        {
            // Written past the server, which then forgets the top that it keeps as it does after every write of its own.
            Server.Edit(world =>
            {
                // Arguments are matched to the placeholders by number, not by where they stand in
                // the text: $0 is the account and $1 the name.
                world.Database.Run("UPDATE arena_standings SET name = $1 WHERE account = $0", (long)number, name);
                Standings.ForgetKept(world.Server);
            });
            Assert.Equal(expected with { Item1 = name }, Top(client));
        }
    }

    [Fact]
    public void A_place_counted_from_the_kept_counts_is_the_count_of_every_row_above_it()
    {
        // Many ties, negative ratings and account numbers over many buckets, then ratings that move, come and go.
        var random = new Random(7);
        Server.Edit(world =>
        {
            var store = world.Database;
            // The rows and both count tables are emptied together, since counts left over from
            // other accounts would be added to every place.
            store.Run("DELETE FROM arena_standings; DELETE FROM arena_bands; DELETE FROM arena_ties");
            // The model that the counts are checked against: the current rating of each account in
            // the table.
            var rows = new Dictionary<ulong, int>();
            // Sets, moves or, with a null rating, removes one account, keeping the counts, the
            // table and the dictionary in step.
            void Set(ulong account, int? rating)
            {
                // Move needs the rating the account had until now, so it runs before the
                // dictionary changes. A null old rating means the account arrives, a null new one
                // that it leaves.
                StandingCounts.Move(store, Standings.Kind.Rating, account, rows.TryGetValue(account, out var old) ? old : null, rating);
                // Deleting first serves both cases: a removal ends here, and a move can insert
                // without meeting its own old row.
                store.Run("DELETE FROM arena_standings WHERE account = $0", (long)account);
                if (rating is not { } now)
                {
                    rows.Remove(account);
                    return;
                }

                rows[account] = now;
                // The live rating is a plain 0 because only the counts of Kind.Rating are kept and
                // checked in this test.
                store.Run("INSERT INTO arena_standings (account, rating, live_rating) VALUES ($0, $1, 0)", (long)account, now);
            }

            // Accounts run from 1 to 3999, so repeats occur and move a rating already set. About
            // one in eight gets 1560, which makes one large tie; the others get multiples of 3
            // from -120 to 357.
            for (var i = 0; i < 1500; i++) Set((ulong)random.Next(1, 4000), random.Next(8) == 0 ? 1560 : random.Next(-40, 120) * 3);
            // ToList fixes the choice of accounts before Set starts changing the dictionary. About
            // a quarter are chosen; of those a third leave and the rest shift by -20 to 19.
            foreach (var account in rows.Keys.Where(_ => random.Next(4) == 0).ToList())
                Set(account, random.Next(3) == 0 ? null : rows[account] + random.Next(-20, 20));

            foreach (var (account, rating) in rows)
            {
                // Counts the rows above by definition. With account 7 at 310 and accounts 5 and 9
                // at 300, account 9 has two above it: 7 by rating and 5 by its lower number.
                var above = rows.Count(other => other.Value > rating || (other.Value == rating && other.Key < account));
                Assert.Equal(above, StandingCounts.Above(store, Standings.Kind.Rating, account, rating));
            }
        });
    }

    /// <summary>
    /// Asks for a new ranking and returns its first row as a tuple, which tests compare by value
    /// and alter with Item1 to Item6: name, level, leader, VIP grade, wins and place.
    /// </summary>
    private static (string, ushort, CreatureId, DATA_VIP._enVIPGrade, uint, uint) Top(WireClient client)
    {
        var first = client.Ask<_stGetRankInfoListAck>(Rmi_GetRankInfoList, new _stGetRankInfoListReq()).kTopRankInfoList.vRankInfo[0];
        return (first.kCharName, first.kCharLevel, first.kLeaderCreatureID, first.kVIPLevel, first.kWinCount, first.kRanking);
    }

    [Theory]
    [InlineData(_enRankType.eRANKTYPE_TOP)]
    [InlineData(_enRankType.eRANKTYPE_GROUP)]
    public void Real_time_pages_hold_the_player_who_looks_where_its_rating_places_it(_enRankType type)
    {
        var client = Play();
        AddDuelists();
        // Wren belongs in the live order although this test never calls League.Enter for her.
        var everyone = Expected(live: true, withWren: true);
        // The top type stops at 30 rows, while the group type lists everyone.
        var listed = type == _enRankType.eRANKTYPE_TOP ? everyone.Take(30).ToList() : everyone;
        // Rounds up to whole pages of ten: 30 rows give 3 pages, 71 give 8.
        var pages = (listed.Count + 9) / 10;

        // Goes one page past the end, where the list must be empty while the page count and her
        // own place stay the same.
        for (var page = 1; page <= pages + 1; page++)
        {
            var answer = client.Ask<_stGetRealTimePvPRankInfoListAck>(Rmi_GetRealTimePvPRankInfoList,
                new _stGetRealTimePvPRankInfoListReq { kRankType = type, kPageIndex = (ushort)page });
            Assert.Equal(pages, answer.kMaxPageIndex);
            // The index is taken before Skip, so places run on from page to page and page 2 starts
            // at 11.
            Assert.Equal(
                listed.Select((each, index) => (each.Number, (uint)index + 1)).Skip((page - 1) * 10).Take(10),
                answer.kRankInfoList.vPvPRankInfo.Select(entry => (entry.kCharNo, entry.kRanking)));
            // Her own place is counted among everyone, so it is right even where the top type does
            // not list her.
            Assert.Equal((uint)everyone.FindIndex(each => each.Name == "Wren") + 1, answer.kRankInfoList.MinePvPRankInfo.kRanking);
        }
    }

    [Theory]
    [InlineData(_enRankType.eRANKTYPE_TOP)]
    [InlineData(_enRankType.eRANKTYPE_GROUP)]
    [InlineData(_enRankType.eRANKTYPE_FRIEND)]
    public void Real_time_pages_show_every_row_as_its_record_has_it_without_reading_the_accounts(_enRankType type)
    {
        var client = Play();
        AddDuelists();
        Server.Edit(world =>
        {
            // Every seventh duelist gets its own score, for example 14 wins and 2 losses for
            // Duelist14. League.Enter is not called afterwards, so the rows must take this up from
            // the edit.
            for (var i = 0; i < Duelists; i += 7)
            {
                var record = world.FindAccount($"Duelist{i}")!.Part<ArenaRecord>();
                (record.LiveWins, record.LiveLosses) = (i, i / 7);
            }
        });
        var order = Expected(live: true, withWren: true);
        // The expected values are read from the accounts now, because the accounts are emptied
        // further down.
        var shown = Server.Edit(world => order.Select(each => world.FindAccount(each.Number)!)
            .Select(account => (account.Number, account.Name, (ushort)account.Level, account.Part<ArenaRecord>().LiveRating,
                (uint)account.Part<ArenaRecord>().LiveWins, (uint)account.Part<ArenaRecord>().LiveLosses)).ToList());
        // The friends' ranking includes Wren herself, so her number joins those of her friends.
        var friends = Wren(account => FriendRows.FriendNumbers(account).Append(account.Number).ToHashSet());
        var listed = type switch
        {
            _enRankType.eRANKTYPE_TOP => shown.Take(30).ToList(),
            _enRankType.eRANKTYPE_FRIEND => shown.Where(each => friends.Contains(each.Number)).ToList(),
            _ => shown,
        };
        // Guards the test against passing on a list that holds nobody but one player.
        Assert.True(listed.Count > 1);

        // With every account but hers gone from the store and from what it keeps in memory, only the rows can show the others.
        Server.Edit(world =>
        {
            world.Database.Cached.Clear();
            world.Database.Run("UPDATE accounts SET state = NULL WHERE name <> 'Wren'");
        });
        for (var page = 1; page <= (listed.Count + 9) / 10; page++)
        {
            var answer = client.Ask<_stGetRealTimePvPRankInfoListAck>(Rmi_GetRealTimePvPRankInfoList,
                new _stGetRealTimePvPRankInfoListReq { kRankType = type, kPageIndex = (ushort)page });
            Assert.Equal(listed.Skip((page - 1) * 10).Take(10), answer.kRankInfoList.vPvPRankInfo.Select(entry =>
                (entry.kCharNo, entry.kCharName, entry.kCharLevel, entry.kRatingPoint, entry.kWinCount, entry.kLoseCount)));
        }
    }

    /// <summary>A few friends, or more than one statement reads, which a resident may have.</summary>
    [Theory]
    [InlineData(new[] { 4, 5, 31, 60 })]
    [InlineData(new[] { 0, 1, 2, 3, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30 })]
    [InlineData(new[] { 1, 2, 3, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 32, 33, 34,
        35, 36, 37, 38, 39, 41 })]
    public void The_friends_ranking_shows_each_friend_as_its_account_does_without_reading_the_accounts(int[] duelists)
    {
        var client = Play();
        AddDuelists();
        Server.Edit(world =>
        {
            var wren = world.FindAccount("Wren")!.Number;
            foreach (var i in duelists) FriendRows.Befriend(world, wren, world.FindAccount($"Duelist{i}")!.Number);
        });
        var friends = Wren(account => FriendRows.FriendNumbers(account));
        // Three friends are made to fight below, and at least one more has to remain unchanged.
        Assert.True(friends.Count > 3);

        // Some friends have fought, one of them on a rating that ties with the duelists; one changes its level after its last fight.
        Server.Edit(world =>
        {
            foreach (var (number, index) in friends.Take(3).Select((number, index) => (number, index)))
            {
                var friend = world.FindAccount(number)!;
                // The friend at index 1, for example, gets rating 1250, 2 wins, 1 loss and VIP
                // level 1, so that mixed-up fields would show.
                var record = friend.Part<ArenaRecord>();
                (record.Rating, record.Wins, record.Losses, record.VipLevel) = (1200 + index * 50, index + 1, index, index);
                League.Enter(friend);
            }
        });
        // Raised after League.Enter, so the row has to follow a change of level that no fight
        // brings with it.
        Server.Edit(world => world.FindAccount(friends[1])!.Level += 3);
        // Built from the accounts while they still exist, Wren included, and put in the order that
        // the answer must have.
        var expected = Server.Edit(world => friends.Append(world.FindAccount("Wren")!.Number)
            .Select(number => RankModule.EntryOf(world, world.FindAccount(number)!))
            .OrderByDescending(entry => entry.kRatingPoint).ThenBy(entry => entry.kCharNo).Select(Shown).ToList());
        // Item3 is the place. Without this check, a list in which nobody is placed could match and
        // prove little.
        Assert.Contains(expected, entry => entry.Item3 > 0);

        // With every account but hers gone from the store and from what it keeps in memory, only the rows can show the friends.
        Server.Edit(world =>
        {
            world.Database.Cached.Clear();
            world.Database.Run("UPDATE accounts SET state = NULL WHERE name <> 'Wren'");
        });
        var answer = client.Ask<_stGetRankInfoListAck>(Rmi_GetRankInfoList, new _stGetRankInfoListReq());
        Assert.Equal(expected, answer.kFriendRankInfoList.vRankInfo.Select(Shown));

        // Another list of friends is read by the statements that are kept already.
        Server.Edit(world => FriendRows.Unfriend(world, world.FindAccount("Wren")!.Number, friends[0], world.Now));
        // Counted after Unfriend, so statements which that call needs are already included and
        // only the ranking request can raise the number.
        var kept = Server.Edit(world => world.Database.KeptStatements);
        client.Ask<_stGetRankInfoListAck>(Rmi_GetRankInfoList, new _stGetRankInfoListReq());
        Assert.Equal(kept, Server.Edit(world => world.Database.KeptStatements));

        // Turns an entry into a tuple so that two lists can be compared field by field.
        static (ulong, string, uint, ushort, CreatureId, int, DATA_PVP_GRADE._enPvPGrade, uint, uint, DATA_VIP._enVIPGrade) Shown(
            _stRankInfo entry) => (entry.kCharNo, entry.kCharName, entry.kRanking, entry.kCharLevel, entry.kLeaderCreatureID,
            entry.kRatingPoint, entry.kRatingGrade, entry.kWinCount, entry.kLoseCount, entry.kVIPLevel);
    }

    [Fact]
    public void The_row_at_each_place_found_through_the_kept_counts_is_the_row_that_the_full_order_puts_there()
    {
        // Many ties, negative ratings and account numbers over many buckets, so that a place falls inside a band, a rating and a bucket.
        var random = new Random(11);
        Server.Edit(world =>
        {
            // The rows and the counts start empty together, so the dictionary below describes the
            // whole table.
            var store = world.Database;
            store.Run("DELETE FROM arena_standings; DELETE FROM arena_bands; DELETE FROM arena_ties");
            var rows = new Dictionary<ulong, int>();
            for (var i = 0; i < 1200; i++)
            {
                var account = (ulong)random.Next(1, 5000);
                // A number drawn again is skipped, so Move is only called for arrivals and its old
                // rating can be null.
                if (rows.ContainsKey(account)) continue;

                // About one in six gets 1500, a long tie; the others get multiples of 5 from -150
                // to 445.
                rows[account] = random.Next(6) == 0 ? 1500 : random.Next(-30, 90) * 5;
                StandingCounts.Move(store, Standings.Kind.Live, account, null, rows[account]);
                store.Run("INSERT INTO arena_standings (account, rating, live_rating, shown) VALUES ($0, 0, $1, 1)", (long)account,
                    rows[account]);
            }

            var order = rows.OrderByDescending(row => row.Value).ThenBy(row => row.Key).ToList();
            // Places count from 0 here, unlike those sent to the client.
            for (var place = 0; place < order.Count; place++)
                Assert.Equal((order[place].Value, order[place].Key), StandingCounts.KeyAt(store, Standings.Kind.Live, place));
            // The place right after the last row has no key, and the answer is null rather than
            // the last row again.
            Assert.Null(StandingCounts.KeyAt(store, Standings.Kind.Live, order.Count));

            (int Low, int High, int Skip)[] stretches =
                [(int.MinValue, int.MaxValue, 0), (int.MinValue, int.MaxValue, 613), (0, 1500, 0), (0, 1501, 40), (-150, 200, 95),
                 (1500, 1501, 3), (100, 105, 0), (400, 420, 9999)];
            // Low is included and high is not, and skip counts inside the stretch: 1500 to 1501
            // with skip 3 starts at the fourth account of the tie, and a skip of 9999 gives an
            // empty list.
            foreach (var (low, high, skip) in stretches)
            {
                var expected = order.Where(row => row.Value >= low && row.Value < high).Skip(skip).Take(10)
                    .Select(row => (row.Key, row.Value));
                Assert.Equal(expected, Standings.LiveRange(world, low, high, skip, 10).Select(row => (row.Account, row.Rating)));
            }
        });
    }

    /// <summary>Players who have fought, made after Wren, on a few ratings so that many tie.</summary>
    private void AddDuelists() => Server.Edit(world =>
    {
        // Ratings go round in threes: Duelist0 gets 1100 and live 900, Duelist1 1200 and 1000,
        // Duelist2 1300 and 1100, Duelist3 1100 and 900 again.
        for (var i = 0; i < Duelists; i++)
        {
            var duelist = world.CreateEmptyAccount($"Duelist{i}");
            var record = duelist.Part<ArenaRecord>();
            (record.Rating, record.LiveRating, record.Wins) = (1100 + i % 3 * 100, 900 + i % 3 * 100, 1);
            League.Enter(duelist);
        }
    });

    /// <summary>Every rival, resident and duelist, and Wren if asked, as their records order them.</summary>
    private List<(ulong Number, string Name)> Expected(bool live, bool withWren) => Server.Edit(world =>
    {
        // Needs AddDuelists to have run, because every duelist is looked up by name and a missing
        // one would fail here.
        var league = League.Of(world);
        var numbers = league.Rivals.Concat(Town.Residents(world).Select(resident => resident.Number))
            .Concat(Enumerable.Range(0, Duelists).Select(i => world.FindAccount($"Duelist{i}")!.Number));
        if (withWren) numbers = numbers.Append(world.FindAccount("Wren")!.Number);
        // Distinct drops a number that comes from more than one of the sources, which would
        // otherwise push every later place down by one.
        return numbers.Distinct().Select(number => world.FindAccount(number)!)
            .OrderByDescending(account => live ? account.Part<ArenaRecord>().LiveRating : account.Part<ArenaRecord>().Rating)
            .ThenBy(account => account.Number).Select(account => (account.Number, account.Name)).ToList();
    });
}
