/*
 * Splits one server answer into three places: the own guild's row, the row of rank 1, and the
 * others, sorted by rank, in the recycling list. Init sets the texts and the list's cell size, and
 * SetRecvData then brings the data. The two fixed rows are real objects that belong to this popup,
 * so they are destroyed before each new answer and when the popup goes.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The guilds' raid ranking of the week: the own guild and the first place in fixed rows, the others in a recycling
/// list.</summary>
public sealed class GuildRaidRankingPopup : UIWindow
{
    public static readonly PanelDeclaration<GuildRaidRankingPopup> Panel =
        new(BUNDLELIST.PREFABS_UI_GUILDRAID, nameof(GuildRaidRankingPopup));

    private const float CellWidth = 200;
    private const float CellHeight = 82;

    public SceneObject _CloseButton;
    public TextLabel _TitleLabel;
    public TextLabel _MyGuildTitleLabel;
    public TextLabel _TotalRankTitleLabel;
    public TextLabel _BottomNoticeLabel;
    public SceneObject _myGuild;
    public SceneObject _no1Ranking;
    public ScrollView _uiScrollVeiw;
    public GridLayout _uiGrid;
    public GuildRaidRankInfiniteScrollView _guildRaidRankInfiniteScrollView;

    private GuildRaidRankingItem? _myRankingItem;
    private GuildRaidRankingItem? _no1RankingItem;
    private readonly List<GuildRaidRankingItem> _rankingItemList = [];

    public GuildRaidRankingItem? MyRow => _myRankingItem;

    public GuildRaidRankingItem? FirstRow => _no1RankingItem;

    public override void Init()
    {
        _TitleLabel.Text = GetData(GeneralText.GuildRanking);
        _MyGuildTitleLabel.Text = GetData(GeneralText.MyGuildHeading);
        _TotalRankTitleLabel.Text = GetData(GeneralText.TopPlayers);
        _BottomNoticeLabel.Text = GetData(GeneralText.GuildRankingNotice);
        // The recycling list places its own rows on the grid, by their data index, so the grid needs no sort of its own.
        _guildRaidRankInfiniteScrollView.Init(CellWidth, CellHeight);
    }

    public void SetRecvData(_stGuildRaidGetRankListAck stAck)
    {
        // Without this, a second answer would put new rows on top of the old ones under the same
        // anchors.
        DestroyRows();
        // The own guild is not taken out of the ranking below, so it can also appear there at its
        // rank.
        _myRankingItem = Row(_myGuild, stAck.kMyRankList.kGuildName, stAck.kMyRankList);
        var others = new List<CGuildRaidRankInfo>();
        foreach (var info in stAck.kRankList)
        {
            // Ranks 3, 1, 2 put 1 in the fixed row and leave 2 and 3 for the list. Without a rank
            // 1, the first row stays null.
            if (info.kGuildRaidRank == 1) _no1RankingItem = Row(_no1Ranking, $"{info.kGuildRaidRank}", info);
            else others.Add(info);
        }

        // The sort is not stable, so guilds of equal rank may come out in either order.
        others.Sort((a, b) => a.kGuildRaidRank.CompareTo(b.kGuildRaidRank));
        _guildRaidRankInfiniteScrollView.SetData(others);
    }

    protected override void OnCreated() => PointerEvents.Of(_CloseButton).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        PointerEvents.Of(_CloseButton).Click = null;
        DestroyRows();
    }

    private static GuildRaidRankingItem? Row(SceneObject anchor, string name, CGuildRaidRankInfo info)
    {
        var row = GuildRaidRankingItem.Panel.Make(anchor);
        if (row == null) return null;

        row.Owner.Active = true;
        row.Owner.Name = name;
        row.Init(info);
        return row;
    }

    /// <summary>
    /// OfType leaves out the null fields, so this also works before any answer has come. Emptying
    /// the fields afterwards keeps a second call from touching destroyed rows.
    /// </summary>
    private void DestroyRows()
    {
        foreach (var row in _rankingItemList.Append(_myRankingItem).Append(_no1RankingItem).OfType<GuildRaidRankingItem>())
        {
            if (row != null) row.Owner.DestroyNow();
        }

        (_myRankingItem, _no1RankingItem) = (null, null);
        _rankingItemList.Clear();
    }
}
