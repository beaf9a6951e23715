using System.Runtime.InteropServices;
using Raylib_cs;

namespace Thistlecrown.Desktop;

/// <summary>
/// A copy of the frame as last drawn in the window's viewport, in a picture that outlives the frames, so that the next frame needs to
/// draw again only what it changes over it. The frames are drawn in the window alone, the picture only holding what they drew:
/// the software renderer rounds some blends otherwise in a picture of its own than in the window.
/// <para>
/// The picture keeps the window's own layout of a pixel's bytes, and its rows in the order in which the window keeps them, the top
/// one first, which is upside down to the device's own pictures: the copies either way then move rows as they lie, and the software
/// renderer copies their bytes. A copy that must swap the channels or turn the rows over is drawn instead, as a textured rectangle
/// through the renderer's whole pipeline; battles copy most of their frames both ways, and that drawing kept 8 to 10 MiB more free
/// in the C library's heap of the game's thread.
/// </para>
/// </summary>
internal sealed unsafe class Picture
{
    // The device's names for what the copies bind and how they copy, and for the picture's pixels.
    private enum Gl
    {
        ColorBufferBit = 0x4000,
        Nearest = 0x2600,
        ReadFramebuffer = 0x8CA8,
        DrawFramebuffer = 0x8CA9,
        Texture2D = 0x0DE1,
        MagFilter = 0x2800,
        MinFilter = 0x2801,
        MaxLevel = 0x813D,
        Rgba = 0x1908,
        Bgra = 0x80E1,
        UnsignedByte = 0x1401,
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
        if (areas.IsEmpty) Blit(viewport.X, viewport.Y, 0, height, width, height);
        foreach (var area in areas)
        {
            var (across, up) = (area.Right - area.Left, area.Top - area.Bottom);
            Blit(viewport.X + area.Left, viewport.Y + area.Bottom, area.Left, height - area.Bottom, across, up);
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
        Blit(0, 0, viewport.X, viewport.Y + height, width, height);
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
        texture = MakeTexture(width, height);
        framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (texture != 0 && Rlgl.FramebufferComplete(framebuffer)) return true;

        Log.Error("The graphics device cannot draw into a picture of its own; every frame is drawn whole.");
        Release();
        return false;
    }

    // A picture whose pixels lie as the window's do: an X window keeps a pixel's bytes blue, green, red and alpha, and the device
    // lays a picture out in the order in which its pixels are given. Made with a filter that reads reduced copies, it would be given
    // room for all of them too, a third more, none of them ever drawn.
    private static uint MakeTexture(int width, int height)
    {
        uint id = 0;
        GenTextures(1, &id);
        Rlgl.EnableTexture(id);
        TexParameteri((int)Gl.Texture2D, (int)Gl.MaxLevel, 0);
        TexParameteri((int)Gl.Texture2D, (int)Gl.MinFilter, (int)Gl.Nearest);
        TexParameteri((int)Gl.Texture2D, (int)Gl.MagFilter, (int)Gl.Nearest);
        TexImage2D((int)Gl.Texture2D, 0, (int)Gl.Rgba, width, height, 0, (int)Gl.Bgra, (int)Gl.UnsignedByte, null);
        Rlgl.DisableTexture();
        return id;
    }

    // Copies a block of rows to another framebuffer, turned over: the picture's rows run the other way from the window's.
    private static void Blit(int fromX, int fromY, int toX, int toY, int across, int up) =>
        BlitFramebuffer(
            fromX, fromY, fromX + across, fromY + up, toX, toY, toX + across, toY - up, (int)Gl.ColorBufferBit, (int)Gl.Nearest);

    [DllImport("libGL.so.1", EntryPoint = "glBlitFramebuffer")]
    private static extern void BlitFramebuffer(int fromX, int fromY, int toX, int toY, int intoX, int intoY, int untilX, int untilY,
        int mask, int filter);

    [DllImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static extern void GenTextures(int count, uint* ids);

    [DllImport("libGL.so.1", EntryPoint = "glTexImage2D")]
    private static extern void TexImage2D(int target, int level, int inner, int across, int up, int border, int format, int type,
        void* pixels);

    [DllImport("libGL.so.1", EntryPoint = "glTexParameteri")]
    private static extern void TexParameteri(int target, int name, int value);
}
