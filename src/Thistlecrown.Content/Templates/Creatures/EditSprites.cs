using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The badges of the attack order, and the scenery of the edit window's pages.</summary>
public sealed class EditSprites : ISpriteSource
{
    public const string Alcove = "edit_alcove";

    // No red: that is the button beside the badge, which takes the member out.
    private static readonly int[] TeamColors = [Blue, Orange, Leaf, Navy, Violet, Bronze];

    public string Atlas => UIResourceMgr.newEditInfo;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        .. TeamColors.Select((color, team) => ($"team_cardRedflag0{team + 1}", Frames.RoundButton(color))),
        (Alcove, AlcoveArt),
    ];

    /// <summary>An arch onto the evening sky, before which a creature stands.</summary>
    private static Drawing AlcoveArt => new(340, 380, c =>
    {
        const string arch = "M12 360 V170 A158 158 0 0 1 328 170 V360 Z";
        c.Shape(arch, Fill.Vertical(0x6f79dc, 0xf6c9b8));
        c.Clipped(arch, _ =>
        {
            c.Glow(170, 230, 150, Cream);
            c.Shape("M0 270 L70 196 L140 262 L250 180 L340 258 V380 H0 Z", Fill.Solid(0x9a8fd6), outline: 0);
            c.Shape("M0 292 Q110 256 200 280 T340 274 V380 H0 Z", Fill.Vertical(0x8fd07a, Leaf), outline: 0);
            foreach (var (x, y, size) in new[] { (92, 84, 7), (246, 70, 9), (286, 140, 5), (50, 150, 5) }) c.Sparkle(x, y, size);
        });
        c.Line(arch, Ink, 11).Line(arch, Trim, 5);
        c.Ellipse(170, 350, 128, 27, Fill.Solid(0x8d7f9c)).Ellipse(170, 342, 128, 27, Fill.Vertical(0xe6dcd6, 0xc4b8bd));
    });
}
