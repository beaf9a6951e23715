using System.Text;

namespace Thistlecrown.Tables;

/// <summary>The languages that texts come in, numbered as an account's language is.</summary>
public enum TextLanguage { Korean, English, Chinese }

/// <summary>The three text tables of a language; each has ids of its own.</summary>
public enum TextKind { General, Dialogue, Help }

/// <summary>The file of a text table: a count, then for each entry an id and a length-prefixed UTF-8 text.</summary>
public static class TextFile
{
    /// <summary>The name of a text table in its bundle.</summary>
    public static string NameOf(TextLanguage language, TextKind kind) =>
        (kind == TextKind.General ? $"{language}" : $"{language}_{kind}").ToUpperInvariant();

    public static string TermsNameOf(TextLanguage language) => "Agreements" + TermsSuffix(language);

    public static string PrivacyPolicyNameOf(TextLanguage language) => "PrivatePolicy" + TermsSuffix(language);

    /// <summary>A damaged file is logged and gives the entries before the damage; a repeated id keeps its first text.</summary>
    public static Dictionary<int, string> Read(byte[] bytes, string name)
    {
        var texts = new Dictionary<int, string>();
        using var reader = new BinaryReader(new MemoryStream(bytes));
        try
        {
            for (var left = reader.ReadInt32(); left > 0; left--) texts.TryAdd(reader.ReadInt32(), ReadText(reader));
        }
        catch (Exception fault) when (fault is EndOfStreamException or FormatException)
        {
            TableHost.LogError($"The text table {name} is damaged after {texts.Count} entries.");
        }

        return texts;
    }

    /// <exception cref="InvalidDataException">An id is repeated.</exception>
    public static byte[] Write(IEnumerable<KeyValuePair<int, string>> texts)
    {
        var entries = texts.ToList();
        var ids = new HashSet<int>();
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(entries.Count);
        foreach (var (id, text) in entries)
        {
            if (!ids.Add(id)) throw new InvalidDataException($"The text id {id} is repeated.");
            writer.Write(id);
            writer.Write(text);
        }

        return file.ToArray();
    }

    private static string ReadText(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position) throw new EndOfStreamException();
        return Encoding.UTF8.GetString(reader.ReadBytes(length));
    }

    private static string TermsSuffix(TextLanguage language) => language switch
    {
        TextLanguage.Korean => "",
        TextLanguage.Chinese => "_J",
        _ => "_E",
    };
}
