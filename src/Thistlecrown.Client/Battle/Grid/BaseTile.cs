namespace Thistlecrown.Client;

/// <summary>One cell of a grid layer, with the object that shows it.</summary>
public class BaseTile(int x, int y, SceneObject? tileObject)
{
    /// <summary>The distance between the centres of neighbouring cells, in scene units.</summary>
    public const float Size = 2;

    public byte m_iPosX = (byte)x;
    public byte m_iPosY = (byte)y;
    public enGridProperty m_pAttribute;

    public SceneObject? TileObject { get; private set; } = tileObject;
    public bool bVisible { get; set; }
    public Position2 Cell => new(m_iPosX, m_iPosY);

    public static Vector3 CentreOf(int x, int y, float height = 0) => new(Size * x, height, Size * y);

    public void SetVisible(bool visible)
    {
        bVisible = visible;
        if (TileObject != null) TileObject.Active = visible;
    }

    public void SetAttribute(enGridProperty attribute) => m_pAttribute = attribute;

    public int GetDistance(int destX, int destY) => Cell.StepsTo(destX, destY);

    public bool IsEqualTile(BaseTile? other) => other?.Cell == Cell;

    public void AllClear()
    {
        if (TileObject != null) TileObject.Destroy();
        TileObject = null;
    }
}
