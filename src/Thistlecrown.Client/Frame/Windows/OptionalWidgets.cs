namespace Thistlecrown.Client;

/// <summary>Changes widgets that a template may leave out. Each of these does nothing to one that is absent.</summary>
public static class OptionalWidgets
{
    public static void SetShown(this SceneObject? item, bool isShown)
    {
        if (item != null) item.Active = isShown;
    }

    public static void SetShown(this Component? widget, bool isShown)
    {
        if (widget != null) widget.Owner.Active = isShown;
    }

    public static void Write(this TextLabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>Writes a label and shows it.</summary>
    public static void ShowText(this TextLabel? label, string text)
    {
        label.Write(text);
        label.SetShown(true);
    }

    public static void UseSprite(this AtlasSprite? widget, string spriteName)
    {
        if (widget != null) widget.SpriteName = spriteName;
    }

    /// <summary>Changes a sprite and shows it.</summary>
    public static void ShowSprite(this AtlasSprite? widget, string spriteName)
    {
        widget.UseSprite(spriteName);
        widget.SetShown(true);
    }
}
