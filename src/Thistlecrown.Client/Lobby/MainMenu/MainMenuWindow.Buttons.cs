/*
 * Ties the lobby's buttons to their handlers through one table, from which clicks, captions and
 * starting states are set in separate passes. A typical handler first asks its button whether it
 * refuses the press, then plays the click and removes the lobby through Leave, and last shows a
 * window or sends a request. Where a request is sent, the shown handlers don't wait for the
 * answer; dispatch and the growth package instead register a callback on a stub before sending,
 * and go on from there. The pop-up and the growth page are made on demand and kept in fields for
 * later presses.
 */
using static Thistlecrown.Client.StringTableManager;
using QuestCategory = Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;

namespace Thistlecrown.Client;

// The lobby's buttons and where they lead. Most remove the lobby, which the window manager builds anew on the way back.
public sealed partial class MainMenuWindow
{
    public MenuButton m_ButtonTeam;
    public MenuButton m_ButtonFriend;
    public MenuButton m_ButtonAchieve;
    public MenuButton m_ButtonQuest;
    public MenuButton m_ButtonUserEvent;
    public MenuButton m_ButtonBook;
    public MenuButton m_ButtonShop;
    public MenuButton m_ButtonDungeon;
    public MenuButton m_ButtonAdventure;
    public MenuButton m_ButtonFriendRaid;
    public MenuButton m_ButtonGuild;
    public MenuButton m_ButtonDispatch;
    public MenuButton m_ButtonSpecialGoods;
    public MenuButton _buttonQuestEvent;
    public MenuButton m_ButtonGrowthPackage;

    /// <summary>Opens the achievements of the device's game services.</summary>
    public MenuButton m_ButtonServiceAchievements;

    public MenuButton? m_ButtonVIP;

    /// <summary>The subscriptions' pop-up, made on the first press of its button.</summary>
    private SpecialCashShopConfirmElement? _SpecialGoods;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// The array is built anew at each read from the button fields, so these must be assigned
    /// before BindButtons, SetString or InitButtons runs. A button added here gets its handler,
    /// caption and starting state together; one left out, such as m_ButtonServiceAchievements, must
    /// be set up by hand.
    /// </summary>
    private (MenuButton Button, int CaptionText, Action<SceneObject?> Handler)[] LobbyButtons =>
    [
        (m_ButtonTeam, GeneralText.TeamButton, OnShowEditWindow),
        (m_ButtonFriend, GeneralText.Friends, OnShowFriendWindow),
        (m_ButtonAchieve, GeneralText.Feats, OnShowAchieveWindow),
        (m_ButtonQuest, GeneralText.Quests, OnShowQuestWindow),
        (_buttonQuestEvent, GeneralText.Festival, OnShowEventQuestWindow),
        (m_ButtonBook, GeneralText.BookButton, OnShowBookWindow),
        (m_ButtonShop, GeneralText.ShopButton, OnShowCashShopWindow),
        (m_ButtonDungeon, GeneralText.Dungeon, OnShowDungeonWindow),
        (m_ButtonAdventure, GeneralText.Adventure, OnShowAdventureWindow),
        (m_ButtonFriendRaid, GeneralText.Raid, OnShowFriendRaidWindow),
        (m_ButtonGuild, GeneralText.Guild, OnShowGuild),
        (m_ButtonDispatch, GeneralText.Dispatch, OnShowDispatchWindow),
        (m_ButtonUserEvent, GeneralText.Events, OnShowEventList),
        (m_ButtonSpecialGoods, GeneralText.Specials, OnShowSpecialGoods),
        (m_ButtonGrowthPackage, GeneralText.Growth, OnShowGrowthPackage),
    ];

    /// <summary>An event that was checked already today still shows its window.</summary>
    public static bool IsEventSuccessCheck(int kResult) => kResult is 0 or (int)_enEventErr.eEventERR_PreCheckEvent;

    /// <summary>
    /// Asks no button for a refusal, so a caller from outside gets the world map whatever the state
    /// of m_ButtonAdventure.
    /// </summary>
    public void OnShowAdventureWindow(SceneObject? source)
    {
        Leave(source);
        Manager.ShowWindow(enUIType.WORLDMAP);
    }

