namespace Thistlecrown.Tables;

public partial class DATA_NEW_ITEM_FORMATION_V2
{
    /// <summary>Formations; not the same keys as the formation items.</summary>
    [Hashed]
    public enum enIndex
    {
        Formation_1 = 1824669055, Formation_2 = 1824669056, Formation_3 = 1824669057, Formation_4 = 1824669058, Formation_5 = 1824669059,
        Formation_6 = 1824669060, Formation_7 = 1824669061, Formation_8 = 1824669062,
        enIndex_Max = 8,
    }
}
