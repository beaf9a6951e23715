namespace Thistlecrown.Desktop.Tests;

/// <summary>A frame draws again only what changed since the frame before, or all of it where in doubt, and looks the same.</summary>
public sealed class RedrawTests
{
    private static readonly (bool, int) Nothing = (false, 0);
    private static readonly (bool, int) Whole = (true, 0);

    // Drawn over the frame before, only what was added to it.
    private static readonly (bool, int) Added = (false, 1);

    [LinuxFact]
    public void A_frame_draws_again_what_changed_or_all_of_it_and_looks_as_if_drawn_whole()
    {
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", Display.DesignWidth, Display.DesignHeight);
        var shown = FlatScene.Show(window);

        var picture = new Texture(2, 2, [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 0, 255]) { Mipmaps = false };
        Spawn("Still", picture, new(-300, 0, 0), 100, 1);
        var moving = Spawn("Moving", new Texture(1, 1, [0, 0, 255, 255]) { Mipmaps = false }, new(200, 0, 0), 50, 2);

        // Two sprites of one page at opposite corners, in one batch, each drawn from its own half, as letters are from a glyph page.
        var page = new Texture(4, 1, [.. Enumerable.Repeat((byte)200, 16)]) { Mipmaps = false };
        Spawn("Left half", page, new(-560, -300, 0), 20, 5).Sprite!.Width = 2;
        var right = Spawn("Right half", page, new(560, 300, 0), 20, 6);
        (right.Sprite!.X, right.Sprite.Width) = (2, 2);
        List<SpriteView> covers = [];
        void Cover(Texture texture, int order, bool withFrame = false)
        {
            var cover = Spawn("Cover", texture, Vector3.Zero, 1, order);
            (cover.Owner.LocalScale, cover.Opacity) = (new(1280, 720, 1), 0.5f);
            covers.Add(cover);
            var frame = new Texture(1, 1, [40, 90, 160, 255]) { Mipmaps = false };
            if (withFrame) covers.Add(Spawn("Frame", frame, Vector3.Zero, 300, order + 1));
        }
        void Uncover()
        {
            foreach (var cover in covers) cover.Owner.Destroy();
            covers.Clear();
        }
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
            ("a sprite over most of the screen", () => moving.Owner.LocalScale = new(1200, 600, 1), Whole),
            ("a sprite that shrinks from most of the screen", () => moving.Owner.LocalScale = new(50, 50, 1), Whole),
            ("the camera's height of view, which moves all", () => shown.HalfViewHeight = 340, Whole),
            ("what is hidden drawn or not", () => window.SkipsHidden = !window.SkipsHidden, Whole),
            ("a new view of the scene", window.ChangeView, Whole),
        ];
        var failures = new List<string>();
        foreach (var (name, change, expected) in cases)
        {
            change();
            window.Step(0.016f);
            var redrawn = window.LastRedraw;
            var pixels = window.Capture().Pixels;
            window.RedrawsDamage = false;
            var whole = window.Capture().Pixels;
            window.RedrawsDamage = true;
            if (redrawn != expected) failures.Add($"{name}: drawn {redrawn}, not {expected}.");
            if (!whole.AsSpan().SequenceEqual(pixels)) failures.Add($"{name}: the frame came out otherwise.");

            // The frame after a change, as after a battle's frames, keeps the screen in the picture again.
            window.Step(0.016f);
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [LinuxFact]
    public void The_frame_before_is_let_go_after_a_while_of_frames_drawn_whole_and_kept_again_once_the_screen_stands_still()
    {
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", Display.DesignWidth, Display.DesignHeight);
        FlatScene.Show(window);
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
