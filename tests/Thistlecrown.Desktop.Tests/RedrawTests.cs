using Raylib_cs;

namespace Thistlecrown.Desktop.Tests;

/// <summary>
/// A frame draws again only what changed since the frame before, or all of it where in doubt, and looks the same, in the window's
/// back buffer and on the screen: drawn over the back buffer kept from the frame before and shown in parts, as the virtual display's
/// device can, or, as on a device that cannot, over a picture of the frame before and swapped whole, every swap leaving the back
/// buffer spoilt.
/// </summary>
public sealed class RedrawTests
{
    private static readonly (bool, int) Nothing = (false, 0);
    private static readonly (bool, int) Whole = (true, 0);

    // Drawn over the frame before, only what was added to it.
    private static readonly (bool, int) Added = (false, 1);

    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_frame_draws_again_what_changed_or_all_of_it_and_looks_as_if_drawn_whole(bool presentsParts)
    {
        using var flat = FlatWindow.Open(presentsParts);
        var (window, shown) = (flat.Window, flat.Camera);

        var picture = new Texture(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 0, 255]) { Mipmaps = false };
        Spawn("Still", picture, new(-300, 0, 0), 100, 1);
        var moving = Spawn("Moving", new Texture(1, 1, [0, 0, 255, 255]) { Mipmaps = false }, new(200, 0, 0), 50, 2);

        // Two sprites of one page at opposite corners, in one batch, each drawn from its own half, as letters are from a glyph page.
        var page = new Texture(4, 1, [.. Enumerable.Repeat((byte)200, 16)]) { Mipmaps = false };
        Spawn("Left half", page, new(-560, -300, 0), 20, 5).Sprite!.Width = 2;
        var right = Spawn("Right half", page, new(560, 300, 0), 20, 6);
        (right.Sprite!.X, right.Sprite.Width) = (2, 2);

        // A sprite that an opaque panel comes over, and the panel: a texture that is known to be opaque.
        var beneath = Spawn("Beneath", new Texture(1, 1, [0, 255, 0, 255]) { Mipmaps = false }, new(370, -180, 0), 40, 4);
        var opaque = Texture.Packed(1, 1, [40, 90, 160, 255]);
        SpriteView? panel = null;
        List<SpriteView> covers = [];
        void Cover(Texture texture, int order, bool withFrame = false, Texture? frameTexture = null)
        {
            var cover = Spawn("Cover", texture, Vector3.Zero, 1, order);
            (cover.Owner.LocalScale, cover.Opacity) = (new(1280, 720, 1), 0.5f);
            covers.Add(cover);
            var frame = frameTexture ?? new Texture(1, 1, [40, 90, 160, 255]) { Mipmaps = false };
            if (withFrame) covers.Add(Spawn("Frame", frame, Vector3.Zero, 300, order + 1));
        }
        void Uncover()
        {
            foreach (var cover in covers) cover.Owner.Destroy();
            covers.Clear();
        }
        SpriteView? ripple = null;
        var oneAreaOrWhole = presentsParts ? (false, 1) : Whole;
        window.Step(0.016f);
        window.Step(0.016f);

