namespace Thistlecrown.Desktop.Tests;

/// <summary>What an opaque frame hides is left out of the frame, which comes out the same as when all is drawn.</summary>
public sealed class HiddenDrawTests
{
    private const int Side = 16;
    private const int Rim = 4;
    private const float Shown = 400;

    [LinuxFact]
    public void What_an_opaque_frame_hides_is_left_out_and_the_frame_stays_the_same()
    {
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", Display.DesignWidth, Display.DesignHeight);
        FlatScene.Show(window);

        var beneath = SceneObject.Spawn("Beneath").Add<SpriteView>();
        // Known to be opaque, so drawn without blending where it shows.
        var green = new Sprite(Texture.Packed(1, 1, [0, 255, 0, 255]));
        green.Texture!.Mipmaps = false;
        beneath.SortingOrder = 1;
        var frame = SceneObject.Spawn("Frame").Add<SpriteView>();
        var other = SceneObject.Spawn("Other").Add<SpriteView>();
        (frame.SortingOrder, other.SortingOrder) = (2, 3);
        var (sheet, large) = (FrameSheet(Side, Rim, mipmaps: false), FrameSheet(Side * 64, Rim * 64, mipmaps: true));
        var middle = new Sprite(sheet) { X = Rim + 1, Y = Rim + 1, Width = Side - 2 * Rim - 2, Height = Side - 2 * Rim - 2 };
        other.Sprite = middle;

        // Each case, with the batches that it leaves out and that it cuts to what shows around the middle.
        (string Case, Action Set, (int, int) Expected)[] cases =
        [
            ("a smaller picture beneath", () => { }, (1, 0)),
            ("a wider picture beneath", () => beneath.Owner.LocalScale = new(800, 200, 1), (0, 1)),
            ("faded", () => frame.Opacity = 0.5f, (0, 0)),
            ("the opaque part of a quad that takes in its see-through rim", () => frame.Sprite = Whole(sheet, Side / Shown), (0, 1)),
            ("a mipmapped rim drawn a third smaller than its texture", () => frame.Sprite = Whole(large, 4 / 3f), (1, 0)),
            ("a mipmapped rim drawn smaller still", () => frame.Sprite = Whole(large, 2.56f), (0, 0)),
            ("turned", () => frame.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f), (0, 0)),
            ("two frames that hide it only together", () => HalfEach(frame, other), (1, 0)),
            ("a shade before its frame in one batch", () => beneath.Sprite = new Sprite(sheet) { Width = 1, Height = 1 }, (1, 0)),
        ];
        var failures = new List<string>();
        foreach (var (name, set, expected) in cases)
        {
            (beneath.Owner.LocalScale, frame.Opacity, frame.Owner.LocalRotation) = (new(200, 200, 1), 1, Quaternion.Identity);
            (beneath.Sprite, frame.Owner.LocalScale, frame.Owner.LocalPosition) = (green, Vector3.One, Vector3.Zero);
            (other.Owner.LocalPosition, other.Owner.LocalScale) = (new(10_000, 0, 0), Vector3.One);
            frame.Sprite = new Sprite(sheet) { X = middle.X, Y = middle.Y, Width = middle.Width, Height = middle.Height };
            (frame.Sprite.Density, other.Sprite.Density) = (middle.Width / Shown, middle.Width / Shown);
            set();

            window.SkipsHidden = false;
            var whole = window.Capture().Pixels;
            Assert.Equal((0, 0), window.HiddenBatches);
            window.SkipsHidden = true;
            var skipping = window.Capture().Pixels;
            if (expected != window.HiddenBatches) failures.Add($"{name}: {window.HiddenBatches} batches left out and cut, not {expected}.");
            if (!whole.AsSpan().SequenceEqual(skipping)) failures.Add($"{name}: the frame came out otherwise.");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    private static Sprite Whole(Texture sheet, float texelsPerPixel) => new(sheet) { Density = texelsPerPixel };

    // Each over one half of the picture beneath and more, but neither over all of it.
    private static void HalfEach(SpriteView frame, SpriteView other)
    {
        (frame.Owner.LocalScale, frame.Owner.LocalPosition) = (new(0.6f, 1, 1), new(-110, 0, 0));
        (other.Owner.LocalScale, other.Owner.LocalPosition) = (new(0.6f, 1, 1), new(110, 0, 0));
    }

    /// <summary>
    /// Red, opaque within a clear rim but for a see-through blue corner, and known to be so but for half a pixel beside the rim.
    /// </summary>
    private static Texture FrameSheet(int side, int rim, bool mipmaps)
    {
        var pixels = new byte[side * side * Texture.BytesPerPixel];
        for (var y = rim; y < side - rim; y++)
        {
            for (var x = rim; x < side - rim; x++) new byte[] { 255, 0, 0, 255 }.CopyTo(pixels, (y * side + x) * Texture.BytesPerPixel);
        }
        new byte[] { 0, 0, 128, 128 }.CopyTo(pixels, 0);

        var (low, high) = ((rim + 0.5f) / side, (side - rim - 0.5f) / side);
        return new Texture(side, side, pixels) { Mipmaps = mipmaps, OpaqueParts = [new(low, low, high, high)] };
    }
}
