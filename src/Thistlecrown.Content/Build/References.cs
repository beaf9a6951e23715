using System.Reflection;
using System.Runtime.CompilerServices;

namespace Thistlecrown.Content;

/// <summary>Something that rows refer to: the keys of a table, the ids of the texts, or the names in a bundle.</summary>
public sealed record Referent<TKey>(string What, Func<TKey, bool> Has)
{
    /// <summary>The same, for a field that may also hold one of the values that mean "none".</summary>
    public Referent<TKey> Or(params TKey[] none) => this with { Has = key => none.Contains(key) || Has(key) };
}

/// <summary>Follows the references of one table's rows, and fails the build with the row and field of each that leads nowhere.</summary>
public sealed class References<TRow>(ContentBuild build, Func<TRow, bool>? applies = null)
{
    private static readonly FieldInfo[] Keys = [.. typeof(TRow).GetFields().Where(field => field.IsDefined(typeof(KeyAttribute)))];

    private readonly List<TRow> rows = [.. build.RowsOf<TRow>().Where(applies ?? (_ => true))];

    /// <summary>Each of the values that <paramref name="fields"/> gives must be in <paramref name="target"/>.</summary>
    public References<TRow> Each<TKey>(
        Referent<TKey> target, Func<TRow, IEnumerable<TKey>> fields, [CallerArgumentExpression(nameof(fields))] string source = "")
    {
        foreach (var row in rows)
        {
            foreach (var key in fields(row).Where(key => !target.Has(key))) Fail(row, $"{FieldName(source)} = {key} is not {target.What}");
        }

        return this;
    }

    public References<TRow> One<TKey>(Referent<TKey> target, Func<TRow, TKey> field,
        [CallerArgumentExpression(nameof(field))] string source = "") =>
        Each(target, row => [field(row)], source);

    public References<TRow> Require(Func<TRow, bool> holds, string otherwise)
    {
        foreach (var row in rows.Where(row => !holds(row))) Fail(row, otherwise);
        return this;
    }

    private static string FieldName(string lambda) => lambda[(lambda.IndexOf('.') + 1)..];

    private void Fail(TRow row, string fault) =>
        build.Fail($"{typeof(TRow).Name} {string.Join('/', Keys.Select(key => key.GetValue(row)))}: {fault}");
}
