using static Thistlecrown.Client.StringTableManager;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

/// <summary>The bar along the top of the menu scene: currencies, mail, chat, settings and the line of announcements.</summary>
public sealed partial class UpperMenuParts : Component
{
    public static readonly PanelDeclaration<UpperMenuParts> Panel = new(BUNDLELIST.PREFABS_UI_COMMON, nameof(UpperMenuParts));

    private const int TutorialListenerIndex = 0;
    private const _enTutorialLevel MailLesson = _enTutorialLevel.Tutorial_14;

    /// <summary>The parent of the options window.</summary>
    [RunTime] public SceneObject? m_PopupPanelObj;

    public SceneObject? _KeyPlusButton;
    public SceneObject? _PvPKeyPlusButton;
    public MenuButton goldPlusButton;
    public MenuButton diaPlusButton;
    public SceneObject m_ChatObj;
    public MenuButton m_MailOnOffButton;
    public TextLabel? m_MailLabel;
    public SceneObject? m_NewMailNoti;
    public SceneObject m_SettingObj;
    public TextLabel? m_SettingLabel;
    public SceneObject m_ChatOneLineParentObj;
    public TextLabel m_ChatOneLineLabel;

    private WidgetPanel? m_Panel;
    private int m_iOriginDepth;

    private UIMailBox? mailBox;

    /// <summary>The options window, once the settings button has been pressed.</summary>
    public MainMenuOptionUI? mainMenuOptionUI { get; private set; }

    /// <summary>Made on first use, closed, and kept for the scene; null only when its template is missing.</summary>
    public UIMailBox? MailBox
    {
        get
        {
            if (mailBox != null) return mailBox;

            mailBox = UIMailBox.Panel.Make(Owner);
            if (mailBox == null) return null;

            mailBox.Owner.LocalRotation = Quaternion.Identity;
            mailBox.Init();
            mailBox.CloseUI();
            return mailBox;
        }
    }

    private static UserInfo Account => UserInfo.Instance;

    private static GameSceneManager Game => GameSceneManager.Instance;

    public void Init()
    {
        OnCloseSystemChat();
        _PvPTicketMax = (ulong)FixedConstants.Of(_enConstant.PvP_Ticket_Max);
    }

    public void SetActive(bool aIsActive) => Owner.Active = aIsActive;

    public void SetMailNew(bool isActive) => m_NewMailNoti.SetShown(isActive);

    /// <summary>Undoes what a window did to the bar's depth.</summary>
    public void SetOriginDepth()
    {
        if (m_Panel != null) m_Panel.Depth = m_iOriginDepth;
    }

    /// <summary>Opens the shop on a category. A shop that is there already takes the category when it next opens.</summary>
    public bool ShowShop(SceneObject? go, ShopCategory enCategory)
    {
        if (Game.IsRepeatBattle || diaPlusButton.Refuses()) return false;

        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Account.EnShopOpenCategory = enCategory;
        if (MenuWindows.IsRegistered(enUIType.SHOP)) return true;

        CNetManager.Instance.SendPacket(CNetManager.Instance.ShopProxy.ShopOpen, new _stShopOpenReq(), typeof(_stShopOpenAck));
        return true;
    }

    /// <summary>The shortcut of pop-ups that lack diamonds. It leads nowhere else.</summary>
    public void GotoShop(ShopCategory category)
    {
        if (category == ShopCategory.Shop_Category_Diamonds) ShowShop(null, category);
    }

    public void OnRecvSystemChat(string user, string message) => Announce(string.Format(GetData(GeneralText.SystemLine), message));

    /// <summary>An item line is the content, grade and name, split at commas; any other message shows nothing, rather than the last line
    /// again.</summary>
    public void OnRecvGetItemChat(string user, string message)
    {
        if (message.Split(',') is [var content, var grade, var name])
            Announce(string.Format(GetData(GeneralText.GotItemLine), GameSceneManager.Escape(user), content, grade, name));
    }

    public void OnCloseSystemChat()
    {
        m_ChatOneLineParentObj.Active = false;
        m_ChatOneLineLabel.SetShown(false);
    }

    protected override void OnCreated()
    {
        if (_KeyPlusButton != null) PointerEvents.Of(_KeyPlusButton).Click = OnShowShopKey;
        PointerEvents.Of(goldPlusButton).Click = OnShowShopGold;
        PointerEvents.Of(diaPlusButton).Click = OnShowShopDia;
        PointerEvents.Of(m_ChatObj).Click = OpChat;
        PointerEvents.Of(m_MailOnOffButton).Click = OpenMailBox;
        PointerEvents.Of(m_SettingObj).Click = OnShowSetting;
        PointerEvents.Of(m_ChatOneLineParentObj).Click = OnCloseChatOneLine;
        BindHelpTips();
        InfoUpdate();

        m_Panel = Owner.Get<WidgetPanel>();
        if (m_Panel != null) m_iOriginDepth = m_Panel.Depth;
    }

