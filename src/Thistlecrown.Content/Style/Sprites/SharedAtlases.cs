namespace Thistlecrown.Content;

/// <summary>An area's sprites for one of the shared atlases. Every such class is found by itself; a name is used once in the game.</summary>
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
    private const string MainSheet = "atlases/mainsheet";

    private const string BuiltInMain = "atlases/main";

    private static readonly Lazy<Dictionary<string, (string Atlas, Drawing Drawing)>> Catalogue = new(Gather);

    public static Drawing DrawingOf(string sprite) => Find(sprite).Drawing;

    /// <summary>The name of the atlas that holds a sprite, and a link to that atlas.</summary>
    public static (string Name, Atlas Link) AtlasOf(string sprite) => Find(sprite).Atlas switch
    {
        UIResourceMgr.Main => (UIResourceMgr.Main, Asset.Link<Atlas>(BuiltIn.BundleName, BuiltInMain)),
        var other => (other, Asset.Link<Atlas>(nameof(BUNDLELIST.ATLAS), other)),
    };

    public void Register(ContentBuild build)
    {
        var main = new Lazy<PackedSheet>(() => Pack(UIResourceMgr.Main));
        Atlas Common() => Fill(new Atlas(), main.Value, Asset.Link<Texture>(BuiltIn.BundleName, MainSheet));

        build.BuiltIn(MainSheet, () => main.Value.Raster.ToTexture());
        build.BuiltIn(BuiltInMain, Common);
        build.Add(BUNDLELIST.ATLAS, UIResourceMgr.Main, Common);
        foreach (var name in UIResourceMgr.AtlasNames.Except([UIResourceMgr.Main]))
        {
            build.Add(BUNDLELIST.ATLAS, name, () =>
            {
                var sheet = Pack(name);
                return Fill(Common(), sheet, sheet.Raster.ToTexture());
            });
        }
    }

    private static Atlas Fill(Atlas atlas, PackedSheet sheet, Texture texture)
    {
        foreach (var packed in sheet.Sprites) atlas.Add(packed.Name, packed.ToSprite(texture, sheet.Scale));
        return atlas;
    }

    private static PackedSheet Pack(string atlas) =>
        AtlasPacker.Pack(Catalogue.Value.Where(entry => entry.Value.Atlas == atlas).Select(entry => (entry.Key, entry.Value.Drawing)));

    private static (string Atlas, Drawing Drawing) Find(string sprite) =>
        Catalogue.Value.TryGetValue(sprite, out var found) ? found : throw new InvalidDataException($"No atlas has a sprite \"{sprite}\".");

    private static Dictionary<string, (string, Drawing)> Gather()
    {
        var all = new Dictionary<string, (string, Drawing)>();
        foreach (var source in ContentBuilder.FindAll<ISpriteSource>())
        {
            var owner = source.GetType().Name;
            if (!UIResourceMgr.AtlasNames.Contains(source.Atlas)) throw new InvalidDataException($"{owner}: there is no atlas {source.Atlas}.");
            foreach (var (name, drawing) in source.Sprites)
            {
                if (!all.TryAdd(name, (source.Atlas, drawing))) throw new InvalidDataException($"{owner}: the sprite name \"{name}\" is taken.");
            }
        }
        return all;
    }
}
