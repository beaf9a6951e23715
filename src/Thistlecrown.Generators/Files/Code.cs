/*
 * Builds, as C# text, the statements that load and save one type's stored members. Reads and
 * Writes walk the same member list and must yield the same file order, so a change to one side
 * needs its twin on the other: ReadMember with WriteMember, Read with Write. Gate limits a member
 * to the versions that hold it. Types with generated code of their own are passed to uses, and
 * whatever can't be stored goes to fault, while the building goes on. The text expects reader or
 * writer, and version, to be in scope.
 */
using System.Globalization;
using Microsoft.CodeAnalysis;

namespace Thistlecrown.Generators.Files;

/// <summary>
/// The statements that read the stored members of one type from <c>reader</c> and write them to <c>writer</c>, for files whose
/// version is an int or a float. A record or class type among them is read by its own generated constructor.
/// </summary>
internal sealed class Code(bool isFloatVersion, Action<INamedTypeSymbol> uses, Action<string> fault)
{
    /// <summary>
    /// Numbers the local names. Reads and Writes share it and never reset it, so names stay
    /// distinct even in nested loops and lambdas.
    /// </summary>
    private int locals;

    public string VersionType => isFloatVersion ? "float" : "int";

    /// <summary>
    /// Fully qualified, so that the generated code depends on no using directives; the nullable
    /// mark is dropped because the name also follows new.
    /// </summary>
    public static string NameOf(ITypeSymbol type) =>
        type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    /// <summary>
    /// The invariant culture keeps a decimal comma out of the generated code. Version 1.5 gives
    /// 1.5f for float files; for int files the fraction is cut off, so 3 gives 3.
    /// </summary>
    public string Literal(float version) =>
        isFloatVersion ? version.ToString("R", CultureInfo.InvariantCulture) + "f" : ((int)version).ToString(CultureInfo.InvariantCulture);

    /// <summary>Assigns each member in turn; a list whose items come last is read after the others.</summary>
    public List<string> Reads(List<Stored> members)
    {
        var lines = new List<string>();
        var last = new List<string>();
        foreach (var member in members.Where(member => !member.IsVersion))
        {
            if (member.IsItemsLast && ItemOf(member.Type) is { } item)
            {
                // The count stands at the member's place in the file, the items after all other
                // members, so a local carries it across. A conditional expression is used because
                // a var inside an if block would be out of scope later. Points, stored since 3,
                // gives: var pointsCount1 = version >= 3 ? reader.ReadCount(false) : 0;
                var count = Local(member.Name + "Count");
                var read = $"reader.ReadCount({Bool(member.IsStrict)})";
                lines.Add($"var {count} = {(Gate(member) is "true" ? read : $"{Gate(member)} ? {read} : 0")};");
                last.Add($"{This(member)} = {Collect(member.Type, $"reader.ReadItems({count}, reader => {Read(item, null)})")};");
                continue;
            }
            // A list that this version lacks becomes empty instead of staying null, unless it is
            // get-only and can't be assigned. Other members keep the value they had.
            lines.Add(Gated(member, ReadMember(member), member.IsGetOnly || !IsList(member.Type) ? null : $"{This(member)} = [];"));
        }
        return [.. lines, .. last];
    }

    /// <summary>
    /// Mirrors Reads: a list with its items last leaves its count in place and its items at the
    /// end. Here both halves are gated, since nothing may be written for a version that lacks the
    /// member.
    /// </summary>
    public List<string> Writes(List<Stored> members)
    {
        var lines = new List<string>();
        var last = new List<string>();
        foreach (var member in members.Where(member => !member.IsVersion))
        {
            if (member.IsItemsLast && ItemOf(member.Type) is { } item)
            {
                lines.Add(Gated(member, $"writer.Write({This(member)}.{CountOf(member.Type)});", null));
                last.Add(Gated(member, Each(This(member), item), null));
                continue;
            }
            lines.Add(Gated(member, WriteMember(member), null));
        }
        return [.. lines, .. last];
    }

    private string ReadMember(Stored member)
    {
        // Parts are set one by one on the member itself: Position with float parts X and Y gives
        // this.Position.X = reader.ReadSingle(); and then the same for Y.
        if (member.Parts is { } parts)
            return string.Join(" ", parts.Select(part => $"{This(member)}.{part} = {Read(PartType(member, part), member.StoredAs)};"));
        // The dictionary that the member already holds is handed over to be filled; none is
        // assigned.
        if (Dictionary(member.Type) is { } block)
            return $"reader.ReadBlocks({This(member)}, {Bool(member.IsStrict)}, reader => {Read(block, null)});";
        var value = Read(member.Type, member.StoredAs, member.IsStrict);
        // Through is applied before the flag is added, so it isn't called for an absent value. The
        // flag comes first in the file, and the value is read only if the flag says that it is
        // there.
        if (member.Through != null) value = $"{member.Through}({value})";
        if (member.IsFlagged) value = $"reader.ReadInt32() {(member.PresentIf is { } flag ? "== " + flag : "!= 0")} ? {value} : null";
        return $"{This(member)} = {value};";
    }

