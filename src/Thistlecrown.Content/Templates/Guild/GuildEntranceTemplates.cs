/*
 * Builds the templates a player without a guild meets, and some that the own guild's windows
 * share. Entrance makes the window with its two tabs and leaves the space below them empty; the
 * guild list and guild creation are separate elements of the same size and position, made to fill
 * that space in turn. Rows are templates too, sized from GuildRow and MemberRow, which also size
 * the lists that hold them. Emblem, JoinTab, MemberRow and PanelTop are public because
 * MyGuildTemplates builds on them, so a change here shows in both places. Alternatives lie on top
 * of each other in a Stack, and the component's code shows the right one.
 */
using static Thistlecrown.Content.Kit;

namespace Thistlecrown.Content;

/// <summary>The guild entrance: its two tabs, the guild list with its rows, another guild's information, and guild creation.</summary>
public sealed class GuildEntranceTemplates : IContentSource
{
    /// <summary>
    /// The panels under the tabs are placed at PanelTop - 40, which is -76: the guild list and
    /// guild creation here, and the my-guild page in MyGuildTemplates. Moving it moves all three.
    /// </summary>
    public const float PanelTop = -36;

    /// <summary>
    /// The cell a guild takes in a list. ListItem draws 8 less each way, 584 by 92, and the lists
    /// are 8 wider, 600, which still fits their wells of 612.
    /// </summary>
    public static readonly Vector2 GuildRow = new(592, 100);
    /// <summary>
    /// The cell a member takes in the information pop-up here and in the three member lists of
    /// MyGuildTemplates. MemberItem draws 832 by 90 inside it, and the lists are made MemberRow.X +
    /// 16 = 856 wide, so a wider row widens these lists and may outgrow the pop-ups around them.
    /// </summary>
    public static readonly Vector2 MemberRow = new(840, 96);

    /// <summary>
    /// The picker's cells are 108 wide, which leaves 4 between neighbours.
    /// </summary>
    private static readonly Vector2 EmblemCell = new(112, 112);

    /// <summary>
    /// MyGuildTemplates adds its templates to this same bundle, and its member lists rely on the
    /// MemberItem registered here.
    /// </summary>
    public void Register(ContentBuild build) => build.Templates(BUNDLELIST.PREFABS_UI_GUILD,
        Entrance(), GuildListPanel(), ListItem(), Information(), MemberItem(), Create(), EmblemPicker());

    /// <summary>
    /// The picture is 12 smaller than its slot, so a rim of 6 shows all round: a size of 96 gives a
    /// picture of 84. All emblems get the same object name, so where two stand side by side, as in
    /// the emblem change, they are told apart by the sprite handed out and not by name.
    /// </summary>
    public static Piece Emblem(out PictureSprite sprite, float size) =>
        Stack(Image("slot").Size(size), Picture(out sprite, size - 12)).Named("Emblem");

    /// <summary>
    /// The filler takes up the height left under the tab row. The window holds no reference to the
    /// list or the creation panel; they are registered as elements of their own.
    /// </summary>
    private static Template Entrance() => Window<GuildMain>(GuildMain.Window, w => Page(
        out w.m_CloseButton, out w.m_MainTitleLabel,
        Row(
            Tab(out w.m_JoinGuildButton, "search").Named("JoinGuildTab").Size(260, 52),
            Tab(out w.m_CreateGuildButton, "flag").Named("CreateGuildTab").Size(260, 52),
            Spacer(),
            BareButton(out w._HelpButton, "help").Named("GuildHelp")).Pad(Margin, 0).Height(56),
        Filler()));

