/*
 * Synthesises the interface's sounds, each from a recipe chosen by its enum member. Both Of
 * methods build on new tapes, from single layers or from the shared pieces below them, such as
 * Chime and Lid, which Add overlays at a given second. The battle overload names a few signals;
 * any other is cast to the interface sound of the same number, and throws there if that has no
 * recipe. BattleSounds uses Chime and Sweep as well.
 */
using static Thistlecrown.Client.enSoundFXUI;
using static Thistlecrown.Content.Instrument;

namespace Thistlecrown.Content;

/// <summary>The sounds of buttons, windows and rewards, and the battle's signals.</summary>
public static class InterfaceSounds
{
    /// <summary>
    /// Starting times here depend on the lengths of other layers and must change with them.
    /// UI_BATTLE_LOSE plays three notes of 0.26 seconds before its last chord, so its low glide
    /// starts at 3 × 0.26 = 0.78. After a Rising, the next sound is added 0.05 seconds before the
    /// rise ends: at 0.3 for Rising(0.35f), at 0.65 for Rising(0.7f), at 1.35 for Rising(1.4f).
    /// </summary>
    public static Tape Of(enSoundFXUI sound) => sound switch
    {
        BUTTON_SMALL => new Tape().Notes(Marimba, "A5", 0.03f).Noise(2500, 1500, 0.015f, gain: 0.2f),
        BUTTON_MEDIUM => new Tape().Glide(420, 660, 0.05f, gain: 0.5f).Notes(Marimba, "E5", 0.04f, 0.015f),
        BUTTON_LARGE => new Tape().Glide(200, 110, 0.1f, gain: 0.7f).Notes(Marimba, "C5 G5", 0.06f),
        UI_OPEN => new Tape().Noise(500, 1800, 0.16f, gain: 0.3f, swell: 0.6f).Notes(Harp, "G4 C5 E5", 0.04f),
        UI_CLOSE => new Tape().Noise(1600, 500, 0.14f, gain: 0.3f, swell: 0.3f).Notes(Marimba, "E5 A4", 0.05f),
        UI_TEAMREGISTER => new Tape().Glide(170, 80, 0.12f).Notes(Lute, "G4 D5+G5:3", 0.07f),
        UI_GETFRIEND => new Tape().Notes(Flute, "E5 G5 C6:2", 0.09f).Notes(Bell, "E6", 0.2f, 0.2f, 0.4f).Hall(),
        STAR => new Tape().Glide(180, 90, 0.1f, gain: 0.7f).Notes(Bell, "G5 D6+G6:4", 0.05f, gain: 0.7f).Hall(),
        UI_GET_DIA => Chime("E6 G#6 B6 E7:3", 0.05f),
        UI_GET_ITEM => new Tape().Glide(300, 700, 0.08f).Notes(Harp, "D5 F#5 A5:3", 0.06f, 0.04f),
        UI_GET_GOLD => Coins(),
        UI_CONGRATURATION => Fanfare("G4 C5 E5 C5+G5:2 D5+F5 C5+E5+G5:6"),
        UI_TITLE => Fanfare("D4 A4 D5 E5 A4+D5+F#5:7"),
        UI_FIREWORK => Firework(new Tape(), 0).Add(Firework(new Tape(), 0.35f), gain: 0.6f).Hall(),
        UI_BATTLE_START => Fanfare("A3+E4:2 A3+E4 A4+E5:6").Add(Clash()),
        UI_BATTLE_CREATURE_CLICK => new Tape().Glide(380, 820, 0.08f, swell: 0.2f).Notes(Marimba, "G5", 0.03f, 0.05f, 0.6f),
        UI_BATTLE_GET_BOX => Lid().Add(Chime("C6 E6 G6:2", 0.06f), 0.12f, 0.6f),
        UI_BATTLE_LOSE => new Tape().Notes(Horn, "E4 C4 B3 A3+E3:4", 0.26f).Glide(90, 45, 0.7f, 0.78f).Hall(),
        SHOPITEMOPEN => Lid().Add(Sweep("C5 E5 G5 C6 E6 G6:3"), 0.1f),
        SHOP_NORMAL_ITEM => Rising(0.35f).Add(Chime("G5 B5 D6:3", 0.07f), 0.3f),
        SHOP_PRIMIUM_ITEM => Rising(0.5f).Add(Fanfare("E5 G#5 E5+B5:6"), 0.45f),
        ITEM_COMPOSE => Rising(0.7f).Add(Clash(), 0.65f).Add(Chime("A5 C#6 E6:3", 0.08f), 0.75f),
        UI_GENERATION_ITEMCOMPOSE => Sweep("D5 F#5 A5 D6 F#6 A6:4").Add(Clash(), gain: 0.6f),
        ITEM_REINFORCE_1 => Clash().Add(Clash(), 0.3f, 0.8f).Add(Clash(), 0.6f),
        ITEM_REINFORCE_2 => Firework(new Tape(), 0).Add(Chime("C6 E6 G6 C7:3", 0.07f), 0.25f, 0.7f),
        CREATURE_REINFORCE => Rising(0.9f).Notes(Harp, "C4 G4 C5 D5 G5 C6 D6 G6", 0.1f, gain: 0.6f).Hall(),
        CREATURE_REINFORCE_SUCCESS => Fanfare("F4 A4 C5 A4+F5:5"),
        CREATURE_REINFORCE_FAIL => new Tape().Notes(Reed, "F4 D4 B3:3", 0.16f).Noise(700, 200, 0.4f, 0.3f, 0.4f),
        CREATURE_EVOLUTION => Rising(1.4f).Notes(Strings, "D4+A4:4 E4+B4:4 F#4+D5+A5:8", 0.17f, gain: 0.5f)
            .Add(Sweep("D5 F#5 A5 D6 F#6 A6:4"), 1.35f),
        CREATURE_COMPOSE => Rising(1.2f).Notes(Bell, "A4 E6 C5 C6 E5 B5 G5 A5:4", 0.16f, gain: 0.6f).Hall(),
        CREATURE_DECOMPOSE => Sweep("B6 G6 E6 B5 G5 E5 B4 E4:3").Noise(2600, 400, 0.8f, gain: 0.4f, swell: 0.2f),
        ABYSS_RING_ROTATION => new Tape().Noise(110, 170, 1, swell: 0.4f).Notes(Marimba, "D3 A3 D3 A3 D3 A3 D4", 0.13f, gain: 0.7f),
        ABYSS_STAGEOPEN => new Tape().Glide(110, 50, 0.6f).Notes(Bell, "D4+A4 F5 A5:4", 0.14f, gain: 0.6f).Hall(0.4f),
        ABYSS_TREASUREOPEN => Lid().Add(Coins(), 0.15f).Add(Sweep("D5 A5 D6 F#6:3"), 0.2f, 0.7f),
        UI_OPENBOX_CARDLOOP => Sweep("E5 B5 G#5 E6 B5 G#6 E6 B5 G#5 B5 E6:3"),
        UI_OPENBOX_CREATURE => Lid().Add(Fanfare("C5 D5 G4+G5:4"), 0.15f, 0.8f),
        UI_OPENBOX_ITEM => Lid().Add(Sweep("G4 B4 D5 G5 B5:3"), 0.12f),
        UI_OPENCARD_NORMAL => CardFlip().Notes(Bell, "A5 E6:2", 0.06f, 0.08f, 0.6f),
        UI_OPENCARD_ROYAL => CardFlip().Add(Fanfare("A4 C#5 E5 C#5+A5:6"), 0.1f),
        _ => throw new InvalidDataException($"The sound {sound} has no recipe."),
    };

