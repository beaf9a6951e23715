using System.Buffers;
using System.Text;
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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputed } },
    };

    [ThreadStatic]
    private static (ArrayBufferWriter<byte> Buffer, Utf8JsonWriter Writer)? scratch;

    [ThreadStatic]
    private static bool writingScratch;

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

/// <summary>A stored object while a transaction has it, with what it takes to write it back if it changed.</summary>
internal sealed class OpenDocument
{
    private readonly object state;
    private readonly Action<string> save;
    private readonly int length;

    // The document as it was opened, in a borrowed buffer that the transaction gives back when it ends.
    private byte[]? asOpened;

    public OpenDocument(object state, Action<string> save)
    {
        (this.state, this.save) = (state, save);
        var opened = Documents.WriteScratch(state);
        length = opened.Length;
        asOpened = ArrayPool<byte>.Shared.Rent(length);
        opened.CopyTo(asOpened);
    }

    public object State => state;

    public void SaveIfChanged()
    {
        var opened = asOpened ?? throw new InvalidOperationException("The document's transaction is over.");
        var now = Documents.WriteScratch(state);
        if (!now.SequenceEqual(opened.AsSpan(0, length))) save(Encoding.UTF8.GetString(now));
    }

    public void Release()
    {
        if (asOpened == null) return;

        ArrayPool<byte>.Shared.Return(asOpened);
        asOpened = null;
    }
}
