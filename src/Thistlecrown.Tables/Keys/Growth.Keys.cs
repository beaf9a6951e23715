namespace Thistlecrown.Tables;

public partial class DATA_ENCHANT_CREATURE_FORCE_SUCCESS
{
    /// <summary>The one row of reinforcement successes.</summary>
    [Hashed] public enum _enIndex { Force__Succes_None = 58820082, _enIndex_Max = 1 }
}
