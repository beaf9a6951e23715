using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Thistlecrown.Server;

/// <summary>The collections of an account's document that its writing copies from what it is kept as while nothing touched them.</summary>
[Flags]
internal enum AccountSections
{
    None = 0,
    Creatures = 1 << 0,
    Items = 1 << 1,
    Tutorials = 1 << 2,
    Stars = 1 << 3,
    StarRewards = 1 << 4,
    TowerVipRewards = 1 << 5,
    Book = 1 << 6,
    Teams = 1 << 7,
}

/// <summary>
/// Writes an account's document to compare it, copying from the document that it is kept as each collection that no request could
/// have changed, and each creature and item that no request handed out alone. They are most of a veteran's document (the two lists
/// 16 of its 20 KB, the stars, teams, book and tutorials most of the rest), and a creature's lock, a stage start, a purchase or a
/// tribute changes a balance, a creature or an item beside them: so the document stays one, as it is stored, and only what may
/// have changed is written anew. Each writing notes where the collections lie in what it wrote, and each entry of the two lists
/// within its list, which is where they lie in what the account is then kept as; an account read from its row has them written in
/// full once, and noted.
/// </summary>
internal static class AccountLists
{
    private static readonly (string Property, AccountSections Section)[] Sections =
    [
        (nameof(Account.Creatures), AccountSections.Creatures), (nameof(Account.Items), AccountSections.Items),
        (nameof(Account.Tutorials), AccountSections.Tutorials), (nameof(Account.Stars), AccountSections.Stars),
        (nameof(Account.StarRewards), AccountSections.StarRewards), (nameof(Account.TowerVipRewards), AccountSections.TowerVipRewards),
        (nameof(Account.Book), AccountSections.Book), (nameof(Account.Teams), AccountSections.Teams),
    ];

    [ThreadStatic]
    private static Writing? writing;

    /// <summary>Gives each of the account's collections a converter that copies it while an account's writing allows it.</summary>
    public static void Modify(JsonTypeInfo type)
    {
        if (type.Type != typeof(Account)) return;

        var found = AccountSections.None;
        foreach (var property in type.Properties)
        {
            var section = Array.Find(Sections, each => each.Property == property.Name).Section;
            if (section == AccountSections.None) continue;

            found |= section;
            property.CustomConverter = section switch
            {
                AccountSections.Creatures => new EntryCopier<Creature>(section, creature => creature.IsTouched),
                AccountSections.Items => new EntryCopier<Item>(section, item => item.IsTouched),
                _ => (JsonConverter)Activator.CreateInstance(typeof(SectionCopier<>).MakeGenericType(property.PropertyType), section)!,
            };
        }

        if (found != Sections.Aggregate(AccountSections.None, (all, each) => all | each.Section))
            throw new InvalidOperationException("An account's collection that its writing copies is no longer in its document.");
    }

