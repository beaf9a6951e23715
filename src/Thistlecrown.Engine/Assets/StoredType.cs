using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Reflection;
using System.Text;

namespace Thistlecrown.Engine;

/// <summary>How the values of a type are copied and stored.</summary>
public enum StoredKind { None, Number, Text, Attachment, Optional, Struct, Record, Array, List, Dictionary, Callback, Item, Asset }

/// <summary>What cloning, bundles and the template check need to know of a type.</summary>
public sealed class StoredType
{
    internal const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, StoredType> Known = new();

    private uint layout;

    private StoredType(Type type)
    {
        Type = type;
        Parts = type.IsArray ? [Of(type.GetElementType()!)] : IsContainer(type) ? [.. type.GetGenericArguments().Select(Of)] : [];
        Kind = Parts.Any(part => part.Kind == StoredKind.None) ? StoredKind.None : Classify(type);
        IsPlain = Kind is StoredKind.Number or StoredKind.Text or StoredKind.Attachment or StoredKind.Asset
            || (Kind is StoredKind.Struct or StoredKind.Optional && !MentionsObjects(type));
    }

    public Type Type { get; }
    public StoredKind Kind { get; }

    /// <summary>The element type of an array, list or optional value; the key and value types of a dictionary.</summary>
    public StoredType[] Parts { get; }

    /// <summary>Whether a clone can take the value as it is.</summary>
    public bool IsPlain { get; }

    /// <summary>The stored fields, those of base classes first.</summary>
    public StoredField[] Fields => field ??= [.. FindFields(Type)];

    /// <summary>A mark of the stored fields, by which a bundle made for another version of the game is told.</summary>
    internal uint Layout => layout != 0 ? layout : layout = Crc32.HashToUInt32(
        Encoding.UTF8.GetBytes(string.Join(' ', Fields.Select(stored => $"{stored.Info.Name}:{stored.Type.Type}"))));

    public static StoredType Of(Type type) => Known.GetOrAdd(type, static t => new(t));

    internal object Create() => Activator.CreateInstance(Type, nonPublic: true)!;

    private static bool IsContainer(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() is var open
        && (open == typeof(List<>) || open == typeof(Dictionary<,>) || open == typeof(Nullable<>));

    private static bool MentionsObjects(Type type) =>
        type.IsValueType ? !type.IsPrimitive && type.GetFields(OwnMembers).Any(f => MentionsObjects(f.FieldType)) : type != typeof(string);

    private static StoredKind Classify(Type type)
    {
        if (type.IsPrimitive || type.IsEnum) return StoredKind.Number;
        if (type == typeof(string)) return StoredKind.Text;
        if (type == typeof(ArraySegment<byte>)) return StoredKind.Attachment;
        if (type.IsArray) return type.IsSZArray ? StoredKind.Array : StoredKind.None;
        if (IsContainer(type))
        {
            return type.IsValueType ? StoredKind.Optional
                : type.GetGenericArguments().Length == 1 ? StoredKind.List : StoredKind.Dictionary;
        }
        if (type.IsValueType) return StoredKind.Struct;
        if (type.IsSubclassOf(typeof(Delegate))) return StoredKind.Callback;
        if (type.IsSubclassOf(typeof(SceneItem))) return StoredKind.Item;
        if (type.IsAssignableTo(typeof(Asset))) return StoredKind.Asset;
        return type.IsDefined(typeof(StoredAttribute), inherit: true) ? StoredKind.Record : StoredKind.None;
    }

    private static IEnumerable<StoredField> FindFields(Type? type) => type is null
        ? []
        : FindFields(type.BaseType).Concat(type.GetFields(OwnMembers)
            .Where(f => type.IsValueType || f.IsDefined(typeof(StoredAttribute))
                || (f.IsPublic && !f.IsInitOnly && !f.IsDefined(typeof(RunTimeAttribute))))
            .OrderBy(f => f.MetadataToken)
            .Select(f => new StoredField(f, Of(f.FieldType)))
            .Where(f => f.Type.Kind != StoredKind.None));
}

/// <summary>A field that templates store and clones copy.</summary>
public sealed record StoredField(FieldInfo Info, StoredType Type);
