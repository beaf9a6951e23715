using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Tables;

/// <summary>A reader of a versioned table file.</summary>
public interface IDataReader
{
    int GetVersion();
}

/// <summary>Where the table files lie among the game's data.</summary>
public static class DataPathEnv
{
    public const string BasePath = "Table/TextData/";
}

/// <summary>Holds one instance, created on first use.</summary>
[SuppressMessage("Design", "CA1000",
    Justification = "The game reaches each shared instance through its own class: X.Instance names this base's static for X.")]
public class CDataSingleton<T> where T : new()
{
    private static readonly Lazy<T> instance = new(() => new T());

    protected CDataSingleton() { }

    public static T Instance => instance.Value;
}
