using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Thistlecrown.Server;

/// <summary>
/// Writes an account's document to compare it, copying its creatures and its items from the document that it is kept as when no
/// request could have changed them. They are most of a veteran's document (16 of its 20 KB), and a stage start, a purchase or a
/// tribute changes a balance or two beside them: so the document stays one, as it is stored, and only what may have changed is
/// written anew. Each writing notes where the two lists lie in what it wrote, which is where they lie in what the account is then
/// kept as; an account read from its row has them written in full once, and noted.
/// </summary>
internal static class AccountLists
{
    [ThreadStatic]
    private static Writing? writing;

    /// <summary>Gives the account's two lists a converter that copies them while an account's writing allows it.</summary>
    public static void Modify(JsonTypeInfo type)
    {
        if (type.Type != typeof(Account)) return;

        foreach (var property in type.Properties)
        {
            if (property.Name == nameof(Account.Creatures)) property.CustomConverter = new Copier<Creature>(isItems: false);
            else if (property.Name == nameof(Account.Items)) property.CustomConverter = new Copier<Item>(isItems: true);
        }
    }

    /// <summary>
    /// The account's document, valid until the next writing on this thread, with each list copied from <paramref name="kept"/>
    /// where the account knows where it lies there and no request touched it since; <paramref name="written"/> tells where the
    /// lists lie in what is returned.
    /// </summary>
    public static ReadOnlySpan<byte> Write(Account account, byte[] kept, int keptLength, out Stretches? written)
    {
        var at = account.KeptLists;
        var current = writing ??= new Writing();
        current.Begin(account, kept,
            copiesCreatures: at is { } creaturesAt && !account.AreCreaturesTouched && creaturesAt.Creatures.End.Value <= keptLength,
            copiesItems: at is { } itemsAt && !account.AreItemsTouched && itemsAt.Items.End.Value <= keptLength);
        ReadOnlySpan<byte> document;
        bool copied;
        try
        {
            document = Documents.WriteScratch(account);
            written = current.Written;
            copied = current.HasCopied;
        }
        finally
        {
            current.End();
        }

        if (copied && Documents.ChecksUntouched) CheckCopy(account, document);
        return document;
    }

    /// <summary>
    /// Fails the request when a copied list is not what writing it would give: something changed it without marking the account's
    /// lists as touched, and the change would otherwise be lost.
    /// </summary>
    private static void CheckCopy(Account account, ReadOnlySpan<byte> document)
    {
        // The whole document is written into the same buffer, where the copy lay: equal, it leaves the caller's bytes as they were.
        var copy = document.ToArray();
        var whole = Documents.WriteScratch(account);
        if (whole.SequenceEqual(copy)) return;

        throw new InvalidOperationException($"Account {account.Number} changed its creatures or items without marking them as touched.");
    }

    /// <summary>Where the two lists' values lie in an account's document.</summary>
    internal readonly record struct Stretches(Range Creatures, Range Items);

    private sealed class Writing
    {
        private Account? account;
        private byte[]? kept;
        private bool copiesCreatures, copiesItems;
        private Range? creatures, items;

        public bool HasCopied { get; private set; }

        /// <summary>Where the lists lie in what was written, if both were.</summary>
        public Stretches? Written => creatures is { } creaturesAt && items is { } itemsAt ? new(creaturesAt, itemsAt) : null;

        public void Begin(Account writer, byte[] keptBytes, bool copiesCreatures, bool copiesItems)
        {
            (account, kept, this.copiesCreatures, this.copiesItems) = (writer, keptBytes, copiesCreatures, copiesItems);
            (creatures, items, HasCopied) = (null, null, false);
        }

        public void End() => (account, kept) = (null, null);

        /// <summary>The stretch of the kept document to copy for this list, if it is the account's own and untouched.</summary>
        public bool TryCopy(object list, bool isItems, out ReadOnlySpan<byte> copy)
        {
            copy = default;
            if (account == null || !IsAccounts(list, isItems) || !(isItems ? copiesItems : copiesCreatures)) return false;

            var at = isItems ? account.KeptLists!.Value.Items : account.KeptLists!.Value.Creatures;
            copy = kept.AsSpan(at);
            HasCopied = true;
            return true;
        }

        public void Note(object list, bool isItems, Range at)
        {
            if (account == null || !IsAccounts(list, isItems)) return;

            if (isItems) items = at;
            else creatures = at;
        }

        private bool IsAccounts(object list, bool isItems) => isItems ? account!.HoldsItems(list) : account!.HoldsCreatures(list);
    }

    /// <summary>Writes a list as the serialiser does, or copies it; reads it as the serialiser does.</summary>
    private sealed class Copier<T>(bool isItems) : JsonConverter<List<T>>
    {
        private JsonTypeInfo<List<T>>? list;

        public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize(ref reader, List(options));

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
        {
            var start = (int)(writer.BytesCommitted + writer.BytesPending);
            if (writing is { } current && current.TryCopy(value, isItems, out var copy))
                writer.WriteRawValue(copy, skipInputValidation: true);
            else
                JsonSerializer.Serialize(writer, value, List(options));

            writing?.Note(value, isItems, start..(int)(writer.BytesCommitted + writer.BytesPending));
        }

        private JsonTypeInfo<List<T>> List(JsonSerializerOptions options) =>
            list ??= (JsonTypeInfo<List<T>>)options.GetTypeInfo(typeof(List<T>));
    }
}
