namespace Thistlecrown.Client;

// While the lobby waits for the player, the templates of the windows that it leads to are read from their bundles, one a frame, so
// that a window's first opening does not wait for them. A bundle keeps what it has read, as it would after the opening. The textures
// that a template shows as it opens go to the graphics device the same way, one a frame, before the next template is read.
public sealed partial class UIControlManager
{
    /// <summary>How long the lobby has to be idle before reading starts, so that its own first frames go undisturbed.</summary>
    private const int IdleFramesBeforeReading = 30;

    private Queue<(BUNDLELIST Bundle, string Template)>? unread;
    private readonly Queue<Texture> unprepared = [];
    private readonly HashSet<Texture> prepared = new(ReferenceEqualityComparer.Instance);
    private int idleFrames;

    /// <summary>The textures that the lobby showed as reading began, and those that the templates read since show as they open.</summary>
    public IReadOnlySet<Texture> ShownTexturesReadAhead => prepared;

    /// <summary>Called every frame that the lobby is open; reads the next template once the lobby has been idle for a while.</summary>
    internal void ReadAheadWhileIdle(bool isIdle)
    {
        idleFrames = isIdle ? idleFrames + 1 : 0;
        if (idleFrames < IdleFramesBeforeReading) return;

        // A texture that took no work leaves the frame to the next.
        while (unprepared.TryDequeue(out var texture))
        {
            if (Display.Prepare(texture)) return;
        }

        if (unread == null)
        {
            unread = new(WindowDeclaration.All.Values.SelectMany(declared => declared.Parts.Prepend((declared.Bundle, declared.Template)))
                .Distinct());

            // What the lobby shows goes to the device with its next frame anyway.
            foreach (var widget in Scenes.FindAll<SpriteWidget>())
            {
                if (widget.Owner.ActiveInTree && widget.Shown?.Texture is { } shown) prepared.Add(shown);
            }
        }
        if (!unread.TryDequeue(out var next)) return;
        var read = ResourceBundle.intance.ResourceObject<SceneObject>(next.Bundle, next.Template);
        if (read != null) GatherShownTextures(read);
    }

    /// <summary>The textures of the sprites that show when the template is made, which the lobby hasn't sent already.</summary>
    private void GatherShownTextures(SceneObject template)
    {
        if (!template.Active) return;

        foreach (var component in template.Components)
        {
            if (component is SpriteWidget { Shown.Texture: { } texture } && prepared.Add(texture)) unprepared.Enqueue(texture);
        }
        foreach (var child in template.Children) GatherShownTextures(child);
    }
}
