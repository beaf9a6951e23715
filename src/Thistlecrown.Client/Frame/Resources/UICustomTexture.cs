namespace Thistlecrown.Client;

/// <summary>A picture that was loaded by name, with a count of its users.</summary>
public sealed class UICustomTexture
{
    private int m_iTextureCnt;

    public string TexName { get; private set; } = "";

    public Texture? Texture { get; private set; }

    /// <summary>Null also for a name that exists only as a texture.</summary>
    public Sprite? Sprite { get; private set; }

    public float TextureWidth { get; private set; }

    public float TextureHeight { get; private set; }

    /// <summary>Whether anything counts as using it; a queued picture that is taken up again before it leaves stays.</summary>
    public bool IsInUse => m_iTextureCnt > 0;

    public bool CreateTexture(string name) => Load(name, () => CreateSprite(name), () => BuiltIn.Load<Texture>(name));

    public bool CreateTexture(BUNDLELIST bundle, string name) =>
        Load(name, () => CreateSprite(bundle, name), () => ResourceBundle.intance.ResourceObject<Texture>(bundle, name));

    public Sprite? CreateSprite(string name) => Sprite = BuiltIn.TryLoad<Sprite>(name);

    public Sprite? CreateSprite(BUNDLELIST bundle, string name) => Sprite = ResourceBundle.intance.OptionalObject<Sprite>(bundle, name);

    public void AddTexture() => m_iTextureCnt++;

    /// <summary>Counts one user less, and tells whether it was the last.</summary>
    public bool RemoveTexture() => --m_iTextureCnt < 1;

    public void Clear()
    {
        Texture = null;
        Sprite = null;
    }

    private bool Load(string name, Func<Sprite?> loadSprite, Func<Texture?> loadTexture)
    {
        if (string.IsNullOrEmpty(name)) return false;

        TexName = name;
        var sprite = loadSprite();
        Texture = sprite != null ? sprite.Texture : loadTexture();
        if (Texture == null) return false;

        TextureWidth = Texture.Width;
        TextureHeight = Texture.Height;
        AddTexture();
        return true;
    }
}
