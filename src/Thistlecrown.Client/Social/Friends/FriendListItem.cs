/*
 * Shows one friend as a row of the list and turns clicks on it into server requests. OpenUI writes
 * the fixed texts and click handlers, then SetFriendData fills the row and sets both heart buttons
 * from the rules in FriendTimes. A click on a heart button, or a confirmed removal, puts a reply
 * callback on the shared CNetManager and sends the packet. The matching Recv method then raises
 * FriendListEventHandler, through which FriendListTapElement updates its rows and the new marks.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One friend on the friend list: who, when last seen, the two heart buttons and removal.</summary>
public sealed class FriendListItem : Component
{
    public static readonly PanelDeclaration<FriendListItem> Panel = new(BUNDLELIST.PREFABS_UI_FRIEND, nameof(FriendListItem));

    public PictureSprite m_HeadSprite;
    public SceneObject m_FaceButton;
    public TextLabel m_LevelLabel;
    public TextLabel m_NameLabel;
    public TextLabel m_LastLogonLabel;
    public TextLabel m_OnlineLabel;
    public MenuButton m_RecvHeartButton;
    public MenuButton m_SendHeartButton;
    public SceneObject m_CutFriendButton;
    public AtlasSprite? m_VipSprite;
    public TextLabel? m_VipLabel;
    public SceneObject m_AcceptedMark;

    /// <summary>
    /// Starts as an empty friend, so a handler that reads it before SetFriendData meets an object
    /// and not null.
    /// </summary>
    [RunTime] public CFriend m_FriendData = new();
    [RunTime] public enFriendListRecvType m_PendingAction;

    private Action<bool>? delegateMsgOK;

    public event SendEvent.FriendListEventHandler? FriendListEventHandler;

    private static CNetManager Net => CNetManager.Instance;

    public void OpenUI()
    {
        Owner.Active = true;
        // The button keeps separate labels for its on and off states, so the same text goes to
        // both.
        m_RecvHeartButton.uiOnLabels.Write(GetData(GeneralText.CollectHeart));
        m_RecvHeartButton.uiOffLabels.Write(GetData(GeneralText.CollectHeart));
        m_SendHeartButton.uiOnLabels.Write(GetData(GeneralText.SendHeart));
        m_SendHeartButton.uiOffLabels.Write(GetData(GeneralText.SendHeart));
        m_OnlineLabel.Text = GetData(GeneralText.Online);
        PointerEvents.Of(m_RecvHeartButton).Click = RecvHeartEvent;
        PointerEvents.Of(m_SendHeartButton).Click = SendHeartEvent;
        PointerEvents.Of(m_CutFriendButton).Click = CutFriendEvent;
        PointerEvents.Of(m_FaceButton).Click = ShowProfile;
        m_PendingAction = enFriendListRecvType.None;
    }

    public void CloseUI()
    {
        Owner.Active = false;
        PointerEvents.Of(m_RecvHeartButton).Click = null;
        PointerEvents.Of(m_SendHeartButton).Click = null;
        PointerEvents.Of(m_CutFriendButton).Click = null;
    }

    public void SetFriendData(CFriend friend)
    {
        m_FriendData = friend;
        // The result is ignored: when the creature is unknown, the head sprite stays as it was
        // while the name and level are still written.
        FriendTimes.Describe(friend, m_HeadSprite, m_LevelLabel, m_NameLabel, m_VipSprite, m_VipLabel);
        var isOnline = friend.kFriendState == _enFriendState.eFriendState_OnLine;
        m_OnlineLabel.SetShown(isOnline);
        m_LastLogonLabel.SetShown(!isOnline);
        // Written even while the label is hidden for an online friend. An absence of 90 minutes
        // reads as 1 hour, and one of 20 seconds as 1 minute.
        m_LastLogonLabel.Text = FriendTimes.LastSeen(friend);
        // The button states double as permission, since the click handlers test them. A heart sent
        // at 23:50 UTC can be followed by another at 00:10, because CanSendHeart compares dates
        // and not elapsed hours.
        SetRecvHeartButtonState(FriendTimes.IsHeartWaiting(friend) ? ButtonState.On : ButtonState.Off);
        SetSendHeartButtonState(FriendTimes.CanSendHeart(friend) ? ButtonState.On : ButtonState.Off);
        m_AcceptedMark.SetShown(UserInfo.Instance.otherNew.IsFriendAccept(friend.kFriendCharNo));
    }

    public void SetRecvHeartButtonState(ButtonState state) => m_RecvHeartButton.state = state;

    public void SetSendHeartButtonState(ButtonState state) => m_SendHeartButton.state = state;

    public void SetDelegateMsgOK(Action<bool> callback) => delegateMsgOK = callback;

    public void RecvHeartEvent(SceneObject? source)
    {
        if (m_RecvHeartButton.state != ButtonState.On) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_PendingAction = enFriendListRecvType.RecvHeart;
        // Set before the packet goes out, so that the reply finds it. The slot is assigned and not
        // added to, so it holds the handler of the latest request.
        Net.OnRewardRecvAchieve = _ => RecvRecvData();
        Net.SendPacket(Net.FriendProxy.FriendHeartRecv, new _stFriendHeartRecvReq { kHeartSendCharNo = m_FriendData.kFriendCharNo },
            typeof(_stFriendHeartRecvAck));
    }

    public void SendHeartEvent(SceneObject? source)
    {
        if (m_SendHeartButton.state != ButtonState.On) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_PendingAction = enFriendListRecvType.SendHeart;
        Net.OnRewardRecvAchieve = _ => RecvSendData();
        Net.SendPacket(Net.FriendProxy.FriendHeartSend, new _stFriendHeartSendReq { kHeartRecvCharNo = m_FriendData.kFriendCharNo },
            typeof(_stFriendHeartSendAck));
    }

    public void CutFriendEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The text receives the friend's name as {0} and the removal limit as {1}. Nothing is sent
        // yet: the pop-up's answer goes to OnSendCutFriend.
        var text = string.Format(GetData(GeneralText.RemoveFriendQuestion), m_FriendData.kCharName,
            (int)FixedConstants.Of(_enConstant.Friends_Delete_Max));
        var title = GetData(GeneralText.NoticeCaption);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, title, text, OnSendCutFriend);
    }

    public void OnSendCutFriend(enSystemMessageFlag answer)
    {
        // NO is the one answer that stops here; another flag value goes on to the delete request.
        if (answer == enSystemMessageFlag.NO) return;

        m_PendingAction = enFriendListRecvType.CutFriend;
        Net.OnRewardRecvAchieve = _ => RecvCutData();
        Net.SendPacket(Net.FriendProxy.FriendDelete, new _stFriendDeleteReq { kDeleteCharNo = m_FriendData.kFriendCharNo },
            typeof(_stFriendDeleteAck));
    }

    public void RecvRecvData()
    {
        FriendListEventHandler?.Invoke(enFriendListRecvType.RecvHeart, m_FriendData.kFriendCharNo);
        SetRecvHeartButtonState(ButtonState.Off);
    }

    public void RecvSendData()
    {
        FriendListEventHandler?.Invoke(enFriendListRecvType.SendHeart, m_FriendData.kFriendCharNo);
        SetSendHeartButtonState(ButtonState.Off);
    }

    public void RecvCutData()
    {
        // The list tab destroys this row's Owner while the event runs, so afterwards just a plain
        // field is written.
        FriendListEventHandler?.Invoke(enFriendListRecvType.CutFriend, m_FriendData.kFriendCharNo);
        m_PendingAction = enFriendListRecvType.None;
    }

    /// <summary>The friend's face leads to the friend's profile, where the friend's team stands.</summary>
    private void ShowProfile(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The profile is asked for through the guild proxy by character number, and no reply
        // callback is set here.
        var request = new _stGuildUserTeamInfoReq { kDestCharNo = m_FriendData.kFriendCharNo };
        Net.SendPacket(Net.GuildProxy.GuildUserTeamInfo, request, typeof(_stGuildUserTeamInfoAck));
    }
}
