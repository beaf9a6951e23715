/*
 * Builds the templates for a player's own guild: the window with its tabs, the page that fills it,
 * the management window, and the pop-ups for changing the emblem and handing the guild over.
 * Register puts them in the same bundle as GuildEntranceTemplates, from which the emblem, the join
 * tabs, the panel position and the member row size are taken. The member lists here have no row
 * template of their own and are sized for the one registered there. Buttons that depend on the
 * player's rank start hidden, and the component's code reveals those that apply.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The own guild: its window with the my-guild page, the management window with the emblem change, and the hand-over
/// list.</summary>
public sealed class MyGuildTemplates : IContentSource
{
    /// <summary>
    /// Taken over rather than repeated, so that the three lists below keep fitting the shared
    /// member row. Their width is MemberRow.X + 16 = 856.
    /// </summary>
    private static readonly Vector2 MemberRow = GuildEntranceTemplates.MemberRow;

    /// <summary>
    /// Buff() builds the same title and four lines that GuildPage() nests in its left column, both
    /// wired to the same fields. A change in the number of lines has to be made in both.
    /// </summary>
    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_GUILD,
        GuildWindow(), GuildPage(), Management(), EmblemChange(), Delegation(), Buff());

    /// <summary>
    /// Laid out like the guild entrance: a tab row 56 high and a filler beneath it. The page is a
    /// separate element, placed at PanelTop - 40 so that it starts below the tabs.
    /// </summary>
    private static Template GuildWindow() => Window<MyGuildMain>(MyGuildMain.Window, w => Page(
        out w.m_CloseButton, out w._TitleLabel,
        Row(
            Tab(out w.m_GuildMemberButton, "guild").Named("MyGuildTab").Size(300, 52),
            Tab(out w._GuildSearchButton, "search").Named("GuildSearchTab").Size(260, 52),
            Spacer(),
            BareButton(out w._HelpButton, "help").Named("MyGuildHelp")).Pad(Margin, 0).Height(56),
        Filler()));

    /// <summary>
    /// The left well, 372 wide, and the right column, 856 wide, make 1236 with their gap. The leave
    /// button, the manage button and the sub-captain's pair share one place 310 wide, enough for
    /// the widest of them, two buttons of 150. All three start hidden, so nothing shows there until
    /// the code has settled the player's rank. The buff is hidden too until there is one to show.
    /// The tribute, key and raid buttons are wired as menu buttons, whose captions are set in the
    /// hook at the end.
    /// </summary>
    private static Template GuildPage() => Element(MyGuild.Panel, page => Row(
        Well(
            Row(GuildEntranceTemplates.Emblem(out page.m_GuildMarkSprite, 96),
                Column(Label(out page.m_GuildNameLabel, TextStyle.Large).Left(),
                    Row(Icon("crown", 26), Label(out page.m_GuildCaptainLabel, TextStyle.Body).Left()).Wide(),
                    Label(out page.m_GuildJoinMethodLabel, TextStyle.Muted).Left()).Gap(0).Wide()).Wide(),
            Row(Label(out page.m_GuildLevelLabel, TextStyle.Accent).Width(80),
                Gauge(out page._GuildLevelGageSprite, out page._GuildLevelGageLabel).Wide()).Wide(),
            Row(Icon("thistle", 28), Label(out page.m_TodayAttendanceTitleLabel, TextStyle.Body).Left().Wide(),
                Label(out page.m_TodayAttendanceCountLabel, TextStyle.Accent).Width(80)).Wide(),
            Row(Tab(out page.m_NoticeButton, "megaphone").Named("GuildNoticeTab").Size(172, 48),
                Tab(out page.m_DescButton, "scroll").Named("GuildDescriptionTab").Size(172, 48)),
            Column(Paragraph(out page.m_NoticeOrDescLabel, lines: 3, TextStyle.OnPaper)).Pad(12, 8).On("paper").Wide().Height(104),
            // Three buff lines and the time left fill every label, so the frame keeps a margin under the last.
            Part(out page._GuildGoddnessBuff, buff => Column(
                Label(out buff.m_TitleLabel, TextStyle.Accent).Named("BuffTitle"),
                Many(4, i => Label(TextStyle.Small).Into(ref buff.m_BuffLabels))).Gap(0).Pad(8, 10).On("tip").Wide())
                .Named("GuildBuff").Hidden(),
            Filler(),
            Button(out SceneObject _, out var raid, "swords").Named("GuildRaid").Width(300).AsMenuButton(out page._GuildRaidButton))
            .Size(372, 540),
        Column(
            ScrollList(out page.m_GuildMemberScrollView, out page.m_GuildMemberGrid, MemberRow).Size(MemberRow.X + 16, 448),
            Row(
                CheckBox(out page.m_CommissionCheckButton, out TextLabel _).Named("StandForOffice").Width(250),
                Spacer(),
                Button(out SceneObject _, out var keys,
                    "key").Named("CollectKeys").Width(180).AsIdleMenuButton(out page._attendanceRewardButton)
                    .Over(Label(out page._attendanceRewardButtonLabel, TextStyle.Small).Dock(Pivot.Top, 0, -18)),
                PrimaryButton(out SceneObject _, out var tribute,
                    "thistle").Named("Tribute").Width(190).AsMenuButton(out page._TributeButton),
                Stack(
                    DangerButton(out page.m_GuildLeaveButton, out page.m_GuildLeaveButtonLabel,
                        "exit").Named("LeaveGuild").Width(170).Hidden(),
                    Button(out page.m_GuildModifyButton, out page.m_GuildModifyButtonLabel, "gear").Named("ManageGuild").Width(170)
                        .Over(Dot(out page.m_GuildModifyNewSprite)).Hidden(),
                    Row(DangerButton(out page.m_GuildSubCaptainLeaveButton, out page.m_GuildSubCaptainLeaveButtonLabel, "exit")
                            .Named("SubCaptainLeave").Width(150),
                        Button(out page.m_GuildSubCaptainModifyButton, out page.m_GuildSubCaptainModifyButtonLabel, "gear")
                            .Named("SubCaptainManage").Width(150).Over(Dot(out page.m_GuildSubCaptainModifyNewSprite)))
                        .As(out page.m_GuildSubCaptainButtonObj).Hidden()).Width(310),
                Stack(
                    Button(out SceneObject _, "swords").Width(10).AsMenuButton(out page.c).Hidden(),
                    Button(out SceneObject _, "swords").Width(10).AsMenuButton(out page.d).Hidden()).Width(1))
                .Wide().Height(72)
                .WhenPlaced(_ =>
                {
                    // The hook runs when the button row is placed, and its locals are filled while
                    // the template expression is evaluated, so it must stay after the buttons that
                    // declare them. This caption is the text on the button; the small label above
                    // it is a separate field.
                    Caption(page._attendanceRewardButton, keys);
                    Caption(page._TributeButton, tribute);
                    // The raid button stands in the left well, not in this row. It can be
                    // captioned here because the left well is evaluated before the right column.
                    Caption(page._GuildRaidButton, raid);
                })).Size(MemberRow.X + 16, 540)).Gap(8).At(0, GuildEntranceTemplates.PanelTop - 40));

    /// <summary>
    /// A menu button keeps captions for its on, off and none states. These buttons have a single
    /// label, so all three refer to it, and a text set for one state shows in the others as well.
    /// </summary>
    private static void Caption(MenuButton button, TextLabel label) => button.uiOnLabels = button.uiOffLabels = button.uiNoneLabels = label;

    /// <summary>
    /// At 600 the columns are 60 higher than those of the my-guild page, since there is no tab row
    /// above them. The join tabs are narrowed from 270 to 176 so that two fit the well of 380. The
    /// text field lies hidden over the paper with the notice or description, to be swapped in for
    /// editing, and takes 80 characters. The three buttons under the member list start hidden and
    /// together need 620 of its 856, so all of them can be shown at once.
    /// </summary>
    private static Template Management() => Window(GuildModify.Panel, enUIType.GUILDMODIFY, w => Page(
        out w.m_CloseButton, out w.m_TitleLabel,
        Row(
            Well(
                Row(GuildEntranceTemplates.Emblem(out w.m_GuildMarkSprite, 96),
                    Column(Label(out w.m_GuildNameLabel, TextStyle.Large).Left(),
                        Row(Label(out w.m_GuildLevelLabel, TextStyle.Accent).Width(80), Icon("crown", 26),
                            Label(out w.m_GuildCaptainLabel, TextStyle.Body).Left()).Wide(),
                        Label(out w.m_GuildJoinMethodLabel, TextStyle.Muted).Left()).Gap(0).Wide()).Wide(),
                Button(out w.m_EmblemChangeButton, out w.m_EmblemChangeButtonLabel, "flag").Named("ChangeEmblem").Width(260),
                Row(GuildEntranceTemplates.JoinTab(out w.m_FreeJoinButton, out w.m_FreeJoinLabel, "SwitchToFree", "unlock").Width(176),
                    GuildEntranceTemplates.JoinTab(out w.m_ApprovalJoinButton, out w.m_ApprovalJoinLabel, "SwitchToApproval",
                        "lock").Width(176)),
                Row(Tab(out w.m_NoticeButton, "megaphone").Named("EditNoticeTab").Size(172, 48),
                    Tab(out w.m_DescButton, "scroll").Named("EditDescriptionTab").Size(172, 48)),
                Stack(Column(Paragraph(out w.m_TextLabel, lines: 3, TextStyle.OnPaper)).Pad(12, 8).On("paper").Fill(),
                    TextField(out w.m_TextInput, limit: 80).Named("GuildTextInput").Hidden()).Wide().Height(104),
                Row(Spacer(), Button(out w.m_EditButton, "edit").Named("EditGuildText").Size(120, 56)).Wide(),
                Filler()).Size(380, 600),
            Column(
                Row(Tab(out w.m_MemberButton, "friends").Named("GuildMembers").Size(300, 52), Spacer()).Wide(),
                ScrollList(out w.m_MemberScrollView, out w.m_MemberGrid, MemberRow).Size(MemberRow.X + 16, 456),
                Row(Spacer(),
                    Button(out w.m_SubCaptainButton, out w.m_SubCaptainButtonLabel, "add").Named("AppointSubCaptains").Width(220).Hidden(),
                    PrimaryButton(out w.m_DelegationButton, out w.m_DelegationButtonLabel,
                        "crown").Named("HandOverGuild").Width(200).Hidden(),
                    DangerButton(out w.m_DeleteButton, out w.m_DeleteButtonLabel,
                        "trash").Named("CloseGuild").Width(200).Hidden()).Wide().Height(72))
                .Size(MemberRow.X + 16, 600)).Gap(8)));

    /// <summary>
    /// The emblem before stands left of the arrow and the one after it on the right. Both pictures
    /// are named alike inside, so wire them through their two sprite fields.
    /// </summary>
    private static Template EmblemChange() => Popup(GuildEmblemChange.Panel, 620, p => Column(
        Title(out p.m_TitleLabel),
        Row(GuildEntranceTemplates.Emblem(out p.m_BeforeEmblemSprite, 112), Icon("arrow_right", 48),
            GuildEntranceTemplates.Emblem(out p.m_AfterEmblemSprite, 112)),
        Row(Icon("diamond", 32), Paragraph(out p.m_TextLabel, lines: 2, TextStyle.Body)).Wide(),
        Row(Button(out p.m_CancelButton, out p.m_CancelButtonLabel, "cross").Named("CancelEmblemChange"),
            PrimaryButton(out p.m_ConfirmButton, out p.m_ConfirmButtonLabel, "check").Named("ConfirmEmblemChange"))));

    /// <summary>
    /// The label for an empty list lies over the scroll list and starts hidden, the opposite of the
    /// join requests' label in GuildListPanel, so it has to be switched on when there is no member
    /// to hand over to. The list is 400 high and shows four rows of 96 with a little of the fifth.
    /// </summary>
    private static Template Delegation() => Popup(GuildDelegation.Panel, 960, p => Column(
        Title(out p.m_TitleLabel), CloseButton(out p.m_CloseButton),
        Stack(ScrollList(out p.m_ScrollView, out p.m_Grid, MemberRow),
            Label(out p._DelegationMemberEmptyLabel, TextStyle.Muted).Hidden()).Size(MemberRow.X + 16, 400),
        Paragraph(out p.m_BottomLabel, lines: 2, TextStyle.Muted)));

    /// <summary>The buff of the last tribute on its own, for any screen that would show it.</summary>
    private static Template Buff() => Element<GuildGoddnessBuff>("GuildGoddnessBuff", buff => Column(
        Label(out buff.m_TitleLabel, TextStyle.Accent),
        Many(4, i => Label(TextStyle.Small).Into(ref buff.m_BuffLabels))).Gap(0).Pad(8, 4).On("tip").Size(360, 150));
}
