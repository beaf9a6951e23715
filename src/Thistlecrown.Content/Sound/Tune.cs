namespace Thistlecrown.Content;

/// <summary>A looping piece of music: a chord for each bar, and parts that are written in eighth notes over them.</summary>
public sealed class Tune(float beatsAMinute, int eighthsInBar, string chordNames)
{
    private readonly Tape tape = new();
    private readonly string[] chords = chordNames.Split(' ');
    private readonly float eighth = 30 / beatsAMinute;

    private float Bar => eighth * eighthsInBar;

    /// <summary>Adds a melody of <see cref="Notation.Notes"/>, with "|" between its bars.</summary>
    public Tune Melody(Instrument instrument, string bars, int fromBar = 0, float gain = 1)
    {
        foreach (var (index, bar) in bars.Split('|').Index())
        {
            Notation.Notes(bar, out var steps);
            if (steps != eighthsInBar) throw new InvalidDataException($"The bar \"{bar}\" has {steps} eighths, not {eighthsInBar}.");

            tape.Notes(instrument, bar, eighth, (fromBar + index) * Bar, gain);
        }
        return this;
    }

    /// <summary>
    /// Repeats a figure in every bar. Its signs share the bar evenly: a digit is a tone of the chord, "-" holds and "." rests.
    /// </summary>
    public Tune Figure(Instrument instrument, string figure, float gain, int octave = 0) => EveryStep(figure, (chord, step, at) =>
    {
        if (!char.IsDigit(figure[step])) return;

        var held = 1 + figure.Skip(step + 1).TakeWhile(sign => sign == '-').Count();
        tape.Note(instrument, Notation.ChordTone(chord, figure[step] - '0') + 12 * octave, held * Bar / figure.Length, at,
            gain * Stress(step));
    });

    /// <summary>Holds each bar's chord on the strings.</summary>
    public Tune Pad(float gain) =>
        Figure(Instrument.Strings, "2", gain).Figure(Instrument.Strings, "3", gain).Figure(Instrument.Strings, "4", gain);

    /// <summary>Repeats a beat in every bar: "K" is the big drum, "T" a small one, "S" the snare, "h" a shaker and "." a rest.</summary>
    public Tune Drums(string beat, float gain)
    {
        var kit = new Dictionary<char, Tape>
        {
            ['K'] = new Tape().Glide(130, 42, 0.22f, gain: 1.3f),
            ['T'] = new Tape().Glide(190, 110, 0.2f, gain: 0.8f).Noise(700, 400, 0.05f, gain: 0.2f),
            ['S'] = new Tape().Glide(230, 160, 0.09f, gain: 0.5f).Noise(2300, 1500, 0.15f, gain: 0.7f),
            ['h'] = new Tape().Noise(4200, 4200, 0.05f, gain: 0.3f, swell: 0.2f),
        };
        return EveryStep(beat, (_, step, at) =>
        {
            if (kit.TryGetValue(beat[step], out var drum)) tape.Add(drum, at, gain * Stress(step));
        });
    }

    public Sound ToSound() => tape.Hall().ToLoop(chords.Length * Bar);

    private static float Stress(int step) => step % 2 == 0 ? 1 : 0.78f;

    private Tune EveryStep(string pattern, Action<string, int, float> play)
    {
        foreach (var (bar, chord) in chords.Index())
        {
            for (var step = 0; step < pattern.Length; step++) play(chord, step, (bar + (float)step / pattern.Length) * Bar);
        }
        return this;
    }
}
