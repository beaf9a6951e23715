using System.Runtime.InteropServices;

namespace Thistlecrown.Engine;

/// <summary>Gathers what each camera sees, sorts it and has it drawn into a list. It keeps its buffers from frame to frame.</summary>
internal sealed class FrameBuilder
{
    private const int NoFigure = -1;

    /// <summary>How many moves per entry the sort may make from the last frame's order before it sorts from scratch.</summary>
    private const int MovesPerEntry = 4;

    private readonly DrawList list = new();
    private readonly List<Entry> entries = [];
    private readonly List<Figure> figures = [];
    private readonly List<List<int>> orderOfPasses = [];
    private readonly Comparison<int> byOrder;

    public FrameBuilder() => byOrder = Compare;

    public DrawList Build()
    {
        list.Clear();
        var cameras = SceneCamera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (i == orderOfPasses.Count) orderOfPasses.Add([]);
            BuildPass(cameras[i], orderOfPasses[i]);
        }
        TextureWork.Finish();
        return list;
    }

    private void BuildPass(SceneCamera camera, List<int> sorted)
    {
        entries.Clear();
        figures.Clear();
        var roots = Stage.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i].Active && (roots[i].SubtreeLayers & camera.LayerMask) != 0) Gather(roots[i], camera, null, NoFigure);
        }

        foreach (ref var entry in CollectionsMarshal.AsSpan(entries))
            SetOrder(ref entry, camera);
        Sort(sorted);

        list.BeginPass(camera);
        foreach (var index in sorted)
            Draw(CollectionsMarshal.AsSpan(entries)[index], camera);
    }

    private void Gather(SceneObject thing, SceneCamera camera, IDrawScope? scope, int figure)
    {
        IHidesChildren? hider = null;
        if (thing.DrawRoles != DrawRoles.None) hider = GatherComponents(thing, camera, ref scope, ref figure);

        var (children, layers) = (thing.ChildList, camera.LayerMask);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Active || (child.SubtreeLayers & layers) == 0 || (hider != null && hider.Hides(child, camera))) continue;

            Gather(child, camera, scope, figure);
        }
    }

    /// <summary>Adds what an object draws, and gives what hides some of its children from the camera, if anything does.</summary>
    private IHidesChildren? GatherComponents(SceneObject thing, SceneCamera camera, ref IDrawScope? scope, ref int figure)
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
            if ((roles & DrawRoles.Figure) != 0) figure = AddFigure((Cutout)component, camera);
            else if (isSeen && (roles & DrawRoles.Scope) != 0) scope = (IDrawScope)component;
            if ((roles & DrawRoles.Hider) != 0) hider = (IHidesChildren)component;
        }
        for (var i = 0; isSeen && (found & DrawRoles.Drawn) != 0 && i < components.Count; i++)
        {
            if ((components[i].DrawRoles & DrawRoles.Drawn) != 0 && components[i].Enabled) Add((Drawable)components[i], scope, figure);
        }
        return hider;
    }

    private int AddFigure(Cutout cutout, SceneCamera camera)
    {
        figures.Add(new Figure(cutout.SortingOrder, ModelView.SortingDistance(camera, cutout.Owner), cutout.TurnFor(camera)));
        return figures.Count - 1;
    }

    private void Add(Drawable drawable, IDrawScope? scope, int figure)
    {
        if (drawable is not ModelView model)
        {
            entries.Add(new Entry(drawable, null, NoFigure));
            return;
        }

        entries.Add(new Entry(drawable, scope, figure));
        if (figure == NoFigure || model is not SpriteView) return;

        ref var lowest = ref CollectionsMarshal.AsSpan(figures)[figure].LowestOrder;
        lowest = Math.Min(lowest, model.SortingOrder);
    }

    private void SetOrder(ref Entry entry, SceneCamera camera)
    {
        var order = entry.Drawable.OrderFor(camera);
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
        var matrix = entry.Drawable.Owner.WorldMatrix;
        list.BeginDrawable(entry.Figure == NoFigure ? matrix : matrix * figures[entry.Figure].Turn);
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
}
