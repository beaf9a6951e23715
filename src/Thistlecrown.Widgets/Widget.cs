namespace Thistlecrown.Widgets;

/// <summary>
/// A rectangle of the interface, in design pixels with y up. On its own it draws nothing and serves as a box to lay out, anchor or
/// fade. Inside a panel, widgets draw by <see cref="Depth"/> and then in the order of the object tree.
/// </summary>
public class Widget : Drawable
{
    public const int DefaultSide = 100;

    /// <summary>Below this opacity nothing is drawn.</summary>
    public const float FaintestAlpha = 0.001f;

    public int Depth;

    /// <summary>The tint. Its alpha also fades the widgets below this one.</summary>
    [field: Stored]
    public Color Color
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Fades.Changed();
        }
    } = Color.White;

    /// <summary>A hit box that follows this widget's rectangle.</summary>
    public HitBox? FittedBox;

    [Stored] private int width = DefaultSide;
    [Stored] private int height = DefaultSide;

    private Surroundings surroundings;
    private KeptShapes kept;

    // The opacities, and the count of fades that they were found at; see Fades.
    private float chainAlpha, shownAlpha;
    private int chainAlphaFor, shownAlphaFor;

    public int Width
    {
        get => (int)Size.X;
        set => Resize(value, height);
    }

    public int Height
    {
        get => (int)Size.Y;
        set => Resize(width, value);
    }

    public Vector2 Size
    {
        get
        {
            Measure();
            return new(width, height);
        }
        set => Resize((int)MathF.Round(value.X), (int)MathF.Round(value.Y));
    }

    /// <summary>The point of the rectangle that sits on the object's position.</summary>
    [field: Stored]
    public Pivot Pivot { get; set => Change(ref field, value); } = Pivot.Center;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The opacity on screen, after the widgets and panels above have had their say.</summary>
    public float ShownAlpha
    {
        get
        {
            if (IsRunning && shownAlphaFor == Fades.Version) return shownAlpha;

            var alpha = ChainAlpha * Around.PanelAlpha;
            (shownAlpha, shownAlphaFor) = (alpha, Fades.Version);
            return alpha;
        }
    }

    /// <summary>The nearest panel on this object or above it.</summary>
    public WidgetPanel? Panel => Around.Panel;

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect LocalRect => Pivot.Place(Size);

    internal float ChainAlpha
    {
        get
        {
            if (IsRunning && chainAlphaFor == Fades.Version) return chainAlpha;

            var alpha = (Enabled ? Maths.ClampToUnit(Color.A) : 1) * Around.WidgetAlpha;
            (chainAlpha, chainAlphaFor) = (alpha, Fades.Version);
            return alpha;
        }
    }

    private protected Vector2 GivenSize
    {
        get => new(width, height);
        set => (width, height) = ((int)value.X, (int)value.Y);
    }

    private ref Surroundings Around => ref Surroundings.Refreshed(ref surroundings, this);

    /// <summary>Makes the widget take the pointer, with a hit box that keeps its size.</summary>
    public HitBox AddHitBox()
    {
        FittedBox = Owner.GetOrAdd<HitBox>();
        FitBox();
        return FittedBox;
    }

    /// <summary>The upright rectangle that holds this widget in another object's space.</summary>
    public Rect RectIn(SceneObject space) => Geometry.Transform(LocalRect, Geometry.Between(Owner, space));

    public sealed override DrawOrder OrderFor(SceneCamera camera) =>
        (Panel != null ? Panel.OrderFor(camera) : WidgetPanel.OrderWithoutPanel(Owner, camera)) with { DepthInGroup = Depth };

    public sealed override void Draw(DrawList list)
    {
        var alpha = ShownAlpha;
        if (alpha < FaintestAlpha) return;

        var (panel, button) = (Around.Panel, Around.Button);
        if (panel != null)
        {
            if (list.Camera.IsOrthographic && panel.CutsOff(this)) return;

            list.Clip = panel.ScreenClip(list.Camera);
        }

        list.Tint = Color.White.WithAlpha(alpha);
        var window = Around.SeeThrough != null && this is not TextLabel ? Around.SeeThrough.Value : null;
        if (window is { } value) list.Shade(Shading.Window, value);
        if (button != null) button.Dress(list);
        PaintOrKeep(list, button, window);
    }

    /// <summary>Adds the widget's shapes. The list's tint holds the opacity already.</summary>
    protected virtual void Paint(DrawList list) { }

    /// <summary>
    /// Whether <see cref="Paint"/> would add the same shapes in the object's space as it did the last time that this was asked, under
    /// the same tint; when not, it notes what they will be made from now. It is asked before every paint. A widget whose look it
    /// can't compare keeps the default, and paints in every frame.
    /// </summary>
    private protected virtual bool PaintsAsBefore(DrawList list) => false;

    /// <summary>Brings the size up to date, for a widget that takes it from what it shows.</summary>
    protected virtual void Measure() { }

    /// <summary>Called when a property that affects the shape has a new value.</summary>
    protected virtual void Changed()
    {
        FitBox();
        if (!ReferenceEquals(Owner, null)) Owner.NoteShapeChanged();
    }

    protected void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value)) return;

        stored = value;
        Changed();
    }

    protected override void OnCreated() => Surroundings.Invalidate();

    protected override void OnActivated() => Fades.Changed();

    protected override void OnDeactivated() => Fades.Changed();

    protected override void OnReparented() => Surroundings.Invalidate();

    protected override void OnDestroyed() => Surroundings.Invalidate();

    /// <summary>
    /// Paints, or adds what the last paint added when neither the widget's look nor its place, tint, clip or button has changed since.
    /// What changes from frame to frame is painted without being kept: the shapes are taken only from a paint that was like the one
    /// before. With <see cref="Display.ChecksKeptSights"/> it paints afresh every time, and logs an error where what was kept differs.
    /// </summary>
    private void PaintOrKeep(DrawList list, PushButton? button, Vector4? window)
    {
        var looksAsBefore = PaintsAsBefore(list);

        // A sunk button moves what it dresses by its hit box, which may change on its own.
        if (button != null && button.IsSunk)
        {
            kept.Forget();
            Paint(list);
            return;
        }

        var isOff = button != null && !button.IsEnabled;
        var key = new KeptShapes.Key(Owner.PlacementVersion, list.Tint, list.Clip, list.IsGreyed, isOff, window);
        var asBefore = looksAsBefore && kept.IsNoted && kept.MadeFrom == key;
        if (asBefore && kept.Holds && !Display.ChecksKeptSights)
        {
            kept.AddTo(list);
            return;
        }

        var firstCorner = list.Vertices.Length;
        Paint(list);
        if (asBefore && kept.Holds
            && !kept.Matches(list, firstCorner)) Log.Error($"{Owner.Name} kept shapes that its paint no longer makes.");
        if (asBefore) kept.Take(list, firstCorner, key);
        else kept.Note(key);
    }

    private void Resize(int newWidth, int newHeight)
    {
        Change(ref width, Math.Max(0, newWidth));
        Change(ref height, Math.Max(0, newHeight));
    }

    private void FitBox()
    {
        if (FittedBox == null) return;

        FittedBox.Center = new(LocalRect.Center, 0);
        FittedBox.Size = new(Size, 0);
    }
}
