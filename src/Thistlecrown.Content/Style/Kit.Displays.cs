namespace Thistlecrown.Content;

// Pieces that only show something.
public static partial class Kit
{
    private const int LeastLabelWidth = 56;
    private const int IconSize = 40;
    private const int SlotSize = 96;

    /// <summary>One line of text that takes the free width and shrinks to fit it.</summary>
    public static Piece Label(out TextLabel label, TextStyle? style = null) => Label(style).As(out label);

    /// <summary>A label that shows a text of the general table by itself.</summary>
    public static Piece Label([TextId] int textId, TextStyle? style = null) => Label(style).Text(textId);

    public static Piece Label(TextStyle? style = null)
    {
        style ??= TextStyle.Body;
        var piece = new Piece("Label") { LeastSize = new(LeastLabelWidth, style.LineHeight) }.Wide();
        var label = piece.Object.Add<TextLabel>();
        (label.FontSize, label.Color, label.Overflow, label.MaxLines) = (style.Size, Color.Hex(style.Color), TextOverflow.Shrink, 1);
        (label.OutlineColor, label.OutlineWidth) = (Color.Hex(Palette.Ink), style.Outline);
        if (style.GradientBottom is { } bottom) label.GradientBottom = Color.Hex(bottom);
        return piece.WhenPlaced(_ =>
        {
            label.Align = TextAlign.Center + (int)piece.TextDirection.X;
            label.VerticalAlign = VerticalAlign.Middle - (int)piece.TextDirection.Y;
        });
    }

    /// <summary>Wrapping text with room for so many lines.</summary>
    public static Piece Paragraph(out TextLabel label, int lines = 3, TextStyle? style = null) => Label(out label, style).Lines(lines);

    /// <summary>A square atlas sprite.</summary>
    public static Piece Icon(string sprite, float size = IconSize)
    {
        var icon = Image(sprite).Size(size).Named("Icon");
        icon.KeepsShape = true;
        return icon;
    }

    /// <summary>A square sprite that the game changes, to any other in the atlas of the one given.</summary>
    public static Piece Icon(out AtlasSprite icon, string sprite, float size = IconSize) => Icon(sprite, size).As(out icon);

    /// <summary>An atlas sprite at the size it was drawn, sliced if it has a border.</summary>
    public static Piece Image(string sprite)
    {
        var drawing = SharedAtlases.DrawingOf(sprite);
        return new Piece("Image") { LeastSize = new(drawing.Width, drawing.Height) }.On(sprite).Pad(0);
    }

    public static Piece Image(out AtlasSprite image, string sprite) => Image(sprite).As(out image);

    /// <summary>An empty picture that the game fills: a portrait, an item, a skill.</summary>
    public static Piece Picture(out PictureSprite picture, float width, float? height = null) => Picture(width, height).As(out picture);

    public static Piece Picture(float width, float? height = null)
    {
        var piece = new Piece("Picture") { KeepsShape = true };
        piece.Object.Add<PictureSprite>().KeepsAspect = true;
        return piece.Size(width, height ?? width);
    }

    /// <summary>An illustration that only this template uses, and stores.</summary>
    public static Piece Picture(Drawing drawing) =>
        Picture(drawing.Width, drawing.Height).With<PictureSprite>(picture => picture.Sprite = drawing.ToSprite());

    /// <summary>A column on the plum frame with the gold line.</summary>
    public static Piece Panel(params Piece[] content) => Column(content).Pad(Margin + 4).On("panel").Named("Panel");

    /// <summary>A column in a sunken area, for grouping within a panel or dialog.</summary>
    public static Piece Well(params Piece[] content) => Column(content).Pad(12).On("well").Named("Well");

    /// <summary>A row on a raised plate, as the entries of lists are.</summary>
    public static Piece Card(params Piece[] content) => Row(content).Gap(12).On("row").Named("Card");

    public static Piece Divider() => Image("divider").Wide();

    /// <summary>A caption on the left and its value on the right.</summary>
    public static Piece Stat(out TextLabel caption, out TextLabel value, string? icon = null) =>
        Stat(icon).Child("Label", out caption).Child("Value", out value);

    public static Piece Stat(string? icon = null) =>
        Row(Optional(icon, name => Icon(name, 28)), Label(TextStyle.Muted).Wide(3), Label().Named("Value").Right().Wide(2)).Named("Stat");

    /// <summary>An icon and a figure, for prices and rewards.</summary>
    public static Piece Amount(string icon, out TextLabel amount, float width = 128) =>
        Row(Icon(icon, 32), Label(out amount)).Gap(4).Width(width).Named("Amount");

