namespace Thistlecrown.Engine;

/// <summary>The screen that the game draws on: the 16:9 part of the window, without its bars.</summary>
public static class Display
{
    public const int DesignWidth = 1280;
    public const int DesignHeight = 720;
    public const float Aspect = (float)DesignWidth / DesignHeight;

    private static FrameBuilder builder = new();

    public static IDisplayBackEnd BackEnd { get; set; } = new NoWindow();

    public static int Width => BackEnd.Width;
    public static int Height => BackEnd.Height;
    public static Vector2 Size => new(Width, Height);

    /// <summary>What the game asked for. A desktop window stays a window.</summary>
    public static bool WantsFullScreen { get; set; }

    /// <summary>What the game asked for. Every level draws alike.</summary>
    public static int QualityLevel { get; set; }

    /// <summary>
    /// Has every frame that keeps what the cameras found in the last one look afresh too, and log an error where the two differ, so
    /// that a change of the scene which the builder missed shows. Tests switch it on.
    /// </summary>
    public static bool ChecksKeptSights { get; set; }

    /// <summary>
    /// Has the back end take in a texture now, while there is time, instead of in the frame that first draws it. False if it had nothing
    /// to do, because it holds the texture already or draws nothing. An awaited texture is one that the player's next step all but
    /// surely draws. One sent in parts goes a band of rows a frame, so that no frame pays for all of it.
    /// </summary>
    public static bool Prepare(Texture texture, bool isAwaited = false, bool inParts = false) =>
        BackEnd.Prepare(texture, isAwaited, inParts);

    /// <summary>Whether a frame could draw the texture now without sending it first: not once the device refused it or let it go.</summary>
    public static bool IsReady(Texture texture) => BackEnd.IsReady(texture);

    /// <summary>Whether the device holds the texture as it was sent ahead, no frame having drawn it yet.</summary>
    public static bool HoldsUndrawn(Texture texture) => BackEnd.HoldsUndrawn(texture);

    /// <summary>Moves on whenever the device lets a texture go, or draws one sent ahead, either of which may make room for more.</summary>
    public static long RoomChanges => BackEnd.RoomChanges;

    /// <summary>Whether the device is still taking in, a part each frame, a texture prepared ahead.</summary>
    public static bool IsSending => BackEnd.IsSending;

    /// <summary>What was awaited before and is still undrawn may make room for what the player's new step awaits.</summary>
    public static void LetAwaitedGiveWay() => BackEnd.LetAwaitedGiveWay();

    /// <summary>
    /// The player has passed the texture by on the way elsewhere, as a page that a slide went over: the device may let it go before its
    /// usual wait, and a frame that draws it again sends it again.
    /// </summary>
    public static void LetGo(Texture texture) => BackEnd.LetGo(texture);

    /// <summary>
    /// The scene has turned for good to another view of itself, as a battle to its victory line-up, which draws few of the textures
    /// that the view before drew: those that the new view doesn't draw go within a short while, as at a change of scene.
    /// </summary>
    public static void ChangeView() => BackEnd.ChangeView();

    /// <summary>
    /// The scene's last moments have come, as a won battle's before its line-up: the textures that it stopped drawing a while ago,
    /// such as the effects of a fight that is over, go now rather than beside the next view's.
    /// </summary>
    public static void LetGoUndrawn() => BackEnd.LetGoUndrawn();

    /// <summary>Turns the scene into a draw list, which is valid until the next call.</summary>
    public static DrawList BuildFrame() => builder.Build();

    internal static void Present()
    {
        TellCameras(Hook.PreRender);
        if (BackEnd.WantsFrame) Log.Guard(static () => BackEnd.Draw(BuildFrame()));
        TellCameras(Hook.PostRender);
    }

    private static void TellCameras(Hook hook)
    {
        var cameras = SceneCamera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            var components = cameras[i].Owner.Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j].IsRunning && (components[j].CameraHooks & hook) != 0) components[j].Call(hook);
        }
    }
}
