namespace Thistlecrown.Journeys;

/// <summary>Puts a test's own rows and assets in place of the game's, until the next test opens the content again.</summary>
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
}