        // Each change, with whether the next frame is drawn whole, and else in how many areas.
        (string Case, Action Change, (bool, int) Expected)[] cases =
        [
            ("nothing", () => { }, Nothing),
            ("a sprite that moves, where it was and where it is", () => moving.Owner.LocalPosition = new(-100, 200, 0), (false, 2)),
            ("a sprite that fades", () => moving.Opacity = 0.5f, (false, 1)),
            ("the pixels of a texture that is drawn", () => Paint(picture), (false, 1)),
            ("a sprite that comes in", () => Spawn("New", picture, new(300, -200, 0), 40, 3), (false, 1)),
            ("a pixel of a page that one of its sprites samples", () => Paint(page, 3), (false, 1)),
            ("a pixel of the page for each of its sprites, at opposite corners: an area around each", () =>
            {
                Paint(page, 0);
                Paint(page, 3);
            }, (false, 2)),

            // What changes wholly beneath an opaque panel drawn after it changes no pixel.
            ("an opaque panel that comes in over a sprite", () => panel = Spawn("Panel", opaque, new(400, -150, 0), 200, 9), (false, 1)),
            ("a sprite that moves beneath the panel", () => beneath.Owner.LocalPosition = new(430, -120, 0), Nothing),
            ("a sprite that moves from beneath the panel to beside it, only where it is", () =>
                beneath.Owner.LocalPosition = new(560, -150, 0), (false, 1)),
            ("the panel going", () => panel!.Owner.Destroy(), (false, 1)),

            // Over all that was drawn: a see-through cover of the whole screen in the last batch's own state, which grows that batch,
            // and a pop-up's shade of its own with an opaque frame over it, also as what lies beneath changes a little. Each is drawn
            // over the frame before, the little that changed beneath first; each going, whole.
            ("a see-through cover over all, in the last batch's state", () => Cover(page, 7), Added),
            ("the cover going", Uncover, Whole),
            ("a pop-up's shade over all, with its frame", () => Cover(Texture.White, 8, withFrame: true), Added),
            ("the pop-up and its shade going", Uncover, Whole),
            ("a pop-up's shade over all as a sprite beneath moves, where it was and where it is, then what was added", () =>
            {
                moving.Owner.LocalPosition = new(-100, -100, 0);
                Cover(Texture.White, 8, withFrame: true);
            }, (false, 3)),
            ("that pop-up going", Uncover, Whole),
            ("a pop-up with an opaque frame as a sprite beneath the frame moves: only what was added", () =>
            {
                moving.Owner.LocalPosition = new(-50, 50, 0);
                Cover(Texture.White, 8, withFrame: true, opaque);
            }, Added),
            ("that pop-up going as the sprite beneath it moves back", () =>
            {
                moving.Owner.LocalPosition = new(-100, -100, 0);
                Uncover();
            }, Whole),

            // A touch ripple is drawn over all, so a pop-up that opens as it grows and fades comes beneath it: where the ripple was is
            // drawn again, then what was added, the ripple as it is now among it.
            ("a touch ripple over all", () => ripple = Spawn("Ripple", new Texture(1, 1, [250, 240, 220, 255]) { Mipmaps = false },
                new(400, -250, 0), 30, 20), (false, 1)),
            ("a pop-up's shade with its frame beneath the ripple as it grows and fades, where it was, then what was added", () =>
            {
                (ripple!.Owner.LocalScale, ripple.Opacity) = (new(36, 36, 1), 0.6f);
                Cover(Texture.White, 8, withFrame: true);
            }, (false, 2)),
            ("that pop-up going from beneath the ripple", Uncover, Whole),
            ("the ripple going", () => ripple!.Owner.Destroy(), (false, 1)),

            // A pop-up whose panels are drawn with its shade, in one batch, and its frame after them; then another in its place over
            // the same shade with a panel fewer: where the panel and the frame before lay is drawn again, then what was added.
            ("a pop-up whose panels share its shade's batch", () =>
            {
                Cover(Texture.White, 8);
                covers.Add(Spawn("Panel", Texture.White, new(-400, 200, 0), 200, 9));
                covers.Add(Spawn("Panel", Texture.White, new(400, 200, 0), 200, 9));
                covers.Add(Spawn("Frame", new Texture(1, 1, [40, 90, 160, 255]) { Mipmaps = false }, Vector3.Zero, 300, 10));
            }, Added),
            ("another pop-up over the same shade with a panel fewer, where the panel and the frame were, then what was added", () =>
            {
                covers[2].Owner.Destroy();
                covers[3].Owner.Destroy();
                covers.RemoveRange(2, 2);
                covers.Add(Spawn("Frame", new Texture(1, 1, [160, 90, 40, 255]) { Mipmaps = false }, new(0, -150, 0), 250, 10));
            }, (false, 3)),
            ("the other pop-up going", Uncover, Whole),

            // What comes in as batches of its own is an area whole, known before the rest is compared: hidden beneath an opaque panel
            // it is none, and two small pictures far apart are an area each, though the box around them spans the screen.
            ("an opaque panel over all", () => covers.Add(Spawn("Panel", opaque, Vector3.Zero, 2000, 15)), Added),
            ("a picture of its own beneath the panel, over most of the screen", () =>
                covers.Add(Spawn("Beneath", new Texture(1, 1, [90, 0, 90, 255]) { Mipmaps = false }, Vector3.Zero, 700, 14)), Nothing),
            ("the panel and the picture going", Uncover, Whole),
            ("two pictures of their own that come in at opposite corners", () =>
            {
                covers.Add(Spawn("Corner", new Texture(1, 1, [0, 90, 90, 255]) { Mipmaps = false }, new(-620, 340, 0), 20, 12));
                covers.Add(Spawn("Corner", new Texture(1, 1, [90, 90, 0, 255]) { Mipmaps = false }, new(620, -340, 0), 20, 13));
            }, (false, 2)),

            // A picture that comes in over half the screen as those two move: the areas, around nearly all of it, are too many for the
            // frame, so it is the frame before with more over it, drawn where the two were and are, then what was added.
            ("a picture over half the screen as the two at the corners move, where they were and are, then what was added", () =>
            {
                (covers[0].Owner.LocalPosition, covers[1].Owner.LocalPosition) = (new(-610, 330, 0), new(610, -330, 0));
                covers.Add(Spawn("Half", Texture.White, Vector3.Zero, 1, 16));
                (covers[^1].Owner.LocalScale, covers[^1].Opacity) = (new(1000, 560, 1), 0.5f);
            }, (false, 3)),
            ("that picture and the two going", Uncover, Whole),

            // Over most of the screen, one area costs less than the whole only where the back buffer keeps the frame before: one
            // around all that changed, so that no batch is drawn twice, and none where it would cover nearly all of the screen.
            ("a sprite over most of the screen", () => moving.Owner.LocalScale = new(1200, 600, 1), oneAreaOrWhole),
            ("a sprite that shrinks from most of the screen", () => moving.Owner.LocalScale = new(50, 50, 1), oneAreaOrWhole),
            ("a sprite over most of the screen as another moves apart from it, in one area around both", () =>
            {
                moving.Owner.LocalScale = new(1200, 600, 1);
                right.Owner.LocalPosition = new(560, 280, 0);
            }, oneAreaOrWhole),
            ("both as they were", () =>
            {
                moving.Owner.LocalScale = new(50, 50, 1);
                right.Owner.LocalPosition = new(560, 300, 0);
            }, oneAreaOrWhole),
            ("a sprite over nearly all of the screen", () =>
                (moving.Owner.LocalPosition, moving.Owner.LocalScale) = (Vector3.Zero, new(1260, 700, 1)), Whole),
            ("a sprite that shrinks from nearly all of the screen", () =>
                (moving.Owner.LocalPosition, moving.Owner.LocalScale) = (new(-100, -100, 0), new(50, 50, 1)), Whole),
            ("the camera's height of view, which moves all", () => shown.HalfViewHeight = 340, Whole),
            ("what is hidden drawn or not", () => window.SkipsHidden = !window.SkipsHidden, Whole),
            ("a new view of the scene", window.ChangeView, Whole),
            ("a sprite that moves a little for more frames than are shown in parts in a row", () =>
            {
                for (var frame = 0; frame < 130; frame++)
                {
                    moving.Owner.LocalPosition += new Vector3(frame % 2 == 0 ? 2 : -2, 1, 0);
                    window.Step(0.016f);
                }
            }, Nothing),

            // The device learns of the new size as the buffers are swapped, after which the back buffer holds nothing known.
            ("the window made taller, with bars above and below", () => Resize(800), Whole),
            ("a sprite that moves in the taller window", () => moving.Owner.LocalPosition = new(100, 100, 0), (false, 2)),
        ];
        var failures = new List<string>();
        foreach (var (name, change, expected) in cases)
        {
            change();
            window.Step(0.016f);
            var (redrawn, drawn) = (window.LastRedraw, window.LastDrawn);
            var onScreen = window.CaptureShown()?.Pixels;
            var pixels = window.Capture().Pixels;
            window.RedrawsDamage = false;
            var whole = window.Capture().Pixels;
            window.RedrawsDamage = true;
            if (redrawn != expected) failures.Add($"{name}: drawn {redrawn}, not {expected}.");
            if (!whole.AsSpan().SequenceEqual(pixels)) failures.Add($"{name}: the frame came out otherwise.");
            // Swapped whole, a frame of a new size may find the device's buffer of the old one; the next frame then comes out right.
            var isResized = !presentsParts && drawn.Doubt == WholeBecause.AnotherViewport;
            if (onScreen == null || (!whole.AsSpan().SequenceEqual(onScreen) && !isResized))
                failures.Add($"{name}: the screen showed otherwise.");
            if (drawn.Presented != ShownAs(drawn, presentsParts) && !(drawn.Presented == Presented.Swapped && drawn.Whole))
                failures.Add($"{name}: shown {drawn.Presented}.");

            // The frame after a change, as after a battle's frames, keeps the screen in the picture again.
            window.Step(0.016f);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
        Assert.True(presentsParts != window.HoldsPicture, "A picture of the frame before was held beside the back buffer, or none was.");
    }

