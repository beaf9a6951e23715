using Thistlecrown.Content;

namespace Thistlecrown.Desktop.Tests;

/// <summary>Opens the real window and looks at its pixels.</summary>
public sealed class WindowTests
{
    private const int OverlayLayer = 5;
    private const int BarHeight = 40;
    private const float Tolerance = 4 / 255f;

    private Texture picture = new();

    [LinuxFact]
    public void The_window_draws_a_scene_from_a_bundle()
    {
        var errors = new List<string>();
        Log.Sink = (level, text) =>
        {
            if (level != LogLevel.Info) errors.Add(text);
        };
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", Display.DesignWidth, Display.DesignHeight + 2 * BarHeight);
        var bundle = Bundle.Open(BundleEntry.Join("test", [BundleEntry.Encode("scene", BuildScene())]));
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        window.Step(0.016f);
        window.Step(0.016f);

        CheckBothCameras(window);
        CheckReducedCopies(window);
        CheckChangedTexture(window);
        CheckChangedColumns(window);
        CheckStretchedPicture(window);
        CheckCoverage(window);
        CheckFogAndGrey(window);
        CheckHole(window);
        CheckBackdrop(window);
        CheckCopyAtDesignSize(window);
        CheckTexturesAreFreed(window);
        CheckTexturesThatComeBackAreKeptLonger(window, bundle);
        CheckANewSceneKeepsOnlyWhatItDraws(window, bundle);
        CheckPreparedTextures(window, bundle);
        CheckWhatWaitsUndrawn(window, bundle);
        CheckTheLastMomentsLetGoOfWhatTheyStoppedDrawing(window, bundle);
        CheckANewViewKeepsOnlyWhatItDraws(window, bundle);
        CheckALargePreparedPictureGoesInParts(window, bundle);
        Assert.Empty(errors);
        CheckTexturesOfAnEndedGameAreFreed(window);
    }

    /// <summary>
    /// A window larger than the design size holds the interface's full pictures, yet what the next steps await counts against its
    /// allowance as the copies that a window of the design size would hold, so that it holds the same pictures ahead as far as the
    /// device's own bytes allow them; what may never be drawn is held by what it takes on the device.
    /// </summary>
    [LinuxFact]
    public void A_large_window_holds_ahead_the_pictures_that_one_of_the_design_size_holds_as_far_as_the_device_allows()
    {
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", 1920, 1080);
        Assert.Equal(1080, window.Height);
        Assert.Equal([false, true], new[] { Sharp(1024), Sharp(256) }.Select(texture => window.Prepare(texture)));

        // Pictures of 1.6 MB at the design size are 6.6 MB each on the device: a fourth would stay within the allowance of 20 MB at the
        // design size, but not within the 25 MB of the device's own bytes.
        var awaited = Enumerable.Range(0, 4).Select(_ => Sharp(640)).ToList();
        Assert.Equal([true, true, true, false], awaited.Select(texture => window.Prepare(texture, isAwaited: true)));
        const long fullPicture = 1280 * 1280 * Texture.BytesPerPixel, smallPicture = 512 * 512 * Texture.BytesPerPixel;
        Assert.Equal((3 * fullPicture, smallPicture), window.UndrawnTextureBytes);

        // Once the player has moved on, what the step before awaited makes room for the new step's, no more than it needs, on the device
        // too; a picture beyond both allowances at once never fits.
        window.LetAwaitedGiveWay();
        Assert.True(window.Prepare(Sharp(640), isAwaited: true));
        Assert.Equal([false, true, true], awaited.Take(3).Select(window.IsReady));
        Assert.False(window.Prepare(Sharp(2048), isAwaited: true));
        Assert.Equal([false, true, true], awaited.Take(3).Select(window.IsReady));

        // A picture made at twice the design size, as the interface's are, with its copy for a window of the design size.
        static Texture Sharp(int side)
        {
            var atDesignSize = Texture.Packed(side, side, new byte[side * side * Texture.BytesPerPixel]);
            var texture = Texture.Packed(2 * side, 2 * side, new byte[4 * side * side * Texture.BytesPerPixel]);
            (texture.Mipmaps, texture.AtDesignSize, atDesignSize.Mipmaps) = (false, atDesignSize, false);
            return texture;
        }
    }

