namespace Thistlecrown.Client;

/// <summary>A cell of the battle grid, or an offset between cells. A coordinate of -1 stands for no cell.</summary>
public record struct Position2(int x, int y)
{
    public Position2(float x, float y) : this((int)x, (int)y) { }

    public static Position2 None => new(-1, -1);

    public readonly bool IsEnable => x != -1 && y != -1;

    public void Reset() => this = None;

    public void SetPosition(int x, int y) => this = new(x, y);

    /// <summary>The number of side steps to another cell.</summary>
    public readonly int StepsTo(int toX, int toY) => Math.Abs(x - toX) + Math.Abs(y - toY);
}
