namespace Thistlecrown.Content;

/// <summary>A note of a tune: its key number (60 is middle C), and its start and length in steps.</summary>
public readonly record struct TuneNote(int Key, float Start, float Steps);

/// <summary>Reads music from text.</summary>
public static class Notation
{
    private const int Octave = 12;
    private const string Letters = "C.D.EF.G.A.B";

    public static float Hertz(int key) => 440 * MathF.Pow(2, (key - 69f) / Octave);

    /// <summary>
    /// Reads notes such as "C5 F#5:2 -:3 Bb4+D5": each lasts one step or as many as follow its colon, "-" rests, and "+" joins a chord.
    /// </summary>
    public static List<TuneNote> Notes(string text, out float length)
    {
        List<TuneNote> notes = [];
        length = 0;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (parts, start) = (word.Split(':'), length);
            var steps = parts.Length > 1 ? float.Parse(parts[1]) : 1;
            if (parts[0] != "-") notes.AddRange(parts[0].Split('+').Select(name => new TuneNote(Key(name), start, steps)));
            length += steps;
        }
        return notes;
    }

    /// <summary>
    /// The key of a chord's n-th tone, counting up from its root near the C below middle C. Chords are major, or minor with "m".
    /// </summary>
    public static int ChordTone(string chord, int tone)
    {
        var root = 43 + (PitchClass(chord.TrimEnd('m')) + 5) % Octave;
        int[] triad = [0, chord.EndsWith('m') ? 3 : 4, 7];
        return root + tone / triad.Length * Octave + triad[tone % triad.Length];
    }

    private static int Key(string name) => PitchClass(name[..^1]) + (name[^1] - '0' + 1) * Octave;

    private static int PitchClass(string name) => (Letters.IndexOf(name[0]), name[1..]) switch
    {
        ( >= 0 and var natural, "") => natural,
        ( >= 0 and var natural, "#") => natural + 1,
        ( >= 0 and var natural, "b") => natural - 1,
        _ => throw new InvalidDataException($"\"{name}\" is not a note."),
    };
}
