namespace Thistlecrown.Content;

/// <summary>Lays a landscape out around the grid: repeating ground, a road, and scenery that faces every view.</summary>
public sealed class MapModel(Landscape land)
{
    // From the fence, at the widest zoom and in any of the three views, the camera sees no farther than this from the centre.
    private const float Reach = 64;

    private const float Sharpness = 1.5f;
    private const float RoadHalfWidth = Landscape.RoadWidth / Puppet.PixelsPerUnit / 2;
    private const float PoolRadius = 3;
    private const int GroundSquares = 24;
    private const int LightMapSide = 64;
    private const int ForestShade = 0xb4aed0;

    private static readonly Rect Grid = new(-1, -1, GameRule.MapSizeX * BaseTile.Size, GameRule.MapSizeY * BaseTile.Size);

    // Just wide enough to hold the camera where it stands when it frames any cell in any view.
    private static readonly Box Fence = Box.Between(new(-10, 0, -17), new(26.5f, 30, 25));

    private static readonly Vector2[] NearPools = [new(-5.2f, 11.6f), new(21.4f, 0.4f), new(3, -5.4f), new(13, 21)];

    private readonly Random dice = new(land.Id);
    private readonly List<Vector2> pools = [.. NearPools];
    private int queue = RenderQueues.Ground;

    private static Vector3 Centre => new(Grid.Center.X, 0, Grid.Center.Y);

    public SceneObject Build()
    {
        var root = SceneObject.Draft($"{land.Id}");
        var world = AddWorldSpace(root);
        world.AddChild(MapBase.CenterName).LocalPosition = Centre;
        var fence = world.AddChild(MapBase.FenceName).Add<HitBox>();
        (fence.Center, fence.Size) = (Fence.Center, Fence.Size);

        var ground = AddGround(world);
        var road = AddRoad(world);
        BakeLight(root, ground, road);
        AddScenery(world);
        VictoryPicture.AddTo(world, land);
        GameRule.SetLayerRecursively(root, (int)enRenderLayer.MAP);
        return root;
    }

    // Undoes the placement that the battle gives a map, so that all below is in the coordinates of the scene.
    private static SceneObject AddWorldSpace(SceneObject root)
    {
        var unscaled = root.AddChild("Unscaled");
        unscaled.LocalScale = Vector3.One / MapBase.MapScale;
        var world = unscaled.AddChild("World");
        world.LocalRotation = Quaternion.Conjugate(Rotations.FromEuler(MapBase.MapRotation));
        world.LocalPosition = world.LocalRotation.Turn(-MapBase.MapPosition);
        return world;
    }

    private static float DistanceToGrid(Vector2 point) => Vector2.Distance(point, Vector2.Clamp(point, Grid.Min, Grid.Max));

    private float RoadAt(float x) => Grid.Center.Y + land.RoadBend * (MathF.Sin(x * 0.26f + 1.2f) + 0.6f * MathF.Sin(x * 0.11f - 1));

    private float DistanceToRoad(Vector2 point) => Math.Abs(point.Y - RoadAt(point.X));

    private bool IsDry(Vector2 point) => pools.All(pool => Vector2.Distance(pool, point) > PoolRadius);

    /// <summary>
    /// The light baked over the map: full in the clearing round the grid, and a cooler shade toward the forest. The ground and the
    /// road take it at their points, so the ground is laid as a grid of squares rather than as one.
    /// </summary>
    private static void BakeLight(SceneObject root, MeshView ground, MeshView road)
    {
        var light = new Drawing(LightMapSide, LightMapSide, c => c
            .Box(0, 0, LightMapSide, LightMapSide, 0, Fill.Solid(ForestShade), 0)
            .Glow(LightMapSide / 2f, LightMapSide / 2f, LightMapSide * 0.3f, Palette.White)
            .Glow(LightMapSide / 2f, LightMapSide / 2f, LightMapSide * 0.16f, Palette.White)).Render().ToTexture();

        // Both surfaces' texture places repeat; these parts take them back to places on the whole map.
        const float Across = 2 * Reach;
        var (left, near) = ((Grid.X - Centre.X + Reach) / Across, (Grid.Y - Centre.Z + Reach) / Across);
        const float GroundRepeat = Landscape.GroundSide / Puppet.PixelsPerUnit / Across;
        const float RoadRepeat = Landscape.RoadLength / Puppet.PixelsPerUnit / Across;
        root.Add(new PrefabLightmapData
        {
            m_Lightmaps = [light],
            m_RendererInfo =
            [
                new() { renderer = ground, lightmapOffsetScale = new(GroundRepeat, GroundRepeat, left, near) },
                new() { renderer = road, lightmapOffsetScale = new(RoadRepeat, 0, left, 0.5f) },
            ],
        });
    }