    /// <summary>
    /// A frame's last batch that grows by a see-through cover of its own state, where a camera over the scene's draws nothing, as the
    /// interface's over a stage: the frame is drawn over the one before, and looks as if drawn whole.
    /// </summary>
    [LinuxFact]
    public void A_last_batch_that_grows_before_an_empty_pass_is_drawn_over_the_frame_before()
    {
        using var flat = FlatWindow.Open(presentsParts: true);
        var window = flat.Window;
        var over = SceneObject.Spawn("Over").Add<SceneCamera>();
        (over.Depth, over.LayerMask, over.DrawsBackground, over.IsOrthographic) = (1, 1 << 30, false, true);
        var page = new Texture(1, 1, [200, 120, 60, 255]) { Mipmaps = false };
        Spawn("Sprite", page, new(-300, 0, 0), 100, 1);
        window.Step(0.016f);
        window.Step(0.016f);

        var cover = Spawn("Cover", page, Vector3.Zero, 1, 2);
        (cover.Owner.LocalScale, cover.Opacity) = (new(1280, 720, 1), 0.5f);
        window.Step(0.016f);
        var (redrawn, pixels) = (window.LastRedraw, window.Capture().Pixels);
        window.RedrawsDamage = false;
        var whole = window.Capture().Pixels;
        Assert.Equal((false, 1), redrawn);
        Assert.True(whole.AsSpan().SequenceEqual(pixels), "The frame came out otherwise.");
    }

