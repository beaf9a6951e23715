namespace Thistlecrown.Content;

/// <summary>
/// An area's sprites for one of the shared atlases. Every such class is found by itself; a name is used once in the game.
/// </summary>
public interface ISpriteSource
{
    /// <summary>One of the atlas names of <see cref="UIResourceMgr"/>.</summary>
    string Atlas { get; }

    IEnumerable<(string Name, Drawing Drawing)> Sprites { get; }
}

/// <summary>
/// Packs the shared atlases. The main one also ships with the application, for what is shown before the download, and every other
/// atlas offers its sprites too, so that any widget can switch to a common icon.
/// </summary>
public sealed class SharedAtlases : IContentSource
{
    private const string BuiltInMain = "atlases/main";
    private const int LargeArea = 200 * 200;

    private static readonly Lazy<Dictionary<string, (string Atlas, Drawing Drawing)>> Catalogue = new(Gather);

    public static Drawing DrawingOf(string sprite) => Find(sprite).Drawing;

    /// <summary>Whether a widget that uses an atlas can switch to a sprite.</summary>
    public static bool Offers(string atlas, string sprite) =>
        Catalogue.Value.TryGetValue(sprite, out var found) && (found.Atlas == atlas || found.Atlas == UIResourceMgr.Main);

    /// <summary>The name of the atlas that holds a sprite, and a link to that atlas.</summary>
    public static (string Name, Atlas Link) AtlasOf(string sprite) => Find(sprite).Atlas switch
    {
        UIResourceMgr.Main => (UIResourceMgr.Main, Asset.Link<Atlas>(BuiltIn.BundleName, BuiltInMain)),
        var other => (other, Asset.Link<Atlas>(nameof(BUNDLELIST.ATLAS), other)),
    };

    public void Register(ContentBuild build)
    {
        // Storing a texture gives it an address, so the atlases that are stored after it refer to it rather than copy it.
        var common = new Lazy<List<AtlasEntry>>(() =>
            Pack(UIResourceMgr.Main, (name, texture) => build.Put(BuiltIn.BundleName, name, texture)));
        build.BuiltIn(BuiltInMain, () => new Atlas { Entries = common.Value });
        foreach (var name in UIResourceMgr.AtlasNames)
        {
            build.Add(BUNDLELIST.ATLAS, name, () =>
                new Atlas { Entries = [.. name == UIResourceMgr.Main ? [] : Pack(name), .. common.Value] });
        }
    }

    /// <summary>
    /// Sliced sprites get a sheet without reduced copies, which would blur the rim wherever a middle is squeezed. A large picture gets
    /// a texture of its own, so that only the windows which show it have to load it.
    /// </summary>
    private static List<AtlasEntry> Pack(string atlas, Action<string, Texture>? store = null)
    {
        var entries = new List<AtlasEntry>();
        var sprites = Catalogue.Value.Where(entry => entry.Value.Atlas == atlas).Select(entry => (entry.Key, entry.Value.Drawing));
        var byIsLarge = sprites.ToLookup(sprite =>
            sprite.Drawing.Border == default && sprite.Drawing.Width * sprite.Drawing.Height > LargeArea);
        foreach (var (name, drawing) in byIsLarge[true])
        {
            entries.Add(new() { Name = name, Sprite = drawing.ToSprite() });
            store?.Invoke($"atlases/{atlas}/large/{name}", entries[^1].Sprite.Texture!);
        }

        foreach (var areSliced in byIsLarge[false].GroupBy(sprite => sprite.Drawing.Border != default))
        {
            var sheet = AtlasPacker.Pack(areSliced, EngineAssets.Sharpness);
            var texture = sheet.Raster.ToSharpTexture(mipmaps: !areSliced.Key);
            if (areSliced.Key) sheet.MarkOpaqueMiddles(texture);
            store?.Invoke($"atlases/{atlas}/{(areSliced.Key ? "frames" : "pictures")}", texture);
            entries.AddRange(sheet.Sprites.Select(packed =>
                new AtlasEntry { Name = packed.Name, Sprite = packed.ToSprite(texture, sheet.Scale) }));
        }
        return entries;
    }

    private static (string Atlas, Drawing Drawing) Find(string sprite) =>
        Catalogue.Value.TryGetValue(sprite, out var found) ? found : throw new InvalidDataException($"No atlas has a sprite \"{sprite}\".");

    private static Dictionary<string, (string, Drawing)> Gather()
    {
        var all = new Dictionary<string, (string, Drawing)>();
        foreach (var source in ContentBuilder.FindAll<ISpriteSource>())
        {
            var owner = source.GetType().Name;
            if (!UIResourceMgr.AtlasNames.Contains(source.Atlas)) throw new InvalidDataException($"{owner} names no shared atlas.");
            foreach (var (name, drawing) in source.Sprites)
            {
                if (!all.TryAdd(name, (source.Atlas, drawing))) throw new InvalidDataException($"{owner}: \"{name}\" is taken.");
            }
        }
        return all;
    }
}
