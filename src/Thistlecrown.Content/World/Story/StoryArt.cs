/*
 * Draws the three pictures of the story and pairs each with the name by which lines ask for it.
 * Story registers what Pictures lists, so a new name needs an entry there as well as a constant.
 * BlightedKingdom darkens the title's landscape and sets three briars of growing size, doubled by
 * the mirror at the middle of its 1280 width.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The pictures that stand behind the story's lines.</summary>
public static class StoryArt
{
    public const string Morning = "Story_Morning";
    public const string Blight = "Story_Blight";
    public const string Crown = "Story_Crown";

    private const int Gloom = 0x241447;
    private const int Bramble = 0x3b2a55;
    private const int Sickly = 0xc9f27a;

    public static IEnumerable<(string Name, Drawing Drawing)> Pictures =>
        [(Morning, TitleArt.Scenery), (Blight, BlightedKingdom), (Crown, ShiningCrown)];

    private static Drawing ShiningCrown => new(440, 440, c => c
        .Glow(220, 220, 220, Cream).Place(TitleArt.Emblem, 220, 210, 280)
        .Sparkle(70, 130, 18).Sparkle(372, 96, 14).Sparkle(384, 300, 20));

    /// <summary>The title's landscape by night, with thorns closing in from both sides.</summary>
    private static Drawing BlightedKingdom => new(1280, 720, c => c
        .Tinted(Gloom, 0.72f, TitleArt.Scenery.Draw)
        .Glow(420, 200, 190, Sickly, 0.45f).Circle(420, 200, 56, Fill.Vertical(0xf2ffd0, Sickly), outline: 0)
        .Mirrored(640, c => c
            .At(470, 560, Briar, scale: 0.45f, turn: 8)
            .At(230, 660, Briar, scale: 0.85f, turn: 14)
            .At(30, 700, Briar, scale: 1.35f)));

    /// <summary>A stem that rises from the origin and curls over, with thorns on alternate sides.</summary>
    private static void Briar(Canvas c)
    {
        const int joints = 44;
        const int jointsPerThorn = 3;
        var (point, heading) = (Vector2.Zero, -20f);
        var stem = "M0 0";
        for (var i = 1; i <= joints; i++)
        {
            var along = (float)i / joints;
            // Heading 0 points straight up. The cubed term bends the stem little at first and hard
            // near the tip: it turns from -20 to about 255 degrees over the 44 joints.
            heading += 22 * along * along * along + 0.5f;
            var (sin, cos) = MathF.SinCos(Maths.ToRadians(heading));
            point += new Vector2(sin, -cos) * (19 - 11 * along);
            stem += $"L{point.X} {point.Y}";
            if (i % jointsPerThorn != 0) continue;

            // Thorns fall on joints 3, 6, 9 and so on, which are odd and even in turn, so the flip
            // alternates.
            c.At(point.X, point.Y, c => c.Shape("M0 -13L44 -10L0 13Z", Heather), 1.1f - 0.5f * along, heading, flip: i % 2 == 0);
        }

        // Drawn after the thorns, so that the stem covers their bases.
        c.Tube(stem, Bramble, 20);
    }
}
