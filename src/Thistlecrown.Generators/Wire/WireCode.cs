using Microsoft.CodeAnalysis;

namespace Thistlecrown.Generators.Wire;

/// <summary>The statements that move one value into or out of the packet <c>pk</c>, chosen by the value's declared type.</summary>
internal static class WireCode
{
    public static bool IsRecord(ITypeSymbol type) => Implements(type, "IWireRecord");

    public static string NameOf(ITypeSymbol type) => type.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat);

    public static string Write(ITypeSymbol type, string value)
    {
        if (type.TypeKind == TypeKind.Enum) return $"NetUtil.WriteEnum(ref pk, {value});";
        return IsPrimitive(type) || Implements(type, "IParser") ? $"pk.Write({value});" : $"NetUtil.Write(ref pk, {value});";
    }

    /// <summary>Reads a new value into <paramref name="target"/>, which may also be a declaration.</summary>
    public static string Read(ITypeSymbol type, string target)
    {
        if (type.TypeKind == TypeKind.Enum) return $"NetUtil.ReadEnum(pk, out {target});";
        if (Implements(type, "IParser")) return $"NetUtil.Read<{NameOf(type)}>(pk, out {target});";
        return IsPrimitive(type) ? $"pk.Read(out {target});" : $"NetUtil.Read(pk, out {target});";
    }

    /// <summary>Reads into the object that <paramref name="target"/> already holds.</summary>
    public static string Refill(ITypeSymbol type, string target)
    {
        if (type.IsValueType || IsPrimitive(type)) return Read(type, target);
        if (Implements(type, "IParser")) return $"NetUtil.Read_ref<{NameOf(type)}>(pk, ref {target});";
        return $"NetUtil.Read_ref(pk, ref {target});";
    }

    public static string Join<T>(this IEnumerable<T> items, string separator, Func<T, string> text) =>
        string.Join(separator, items.Select(text));

    /// <summary>One line per item, for a place in a template that is already indented by <paramref name="depth"/> levels.</summary>
    public static string Lines<T>(this IEnumerable<T> items, int depth, Func<T, string> text) =>
        items.Join("\n", text).Replace("\n", "\n" + new string(' ', depth * 4));

    private static bool IsPrimitive(ITypeSymbol type) => type.SpecialType != SpecialType.None;

    private static bool Implements(ITypeSymbol type, string name) => type.AllInterfaces.Any(contract => contract.Name == name);
}
