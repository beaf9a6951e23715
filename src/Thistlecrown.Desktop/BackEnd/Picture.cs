using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>
/// The frame as last drawn, in a picture of the viewport's size that outlives the frames, so that the next frame draws again only
/// what it changes and is then copied to the window whole.
/// </summary>
internal sealed unsafe class Picture
{
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private const int Nearest = 0x2600;

    private uint framebuffer, texture;
    private int width, height;

    /// <summary>Whether it holds the frame that was drawn last, in full.</summary>
    public bool IsCurrent { get; set; }

    /// <summary>Whether it holds a frame of this size.</summary>
    public bool Fits(Viewport viewport) => IsCurrent && viewport.Width == width && viewport.Height == height;

    /// <summary>Draws what follows into the picture, made anew for a viewport of another size; false where the device cannot.</summary>
    public bool Begin(Viewport viewport)
    {
        if ((viewport.Width != width || viewport.Height != height || framebuffer == 0) && !Make(viewport.Width, viewport.Height))
            return false;

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
        return true;
    }

    /// <summary>Copies the picture to the window's viewport, the bars beside it black; what follows draws to the window again.</summary>
    public void Show(Viewport viewport, bool hasBars)
    {
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer(ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        if (hasBars)
        {
            Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
            Rlgl.ClearScreenBuffers();
        }
        BlitFramebuffer(0, 0, width, height, viewport.X, viewport.Y, viewport.X + width, viewport.Y + height, ColorBufferBit, Nearest);
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Lets go of the picture, which the next frame drawn into it makes again.</summary>
    public void Release()
    {
        IsCurrent = false;
        if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
        if (texture != 0) Rlgl.UnloadTexture(texture);
        (framebuffer, texture, width, height) = (0, 0, 0, 0);
    }

    private bool Make(int newWidth, int newHeight)
    {
        Release();
        (width, height) = (newWidth, newHeight);
        texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (texture != 0 && Rlgl.FramebufferComplete(framebuffer)) return true;

        Log.Error("The graphics device cannot draw into a picture of its own; every frame is drawn whole.");
        Release();
        return false;
    }

    [DllImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static extern void BlitFramebuffer(int fromX, int fromY, int toX, int toY, int intoX, int intoY, int untilX, int untilY,
        int mask, int filter);
}
