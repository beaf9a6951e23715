namespace Thistlecrown.Content;

/// <summary>Builds the content without starting the game, into the default folder or the one given.</summary>
internal static class BuildCommand
{
    private static int Main(string[] arguments)
    {
        try
        {
            ContentBuilder.EnsureBuilt(arguments is [var root] ? new(root) : ContentFolder.Default, Console.Out);
            return 0;
        }
        catch (InvalidDataException faults)
        {
            Console.Error.WriteLine($"\rThe content has faults:\n{faults.Message}");
            return 1;
        }
    }
}
