using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Thistlecrown.Generators.Texts;

/// <summary>One named line of a text file: "id, name, English, Korean, Chinese".</summary>
internal sealed record TextLine(string Catalogue, string Name, int Id, string English, bool NamedByData, Location Place);

/// <summary>
/// Reads the named lines of the files "Texts/area.kind.tsv" that the project lists as additional files with a TextRole. A line
/// "#!data" says that the lines after it are named by data (result codes, row fields), so code need not use their names;
/// "#!code" ends that.
/// </summary>
internal static class TextLines
{
    public static readonly DiagnosticDescriptor Faulty = new(
        "TC0101", "Faulty text line", "{0}", "Texts", DiagnosticSeverity.Error, isEnabledByDefault: true);

    private static readonly Regex Identifier = new("^[A-Z][A-Za-z0-9]*$");

    /// <summary>The role that the project gives a file: "Catalogue" for the project that holds the names, "Use" for those that check
    /// them.</summary>
    public static string RoleOf(AdditionalText file, AnalyzerConfigOptionsProvider options) =>
        options.GetOptions(file).TryGetValue("build_metadata.AdditionalFiles.TextRole", out var role) ? role : "";

    public static bool IsTextFile(AdditionalText file) => file.Path.EndsWith(".tsv", StringComparison.OrdinalIgnoreCase);

    /// <summary>The class that a file's names go into, or null for a file that isn't named "area.kind.tsv".</summary>
    public static string? CatalogueOf(string path)
    {
        var parts = Path.GetFileNameWithoutExtension(path).Split('.');
        if (parts.Length != 2) return null;
        return parts[1] switch
        {
            "general" => "GeneralText",
            "help" => Pascal(parts[0]) + "Help",
            "dialogue" => Pascal(parts[0]) + "Dialogue",
            _ => null,
        };
    }

    public static List<TextLine> Read(AdditionalText file, List<Diagnostic>? faults, CancellationToken cancel)
    {
        var lines = new List<TextLine>();
        if (CatalogueOf(file.Path) is not { } catalogue || file.GetText(cancel) is not { } text) return lines;

        var byData = false;
        foreach (var line in text.Lines)
        {
            var content = line.ToString().TrimEnd('\r');
            if (content.StartsWith("#!data")) byData = true;
            if (content.StartsWith("#!code")) byData = false;
            if (content.Trim().Length == 0 || content.StartsWith("#")) continue;

            var place = Location.Create(file.Path, line.Span, text.Lines.GetLinePositionSpan(line.Span));
            var cells = content.Split('\t');
            var fault = cells.Length != 5 ? "a line needs an id, a name and three texts, separated by tabs"
                : !int.TryParse(cells[0], out var id) ? $"\"{cells[0]}\" is not an id"
                : !Identifier.IsMatch(cells[1]) ? $"\"{cells[1]}\" is not a name: write it in Pascal case, of letters and digits"
                : null;
            if (fault is null) lines.Add(new TextLine(catalogue, cells[1], int.Parse(cells[0]), cells[2], byData, place));
            else faults?.Add(Diagnostic.Create(Faulty, place, fault));
        }

        return lines;
    }

    private static string Pascal(string area) =>
        string.Concat(area.Split('-', '_').Where(word => word.Length > 0)
            .Select(word => char.ToUpperInvariant(word[0]) + word.Substring(1)));
}
