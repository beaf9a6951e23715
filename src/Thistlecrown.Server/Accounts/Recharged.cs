using System.Text.Json;

namespace Thistlecrown.Server;

/// <summary>
/// What recharging changed in an account as it was opened, which is no change to store, since it follows from the clock alone. An
/// account whose keys are full begins its wait anew each time it is opened, so this is most accounts: the account as it is now is
/// the same as its stored document when the two differ only in the balances and the waits, and those are as recharging left them.
/// </summary>
internal sealed class Recharged(Account account, Account.PurseMark recharged) : IOpeningChange
{
    private static readonly string[] Marks = ["Purse", nameof(Account.KeysRechargedAt), nameof(Account.TicketsRechargedAt)];

    public bool IsAllThatChanged(ReadOnlySpan<byte> now, ReadOnlySpan<byte> opened)
    {
        if (!recharged.Matches(account)) return false;

        var (kept, keptThen) = (Unmarked(now), Unmarked(opened));
        if (kept.Count != keptThen.Count) return false;

        for (var i = 0; i < kept.Count; i++)
            if (!now[kept[i]].SequenceEqual(opened[keptThen[i]])) return false;

        return true;
    }

    /// <summary>The stretches of the account's document between the values of what recharging may change.</summary>
    private static List<Range> Unmarked(ReadOnlySpan<byte> document)
    {
        var reader = new Utf8JsonReader(document);
        var (kept, from) = (new List<Range>(Marks.Length + 1), 0);
        reader.Read();

        // The account writes them first, so that the reading stops there; a document written before reads to its end.
        while (kept.Count < Marks.Length && reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var isMark = false;
            foreach (var mark in Marks) isMark |= reader.ValueTextEquals(mark);
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            if (!isMark) continue;

            kept.Add(from..start);
            from = (int)reader.BytesConsumed;
        }

        kept.Add(from..document.Length);
        return kept;
    }
}
