using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>
/// Gathers what each camera sees, sorts it and has it drawn into a list. It keeps its buffers from frame to frame, and what each camera
/// found in the scene for as long as the scene keeps its shape: no object, component or switch has come, gone or changed in between.
/// </summary>
internal sealed class FrameBuilder
{
    private const int NoFigure = -1;

    /// <summary>Enough of a drawable for its order and its own fields.</summary>
    private const int DrawableLines = 3;

    /// <summary>How many moves per entry the sort may make from the last frame's order before it sorts from scratch.</summary>
    private const int MovesPerEntry = 4;

    private readonly DrawList list = new();
    private readonly List<Sight> sights = [];
    private readonly Sight fresh = new();
    private readonly Comparison<int> byOrder;
    private List<Entry> entries = [];
    private List<Figure> figures = [];
    private bool metHider;

    public FrameBuilder() => byOrder = Compare;

    public DrawList Build()
    {
        list.Clear();
        var cameras = SceneCamera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (i == sights.Count) sights.Add(new());
            BuildPass(cameras[i], sights[i]);
        }
        TextureWork.Finish();
        return list;
    }

    private void BuildPass(SceneCamera camera, Sight sight)
    {
        if (sight.StillHolds(camera)) Refresh(sight, camera);
        else Gather(sight, camera);
        if (Display.ChecksKeptSights && sight.StillHolds(camera)) Check(sight, camera);

        (entries, figures) = (sight.Entries, sight.Figures);
        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < all.Length; i++)
        {
            if (i + CacheLines.Ahead < all.Length) CacheLines.Fetch(all[i + CacheLines.Ahead].Drawable, DrawableLines);
            if (i + CacheLines.Ahead / 2 < all.Length) FetchOrderParts(all[i + CacheLines.Ahead / 2]);
            SetOrder(ref all[i], camera);
        }
        Sort(sight.Order);

        list.BeginPass(camera);
        var order = CollectionsMarshal.AsSpan(sight.Order);
        for (var i = 0; i < order.Length; i++)
        {
            if (i + CacheLines.Ahead < order.Length) CacheLines.Fetch(all[order[i + CacheLines.Ahead]].Drawable, DrawableLines);
            if (i + CacheLines.Ahead / 2 < order.Length) all[order[i + CacheLines.Ahead / 2]].Drawable.FetchParts();
            Draw(all[order[i]], camera);
        }
    }

    // What ordering an entry reads besides the drawable itself: a part of a figure its material's queue, anything else its place.
    private static void FetchOrderParts(in Entry entry)
    {
        if (entry.Figure == NoFigure) CacheLines.Fetch(entry.Drawable.Owner, SceneObject.CacheLineCount);
        else if (entry.Drawable is ModelView model) CacheLines.Fetch(model.BaseMaterial);
    }

    /// <summary>Walks the scene for what a camera sees.</summary>
    private void Gather(Sight sight, SceneCamera camera)
    {
        (entries, figures, metHider) = (sight.Entries, sight.Figures, false);
        entries.Clear();
        figures.Clear();
        sight.Cutouts.Clear();
        var shape = SceneObject.TreeVersion;
        var roots = Stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Active && (roots[i].SubtreeLayers & camera.LayerMask) != 0) Gather(roots[i], camera, sight, null, NoFigure);
        }

        // What a layout hides follows its rows' places, which change without changing the scene's shape.
        var holds = !metHider && shape == SceneObject.TreeVersion;
        (sight.Camera, sight.LayerMask, sight.TreeVersion) = (camera, camera.LayerMask, holds ? shape : Sight.NoVersion);
    }

    /// <summary>The same things are drawn as in the last frame; only the figures' places and turns are new.</summary>
    private void Refresh(Sight sight, SceneCamera camera)
    {
        (entries, figures) = (sight.Entries, sight.Figures);
        figures.Clear();
        var cutouts = CollectionsMarshal.AsSpan(sight.Cutouts);
        for (var i = 0; i < cutouts.Length; i++)
        {
            if (i + CacheLines.Ahead < cutouts.Length) CacheLines.Fetch(cutouts[i + CacheLines.Ahead]);
            if (i + CacheLines.Ahead / 2 < cutouts.Length) CacheLines.Fetch(cutouts[i + CacheLines.Ahead / 2].Owner,
                SceneObject.CacheLineCount);
            figures.Add(FigureOf(cutouts[i], camera));
        }

        var all = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < all.Length; i++)
        {
            if (i + CacheLines.Ahead < all.Length) CacheLines.Fetch(all[i + CacheLines.Ahead].Drawable, DrawableLines);
            NoteLowestOrder(all[i].Drawable, all[i].Figure);
        }
    }

    /// <summary>Walks the scene afresh beside what was kept, and logs an error where the kept sight misses a change.</summary>
    private void Check(Sight sight, SceneCamera camera)
    {
        Gather(fresh, camera);
        if (CollectionsMarshal.AsSpan(fresh.Entries).SequenceEqual(CollectionsMarshal.AsSpan(sight.Entries), SameThing.Instance)
            && fresh.Cutouts.SequenceEqual(sight.Cutouts)) return;

        Log.Error($"{camera.Owner.Name} kept what it saw in the last frame, although the scene had changed since.");
        sight.Take(fresh);
    }

    private void Gather(SceneObject thing, SceneCamera camera, Sight sight, IDrawScope? scope, int figure)
    {
        IHidesChildren? hider = null;
        if (thing.DrawRoles != DrawRoles.None) hider = GatherComponents(thing, camera, sight, ref scope, ref figure);

        var (children, layers) = (thing.ChildList, camera.LayerMask);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active || (child.SubtreeLayers & layers) == 0 || (hider != null && hider.Hides(child, camera))) continue;

            Gather(child, camera, sight, scope, figure);
        }
    }

    /// <summary>Adds what an object draws, and gives what hides some of its children from the camera, if anything does.</summary>
    private IHidesChildren? GatherComponents(SceneObject thing, SceneCamera camera, Sight sight, ref IDrawScope? scope, ref int figure)
    {
        var isSeen = camera.Sees(thing.Layer);
        var components = thing.ComponentList;
        IHidesChildren? hider = null;
        var found = DrawRoles.None;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var roles = component.DrawRoles;
            if (roles == DrawRoles.None || !component.Enabled) continue;

            found |= roles;
            if ((roles & DrawRoles.Figure) != 0) figure = AddFigure((Cutout)component, camera, sight);
            else if (isSeen && (roles & DrawRoles.Scope) != 0) scope = (IDrawScope)component;
            if ((roles & DrawRoles.Hider) != 0) (hider, metHider) = ((IHidesChildren)component, true);
        }
        for (var i = 0; isSeen && (found & DrawRoles.Drawn) != 0 && i < components.Count; i++)
        {
            if ((components[i].DrawRoles & DrawRoles.Drawn) != 0 && components[i].Enabled) Add((Drawable)components[i], scope, figure);
        }
        return hider;
    }

    private int AddFigure(Cutout cutout, SceneCamera camera, Sight sight)
    {
        sight.Cutouts.Add(cutout);
        figures.Add(FigureOf(cutout, camera));
        return figures.Count - 1;
    }

    private static Figure FigureOf(Cutout cutout, SceneCamera camera) =>
        new(cutout.SortingOrder, ModelView.SortingDistance(camera, cutout.Owner), cutout.TurnFor(camera));

    private void Add(Drawable drawable, IDrawScope? scope, int figure)
    {
        if (drawable is not ModelView)
        {
            entries.Add(new Entry(drawable, null, NoFigure));
            return;
        }

        entries.Add(new Entry(drawable, scope, figure));
        NoteLowestOrder(drawable, figure);
    }

    // A figure sorts among other things by the lowest order of its sprites, which clips may change from frame to frame.
    private void NoteLowestOrder(Drawable drawable, int figure)
    {
        if (figure == NoFigure || drawable is not SpriteView sprite) return;

        ref var lowest = ref CollectionsMarshal.AsSpan(figures)[figure].LowestOrder;
        lowest = Math.Min(lowest, sprite.SortingOrder);
    }

    private void SetOrder(ref Entry entry, SceneCamera camera)
    {
        // A part of a figure sorts by the figure's distance, so its own isn't measured.
        var order = entry.Figure != NoFigure ? ((ModelView)entry.Drawable).OrderInFigure : entry.Drawable.OrderFor(camera);
        if (entry.Figure != NoFigure)
        {
            ref var figure = ref CollectionsMarshal.AsSpan(figures)[entry.Figure];
            order = new DrawOrder(figure.SortingOrder, order.Queue, figure.Distance, figure.LowestOrder, entry.Figure, order.SortingOrder);
        }

        entry.Order = order;
        if (entry.Scope == null) return;

        // What lies under a model keeps its low queue within the scope; any other queue was chosen to sort against widgets.
        var place = entry.Scope.OrderOfModels(camera);
        var followsScope = order.Queue is RenderQueues.Standard or RenderQueues.GroundMarks;
        entry.Order = followsScope ? place : place with { Queue = order.Queue };
        entry.OrderInScope = order;
    }

    /// <summary>
    /// Puts the entries in their order, starting from the order of the pass in the last frame, which mostly still holds: then an
    /// insertion sort needs one sweep. The order is total, so where the sort starts changes nothing in where it ends.
    /// </summary>
    private void Sort(List<int> sorted)
    {
        if (sorted.Count != entries.Count)
        {
            sorted.Clear();
            for (var i = 0; i < entries.Count; i++) sorted.Add(i);
        }

        var order = CollectionsMarshal.AsSpan(sorted);
        var movesLeft = order.Length * MovesPerEntry;
        for (var i = 1; i < order.Length; i++)
        {
            var (moving, place) = (order[i], i);
            for (; place > 0 && Compare(order[place - 1], moving) > 0; place--) order[place] = order[place - 1];
            order[place] = moving;

            movesLeft -= i - place;
            if (movesLeft >= 0) continue;

            sorted.Sort(byOrder);
            return;
        }
    }

    private int Compare(int a, int b)
    {
        var all = CollectionsMarshal.AsSpan(entries);
        var result = all[a].Order.CompareTo(all[b].Order);
        if (result == 0) result = (all[a].Scope != null).CompareTo(all[b].Scope != null);
        if (result == 0) result = all[a].OrderInScope.CompareTo(all[b].OrderInScope);
        return result != 0 ? result : a - b;
    }

    private void Draw(in Entry entry, SceneCamera camera)
    {
        ref readonly var matrix = ref entry.Drawable.Owner.WorldMatrix;
        if (entry.Figure == NoFigure) list.BeginDrawable(matrix);
        else list.BeginDrawable(matrix * CollectionsMarshal.AsSpan(figures)[entry.Figure].Turn);
        if (entry.Scope != null)
        {
            list.Clip = entry.Scope.ClipOfModels(camera);
            list.Tint = Color.White.WithAlpha(entry.Scope.OpacityOfModels);
        }

        try
        {
            entry.Drawable.Draw(list);
        }
        catch (Exception exception)
        {
            Log.Error($"Drawing {entry.Drawable.Owner.Name} failed: {exception}");
        }
    }

    /// <summary>Something to draw in this frame, with its place in the order.</summary>
    private record struct Entry(Drawable Drawable, IDrawScope? Scope, int Figure)
    {
        public DrawOrder Order;
        public DrawOrder OrderInScope;
    }

    /// <summary>A model whose pieces are sorted and turned as one.</summary>
    private record struct Figure(int SortingOrder, float Distance, Matrix4x4 Turn)
    {
        public int LowestOrder = int.MaxValue;
    }

    /// <summary>
    /// What a camera found in the scene: the things to draw, the figures among them, and the order of the last frame. It holds for the
    /// same camera while the scene keeps its shape, unless a layout hid some of it.
    /// </summary>
    private sealed class Sight
    {
        public const int NoVersion = -1;

        public readonly List<Entry> Entries = [];
        public readonly List<Figure> Figures = [];
        public readonly List<Cutout> Cutouts = [];
        public readonly List<int> Order = [];
        public SceneCamera? Camera;
        public int LayerMask;
        public int TreeVersion = NoVersion;

        public bool StillHolds(SceneCamera camera) =>
            TreeVersion != NoVersion && TreeVersion == SceneObject.TreeVersion
            && ReferenceEquals(Camera, camera) && LayerMask == camera.LayerMask;

        public void Take(Sight other)
        {
            Entries.Clear();
            Entries.AddRange(other.Entries);
            Figures.Clear();
            Figures.AddRange(other.Figures);
            Cutouts.Clear();
            Cutouts.AddRange(other.Cutouts);
        }
    }

    /// <summary>Two entries are the same when they draw the same thing in the same scope and figure.</summary>
    private sealed class SameThing : IEqualityComparer<Entry>
    {
        public static readonly SameThing Instance = new();

        public bool Equals(Entry a, Entry b) =>
            ReferenceEquals(a.Drawable, b.Drawable) && ReferenceEquals(a.Scope, b.Scope) && a.Figure == b.Figure;

        public int GetHashCode(Entry entry) => entry.Drawable.GetHashCode();
    }
}
