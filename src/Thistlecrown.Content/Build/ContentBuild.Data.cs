namespace Thistlecrown.Content;

public sealed partial class ContentBuild
{
    private readonly Dictionary<Type, List<object>> rows = [];

    /// <summary>All texts: those of the files under Texts, and those that sources added.</summary>
    public TextSource Texts { get; } = new();

    /// <summary>Adds table rows of any types, while registering. A table's file holds its rows in the order they were added.</summary>
    public void Rows(params IEnumerable<object> more)
    {
        foreach (var row in more)
        {
            if (!rows.TryGetValue(row.GetType(), out var table)) rows[row.GetType()] = table = [];
            table.Add(row);
        }
    }

    /// <summary>The rows added so far; in a job or a check, all of them.</summary>
    public IEnumerable<TRow> RowsOf<TRow>() => RowsOf(typeof(TRow)).Cast<TRow>();

    public IEnumerable<object> RowsOf(Type rowType) => rows.GetValueOrDefault(rowType) ?? [];

    /// <summary>Adds a text that is made by formula, while registering, and gives its id.</summary>
    public int Text(int id, string english, string korean, string chinese, TextKind kind = TextKind.General)
    {
        Texts.Add(kind, registering, id, english, korean, chinese);
        return id;
    }
}
