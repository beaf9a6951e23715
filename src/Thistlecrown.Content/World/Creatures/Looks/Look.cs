namespace Thistlecrown.Content;

/// <summary>Draws one part of a person in that person's colours and rank.</summary>
internal delegate Canvas Part(Canvas c, Look look);

/// <summary>
/// Everything that tells one person from another. Parts on the head are drawn about its centre, held ones about the grip.
/// </summary>
internal sealed record Look(int Cloth, int Accent, int HairColor, Face Face)
{
    public int Skin { get; init; } = Palette.Skin;
    public int Boots { get; init; } = 0x6b4634;
    public int Rank { get; init; }

    /// <summary>The colour of its gems, its magic and its wings.</summary>
    public int Magic { get; init; }

    public Part Outfit { get; init; } = Outfits.Tunic;
    public Part Skull { get; init; } = Heads.Human;
    public Part? Fringe { get; init; }

    /// <summary>What hangs behind the head, and swings.</summary>
    public Part? Mane { get; init; }

    public Part? Hat { get; init; }

    /// <summary>What trails behind, from the nape.</summary>
    public Part? Back { get; init; } = Outfits.Cape;

    public Part? Weapon { get; init; }
    public Part? Missile { get; init; }
    public Part? OffHand { get; init; }

    /// <summary>Fittings are steel at first and gold later.</summary>
    public int Metal => Rank >= 2 ? Palette.Gold : Palette.Steel;
}
