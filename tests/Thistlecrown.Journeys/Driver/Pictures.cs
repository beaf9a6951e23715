namespace Thistlecrown.Journeys;

/// <summary>Whether this run plays in the real window and saves its screens, as <c>./test.sh --pictures</c> asks.</summary>
public static class Pictures
{
    public static bool AreOn => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("THISTLECROWN_PICTURES"));

    /// <summary>The file for a picture of that name, in a folder that exists.</summary>
    public static string PathOf(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(ContentFolder.SourceTree!, "artifacts", "pictures")).FullName, name + ".png");
}
