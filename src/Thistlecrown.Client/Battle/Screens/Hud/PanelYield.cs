using System.Runtime.InteropServices;

namespace Thistlecrown.Client;

/// <summary>
/// Lets a unit that stands under a panel of the battle screen be seen through it: the part of the panel over the unit turns faint, and
/// the rest stays as it is, so that its buttons keep looking like buttons. The camera frames the unit whose turn it is, so the field's
/// first and last rows and columns often lie under the screen's edges, where the panels are. An obstacle is scenery, such as a stump,
/// and no panel turns faint for it: nothing of the field but the units shows over the controls.
/// </summary>
public sealed class PanelYield : Component
{
    /// <summary>Pixels that the window reaches beyond the unit on every side, so that its soft rim lies clear of the figure.</summary>
    public const float WindowMargin = 8;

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

    // The panel's parts on the screen: its own plate, and each of its children. Each part has a window of its own, so that a unit
    // under one button leaves its neighbours whole.
    private readonly List<(SceneObject Part, Rect Rect)> parts = [];

    // What the parts were found from: the panel's shape and place, and the camera's view.
    private (SceneCamera? Camera, int CameraPlace, bool Flat, float HalfHeight, float FieldOfView, Vector2 Screen, int Shape,
        int Place) partsOf;
    private int windowsOfBoxes = -1;

    protected override void OnFrame()
    {
        var (battle, camera, eye) = (InGameBase.Current, SceneCamera.ForLayer(Owner.Layer), SceneCamera.Main);
        if (battle == null || battle.IsLoading || camera == null || eye == null || !eye.IsOrthographic)
        {
            CloseWindows();
            return;
        }

        FindUnitBoxes(battle.spawnManager, eye);
        if (!FindShownParts(camera) && windowsOfBoxes == unitBoxesVersion) return;

        windowsOfBoxes = unitBoxesVersion;
        foreach (var (part, rect) in parts) part.GetOrAdd<SeeThrough>().Window = CoveredUnits(rect);
    }

    protected override void OnDeactivated() => CloseWindows();

    private void CloseWindows()
    {
        ForgetParts();
        (partsOf, windowsOfBoxes) = (default, -1);
    }

    private void ForgetParts()
    {
        foreach (var (part, _) in parts)
        {
            var seeThrough = part != null ? part.Get<SeeThrough>() : null;
            if (seeThrough != null) seeThrough.Window = null;
        }
        parts.Clear();
    }

    /// <summary>Around every unit that a part of the panel covers, with a margin for the window's soft rim.</summary>
    private static Rect? CoveredUnits(Rect part)
    {
        Rect? around = null;
        foreach (var box in unitBoxes)
        {
            if (part.Intersect(box).IsEmpty) continue;

            var grown = Rect.Between(box.Min - new Vector2(WindowMargin), box.Max + new Vector2(WindowMargin));
            around = around is { } so ? Rect.Between(Vector2.Min(so.Min, grown.Min), Vector2.Max(so.Max, grown.Max)) : grown;
        }
        return around;
    }

    private static void FindUnitBoxes(SpawnManager spawns, SceneCamera eye)
    {
        if (unitBoxesFrame == Clock.Frame) return;

        unitBoxesFrame = Clock.Frame;
        spawns.CollectStandingCreatures(standing);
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
        ForgetParts();
        if (Owner.Get<Widget>() is SpriteWidget own) parts.Add((Owner, Geometry.OnScreen(own.LocalRect, Owner, camera)));
        foreach (var part in Owner.Children)
        {
            if (part.Active && Geometry.BoundsOf(part, Owner) is { } bounds) parts.Add((part, Geometry.OnScreen(bounds, Owner, camera)));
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
