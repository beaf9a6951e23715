/*
 * Generates constant classes that give text ids their names. Initialize picks the text files whose
 * role is "Catalogue" and joins them with the root namespace; Write has TextLines parse them,
 * groups the lines by class, drops repeats through Distinct and adds the source that Class builds.
 * A single list of faults passes through both parsing and Distinct, and is reported once all
 * classes are added. A faulty or repeated line is left out while the rest of its class is still
 * generated.
 */
using System.Collections.Immutable;
using System.Security;
using System.Text;
using Microsoft.CodeAnalysis;

namespace Thistlecrown.Generators.Texts;

/// <summary>
/// Makes the catalogue of named texts, a class of constants to a kind (all general texts; the help and dialogue texts of each area),
/// from the text files that the project lists with the TextRole "Catalogue".
/// </summary>
[Generator]
public sealed class TextCatalogueGenerator : IIncrementalGenerator
{
    private static readonly DiagnosticDescriptor Repeated = new(
        "TC0102", "Repeated text name or id", "{0}", "Texts", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context.AdditionalTextsProvider.Where(TextLines.IsTextFile).Combine(context.AnalyzerConfigOptionsProvider)
            .Where(pair => TextLines.RoleOf(pair.Left, pair.Right) == "Catalogue").Select((pair, _) => pair.Left).Collect();
        // The fallback name serves a project whose build doesn't pass RootNamespace on to the
        // compiler.
        var space = context.AnalyzerConfigOptionsProvider.Select((options, _) =>
            options.GlobalOptions.TryGetValue("build_property.RootNamespace", out var name) ? name : "Thistlecrown.Client");
        context.RegisterSourceOutput(files.Combine(space), (output, input) => Write(output, input.Left, input.Right));
    }

    private static void Write(SourceProductionContext output, ImmutableArray<AdditionalText> files, string space)
    {
        var faults = new List<Diagnostic>();
        // The order of the paths decides which of two repeated lines counts as the first and is
        // kept, so it must not depend on how the project lists the files.
        var lines = files.OrderBy(file => file.Path, StringComparer.Ordinal)
            .SelectMany(file => TextLines.Read(file, faults, output.CancellationToken)).ToList();
        // The general files of all areas share the class GeneralText, so their names and ids must
        // be unique across files. Grouping also gives each class one source, as a repeated source
        // name would throw.
        foreach (var catalogue in lines.GroupBy(line => line.Catalogue))
        {
            var kept = Distinct(catalogue, faults);
            output.AddSource($"{catalogue.Key}.g.cs", Class(space, catalogue.Key, kept));
        }

        faults.ForEach(output.ReportDiagnostic);
    }

    /// <summary>The lines of one class whose name and id no earlier line has.</summary>
    private static List<TextLine> Distinct(IEnumerable<TextLine> lines, List<Diagnostic> faults)
    {
        var names = new Dictionary<string, TextLine>();
        var ids = new Dictionary<int, TextLine>();
        var kept = new List<TextLine>();
        foreach (var line in lines)
        {
            // When the name is new, the second lookup sets first to the line that holds the id. A
            // line that repeats both is reported for its name.
            if (names.TryGetValue(line.Name, out var first) || ids.TryGetValue(line.Id, out first))
            {
                var what = first.Name == line.Name ? $"the name {line.Name}" : $"the id {line.Id}";
                faults.Add(Diagnostic.Create(Repeated, line.Place, $"{line.Catalogue}: {what} is already used at {Where(first)}"));
                // A dropped line claims nothing: after Open = 5, a second Open = 6 is refused, and
                // a later Close = 6 is still kept.
                continue;
            }

            names.Add(line.Name, line);
            ids.Add(line.Id, line);
            kept.Add(line);
        }

        return kept;
    }

    private static string Where(TextLine line)
    {
        var span = line.Place.GetLineSpan();
        // Line positions count from 0, while editors count from 1.
        return $"{Path.GetFileName(span.Path)}:{span.StartLinePosition.Line + 1}";
    }

    private static string Class(string space, string name, List<TextLine> lines)
    {
        var members = new StringBuilder();
        foreach (var line in lines)
        {
            // The text may hold a backslash and an n as two characters for a line break; a space
            // keeps the summary on one line. Escaping stops characters such as < from breaking the
            // XML comment.
            var english = SecurityElement.Escape(line.English.Replace("\\n", " ")) ?? "";
            members.Append($"    /// <summary>{english}</summary>\n    public const int {line.Name} = {line.Id};\n\n");
        }

        return $$"""
            namespace {{space}};

            /// <summary>The ids of the texts by name, made from the text files. Code writes a text's name; the id is the system's
            /// own.</summary>
            public static class {{name}}
            {
            {{members.ToString().TrimEnd()}}
            }

            """;
    }
}