    /// <summary>
    /// A window of 1920×1080 draws full pictures, four times the bytes of those of the design size: beyond 120 MB on the device, what no
    /// frame has drawn for two seconds goes before its usual wait, the longest undrawn first, as pages that the player has turned.
    /// </summary>
    [LinuxFact]
    public void A_large_window_lets_go_early_of_what_it_has_not_drawn_lately_once_it_holds_much()
    {
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", 1920, 1080);

        // Eight pages of 16.8 MB, each drawn in turn: 134 MB.
        var (pages, views) = Pages(window, 8);
        foreach (var view in views)
        {
            view.Enabled = true;
            window.Step(0.016f);
            view.Enabled = false;
            for (var frame = 0; frame < 10; frame++) window.Step(0.016f);
        }
        Assert.All(pages, page => Assert.True(window.IsReady(page)));

        // The first page was drawn 88 frames ago: forty more, and it has waited two seconds. What goes is no more than the room needs.
        window.DrawsEveryFrame = false;
        Idle(window, 40);
        Assert.Equal([false, true, true, true, true, true, true, true], pages.Select(window.IsReady));
        Assert.InRange(window.TextureBytes, 7 * 2048 * 2048 * Texture.BytesPerPixel, 120_000_000);
        Idle(window, 200);
        Assert.Equal([false, true, true, true, true, true, true, true], pages.Select(window.IsReady));
        foreach (var view in views) view.Owner.DestroyNow();
    }

    /// <summary>
    /// Beyond 120 MB on the device, a picture that the player has passed by goes at once, as the pages that a slide across the world map
    /// went over do, unless the present frame drew it or it waits undrawn for a step ahead; below that, it stays for the usual wait. A
    /// frame that draws it again sends it again.
    /// </summary>
    [LinuxFact]
    public void A_large_window_lets_go_at_once_of_what_the_player_passed_by_while_it_holds_much()
    {
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", 1920, 1080);

        // Eight pages of 16.8 MB, each drawn in turn: 134 MB.
        var (pages, views) = Pages(window, 8);
        for (var page = 0; page < pages.Count; page++) Show(page);
        var ahead = new Texture(64, 64) { Mipmaps = false };
        Assert.True(window.Prepare(ahead, isAwaited: true));

        window.LetGo(pages[7]);
        window.LetGo(ahead);
        window.LetGo(pages[0]);
        Assert.Equal([false, true, true, true, true, true, true, true, true], pages.Append(ahead).Select(window.IsReady));

        Assert.InRange(window.TextureBytes, 7 * 2048 * 2048 * Texture.BytesPerPixel, 120_000_000);
        window.LetGo(pages[1]);
        Assert.True(window.IsReady(pages[1]));

        Show(0);
        Assert.True(window.IsReady(pages[0]));
        foreach (var view in views) view.Owner.DestroyNow();

        void Show(int page)
        {
            views[page].Enabled = true;
            window.Step(0.016f);
            views[page].Enabled = false;
        }
    }

    /// <summary>Pictures of 16.8 MB in a scene of the window, each behind a view that is off until a frame is to draw it.</summary>
    private static (List<Texture> Pages, List<SpriteView> Views) Pages(GameWindow window, int count)
    {
        Scenes.Load(Bundle.Open(BundleEntry.Join("test", [BundleEntry.Encode("scene", BuildScene())])).Load<SceneAsset>("scene")!);
        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        var pages = Enumerable.Range(0, count).Select(_ => new Texture(2048, 2048) { Mipmaps = false }).ToList();
        var views = pages.Select(page =>
        {
            var view = SceneObject.Spawn("Page").Add<SpriteView>();
            (view.Owner.Layer, view.Sprite, view.Enabled) = (OverlayLayer, new Sprite(page) { Density = 4 }, false);
            return view;
        }).ToList();
        return (pages, views);
    }

    private void CheckBothCameras(GameWindow window)
    {
        picture = window.Capture();
        Assert.Equal(new Vector2(1280, 720), Display.Size);
        Sees(Color.Black, 640, -10);
        Sees(Color.Blue, 10, 10);

        // The far wall is 4 units high at a distance of 4, which a view of 90 degrees shows at half the screen's height.
        Sees(Color.Red, 640, 360 + 175);
        Sees(Color.Blue, 640, 360 + 185);
        Sees(Color.Green, 640, 360 - 175);

        Sees(new Color(0.5f, 0.5f, 1), 1140, 660);
        Sees(new Color(1, 0, 1), 140, 660);
    }