    /// <summary>
    /// The account's document, valid until the next writing on this thread, with each collection and entry copied from
    /// <paramref name="kept"/> where the account knows where it lies there and no request touched it since; <paramref name="written"/>
    /// tells where they lie in what is returned, until the next writing on this thread (<see cref="Keep"/>).
    /// </summary>
    public static ReadOnlySpan<byte> Write(Account account, byte[] kept, int keptLength, out Layout? written)
    {
        var current = writing ??= new Writing();
        current.Begin(account, kept, keptLength);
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

    /// <summary>The account is kept as the document whose layout <see cref="Write"/> gave, the last writing on this thread.</summary>
    public static void Keep(Account account, Layout? written)
    {
        if (written == null)
        {
            account.KeptLayout = null;
            return;
        }

        (account.KeptLayout ??= new Layout()).CopyFrom(written);
    }

    /// <summary>
    /// Fails the request when a copied collection or entry is not what writing it would give: something changed it without marking
    /// it as touched, and the change would otherwise be lost.
    /// </summary>
    private static void CheckCopy(Account account, ReadOnlySpan<byte> document)
    {
        // The whole document is written into the same buffer, where the copy lay: equal, it leaves the caller's bytes as they were.
        var copy = document.ToArray();
        var whole = Documents.WriteScratch(account);
        if (whole.SequenceEqual(copy)) return;

        throw new InvalidOperationException(
            $"Account {account.Number} changed a collection, creature or item without marking it as touched.");
    }

    private static int Index(AccountSections section) => System.Numerics.BitOperations.TrailingZeroCount((int)section);

    private static int Position(Utf8JsonWriter writer) => (int)(writer.BytesCommitted + writer.BytesPending);

    /// <summary>Where an account's collections lie in its document, and each creature and item within its list.</summary>
    internal sealed class Layout
    {
        public Range[] Sections { get; } = new Range[AccountLists.Sections.Length];

        public Entries Creatures { get; } = new();

        public Entries Items { get; } = new();

        public Entries Of(AccountSections section) => section == AccountSections.Items ? Items : Creatures;

        public void CopyFrom(Layout other)
        {
            other.Sections.CopyTo(Sections, 0);
            Creatures.CopyFrom(other.Creatures);
            Items.CopyFrom(other.Items);
        }
    }

    /// <summary>
    /// Where each entry of a list lies from the list's start, kept in an array that grows as the list does, since a kept account
    /// lasts and is written again at each of its changes.
    /// </summary>
    internal sealed class Entries
    {
        private Range[] at = [];

        public int Count { get; private set; }

        public Range this[int index] => at[index];

        public void Clear() => Count = 0;

        public void Add(Range entry)
        {
            if (Count == at.Length) Array.Resize(ref at, Math.Max(16, Count * 2));
            at[Count++] = entry;
        }

        public void CopyFrom(Entries other)
        {
            if (at.Length < other.Count) at = new Range[other.at.Length];
            Array.Copy(other.at, at, other.Count);
            Count = other.Count;
        }
    }

    private sealed class Writing
    {
        private readonly Layout written = new();
        private Account? account;
        private byte[]? kept;
        private int keptLength;
        private Layout? was;
        private AccountSections noted;

        // What was touched as a whole as the writing began: the serialiser itself goes through the collections' getters.
        private AccountSections touched;

        public bool HasCopied { get; private set; }

        /// <summary>Where everything lies in what was written, if every collection was.</summary>
        public Layout? Written => noted == (AccountSections)((1 << Sections.Length) - 1) ? written : null;

        public void Begin(Account writer, byte[] keptBytes, int length)
        {
            (account, kept, keptLength, was, touched) = (writer, keptBytes, length, writer.KeptLayout, writer.TouchedWhole);
            (noted, HasCopied) = (AccountSections.None, false);
            written.Creatures.Clear();
            written.Items.Clear();
        }

        public void End() => (account, kept, was) = (null, null, null);

        /// <summary>Whether the value is the collection of the account being written now, rather than any other.</summary>
        public bool IsWriting(object value, AccountSections section) => account != null && ReferenceEquals(value, account.Held(section));

        /// <summary>The stretch of the kept document to copy for this collection, if nothing touched it as a whole.</summary>
        public bool TryCopy(AccountSections section, out ReadOnlySpan<byte> copy)
        {
            copy = default;
            if (!Knows(section, out var at)) return false;

            copy = kept.AsSpan(at);
            HasCopied = true;
            return true;
        }

        /// <summary>Where the list's entries lie in the kept document, if the list is as long and in the order it was then.</summary>
        public Entries? KeptEntries(AccountSections section, int count) =>
            Knows(section, out _) && was!.Of(section) is { } entries && entries.Count == count ? entries : null;

        /// <summary>The kept bytes of the list's entry, which nothing touched.</summary>
        public ReadOnlySpan<byte> KeptEntry(AccountSections section, Entries entries, int index)
        {
            HasCopied = true;
            var (list, entry) = (was!.Sections[Index(section)].Start.Value, entries[index]);
            return kept.AsSpan((list + entry.Start.Value)..(list + entry.End.Value));
        }

        public void Note(AccountSections section, Range at)
        {
            written.Sections[Index(section)] = at;
            noted |= section;
        }

        public void NoteEntry(AccountSections section, Range fromList) => written.Of(section).Add(fromList);

        /// <summary>The list was copied whole, so its entries lie where they lay from its start.</summary>
        public void NoteSameEntries(AccountSections section) => written.Of(section).CopyFrom(was!.Of(section));

        private bool Knows(AccountSections section, out Range at)
        {
            at = default;
            if (was == null || (touched & section) != 0) return false;

            at = was.Sections[Index(section)];
            return at.End.Value <= keptLength;
        }
    }

    /// <summary>Writes a collection as the serialiser does, or copies it; reads it as the serialiser does.</summary>
    private sealed class SectionCopier<T>(AccountSections section) : JsonConverter<T>
    {
        private JsonTypeInfo<T>? info;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize(ref reader, Info(options));

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            var start = Position(writer);
            var current = writing is { } open && open.IsWriting(value!, section) ? open : null;
            if (current != null && current.TryCopy(section, out var copy)) writer.WriteRawValue(copy, skipInputValidation: true);
            else JsonSerializer.Serialize(writer, value, Info(options));

            current?.Note(section, start..Position(writer));
        }

        private JsonTypeInfo<T> Info(JsonSerializerOptions options) => info ??= (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
    }

    /// <summary>
    /// Writes a list of creatures or items as the serialiser does, or copies it whole, or copies each entry that nothing handed out
    /// alone while the list itself is as it was kept; reads it as the serialiser does.
    /// </summary>
    private sealed class EntryCopier<T>(AccountSections section, Predicate<T> isTouched) : JsonConverter<List<T>>
    {
        private JsonTypeInfo<List<T>>? list;
        private JsonTypeInfo<T>? entry;

        public override List<T>? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            JsonSerializer.Deserialize(ref reader, List(options));

        public override void Write(Utf8JsonWriter writer, List<T> value, JsonSerializerOptions options)
        {
            if (writing is not { } current || !current.IsWriting(value, section))
            {
                JsonSerializer.Serialize(writer, value, List(options));
                return;
            }

            var start = Position(writer);
            if (!value.Exists(isTouched) && current.TryCopy(section, out var copy))
            {
                writer.WriteRawValue(copy, skipInputValidation: true);
                current.NoteSameEntries(section);
            }
            else
            {
                // Entry by entry, as the serialiser writes a list, each noted from the list's start, past the comma before it.
                var kept = current.KeptEntries(section, value.Count);
                writer.WriteStartArray();
                for (var i = 0; i < value.Count; i++)
                {
                    var from = Position(writer) + (i > 0 ? 1 : 0) - start;
                    if (kept != null && !isTouched(value[i]))
                        writer.WriteRawValue(current.KeptEntry(section, kept, i), skipInputValidation: true);
                    else
                        JsonSerializer.Serialize(writer, value[i], Entry(options));
                    current.NoteEntry(section, from..(Position(writer) - start));
                }

                writer.WriteEndArray();
            }

            current.Note(section, start..Position(writer));
        }

        private JsonTypeInfo<List<T>> List(JsonSerializerOptions options) =>
            list ??= (JsonTypeInfo<List<T>>)options.GetTypeInfo(typeof(List<T>));

        private JsonTypeInfo<T> Entry(JsonSerializerOptions options) => entry ??= (JsonTypeInfo<T>)options.GetTypeInfo(typeof(T));
    }
}
