using System.Collections;
using System.Text.Json.Nodes;

namespace Thistlecrown.Server;

/// <summary>
/// One account's letters, oldest first, as rows keyed by the account and the letter's key: a page of the mail box reads the letters
/// that it shows, and the player's other requests read none. Every change goes to the rows at once, inside the request's
/// transaction, so that a refusal undoes it with the rest.
/// </summary>
public sealed class LetterRows : ICollection<Letter>
{
    private readonly Database database;
    private readonly ulong account;

    internal LetterRows(Database database, ulong account) => (this.database, this.account) = (database, account);

    public int Count => (int)(long)database.Run("SELECT count(*) FROM letters INDEXED BY letters_by_key WHERE account = $0", account)!;

    public bool IsEmpty => (long)database.Run("SELECT NOT EXISTS (SELECT 1 FROM letters WHERE account = $0)", account)! == 1;

    public bool IsReadOnly => false;

    public void Add(Letter letter) => database.Run(
        "INSERT INTO letters VALUES ($0, $1, $2, $3)", account, letter.Key, letter.ExpiresAt.Ticks, Documents.Write(letter));

    public void Clear() => database.Run("DELETE FROM letters WHERE account = $0", account);

    public bool Contains(Letter letter) => Find(letter.Key) != null;

    public void CopyTo(Letter[] array, int arrayIndex) => All().CopyTo(array, arrayIndex);

    public bool Remove(Letter letter) => (long)database.Run(
        "DELETE FROM letters WHERE account = $0 AND key = $1 RETURNING 1", account, letter.Key)! == 1;

    public IEnumerator<Letter> GetEnumerator() => All().GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public Letter? Find(ulong key) =>
        Read("SELECT letter FROM letters WHERE account = $0 AND key = $1", account, key) is [var letter] ? letter : null;

    /// <summary>
    /// The newest letters but <paramref name="skipped"/>, newest first. The letters skipped are counted in the index of keys alone,
    /// which holds hundreds to a page, so that a late page of a full box reads no more than the first.
    /// </summary>
    public List<Letter> Newest(int skipped, int count) =>
        database.Run("SELECT key FROM letters INDEXED BY letters_by_key WHERE account = $0 ORDER BY key DESC LIMIT 1 OFFSET $1",
            account, skipped) is long first
            ? Read("SELECT letter FROM letters WHERE account = $0 AND key <= $1 ORDER BY key DESC LIMIT $2", account, first, count)
            : [];

    /// <summary>Throws away the letters that have expired.</summary>
    public void DropExpired(DateTime now) => database.Run("DELETE FROM letters WHERE account = $0 AND expires <= $1", account, now.Ticks);

    /// <summary>Moves the letters out of a mail box stored whole into rows, and gives the mail box that is left.</summary>
    internal static string MoveOut(Database database, ulong account, string mailbox)
    {
        var document = JsonNode.Parse(mailbox)!.AsObject();
        var rows = new LetterRows(database, account);
        List<Letter> stored = document["Letters"] is { } letters ? Documents.Read<List<Letter>>(letters.ToJsonString()) : [];
        foreach (var letter in stored) rows.Add(letter);
        document.Remove("Letters");
        return document.ToJsonString();
    }

    private List<Letter> All() => Read("SELECT letter FROM letters WHERE account = $0 ORDER BY key", account);

    private List<Letter> Read(string sql, params object[] values) =>
        database.Rows(sql, rows => StoredBytes.Read(rows, 0).ReadOnce<Letter>(), values);
}