    private MeshView AddGround(SceneObject world)
    {
        const int Side = GroundSquares + 1;
        var mesh = new Mesh
        {
            Points = [.. Enumerable.Range(0, Side * Side).Select(i => Centre + new Vector3(
                -Reach + 2 * Reach * (i % Side) / GroundSquares, 0, -Reach + 2 * Reach * (i / Side) / GroundSquares))],
            Triangles = [.. Enumerable.Range(0, GroundSquares * GroundSquares).SelectMany(square =>
            {
                var corner = square / GroundSquares * Side + square % GroundSquares;
                return new[] { corner, corner + Side, corner + Side + 1, corner, corner + Side + 1, corner + 1 };
            })],
        };
        const float RepeatsAfter = Landscape.GroundSide / Puppet.PixelsPerUnit;
        mesh.Uvs = [.. mesh.Points.Select(point => (new Vector2(point.X, point.Z) - Grid.Min) / RepeatsAfter)];
        return AddSurface(world, "Ground", mesh, new(Landscape.GroundSide, Landscape.GroundSide, land.PaintGround));
    }

    private MeshView AddRoad(SceneObject world)
    {
        var steps = Enumerable.Range(0, (int)(2 * Reach) + 1).ToArray();
        var edges = steps.Select(step => Centre.X - Reach + step).SelectMany(x => new[] { (X: x, Side: 0), (X: x, Side: 1) }).ToArray();
        var mesh = new Mesh
        {
            Points = [.. edges.Select(edge => new Vector3(edge.X, 0, RoadAt(edge.X) + (edge.Side * 2 - 1) * RoadHalfWidth))],
            Uvs = [.. edges.Select(edge => new Vector2((edge.X - Grid.X) * Puppet.PixelsPerUnit / Landscape.RoadLength, edge.Side))],
            Triangles = [.. steps.SkipLast(1).SelectMany(step => new[] { 0, 1, 3, 0, 3, 2 }.Select(corner => step * 2 + corner))],
        };
        return AddSurface(world, "Road", mesh, new(Landscape.RoadLength, Landscape.RoadWidth, land.PaintRoad));
    }

    private MeshView AddSurface(SceneObject world, string name, Mesh mesh, Drawing picture)
    {
        // These fill the screen, and without mipmaps they are far cheaper to draw in software.
        var texture = (picture with { Draw = c => c.Outlined(0, picture.Draw) }).Render().ToTexture();
        (texture.Repeats, texture.Mipmaps) = (true, false);

        var view = world.AddChild(name).Add<MeshView>();
        view.Mesh = mesh;
        view.BaseMaterial = NextMaterial(texture);
        return view;
    }

