namespace Thistlecrown.Tables;

/// <summary>The rule by which a member of a hashed key enumeration gets its value from its name.</summary>
public static class KeyHash
{
    public static int Of(string name)
    {
        var hash = 0;
        foreach (var letter in name) hash = unchecked(hash * 17 + letter);
        return hash & int.MaxValue;
    }
}
