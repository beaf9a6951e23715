namespace Thistlecrown.Client;

/// <summary>Constants that every area shares.</summary>
public static class Global
{
    /// <summary>Marks an index or key as invalid.</summary>
    public const int InvaildValue = -1;
}

/// <summary>An item of a battle; it carries no data.</summary>
public sealed class GameItemInfo;

/// <summary>Keeps the answer to a battle's result request until the victory or defeat presentation ends.</summary>
public sealed class GameResultData
{
    public object? ResultData;
}

/// <summary>Reserved for a frame counter; it holds nothing.</summary>
public sealed class CFPS;
