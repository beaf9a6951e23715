namespace Thistlecrown.Client;

// The first frame that draws a picture sends it to the graphics device, unpacking it and making its reduced copies on the way: at
// the battle's first frame every unit, the field and its marks all came at once, and a unit's effects each the first time they played,
// so that the reveal, the entrances and the first skills each cost a long frame. So the battle's loading sends them behind its window,
// a few megabytes a frame: first what the revealed units show, then the field and the rest of what shows, then the effects that the
// units hold hidden until they play them. What the device refuses then, for want of room for pictures that no frame has drawn yet, is
// offered again once the battle shows, one picture a frame, after the reveal has drawn, and so made room for, what went before.
// Two full-screen pictures wait: the loading window's own, which it draws while it shows and which go with it, and the backdrop of the
// victory line-up, which only a won battle draws, at its end; held undrawn from the loading, it would weigh on all of the fight.
public partial class InGameBase
{
    /// <summary>
    /// The most bytes of pictures that a loading frame sends, unless its first picture alone is larger: enough that a battle's pictures
    /// take a few frames, few enough that the loading gauge keeps moving.
    /// </summary>
    private const long PictureBytesPerLoadingFrame = 4_000_000;

    // What the device did not take while the battle loaded, or held already.
    private readonly Queue<(Texture Texture, bool IsShown)> refusedPictures = [];

    private IEnumerator<Wait> SendPicturesAhead()
    {
        var units = spawnManager.AllListAllCreature.Select(unit => unit.baseGameObject).ToList();
        var shown = units.SelectMany(TexturesRevealed)
            .Concat(Scenes.Roots.Where(root => root.Active).SelectMany(root => TexturesOf(root, withHidden: false)));
        var hidden = units.SelectMany(unit => TexturesOf(unit, withHidden: true));
        var sent = 0L;
        var pictures = shown.Select(texture => (Texture: texture, IsShown: true))
            .Concat(hidden.Select(texture => (Texture: texture, IsShown: false)));
        foreach (var picture in pictures.DistinctBy(picture => picture.Texture))
        {
            if (!Display.Prepare(picture.Texture, isAwaited: picture.IsShown))
            {
                refusedPictures.Enqueue(picture);
                continue;
            }

            sent += BytesOf(picture.Texture);
            if (sent < PictureBytesPerLoadingFrame) continue;

            sent = 0;
            yield return Wait.Frame;
        }
    }

    /// <summary>Offers the device the next picture that it didn't take while the battle loaded, once the battle shows; each once.</summary>
    private void SendRefusedPicture()
    {
        if (IsLoading || !refusedPictures.TryDequeue(out var picture)) return;

        Display.Prepare(picture.Texture, picture.IsShown);
    }

    /// <summary>
    /// Sends the line-up's backdrop, a band of its rows a frame, while the won battle waits out its last moments before the camera
    /// goes there, so that neither the fight holds it nor the line-up's first frame sends it whole. The fight's effects that have
    /// stopped playing go first, rather than lie beside it.
    /// </summary>
    private static void SendVictoryBackdrop()
    {
        Display.LetGoUndrawn();
        foreach (var backdrop in Scenes.Roots.SelectMany(root => root.AllBelow<VictoryBackdrop>(inactiveToo: true)))
        {
            if (backdrop.Picture.BaseMaterial?.Texture is { } texture) Display.Prepare(texture, isAwaited: true, inParts: true);
        }
    }

    /// <summary>What the battle's loading leaves to be sent another way, or not at all: see above.</summary>
    private static bool IsSentApart(SceneObject part) => part.Get<VictoryBackdrop>() != null || part.Get<BattleLoadingUI>() != null;

    private static long BytesOf(Texture texture) => (long)texture.Width * texture.Height * texture.PixelBytes;

    /// <summary>What a unit shows once the battle reveals it, which keeps it hidden while it loads.</summary>
    private static IEnumerable<Texture> TexturesRevealed(SceneObject unit) =>
        unit.Components.Select(ReadAheadService.TextureOf).OfType<Texture>()
            .Concat(unit.Children.SelectMany(part => TexturesOf(part, withHidden: false)));

    /// <summary>The textures that a part and those below it draw: only while they show, or hidden ones too.</summary>
    private static IEnumerable<Texture> TexturesOf(SceneObject part, bool withHidden)
    {
        if ((!part.Active && !withHidden) || IsSentApart(part)) yield break;

        foreach (var component in part.Components)
        {
            if (ReadAheadService.TextureOf(component) is { } texture) yield return texture;
        }
        foreach (var child in part.Children.ToArray())
        {
            foreach (var texture in TexturesOf(child, withHidden)) yield return texture;
        }
    }
}
