namespace Thistlecrown.Generators.Wire;

/// <summary>The three operations of every record, and the element hooks of every list and map.</summary>
internal static class SerialiserSource
{
    public static string Records(IEnumerable<RecordModel> records) => $$"""
        public static partial class NetUtil
        {
            {{records.Lines(1, Record)}}
        }
        """;

    public static string Containers(IEnumerable<ContainerModel> containers) => containers.Lines(0, Container);

    private static string Record(RecordModel record)
    {
        var fields = record.Fields;
        return $$"""
            public static bool Write(ref CPacketWriter pk, {{record.Name}} arg)
            {
                ArgumentNullException.ThrowIfNull(arg);
                {{fields.Lines(1, field => field.WriteOf("arg." + field.Name))}}
                return true;
            }

            public static bool Read(CPacketReader pk, out {{record.Name}} arg) => Fill_{{record.Name}}(pk, arg = new());

            public static bool Read_ref(CPacketReader pk, [System.Diagnostics.CodeAnalysis.NotNull] ref {{record.Name}}? arg) =>
                Fill_{{record.Name}}(pk, arg ??= new());

            private static bool Fill_{{record.Name}}(CPacketReader pk, {{record.Name}} arg)
            {
                {{fields.Lines(1, field => field.RefillOf($"arg.{field.Name}!"))}}
                return true;
            }

            """;
    }

    private static string Container(ContainerModel container)
    {
        var parts = container.Parts;
        return $$"""
            partial class {{container.Name}}
            {
                protected override bool OnImport(ref CPacketWriter pk, {{parts.Join(", ", part => $"{part.Type} {part.Name}")}})
                {
                    {{parts.Lines(2, part => part.WriteOf(part.Name))}}
                    return true;
                }

                protected override bool OnExport(CPacketReader pk, {{parts.Join(", ", part => $"out {part.Type} {part.Name}")}})
                {
                    {{parts.Lines(2, part => part.ReadOf(part.Name))}}
                    return true;
                }
            }

            """;
    }
}
