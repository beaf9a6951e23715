namespace Thistlecrown.Client;

/// <summary>A named group of objects under the grid's root.</summary>
public abstract class GridLayer : CGameObjectBase
{
    protected readonly int m_iGridSizeX;
    protected readonly int m_iGridSizeY;

    protected GridLayer(enGridName name, SceneObject parent, int sizeX, int sizeY)
    {
        (m_iGridSizeX, m_iGridSizeY) = (sizeX, sizeY);
        _pbaseGameObject = parent.AddChild(name.ToString());
        SetUniqueString(name.ToString());
    }

    protected int IndexOf(int x, int y) => y + x * m_iGridSizeY;

    /// <summary>A hidden copy of a template, under the layer's root.</summary>
    protected SceneObject? Create(string template, BattlePathType kind) =>
        BattleResourceManager.instance.CreateGameObject(template, kind, baseGameObject, active: false, SetTransformType.IgnoreValue);

    /// <summary>A hidden tile for each cell, in index order. A picked tile tells its cell by its name.</summary>
    protected T[] LayTiles<T>(string template, enRenderLayer layer, float height, Func<int, int, SceneObject?, T> newTile)
    {
        var tiles = new T[m_iGridSizeX * m_iGridSizeY];
        for (var index = 0; index < tiles.Length; index++)
        {
            var (x, y) = Math.DivRem(index, m_iGridSizeY);
            var tileObject = Create(template, BattlePathType.Grid);
            if (tileObject != null)
            {
                tileObject.Name = $"{x}_{y}_{index}";
                tileObject.Layer = (int)layer;
                tileObject.Position = BaseTile.CentreOf(x, y, height);
            }
            tiles[index] = newTile(x, y, tileObject);
        }
        return tiles;
    }
}
