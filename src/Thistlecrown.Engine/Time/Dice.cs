namespace Thistlecrown.Engine;

/// <summary>The game's random numbers.</summary>
public static class Dice
{
    private const int FloatSteps = 1 << 24;

    // The one random source of the game, which journeys replace with a seeded one.
#pragma warning disable RS0030
    public static Random Source { get; set; } = new();
#pragma warning restore RS0030

    /// <summary>A number from 0 to 1, both included.</summary>
    public static float Value => Source.Next(FloatSteps + 1) / (float)FloatSteps;

    /// <summary>A whole number from min up to but not including max; min when there is none.</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A number from min to max, both included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;
}
