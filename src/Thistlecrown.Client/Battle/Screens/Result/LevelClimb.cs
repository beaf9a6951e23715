namespace Thistlecrown.Client;

/// <summary>An experience gauge that fills in equal steps, wrapping once for each level gained, with the gain counted beside it.</summary>
public sealed class LevelClimb
{
    private readonly float finalFill;
    private readonly float fillStep;
    private readonly float gain;
    private readonly float gainStep;
    private readonly int finalLevel;

    /// <param name="share">The part of the whole way that one step covers.</param>
    public LevelClimb((int Level, float Fill) from, (int Level, float Fill) to, ulong gain, float share)
    {
        (Level, Fill) = from;
        (finalLevel, finalFill) = to;
        this.gain = gain;
        fillStep = AtLeastSomething((finalFill + finalLevel - Level) * share);
        gainStep = AtLeastSomething(gain * share);
    }

    public int Level { get; private set; }

    public float Fill { get; private set; }

    public float ShownGain { get; private set; }

    public bool IsFinished => Level >= finalLevel && Fill >= finalFill && ShownGain >= gain;

    /// <summary>Moves on by one step, and tells whether that reached a new level.</summary>
    public bool Step()
    {
        ShownGain = Math.Min(ShownGain + gainStep, gain);
        Fill += fillStep;
        if (Level >= finalLevel)
        {
            Fill = Math.Min(Fill, finalFill);
            return false;
        }

        if (Fill < 1) return false;

        Level++;
        Fill = Level == finalLevel ? Math.Min(Fill - 1, finalFill) : Fill - 1;
        return true;
    }

    private static float AtLeastSomething(float step) => step > 0 ? step : 1;
}
