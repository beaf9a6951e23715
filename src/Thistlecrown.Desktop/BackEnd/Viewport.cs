namespace Thistlecrown.Desktop;

/// <summary>The part of the window that shows the game, in pixels from its bottom left corner.</summary>
internal readonly record struct Viewport(int X, int Y, int Width, int Height)
{
    /// <summary>The largest centred area of the game's shape.</summary>
    public static Viewport FittedTo(int windowWidth, int windowHeight)
    {
        var width = Math.Max(1, Math.Min(windowWidth, (int)MathF.Round(windowHeight * Display.Aspect)));
        var height = Math.Max(1, Math.Min(windowHeight, (int)MathF.Round(windowWidth / Display.Aspect)));
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }
}
