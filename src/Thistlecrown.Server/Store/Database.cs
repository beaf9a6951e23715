using Microsoft.Data.Sqlite;

namespace Thistlecrown.Server;

/// <summary>The SQLite file: accounts and shared state as JSON documents, and the logins that lead to the accounts.</summary>
internal sealed class Database : IDisposable
{
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = NORMAL;
        CREATE TABLE IF NOT EXISTS accounts (
            number INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL UNIQUE COLLATE NOCASE, state TEXT);
        CREATE TABLE IF NOT EXISTS logins (digest TEXT PRIMARY KEY, account INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS shared (name TEXT PRIMARY KEY, state TEXT NOT NULL);
        """;

    private readonly SqliteConnection connection;

    public Database(string folder)
    {
        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, "accounts.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
        connection.Open();
        Run(Schema);
    }

    /// <summary>Grows with every row written.</summary>
    public long Changes => (long)Run("SELECT total_changes()")!;

    public SqliteTransaction Begin() => connection.BeginTransaction();

    public ulong AddAccount(string name) => (ulong)(long)Run("INSERT INTO accounts (name) VALUES ($0) RETURNING number", name)!;

    public string? LoadAccount(ulong number) => Run("SELECT state FROM accounts WHERE number = $0", number) as string;

    public void SaveAccount(ulong number, string state) => Run("UPDATE accounts SET state = $1 WHERE number = $0", number, state);

    public ulong? FindAccount(string name) => (ulong?)(long?)Run("SELECT number FROM accounts WHERE name = $0", name);

    public ulong? FindAccount(Login login) => (ulong?)(long?)Run("SELECT account FROM logins WHERE digest = $0", login.Digest);

    public List<ulong> AccountNumbers()
    {
        using var command = Command("SELECT number FROM accounts ORDER BY number");
        using var rows = command.ExecuteReader();
        var numbers = new List<ulong>();
        while (rows.Read()) numbers.Add((ulong)rows.GetInt64(0));
        return numbers;
    }

    public void SaveLogin(Login login, ulong account) => Run("INSERT OR REPLACE INTO logins VALUES ($0, $1)", login.Digest, account);

    public string? LoadShared(string name) => Run("SELECT state FROM shared WHERE name = $0", name) as string;

    public void SaveShared(string name, string state) => Run("INSERT OR REPLACE INTO shared VALUES ($0, $1)", name, state);

    public void Dispose() => connection.Dispose();

    private object? Run(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        for (var i = 0; i < values.Length; i++) command.Parameters.AddWithValue($"${i}", values[i]);
        return command;
    }
}
