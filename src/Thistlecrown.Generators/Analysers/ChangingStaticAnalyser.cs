using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Thistlecrown.Generators;

/// <summary>
/// Rejects code of the game that changes a collection held in a <c>static readonly</c> field. The journeys restart the game by
/// resetting its statics, and a readonly one would carry the last game's contents into the next. Caches of what types declare are
/// the same in every game, and may stay, as may a cache whose field says why it outlives a restart.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class ChangingStaticAnalyser : DiagnosticAnalyzer
{
    private static readonly DiagnosticDescriptor Rule = new(
        "TC0002", "A static readonly collection that code changes",
        "{0} is static readonly, but this changes it; drop readonly, so that a restart of the game empties it", "Correctness",
        DiagnosticSeverity.Error, isEnabledByDefault: true);

    // The projects whose statics a restart resets.
    private static readonly ImmutableHashSet<string> Games =
        ImmutableHashSet.Create("Thistlecrown.Client", "Thistlecrown.Engine", "Thistlecrown.Widgets");

    // The methods of the framework's collections that change them.
    private static readonly ImmutableHashSet<string> Changes = ImmutableHashSet.Create(
        "Add", "AddRange", "AddFirst", "AddLast", "Insert", "InsertRange", "Remove", "RemoveAt", "RemoveAll", "RemoveRange",
        "RemoveWhere", "RemoveFirst", "RemoveLast", "Clear", "Enqueue", "Dequeue", "TryDequeue", "Push", "Pop", "TryPop", "TryAdd",
        "TryRemove", "TryUpdate", "AddOrUpdate", "GetOrAdd", "Sort", "Reverse", "UnionWith", "IntersectWith", "ExceptWith",
        "SymmetricExceptWith", "TrimExcess", "EnsureCapacity", "Fill");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterCompilationStartAction(start =>
        {
            if (!Games.Contains(start.Compilation.AssemblyName ?? "")) return;
            start.RegisterOperationAction(CheckCall, OperationKind.Invocation);
            start.RegisterOperationAction(CheckStore, OperationKind.SimpleAssignment, OperationKind.CompoundAssignment,
                OperationKind.CoalesceAssignment, OperationKind.Increment, OperationKind.Decrement);
        });
    }

    private static void CheckCall(OperationAnalysisContext context)
    {
        var call = (IInvocationOperation)context.Operation;
        var method = call.TargetMethod;
        if (!Changes.Contains(method.Name) || !IsChangeable(method.ContainingType)) return;

        // An extension such as CollectionExtensions.AddRange takes the collection as its first argument.
        var changed = method.IsExtensionMethod || method.IsStatic ? call.Arguments.FirstOrDefault()?.Value : call.Instance;
        Report(context, changed);
    }

    private static void CheckStore(OperationAnalysisContext context)
    {
        var target = context.Operation switch
        {
            IAssignmentOperation assignment => assignment.Target,
            IIncrementOrDecrementOperation step => step.Target,
            _ => null,
        };
        var holder = target switch
        {
            IArrayElementReferenceOperation element => element.ArrayReference,
            IPropertyReferenceOperation { Property.IsIndexer: true } indexer when IsFrameworkCollection(indexer.Property.ContainingType) =>
                indexer.Instance,
            _ => null,
        };
        Report(context, holder);
    }

    private static void Report(OperationAnalysisContext context, IOperation? changed)
    {
        while (changed is IConversionOperation conversion) changed = conversion.Operand;
        if (changed is not IFieldReferenceOperation { Field: { IsStatic: true, IsReadOnly: true } field }) return;
        if (!IsChangeable(field.Type) || IsFilling(context.ContainingSymbol, field) || IsTypeCache(field.Type) || IsExcused(field)) return;

        context.ReportDiagnostic(Diagnostic.Create(Rule, context.Operation.Syntax.GetLocation(), field.Name));
    }

    // The static constructor that fills the collection before anything reads it, or the field's own initialiser.
    private static bool IsFilling(ISymbol? at, IFieldSymbol field) =>
        SymbolEqualityComparer.Default.Equals(at, field) || at is IMethodSymbol { MethodKind: MethodKind.StaticConstructor } constructor
            && SymbolEqualityComparer.Default.Equals(constructor.ContainingType, field.ContainingType);

    // A cache that outlives a restart on purpose says why on its field: [SuppressMessage("Correctness", "TC0002", Justification = …)].
    private static bool IsExcused(IFieldSymbol field) => field.GetAttributes().Any(attribute =>
        attribute.AttributeClass?.Name == "SuppressMessageAttribute" && attribute.ConstructorArguments.Length == 2
        && attribute.ConstructorArguments[1].Value is string rule && rule.StartsWith(Rule.Id, StringComparison.Ordinal));

    // What the game's types declare is the same in every game, so a cache keyed by or holding types may outlive a restart.
    private static bool IsTypeCache(ITypeSymbol type) => type is INamedTypeSymbol { IsGenericType: true } generic
        && generic.TypeArguments.Any(argument => argument.Name == "Type" && argument.ContainingNamespace?.ToDisplayString() == "System");

    /// <summary>An array, or a collection of the framework or of the game that can change in place.</summary>
    private static bool IsChangeable(ITypeSymbol type)
    {
        if (type.TypeKind == TypeKind.Array) return true;
        var space = type.ContainingNamespace?.ToDisplayString() ?? "";
        if (space.Contains("Immutable") || space.Contains("Frozen")) return false;
        return IsFrameworkCollection(type) || type.AllInterfaces.Any(contract => contract.Name is "ICollection" or "IDictionary"
            && (contract.ContainingNamespace?.ToDisplayString() ?? "").StartsWith("System.Collections", StringComparison.Ordinal));
    }

    private static bool IsFrameworkCollection(ITypeSymbol? type)
    {
        if (type is null) return false;
        var space = type.ContainingNamespace?.ToDisplayString() ?? "";
        if (space.Contains("Immutable") || space.Contains("Frozen")) return false;
        return space.StartsWith("System.Collections", StringComparison.Ordinal) || (space == "System" && type.Name == "Array")
            || IsFrameworkCollection(type.BaseType);
    }
}
