namespace Thistlecrown.Engine;

/// <summary>Sprites that are asked for by name and share one or a few textures.</summary>
public sealed class Atlas : Asset
{
    public List<AtlasEntry> Entries = [];

    private readonly Dictionary<string, Sprite> byName = [];
    private int indexed;

    /// <summary>Adds a sprite. Leave the sprite's own name empty, so that it is stored with the atlas.</summary>
    public void Add(string name, Sprite sprite) => Entries.Add(new AtlasEntry { Name = name, Sprite = sprite });

    public Sprite? Find(string name)
    {
        lock (byName)
        {
            for (; indexed < Entries.Count; indexed++)
                byName[Entries[indexed].Name] = Entries[indexed].Sprite;
            return byName.GetValueOrDefault(name);
        }
    }
}

/// <summary>A sprite of an atlas with the name it goes by there.</summary>
[Stored]
public sealed class AtlasEntry
{
    public string Name = "";
    public Sprite Sprite = new();
}
