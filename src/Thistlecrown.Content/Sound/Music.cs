/*
 * Composes the game's music as Tunes and registers it. Register puts Waiting among the built-in
 * resources, and for each entry of Pieces it adds a job that makes the sound and a table row for
 * each music number that plays it. A Tune gets its steps per bar and one chord for each bar;
 * melodies are laid over these bars, counted from 0, and the notes written between two "|" add up
 * to the steps of a bar.
 */
using static Thistlecrown.Client.enSoundBGM;
using static Thistlecrown.Content.Instrument;

namespace Thistlecrown.Content;

/// <summary>The game's music, and which of the music numbers each piece serves.</summary>
public sealed class Music : IContentSource
{
    private const float Volume = 0.5f;

    /// <summary>
    /// The method's name becomes both the asset's name in the bundle and the row's m_szCurDir, so
    /// renaming a method changes the two together. Compose is a delegate, so a tune is built only
    /// when its job runs.
    /// </summary>
    public static readonly IReadOnlyList<(string Name, Func<Tune> Compose, enSoundBGM[] Numbers)> Pieces =
    [
        (nameof(Title), Title, [LOGIN, TUTORIAL_INTRO]),
        (nameof(Lobby), Lobby, [MAINMENU, TOWN]),
        (nameof(Road), Road, [WORLD_MAP]),
        (nameof(Skirmish), Skirmish, [BATTLE, INGAMETYPE_1, INGAMETYPE_LAST_1, TUTORIAL_BATTLESTART]),
        (nameof(Chase), Chase, [INGAMETYPE_2, INGAMETYPE_LAST_2, WEEK_BATTLESTART]),
        (nameof(Duel), Duel, [INGAMETYPE_3, INGAMETYPE_LAST_3, PVP_BATTLESTART]),
        (nameof(Boss), Boss, [INGAMEBOSS_1, INGAMEBOSS_2, BOSS_BATTLESTART]),
        (nameof(Victory), Victory, [WIN]),
        (nameof(Defeat), Defeat, [LOOSE]),
        (nameof(Cards), Cards, [CARDLOOP]),
    ];

    public void Register(ContentBuild build)
    {
        // Waiting serves no music number, so it stands outside Pieces and gets no row.
        build.BuiltIn("Sound/BuildSound/Loading_BGM", () => Waiting().ToSound());
        foreach (var (name, compose, numbers) in Pieces)
        {
            build.Add(BUNDLELIST.SOUND_BGM, name, () => compose().ToSound());
            // The rows of a piece all name one asset: Lobby gives a row for MAINMENU and another
            // for TOWN.
            build.Rows(numbers.Select(number => new DATA_SOUND_BGM
            {
                m_iIndex = (int)number,
                m_szCurDir = name,
                m_iLoop = 1,
                m_fVolume = Volume,
            }));
        }
    }

    /// <summary>
    /// Sixteen chords make sixteen bars of six steps. The flute has bars 0 to 7, and the 8 after
    /// the horn's notes starts it on the ninth. "F#5:3 E5 D5:2" fills a bar with 3 + 1 + 2 steps,
    /// and "-" takes up a step without naming a note. Where a string goes on in the next line, its
    /// "|" must stay, or two bars would run together.
    /// </summary>
    private static Tune Title() => new Tune(96, 6, "D G D A Bm G Em A D F#m G D Em Bm A D")
        .Melody(Flute, "F#5:3 E5 D5:2 | B4:2 D5:2 G5:2 | A5:3 F#5 D5:2 | E5:6 | F#5:3 G5 F#5:2 | B5:3 A5 G5:2 |"
            + "G5:2 E5:2 B4:2 | C#5:2 E5:3 -")
        .Melody(Horn, "A4:2 D5:2 F#5:2 | A5:4 F#5:2 | G5:3 A5 B5:2 | A5:4 F#5:2 | G5:3 F#5 E5:2 | F#5:2 D5:2 B4:2 |"
            + "C#5:3 D5 E5:2 | D5:5 -", 8, 0.9f)
        .Figure(Harp, "023453", 0.42f).Figure(Bass, "0", 0.6f, -1).Pad(0.2f);

