using System.Runtime.InteropServices;

namespace Thistlecrown.Client;

/// <summary>
/// Fades a panel of the battle screen while a unit stands under it. The camera frames the unit whose turn it is, so the field's first
/// and last rows and columns often lie under the screen's edges, where the panels are.
/// </summary>
public sealed class PanelYield : Component
{
    /// <summary>
    /// How faint a panel turns over a unit: enough to see the unit through it, and still plainly alive to press. Fainter, its buttons
    /// would read as switched off.
    /// </summary>
    public const float YieldedAlpha = 0.6f;

    private const float FadesPerSecond = 6;

    /// <summary>How far a unit's bar hangs below its feet, in world units; a figure reaches out half a cell to either side.</summary>
    private const float Reach = 0.35f;

    // The units' boxes serve every panel of a frame, and change only as the units and the camera move.
    private static List<Rect> unitBoxes = [];
    private static List<Rect> lastUnitBoxes = [];
    private static List<CCreatureBase> standing = [];
    private static int unitBoxesFrame = -1;

    // Counts the frames in which the units' boxes came out otherwise than in the frame before, so that a panel whose own parts
    // stayed as they were keeps its answer while the units stand still.
    private static int unitBoxesVersion;

    // What the boxes were found from: the eye's view, and each unit with the placements of its feet and of its bar.
    private static (SceneCamera? Eye, int Placement, bool Flat, float HalfHeight, float FieldOfView, Vector2 Screen) boxesSeenBy;
    private static List<(CCreatureBase Unit, SceneObject Feet, int FeetPlacement, SceneObject Head, int HeadPlacement)> boxedUnits = [];

    private readonly List<Rect> parts = [];
    private Widget? widget;

    // What the parts were found from: the panel's shape and place, and the camera's view.
    private (SceneCamera? Camera, int CameraPlace, bool Flat, float HalfHeight, float FieldOfView, Vector2 Screen, int Shape,
        int Place) partsOf;
    private int overlapOfBoxes = -1;
    private bool overlaps;

    protected override void OnFrame()
    {
        if (widget == null) widget = Owner.GetOrAdd<Widget>();
        var target = IsOverAUnit() ? YieldedAlpha : 1;
        if (widget.Alpha != target) widget.Alpha = Maths.Approach(widget.Alpha, target, FadesPerSecond * Clock.RealDelta);
    }

    private bool IsOverAUnit()
    {
        var (battle, camera, eye) = (InGameBase.Current, SceneCamera.ForLayer(Owner.Layer), SceneCamera.Main);
        if (battle == null || battle.IsLoading || camera == null || eye == null || !eye.IsOrthographic) return false;
        FindUnitBoxes(battle.spawnManager, eye);
        if (unitBoxes.Count == 0) return false;

        if (FindShownParts(camera) || overlapOfBoxes != unitBoxesVersion) (overlaps, overlapOfBoxes) = (Overlaps(), unitBoxesVersion);
        return overlaps;
    }

    private bool Overlaps()
    {
        foreach (var part in parts)
        {
            foreach (var box in unitBoxes)
                if (!part.Intersect(box).IsEmpty) return true;
        }
        return false;
    }

    private static void FindUnitBoxes(SpawnManager spawns, SceneCamera eye)
    {
        if (unitBoxesFrame == Clock.Frame) return;

        unitBoxesFrame = Clock.Frame;
        spawns.CollectStandingUnits(standing);
        var seenBy = (eye, eye.Owner.PlacementVersion, eye.IsOrthographic, eye.HalfViewHeight, eye.FieldOfView, Display.Size);
        if (seenBy == boxesSeenBy && StandAsBoxed())
        {
            standing.Clear();
            return;
        }

        boxesSeenBy = seenBy;
        (lastUnitBoxes, unitBoxes) = (unitBoxes, lastUnitBoxes);
        unitBoxes.Clear();
        boxedUnits.Clear();

        // The eye's turn is the same for every unit, and is found by a walk up its parents.
        var (up, right) = (eye.Owner.Up, eye.Owner.Right);
        foreach (var unit in standing)
        {
            unitBoxes.Add(BoxOf(unit, eye, up, right));
            var (feet, head) = (unit.baseGameObject, HeadOf(unit));
            boxedUnits.Add((unit, feet, feet.PlacementVersion, head, head.PlacementVersion));
        }
        standing.Clear();
        if (!CollectionsMarshal.AsSpan(unitBoxes).SequenceEqual(CollectionsMarshal.AsSpan(lastUnitBoxes))) unitBoxesVersion++;
    }

    /// <summary>Whether the same units stand as when their boxes were found, none of them moved.</summary>
    private static bool StandAsBoxed()
    {
        if (standing.Count != boxedUnits.Count) return false;

        for (var i = 0; i < standing.Count; i++)
        {
            var (unit, feet, feetPlacement, head, headPlacement) = boxedUnits[i];
            if (!ReferenceEquals(unit, standing[i]) || !ReferenceEquals(unit.baseGameObject, feet) || feet.PlacementVersion != feetPlacement
                || !ReferenceEquals(HeadOf(unit), head) || head.PlacementVersion != headPlacement) return false;
        }
        return true;
    }

    private static SceneObject HeadOf(CCreatureBase unit) => unit.creatureHUD != null ? unit.creatureHUD.Owner : unit.baseGameObject;

    // What the panel shows, part by part. A panel that only holds its parts is laid out around room for some that may be hidden.
    // False when they are the ones found before.
    private bool FindShownParts(SceneCamera camera)
    {
        var from = (camera, camera.Owner.PlacementVersion, camera.IsOrthographic, camera.HalfViewHeight, camera.FieldOfView, Display.Size,
            Owner.ShapeVersion, Owner.PlacementVersion);
        if (from == partsOf) return false;

        partsOf = from;
        parts.Clear();
        if (widget is SpriteWidget) parts.Add(Geometry.OnScreen(widget.LocalRect, Owner, camera));
        foreach (var part in Owner.Children)
        {
            if (part.Active && Geometry.BoundsOf(part, Owner) is { } bounds) parts.Add(Geometry.OnScreen(bounds, Owner, camera));
        }
        return true;
    }

    /// <summary>The screen pixels from a unit's bar at its feet up to the top of its head, one cell wide.</summary>
    public static Rect BoxOf(CCreatureBase unit, SceneCamera camera) => BoxOf(unit, camera, camera.Owner.Up, camera.Owner.Right);

    private static Rect BoxOf(CCreatureBase unit, SceneCamera camera, Vector3 up, Vector3 right)
    {
        var (feet, head) = (unit.baseGameObject.Position, HeadOf(unit).Position);
        var (low, high) = (camera.WorldToScreen(feet - up * Reach), camera.WorldToScreen(head));
        var side = camera.WorldToScreen(feet + right).X - camera.WorldToScreen(feet).X;
        return Rect.Between(new(MathF.Min(low.X, high.X) - side, MathF.Min(low.Y, high.Y)),
            new(MathF.Max(low.X, high.X) + side, MathF.Max(low.Y, high.Y)));
    }
}
