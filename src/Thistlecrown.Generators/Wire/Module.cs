using Microsoft.CodeAnalysis;

namespace Thistlecrown.Generators.Wire;

/// <summary>One direction of a module, as its interface declares it.</summary>
internal sealed class Module(INamedTypeSymbol declaration)
{
    /// <summary>The interface's name without its leading I, such as Shop_CL2AG.</summary>
    public string Name { get; } = declaration.Name.Substring(1);

    public string Subject => Name.Substring(0, Name.LastIndexOf('_'));

    public bool FromClient => Name.Substring(Subject.Length).StartsWith("_CL");

    public List<IMethodSymbol> Messages { get; } = declaration.GetMembers().OfType<IMethodSymbol>().OrderBy(NumberOf).ToList();

    public static bool IsDeclaredBy(INamedTypeSymbol type) => type.GetAttributes().Any(a => a.AttributeClass?.Name == "ModuleAttribute");

    public static ushort NumberOf(IMethodSymbol message) => (ushort)message.GetAttributes().Single().ConstructorArguments[0].Value!;
}