    /// <summary>
    /// The second half is shared: the bell has bars 8 to 11 and the flute comes back at 12. The
    /// last bar waits four steps, then walks down C5 Bb4 A4 G4 to the flute's opening A4 for the
    /// repeat.
    /// </summary>
    private static Tune Lobby() => new Tune(108, 8, "F Dm Bb C F Am Bb C Bb C Am Dm Gm C F F")
        .Melody(Flute, "A4:2 C5 F5:3 E5 F5 | A5:3 F5 D5:4 | D5:2 F5 Bb5:2 A5 G5 F5 | G5:5 - E5 G5 |"
            + "A5:2 G5 F5:3 C5:2 | E5:3 C5 A4:3 C5 | D5:2 Bb4 D5 F5:2 D5:2 | C5:6 -:2")
        .Melody(Bell, "F5 D5 F5 Bb5:3 A5:2 | G5 E5 G5 C6:3 Bb5:2 | A5:2 E5:2 C6:2 A5:2 | F5:2 E5 D5:5", 8, 0.9f)
        .Melody(Flute, "Bb4:2 D5 G5:3 F5:2 | E5:2 G5 E5 C5:2 D5 E5 | F5:7 - | -:4 C5 Bb4 A4 G4", 12)
        .Figure(Lute, ".23.4.32", 0.42f).Figure(Bass, "0--2-.0.", 0.6f, -1).Pad(0.13f).Drums("T.h.h.hh", 0.25f);

    private static Tune Road() => new Tune(132, 6, "G G F C G Em D D C G Am Em C G D G")
        .Melody(Reed, "D5:2 B4 G4:2 B4 | D5 E5 D5 G5:3 | F5:2 C5 A4:2 C5 | E5:3 C5:2 - | B4:2 D5 G5:2 A5 | B5:2 G5 E5:3 |"
            + "F#5 G5 A5 F#5:2 E5 | D5:5 -", gain: 0.8f)
        .Melody(Flute, "E5:2 G5 C6:3 | B5:2 A5 G5:2 D5 | C5:2 E5 A5:3 | G5:2 F#5 E5:3 | E5 F#5 G5 E5:2 C5 | D5:2 G5 B5:3 |"
            + "A5:2 F#5 D5 E5 F#5 | G5:5 -", 8)
        .Figure(Lute, "234243", 0.36f).Figure(Bass, "0-.2-.", 0.65f, -1).Pad(0.11f).Drums("K.hT.h", 0.35f);

    private static Tune Skirmish() => new Tune(138, 8, "Am Am F G Am C Dm E F G Em Am F Dm E E")
        .Melody(Horn, "A4:2 - A4 E5:3 D5 | C5 D5 E5:2 A4:3 - | F4 A4 C5 F5:3 E5 C5 | D5:3 B4 G4:3 - |"
            + "A4:2 - C5 E5:2 A5:2 | G5:3 E5 C5:2 E5:2 | F5:2 E5 D5:2 A4 D5 F5 | E5:6 -:2")
        .Melody(Flute, "A5:3 G5 A5:2 C6:2 | B5:3 A5 G5:2 D5:2 | E5 G5 B5:3 A5 G5 B5 | A5:6 E5:2 |"
            + "F5:3 A5 C6:2 A5:2 | D6:3 C6 A5:2 F5:2 | G#5:2 E5 G#5 B5:4 | E5 - E5 - D5 C5 B4 G#4", 8)
        .Figure(Lute, "3243524332435243", 0.26f).Figure(Bass, "0.000.20", 0.75f, -1).Pad(0.15f).Drums("KhShKKSh", 0.55f);

    /// <summary>
    /// Closes on two bars of B, where the horn's last D#5 leads by a semitone into the reed's
    /// opening E5 when the tune repeats.
    /// </summary>
    private static Tune Chase() => new Tune(150, 6, "Em Em D D Em G A B C D G Em C Am B B")
        .Melody(Reed, "E5 B4 E5 G5:2 E5 | B5:2 A5 G5 F#5 E5 | D5 A4 D5 F#5:2 D5 | A5:2 G5 F#5 E5 D5 |"
            + "E5 B4 E5 G5:2 A5 | B5:2 G5 D5:2 G5 | A5 E5 C#5 E5:2 A5 | F#5:5 -", gain: 0.85f)
        .Melody(Horn, "G5:3 E5:2 G5 | F#5:3 A5:3 | G5:2 D5 B4:2 D5 | E5:5 - | C5:2 E5 G5:3 | A5:2 E5 C5:3 | B4:2 D#5 F#5:3 |"
            + "B4 C#5 D#5 F#5:2 D#5", 8)
        .Figure(Marimba, "345435", 0.42f).Figure(Bass, "0.02.0", 0.75f, -1).Pad(0.14f).Drums("KhhShT", 0.55f);

