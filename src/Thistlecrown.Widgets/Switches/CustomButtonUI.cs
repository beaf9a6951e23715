/*
 * Hands a sprite to the picture of one button state, or to all three pictures when the state is
 * ALL.
 */
namespace Thistlecrown.Widgets;

/// <summary>A three-state button that also has a picture for each state.</summary>
public class CustomButtonUI : ThreeStateButton
{
    public PictureSprite? uiOnSpriteImage;
    public PictureSprite? uiOffSpriteImage;
    public PictureSprite? uiNoneSpriteImage;

    public void SetSpriteImgae(Sprite? sprite, ButtonState state)
    {
        // The pattern's "or" binds before &&, so the null check covers ALL too; a null sprite
        // leaves the picture blank.
        if (state is ButtonState.On or ButtonState.ALL && uiOnSpriteImage != null) uiOnSpriteImage.Sprite = sprite;
        if (state is ButtonState.Off or ButtonState.ALL && uiOffSpriteImage != null) uiOffSpriteImage.Sprite = sprite;
        if (state is ButtonState.None or ButtonState.ALL && uiNoneSpriteImage != null) uiNoneSpriteImage.Sprite = sprite;
    }
}