    private string WriteMember(Stored member)
    {
        if (member.Parts is { } parts)
            return string.Join(" ", parts.Select(part => Write(PartType(member, part), $"{This(member)}.{part}", member.StoredAs)));
        if (Dictionary(member.Type) is { } block)
        {
            var (name, value) = (Local("name"), Local("block"));
            // The count comes first, then each name followed by its block.
            return $"writer.Write({This(member)}.Count); "
                + $"foreach (var ({name}, {value}) in {This(member)}) {{ writer.Write({name}); {Write(block, value, null)} }}";
        }
        if (!member.IsFlagged) return Write(member.Type, This(member), member.StoredAs);

        // An absent value is written as a lone 0. The pattern binds the present one to a local
        // that is known not to be null.
        var present = Local("present");
        return $"writer.Write({This(member)} != null ? 1 : 0); "
            + $"if ({This(member)} is {{ }} {present}) {{ {Write(member.Type, present, null)} }}";
    }

    /// <summary>
    /// Writes the items alone; the caller must have written their count before.
    /// </summary>
    private string Each(string list, ITypeSymbol item)
    {
        var value = Local("item");
        return $"foreach (var {value} in {list}) {{ {Write(item, value, null)} }}";
    }

    /// <summary>An expression that reads one value, stored as <paramref name="storedAs"/> when that is given.</summary>
    private string Read(ITypeSymbol type, ITypeSymbol? storedAs, bool strict = false)
    {
        // Lists come first, so a stored type given for the member doesn't reach its items, and
        // strict holds for the outermost count only.
        if (ItemOf(type) is { } item)
            return Collect(type, $"reader.ReadItems(reader.ReadCount({Bool(strict)}), reader => {Read(item, null)})");
        // C# has no cast from a number to bool, hence the comparison.
        if (storedAs != null)
            return type.SpecialType == SpecialType.System_Boolean ? $"{ReadNumber(storedAs)} != 0"
                : $"({NameOf(type)}){ReadNumber(storedAs)}";
        if (type is INamedTypeSymbol { TypeKind: TypeKind.Enum, EnumUnderlyingType: { } underlying })
            return $"({NameOf(type)}){ReadNumber(underlying)}";
        if (type.SpecialType != SpecialType.None) return ReadNumber(type);
        if (type is not INamedTypeSymbol named) return Unstorable(type);
        // Arguments are evaluated from left to right, so the constructor's parameter order is the
        // order in the file.
        if (type.IsValueType)
            return Positional(named) is { } parameters
                ? $"new {NameOf(type)}({string.Join(", ", parameters.Select(parameter => Read(parameter.Type, null)))})"
                : Unstorable(type);

        // The caller learns here that this type needs a reading constructor and WriteLayout. The
        // nested object gets the version of the file around it.
        uses(named);
        return $"new {NameOf(type)}(reader, version)";
    }

    /// <summary>
    /// Takes the cases in the same order as Read, so that both settle on the same form for a type.
    /// </summary>
    private string Write(ITypeSymbol type, string value, ITypeSymbol? storedAs)
    {
        if (ItemOf(type) is { } item) return $"writer.Write({value}.{CountOf(type)}); {Each(value, item)}";
        // The casts give 1 and 0 the stored type; bare literals would be ints, whatever width was
        // asked for.
        if (storedAs != null)
            return type.SpecialType == SpecialType.System_Boolean
                ? $"writer.Write({value} ? ({NameOf(storedAs)})1 : ({NameOf(storedAs)})0);"
                : $"writer.Write(({NameOf(storedAs)}){value});";
        if (type is INamedTypeSymbol { TypeKind: TypeKind.Enum, EnumUnderlyingType: { } underlying })
            return $"writer.Write(({NameOf(underlying)}){value});";
        if (type.SpecialType != SpecialType.None) return $"writer.Write({value});";
        if (type is not INamedTypeSymbol named) return Unstorable(type);
        if (type.IsValueType)
            return Positional(named) is { } parameters
                ? string.Join(" ", parameters.Select(parameter => Write(parameter.Type, $"{value}.{MemberOf(named, parameter)}", null)))
                : Unstorable(type);

        uses(named);
        return $"{value}.WriteLayout(writer, version);";
    }

    /// <summary>
    /// The metadata name completes the method's name: int gives ReadInt32, float ReadSingle.
    /// Special types not listed, such as char or decimal, are reported.
    /// </summary>
    private string ReadNumber(ITypeSymbol type) => type.SpecialType switch
    {
        SpecialType.System_Boolean or SpecialType.System_Byte or SpecialType.System_SByte or SpecialType.System_Int16
            or SpecialType.System_UInt16 or SpecialType.System_Int32 or SpecialType.System_UInt32 or SpecialType.System_Int64
            or SpecialType.System_UInt64 or SpecialType.System_Single or SpecialType.System_Double or SpecialType.System_String
            => $"reader.Read{type.MetadataName}()",
        _ => Unstorable(type),
    };