    private static Tune Duel() => new Tune(144, 8, "Dm Bb C Dm Dm F Gm A Bb F C Dm Bb Gm A A")
        .Melody(Reed, "D5:3 F5:3 A5:2 | Bb5:3 F5:3 D5:2 | E5 F5 G5:2 E5 C5 E5:2 | D5:3 A4:4 - |"
            + "D5:3 F5:3 A5:2 | C6:3 A5:3 F5:2 | G5 A5 Bb5:2 G5 D5 G5:2 | A5:3 E5:4 -", gain: 0.85f)
        .Melody(Horn, "F5:4 D5:2 F5:2 | A5:4 F5:2 C5:2 | E5:3 G5:3 E5:2 | F5 E5 D5:5 - |"
            + "D5:2 F5:2 Bb5:3 A5 | G5:3 D5:3 Bb4:2 | A4 C#5 E5 A5:5 | G5 F5 E5:2 C#5:2 A4:2", 8)
        .Figure(Lute, "34534535", 0.34f).Figure(Bass, "0-.0-.2.", 0.8f, -1).Pad(0.15f).Drums("K.hKS.h.K.hKS.TT", 0.52f);

    /// <summary>
    /// The last bar has eight single steps, two of them empty, and falls towards the C4 that opens
    /// the tune again.
    /// </summary>
    private static Tune Boss() => new Tune(152, 8, "Cm Cm Db Cm Cm Ab Fm G Ab Bb Cm Cm Ab Db G G")
        .Melody(Horn, "C4:3 G4:3 Eb4:2 | G4 Ab4 G4:2 C5:4 | Db5:3 Ab4:3 F4:2 | G4:6 -:2 |"
            + "C5:3 Eb5:3 D5 C5 | Eb5:3 C5:3 Ab4:2 | F4 Ab4 C5:2 F5:2 Eb5:2 | D5:4 B4:3 -", gain: 1.1f)
        .Melody(Reed, "Ab5:4 G5 Ab5 Eb5:2 | Bb5:4 Ab5 G5 F5:2 | G5:3 Eb5:3 C5:2 | D5 Eb5 G5:6 |"
            + "C6:3 Ab5:3 Eb5:2 | F5:3 Ab5:3 F5:2 | G5:2 D5:2 B4:2 D5:2 | G4 - G4 - Ab4 G4 F4 D4", 8, 0.9f)
        .Figure(Lute, "3.33.33.4.33.32.", 0.36f).Figure(Bass, "00300320", 0.8f, -1).Pad(0.2f).Drums("K.TKS.K.K.TKS.TT", 0.7f);

    /// <summary>
    /// Has only eight chords, so each melody gets four bars and the flute starts at 4.
    /// </summary>
    private static Tune Victory() => new Tune(126, 8, "C F G C Am F G C")
        .Melody(Horn, "E4 G4 C5:2 E5:3 C5 | F5:2 A5:3 F5 C5:2 | D5 E5 F5 G5:3 B4:2 | C5:2 E5 G5:4 -")
        .Melody(Flute, "A5:3 E5 C5:2 E5:2 | F5 G5 A5:2 C6:3 A5 | G5:2 D5:2 B5:2 G5:2 | C6:6 -:2", 4)
        .Figure(Harp, "02345432", 0.36f).Figure(Bass, "0-.2", 0.65f, -1).Pad(0.15f).Drums("K.ShK.SS", 0.35f);

    /// <summary>
    /// Four bars in all, ending on E, whose G#4 leads back to the opening Am.
    /// </summary>
    private static Tune Defeat() => new Tune(76, 6, "Am F Dm E")
        .Melody(Flute, "E5:3 D5 C5:2 | C5:2 A4:4 | F5:3 E5 D5:2 | B4:2 G#4:3 -", gain: 0.8f)
        .Figure(Harp, "0234--", 0.45f).Figure(Bass, "0", 0.5f, -1).Pad(0.2f);

    private static Tune Cards() => new Tune(116, 8, "E F# A B")
        .Melody(Bell, "B5:3 G#5 E6:4 | C#6:3 A#5 F#5:4 | C#6:3 A5 E6:4 | D#6:2 B5:2 F#5:4", gain: 0.6f)
        .Figure(Harp, "2345654323456543", 0.36f).Figure(Bass, "0-0-", 0.5f, -1).Pad(0.2f).Drums("h.hh", 0.3f);

    /// <summary>
    /// One melody covers all eight bars; its last, "C5:4 -:4", leaves half the bar empty before the
    /// repeat.
    /// </summary>
    private static Tune Waiting() => new Tune(112, 8, "C Am Dm G C F G C")
        .Melody(Marimba, "E5 G5 - E5 C5:2 D5 E5 | C5 E5 - C5 A4:4 | D5 F5 - A5 F5:2 E5 D5 | B4:2 D5:2 G4:4 |"
            + "E5 G5 - C6 G5:2 E5 G5 | A5 F5 - C5 F5:4 | G5 F5 D5 B4 D5:2 G5:2 | C5:4 -:4", gain: 1.2f)
        .Figure(Lute, ".3.4.3.2", 0.36f).Figure(Bass, "0.2.", 0.6f, -1).Pad(0.1f).Drums(".h.h", 0.3f);
}