    /// <summary>
    /// What a frame drawn over the back buffer shows: only the areas that it drew again, none where it changed nothing, and else all;
    /// except now and then, in case the window lost what it showed. Swapped on a device that cannot.
    /// </summary>
    [LinuxFact]
    public void A_frame_shows_only_what_it_drew_again_and_all_of_it_now_and_then()
    {
        using var flat = FlatWindow.Open(presentsParts: true);
        var window = flat.Window;
        window.Step(0.016f);
        var moving = Spawn("Moving", new Texture(1, 1, [0, 0, 255, 255]) { Mipmaps = false }, new(200, 0, 0), 50, 1);
        window.Step(0.016f);
        Assert.Equal(Presented.Areas, window.LastDrawn.Presented);
        window.Step(0.016f);
        Assert.Equal((Presented.Nothing, 0L), (window.LastDrawn.Presented, window.LastDrawn.PresentedPixels));

        // A sprite that moves a little each frame: one area about where it was and where it is, and two frames in 130 shown whole.
        var shown = new List<Presented>();
        for (var frame = 0; frame < 130; frame++)
        {
            moving.Owner.LocalPosition += new Vector3(frame % 2 == 0 ? 3 : -3, 0, 0);
            window.Step(0.016f);
            var drawn = window.LastDrawn;
            shown.Add(drawn.Presented);
            Assert.Equal((false, 1, 0L), (drawn.Whole, drawn.Areas, drawn.CopiedPixels));
            if (drawn.Presented == Presented.Areas) Assert.InRange(drawn.PresentedPixels, 53 * 50, 56 * 52);
        }
        Assert.Equal((128, 2), (shown.Count(way => way == Presented.Areas), shown.Count(way => way == Presented.Whole)));
        Assert.True(shown.IndexOf(Presented.Whole) < 61 && shown.LastIndexOf(Presented.Whole) - shown.IndexOf(Presented.Whole) <= 61);

        window.PresentsParts = false;
        window.Step(0.016f);
        Assert.Equal(Presented.Swapped, window.LastDrawn.Presented);
    }

