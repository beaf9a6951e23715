namespace Thistlecrown.Content;

// Buttons, tabs, check boxes and inputs. A button's own sprite is its frame, and its children are "Icon" and "Label".
public static partial class Kit
{
    private static readonly Vector2 ButtonSize = new(200, 64);
    private static readonly Vector2 TabSize = new(168, 56);

    /// <summary>Gold: the one thing that a screen is for.</summary>
    public static Piece PrimaryButton<T>(out T button, string? icon = null) where T : class? => Button("gold", icon).As(out button);

    public static Piece PrimaryButton<T>(out T button, out TextLabel label, string? icon = null) where T : class? =>
        PrimaryButton(out button, icon).Child("Label", out label);

    /// <summary>Teal: everything else.</summary>
    public static Piece Button<T>(out T button, string? icon = null) where T : class? => Button("teal", icon).As(out button);

    public static Piece Button<T>(out T button, out TextLabel label, string? icon = null) where T : class? =>
        Button(out button, icon).Child("Label", out label);

    /// <summary>Red: what destroys.</summary>
    public static Piece DangerButton<T>(out T button, string? icon = null) where T : class? => Button("red", icon).As(out button);

    public static Piece DangerButton<T>(out T button, out TextLabel label, string? icon = null) where T : class? =>
        DangerButton(out button, icon).Child("Label", out label);

    /// <summary>A button of any hue, bound to nothing yet. Its caption's size follows its height.</summary>
    public static Piece Button(string hue, string? icon = null)
    {
        // Just high enough for two small lines, which a caption takes only when one would be smaller still.
        var label = Label(TextStyle.Heading).Center().Height(38).With<TextLabel>(text => text.MaxLines = 2);
        return Raised(Row(Optional(icon, name => Icon(name, 36)), label).Gap(6), hue)
            .WhenPlaced(size => label.With<TextLabel>(text => text.FontSize = CaptionSize(size.Y)));
    }

    /// <summary>A button with a column of any content on its face.</summary>
    public static Piece ButtonOf(string hue, params Piece[] face) => Raised(Column(face).Gap(0), hue);

    /// <summary>A button with a caption and a price. The currency's sprite is its "Icon".</summary>
    public static Piece PriceButton<T>(out T button, out TextLabel label, string currency, out TextLabel price, string hue = "gold")
        where T : class? =>
        PriceButton(out button, out label, Price(Icon(currency, 28), Label(out price)), hue);

    /// <summary>A button whose price the caller draws, such as two prices of which the game shows the one that applies.</summary>
    public static Piece PriceButton<T>(out T button, out TextLabel label, Piece price, string hue = "gold") where T : class? =>
        Raised(Row(Label(out label, TextStyle.Heading).Center(), price), hue).Width(272).As(out button);

    /// <summary>The well of a price button: what it costs and how much.</summary>
    public static Piece Price(Piece currency, Piece amount) =>
        Row(currency, amount.Named("Price").Center()).Gap(2).Pad(6, 0).On("well").Size(112, 36);

    /// <summary>An icon on a small plum tile.</summary>
    public static Piece IconButton<T>(out T button, string icon, float size = 56) where T : class? =>
        Stack(Icon(icon, size - 20).At(0, 1.5f)).Pad(Spacing).On("panel").Size(size).Named(icon).Pressable().As(out button);

    /// <summary>An icon alone, with no frame.</summary>
    public static Piece BareButton<T>(out T button, string icon, float size = IconSize) where T : class? =>
        Icon(icon, size).Named(icon).Pressable().As(out button);

    public static Piece RoundButton<T>(out T button, string icon, string hue = "teal", float size = 72) where T : class? =>
        Stack(Icon(icon, size * 0.52f).At(0, size / 96)).Pad(1).On($"round_{hue}").Size(size).Named(icon).Pressable().As(out button);

    /// <summary>A lobby tile: an icon over its caption.</summary>
    public static Piece Tile<T>(out T button, out TextLabel label, string icon) where T : class? =>
        Column(Icon(icon, 52), Label(out label, TextStyle.Body with { Size = 18 })).Gap(-2).Pad(Spacing, 0).On("panel").Size(104, 96)
            .Named(icon).Pressable().Captioned().As(out button);

    /// <summary>
    /// A tab with a chosen and a resting face: parts "On" and "Off", holding "OnLabel" and "OffLabel". A field for one of the toolkit's
    /// switches (<see cref="Common_Tab"/>, <see cref="ButtonChanger"/>, <see cref="ThreeStateButton"/>) is wired to them.
    /// </summary>
    public static Piece Tab<T>(out T tab, out TextLabel onLabel, out TextLabel offLabel, string? icon = null) where T : class? =>
        Tab(out tab, icon).Child("OnLabel", out onLabel).Child("OffLabel", out offLabel);

    public static Piece Tab<T>(out T tab, string? icon = null) where T : class? => Tab(icon).As(out tab);

