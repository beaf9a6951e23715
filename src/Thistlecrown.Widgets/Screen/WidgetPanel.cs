namespace Thistlecrown.Widgets;

/// <summary>A layer of the interface: it orders, fades and clips the widgets, models and particles below its object.</summary>
public sealed partial class WidgetPanel : Component, IDrawScope
{
    [field: Stored]
    public float Alpha
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            Fades.Changed();
        }
    } = 1;

    public bool Clips;

    /// <summary>Whether it ignores the clipping of the panels above, as the tip of an icon in a list must.</summary>
    public bool EscapesClipping;

    /// <summary>The clipped area in this object's space, before <see cref="ClipShift"/>.</summary>
    public Rect ClipArea = new(-Display.DesignWidth / 2, -Display.DesignHeight / 2, Display.DesignWidth, Display.DesignHeight);

    /// <summary>Shifts the clipped area. A scroll view moves the object one way and this the other.</summary>
    public Vector2 ClipShift;

    private Surroundings surroundings;
    private float chainAlpha;
    private int chainAlphaFor;
    private (int Frame, int Placement, Rect View, SceneCamera? Camera) projectedFor;
    private Rect projectedClip;

    /// <summary>The clipped area as it stands, in this object's space.</summary>
    public Rect View => ClipArea with { X = ClipArea.X + ClipShift.X, Y = ClipArea.Y + ClipShift.Y };

    public Vector2 ViewSize => ClipArea.Size;

    public WidgetPanel? ParentPanel => Around.Panel;

    public float OpacityOfModels => ChainAlpha * Around.WidgetAlpha;

    internal float ChainAlpha
    {
        get
        {
            if (IsRunning && chainAlphaFor == Fades.Version) return chainAlpha;

            var alpha = Maths.ClampToUnit(Alpha) * Around.PanelAlpha;
            (chainAlpha, chainAlphaFor) = (alpha, Fades.Version);
            return alpha;
        }
    }

    private ref Surroundings Around => ref Surroundings.Refreshed(ref surroundings, this);

    /// <summary>Clips to an area of this size around the object's position.</summary>
    public void ClipTo(Vector2 size) => (Clips, ClipArea) = (true, Pivot.Center.Place(size));

    /// <summary>Whether some of the widget lies inside this panel's clipped area.</summary>
    public bool IsVisible(Widget widget) => !Clips || !View.Intersect(widget.RectIn(Owner)).IsEmpty;

    /// <summary>The screen pixels to which this panel and those above confine what they draw; null when none clips.</summary>
    public Rect? ScreenClip(SceneCamera camera)
    {
        var outer = ParentPanel != null && !EscapesClipping ? ParentPanel.ScreenClip(camera) : null;
        if (!Clips) return outer;

        var key = (Clock.Frame, Owner.PlacementVersion, View, camera);
        if (projectedFor != key) (projectedFor, projectedClip) = (key, Geometry.OnScreen(View, Owner, camera));
        return outer?.Intersect(projectedClip) ?? projectedClip;
    }

    public Rect? ClipOfModels(SceneCamera camera) => ScreenClip(camera);

    /// <summary>A quick test, for a flat screen, of whether drawing a widget can be skipped.</summary>
    internal bool CutsOff(Widget widget) => ClipsHereOrAbove && CutsOff(Geometry.Transform(widget.LocalRect, widget.Owner.WorldMatrix));

    /// <summary>Whether a rectangle in world space lies wholly outside the clip, for a flat screen.</summary>
    internal bool CutsOff(Rect rect)
    {
        if (!Clips) return ParentPanel != null && !EscapesClipping && ParentPanel.CutsOff(rect);

        var view = Geometry.Transform(View, Owner.WorldMatrix);
        return rect.Max.X < view.X || rect.Max.Y < view.Y || rect.X > view.Max.X || rect.Y > view.Max.Y;
    }

    /// <summary>Whether this panel clips, or one above whose clipping it keeps.</summary>
    private bool ClipsHereOrAbove => Clips || (ParentPanel != null && !EscapesClipping && ParentPanel.ClipsHereOrAbove);

    protected override void OnCreated() => Surroundings.Invalidate();

    protected override void OnActivated()
    {
        Fades.Changed();
        running.Add(this);
        orderIsStale = true;
    }

    protected override void OnDeactivated()
    {
        Fades.Changed();
        running.Remove(this);
        orderIsStale = true;
    }

    protected override void OnDestroyed() => Surroundings.Invalidate();

    protected override void OnReparented()
    {
        Surroundings.Invalidate();
        orderIsStale = true;
    }
}