    /// <summary>What changes partly beneath an opaque panel drawn after it is drawn again only beside the panel, and looks as drawn whole.
    /// </summary>
    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_partly_beneath_an_opaque_panel_is_drawn_again_only_beside_it(bool presentsParts)
    {
        using var flat = FlatWindow.Open(presentsParts);
        var window = flat.Window;
        var sprite = Spawn("Straddling", new Texture(1, 1, [0, 255, 0, 255]) { Mipmaps = false }, new(430, -60, 0), 40, 1);
        Spawn("Panel", Texture.Packed(1, 1, [40, 90, 160, 255]), new(400, -150, 0), 200, 2);
        var over = Spawn("Over", new Texture(1, 1, [255, 0, 0, 255]) { Mipmaps = false }, new(400, -150, 0), 40, 3);
        window.Step(0.016f);
        window.Step(0.016f);

        // Its top ten rows of forty show above the panel, where it was and where it is; one drawn over the panel shows whole.
        foreach (var (moved, to, least, most) in (ReadOnlySpan<(SpriteView, Vector3, int, int)>)[
            (sprite, new(440, -60, 0), 50 * 10, 52 * 12), (over, new(420, -150, 0), 60 * 40, 62 * 42)])
        {
            moved.Owner.LocalPosition = to;
            window.Step(0.016f);
            var drawn = window.LastDrawn;
            Assert.Equal((false, 1), (drawn.Whole, drawn.Areas));
            Assert.InRange(drawn.Pixels, least, most);
            Assert.True(LooksAsDrawnWhole(window), $"The frame after {moved.Owner.Name} moved came out otherwise.");
            window.Step(0.016f);
        }
    }

    /// <summary>
    /// Small changes apart, more than a frame has areas, five of them close together in a corner as a door's sparkles are: the close
    /// ones share areas, and those apart are not joined into areas across the screen.
    /// </summary>
    [LinuxFact]
    public void Small_changes_close_together_share_an_area_and_those_apart_keep_their_own()
    {
        using var flat = FlatWindow.Open(presentsParts: true);
        var window = flat.Window;
        var spark = new Texture(1, 1, [255, 255, 0, 255]) { Mipmaps = false };
        Vector3[] places = [new(-590, 300, 0), new(-560, 300, 0), new(-530, 300, 0), new(-500, 300, 0), new(-470, 300, 0),
            new(560, -300, 0), new(560, 300, 0), new(-560, -300, 0)];
        var sparks = places.Select((at, i) => Spawn($"Spark {i}", spark, at, 20, 1)).ToList();
        window.Step(0.016f);
        window.Step(0.016f);

        foreach (var moved in sparks) moved.Owner.LocalPosition += new Vector3(0, 2, 0);
        window.Step(0.016f);
        var drawn = window.LastDrawn;
        Assert.Equal((false, 6), (drawn.Whole, drawn.Areas));
        Assert.InRange(drawn.Pixels, 8 * 20 * 22, 8 * 30 * 32);
        Assert.True(LooksAsDrawnWhole(window), "The frame came out otherwise.");
    }

