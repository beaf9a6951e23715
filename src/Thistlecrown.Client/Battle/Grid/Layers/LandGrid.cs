/*
 * Lays one ground tile for each cell, shows them all and tints them with a single grid colour.
 * Later calls only change a tile's attribute or hang a tutorial mark on it.
 */
namespace Thistlecrown.Client;

/// <summary>The ground tiles, which are always shown.</summary>
public sealed class LandGrid : GridLayer
{
    public const string Template = "LandGrid";

    private readonly BaseTile[] m_Tiles;

    public LandGrid(SceneObject parent, int sizeX, int sizeY, Color gridColor) : base(enGridName.LANDGRID, parent, sizeX, sizeY)
    {
        m_pGridColor = gridColor;
        m_Tiles = LayTiles(Template, enRenderLayer.GRID, 0, (x, y, tileObject) => new BaseTile(x, y, tileObject));
        foreach (var tile in m_Tiles)
        {
            // LayTiles creates its tiles hidden, so they must be switched on here.
            tile.SetVisible(true);
            // A tile whose object, mesh view or base material is missing is left untinted.
            if (tile.TileObject != null && tile.TileObject.TryGet<MeshView>(out var view)) view.BaseMaterial?.Color = gridColor;
        }
    }

    public Color m_pGridColor { get; }

    public void SetGridAttribute(int x, int y, enGridProperty attribute) => m_Tiles[IndexOf(x, y)].SetAttribute(attribute);

    /// <summary>
    /// The cell must be on the grid, as the index isn't checked.
    /// </summary>
    public void SetTutoMark(int x, int y, SceneObject mark)
    {
        UtilTransform.AttachTransForm(m_Tiles[IndexOf(x, y)].TileObject, mark, SetTransformType.Default);
        mark.Active = true;
    }

    public override void AllClear()
    {
        foreach (var tile in m_Tiles) tile.AllClear();
        base.AllClear();
    }
}
