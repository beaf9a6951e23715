using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Thistlecrown.Generators;

/// <summary>
/// The public fields of components, assets and stored records are filled by templates and hooks, not by constructors, and the
/// content build checks them. This spares each of those fields its <c>= null!</c>; any other field or property is set by the code.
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
            var declared = context.GetSemanticModel(tree).GetDeclaredSymbol(node, context.CancellationToken);
            if (declared is IFieldSymbol { IsStatic: false, DeclaredAccessibility: Accessibility.Public } field
                && IsFilledLater(field.ContainingType)) context.ReportSuppression(Suppression.Create(Unset, diagnostic));
        }
    }

    private static bool IsFilledLater(INamedTypeSymbol type) => type.DerivesFrom("Component") || type.DerivesFrom("Asset")
        || type.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == "StoredAttribute");
}
