using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Client;

/// <summary>Gives a plain class one shared instance, made on first use.</summary>
[SuppressMessage("Design", "CA1000",
    Justification = "The game reaches each shared instance through its own class: X.Instance names this base's static for X.")]
public class Singleton<T> where T : class, new()
{
    private static T? instance;
    private static bool creating;

    /// <summary>The shared instance. Read from inside T's own constructor it is still null, as it is not made yet.</summary>
    public static T Instance
    {
        get
        {
            if (instance != null || creating) return instance!;

            creating = true;
            try
            {
                instance = new T();
            }
            finally
            {
                creating = false;
            }

            return instance;
        }
    }

    /// <summary>Replaces the shared instance. Whoever kept the old one keeps it.</summary>
    public virtual void Clear()
    {
        instance = null;
        _ = Instance;
    }
}
