using System.Collections.Concurrent;
using System.Reflection;

namespace Thistlecrown.Engine;

/// <summary>The only types that a bundle may name: the game's own scene objects, components, assets and nested records.</summary>
internal static class GameTypes
{
    private const string OwnPrefix = "Thistlecrown.";

    private static readonly ConcurrentDictionary<string, Type> Found = new();

    public static Type? Find(string fullName)
    {
        if (Found.TryGetValue(fullName, out var known)) return known;

        // A name with generic arguments could pull in any assembly.
        if (!fullName.StartsWith(OwnPrefix) || fullName.AsSpan().ContainsAny("[,*&")) return null;
        var type = OwnAssemblies().Select(assembly => assembly.GetType(fullName)).FirstOrDefault(t => t is not null);
        var allowed = type is not null && StoredType.Of(type).Kind is StoredKind.Item or StoredKind.Asset or StoredKind.Record;
        return allowed ? Found[fullName] = type! : null;
    }

    private static IEnumerable<Assembly> OwnAssemblies()
    {
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Where(assembly => IsOwn(assembly.GetName())).ToArray();
        return loaded.Concat(loaded.SelectMany(assembly => assembly.GetReferencedAssemblies()).Where(IsOwn).Select(Assembly.Load));
    }

    private static bool IsOwn(AssemblyName assembly) => assembly.Name?.StartsWith(OwnPrefix) == true;
}