    private void BindButtons()
    {
        // Click is assigned, not added to, so binding twice doesn't make a handler run twice, but
        // it does replace a handler set elsewhere.
        foreach (var (button, _, handler) in LobbyButtons) PointerEvents.Of(button).Click = handler;
        foreach (var target in m_CretureCollList) PointerEvents.Of(target).Click = OnCreatureClick;
        PointerEvents.Of(m_AchievementNoticeButton).Click = OnToggleNotice;
        PointerEvents.Of(m_AchievementNoticeRewardButton).Click = OnViewNotice;
        PointerEvents.Of(m_EventGroupButton).Click = OnToggleEventGroup;

        m_ButtonServiceAchievements.state = ButtonState.On;
        PointerEvents.Of(m_ButtonServiceAchievements).Click = _ => ExternalLoginManager.Instance.ShowGoogleAchievement();
    }

    private void SetString()
    {
        foreach (var (button, caption, _) in LobbyButtons) button.SetLabel(GetData(caption));
        m_AchievementNoticeRewardButton.SetLabel(GetData(GeneralText.Claim));
    }

    /// <summary>
    /// Overwrites the state of each button in the table, so a lock has to be applied after this
    /// call or it is lost.
    /// </summary>
    private void InitButtons()
    {
        foreach (var (button, _, _) in LobbyButtons) button.state = ButtonState.On;
    }

    private void OnShowEditWindow(SceneObject? source)
    {
        if (m_ButtonTeam.Refuses()) return;

        Leave(source);
        Manager.ShowWindow(enUIType.EDIT_TEAM);
    }

    private void OnShowBookWindow(SceneObject? source)
    {
        if (m_ButtonBook.Refuses()) return;

        Leave(source);
        Manager.ShowWindow(enUIType.BOOK);
    }

    private void OnShowFriendWindow(SceneObject? source)
    {
        if (m_ButtonFriend.Refuses(GeneralText.FriendsLocked)) return;

        Leave(source);
        Net.SendPacket(Net.FriendProxy.FriendAllList, new _stFriendAllListReq(), typeof(_stFriendAllListAck));
    }

    private void OnShowAchieveWindow(SceneObject? source)
    {
        if (m_ButtonAchieve.Refuses()) return;

        Leave(source);
        Net.SendPacket(Net.AchieveProxy.Achievement_ListRequest, new _stAcv_ListReq(), typeof(_stAcv_ListAck));
    }

    private void OnShowQuestWindow(SceneObject? source)
    {
        if (!m_ButtonQuest.Refuses()) RequestQuests(source, QuestCategory.Acv_Category_daily);
    }

    private void OnShowEventQuestWindow(SceneObject? source)
    {
        if (!_buttonQuestEvent.Refuses(textId: 0)) RequestQuests(source, QuestCategory.Acv_Category_Event);
    }

    /// <summary>
    /// The category is stored in the account before the request goes out, because the request
    /// itself carries none. Both quest buttons send the same packet and differ only in this value.
    /// </summary>
    private static void RequestQuests(SceneObject? source, QuestCategory category)
    {
        Leave(source);
        Account.QuestCategory = category;
        Net.SendPacket(Net.QuestProxy.Quest_ListRequest, new _stQuestListReq(), typeof(_stQuestListAck));
    }

