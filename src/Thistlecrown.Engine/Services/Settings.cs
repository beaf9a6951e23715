using System.Text.Json;

namespace Thistlecrown.Engine;

/// <summary>
/// What the player or the host may set from outside: named texts, from "settings.json" in the data folder and from the
/// command line. A name that nobody set gives the caller's fallback.
/// </summary>
public static class Settings
{
    public const string FileName = "settings.json";

    private static Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    public static string Get(string key, string fallback = "") => values.GetValueOrDefault(key, fallback);

    public static void Set(string key, string value) => values[key] = value;

    /// <summary>Takes the values of a JSON object of texts, numbers and flags. A missing file sets nothing.</summary>
    /// <exception cref="InvalidDataException">The file is not such an object.</exception>
    public static void Read(string path)
    {
        if (!File.Exists(path)) return;
        try
        {
            foreach (var (key, value) in JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(path)) ?? [])
            {
                Set(key, value.ToString());
            }
        }
        catch (JsonException exception)
        {
            throw new InvalidDataException($"{path} is not a JSON object of settings (line {exception.LineNumber + 1}).", exception);
        }
    }
}
