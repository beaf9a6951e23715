using System.Text.Json;

namespace Thistlecrown.Client;

/// <summary>The JSON form of the catalogue and the version records, whose field names are the keys.</summary>
public static class PatchJson
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true, RespectNullableAnnotations = true };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Null when there is no text, or it is not such a record.</summary>
    public static T? Read<T>(string? json) where T : class
    {
        try
        {
            return json is null ? null : JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
