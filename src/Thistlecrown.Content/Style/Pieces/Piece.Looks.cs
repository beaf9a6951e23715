namespace Thistlecrown.Content;

// Colour, frames, input and drawing order.
public sealed partial class Piece
{
    /// <summary>Colours a label, or multiplies a sprite, by <c>0xRRGGBB</c>.</summary>
    public Piece Tint(int rgb, float alpha = 1) => With<Widget>(widget => widget.Color = Color.Hex(rgb).WithAlpha(alpha));

    /// <summary>Makes it, and everything in it, see-through.</summary>
    public Piece Alpha(float alpha) => With<Widget>(widget => widget.Alpha = alpha);

    /// <summary>Turns it anticlockwise.</summary>
    public Piece Turn(float degrees)
    {
        Object.LocalEuler = new(0, 0, degrees);
        return this;
    }

    /// <summary>
    /// Gives a box a sprite as its background, and padding if it has none; or changes the sprite of a piece that has one.
    /// </summary>
    public Piece On(string sprite)
    {
        if (padding == default && Object.Get<AtlasSprite>() == null) Pad(Kit.Margin, Kit.Spacing);
        var widget = Object.GetOrAdd<AtlasSprite>();
        var (atlasName, atlas) = SharedAtlases.AtlasOf(sprite);
        (widget.Atlas, widget.AtlasName, widget.SpriteName) = (atlas, atlasName, sprite);
        if (widget.Mode == SpriteMode.Plain) widget.Mode = SpriteMode.Sliced;
        return this;
    }

    /// <summary>Makes a label a paragraph with room for so many lines. Longer texts shrink.</summary>
    public Piece Lines(int count) => With<TextLabel>(label =>
    {
        label.MaxLines = 0;
        LeastSize = LeastSize with { Y = new TextStyle(label.FontSize).LineHeight * count };
    });

    /// <summary>Makes a label grow downwards with its text instead of shrinking it. The layout doesn't follow.</summary>
    public Piece Growing() => Top().WhenPlaced(size =>
    {
        var label = Resolve<TextLabel>();
        (label.Overflow, label.MaxLines, label.Pivot) = (TextOverflow.GrowInHeight, 0, Pivot.Top);
        label.Owner.LocalPosition += new Vector3(0, size.Y / 2, 0);
    });

    /// <summary>What a label shows until the game sets it: a sign or a figure, never words.</summary>
    public Piece Text(string text) => With<TextLabel>(label => label.Text = text);

    /// <summary>Has a label, or a button's caption, show a text of the general table in the player's language.</summary>
    public Piece Text([TextId] int textId)
    {
        Resolve<TextLabel>().Owner.GetOrAdd<TableText>().Id = textId;
        return this;
    }

    /// <summary>Takes the pointer over its whole box, which also shields what lies beneath.</summary>
    public Piece Clickable() => With<HitBox>();

    /// <summary>Is clickable, and sinks when pressed.</summary>
    public Piece Pressable() => Clickable().With<PushButton>();

    /// <summary>Draws over the lists and icons of its window: for drop-down menus, and for anything that lies on a list.</summary>
    public Piece Above() => Lifted(Depths.AboveLift);

    /// <summary>Gives it a panel of its own at one of the <see cref="Depths"/>.</summary>
    public Piece Depth(int depth) => With<WidgetPanel>(panel => panel.Depth = depth);

    internal Piece Lifted(int lift) => With<WidgetPanel>(panel => panel.Lift = lift);

    private void FitComponents(Vector2 size)
    {
        foreach (var widget in Object.All<Widget>()) widget.Size = size;
        if (Object.TryGet<HitBox>(out var box)) box.Size = new(size, 0);
    }
}
