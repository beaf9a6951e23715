namespace Thistlecrown.Client;

/// <summary>Reads the fixed-constants table, loading it on first use.</summary>
public static class FixedConstants
{
    /// <summary>The constant's value; 0 when the table lacks it.</summary>
    public static float Of(_enConstant key) => Find(key) ?? 0;

    public static float? Find(_enConstant key)
    {
        CDATA_FIXED_CONSTANTS.LoadIfEmpty();
        return CDATA_FIXED_CONSTANTS.Get(key)?.Value;
    }
}
