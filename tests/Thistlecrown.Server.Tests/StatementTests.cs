using System.Text;
using Microsoft.Data.Sqlite;

namespace Thistlecrown.Server.Tests;

/// <summary>
/// The store's statements, which bind their values by place: what a value is stored as and read back as, whatever the order its
/// numbers stand in, and texts of several statements, of which a later one needs what an earlier one made; and the transactions
/// that they run in.
/// </summary>
public sealed class StatementTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("thistlecrown-").FullName;

    public static TheoryData<string, object?, object?> Values => new()
    {
        { "a number", 42L, 42L },
        { "a small number", 7, 7L },
        { "an unsigned small number", 7u, 7L },
        { "an account number past the signed range, as its bits", ulong.MaxValue, -1L },
        { "a flag", true, 1L },
        { "a kind", _enWealthType.eWEALTHTYPE_HEROCOIN, 13L },
        { "a text in Hangul", "달빛의 \"친구\"", "달빛의 \"친구\"" },
        { "an empty text", "", "" },
        { "a fraction", 0.25, 0.25 },
        { "bytes", new byte[] { 1, 0, 255 }, new byte[] { 1, 0, 255 } },
        { "nothing", null, DBNull.Value },
        { "a null", DBNull.Value, DBNull.Value },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_reads_back_as_it_was_given(string kind, object? given, object? read)
    {
        _ = kind; // It names the case in the list of tests.
        using var store = new Database(folder);
        store.Run("CREATE TABLE kept (key INTEGER PRIMARY KEY, value)");

        // The numbers stand in another order than the values, and one stands twice.
        store.Run("INSERT INTO kept VALUES ($1, $0)", given!, 5L);
        Assert.Equal(read, store.Run("SELECT value FROM kept WHERE key = $0 AND $0 > 0", 5L));
        Assert.Equal(new[] { 5L }, store.Rows("SELECT key FROM kept WHERE value IS $0", row => row.GetInt64(0), given!));

        // The same value given as what it is, as a caller that knows its kind gives it, rather than as an object.
        var typed = given switch
        {
            long number => store.Run("SELECT value FROM kept WHERE key = 5 AND value IS $0", number),
            int number => store.Run("SELECT value FROM kept WHERE key = 5 AND value IS $0", number),
            ulong number => store.Run("SELECT value FROM kept WHERE key = 5 AND value IS $0", number),
            uint number => store.Run("SELECT value FROM kept WHERE key = 5 AND value IS $0", number),
            bool flag => store.Run("SELECT value FROM kept WHERE key = 5 AND value IS $0", flag),
            string text => store.Run("SELECT value FROM kept WHERE key = 5 AND value IS $0", text),
            _ => store.Run("SELECT value FROM kept WHERE key = 5 AND value IS $0", given!),
        };
        Assert.Equal(read, typed);
    }

    /// <summary>
    /// Every request runs dozens of statements of a few numbers each, and some read their rows as they come: neither boxes the
    /// numbers nor makes a list.
    /// </summary>
    [Fact]
    public void Statements_of_a_few_numbers_and_rows_read_as_they_come_leave_next_to_nothing_to_collect()
    {
        const int Runs = 100;
        using var store = new Database(folder);
        store.Run("CREATE TABLE kept (key INTEGER PRIMARY KEY, value INTEGER)");
        store.Run("INSERT INTO kept VALUES (1, 10), (2, 20), (3, 30)");
        long Sum(ReadOnlySpan<long> keys)
        {
            var sum = 0L;
            using var rows = store.Query("SELECT value FROM kept WHERE key IN ($0, $1, $2) ORDER BY key", keys);
            while (rows.Next()) sum += rows.Row.GetInt64(0);
            return sum;
        }

        const string Update = "UPDATE kept SET value = $1 + $2 WHERE key = $0";
        store.Run(Update, 3L, 0, 1UL);
        Assert.Equal(31L, Sum([1L, 2L, 3L]));

        var (before, sums) = (GC.GetAllocatedBytesForCurrentThread(), 0L);
        for (var i = 0; i < Runs; i++)
        {
            store.Run(Update, 3L, i, 1UL);
            sums += Sum([1L, 2L, 3L]);
        }

        var each = (GC.GetAllocatedBytesForCurrentThread() - before) / Runs;
        Assert.True(each < 32, $"A statement and a query left {each} bytes to collect.");
        Assert.Equal(Enumerable.Range(0, Runs).Sum(i => 31L + i), sums);
        using var one = store.Query("SELECT value FROM kept WHERE key = $0", 3L);
        Assert.True(one.Next());
        Assert.Equal(Runs, one.Row.GetInt64(0));
        Assert.False(one.Next());
    }

    [Fact]
    public void A_statement_gives_nothing_for_no_row_its_rows_in_order_and_refuses_what_the_store_keeps_not()
    {
        using var store = new Database(folder);

        // The index needs the table that the text's first statement makes.
        store.Run("""
            CREATE TABLE kept (key INTEGER PRIMARY KEY, value TEXT);
            CREATE INDEX kept_by_value ON kept (value);
            INSERT INTO kept VALUES (1, 'b'), (2, 'a'), (3, NULL);
            """);
        Assert.Null(store.Run("SELECT key FROM kept WHERE key = $0", 9L));
        Assert.Equal(DBNull.Value, store.Run("SELECT max(key) FROM kept WHERE key > $0", 9L));
        Assert.Equal(new[] { (2L, "a"), (1L, "b") }, store.Rows("SELECT key, value FROM kept WHERE value IS NOT NULL ORDER BY value",
            row => (row.GetInt64(0), row.GetString(1))));
        Assert.Equal(new[] { false, false, true }, store.Rows("SELECT value FROM kept ORDER BY key", row => row.IsDBNull(0)));
        Assert.Equal(40L, store.Run("INSERT INTO kept VALUES (4, 'c') RETURNING key * 10"));
        Assert.Equal(4L, store.Run("SELECT count(*) FROM kept"));

        Assert.Throws<NotSupportedException>(() => store.Run("SELECT $0", DateTime.UnixEpoch));
        Assert.Throws<SqliteException>(() => store.Run("INSERT INTO kept VALUES (1, 'again')"));
        Assert.Equal("b", store.Run("SELECT value FROM kept WHERE key = 1"));
    }

    /// <summary>
    /// A kept statement runs on the plan it was prepared with, whatever values it is run with: a limit by a number, or a value set
    /// against a partial index's condition, would otherwise have SQLite prepare it anew at every run.
    /// </summary>
    [Fact]
    public void A_kept_statement_is_planned_once_whatever_values_it_runs_with()
    {
        using var store = new Database(folder);
        store.Run("""
            CREATE TABLE kept (key INTEGER PRIMARY KEY, owner INTEGER, open INTEGER);
            CREATE INDEX kept_open ON kept (owner) WHERE open = 1;
            INSERT INTO kept VALUES (1, 7, 1), (2, 7, 0), (3, 7, 1), (4, 8, 1), (5, 7, 1);
            """);
        var replannedBefore = store.Replanned;
        for (var limit = 1; limit <= 4; limit++)
        {
            var keys = store.Rows("SELECT key FROM kept WHERE owner = $0 ORDER BY key DESC LIMIT $1", row => row.GetInt64(0), 7L, limit);
            Assert.Equal(new[] { 5L, 3L, 2L, 1L }.Take(limit), keys);
            Assert.Equal(limit % 2 == 0 ? 1L : 3L, store.Run("SELECT count(*) FROM kept WHERE owner = 7 AND open = $0", limit % 2));
        }

        Assert.Equal(replannedBefore, store.Replanned);
    }

    [Fact]
    public void A_transaction_keeps_what_it_committed_and_undoes_what_it_rolled_back_or_left_open()
    {
        using (var store = new Database(folder))
        {
            store.Run("CREATE TABLE kept (key INTEGER PRIMARY KEY)");
            using (var committed = store.Begin())
            {
                store.Run("INSERT INTO kept VALUES (1)");
                Assert.Throws<InvalidOperationException>(store.Begin);
                committed.Commit();
                Assert.Throws<InvalidOperationException>(committed.Commit);
                Assert.Throws<InvalidOperationException>(committed.Rollback);
            }

            using (var rolledBack = store.Begin())
            {
                store.Run("INSERT INTO kept VALUES (2)");
                rolledBack.Rollback();
            }

            using (store.Begin()) store.Run("INSERT INTO kept VALUES (3)");
            Assert.False(store.IsInTransaction);
        }

        using var reopened = new Database(folder);
        Assert.Equal(new[] { 1L }, reopened.Rows("SELECT key FROM kept", row => row.GetInt64(0)));
    }

    /// <summary>
    /// A request's savepoint opens as its first statement that may change the file runs, by whichever way it is run (a kept
    /// statement, a text of several, a query's rows), so that a request which only reads runs none, and one which reads and then
    /// writes is undone alone all the same.
    /// </summary>
    [Fact]
    public void A_savepoint_asked_for_opens_before_the_first_statement_that_writes_and_not_for_reads()
    {
        using var store = new Database(folder);
        store.Run("CREATE TABLE kept (key INTEGER PRIMARY KEY)");
        using var transaction = store.Begin();
        store.Run("INSERT INTO kept VALUES (1)");
        var writes = new Action[]
        {
            () => store.Run("INSERT INTO kept VALUES ($0)", 2),
            () => store.Run("UPDATE kept SET key = 2 WHERE key = 1; SELECT 1"),
            () => store.Rows("DELETE FROM kept RETURNING key", row => row.GetInt64(0)),
        };
        foreach (var write in writes)
        {
            store.SaveBeforeWriting("SAVEPOINT request");
            store.Rows("SELECT key FROM kept", row => row.GetInt64(0));
            using (var rows = store.Query("SELECT key FROM kept WHERE key > $0", 0L)) rows.Next();
            Assert.Equal(1L, store.Run("SELECT count(*) FROM kept"));
            Assert.False(store.EndSavepoint());

            store.SaveBeforeWriting("SAVEPOINT request");
            write();
            Assert.True(store.EndSavepoint());
            store.Run("ROLLBACK TO request");
            store.Run("RELEASE request");
            Assert.Equal(new[] { 1L }, store.Rows("SELECT key FROM kept", row => row.GetInt64(0)));
        }

        // Once ended, none is due: a later write opens nothing.
        store.Run("INSERT INTO kept VALUES (3)");
        Assert.False(store.EndSavepoint());
        Assert.Throws<SqliteException>(() => store.Run("RELEASE request"));
    }

    [Fact]
    public void A_transaction_that_the_store_undid_by_itself_fails_to_commit_and_rolls_back_quietly()
    {
        using var store = new Database(folder);
        store.Run("CREATE TABLE kept (key INTEGER PRIMARY KEY)");
        using (var undone = store.Begin())
        {
            store.Run("INSERT INTO kept VALUES (1)");

            // As SQLite does when the disk is full.
            store.Run("ROLLBACK");
            Assert.Throws<InvalidOperationException>(undone.Commit);
        }

        using (var undone = store.Begin())
        {
            store.Run("ROLLBACK");
            undone.Rollback();
        }

        using (var next = store.Begin())
        {
            store.Run("INSERT INTO kept VALUES (2)");
            next.Commit();
        }

        Assert.Equal(new[] { 2L }, store.Rows("SELECT key FROM kept", row => row.GetInt64(0)));
    }

    /// <summary>
    /// A round of requests has a transaction of its own, hundreds a second in a crowd, so beginning and ending one makes nearly
    /// nothing for the collector: no command, reader or hook, of which some wait for a finalizer.
    /// </summary>
    [Fact]
    public void Beginning_and_committing_a_transaction_leaves_next_to_nothing_to_collect()
    {
        const int Transactions = 100;
        using var store = new Database(folder);
        store.Begin().Commit();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Transactions; i++) store.Begin().Commit();
        var each = (GC.GetAllocatedBytesForCurrentThread() - before) / Transactions;
        Assert.True(each < 256, $"A transaction left {each} bytes to collect.");
    }

    [Fact]
    public void Storing_the_documents_of_a_busy_servers_players_again_reads_none_of_their_pages_back_from_the_files()
    {
        // Two hundred players whose documents are each a veteran's 20 KB, stored in rounds of ten as the server's rounds store them.
        using var store = new Database(folder);
        var document = Encoding.UTF8.GetBytes($"{{\"letters\":\"{new string('x', 20 << 10)}\"}}");
        List<ulong> players;
        using (var transaction = store.Begin())
        {
            players = [.. Enumerable.Range(0, 200).Select(each => store.AddAccount($"Player{each}"))];
            transaction.Commit();
        }

        void StoreEveryone()
        {
            foreach (var round in players.Chunk(10))
            {
                using var transaction = store.Begin();
                foreach (var number in round)
                {
                    store.Run("SAVEPOINT request");
                    store.SaveAccount(number, document);
                    store.Run("RELEASE request");
                }

                transaction.Commit();
            }
        }

        StoreEveryone();
        var before = store.PagesRead;
        StoreEveryone();
        Assert.Equal(0, store.PagesRead - before);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
