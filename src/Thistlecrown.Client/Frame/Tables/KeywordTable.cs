namespace Thistlecrown.Client;

/// <summary>A keyword and the number that it stands for.</summary>
public sealed record KeywordTbl(string m_szKeyword, int m_iIndex);

/// <summary>Looks keywords up in one of the three keyword tables. A repeated keyword keeps its first number.</summary>
public sealed class KeywordTable
{
    private readonly Dictionary<string, KeywordTbl> m_mapKeywordTbl = [];

    /// <param name="szFileName">One of the keyword paths of <see cref="CGlobalResourcePathMgr"/>; any other gives an empty table.</param>
    public KeywordTable(string szFileName)
    {
        var paths = CGlobalResourcePathMgr.Instance;
        if (szFileName == paths.ItemStatKeyWordTablePath) LoadData_ItemStatKeyWordTable();
        else if (szFileName == paths.ItemKeyWordTablePath) LoadData_ItemKeyWordTable();
        else if (szFileName == paths.SkillKeyWordTablePath) LoadData_SkillKeyWordTable();
    }

    public void LoadData_ItemStatKeyWordTable()
    {
        CDATA_ITEM_STAT_KEYWORD.Load();
        foreach (var row in CDATA_ITEM_STAT_KEYWORD.Rows) Add(row.m_szKeyword, row.m_IndexKeyword);
    }

    public void LoadData_ItemKeyWordTable()
    {
        CDATA_NEW_ITEM_KEYWORD.Load();
        foreach (var row in CDATA_NEW_ITEM_KEYWORD.Rows) Add(row.m_szKeyword, row.m_iKeywordInedx);
    }

    public void LoadData_SkillKeyWordTable()
    {
        CDATA_SKILL_KEY_WORD.Load();
        foreach (var row in CDATA_SKILL_KEY_WORD.Rows) Add(row.m_szKeyword, row.m_keywordNum);
    }

    public void AllClear() => m_mapKeywordTbl.Clear();

    public int GetSize() => m_mapKeywordTbl.Count;

    /// <summary>The keyword's number, or 0 when there is no such keyword.</summary>
    public int GetKeyword(string szKey) => GetData(szKey)?.m_iIndex ?? 0;

    public KeywordTbl? GetData(string szKey) => m_mapKeywordTbl.GetValueOrDefault(szKey);

    private void Add(string keyword, int index) => m_mapKeywordTbl.TryAdd(keyword, new KeywordTbl(keyword, index));
}
