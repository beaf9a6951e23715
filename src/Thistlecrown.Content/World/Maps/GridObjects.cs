/*
 * Draws the pictures of the grid's tiles and marks and registers them as flat templates on the
 * GRID layer. Mark builds the object with its mesh, texture and render queue, and Tile adds a hit
 * box to it for the three kinds of grid tile. The queues stack the pictures from land at the
 * bottom through move, skill and goal to the path marks on top.
 */
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The tiles of the battle grid and the marks of a planned walk.</summary>
public sealed class GridObjects : IContentSource
{
    // The layers lie too close together to be sorted by distance.
    private const int LandQueue = RenderQueues.GroundMarks - 5;
    private const int MoveQueue = RenderQueues.GroundMarks - 4;
    private const int SkillQueue = RenderQueues.GroundMarks - 3;
    private const int GoalQueue = RenderQueues.GroundMarks - 2;
    private const int PathQueue = RenderQueues.GroundMarks - 1;

    private const int Azure = 0x46aef5;

    // The trail's marks are shown at three times their size.
    private const float TrailMarkSide = 0.2f;

    private static Drawing Land => Drawing.Icon(c => c.Line(Shapes.Box(1.5f, 1.5f, 61, 61, 6), White, 1.3f));

    private static Drawing Move => Drawing.Icon(c => c
        .Box(2, 2, 60, 60, 6, Fill.Solid(Azure).Alpha(0.56f, 0.68f), outline: 0)
        .Line(Shapes.Box(2, 2, 60, 60, 6), Fill.Solid(0xdff6ff).Alpha(0.9f), 1.7f));

    // Mostly frame, so that it reads on bare ground and over a move tile alike.
    private static Drawing Skill => Drawing.Icon(c => c
        .Box(6, 6, 52, 52, 5, Fill.Solid(White).Alpha(0.6f), outline: 0)
        .Line(Shapes.Box(6, 6, 52, 52, 5), White, 4));

    /// <summary>
    /// The bracket is drawn once, relative to the centre, and repeated at four quarter turns to
    /// frame all corners.
    /// </summary>
    private static Drawing Goal => Drawing.Icon(c => c
        .Box(2.5f, 2.5f, 59, 59, 6, Fill.Solid(Gold).Alpha(0.5f), outline: 0)
        .Around(32, 32, 4, c => c.Tube("M-28 -14V-23Q-28 -28 -23 -28H-14", Fill.Solid(Gold), 3.5f, outline: 1.4f)));

    private static Drawing Target => Drawing.Icon(c => c
        .Tube(Shapes.Circle(32, 32, 21), Fill.Solid(Cream), 5, outline: 2.2f)
        .Circle(32, 32, 9, Gold, outline: 2.2f));

    private static Drawing Trail => Drawing.Icon(c => c.Tube("M14 43L32 21L50 43", Fill.Solid(Cream), 12, outline: 4.5f));

    public void Register(ContentBuild build)
    {
        // Land alone passes a mesh of its own; the other tiles get the full square, as their
        // pictures fill the middle.
        build.Template(BUNDLELIST.PREFABS_ETC_GRID, () => Tile(LandGrid.Template, Land, LandQueue, Rim()));
        build.Template(BUNDLELIST.PREFABS_ETC_GRID, () => Tile(MoveGrid.Template, Move, MoveQueue));
        // Add returns the new component, so Owner is needed to get back to the tile that the
        // template must be.
        build.Template(BUNDLELIST.PREFABS_ETC_GRID, () => Tile(SkillGrid.Template, Skill, SkillQueue).Add<GridColorChange>().Owner);
        // The skill picture is also registered as a texture by itself, apart from the tile that
        // shows it.
        build.BuiltIn(SkillGrid.MarkTexture, () => Skill.Render(EngineAssets.Sharpness).ToTexture());

        build.Template(BUNDLELIST.PREFABS_ETC_MARK, () => Mark(GridManager.GoalMarkTemplate, Square(BaseTile.Size), Goal, GoalQueue));
        build.Template(BUNDLELIST.PREFABS_ETC_MARK, () => Mark(PathMark.TargetTemplate, Square(1.3f), Target, PathQueue));
        build.Template(BUNDLELIST.PREFABS_ETC_MARK,
            () => Mark(PathMark.Template, Mesh.Upright(TrailMarkSide, TrailMarkSide), Trail, PathQueue));
    }

    private static Mesh Square(float side) => Mesh.Flat(side, side);

    // The ground tiles are only lines. Leaving out their empty middles saves filling half a screen in every frame.
    private static Mesh Rim()
    {
        // The hole's edge lies 7% in from each side, about 4.5 of the picture's 64 units. Land's
        // line, rounded corners included, stays outside that; a thicker or deeper line would be
        // cut off.
        const float Hole = 0.86f;
        var outer = Square(BaseTile.Size);
        // Points 0 to 3 are the outer corners and 4 to 7 the same corners drawn in towards the
        // centre, with two triangles for each side. The texture coordinates shrink by the same
        // factor around 0.5, so the picture keeps its scale. This relies on Mesh.Flat giving four
        // corners in order around a centre at the origin.
        return new()
        {
            Points = [.. outer.Points, .. outer.Points.Select(point => point * Hole)],
            Uvs = [.. outer.Uvs, .. outer.Uvs.Select(uv => Vector2.Lerp(new(0.5f), uv, Hole))],
            Triangles = [0, 1, 5, 0, 5, 4, 1, 2, 6, 1, 6, 5, 2, 3, 7, 2, 7, 6, 3, 0, 4, 3, 4, 7],
        };
    }

    private static SceneObject Tile(string name, Drawing picture, int queue, Mesh? mesh = null)
    {
        var tile = Mark(name, mesh ?? Square(BaseTile.Size), picture, queue);
        // The box has no height and spans the whole cell whatever the mesh, so the open middle of
        // a land tile is covered as well.
        tile.Add<HitBox>().Size = new(BaseTile.Size, 0, BaseTile.Size);
        return tile;
    }

    private static SceneObject Mark(string name, Mesh mesh, Drawing picture, int queue)
    {
        var view = SceneObject.Draft(name).Add<MeshView>();
        view.Owner.Layer = (int)enRenderLayer.GRID;
        view.Mesh = mesh;
        view.BaseMaterial = new() { RenderQueue = queue, Texture = picture.Render(EngineAssets.Sharpness).ToTexture() };
        return view.Owner;
    }
}