    /// <summary>Drawn at a ninth of its size, a picture shows the mean of its pixels, which only its reduced copies hold.</summary>
    private void CheckReducedCopies(GameWindow window)
    {
        picture = window.Capture();
        for (var x = 620; x <= 660; x += 10) Sees(new Color(16 / 255f, 16 / 255f, 16 / 255f), x, 660);
    }

    private void CheckChangedTexture(GameWindow window)
    {
        var texture = Scenes.Find("Glow")!.Get<SpriteView>()!.Sprite!.Texture!;
        (texture.Pixels[0], texture.Pixels[1]) = (0, 255);
        texture.MarkChanged(top: 0, rows: 1);
        picture = window.Capture();
        Sees(new Color(0, 1, 1), 140, 660);
    }

    /// <summary>
    /// A texture without reduced copies sends only the columns that changed, such as a glyph's on a page of text. Each colour takes two
    /// pixels, so that the point between them shows it unblended.
    /// </summary>
    private void CheckChangedColumns(GameWindow window)
    {
        byte[] red = [255, 0, 0, 255, 255, 0, 0, 255], green = [0, 255, 0, 255, 0, 255, 0, 255];
        byte[] blue = [0, 0, 255, 255, 0, 0, 255, 255], white = [255, 255, 255, 255, 255, 255, 255, 255];
        var strip = new Texture(8, 1, [.. red, .. red, .. red, .. red]) { Mipmaps = false };
        var view = SceneObject.Spawn("Strip").Add<SpriteView>();
        (view.Owner.Layer, view.Owner.LocalPosition) = (OverlayLayer, new Vector3(-300, 0, 0));
        view.Sprite = new Sprite(strip) { Density = 0.04f };
        window.Capture();

        green.CopyTo(strip.Pixels, 16);
        green.CopyTo(strip.Pixels, 24);
        strip.MarkChanged(left: 4, top: 0, width: 4, rows: 1);
        SeesStrip(window, Color.Red, Color.Red, Color.Green, Color.Green);

        blue.CopyTo(strip.Pixels, 8);
        white.CopyTo(strip.Pixels, 16);
        strip.MarkChanged(left: 2, top: 0, width: 2, rows: 1);
        strip.MarkChanged(left: 4, top: 0, width: 2, rows: 1);
        SeesStrip(window, Color.Red, Color.Blue, Color.White, Color.Green);
        view.Owner.DestroyNow();
    }

    /// <summary>
    /// A picture drawn larger than it is, as the interface's frames are in a large window, blends its pixels by where each pixel's
    /// centre falls between them: two pixels, black and white, stretched over 100 run from black through the greys to white.
    /// </summary>
    private void CheckStretchedPicture(GameWindow window)
    {
        var view = SceneObject.Spawn("Stretched").Add<SpriteView>();
        (view.Owner.Layer, view.Owner.LocalPosition) = (OverlayLayer, new Vector3(-300, 0, 0));
        view.Sprite = new Sprite(new Texture(2, 1, [0, 0, 0, 255, 255, 255, 255, 255]) { Mipmaps = false }) { Density = 0.02f };
        picture = window.Capture();
        for (var x = 290; x < 390; x += 3)
        {
            var white = Math.Clamp((x - 290 + 0.5f) / 50 - 0.5f, 0, 1);
            Sees(new Color(white, white, white), x, 360);
        }
        view.Owner.DestroyNow();
    }

    private void SeesStrip(GameWindow window, params Color[] colors)
    {
        picture = window.Capture();
        for (var i = 0; i < colors.Length; i++) Sees(colors[i], 265 + 50 * i, 360);
    }

    /// <summary>
    /// A texture of coverage, as the pages of text are, draws white multiplied by each byte, over the blue behind it. Its rows of six
    /// bytes, and a change two columns wide, are no whole number of words.
    /// </summary>
    private void CheckCoverage(GameWindow window)
    {
        var coverage = Texture.Coverage(6, 2);
        byte[] row = [255, 255, 128, 128, 0, 0];
        row.CopyTo(coverage.Pixels, 0);
        row.CopyTo(coverage.Pixels, 6);
        var view = SceneObject.Spawn("Coverage").Add<SpriteView>();
        (view.Owner.Layer, view.Owner.LocalPosition) = (OverlayLayer, new Vector3(-300, 0, 0));
        view.Sprite = new Sprite(coverage) { Density = 0.04f };
        var half = new Color(0.5f, 0.5f, 1);
        SeesCoverage(window, Color.White, half, Color.Blue);

        (coverage.Pixels[4], coverage.Pixels[5], coverage.Pixels[10], coverage.Pixels[11]) = (255, 255, 255, 255);
        coverage.MarkChanged(left: 4, top: 0, width: 2, rows: 2);
        SeesCoverage(window, Color.White, half, Color.White);
        view.Owner.DestroyNow();
    }

