using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Thistlecrown.Server;

/// <summary>
/// One statement of the store, prepared once and run again and again. Its values are numbered in its text (<c>$0</c>, <c>$1</c>, …),
/// and where each number stands is looked up once, as it is prepared, so that a run binds every value by its place rather than
/// looking its name up; a run makes no command, reader or parameter object, and boxes nothing it reads but what a caller asks for.
/// </summary>
internal sealed class Statement : IDisposable
{
    /// <summary>How long a statement tries again while another connection holds the file, as the library's commands do.</summary>
    private static readonly TimeSpan LongestBusy = TimeSpan.FromSeconds(30);

    private static readonly TimeSpan BusyPause = TimeSpan.FromMilliseconds(150);

    // SQLite's counter of a statement's preparations anew (SQLITE_STMTSTATUS_REPREPARE), which the library names not.
    private const int StatusReprepared = 5;

    private readonly sqlite3 db;
    private readonly sqlite3_stmt statement;

    // Run before a step of a statement that may change the file; a statement that only reads, or that begins, ends or marks a
    // transaction, runs nothing.
    private readonly Action? beforeWriting;

    // The place of each value in the statement, by its number; 0 where the text doesn't use that number.
    private readonly int[] places;

    private Statement(sqlite3 db, sqlite3_stmt statement, Action? beforeWriting)
    {
        (this.db, this.statement) = (db, statement);
        if (raw.sqlite3_stmt_readonly(statement) == 0) this.beforeWriting = beforeWriting;
        Row = new StoreRow(statement);
        places = new int[raw.sqlite3_bind_parameter_count(statement)];
        for (var i = 0; i < places.Length; i++) places[i] = raw.sqlite3_bind_parameter_index(statement, $"${i}");
    }

    /// <summary>The row that the last step reached.</summary>
    public StoreRow Row { get; }

    /// <summary>How often SQLite has prepared the statement anew since it was first prepared.</summary>
    public int Replanned => raw.sqlite3_stmt_status(statement, StatusReprepared, 0);

    /// <summary>
    /// Prepares the first statement of the text; <paramref name="rest"/> is what follows it, empty when the text holds one alone.
    /// </summary>
    /// <param name="beforeWriting">Runs before each step, if the statement may change the file.</param>
    /// <exception cref="SqliteException">The text is no statement.</exception>
    public static Statement? Prepare(sqlite3 db, string sql, out string rest, Action? beforeWriting = null)
    {
        var rc = raw.sqlite3_prepare_v2(db, sql, out var statement, out rest);
        if (rc != raw.SQLITE_OK)
        {
            statement.Dispose();
            SqliteException.ThrowExceptionForRC(rc, db);
        }

        // A text that ends in blanks or a comment has nothing more to run.
        if (statement.IsInvalid)
        {
            statement.Dispose();
            return null;
        }

        return new Statement(db, statement, beforeWriting);
    }

    /// <summary>Binds the values by their places, to be run by <see cref="Step"/>.</summary>
    /// <exception cref="NotSupportedException">A value of a kind that the store doesn't keep.</exception>
    public Statement Bound(object[] values)
    {
        for (var i = 0; i < values.Length && i < places.Length; i++)
        {
            if (places[i] != 0) Check(Bind(places[i], values[i]));
        }

        return this;
    }

    /// <summary>
    /// Binds one value by its number, and gives the statement back to bind the next: a number, a flag or a text as it stands, without
    /// boxing it into an array of values as every statement of a request otherwise would; a value of another kind as
    /// <see cref="Bound"/> binds it.
    /// </summary>
    /// <exception cref="NotSupportedException">A value of a kind that the store doesn't keep.</exception>
    public Statement With<T>(int number, T value)
    {
        if (number >= places.Length || places[number] == 0) return this;

        // Each test of the kind is decided as the method is compiled for it, and the value read as what it is.
        var place = places[number];
        Check(typeof(T) == typeof(long) ? raw.sqlite3_bind_int64(statement, place, Unsafe.As<T, long>(ref value))
            : typeof(T) == typeof(int) ? raw.sqlite3_bind_int64(statement, place, Unsafe.As<T, int>(ref value))
            : typeof(T) == typeof(ulong) ? raw.sqlite3_bind_int64(statement, place, unchecked((long)Unsafe.As<T, ulong>(ref value)))
            : typeof(T) == typeof(uint) ? raw.sqlite3_bind_int64(statement, place, Unsafe.As<T, uint>(ref value))
            : typeof(T) == typeof(bool) ? raw.sqlite3_bind_int64(statement, place, Unsafe.As<T, bool>(ref value) ? 1 : 0)
            : Bind(place, value));
        return this;
    }