    public static Piece Tab(string? icon = null)
    {
        Piece Face(string name, string frame, int color) =>
            Row(Optional(icon, sprite => Icon(sprite, 32)), Label(new TextStyle(22, color)).Named($"{name}Label").Center())
                .Gap(4).Pad(12, 0).On(frame).Fill();

        return Switch(Face("On", "tab_on", Palette.Cream), Face("Off", "tab_off", Palette.Lilac)).Size(TabSize.X, TabSize.Y).Named("Tab")
            .Pressable();
    }

    /// <summary>Any two faces as "On" (hidden at first) and "Off", wired to the switch that is bound to it, as for a tab.</summary>
    /// <param name="none">The third face of a three-state button, which otherwise looks off in that state.</param>
    public static Piece Switch(Piece on, Piece off, Piece? none = null)
    {
        var faces = Stack(off.Named("Off"), on.Named("On").Hidden()).Named("Switch");
        if (none != null) faces.Add(none.Named("None").Hidden());
        return faces.WhenPlaced(_ => WireSwitch(faces.Object, on.Object, off.Object, (none ?? off).Object));
    }

    /// <summary>
    /// A box with a tick (part "Tick", hidden at first), wired to a <see cref="CheckBoxImgChanger"/> or any other switch.
    /// </summary>
    public static Piece CheckBox<T>(out T box) where T : class? => CheckBox(caption: null).As(out box);

    public static Piece CheckBox<T>(out T box, out TextLabel label) where T : class? => CheckBox(Label(out label)).As(out box);

    public static Piece CheckBox(Piece? caption)
    {
        var tick = Icon("check", 40).Named("Tick").At(3, 3).Hidden();
        var blank = Anchor().Named("Off");
        var box = Row(Stack(blank, tick).Pad(1).On("input").Size(40).Named("Frame")).Gap(12).Named("CheckBox").Clickable();
        if (caption != null) box.Add(caption);
        return box.WhenPlaced(_ => WireSwitch(box.Object, tick.Object, blank.Object, blank.Object));
    }

    /// <summary>The two arrows of a sort button.</summary>
    public static Piece SortMark(out SetImgActiveSet mark) => Part(out mark, pair =>
        Stack(Icon("sort_down", 24).As(out pair.Img_1), Icon("sort_up", 24).Hidden().As(out pair.Img_2)).Named("SortMark"));

    /// <summary>A wide text field. Its text is the part "Label".</summary>
    public static Piece TextField(out TextInput input, int limit = 0) => Part(out input, field =>
    {
        field.MaxCharacters = limit;
        return Row(Label(out field.Label).With<TextLabel>(label => label.Overflow = TextOverflow.Clamp)).On("input").Height(52).Clickable();
    }).Named("TextField");

    public static Piece TextField(out TextInput input, out TextLabel label, int limit = 0) =>
        TextField(out input, limit).Child("Label", out label);

    /// <summary>A field that opens a list of choices.</summary>
    public static Piece Choice(out DropDown choice) => Part(out choice, list =>
        Row(Label(out list.Label), Icon("sort_down", 24)).On("input").As(out list.Backing).Size(240, 52).Named("Choice").Clickable());

    private static Piece Raised(Piece face, string hue)
    {
        // The frame's lip takes up its foot.
        face.ContentShift = new(0, 3);
        return face.Pad(12, 7).On($"button_{hue}").Size(ButtonSize.X, ButtonSize.Y).Named("Button").Pressable().Captioned();
    }

    /// <summary>Gives a three-state button that has only one face its caption, so that setting any of its labels shows.</summary>
    private static Piece Captioned(this Piece piece) => piece.WhenPlaced(_ =>
    {
        if (!piece.Object.TryGet<ThreeStateButton>(out var button) || button.uiOnLabels != null) return;

        button.uiOnLabels = button.uiOffLabels = button.uiNoneLabels = piece.Object.GetBelow<TextLabel>();
    });

    private static int CaptionSize(float buttonHeight) => (int)Math.Clamp(buttonHeight * 0.375f, 18, 30);

    private static void WireSwitch(SceneObject owner, SceneObject on, SceneObject off, SceneObject none)
    {
        if (owner.TryGet<Common_Tab>(out var tab)) (tab.m_On, tab.m_Off) = (on, off);
        if (owner.TryGet<ButtonChanger>(out var changer)) (changer.m_ButtonOn, changer.m_ButtonOff) = (on, off);
        if (owner.TryGet<CheckBoxImgChanger>(out var box)) box.CheckImg = on.Get<AtlasSprite>();
        if (!owner.TryGet<ThreeStateButton>(out var button)) return;

        (button._uiOnImages, button._uiOffImages, button._uiNoneImages) = ([on], [off], [none]);
        (button.uiOnLabels, button.uiOffLabels, button.uiNoneLabels) = (CaptionIn(on), CaptionIn(off), CaptionIn(none));

        TextLabel? CaptionIn(SceneObject face) => face.GetBelow<TextLabel>(inactiveToo: true) is var label && label != null
            ? label
            : owner.GetBelow<TextLabel>(inactiveToo: true);
    }
}
