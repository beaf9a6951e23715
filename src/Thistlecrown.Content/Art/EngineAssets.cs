namespace Thistlecrown.Content;

/// <summary>Turns drawings into the engine's textures and sprites.</summary>
public static class EngineAssets
{
    /// <summary>Pixels per design pixel: enough to stay sharp in a window twice the design size.</summary>
    public const float Sharpness = 2;

    /// <summary>
    /// Pixels per design pixel of a picture of the screen's size that fills it: those of a window of 1920×1080, which draws it pixel
    /// for pixel. A larger window stretches it a little, which a painted backdrop bears, and a window of 1920×1080 holds 44% fewer of
    /// its bytes. A smaller picture stretched over the screen keeps its sharpness, which a window of the design size draws pixel for
    /// pixel.
    /// </summary>
    public const float ScreenSharpness = 1.5f;

    extension(Raster raster)
    {
        public Texture ToTexture() => Texture.Packed(raster.Width, raster.Height, raster.Pixels);

        /// <summary>
        /// A texture of a picture rendered at <see cref="Sharpness"/>, with its first reduced copy beside it for a window no larger
        /// than the design size. Such a window draws the picture at half its pixels or less, which is that copy or the copies below
        /// it, so the device holds a quarter of the pixels and shows the same. A sheet without reduced copies, such as the sliced
        /// frames, shows the mean of each two by two pixels instead of a blend of those nearest, which looks alike.
        /// </summary>
        public Texture ToSharpTexture(bool mipmaps)
        {
            var texture = raster.ToTexture();
            texture.Mipmaps = mipmaps;
            texture.AtDesignSize = raster.Halved().ToTexture();
            texture.AtDesignSize.Mipmaps = mipmaps;
            return texture;
        }
    }

    extension(Drawing drawing)
    {
        /// <summary>A sprite with a texture of its own, one unit to the design pixel.</summary>
        public Sprite ToSprite(float scale = Sharpness)
        {
            var isWide = scale > 1 && drawing.Width >= Display.DesignWidth;
            if (isWide && drawing.FillsScreen) scale = MathF.Min(scale, ScreenSharpness);
            var raster = drawing.Render(scale);
            var texture = scale == Sharpness && !isWide && !drawing.FillsScreen ? raster.ToSharpTexture(mipmaps: true) : raster.ToTexture();
            texture.Mipmaps = !drawing.FillsScreen;
            if (isWide)
            {
                // A picture that fills the screen takes long to unpack at full sharpness, and most windows can't show it.
                texture.AtDesignSize = drawing.Render().ToTexture();
                texture.AtDesignSize.Mipmaps = false;
            }
            return new PackedSprite("", drawing, 0, 0, texture.Width, texture.Height).ToSprite(texture, scale);
        }
    }

    extension(PackedSprite packed)
    {
        public Sprite ToSprite(Texture sheet, float scale) => new()
        {
            Texture = sheet,
            X = packed.X,
            Y = packed.Y,
            Width = packed.Width,
            Height = packed.Height,
            Density = scale,
            Inked = packed.Inked,
            BorderLeft = (int)(packed.Drawing.Border.Left * scale),
            BorderTop = (int)(packed.Drawing.Border.Top * scale),
            BorderRight = (int)(packed.Drawing.Border.Right * scale),
            BorderBottom = (int)(packed.Drawing.Border.Bottom * scale),
        };
    }

    extension(ContentBuild build)
    {
        /// <summary>Adds a sprite that the client loads from a bundle by name, such as an item's icon.</summary>
        public void Picture(BundleName bundle, string name, Drawing drawing, float scale = Sharpness) =>
            build.Add(bundle, name, () => drawing.ToSprite(scale));
    }
}
