/*
 * Builds and maintains the rows of the friend list tab. RefreshFriendList sorts the account's
 * friends, replaces the rows and updates the count; opening the tab and changing the sort order
 * both go through it. Row events arrive in FriendEventHandler, which drops a removed friend's row
 * and passes the news on through BaseVoidEventHandler. The two buttons for all friends send a
 * single request each, and their replies switch off the matching button on the rows and have the
 * window recalculate its new marks. Init must supply the window before those replies can do so.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The friend list tab: the friends, most recently seen first or last, with hearts to send and collect for all at once.</summary>
public sealed class FriendListTapElement : Component
{
    public static readonly PanelDeclaration<FriendListTapElement> Panel = new(BUNDLELIST.PREFABS_UI_FRIEND, "FriendListTap");

    public TextLabel m_FriendCountLabel;
    public SceneObject m_SortButton;
    public TextLabel m_SortLabel;
    public SceneObject m_SortUpArrow;
    public SceneObject m_SortDownArrow;
    public SceneObject m_RecvAllButton;
    public TextLabel m_RecvAllLabel;
    public SceneObject m_SendAllButton;
    public TextLabel m_SendAllLabel;
    public ScrollView m_ScrollView;
    public GridLayout m_Grid;
    public TextLabel m_NoFriendsLabel;
    public SceneObject m_RecvAllNewMark;

    /// <summary>
    /// True sorts by friend state and then by last log-on, both descending. False sorts by last
    /// log-on first, ascending, with the state breaking ties.
    /// </summary>
    [RunTime] public bool m_isDesSort = true;
    /// <summary>
    /// Filled by RefreshFriendList before it calls ShowCount, which prints it as the upper limit.
    /// </summary>
    [RunTime] public int m_iMaxFriend;

    private readonly List<FriendListItem> rows = [];
    private FriendWindow? window;

    public event SendEvent.BaseVoidEventHandler? BaseVoidEventHandler;

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>
    /// Read afresh from the account at each use. When the account has no list, the result is a new
    /// empty one, so anything added to it would be lost.
    /// </summary>
    private static List<CFriend> Friends => Account.FriendInfo.vFriends ?? [];

    public IReadOnlyList<FriendListItem> Rows => rows;

    public void Init(FriendWindow owner)
    {
        window = owner;
        SetString();
    }

    public void SetString()
    {
        m_SortLabel.Text = GetData(GeneralText.SortFriends);
        m_RecvAllLabel.Text = GetData(GeneralText.CollectAll);
        m_SendAllLabel.Text = GetData(GeneralText.SendAllHearts);
        m_NoFriendsLabel.Text = GetData(GeneralText.NoFriendsYet);
    }

    public void OpenUI()
    {
        Owner.Active = true;
        RefreshFriendList();
    }

    public void CloseUI() => Owner.Active = false;

    public void RefreshFriendList()
    {
        // Stable sorts: equal keys keep their order.
        var ordered = m_isDesSort
            ? Friends.OrderByDescending(friend => friend.kFriendState).ThenByDescending(friend => friend.kGameLastLogonTime.m_GameDateTime)
            : Friends.OrderBy(friend => friend.kGameLastLogonTime.m_GameDateTime).ThenBy(friend => friend.kFriendState);
        foreach (var row in rows) row.Owner.Destroy();
        rows.Clear();

        // The sort is deferred and runs here, when the loop starts to read it.
        foreach (var (index, friend) in ordered.Index())
        {
            var row = FriendListItem.Panel.Make(m_Grid.Owner);
            // A friend whose row cannot be made is skipped, so the row names can have gaps and the
            // count below follows the rows built, not the friends known.
            if (row == null) continue;

            row.Owner.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // OpenUI comes first because it prepares texts and handlers; SetFriendData then sets
            // the states that depend on the friend.
            row.OpenUI();
            row.FriendListEventHandler += FriendEventHandler;
            row.SetFriendData(friend);
            rows.Add(row);
        }

        m_NoFriendsLabel.SetShown(rows.Count == 0);
        m_iMaxFriend = (int)FixedConstants.Of(_enConstant.Friends_Max);
        ShowCount();
        m_Grid.Reposition();
        m_ScrollView.ResetPosition();
    }

    public void FriendListSortEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_isDesSort = !m_isDesSort;
        m_SortUpArrow.SetShown(m_isDesSort);
        m_SortDownArrow.SetShown(!m_isDesSort);
        RefreshFriendList();
    }

    public void AllSendEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var today = TimeManager.Instance.GetServerTime().Date;
        // Saves a request that could send nothing. One friend last sent a heart on an earlier UTC
        // date is enough: yesterday at 23:59 counts, today at 00:01 does not.
        if (!Friends.Exists(friend => friend.kHeartSendTime.GetDateTime().Date < today))
        {
            Tell(GeneralText.NoHeartsToSend);
            return;
        }

        var net = CNetManager.Instance;
        net.FriendStub.OnFriendAllHeartSendEvent = RecvAllSendData;
        net.SendPacket(net.FriendProxy.FriendAllHeartSend, new _stFriendAllHeartSendReq(), typeof(_stFriendAllHeartSendAck));
    }

    public void AllRecvEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (!Friends.Exists(FriendTimes.IsHeartWaiting))
        {
            Tell(GeneralText.NoHeartsWaiting);
            return;
        }

        var net = CNetManager.Instance;
        net.FriendStub.OnFriendAllHeartRecvEvent = RecvAllRecvData;
        net.SendPacket(net.FriendProxy.FriendAllHeartRecv, new _stFriendAllHeartRecvReq(), typeof(_stFriendAllHeartRecvAck));
    }

    /// <summary>
    /// Heart actions leave the rows alone and just raise the event below, which makes the window
    /// recalculate its marks. A removal takes the row out without a rebuild, so sort order and
    /// scroll position stay.
    /// </summary>
    public void FriendEventHandler(enFriendListRecvType action, ulong charNo)
    {
        if (action == enFriendListRecvType.CutFriend)
        {
            // ToList copies the matches first, because removing from rows while enumerating it
            // would throw.
            foreach (var row in rows.Where(row => row.m_FriendData.kFriendCharNo == charNo).ToList())
            {
                Tell(GeneralText.FriendRemoved, row.m_FriendData.kCharName, GeneralText.NoticeCaption);
                row.Owner.Destroy();
                rows.Remove(row);
            }

            ShowCount();
            m_Grid.Reposition();
        }

        BaseVoidEventHandler?.Invoke();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_SortButton).Click = FriendListSortEvent;
        PointerEvents.Of(m_SendAllButton).Click = AllSendEvent;
        PointerEvents.Of(m_RecvAllButton).Click = AllRecvEvent;
    }

    /// <summary>
    /// Follows the account flag each frame, so whoever changes the flag need not notify this tab.
    /// </summary>
    protected override void OnFrame() => m_RecvAllNewMark.SetShown(Account.rewardNew.isFriendHeartNew);

    /// <summary>
    /// The answer's content is not read; the rows shown are switched off together.
    /// </summary>
    private void RecvAllSendData(_stFriendAllHeartSendAck answer)
    {
        foreach (var row in rows) row.SetSendHeartButtonState(ButtonState.Off);
        if (window != null) window.CalcNewCheck();
    }

    private void RecvAllRecvData(_stFriendAllHeartRecvAck answer)
    {
        foreach (var row in rows) row.SetRecvHeartButtonState(ButtonState.Off);
        if (window != null) window.CalcNewCheck();
    }

    private void ShowCount() => m_FriendCountLabel.Text = $"{rows.Count} / {m_iMaxFriend}";

    /// <summary>
    /// The text is formatted even when no name is given; one without a placeholder ignores the
    /// extra argument.
    /// </summary>
    private static void Tell(int text, string name = "", int title = GeneralText.AlertTitle) =>
        SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, GetData(title), string.Format(GetData(text), name));
}
