namespace Thistlecrown.Desktop.Tests;

/// <summary>What an opaque frame's middle hides is left out of the frame, which comes out the same as when all is drawn.</summary>
public sealed class HiddenDrawTests
{
    private const int Side = 16;
    private const int Rim = 4;
    private const float Shown = 400;

    [LinuxFact]
    public void What_an_opaque_middle_hides_is_left_out_and_the_frame_stays_the_same()
    {
        using var display = new VirtualDisplay();
        using var window = new GameWindow("Test", Display.DesignWidth, Display.DesignHeight);
        var scene = new SceneAsset();
        var camera = scene.Contents.AddChild("Camera").Add<SceneCamera>();
        (camera.IsOrthographic, camera.HalfViewHeight, camera.Near, camera.Background) = (true, 360, -10, Color.Black);
        Scenes.Load(scene);
        window.Step(0.016f);

        var beneath = SceneObject.Spawn("Beneath").Add<SpriteView>();
        (beneath.Sprite, beneath.SortingOrder) = (new Sprite(new Texture(1, 1, [0, 255, 0, 255]) { Mipmaps = false }), 1);
        var frame = SceneObject.Spawn("Frame").Add<SpriteView>();
        frame.SortingOrder = 2;
        var sheet = FrameSheet();

        // Each case, with the batches that it leaves out and that it cuts to what shows around the middle.
        (string Case, Action Set, (int, int) Expected)[] cases =
        [
            ("a smaller picture beneath", () => { }, (1, 0)),
            ("a wider picture beneath", () => beneath.Owner.LocalScale = new(800, 200, 1), (0, 1)),
            ("faded", () => frame.Opacity = 0.5f, (0, 0)),
            ("see-through rim", () => frame.Sprite = new Sprite(sheet) { Density = Side / Shown }, (0, 0)),
            ("turned", () => frame.Owner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.2f), (0, 0)),
        ];
        foreach (var (name, set, expected) in cases)
        {
            (beneath.Owner.LocalScale, frame.Opacity, frame.Owner.LocalRotation) = (new(200, 200, 1), 1, Quaternion.Identity);
            frame.Sprite = new Sprite(sheet) { X = Rim + 1, Y = Rim + 1, Width = Side - 2 * Rim - 2, Height = Side - 2 * Rim - 2 };
            frame.Sprite.Density = frame.Sprite.Width / Shown;
            set();

            window.SkipsHidden = false;
            var whole = window.Capture().Pixels;
            Assert.Equal((0, 0), window.HiddenBatches);
            window.SkipsHidden = true;
            var skipping = window.Capture().Pixels;
            Assert.True(expected == window.HiddenBatches, $"{name}: {window.HiddenBatches} batches left out and cut, not {expected}.");
            Assert.True(whole.AsSpan().SequenceEqual(skipping), $"{name}: the frame came out otherwise.");
        }
    }

    /// <summary>Red, opaque within a clear rim, and known to be so but for half a pixel beside the rim.</summary>
    private static Texture FrameSheet()
    {
        var pixels = new byte[Side * Side * Texture.BytesPerPixel];
        for (var y = Rim; y < Side - Rim; y++)
        {
            for (var x = Rim; x < Side - Rim; x++) new byte[] { 255, 0, 0, 255 }.CopyTo(pixels, (y * Side + x) * Texture.BytesPerPixel);
        }

        var (low, high) = ((Rim + 0.5f) / Side, (Side - Rim - 0.5f) / Side);
        return new Texture(Side, Side, pixels) { Mipmaps = false, OpaqueParts = [new(low, low, high, high)] };
    }
}
