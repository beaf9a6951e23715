using SkiaSharp;

namespace Thistlecrown.Client;

/// <summary>Fetches the picture that the settings name and turns it into a sprite.</summary>
public sealed class DownLoadURLTexture : Component
{
    private const float PixelsPerUnit = 100f;

    public IEnumerator<Wait> GetTexture()
    {
        if (PatchSettings.PictureAddress == "") yield break;

        using var request = WebRequest.Get(PatchSettings.PictureAddress);
        yield return Wait.For(request);
        if (request.Failure == WebFailure.Network) Log.Info(request.Error!);
        else _ = ToSprite(request.Bytes);
    }

    /// <summary>The picture in a PNG file, or null when it holds none.</summary>
    public static Sprite? ToSprite(byte[] file)
    {
        var size = SKBitmap.DecodeBounds(file);
        if (size.IsEmpty) return null;

        using var picture = SKBitmap.Decode(file, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        return picture is null ? null : new(new(size.Width, size.Height, picture.Bytes)) { Density = PixelsPerUnit };
    }
}
