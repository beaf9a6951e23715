namespace Thistlecrown.Client;

/// <summary>Bookkeeping of collection-book entries and of the completed ones' rewards.</summary>
public class CMyBookPresent
{
    /// <summary>A completed entry and whether its reward was taken.</summary>
    public class CBookInfo
    {
        public int iIndex = -1;
        public bool bReward;
    }

    private readonly List<int> m_ListItem = [];
    private readonly List<int> m_ListCreature = [];
    private readonly Dictionary<int, CBookInfo> m_mapBookItem = [];
    private readonly Dictionary<int, CBookInfo> m_mapBookCreature = [];

    public void AddBookItem(int iIndex)
    {
        if (!ISBookItem(iIndex)) m_ListItem.Add(iIndex);
    }

    public void AddBookCreature(int iIndex)
    {
        if (!ISBookCreature(iIndex)) m_ListCreature.Add(iIndex);
    }

    public bool ISBookItem(int iIndex) => m_ListItem.Contains(iIndex);

    public bool ISBookCreature(int iIndex) => m_ListCreature.Contains(iIndex);

    public void AddCompleteBookItem(int iIndex, bool bReward) => m_mapBookItem.TryAdd(iIndex, new() { iIndex = iIndex, bReward = bReward });

    public void AddCompleteBookCreature(int iIndex, bool bReward) =>
        m_mapBookCreature.TryAdd(iIndex, new() { iIndex = iIndex, bReward = bReward });

    public CBookInfo? ISCompleteBookItem(int iIndex) => m_mapBookItem.GetValueOrDefault(iIndex);

    public CBookInfo? ISCompleteBookCreature(int iIndex) => m_mapBookCreature.GetValueOrDefault(iIndex);

    public List<int> GetItemList() => m_ListItem;

    public List<int> GetCreatureList() => m_ListCreature;

    public Dictionary<int, CBookInfo> GetCompleteBookItem() => m_mapBookItem;

    public Dictionary<int, CBookInfo> GetCompleteBookCreature() => m_mapBookCreature;
}
