namespace Thistlecrown.Client;

// While the lobby waits for the player, the templates of the windows that it leads to are read from their bundles, one a frame, so
// that a window's first opening does not wait for them. A bundle keeps what it has read, as it would after the opening.
public sealed partial class UIControlManager
{
    /// <summary>How long the lobby has to be idle before reading starts, so that its own first frames go undisturbed.</summary>
    private const int IdleFramesBeforeReading = 30;

    private Queue<(BUNDLELIST Bundle, string Template)>? unread;
    private int idleFrames;

    /// <summary>Called every frame that the lobby is open; reads the next template once the lobby has been idle for a while.</summary>
    internal void ReadAheadWhileIdle(bool isIdle)
    {
        idleFrames = isIdle ? idleFrames + 1 : 0;
        if (idleFrames < IdleFramesBeforeReading) return;

        unread ??= new(WindowDeclaration.All.Values.SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template)))
            .Distinct());
        if (unread.TryDequeue(out var next)) _ = ResourceBundle.intance.ResourceObject<SceneObject>(next.Bundle, next.Template);
    }
}
