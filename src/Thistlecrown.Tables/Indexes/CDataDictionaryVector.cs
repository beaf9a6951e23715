/*
 * Finds all rows that share a key. Each load groups the whole file anew in FillDataRecord and
 * swaps the result in, so an array handed out earlier stays as it was.
 */
using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Tables;

/// <summary>A table with any number of rows per key.</summary>
[SuppressMessage("Design", "CA1000",
    Justification = "The game reaches its tables through the table class: CDATA_X.Get(key) names this base's static for X.")]
public abstract class CDataDictionaryVector<T, STRUCT_TYPE, ID>(string fileName, int version, int rowSize)
    : StaticTable<T, STRUCT_TYPE, ID>(fileName, version, rowSize)
    where T : CDataDictionaryVector<T, STRUCT_TYPE, ID>, new()
    where STRUCT_TYPE : class
    where ID : notnull
{
    private volatile OrderedDictionary<ID, STRUCT_TYPE[]> m_DictionaryAndVector = [];

    /// <summary>The rows of a key in file order; null when there are none.</summary>
    public static IReadOnlyList<STRUCT_TYPE>? Get(ID key) => Instance.GetFindData(key);

    public IReadOnlyList<STRUCT_TYPE>? GetFindData(ID nKey) => m_DictionaryAndVector.TryGetValue(nKey, out var rows) ? rows : null;

    /// <summary>
    /// Null turns off the repeat check in WriteRecords, whose refusals then name the row by GetID.
    /// </summary>
    private protected override object? UniqueKey(STRUCT_TYPE row) => null;

    private protected override bool FillDataRecord(STRUCT_TYPE[] rows)
    {
        // Keys keep the order of their first row: keys 5, 3, 5 give 5 with the first and third
        // rows, then 3 with the second.
        m_DictionaryAndVector = new(rows.GroupBy(GetID).Select(group => KeyValuePair.Create(group.Key, group.ToArray())));
        return true;
    }
}
