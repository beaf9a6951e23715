/*
 * Builds the world map's window, the pictures of its pages, the stage buttons and the display for
 * a finished difficulty, and registers them as four templates in one bundle. The map's template
 * holds only empty places for the stages, while their buttons and the page pictures are templates
 * of their own. Page and stop data come from WorldPage, and sprite names from WorldMapSprites. The
 * builders fill the fields of the map and its elements as they go, often adding to a list, so the
 * order in which pieces are made is the order of the indices.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The world map, its stage buttons, and the display for a finished difficulty.</summary>
public sealed class WorldMapTemplates : IContentSource
{
    private const int BarHeight = 104;
    private const int GaugeWidth = 300;
    /// <summary>
    /// The page width that WorldPage draws to. Strip and the places of the stops rely on the two
    /// being equal.
    /// </summary>
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;
    private static readonly Vector2 WorldCell = new(78, 80);

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_WORLDMAP, Map(), Pages(), StageButtons(), Cleared());

    /// <summary>
    /// The battle-ready panel and the sweep result are part of the map's own template and start
    /// hidden, so opening them loads no further template.
    /// </summary>
    private static Template Map() => Window<WorldMapWindow>(WorldMapWindow.Window, map => Screen(
        Shade(1),
        Strip(map),
        Header(out map._CloseButton, out map._CloseButtonLabel).Over(Label(out map.m_WorldNameLbl).Hidden()),
        Arrow(out map.m_ButtonLeftObj, "left").Named("PreviousWorld").Dock(Pivot.Left),
        Arrow(out map.m_ButtonRightObj, "right").Named("NextWorld").Dock(Pivot.Right),
        Row(Part(out map._StarGage, StarGauge), RollUp(map), Difficulties(map)).Wide().Height(BarHeight).Dock(Pivot.Bottom, 0, -Spacing),
        Part(out map.m_BattleReadyElement, BattleReadyPieces.ReadyPanel).Hidden(),
        Part(out map.m_StageSweepResult, result => ResultTemplates.Layers(result!, isSweep: true)).Named("SweepResult").Depth(Depths.Sheet)
            .Hidden()));

    private static Piece Arrow(out SceneObject button, string icon) => RoundButton(out button, icon, size: 64);

    /// <summary>The map itself lays the pages side by side.</summary>
    private static Piece Strip(WorldMapWindow map) => Stack(
            Anchor().Named("Pages").As(out map.m_WorldPagesObj),
            Image("white").Size(WorldPage.All.Count * ScreenWidth, ScreenHeight).At((WorldPage.All.Count - 1) * ScreenWidth / 2f, 0)
                .Named("Mood").As(out map.m_WorldMood),
            Many(WorldPage.All, page =>
                Part<WorldElement>(element => Stack(Many(page.Stops.Length, stop => StagePlace(page, stop, element))))
                .Named($"Page{page.Land.Id}").Into(ref map._WorldList)))
        .Named("Strip").At(0, 0).As(out map.m_WorldParentObj)
        .Tween<PositionTween>(0.45f, 0, slide => (slide.Enabled, slide.method) = (false, UITweener.Method.EaseInOut))
        .As(out map.m_WorldParentTweenPos);

    /// <summary>
    /// The pages' pictures, which the map makes as it opens rather than holding them in its own template: what reads the map ahead
    /// sends only the page on which it opens, and the map the others while it stands.
    /// </summary>
    private static Template Pages() => Element(WorldMapWindow.WorldPages, () =>
        Stack(Many(WorldPage.All, page => Picture(page.Picture).Named(page.Land.Name).At(0, 0))).At(0, 0));

    /// <summary>
    /// Places are added to element._Stage in the order of the page's stops, so a stop's number is
    /// its index there.
    /// </summary>
    private static Piece StagePlace(WorldPage page, int stop, WorldElement element)
    {
        // The last stop is the boss's and is drawn a fifth larger. PlaceOf turns picture
        // coordinates into ones from the screen's middle: (160, 520) becomes (-480, -160).
        var (place, isBoss) = (page.PlaceOf(stop), stop == page.Stops.Length - 1);
        return Anchor().Named($"{stop}").At(place.X, place.Y).Scale(isBoss ? 1.2f : 1).Into(ref element._Stage);
    }

    /// <summary>
    /// One button is made per step and named by its number, "0" upwards; only the last gets the
    /// boss's look.
    /// </summary>
    private static Template StageButtons() => Element(WorldMapWindow.WorldButtons, () => Stack(Many(Stage.Steps, step =>
        Part<StageItemElement>(stage => StageButton(stage, isBoss: step == Stage.Steps - 1)).Named($"{step}"))));

    /// <summary>
    /// The states of a stage are layers in one place, sized 84 like the marker sprites. The cleared
    /// markers lie over the open one, indexed by difficulty, so they vanish with it when m_OnObj is
    /// switched off. m_RankObj[rank] holds a row of rank + 1 stars. The empty row is fixed at
    /// three, so it has to be changed together with GameRule.MissionCount. Many with a count of 1
    /// or 0 serves as a condition for the boss icon.
    /// </summary>
    private static Piece StageButton(StageItemElement stage, bool isBoss) => Stack(
        Image(WorldMapSprites.LockedStage).Named("Locked").Over(Icon("lock", 30).At(0, -32)).As(out stage.m_OffObj),
        Stack(Rays(150), Icon("arrow_down", 44).At(0, isBoss ? 92 : 62).Bob()).Named("Newest").As(out stage.m_CurrentObj),
        Image(WorldMapSprites.OpenStage).Named("Stage").Pressable().As(out stage.m_OnObj).Over(Many(WorldMapSprites.Difficulties.Count,
            difficulty => Image(WorldMapSprites.ClearedStage(difficulty)).Into(ref stage.m_DifficulyObj))),
        Label(out stage.m_StageLbl).Size(56, 28).At(0, 4),
        Many(isBoss ? 1 : 0, _ => Icon("boss", 44).At(0, 46)),
        Stars(3, "star_empty").As(out stage.m_ResultObj),
        Many(GameRule.MissionCount, rank => Stars(rank + 1, "star").Into(ref stage.m_RankObj)),
        Image(WorldMapSprites.Bubble).Named("FirstReward").At(48, 46).Over(Picture(out stage.m_FirstRewardSpr, 38).At(0, 4))
            .As(out stage.m_FirstRewardObj)).Size(84).With<Widget>();

    /// <summary>
    /// The stars stand at x = -26, 0 and 26, the middle one 7 lower. Positions depend on the star's
    /// number and not on the count, so a row of one or two lit stars falls exactly on the first of
    /// the three empty ones.
    /// </summary>
    private static Piece Stars(int count, string sprite) =>
        Stack(Many(count, star => Icon(sprite, 30).At((star - 1) * 26, star == 1 ? -36 : -29))).Named("Stars");

    /// <summary>
    /// The gauge is 300 wide and centred at -4, so it runs from -154 to 146. RewardBox works its
    /// places out from the same width, so moving the gauge means moving the boxes too.
    /// </summary>
    private static Piece StarGauge(StarGage gauge) => Stack(
        Gauge(out gauge._Gage, "gold").Width(GaugeWidth).At(-4, 12),
        Icon("star", 48).At(-GaugeWidth / 2f - 14, 14),
        RewardBox(out gauge._FirstBox, 1),
        RewardBox(out gauge._SecondBox, 2),
        RewardBox(out gauge._ThirdBox, 3)).On("panel").Size(404, BarHeight).Named("StarGauge").Clickable();

    /// <summary>
    /// Preview, claim and taken are three layers in one place, each with its own picture field, so
    /// a reward's image has to be set on whichever is shown. The boxes stand at x = -46, 54 and
    /// 154, each 8 to the right of its third of the gauge.
    /// </summary>
    private static Piece RewardBox(out StarGageRewardBox bound, int third) => Part(out bound, box => Stack(
        Slot(56, Picture(out box._disablegoodsImage, 42).Alpha(0.7f)).Named("Preview").Pressable().As(out box._disabledButton),
        Stack(Rays(110), Stack(Picture(out box._ablegoodsImage, 44)).On("inventory_slot05").Pad(0).Size(56).Pulse()).Named("Claim")
            .Pressable()
            .As(out box._ableButton),
        Slot(56, Picture(out box._offgoodsImage, 42).Alpha(0.35f), Icon("check", 36)).Named("Taken").Pressable().As(out box._offButton),
        Row(Icon("star", 18), Label(out box._StarCountLabel, TextStyle.Small).Width(24)).Gap(2).At(0, -40)))
        .Named($"StarBox{third}").At(GaugeWidth * (third / 3f - 0.5f) + 4, 12);

    /// <summary>
    /// Wide enough for exactly one difficulty's worlds: the 24 is the strip's padding of 12 on both
    /// sides. The hidden button beside the strip is the base item for the entries of the grid.
    /// </summary>
    private static Piece RollUp(WorldMapWindow map) => Stack(
        ScrollStrip(out map.m_WorldRollUpScrollView, out map.m_WorldRollUpGrid, WorldCell).On("panel").Pad(12, 4).Gap(0).Fill(),
        Part(out map.m_WorldRollUpBaseItemObj, WorldButton).Hidden())
            .Size(WorldCell.X * WorldMapWindow.WorldsPerDifficulty + 24, BarHeight);

    /// <summary>
    /// Two components are bound on one button: the outer Part gives the list item its fields, and
    /// the inner one gives the menu button its selection frame and its dot. WorldSprite(0) is only
    /// the image it starts with.
    /// </summary>
    private static Piece WorldButton(WorldRollUpItemElement item) => Part(out item._stageWorldButton, button => Stack(
        Image(out item.m_ItemImg, WorldMapWindow.WorldSprite(0)).Size(68),
        Veil(out item.m_LockObj, icon: null).Size(66).Clickable().Over(Icon("lock", 30).At(12, 11)),
        Image("selection").Size(78).At(0, 0).Into(ref button._uiOnImages),
        Label(out item.m_SectorNumberlbl).Size(32, 28).Left().At(-11, -18),
        Icon("dot", 22).At(26, 27).Into(ref button.uiNewImages))).Size(68).Pressable();

    /// <summary>
    /// Easy has no lock over it, unlike the other two. Only three of the four entries in
    /// WorldMapSprites.Difficulties have a button here.
    /// </summary>
    private static Piece Difficulties(WorldMapWindow map) => Panel(
        Row(Icon("flag", 22), Label(out map.m_CurrDifficulty, TextStyle.Small with { Color = Palette.Gold }).Width(88)).Gap(4),
        Row(
            Difficulty(out map.m_CurrEasyObj, StageType.Easy),
            Stack(Difficulty(out map.m_CurrNormalObj, StageType.Normal), Lock(out map.m_DifficultyNormalLockObj)),
            Stack(Difficulty(out map.m_CurrHardObj, StageType.Hard), Lock(out map.m_DifficultyHardLockObj))).Gap(4))
        .Pad(14, 10).Gap(2).Fill().Clickable();

    /// <summary>
    /// The number of the StageType is used as an index into WorldMapSprites.Difficulties, so the
    /// order of that list and the enum's values must agree, or the buttons take the wrong colours.
    /// </summary>
    private static Piece Difficulty(out MenuButton button, StageType type)
    {
        Piece Face(string frame, int color) =>
            Stack(Label(WorldMapWindow.DifficultyText(type), TextStyle.Body with { Color = color }).At(0, 2)).On(frame)
                .Pad(8, 0).Fill();

        // The first face is the chosen look, in the difficulty's hue, and the second the plain
        // one.
        var faces = Switch(Face($"button_{WorldMapSprites.Difficulties[(int)type].Hue}", Palette.Cream), Face("tab_off", Palette.Lilac));
        // As sets button before the argument of Over is evaluated, and the dot is then stored in
        // that button; turning the two calls round would use button before it is assigned.
        return faces.Size(100, 52).Named($"{type}").Pressable().As(out button).Over(Dot(out SceneObject _).Into(ref button.uiNewImages));
    }

    /// <summary>
    /// As large as the difficulty button beneath and clickable itself, so the veil covers the
    /// button's whole area.
    /// </summary>
    private static Piece Lock(out SceneObject veil) =>
        Veil(out veil, icon: null).Named("DifficultyLock").Size(100, 52).Clickable().Over(Icon("lock", 28).Dock(Pivot.TopRight, -4, -8));

    /// <summary>
    /// The dark shade doubles as the exit panel, so the area round the texts is bound as well as
    /// the OK button. The crest starts as the easy one and can be replaced through uiSpriteLevel.
    /// </summary>
    private static Template Cleared() => Window(WorldMapClearUI.Panel, Depths.Sheet, display => Screen(
            Shade(0.92f).As(out display._ExitPanel),
            Stack(Rays(520), Icon(out display.uiSpriteLevel, WorldMapClearUI.DifficultySprite(StageType.Easy), 220).PopIn(0.6f)).At(0, 70),
            Label(out display.uiCongratulationLabel, TextStyle.Huge with { Size = 60 }).Width(900).At(0, 250).PopIn(0.4f, 0.3f),
            Label(out display.uiClearCommentLabel, TextStyle.Large).Width(900).At(0, -90).FadeIn(0.4f, 0.7f),
            Paragraph(out display.uiContentsLabel, 2, TextStyle.Accent).Width(760).At(0, -150).FadeIn(0.4f, 1),
            PrimaryButton(out display.uiCloseButton).Text(GeneralText.OK).At(0, -250))
        .Controlled(out display.tweenController));
}
