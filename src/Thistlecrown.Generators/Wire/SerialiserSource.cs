using Microsoft.CodeAnalysis;
using static Thistlecrown.Generators.Wire.WireCode;

namespace Thistlecrown.Generators.Wire;

/// <summary>The three operations of every record, and the element hooks of every list and map.</summary>
internal static class SerialiserSource
{
    public static string Records(IEnumerable<INamedTypeSymbol> records) => $$"""
        public static partial class NetUtil
        {
            {{records.Lines(1, Record)}}
        }
        """;

    public static string Containers(IEnumerable<INamedTypeSymbol> types) =>
        types.Where(type => type.BaseType?.Name is "NetArrayList" or "NetMapList").Lines(0, Container);

    private static string Record(INamedTypeSymbol record)
    {
        var fields = FieldsOf(record).ToList();
        return $$"""
            public static bool Write(ref CPacketWriter pk, {{record.Name}} arg)
            {
                ArgumentNullException.ThrowIfNull(arg);
                {{fields.Lines(1, field => Write(field.Type, "arg." + field.Name))}}
                return true;
            }

            public static bool Read(CPacketReader pk, out {{record.Name}} arg) => Fill_{{record.Name}}(pk, arg = new());

            public static bool Read_ref(CPacketReader pk, [System.Diagnostics.CodeAnalysis.NotNull] ref {{record.Name}}? arg) =>
                Fill_{{record.Name}}(pk, arg ??= new());

            private static bool Fill_{{record.Name}}(CPacketReader pk, {{record.Name}} arg)
            {
                {{fields.Lines(1, field => Refill(field.Type, $"arg.{field.Name}!"))}}
                return true;
            }

            """;
    }

    /// <summary>The public fields in declaration order, those of the base record first.</summary>
    private static IEnumerable<IFieldSymbol> FieldsOf(INamedTypeSymbol? record) => record is null
        ? []
        : FieldsOf(record.BaseType).Concat(record.GetMembers().OfType<IFieldSymbol>().Where(Travels));

    private static bool Travels(IFieldSymbol field) => field is { IsStatic: false, DeclaredAccessibility: Accessibility.Public };

    private static string Container(INamedTypeSymbol container)
    {
        var types = container.BaseType!.TypeArguments;
        string[] names = types.Length == 1 ? ["Data"] : ["Key", "Data"];
        var parts = types.Zip(names, (type, name) => (Type: type, Name: name)).ToList();
        return $$"""
            partial class {{container.Name}}
            {
                protected override bool OnImport(ref CPacketWriter pk, {{parts.Join(", ", part => $"{NameOf(part.Type)} {part.Name}")}})
                {
                    {{parts.Lines(2, part => Write(part.Type, part.Name))}}
                    return true;
                }

                protected override bool OnExport(CPacketReader pk, {{parts.Join(", ", part => $"out {NameOf(part.Type)} {part.Name}")}})
                {
                    {{parts.Lines(2, part => Read(part.Type, part.Name))}}
                    return true;
                }
            }

            """;
    }
}
