using Microsoft.CodeAnalysis;

namespace Thistlecrown.Generators;

/// <summary>Recognises the engine's types in the code being compiled.</summary>
internal static class EngineSymbols
{
    /// <summary>Whether a type, or the constraint of a type parameter, is or derives from the engine's class of that name.</summary>
    public static bool DerivesFrom(this ITypeSymbol? type, string engineClass) => type switch
    {
        null => false,
        ITypeParameterSymbol parameter => parameter.ConstraintTypes.Any(constraint => constraint.DerivesFrom(engineClass)),
        _ => (type.Name == engineClass && type.ContainingNamespace?.Name == "Engine") || type.BaseType.DerivesFrom(engineClass),
    };
}
