namespace Thistlecrown.Engine;

/// <summary>A node of the scene tree: a name, a placement, ordered children and ordered components.</summary>
public sealed partial class SceneObject : SceneItem
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool active = true;
    private bool dying;
    private static int shapeClock = 1;
    private static bool shapeClockWasRead;

    private int subtreeLayers;
    private int shapeVersion;
    private int hiddenInCast;
    private bool isHiddenInCast;

    // A stale object's ancestors are all stale too, so that marking can stop at the first one that already is.
    private bool layersAreStale = true;

    private DrawRoles drawRoles;

    /// <summary>About how many cache lines an object's fields take; see <see cref="CacheLines"/>.</summary>
    internal const int CacheLineCount = 4;

    private SceneObject(string name) => Name = name;

    /// <summary>
    /// Changes whenever the scene changes what a camera may find in it: an object or a drawing component comes or goes, is switched,
    /// moves to another layer or to another place among its siblings. The frame's builder keeps what it found while this stays.
    /// </summary>
    internal static int TreeVersion { get; private set; }

    /// <summary>Changes whenever a component is added to an object or taken from it.</summary>
    internal static int ComponentsVersion { get; private set; }

    /// <summary>Tells the frame's builder that a drawing component was switched.</summary>
    internal static void NoteTreeChanged() => TreeVersion++;

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The layer, 0 to 31, by which cameras and rays pick objects.</summary>
    public int Layer
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            MarkLayersStale();
        }
    }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    // The engine's own walks read the lists without going through an interface on every step.
    internal List<SceneObject> ChildList => children;
    internal List<Component> ComponentList => components;

    /// <summary>
    /// Changes whenever what lies below this object, or a widget on it, changes its shape or its place in this object's space: a
    /// placement, a switch, a child, a component or a widget's size. What measures a subtree keeps its measure while this stays.
    /// </summary>
    public int ShapeVersion
    {
        get
        {
            shapeClockWasRead = true;
            return shapeVersion;
        }
    }

    /// <summary>
    /// Tells the objects from this one up to the root that something here has a new shape. Changes between two readings share one
    /// number, so the walk stops at the first object that has it already.
    /// </summary>
    public void NoteShapeChanged()
    {
        if (shapeClockWasRead) (shapeClock, shapeClockWasRead) = (shapeClock + 1, false);
        for (var thing = this; thing != null && thing.shapeVersion != shapeClock; thing = thing.Parent)
            thing.shapeVersion = shapeClock;
    }

    /// <summary>What the frame's builder finds among this object's components, so that it passes over an object that draws
    /// nothing.</summary>
    internal DrawRoles DrawRoles => drawRoles;

    /// <summary>
    /// The layers on which this object and the switched-on objects below it hold something to draw, as a mask, so that a camera can
    /// pass over a subtree that holds nothing for it: one switched off, or one of anchors, sounds and logic alone.
    /// </summary>
    internal int SubtreeLayers
    {
        get
        {
            if (!layersAreStale) return subtreeLayers;

            var mask = drawRoles != DrawRoles.None ? 1 << Layer : 0;
            for (var i = 0; i < children.Count; i++)
            {
                if (children[i].active) mask |= children[i].SubtreeLayers;
            }
            (subtreeLayers, layersAreStale) = (mask, false);
            return mask;
        }
    }
    public SceneObject Root => Parent == null ? this : Parent.Root;

    /// <summary>False for a template, which can be read and cloned but runs no hooks.</summary>
    public bool IsOnStage { get; private set; }

    /// <summary>Whether this object is on stage, and it and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    internal bool IsKept { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed) return;
            active = value;
            TreeVersion++;
            if (Parent != null) Parent.MarkLayersStale();
            if (Parent != null) Parent.NoteShapeChanged();
            Refresh();
        }
    }

    /// <summary>The position among the parent's children.</summary>
    public int IndexInParent
    {
        get => Parent == null ? 0 : Parent.children.IndexOf(this);
        set
        {
            if (Parent == null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            TreeVersion++;
        }
    }

    /// <summary>Makes an empty object at the root of the running scene.</summary>
    public static SceneObject Spawn(string name)
    {
        var spawned = new SceneObject(name);
        spawned.EnterStage(null);
        return spawned;
    }

    /// <summary>Makes an empty object off stage, to build a template from.</summary>
    public static SceneObject Draft(string name) => new(name);

    /// <summary>Makes an empty child at this object's origin and on its layer.</summary>
    public SceneObject AddChild(string name)
    {
        var child = new SceneObject(name) { Layer = Layer, Parent = this, IsOnStage = IsOnStage, ActiveInTree = ActiveInTree };
        children.Add(child);
        MarkLayersStale();
        NoteShapeChanged();
        return child;
    }

    /// <summary>Moves this under another parent, or to the root. It keeps its world placement unless told to keep the local one.</summary>
    public void AttachTo(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == null) parent = null;
        if (dying || IsDestroyed || ReferenceEquals(parent, Parent)) return;
        if (parent != null && parent.IsWithin(this)) throw new InvalidOperationException($"{Path} can't lie under itself.");
        if (parent != null && parent.IsOnStage != IsOnStage)
            throw new InvalidOperationException($"{Path}: a template must be cloned, not moved.");

        if (parent != null && parent.dying)
        {
            // The parent's last hooks are under way, and this would go with it without having had its own.
            DestroyNow();
            return;
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Detach();
        Link(parent);
        if (keepWorld) SetWorldPlacement(position, rotation, scale);
        if (!IsOnStage) return;

        Refresh();
        Dispatch(static component => component.NotifyReparented());
    }

    /// <summary>Whether this is the given object or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => ReferenceEquals(this, ancestor) || (Parent != null && Parent.IsWithin(ancestor));

    /// <summary>Lets this root object and its subtree outlive scene changes.</summary>
    public void KeepAcrossScenes() => IsKept = true;

    /// <summary>
    /// Puts a deep copy on stage, with this object's local placement and its references into the copied tree pointing at
    /// the copies. The creation and activation hooks have run when it returns.
    /// </summary>
    public SceneObject Clone(SceneObject? parent = null)
    {
        var copy = Cloner.Copy(this);
        copy.Name += " (copy)";
        copy.EnterStage(parent == null ? null : parent);
        return copy;
    }

    /// <summary>A deep copy that stays off stage.</summary>
    public SceneObject CloneDraft() => Cloner.Copy(this);

    public override void DestroyNow()
    {
        if (dying) return;
        Walk(static o => o.dying = true);
        Refresh();
        Dispatch(static component => component.Finish());
        Detach();
        Walk(static o => o.Bury());
    }

    public override string ToString() => Path;

    internal void EnterStage(SceneObject? parent)
    {
        Place(parent);
        Dispatch(static component => component.Sync());
    }

    /// <summary>Puts an off-stage tree on stage without running its hooks yet.</summary>
    internal void Place(SceneObject? parent)
    {
        if (parent != null && !parent.IsOnStage) throw new InvalidOperationException($"{parent.Path} is a template.");
        Detach();
        Walk(static o => o.IsOnStage = true);
        Link(parent);
        PropagateActive();
    }

    /// <summary>Calls every component of the subtree as it stands now, since hooks may reshape the tree.</summary>
    internal void Dispatch(Action<Component> call)
    {
        var pending = Stage.RentList();
        Collect(pending, inactiveToo: true);
        foreach (var component in pending) call(component);
        Stage.ReturnList(pending);
    }

    private void Refresh()
    {
        if (IsOnStage && PropagateActive()) Dispatch(static component => component.Sync());
    }

    private bool PropagateActive()
    {
        var now = IsOnStage && active && !dying && (Parent == null || Parent.ActiveInTree);
        if (now == ActiveInTree) return false;

        ActiveInTree = now;
        foreach (var child in children) child.PropagateActive();
        return true;
    }

    private void Link(SceneObject? parent)
    {
        Parent = parent;
        TreeVersion++;
        if (parent != null) parent.children.Add(this);
        else if (IsOnStage) Stage.Roots.Add(this);
        if (parent != null) parent.MarkLayersStale();
        Moved();
    }

    private void Detach()
    {
        TreeVersion++;
        if (Parent != null) Parent.children.Remove(this);
        else if (IsOnStage) Stage.Roots.Remove(this);
        if (Parent != null) Parent.MarkLayersStale();
        if (Parent != null) Parent.NoteShapeChanged();
        Parent = null;
    }

    /// <summary>Whether a layout above hides this object from a camera, as it would from the frame. A cast keeps the answers it
    /// found.</summary>
    internal bool IsHiddenFrom(SceneCamera camera, int cast)
    {
        if (hiddenInCast == cast) return isHiddenInCast;

        var isHidden = Parent != null && (Parent.HidesChild(this, camera) || Parent.IsHiddenFrom(camera, cast));
        (hiddenInCast, isHiddenInCast) = (cast, isHidden);
        return isHidden;
    }

    /// <summary>The nearest object at or above this one whose parent has a layout that may hide its children, if any.</summary>
    internal SceneObject? RowOfLayout()
    {
        for (var thing = this; thing.Parent != null; thing = thing.Parent)
        {
            var siblingsLayout = thing.Parent.components;
            for (var i = 0; i < siblingsLayout.Count; i++)
                if ((siblingsLayout[i].DrawRoles & DrawRoles.Hider) != 0) return thing;
        }
        return null;
    }

    private bool HidesChild(SceneObject child, SceneCamera camera)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var isHider = (component.DrawRoles & DrawRoles.Hider) != 0 && component.Enabled;
            if (isHider && ((IHidesChildren)component).Hides(child, camera)) return true;
        }
        return false;
    }

    private protected override void Doomed()
    {
        if (Parent != null) Parent.NoteShapeChanged();
    }

    private void MarkLayersStale()
    {
        TreeVersion++;
        for (var thing = this; thing != null && !thing.layersAreStale; thing = thing.Parent)
            thing.layersAreStale = true;
    }

    private void Bury()
    {
        IsDestroyed = true;
        foreach (var component in components) component.Bury();
    }

    private void Walk(Action<SceneObject> visit)
    {
        visit(this);
        foreach (var child in children) child.Walk(visit);
    }
}
