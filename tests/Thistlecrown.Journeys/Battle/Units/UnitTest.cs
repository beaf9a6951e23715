namespace Thistlecrown.Journeys;

/// <summary>The base of tests that try single units on a <see cref="TestGround"/>.</summary>
public abstract class UnitTest : Journey
{
    protected static void InBattle(Action<TestGround> test) => OnStage(player => test(new(player)));

    /// <summary>Makes every roll land at this share of its range.</summary>
    protected static void LoadDice(float share) => Dice.Source = new LoadedDice(share);

    /// <summary>Random numbers that always fall at one share of their range.</summary>
    private sealed class LoadedDice(float share) : Random
    {
        public override int Next(int maxValue) => Next(0, maxValue);

        public override int Next(int minValue, int maxValue) => minValue + (int)((maxValue - minValue) * (double)share);
    }
}
