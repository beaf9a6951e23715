/*
 * Lays out the chat window: four tabs, a list of lines for each, an input bar and a hidden popup
 * for changing channel. The pieces go into the fields of one Chat_Main, which has to keep tab,
 * list and send button in step, since the layout sets only the starting state. That state is the
 * first list and the channel's send button showing, with the other lists and the guild's button
 * hidden.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The chat window, which the lobby and the battle share.</summary>
public sealed class ChatTemplate : IContentSource
{
    /// <summary>
    /// Runs parallel to TabIcons: ChatTab reads both with one index, so a new tab needs an entry in
    /// each. These name the objects and are not the words shown.
    /// </summary>
    private static readonly string[] TabNames = ["ChatAll", "ChatChannel", "ChatGuild", "ChatSystem"];
    private static readonly string[] TabIcons = ["chat", "megaphone", "guild", "bell"];

    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_CHAT, Chatting());

    /// <summary>
    /// The four lists lie on one another in a single 976 by 360 area. Their order there is all,
    /// normal, system, guild, while the tabs run all, normal, guild, system, so a tab's index must
    /// not be used as a child index. The input and the send buttons sit together in m_BottomBar and
    /// can be hidden as one.
    /// </summary>
    private static Template Chatting() => Window<Chat_Main>(Chat_Main.Window, chat => Screen(
        Shade(0.5f),
        Dialog(1040,
            Title(out chat.m_TitleLabel),
            CloseButton(out chat.m_CloseButton),
            Row(
                ChatTab(chat, 0, out chat.m_AllTab), ChatTab(chat, 1, out chat.m_NormalTab), ChatTab(chat, 2, out chat.m_GuildTab),
                ChatTab(chat, 3, out chat.m_SystemTab)).Left().Wide(),
            Stack(
                TextBox(out chat.m_AllList, followsEnd: true).Named("AllLines"),
                TextBox(out chat.m_NormalList, followsEnd: true).Named("ChannelLines").Hidden(),
                TextBox(out chat.m_SystemList, followsEnd: true).Named("SystemLines").Hidden(),
                TextBox(out chat.m_GuildList, followsEnd: true).Named("GuildLines").Hidden()).Size(976, 360),
            Row(
                TextField(out chat.m_Input, out chat.m_InputLabel, limit: 100).Named("ChatInput").Wide(),
                SendButtons(chat)).Size(976, 64).As(out chat.m_BottomBar)),
        ChannelPopup(chat)));

    /// <summary>
    /// The guild's tab has no channels, so its send button takes the room of the channel button and the other send button, and the
    /// input keeps its width on every tab.
    /// </summary>
    private static Piece SendButtons(Chat_Main chat) => Stack(
        Row(Button(out chat.m_ChannelButton, out chat.m_ChannelLabel, "globe").Named("ChannelMenu").Width(170),
            PrimaryButton(out chat.m_SendButton, out chat.m_SendLabel, "send").Named("Send").Width(170)),
        PrimaryButton(out chat.m_GuildSendButton, out chat.m_GuildSendLabel, "send").Named("GuildSend").Width(348).Hidden());

    /// <summary>
    /// Adds the tab's labels to the shared fields in the order of the calls, so the calls must run
    /// from 0 to 3 for index 2 to mean the guild in both. An index beyond the arrays throws.
    /// </summary>
    private static Piece ChatTab(Chat_Main chat, int index, out Common_Tab tab) =>
        Tab(out tab, TabIcons[index]).Named(TabNames[index]).Size(200, 52)
            .Child("OnLabel", label => label.Into(ref chat.m_TabOnLabels))
            .Child("OffLabel", label => label.Into(ref chat.m_TabOffLabels));

    /// <summary>
    /// Starts hidden inside the chat window. Its check button is named MoveChannel but is kept in
    /// m_CloseChannelButton, so look for that field when following what confirms the channel
    /// number.
    /// </summary>
    private static Piece ChannelPopup(Chat_Main chat) => Modal(Dialog(560,
        Label(out chat.m_CurrentChannelLabel, TextStyle.Accent),
        Paragraph(out chat.m_ChannelExplanation, lines: 2),
        TextField(out chat.m_ChannelInput, out chat.m_ChannelNumberLabel, limit: 10).Named("ChannelNumber"),
        ButtonOf("gold", Icon("check", 44)).Named("MoveChannel").As(out chat.m_CloseChannelButton)))
        .Named("ChannelPopup").Hidden().As(out chat.m_ChannelPopup);
}
