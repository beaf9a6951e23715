/*
 * Generates the table classes and their catalogue at compile time, and checks hashed enumerations.
 * Initialize sets up three independent outputs: AddTable runs for each row type marked with
 * TableAttribute, AddCatalogue once over all of them together, and CheckHashes for each
 * enumeration marked with HashedAttribute. AddTable gets its columns from Column.Of and passes
 * them to TableClass only when the declaration holds together; otherwise it reports TCT001 and
 * adds no class. The methods share no state beyond the diagnostic descriptor.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;

namespace Thistlecrown.Generators.Tables;

/// <summary>Makes a table class from each row record, lists them all in the catalogue and checks the hashed key enumerations.</summary>
[Generator]
public sealed class TableGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor BadDeclaration =
        new("TCT001", "Faulty table declaration", "{0}: {1}", "Tables", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var rows = Marked(context, "TableAttribute");
        context.RegisterSourceOutput(rows, AddTable);
        context.RegisterSourceOutput(rows.Collect(), AddCatalogue);
        context.RegisterSourceOutput(Marked(context, "HashedAttribute"), CheckHashes);
    }

    /// <summary>
    /// Matches by full metadata name, so the attributes have to live in Thistlecrown.Tables. The
    /// cast needs them to stand on types only.
    /// </summary>
    private static IncrementalValuesProvider<INamedTypeSymbol> Marked(IncrementalGeneratorInitializationContext context, string name) =>
        context.SyntaxProvider.ForAttributeWithMetadataName(
            "Thistlecrown.Tables." + name, (_, _) => true, (found, _) => (INamedTypeSymbol)found.TargetSymbol);

    private static void AddTable(SourceProductionContext output, INamedTypeSymbol row)
    {
        var table = row.Attribute("TableAttribute")!;
        // The arguments are read by position further on: the string for the base constructor, the
        // version key, then the row size in bytes.
        if (table.ConstructorArguments.Length != 3) return;

        var columns = Column.Of(row);
        var size = columns.Sum(column => column.Size);
        // The checks form one chain, so a row gets its first fault only. A field without a size
        // comes first, because the sum means nothing until all fields have one.
        if (columns.Find(column => column.Size == 0) is { } unsized) Report(output, row, $"{unsized.Name} has no fixed size");
        else if (!size.Equals(table.ConstructorArguments[2].Value)) Report(output, row, $"the fields take {size} bytes");
        else if (columns.Count(column => column.IsKey) is not (1 or 2)) Report(output, row, "one or two fields must be keys");
        else output.AddSource($"C{row.Name}.g.cs", TableClass(row.Name, table, columns));
    }

    /// <summary>
    /// The first part of the text joins the row's own declaration, which must therefore be a
    /// partial class in Thistlecrown.Tables.
    /// </summary>
    private static string TableClass(string row, AttributeData table, List<Column> columns)
    {
        var keys = columns.FindAll(column => column.IsKey);
        // Looks at the values of the named arguments and not at their names, so any one set to
        // true selects the repeating index.
        var keysRepeat = table.NamedArguments.Any(argument => argument.Value.Value is true);
        // Two keys take precedence: keysRepeat matters only for a row with a single key.
        var index = keys.Count == 2 ? "CDataDictionaryDictionary" : keysRepeat ? "CDataDictionaryVector" : "CDataDictionary";
        var keyTypes = string.Join(", ", keys.Select(key => key.TypeName));
        // The first key is returned by GetID and the second by GetID2, in field order.
        var getters = keys.Select((key, i) => $"public override {key.TypeName} GetID{(i == 0 ? "" : "2")}({row} data) => data.{key.Name};");
        var arguments = table.ConstructorArguments;
        // The separator carries the eight spaces at which the placeholders stand, since only the
        // first line gets its indent from the template.
        string Lines(Func<Column, string> line) => string.Join("\n        ", columns.Select(line));

        return $$"""
            namespace Thistlecrown.Tables;

            partial class {{row}}
            {
                public enum DataVersion { DataVersionKey = {{arguments[1].Value}} }
            }

            /// <summary>The table of <see cref="{{row}}"/> rows.</summary>
            public sealed class C{{row}}() : {{index}}<C{{row}}, {{row}}, {{keyTypes}}>(
                "{{arguments[0].Value}}", (int){{row}}.DataVersion.DataVersionKey, {{arguments[2].Value}})
            {
                {{string.Join("\n    ", getters)}}

                // Named here, so that the reader of this table is compiled ahead of time with the game: a call through the base
                // type alone leaves the generic reader to be compiled when the game starts.
                public override bool LoadFrom(System.Func<string, byte[]> findFile) => base.LoadFrom(findFile);

                protected override {{row}} ReadRow(ref RowReader reader) => new()
                {
                    {{Lines(column => column.Read + ",")}}
                };

                protected override void WriteRow(RowWriter writer, {{row}} row)
                {
                    {{Lines(column => column.Write("row"))}}
                }

                protected override FIELD[] DescribeColumns() =>
                [
                    {{Lines(column => $"new(\"{column.Name}\", {column.TypeCode}, {column.Size}),")}}
                ];
            }
            """;
    }

    private static void AddCatalogue(SourceProductionContext output, ImmutableArray<INamedTypeSymbol> rows)
    {
        if (rows.IsEmpty) return;

        // Sorting by ordinal keeps the generated text the same whatever order the rows arrive in.
        var instances = rows.Select(row => $"C{row.Name}.Instance,").OrderBy(line => line, StringComparer.Ordinal);
        output.AddSource("TableCatalogue.g.cs", $$"""
            namespace Thistlecrown.Tables;

            partial class TableCatalogue
            {
                private static partial Table[] ListTables() =>
                [
                    {{string.Join("\n        ", instances)}}
                ];
            }
            """);
    }

    private static void CheckHashes(SourceProductionContext output, INamedTypeSymbol enumeration)
    {
        var members = enumeration.GetMembers().OfType<IFieldSymbol>().ToList();
        var values = new HashSet<int>();
        foreach (var member in members)
        {
            // The member named after the enumeration with "_Max" holds the number of the other
            // members: 3 in an enumeration of four. The others hold the hash of their name.
            var value = member.Name == enumeration.Name + "_Max" ? members.Count - 1 : Hash(member.Name);
            if (!value.Equals(member.ConstantValue)) Report(output, member, $"the value must be {value}");
            if (!values.Add(value)) Report(output, member, "another member has the same hash");
        }
    }

    /// <summary>
    /// Multiplies by 17 and adds the next character, wrapping on overflow; the mask then clears the
    /// sign bit, so the result is never negative. "AB" gives 65 * 17 + 66 = 1171.
    /// </summary>
    private static int Hash(string name) => name.Aggregate(0, (hash, letter) => unchecked(hash * 17 + letter)) & int.MaxValue;

    private static void Report(SourceProductionContext output, ISymbol symbol, string fault) =>
        output.ReportDiagnostic(Diagnostic.Create(BadDeclaration, symbol.Locations[0], symbol.Name, fault));
}
