using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Thistlecrown.Generators;

/// <summary>
/// Components, assets and stored records are filled by templates and hooks, not by constructors, and the content build
/// checks their fields. This spares each of those fields its <c>= null!</c>.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class TemplateFieldSuppressor : DiagnosticSuppressor
{
    private static readonly SuppressionDescriptor Unset = new("TC1001", "CS8618", "A template or a hook sets this field.");

    public override ImmutableArray<SuppressionDescriptor> SupportedSuppressions => ImmutableArray.Create(Unset);

    public override void ReportSuppressions(SuppressionAnalysisContext context)
    {
        foreach (var diagnostic in context.ReportedDiagnostics)
        {
            if (diagnostic.Location.SourceTree is not { } tree) continue;
            var node = tree.GetRoot(context.CancellationToken).FindNode(diagnostic.Location.SourceSpan);
            var owner = context.GetSemanticModel(tree).GetDeclaredSymbol(node, context.CancellationToken)?.ContainingType;
            if (owner is not null && IsFilledLater(owner)) context.ReportSuppression(Suppression.Create(Unset, diagnostic));
        }
    }

    private static bool IsFilledLater(INamedTypeSymbol type) => type.DerivesFrom("Component") || type.DerivesFrom("Asset")
        || type.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "StoredAttribute");
}
