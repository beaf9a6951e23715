namespace Thistlecrown.Engine;

/// <summary>What the engine needs of a window.</summary>
public interface IDisplayBackEnd
{
    /// <summary>The width of the screen in pixels, without bars.</summary>
    int Width { get; }

    int Height { get; }

    /// <summary>False while nobody would see the frame, so that it need not be built.</summary>
    bool WantsFrame { get; }

    string Clipboard { get; set; }

    void Draw(DrawList frame);

    /// <summary>
    /// Makes the device's copy of a texture ahead of the frame that first draws it, and says whether that took any work. One that is
    /// not drawn before the scene changes is let go with it. An awaited texture, which the player's next step all but surely draws,
    /// may go beyond what the device holds besides, and has an allowance of its own for what waits undrawn. One sent in parts goes a
    /// part each frame, as a player who waits is given it, unless a frame draws it first.
    /// </summary>
    bool Prepare(Texture texture, bool isAwaited = false, bool inParts = false) => false;

    /// <summary>
    /// Whether a frame could draw the texture now without sending it to the device first: one that was refused, or that the device has
    /// let go since, has to be sent again. A back end that draws nothing needs nothing sent.
    /// </summary>
    bool IsReady(Texture texture) => true;

    /// <summary>Whether the device holds the texture as it was sent ahead, no frame having drawn it yet.</summary>
    bool HoldsUndrawn(Texture texture) => false;

    /// <summary>
    /// Counts what may have made room for textures sent ahead: each texture that the device let go, and each sent ahead that a frame
    /// has since drawn. While it stands still, what was refused would be refused again, and all that was sent is still held.
    /// </summary>
    long RoomChanges => 0;

    /// <summary>
    /// Whether the device is still taking in a texture prepared ahead, a part of it each frame, so that a large picture costs no frame
    /// much; a frame that draws it takes in the rest first.
    /// </summary>
    bool IsSending => false;

    /// <summary>
    /// The player has moved on to a step that awaits other textures: those awaited before that no frame has drawn yet make room for
    /// them when the allowance is full.
    /// </summary>
    void LetAwaitedGiveWay()
    {
    }

    /// <summary>
    /// The player has passed the texture by, as a page slid over on the way to another, and is not likely to see it again soon: when
    /// the device holds much, it may let go of it at once, unless it was drawn in the present frame.
    /// </summary>
    void LetGo(Texture texture)
    {
    }

    /// <summary>
    /// The scene has turned for good to another view of itself: what the view before had stopped drawing may go now, and what it drew
    /// to the end waits only a short while for the new view to draw it too.
    /// </summary>
    void ChangeView()
    {
    }

    /// <summary>
    /// The scene's last moments have come, before it turns to another view: what it stopped drawing a while ago will not be drawn
    /// again, and may go now, before the next view's textures come.
    /// </summary>
    void LetGoUndrawn()
    {
    }
}
