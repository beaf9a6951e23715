namespace Thistlecrown.Widgets;

/// <summary>
/// A window of the screen through which the widgets of this object and below it show faint, so that what lies beneath that part
/// of them can be seen while the rest of them stays as it is. Captions keep their strength within it, outlined as they are.
/// </summary>
public sealed class SeeThrough : Component
{
    /// <summary>The window, in screen pixels; none while nothing needs to be seen through.</summary>
    public Rect? Window { get; set; }

    protected override void OnCreated() => Surroundings.Invalidate();

    protected override void OnDestroyed() => Surroundings.Invalidate();

    /// <summary>The shading value of the window, for the widgets that draw through it.</summary>
    internal Vector4? Value => Enabled && Window is { } window ? new Vector4(window.Min, window.Max.X, window.Max.Y) : null;
}
