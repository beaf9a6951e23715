namespace Thistlecrown.Content;

/// <summary>A set of cells that serves as a skill's reach or as its area.</summary>
/// <param name="IsAimed">It lies before the user, forward being -y, and turns towards the target. Others lie around the target.</param>
public sealed record CellShape(_enRange Key, ShownName AsReach, ShownName AsArea, Func<int, int, bool> Holds, bool IsAimed = false)
{
    private const int Farthest = 8;

    public string FileName => Key.ToString();

    /// <summary>The offsets, nearest first.</summary>
    public Position2[] Cells =>
    [
        .. from y in Enumerable.Range(-Farthest, 2 * Farthest + 1)
           from x in Enumerable.Range(-Farthest, 2 * Farthest + 1)
           where Holds(x, y)
           orderby Math.Abs(x) + Math.Abs(y)
           select new Position2(x, y),
    ];
}
