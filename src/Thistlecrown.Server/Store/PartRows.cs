using System.Text;

namespace Thistlecrown.Server;

/// <summary>
/// The modules' parts of the accounts, a row to an account and part, beside the account's own row: a request reads only the parts
/// that it asks for and writes only those that it changed.
/// </summary>
internal static class PartRows
{
    /// <summary>The account's part of that name, or a new one when none is stored.</summary>
    public static OpenDocument Open<T>(Database database, ulong account, string name) where T : class, new()
    {
        var stored = database.Rows(
            "SELECT state FROM parts WHERE account = $0 AND name = $1", rows => StoredBytes.Read(rows, 0), account, name);
        return Open<T>(database, account, name, stored is [var bytes] ? bytes : null);
    }

    /// <summary>The part from its row as already read, or a new one when <paramref name="stored"/> says that it has none.</summary>
    public static OpenDocument Open<T>(Database database, ulong account, string name, StoredBytes? stored) where T : class, new()
    {
        var home = DocumentHome.Part(database, account, name);
        return stored is { } bytes ? new OpenDocument(bytes.Read<T>(), bytes, home) : new OpenDocument(new T(), home);
    }

    /// <summary>Every stored part of the account, by name.</summary>
    public static List<(string Name, StoredBytes Stored)> ReadAll(Database database, ulong account) =>
        database.Rows("SELECT name, state FROM parts WHERE account = $0", rows => (rows.GetString(0), StoredBytes.Read(rows, 1)), account);

    public static void Save(Database database, ulong account, string name, string state) =>
        Save(database, account, name, Encoding.UTF8.GetBytes(state));

    /// <summary>
    /// Stores the part's document from its UTF-8 bytes, as text, as <see cref="Database.SaveAccount(ulong, ReadOnlySpan{byte})"/>
    /// does.
    /// </summary>
    public static void Save(Database database, ulong account, string name, ReadOnlySpan<byte> utf8) =>
        database.Store("INSERT OR REPLACE INTO parts VALUES ($0, $1, CAST($2 AS TEXT))", utf8, account, name);
}
