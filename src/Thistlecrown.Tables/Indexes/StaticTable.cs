using System.Diagnostics.CodeAnalysis;

namespace Thistlecrown.Tables;

/// <summary>Gives the table class <typeparamref name="T"/> its one instance and the static operations that act on it.</summary>
[SuppressMessage("Design", "CA1000",
    Justification = "The game reaches its tables through the table class: CDATA_X.Get(key) names this base's static for X.")]
public abstract class StaticTable<T, STRUCT_TYPE, ID>(string fileName, int version, int rowSize)
    : DataReader<ID, STRUCT_TYPE>(fileName, version, rowSize)
    where T : StaticTable<T, STRUCT_TYPE, ID>, new()
    where STRUCT_TYPE : class
{
    public static T Instance => CDataSingleton<T>.Instance;

    /// <summary>The rows in file order. A reload leaves the list that was handed out as it is.</summary>
    public static IReadOnlyList<STRUCT_TYPE> Rows => Instance.LoadedRows;

    public static bool Load() => Load(GetFileName());

    public static bool Load(string sResFN) => Instance.LoadResource(Instance.GetVersion(), sResFN, TableHost.FindFile);

    public static bool Load(byte[]? InByteBuffer) => Instance.LoadResource(Instance.GetVersion(), InByteBuffer);

    /// <summary>Loads a table that isn't among those loaded at start-up, the first time it is needed.</summary>
    public static void LoadIfEmpty()
    {
        if (GetCount() < 1) Load();
    }

    public static string GetFileName() => Instance.FileName;

    public static string LoadGetErrMsg() => Instance.GetLastErrMsg();

    /// <summary>The number of rows, which may exceed the number of keys.</summary>
    public static int GetCount() => Instance.GetRowCount();

    public static STRUCT_TYPE? GetByIndex(int nIndex) => Instance.GetRowData(nIndex);
}
