using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The add-line event of the chat window: the list that a line goes to, with the line.</summary>
public delegate void DelegateChatAddMessage(enAddChat kind, string text);

/// <summary>Where a chat line goes.</summary>
public enum enAddChat { All, System, Normal, Guild }

/// <summary>The chat window's tabs.</summary>
public enum CLICKTAB { ALL, NORMAL, GUILD, SYSTEM }

/// <summary>
/// The chat: four lists of lines, the line that the player types, and the channel pop-up. Lines that arrive while it is shown are
/// filtered and shown at once; those that arrived before come from the scene controller's histories when it opens.
/// </summary>
public sealed partial class Chat_Main : UIWindow
{
    public static readonly WindowDeclaration Window =
        new WindowDeclaration<Chat_Main>(enUIType.CHAT, BUNDLELIST.PREFABS_UI_CHAT, "Chatting")
        {
            Keeping = WindowKeeping.Aside,
            SetUp = (w, at) => w.Init(at.Type, at.Camera),
        };

    /// <summary>The same chat, which a battle makes under its own screen.</summary>
    public static readonly PanelDeclaration<Chat_Main> Panel = new(Window.Bundle, Window.Template) { Mode = SetTransformType.Default };

    public TextLabel m_TitleLabel;
    public TextLabel[] m_TabOnLabels = [];
    public TextLabel[] m_TabOffLabels = [];
    public TextLabel m_ChannelLabel;
    public TextLabel m_SendLabel;
    public TextList m_AllList;
    public TextList m_NormalList;
    public TextList m_SystemList;
    public TextList m_GuildList;
    public TextLabel m_InputLabel;
    public TextInput m_Input;
    public SceneObject m_BottomBar;
    public SceneObject m_ChannelPopup;
    public TextLabel m_ChannelExplanation;
    public TextLabel m_CurrentChannelLabel;
    public TextInput m_ChannelInput;
    public TextLabel m_ChannelNumberLabel;
    public Common_Tab m_AllTab;
    public Common_Tab m_NormalTab;
    public Common_Tab m_GuildTab;
    public Common_Tab m_SystemTab;
    public SceneObject m_SendButton;
    public SceneObject m_ChannelButton;
    public SceneObject m_CloseButton;
    public SceneObject m_CloseChannelButton;
    public SceneObject m_GuildSendButton;
    public TextLabel m_GuildSendLabel;

    private readonly TWordFilter wf = new();
    private uint nowChannel = 1;
    private string clean = "";
    private bool isFilterLoaded;
    private DelegateChatAddMessage? OnChatAddMeessageEvent;

    private static GameSceneManager Game => GameSceneManager.Instance;

    private IEnumerable<TextList> Lists => [m_AllList, m_NormalList, m_SystemList, m_GuildList];

    public void Init(enUIType type, SceneObject camera)
    {
        WindowType = type;
        Set3DCamera(camera);
        m_TitleLabel.Text = GetData(GeneralText.ChatTitle);
        m_ChannelLabel.Text = string.Format(GetData(GeneralText.ChannelButton), nowChannel);
        int[] tabs = [GeneralText.ChatAll, GeneralText.ChatNormal, GeneralText.Guild, GeneralText.ChatSystem];
        for (var i = 0; i < tabs.Length; i++) m_TabOnLabels[i].Text = m_TabOffLabels[i].Text = GetData(tabs[i]);
        m_SendLabel.Text = GetData(GeneralText.SendChat);
        m_ChannelExplanation.Text = GetData(GeneralText.ChannelExplanation);
        m_CurrentChannelLabel.Text = string.Format(GetData(GeneralText.CurrentChannel), nowChannel);
        m_GuildSendLabel.Text = GetData(GeneralText.SendHeart);
        m_ChannelButton.SetShown(true);
        m_GuildSendButton.SetShown(false);
    }

    public override void OpenUI()
    {
        if (IsOpen) return;

        LoadFilter();

        // The histories keep other players' words filtered and their brackets blanked, as the lines were shown when they arrived.
        Copy(Game.SystemChatMessage, m_SystemList);
        Copy(Game.NormalChatMessage, m_NormalList);
        Copy(Game.AllChatMessage, m_AllList);
        Copy(Game.GuildChatMessage, m_GuildList);
        OnClickTab_ALL(null);
        base.OpenUI();
    }

    public override void CloseUI()
    {
        if (m_ChannelPopup.Active)
        {
            m_ChannelPopup.SetShown(false);
            return;
        }

        foreach (var list in Lists) list.Clear();
        base.CloseUI();
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        CloseUI();
        return false;
    }

