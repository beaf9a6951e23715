/*
 * Finds a row by its single key. Each load has FillDataRecord build a fresh dictionary and swap it
 * in, while Get and GetFindData look in the current one without a lock.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Tables;

/// <summary>A table with one row per key.</summary>
[SuppressMessage("Design", "CA1000",
    Justification = "The game reaches its tables through the table class: CDATA_X.Get(key) names this base's static for X.")]
public abstract class CDataDictionary<T, STRUCT_TYPE, ID>(string fileName, int version, int rowSize)
    : StaticTable<T, STRUCT_TYPE, ID>(fileName, version, rowSize)
    where T : CDataDictionary<T, STRUCT_TYPE, ID>, new()
    where STRUCT_TYPE : class
    where ID : notnull
{
    private volatile OrderedDictionary<ID, STRUCT_TYPE> m_Dictionary = [];

    public static STRUCT_TYPE? Get(ID key) => Instance.GetFindData(key);

    public STRUCT_TYPE? GetFindData(ID nKey) => m_Dictionary.TryGetValue(nKey, out var row) ? row : null;

    private protected override object? UniqueKey(STRUCT_TYPE row) => GetID(row);

    private protected override bool FillDataRecord(STRUCT_TYPE[] rows)
    {
        var index = new OrderedDictionary<ID, STRUCT_TYPE>(rows.Length);
        // All stops at the first repeat: keys 1, 2, 2, 3 leave only 1 and 2 to be found, though
        // Adopt still keeps all four rows in the row list.
        var complete = rows.All(row => index.TryAdd(GetID(row), row));
        if (!complete) m_sLastErrorMsg = "Dictonary Key Overlap";
        // Assigned only once filled, so no lookup meets a half-built index.
        m_Dictionary = index;
        return complete;
    }
}
