namespace Thistlecrown.Engine;

/// <summary>What the engine needs of a window.</summary>
public interface IDisplayBackEnd
{
    /// <summary>The width of the screen in pixels, without bars.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>False while nobody would see the frame, so that it need not be built.</summary>
    bool WantsFrame { get; }

    string Clipboard { get; set; }

    void Draw(DrawList frame);
}
