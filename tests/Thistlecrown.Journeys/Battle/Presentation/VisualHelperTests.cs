/*
 * Puts one small visual component at a time on a scene object and reads what it leaves behind: a
 * texture offset, a mesh, a sprite's alpha or light map indices. The tests on a stage let a player
 * pass the time that the component needs, while the light map test calls its method directly
 * inside Isolated.
 */
using PlayMode = Thistlecrown.Client.SpriteSheetPlayer.SequenceTexrturePlayMode;

namespace Thistlecrown.Journeys;

/// <summary>The small components that effects are made of.</summary>
public sealed class VisualHelperTests : Journey
{
    [Theory]
    [InlineData(PlayMode.Loop, "12301", true)]
    [InlineData(PlayMode.Clamp, "12333", false)]
    [InlineData(PlayMode.ClampForever, "12333", true)]
    public void A_sheet_starts_at_its_second_tile(PlayMode mode, string tiles, bool staysVisible) => OnStage(player =>
    {
        var view = SceneObject.Spawn("Sheet").Add<MeshView>();
        view.Owner.Add(new SequenceTexture { m_SequenceTexrturePlayMode = mode, m_FramesPerSecond = 1 });
        foreach (var (index, tile) in tiles.Index())
        {
            // The first wait is half a frame, so at one frame per second each look falls in the
            // middle of a tile and not on a change.
            player.Wait(index == 0 ? 0.5f : 1);
            // The sheet has two columns and two rows, counted from the top: tile 3 is column 1,
            // row 1, so its offset is (0.5, 0.5).
            Assert.Equal(new Vector2((tile - '0') % 2 / 2f, 1 - (tile - '0') / 2 / 2f), view.Material.TextureOffset);
        }
        Assert.Equal(staysVisible, view.Enabled);
    });

    [Fact]
    public void A_tube_joins_its_rings() => OnStage(player =>
    {
        var tube = SceneObject.Spawn("Tube").Add<TubeRender>();
        player.Wait(0.1f);
        var mesh = tube.Owner.Get<MeshView>()!.Mesh!;
        // Two triangles join each of the three sides, and the last side wraps to corners 0 and 3.
        // The 18 zeros before them are triangles without area.
        Assert.Equal([.. new int[18], 0, 1, 3, 3, 1, 4, 1, 2, 4, 4, 2, 5, 2, 0, 5, 5, 0, 3], mesh.Triangles);
        // Adding 0 turns a negative zero from the rounding into a plain one.
        Assert.Equal([0, 0, 0, 1, 1, 1], mesh.Points.Select(point => MathF.Round(point.X, 4) + 0));
    });

    [Fact]
    public void A_dead_unit_blinks_seven_times_and_is_gone() => OnStage(player =>
    {
        var unit = SceneObject.Spawn("Unit");
        var sprite = unit.AddChild("Body").Add<ClipPlayer>().Owner.Add<SpriteView>();
        unit.Add<DirectingCreatureDeath>().DirectingDeath_2D();
        List<float> alphas = [1];
        player.WaitUntil(() =>
        {
            // Only changes are noted, so the list does not depend on how long each blink lasts.
            if (alphas[^1] != sprite.Color.A) alphas.Add(sprite.Color.A);
            return !unit.Active;
        });
        Assert.Equal([1, 0, 1, 0, 1, 0, 1, 0], alphas);
    });

    [Fact]
    public void Light_maps_that_the_scene_has_are_not_added_again() => Isolated(() =>
    {
        var (known, fresh) = (new Texture(1, 1), new Texture(1, 1));
        Atmosphere.LightMaps = [new(known)];
        PrefabLightmapData.RendererInfo[] infos = [new() { renderer = new() }, new() { renderer = new(), lightmapIndex = 1 }];
        PrefabLightmapData.ApplyLightmaps(infos, [fresh, known], null);
        // The first renderer asks for the fresh map, which is appended at 1; the second asks for
        // the known one, which stays at 0.
        Assert.Equal([1, 0], infos.Select(info => info.renderer!.LightMapIndex));
        Assert.Equal([known, fresh], Atmosphere.LightMaps.Select(map => map.Colors));
    });
}
