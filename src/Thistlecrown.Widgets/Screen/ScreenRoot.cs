namespace Thistlecrown.Widgets;

/// <summary>Which sides of the design screen always show whole.</summary>
public enum ScreenFit { Both, Width, Height }

/// <summary>The top of a screen's widgets: origin at the centre, y up, in design pixels, scaled to be two world units high.</summary>
public sealed class ScreenRoot : Component
{
    public const float WorldHeight = 2;

    public ScreenFit Fit;
    public int DesignWidth = Display.DesignWidth;
    public int DesignHeight = Display.DesignHeight;

    /// <summary>The height of the screen in design pixels.</summary>
    public int ShownHeight => Fit switch
    {
        ScreenFit.Height => DesignHeight,
        ScreenFit.Width => HeightAtDesignWidth,
        _ => Math.Max(DesignHeight, HeightAtDesignWidth),
    };

    public Vector2 ShownSize => new(ShownHeight * Display.Aspect, ShownHeight);

    /// <summary>The size that layouts reckon with. A root that fits the height alone has none.</summary>
    public Vector2 VirtualSize => Fit switch
    {
        ScreenFit.Width => new Vector2(Display.Width, Display.Height) * DesignPerPixel,
        ScreenFit.Both => new(DesignWidth, DesignHeight),
        _ => Vector2.Zero,
    };

    /// <summary>Design pixels to one screen pixel.</summary>
    public float DesignPerPixel => (float)ShownHeight / Display.Height;

    private int HeightAtDesignWidth => (int)MathF.Round(DesignWidth / Display.Aspect);

    /// <summary>Makes an object a screen, with a panel and a camera that draws the object's layer over all else.</summary>
    public static ScreenRoot SetUp(SceneObject screen, float cameraDepth = 10)
    {
        var root = screen.Add<ScreenRoot>();
        root.ApplyScale();
        screen.GetOrAdd<WidgetPanel>();
        InterfaceCamera.SetUp(screen.AddChild("Camera"), cameraDepth);
        return root;
    }

    public void ApplyScale() => Owner.LocalScale = new(WorldHeight / ShownHeight);

    protected override void OnCreated() => ApplyScale();

    protected override void OnFrame() => ApplyScale();
}
