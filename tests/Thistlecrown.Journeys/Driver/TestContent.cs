namespace Thistlecrown.Journeys;

/// <summary>A test's own rows, assets, files and screen. What replaces the game's lasts until the next test opens the content.</summary>
public static class TestContent
{
    public static void UseRows<TRow>(params TRow[] rows) where TRow : class
    {
        var table = TableCatalogue.Of(typeof(TRow));
        Assert.True(table.LoadFrom(_ => table.Write(rows)));
    }

    /// <summary>Replaces a bundle by one that holds a single asset.</summary>
    public static void UseAsset(BUNDLELIST bundle, string name, object asset)
    {
        var bytes = BundleEntry.Join($"Test_{bundle}", [BundleEntry.Encode(name, asset)]);
        ResourceBundle.intance.Clear();
        ResourceBundle.intance.SetAssetData(bundle.ToString(), Bundle.Open(bytes));
        foreach (var other in Enum.GetNames<BUNDLELIST>().Select(Bundle.Find).OfType<Bundle>())
        {
            ResourceBundle.intance.SetAssetData(other.Name, other);
        }
    }

    /// <summary>An empty screen to put windows on.</summary>
    public static SceneObject SpawnScreen()
    {
        var root = SceneObject.Spawn("Root");
        root.Layer = InterfaceRoot.Layer;
        return ScreenRoot.SetUp(root).Owner;
    }

    /// <summary>A data file laid out field by field, without the game's own writers.</summary>
    public static byte[] Bytes(object[] fields)
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        foreach (dynamic field in fields) writer.Write(field);
        return bytes.ToArray();
    }
}
