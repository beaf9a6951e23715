namespace Thistlecrown.Bench;

/// <summary>
/// Copies of a tour's data folder, the servers' included, from which its ways are followed again in fresh processes. A way is found
/// from the account as the player last came in: what the tour did before may have used up what leads there (a bar folded, gems
/// spent, a friend let go), so each window's way is followed from the copy taken as the game last quit before the tour found it.
/// The downloaded bundles, which stay as they are once the first launch has fetched them, are copied once.
/// </summary>
internal sealed class TourAccounts : IDisposable
{
    private const string BundlesFolder = "cache";

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("thistlecrown-");
    private int copies;
    private bool isUsed;

    /// <summary>The folder that holds the data folder's downloaded bundles, in their place in it.</summary>
    public string Bundles => Path.Combine(root.FullName, "bundles");

    /// <summary>The copy of the data folder as the game last quit, but for its bundles.</summary>
    private string Current => Path.Combine(root.FullName, $"{copies}");

    /// <summary>Quits the game and copies the data folder with its bundles, as the tour sets out.</summary>
    public void Begin(Session session)
    {
        session.Player.Game.QuitAndReset();
        GameRun.CopyFolder(Path.Combine(DataFolder.Root, BundlesFolder), Path.Combine(Bundles, BundlesFolder));
        Keep();
    }

    /// <summary>
    /// Copies the data folder, which the game has just quit, but for its bundles: a new copy when a way was found from the one
    /// before, else in place of that one.
    /// </summary>
    public void Keep()
    {
        if (isUsed) (copies, isUsed) = (copies + 1, false);
        else if (Directory.Exists(Current)) Directory.Delete(Current, recursive: true);

        Directory.CreateDirectory(Current);

        foreach (var folder in Directory.GetDirectories(DataFolder.Root))
        {
            if (Path.GetFileName(folder) != BundlesFolder) GameRun.CopyFolder(folder, Path.Combine(Current, Path.GetFileName(folder)));
        }
        foreach (var file in Directory.GetFiles(DataFolder.Root)) File.Copy(file, Path.Combine(Current, Path.GetFileName(file)));
    }

    /// <summary>The copy from which the way to a window that the tour has just found is to be followed.</summary>
    public string Use()
    {
        isUsed = true;
        return Current;
    }

    public void Dispose() => root.Delete(recursive: true);
}