    private void SeesCoverage(GameWindow window, params Color[] colors)
    {
        picture = window.Capture();
        for (var i = 0; i < colors.Length; i++) Sees(colors[i], 290 + 50 * i, 360);
    }

    private void CheckFogAndGrey(GameWindow window)
    {
        (Atmosphere.HasFog, Atmosphere.FogColor, Atmosphere.FogStart, Atmosphere.FogEnd) = (true, Color.White, 2, 6);
        picture = window.Capture();
        Sees(new Color(1, 0.5f, 0.5f), 640, 535);

        Scenes.Find("World camera")!.Add<GreyScreen>().RampOffset = -0.1f;
        picture = window.Capture();
        Sees(new Color(0.2f, 0.2f, 0.2f), 640, 535);
        Sees(new Color(0.014f, 1, 0.014f), 140, 660);
        Scenes.Find("World camera")!.Get<GreyScreen>()!.Enabled = false;
    }

    private void CheckHole(GameWindow window)
    {
        var hole = SceneObject.Spawn("Hole").Add<MeshView>();
        (hole.Owner.Layer, hole.Mesh, hole.Material.Shader) = (OverlayLayer, Mesh.Upright(1500, 1500), Shaders.Hole);
        hole.Material.SetVector("_Center", new Vector4((400 + 750) / 1500f, (-200 + 750) / 1500f, 0, 0));
        hole.Material.SetNumber("_Radius", 0.06f);
        hole.Material.SetNumber("_Shape", 10);
        hole.Material.SetNumber("_Alpha", 0.7f);
        picture = window.Capture();
        Sees(Color.Blue, 1040 + 70, 160);
        Sees(new Color(0, 0, 0.3f), 1040 + 110, 160);
    }

    /// <summary>What a backdrop hides is not drawn, so one that hides less than all must not be taken for one.</summary>
    private void CheckBackdrop(GameWindow window)
    {
        var backdrop = SceneObject.Spawn("Backdrop").Add<SpriteView>();
        (backdrop.Owner.Layer, backdrop.Owner.LocalScale, backdrop.SortingOrder) = (OverlayLayer, new(1280, 720, 1), 1);
        backdrop.Sprite = new Sprite(Texture.Packed(1, 1, [255, 0, 0, 255]));
        picture = window.Capture();
        Sees(Color.Red, 1040, 160);
        Sees(Color.Black, 640, -10);

        backdrop.Opacity = 0.5f;
        picture = window.Capture();
        Sees(new Color(0.5f, 0, 0.5f), 1040, 160);

        (backdrop.Opacity, backdrop.Owner.LocalPosition) = (1, new(-300, 0, 0));
        picture = window.Capture();
        Sees(Color.Blue, 1040, 160);
    }

    /// <summary>
    /// A picture made at twice the design size shows the same from its copy at half the size as from itself, in a window of the design
    /// size, and the device takes in only that copy: a quarter of the pixels.
    /// </summary>
    private void CheckCopyAtDesignSize(GameWindow window)
    {
        var raster = new Raster(64, 64);
        var noise = new Random(7);
        for (var i = 0; i < raster.Pixels.Length; i += Raster.BytesPerPixel)
        {
            noise.NextBytes(raster.Pixels.AsSpan(i, 3));
            raster.Pixels[i + 3] = byte.MaxValue;
        }

        var view = SceneObject.Spawn("Sharp").Add<SpriteView>();
        (view.Owner.Layer, view.Owner.LocalPosition, view.SortingOrder) = (OverlayLayer, new Vector3(300, 0, 0), 2);
        view.Sprite = new Sprite(raster.ToTexture()) { Density = 2 };
        var itself = window.Capture();

        var heldBefore = window.TextureBytes;
        view.Sprite = new Sprite(raster.ToSharpTexture(mipmaps: true)) { Density = 2 };
        var fromCopy = window.Capture();
        var quarter = 32 * 32 * Texture.BytesPerPixel * 4 / 3;
        Assert.Equal(quarter, window.TextureBytes - heldBefore);

        // The picture covers 32 by 32 pixels about (940, 360).
        for (var y = 344; y < 376; y++)
        {
            var row = ((itself.Height - 1 - BarHeight - y) * itself.Width + 924) * Texture.BytesPerPixel;
            var length = 32 * Texture.BytesPerPixel;
            Assert.True(itself.Pixels.AsSpan(row, length).SequenceEqual(fromCopy.Pixels.AsSpan(row, length)), $"Row {y} differs.");
        }
        view.Owner.DestroyNow();
    }

