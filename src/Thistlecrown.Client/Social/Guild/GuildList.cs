/*
 * Keeps two lists of guild rows, those the user asked to join and those recommended, in step with
 * the server's replies. Init reads the limits and sets the texts; the Create… methods then rebuild
 * a list from a reply, and the others add or remove single rows. Before sending, a GuildListitem
 * reports its guild through SetSelectGuildInfo, and GuildJoinRequest and GuildJoinRequestCancel
 * build the moved row from that guild, taking only the key to remove from the reply. OnRefresh and
 * OnFrame share a countdown that limits how often new recommendations are asked for.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The guild list of the entrance and of the my-guild window's search tab: the guilds asked to join, the recommended guilds with
/// a refresh every 3 seconds at most, and a search by name.
/// </summary>
public sealed class GuildList : Component
{
    public static readonly PanelDeclaration<GuildList> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildList));

    private const float RefreshSeconds = 3;

    public TextLabel m_JoinRequestGuildCountLabel;
    public TextInput m_GuildSearchInput;
    public SceneObject m_SearchButton;
    public TextLabel m_RecommendGuildLabel;
    public SceneObject m_RecommendGuildRefreshButton;
    public ScrollView m_JoinRequestScrollView;
    public SceneObject m_JoinRequestGrid;
    public ScrollView m_RecommendScrollView;
    public SceneObject m_RecommendGrid;
    public TextLabel _NoJoinRequestLabel;

    /// <summary>
    /// Longest search text: caps the input box and is the limit in GuildNameCheck. It is 0 until
    /// Init.
    /// </summary>
    [RunTime] public int m_iGuildSearchStringCount;
    /// <summary>
    /// Most join requests that may wait at once. It is 0 until Init, and GuildJoinCheck would then
    /// refuse every guild.
    /// </summary>
    [RunTime] public int m_iGuildWaitingCount;
    /// <summary>
    /// True while a refresh is allowed; OnRefresh clears it and OnFrame sets it again when the
    /// countdown ends.
    /// </summary>
    [RunTime] public bool m_bCheckRefresh = true;
    /// <summary>
    /// Holds the seconds left, not those gone by: it runs down from m_fCheckTime to 0.
    /// </summary>
    [RunTime] public float m_fElapsedTime = RefreshSeconds;
    [RunTime] public float m_fCheckTime = RefreshSeconds;

    private readonly List<GuildListitem> m_JoinRequestGuildList = [];
    private readonly List<GuildListitem> m_RecommendGuildList = [];
    /// <summary>
    /// Null until the first detail reply and again after CloseGuildInfomation; GuildDetailInfo
    /// makes the panel when it finds null.
    /// </summary>
    private GuildInformation? m_GuildInformation;
    /// <summary>
    /// The guild of the row last acted on. It must be set before a join or cancel request is sent,
    /// because the reply's handler makes the new row from it.
    /// </summary>
    private CGuild m_SelectGuildInfo = new();

    private static CNetManager Net => CNetManager.Instance;

    public CGuild SelectGuildInfo => m_SelectGuildInfo;

    public IReadOnlyList<GuildListitem> JoinRequestRows => m_JoinRequestGuildList;

    public IReadOnlyList<GuildListitem> RecommendRows => m_RecommendGuildList;

    public void SetSelectGuildInfo(CGuild guild) => m_SelectGuildInfo = guild;

    public void Init()
    {
        m_iGuildSearchStringCount = (int)FixedConstants.Of(_enConstant.Guild_SearchString_Count);
        m_iGuildWaitingCount = (int)FixedConstants.Of(_enConstant.Guild_Waiting_Count);
        m_GuildSearchInput.Placeholder = GetData(GeneralText.SearchGuildHint);
        m_GuildSearchInput.MaxCharacters = m_iGuildSearchStringCount;
        m_RecommendGuildLabel.Text = GetData(GeneralText.RecommendedGuilds);
        _NoJoinRequestLabel.SetShown(true);
        _NoJoinRequestLabel.Text = GetData(GeneralText.NoJoinRequests);
        m_JoinRequestGuildCountLabel.Text = GetData(GeneralText.JoinRequests);
    }

    public void Clear()
    {
        DestroyRows(m_JoinRequestGuildList);
        DestroyRows(m_RecommendGuildList);
    }

    /// <summary>
    /// Lays out both grids and resets both scroll views, even when only one list has changed.
    /// </summary>
    public void ResetPosition()
    {
        GuildLook.Lay(m_JoinRequestGrid, m_JoinRequestScrollView);
        GuildLook.Lay(m_RecommendGrid, m_RecommendScrollView);
    }

    public void CreateJoinRequestGuildList(_stGuildRecommendListAck stAck)
    {
        // Sorted returns a finished list without null entries, so the count below is that of the
        // guilds really listed.
        var guilds = Sorted(stAck.vJoinRequestGuildList);
        DestroyRows(m_JoinRequestGuildList);
        SetCountLabel(guilds.Count);
        _NoJoinRequestLabel.SetShown(guilds.Count == 0);
        foreach (var guild in guilds) AddRow(m_JoinRequestGuildList, m_JoinRequestGrid, guild,
            GuildListitem.enGuildListItem_Type.JoinRequest);
        ResetPosition();
    }

    public void CreateRecommendGuildList(_stGuildRecommendListAck stAck)
    {
        DestroyRows(m_RecommendGuildList);
        // The user's own guild is left out, as it can't be joined again.
        foreach (var guild in Sorted(stAck.vRecommendGuildList).Where(guild => guild.kGuildKey != UserInfo.Instance.GuildKey))
            AddRow(m_RecommendGuildList, m_RecommendGrid, guild, GuildListitem.enGuildListItem_Type.Recommend);
        ResetPosition();
    }

    /// <summary>
    /// The found guild takes the place of the recommended rows, as a single row of the same type,
    /// until that list is next rebuilt.
    /// </summary>
    public void GuildSearch(_stGuildSearchAck stAck)
    {
        DestroyRows(m_RecommendGuildList);
        AddRow(m_RecommendGuildList, m_RecommendGrid, stAck.kGuildInfo, GuildListitem.enGuildListItem_Type.Recommend);
        ResetPosition();
    }

    public void GuildDetailInfo(_stGuildDetailInfoAck stAck)
    {
        if (m_GuildInformation == null)
        {
            // Under the window, whose origin is the screen's: the panel stands lower, and a pop-up under it would leave the top
            // uncovered.
            var window = Owner.Parent != null ? Owner.Parent : Owner;
            m_GuildInformation = GuildInformation.Panel.Make(window);
            // With no panel made the field stays null, so the next detail reply tries again.
            if (m_GuildInformation == null) return;

            var manager = UIControlManager.instance;
            if (manager != null) manager.AddWindow(enUIType.GUILDINFORMATION, m_GuildInformation);
            // Runs once for each panel made, while the opening and filling below run for every
            // reply.
            m_GuildInformation.Init(this);
        }

        m_GuildInformation.OpenUI();
        m_GuildInformation.SetGuildInfomation(stAck);
    }

    /// <summary>A guild that is gone leaves both lists.</summary>
    public void GuildDetailInfoDelete(ulong kGuildKey)
    {
        RemoveFirst(m_JoinRequestGuildList, kGuildKey);
        RemoveFirst(m_RecommendGuildList, kGuildKey);
        SetCountLabel(m_JoinRequestGuildList.Count);
        ResetPosition();
    }

    public void GuildJoinRequest(_stGuildJoinRequestAck stAck)
    {
        // Finds nothing if GuildJoinCheck already took the row away for an approval guild;
        // RemoveFirst then does nothing.
        RemoveFirst(m_RecommendGuildList, stAck.kGuildKey);
        AddRow(m_JoinRequestGuildList, m_JoinRequestGrid, m_SelectGuildInfo, GuildListitem.enGuildListItem_Type.JoinRequest);
        SetCountLabel(m_JoinRequestGuildList.Count);
        ResetPosition();
    }

    public void GuildJoinRequestCancel(_stGuildJoinRequestCancelAck stAck)
    {
        RemoveFirst(m_JoinRequestGuildList, stAck.kGuildKey);
        // The guild may be among the recommended rows already, through a refresh or a search since
        // the request; the test prevents a second row for it.
        if (!m_RecommendGuildList.Exists(row => row.kGuildKey == m_SelectGuildInfo.kGuildKey))
            AddRow(m_RecommendGuildList, m_RecommendGrid, m_SelectGuildInfo, GuildListitem.enGuildListItem_Type.Recommend);
        SetCountLabel(m_JoinRequestGuildList.Count);
        ResetPosition();
    }

    /// <summary>Before asking an approval guild: within the waiting limit, not asked already. Passing takes its recommended row
    /// away.</summary>
    public bool GuildJoinCheck(CGuild GuildInfo)
    {
        // With a limit of 5, four waiting requests pass and five are refused. The limit is tested
        // first, so at the limit a guild already asked gets the "too many" message.
        if (m_JoinRequestGuildList.Count >= m_iGuildWaitingCount)
        {
            GuildJoinCheckPopup(GeneralText.TooManyJoinRequests);
            return false;
        }

        if (m_JoinRequestGuildList.Exists(row => row.kGuildKey == GuildInfo.kGuildKey))
        {
            GuildJoinCheckPopup(GeneralText.AlreadyAskedGuild);
            return false;
        }

        // Removing the row destroys it at once, and that row may be the very one whose
        // GuildJoinRequest called this check.
        RemoveFirst(m_RecommendGuildList, GuildInfo.kGuildKey);
        ResetPosition();
        return true;
    }

    public bool GuildNameCheck(string strName, out string error) => GuildLook.CheckName(strName, m_iGuildSearchStringCount, out error);

    /// <summary>
    /// Dropping the reference makes the next detail reply build and register a new panel.
    /// </summary>
    public void CloseGuildInfomation()
    {
        var manager = UIControlManager.instance;
        if (manager != null) manager.RemoveWindow(enUIType.GUILDINFORMATION);
        m_GuildInformation = null;
    }

    public void OnSearch(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var text = m_GuildSearchInput.Value;
        if (!GuildNameCheck(text, out var error))
        {
            GuildLook.Alert(error);
            return;
        }

        Net.SendPacket(Net.GuildProxy.GuildSearch, new _stGuildSearchReq { kSearchName = text }, typeof(_stGuildSearchAck));
    }

    /// <summary>A refresh is allowed every few seconds; too early, the seconds left are told, with a decimal below one.</summary>
    public void OnRefresh(SceneObject? source)
    {
        if (!m_bCheckRefresh)
        {
            // With 1.8 seconds left the message says 1, with 0.6 left it says 0.6.
            var left = m_fElapsedTime >= 1
                ? ((int)m_fElapsedTime).ToString(CultureInfo.InvariantCulture)
                : m_fElapsedTime.ToString("F1", CultureInfo.InvariantCulture);
            GuildLook.Tell(string.Format(GetData(GeneralText.GuildRefreshWait), left));
            return;
        }

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.SendPacket(Net.GuildProxy.GuildRecommendList, new _stGuildRecommendListReq(), typeof(_stGuildRecommendListAck));
        // Starts the countdown in OnFrame at the click, without waiting for the reply.
        m_bCheckRefresh = false;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_SearchButton).Click = OnSearch;
        PointerEvents.Of(m_RecommendGuildRefreshButton).Click = OnRefresh;
    }

    /// <summary>
    /// Counts only while a refresh is barred. At zero it allows the next one and puts the full time
    /// back, so the countdown is ready before the next click.
    /// </summary>
    protected override void OnFrame()
    {
        if (m_bCheckRefresh) return;

        m_fElapsedTime -= Clock.Delta;
        if (m_fElapsedTime > 0) return;

        m_bCheckRefresh = true;
        m_fElapsedTime = m_fCheckTime;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_SearchButton).Click = null;
        PointerEvents.Of(m_RecommendGuildRefreshButton).Click = null;
        Clear();
    }

    /// <summary>
    /// The refusal comes from inside the answer to the join question, which uses the same pop-up
    /// window; the short delay opens the message after that answer has been dealt with.
    /// </summary>
    private void GuildJoinCheckPopup([TextId] int iIndex) => After(0.1f, () => GuildLook.Tell(GetData(iIndex)));

    /// <summary>
    /// Two requests with a limit of 5 read "2 / 5" after the title.
    /// </summary>
    private void SetCountLabel(int count) => m_JoinRequestGuildCountLabel.Text =
        string.Format(CultureInfo.InvariantCulture, "{0}  {1} / {2}", GetData(GeneralText.JoinRequests), count, m_iGuildWaitingCount);

    /// <summary>
    /// If the row can't be made, the guild is left out of the list. Init comes first so that the
    /// row knows this list, to which it reports its clicks.
    /// </summary>
    private void AddRow(List<GuildListitem> rows, SceneObject grid, CGuild guild, GuildListitem.enGuildListItem_Type type)
    {
        var row = GuildListitem.Panel.Make(grid);
        if (row == null) return;

        row.Owner.Name = guild.kGuildName;
        row.Init(this);
        row.SetGuildInfo(guild, type);
        rows.Add(row);
    }

    /// <summary>
    /// Removes one row at most, and none if the key is not there. It leaves the layout alone, so
    /// callers run ResetPosition afterwards.
    /// </summary>
    private static void RemoveFirst(List<GuildListitem> rows, ulong guildKey)
    {
        var row = rows.Find(each => each.kGuildKey == guildKey);
        if (row == null) return;

        rows.Remove(row);
        row.Owner.DestroyNow();
    }

    private static void DestroyRows(List<GuildListitem> rows)
    {
        foreach (var row in rows.Where(row => row != null)) row.Owner.DestroyNow();
        // Cleared only after the loop, because a list can't be changed while it is being walked
        // through.
        rows.Clear();
    }

    /// <summary>
    /// Drops null entries and sorts by character code, so capitals come before small letters:
    /// "Zeta" stands before "alpha".
    /// </summary>
    private static List<CGuild> Sorted(IEnumerable<CGuild?> guilds) =>
        [.. guilds.OfType<CGuild>().OrderBy(guild => guild.kGuildName, StringComparer.Ordinal)];
}
