using System.Text.RegularExpressions;

namespace Thistlecrown.Tables;

/// <summary>
/// Collects authored texts and makes the text tables from them. A source file has a line per text: id, name, English, Korean and
/// Chinese, separated by tabs. The name is what code calls the text by (the generated catalogue), and the tables leave it out.
/// Empty lines and lines that start with # are skipped; \n, \t and \\ stand for a line break, a tab and a backslash.
/// </summary>
public sealed partial class TextSource
{
    private static readonly TextLanguage[] Columns = [TextLanguage.English, TextLanguage.Korean, TextLanguage.Chinese];

    private readonly Dictionary<(TextKind Kind, int Id), Entry> entries = [];

    /// <exception cref="InvalidDataException">Names every faulty line of the file.</exception>
    public void Add(TextKind kind, string fileName, string tsv)
    {
        var faults = new List<string>();
        foreach (var (index, line) in tsv.TrimStart('\uFEFF').Replace("\r\n", "\n").Split('\n').Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#')) continue;

            var place = $"{fileName}:{index + 1}";
            if (AddLine(kind, place, line.Split('\t')) is { } fault) faults.Add($"{place}: {fault}.");
        }

        if (faults.Count > 0) throw new InvalidDataException(string.Join('\n', faults));
    }

    /// <summary>Adds one text that a content source makes by formula.</summary>
    /// <exception cref="InvalidDataException">The id is taken, or a text is missing.</exception>
    public void Add(TextKind kind, string place, int id, string english, string korean, string chinese)
    {
        if (AddTexts(kind, place, id, [english, korean, chinese]) is { } fault) throw new InvalidDataException($"{place}: {fault}.");
    }

    /// <summary>The texts of one table by id.</summary>
    public SortedDictionary<int, string> Texts(TextLanguage language, TextKind kind)
    {
        var column = Array.IndexOf(Columns, language);
        return new(entries.Where(entry => entry.Key.Kind == kind).ToDictionary(entry => entry.Key.Id, entry => entry.Value.Texts[column]));
    }

    /// <summary>Makes the file that goes into the bundle under <see cref="TextFile.NameOf"/>.</summary>
    public byte[] Write(TextLanguage language, TextKind kind) => TextFile.Write(Texts(language, kind));

    /// <returns>What is wrong with the line, or null when it was added.</returns>
    private string? AddLine(TextKind kind, string place, string[] cells)
    {
        if (cells.Length != Columns.Length + 2) return "a line needs an id, a name and three texts, separated by tabs";
        if (!int.TryParse(cells[0], out var id)) return $"\"{cells[0]}\" is not an id";
        if (string.IsNullOrWhiteSpace(cells[1])) return $"id {id} has no name";

        return AddTexts(kind, place, id, Array.ConvertAll(cells[2..], Unescape));
    }

    private string? AddTexts(TextKind kind, string place, int id, string[] texts)
    {
        if (entries.TryGetValue((kind, id), out var first)) return $"id {id} is already used at {first.Place}";

        foreach (var (language, text) in Columns.Zip(texts))
        {
            if (string.IsNullOrWhiteSpace(text)) return $"id {id} has no {language} text";
            if (!Placeholders(text).SetEquals(Placeholders(texts[0]))) return $"id {id} has other placeholders in {language}";
        }

        entries.Add((kind, id), new Entry(place, texts));
        return null;
    }

    private static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

    private static string Unescape(string cell) => Escape().Replace(cell, match => match.ValueSpan[1] switch
    {
        'n' => "\n",
        't' => "\t",
        _ => "\\",
    });

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"\\[nt\\]")]
    private static partial Regex Escape();

    /// <summary>One text in every language, and where it was written.</summary>
    private sealed record Entry(string Place, string[] Texts);
}
