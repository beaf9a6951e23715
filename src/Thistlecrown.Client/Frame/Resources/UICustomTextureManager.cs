namespace Thistlecrown.Client;

/// <summary>Shares the pictures that belong to no atlas. A name that cannot be loaded gives an empty entry, which is not kept.</summary>
public sealed class UICustomTextureManager : Singleton<UICustomTextureManager>
{
    private readonly Dictionary<string, UICustomTexture> m_mapTextureContainer = [];
    private readonly List<string> m_ListDeleteTexture = [];

    public UICustomTexture? FindTexture(string name) => m_mapTextureContainer.GetValueOrDefault(name);

    public UICustomTexture GetTexture(string name) => FindTexture(name) ?? Load(name, entry => entry.CreateTexture(name));

    public UICustomTexture GetTexture(BUNDLELIST bundle, string name) =>
        FindTexture(name) ?? Load(name, entry => entry.CreateTexture(bundle, name));

    public UICustomTexture AddTexture(string name)
    {
        FindTexture(name)?.AddTexture();
        return GetTexture(name);
    }

    public UICustomTexture AddTexture(BUNDLELIST bundle, string name)
    {
        FindTexture(name)?.AddTexture();
        return GetTexture(bundle, name);
    }

    /// <summary>Counts one user less; a picture without users leaves at the next <see cref="DeleteTexture"/>.</summary>
    public bool RemoveTexture(string name)
    {
        if (FindTexture(name)?.RemoveTexture() == true) m_ListDeleteTexture.Add(name);
        return true;
    }

    /// <summary>Lets the queued pictures go, but not one that was taken up again since it was queued.</summary>
    public void DeleteTexture()
    {
        foreach (var name in m_ListDeleteTexture)
        {
            if (FindTexture(name) is { IsInUse: false } entry)
            {
                m_mapTextureContainer.Remove(name);
                entry.Clear();
            }
        }

        m_ListDeleteTexture.Clear();
    }

    /// <summary>Lets every picture go, in use or not.</summary>
    public void AllClear()
    {
        foreach (var entry in m_mapTextureContainer.Values) entry.Clear();
        m_mapTextureContainer.Clear();
        m_ListDeleteTexture.Clear();
    }

    private UICustomTexture Load(string name, Func<UICustomTexture, bool> load)
    {
        var entry = new UICustomTexture();
        if (load(entry)) m_mapTextureContainer[name] = entry;
        return entry;
    }
}