    /// <summary>
    /// Leave is not used here, since the lobby stays in place; the click is therefore played
    /// directly. The category is set before sending, so it is already there when the answer
    /// arrives.
    /// </summary>
    private void OnShowCashShopWindow(SceneObject? source)
    {
        if (m_ButtonShop.Refuses()) return;

        // The lobby only hides under the shop, and is not placed anew afterwards.
        UtilFunc.IsCharacterSorting = false;
        source.PlayClick(enSoundFXUI.UI_OPEN);
        Account.EnShopOpenCategory = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Special;
        Net.SendPacket(Net.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
    }

    private void OnShowDungeonWindow(SceneObject? source)
    {
        if (m_ButtonDungeon.Refuses()) return;

        source.PlayClick(enSoundFXUI.UI_OPEN);
        Manager.ShowWindow(enUIType.DUNGEON);
    }

    private void OnShowFriendRaidWindow(SceneObject? source)
    {
        if (m_ButtonFriendRaid.Refuses(GeneralText.RaidLocked)) return;

        Leave(source);
        Net.SendPacket(Net.FriendRaidProxy.FriendRaid_GetList, new _stFriendRaid_RaidListReq(), typeof(_stFriendRaid_RaidListAck));
    }

    private void OnShowGuild(SceneObject? source)
    {
        if (m_ButtonGuild.Refuses(GeneralText.GuildLocked)) return;

        // Must be set before Leave: removing the lobby also takes the guild page made ahead,
        // unless this flag tells that the lobby goes for the guild.
        leavesForGuild = true;
        Leave(source);
        Net.SendPacket(Net.GuildProxy.GuildRecommendList, new _stGuildRecommendListReq(), typeof(_stGuildRecommendListAck));
    }

    /// <summary>
    /// The lobby stays up while the request is under way and is removed only in OpenDispatchWindow,
    /// so without an answer the player still has the lobby. The callback is registered before
    /// sending, so that the answer finds it.
    /// </summary>
    private void OnShowDispatchWindow(SceneObject? source)
    {
        if (m_ButtonDispatch.Refuses(GeneralText.DispatchLocked)) return;

        source.PlayClick(enSoundFXUI.UI_OPEN);
        Net.DispatchStub.OnOpenDispatchWindow = OpenDispatchWindow;
        Net.SendPacket(Net.DispatchProxy.DispatchInfo, new _stDispatchInfoReq(), typeof(_stDispatchInfoAck));
    }

    /// <summary>
    /// Static, so it needs nothing from the lobby that asked. The answer may come after the window
    /// manager is gone, hence the null test; otherwise the lobby makes way first and the answer is
    /// handed to the new window.
    /// </summary>
    private static void OpenDispatchWindow(_stDispatchInfoAck answer)
    {
        if (Manager == null) return;

        Manager.RemoveWindow(enUIType.MAINMENU);
        Manager.ShowWindow(enUIType.DISPATCHWINDOW, answer);
    }

    /// <summary>
    /// The click sounds even when the button is off, as the state is tested after it.
    /// </summary>
    private void OnShowEventList(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_ButtonUserEvent.state == ButtonState.Off) return;

        UserEventManager.intance.UserEventMenu();
    }

    private void OnShowSpecialGoods(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        // The order matters: without the subscriptions' answer the press ends here, before the
        // button is asked, so Refuses doesn't run.
        if (Account.MonthlyDiaEventAck == null || m_ButtonSpecialGoods.Refuses()) return;

        // A failed Create leaves the field null, so this press opens nothing and the next one
        // tries again.
        if (_SpecialGoods == null) _SpecialGoods = SpecialCashShopConfirmElement.Create(Owner);
        if (_SpecialGoods != null) _SpecialGoods.OpenSpecial();
    }

    private void OnShowGrowthPackage(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        if (Account.MonthlyDiaEventAck == null) return;

        Net.EventStub.OnGrowthPackageEvent = OnRecvGrowthEvent;
        Net.SendPacket(Net.EventProxy.GrowthPackageEvent, new _stGrowthPackageEventReq(), typeof(_stGrowthPackageEventAck));
    }

    /// <summary>
    /// Runs when the server answers, not at the press. An answer saying that the event was already
    /// checked passes too. The page is made, initialised and registered with the window manager
    /// once; later answers skip to OpenUI with fresh data. If Make yields null the field stays
    /// null, and the next answer tries again.
    /// </summary>
    private void OnRecvGrowthEvent(_stGrowthPackageEventAck answer)
    {
        if (!IsEventSuccessCheck((int)answer.kResult)) return;

        if (_PackageGrowthEventUI == null)
        {
            _PackageGrowthEventUI = PackageGrowthEventUI.Panel.Make(Manager.m_pAnchorTrans);
            if (_PackageGrowthEventUI == null) return;

            _PackageGrowthEventUI.Init();
            Manager.AddWindow(enUIType.PACKAGEGROWTHEVENT, _PackageGrowthEventUI);
        }

        _PackageGrowthEventUI.OpenUI(answer, enUIType.PACKAGEGROWTHEVENT, null, IsForceOpen: true);
    }

    private PackageGrowthEventUI? _PackageGrowthEventUI;

    /// <summary>
    /// What the handlers do after this call goes through the static Net, Manager and Account, not
    /// the lobby's own fields, since the lobby has just been removed. Keep to that when adding
    /// steps, and read or set instance state before it.
    /// </summary>
    private static void Leave(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        Manager.RemoveWindow(enUIType.MAINMENU);
    }
}
