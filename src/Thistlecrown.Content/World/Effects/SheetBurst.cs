using static Thistlecrown.Content.Palette;
using PlayMode = Thistlecrown.Client.SpriteSheetPlayer.SequenceTexrturePlayMode;

namespace Thistlecrown.Content;

/// <summary>
/// A flash drawn frame by frame on a sheet of two by two, on a card that faces the camera. It plays once, from the sheet's second
/// tile, and is gone after its last.
/// </summary>
public sealed class SheetBurst(int rgb, float size, float framesPerSecond = 16) : IEffectLayer
{
    public const string SheetName = "FX_BurstSheet";

    private const int OverCreatures = 210;
    private const int Side = 2;
    private const int Cell = 64;

    private float height;

    public static Texture Sheet => Asset.Link<Texture>(nameof(BUNDLELIST.PREFABS_EFFECT_COMMON), SheetName);

    /// <summary>The three tiles that a sheet shows before it wraps.</summary>
    public float Seconds => (Side * Side - 1) / framesPerSecond;

    public SheetBurst At(float place)
    {
        height = place;
        return this;
    }

    /// <summary>
    /// The frames, white to take the card's colour. Tile 0 shows only after a wrap, so it repeats the first frame.
    /// </summary>
    public static Texture DrawSheet() => Paint((c, tile) => DrawFrame(c, Math.Max(tile, 1)));

    public SceneObject AddTo(SceneObject parent) => Card(parent, nameof(SheetBurst), Sheet, rgb, size, height, new SequenceTexture
    {
        m_SequenceTexrturePlayMode = PlayMode.Clamp,
        m_Columns = Side,
        m_Rows = Side,
        m_FramesPerSecond = framesPerSecond,
    });

    /// <summary>
    /// A square that faces the camera, coloured and made light by addition, whose texture is a sheet of two by two that the player
    /// shows a tile at a time.
    /// </summary>
    internal static SceneObject Card(SceneObject parent, string name, Texture sheet, int rgb, float size, float height,
        SpriteSheetPlayer player)
    {
        var card = parent.AddChild(name);
        card.LocalPosition = new(0, height, 0);
        card.Add(new MeshView
        {
            Mesh = Mesh.Upright(size, size),
            BaseMaterial = new()
            {
                Shader = Shaders.Additive,
                Texture = sheet,
                Color = Color.Hex(rgb),
                TextureScale = new(1f / Side, 1f / Side),
                TextureOffset = new(1f / Side, 1),
            },
            SortingOrder = OverCreatures,
        });
        card.Add(new Billboard { m_eAxis = EN_BILLBOARD_AXIS.e_Camera });
        card.Add(player);
        return card;
    }

    /// <summary>Paints the four tiles of a sheet where the players look for them: tile 0 at the bottom left, then along the bottom
    /// row and on along the top.</summary>
    internal static Texture Paint(Action<Canvas, int> tile)
    {
        var texture = new Drawing(Cell * Side, Cell * Side, canvas =>
        {
            for (var index = 0; index < Side * Side; index++)
            {
                var (row, column) = Math.DivRem(index, Side);
                canvas.At((column + 0.5f) * Cell, (Side - 1 - row + 0.5f) * Cell, c => tile(c, index));
            }
        }).Render(3).ToTexture();

        // The sheet is read past its edge: the players' offsets put the first row beyond the top.
        texture.Repeats = true;
        return texture;
    }

    // A spark, then a star bursting into a ring, then the ring breaking into specks.
    private static void DrawFrame(Canvas c, int frame)
    {
        var pure = Fill.Solid(White);
        switch (frame)
        {
            case 1:
                c.Glow(0, 0, 20, White, 0.9f).Star(0, 0, 16, pure, 4, 0.3f, 0);
                break;
            case 2:
                c.Glow(0, 0, 30, White, 0.7f).Star(0, 0, 28, pure, 8, 0.35f, 0).Line(Shapes.Circle(0, 0, 20), pure.Alpha(0.8f), 4);
                break;
            default:
                c.Glow(0, 0, 26, White, 0.3f).Line(Shapes.Circle(0, 0, 28), pure.Alpha(0.55f), 2.5f);
                for (var speck = 0; speck < 8; speck++)
                {
                    var (sin, cos) = MathF.SinCos(speck * MathF.Tau / 8);
                    c.Circle(cos * 24, sin * 24, 2.2f, pure, 0);
                }
                break;
        }
    }
}