    private static void CheckTexturesAreFreed(GameWindow window)
    {
        Assert.NotEqual(0, window.TextureCount);
        window.DrawsEveryFrame = false;
        for (var frame = 0; frame < 700; frame++) window.Step(0.016f);
        window.Draw(new DrawList());
        Assert.Equal(0, window.TextureCount);
    }

    /// <summary>All was freed once, so what is drawn again waits twice as long, until a new scene starts counting afresh.</summary>
    private static void CheckTexturesThatComeBackAreKeptLonger(GameWindow window, Bundle bundle)
    {
        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        var held = window.TextureCount;
        Assert.NotEqual(0, held);

        window.DrawsEveryFrame = false;
        Idle(window, 700);
        Assert.Equal(held, window.TextureCount);
        Idle(window, 600);
        Assert.Equal(0, window.TextureCount);

        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        window.Step(0.016f);
        window.DrawsEveryFrame = false;
        Idle(window, 700);
        Assert.Equal(0, window.TextureCount);
    }

    /// <summary>
    /// What the scene before had stopped drawing goes with it, and what it drew to its end waits a short while for the new scene,
    /// which then keeps what it draws for the usual wait.
    /// </summary>
    private static void CheckANewSceneKeepsOnlyWhatItDraws(GameWindow window, Bundle bundle)
    {
        var held = DrawOnceThenStop(window);
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        window.Step(0.016f);
        Assert.Equal(held, window.TextureCount);

        window.DrawsEveryFrame = false;
        Idle(window, 100);
        Assert.Equal(held, window.TextureCount);
        Idle(window, 30);
        Assert.Equal(0, window.TextureCount);

        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        window.Step(0.016f);
        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        window.DrawsEveryFrame = false;
        Idle(window, 300);
        Assert.Equal(held, window.TextureCount);
    }

    /// <summary>
    /// The scene's last moments let go of what it stopped drawing a while ago, and keep what it still draws and what was sent ahead.
    /// </summary>
    private static void CheckTheLastMomentsLetGoOfWhatTheyStoppedDrawing(GameWindow window, Bundle bundle)
    {
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        var held = DrawOnceThenStop(window);
        Assert.True(window.Prepare(Texture.Packed(1, 1, [255, 0, 0, 255])));

        Display.LetGoUndrawn();
        Assert.Equal(held + 1, window.TextureCount);
        window.Step(0.016f);
        Assert.Equal(held + 1, window.TextureCount);
    }

    /// <summary>
    /// A new view of the same scene lets go at once of what the view before had stopped drawing, and of what it drew to its end once
    /// the new view has left it undrawn a short while; what the new view draws stays for the usual wait, and so does what was sent ahead.
    /// </summary>
    private static void CheckANewViewKeepsOnlyWhatItDraws(GameWindow window, Bundle bundle)
    {
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        var held = DrawOnceThenStop(window);
        Assert.True(window.Prepare(Texture.Packed(1, 1, [255, 0, 0, 255])));
        Assert.Equal(held + 2, window.TextureCount);

        Display.ChangeView();
        Assert.Equal(held + 1, window.TextureCount);
        var shown = SceneObject.Spawn("Shown").Add<SpriteView>();
        (shown.Owner.Layer, shown.Sprite) = (OverlayLayer, Pixel([0, 255, 0, 255]));
        foreach (var drawable in Scenes.FindAll<Drawable>()) drawable.Enabled = drawable == shown;
        for (var frame = 0; frame < 8; frame++) window.Step(0.016f);
        Assert.Equal(held + 2, window.TextureCount);
        for (var frame = 0; frame < 4; frame++) window.Step(0.016f);
        Assert.Equal(2, window.TextureCount);

        window.DrawsEveryFrame = false;
        Idle(window, 300);
        Assert.Equal(2, window.TextureCount);
        window.DrawsEveryFrame = true;
    }