    /// <summary>
    /// A prize's rays, a square picture clear beyond the circle in it, drawn large and turning over a backdrop: the corners of its
    /// quad sweep over all of the screen, but only the circle's pixels change, in one area, and the frame looks as drawn whole; so
    /// too as a pop-up opens over them, drawn over the frame before.
    /// </summary>
    [LinuxFact]
    public void A_turning_picture_clear_beyond_its_circle_is_drawn_again_within_the_circle()
    {
        using var flat = FlatWindow.Open(presentsParts: true);
        var window = flat.Window;
        byte[] checks = [90, 20, 60, 255, 20, 90, 60, 255, 60, 20, 90, 255, 90, 90, 20, 255];
        var backdrop = Spawn("Backdrop", new Texture(2, 2, checks) { Mipmaps = false }, Vector3.Zero, 1, 1);
        backdrop.Owner.LocalScale = new(1280, 720, 1);
        const int side = 64;
        var pixels = new byte[side * side * Texture.BytesPerPixel];
        for (var row = 0; row < side; row++)
        {
            for (var column = 0; column < side; column++)
            {
                // Spokes that fade out towards a rim two pixels within the edge.
                var (dx, dy) = (column + 0.5f - (side / 2f), row + 0.5f - (side / 2f));
                var fade = 1 - (MathF.Sqrt((dx * dx) + (dy * dy)) / ((side / 2f) - 2));
                var alpha = (byte)(Math.Clamp(fade, 0, 1) * (0.6f + (0.4f * MathF.Cos(12 * MathF.Atan2(dy, dx)))) * 255);
                pixels.AsSpan((row * side + column) * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill(alpha);
            }
        }
        var rays = Spawn("Rays", Texture.Packed(side, side, pixels), Vector3.Zero, 1100f / side, 2);
        rays.Owner.LocalEuler = new(0, 0, 30);
        window.Step(0.016f);
        window.Step(0.016f);

        rays.Owner.LocalEuler = new(0, 0, 31);
        window.Step(0.016f);
        var drawn = window.LastDrawn;
        Assert.Equal((false, 1, WholeBecause.Nothing), (drawn.Whole, drawn.Areas, drawn.Doubt));
        Assert.InRange(drawn.Pixels, 1050 * 720, 1130 * 720);
        Assert.True(LooksAsDrawnWhole(window), "The frame came out otherwise.");
        window.Step(0.016f);

        // A pop-up's shade over all, with its frame, as the rays turn on beneath it: their one area, then what was added.
        var shade = Spawn("Shade", Texture.White, Vector3.Zero, 1, 3);
        (shade.Owner.LocalScale, shade.Opacity) = (new(1280, 720, 1), 0.5f);
        Spawn("Frame", new Texture(1, 1, [40, 90, 160, 255]) { Mipmaps = false }, Vector3.Zero, 300, 4);
        rays.Owner.LocalEuler = new(0, 0, 32);
        window.Step(0.016f);
        drawn = window.LastDrawn;
        Assert.Equal((false, 2, true), (drawn.Whole, drawn.Areas, drawn.Added));
        Assert.True(LooksAsDrawnWhole(window), "The frame with the pop-up came out otherwise.");
    }

    [LinuxFact]
    public void The_frame_before_is_let_go_after_a_while_of_frames_drawn_whole_and_kept_again_once_the_screen_stands_still()
    {
        using var flat = FlatWindow.Open(presentsParts: false);
        var window = flat.Window;
        var white = new Texture(1, 1, [255, 255, 255, 255]) { Mipmaps = false };
        var field = Spawn("Field", white, Vector3.Zero, 1, 1);
        field.Owner.LocalScale = new(1200, 600, 1);
        var unit = Spawn("Unit", new Texture(1, 1, [0, 0, 255, 255]) { Mipmaps = false }, new(500, 320, 0), 20, 2);
        window.Step(0.016f);
        window.Step(0.016f);
        Assert.True(window.HoldsPicture, "A still screen keeps its picture.");

        // A battle's frames change all over, now and then one of them only a little.
        for (var round = 1; round <= 2; round++)
        {
            for (var frame = 0; frame < 130; frame++)
            {
                field.Owner.LocalPosition += new Vector3(frame % 2 == 0 ? 1 : -1, 0, 0);
                window.Step(0.016f);
                Assert.Equal((true, 0), window.LastRedraw);
            }
            Assert.False(window.HoldsPicture, $"The picture is held after the frames drawn whole of round {round}.");

            unit.Owner.LocalPosition += new Vector3(0, -10, 0);
            window.Step(0.016f);
            Assert.True(window.HoldsPicture, $"The small change of round {round} keeps no picture.");
        }

        window.Step(0.016f);
        Assert.Equal((false, 0), window.LastRedraw);
        unit.Owner.LocalPosition += new Vector3(-30, 0, 0);
        window.Step(0.016f);
        Assert.Equal((false, 2), window.LastRedraw);
        var pixels = window.Capture().Pixels;
        window.RedrawsDamage = false;
        Assert.True(window.Capture().Pixels.AsSpan().SequenceEqual(pixels), "The frame after the picture came back came out otherwise.");
    }

    /// <summary>
    /// A window on a display of its own that has come in and taken the focus, which the next frames would otherwise show whole, with
    /// the flat scene drawn once.
    /// </summary>
    private sealed class FlatWindow : IDisposable
    {
        private readonly VirtualDisplay display = new();

        private FlatWindow(bool presentsParts)
        {
            try
            {
                Window = new GameWindow("Test", Display.DesignWidth, Display.DesignHeight);
                Assert.True(Window.PresentsParts, "The virtual display's device shows no parts of the back buffer.");
                (Window.PresentsParts, Window.SpoilsBackBufferOnSwap) = (presentsParts, true);
                for (var frame = 0; frame < 5; frame++) Window.Step(0.016f);
                Camera = FlatScene.Show(Window);
            }
            catch
            {
                // What was opened ends before the failure goes on; a window that failed to open is none.
                Window?.Dispose();
                display.Dispose();
                throw;
            }
        }

        public GameWindow Window { get; }

        public SceneCamera Camera { get; }

        public static FlatWindow Open(bool presentsParts) => new(presentsParts);

        public void Dispose()
        {
            Window.Dispose();
            display.Dispose();
        }
    }

    // The frame as drawn, against the same frame drawn whole.
    private static bool LooksAsDrawnWhole(GameWindow window)
    {
        var pixels = window.Capture().Pixels;
        window.RedrawsDamage = false;
        var whole = window.Capture().Pixels;
        window.RedrawsDamage = true;
        return whole.AsSpan().SequenceEqual(pixels);
    }

    private static Presented ShownAs(FrameDrawn drawn, bool presentsParts) =>
        !presentsParts ? Presented.Swapped
        : drawn.Whole || drawn.Added ? Presented.Whole
        : drawn.Areas == 0 ? Presented.Nothing
        : Presented.Areas;

    // The window library learns of the new size from the display a moment later.
    private static void Resize(int height)
    {
        Raylib.SetWindowSize(Display.DesignWidth, height);
        for (var wait = 0; wait < 200 && Raylib.GetRenderHeight() != height; wait++)
        {
            Thread.Sleep(5);
            Raylib.PollInputEvents();
        }
        Assert.Equal(height, Raylib.GetRenderHeight());
    }

    private static SpriteView Spawn(string name, Texture texture, Vector3 at, float side, int order)
    {
        var view = SceneObject.Spawn(name).Add<SpriteView>();
        (view.Sprite, view.SortingOrder) = (new Sprite(texture), order);
        (view.Owner.LocalPosition, view.Owner.LocalScale) = (at, new(side, side, 1));
        return view;
    }

    private static void Paint(Texture texture)
    {
        texture.Pixels.AsSpan(0, Texture.BytesPerPixel).Fill(128);
        texture.MarkChanged(0, 1);
    }

    // One pixel of the top row, as a new letter is drawn beside those on its page.
    private static void Paint(Texture texture, int column)
    {
        texture.Pixels.AsSpan(column * Texture.BytesPerPixel, Texture.BytesPerPixel).Fill(128);
        texture.MarkChanged(column, 0, 1, 1);
    }
}