    /// <summary>
    /// Two wells of 612 with a gap of 8 make a panel 1232 wide. The left list is 440 high and the
    /// right one 370, because the right well also has to fit the search row. The label for having
    /// no requests lies over the left list and is not hidden here, so it has to be switched off
    /// once there are rows.
    /// </summary>
    private static Template GuildListPanel() => Element(GuildList.Panel, list => Row(
        Well(
            Row(Icon("mail", 32), Label(out list.m_JoinRequestGuildCountLabel, TextStyle.Accent).Left()).Wide().Height(52),
            Stack(ScrollList(out list.m_JoinRequestScrollView, out list.m_JoinRequestGrid, GuildRow),
                Label(out list._NoJoinRequestLabel, TextStyle.Muted)).Size(GuildRow.X + 8, 440)).Size(612, 540),
        Well(
            Row(Label(out list.m_RecommendGuildLabel, TextStyle.Heading).Left(), Spacer(),
                RoundButton(out list.m_RecommendGuildRefreshButton, "refresh", size: 52).Named("RefreshGuilds")).Wide().Height(56),
            Row(TextField(out list.m_GuildSearchInput, limit: 12).Named("GuildSearchName").Wide(),
                RoundButton(out list.m_SearchButton, "search", size: 56).Named("SearchGuild")).Wide(),
            ScrollList(out list.m_RecommendScrollView, out list.m_RecommendGrid, GuildRow).Size(GuildRow.X + 8, 370)).Size(612, 540))
        .Gap(8).At(0, PanelTop - 40));

    /// <summary>
    /// One row serves both the join requests and the recommended guilds. The two member counts
    /// share a place, and so do the join and withdraw buttons; in each pair the second starts
    /// hidden. Code that fills a row should set both pairs, since a row's first look is the request
    /// count beside the join button.
    /// </summary>
    private static Template ListItem() => Element(GuildListitem.Panel, row => Card(
        // The name has its line to itself, so that the names of a list keep one size; the level is tagged on the emblem.
        Emblem(out row.m_GuildMarkSprite, 80).Over(Tag(out row.m_GuildLevelLabel, "violet", 68).Dock(Pivot.Bottom, 0, -10)),
        Column(
            Label(out row.m_GuildNameLabel, TextStyle.Heading).Left().Wide(),
            Row(Icon("crown", 24), Label(out row.m_CaptainNameLabel, TextStyle.Muted).Left()).Wide(),
            Label(out row.m_JoinMethodLabel, TextStyle.Small).Left()).Gap(0).Wide(),
        Stack(
            Row(Icon("person", 28), Label(out row.m_JoinRequestMemberCountLabel, TextStyle.Body)).As(out row.m_JoinRequestMemberObj),
            Row(Icon("person", 28), Label(out row.m_RecommendMemberCountLabel, TextStyle.Body)).As(out row.m_RecommendMemberObj).Hidden())
            .Width(110),
        IconButton(out row.m_GuildInfoButton, "info").Named("GuildInfo").Size(64, 60),
        Stack(
            RoundButton(out row.m_GuildJoinApplicationButton, "add", "gold", size: 60).Named("JoinGuild"),
            RoundButton(out row.m_GuildJoinCancleButton, "cross", "red", size: 60).Named("WithdrawRequest").Hidden()).Width(68))
        .Size(GuildRow.X - 8, GuildRow.Y - 8));

    /// <summary>
    /// Only the width, 980, is given, whereas the event boards pass a full size. The member list is
    /// 856 wide and 240 high, which shows two and a half rows of 96, so the cut row hints that the
    /// list scrolls. The request button hands out its label as well, so its caption can change with
    /// the guild's join method or the player's state.
    /// </summary>
    private static Template Information() => Popup(GuildInformation.Panel, 980, w => Column(
        Title(out w.m_TitleLabel), CloseButton(out w.m_CloseButton),
        Row(
            Emblem(out w.m_GuildMarkSprite, 112),
            Column(
                Row(Label(out w.m_GuildLevelLabel, TextStyle.Accent).Width(80), Label(out w.m_GuildNameLabel,
                    TextStyle.Large).Left()).Wide(),
                Row(Icon("crown", 28), Label(out w.m_GuildCaptainLabel, TextStyle.Body).Left(), Spacer(),
                    Label(out w.m_GuildJoinMethodLabel, TextStyle.Muted).Width(200)).Wide(),
                Paragraph(out w.m_GuildDescLabel, lines: 2, TextStyle.Body).Left()).Gap(2).Wide(),
            Column(Label(out w.m_GuildBenefitTitleLabel, TextStyle.Accent), Paragraph(out w.m_GuildBenefitLabel, lines: 3, TextStyle.Small))
                .On("well").Pad(12, 8).Width(300)).Wide(),
        Row(Icon("friends", 32), Label(out w.m_GuildMemberCountLabel, TextStyle.Accent).Left(), Spacer(),
            PrimaryButton(out w.m_GuildJoinRequestButton, out w.m_GuildJoinRequestButtonLabel, "add").Named("AskToJoinGuild").Width(220))
            .Wide().Height(64),
        ScrollList(out w.m_GuildMemberScrollView, out w.m_GuildMemberGrid, MemberRow).Size(MemberRow.X + 16, 240)));

