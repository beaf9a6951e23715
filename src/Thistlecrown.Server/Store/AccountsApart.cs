using System.Text.Json.Nodes;

namespace Thistlecrown.Server;

/// <summary>
/// Moves a data folder of accounts kept whole, each one document with its parts as texts inside it, to the rows of today: the
/// parts to <see cref="PartRows"/> and the letters to <see cref="LetterRows"/>, as the first step of the <see cref="Schema"/>; an
/// account that has nothing inside it to move is left as it is.
/// </summary>
internal static class AccountsApart
{
    private const int Batch = 256;

    public static void Move(Database database)
    {
        for (var last = 0L; ;)
        {
            var accounts = database.Rows(
                "SELECT number, state FROM accounts WHERE number > $0 AND state IS NOT NULL ORDER BY number LIMIT $1",
                rows => (Number: rows.GetInt64(0), State: rows.GetString(1)), last, Batch);
            if (accounts.Count == 0) break;

            accounts.ForEach(account => MoveParts(database, (ulong)account.Number, account.State));
            last = accounts[^1].Number;
        }
    }

    private static void MoveParts(Database database, ulong number, string state)
    {
        var document = JsonNode.Parse(state)!.AsObject();
        if (document["Parts"] is not JsonObject parts) return;

        foreach (var (name, text) in parts)
        {
            var part = text!.GetValue<string>();
            PartRows.Save(database, number, name, name == nameof(Mailbox) ? LetterRows.MoveOut(database, number, part) : part);
        }

        document.Remove("Parts");
        database.SaveAccount(number, document.ToJsonString());
    }
}