    /// <summary>The parameters of the struct's constructor that names each of its members, in the order that it takes them.</summary>
    private static IMethodSymbol? ConstructorOf(INamedTypeSymbol type) => type.InstanceConstructors
        .Where(constructor => constructor.Parameters.Length > 0 && constructor.Parameters.All(parameter =>
            FindMember(type, parameter) is { } member && SymbolEqualityComparer.Default.Equals(TypeOf(member), parameter.Type)))
        .OrderByDescending(constructor => constructor.Parameters.Length).FirstOrDefault();

    /// <summary>
    /// Null when no constructor has a public member of the same name and type for each parameter;
    /// among several that do, the longest wins. Read and Write both follow this list, so reordering
    /// those parameters changes the file layout.
    /// </summary>
    private static List<IParameterSymbol>? Positional(INamedTypeSymbol type) =>
        ConstructorOf(type) is { } found ? [.. found.Parameters] : null;

    /// <summary>
    /// The lookup can't fail for parameters from Positional, as ConstructorOf accepted only those
    /// with a member.
    /// </summary>
    private static string MemberOf(INamedTypeSymbol type, IParameterSymbol parameter) => FindMember(type, parameter)!.Name;

    /// <summary>
    /// Case is ignored, so that a parameter x finds the member X.
    /// </summary>
    private static ISymbol? FindMember(INamedTypeSymbol type, IParameterSymbol parameter) => type.GetMembers()
        .Where(member =>
            !member.IsStatic && member is IFieldSymbol or IPropertySymbol && member.DeclaredAccessibility == Accessibility.Public)
        .FirstOrDefault(member => string.Equals(member.Name, parameter.Name, StringComparison.OrdinalIgnoreCase));

    private static ITypeSymbol? TypeOf(ISymbol member) => member switch
    {
        IFieldSymbol field => field.Type,
        IPropertySymbol property => property.Type,
        _ => null,
    };

    /// <summary>
    /// An unknown part is reported, and the member's own type stands in so that the building can go
    /// on. Unlike constructor parameters, part names must match in case.
    /// </summary>
    private ITypeSymbol PartType(Stored member, string part)
    {
        if (member.Type.GetMembers(part).FirstOrDefault() is { } found && TypeOf(found) is { } type) return type;
        fault($"{member.Name} has no part {part}");
        return member.Type;
    }

    /// <summary>
    /// Recognised by name and one type argument, whatever the namespace. Null means that the type
    /// is not handled as a list.
    /// </summary>
    private static ITypeSymbol? ItemOf(ITypeSymbol type) => type switch
    {
        IArrayTypeSymbol array => array.ElementType,
        INamedTypeSymbol { Name: "List" or "IReadOnlyList" or "IReadOnlyCollection", TypeArguments.Length: 1 } list =>
            list.TypeArguments[0],
        _ => null,
    };

    /// <summary>
    /// Only string keys qualify, since the key is written as the block's name.
    /// </summary>
    private static ITypeSymbol? Dictionary(ITypeSymbol type) =>
        type is INamedTypeSymbol { Name: "OrderedDictionary", TypeArguments: { Length: 2 } arguments }
        && arguments[0].SpecialType == SpecialType.System_String
            ? arguments[1]
            : null;

    private static bool IsList(ITypeSymbol type) => ItemOf(type) != null;

    private static string CountOf(ITypeSymbol type) => type is IArrayTypeSymbol ? "Length" : "Count";

    /// <summary>
    /// An array is built by spreading what was read; for the other list types the result is used as
    /// it is.
    /// </summary>
    private static string Collect(ITypeSymbol type, string list) => type is IArrayTypeSymbol ? $"[.. {list}]" : list;

    /// <summary>
    /// The braces matter: a statement may really be several, as with parts, and all must fall under
    /// the condition.
    /// </summary>
    private string Gated(Stored member, string statement, string? otherwise) => Gate(member) is "true" ? statement
        : otherwise is null ? $"if ({Gate(member)}) {{ {statement} }}" : $"if ({Gate(member)}) {{ {statement} }} else {{ {otherwise} }}";

    /// <summary>
    /// Since 2 gives version &gt;= 2, Only 4 gives version == 4, and both together must hold. The
    /// text true marks a member without limits, which callers check to leave the condition out.
    /// </summary>
    private string Gate(Stored member) => (member.Since, member.Only) switch
    {
        ({ } since, null) => $"version >= {Literal(since)}",
        (null, { } only) => $"version == {Literal(only)}",
        (null, null) => "true",
        var (since, only) => $"version >= {Literal(since!.Value)} && version == {Literal(only!.Value)}",
    };

    /// <summary>
    /// PointsCount becomes pointsCount1 on the first call; the name must not be empty.
    /// </summary>
    private string Local(string name) => $"{char.ToLowerInvariant(name[0])}{name.Substring(1)}{++locals}";

    private static string This(Stored member) => "this." + member.Name;

    private static string Bool(bool value) => value ? "true" : "false";

    /// <summary>
    /// Returns text instead of throwing, so that one run can report several faults.
    /// </summary>
    private string Unstorable(ITypeSymbol type)
    {
        fault($"{type.WithNullableAnnotation(NullableAnnotation.NotAnnotated).ToDisplayString()} can't be stored");
        return "default!";
    }
}