    private void AddScenery(SceneObject world)
    {
        pools.AddRange(Scatter(17, point => DistanceToGrid(point) > 14 && DistanceToRoad(point) > 5.5f));
        AddField(world, "Pools", liesFlat: true, new Group(land.Pools, pools));
        AddField(world, "Litter", liesFlat: false,
            new Group(land.Litter, Scatter(1.7f, point => IsDry(point) && DistanceToRoad(point) > 1.9f)));

        // A hedge frames the grid and a thick ring reads as a forest; farther out it thins, which keeps the overdraw low.
        var (tall, low) = (land.Tall, land.Low);
        var scenery = AddField(world, "Scenery", liesFlat: false,
            new(low, Ring(0.75f, spacing: 3.1f), Scale: 0.62f),
            new(tall, Ring(1.3f, spacing: 2.1f), Scale: 0.66f),
            new(tall, Scatter(3.3f, point => IsOpen(point, 2.6f, 7))),
            new(low, Scatter(3.6f, point => IsOpen(point, 1.8f, 6))),
            new(tall, Scatter(5.2f, point => IsOpen(point, 7.5f, float.MaxValue))),
            new(low, Scatter(7, point => IsOpen(point, 6, float.MaxValue))));
        scenery.Clearing = Around(0.5f);
    }

    private bool IsOpen(Vector2 point, float nearest, float farthest) =>
        DistanceToGrid(point) >= nearest && DistanceToGrid(point) < farthest && IsDry(point) && DistanceToRoad(point) > 2.5f;

    private static Rect Around(float margin) => Rect.Between(Grid.Min - new Vector2(margin), Grid.Max + new Vector2(margin));

    private List<Vector2> Ring(float margin, float spacing)
    {
        var ring = Around(margin);
        List<Vector2> points = [];
        for (var x = ring.X; x < ring.Max.X; x += spacing) points.AddRange(new(x, ring.Y), new(x + spacing / 3, ring.Max.Y));
        for (var z = ring.Y + spacing; z < ring.Max.Y; z += spacing) points.AddRange(new(ring.X, z), new(ring.Max.X, z - spacing / 3));
        return points
            .ConvertAll(point => point + new Vector2(dice.Between(-0.3f, 0.3f), dice.Between(-0.3f, 0.3f)))
            .FindAll(point => IsOpen(point, 0.3f, float.MaxValue));
    }

    // One point somewhere in each square of a lattice: natural, but without clumps or gaps.
    private List<Vector2> Scatter(float spacing, Func<Vector2, bool> suits)
    {
        List<Vector2> points = [];
        for (var x = -Reach; x < Reach - spacing; x += spacing)
            for (var z = -Reach; z < Reach - spacing; z += spacing)
                points.Add(Grid.Center + new Vector2(x, z) + new Vector2(dice.Between(0.12f, 0.88f), dice.Between(0.12f, 0.88f)) * spacing);
        return points.FindAll(point => suits(point));
    }

    private SceneryField AddField(SceneObject world, string name, bool liesFlat, params Group[] groups)
    {
        var pictures = groups.SelectMany(group => group.Pictures).Distinct().ToList();
        List<Vector4> places = [];
        foreach (var (choices, points, scale) in groups)
            foreach (var point in points)
                places.Add(new(point, pictures.IndexOf(choices[dice.Next(choices.Length)]), scale * dice.Between(0.82f, 1.12f)));

        var sheet = AtlasPacker.Pack(pictures.Select((picture, index) => ($"{index:D2}", picture)), Sharpness);
        var texture = sheet.Raster.ToTexture();
        var field = world.AddChild(name).Add<SceneryField>();
        field.Sprites = [.. sheet.Sprites.OrderBy(packed => packed.Name).Select(packed => SpriteOf(packed, texture, liesFlat))];
        field.Places = [.. places];
        field.LiesFlat = liesFlat;
        field.BaseMaterial = NextMaterial(texture);
        return field;
    }

    private static Sprite SpriteOf(PackedSprite packed, Texture sheet, bool liesFlat)
    {
        var sprite = packed.ToSprite(sheet, Sharpness * Puppet.PixelsPerUnit);
        if (!liesFlat) sprite.Pivot = new(0.5f, (float)Scenery.FootMargin / packed.Drawing.Height);
        return sprite;
    }

    // Each layer is drawn over the one before, and all of them beneath the tiles.
    private Material NextMaterial(Texture texture) => new() { Texture = texture, RenderQueue = queue++, IsScenery = true };

    /// <summary>Pictures that are set out together, and where.</summary>
    private sealed record Group(Drawing[] Pictures, List<Vector2> Points, float Scale = 1);
}
