/*
 * Compares the text files with the code that uses them, in two ways. For each compilation, Start
 * reads the text lines, and registers nothing if no text file has a role. CheckIds then looks at
 * each argument against a set of kinds and ids, while ReportUnused, registered only where a text
 * file has the role "Use", waits for the end of the compilation and searches the source text for
 * names. The line list and the id set are filled before the callbacks run and must stay unchanged
 * after that, since callbacks may run at the same time.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Thistlecrown.Generators.Texts;

/// <summary>
/// Checks the texts against the code. A constant passed where a parameter is marked [TextId] must be a text that a file holds. Where the
/// project lists the text files with the TextRole "Use" (and, as additional files, the code of the projects below it), a line whose
/// name no code uses is reported, unless data names it.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TextUseAnalyser : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Missing = new(
        "TC0103", "No text has this id", "No {0} text has the id {1}; add a line to Texts/<area>.{2}.tsv", "Texts",
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    /// <summary>
    /// The tag tells the host that this warning comes from a compilation end action, so it can't be
    /// expected from the analysis of a single file.
    /// </summary>
    private static readonly DiagnosticDescriptor Unused = new(
        "TC0104", "A text that nothing uses", "{0}.{1} is used nowhere; use it, remove the line, or put it under #!data if data names it",
        "Texts", DiagnosticSeverity.Warning, isEnabledByDefault: true, customTags: WellKnownDiagnosticTags.CompilationEnd);

    // A catalogue name as code writes it, or a file that imports a catalogue's names.
    private static readonly Regex NameUse = new(@"\b(GeneralText|[A-Z]\w*Help|[A-Z]\w*Dialogue)\.([A-Z]\w*)");
    /// <summary>
    /// Ends at the semicolon, so the captured class is the last part of the imported name: "using
    /// static Game.ShopHelp;" gives ShopHelp.
    /// </summary>
    private static readonly Regex StaticUse = new(@"using static [\w.]*\b(GeneralText|[A-Z]\w*Help|[A-Z]\w*Dialogue);");
    private static readonly Regex Word = new(@"\b[A-Z]\w*\b");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Missing, Unused);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        // Arguments in generated code aren't checked, though ReportUnused still searches the text
        // of generated trees for names.
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(Start);
    }

    private static void Start(CompilationStartAnalysisContext context)
    {
        var files = context.Options.AdditionalFiles;
        var options = context.Options.AnalyzerConfigOptionsProvider;
        var textFiles = files.Where(file => TextLines.IsTextFile(file) && TextLines.RoleOf(file, options) != "").ToList();
        if (textFiles.Count == 0) return;

        // Passing null for the faults skips malformed lines silently here; the catalogue generator
        // is what reports them.
        var lines = textFiles.SelectMany(file => TextLines.Read(file, null, context.CancellationToken)).ToList();
        // Ids are pooled by kind and not by area, so an id from any area's help file satisfies a
        // parameter that wants help.
        var ids = new HashSet<(string Kind, int Id)>(lines.Select(line => (KindOf(line.Catalogue), line.Id)));
        context.RegisterOperationAction(operation => CheckIds(operation, ids), OperationKind.Argument);

        if (!textFiles.Any(file => TextLines.RoleOf(file, options) == "Use")) return;
        // Source files of other projects count only if they are listed as additional files with
        // the role "Use" themselves.
        var code = files.Where(file => file.Path.EndsWith(".cs", StringComparison.Ordinal) && TextLines.RoleOf(file, options) == "Use");
        context.RegisterCompilationEndAction(end => ReportUnused(end, lines, code));
    }

    private static void CheckIds(OperationAnalysisContext context, HashSet<(string Kind, int Id)> ids)
    {
        var argument = (IArgumentOperation)context.Operation;
        if (argument.Parameter?.GetAttributes().FirstOrDefault(a => a.AttributeClass?.Name == "TextIdAttribute") is not { } mark) return;
        // An id that is known only at run time can't be checked and passes without a report.
        if (argument.Value.ConstantValue is not { HasValue: true, Value: int id }) return;

        // The kind comes from the attribute's first argument; with no argument, or any value but 1
        // and 2, it is general. These words must match those of KindOf, and they also fill in the
        // file name in the message.
        var kind = mark.ConstructorArguments.FirstOrDefault().Value switch { 1 => "dialogue", 2 => "help", _ => "general" };
        if (!ids.Contains((kind, id)))
            context.ReportDiagnostic(Diagnostic.Create(Missing, argument.Value.Syntax.GetLocation(), kind, id, kind));
    }

    /// <summary>
    /// Works on plain text and not on symbols, so a name in a comment or a string counts as a use
    /// too.
    /// </summary>
    private static void ReportUnused(CompilationAnalysisContext context, List<TextLine> lines, IEnumerable<AdditionalText> code)
    {
        var sources = context.Compilation.SyntaxTrees.Select(tree => tree.GetText(context.CancellationToken).ToString())
            .Concat(code.Select(file => file.GetText(context.CancellationToken)?.ToString() ?? ""));
        var names = new HashSet<(string, string)>();
        foreach (var source in sources)
        {
            // "GeneralText.Open" adds the pair (GeneralText, Open), which is compared with a
            // line's catalogue and name.
            foreach (Match use in NameUse.Matches(source)) names.Add((use.Groups[1].Value, use.Groups[2].Value));
            foreach (Match imported in StaticUse.Matches(source))
            {
                // After a static import the names stand without their class, so each capitalised
                // word of that source counts as a use of the imported catalogue. This can hide an
                // unused text but doesn't report a used one.
                foreach (Match word in Word.Matches(source)) names.Add((imported.Groups[1].Value, word.Value));
            }
        }

        foreach (var line in lines.Where(line =>
            !line.NamedByData && !names.Contains((line.Catalogue, line.Name))))
        {
            context.ReportDiagnostic(Diagnostic.Create(Unused, line.Place, line.Catalogue, line.Name));
        }
    }

    /// <summary>
    /// Takes the kind back from the suffix that TextLines.CatalogueOf gives the class, so the two
    /// must change together: ShopHelp gives help, GeneralText gives general.
    /// </summary>
    private static string KindOf(string catalogue) =>
        catalogue.EndsWith("Help", StringComparison.Ordinal) ? "help"
        : catalogue.EndsWith("Dialogue", StringComparison.Ordinal) ? "dialogue"
        : "general";
}