    protected override void OnActivated()
    {
        InfoUpdate();
        InitButtons();
        SetTutorialButtons();
        SetTutorialButtonEvent();
        Game.OnSystemChat += OnRecvSystemChat;
        Game.OnGetItemChat += OnRecvGetItemChat;
    }

    protected override void OnDeactivated()
    {
        Game.OnSystemChat -= OnRecvSystemChat;
        Game.OnGetItemChat -= OnRecvGetItemChat;
    }

    protected override void OnFrame()
    {
        SetKeyCountLabel(Account.KeyCount);
        SetPvPKeyCountLabel(Account.DualTicketCount);
        SetMailNew(Account.rewardNew.isMailNew);
    }

    /// <summary>
    /// Makes the mail box ahead, closed, while the player looks on, so that the mail button's first press only asks for the page: what
    /// shows of it once opened, or nothing once it is made.
    /// </summary>
    public IEnumerable<SceneObject> MailBoxAhead()
    {
        if (mailBox != null) return [];

        var box = MailBox;
        return box != null ? [box.Owner] : [];
    }

    private void InitButtons() => goldPlusButton.state = diaPlusButton.state = m_MailOnOffButton.state = ButtonState.On;

    private void SetTutorialButtons()
    {
        if (Tutorial.IsCompletedTutorial || Account.IsClearStage(GameRule.ForceTutorialLastStage)) return;

        diaPlusButton.state = goldPlusButton.state = ButtonState.Off;
        if (Game.TutorialManager.IsClearTutorial(MailLesson)) return;

        m_MailOnOffButton.state = ButtonState.Off;
        SetMailNew(false);
    }

    private void SetTutorialButtonEvent()
    {
        if (!Tutorial.IsCompletedTutorial) Game.TutorialManager.SetRegisterButtonEvent(TutorialListenerIndex, OnRegisterButton);
    }

    /// <summary>The tutorial keeps its first listener across scenes, so this one must not belong to any one bar.</summary>
    private static void OnRegisterButton()
    {
        var bar = UIControlManager.instance != null ? UIControlManager.instance.UpperParts : null;
        if (bar != null)
            Game.TutorialManager.RegisterButtonEvent(enTutorialButtonEvent.MailBtn, bar.m_MailOnOffButton.Owner, bar.OpenMailBox);
    }

    private void OnShowShopKey(SceneObject? go) => ShowShop(go, ShopCategory.Shop_Category_Assets);

    private void OnShowShopGold(SceneObject? go) => ShowShop(go, ShopCategory.Shop_Category_Diamonds);

    private void OnShowShopDia(SceneObject? go) => ShowShop(go, ShopCategory.Shop_Category_Diamonds);

    private void OpChat(SceneObject? go)
    {
        if (Game.IsRepeatBattle) return;

        go.PlayClick(enSoundFXUI.UI_OPEN);
        UIControlManager.instance.ShowWindow(enUIType.CHAT);
    }

    private void OpenMailBox(SceneObject? go)
    {
        if (Game.IsRepeatBattle) return;

        if (Game.TutorialManager.CurrentTutorialLevel == MailLesson) m_MailOnOffButton.state = ButtonState.On;
        if (m_MailOnOffButton.Refuses()) return;

        go.PlayClick(enSoundFXUI.UI_OPEN);

        var box = MailBox;
        if (box != null) box.OpenUI();
    }

    private void OnShowSetting(SceneObject? go)
    {
        if (Game.IsRepeatBattle) return;

        go.PlayClick(enSoundFXUI.UI_OPEN);
        if (mainMenuOptionUI == null)
        {
            mainMenuOptionUI = MainMenuOptionUI.Panel.Make(m_PopupPanelObj);
        }

        if (mainMenuOptionUI != null) mainMenuOptionUI.OpenUI();
    }

    private void OnCloseChatOneLine(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        OnCloseSystemChat();
    }

    private void Announce(string line)
    {
        m_ChatOneLineParentObj.Active = true;
        m_ChatOneLineLabel.ShowText(line);
        After(GameRule.RetainChatOneLineTime, OnCloseSystemChat);
    }
}
