using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Thistlecrown.Server;

/// <summary>How state is stored: public fields and settable properties, as JSON. Computed properties are left out.</summary>
internal static class Documents
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputed, AccountLists.Modify } },
    };

    [ThreadStatic]
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? scratch;

    /// <summary>
    /// Whether an account that no request marked as touched is compared all the same, and a difference fails the request: the
    /// tests turn this on (the switch <c>Thistlecrown.Server.ChecksUntouched</c>), so that a change that escapes the marking
    /// shows there rather than being lost.
    /// </summary>
    public static bool ChecksUntouched { get; } =
        AppContext.TryGetSwitch("Thistlecrown.Server.ChecksUntouched", out var checks) && checks;

    [ThreadStatic]
    private static bool writingScratch;

    /// <summary>
    /// Has the serialiser learn a kind of document now, as it would the first time that one is read or written: an empty one is
    /// written and read back.
    /// </summary>
    /// <exception cref="NotSupportedException">The kind can't be a document.</exception>
    public static void Learn(Type kind) => JsonSerializer.Deserialize(Write(Activator.CreateInstance(kind)!), kind, Options);

    /// <summary>Has the serialiser learn a kind that can't be made empty, such as a record, from one whose members are all unset.
    /// </summary>
    /// <exception cref="NotSupportedException">The kind can't be a document.</exception>
    public static void LearnUnset(Type kind) =>
        JsonSerializer.Deserialize(Write(RuntimeHelpers.GetUninitializedObject(kind)), kind, Options);

    public static string Write(object state) => JsonSerializer.Serialize(state, state.GetType(), Options);

    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options)!;

    public static T Read<T>(ReadOnlySpan<byte> utf8) => JsonSerializer.Deserialize<T>(utf8, Options)!;

    /// <summary>
    /// The document's UTF-8 bytes, valid until the next call on this thread. Every request opens and compares whole documents, so
    /// they are written into a buffer of the thread's own, which leaves nothing for the collector. A document whose writing opens
    /// another (a property read while writing) gets a buffer of its own.
    /// </summary>
    public static ReadOnlySpan<byte> WriteScratch(object state)
    {
        if (writingScratch) return JsonSerializer.SerializeToUtf8Bytes(state, state.GetType(), Options);

        var (buffer, writer) = scratch ??= (new ArrayBufferWriter<byte>(64 << 10), new Utf8JsonWriter(Stream.Null));
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writingScratch = true;
        try
        {
            JsonSerializer.Serialize(writer, state, state.GetType(), Options);
            writer.Flush();
        }
        finally
        {
            writingScratch = false;
        }

        return buffer.WrittenSpan;
    }

    private static void DropComputed(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;

        foreach (var computed in type.Properties.Where(property => property.Set == null).ToList()) type.Properties.Remove(computed);
    }
}

/// <summary>
/// A stored object while a transaction has it, with what it takes to write it back if it changed. It keeps what it was read from to
/// compare with at the end, so that the object is written once, to compare, and stored only when it changed: an account its stored
/// bytes, in which what opening changed without being a change to store (<see cref="IOpeningChange"/>) is no difference, and any
/// other document their digest alone.
/// </summary>
internal sealed class OpenDocument
{
    private readonly object state;
    private readonly DocumentHome home;
    private readonly IOpeningChange? opening;
    private int length;

    // An account's document as it was opened, in a borrowed buffer that the transaction gives back when it ends, or hands over with
    // the account to those kept between requests.
    private byte[]? asOpened;

    // A part lasts with its kept account, and a buffer of its own, borrowed anew whenever its document outgrew it, would be a new
    // object that a lasting one holds, for the next young collection to carry to an older generation: so a part, like a shared
    // document, is known by the digest of what is stored alone, kept in the object itself.
    private readonly bool isDigested;
    private Digest digest;
    private bool isOver;

    // The account as it was opened, written anew, for the check of an untouched account (Documents.ChecksUntouched).
    private byte[]? untouchedAsOpened;

