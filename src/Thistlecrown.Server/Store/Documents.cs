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

    public static string Write(object state) => JsonSerializer.Serialize(state, state.GetType(), Options);

    public static T Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options)!;

    private static void DropComputed(JsonTypeInfo type)
    {
        if (type.Kind != JsonTypeInfoKind.Object) return;

        foreach (var computed in type.Properties.Where(property => property.Set == null).ToList()) type.Properties.Remove(computed);
    }
}

/// <summary>A stored object while a transaction has it, with what it takes to write it back if it changed.</summary>
internal sealed class OpenDocument(object state, Action<string> save)
{
    private readonly string asOpened = Documents.Write(state);

    public object State => state;

    public void SaveIfChanged()
    {
        var text = Documents.Write(state);
        if (text != asOpened) save(text);
    }
}
