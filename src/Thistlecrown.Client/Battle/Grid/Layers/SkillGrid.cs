/*
 * Lays its tiles once in the constructor and afterwards only colours, shows and hides them.
 * SetSkillTileVisable notes each tile's index in _changedSkillTileList, so that ResetTile can hide
 * just those, while Reset goes over the whole grid and clears the tiles' properties too. The mark
 * texture is registered in the constructor and removed in AllClear, so AllClear comes last.
 */
namespace Thistlecrown.Client;

/// <summary>A skill tile and the component that colours it.</summary>
public sealed class SkillGridTile(int x, int y, SceneObject? tileObject) : BaseTile(x, y, tileObject)
{
    /// <summary>
    /// Null when the tile has no object; SeAttrGridColorChange then skips the colouring.
    /// </summary>
    public GridColorChange? pTileColor { get; } = tileObject == null ? null : tileObject.GetOrAdd<GridColorChange>();
}

/// <summary>The tiles that show where a skill can be aimed and what it hits.</summary>
public sealed class SkillGrid : GridLayer
{
    public const string Template = "SkillGrid";
    public const string MarkTexture = "Prefabs/Etc/Mark/Texture/AttMark";

    private const float Height = 0.01f;

    private readonly SkillGridTile[] m_ListSkillTile;
    private readonly HashSet<int> _changedSkillTileList = [];
    private readonly UICustomTexture _attMarkTexture;

    public SkillGrid(SceneObject parent, int sizeX, int sizeY) : base(enGridName.SKILLMARK, parent, sizeX, sizeY)
    {
        _attMarkTexture = UICustomTextureManager.Instance.AddTexture(MarkTexture);
        m_ListSkillTile = LayTiles(Template, enRenderLayer.SKILLGRID, Height, (x, y, tileObject) => new SkillGridTile(x, y, tileObject));
        foreach (var tile in m_ListSkillTile)
            if (tile.TileObject != null && tile.TileObject.TryGet<HitBox>(out var box)) box.Enabled = true;
    }

    /// <summary>
    /// The cell must lie on the grid, as the index reaches the array unchecked.
    /// </summary>
    public SkillGridTile GetSkillTile(int x, int y) => m_ListSkillTile[IndexOf(x, y)];

    public void SetSkillTileVisable(int x, int y, _enColorType colorType)
    {
        var index = IndexOf(x, y);
        // A cell with a negative index is ignored before anything is recorded or shown.
        if (index < 0) return;

        _changedSkillTileList.Add(index);
        m_ListSkillTile[index].SetVisible(true);
        SeAttrGridColorChange(x, y, colorType);
    }

    public void SeAttrGridColorChange(int x, int y, _enColorType colorType)
    {
        if (IndexOf(x, y) >= m_ListSkillTile.Length) return;

        var color = GetSkillTile(x, y).pTileColor;
        if (color != null) color.SetAttributeGridType(colorType, _attMarkTexture.Texture);
    }

    /// <summary>Hides the tiles that have been shown.</summary>
    public void ResetTile()
    {
        // The indices stay in the set until AllClear, so a later call hides these tiles again
        // along with newer ones.
        foreach (var index in _changedSkillTileList) m_ListSkillTile[index].SetVisible(false);
    }

    public void Reset()
    {
        foreach (var tile in m_ListSkillTile)
        {
            tile.SetAttribute(enGridProperty.NONE);
            tile.SetVisible(false);
        }
    }

    public override void AllClear()
    {
        foreach (var tile in m_ListSkillTile) tile.AllClear();
        _changedSkillTileList.Clear();
        // Pairs with the AddTexture call in the constructor.
        UICustomTextureManager.Instance.RemoveTexture(MarkTexture);
        base.AllClear();
    }
}
