using Army = Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;

namespace Thistlecrown.Content;

/// <summary>What a family is there for. Fodder is only ever fed to other creatures; champions fight the first battle.</summary>
public enum FamilyRole { Hero, Fodder, Champion, Monster, Boss }

/// <summary>What a family fights with, which decides how it moves when it does.</summary>
public enum WeaponKind { Sword, Hammer, Spear, Daggers, Claws, Bow, Gun, Thrown, Staff, Bite, Breath }

/// <summary>The theme of a family's skills and effects.</summary>
public enum Element { Steel, Fire, Ice, Storm, Nature, Water, Earth, Light, Shadow, Poison }

/// <summary>A creature through all its grades.</summary>
/// <param name="Stem">What its keys, models and pictures are named after; its bundle is "CREATURE_" and this in capitals.</param>
/// <param name="Number">Its template ids divided by 10.</param>
public sealed record Family(string Stem, int Number, FamilyRole Role, Army Army, WeaponKind Weapon, Element Element, ShownName Name)
{
    public const int TopGrade = 6;

    /// <summary>The key and template id of a family that has one form only.</summary>
    public (CreatureId Key, int TemplateId, int Grade)? Only { get; init; }

    public BUNDLELIST Bundle => Enum.Parse<BUNDLELIST>("CREATURE_" + Stem.ToUpperInvariant());

    /// <summary>The large picture in the dialogue bundle.</summary>
    public string Portrait => "Portrait_" + Stem;

    /// <summary>The name of the effect file and the sound file that its models ask for.</summary>
    public string EffectFile => Stem;

    public IReadOnlyList<Form> Forms => Only is var (key, templateId, grade)
        ? [new(this, key, templateId, grade)]
        : [.. Enumerable.Range(1, TopGrade).Select(each => new Form(this, Enum.Parse<CreatureId>(Stem + each), Number * 10 + each, each))];

    public Form AtGrade(int grade) => Only == null ? Forms[grade - 1] : Forms[0];
}
