namespace Thistlecrown.Widgets;

/// <summary>A gauge: it fills its foreground sprite to a value from 0 to 1.</summary>
public sealed class ProgressBar : Component
{
    public SpriteWidget Foreground;

    public float Value
    {
        get => Foreground.Fill;
        set
        {
            if (Foreground.Mode == SpriteMode.Plain) Foreground.Mode = SpriteMode.Filled;
            Foreground.Fill = value;
        }
    }
}
