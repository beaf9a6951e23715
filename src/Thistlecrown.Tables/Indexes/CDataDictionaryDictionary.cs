using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Tables;

/// <summary>A table with one row per pair of keys.</summary>
[SuppressMessage("Design", "CA1000",
    Justification = "The game reaches its tables through the table class: CDATA_X.Get(key) names this base's static for X.")]
public abstract class CDataDictionaryDictionary<T, STRUCT_TYPE, ID, ID2>(string fileName, int version, int rowSize)
    : StaticTable<T, STRUCT_TYPE, ID>(fileName, version, rowSize)
    where T : CDataDictionaryDictionary<T, STRUCT_TYPE, ID, ID2>, new()
    where STRUCT_TYPE : class
    where ID : notnull
    where ID2 : notnull
{
    private volatile OrderedDictionary<ID, OrderedDictionary<ID2, STRUCT_TYPE>> m_DictionaryAndDictionary = [];

    /// <summary>The rows of a first key by their second key, in file order; null when there are none.</summary>
    public static IReadOnlyDictionary<ID2, STRUCT_TYPE>? Get(ID key) => Instance.GetFindData(key);

    public static STRUCT_TYPE? Get(ID key, ID2 key2) => Instance.GetFindData(key, key2);

    public abstract ID2 GetID2(STRUCT_TYPE data);

    public IReadOnlyDictionary<ID2, STRUCT_TYPE>? GetFindData(ID nKey) =>
        m_DictionaryAndDictionary.TryGetValue(nKey, out var inner) ? inner : null;

    public STRUCT_TYPE? GetFindData(ID nKey, ID2 nSecKey) => GetFindData(nKey)?.GetValueOrDefault(nSecKey);

    private protected override object? UniqueKey(STRUCT_TYPE row) => (GetID(row), GetID2(row));

    private protected override bool FillDataRecord(STRUCT_TYPE[] rows)
    {
        var index = new OrderedDictionary<ID, OrderedDictionary<ID2, STRUCT_TYPE>>();
        var complete = rows.All(TryAdd);
        m_DictionaryAndDictionary = index;
        return complete;

        bool TryAdd(STRUCT_TYPE row)
        {
            if (!index.TryGetValue(GetID(row), out var inner)) index.Add(GetID(row), inner = []);
            return inner.TryAdd(GetID2(row), row);
        }
    }
}