    /// <summary>Keeps the document as the state is now: for state that is new, or that opening changed.</summary>
    public OpenDocument(object state, DocumentHome home)
    {
        (this.state, this.home, isDigested) = (state, home, state is not Account);
        var opened = Documents.WriteScratch(state);
        if (isDigested)
        {
            digest = Digest.Of(opened);
            return;
        }

        length = opened.Length;
        asOpened = ArrayPool<byte>.Shared.Rent(length);
        opened.CopyTo(asOpened);
        ((Account)state).Untouch();
    }

    /// <summary>
    /// Keeps the stored document that the state was read from, and its buffer, which it gives back (at once, for a document that
    /// it knows by its digest); <paramref name="opening"/> is what opening changed that is no change to store.
    /// </summary>
    public OpenDocument(object state, StoredBytes stored, DocumentHome home, IOpeningChange? opening = null)
    {
        (this.state, this.home, this.opening, isDigested) = (state, home, opening, state is not Account);
        if (isDigested)
        {
            digest = Digest.Of(stored.Span);
            stored.Return();
            return;
        }

        (asOpened, length) = (stored.Buffer, stored.Length);
        if (!Documents.ChecksUntouched || state is not Account account) return;

        // What is stored may be written in an older form that reads the same, so the check holds the state as it was opened.
        var wasTouched = account.IsTouched;
        untouchedAsOpened = Documents.WriteScratch(state).ToArray();
        if (!wasTouched) account.Untouch();
    }

    public object State => state;

    /// <summary>Whether this is an account that goes back to those kept between requests when its transaction ends.</summary>
    public bool IsKept { get; init; }

    /// <summary>Whether the transaction may have changed this part: one that it only read is neither compared nor stored.</summary>
    public bool MayChange { get; set; }

    public void SaveIfChanged()
    {
        if (isDigested)
        {
            SaveIfDigestChanged();
            return;
        }

        var opened = (asOpened ?? throw new InvalidOperationException("The document's transaction is over.")).AsSpan(0, length);
        if (state is Account { IsTouched: false })
        {
            if (Documents.ChecksUntouched) CheckUntouched(opened);
            return;
        }

        // The collections, creatures and items that nothing touched are copied from what is stored, where the account knows that
        // they lie.
        var account = (Account)state;
        var now = AccountLists.Write(account, asOpened, length, out var layout);
        account.Untouch();
        if (now.SequenceEqual(opened))
        {
            AccountLists.Keep(account, layout);
            return;
        }

        if (opening?.IsAllThatChanged(now, opened) == true) return;

        home.Save(now);

        // What is stored now, for an object kept beyond its transaction: in the buffer that it was opened from while that has room,
        // so that a kept object goes on holding the buffer it had rather than a new one.
        if (now.Length > asOpened!.Length)
        {
            ArrayPool<byte>.Shared.Return(asOpened);
            asOpened = ArrayPool<byte>.Shared.Rent(now.Length);
        }

        now.CopyTo(asOpened);
        length = now.Length;
        AccountLists.Keep(account, layout);
    }

    /// <summary>Whether the state's document is still the one that it was opened from, or last stored as.</summary>
    public bool IsAsStored() => isDigested
        ? !isOver && Digest.Of(Documents.WriteScratch(state)) == digest
        : asOpened != null && Documents.WriteScratch(state).SequenceEqual(asOpened.AsSpan(0, length));

    /// <summary>
    /// Whether this is an account that nothing marked as touched, and so is as it was opened; a check of the tests (see
    /// <see cref="Documents.ChecksUntouched"/>) that finds it changed all the same tells <paramref name="fault"/>.
    /// </summary>
    public bool IsUnchangedAccount(Action<string> fault)
    {
        if (state is not Account { IsTouched: false } account || asOpened == null) return false;
        if (!Documents.ChecksUntouched) return true;

        var isSame = Documents.WriteScratch(state).SequenceEqual(untouchedAsOpened ?? asOpened.AsSpan(0, length));
        account.Untouch();
        if (!isSame) fault($"Account {account.Number} changed without being marked as touched.");
        return isSame;
    }

    private void SaveIfDigestChanged()
    {
        if (isOver) throw new InvalidOperationException("The document's transaction is over.");

        var now = Documents.WriteScratch(state);
        var nowDigest = Digest.Of(now);
        if (nowDigest == digest) return;

        home.Save(now);
        digest = nowDigest;
    }

