namespace Thistlecrown.Widgets;

/// <summary>
/// Slides the contents of its object's clipping panel. The player drags it from anywhere in its view, also from a row, or turns the
/// wheel over it.
/// </summary>
public sealed partial class ScrollView : Component
{
    private const float WheelStep = 96;
    private const float WheelSeconds = 0.06f;
    private const float ThrowSeconds = 0.3f;
    private const float SpeedMemorySeconds = 0.04f;
    private const float ShortestStep = 0.5f;

    /// <summary>A recycling list keeps up only if some of its rows stay in view from one frame to the next.</summary>
    private const float LongestStepInViews = 0.4f;

    private const int FramesBetweenBarChecks = 10;

    public Arrangement Movement = Arrangement.Vertical;
    public ScrollBar? Bar;

    /// <summary>Room kept before the first row and after the last.</summary>
    public float Padding;

    /// <summary>Contents that are smaller than the view rest in its middle rather than at its start.</summary>
    public bool CentersShortContent;

    [Stored] private WidgetPanel? panel;

    // Distances count along the axis, positive towards the end of the contents.
    private float dragged;
    private float dragSpeed;
    private float glide;
    private float glideSeconds;
    private float movedByCode;

    // The contents' bounds in their own space, and what they were measured from: see MovingContentBounds.
    private Rect? ownBounds;
    private bool ownBoundsAreKnown;
    private int ownBoundsShape;
    private int ownBoundsTree;

    /// <summary>Whether something moves the rows of the contents while the view scrolls, as a recycling list does.</summary>
    internal bool RowsMoveWhileScrolling { get; set; }

    public WidgetPanel? Panel
    {
        get => panel != null ? panel : Owner.Get<WidgetPanel>();
        set => panel = value;
    }

    /// <summary>
    /// The last frame's push on the contents: not zero while they move, nor in the frame after, and exactly zero at rest.
    /// </summary>
    public Vector3 Momentum { get; private set; }

    /// <summary>The way in which the contents move to bring their end into view.</summary>
    private Vector2 Axis => Movement == Arrangement.Vertical ? Vector2.UnitY : -Vector2.UnitX;

    private float ViewLength => Panel != null ? Math.Abs(Vector2.Dot(Panel.ViewSize, Axis)) : 0;

    /// <summary>Stops, and brings the first active widget to the start of the view.</summary>
    public void ResetPosition() => ScrollTo(0);

    /// <summary>Stops, and goes to a place from 0 at the start of the contents to 1 at their end.</summary>
    public void ScrollTo(float fraction)
    {
        StopGliding();
        var (before, after) = HiddenLengths();
        var range = before + after;
        Shift(Axis * ((range > 0 ? range * fraction : CentersShortContent ? range / 2 : 0) - before));
        if (fraction > 0) movedByCode = ShortestStep;
        UpdateBar();
    }

    /// <summary>Moves the contents by a distance, even beyond their ends.</summary>
    public void MoveBy(Vector3 distance)
    {
        Shift(distance.AsVector2());
        movedByCode += Vector2.Dot(distance.AsVector2(), Axis);
    }

    public void StopGliding() => glide = dragged = dragSpeed = 0;

    /// <summary>The contents have a new shape: the next scrolling frame measures them again.</summary>
    internal void ForgetContentBounds() => ownBoundsAreKnown = false;

    internal void Drag(Vector2 delta)
    {
        var scale = Owner.TryGetAbove<ScreenRoot>(out var root) ? Owner.WorldScale.Y / root.Owner.WorldScale.Y : 1;
        if (scale > 0) dragged += Vector2.Dot(delta, Axis) / scale;
    }

    internal void Throw() => (glide, glideSeconds) = (dragSpeed * ThrowSeconds, ThrowSeconds);

    internal void Wheel(float notches)
    {
        var distance = -notches * WheelStep;
        (glide, glideSeconds) = (glide * distance > 0 ? glide + distance : distance, WheelSeconds);
    }

    protected override void OnActivated() => running.Add(this);

    protected override void OnDeactivated()
    {
        running.Remove(this);
        StopGliding();
        Momentum = default;
    }

    protected override void OnFirstFrame() => UpdateBar();

