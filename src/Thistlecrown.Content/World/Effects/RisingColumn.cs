using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>A column of light whose streaks climb for as long as the effect lasts: a tube with a texture that scrolls up.</summary>
public sealed class RisingColumn(int rgb, float height, float radius, float climbPerSecond) : IEffectLayer
{
    public const string StreaksName = "FX_ColumnStreaks";

    private const int Rounding = 12;
    private const int OverCreatures = 190;

    public static Texture Streaks => Asset.Link<Texture>(nameof(BUNDLELIST.PREFABS_EFFECT_COMMON), StreaksName);

    public float Seconds => 0;

    /// <summary>Soft streaks of several lengths, which the tube wears round its middle and which repeat along it.</summary>
    public static Texture DrawStreaks()
    {
        var texture = new Drawing(64, 128, canvas =>
        {
            var pure = Fill.Vertical(White, White).Alpha(0, 0.9f);
            float[][] streaks = [[6, 10, 50], [20, 60, 40], [33, 24, 70], [46, 80, 36], [57, 4, 56]];
            foreach (var streak in streaks) canvas.Blurred(2, c => c.Box(streak[0] - 2.5f, streak[1], 5, streak[2], 2.5f, pure, 0));
        }).Render(2).ToTexture();
        texture.Repeats = true;
        return texture;
    }

    public SceneObject AddTo(SceneObject parent)
    {
        // The effect's own scale is set on this object, so the tube's length and width go on the one below.
        var column = parent.AddChild(nameof(RisingColumn));
        var tube = column.AddChild("Tube");
        tube.LocalRotation = Rotations.FromEuler(0, 0, 90);
        tube.LocalScale = new(height, radius, radius);
        tube.Add(new TubeRender
        {
            material = new() { Shader = Shaders.Additive, Texture = Streaks, Color = Color.Hex(rgb), RenderQueue = RenderQueues.Standard },
            crossSegments = Rounding,
        });
        tube.Add(new FXUVAnimation { m_arrvTextureScroll = [new(0, climbPerSecond)] });
        return column;
    }
}
