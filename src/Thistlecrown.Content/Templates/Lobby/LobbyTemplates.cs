using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The lobby: its window, its scenery and the icons of the account's bonuses.</summary>
public sealed class LobbyTemplates : IContentSource
{
    /// <summary>How far the scenery stands behind the team.</summary>
    private const float SceneryZ = 10;

    private const float SceneryDetail = 1.5f;
    private const int SceneryOrder = -1000;
    private const int ShortcutWidth = 88;

    private const float NoticeInset = 12;

    /// <summary>The middle of each team member on the screen, in attack order.</summary>
    private static readonly Vector2[] TouchPlaces = [new(0, -100), new(-180, -80), new(180, -80), new(-345, -60), new(345, -60)];

    public void Register(ContentBuild build)
    {
        build.Templates(BUNDLELIST.PREFABS_UI_MAINMENU, Lobby(), Declared(MainMenuBG.Panel, Scenery));
        build.Templates(BUNDLELIST.PREFABS_UI_COMMON, Buffs());
    }

    private static Template Lobby() => Window<MainMenuWindow>(MainMenuWindow.Window, w => Screen(
        Many(TouchPlaces.Length, i =>
            Anchor(160, 220).Named($"{i}").At(TouchPlaces[i].X, TouchPlaces[i].Y).Clickable().Into(ref w.m_CretureCollList)),
        Profile(w).Dock(Pivot.TopLeft),
        EventBar(w).At(MainMenuWindow.m_eventGroupOpenPosX, 196),
        // The window places the notice by the screen's width; its reward button and backing end by that place, so the whole
        // notice stands back from the screen's right edge as the bar's buttons do.
        Anchor().Add(Notice(w).At(ScreenSize.X, 206)).At(-NoticeInset, 0),
        Column(MenuTile(out w.m_ButtonFriendRaid, LobbySprites.FriendRaid), MenuTile(out w.m_ButtonDispatch, "compass"))
            .Dock(Pivot.BottomRight, 0, 112),
        Row(
            MenuTile(out w.m_ButtonTeam, "team"),
            MenuTile(out w.m_ButtonBook, "book"),
            MenuTile(out w.m_ButtonQuest, "quest"),
            MenuTile(out w.m_ButtonAchieve, "trophy"),
            MenuTile(out w.m_ButtonFriend, "friends"),
            MenuTile(out w.m_ButtonGuild, "guild"),
            MenuTile(out w.m_ButtonShop, "shop")).Gap(4).Dock(Pivot.BottomLeft),
        Row(
            Button("teal", "castle").Child("Icon", icon => icon.Size(48)).Size(208, 80).AsMenuButton(out w.m_ButtonDungeon),
            Button("gold", "swords").Child("Icon", icon => icon.Size(56)).Size(256, 96).AsMenuButton(out w.m_ButtonAdventure))
            .Bottom().Dock(Pivot.BottomRight)));

    private static Piece MenuTile(out MenuButton button, string icon) => Tile(out SceneObject _, out _, icon).AsMenuButton(out button);

    private static Piece Profile(MainMenuWindow w) => Row(
        Portrait(out w.m_MainCharImg, 76),
        Column(
            Row(Label(out w.m_UserNameLbl, TextStyle.Heading), Label(out w.m_LevLbl, TextStyle.Accent with { Size = 18 }).Width(56).Right())
                .Gap(2),
            // The bar stops short of the plate's end, where the icons of the running bonuses stand.
            Row(Gauge(out w.m_ExpImg, out w.m_ExpPercentLbl).Width(180), Spacer()).Gap(0).Wide()).Gap(2).Wide().At(0, 2))
        .Pad(12, 0).On("panel").Size(376, 96).Named("Profile");

    /// <summary>The shortcuts stand to the left of the bar's position, so that folding it takes them off the screen.</summary>
    private static Piece EventBar(MainMenuWindow w) => Stack(
        Row(
            Shortcut(out w.m_ButtonUserEvent, "calendar"),
            Shortcut(out w._buttonQuestEvent, LobbySprites.EventQuest),
            Shortcut(out w.m_ButtonSpecialGoods, LobbySprites.SpecialGoods),
            Shortcut(out w.m_ButtonGrowthPackage, LobbySprites.GrowthPackage),
            Shortcut(out w.m_ButtonServiceAchievements, "medal").Text(GeneralText.Honours)).Gap(0).At(-247, 0),
        RoundButton(out w.m_EventGroupButton, "right", "plum", 44).Child("Icon", out w.m_EventGroupButtonSprite)
            .Named("FoldEvents").At(4, 10))
        .Named("EventBar").As(out w.m_EventGroupObject);

