/*
 * Decides what each form of a family looks like. Of first searches the table of beasts, whose
 * entries are methods that draw a whole figure, and calls the one it finds. Any other family must
 * have an entry among the people, a set of clothes, hair and gear that LookOf completes for the
 * form and Person.Dress turns into a figure. A family of the roster therefore belongs in exactly
 * one of the two tables. ColorOf gives the colour of an element, used here for a person's magic.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>Which figure each family of the roster has.</summary>
public static class Figures
{
    /// <summary>
    /// Colours are whole numbers written as red, green and blue in hexadecimal. The skin tones that
    /// several people share are named here; one that is used once stands in its entry.
    /// </summary>
    private const int Tan = 0xf0bd8e;
    /// <summary>
    /// Shared by Marlin, Fern and Damson, so a change here reaches the three of them.
    /// </summary>
    private const int Brown = 0xb97a52;
    /// <summary>
    /// The two skeleton families use it for the skin and for two of the colours passed to the
    /// constructor, so that bone, ribs and skull match. Changing one of these uses alone would
    /// break that match.
    /// </summary>
    private const int Ivory = 0xf6eedc;

    /// <summary>
    /// Holds methods and not finished figures, so each call of Of gets a new Figure that its caller
    /// can change without touching another's. The methods take no form, so a beast looks the same
    /// at every grade. Two families may share a method, as BlightKing and Usurper do. Keys are
    /// records and compare by value, so a copy of a family with any property changed is not found.
    /// A key entered twice raises no error: the later entry wins.
    /// </summary>
    private static readonly Dictionary<Family, Func<Figure>> Beasts = new()
    {
        [Roster.Puff] = Critters.Puff,
        [Roster.Jelly] = Critters.Jelly,
        [Roster.Toadstool] = Critters.Toadstool,
        [Roster.Wolf] = Critters.Wolf,
        [Roster.Crab] = Critters.Crab,
        [Roster.Bat] = Critters.Bat,
        [Roster.Wisp] = Critters.Wisp,
        [Roster.Cactus] = Critters.Cactus,
        [Roster.Ghost] = Critters.Ghost,
        [Roster.Ogre] = Giants.Ogre,
        [Roster.Kraken] = Giants.Kraken,
        [Roster.Golem] = Giants.Golem,
        [Roster.Yeti] = Giants.Yeti,
        [Roster.Dragon] = Giants.Dragon,
        [Roster.BlightKing] = Giants.BlightKing,
        [Roster.Usurper] = Giants.BlightKing,
    };

    /// <summary>
    /// Each entry describes a person before grade and element are known. Rank and Magic are left
    /// out on purpose, since LookOf sets them for every form and would overwrite them. A property
    /// that an entry leaves out keeps the default of Look, which is why Goblin and Skeleton state
    /// Back = null. Those who throw, such as Poppy and Slinger, have a Missile and no Weapon. The
    /// drawing chosen here and the family's WeaponKind are separate settings: the first is what is
    /// seen, the second goes to Person.Dress, so the two have to be kept in agreement.
    /// </summary>
    private static readonly Dictionary<Family, Look> People = new()
    {
        [Roster.Rowan] = new(Red, Red, 0x6b4430, new(0xb5603a))
        {
            Outfit = Outfits.Plate,
            Fringe = Heads.Spiky,
            Hat = Hats.PlumedHelm,
            Weapon = Weapons.Sword,
            OffHand = Weapons.Shield,
        },
        [Roster.Hildy] = new(0x4f8fb8, 0xb8483c, 0xff9040, new(Teal, Eyes.Lashes, Mouth.Grin))
        {
            Skull = Heads.Freckled,
            Outfit = Outfits.Apron,
            Fringe = Heads.Parted,
            Mane = Heads.Braids,
            Hat = Hats.HornedHelm,
            Weapon = Weapons.Hammer,
        },
        [Roster.Marlin] = new(0x35a7b8, Coral, 0x2f3f78, new(Blue, Eyes.Keen))
        {
            Skin = Brown,
            Outfit = Outfits.Plate,
            Fringe = Heads.Swept,
            Hat = Hats.FinnedHelm,
            Weapon = Weapons.Trident,
        },
        [Roster.Barley] = new(0x5f9e58, Amber, Wood, new(Ink, Eyes.Beads, Mouth.Cat))
        {
            Skin = 0xbf8450,
            Skull = Heads.Bear,
            Hat = Hats.HoneyPot,
            Weapon = Weapons.Dipper,
            OffHand = Weapons.Buckler,
        },
        [Roster.Sloe] = new(0x504c86, 0x8a4fc0, 0xe4e8fa, new(Violet, Eyes.Keen, Mouth.None))
        {
            Boots = Plum,
            Fringe = Heads.Spiky,
            Hat = Hats.Hood,
            Back = Outfits.Scarf,
            Weapon = Weapons.Dagger,
            OffHand = Weapons.Twin,
        },
        [Roster.Catkin] = new(0xf2b83e, 0xe85a7a, 0x4c4668, new(Amber, Eyes.Lashes, Mouth.Cat))
        {
            Skin = Tan,
            Fringe = Heads.Blunt,
            Mane = Heads.Bob,
            Hat = Hats.CatEars,
            Back = Outfits.CatTail,
            Weapon = Weapons.Claws,
            OffHand = Weapons.Twin,
        },
        [Roster.Nettle] = new(0x7cc650, Orange, 0x7a4a8c, new(Lime, Eyes.Keen, Mouth.Smirk))
        {
            Skull = Heads.Freckled,
            Fringe = Heads.Swept,
            Hat = Hats.FrogHood,
            Back = Outfits.Scarf,
            Weapon = Weapons.Thorn,
            OffHand = Weapons.Twin,
        },
        [Roster.Briar] = new(0xc23c68, 0x3f8f62, 0xf6d58a, new(Green, Eyes.Lashes, Mouth.Smirk))
        {
            Outfit = Outfits.Coat,
            Fringe = Heads.Swept,
            Mane = Heads.Ponytail,
            Hat = Hats.Cavalier,
            Weapon = Weapons.Rapier,
        },
        [Roster.Wren] = new(0x45a862, 0x2f7a50, 0xb8642f, new(Green, Eyes.Lashes))
        {
            Fringe = Heads.Spiky,
            Mane = Heads.Long,
            Hat = Hats.FeatheredCap,
            Back = Outfits.Quiver,
            Weapon = Weapons.Bow,
            Missile = Weapons.Arrow,
        },
        [Roster.Samphire] = new(0x3b5596, Red, 0xc4502e, new(Blue, Eyes.Keen, Mouth.None))
        {
            Skin = Tan,
            Skull = Heads.Whiskered,
            Outfit = Outfits.Coat,
            Fringe = Heads.Spiky,
            Hat = Hats.Tricorn,
            Weapon = Weapons.Blunderbuss,
        },
        [Roster.Snowdrop] = new(0x8fc8f2, 0x5f86dc, White, new(0xe0507a, Eyes.Lashes, Mouth.Cat))
        {
            Skin = 0xfbf8ff,
            Boots = Lilac,
            Skull = Heads.Hare,
            Outfit = Outfits.Frock,
            Hat = Hats.Earmuffs,
            Back = Outfits.Scarf,
            Weapon = Weapons.IceBow,
            Missile = Weapons.Arrow,
        },
        [Roster.Poppy] = new(Amber, 0x4a9c9a, 0xea4a45, new(Amber, Eyes.Lashes, Mouth.Grin))
        {
            Skull = Heads.Freckled,
            Outfit = Outfits.Apron,
            Fringe = Heads.Spiky,
            Mane = Heads.Bunches,
            Hat = Hats.Goggles,
            Back = Outfits.Pack,
            Missile = Weapons.Bomb,
        },
        [Roster.Marigold] = new(0xfdfaf4, 0x4aa8e0, 0xffcf4d, new(Blue, Eyes.Lashes))
        {
            Outfit = Outfits.Robe,
            Fringe = Heads.Parted,
            Mane = Heads.Long,
            Hat = Hats.Mitre,
            Weapon = Weapons.StarStaff,
        },
        [Roster.Fern] = new(0xe9d9a6, 0xd9774a, 0x4fae78, new(Amber, Eyes.Lashes))
        {
            Skin = Brown,
            Outfit = Outfits.Frock,
            Fringe = Heads.Swept,
            Mane = Heads.Long,
            Hat = Hats.Antlers,
            Weapon = Weapons.Branch,
        },
        [Roster.Morel] = new(0x9a6a48, 0xe2574c, 0xe8e2da, new(Ink, Eyes.Beads, Mouth.None))
        {
            Skull = Heads.Whiskered,
            Outfit = Outfits.Robe,
            Mane = Heads.Bob,
            Hat = Hats.Toadstool,
            Back = Outfits.Pack,
            Weapon = Weapons.Lantern,
        },
        [Roster.Clover] = new(0xf7a3c0, 0x62c4a4, 0xfff7ea, new(Teal, Eyes.Lashes))
        {
            Skin = Tan,
            Outfit = Outfits.Frock,
            Fringe = Heads.Fleece,
            Mane = Heads.Wool,
            Hat = Hats.RamHorns,
            Weapon = Weapons.Crook,
        },
        [Roster.Viola] = new(0x8549d8, 0x5a34a0, 0xff86b8, new(Violet, Eyes.Lashes))
        {
            Outfit = Outfits.Frock,
            Fringe = Heads.Blunt,
            Mane = Heads.Long,
            Hat = Hats.Pointed,
            Weapon = Weapons.CrystalStaff,
        },
        [Roster.Sorrel] = new(0x54405e, 0xf0703a, 0xf04e36, new(Orange, Eyes.Keen, Mouth.Grin))
        {
            Skin = Tan,
            Outfit = Outfits.Robe,
            Fringe = Heads.Blaze,
            Hat = Hats.Circlet,
            Weapon = Weapons.Torch,
        },
        [Roster.Yarrow] = new(0x4672cc, 0x35488e, 0xeef0fa, new(Blue, Eyes.Keen, Mouth.None))
        {
            Skull = Heads.Bearded,
            Outfit = Outfits.Robe,
            Mane = Heads.Bob,
            Hat = Hats.StormHat,
            Weapon = Weapons.BoltStaff,
        },
        [Roster.Damson] = new(0x41428f, 0x8f7ad8, 0xc9b6f5, new(Violet, Eyes.Sleepy))
        {
            Skin = Brown,
            Outfit = Outfits.Robe,
            Fringe = Heads.Blunt,
            Mane = Heads.Bob,
            Hat = Hats.Nightcap,
            Weapon = Weapons.MoonStaff,
            OffHand = Weapons.Book,
        },
        [Roster.Queen] = new(0xf6f0ff, 0x8a4fd0, 0xb48ae8, new(Green, Eyes.Lashes))
        {
            Boots = Lilac,
            Outfit = Outfits.Plate,
            Fringe = Heads.Parted,
            Mane = Heads.Long,
            Hat = Hats.Thistlecrown,
            Weapon = Weapons.Sword,
            OffHand = Weapons.Shield,
        },
        [Roster.Foxglove] = new(0x7d3f8f, Pink, 0xff8f3c, new(Gold, Eyes.Keen, Mouth.Smirk))
        {
            Outfit = Outfits.Coat,
            Fringe = Heads.Swept,
            Mane = Heads.Bob,
            Hat = Hats.FoxEars,
            Back = Outfits.FoxTail,
            Weapon = Weapons.Dagger,
            OffHand = Weapons.Twin,
        },
        [Roster.Sage] = new(0xa87a56, 0x2f8f86, 0xdfe8dc, new(Teal))
        {
            Outfit = Outfits.Robe,
            Fringe = Heads.Parted,
            Hat = Hats.OwlHood,
            Weapon = Weapons.OrbStaff,
            OffHand = Weapons.Book,
        },
        [Roster.Goblin] = new(0x96602f, Leather, Leather, new(Gold, Eyes.Angry, Mouth.Fangs))
        {
            Skin = 0x8fcb52,
            Skull = Heads.Goblin,
            Hat = Hats.Saucepan,
            Back = null,
            Weapon = Weapons.Club,
        },
        [Roster.Slinger] = new(0xc9783a, 0x7a8f3a, Leather, new(Orange, Eyes.Keen, Mouth.Fangs))
        {
            Skin = 0x62bf94,
            Skull = Heads.Goblin,
            Hat = Hats.AcornCap,
            Back = Outfits.Pack,
            Missile = Weapons.Acorn,
        },
        [Roster.Skeleton] = new(Ivory, 0xb8433f, Ivory, new(Coral, Eyes.Embers, Mouth.None))
        {
            Skin = Ivory,
            Skull = Heads.Skull,
            Outfit = Outfits.Ribs,
            Hat = Hats.Bandana,
            Back = null,
            Weapon = Weapons.RustySword,
            OffHand = Weapons.Buckler,
        },
        [Roster.BoneArcher] = new(Ivory, 0x3f6f78, Ivory, new(Mint, Eyes.Embers, Mouth.None))
        {
            Skin = Ivory,
            Skull = Heads.Skull,
            Outfit = Outfits.Ribs,
            Hat = Hats.Tatters,
            Back = Outfits.Quiver,
            Weapon = Weapons.Bow,
            Missile = Weapons.Arrow,
        },
    };

    /// <summary>
    /// Beasts come first, so a family that stood in both tables would never use its entry among the
    /// people. A family in neither ends in a KeyNotFoundException from LookOf, which means that a
    /// new one needs its entry before any of its forms is drawn.
    /// </summary>
    public static Figure Of(Form form) => Beasts.TryGetValue(form.Family, out var beast)
        ? beast()
        : Person.Dress(LookOf(form), form.Family.Weapon);

    /// <summary>The awakened wear white and gold.</summary>
    private static Look LookOf(Form form)
    {
        // The with expression makes a copy, so the entry in the table stays as it is for the
        // family's other forms. Rank comes from the form: a hero has 0 at grades 1 and 2, 1 at 3
        // and 4, 2 at 5, 3 at 6 and 4 when awakened.
        var look = People[form.Family] with { Rank = form.Rank, Magic = ColorOf(form.Family.Element) };
        // Starts from the copy above, so Rank and Magic are kept. Three colours are replaced,
        // while skin, hair, face, hat and weapon stay, and the hero can still be recognised. Boots
        // are replaced even where the entry chose its own, as Sloe's does.
        return form.IsAwakened ? look with { Cloth = Palette.Cream, Accent = Palette.Amber, Boots = Palette.Trim } : look;
    }

    /// <summary>
    /// Steel is the one element without a case and gets the blue of the last line, as would any
    /// element added to the enum later. Storm and Light share gold, so colour alone does not tell
    /// them apart. The names are colours of Palette, not elements, even where they read the same,
    /// as with Ice.
    /// </summary>
    public static int ColorOf(Element element) => element switch
    {
        Element.Fire => Orange,
        Element.Ice => Ice,
        Element.Storm or Element.Light => Gold,
        Element.Nature => Green,
        Element.Water => Teal,
        Element.Earth => Amber,
        Element.Shadow => Violet,
        Element.Poison => Lime,
        _ => Blue,
    };
}
