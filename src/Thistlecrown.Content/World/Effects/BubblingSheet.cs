using PlayMode = Thistlecrown.Client.SpriteSheetPlayer.SequenceTexrturePlayMode;

namespace Thistlecrown.Content;

/// <summary>
/// Bubbles that rise and burst over a poisoned creature, on a card that faces the camera. Its sheet of two by two goes round a tile
/// at a time, a quarter of a second each, for as long as the condition lasts.
/// </summary>
public sealed class BubblingSheet(int rgb, float size, float secondsPerTile = 0.25f) : IEffectLayer
{
    public const string SheetName = "FX_BubbleSheet";

    private const int Tiles = 4;
    private const float Climb = 13;

    private float height;

    public static Texture Sheet => Asset.Link<Texture>(nameof(BUNDLELIST.PREFABS_EFFECT_COMMON), SheetName);

    /// <summary>It loops, and so lasts as long as the rest of the effect.</summary>
    public float Seconds => 0;

    public BubblingSheet At(float place)
    {
        height = place;
        return this;
    }

    /// <summary>
    /// Each tile is a step of the same climb: every bubble stands one step higher and a little bigger than in the tile before, and the
    /// one at the top bursts, as the lowest begins again.
    /// </summary>
    public static Texture DrawSheet() => SheetBurst.Paint(DrawTile);

    public SceneObject AddTo(SceneObject parent) => SheetBurst.Card(parent, nameof(BubblingSheet), Sheet, rgb, size, height,
        new SequenceTextureUpdate
        {
            m_SequenceTexrturePlayMode = PlayMode.Loop,
            m_Columns = 2,
            m_Rows = 2,
            m_FramesPerSecond = secondsPerTile,
        });

    private static void DrawTile(Canvas c, int tile)
    {
        var pure = Fill.Solid(Palette.White);
        float[] columns = [-16, 3, 17, -4];
        foreach (var (bubble, x) in columns.Index())
        {
            var step = (tile + bubble) % Tiles;
            var y = 22 - step * Climb;
            if (step == Tiles - 1)
            {
                c.Glow(x, y, 12, Palette.White, 0.35f).Line(Shapes.Circle(x, y, 9), pure.Alpha(0.5f), 1.5f);
                continue;
            }

            var radius = 4 + step * 1.6f;
            c.Circle(x, y, radius, pure.Alpha(0.3f), 0).Line(Shapes.Circle(x, y, radius), pure, 2);
        }
    }
}