    /// <summary>Sends the typed line as it stands; the window shows it only when the server sends it back.</summary>
    public bool SendChatMessage(enChatEnum kind)
    {
        if (m_InputLabel == null || m_Input.Value == "") return false;

        var flood = NetWorkGameObjectBase.Instance;
        if (Game.chatState == enChatState.InputStopChatting)
        {
            var line = string.Format(GetData(GeneralText.ChatStopped), flood != null ? flood.chatFloodTime : 0);
            m_NormalList.Add(line);
            m_AllList.Add(line);
            return false;
        }

        var message = new _stChatMSG { sMessage = m_Input.Value };
        var proxy = CNetManager.Instance.ChatProxy;
        if (kind == enChatEnum.Guild) proxy.GuildChat(message);
        else proxy.NormalChat(message);

        m_Input.Value = "";
        if (flood != null) flood.StartChatting();
        return true;
    }

    /// <summary>Appends a line to the one list of a tab.</summary>
    public void AddChat(string text, CLICKTAB tab) => ListOf(tab).Add(text);

    public void OnAddChatMessage(enAddChat kind, string text)
    {
        if (kind == enAddChat.All) return;

        m_AllList.Add(text);
        (kind switch { enAddChat.System => m_SystemList, enAddChat.Normal => m_NormalList, _ => m_GuildList }).Add(text);
    }

    /// <summary>The received text through the word filter, with its brackets blanked so that it can bring no colour of its own.</summary>
    public string GetFilterString(string text)
    {
        clean = wf.cleanString(text);
        return GameSceneManager.Escape(clean);
    }

    protected override void OnCreated()
    {
        SelectTab(CLICKTAB.ALL);
        PointerEvents.Of(m_SendButton).Click = OnSendNormalChat;
        PointerEvents.Of(m_GuildSendButton).Click = OnSendGuildChat;
        PointerEvents.Of(m_ChannelButton).Click = OpenChannel;
        PointerEvents.Of(m_AllTab).Click = OnClickTab_ALL;
        PointerEvents.Of(m_NormalTab).Click = OnClickTab_Normal;
        PointerEvents.Of(m_GuildTab).Click = OnClickTab_Guild;
        PointerEvents.Of(m_SystemTab).Click = OnClickTab_System;
        PointerEvents.Of(m_CloseButton).Click = OnCloseDlg;
        PointerEvents.Of(m_CloseChannelButton).Click = OnCloseChannelPopup;
        m_Input.Submitted = () => SendChatMessage(m_GuildSendButton.Active ? enChatEnum.Guild : enChatEnum.Nomral);
    }

    protected override void OnActivated()
    {
        m_Input.Value = "";
        m_Input.Placeholder = GetData(GeneralText.ChatPrompt);
        Game.OnNormalChat += OnRecvNormalChat;
        Game.OnSystemChat += OnRecvSystemChat;
        Game.OnGetItemChat += OnRecvGetItemChat;
        Game.OnGuildChat += OnRecvGuildChat;
        Game.OnChangeSetChannel += OnSetChannel;
        OnChatAddMeessageEvent = OnAddChatMessage;
        m_ChannelPopup.SetShown(false);
    }

    protected override void OnDeactivated()
    {
        Game.OnNormalChat -= OnRecvNormalChat;
        Game.OnSystemChat -= OnRecvSystemChat;
        Game.OnGetItemChat -= OnRecvGetItemChat;
        Game.OnGuildChat -= OnRecvGuildChat;
        Game.OnChangeSetChannel -= OnSetChannel;
        OnChatAddMeessageEvent = null;
    }

    protected override void OnFirstFrame() => LoadFilter();

    /// <summary>The list of the account's language, once; without one, lines pass unfiltered.</summary>
    private void LoadFilter()
    {
        if (isFilterLoaded) return;

        isFilterLoaded = true;
        wf.setFinishedFunc(result => clean = result);
        ChatWordLists.Fill(wf, UserInfo.Instance.enLanguageType);
    }

    private static void Copy(FixedArray<string> history, TextList list)
    {
        for (var i = 0; i < history.Length; i++) list.Add(history[i]);
    }

    private TextList ListOf(CLICKTAB tab) => tab switch
    {
        CLICKTAB.NORMAL => m_NormalList,
        CLICKTAB.GUILD => m_GuildList,
        CLICKTAB.SYSTEM => m_SystemList,
        _ => m_AllList,
    };

    private Common_Tab TabOf(CLICKTAB tab) => tab switch
    {
        CLICKTAB.NORMAL => m_NormalTab,
        CLICKTAB.GUILD => m_GuildTab,
        CLICKTAB.SYSTEM => m_SystemTab,
        _ => m_AllTab,
    };
}
