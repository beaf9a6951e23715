namespace Thistlecrown.Client;

/// <summary>In-place list edits that the mirror needs.</summary>
public static class ListExtensions
{
    /// <summary>Puts <paramref name="replacement"/> in the place of every match.</summary>
    public static void ReplaceAll<T>(this IList<T> list, Func<T, bool> matches, T replacement)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (matches(list[i])) list[i] = replacement;
        }
    }
}
