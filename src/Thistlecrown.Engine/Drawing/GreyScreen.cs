namespace Thistlecrown.Engine;

/// <summary>While enabled, takes the colour out of everything that the camera on its object draws.</summary>
public sealed class GreyScreen : Component
{
    /// <summary>Added to the brightness, which runs from 0 to 1.</summary>
    public float RampOffset;

    internal Color Apply(Color color)
    {
        var grey = Maths.ClampToUnit(0.299f * color.R + 0.587f * color.G + 0.114f * color.B + RampOffset);
        return new Color(grey, grey, grey, color.A);
    }
}
