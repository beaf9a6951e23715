/*
 * Turns the fields of a row record into the C# text that the table generator sets into a table
 * class. Column.Of makes a Column for each instance field; the generator sums and checks their
 * sizes, counts the keys, then joins the text from Read, Write and TypeCode. The switches for
 * size, reading and writing recurse through arrays and nested structs, and must agree on the bytes
 * a type takes, so a new field type needs an arm that fits in all three.
 */
using Microsoft.CodeAnalysis;

namespace Thistlecrown.Generators.Tables;

/// <summary>One field of a row record: its size and the code that reads and writes it.</summary>
internal sealed class Column(IFieldSymbol symbol)
{
    /// <summary>
    /// Counts characters for a string and elements for an array. Without FixedAttribute it is 0,
    /// which makes the size of such a field 0 and has AddTable refuse the row.
    /// </summary>
    private readonly int length = symbol.Attribute("FixedAttribute")?.ConstructorArguments[0].Value as int? ?? 0;

    public string Name => symbol.Name;

    public string TypeName => symbol.Type.ToDisplayString();

    public bool IsKey => symbol.Attribute("KeyAttribute") != null;

    /// <summary>The bytes that the field takes; 0 when it can't be stored.</summary>
    public int Size => SizeOf(symbol.Type);

    public string TypeCode => "TYPE_LIST.TYPE_LIST_" + symbol.Type switch
    {
        IArrayTypeSymbol { ElementType.SpecialType: SpecialType.System_Byte } => "BYTE_ARRAY",
        IArrayTypeSymbol => "DWORD_ARRAY",
        { TypeKind: TypeKind.Enum } => "INX",
        { SpecialType: SpecialType.System_String } => "STR",
        { SpecialType: SpecialType.System_Single } => "FLOAT",
        var number => number.Name.ToUpperInvariant(),
    };

    /// <summary>The field's entry in an object initialiser.</summary>
    public string Read => $"{Name} = {ReadValue(symbol.Type)}";

    /// <summary>
    /// The order of the members becomes the order in which bytes are read and written, so moving a
    /// field in the record changes the layout.
    /// </summary>
    public static List<Column> Of(ITypeSymbol record) =>
        [.. record.GetMembers().OfType<IFieldSymbol>().Where(member => !member.IsStatic).Select(member => new Column(member))];

    public string Write(string record) => WriteValue(symbol.Type, $"{record}.{Name}");

    /// <summary>
    /// With a length of 8, a string takes 16 bytes and an int array 32. An enum counts as 4 because
    /// it is read through ReadInt32.
    /// </summary>
    private int SizeOf(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => length * SizeOf(array.ElementType),
        { SpecialType: SpecialType.System_String } => length * 2,
        { SpecialType: SpecialType.System_Byte } => 1,
        { SpecialType: SpecialType.System_Int32 or SpecialType.System_Single } or { TypeKind: TypeKind.Enum } => 4,
        { SpecialType: SpecialType.System_Int64 } => 8,
        { SpecialType: SpecialType.None, TypeKind: TypeKind.Struct } => Of(type).Sum(column => column.Size),
        _ => 0,
    };

    /// <summary>
    /// The enum arm must stand before the SpecialType.None arm: an enum has that special type too
    /// and would be built as a nested struct.
    /// </summary>
    private string ReadValue(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => $"[{string.Join(", ", Enumerable.Repeat(ReadValue(array.ElementType), length))}]",
        { SpecialType: SpecialType.System_String } => $"reader.ReadText({length})",
        { TypeKind: TypeKind.Enum } => $"({type.ToDisplayString()})reader.ReadInt32()",
        { SpecialType: SpecialType.None } => $"new() {{ {string.Join(", ", Of(type).Select(column => column.Read))} }}",
        _ => $"reader.Read{type.Name}()",
    };

    private string WriteValue(ITypeSymbol type, string value) => type switch
    {
        IArrayTypeSymbol array =>
            $"foreach (var element in writer.Elements(\"{Name}\", {value}, {length})) {{ {WriteValue(array.ElementType, "element")} }}",
        { SpecialType: SpecialType.System_String } => $"writer.WriteText(\"{Name}\", {value}, {length});",
        { TypeKind: TypeKind.Enum } => $"writer.WriteMember(\"{Name}\", {value}, (int){value}, isKey: {(IsKey ? "true" : "false")});",
        { SpecialType: SpecialType.None } => string.Join(" ", Of(type).Select(column => column.Write(value))),
        _ => $"writer.Write({value});",
    };
}

/// <summary>Finds the attributes of the table declarations.</summary>
internal static class TableSymbols
{
    public static AttributeData? Attribute(this ISymbol symbol, string name) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == name);
}
