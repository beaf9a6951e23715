namespace Thistlecrown.Tables;

/// <summary>What the tables need from the program that uses them.</summary>
public static class TableHost
{
    /// <summary>Gives the bytes of a table file by its name without folder and extension, or null when there is no such file.</summary>
    public static Func<string, byte[]?> FindFile { get; set; } = _ => null;

    public static Action<string> LogError { get; set; } = Console.Error.WriteLine;
}
