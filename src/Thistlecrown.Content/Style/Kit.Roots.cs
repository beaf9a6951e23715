namespace Thistlecrown.Content;

// Whole templates, and the big frames that they start from.
public static partial class Kit
{
    /// <summary>How far a note's frame reaches beyond its text on either side.</summary>
    public const int NoteMargin = 20;

    private const int DialogPadding = 32;
    private const int TitleOverhang = 22;

    /// <summary>A full-screen window at its type's depth. Its content is centred on the screen, or docked to an edge.</summary>
    public static Template Window<T>(string name, enUIType type, Func<T, Piece> content) where T : Component =>
        Window(name, Depths.Of(type), content);

    public static Template Window<T>(string name, int depth, Func<T, Piece> content) where T : Component =>
        Element<T>(name, window => Layer(content(window)).Depth(depth));

    /// <summary>A dialog over a shaded screen, as high as its content needs.</summary>
    public static Template Popup<T>(string name, float width, Func<T, Piece> content) where T : Component =>
        Element<T>(name, popup => Modal(Dialog(width, content(popup))));

    public static Template Popup<T>(string name, Vector2 size, Func<T, Piece> content) where T : Component =>
        Element<T>(name, popup => Modal(Dialog(size.X, content(popup)).Height(size.Y)));

    /// <summary>A template that is just its content, such as an icon or a list row. It draws in the panel that it is put under.</summary>
    public static Template Element<T>(string name, Func<T, Piece> content) where T : Component => Element(name, () => Part(content));

    public static Template Element(string name, Func<Piece> content) => new(name, () => content().Named(name).Build());

    /// <summary>A window that the client declares: the template takes its name, bundle and depth from the declaration.</summary>
    public static Template Window<T>(WindowDeclaration declared, Func<T, Piece> content) where T : Component =>
        declared.Component == typeof(T)
            ? Window(declared.Template, declared.Type, content) with { Bundle = declared.Bundle }
            : throw new ArgumentException($"{declared.Template} is declared for {declared.Component.Name}, not {typeof(T).Name}");

    // The same roots for a pop-up or panel that the client declares: the template takes its name and bundle from the declaration.
    public static Template Window<T>(PanelDeclaration<T> declared, enUIType type, Func<T, Piece> content) where T : Component =>
        Window(declared, Depths.Of(type), content);

    public static Template Window<T>(PanelDeclaration<T> declared, int depth, Func<T, Piece> content) where T : Component =>
        Window(declared.Template, depth, content) with { Bundle = declared.Bundle };

    public static Template Popup<T>(PanelDeclaration<T> declared, float width, Func<T, Piece> content) where T : Component =>
        Popup(declared.Template, width, content) with { Bundle = declared.Bundle };

    public static Template Popup<T>(PanelDeclaration<T> declared, Vector2 size, Func<T, Piece> content) where T : Component =>
        Popup(declared.Template, size, content) with { Bundle = declared.Bundle };

    public static Template Element<T>(PanelDeclaration<T> declared, Func<T, Piece> content) where T : Component =>
        Element(declared.Template, content) with { Bundle = declared.Bundle };

    /// <summary>A declared element whose pieces add its component themselves, such as an icon.</summary>
    public static Template Element<T>(PanelDeclaration<T> declared, Func<Piece> content) where T : Component =>
        Element(declared.Template, content) with { Bundle = declared.Bundle };

    /// <summary>A declared template that is built otherwise than from pieces, such as the lobby's scenery.</summary>
    public static Template Declared<T>(PanelDeclaration<T> declared, Func<SceneObject> make) where T : Component =>
        new(declared.Template, make) { Bundle = declared.Bundle };

    /// <summary>The usual window: scenery, a back button and title beside the upper bar, and a column of content below them.</summary>
    public static Piece Page<T>(out T back, out TextLabel title, params Piece[] content) where T : class? =>
        Screen(Backdrop(), Body(content), Header(out back, out title));

    /// <summary>A page without scenery, through which the 3D camera's models show.</summary>
    public static Piece ClearPage<T>(out T back, out TextLabel title, params Piece[] content) where T : class? =>
        Screen(Body(content), Header(out back, out title));

    public static Piece Header<T>(out T back, out TextLabel title) where T : class? =>
        Row(IconButton(out back, "back").Named("Back").Size(64, 56), Label(out title, TextStyle.Large).Named("Title"))
            .Gap(12).Size(360, 56).Named("Header").Dock(Pivot.TopLeft);

