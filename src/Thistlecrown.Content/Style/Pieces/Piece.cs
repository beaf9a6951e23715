namespace Thistlecrown.Content;

/// <summary>
/// One object of a template under construction. It exists from the start, so that fields can be bound to it, and gets its size and
/// place when the whole template is laid out. Every operation returns the piece, for chaining.
/// </summary>
public sealed partial class Piece
{
    private readonly List<Piece> children = [];

    internal Piece(string name, Flow flow = Flow.Stack, params Piece[] content)
    {
        Object = SceneObject.Draft(name);
        this.flow = flow;
        Add(content);
    }

    public SceneObject Object { get; }

    internal Piece? Parent { get; private set; }

    internal IEnumerable<Piece> Descendants => children.SelectMany(child => child.Descendants.Prepend(child));

    public Piece Named(string name)
    {
        Object.Name = name;
        return this;
    }

    /// <summary>Starts out inactive. It keeps its room in the layout.</summary>
    public Piece Hidden(bool isHidden = true)
    {
        Object.Active = !isHidden;
        return this;
    }

    /// <summary>Binds a field to the object or to one of its components, which is added when the object lacks it.</summary>
    public Piece As<T>(out T field) where T : class?
    {
        field = Resolve<T>();
        return this;
    }

    /// <summary>Appends the object or its component to an array field.</summary>
    public Piece Into<T>(ref T[] field) where T : class?
    {
        field = [.. field ?? [], Resolve<T>()];
        return this;
    }

    /// <summary>Appends the object or its component to a list field.</summary>
    public Piece Into<T>(ref List<T> field) where T : class?
    {
        (field ??= []).Add(Resolve<T>());
        return this;
    }

    /// <summary>Binds a field to a named part, such as a button's "Label", "Icon" or "Frame".</summary>
    public Piece Child<T>(string name, out T field) where T : class?
    {
        Find(name).As(out field);
        return this;
    }

    /// <summary>Changes a named part.</summary>
    public Piece Child(string name, Action<Piece> change)
    {
        change(Find(name));
        return this;
    }

    /// <summary>Sets up a component of the object, adding it when the object lacks it.</summary>
    public Piece With<T>(Action<T>? setUp = null) where T : Component
    {
        var component = Resolve<T>();
        setUp?.Invoke(component);
        return this;
    }

    /// <summary>Appends children, which are laid out with the others.</summary>
    public Piece Add(params Piece[] content)
    {
        foreach (var child in Unspliced(content)) Adopt(child);
        return this;
    }

    /// <summary>Lays pieces over this one without affecting its layout: a badge, a lock, a selection rim.</summary>
    public Piece Over(params Piece[] overlays)
    {
        foreach (var overlay in Unspliced(overlays)) overlay.floats = true;
        return Add(overlays);
    }

    internal void AddFirst(Piece child)
    {
        Adopt(child);
        children.Remove(child);
        children.Insert(0, child);
    }

    private static List<Piece> Unspliced(Piece[] pieces) =>
        [.. pieces.SelectMany(piece => piece.flow == Flow.Spliced ? piece.children : [piece])];

    private void Adopt(Piece child)
    {
        child.Parent?.children.Remove(child);
        child.Parent = this;
        child.Object.AttachTo(Object, keepWorld: false);
        child.Object.IndexInParent = Object.Children.Count;
        children.Add(child);
    }

    private Piece Find(string name) => Descendants.FirstOrDefault(piece => piece.Object.Name == name)
        ?? throw new InvalidOperationException($"\"{Object.Name}\" has no part named \"{name}\".");

    private T Resolve<T>() where T : class?
    {
        if (Object is T self) return self;
        if (Object.All<Component>().OfType<T>().FirstOrDefault() is { } own) return own;

        // A widget added here would be blank and would not be the one that is seen, so one that is asked for is looked for in the parts.
        if (typeof(T).IsSubclassOf(typeof(Widget)))
        {
            return Descendants.SelectMany(piece => piece.Object.All<Component>()).OfType<T>().FirstOrDefault()
                ?? throw new InvalidOperationException($"\"{Object.Name}\" holds no {typeof(T).Name}.");
        }

        if (!typeof(T).IsSubclassOf(typeof(Component))) throw new InvalidOperationException($"{typeof(T).Name} is not a component.");
        return (T)(object)Object.Add(typeof(T));
    }
}
