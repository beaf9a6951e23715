/*
 * Turns a tree of pieces into positions and sizes on their scene objects. Build measures the root
 * on both axes and calls Place, which works in the piece's own unscaled units, sets its position,
 * and then places its children by its flow, each through Place again. The component fitting and
 * the WhenPlaced actions come last, so children finish before their parent. Positions are centres
 * relative to the parent's centre, with y upwards.
 */
namespace Thistlecrown.Content;

// Sizes are measured from the leaves up and handed out from the root down. What doesn't fit is squeezed, so nothing overlaps.
public sealed partial class Piece
{
    private const int X = 0;
    private const int Y = 1;

    private Action<Vector2>? whenPlaced;

    /// <summary>
    /// Where a label's text lies across its box: as told, else towards its dock or its parent's side, else leading in a row.
    /// </summary>
    internal Vector2 TextDirection =>
        new(alignment[X] ?? dock?.Direction().X ?? Parent?.alignment[X] ?? (Parent?.flow == Flow.Row ? -1 : 0), alignment[Y] ?? 0);

    /// <summary>
    /// The root counts as zero wherever it is docked, so this is the distance from the root's
    /// centre. It reads positions already set, so ancestors must be placed first.
    /// </summary>
    private Vector2 PlaceInTemplate => Parent == null ? default : Parent.PlaceInTemplate + Object.LocalPosition.AsVector2();

    private int? MainAxis => flow switch { Flow.Row => X, Flow.Column => Y, _ => null };

    /// <summary>
    /// Children left out here add nothing to their parent's measure or stretch, but Place still
    /// positions them.
    /// </summary>
    private List<Piece> Flowing => children.FindAll(child => !child.floats && !(flow == Flow.Stack && child.isPlacedByHand));

    /// <summary>Runs once the piece and its children have their places, with the piece's size.</summary>
    public Piece WhenPlaced(Action<Vector2> action)
    {
        whenPlaced += action;
        return this;
    }

    /// <summary>Lays the piece out as the root of a template and gives its object.</summary>
    public SceneObject Build()
    {
        var size = new Vector2(Measure(X), Measure(Y));
        // A docked root keeps the margin from the screen's edge: 200 wide and docked right, its
        // centre is at (1280 - 200) / 2 - 16 = 524.
        Place(dock == null ? default : dock.Value.Direction() * ((Kit.ScreenSize - size) / 2 - new Vector2(Kit.Margin)), size);
        foreach (var part in Object.Subtree()) part.Layer = (int)enRenderLayer.UI;
        return Object;
    }

    private float Measure(int axis) => scale * (fixedSize[axis] ?? Math.Max(LeastSize[axis], MeasureContent(axis) + 2 * padding[axis]));

    private float MeasureContent(int axis)
    {
        var lengths = Flowing.ConvertAll(child => child.Measure(axis));
        if (lengths.Count == 0) return 0;
        if (axis == MainAxis) return lengths.Sum() + gap * (lengths.Count - 1);
        return flow == Flow.Grid ? (lengths.Max() + gap) * GridCells[axis] - gap : lengths.Max();
    }

    /// <summary>
    /// A part-filled last row counts in full: five children in two columns make three rows.
    /// </summary>
    private Vector2 GridCells => new(Columns, MathF.Ceiling((float)Flowing.Count / Columns));

    /// <summary>Its claim on free space. A box without a size of its own stretches when something in it does.</summary>
    private float Share(int axis)
    {
        // A fixed size without a stretch of its own gives 0 here, whatever its children claim.
        if (fixedSize[axis] != null || stretch[axis] > 0) return stretch[axis];
        return Flowing.Any(child => child.Share(axis) > 0) ? 1 : 0;
    }

    private void Place(Vector2 centre, Vector2 size)
    {
        size /= scale;
        if (!floats && Parent != null) centre += Parent.ContentShift;
        if (KeepsShape && fixedSize is [{ } w, { } h]) size = new Vector2(w, h) * Math.Min(size.X / w, size.Y / h);
        size = Vector2.Round(Vector2.Max(size, Vector2.Zero));
        // Set before the children are placed, because a full-screen child reads it through
        // PlaceInTemplate to cancel it out.
        Object.LocalPosition = new(Vector2.Round((centre + offset) * 2) / 2, 0);

        var room = size - 2 * padding;
        if (MainAxis is { } axis) PlaceInLine(axis, room);
        else if (flow == Flow.Grid) PlaceInGrid(room);
        foreach (var child in children)
        {
            if (child.floats) child.PlaceWithin(child.isFullScreen ? -PlaceInTemplate : default, size);
            else if (flow == Flow.Stack) child.PlaceWithin(default, room);
        }

        FitComponents(size);
        whenPlaced?.Invoke(size);
    }

