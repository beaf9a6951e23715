using System.Text.Json;

namespace Thistlecrown.Engine;

/// <summary>Tagged values in named save files. A file may also hold one value without a tag, its whole-file value.</summary>
public static class SaveStore
{
    private const string Subfolder = "saves";
    private const string WholeFile = "";

    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true, WriteIndented = true };

    // Null stands for a file that is known not to exist.
    private static Dictionary<string, Dictionary<string, JsonElement>?> files = [];

    public static bool Exists(string file) => Read(file) is not null;

    public static bool Has(string file, string? tag) => Read(file)?.ContainsKey(tag ?? WholeFile) == true;

    public static string[] Tags(string file) => [.. Read(file)?.Keys.Where(tag => tag != WholeFile) ?? []];

    /// <summary>The saved value, or the type's default when there is none of that type.</summary>
    public static T? Load<T>(string file, string? tag = null)
    {
        if (Read(file) is not { } values || !values.TryGetValue(tag ?? WholeFile, out var value)) return default;
        try
        {
            return value.Deserialize<T>(Json);
        }
        catch (JsonException)
        {
            Log.Error($"The saved value \"{tag}\" of {file} is not a {typeof(T).Name}.");
            return default;
        }
    }

    /// <summary>Creates the file or replaces one of its values; the others stay. What can't be written holds for this run.</summary>
    public static void Save<T>(string file, string? tag, T value)
    {
        var values = files[file] = Read(file) ?? [];
        values[tag ?? WholeFile] = JsonSerializer.SerializeToElement(value, Json);
        DataFolder.WriteWhole(PathOf(file), JsonSerializer.SerializeToUtf8Bytes(values, Json));
    }

    public static void Delete(string file)
    {
        if (File.Exists(PathOf(file))) DataFolder.Attempt($"The save file {file} was not deleted", () => File.Delete(PathOf(file)));
        files[file] = null;
    }

    private static string PathOf(string file) => DataFolder.FileIn(Subfolder, file) + ".json";

    private static Dictionary<string, JsonElement>? Read(string file)
    {
        if (files.TryGetValue(file, out var known)) return known;
        if (DataFolder.ReadWhole(PathOf(file)) is not { } bytes) return files[file] = null;
        try
        {
            return files[file] = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(bytes);
        }
        catch (JsonException)
        {
            Log.Error($"The save file {file} is damaged and counts as absent.");
            return files[file] = null;
        }
    }
}