    /// <summary>A member's row, in every member list; its buttons are alternatives, and the list shows those that it allows.</summary>
    private static Template MemberItem() => Element(GuildInformationItem.Panel, row => Stack(
        Image("row_lit").Fill().As(out row.m_BgMeSprite).Hidden(),
        Row(
            Portrait(out row.m_CreatureSprite, 76).Over(
                Icon("crown", 30).Dock(Pivot.TopLeft, -6, -8).As(out row.m_CaptainCrown).Hidden(),
                Icon("crown", 26).Tint(Palette.Steel).Dock(Pivot.TopLeft, -6, -8).As(out row.m_SubCaptainCrown).Hidden(),
                Tag(out row.m_LevelLabel, "violet", 68).Dock(Pivot.Bottom, 0, -12)),
            Column(
                Label(out row.m_NameLabel, TextStyle.Heading).Left(),
                Row(Icon("moon", 22).As(out row._MemberLogOffObj).Hidden(), Label(out row.m_LastConnectLabel, TextStyle.Muted).Left())
                    .Wide())
                .Gap(0).Width(200),
            Column(Icon(out row.m_VipRankSprite, "vip", 32), Label(out row.m_VipRankLabel, TextStyle.Small)).Gap(0).Width(56),
            Stack(
                Row(Icon("thistle", 28), Label(out row._GoddnessTributeFreeLabel,
                    TextStyle.Small)).Gap(2).As(out row._GoddnessTributeFreeObj).Hidden(),
                Icon("coins", 40).As(out row._GoddnessTributeGoodObj).Hidden(),
                Icon("diamond", 40).As(out row._GoddnessTributeExtraObj).Hidden()).Width(64),
            // An applicant shares the leaders' list with the members, and wears a tag that says so.
            Stack(
                Column(Label(out row._ContributionTitleLabel, TextStyle.Small), Label(out row._ContributionPointLabel, TextStyle.Accent))
                    .Gap(0),
                Tag("gold", 104).Child("Label", label => label.Text(GeneralText.Applicant)).Named("Applicant").As(out row.m_ApplicantTag)
                    .Hidden()).Width(104),
            Switch(Row(Icon("key", 28), Label(TextStyle.Small)).Gap(2), Row(Icon("key", 28).Alpha(0.35f)))
                .As(out row._attendanceReward).Width(72),
            IconButton(out SceneObject _, "home", 56).Named("MemberTeam").AsMenuButton(out row.m_HomeButton),
            Stack(
                Row(RoundButton(out row.m_ApprovalButton, "check", size: 56).Named("Approve"),
                    RoundButton(out row.m_RejectButton, "cross", "red", size: 56).Named("Refuse")),
                RoundButton(out row.m_DeleteButton, "remove", "red", size: 56).Named("Expel").Hidden(),
                Button(out row.m_DismissButton, out row.m_DismissButtonLabel).Named("Dismiss").Size(152, 56).Hidden(),
                PrimaryButton(out row.m_DelegationButton, out row.m_DelegationButtonLabel, "crown").Named("HandOverTo").Size(152,
                    56).Hidden(),
                PrimaryButton(out row.m_AppointButton, out row.m_AppointButtonLabel, "add").Named("Appoint").Size(152,
                    56).Hidden()).Width(152))
            .Gap(6).Pad(8, 0).On("row").Fill()).Size(MemberRow.X - 8, MemberRow.Y - 6));

