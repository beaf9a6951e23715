namespace Thistlecrown.Widgets;

/// <summary>Shows a sprite that belongs to no atlas, such as a portrait, or a whole texture.</summary>
public sealed class PictureSprite : SpriteWidget
{
    public Sprite? Sprite;

    public Texture? Texture
    {
        get => Sprite?.Texture;
        set => Sprite = value == null ? null : new Sprite(value);
    }

    public override Sprite? Shown => Sprite;
}
