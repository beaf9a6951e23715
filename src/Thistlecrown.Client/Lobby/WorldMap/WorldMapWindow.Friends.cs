namespace Thistlecrown.Client;

// The friend support pop-up of the stage panel. Nothing opens it, since the battle start carries no friend.
public sealed partial class WorldMapWindow
{
    private readonly List<FriendItemElement> m_FriendItemList = [];
    private readonly List<FriendItemInfo> m_FriendItemInfoList = [];

    public void ShowGameStart()
    {
        var popup = Panel.m_PopupFriendElement;
        popup.Owner.Active = true;
        popup.m_SelectedFriend = -1;
        PointerEvents.Of(popup.m_CloseButton).Click = FriendWindowClose;
        PointerEvents.Of(popup.m_StartButton).Click = OnGameStartEvent;
    }

    public void FriendWindowClose(SceneObject? source)
    {
        var popup = Panel.m_PopupFriendElement;
        popup.Owner.Active = false;
        PointerEvents.Of(popup.m_CloseButton).Click = null;
        PointerEvents.Of(popup.m_StartButton).Click = null;
    }

    public void EnableFriendItemEvent()
    {
        foreach (var row in m_FriendItemList.Where(row => PointerEvents.Of(row).Click == null))
            PointerEvents.Of(row).Click = FriendListClick;
    }

    public void DisableFriendItemEvent()
    {
        foreach (var row in m_FriendItemList) PointerEvents.Of(row).Click = null;
    }

    /// <summary>A friend's creature can't be taken into battle, so choosing one changes nothing.</summary>
    public void FriendListClick(SceneObject source)
    {
    }
}
