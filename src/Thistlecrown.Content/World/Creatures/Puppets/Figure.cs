using SkiaSharp;

namespace Thistlecrown.Content;

/// <summary>The joints that a puppet may have. Each becomes an object of this name, so effects can be attached to it.</summary>
public enum Bone
{
    Figure, LeftLeg, RightLeg, Body, Cape, LeftWing, RightWing, Trail, Arm, Weapon, Missile, OffArm, Head, Hair,
    Calm, Blink, Shout, Hurt, Happy, Dizzy,
}

/// <summary>
/// A puppet on paper: its pieces from back to front and the pins they turn on. The origin lies between the feet, y runs down
/// and the figure looks to the right.
/// </summary>
public sealed class Figure
{
    private readonly List<FigurePiece> pieces = [];
    private readonly Dictionary<Bone, Vector2> pins = new() { [Bone.Figure] = Vector2.Zero };

    public IReadOnlyList<FigurePiece> Pieces => pieces;

    /// <summary>How much larger than drawn it stands in the world.</summary>
    public float Size { get; init; } = 1;

    /// <summary>Hangs in the air instead of walking.</summary>
    public bool Hovers { get; init; }

    /// <summary>How far its arms swing, next to a person's: less if they are held up at rest, more if they hang.</summary>
    public float ArmSwing { get; init; } = 1;

    /// <summary>The square that the head picture shows, by its centre and side.</summary>
    public (float X, float Y, float Side) Closeup { get; init; } = (4, -83, 106);

    public static Bone ParentOf(Bone bone) => bone switch
    {
        Bone.LeftLeg or Bone.RightLeg or Bone.Body or Bone.Trail => Bone.Figure,
        Bone.Weapon => Bone.Arm,
        Bone.Missile => Bone.Weapon,
        >= Bone.Hair => Bone.Head,
        _ => Bone.Body,
    };

    /// <summary>Whether only some clips show what is on this bone.</summary>
    public static bool IsTuckedAway(Bone bone) => bone is Bone.Trail or > Bone.Calm;

    public Vector2 PinOf(Bone bone) => pins.TryGetValue(bone, out var pin) ? pin : PinOf(ParentOf(bone));

    public Figure Pin(Bone bone, float x, float y)
    {
        pins[bone] = new(x, y);
        return this;
    }

    public Figure Add(Bone bone, Action<Canvas> draw)
    {
        pieces.Add(new(bone, draw));
        return this;
    }

    public Figure Add(Bone bone, float x, float y, Action<Canvas> draw) => Pin(bone, x, y).Add(bone, draw);

    /// <summary>Adds a piece that is drawn with its pin as the origin.</summary>
    public Figure Hang(Bone bone, float x, float y, Action<Canvas> draw, bool flip = false) =>
        Add(bone, x, y, c => c.At(x, y, draw, flip: flip));

    /// <summary>Adds a right-hand piece and its mirror image, <paramref name="x"/> to either side of the middle.</summary>
    public Figure Pair(Bone left, Bone right, float x, float y, Action<Canvas> draw) =>
        Hang(left, -x, y, draw, flip: true).Hang(right, x, y, draw);

    /// <summary>Adds every expression of a face, about the point between its eyes.</summary>
    public Figure Add(Face face, float x, float y, float scale = 1)
    {
        foreach (var mood in Face.Moods) Add(mood, x, y, c => c.At(x, y, c => face.Draw(c, mood), scale));
        return this;
    }

    /// <summary>Adds the streak that a swing leaves in the air.</summary>
    public Figure AddTrail(int color, float x = 30, float y = -56) => Hang(Bone.Trail, x, y, c => c
        .Shape("M8 -62C76 -60 98 6 58 50C62 6 48 -40 8 -62Z", Fill.Solid(color).Alpha(0.15f, 0.8f), 0)
        .Shape("M30 -55C72 -40 86 8 56 50C74 8 64 -32 30 -55Z", Fill.Solid(Palette.White).Alpha(0.3f, 1), 0));

    public Figure AtRest(Func<FigurePiece, bool>? keep = null)
    {
        var still = new Figure();
        still.pieces.AddRange(pieces.Where(piece => !IsTuckedAway(piece.Bone) && (keep?.Invoke(piece) ?? true)));
        return still;
    }

    public void Draw(Canvas canvas) => pieces.ForEach(piece => piece.Draw(canvas));

    public SKRectI Measure() => new FigurePiece(Bone.Figure, Draw).Measure();
}
