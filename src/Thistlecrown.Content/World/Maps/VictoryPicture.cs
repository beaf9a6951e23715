/*
 * Composes a landscape as one flat picture and hangs it in the 3D world. Of paints from far to
 * near around the middle of the horizon: sky, the land's own skyline, then soil and scenery. AddTo
 * renders that to a texture on an upright mesh, which starts disabled and is handed to the
 * VictoryBackdrop on the same object.
 */
namespace Thistlecrown.Content;

/// <summary>A landscape seen from the ground, behind the victory line-up.</summary>
public static class VictoryPicture
{
    // Wide enough for a 21:9 window.
    private const int Width = 1700;
    private const int Height = 730;
    private const int Horizon = 470;
    private const float Distance = 10;

    public static Drawing Of(Landscape land) => new(Width, Height, c => c.Outlined(0, c =>
    {
        c.Box(0, 0, Width, Horizon + 10, 0, Fill.Vertical(land.Sky.Top, land.Sky.Horizon));
        c.At(Width / 2, Horizon, c =>
        {
            land.PaintSkyline(c);
            PaintForeground(c, land);
        });
    }));

    public static void AddTo(SceneObject world, Landscape land)
    {
        const float UnitsPerPixel = 2 * CMain3DCamera.VictorySize / Display.DesignHeight;
        var texture = Of(land).Render().ToTexture();
        texture.Mipmaps = false;

        var view = world.AddChild("VictoryBackdrop").Add<MeshView>();
        view.Owner.LocalPosition = CMain3DCamera.VictoryPosition + Vector3.UnitZ * Distance;
        view.Mesh = Mesh.Upright(Width * UnitsPerPixel, Height * UnitsPerPixel);
        view.BaseMaterial = new() { Texture = texture, RenderQueue = RenderQueues.Backdrop };
        view.Enabled = false;
        view.Owner.Add<VictoryBackdrop>().Picture = view;
    }

    private static void PaintForeground(Canvas c, Landscape land)
    {
        var dice = new Random(land.Id);
        // Read once, because a landscape may build its drawings anew at each read. None of the
        // lists may be empty, or i % Length would divide by zero.
        var (tall, low, litter) = (land.Tall, land.Low, land.Litter);
        c.Box(-Width / 2, 0, Width, Height - Horizon, 0, Fill.Vertical(land.Soil.Plain, land.Soil.Dark));
        c.Ellipse(0, 125, 720, 105, Fill.Radial(land.Soil.Light, land.Soil.Light).Alpha(0.95f, 0));
        for (var i = 0; i < 60; i++) Stand(c, litter[i % litter.Length], dice.Between(-850, 850), 30 + i * 4, 0.9f + i / 50f);

        // The scenery grows toward the sides, like the wings of a stage.
        int[] wings = [-290, 330, -420, 460, -590, 610, -770, 780];
        // i / 2 is a whole number, so a left and a right piece share one step: the scales are 0.6,
        // 0.96, 1.32 and 1.68, while y goes from 12 to 60.
        foreach (var (i, x) in wings.Index()) Stand(c, tall[i % tall.Length], x, 12 + i / 2 * 16, 0.6f + i / 2 * 0.36f);
        int[] verge = [-150, 130, -500, 520, -630, 640];
        foreach (var (i, x) in verge.Index()) Stand(c, low[i % low.Length], x, 18 + i / 2 * i / 2 * 34, 0.6f + i / 2 * 0.45f);
    }

    /// <summary>
    /// Place wants the centre, not the foot. A thing 236 high with its margin, at y 12 and scale 1,
    /// is centred at 12 - (118 - 20) = -86, which puts its foot on 12.
    /// </summary>
    private static void Stand(Canvas c, Drawing thing, float x, float y, float scale) =>
        c.Place(thing, x, y - (thing.Height / 2f - Scenery.FootMargin) * scale, Math.Max(thing.Width, thing.Height) * scale);
}
