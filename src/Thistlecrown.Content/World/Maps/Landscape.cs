namespace Thistlecrown.Content;

/// <summary>The look of one region's battlefield. Its pictures are drawn at the creatures' scale, without outlines.</summary>
public abstract class Landscape
{
    /// <summary>The length, in design pixels, after which a road's picture repeats.</summary>
    public const int RoadLength = 960;

    public const int RoadWidth = 300;

    /// <summary>The side, in design pixels, after which the ground's picture repeats.</summary>
    public const int GroundSide = 960;

    /// <summary>The key of the map's row, and the number of its bundle.</summary>
    public abstract int Id { get; }

    public abstract string Name { get; }

    public abstract (int Top, int Horizon) Sky { get; }

    public abstract (int Plain, int Light, int Dark) Soil { get; }

    public virtual Color GridLines => Color.White.WithAlpha(0.32f);

    /// <summary>How far the road swings from side to side, in world units.</summary>
    public virtual float RoadBend => 1.5f;

    /// <summary>Trees and towers, which ring the field.</summary>
    public abstract Drawing[] Tall { get; }

    /// <summary>Bushes and boulders, which come right up to the grid.</summary>
    public abstract Drawing[] Low { get; }

    /// <summary>Tufts and pebbles, which lie all over, on the grid too.</summary>
    public abstract Drawing[] Litter { get; }

    /// <summary>Pools and the like, seen from above.</summary>
    public abstract Drawing[] Pools { get; }

    /// <summary>A stretch of road, seen from above. It runs from left to right, and its ends must meet.</summary>
    public abstract void PaintRoad(Canvas c);

    /// <summary>What fills the distance behind the victory line-up. The origin is the middle of the horizon.</summary>
    public abstract void PaintSkyline(Canvas c);

    /// <summary>A square of ground, seen from above, whose opposite edges must meet.</summary>
    public virtual void PaintGround(Canvas c) => Dapple(c.Background(Fill.Solid(Soil.Plain)), strength: 1);

    protected void Dapple(Canvas c, float strength) => Tile(c, count: 26, seed: Id, (c, dice) =>
        c.Glow(0, 0, dice.Between(90, 190), dice.Next(2) == 0 ? Soil.Light : Soil.Dark, dice.Between(0.35f, 0.7f) * strength));

    /// <summary>Scatters shapes over the canvas so that those which cross an edge come back in at the opposite one.</summary>
    protected static void Tile(Canvas c, int count, int seed, Action<Canvas, Random> draw)
    {
        for (var i = 0; i < count; i++)
        {
            var shapeSeed = seed * 7919 + i * i * 31 + i;
            var at = new Vector2(Maths.Wrap(i * 0.7549f + seed * 0.13f, 1) * c.Width,
                Maths.Wrap(i * 0.5698f + seed * 0.29f, 1) * c.Height);
            for (var copy = 0; copy < 9; copy++)
                c.At(at.X + (copy % 3 - 1) * c.Width, at.Y + (copy / 3 - 1) * c.Height, c => draw(c, new Random(shapeSeed)));
        }
    }

    /// <summary>A band along the road with gently wavy edges.</summary>
    protected static string Band(float halfWidth, float ripple = 8)
    {
        string Edge(int step, int side)
        {
            var turn = step / 96f * MathF.Tau;
            var wave = MathF.Sin(turn * 3 + side) + 0.5f * MathF.Sin(turn * 7 + side * 2);
            return $"{step * RoadLength / 96} {RoadWidth / 2 + side * halfWidth + wave * ripple}";
        }

        var steps = Enumerable.Range(-1, 99).ToArray();
        return $"M{string.Join('L', steps.Select(step => Edge(step, -1)).Concat(steps.Reverse().Select(step => Edge(step, 1))))}Z";
    }
}