    /// <summary>
    /// The guild name is limited to 12 characters, the same as the search field in GuildListPanel;
    /// raise both together, or a long name could not be typed in full when searching. The two join
    /// tabs are 270 each and fit side by side in the well of 612. Size, gap and position match
    /// GuildListPanel, so that switching tabs does not shift the layout.
    /// </summary>
    private static Template Create() => Element(GuildCreate.Panel, create => Row(
        Well(
            Label(out create.m_GuildNameTitleLabel, TextStyle.Accent).Left(),
            Row(TextField(out create.m_GuildNameInput, limit: 12).Named("NewGuildName").Wide(),
                Button(out create.m_DuplicateCheckButton, out create.m_DuplicateCheckButtonLabel,
                    "check").Named("CheckGuildName").Width(170)).Wide(),
            Label(out create.m_GuildEmblemTitleLabel, TextStyle.Accent).Left(),
            Row(Emblem(out create.m_GuildEmblemSprite, 104),
                Button(out create.m_ChooseEmblemButton, out create.m_ChooseEmblemButtonLabel, "flag").Named("ChooseEmblem").Width(220),
                    Spacer())
                .Wide(),
            Label(out create.m_JoinMethodTitleLabel, TextStyle.Accent).Left(),
            Row(JoinTab(out create.m_FreeJoinButton, out create.m_FreeJoinLabel, "FreeJoin", "unlock"),
                JoinTab(out create.m_ApprovalJoinButton, out create.m_ApprovalJoinLabel, "ApprovalJoin", "lock")).Wide(),
            Filler()).Size(612, 540),
        Well(
            Label(out create.m_GuildDescTitleLabel, TextStyle.Accent).Left(),
            TextField(out create.m_GuildDescInput, limit: 60).Named("NewGuildDescription").Wide(),
            Filler(),
            Paragraph(out create.m_BottomLabel, lines: 2, TextStyle.Muted),
            Row(Icon("person", 32), Label(out create.m_GuildRequiredLevelLabel, TextStyle.Body).Left(), Spacer(),
                Icon("coin", 32), Label(out create.m_GuildCreateMoneyLabel, TextStyle.Accent).Width(110)).Wide().Height(52),
            PrimaryButton(out create.m_CreateGuildButton, out create.m_CreateGuildButtonLabel, "flag").Named("FoundGuild").Width(280))
            .Size(612, 540)).Gap(8).At(0, PanelTop - 40));

    /// <summary>One of two join methods: a tab's faces under one caption.</summary>
    public static Piece JoinTab(out CustomButtonUI button, out TextLabel label, string name, string icon) => Stack(
        Switch(Image("tab_on").Fill(), Image("tab_off").Fill()).Fill().Named(name).Pressable().As(out button),
        Row(Icon(icon, 28), Label(out label, TextStyle.Body).Center()).Gap(4).Pad(6, 0).Fill()).Size(270, 52);

    /// <summary>
    /// The grid starts empty. The one emblem cell built here is hidden and stands beside the scroll
    /// list, not inside it, with its slot, picture and selection frame already wired, as the
    /// pattern for the cells. Five columns of 112 plus 24 make the list 584 wide, so another column
    /// needs 696 and still fits the pop-up's 760, but a seventh would not.
    /// </summary>
    private static Template EmblemPicker() => Popup(GuildEmblem.Panel, 760, p => Column(
        Title(out p.m_GuildEmblemTitleLabel),
        Stack(ScrollList(out p.m_EmblemScrollview, out p.m_EmblemGrid, EmblemCell, columns: 5).Size(EmblemCell.X * 5 + 24, 360),
            Part(out p.m_OriginGuildEmblemObj, element => Stack(
                Image("slot").Size(104), Picture(out element.m_EmblemSprite, 92), Selection(out element.m_SelectSprite).Size(108))
            .Size(108).Clickable()).Named("EmblemTemplate").Hidden()),
        Row(Button(out p.m_EmblemCancleButton, out p.m_CancleButtonLabel, "cross").Named("CancelEmblem"),
            PrimaryButton(out p.m_EmblemConfrimButton, out p.m_ConfrimButtonLabel, "check").Named("ConfirmEmblem"))));
}
