/*
 * Names the creatures' sounds, picks them by weapon or element, and synthesises each from a
 * recipe. Use, Impact and Burst give a BattleSound; At turns one into a cue by its name, while Of
 * makes its tape through Record. Some recipes borrow: Heal and Bless come from InterfaceSounds,
 * which takes its freeze signal from Ice here, and BossFall layers Roar and Earth. The borrowed
 * recipes borrow nothing themselves, so the calls end. A new member of the enum needs a recipe in
 * Record, or Of throws.
 */
using static Thistlecrown.Content.BattleSound;
using static Thistlecrown.Content.Instrument;

namespace Thistlecrown.Content;

/// <summary>
/// The sounds that creatures make. A member's name is its clip's, for sound files; its value is its row's, for projectiles.
/// </summary>
public enum BattleSound
{
    /// <summary>
    /// Members without a number count on from the one before, so HeavySwing is 101 and Roar 108.
    /// Since the values are row numbers, a new sound belongs at the end of its group: put in the
    /// middle, it would shift those after it. This group has room up to 119.
    /// </summary>
    Swing = 100, HeavySwing, QuickSwing, BowShot, GunShot, Throw, Spell, Snarl, Roar,
    Cut = 120, Smash, Stab, Chomp,
    /// <summary>
    /// Burst finds these by the element's name, so a name changed here must change in Element too.
    /// Poison is 139, which leaves 140 to 149 free before Gather.
    /// </summary>
    Steel = 130, Fire, Ice, Storm, Nature, Water, Earth, Light, Shadow, Poison,
    Gather = 150, Heal, Bless, Curse, Step, Hurt, Fall, BossFall, Cheer,
}

/// <summary>How the creatures' sounds are made, and which suit a weapon or an element.</summary>
public static class BattleSounds
{
    /// <summary>The sound of using a weapon. It is loudest about a tenth of a second in.</summary>
    public static BattleSound Use(WeaponKind weapon) => weapon switch
    {
        WeaponKind.Sword or WeaponKind.Spear => Swing,
        WeaponKind.Hammer => HeavySwing,
        WeaponKind.Daggers or WeaponKind.Claws => QuickSwing,
        WeaponKind.Bow => BowShot,
        WeaponKind.Gun => GunShot,
        WeaponKind.Thrown => Throw,
        WeaponKind.Staff => Spell,
        WeaponKind.Bite => Snarl,
        _ => Roar,
    };

    /// <summary>The sound of a weapon striking home; none for those that shoot.</summary>
    public static BattleSound? Impact(WeaponKind weapon) => weapon switch
    {
        WeaponKind.Sword or WeaponKind.Claws => Cut,
        WeaponKind.Hammer => Smash,
        WeaponKind.Spear or WeaponKind.Daggers => Stab,
        WeaponKind.Bite => Chomp,
        _ => null,
    };

    /// <summary>
    /// Goes by name and not by value: an element called Fire gives BattleSound.Fire, 131, whatever
    /// its own number is. A name that no sound bears throws an ArgumentException.
    /// </summary>
    public static BattleSound Burst(Element element) => Enum.Parse<BattleSound>(element.ToString());

    /// <summary>The sound as an entry of a sound file.</summary>
    public static SoundCue At(this BattleSound sound, float seconds, float volume = 0.6f) =>
        new(sound.ToString(), Math.Max(seconds, 0), lifeTime: 4, volume);

    /// <summary>
    /// Each call starts a fresh tape, so a recipe that layers other sounds, as BossFall does with
    /// Of(Roar), gets each of them on a tape of its own.
    /// </summary>
    public static Tape Of(BattleSound sound) => Record(sound, new Tape());