    /// <summary>The signals that have no interface sound of the same number.</summary>
    public static Tape Of(enSoundFXBattle sound) => sound switch
    {
        enSoundFXBattle.ROUNDSTART => new Tape().Glide(150, 55, 0.35f).Notes(Horn, "E4 A4+E5:3", 0.12f, gain: 0.6f).Hall(),
        enSoundFXBattle.TURNCHANGE => new Tape().Noise(700, 1600, 0.12f, gain: 0.25f, swell: 0.5f).Notes(Marimba, "D5 A5", 0.06f),
        enSoundFXBattle.BUFF => Sweep("F5 A5 C6 F6:2").Glide(350, 700, 0.3f, gain: 0.4f, swell: 0.5f),
        enSoundFXBattle.FREEZE => BattleSounds.Of(BattleSound.Ice),
        enSoundFXBattle.REVIVAL => Sweep("C5 G5 C6 E6 G6:4").Notes(Strings, "C4+G4+E5", 0.8f, gain: 0.5f),
        enSoundFXBattle.STUN => new Tape().Glide(240, 110, 0.1f).Glide(1100, 650, 0.55f, 0.05f, 0.5f, wobble: 0.12f),
        _ => Of((enSoundFXUI)sound),
    };

    public static Tape CardFlip() => new Tape().Noise(900, 2600, 0.1f, swell: 0.6f, gain: 0.6f).Notes(Marimba, "C5", 0.02f, 0.08f, 0.6f);