    private static Piece Shortcut(out MenuButton button, string icon)
    {
        var disc = Stack(Icon(icon, 42).At(0, 1)).Pad(1).On("round_plum").Size(64);
        var shortcut = Column(disc, Label(out var caption, TextStyle.Small)).Gap(-6).Size(ShortcutWidth, 84)
            .Named(icon).Pressable().As(out button);
        button.uiOnLabels = caption;
        disc.Over(Icon("lock", 26).Dock(Pivot.TopRight, -2, -2).Hidden().Into(ref button._uiOffImages),
            Dot(out SceneObject _).Into(ref button.uiNewImages));
        return shortcut;
    }

    /// <summary>The texts start at the notice's position and take the width they need; the window places the rest by that width,
    /// and ends the backing just past the reward button.</summary>
    private static Piece Notice(MainMenuWindow w) => Stack(
        Image("panel").Size(800, 76).At(388, 0).As(out w.m_AchievementNoticeBacking),
        NoticeLine(out w.m_AchievementNoticeTitleLabel, TextStyle.Body with { Size = 18 }).At(7, 13),
        NoticeLine(out w.m_AchievementNoticeRewardContentLabel, TextStyle.Small with { Color = Palette.Gold }).At(7, -11),
        Button("green").Size(108, 48).As(out w.m_AchievementNoticeRewardButton)
            .With<MenuButton>(button => button.state = ButtonState.On).At(0, 0),
        RoundButton(out w.m_AchievementNoticeButton, "left", "plum", 44).Child("Icon", out w.m_AchievementNoticeButtonSprite)
            .Named("FoldNotice").At(-42, 0))
        .Named("Notice").Hidden().As(out w.m_AchievementNoticeObject);

    private static Piece NoticeLine(out TextLabel label, TextStyle style) =>
        Label(out label, style).Left().With<TextLabel>(line => (line.Overflow, line.Pivot) = (TextOverflow.Grow, Pivot.Left));

    /// <summary>The first icon's place is the display's own, and the second follows to the right.</summary>
    private static Template Buffs() => Element(UserBuffDisplay.Panel, display => Stack(
        ScrollStrip(out display._scrollView, out display._grid, new(48, 48)).Size(120, 76).With<AtlasSprite>(well => well.Enabled = false)
            .Child("Grid", grid => grid.Add(
                Buff(display, enUserBuff.GOLD, LobbySprites.GoldBuff), Buff(display, enUserBuff.EXP, LobbySprites.ExpBuff)))
            .Child("Bar", bar => bar.Hidden()).At(48, -8)));

    private static Piece Buff(UserBuffDisplay display, enUserBuff type, string icon) =>
        Icon(icon, 44).Named(icon).Clickable().With<UserBuffIcon>(buff => buff._userBuffType = type).Into(ref display._buffs);

    /// <summary>Scaled so that a unit in it is a pixel of the screen.</summary>
    private static SceneObject Scenery()
    {
        var root = SceneObject.Draft(MainMenuBG.Panel.Template);
        root.LocalPosition = new(0, 0, SceneryZ);
        root.LocalScale = new(MenuScene.ViewHeightAt(SceneryZ) / LobbyScenery.Height);

        var scenery = root.Add<MainMenuBG>();
        (scenery._ScreenWidth, scenery._ScreenHeight) = (LobbyScenery.Width, LobbyScenery.Height);
        scenery._MainBg = AddPicture(root, "Meadow", LobbyScenery.Meadow.ToSprite(SceneryDetail), SceneryOrder);
        scenery._MainBg.Sprite!.Texture!.Mipmaps = false;
        scenery._EffectBg = root.AddChild("Clouds");

        var cloud = LobbyScenery.Cloud.ToSprite();
        foreach (var (x, y, size) in new[] { (-420f, 130f, 0.9f), (190f, 235f, 0.7f), (450f, 165f, 1.05f), (-170f, 265f, 0.5f) })
        {
            var drift = AddPicture(scenery._EffectBg, "Cloud", cloud, SceneryOrder + 1).Owner.Add<PositionTween>();
            (drift.From, drift.To, drift.duration) = (new(x, y, 0), new(x + 60 * size, y, 0), 12 + 10 * size);
            (drift.style, drift.method) = (UITweener.Style.PingPong, UITweener.Method.EaseInOut);
            (drift.Owner.LocalPosition, drift.Owner.LocalScale) = (drift.From, new(size));
        }

        return root;
    }

    private static SpriteView AddPicture(SceneObject parent, string name, Sprite sprite, int order)
    {
        var view = parent.AddChild(name).Add<SpriteView>();
        (view.Sprite, view.SortingOrder) = (sprite, order);
        return view;
    }
}
