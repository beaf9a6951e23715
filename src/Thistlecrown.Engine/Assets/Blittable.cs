using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>Numbers, and structs made of nothing else, are stored as the bytes they are in memory.</summary>
internal static class Blittable
{
    public static bool Is(StoredType type) => type.IsBlittable;

    public static int SizeOf(StoredType type) => type.Size;

    public static Span<byte> BytesOf(Array array, StoredType element) =>
        MemoryMarshal.CreateSpan(ref MemoryMarshal.GetArrayDataReference(array), array.Length * SizeOf(element));

    /// <summary>Whether the type's values are stored as their bytes in memory. Its stored type keeps the answer.</summary>
    internal static bool Decide(StoredType type) => type.Kind == StoredKind.Number || IsPackedStruct(type);

    /// <summary>The size of a value in memory. Asking the runtime costs more than reading the value, so its stored type keeps it.</summary>
    internal static int Measure(StoredType type) => RuntimeHelpers.SizeOf(type.Type.TypeHandle);

    // Padding would put stray bytes into a bundle, and a text is a reference.
    private static bool IsPackedStruct(StoredType type) => type is { Kind: StoredKind.Struct, IsPlain: true }
        && Array.TrueForAll(type.Fields, static field => Is(field.Type))
        && type.Fields.Sum(static field => SizeOf(field.Type)) == SizeOf(type);
}
