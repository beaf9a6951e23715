using System.Text;

namespace Thistlecrown.Client;

/// <summary>
/// Replaces unwanted words and phrases in a text: exact words match a whole word, part words anywhere inside one, phrases anywhere
/// in the text. Delimiter characters inside a word are ignored, so that "b.a.d" is caught as "bad".
/// </summary>
public class WordFilter
{
    public readonly List<RepWord> exact = [];
    public readonly List<RepWord> part = [];
    public readonly List<RepWord> phrase = [];
    public readonly List<char> dels = [];
    public readonly char wordDeliminator = ' ';
    public readonly MinMax exactRange = new();
    public readonly MinMax partRange = new();
    public readonly MinMax phraseRange = new();

    /// <summary>Reads a list file, line feed by line feed; true when some line was taken. A bad entry ends the reading.</summary>
    public bool parseString(string fileString)
    {
        var read = false;
        foreach (var line in fileString.Split('\n').Where(line => line.Length > 0))
        {
            try
            {
                read |= parseStringLine(line);
            }
            catch (FormatException)
            {
                break;
            }
        }

        return read;
    }

    /// <summary>A comment, a line of delimiters in braces, or an entry; a star makes it a part word, a blank a phrase.</summary>
    public bool parseStringLine(string line)
    {
        if (line.StartsWith("//", StringComparison.Ordinal)) return false;
        if (line.Length >= 2 && line[0] == '{' && line[^1] == '}')
        {
            var between = line[1..^1];
            foreach (var del in between) addDel(del);
            return between.Length > 0;
        }

        var isPart = line[0] == '*';
        var entry = RepWord.fromString(isPart ? line[1..] : line);
        if (entry.wrd.Length > 1 && entry.wrd.IndexOf(wordDeliminator, 1) > 0) addPhrase(entry);
        else addRepWord(entry, !isPart);
        return true;
    }

    public int addRepWord(RepWord word, bool isExact) => isExact ? addExactWord(word) : addPartWord(word);

    public int addExactWord(RepWord word) => Add(exact, exactRange, word);

    public int addPartWord(RepWord word) => Add(part, partRange, word);

    /// <summary>Unlike the lists it was once written after, it keeps a phrase as long as one already listed.</summary>
    public int addPhrase(RepWord word) => Add(phrase, phraseRange, word);

    public bool addDel(char del)
    {
        var at = dels.BinarySearch(del);
        if (at >= 0) return false;

        dels.Insert(~at, del);
        return true;
    }

    public string cleanString(string dirty)
    {
        var text = dirty;
        cleanString(ref text);
        return text;
    }

    /// <summary>Cleans the text in place; true when the word pass replaced a word.</summary>
    public bool cleanString(ref string text)
    {
        replacePhrase(ref text);
        var pieces = text.Split(wordDeliminator);
        var replaced = false;
        for (var i = 0; i < pieces.Length;)
        {
            var end = i + 1;
            if (pieces[i].Length == 1)
            {
                while (end < pieces.Length && emptyDeliminators(pieces[end]).Length == 1) end++;
            }

            var candidate = string.Concat(pieces[i..end]);
            if (replaceWord(ref candidate))
            {
                for (var k = i; k < end - 1; k++) pieces[k] = "";
                pieces[end - 1] = candidate;
                replaced = true;
            }

            i = end;
        }

        if (replaced) text = string.Join(wordDeliminator, pieces);
        return replaced;
    }

    public bool replacePhrase(ref string text)
    {
        var length = text.Length;
        var replaced = false;
        foreach (var entry in phrase.Where(entry => entry.wl <= length)) replaced |= entry.replaceWithinString(ref text);
        return replaced;
    }

    /// <summary>Cleans the candidate of its delimiters and tries it as an exact word, then for part words.</summary>
    public bool replaceWord(ref string candidate)
    {
        var cleaned = emptyDeliminators(candidate);
        if (!replaceExact(ref cleaned) && !replacePart(ref cleaned)) return false;

        candidate = cleaned;
        return true;
    }

    public bool replaceExact(ref string word)
    {
        var n = word.Length;
        if (!exactRange.isWithin(n)) return false;

        foreach (var entry in exact.Where(entry => entry.wl == n))
        {
            if (entry.replace(ref word)) return true;
        }

        return false;
    }

    public bool replacePart(ref string word)
    {
        var n = word.Length;
        if (n < partRange.min) return false;

        var replaced = false;
        foreach (var entry in part.SkipWhile(entry => entry.wl > n))
        {
            var now = entry.replaceWithinString(ref word);
            replaced |= now;
            if (now && entry.wl == n) break;
        }

        return replaced;
    }

    public string emptyDeliminators(string s)
    {
        if (dels.Count == 0) return s;

        var kept = new StringBuilder(s.Length);
        foreach (var letter in s.Where(letter => dels.BinarySearch(letter) < 0)) kept.Append(letter);
        return kept.ToString();
    }

    public override string ToString()
    {
        var text = new StringBuilder("Word Filter\r\nDeliminators { ");
        text.Append(string.Join(' ', dels.Select(del => $"'{del}'"))).Append(" }");
        Describe("Part Words", part);
        Describe("Exact Words", exact);
        Describe("Phrases", phrase);
        return text.ToString();

        void Describe(string title, List<RepWord> words)
        {
            text.Append($"\r\n{title} ({words.Count}):");
            foreach (var word in words) text.Append("\r\n\t").Append(word);
        }
    }

    /// <summary>By length, longest first; an entry as long as another goes before the one that the search finds.</summary>
    private static int Add(List<RepWord> list, MinMax range, RepWord word)
    {
        var at = list.BinarySearch(word);
        if (at >= 0)
        {
            list.Insert(at, word);
            return at;
        }

        list.Insert(~at, word);
        range.setMinMax(word.wl);
        return ~at;
    }
}
