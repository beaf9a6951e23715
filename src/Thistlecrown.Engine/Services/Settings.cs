using System.Text;
using System.Text.Json;

namespace Thistlecrown.Engine;

/// <summary>
/// What the player or the host may set from outside: named texts, from "settings.json" in the data folder and from the
/// command line. A name that nobody set gives the caller's fallback.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    public static string Get(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static void Set(string key, string value) => values[key] = value;

    /// <summary>Takes the values of a JSON object of texts, numbers and flags. A missing file sets nothing.</summary>
    /// <exception cref="InvalidDataException">The file is not such an object; the message names it and the line at fault.</exception>
    public static void Read(string path)
    {
        if (!File.Exists(path)) return;

        var bytes = File.ReadAllBytes(path);
        try
        {
            // The values are decoded only when read, so a letter that isn't UTF-8 must be found before. The document is read as it
            // stands, without the serialiser, whose first use would cost the start far more than the file.
            var text = StrictUtf8.GetString(bytes).TrimStart('\uFEFF');
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind == JsonValueKind.Null) return;
            if (root.ValueKind != JsonValueKind.Object) throw Damaged(path, LineOfFirstToken(text), null);

            foreach (var property in root.EnumerateObject()) Set(property.Name, property.Value.ToString());
        }
        catch (DecoderFallbackException exception)
        {
            throw Damaged(path, 1 + bytes.AsSpan(0, Math.Clamp(exception.Index, 0, bytes.Length)).Count((byte)'\n'), exception);
        }
        catch (JsonException exception)
        {
            throw Damaged(path, 1 + (exception.LineNumber ?? 0), exception);
        }
    }

    private static long LineOfFirstToken(string text) => 1 + text.AsSpan(0, text.Length - text.TrimStart().Length).Count('\n');

    private static InvalidDataException Damaged(string path, long line, Exception? fault) =>
        new($"{path} is not a JSON object of settings (line {line}).", fault);
}
