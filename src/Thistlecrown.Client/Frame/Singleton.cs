namespace Thistlecrown.Client;

/// <summary>Gives a plain class one shared instance, made on first use.</summary>
public class Singleton<T> where T : class, new()
{
    private static T? instance;

    public static T Instance => instance ??= new T();

    /// <summary>Replaces the shared instance. Whoever kept the old one keeps it.</summary>
    public virtual void Clear()
    {
        instance = null;
        instance = new T();
    }
}
