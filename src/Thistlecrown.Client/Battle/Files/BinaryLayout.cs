namespace Thistlecrown.Client;

// The declarations of the battle's binary files. A file starts with its version; then come the stored members of its type in the
// order in which they are declared, and each member of a record or class type is that type's stored members in turn. The generators
// make the readers and writers from that. A number is little-endian, a bool one byte and a text its length in 7-bit groups and its
// UTF-8 bytes; a list or a map is a 32-bit count and its items, and a map's item is its name and its value.

/// <summary>
/// Marks a whole file, which must be a partial class with a constructor that takes nothing. Its version is an int or a float, as
/// <paramref name="version"/> is; that version is what <c>ToBytes()</c> writes.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class BinaryFileAttribute : Attribute
{
    public BinaryFileAttribute(int version) => Version = version;

    public BinaryFileAttribute(float version) => Version = version;

    public float Version { get; }

    /// <summary>The versions that can be read. A file of another is damaged; when none are named, any version is read.</summary>
    public float[] Reads { get; set; } = [];
}

/// <summary>The member is stored from this version on. A member that a version lacks keeps its default, and a list is empty.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class SinceAttribute(float version) : Attribute
{
    public float Version { get; } = version;
}

/// <summary>The member is stored by this version alone.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class OnlyAttribute(float version) : Attribute
{
    public float Version { get; } = version;
}

/// <summary>The member is no part of the file.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotStoredAttribute : Attribute;

/// <summary>The member receives the version that was read. It is written from the version that is asked for.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class FileVersionAttribute : Attribute;

/// <summary>The member, which may be null, is stored behind a 32-bit flag: 1 when it is there and 0 when not.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class FlaggedAttribute : Attribute
{
    /// <summary>A flag other than 0 is read as there.</summary>
    public FlaggedAttribute() { }

    /// <summary>Only this flag is read as there.</summary>
    public FlaggedAttribute(int presentIf) => PresentIf = presentIf;

    public int? PresentIf { get; }
}

/// <summary>The member, a number or a bool, is stored as another kind of number: a bool as 1 or 0, a fraction cut to a whole one.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class StoredAsAttribute(Type type) : Attribute
{
    public Type Type { get; } = type;
}

/// <summary>Of the member's own object only these fields are stored, in this order, as <see cref="StoredAsAttribute"/> says.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class PartsAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}

/// <summary>What is read passes through a static method of <paramref name="type"/>; it is written as it stands.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class ReadThroughAttribute(Type type, string method) : Attribute
{
    public Type Type { get; } = type;
    public string Method { get; } = method;
}

/// <summary>The list's count stands where the list is declared, and its items after the last member of the type.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class ItemsLastAttribute : Attribute;

/// <summary>A negative count makes the file damaged. Without this, a count below 1 gives no items.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Parameter)]
public sealed class StrictAttribute : Attribute;
