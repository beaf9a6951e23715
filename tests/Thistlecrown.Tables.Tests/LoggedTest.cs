// The tables and their host are shared by the whole process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Thistlecrown.Tables.Tests;

/// <summary>A test that collects what the tables log, and lays files out without our writers.</summary>
public abstract class LoggedTest
{
    protected LoggedTest() => TableHost.LogError = Logged.Add;

    protected List<string> Logged { get; } = [];

    protected static byte[] Words(params int[] words) => [.. words.SelectMany(BitConverter.GetBytes)];

    /// <summary>A table file with two descriptors, and junk wherever the reader must not look.</summary>
    protected static byte[] TableFile(int version, int rowSize, byte[][] rows, int mode = 0) =>
    [
        .. Words(version), .. Junk(44), .. Words(mode), .. Junk(8), .. Words(rows.Length, rowSize + 2, 2), .. Junk(2 * 104),
        .. rows.SelectMany(row => Junk(2).Concat(row)),
    ];

    protected static byte[] Junk(int count) => [.. Enumerable.Repeat((byte)0xEE, count)];
}
