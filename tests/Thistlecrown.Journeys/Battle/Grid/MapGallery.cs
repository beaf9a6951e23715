/*
 * Builds each map of BattleMaps.Landscapes on a bare stage, puts the battle camera in it and
 * checks its light, its fence, its drawing cost and its backdrop. The camera is posed directly
 * through three battle views and then the victory view, with a short wait after each so that the
 * scene can follow. Overdraw measures the frame of the current pose, so it has to run after the
 * picture is taken.
 */
namespace Thistlecrown.Journeys;

/// <summary>Looks at every map as the battle camera does.</summary>
public sealed class MapGallery : Journey
{
    // Drawing in software costs by the area filled, and creatures and windows need their share.
    private const float MostOverdraw = 2.5f;

    /// <summary>
    /// The centre of a field 16 wide and 12 deep, whose far corner is therefore Middle * 2.
    /// </summary>
    private static readonly Vector3 Middle = new(8, 0, 6);

    private static readonly Vector3[] Views =
        [CMain3DCamera.cameraDefalultRotation, CMain3DCamera.QuarterRotation, CMain3DCamera.FrontRotation];

    public static TheoryData<int> Maps => [.. BattleMaps.Landscapes.Select(land => land.Id)];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_map_is_cheap_holds_every_framing_and_shows_its_backdrop_only_for_the_victory(int id) => OnStage(player =>
    {
        var eye = BattleResourceManager.instance.CreateGameObject(nameof(enBattleCamera.MainCamera), BattlePathType.Camera)!;
        var (camera, map) = (eye.Get<SceneCamera>()!, new MapBase());
        map.Init(id);
        // Built only for what it adds to the scene, so that the grid is in the pictures and in the
        // overdraw.
        _ = new LandGrid(SceneObject.Spawn("Grid"), GameRule.MapSizeX, GameRule.MapSizeY,
            UtilFunc.GetColorToString(map.mapInfoTable.m_cGridColor));
        var backdrop = player.Finds<VictoryBackdrop>().Picture;
        Assert.True(Vector3.Distance(Middle, map.m_vCenter) < 0.01f);

        // The map's baked light reaches the scene at the end of the frame: full at the grid, shaded toward the forest.
        player.Wait(0.05f);
        var ground = Scenes.Roots.SelectMany(root => root.AllBelow<MeshView>()).Single(view => view.Owner.Name == "Ground");
        var (light, mesh) = (Atmosphere.LightMaps[ground.LightMapIndex], ground.Mesh!);
        // Finds the ground point nearest the map's centre. Its index also picks the matching Uvs
        // entry, while point 0 stands for the edge.
        var middle = mesh.Points.Index().MinBy(point => Vector3.Distance(point.Item, map.m_vCenter with { Y = 0 })).Index;
        var (atGrid, atEdge) = (light.At(mesh.Uvs[middle], ground.LightMapPart), light.At(mesh.Uvs[0], ground.LightMapPart));
        Assert.True(atGrid.G > 0.95f && atEdge.G < 0.8f, $"The light at the grid is {atGrid} and at the edge {atEdge}.");

        foreach (var (index, view) in Views.Index())
        {
            eye.Euler = view;
            foreach (var corner in new[] { Vector3.Zero, new(16, 0, 0), new(0, 0, 12), Middle * 2 })
                Assert.True(map.m_colMoveArea!.Bounds.Contains(corner - eye.Forward * CMain3DCamera.m_fCurZoomValue));

            eye.Position = Middle - eye.Forward * CMain3DCamera.m_fCurZoomValue;
            // Only the quarter view is measured at the widest size; the other two use the default.
            camera.HalfViewHeight = index == 1 ? CMain3DCamera.LargestSize : CMain3DCamera.DefaultSize;
            player.Picture($"map-{id}-view{index}", settle: 0.05f);
            Assert.False(backdrop.Enabled);
            Assert.InRange(Overdraw(camera), 1, MostOverdraw);
        }

        (eye.Position, eye.Euler, camera.HalfViewHeight) = (CMain3DCamera.VictoryPosition, Vector3.Zero, CMain3DCamera.VictorySize);
        player.Picture($"map-{id}-victory", settle: 0.05f);
        Assert.True(backdrop.Enabled);
    });

    /// <summary>How many triangles cover a point of the screen, on average.</summary>
    private static double Overdraw(SceneCamera camera)
    {
        // Every three vertices form one triangle, taken to fractions of the view so that the
        // sample points need no screen size.
        var triangles = Display.BuildFrame().Vertices.ToArray()
            .Select(vertex => camera.ToViewFraction(vertex.Position).AsVector2()).Chunk(3).ToList();
        return Enumerable.Range(0, 400).Average(i =>
        {
            // Samples a 20 by 20 grid, from 0.0185, 0.0305 for i = 0 to 0.9685, 0.9805 for i =
            // 399. The uneven offsets keep the points off the middle lines of the screen.
            var point = new Vector2(i % 20 + 0.37f, i / 20 + 0.61f) / 20;
            int Side(Vector2 from, Vector2 to) => Math.Sign(Vector2.Cross(to - from, point - from));
            // A point is inside when it lies on the same side of all three edges, so the signs add
            // up to 3 or -3 depending on the winding. A point on an edge adds 0 and is not
            // counted.
            return triangles.Count(t => Math.Abs(Side(t[0], t[1]) + Side(t[1], t[2]) + Side(t[2], t[0])) == 3);
        });
    }
}