    /// <summary>The 1248 by 624 column below a page's header.</summary>
    public static Piece Body(params Piece[] content) => Column(content).Named("Body")
        .Size(ScreenSize.X - 2 * Margin, ScreenSize.Y - HeaderHeight - Margin).At(0, (Margin - HeaderHeight) / 2f);

    /// <summary>Scenery over the whole screen, which also keeps the pointer from what lies beneath.</summary>
    public static Piece Backdrop(Drawing? scenery = null) =>
        CoverScreen((scenery == null ? Image("backdrop") : Picture(scenery with { FillsScreen = true })).Named("Backdrop"));

    /// <summary>Darkens the whole screen and keeps the pointer from what lies beneath.</summary>
    public static Piece Shade(float alpha = 0.72f) => CoverScreen(Image("white").Tint(Palette.Night, alpha).Named("Shade"));

    /// <summary>Keeps the pointer from the whole screen, unseen.</summary>
    public static Piece Blocker() => CoverScreen(new Piece("Blocker").With<Widget>());

    /// <summary>A pop-up layer: a shade with the content above it. Use it for a pop-up that is part of a window's own template.</summary>
    public static Piece Modal(params Piece[] content) =>
        Screen([Shade(), .. content]).Named("Modal").Pad(Margin, DialogPadding).Depth(Depths.Popup).With<PopupLayer>();

    /// <summary>A pop-up's frame round a column. It pins its first <see cref="Title"/> and <see cref="CloseButton"/> to its rim.</summary>
    public static Piece Dialog(float width, params Piece[] content)
    {
        var dialog = content is [{ IsPlainColumn: true } only] ? only : Column(content);
        dialog.Named("Dialog").Gap(Margin).Pad(DialogPadding).On("popup").Width(width);
        foreach (var piece in dialog.Descendants.Where(piece => piece.PinToDialog != null).DistinctBy(piece => piece.Object.Name).ToList())
        {
            piece.PinToDialog!(dialog);
            piece.PinToDialog = null;
        }
        return dialog.Clickable().PopIn(0.18f, from: 0.85f);
    }

    /// <summary>The ribbon under a result's title: gold for a win, grey for a defeat. The title lies on it, drawn after it.</summary>
    public static Piece ResultRibbon(string hue) => Image($"ribbon_{hue}").Size(420, 72).Scale(1.2f);

    /// <summary>A title on a ribbon. In a dialog it sits on the top edge.</summary>
    public static Piece Title(out TextLabel label, string hue = "violet") => Title(hue).Child("Label", out label);

    public static Piece Title(string hue = "violet")
    {
        var ribbon = Stack(Label(TextStyle.Large with { Size = 26 }).At(0, 5)).Pad(44, 0).On($"ribbon_{hue}").Named("Title").Size(420, 64);
        ribbon.PinToDialog = dialog =>
        {
            dialog.Over(ribbon.Dock(Pivot.Top, 0, -TitleOverhang).Width(Math.Min(ribbon.LeastWidth, dialog.LeastWidth - 80)));
            dialog.AddFirst(Anchor());
        };
        return ribbon;
    }

    /// <summary>The round red cross. In a dialog it sits on the top right corner.</summary>
    public static Piece CloseButton<T>(out T button) where T : class?
    {
        var close = RoundButton(out button, "close", "red", 56).Named("Close");
        close.PinToDialog = dialog => dialog.Over(close.Dock(Pivot.TopRight, -14, -16));
        return close;
    }

    /// <summary>A small dark note that draws above whatever shows it.</summary>
    public static Piece Tip(float width, params Piece[] content) =>
        Column(content).Gap(4).Pad(20, 16).On("tip").Width(width).Named("Tip").AsTip().With<StayOnScreen>();

    /// <summary>A tip of one text, which hangs from its position and grows downwards with the text.</summary>
    public static Piece Note(out TextLabel label, out AtlasSprite backing, float width = 320)
    {
        var text = Label(out label, TextStyle.Body with { Size = 18 }).Width(width).Left().Growing();
        var frame = Image(out backing, "tip").At(0, 0).With<WidgetAnchor>(anchor =>
        {
            text.As(out anchor.Target);
            (anchor.Left, anchor.Right, anchor.Top, anchor.Bottom) = (-NoteMargin, NoteMargin, 14, -18);
        });
        return Stack(frame, text).Named("Note").AsTip();
    }

    private static Piece AsTip(this Piece piece) =>
        piece.Depth(Depths.Tip).Lifted(Depths.TipLift).With<WidgetPanel>(panel => panel.EscapesClipping = true);

    private static Piece Layer(Piece content) => content.IsScreen ? content : Screen(content);

    private static Piece CoverScreen(Piece piece) => piece.FullScreen().Clickable();
}
