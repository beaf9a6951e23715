/*
 * Shows one player in a row and sends the friend action that fits it: ask, accept, refuse or
 * cancel. The owner calls OpenUI to pick the buttons, then SetFriendData, then SetUI, which draws
 * the stored player. A click goes to one of the event methods, which hand RecvData to the network
 * manager and send a packet; asking first passes local checks and a yes/no popup. RecvData then
 * reports the outcome and raises the row's event, on which the owning tab drops the row.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A player on the add-friend tab: a request received, a request sent, or someone to ask.</summary>
public sealed class AddFriendListItem : Component
{
    public static readonly PanelDeclaration<AddFriendListItem> Panel = new(BUNDLELIST.PREFABS_UI_FRIEND, nameof(AddFriendListItem));

    public PictureSprite m_HeadSprite;
    public TextLabel m_LevelLabel;
    public TextLabel m_NameLabel;
    public TextLabel m_LastLogonLabel;
    public TextLabel m_OnlineLabel;
    public SceneObject m_AcceptButton;
    public SceneObject m_RefuseButton;
    public SceneObject m_CancelButton;
    public SceneObject m_AddButton;
    public AtlasSprite? m_VipSprite;
    public TextLabel? m_VipLabel;

    [RunTime] public CFriend m_FriendData = new();
    [RunTime] public enFriendRequestType m_enFriendRequestType;

    /// <summary>
    /// Optional: RecvData skips it until SetDelegateMsgOK has set one.
    /// </summary>
    private Action<bool>? delegateMsgOK;

    public event SendEvent.FriendListEventHandler? FriendListEventHandler;

    private static CNetManager Net => CNetManager.Instance;

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>
    /// The type alone decides which buttons show: AcceptWait gives accept and refuse, MyRequest
    /// gives cancel, AddFriend gives add. All four get their handler whichever of them show, and it
    /// is assigned rather than added, so opening the row again doesn't make one click run twice.
    /// </summary>
    public void OpenUI(enFriendRequestType type)
    {
        m_enFriendRequestType = type;
        Owner.Active = true;
        m_OnlineLabel.Text = GetData(GeneralText.Online);
        m_AddButton.SetShown(type == enFriendRequestType.AddFriend);
        m_AcceptButton.SetShown(type == enFriendRequestType.AcceptWait);
        m_RefuseButton.SetShown(type == enFriendRequestType.AcceptWait);
        m_CancelButton.SetShown(type == enFriendRequestType.MyRequest);
        PointerEvents.Of(m_AcceptButton).Click = AcceptFriendEvent;
        PointerEvents.Of(m_RefuseButton).Click = RefuseFriendEvent;
        PointerEvents.Of(m_CancelButton).Click = CancleAddFriendEvent;
        PointerEvents.Of(m_AddButton).Click = AddFriendEvent;
    }

    public void CloseUI()
    {
        Owner.Active = false;
        PointerEvents.Of(m_AddButton).Click = null;
    }

    /// <summary>
    /// SetUI draws this player and the requests take their character number from it, so it has to
    /// be set before either.
    /// </summary>
    public void SetFriendData(CFriend friend) => m_FriendData = friend;

    /// <summary>Fills the row when the leader's creature is known; these rows never show the online label.</summary>
    public void SetUI()
    {
        if (!FriendTimes.Describe(m_FriendData, m_HeadSprite, m_LevelLabel, m_NameLabel, m_VipSprite, m_VipLabel)) return;

        m_OnlineLabel.SetShown(false);
        m_LastLogonLabel.SetShown(true);
        m_LastLogonLabel.Text = FriendTimes.LastSeen(m_FriendData);
    }

    public void SetDelegateMsgOK(Action<bool> callback) => delegateMsgOK = callback;

    /// <summary>Every check runs, and the last one that fails names the refusal.</summary>
    public void AddFriendEvent(SceneObject? source)
    {
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.UI_GETFRIEND);
        var target = m_FriendData.kFriendCharNo;
        // A list that the account doesn't hold counts as empty, so its check passes.
        var sent = Account.AddFriendInfo.vSendFriends ?? [];
        var refusal = 0;
        // Reaching the limit already refuses: with a limit of 30, 29 sent requests still allow one
        // more and 30 don't. The checks below overwrite this code, so for someone who is already a
        // friend the popup names the friendship, even when the sent list is full too.
        if (sent.Count >= (int)FixedConstants.Of(_enConstant.Friends_Send_Max)) refusal = (int)_enFriendErr.enFriendERR_MaxSendRequestList;
        if (target == Account.CharNo) refusal = (int)_enFriendErr.enFriendERR_NotAbleSendSelf;
        if ((Account.FriendInfo.vFriends ?? []).Exists(friend => friend.kFriendCharNo == target))
            refusal = (int)_enFriendErr.enFriendERR_ExistFriend;
        if (sent.Exists(request => request.kFriendCharNo == target)) refusal = (int)_enFriendErr.enFriendERR_ExistSendRequest;
        // In a received request the asker is kCharNo, while friends and sent requests are compared
        // by kFriendCharNo.
        if ((Account.RecvFriendInfo.vRecvFriends ?? []).Exists(request => request.kCharNo == target))
            refusal = (int)_enFriendErr.enFriendERR_ExistRecvRequest;

        var title = GetData(GeneralText.AlertTitle);
        if (refusal != 0)
        {
            SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, title, Receiving.TextOf(refusal));
            return;
        }

        var question = string.Format(GetData(GeneralText.SendRequestQuestion), m_FriendData.kCharName);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, title, question, OnAddFriendOK);
    }

    /// <summary>
    /// NO is the one answer that stops the request; any other sends it.
    /// </summary>
    public void OnAddFriendOK(enSystemMessageFlag answer)
    {
        if (answer == enSystemMessageFlag.NO) return;

        // Set before sending, so that RecvData is in place when the answer comes. The assignment
        // replaces the callback that an earlier request left there.
        Net.OnRewardRecvAchieve = RecvData;
        Net.SendPacket(Net.FriendProxy.FriendRequestSend, new _stFriendRequestSendReq { kRequestCharNo = m_FriendData.kFriendCharNo },
            typeof(_stFriendRequestSendAck));
    }

    public void AcceptFriendEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.OnRewardRecvAchieve = RecvData;
        // The player to answer is the one who asked, hence kCharNo; cancelling one's own request
        // names the player asked, by kFriendCharNo.
        var request = new _stFriendRequestRecAcceptReq { kRequestAcceptCharNo = m_FriendData.kCharNo };
        Net.SendPacket(Net.FriendProxy.FriendRequestRecAccept, request, typeof(_stFriendRequestRecAcceptAck));
    }

    public void RefuseFriendEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.OnRewardRecvAchieve = RecvData;
        var request = new _stFriendRequestRecCancelReq { kRequestCancelCharNo = m_FriendData.kCharNo };
        Net.SendPacket(Net.FriendProxy.FriendRequestRecCancel, request, typeof(_stFriendRequestRecCancelAck));
    }

    public void CancleAddFriendEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.OnRewardRecvAchieve = RecvData;
        var request = new _stFriendRequestSendCancelReq { kRequestCancelCharNo = m_FriendData.kFriendCharNo };
        Net.SendPacket(Net.FriendProxy.FriendRequestSendCancel, request, typeof(_stFriendRequestSendCancelAck));
    }

    /// <summary>
    /// The event comes last because the tab's handlers may destroy this row while it runs; a step
    /// added after it would work on a destroyed row.
    /// </summary>
    public void RecvData(bool isDone)
    {
        delegateMsgOK?.Invoke(isDone);
        FriendListEventHandler?.Invoke(enFriendListRecvType.None, m_FriendData.kFriendCharNo);
    }
}
