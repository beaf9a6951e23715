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

    public void DeleteTexture()
    {
        foreach (var name in m_ListDeleteTexture)
        {
            if (m_mapTextureContainer.Remove(name, out var entry)) entry.Clear();
        }

        m_ListDeleteTexture.Clear();
    }

    public void AllClear()
    {
        m_ListDeleteTexture.AddRange(m_mapTextureContainer.Keys);
        DeleteTexture();
    }

    private UICustomTexture Load(string name, Func<UICustomTexture, bool> load)
    {
        var entry = new UICustomTexture();
        if (load(entry)) m_mapTextureContainer[name] = entry;
        return entry;
    }
}
