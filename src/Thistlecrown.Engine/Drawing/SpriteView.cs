namespace Thistlecrown.Engine;

/// <summary>Shows a sprite in its object's XY plane, from both sides.</summary>
public sealed class SpriteView : ModelView
{
    public Sprite? Sprite;
    public Color Color = Color.White;

    internal override void FetchParts()
    {
        base.FetchParts();
        CacheLines.Fetch(Sprite);
    }

    protected override void AddShapes(DrawList list)
    {
        if (Sprite == null) return;

        var min = -Sprite.Size * Sprite.Pivot;
        list.AddSprite(Sprite, min, min + Sprite.Size, Color);
    }
}
