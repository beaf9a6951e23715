namespace Thistlecrown.Widgets;

public sealed partial class WidgetPanel
{
    /// <summary>A panel's render queue for each step of its depth, unless it sets one of its own.</summary>
    public const int QueuesPerDepth = 10;

    private static List<WidgetPanel> running = [];
    private static bool orderIsStale;

    private DrawOrder order;

    /// <summary>A panel of greater depth draws over one of less, and takes the pointer first.</summary>
    [field: Stored]
    public int Depth { get; set => Reorder(ref field, value); }

    /// <summary>How far above its parent panel this one lies when its own depth would put it beneath.</summary>
    [field: Stored]
    public int Lift { get; set => Reorder(ref field, value); } = 1;

    /// <summary>Counts before the depth, among all that a camera draws. Nested panels are at least as high.</summary>
    [field: Stored]
    public int SortingOrder { get; set => Reorder(ref field, value); }

    /// <summary>
    /// The render queue, which places the panel among models and particles; ten times the depth when not set. It never takes a panel
    /// beneath one of less depth.
    /// </summary>
    [field: Stored]
    public int? StartQueue { get; set => Reorder(ref field, value); }

    /// <summary>
    /// For a panel that hangs at a figure's feet: it is drawn just over the figure that stands where it does, under those that stand
    /// nearer, whatever the camera and the panels it lies in.
    /// </summary>
    [field: Stored]
    public bool StandsAmongFigures { get; set => Reorder(ref field, value); }

    /// <summary>The depth in effect: a nested panel never lies beneath its parent.</summary>
    public int DrawDepth => ParentPanel != null && ParentPanel.DrawDepth is var floor && Depth <= floor ? floor + Lift : Depth;

    private int DrawSortingOrder => ParentPanel != null ? Math.Max(SortingOrder, ParentPanel.DrawSortingOrder) : SortingOrder;

    public DrawOrder OrderFor(SceneCamera camera)
    {
        if (orderIsStale) RankAll();

        // A hair nearer than the figure itself, so that it never sinks behind it.
        if (StandsAmongFigures)
        {
            return order with
            {
                SortingOrder = SortingOrder,
                Queue = RenderQueues.Standard,
                Distance = ModelView.SortingDistance(camera, Owner) - 1,
            };
        }

        if (camera.IsOrthographic) return order;

        // In the world a panel stands among the models by its distance.
        return order with { Queue = StartQueue ?? RenderQueues.Standard, Distance = camera.DistanceTo(Owner.Position) };
    }

    public DrawOrder OrderOfModels(SceneCamera camera) => OrderFor(camera);

    internal static DrawOrder OrderWithoutPanel(SceneObject item, SceneCamera camera) =>
        camera.IsOrthographic ? default : new(0, RenderQueues.Standard, camera.DistanceTo(item.Position));

    private static void RankAll()
    {
        orderIsStale = false;
        foreach (var panel in running) panel.order = new(panel.DrawSortingOrder, 0, Depth: panel.DrawDepth);

        // An insertion sort: the list is nearly in order already, and panels of different trees keep their places.
        for (var i = 1; i < running.Count; i++)
        {
            for (var j = i; j > 0 && running[j].LiesBeneath(running[j - 1]); j--) running.Reverse(j - 1, 2);
        }

        var queue = int.MinValue;
        for (var rank = 0; rank < running.Count; rank++)
        {
            var panel = running[rank];
            queue = Math.Max(queue, panel.StartQueue ?? panel.order.Depth * QueuesPerDepth);
            panel.order = panel.order with { Queue = queue, Group = rank + 1 };
        }
    }

    private bool LiesBeneath(WidgetPanel other) =>
        (order.CompareTo(other.order) is var byOrder and not 0 ? byOrder : Geometry.CompareInTree(Owner, other.Owner)) < 0;

    private void Reorder<T>(ref T stored, T value)
    {
        stored = value;
        if (IsRunning) orderIsStale = true;
    }
}
