namespace Thistlecrown.Content;

// What a template says about a piece's size and place. Piece.Layout.cs works the rest out.
public sealed partial class Piece
{
    private readonly Flow flow;
    private readonly float?[] fixedSize = [null, null];
    private readonly float?[] alignment = [null, null];
    private readonly float[] stretch = [0, 0];
    private Vector2 padding;
    private Vector2 offset;
    private Pivot? dock;
    private float gap = Kit.Spacing;
    private float scale = 1;
    private bool floats;
    private bool isFullScreen;
    private bool isPlacedByHand;

    /// <summary>The least size of a piece whose content says nothing about it.</summary>
    internal Vector2 LeastSize { get; set; }

    /// <summary>Moves the content off the middle, for a frame that is not symmetrical.</summary>
    internal Vector2 ContentShift { get; set; }

    internal int Columns { get; init; } = 1;

    /// <summary>Whether it shrinks in both directions when it is squeezed in one.</summary>
    internal bool KeepsShape { get; set; }

    /// <summary>Whether it stands for the whole screen, and so can be a window's root.</summary>
    internal bool IsScreen { get; init; }

    /// <summary>Whether the dialog around it takes it out of the content and pins it to its frame.</summary>
    internal Action<Piece>? PinToDialog { get; set; }

    internal float LeastWidth => Measure(X);

    /// <summary>A column that nothing has been said about, which a dialog may make its own.</summary>
    internal bool IsPlainColumn => flow == Flow.Column && Object.Components.Count == 0 && gap == Kit.Spacing && padding == default;

    public Piece Size(float width, float height) => Width(width).Height(height);

    public Piece Size(float side) => Size(side, side);

    public Piece Width(float width) => Fix(X, width);

    public Piece Height(float height) => Fix(Y, height);

    /// <summary>Takes the width that is free. In a row, wide pieces divide it by their shares.</summary>
    public Piece Wide(float share = 1) => Stretch(X, share);

    /// <summary>Takes the height that is free. In a column, tall pieces divide it by their shares.</summary>
    public Piece Tall(float share = 1) => Stretch(Y, share);

    public Piece Fill() => Wide().Tall();

    /// <summary>
    /// Scales it with all that is in it or will be, and the room it takes: for a slot whose icon is made at another size.
    /// </summary>
    public Piece Scale(float factor)
    {
        (scale, Object.LocalScale) = (factor, new(factor));
        return this;
    }

    /// <summary>Keeps the children away from the edges.</summary>
    public Piece Pad(float sides, float? ends = null)
    {
        padding = new(sides, ends ?? sides);
        return this;
    }

    /// <summary>The space between children.</summary>
    public Piece Gap(float space)
    {
        gap = space;
        return this;
    }

    /// <summary>Pushes the children, or a label's text, to the left.</summary>
    public Piece Left() => Align(X, -1);

    public Piece Center() => Align(X, 0);

    public Piece Right() => Align(X, 1);

    public Piece Top() => Align(Y, 1);

    public Piece Bottom() => Align(Y, -1);

    /// <summary>Moves it from where the layout puts it, which in a stack or window is the centre. Y is up.</summary>
    public Piece At(float x, float y)
    {
        (offset, isPlacedByHand) = (new(x, y), true);
        return this;
    }

    /// <summary>Sets it against an edge of its parent, inset by the given distances. A window keeps its margin besides.</summary>
    public Piece Dock(Pivot edge, float insetX = 0, float insetY = 0)
    {
        var inwards = -edge.Direction();
        dock = edge;
        return At(insetX * (inwards.X == 0 ? 1 : inwards.X), insetY * (inwards.Y == 0 ? 1 : inwards.Y));
    }

    /// <summary>Makes it coincide with the screen and take no room, wherever in a window it is written.</summary>
    internal Piece FullScreen()
    {
        isFullScreen = floats = true;
        return Size(Kit.ScreenSize.X, Kit.ScreenSize.Y);
    }

    private Piece Fix(int axis, float length)
    {
        (fixedSize[axis], stretch[axis]) = (length, 0);
        return this;
    }

    private Piece Stretch(int axis, float share)
    {
        (fixedSize[axis], stretch[axis]) = (null, share);
        return this;
    }

    private Piece Align(int axis, float direction)
    {
        alignment[axis] = direction;
        return this;
    }
}