    /// <summary>
    /// The tape is a parameter so that the lambdas given to Scatter can name it and draw on it.
    /// Glide and Noise take where the sweep starts and ends, its length and then its starting time
    /// in seconds: both layers of GunShot start at 0.07, and Fall's thud at 0.4, just as its first
    /// glide ends. The peaks keep what Use says of them: Swing swells for 0.5 of its 0.22 seconds,
    /// to 0.11. BossFall brings in Earth at 0.45, while Roar's 0.7 seconds still run.
    /// </summary>
    private static Tape Record(BattleSound sound, Tape tape) => sound switch
    {
        Swing => tape.Noise(500, 2200, 0.22f, swell: 0.5f),
        HeavySwing => tape.Noise(180, 800, 0.32f, swell: 0.45f).Glide(90, 140, 0.3f, gain: 0.3f, swell: 0.5f),
        QuickSwing => tape.Noise(1100, 3000, 0.13f, swell: 0.55f),
        BowShot => tape.Notes(Lute, "D3", 0.06f, 0.05f).Noise(2600, 1200, 0.2f, 0.07f, 0.5f, swell: 0.2f),
        GunShot => tape.Noise(1700, 300, 0.2f, 0.07f).Glide(240, 55, 0.18f, 0.07f).Hall(0.15f),
        Throw => tape.Noise(600, 1500, 0.12f, swell: 0.5f).Noise(1400, 800, 0.14f, 0.11f, 0.6f, swell: 0.5f),
        Spell => tape.Glide(420, 1250, 0.22f, gain: 0.6f, swell: 0.5f, wobble: 0.04f).Notes(Bell, "E6", 0.05f, 0.1f, 0.3f),
        Snarl => tape.Glide(150, 105, 0.28f, swell: 0.3f, edge: 1, wobble: 0.1f).Noise(500, 350, 0.25f, gain: 0.4f, swell: 0.3f),
        Roar => tape.Glide(125, 70, 0.7f, swell: 0.2f, edge: 1, wobble: 0.08f).Noise(800, 300, 0.7f, gain: 0.8f, swell: 0.2f),
        Cut => tape.Noise(3000, 900, 0.14f).Glide(210, 80, 0.11f, gain: 0.9f).Notes(Anvil, "E6", 0.02f, gain: 0.15f),
        Smash => tape.Glide(150, 40, 0.3f, gain: 1.3f, edge: 0.3f).Noise(900, 200, 0.22f),
        Stab => tape.Noise(2200, 1200, 0.07f).Glide(330, 110, 0.09f),
        Chomp => tape.Noise(1500, 700, 0.05f).Noise(1100, 400, 0.09f, 0.06f).Glide(190, 70, 0.12f, 0.05f),
        Steel => tape.Notes(Anvil, "D5+A5", 0.15f, gain: 0.5f).Noise(2600, 900, 0.12f).Glide(170, 60, 0.2f),
        Fire => tape.Noise(900, 220, 0.65f, swell: 0.12f).Glide(120, 50, 0.4f, gain: 0.7f)
            .Scatter(9, 0.5f, (at, pitch) => tape.Noise(2400 * pitch, 1800, 0.02f, at, 0.45f)),
        Ice => tape.Noise(3400, 1800, 0.22f, gain: 0.6f).Notes(Bell, "B6 F#6 A6 D6 E6", 0.035f, gain: 0.3f).Glide(300, 130, 0.08f).Hall(),
        Storm => tape.Scatter(5, 0.18f, (at, pitch) => tape.Glide(900 * pitch, 200, 0.06f, at, 0.5f, edge: 1))
            .Noise(2600, 700, 0.2f, gain: 0.7f).Noise(220, 80, 0.7f, 0.08f, swell: 0.1f),
        Nature => tape.Noise(1400, 2600, 0.4f, gain: 0.45f, swell: 0.3f).Notes(Marimba, "G4 D5 A4 E5", 0.05f),
        Water => tape.Noise(1700, 500, 0.45f, gain: 0.7f, swell: 0.1f)
            .Scatter(7, 0.4f, (at, pitch) => tape.Glide(500 * pitch, 1100 * pitch, 0.05f, at, 0.5f)),
        Earth => tape.Glide(110, 38, 0.5f, edge: 0.3f).Scatter(6, 0.4f, (at, pitch) => tape.Noise(480 * pitch, 150, 0.14f, at, 0.8f)),
        Light => tape.Notes(Bell, "A5+E6 C#6+A6:3", 0.06f, gain: 0.4f).Noise(1500, 3200, 0.3f, gain: 0.25f, swell: 0.2f).Hall(0.35f),
        Shadow => tape.Glide(310, 85, 0.55f, swell: 0.15f, edge: 0.6f, wobble: 0.03f)
            .Glide(328, 92, 0.55f, gain: 0.6f, swell: 0.15f).Hall(0.4f),
        Poison => tape.Noise(2200, 1500, 0.5f, gain: 0.25f, swell: 0.3f)
            .Scatter(7, 0.45f, (at, pitch) => tape.Glide(190 * pitch, 460 * pitch, 0.08f, at, swell: 0.2f)),
        Gather => tape.Glide(165, 660, 0.75f, gain: 0.6f, swell: 0.8f, wobble: 0.02f).Noise(300, 1900, 0.75f, gain: 0.5f, swell: 0.8f),
        Heal => InterfaceSounds.Chime("G5 B5 D6 G6:3", 0.08f),
        Bless => InterfaceSounds.Sweep("D5 G5 A5 D6:3"),
        Curse => tape.Notes(Reed, "Eb4 D4 Ab3:3", 0.09f).Glide(400, 120, 0.45f, gain: 0.4f, wobble: 0.05f).Hall(),
        Step => tape.Noise(420, 200, 0.07f).Glide(140, 80, 0.06f, gain: 0.6f),
        Hurt => tape.Glide(200, 70, 0.11f).Noise(1200, 400, 0.08f, gain: 0.7f).Glide(520, 340, 0.12f, 0.02f, 0.3f, swell: 0.2f, edge: 0.5f),
        Fall => tape.Glide(560, 170, 0.4f, gain: 0.5f, swell: 0.1f, edge: 0.4f, wobble: 0.03f).Glide(130, 50, 0.2f, 0.4f)
            .Noise(500, 200, 0.2f, 0.4f, 0.5f),
        BossFall => tape.Add(Of(Roar)).Add(Of(Earth), 0.45f).Hall(),
        Cheer => tape.Notes(Flute, "G5 E5 C6:2", 0.08f),
        _ => throw new InvalidDataException($"The sound {sound} has no recipe."),
    };
}
