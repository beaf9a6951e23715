namespace Thistlecrown.Engine;

/// <summary>The back end that draws nothing, on which the game runs as fast as the processor allows.</summary>
public sealed class NoWindow : IDisplayBackEnd
{
    public int Width { get; set; } = Display.DesignWidth;
    public int Height { get; set; } = Display.DesignHeight;
    public bool WantsFrame => false;
    public string Clipboard { get; set; } = "";

    public void Draw(DrawList frame) { }
}