    /// <summary>Fails the request if the untouched account changed all the same, which would otherwise be lost.</summary>
    private void CheckUntouched(ReadOnlySpan<byte> opened)
    {
        var now = Documents.WriteScratch(state);
        ((Account)state).Untouch();
        if (now.SequenceEqual(untouchedAsOpened ?? opened)) return;

        throw new InvalidOperationException($"Account {((Account)state).Number} changed without being marked as touched.");
    }

    /// <summary>The bytes that are stored now, once the transaction has committed, and their buffer, which the caller gives back.</summary>
    public StoredBytes Keep()
    {
        var stored = new StoredBytes(asOpened ?? throw new InvalidOperationException("The document's transaction is over."), length);
        asOpened = null;
        return stored;
    }

    public void Release()
    {
        isOver = true;
        if (asOpened == null) return;

        ArrayPool<byte>.Shared.Return(asOpened);
        asOpened = null;
    }
}

/// <summary>A document's SHA-256, by which it is told from another without keeping its bytes.</summary>
internal readonly record struct Digest(UInt128 First, UInt128 Second)
{
    public static Digest Of(ReadOnlySpan<byte> document)
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(document, hash);
        return new(MemoryMarshal.Read<UInt128>(hash), MemoryMarshal.Read<UInt128>(hash[(SHA256.HashSizeInBytes / 2)..]));
    }
}

/// <summary>
/// Where a document is stored: an account's own row, one of its parts, or a document that the world shares, by its name. It is
/// a value rather than a delegate, since every request opens an account and its parts and would make one for each.
/// </summary>
internal readonly struct DocumentHome
{
    private readonly Database database;
    private readonly ulong account;
    private readonly string? name;
    private readonly bool isShared;

    private DocumentHome(Database database, ulong account, string? name, bool isShared) =>
        (this.database, this.account, this.name, this.isShared) = (database, account, name, isShared);

    public static DocumentHome Account(Database database, ulong account) => new(database, account, null, isShared: false);

    public static DocumentHome Part(Database database, ulong account, string name) => new(database, account, name, isShared: false);

    public static DocumentHome Shared(Database database, string name) => new(database, 0, name, isShared: true);

    /// <summary>Stores the document from its UTF-8 bytes, which are valid only during the call.</summary>
    public void Save(ReadOnlySpan<byte> utf8)
    {
        if (isShared) database.SaveShared(name!, utf8);
        else if (name != null) PartRows.Save(database, account, name, utf8);
        else database.SaveAccount(account, utf8);
    }
}

/// <summary>What opening a stored object changed in it without that being a change to store.</summary>
internal interface IOpeningChange
{
    /// <summary>
    /// Whether the document of the state as it is now differs from the one it was opened from in what opening changed alone, and
    /// that is as opening left it.
    /// </summary>
    bool IsAllThatChanged(ReadOnlySpan<byte> now, ReadOnlySpan<byte> opened);
}

/// <summary>A stored document's UTF-8 bytes in a borrowed buffer, read from a row without making a string of them.</summary>
internal readonly record struct StoredBytes(byte[] Buffer, int Length)
{
    public ReadOnlySpan<byte> Span => Buffer.AsSpan(0, Length);

    public static StoredBytes Read(StoreRow row, int column)
    {
        var stored = row.GetSpan(column);
        var buffer = ArrayPool<byte>.Shared.Rent(stored.Length);
        stored.CopyTo(buffer);
        return new StoredBytes(buffer, stored.Length);
    }

    /// <summary>Reads the document, keeping the buffer for the caller unless the document can't be read.</summary>
    public T Read<T>()
    {
        try
        {
            return Documents.Read<T>(Span);
        }
        catch
        {
            Return();
            throw;
        }
    }

    /// <summary>Reads the document and gives the buffer back.</summary>
    public T ReadOnce<T>()
    {
        var state = Read<T>();
        Return();
        return state;
    }

    public void Return() => ArrayPool<byte>.Shared.Return(Buffer);
}
