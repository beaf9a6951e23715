/*
 * Hosts the two friend tabs and keeps the new marks current. The window declaration runs Init,
 * which sorts the friends, creates both tabs, subscribes to their events and opens the list.
 * OnFriendTapEvent shows one tab and closes the other. CalcNewCheck writes flags to the shared
 * UserInfo, and OnFrame here and in the list tab turns them into visible marks, so a change in the
 * data shows once CalcNewCheck has run.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The friend window: the friend list with its daily hearts, and the tab where friends are found, asked and accepted.</summary>
public sealed class FriendWindow : UIWindow
{
    public static readonly WindowDeclaration Window =
        new WindowDeclaration<FriendWindow>(enUIType.FRIEND, BUNDLELIST.PREFABS_UI_FRIEND, "FriendWindow")
        {
            SetUp = (w, at) => w.Init(at.Type, at.Camera),
            MenuModels = false,
            Parts =
            [
                (BUNDLELIST.PREFABS_UI_FRIEND, "FriendListTap"), (BUNDLELIST.PREFABS_UI_FRIEND, "FriendListItem"),
                (BUNDLELIST.PREFABS_UI_FRIEND, "AddFriendTap"),
            ],
        };

    public TextLabel m_TitleLabel;
    public TextLabel[] m_TabOnLabels = [];
    public TextLabel[] m_TabOffLabels = [];
    /// <summary>
    /// In the tab arrays, index 0 is the friend list and index 1 is the tab for adding friends.
    /// Each array needs both entries, because Init, OnCreated and OnFriendTapEvent index them
    /// without a length check.
    /// </summary>
    public SceneObject[] m_TabButtons = [];
    public SceneObject[] m_TabOnObjects = [];
    public SceneObject[] m_TabOffObjects = [];
    public SceneObject m_CloseButton;
    public SceneObject m_HelpButton;
    public SceneObject m_HeartNewMark;
    public SceneObject m_AcceptNewMark;
    public SceneObject m_RequestNewMark;

    [RunTime] public enFrindTapType m_SelectedTab;

    private FriendListTapElement? friendList;
    private AddFriendTapElement? addFriend;
    private SimpleHelpTip? helpTip;

    private static UserInfo Account => UserInfo.Instance;

    public FriendListTapElement? FriendList => friendList;

    public AddFriendTapElement? AddFriend => addFriend;

    public void Init(enUIType type, SceneObject camera)
    {
        WindowType = type;
        // The sort below changes the account's own list in place, with the latest log-on first;
        // comparing other with one gives the descending order. The list tab then applies its own
        // order on top without changing that list.
        Set3DCamera(camera);
        (Account.FriendInfo.vFriends ?? []).Sort((one, other) =>
            other.kGameLastLogonTime.m_GameDateTime.CompareTo(one.kGameLastLogonTime.m_GameDateTime));
        m_TitleLabel.Text = GetData(GeneralText.FriendsTitle);
        int[] tabs = [GeneralText.FriendListTab, GeneralText.AddFriendTab];
        for (var i = 0; i < tabs.Length; i++) m_TabOnLabels[i].Text = m_TabOffLabels[i].Text = GetData(tabs[i]);

        if (friendList == null) friendList = FriendListTapElement.Panel.Make(Owner);
        if (addFriend == null) addFriend = AddFriendTapElement.Panel.Make(Owner);
        if (friendList != null)
        {
            // Subscribed before the tab is opened below. A tab that could not be made stays null,
            // and the rest of the window works without it.
            friendList.BaseVoidEventHandler += CalcNewCheck;
            friendList.Init(this);
        }

        if (addFriend != null) addFriend.BaseVoidEventHandler += CalcNewCheck;
        OnFriendTapEvent(enFrindTapType.FriendList);
        CalcNewCheck();
    }

    /// <summary>
    /// A value other than FriendList selects the tab for adding friends. Opening the list also
    /// rebuilds its rows, so returning to it picks up changes in the account's friends.
    /// </summary>
    public void OnFriendTapEvent(enFrindTapType tab)
    {
        m_SelectedTab = tab;
        var isList = tab == enFrindTapType.FriendList;
        m_TabOnObjects[0].SetShown(isList);
        m_TabOnObjects[1].SetShown(!isList);
        m_TabOffObjects[0].SetShown(!isList);
        m_TabOffObjects[1].SetShown(isList);
        if (isList)
        {
            if (addFriend != null) addFriend.CloseUI();
            if (friendList != null) friendList.OpenUI();
        }
        else
        {
            if (friendList != null) friendList.CloseUI();
            if (addFriend != null) addFriend.OpenUI();
        }
    }

    public void OnFriendList(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        OnFriendTapEvent(enFrindTapType.FriendList);
    }

    public void OnFriendAdd(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_OPEN);
        OnFriendTapEvent(enFrindTapType.AddFriend);
    }

    public void OnHelpTooltip(SceneObject source, bool pressed)
    {
        // The tip is made on first use and kept. The handler gets both press and release: pressing
        // fills and opens the tip, releasing closes it.
        if (helpTip == null) helpTip = SimpleHelpTip.Panel.Make(m_HelpButton);
        if (helpTip == null) return;

        if (!pressed)
        {
            helpTip.CloseUI();
            return;
        }

        helpTip.Init(GetHelp(SocialHelp.Friends));
        helpTip.OpenUI();
    }

    public void SetAddFriendData(_stFriendRecommendListAck answer)
    {
        if (addFriend != null) addFriend.SetAddFriendData(answer);
    }

    /// <summary>
    /// Recomputes both flags from the account's lists instead of adjusting them, so it can be
    /// called after any change. A missing list counts as empty and clears its flag. The flag for
    /// accepted friends is not computed here.
    /// </summary>
    public void CalcNewCheck()
    {
        Account.rewardNew.isFriendHeartNew = (Account.FriendInfo.vFriends ?? []).Exists(FriendTimes.IsHeartWaiting);
        Account.otherNew.isFriendRequest = (Account.RecvFriendInfo.vRecvFriends ?? []).Count > 0;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_TabButtons[0]).Click = OnFriendList;
        PointerEvents.Of(m_TabButtons[1]).Click = OnFriendAdd;
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnActivated()
    {
        var tutorial = GameSceneManager.Instance.TutorialManager;
        // During this tutorial step, the off image of the second tab is registered as the button;
        // it is the one visible while the list tab is selected, as Init leaves it.
        if (!Tutorial.IsCompletedTutorial && tutorial.CurrentTutorialLevel == _enTutorialLevel.Tutorial_16)
            tutorial.RegisterButtonEvent(enTutorialButtonEvent.AddFriendBtn, m_TabOffObjects[1], OnFriendAdd);
        var manager = UIControlManager.instance;
        if (manager != null) manager.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Assets);
    }

    protected override void OnFrame()
    {
        m_HeartNewMark.SetShown(Account.rewardNew.isFriendHeartNew);
        m_AcceptNewMark.SetShown(Account.otherNew.isFriendAccept);
        m_RequestNewMark.SetShown(Account.otherNew.isFriendRequest);
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_TabButtons[0]).Click = null;
        PointerEvents.Of(m_TabButtons[1]).Click = null;
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_HelpButton).Press = null;
        // Left until the window goes, so rows rebuilt while it is open can still ask otherNew
        // which friends were accepted.
        Account.otherNew.ClearFriendAccept();
    }
}