    /// <summary>
    /// A prepared texture is the copy that its first draw uses; one that no frame drew goes with the scene, one that a frame drew stays.
    /// </summary>
    private void CheckPreparedTextures(GameWindow window, Bundle bundle)
    {
        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        var held = window.TextureCount;
        var (drawn, undrawn) = (Texture.Packed(1, 1, [0, 255, 0, 255]), Texture.Packed(1, 1, [255, 0, 0, 255]));
        Assert.True(window.Prepare(drawn));
        Assert.False(window.Prepare(drawn));
        Assert.True(window.Prepare(undrawn));
        Assert.Equal(held + 2, window.TextureCount);

        var view = SceneObject.Spawn("Prepared").Add<SpriteView>();
        (view.Owner.Layer, view.Owner.LocalPosition) = (OverlayLayer, new Vector3(300, -200, 0));
        view.Sprite = new Sprite(drawn) { Density = 0.02f };
        picture = window.Capture();
        Sees(Color.Green, 940, 160);
        Assert.Equal(held + 2, window.TextureCount);

        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        view = SceneObject.Spawn("Prepared").Add<SpriteView>();
        view.Sprite = new Sprite(drawn);
        window.Step(0.016f);
        Assert.Equal(held + 1, window.TextureCount);
        Assert.False(window.Prepare(drawn));
        Assert.True(window.Prepare(undrawn));

        // What no frame has drawn yet may not grow without end: three pictures of four megabytes are one too many.
        var pictures = Enumerable.Range(0, 3).Select(_ => new Texture(1024, 1024) { Mipmaps = false }).ToList();
        Assert.Equal([true, true, false], pictures.Select(texture => window.Prepare(texture)));

        // What the player's next step awaits has a larger allowance of its own beside that, and both go with the scene.
        var awaited = Enumerable.Range(0, 5).Select(_ => new Texture(1024, 1024) { Mipmaps = false }).ToList();
        Assert.Equal([true, true, true, true, false], awaited.Select(texture => window.Prepare(texture, isAwaited: true)));
        Assert.False(window.Prepare(pictures[^1]));
        const long megapicture = 1024 * 1024 * Texture.BytesPerPixel;
        var undrawnDot = undrawn.Width * undrawn.Height * Texture.BytesPerPixel * 4 / 3;
        Assert.Equal((4 * megapicture, 2 * megapicture + undrawnDot), window.UndrawnTextureBytes);

        // Once the player has moved on, what the step before awaited makes room for what the new one awaits, the first sent the first
        // to go; what the new step awaits itself stays.
        window.LetAwaitedGiveWay();
        var next = Enumerable.Range(0, 5).Select(_ => new Texture(1024, 1024) { Mipmaps = false }).ToList();
        Assert.Equal([true, true, true, true, false], next.Select(texture => window.Prepare(texture, isAwaited: true)));
        Assert.All(awaited, texture => Assert.False(window.Prepare(texture, isAwaited: true)));
        Assert.Equal(held + 4 + 4, window.TextureCount);
        Assert.Equal((4 * megapicture, 2 * megapicture + undrawnDot), window.UndrawnTextureBytes);
        var beforeDrawn = window.TextureBytes;
        view = SceneObject.Spawn("Prepared").Add<SpriteView>();
        view.Sprite = new Sprite(drawn);
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        window.Step(0.016f);
        Assert.Equal(held + 1, window.TextureCount);
        Assert.Equal((0L, 0L), window.UndrawnTextureBytes);
        Assert.Equal(beforeDrawn - 6 * megapicture - undrawnDot, window.TextureBytes);
    }