    /// <summary>
    /// The step is the time in seconds from one note to the next: with 0.05, "E6 G#6 B6 E7:3"
    /// starts its last note at 0.15 and holds it for three steps, as long again.
    /// </summary>
    public static Tape Chime(string notes, float step) => new Tape().Notes(Bell, notes, step, gain: 0.6f).Hall();

    public static Tape Sweep(string notes) => new Tape().Notes(Harp, notes, 0.055f, gain: 0.7f).Hall(0.35f);

    /// <summary>
    /// Horn and bell play the same notes and must keep the same step, or they drift apart. The low
    /// glide has no starting time, so it falls on the first note.
    /// </summary>
    public static Tape Fanfare(string notes) =>
        new Tape().Notes(Horn, notes, 0.11f, gain: 0.6f).Notes(Bell, notes, 0.11f, gain: 0.3f).Glide(130, 50, 0.3f, gain: 0.7f).Hall();

    /// <summary>
    /// Both layers last the whole time and swell for 0.85 of it, so the peak comes near the end,
    /// where the next sound joins. The glide rises two octaves, as 784 is four times 196.
    /// </summary>
    private static Tape Rising(float seconds) =>
        new Tape().Noise(300, 2400, seconds, gain: 0.4f, swell: 0.85f).Glide(196, 784, seconds, gain: 0.35f, swell: 0.85f, wobble: 0.015f);

    private static Tape Clash() =>
        new Tape().Notes(Anvil, "A5", 0.1f, gain: 0.6f).Noise(2800, 1500, 0.06f, gain: 0.5f).Glide(180, 90, 0.08f);

    /// <summary>
    /// The second glide starts 0.02 seconds before the first ends. Callers add what comes out of
    /// the box at 0.1 to 0.2 seconds, while that second glide sounds.
    /// </summary>
    private static Tape Lid() => new Tape().Glide(150, 260, 0.12f, gain: 0.4f, swell: 0.5f, edge: 0.9f).Glide(190, 80, 0.12f, 0.1f);

    private static Tape Coins()
    {
        var tape = new Tape();
        // Note takes a whole number, so the pitch factor becomes an offset and the sum is cut to
        // an integer: a factor of 1 gives 92, and 1.2 would give 93.
        return tape.Scatter(5, 0.28f, (at, pitch) => tape.Note(Anvil, (int)(84 + 8 * pitch), 0.02f, at, 0.4f));
    }

    /// <summary>
    /// A whistle of 0.25 seconds, the bang as it ends, and sparks 0.1 seconds after that, all
    /// counted from at. With 0.35 the bang comes at 0.6 and the sparks from 0.7, which is why
    /// UI_FIREWORK adds its second rocket without an offset.
    /// </summary>
    private static Tape Firework(Tape tape, float at) => tape
        .Glide(700, 1500, 0.25f, at, 0.15f, swell: 0.5f).Glide(140, 45, 0.35f, at + 0.25f).Noise(900, 250, 0.4f, at + 0.25f, 0.8f)
        .Scatter(12, 0.55f, (moment, pitch) => tape.Noise(2600 * pitch, 2000, 0.025f, moment, 0.35f), at + 0.35f);
}
