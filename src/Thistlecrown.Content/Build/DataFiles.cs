/*
 * Loads the embedded .tsv texts into the build at once, then adds one job for each table and one
 * for each pair of language and text kind. The jobs gather rows and texts only when they run, so
 * what is added before then goes into their files too.
 */
namespace Thistlecrown.Content;

/// <summary>Makes the table files from all rows, and the text tables from the files "Texts/area.kind.tsv".</summary>
public sealed class DataFiles : IContentSource
{
    public void Register(ContentBuild build)
    {
        // Sorted, so that the texts are added in an order that does not depend on how the assembly
        // lists them.
        foreach (var resource in typeof(DataFiles).Assembly.GetManifestResourceNames().Where(name => name.EndsWith(".tsv")).Order())
        {
            ReadTexts(build, resource);
        }

        foreach (var table in TableCatalogue.All)
        {
            build.Add(BUNDLELIST.TABLE_TEXTDATA, table.Name, () => new BytesAsset(FileOf(table, build)));
        }

        foreach (var language in Enum.GetValues<TextLanguage>())
        {
            foreach (var kind in Enum.GetValues<TextKind>())
            {
                var name = TextFile.NameOf(language, kind);
                build.Add(BUNDLELIST.TABLE_STRING, name, () => new BytesAsset(build.Texts.Write(language, kind)));
            }
        }
    }

    internal static byte[] FileOf(Table table, ContentBuild build) => table.Write(build.RowsOf(table.RowType));

    private static void ReadTexts(ContentBuild build, string resource)
    {
        // The kind is the part before the ending: in "x.battle.dialogue.tsv", [^2] is "dialogue".
        // The filter in Register ensures that there are at least two parts.
        if (!Enum.TryParse<TextKind>(resource.Split('.')[^2], ignoreCase: true, out var kind))
        {
            build.Fail($"{resource} must be named area.general.tsv, area.dialogue.tsv or area.help.tsv");
            return;
        }

        using var file = new StreamReader(typeof(DataFiles).Assembly.GetManifestResourceStream(resource)!);
        try
        {
            build.Texts.Add(kind, resource, file.ReadToEnd());
        }
        catch (InvalidDataException faults)
        {
            build.Fail(faults.Message);
        }
    }
}