    /// <summary>Binds bytes, which the store copies, to the value of that number.</summary>
    public void Bind(int number, ReadOnlySpan<byte> bytes)
    {
        if (number < places.Length && places[number] != 0) Check(raw.sqlite3_bind_blob(statement, places[number], bytes));
    }

    /// <summary>Runs to the next row; false when there is none. A busy file is waited for, as long as the library would.</summary>
    /// <exception cref="SqliteException">The store refused the statement.</exception>
    public bool Step()
    {
        beforeWriting?.Invoke();
        var started = Stopwatch.GetTimestamp();
        while (true)
        {
            var rc = raw.sqlite3_step(statement);
            if (rc == raw.SQLITE_ROW) return true;
            if (rc == raw.SQLITE_DONE) return false;
            if (rc is not (raw.SQLITE_BUSY or raw.SQLITE_LOCKED) || Stopwatch.GetElapsedTime(started) >= LongestBusy)
            {
                Reset();
                SqliteException.ThrowExceptionForRC(rc, db);
            }

            raw.sqlite3_reset(statement);
            Thread.Sleep(BusyPause);
        }
    }

    /// <summary>Ends the run, so that the statement holds nothing of the file and can run again; its values are let go.</summary>
    public void Reset()
    {
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
    }

    public void Dispose() => statement.Dispose();

    private int Bind(int place, object? value) => value switch
    {
        null or DBNull => raw.sqlite3_bind_null(statement, place),
        long number => raw.sqlite3_bind_int64(statement, place, number),
        int number => raw.sqlite3_bind_int64(statement, place, number),
        ulong number => raw.sqlite3_bind_int64(statement, place, unchecked((long)number)),
        uint number => raw.sqlite3_bind_int64(statement, place, number),
        short number => raw.sqlite3_bind_int64(statement, place, number),
        ushort number => raw.sqlite3_bind_int64(statement, place, number),
        byte number => raw.sqlite3_bind_int64(statement, place, number),
        bool flag => raw.sqlite3_bind_int64(statement, place, flag ? 1 : 0),
        double number => raw.sqlite3_bind_double(statement, place, number),
        string text => raw.sqlite3_bind_text(statement, place, text),
        byte[] bytes => raw.sqlite3_bind_blob(statement, place, bytes),
        Enum kind => raw.sqlite3_bind_int64(statement, place, Convert.ToInt64(kind, CultureInfo.InvariantCulture)),
        _ => throw new NotSupportedException($"The store keeps no {value.GetType().Name}."),
    };

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK) SqliteException.ThrowExceptionForRC(rc, db);
    }
}

/// <summary>The rows of a query, reached one at a time by the statement itself; disposing them ends its run.</summary>
internal readonly struct StoreRows(Statement statement) : IDisposable
{
    /// <summary>The row that the last <see cref="Next"/> reached.</summary>
    public StoreRow Row => statement.Row;

    /// <summary>Runs to the next row; false when there is none.</summary>
    /// <exception cref="SqliteException">The store refused the statement.</exception>
    public bool Next() => statement.Step();

    public void Dispose() => statement.Reset();
}

/// <summary>The row that a statement stands on, read column by column; what it hands out is valid until the statement moves on.</summary>
internal sealed class StoreRow(sqlite3_stmt statement)
{
    public bool IsDBNull(int column) => raw.sqlite3_column_type(statement, column) == raw.SQLITE_NULL;

    public long GetInt64(int column) => raw.sqlite3_column_int64(statement, column);

    public int GetInt32(int column) => checked((int)GetInt64(column));

    public bool GetBoolean(int column) => GetInt64(column) != 0;

    public double GetDouble(int column) => raw.sqlite3_column_double(statement, column);

    /// <exception cref="InvalidOperationException">The column is null.</exception>
    public string GetString(int column) => IsDBNull(column)
        ? throw new InvalidOperationException($"Column {column} is null.")
        : Encoding.UTF8.GetString(GetSpan(column));

    /// <summary>The column's bytes: a text's in UTF-8.</summary>
    public ReadOnlySpan<byte> GetSpan(int column) => raw.sqlite3_column_blob(statement, column);

    /// <summary>The column as the library's commands hand it out: a number, a text, bytes, or <see cref="DBNull"/>.</summary>
    public object GetValue(int column) => raw.sqlite3_column_type(statement, column) switch
    {
        raw.SQLITE_INTEGER => GetInt64(column),
        raw.SQLITE_FLOAT => GetDouble(column),
        raw.SQLITE_TEXT => GetString(column),
        raw.SQLITE_BLOB => GetSpan(column).ToArray(),
        _ => DBNull.Value,
    };
}
