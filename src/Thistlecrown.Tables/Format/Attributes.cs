namespace Thistlecrown.Tables;

/// <summary>
/// Declares a row record; its table class, reader and writer are generated. The fields are stored in declaration order, and
/// the build fails unless they add up to <paramref name="rowSize"/> bytes.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TableAttribute(string file, int version, int rowSize) : Attribute
{
    public string File => file;
    public int Version => version;
    public int RowSize => rowSize;

    /// <summary>Rows may share a key, and a lookup gives all of them.</summary>
    public bool KeysRepeat { get; set; }
}

/// <summary>Marks the field that a table is looked up by; a second marked field is the second key.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class KeyAttribute : Attribute;

/// <summary>The room that a text (in UTF-16 units) or an array (in elements) takes in every row.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class FixedAttribute(int length) : Attribute
{
    public int Length => length;
}

/// <summary>
/// Marks an enumeration whose values are the <see cref="KeyHash"/> of their names, but for the last member, which counts the others.
/// The build checks every value and tells the right one.
/// </summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class HashedAttribute : Attribute;
