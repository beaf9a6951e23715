using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Thistlecrown.Generators.Files;

/// <summary>A member of a file's type that the file stores, with what its attributes say about how.</summary>
internal sealed class Stored
{
    private Stored(ISymbol symbol, ITypeSymbol type, bool isGetOnly)
    {
        Name = symbol.Name;
        Type = type;
        IsGetOnly = isGetOnly;
        var attributes = symbol.GetAttributes();
        AttributeData? Find(string name) => attributes.FirstOrDefault(attribute => attribute.AttributeClass?.Name == name + "Attribute");
        object? First(string name) => Find(name) is { ConstructorArguments.Length: > 0 } found ? found.ConstructorArguments[0].Value : null;

        Since = First("Since") as float?;
        Only = First("Only") as float?;
        IsFlagged = Find("Flagged") != null;
        PresentIf = First("Flagged") as int?;
        StoredAs = First("StoredAs") as ITypeSymbol;
        Parts = Find("Parts")?.ConstructorArguments[0].Values.Select(name => (string)name.Value!).ToList();
        Through = Find("ReadThrough") is { ConstructorArguments.Length: 2 } through
            ? $"{Code.NameOf((ITypeSymbol)through.ConstructorArguments[0].Value!)}.{through.ConstructorArguments[1].Value}"
            : null;
        IsItemsLast = Find("ItemsLast") != null;
        IsStrict = Find("Strict") != null;
        IsVersion = Find("FileVersion") != null;
        IsSkipped = Find("NotStored") != null;
    }

    public string Name { get; }
    public ITypeSymbol Type { get; }

    /// <summary>A property without a setter, such as a map that is filled where it stands.</summary>
    public bool IsGetOnly { get; }

    public float? Since { get; }
    public float? Only { get; }
    public bool IsFlagged { get; }
    public int? PresentIf { get; }
    public ITypeSymbol? StoredAs { get; }
    public List<string>? Parts { get; }
    public string? Through { get; }
    public bool IsItemsLast { get; }
    public bool IsStrict { get; }
    public bool IsVersion { get; }
    public bool IsSkipped { get; }

    /// <summary>The stored members in file order: a record's positional ones first, then the fields and plain properties.</summary>
    public static List<Stored> Of(INamedTypeSymbol type)
    {
        var parameters = PrimaryConstructor(type) is { } primary && type.IsRecord ? primary.Parameters : [];
        var names = new HashSet<string>(parameters.Select(parameter => parameter.Name));
        var body = type.GetMembers().Where(member => !member.IsStatic && !member.IsImplicitlyDeclared && !names.Contains(member.Name))
            .SelectMany(member => member switch
            {
                IFieldSymbol { IsConst: false, AssociatedSymbol: null } field => [new Stored(field, field.Type, field.IsReadOnly)],
                IPropertySymbol property when IsPlain(property) => [new Stored(property, property.Type, property.SetMethod is null)],
                _ => Array.Empty<Stored>(),
            });
        return [.. parameters.Select(parameter => new Stored(parameter, parameter.Type, false)).Concat(body)
            .Where(stored => !stored.IsSkipped)];
    }

    /// <summary>The constructor that a record or class declares with its name; null when it has none.</summary>
    public static IMethodSymbol? PrimaryConstructor(INamedTypeSymbol type) => type.InstanceConstructors.FirstOrDefault(constructor =>
        constructor.DeclaringSyntaxReferences.Any(reference => reference.GetSyntax() is TypeDeclarationSyntax));

    /// <summary>A property that holds its value itself: no body, and accessors without bodies.</summary>
    private static bool IsPlain(IPropertySymbol property) => !property.IsIndexer && property.DeclaringSyntaxReferences.Any(reference =>
        reference.GetSyntax() is PropertyDeclarationSyntax { ExpressionBody: null, AccessorList: { } accessors }
        && accessors.Accessors.All(accessor => accessor.Body is null && accessor.ExpressionBody is null));
}
