/*
 * Opens data folders of earlier forms and checks that the move to today's tables loses, changes
 * and doubles nothing. The constructor copies the oldest folder's file into Folder, and opening
 * that copy, through Server or as a Database, brings it to Schema.Version. The file shipped with
 * the tests is read separately for the expected values, through WrittenAccounts, WrittenShared and
 * AllRows. Some tests first change the copy over a plain SQLite connection, or set user_version
 * back so that the steps run again; they do so while no server has the folder open.
 */
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Thistlecrown.Server.Tests;

/// <summary>
/// A data folder written by the server while it kept each account whole, one document with its parts inside as texts. It holds the
/// town, the arena's rivals and the guilds, and three players: Wren, a newcomer who won the first stage, founded the guild
/// Moonpetal, befriended Ada, sits in channel 3, paid a tribute, used a coupon and has five letters, the first a sword, from "Marra "the"
/// &lt;quick&gt;";
/// Ada; and Ash, a veteran with a VIP tower pass, two sweeps and 58 letters, whose keys 4 and 12 were collected.
/// </summary>
public sealed class OldFolderTests : ServerTest
{
    /// <summary>
    /// The guest ids by which the folder's Wren and Ada log on. They belong to the file, so they
    /// cannot be changed here alone.
    /// </summary>
    private const string WrenId = "6AA4A8209FE2047127B1EA3BB9B09117";
    private const string AdaId = "327889B760069217DB55B95A9C4CD93B";

    /// <summary>
    /// The shipped file, which gives the expected values and is only read; the server works on a
    /// copy.
    /// </summary>
    private static readonly string Written = Path.Combine(AppContext.BaseDirectory, "Folders", "one-document-accounts.db");

    /// <summary>
    /// The base constructor has run by now, so Folder can be used. The copy has to be in place
    /// before a test first uses Server, or the server would not find the old accounts.
    /// </summary>
    public OldFolderTests() => File.Copy(Written, Path.Combine(Folder, "accounts.db"));

