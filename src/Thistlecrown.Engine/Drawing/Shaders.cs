namespace Thistlecrown.Engine;

/// <summary>The shader names that change how a material is drawn.</summary>
public static class Shaders
{
    /// <summary>The texture times "_Color", blended by its alpha.</summary>
    public const string Alpha = "Mobile/Transparent/Alpha Blended";

    /// <summary>As <see cref="Alpha"/>, also times "_TintColor".</summary>
    public const string Tinted = "Tinted";

    /// <summary>As <see cref="Tinted"/>, but adds light to what lies behind.</summary>
    public const string Additive = "Additive";

    /// <summary>As <see cref="Alpha"/>, without colour.</summary>
    public const string Grey = "Grey";

    /// <summary>
    /// Black of opacity "_Alpha", except within "_Radius" of "_Center" in texture coordinates. A higher "_Shape" gives a harder rim.
    /// Given "_Extent", half the width and height of what it lights, the window is that box with rounded corners instead.
    /// </summary>
    public const string Hole = "Hole";
}

/// <summary>Landmarks among the render queues. Within a sorting order, a lower queue is drawn first.</summary>
public static class RenderQueues
{
    public const int Backdrop = 1000;
    public const int Ground = 2000;

    /// <summary>What lies flat on the ground: tiles, marks and shadows.</summary>
    public const int GroundMarks = 2500;

    /// <summary>What stands up, and so sorts by its distance.</summary>
    public const int Standard = 3000;
}
