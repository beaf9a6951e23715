using System.Runtime.CompilerServices;

namespace Thistlecrown.Server;

/// <summary>
/// A seeded generator on the stack that throws what a <see cref="Random"/> of the same seed throws, for as long as it is asked: its
/// table is filled and stirred as a seeded Random fills it, and each throw is drawn from it the same way. It is a value, so it is
/// thrown where it lies: keep it in a variable and don't copy it between throws.
/// </summary>
public struct TownDice
{
    private const int Big = int.MaxValue;
    private const int Start = 161_803_398;
    private const int Length = 56;

    private Table table;
    private int next;
    private int further = 21;

    public TownDice(int seed)
    {
        var (at, previous) = (0, 1);
        var drawn = Start - (seed == int.MinValue ? int.MaxValue : Math.Abs(seed));
        table[Length - 1] = drawn;
        for (var i = 1; i < Length - 1; i++)
        {
            at += 21;
            if (at >= Length - 1) at -= Length - 1;
            table[at] = previous;
            previous = drawn - previous;
            if (previous < 0) previous += Big;
            drawn = table[at];
        }

        for (var stir = 1; stir < 5; stir++)
        {
            for (var i = 1; i < Length; i++)
            {
                var from = i + 30;
                if (from >= Length - 1) from -= Length - 1;
                table[i] -= table[1 + from];
                if (table[i] < 0) table[i] += Big;
            }
        }
    }

    /// <summary>A whole number from 0 up to below <see cref="int.MaxValue"/>, as <see cref="Random.Next()"/> throws it.</summary>
    public int Next()
    {
        if (++next >= Length) next = 1;
        if (++further >= Length) further = 1;

        var thrown = table[next] - table[further];
        if (thrown == Big) thrown--;
        if (thrown < 0) thrown += Big;
        table[next] = thrown;
        return thrown;
    }

    /// <summary>A whole number from 0 up to below <paramref name="most"/>, as <see cref="Random.Next(int)"/> throws it.</summary>
    public int Next(int most)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(most);
        return (int)(Next() * (1.0 / Big) * most);
    }

    [InlineArray(Length)]
    private struct Table
    {
        private int first;
    }
}
