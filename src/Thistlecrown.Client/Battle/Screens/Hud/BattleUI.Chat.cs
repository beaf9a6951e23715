using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The chat button and the ticker beside it.
public sealed partial class BattleUI
{
    public PushButton chatButton;
    public TextLabel cahtOneLineLabel;
    public SceneObject chatOneLineParentObj;

    /// <summary>The battle's own chat, made on the first press of the chat button.</summary>
    private Chat_Main? chatWindow;

    public void OnCloseChatOneLine(SceneObject source)
    {
        PlayClick();
        HideTicker();
    }

    protected override void OnActivated()
    {
        GameSceneManager.Instance.OnSystemChat += OnRecvSystemChat;
        GameSceneManager.Instance.OnGetItemChat += OnRecvGetItemChat;
    }

    protected override void OnDeactivated()
    {
        GameSceneManager.Instance.OnSystemChat -= OnRecvSystemChat;
        GameSceneManager.Instance.OnGetItemChat -= OnRecvGetItemChat;
    }

    private void OnChatEventButton(SceneObject source)
    {
        PlayClick();
        if (IsTutorialBattle)
        {
            RefuseInTutorial();
            return;
        }

        if (chatWindow == null)
        {
            chatWindow = Chat_Main.Panel.Make(Anchor);
            if (chatWindow == null) return;

            chatWindow.Owner.LocalRotation = Quaternion.Identity;
            var camera = m_pInGameScene != null ? m_pInGameScene.Main3DCamera.Owner : chatWindow.Owner;
            chatWindow.Init(enUIType.CHAT, camera);
        }

        chatWindow.OpenUI();
    }

    private void OnRecvSystemChat(string user, string message)
    {
        cahtOneLineLabel.Text = string.Format(GetData(GeneralText.SystemLine), message);
        ShowTicker();
    }

    /// <summary>An item line is the content, grade and name, split at commas; any other message shows nothing, rather than the last line
    /// again.</summary>
    private void OnRecvGetItemChat(string user, string message)
    {
        if (message.Split(',') is not [var first, var second, var third]) return;
        cahtOneLineLabel.Text = string.Format(GetData(GeneralText.GotItemLine), GameSceneManager.Escape(user), first, second, third);
        ShowTicker();
    }

    private void ShowTicker()
    {
        chatOneLineParentObj.Active = true;
        CancelDelayed(HideTicker);
        After(GameRule.RetainChatOneLineTime, HideTicker);
    }

    private void HideTicker() => chatOneLineParentObj.Active = false;
}