    /// <summary>
    /// The device tells what it holds, and whether a frame has drawn it. What the player's next step awaits stays undrawn past the
    /// usual wait, until a frame draws it or the player moves on; the rest goes then, and, prepared again, waits twice as long. Each
    /// texture freed or first drawn is a change of the room, after which what was refused may fit.
    /// </summary>
    private static void CheckWhatWaitsUndrawn(GameWindow window, Bundle bundle)
    {
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        var (awaited, rest) = (Picture(), Enumerable.Range(0, 3).Select(_ => Picture()).ToList());
        Assert.True(window.Prepare(awaited, isAwaited: true));
        Assert.Equal([true, true, false], rest.Select(texture => window.Prepare(texture)));
        Assert.Equal([true, true, true, false], rest.Prepend(awaited).Select(window.IsReady));
        Assert.Equal([true, true, true, false], rest.Prepend(awaited).Select(window.HoldsUndrawn));

        var changes = window.RoomChanges;
        window.DrawsEveryFrame = false;
        Idle(window, 700);
        Assert.Equal([true, false, false, false], rest.Prepend(awaited).Select(window.IsReady));
        Assert.True(window.RoomChanges > changes);
        Assert.True(window.Prepare(rest[2]));

        Assert.True(window.Prepare(rest[0]));
        Idle(window, 700);
        Assert.Equal([true, false, true], new[] { awaited, rest[2], rest[0] }.Select(window.IsReady));
        Idle(window, 600);
        Assert.False(window.IsReady(rest[0]));

        changes = window.RoomChanges;
        var view = SceneObject.Spawn("Awaited").Add<SpriteView>();
        (view.Owner.Layer, view.Sprite) = (OverlayLayer, new Sprite(awaited) { Density = 8 });
        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        Assert.Equal(changes + 1, window.RoomChanges);
        Assert.True(window.IsReady(awaited) && !window.HoldsUndrawn(awaited));
        view.Owner.DestroyNow();
        window.DrawsEveryFrame = false;
        Idle(window, 700);
        Assert.False(window.IsReady(awaited));

        // Once the player has moved on, what the step before awaited and no frame drew goes like the rest; the new step's stays.
        var (before, now) = (Picture(), Picture());
        Assert.True(window.Prepare(before, isAwaited: true));
        window.LetAwaitedGiveWay();
        Assert.True(window.Prepare(now, isAwaited: true));
        Idle(window, 700);
        Assert.Equal([false, true], new[] { before, now }.Select(window.IsReady));
        window.DrawsEveryFrame = true;

        static Texture Picture() => new(1024, 1024) { Mipmaps = false };
    }

    /// <summary>
    /// A large picture prepared ahead goes to the device a part each frame, drawn or not, so that no frame of a waiting player pays for
    /// all of it; one that a frame draws before its last part has gone is sent whole first, its reduced copies with it. A small one goes
    /// at once, and so does a large one not asked to go in parts, as a battle's loading sends them.
    /// </summary>
    private void CheckALargePreparedPictureGoesInParts(GameWindow window, Bundle bundle)
    {
        Scenes.Load(bundle.Load<SceneAsset>("scene")!);
        window.DrawsEveryFrame = false;
        window.Step(0.016f);
        Assert.True(window.Prepare(Texture.Packed(1, 1, [0, 255, 0, 255]), inParts: true));
        Assert.False(window.IsSending);
        Assert.True(window.Prepare(Halves()));
        Assert.False(window.IsSending);

        var (shown, left) = (Halves(), Halves());
        Assert.True(window.Prepare(shown, inParts: true));
        Assert.True(window.IsSending);
        window.Step(0.016f);
        window.Step(0.016f);
        Assert.True(window.IsSending);

        var view = SceneObject.Spawn("Prepared").Add<SpriteView>();
        (view.Owner.Layer, view.Owner.LocalPosition) = (OverlayLayer, new Vector3(300, -200, 0));
        view.Sprite = new Sprite(shown) { Density = 1024 / 100f };
        window.DrawsEveryFrame = true;
        picture = window.Capture();
        Sees(Color.Red, 940, 185);
        Sees(Color.Green, 940, 135);
        Assert.False(window.IsSending);
        view.Owner.DestroyNow();

        // Four megabytes and their reduced copies go in a dozen frames, half a megabyte a frame.
        Assert.True(window.Prepare(left, inParts: true));
        var frames = 0;
        for (; window.IsSending && frames < 20; frames++) window.Step(0.016f);
        Assert.InRange(frames, 8, 12);
        Assert.True(window.HoldsUndrawn(left));

        // Red above and green below, premultiplied.
        static Texture Halves()
        {
            var pixels = new byte[1024 * 1024 * Texture.BytesPerPixel];
            for (var pixel = 0; pixel < 1024 * 1024; pixel++)
            {
                pixels[pixel * Texture.BytesPerPixel + (pixel < 512 * 1024 ? 0 : 1)] = byte.MaxValue;
                pixels[pixel * Texture.BytesPerPixel + 3] = byte.MaxValue;
            }
            return Texture.Packed(1024, 1024, pixels);
        }
    }

