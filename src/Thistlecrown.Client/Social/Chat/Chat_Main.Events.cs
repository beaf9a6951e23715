/*
 * Handles the chat window's clicks and turns received messages into lines. Each line is formatted
 * here and raised through OnChatAddMeessageEvent, which is bound to OnAddChatMessage while the
 * window is active and puts it in the list of all lines and in its own. Tab clicks end in
 * SelectTab, which switches tab faces, lists and bottom bar together. A channel move is only
 * requested here; nowChannel changes when OnSetChannel is called.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The chat window's buttons, tabs, channel pop-up and received lines.
public sealed partial class Chat_Main
{
    /// <summary>
    /// The time arrives as two-digit strings, so 9:05 reads [09:05] before the sender's name.
    /// </summary>
    private const string GuildTimeFormat = "[{0,2}:{1,2}] {2}";
    private const string GuildLineColour = "[88CCFF]{0}[-] ";

    public void OnSendNormalChat(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SendChatMessage(enChatEnum.Nomral);
    }

    public void OnSendGuildChat(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SendChatMessage(enChatEnum.Guild);
    }

    public void OnClickTab_ALL(SceneObject? source) => ClickTab(source, CLICKTAB.ALL);

    public void OnClickTab_Normal(SceneObject? source) => ClickTab(source, CLICKTAB.NORMAL);

    public void OnClickTab_System(SceneObject? source) => ClickTab(source, CLICKTAB.SYSTEM);

    public void OnClickTab_Guild(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (IsShownOn(CLICKTAB.GUILD)) return;

        // A key of 0 means no guild: the player gets a notice and the present tab stays. This
        // check is why the guild tab does not use ClickTab.
        if (UserInfo.Instance.GuildKey == 0)
        {
            var title = GetData(GeneralText.NoticeTitle);
            SystemPopupWindow.Instance.SetSystemPopup(enSystemPopupType.Ok, title, GetData(GeneralText.NotInAGuild));
            return;
        }

        SelectTab(CLICKTAB.GUILD);
    }

    public void OpenChannel(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_CurrentChannelLabel.Text = string.Format(GetData(GeneralText.CurrentChannel), nowChannel);
        m_ChannelPopup.SetShown(true);
        // The box starts with the current channel, so closing the pop-up unedited requests a move
        // to that same channel.
        m_ChannelInput.Value = nowChannel.ToString(CultureInfo.InvariantCulture);
    }

    public void OnCloseChannelPopup(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Closing is also what submits the number; text that is refused keeps the pop-up open.
        if (!MoveChannel()) return;

        m_ChannelPopup.SetShown(false);
    }

    public void OnCloseDlg(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        CloseUI();
    }

    public void OnRecvNormalChat(string sender, string text) =>
        OnChatAddMeessageEvent?.Invoke(enAddChat.Normal, string.Format(GetData(GeneralText.NormalLine), GameSceneManager.Escape(sender),
            GetFilterString(text)));

    public void OnRecvSystemChat(string sender, string message)
    {
        var line = string.Format(GetData(GeneralText.SystemLine), GameRule.ConvertSystemMeesage(message));
        OnChatAddMeessageEvent?.Invoke(enAddChat.System, line);
    }

    public void OnRecvGetItemChat(string sender, string text)
    {
        // Exactly three parts are needed: "a,b,c" passes, while "a,b" or a name with a comma in it
        // drops the line.
        if (text.Split(',') is not [var content, var grade, var name]) return;

        var line = string.Format(GetData(GeneralText.GotItemLine), GameSceneManager.Escape(sender), content, grade, name);
        OnChatAddMeessageEvent?.Invoke(enAddChat.System, line);
    }

    public void OnRecvGuildChat(string sender, string text, DateTime time)
    {
        var who = string.Format(CultureInfo.InvariantCulture, GuildTimeFormat, time.Hour.ToString("D2", CultureInfo.InvariantCulture),
            time.Minute.ToString("D2", CultureInfo.InvariantCulture), GameSceneManager.Escape(sender));
        // The colour goes on last, around text whose sender and message are already escaped, so
        // the marks added here survive.
        var line = string.Format(GuildLineColour, string.Format(GetData(GeneralText.GuildLine), who, GetFilterString(text)));
        OnChatAddMeessageEvent?.Invoke(enAddChat.Guild, line);
    }

    public void OnSetChannel(uint channel)
    {
        // Stored as well as shown, because OpenChannel reads it for its label and input.
        nowChannel = channel;
        m_ChannelLabel.Text = string.Format(GetData(GeneralText.ChannelButton), channel);
        var line = GetData(GeneralText.ChatSystemLine) + string.Format(GetData(GeneralText.MovedToChannel), channel);
        OnChatAddMeessageEvent?.Invoke(enAddChat.System, line);
    }

    /// <summary>True when the pop-up may go, with nothing to send or a channel sent; false keeps it on a number that won't parse.</summary>
    private bool MoveChannel()
    {
        var text = m_ChannelInput.Value;
        if (m_ChannelNumberLabel == null || text == "") return true;
        // Takes digits only: " 12 " is trimmed to 12, while "-1", "1,000" and 4294967296, one
        // above the largest uint, are refused.
        if (!uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var channel)) return false;

        CNetManager.Instance.ChatProxy.ChatChannelMove(new _stChatChannelMove { kChatChannelKey = channel });
        return true;
    }

    private void ClickTab(SceneObject? source, CLICKTAB tab)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (!IsShownOn(tab)) SelectTab(tab);
    }

    /// <summary>A tab is on only while its face shows in the open window, so the choice made while opening always switches.</summary>
    private bool IsShownOn(CLICKTAB tab) => IsOpen && Owner.ActiveInTree && TabOf(tab).isOn();

    private void SelectTab(CLICKTAB tab)
    {
        // Visits every tab, so that exactly one face and one list are left on.
        foreach (var each in Enum.GetValues<CLICKTAB>())
        {
            TabOf(each).SetOnoff(each == tab);
            ListOf(each).Owner.Active = each == tab;
        }

        if (tab == CLICKTAB.SYSTEM) m_BottomBar.SetShown(false);
        else
        {
            m_BottomBar.SetShown(true);
            m_SendButton.SetShown(tab != CLICKTAB.GUILD);
            m_ChannelButton.SetShown(tab != CLICKTAB.GUILD);
            // This button's visibility also decides where a line submitted from the input goes: to
            // the guild if it is active, otherwise to normal chat.
            m_GuildSendButton.SetShown(tab == CLICKTAB.GUILD);
        }
    }
}
