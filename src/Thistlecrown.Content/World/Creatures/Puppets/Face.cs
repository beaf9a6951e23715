/*
 * Draws a face in a given mood. Draw paints the eye twice, mirrored for the left one, then the
 * glints, then the mouth. The mood is matched before the cut: closed eyes and strong mouths
 * override what the record carries, so its own cut shows mainly in the calm face. Figure.Add turns
 * each entry of Moods into a separate piece, and PuppetClips picks the one to show.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The cut of a pair of eyes. Embers are lights in the dark.</summary>
public enum Eyes { Round, Lashes, Keen, Sleepy, Angry, Beads, Embers }

/// <summary>The mouth that a face wears when nothing is the matter.</summary>
public enum Mouth { Smile, Grin, Smirk, Cat, Fangs, Frown, None }

/// <summary>Eyes and a mouth, in all their expressions.</summary>
public sealed record Face(int Iris, Eyes Eyes = Eyes.Round, Mouth Mouth = Mouth.Smile)
{
    private const float EyeOffset = 13;
    private const int Throat = 0x8c2f4b;

    /// <summary>
    /// Figure.Add makes a piece from each of these and PuppetClips a visibility track, so a mood
    /// missing here would be neither drawn nor animated.
    /// </summary>
    public static IReadOnlyList<Bone> Moods { get; } = [Bone.Calm, Bone.Blink, Bone.Shout, Bone.Hurt, Bone.Happy, Bone.Dizzy];

    private int LineColor => Eyes == Eyes.Embers ? Iris : Ink;

    public void Draw(Canvas canvas, Bone mood)
    {
        canvas.At(-EyeOffset, 0, c => DrawEye(c, mood), flip: true).At(EyeOffset, 0, c => DrawEye(c, mood));
        // Laid on after both eyes and outside the flip, so that the glints sit 1.8 to the right of
        // either eye's centre instead of mirroring.
        if (mood is Bone.Calm or Bone.Shout && Eyes != Eyes.Embers) DrawGlints(canvas);
        if (Mouth != Mouth.None) canvas.At(1, 13, c => DrawMouth(c, mood));
    }

    // The right eye: the nose is toward -x.
    private void DrawEye(Canvas c, Bone mood) => _ = mood switch
    {
        Bone.Blink => c.Line("M-6 1Q0 6 7 1", LineColor),
        Bone.Happy => c.Line("M-6 3Q0 -7 7 3", LineColor),
        Bone.Hurt => c.Line("M6 -5L-5 1L6 5", LineColor),
        Bone.Dizzy => c.Line("M0 1Q3 0 1 -2Q-4 -3 -4 2Q-1 8 5 4Q9 -3 2 -7Q-4 -8 -7 -3", LineColor, 2),
        _ => DrawOpenEye(c, mood == Bone.Shout),
    };

    private Canvas DrawOpenEye(Canvas c, bool isFierce)
    {
        if (Eyes == Eyes.Embers) return c.Glow(0, 0, 13, Iris, 0.6f).Shape("M-7 1L7 -5Q8 6 0 6Q-5 6 -7 1Z", Fill.Vertical(White, Iris), 0);
        if (Eyes == Eyes.Beads) return isFierce ? c.Spot(0, 0, 4.6f, 6, Ink).Line("M-6 -6L6 -10") : c.Spot(0, 0, 4.6f, 6, Ink);

        // Lid heights at the nose and at the temple. A shout borrows the angry lids, so Lashes
        // then gives inner = -2.5 and returns with the heavy lid line, without lashes. At -12 the
        // lid lies above the iris, whose top is at -8, and hides nothing.
        var (inner, outer) = (isFierce ? Eyes.Angry : Eyes) switch
        {
            Eyes.Angry => (-2.5f, -8f),
            Eyes.Keen => (-5f, -7.5f),
            Eyes.Sleepy => (-2.5f, -2f),
            _ => (-12f, -12f),
        };
        c.Clipped($"M-9 {inner}L9 {outer}V12H-9Z", c => c
            .Ellipse(0, 0, 6, 8, Fill.Vertical(Ink, Iris), 1.8f)
            .Spot(0, 4.2f, 4, 2.8f, Brushwork.Tint(Iris, 0.35f))
            .Spot(0, -0.5f, 2.8f, 3.8f, Ink));
        if (inner > -12) return c.Line($"M-7 {inner - 0.4f}L8 {outer}", width: 3.2f);
        return Eyes == Eyes.Lashes ? c.Line("M-5 -6Q1 -11 6 -5L10 -7M6 -3L9 -2", width: 2.4f) : c.Line("M-5 -6Q0 -10 6 -5", width: 2.4f);
    }

    private void DrawGlints(Canvas c)
    {
        var y = Eyes is Eyes.Sleepy or Eyes.Angry ? 0.5f : -2.4f;
        var radius = Eyes is Eyes.Round or Eyes.Lashes ? 2.5f : 1.9f;
        c.Spot(-EyeOffset + 1.8f, y, radius, radius, White).Spot(EyeOffset + 1.8f, y, radius, radius, White);
    }

    /// <summary>
    /// The order of the arms matters: the fanged shout must precede the general one, and once
    /// Shout, Happy, Hurt and Dizzy are matched, the later arms serve as the resting mouths of Calm
    /// and Blink.
    /// </summary>
    private void DrawMouth(Canvas c, Bone mood) => _ = (mood, Mouth) switch
    {
        (Bone.Shout or Bone.Happy, Mouth.Fangs) => Open(c, "M-10 -2H10Q9 10 0 10Q-9 10 -10 -2Z")
            .Shape("M-8 -2l2 6l3 -6ZM8 -2l-2 6l-3 -6Z", White, 1),
        (Bone.Shout, _) => Open(c, "M-5 0Q0 -4 5 0Q6 8 0 8Q-6 8 -5 0Z"),
        (Bone.Happy, _) or (Bone.Calm or Bone.Blink, Mouth.Grin) => Open(c, "M-6 -1H6Q5 7 0 7Q-5 7 -6 -1Z"),
        (Bone.Hurt or Bone.Dizzy, _) => c.Line("M-6 3Q-3 -1 0 2Q3 5 6 1", width: 2.2f),
        (_, Mouth.Smirk) => c.Line("M-4 2Q2 4 6 -1", width: 2.2f),
        (_, Mouth.Cat) => c.Line("M-7 0Q-4 5 0 0Q4 5 7 0", width: 2.2f),
        (_, Mouth.Frown) => c.Line("M-6 4Q0 -2 6 4", width: 2.4f),
        (_, Mouth.Fangs) => c.Shape("M-8 1l2 6l3 -5ZM8 1l-2 6l-3 -5Z", Fill.Solid(White), 1.5f).Line("M-10 -1Q0 5 10 -1", width: 2.4f),
        _ => c.Line("M-5 0Q0 5 5 0", width: 2.2f),
    };

    /// <summary>
    /// The same path is filled, then clips the tongue, then is outlined last so that the tongue
    /// can't cover the line.
    /// </summary>
    private static Canvas Open(Canvas c, string lips) =>
        c.Shape(lips, Fill.Solid(Throat), 0).Clipped(lips, c => c.Spot(0, 8, 5, 4.5f, Coral)).Shape(lips, Fill.None, 2);
}
