using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>
/// A copy of the frame as last drawn in the window's viewport, in a picture that outlives the frames, so that the next frame needs to
/// draw again only what it changes over it. The frames are drawn in the window alone, the picture only holding what they drew:
/// the software renderer rounds some blends otherwise in a picture of its own than in the window.
/// </summary>
internal sealed unsafe class Picture
{
    // The device's names for what the copies bind and how they copy.
    private enum Gl : uint
    {
        ColorBufferBit = 0x4000,
        Nearest = 0x2600,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
    }

    private uint framebuffer, texture;
    private int width, height;

    /// <summary>Whether it holds the frame that was drawn last, in full.</summary>
    public bool IsCurrent { get; set; }

    /// <summary>Whether the device holds it, current or not.</summary>
    public bool IsHeld => framebuffer != 0;

    /// <summary>Whether it holds a frame of this size.</summary>
    public bool Fits(Viewport viewport) => IsCurrent && viewport.Width == width && viewport.Height == height;

    /// <summary>Makes room for a frame of the viewport's size; false where the device cannot.</summary>
    public bool Make(Viewport viewport) =>
        (viewport.Width == width && viewport.Height == height && framebuffer != 0) || Make(viewport.Width, viewport.Height);

    /// <summary>Copies what the window's viewport shows into the picture: all of it, or the areas given.</summary>
    public void Take(Viewport viewport, ReadOnlySpan<Area> areas)
    {
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer((uint)Gl.ReadFramebuffer, 0);
        Rlgl.BindFramebuffer((uint)Gl.DrawFramebuffer, framebuffer);
        if (areas.IsEmpty) Blit(viewport.X, viewport.Y, 0, 0, width, height);
        foreach (var area in areas)
        {
            Blit(viewport.X + area.Left, viewport.Y + area.Bottom, area.Left, area.Bottom, area.Right - area.Left, area.Top - area.Bottom);
        }
        Rlgl.DisableFramebuffer();
    }

    /// <summary>Copies the picture to the window's viewport, the bars beside it black.</summary>
    public void Show(Viewport viewport, bool hasBars)
    {
        Rlgl.DisableScissorTest();
        Rlgl.BindFramebuffer((uint)Gl.ReadFramebuffer, framebuffer);
        Rlgl.BindFramebuffer((uint)Gl.DrawFramebuffer, 0);
        if (hasBars)
        {
            Rlgl.ClearColor(0, 0, 0, byte.MaxValue);
            Rlgl.ClearScreenBuffers();
        }
        Blit(0, 0, viewport.X, viewport.Y, width, height);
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

    private static void Blit(int fromX, int fromY, int toX, int toY, int across, int up) =>
        BlitFramebuffer(
            fromX, fromY, fromX + across, fromY + up, toX, toY, toX + across, toY + up, (int)Gl.ColorBufferBit, (int)Gl.Nearest);

    [DllImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static extern void BlitFramebuffer(int fromX, int fromY, int toX, int toY, int intoX, int intoY, int untilX, int untilY,
        int mask, int filter);
}