    private void PlaceWithin(Vector2 centre, Vector2 room)
    {
        var size = new Vector2(LengthWithin(X, room), LengthWithin(Y, room));
        Place(centre + new Vector2(SideWithin(X), SideWithin(Y)) * (room - size) / 2, size);
    }

    private float LengthWithin(int axis, Vector2 room)
    {
        if (Share(axis) > 0) return room[axis];
        // Only children of a line or grid are cut to the room; in a stack, or floating, a piece
        // keeps its measure and may stick out.
        return Parent!.flow == Flow.Stack || floats ? Measure(axis) : Math.Min(Measure(axis), room[axis]);
    }

    private float SideWithin(int axis) => dock?.Direction()[axis] ?? (floats ? 0 : Parent!.alignment[axis] ?? 0);

    private void PlaceInLine(int axis, Vector2 room)
    {
        var line = Flowing;
        var gaps = gap * (line.Count - 1);
        var lengths = Divide(line, axis, room[axis] - gaps);
        var used = lengths.Sum() + gaps;
        var forward = axis == X ? 1 : -1;
        // The line's starting edge: with 100 of room, 60 used and alignment -1, a row starts at
        // -20 - 30 = -50.
        var cursor = (alignment[axis] ?? 0) * (room[axis] - used) / 2 - forward * used / 2;

        foreach (var (child, length) in line.Zip(lengths))
        {
            var (centre, size) = (Vector2.Zero, Vector2.Zero);
            var across = 1 - axis;
            (size[axis], size[across]) = (length, child.LengthWithin(across, room));
            (centre[axis], centre[across]) = (cursor + forward * length / 2, child.SideWithin(across) * (room[across] - size[across]) / 2);
            child.Place(centre, size);
            cursor += forward * (length + gap);
        }
    }

    private static float[] Divide(List<Piece> line, int axis, float room)
    {
        var lengths = line.Select(child => child.Measure(axis)).ToArray();
        var needed = lengths.Sum();
        // Everything shrinks in proportion, stretching or not: needing 200 in 100 halves each
        // length.
        if (needed > room) return [.. lengths.Select(length => length * Math.Max(0, room) / Math.Max(1, needed))];

        // The neediest go first: one whose share would be less than it needs keeps what it needs, and the others divide the rest.
        var stretching = Enumerable.Range(0, line.Count).Where(i => line[i].Share(axis) > 0)
            .OrderByDescending(i => lengths[i] / line[i].Share(axis)).ToList();
        var free = room - needed + stretching.Sum(i => lengths[i]);
        var shares = stretching.Sum(i => line[i].Share(axis));
        foreach (var i in stretching)
        {
            // With 260 free for equal shares needing 200 and 20, the first keeps 200 and the
            // second gets 60. In the reverse order they would take 130 and 200, overrunning the
            // line.
            lengths[i] = Math.Max(lengths[i], free * line[i].Share(axis) / shares);
            free -= lengths[i];
            shares -= line[i].Share(axis);
        }
        return lengths;
    }

    private void PlaceInGrid(Vector2 room)
    {
        var used = room;
        foreach (var axis in (int[])[X, Y])
        {
            if (Flowing.All(child => child.Share(axis) == 0)) used[axis] = Math.Min(room[axis], MeasureContent(axis));
        }

        // Each cell brings one gap, so one is added for the last: 98 used over three rows with gap
        // 4 gives a pitch of 34 and cells of 30.
        var pitch = (used + new Vector2(gap)) / GridCells;
        var cell = pitch - new Vector2(gap);
        var downwards = new Vector2(1, -1);
        var first = new Vector2(alignment[X] ?? 0, alignment[Y] ?? 0) * (room - used) / 2 + (cell - used) / 2 * downwards;
        foreach (var (index, child) in Flowing.Index())
            child.PlaceWithin(first + new Vector2(index % Columns, index / Columns) * pitch * downwards, cell);
    }
}
