namespace Thistlecrown.Client;

/// <summary>The collection book: built from the tables, then marked with what the account has collected and received.</summary>
public class CBookInfo
{
    private readonly OrderedDictionary<DATA_CREATURE_NEWVER._enIndex, BookCreatureInfo> m_mapBookCreature = [];
    private readonly OrderedDictionary<_enBookStory, BookStoryInfo> m_mapBookStory = [];

    // The same entries in the same order, for walking through them: a walk through the dictionary is compiled for its key type only
    // when first asked for, which the book's first opening waited for.
    private readonly List<BookCreatureInfo> m_BookCreatures = [];

    /// <summary>The book's creatures, in the order of the book's table.</summary>
    public IReadOnlyList<BookCreatureInfo> Creatures => m_BookCreatures;

    public OrderedDictionary<DATA_CREATURE_NEWVER._enIndex, BookCreatureInfo> GetBookData() => m_mapBookCreature;

    public OrderedDictionary<_enBookStory, BookStoryInfo> GetStoryData() => m_mapBookStory;

    public void Init()
    {
        AllClear();
        CDATA_BOOK_CATEGORY.LoadIfEmpty();
        CDATA_BOOK_MAIN.LoadIfEmpty();
        CDATA_CREATURE_NEWVER.LoadIfEmpty();
        foreach (var entry in CDATA_BOOK_MAIN.Rows)
        {
            if (CDATA_CREATURE_NEWVER.Get(entry.CreatureIndex) is not { } creature) continue;

            var info = new BookCreatureInfo(entry, creature);
            if (m_mapBookCreature.TryAdd(entry.CreatureIndex, info)) m_BookCreatures.Add(info);
        }

        CDATA_BOOK_STORY.LoadIfEmpty();
        foreach (var story in CDATA_BOOK_STORY.Rows.Select(NewStory)) m_mapBookStory.TryAdd(story.m_enStory, story);
    }

    private BookStoryInfo NewStory(DATA_BOOK_STORY row)
    {
        var story = new BookStoryInfo
        {
            m_enStory = row.enBookStory,
            _BookStoryTitleNumber = row.BookStoryTitle,
            m_enStoryReward = row.CompleteReward,
        };
        foreach (var id in row.NeedCreatureID)
        {
            // An unused place in the list counts as collected.
            var isUnused = id == DATA_CREATURE_NEWVER._enIndex.CREATURE_NONE;
            story.m_enCreatureIDList.Add(id);
            story.m_isHaveCreatureList.Add(isUnused);
            if (!isUnused && m_mapBookCreature.TryGetValue(id, out var entry)) story._BookDatas[id] = entry;
        }
        return story;
    }

    public void AllClear()
    {
        m_mapBookCreature.Clear();
        m_BookCreatures.Clear();
        m_mapBookStory.Clear();
    }

    public void ModifyBookInfo(DATA_CREATURE_NEWVER._enIndex id, bool isHave)
    {
        m_mapBookCreature.GetValueOrDefault(id)?.m_isHave = isHave;
        ModifyStoryInfoAddCreature(id);
    }

    public void ModifyStoryInfoAddCreature(DATA_CREATURE_NEWVER._enIndex id)
    {
        foreach (var story in m_mapBookStory.Values.Where(story => !story.m_isActiveRecv))
        {
            foreach (var (place, needed) in story.m_enCreatureIDList.Index()) story.m_isHaveCreatureList[place] |= needed == id;
            story.m_isActiveRecv = !story.m_isHaveCreatureList.Contains(false);
        }
    }

    public void ModifyStoryInfoisRecv(_enBookStory id, bool isRecv) => m_mapBookStory.GetValueOrDefault(id)?.m_isRecv = isRecv;

    public void RecvStoryReward(_enBookStory id)
    {
        if (m_mapBookStory.TryGetValue(id, out var story)) (story.m_isActiveRecv, story.m_isRecv) = (false, true);
    }

    /// <summary>Whether a story's reward is waiting.</summary>
    public bool ChkGetStoryReward() => m_mapBookStory.Values.Any(story => story.m_isActiveRecv && !story.m_isRecv);

    /// <summary>Lights the book's mark when a reward is waiting; never clears it.</summary>
    public void ApplyStoryInfo()
    {
        if (ChkGetStoryReward()) UserInfo.Instance.rewardNew.isBookStoryNew = true;
    }
}
