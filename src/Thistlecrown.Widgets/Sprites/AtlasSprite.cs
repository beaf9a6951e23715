namespace Thistlecrown.Widgets;

/// <summary>Shows a sprite of an atlas, chosen by name. An empty name shows nothing.</summary>
public sealed class AtlasSprite : SpriteWidget
{
    /// <summary>The name of the atlas it was last given, by which a clone finds the shared one again.</summary>
    [Stored] private string mAtlaseName = "";

    private Sprite? found;
    private bool isLookedUp;

    [field: Stored]
    public Atlas? Atlas
    {
        get;
        set
        {
            if (value != null) mAtlaseName = value.Name;
            if (field == value) return;

            field = value;
            Forget();
        }
    }

    public string AtlasName { get => mAtlaseName; set => mAtlaseName = value; }

    [field: Stored]
    public string SpriteName
    {
        get;
        set
        {
            if (field == value) return;

            field = value ?? "";
            Forget();
        }
    } = "";

    public override Sprite? Shown
    {
        get
        {
            if (isLookedUp) return found;

            found = SpriteName == "" ? null : Atlas?.Find(SpriteName);

            // A template may name a sprite that is not packed yet.
            isLookedUp = Owner.IsOnStage;
            if (isLookedUp && found == null && SpriteName != "") Log.Missing("sprite", $"{mAtlaseName}/{SpriteName}");
            return found;
        }
    }

    // Looked up here rather than when set, since atlas and name change one after the other, and not left to drawing, which needs a window.
    // Then it rests until they change again: a long list holds many sprites.
    protected override void OnAfterFrame()
    {
        _ = Shown;
        if (isLookedUp) RestFromFrames();
    }

    private void Forget()
    {
        isLookedUp = false;
        WakeForFrames();
    }
}
