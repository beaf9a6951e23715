/*
 * Runs two lists of player rows, offers on the right and requests on the left, both copied from
 * one row template. OpenUI loads the template and, the first time, asks for recommendations and
 * builds the request list. Recommendation and search answers come in through SetAddFriendData,
 * which rebuilds the offers, while the request list is rebuilt from the account's received or sent
 * requests. When a row reports a finished action, its handler removes it, tells the tab's own
 * listeners and refreshes the counts. The remembered search name and the last refresh time hold
 * back repeated requests.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The add-friend tab: on the right players to ask, recommended or found by name, and on the left the requests received (to accept
/// or refuse) and sent (to cancel).
/// </summary>
public sealed class AddFriendTapElement : Component
{
    public static readonly PanelDeclaration<AddFriendTapElement> Panel = new(BUNDLELIST.PREFABS_UI_FRIEND, "AddFriendTap");

    /// <summary>
    /// RequestTapEvent compares the clicked object's name with these two, so a button that is
    /// renamed without its constant no longer switches the list.
    /// </summary>
    public const string ReceivedButtonName = "WaitButton";
    public const string SentButtonName = "RequestButton";

    public SceneObject m_SearchButton;
    public TextInput m_SearchInput;
    public TextLabel m_SearchLabel;
    public TextLabel m_TitleLabel;
    public SceneObject m_RefreshButton;
    public ScrollView m_RecommendScrollView;
    public GridLayout m_RecommendGrid;
    public SceneObject m_WaitButton;
    public SceneObject m_RequestButton;
    /// <summary>
    /// In this array and the next, index 0 belongs to the received tab and index 1 to the sent tab.
    /// Each needs both entries, since selecting either tab sets all four objects.
    /// </summary>
    public SceneObject[] m_TabOnObjects = [];
    public SceneObject[] m_TabOffObjects = [];
    public List<TextLabel> m_WaitLabels = [];
    public List<TextLabel> m_RequestLabels = [];
    public ScrollView m_RequestScrollView;
    public GridLayout m_RequestGrid;
    public TextLabel m_LeftEmptyLabel;
    public TextLabel m_RightEmptyLabel;

    [RunTime] public enWaitnRequestType m_enWaitnRequestType;
    /// <summary>
    /// False until the first OpenUI has requested recommendations and built the request list, and
    /// true from then on.
    /// </summary>
    [RunTime] public bool m_isFirstLoad;
    [RunTime] public int m_iMaxFriendSendCount;
    [RunTime] public int m_iMaxFriendDeleteCount;
    /// <summary>
    /// Seconds that must pass between two refreshes. It is still 0 while the first OpenUI sends its
    /// own request.
    /// </summary>
    [RunTime] public double m_dAddSec;
    /// <summary>
    /// The last name searched for, empty after a recommendation request or a reopening. It blocks a
    /// repeated search and chooses the title over the offers.
    /// </summary>
    [RunTime] public string m_PreSearchFriendName = "";

    private readonly List<AddFriendListItem> m_AddFriendListItemList = [];
    private readonly List<AddFriendListItem> m_WaitnRequestFriendListItemList = [];
    private SceneObject? m_AddFriendBaseListItemObj;
    private _stFriendRecommendListAck m_AddFriendData = new();
    private DateTime m_RecommandFriendClickTime = DateTime.MinValue;

    public event SendEvent.BaseVoidEventHandler? BaseVoidEventHandler;

    /// <summary>The players on offer, recommended or found.</summary>
    public IReadOnlyList<AddFriendListItem> OfferRows => m_AddFriendListItemList;

    /// <summary>The rows of the request list, while it shows the received or the sent requests.</summary>
    public IReadOnlyList<AddFriendListItem> Rows(bool received) =>
        (m_enWaitnRequestType == enWaitnRequestType.AcceptWait) == received ? m_WaitnRequestFriendListItemList : [];

    private static UserInfo Account => UserInfo.Instance;

    public void OpenUI()
    {
        Owner.Active = true;
        // Both limits are read before SetString, which already writes them into the tab labels.
        m_iMaxFriendSendCount = (int)FixedConstants.Of(_enConstant.Friends_Send_Max);
        m_iMaxFriendDeleteCount = (int)FixedConstants.Of(_enConstant.Friends_Delete_Max);
        SetString();
        // Loaded once and kept as the template for the rows of both lists. It must be there before
        // the first load below, which builds request rows at once.
        if (m_AddFriendBaseListItemObj == null)
            m_AddFriendBaseListItemObj = AddFriendListItem.Panel.Load();
        if (!m_isFirstLoad)
        {
            // Passes the wait check because the wait is still 0 and the last click lies at
            // DateTime.MinValue.
            AddFriendRefreshEvent(null);
            RequestTapEvent(m_WaitButton);
            m_isFirstLoad = true;
        }

        m_dAddSec = FixedConstants.Of(_enConstant.Friends_Recm_Retry);
        // Backdates the last click by the full wait, so the automatic request above doesn't hold
        // back the player's first refresh. With a wait of 10 seconds, a click half a second after
        // opening counts as 10.5 seconds waited and goes through.
        m_RecommandFriendClickTime = Clock.UtcNow - TimeSpan.FromSeconds(m_dAddSec);
        m_PreSearchFriendName = "";
    }

    public void CloseUI() => Owner.Active = false;

    public void SetString()
    {
        m_TitleLabel.Text = GetData(GeneralText.RecommendedPlayers);
        m_SearchInput.Placeholder = GetData(GeneralText.NamePrompt);
        RefreshWaitnRequestTap();
    }

    public void SetAddFriendData(_stFriendRecommendListAck answer)
    {
        // Stored first, because RefreshAddFriendList reads the players from this field.
        m_AddFriendData = answer;

        // The remembered name is cleared by every recommendation request, so it names the search that this answer is for.
        m_TitleLabel.Text = m_PreSearchFriendName == ""
            ? GetData(GeneralText.RecommendedPlayers)
            : string.Format(GetData(GeneralText.SearchResultFor), m_PreSearchFriendName);
        RefreshAddFriendList();
    }

    public void AddFriendRefreshEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var waited = (Clock.UtcNow - m_RecommandFriendClickTime).TotalSeconds;
        // A wait of exactly the limit is still refused. With a limit of 10 and 3.2 seconds waited,
        // 6.8 are left and the popup shows 7.
        if (waited <= m_dAddSec)
        {
            var left = ((int)m_dAddSec - waited).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            Tell(string.Format(GetData(GeneralText.RefreshWait), m_dAddSec, left));
            return;
        }

        m_RecommandFriendClickTime = Clock.UtcNow;
        m_PreSearchFriendName = "";
        var net = CNetManager.Instance;
        net.SendPacket(net.FriendProxy.FriendRecommendList, new _stFriendRecommendListReq(), typeof(_stFriendRecommendListAck));
    }

    public void SearchFriendEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var name = m_SearchInput.Value;
        // An empty name is let past this check: it equals the remembered name whenever that has
        // been cleared, and would otherwise be reported as a repeated search instead of a missing
        // name.
        if (name == m_PreSearchFriendName && name != "")
        {
            Tell(Receiving.TextOf(_enFriendErr.enFriendERR_SameSearchName));
            return;
        }

        if (name == "" || name == GetData(GeneralText.NamePrompt))
        {
            Tell(GetData(GeneralText.EnterAName));
            return;
        }

        // Remembered before the answer arrives, so a second click on the same name is refused
        // meanwhile and SetAddFriendData can put the name in the title.
        m_PreSearchFriendName = name;
        var net = CNetManager.Instance;
        net.SendPacket(net.FriendProxy.FriendSearch, new _stFriendSearchReq { kSearchCharName = name }, typeof(_stFriendSearchAck));
    }

    /// <summary>
    /// Switches the list by the control's name, then rebuilds it. A null or differently named
    /// control keeps the current selection and just rebuilds. The sound is left out during the
    /// first load, when OpenUI makes the call itself.
    /// </summary>
    public void RequestTapEvent(SceneObject? control)
    {
        if (m_isFirstLoad) SoundManager.Instance.PlayFX(enSoundFXUI.UI_OPEN);
        if (control != null && control.Name == ReceivedButtonName) Select(enWaitnRequestType.AcceptWait);
        else if (control != null && control.Name == SentButtonName) Select(enWaitnRequestType.MyRequest);
        RefreshWaitnRequestFriendList();

        void Select(enWaitnRequestType type)
        {
            m_enWaitnRequestType = type;
            m_TabOnObjects[0].SetShown(type == enWaitnRequestType.AcceptWait);
            m_TabOffObjects[0].SetShown(type != enWaitnRequestType.AcceptWait);
            m_TabOnObjects[1].SetShown(type == enWaitnRequestType.MyRequest);
            m_TabOffObjects[1].SetShown(type != enWaitnRequestType.MyRequest);
        }
    }

    public void RefreshWaitnRequestFriendList()
    {
        Clear(m_WaitnRequestFriendListItemList);
        // The label stays shown with blank text while there are rows; its message is written after
        // the build, and only for an empty list.
        m_LeftEmptyLabel.SetShown(true);
        m_LeftEmptyLabel.Text = "";
        var (list, type, empty) = m_enWaitnRequestType == enWaitnRequestType.AcceptWait
            ? (Account.RecvFriendInfo.vRecvFriends ?? [], enFriendRequestType.AcceptWait, GeneralText.NobodyAsked)
            : (Account.AddFriendInfo.vSendFriends ?? [], enFriendRequestType.MyRequest, GeneralText.NobodyAskedByYou);
        CalcFriendData(list, type);
        if (list.Count == 0) m_LeftEmptyLabel.Text = GetData(empty);
    }

    /// <summary>A search that found nobody answers a player numbered 0, who is no one to show.</summary>
    public void RefreshAddFriendList()
    {
        Clear(m_AddFriendListItemList);
        m_RightEmptyLabel.Text = "";
        var players = m_AddFriendData.vRecommendFriends.Where(player => player.kFriendCharNo != 0).ToList();
        CalcFriendData(players, enFriendRequestType.AddFriend);
        // Counted after the filter, so an answer holding nothing but number 0 brings up the
        // message as well.
        if (players.Count == 0) m_RightEmptyLabel.Text = GetData(GeneralText.NobodyToRecommend);
    }

    /// <summary>
    /// Counts come from the account's lists, not from the rows on screen, so the received and sent
    /// labels are both right whichever list is shown.
    /// </summary>
    public void RefreshWaitnRequestTap()
    {
        var received = string.Format(GetData(GeneralText.ReceivedRequests), (Account.RecvFriendInfo.vRecvFriends ?? []).Count,
            m_iMaxFriendDeleteCount);
        var sent = string.Format(GetData(GeneralText.SentRequests), (Account.AddFriendInfo.vSendFriends ?? []).Count,
            m_iMaxFriendSendCount);
        foreach (var label in m_WaitLabels) label.Text = received;
        foreach (var label in m_RequestLabels) label.Text = sent;
    }

    /// <summary>
    /// Appends a row for each player to the list that the type selects, and never clears it:
    /// callers empty it first, or the old rows would stay beside the new ones.
    /// </summary>
    public void CalcFriendData(List<CFriend> list, enFriendRequestType type)
    {
        var isOffer = type == enFriendRequestType.AddFriend;
        foreach (var (index, player) in list.Index())
        {
            var grid = isOffer ? m_RecommendGrid : m_RequestGrid;
            var name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var copy = UIResourceMgr.InstantiateGameObject(m_AddFriendBaseListItemObj, grid.Owner, SetTransformType.OriginValue, name);
            var row = copy != null ? copy.Get<AddFriendListItem>() : null;
            // A player whose copy or row component is missing is skipped, and the others are still
            // shown.
            if (row == null) continue;

            // SetUI reads the stored player, so it has to follow SetFriendData.
            row.OpenUI(type);
            row.SetFriendData(player);
            row.SetUI();
            if (isOffer)
            {
                row.FriendListEventHandler += AddFriendEventHandler;
                m_AddFriendListItemList.Add(row);
            }
            else
            {
                row.FriendListEventHandler += WaitnRequestEventHandler;
                m_WaitnRequestFriendListItemList.Add(row);
            }
        }

        m_RecommendGrid.Reposition();
        m_RequestGrid.Reposition();
        m_RecommendScrollView.ResetPosition();
        m_RequestScrollView.ResetPosition();
        RefreshWaitnRequestTap();
    }

    /// <summary>
    /// Runs when an offered player's request has been answered. It drops the row and, if the sent
    /// requests are on show, rebuilds them from the account.
    /// </summary>
    public void AddFriendEventHandler(enFriendListRecvType action, ulong charNo)
    {
        Remove(m_AddFriendListItemList, charNo);
        m_RecommendGrid.Reposition();
        // The last one asked leaves the list as empty as a search that found nobody.
        if (m_AddFriendListItemList.Count == 0) m_RightEmptyLabel.Text = GetData(GeneralText.NobodyToRecommend);
        BaseVoidEventHandler?.Invoke();
        RefreshWaitnRequestTap();
        if (m_enWaitnRequestType == enWaitnRequestType.MyRequest) RequestTapEvent(m_RequestButton);
    }

    public void WaitnRequestEventHandler(enFriendListRecvType action, ulong charNo)
    {
        // Listeners are told once for each row removed, so not at all when no row matches.
        foreach (var _ in Remove(m_WaitnRequestFriendListItemList, charNo)) BaseVoidEventHandler?.Invoke();
        RefreshWaitnRequestTap();
        // Passes the button of the current tab, because RequestTapEvent selects by name; the
        // selection stays and the rows are built anew.
        RequestTapEvent(m_enWaitnRequestType == enWaitnRequestType.AcceptWait ? m_WaitButton : m_RequestButton);
    }

    protected override void OnActivated()
    {
        PointerEvents.Of(m_RefreshButton).Click = AddFriendRefreshEvent;
        PointerEvents.Of(m_SearchButton).Click = SearchFriendEvent;
        PointerEvents.Of(m_WaitButton).Click = RequestTapEvent;
        PointerEvents.Of(m_RequestButton).Click = RequestTapEvent;
    }

    protected override void OnDeactivated()
    {
        PointerEvents.Of(m_RefreshButton).Click = null;
        PointerEvents.Of(m_SearchButton).Click = null;
    }

    protected override void OnFrame()
    {
        // Checked on each frame against the rows on screen, so the flag is cleared as long as the
        // request list shows none.
        if (m_WaitnRequestFriendListItemList.Count == 0) Account.otherNew.isFriendRequest = false;
    }

    private static void Clear(List<AddFriendListItem> rows)
    {
        foreach (var row in rows) row.Owner.Destroy();
        rows.Clear();
    }

    private static List<AddFriendListItem> Remove(List<AddFriendListItem> rows, ulong charNo)
    {
        // The matches are gathered in a list of their own, since removing from rows while looping
        // over it would throw. Each row with this number goes, and the result lets the caller act
        // once per row.
        var gone = rows.FindAll(row => row.m_FriendData.kFriendCharNo == charNo);
        foreach (var row in gone)
        {
            row.Owner.Destroy();
            rows.Remove(row);
        }

        return gone;
    }

    private static void Tell(string text) =>
        SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, GetData(GeneralText.AlertTitle), text);
}