    /// <summary>A currency in its capsule. Add a plus button with <see cref="Piece.Add"/>.</summary>
    public static Piece Counter(string icon, out TextLabel amount, float width = 184) =>
        Row(Icon(icon, 32), Label(out amount).Right(), Anchor()).Gap(6).Pad(10, 0).On("pill").Size(width, 48).Named("Counter");

    /// <summary>A word on a small coloured plate: "New", "Sale", a count.</summary>
    public static Piece Tag(out TextLabel label, string hue = "red", float width = 72) => Tag(hue, width).Child("Label", out label);

    public static Piece Tag(string hue = "red", float width = 72) =>
        Stack(Label(TextStyle.Small)).Pad(6, 0).On($"tag_{hue}").Size(width, 28).Named("Tag");

    /// <summary>The red dot that announces something new, hidden at first. Lay it <see cref="Piece.Over"/> a button.</summary>
    public static Piece Dot<T>(out T dot) where T : class? =>
        Icon("dot", 24).Named("Dot").Dock(Pivot.TopRight, -6, -6).Hidden().As(out dot);

    /// <summary>The glowing rim of a chosen thing, hidden at first. Lay it <see cref="Piece.Over"/> the thing.</summary>
    public static Piece Selection<T>(out T rim) where T : class? =>
        Stack(Image("selection").Fill()).Pad(-6).Fill().Named("Selection").Hidden().As(out rim);

    /// <summary>Dims what it lies <see cref="Piece.Over"/> and shows an icon; hidden at first.</summary>
    public static Piece Veil<T>(out T veil, string? icon = "lock") where T : class? =>
        Stack(Image("plate").Tint(Palette.Night, 0.68f).Fill(), Optional(icon, name => Icon(name))).Named("Veil").Hidden().As(out veil);

    /// <summary>Turning sunbeams to put behind a prize. They take no room.</summary>
    public static Piece Rays(float size, int rgb = Palette.Gold) => Icon("rays", size).Named("Rays").Tint(rgb, 0.8f).At(0, 0).Spin();

    /// <summary>An empty socket. What the game puts under it is centred in it.</summary>
    public static Piece Slot<T>(out T slot, float size = SlotSize) where T : class? => Slot(size).As(out slot);

    public static Piece Slot(float size = SlotSize, params Piece[] content) =>
        Stack(content).Pad(Spacing).On("slot").Size(size).Named("Slot");

    public static Piece Slots<T>(out T[] slots, int count, float size = SlotSize) where T : class?
    {
        T[] made = [];
        var row = Row(Many(count, i => Slot(size).Named($"Slot{i}").Into(ref made)));
        slots = made;
        return row;
    }

    public static Piece Slots<T>(out List<T> slots, int count, float size = SlotSize) where T : class?
    {
        var row = Slots(out T[] made, count, size);
        slots = [.. made];
        return row;
    }

    /// <summary>A picture in a slot whose "Frame" the game can change to a grade's.</summary>
    public static Piece Portrait(out PictureSprite picture, float size = SlotSize, string frame = "inventory_slot05") =>
        Stack(Image(frame).Named("Frame").Size(size), Picture(out picture, size - 14)).Named("Portrait");

    /// <summary>A wide bar. Bind its filled <see cref="AtlasSprite"/> or a <see cref="ProgressBar"/>.</summary>
    public static Piece Gauge<T>(out T bar, string hue = "mint", float height = 22) where T : class?
    {
        var gauge = Gauge(hue, height);
        if (typeof(T) == typeof(ProgressBar)) gauge.With<ProgressBar>(progress => gauge.Child("Fill", out progress.Foreground));
        return typeof(T).IsAssignableFrom(typeof(AtlasSprite)) ? gauge.Child("Fill", out bar) : gauge.As(out bar);
    }

    /// <summary>A bar that is bound to nothing yet. Its own sprite is the track, and its part "Fill" the filled one.</summary>
    public static Piece Gauge(string hue = "mint", float height = 22)
    {
        var fill = Image($"gauge_{hue}").Named("Fill").Fill().At(0, 0).With<AtlasSprite>(sprite => sprite.Mode = SpriteMode.Filled);
        return Stack(fill).Pad(2).On("gauge").Wide().Height(height).Named("Gauge");
    }

    /// <summary>A bar with a figure on it.</summary>
    public static Piece Gauge<T>(out T bar, out TextLabel figure, string hue = "mint", float height = 24) where T : class? =>
        Gauge(out bar, hue, height).Over(Label(out figure, TextStyle.Small));

    /// <summary>The place from which numbers or words float up.</summary>
    public static Piece Floating(out FloatingText text, int size = 32) =>
        Anchor(out text).With<FloatingText>(stream => stream.FontSize = size);

    /// <summary>A piece for a value that is given, and nothing for one that is not.</summary>
    private static Piece Optional(string? value, Func<string, Piece> make) => Many(value == null ? [] : (string[])[value], make);
}
