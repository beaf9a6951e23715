using System.Collections;
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;
using static Thistlecrown.Generators.Wire.WireCode;

namespace Thistlecrown.Generators.Wire;

/// <summary>
/// What the wire code needs of a declaration, taken out of the compilation as plain text, so that the generator writes again only
/// when a record, list or module has changed.
/// </summary>
internal abstract record WireDeclaration(string Name);

/// <summary>A record and its fields in the order they travel, those of its base record first.</summary>
internal sealed record RecordModel(string Name, Many<ValueModel> Fields) : WireDeclaration(Name);

/// <summary>A wire list or map, with its element types.</summary>
internal sealed record ContainerModel(string Name, Many<ValueModel> Parts) : WireDeclaration(Name);

/// <summary>One direction of a module: its interface's name without the leading I, such as Shop_CL2AG.</summary>
internal sealed record ModuleModel(string Name, Many<MessageModel> Messages) : WireDeclaration(Name)
{
    public string Subject => Name.Substring(0, Name.LastIndexOf('_'));

    public bool FromClient => Name.Substring(Subject.Length).StartsWith("_CL", StringComparison.Ordinal);
}

/// <summary>A message, its number, the place of its number for a fault, and its parameters.</summary>
internal sealed record MessageModel(string Name, ushort Number, Place Place, Many<ValueModel> Parameters);

/// <summary>A field, parameter or element: its name, and the code that moves it when it is named <c>{0}</c>.</summary>
internal sealed record ValueModel(string Name, string Type, bool IsValueType, int Ordinal, string Write, string Read, string Refill)
{
    public static ValueModel Of(ITypeSymbol type, string name, int ordinal = 0) => new(name, NameOf(type), type.IsValueType, ordinal,
        WireCode.Write(type, "{0}"), WireCode.Read(type, "{0}"), WireCode.Refill(type, "{0}"));

    public string WriteOf(string value) => Write.Replace("{0}", value);

    public string ReadOf(string target) => Read.Replace("{0}", target);

    public string RefillOf(string target) => Refill.Replace("{0}", target);
}

/// <summary>A place in a source file, kept without its syntax tree.</summary>
internal sealed record Place(string File, TextSpan Span, LinePositionSpan Lines)
{
    public static Place Of(SyntaxReference? reference)
    {
        if (reference is null) return new("", default, default);
        var span = reference.Span;
        return new(reference.SyntaxTree.FilePath, span, reference.SyntaxTree.GetLineSpan(span).Span);
    }

    public Location ToLocation() => File.Length == 0 ? Location.None : Location.Create(File, Span, Lines);
}

/// <summary>An immutable list that equals another with the same items, as the generator's cache needs.</summary>
internal readonly struct Many<T>(ImmutableArray<T> items) : IEquatable<Many<T>>, IEnumerable<T>
{
    private ImmutableArray<T> Items => items.IsDefault ? [] : items;

    public int Count => Items.Length;

    public T this[int index] => Items[index];

    public bool Equals(Many<T> other) => Items.SequenceEqual(other.Items);

    public override bool Equals(object? obj) => obj is Many<T> other && Equals(other);

    public override int GetHashCode() => Items.Aggregate(17, (hash, item) => hash * 31 + (item?.GetHashCode() ?? 0));

    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)Items).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

internal static class ManyExtensions
{
    public static Many<T> ToMany<T>(this IEnumerable<T> items) => new([.. items]);
}
