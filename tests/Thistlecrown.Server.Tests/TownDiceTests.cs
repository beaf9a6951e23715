namespace Thistlecrown.Server.Tests;

/// <summary>The town's dice, whose throws a world repeats: which resident speaks, what a match or a tribute draws.</summary>
public sealed class TownDiceTests
{
    private const ulong Number = 18_446_744_073_709_551_615;
    private const long Ticks = 639_010_656_000_000_000;

    /// <summary>The words as the dice were once seeded with them, and the same words as the callers now write them.</summary>
    public static TheoryData<object[], Func<Random>> Throws() => new()
    {
        { ["arena", "Wren"], () => Town.Dice($"arena|{"Wren"}") },
        { ["arena", "하늘빛"], () => Town.Dice($"arena|{"하늘빛"}") },
        { ["arena", ""], () => Town.Dice($"arena|{""}") },
        { ["recommend", Number, Ticks], () => Town.Dice($"recommend|{Number}|{Ticks}") },
        { ["recommend", 7UL, -42L, Ticks], () => Town.Dice($"recommend|{7UL}|{-42L}|{Ticks}") },
        { ["tribute", 3L, long.MinValue, 0L], () => Town.Dice($"tribute|{3L}|{long.MinValue}|{0L}") },
        { ["arena match", 12UL, 3, int.MaxValue], () => Town.Dice($"arena match|{12UL}|{3}|{int.MaxValue}") },
        { [5UL, 2u, 0], () => Town.Dice($"{5UL}|{2u}|{0}") },
        { [5UL, uint.MaxValue, Ticks, -1], () => Town.Dice($"{5UL}|{uint.MaxValue}|{Ticks}|{-1}") },
        { ["guild raid", 9L, 1L, DateTime.UnixEpoch.Ticks], () => Town.Dice($"guild raid|{9L}|{1L}|{DateTime.UnixEpoch.Ticks}") },
    };

    [Theory]
    [MemberData(nameof(Throws))]
    public void The_dice_throw_what_the_words_joined_into_one_text_always_threw(object[] words, Func<Random> dice)
    {
        var joined = string.Join("|", words);
        var before = new Random(Town.Seed ^ joined.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)));
        var now = dice();
        var throws = Enumerable.Range(0, 20).Select(i => (before.Next(), before.Next(i + 1), before.NextDouble()));
        Assert.Equal(throws.ToList(), Enumerable.Range(0, 20).Select(i => (now.Next(), now.Next(i + 1), now.NextDouble())).ToList());
    }

    [Fact]
    public void Seeding_the_dice_makes_nothing_but_the_dice()
    {
        static long Allocated(Action throwing)
        {
            for (var i = 0; i < 1000; i++) throwing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 100; i++) throwing();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var (number, channel, ticks, lines) = (Number, 3u, Ticks, 5);
        // A joined text of these words would take well over the margin; the margin spares the test the compiler's whims.
        const long Margin = 100 * 48;
        var seeded = Allocated(() => new Random(lines).Next());
        Assert.InRange(Allocated(() => Town.Dice($"{number}|{channel}|{ticks}|{lines}").Next()), 0, seeded + Margin);
        Assert.InRange(Allocated(() => Town.Dice($"recommend|{number}|{ticks}").Next()), 0, seeded + Margin);
    }

    /// <summary>A roll is the dice's first throw of the same words, whatever the words make of the seed.</summary>
    [Fact]
    public void A_roll_is_the_first_throw_of_the_dice_of_its_words()
    {
        var random = new Random(37);
        for (var i = 0; i < 5_000; i++)
        {
            var (number, key, day) = ((ulong)random.NextInt64(), random.NextInt64(-5, long.MaxValue), random.NextInt64());
            Assert.Equal(Town.Dice($"recommend|{number}|{key}|{day}").Next(), Town.Roll($"recommend|{number}|{key}|{day}"));
        }

        foreach (var word in new[] { "", "Wren", "하늘빛", "arena|Bramblewick", new string('z', 200) })
            Assert.Equal(Town.Dice($"{word}").Next(), Town.Roll($"{word}"));
    }

    /// <summary>Dice on the stack throw what the dice of the same words throw, however long they are thrown and up to what.</summary>
    [Fact]
    public void Dice_on_the_stack_throw_what_the_dice_of_their_words_throw()
    {
        var random = new Random(41);
        for (var i = 0; i < 500; i++)
        {
            var (number, channel, ticks) = ((ulong)random.NextInt64(), random.Next(), random.NextInt64(long.MinValue, long.MaxValue));
            var (dice, onStack) = (Town.Dice($"{number}|{channel}|{ticks}"), Town.DiceOnStack($"{number}|{channel}|{ticks}"));
            for (var throws = 0; throws < 120; throws++)
            {
                var most = throws % 3 == 0 ? int.MaxValue : random.Next(0, throws % 2 == 0 ? 3 : 2_000);
                Assert.Equal(throws % 5 == 0 ? dice.Next() : dice.Next(most), throws % 5 == 0 ? onStack.Next() : onStack.Next(most));
            }
        }

        var (first, second) = (Town.DiceOnStack($"{Number}|{Ticks}"), Town.DiceOnStack($"{Number}|{Ticks}"));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) Assert.True(first.Next(6) == second.Next(6));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_roll_leaves_nothing_for_the_collector()
    {
        var (number, day) = (Number, Ticks);
        for (var key = 0L; key < 100; key++) Town.Roll($"recommend|{number}|{key}|{day}");
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var key = 0L; key < 100; key++) Town.Roll($"recommend|{number}|{key}|{day}");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