    [Fact]
    public void Every_account_keeps_its_own_state_its_parts_and_its_letters_as_they_were_written()
    {
        // Read from the shipped file and not from the copy, because opening the server rewrites
        // the copy.
        var before = WrittenAccounts();
        var after = Server.Edit(world => world.Accounts.ToDictionary(account => account.Number, account => Stored(world, account)));

        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (number, (state, parts)) in before)
        {
            var (nowState, nowParts, letters) = after[number];
            // Compared as JSON trees, in which the order of an object's properties does not
            // matter.
            Assert.True(JsonNode.DeepEquals(state, nowState), $"The account {number} changed.");
            Assert.Equal(parts.Keys.Order(), nowParts.Keys.Order());
            // The friendships are rows of their own now; the part keeps the day's removals.
            foreach (var (name, part) in parts.Where(part => part.Key is not (nameof(Mailbox) or nameof(Friendships))))
                Assert.True(JsonNode.DeepEquals(part, nowParts[name]), $"The part {name} of {number} changed.");

            // The letters have left this part for rows of their own, so only its next key is
            // compared. An account without a mailbox gives null on both sides and is expected to
            // have no letters.
            var mailbox = parts.GetValueOrDefault(nameof(Mailbox));
            Assert.Equal(mailbox?["NextKey"]?.GetValue<ulong>(),
                nowParts.GetValueOrDefault(nameof(Mailbox))?["NextKey"]?.GetValue<ulong>());
            // Letters are compared in order and as text, so the escaping of names and the order of
            // properties count as well.
            var written = mailbox?["Letters"]?.AsArray().Select(letter => letter!.ToJsonString()) ?? [];
            Assert.Equal(written, letters);
        }
    }

    [Fact]
    public void Its_players_log_on_to_their_friends_guild_and_letters_and_the_veteran_pages_through_its_mail()
    {
        var wren = Connect().LogOn(WrenId);
        var arrived = wren.Enter();
        Assert.Equal(["Ada", "Ambervale", "Cobblefoot", "Dewdrop"],
            Assert.Single(All<_stFriendListAck>(arrived)).vFriends.Select(friend => friend.kCharName).Order());
        Assert.Single(All<_stMailAlramAck>(arrived));
        var guild = wren.Ask<_stGuildSearchAck>(Guild_CL2AG.RmiID.Rmi_GuildSearch, new _stGuildSearchReq { kSearchName = "Moonpetal" });
        Assert.Equal("Moonpetal", guild.kGuildInfo.kGuildName);

        var page = wren.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
        Assert.Equal([5ul, 4, 3, 2, 1], page.vMails.Select(mail => mail.kMailKey));
        Assert.All(page.vMails, mail => Assert.Equal("Marra \"the\" <quick>", mail.sFromCharName));
        var items = Wren(account => account.Items.Count);
        // Letter 1 holds the sword and is the oldest, so collecting it takes the last entry off
        // the page and adds one item.
        var read = wren.Ask<_stMailReadAck>(Mail_CL2AG.RmiID.Rmi_MailRead, new _stMailReadReq { kMailPage = 1, kMailKey = 1 });
        Assert.Equal([5ul, 4, 3, 2], read.vMails.Select(mail => mail.kMailKey));
        Assert.Equal(items + 1, Wren(account => account.Items.Count));
        Assert.Equal((3u, 1),
            Wren(account => (account.Part<ChatModule.ChatSeat>().Channel, account.Part<CouponModule.RedeemedCoupons>().Coupons.Count)));

        // The friendship has to hold from Ada's side too.
        var ada = Connect().LogOn(AdaId);
        Assert.Contains("Wren", Assert.Single(All<_stFriendListAck>(ada.Enter())).vFriends.Select(friend => friend.kCharName));

        Server.Edit(world =>
        {
            var veteran = world.FindAccount("Ash")!;
            Assert.Equal((true, 2), (veteran.Part<TowerState>().IsVip, veteran.Part<TowerState>().Sweeps));
            Assert.Equal((8, 8), (veteran.Creatures.Count, veteran.Items.Count));
            // Keys 1 to 60 without the collected 4 and 12 are 58 letters. This one gets key 61 and
            // makes 59.
            veteran.Mail(_enMailCreateType.enMailType_Event, [new Prize(ItemType.ITEMTYPE_MONEY, ItemId.ITEM_GOLD, 1)]);
            // A login of the test's own lets it enter as Ash without an id from the folder.
            world.Link(new Login(_enAccessMethod.enAccessMethod_Guest, "ASH"), veteran);
        });
        var client = Connect().LogOn("ASH");
        client.Enter();
        var first = client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 });
        // At ten a page, pages 1 to 5 hold 50 of the 59 letters and page 6 the other nine. Page 5
        // runs from 21 down to 11 because 12 is missing, page 6 from 10 down to 1 without 4, and
        // asking for page 9 gives page 6.
        Assert.Equal(59u, first.kMailTotalCount);
        Assert.Equal([61ul, 60, 59, 58, 57, 56, 55, 54, 53, 52], first.vMails.Select(mail => mail.kMailKey));
        var fifth = client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 5 });
        Assert.Equal([21ul, 20, 19, 18, 17, 16, 15, 14, 13, 11], fifth.vMails.Select(mail => mail.kMailKey));
        var last = client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 9 });
        Assert.Equal(6, last.kMailPage);
        Assert.Equal([10ul, 9, 8, 7, 6, 5, 3, 2, 1], last.vMails.Select(mail => mail.kMailKey));
        Assert.Equal("Ülla 森", last.vMails[0].sFromCharName);
    }

    [Fact]
    public void Friendships_requests_and_the_arena_standings_move_into_rows_of_their_own()
    {
        var written = WrittenAccounts();
        var league = JsonNode.Parse(WrittenShared(nameof(League)))!;
        Server.Edit(world =>
        {
            foreach (var (number, (_, parts)) in written)
            {
                if (parts.GetValueOrDefault(nameof(Friendships)) is not { } ties) continue;

                var account = world.FindAccount(number)!;
                var friends = ties["Friends"]!.AsObject();
                // FriendNumbers is expected in ascending order, so only the written side is
                // sorted.
                Assert.Equal(friends.Select(friend => ulong.Parse(friend.Key)).Order(), FriendRows.FriendNumbers(account));
                foreach (var (friend, tie) in friends)
                {
                    var row = FriendRows.TieOf(account, ulong.Parse(friend))!;
                    Assert.Equal((tie!["HeartSentAt"]!.GetValue<DateTime>(), tie["HeartWaitingSince"]!.GetValue<DateTime>()),
                        (row.HeartSentAt, row.HeartWaitingSince));
                }

                // Requests sent must keep their order; those received are sorted on both sides, so
                // only who asked is compared.
                var sent = ties["Sent"]!.AsArray().Select(asked => asked!.GetValue<ulong>()).ToList();
                Assert.Equal(sent, FriendRows.Sent(account));
                foreach (var (asked, at) in ties["AskedAt"]!.AsObject())
                    Assert.Equal(at!.GetValue<DateTime>(), FriendRows.AskedAt(world, number, ulong.Parse(asked)));
                var received = ties["Received"]!.AsArray().Select(asker => asker!.GetValue<ulong>()).Order();
                Assert.Equal(received, FriendRows.Received(account).Order());
            }

            // Rivals and entrants alike get a standing with the rating of their own record. The
            // assert on the entrants guards the test: with none in the folder, their move would go
            // unchecked.
            var entered = league["Rivals"]!.AsArray().Concat(league["Entrants"]!.AsArray())
                .Select(number => number!.GetValue<ulong>()).ToList();
            Assert.NotEmpty(league["Entrants"]!.AsArray());
            foreach (var number in entered)
            {
                var rating = world.Database.Run("SELECT rating FROM arena_standings WHERE account = $0", (long)number);
                Assert.Equal((long)world.FindAccount(number)!.Part<ArenaRecord>().Rating, rating);
            }

            // Equal counts rule out a standing for anyone else. The league's own list of entrants
            // is empty once they have become rows.
            Assert.Equal(entered.Count, (int)(long)world.Database.Run("SELECT count(*) FROM arena_standings")!);
            Assert.Empty(League.Of(world).Entrants);
        });
    }

    [Fact]
    public void Every_guild_and_its_members_move_into_rows_of_their_own_and_a_new_guild_takes_the_next_key()
    {
        var board = JsonNode.Parse(WrittenShared("GuildBoard"))!;
        var written = board["Guilds"]!.AsArray();
        Assert.Contains(written, guild => guild!["Name"]!.GetValue<string>() == "Moonpetal");
        Server.Edit(world =>
        {
            var store = world.Database;
            Assert.Equal(written.Count, (int)(long)store.Run("SELECT count(*) FROM guilds")!);
            foreach (var guild in written)
            {
                var key = guild!["Key"]!.GetValue<long>();
                var members = guild["Members"]!.AsArray().Select(member => member!.ToJsonString()).ToList();
                // The members are rows of their own now, so the guild is compared without them.
                // Removing them from a clone leaves the written board as it was.
                var own = guild.DeepClone().AsObject();
                own.Remove("Members");
                var stored = JsonNode.Parse((string)store.Run("SELECT state FROM guilds WHERE key = $0", key)!);
                Assert.True(JsonNode.DeepEquals(own, stored), $"The guild {key} changed.");
                // The place keeps the order in which the members stood in the document.
                var storedMembers = store.Rows(
                    "SELECT state FROM guild_members WHERE guild = $0 ORDER BY place", row => row.GetString(0), key);
                // Zip stops at the shorter list, so a lost member would pass unnoticed without
                // this count.
                Assert.Equal(members.Count, storedMembers.Count);
                Assert.All(members.Zip(storedMembers),
                    pair => Assert.True(JsonNode.DeepEquals(JsonNode.Parse(pair.First), JsonNode.Parse(pair.Second))));
            }

            Assert.Null(store.Run("SELECT state FROM shared WHERE name = 'GuildBoard'"));
            var wren = world.FindAccount("Wren")!;
            Assert.Equal("Moonpetal", Guilds.Of(wren)!.Name);
            Assert.Equal(board["Wanderers"]!.AsArray().Select(number => number!.GetValue<long>()), Guilds.Board(world).Wanderers);
            // Stays last because it founds a guild and so changes the board. The new guild must
            // get the key that the document named as its next.
            Assert.Equal(board["NextKey"]!.GetValue<long>(), Guilds.Board(world).Found("Newleaf", world.Now).Key);
        });
    }

    [Fact]
    public void Friend_raids_move_into_rows_by_their_opener_and_guild_raid_scores_by_their_guild()
    {
        // The folder's friend raid gets two fighters, and its guilds a day of raid scores and a claim, as an older server kept them.
        var day = new DateTime(2030, 5, 6, 0, 0, 0, DateTimeKind.Utc);
        // Only the fighters of the first raid are replaced, so the rest of the board stays as it
        // was written.
        var raids = JsonNode.Parse(WrittenShared(nameof(FriendRaidBoard)))!;
        var raid = raids["Raids"]![0]!;
        raid["Fighters"] = JsonNode.Parse("""
            [{ "No": 63, "Name": "Wren", "Joins": 2, "Score": 300 }, { "No": 1, "Name": "Ambervale", "Joins": 1, "Score": 120 }]
            """);
        // With two dollar signs, double braces insert a value and single ones stay JSON. Account
        // 63 has two scores for guild 7, account 5 has one for guild 1, and the claim is of the
        // day before the scores.
        var scores = $$"""
            {"Scores": [
                { "GuildKey": 7, "Day": "{{day:O}}", "CharNo": 63, "Raid": 1, "Score": 60000, "Plays": 1 },
                { "GuildKey": 7, "Day": "{{day:O}}", "CharNo": 63, "Raid": 2, "Score": 5000, "Plays": 2 },
                { "GuildKey": 1, "Day": "{{day:O}}", "CharNo": 5, "Raid": 1, "Score": 700, "Plays": 1 }],
             "Claims": [{ "CharNo": 63, "Day": "{{day.AddDays(-1):O}}" }]}
            """;
        // The copy is changed before the server first opens it. Pooling is off so that disposing
        // of the connection releases the file.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "accounts.db")};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // The folder has a friend raid board to update, while the guild raid board is put in
            // as a new row.
            command.CommandText =
                "UPDATE shared SET state = $raids WHERE name = 'FriendRaidBoard'; INSERT INTO shared VALUES ('GuildRaidBoard', $scores)";
            command.Parameters.AddWithValue("$raids", raids.ToJsonString());
            command.Parameters.AddWithValue("$scores", scores);
            command.ExecuteNonQuery();
        }

        Server.Edit(world =>
        {
            var wren = world.FindAccount("Wren")!;
            var board = FriendRaidBoard.Of(world);
            // The raid is found under its opener, with its fighters in the written order, 63
            // before 1. Only the first two are compared, so others may follow them.
            var moved = Assert.Single(board.OpenedBy(raid["OpenerNo"]!.GetValue<ulong>()), each => each.Key == 1);
            Assert.Equal([(63ul, 2, 300L), (1ul, 1, 120L)],
                moved.Fighters.Take(2).Select(fighter => (fighter.No, fighter.Joins, fighter.Score)));
            Assert.Contains(board.Visible(wren), each => each.Key == 1);
            // Opening a raid continues the document's numbering. It comes after the look-ups
            // because it adds a raid to the board.
            Assert.Equal(raids["NextKey"]!.GetValue<ulong>(), board.Open(CDATA_FRIENDRAID.Rows[0], Fighter.Of(wren), world.Now).Key);

            var guildRaids = GuildRaidBoard.Of(world);
            // Account 63 gets both scores of the day, guild 1 only its own, and the claim counts
            // for the day before and not for the day itself.
            Assert.Equal([(1L, 60_000L, 1), (2L, 5_000L, 2)],
                guildRaids.OfMember(63, day).Select(score => ((long)score.Raid, score.Score, score.Plays)));
            Assert.Equal([5ul], guildRaids.Of(1, day).Select(score => score.CharNo));
            Assert.True(guildRaids.HasClaimed(63, day.AddDays(-1)));
            Assert.False(guildRaids.HasClaimed(63, day));
            Assert.Null(world.Database.Run("SELECT 1 FROM shared WHERE name IN ('FriendRaidBoard', 'GuildRaidBoard')"));
        });
    }

    [Fact]
    public void Guild_raid_scores_add_up_into_the_totals_of_the_guilds_that_stand_once_however_often_the_step_runs()
    {
        // Scores of the folder's guilds, of the day and the Sunday before it, and of a guild that has closed since.
        var day = new DateTime(2030, 5, 6, 0, 0, 0, DateTimeKind.Utc);
        var scores = $$"""
            {"Scores": [
                { "GuildKey": 7, "Day": "{{day:O}}", "CharNo": 63, "Raid": 1, "Score": 60000, "Plays": 1 },
                { "GuildKey": 7, "Day": "{{day.AddDays(-1):O}}", "CharNo": 63, "Raid": 2, "Score": 5000, "Plays": 2 },
                { "GuildKey": 2, "Day": "{{day:O}}", "CharNo": 5, "Raid": 1, "Score": 700, "Plays": 1 },
                { "GuildKey": 40, "Day": "{{day:O}}", "CharNo": 9, "Raid": 1, "Score": 90000, "Plays": 1 }],
             "Claims": []}
            """;
        // The scores have to be in the copy before Ranked uses Server for the first time, as that
        // is when the move adds them up.
        using (var connection = new SqliteConnection($"Data Source={Path.Combine(Folder, "accounts.db")};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "INSERT INTO shared VALUES ('GuildRaidBoard', $scores)";
            command.Parameters.AddWithValue("$scores", scores);
            command.ExecuteNonQuery();
        }

        var moved = Ranked();
        // The day is a Monday. Its 60000 points count for both the day and the week, while the
        // 5000 of the Sunday belong to the week before, so both totals of guild 7 are 60000.
        Assert.Equal((60_000L, 60_000L),
            Server.Edit(world => (Total(world, RaidTotals.Span.Day, 7), Total(world, RaidTotals.Span.Week, 7))));
        // The folder has no guild 40, so its 90000 points must not make a row or take a place in
        // the ranking.
        Assert.Null(Server.Edit(world => world.Database.Run("SELECT 1 FROM guild_raid_totals WHERE guild = 40")));
        Assert.Equal(Schema.Version, Server.Edit(world => (long)world.Database.Run("PRAGMA user_version")!));

        // A folder of today's server, whose scores are rows without totals and whose members don't say they are simulated; then
        // the step again over totals that are there.
        Stop();
        // Opening the database brings it up to date first, so the totals, the index and the column
        // are dropped after that. With the version set back to 1, the next opening runs the step
        // again.
        using (var database = new Database(Folder))
        {
            database.Run(
                "DROP TABLE guild_raid_totals; DROP INDEX guild_members_simulated; ALTER TABLE guild_members DROP COLUMN simulated");
            database.Run($"PRAGMA user_version = 1");
        }

        Assert.Equal(moved, Ranked());
        Stop();
        // This time only the version goes back and the totals stay, so a step that added to them
        // would double the scores.
        using (var database = new Database(Folder))
        {
            database.Run($"PRAGMA user_version = 1");
        }

        Assert.Equal(moved, Ranked());

        // Every guild's place and score of the day and the week through the totals, as adding up its scores and its simulated
        // members' battles gives them, and the totals' rows.
        List<(long, long, long, long, long)> Ranked() => Server.Edit(world =>
        {
            RaidTotals.Settle(world);
            foreach (var span in (RaidTotals.Span[])[RaidTotals.Span.Day, RaidTotals.Span.Week])
            {
                // Index counts from 0 and places count from 1, hence place + 1.
                foreach (var (place, guild) in GuildRaidRankingTests.AddedUp(world, span).Index())
                    Assert.Equal((guild.Score, place + 1), RaidTotals.Of(world, span, StartOf(world, span), guild.Key));
            }

            // The fixed order and the tuples let Assert.Equal compare two calls row by row.
            return world.Database.Rows("SELECT span, start, guild, score, simulated FROM guild_raid_totals ORDER BY span, start, guild",
                row => (row.GetInt64(0), row.GetInt64(1), row.GetInt64(2), row.GetInt64(3), row.GetInt64(4)));
        });
    }

    /// <summary>
    /// The start of the span that holds the server's current raid day, so totals are looked up by
    /// the server's clock.
    /// </summary>
    private static DateTime StartOf(World world, RaidTotals.Span span) => RaidTotals.StartOf(span, RaidDays.DayAt(world.Now));

    private static long Total(World world, RaidTotals.Span span, long guild) =>
        RaidTotals.Of(world, span, StartOf(world, span), guild).Score;

    [Fact]
    public void The_move_runs_once_and_running_it_again_loses_and_doubles_nothing()
    {
        // Counting through the server makes it open the folder and move it. The server is then
        // disposed of so that the database can be opened alone.
        var counted = Count();
        Assert.Equal(Schema.Version, Server.Edit(world => (long)world.Database.Run("PRAGMA user_version")!));
        Server.Dispose();

        using (var database = new Database(Folder))
        {
            // Set after this opening has done its own work, so the next opening takes the folder
            // for one of the oldest form although its rows have already moved.
            database.Run("PRAGMA user_version = 0");
        }

        using (var again = new Database(Folder))
        {
            // The version shows that the steps ran again, and the counts show that they neither
            // lost nor repeated an account, a part or a letter.
            Assert.Equal(Schema.Version, (long)again.Run("PRAGMA user_version")!);
            Assert.Equal(counted, Count(again));
        }

        (long, long, long) Count(Database? database = null) =>
            database is { } given ? Counted(given) : Server.Edit(world => Counted(world.Database));
    }

    /// <summary>
    /// Folders of the later forms, each written by its server after Wren founded the guild Moonpetal and took in an applicant, asked
    /// Ada to be her friend, fought a guild raid battle, got a letter and a rating of 1234: every row of every table that the folder
    /// had is there after it opens in today's form, the standings' rows once the ranking has shown them, and Wren logs on to them.
    /// </summary>
    [Theory]
    [InlineData("rows-without-totals.db")]
    [InlineData("rows-with-totals.db")]
    public void A_folder_of_rows_opens_in_todays_form_and_keeps_every_row(string file)
    {
        // The constructor has already put the oldest folder in place, so the copy below has to
        // overwrite it.
        var written = Path.Combine(AppContext.BaseDirectory, "Folders", file);
        File.Copy(written, Path.Combine(Folder, "accounts.db"), overwrite: true);
        var before = AllRows(written);

        // Asks for as many places as the folder had standings, so that the ranking covers them all
        // before the file is compared. The server is stopped before the file is read directly.
        Server.Edit(world => Standings.Top(world, before["arena_standings"].Rows.Count));
        Stop();
        var opened = Path.Combine(Folder, "accounts.db");
        // Only the columns that the old table had are read from the opened file, so a new column
        // does no harm, while a missing, added or altered row does. Both sides are sorted because
        // the order of rows does not count.
        foreach (var (table, (columns, rows)) in before)
            Assert.True(rows.Order().SequenceEqual(Rows(opened, table, columns).Order()), $"The rows of {table} changed.");

        Assert.Contains("guild_raid_totals", AllRows(opened).Keys);
        Server.Edit(world =>
        {
            var account = world.FindAccount("Wren")!;
            Assert.Equal("Moonpetal", Guilds.Of(account)!.Name);
            // The two are Wren herself and the applicant she took in.
            Assert.Equal(2, Guilds.Of(account)!.Joined.Count());
            Assert.Equal([world.FindAccount("Ada")!.Number], FriendRows.Sent(account));
            Assert.Equal(1234, account.Part<ArenaRecord>().Rating);
            Assert.Single(account.Mailbox.Letters);
            Assert.Equal(Schema.Version, (long)world.Database.Run("PRAGMA user_version")!);
            world.Link(new Login(_enAccessMethod.enAccessMethod_Guest, "WREN"), account);
        });
        var guild = Connect().LogOn("WREN").Enter();
        Assert.Single(All<_stMailAlramAck>(guild));
    }

    /// <summary>A folder of every earlier form opens into the tables, columns and indexes of a new one.</summary>
    [Theory]
    [InlineData("one-document-accounts.db")]
    [InlineData("rows-without-totals.db")]
    [InlineData("rows-with-totals.db")]
    public void A_folder_of_every_earlier_form_opens_in_the_form_of_a_new_one(string file)
    {
        var fresh = Directory.CreateTempSubdirectory("thistlecrown-").FullName;
        try
        {
            // Opening and closing is enough, since a Database makes or updates its tables as it
            // opens.
            new Database(fresh).Dispose();
            File.Copy(Path.Combine(AppContext.BaseDirectory, "Folders", file), Path.Combine(Folder, "accounts.db"), overwrite: true);
            new Database(Folder).Dispose();
            Assert.Equal(Form(Path.Combine(fresh, "accounts.db")), Form(Path.Combine(Folder, "accounts.db")));
        }
        finally
        {
            Directory.Delete(fresh, recursive: true);
        }

        // Each table with its columns in order, each index with its table and columns, and the version.
        static List<string> Form(string file)
        {
            // The columns keep their order, so one that a step adds has to stand where a new table
            // has it.
            var form = AllRows(file).Select(table => $"{table.Key}({string.Join(", ", table.Value.Columns)})").ToList();
            using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            // Indexes without sql are those that SQLite makes itself for keys and unique columns.
            // The others are compared by their full text, so even a different spelling of the same
            // index fails.
            command.CommandText = "SELECT name, tbl_name, sql FROM sqlite_master WHERE type = 'index' AND sql IS NOT NULL";
            using (var indexes = command.ExecuteReader())
            {
                while (indexes.Read()) form.Add($"{indexes.GetString(0)} on {indexes.GetString(1)}: {indexes.GetString(2)}");
            }

            command.CommandText = "PRAGMA user_version";
            form.Add($"version {command.ExecuteScalar()}");
            // Tables and indexes may have been created in another order in the two files, so the
            // lines are sorted before they are compared.
            form.Sort(StringComparer.Ordinal);
            return form;
        }
    }

    /// <summary>Every row of every table of the file, each as the text of its columns.</summary>
    private static Dictionary<string, (List<string> Columns, List<string> Rows)> AllRows(string file)
    {
        // Opened read-only, so that looking at a shipped file cannot change it, and without
        // pooling, so that the file is released afterwards.
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The statistics that SQLite keeps for its query planner are left out, as they are not
        // data of the server.
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite_stat%'";
        var tables = new List<string>();
        // The names are read to the end first, because the command cannot take a new text while
        // its reader is open.
        using (var names = command.ExecuteReader())
        {
            while (names.Read()) tables.Add(names.GetString(0));
        }

        var all = new Dictionary<string, (List<string>, List<string>)>();
        foreach (var table in tables)
        {
            command.CommandText = $"SELECT name FROM pragma_table_info('{table}')";
            var columns = new List<string>();
            using (var names = command.ExecuteReader())
            {
                while (names.Read()) columns.Add(names.GetString(0));
            }

            all[table] = (columns, Rows(file, table, columns));
        }

        return all;
    }

    /// <summary>
    /// The caller names the columns, so a newer file can be read by the columns of an older one.
    /// The query sets no order, so callers sort the rows before comparing them. Values are written
    /// in the invariant culture, so the text does not depend on the machine's settings.
    /// </summary>
    private static List<string> Rows(string file, string table, List<string> columns)
    {
        using var connection = new SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT {string.Join(", ", columns)} FROM {table}";
        using var rows = command.ExecuteReader();
        var read = new List<string>();
        while (rows.Read())
            read.Add(string.Join("|", Enumerable.Range(0, columns.Count).Select(column => Convert.ToString(rows.GetValue(column),
                System.Globalization.CultureInfo.InvariantCulture))));
        return read;
    }

    /// <summary>
    /// SQLite's count comes back as a boxed long, which can only be unboxed as a long.
    /// </summary>
    private static (long Accounts, long Parts, long Letters) Counted(Database database) => (
        (long)database.Run("SELECT count(*) FROM accounts")!, (long)database.Run("SELECT count(*) FROM parts")!,
        (long)database.Run("SELECT count(*) FROM letters")!);

    /// <summary>Each account's document as written, without its parts, and its parts, each read from its text.</summary>
    private static Dictionary<ulong, (JsonObject State, Dictionary<string, JsonNode> Parts)> WrittenAccounts()
    {
        using var connection = new SqliteConnection($"Data Source={Written};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT number, state FROM accounts";
        using var rows = command.ExecuteReader();
        var accounts = new Dictionary<ulong, (JsonObject, Dictionary<string, JsonNode>)>();
        while (rows.Read())
        {
            var state = JsonNode.Parse(rows.GetString(1))!.AsObject();
            // Each part is a text that holds a JSON document of its own, so it is parsed a second
            // time. Parts is removed only after that, because in today's form the parts are rows
            // and the state is compared without them.
            var parts = state["Parts"]!.AsObject().ToDictionary(part => part.Key, part => JsonNode.Parse(part.Value!.GetValue<string>())!);
            state.Remove("Parts");
            accounts[(ulong)rows.GetInt64(0)] = (state, parts);
        }

        return accounts;
    }

    /// <summary>A shared document as written.</summary>
    private static string WrittenShared(string name)
    {
        // Reads the shipped file, so the text is the same whether or not the server has already
        // moved the copy.
        using var connection = new SqliteConnection($"Data Source={Written};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT state FROM shared WHERE name = $name";
        command.Parameters.AddWithValue("$name", name);
        return (string)command.ExecuteScalar()!;
    }

    /// <summary>
    /// The counterpart of WrittenAccounts for a moved folder. State and parts are read straight
    /// from their rows, while the letters come through the account's mailbox and are written out
    /// again, so the comparison also covers reading a letter back.
    /// </summary>
    private static (JsonNode State, Dictionary<string, JsonNode> Parts, List<string> Letters) Stored(World world, Account account)
    {
        var state = JsonNode.Parse((string)world.Database.Run("SELECT state FROM accounts WHERE number = $0", account.Number)!)!;
        var parts = world.Database.Rows(
                "SELECT name, state FROM parts WHERE account = $0",
                rows => (Name: rows.GetString(0), State: rows.GetString(1)),
                account.Number)
            .ToDictionary(part => part.Name, part => JsonNode.Parse(part.State)!);

        return (state, parts, [.. account.Mailbox.Letters.Select(letter => Documents.Write(letter))]);
    }
}
