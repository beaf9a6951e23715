/*
 * Reports, as a compile error, null tests on values whose type derives from the engine's
 * SceneItem. The operators ?., ?? and ??= and null patterns compare the bare reference and pass
 * over an overloaded ==, which is why the message asks for == or !=. Initialize registers Check
 * for those operations; Check picks out the tested value, with IsNullTest judging the patterns,
 * and then looks at its type.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Thistlecrown.Generators;

/// <summary>Rejects the null tests that take a destroyed scene object or component for a living one.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedTestAnalyser : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "TC0001", "This null test misses destroyed objects", "This test misses a destroyed {0}; use == null or != null",
        "Correctness", DiagnosticSeverity.Error, isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterOperationAction(
            Check, OperationKind.ConditionalAccess, OperationKind.Coalesce, OperationKind.CoalesceAssignment, OperationKind.IsPattern,
            OperationKind.SwitchExpression);
    }

    private static void Check(OperationAnalysisContext context)
    {
        // A pattern test counts only when it asks about null, and one such arm is enough for a
        // switch expression. Otherwise the result is null and nothing is reported.
        var tested = context.Operation switch
        {
            IConditionalAccessOperation access => access.Operation,
            ICoalesceOperation coalesce => coalesce.Value,
            ICoalesceAssignmentOperation assignment => assignment.Target,
            IIsPatternOperation test when IsNullTest(test.Pattern) => test.Value,
            ISwitchExpressionOperation choice when choice.Arms.Any(arm => IsNullTest(arm.Pattern)) => choice.Value,
            _ => null,
        };
        if (tested?.Type is { } type && type.DerivesFrom("SceneItem"))
        {
            context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), type.Name));
        }
    }

    /// <summary>
    /// Negation changes nothing, and one side of an and/or is enough. The only constant that a
    /// class reference can be matched with is null. An empty { } of the input's own type merely
    /// asks for non-null, whereas naming another type is a real type test and passes.
    /// </summary>
    private static bool IsNullTest(IPatternOperation pattern) => pattern switch
    {
        INegatedPatternOperation negated => IsNullTest(negated.Pattern),
        IBinaryPatternOperation both => IsNullTest(both.LeftPattern) || IsNullTest(both.RightPattern),
        IConstantPatternOperation => true,
        IRecursivePatternOperation shape => shape.PropertySubpatterns.IsEmpty
            && SymbolEqualityComparer.Default.Equals(shape.MatchedType, shape.InputType),
        _ => false,
    };
}
