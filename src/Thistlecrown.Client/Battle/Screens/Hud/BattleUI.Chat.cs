using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The chat button and the ticker beside it.
public sealed partial class BattleUI
{
    public PushButton chatButton;
    public TextLabel cahtOneLineLabel;
    public SceneObject chatOneLineParentObj;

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
        if (IsTutorialBattle) RefuseInTutorial();
        // TODO(social): else make chatWindow once ("Chatting" of PREFABS_UI_CHAT under Anchor, no rotation, Init(CHAT, the battle camera's object)) and open it.
    }

    private void OnRecvSystemChat(string user, string message)
    {
        cahtOneLineLabel.Text = string.Format(GetData(GeneralText.SystemLine), message);
        ShowTicker();
    }

    private void OnRecvGetItemChat(string user, string message)
    {
        if (message.Split(',') is [var first, var second, var third])
            cahtOneLineLabel.Text = string.Format(GetData(GeneralText.GotItemLine), user, first, second, third);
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