    // After the frame hooks, so that every row sees each move, and its momentum, in the next frame.
    protected override void OnAfterFrame()
    {
        var step = TakeStep();
        var push = step != 0 ? step : movedByCode;
        Momentum = push == 0 ? default : new(Axis * push, 0);
        movedByCode = 0;
        if (step == 0)
        {
            // Rows come and go without telling the view; their shape tells when the measure must be taken again.
            if (push != 0) UpdateBar();
            else if (Bar != null && Clock.Frame % FramesBetweenBarChecks == 0) ShowOnBar(MovingContentBounds());
            return;
        }

        var content = MovingContentBounds();
        var (before, after) = HiddenLengths(content);
        Shift(Axis * Math.Clamp(step, -Math.Max(0, before), Math.Max(0, after)));

        // A view that clips itself moves its window over the contents, which keep their place in its space.
        if (Bar != null) ShowOnBar(Panel != null && Panel.Owner == Owner ? content : MovingContentBounds());
    }

    /// <summary>
    /// <see cref="ContentBounds"/> while the view scrolls. Measuring every widget of a long list in each frame would cost as much as the
    /// list is long, and scrolling leaves the contents as they are in their own space, so they are measured again only when their shape
    /// has changed.
    /// </summary>
    private Rect? MovingContentBounds()
    {
        if (Panel == null) return null;

        if (RowsMoveWhileScrolling) return ContentBounds();

        var isStale = !ownBoundsAreKnown || ownBoundsShape != Owner.ShapeVersion || ownBoundsTree != Surroundings.TreeVersion;
        if (isStale)
        {
            ownBounds = Geometry.BoundsOf(Owner, Owner);
            (ownBoundsAreKnown, ownBoundsShape, ownBoundsTree) = (true, Owner.ShapeVersion, Surroundings.TreeVersion);
        }
        return ownBounds is { } own ? Geometry.Transform(own, Geometry.Between(Owner, Panel.Owner)) : null;
    }

    private float TakeStep()
    {
        var seconds = Clock.RealDelta;
        if (seconds <= 0 || (dragged == 0 && glide == 0 && dragSpeed == 0)) return 0;

        var longest = ViewLength * LongestStepInViews;
        var byDrag = Math.Clamp(dragged, -longest, longest);
        dragged -= byDrag;
        dragSpeed = PointerInput.IsDragging ? float.Lerp(byDrag / seconds, dragSpeed, MathF.Exp(-seconds / SpeedMemorySeconds)) : 0;
        if (byDrag != 0 || glide == 0) return byDrag;

        var eased = Math.Max(ShortestStep, Math.Abs(glide) * (1 - MathF.Exp(-seconds / glideSeconds)));
        var byGlide = MathF.CopySign(Math.Min(Math.Min(eased, longest), Math.Abs(glide)), glide);
        glide -= byGlide;
        return byGlide;
    }

    /// <summary>How much of the contents lies before the view and after it; negative where the view has room to spare.</summary>
    internal (float Before, float After) HiddenLengths() => HiddenLengths(ContentBounds());

    /// <summary>The active widgets of the contents in the space of the clipping panel; null without either.</summary>
    private Rect? ContentBounds() => Panel != null ? Geometry.BoundsOf(Owner, Panel.Owner) : null;

    private (float Before, float After) HiddenLengths(Rect? bounds)
    {
        var clip = Panel;
        if (clip == null || bounds is not { } content) return default;

        var belowOrLeft = clip.View.Min - content.Min + new Vector2(Padding);
        var aboveOrRight = content.Max - clip.View.Max + new Vector2(Padding);
        return Movement == Arrangement.Vertical ? (aboveOrRight.Y, belowOrLeft.Y) : (belowOrLeft.X, aboveOrRight.X);
    }

    private void Shift(Vector2 distance)
    {
        Owner.LocalPosition += new Vector3(distance, 0) * Owner.LocalScale;
        if (Panel != null && Panel.Owner == Owner) Panel.ClipShift -= distance;
    }

    private void FollowBar(float value)
    {
        var (before, after) = HiddenLengths();
        dragged = (before + after) * value - before;
    }

    private void UpdateBar()
    {
        if (Bar != null) ShowOnBar(ContentBounds());
    }

    private void ShowOnBar(Rect? content)
    {
        Bar!.Moved ??= FollowBar;
        var (before, after) = HiddenLengths(content);
        var range = before + after;
        if (range < 1) Bar.Show(0, 1);
        else Bar.Show(before / range, ViewLength / (ViewLength + range));
    }
}