    /// <summary>
    /// A game that starts again in the same window, as the journeys do, finds nothing of the last one on the device, even where its own
    /// clock has come close to where the last one's stood.
    /// </summary>
    private static void CheckTexturesOfAnEndedGameAreFreed(GameWindow window)
    {
        window.Step(0.016f);
        var ended = Clock.Frame;
        Assert.NotEqual(0, window.TextureCount);

        new FreshStatics(typeof(Clock).Assembly).Reset();
        window.DrawsEveryFrame = false;
        while (Clock.Frame < ended - 100) window.Step(0.016f);
        window.Draw(new DrawList());
        Assert.Equal(0, window.TextureCount);
    }

    /// <summary>Draws a texture of its own in one frame and no more, which the device still holds; gives what it held before.</summary>
    private static int DrawOnceThenStop(GameWindow window)
    {
        window.DrawsEveryFrame = true;
        window.Step(0.016f);
        var held = window.TextureCount;
        var once = SceneObject.Spawn("Once").Add<SpriteView>();
        (once.Owner.Layer, once.Sprite) = (OverlayLayer, Pixel([0, 0, 255, 255]));
        window.Step(0.016f);
        Assert.Equal(held + 1, window.TextureCount);

        once.Owner.Destroy();
        for (var frame = 0; frame < 150; frame++) window.Step(0.016f);
        Assert.Equal(held + 1, window.TextureCount);
        return held;
    }

    private static void Idle(GameWindow window, int frames)
    {
        for (var frame = 0; frame < frames; frame++) window.Step(0.016f);
        window.Draw(new DrawList());
    }

    private static SceneAsset BuildScene()
    {
        var scene = new SceneAsset();
        var world = scene.Contents.AddChild("World camera").Add<SceneCamera>();
        (world.LayerMask, world.FieldOfView, world.Background) = (1, 90, Color.Blue);

        var overlay = scene.Contents.AddChild("Overlay camera").Add<SceneCamera>();
        (overlay.LayerMask, overlay.Depth, overlay.DrawsBackground) = (1 << OverlayLayer, 1, false);
        (overlay.IsOrthographic, overlay.HalfViewHeight, overlay.Near) = (true, 360, -10);

        var wall = scene.Contents.AddChild("Wall").Add<MeshView>();
        (wall.Owner.LocalPosition, wall.Mesh) = (new Vector3(0, 0, 4), Mesh.Upright(4, 4));
        wall.BaseMaterial = new Material { Texture = Texture.Packed(1, 2, [255, 0, 0, 255, 0, 255, 0, 255]), IsScenery = true };

        AddPatch(scene, "Veil", x: 500, Pixel([128, 128, 128, 128]));
        AddPatch(scene, "Dots", x: 0, new Sprite(Dots(side: 512, every: 8)) { Density = 512 / 56f });
        AddPatch(scene, "Glow", x: -500, Pixel([255, 0, 0, 255])).BaseMaterial = new Material { Shader = Shaders.Additive };
        return scene;
    }

    private static SpriteView AddPatch(SceneAsset scene, string name, float x, Sprite sprite)
    {
        var patch = scene.Contents.AddChild(name).Add<SpriteView>();
        (patch.Owner.Layer, patch.Owner.LocalPosition, patch.Sprite) = (OverlayLayer, new Vector3(x, 300, 0), sprite);
        return patch;
    }

    /// <summary>A pixel drawn 50 pixels wide.</summary>
    private static Sprite Pixel(byte[] pixel) => new(new Texture(1, 1, pixel)) { Density = 0.02f };

    /// <summary>Black, with a white dot of two by two pixels at the corner of each square of a side of <paramref name="every"/>.</summary>
    private static Texture Dots(int side, int every)
    {
        var pixels = new byte[side * side * Texture.BytesPerPixel];
        for (var y = 0; y < side; y++)
        {
            for (var x = 0; x < side; x++)
            {
                var white = x % every < 2 && y % every < 2;
                pixels.AsSpan((y * side + x) * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill(white ? byte.MaxValue : (byte)0);
                pixels[(y * side + x) * Texture.BytesPerPixel + 3] = byte.MaxValue;
            }
        }
        return Texture.Packed(side, side, pixels);
    }

    private void Sees(Color expected, int x, int y)
    {
        var pixel = picture.Pixels.AsSpan(((picture.Height - 1 - BarHeight - y) * picture.Width + x) * Texture.BytesPerPixel);
        var seen = new Vector3(pixel[0], pixel[1], pixel[2]) / 255;
        Assert.True(Vector3.Distance(seen, new(expected.R, expected.G, expected.B)) < Tolerance, $"({x}, {y}) is {seen}, not {expected}.");
    }
}
