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

    // Each first key's rows in file order, to go through without the framework's enumerators of the inner dictionaries, which are
    // compiled as the game runs for each kind of second key.
    private volatile OrderedDictionary<ID, List<STRUCT_TYPE>> rowsOf = [];

    /// <summary>The rows of a first key by their second key, in file order; null when there are none.</summary>
    public static IReadOnlyDictionary<ID2, STRUCT_TYPE>? Get(ID key) => Instance.GetFindData(key);

    public static STRUCT_TYPE? Get(ID key, ID2 key2) => Instance.GetFindData(key, key2);

    public abstract ID2 GetID2(STRUCT_TYPE data);

    public IReadOnlyDictionary<ID2, STRUCT_TYPE>? GetFindData(ID nKey) =>
        m_DictionaryAndDictionary.TryGetValue(nKey, out var inner) ? inner : null;

    public STRUCT_TYPE? GetFindData(ID nKey, ID2 nSecKey) => GetFindData(nKey)?.GetValueOrDefault(nSecKey);

    /// <summary>The rows of a first key in file order, as <see cref="Get(ID)"/> gives their values; none when there are none.</summary>
    public static IReadOnlyList<STRUCT_TYPE> RowsOf(ID key) => Instance.rowsOf.TryGetValue(key, out var rows) ? rows : [];

    private protected override object? UniqueKey(STRUCT_TYPE row) => (GetID(row), GetID2(row));

    private protected override bool FillDataRecord(STRUCT_TYPE[] rows)
    {
        var index = new OrderedDictionary<ID, OrderedDictionary<ID2, STRUCT_TYPE>>();
        var lists = new OrderedDictionary<ID, List<STRUCT_TYPE>>();
        var complete = rows.All(TryAdd);
        (m_DictionaryAndDictionary, rowsOf) = (index, lists);
        return complete;

        bool TryAdd(STRUCT_TYPE row)
        {
            if (!index.TryGetValue(GetID(row), out var inner)) index.Add(GetID(row), inner = []);
            if (!lists.TryGetValue(GetID(row), out var list)) lists.Add(GetID(row), list = []);
            if (!inner.TryAdd(GetID2(row), row)) return false;

            list.Add(row);
            return true;
        }
    }
}
