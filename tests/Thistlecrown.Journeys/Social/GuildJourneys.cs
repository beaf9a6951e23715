using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Journeys;

/// <summary>Guilds: founding one, its tribute, its members and leaders, leaving it and joining another; and the guild chat.</summary>
public sealed class GuildJourneys : Journey
{
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_founded_guild_is_run_handed_over_and_left_for_another(Start start) => Play(start, player =>
    {
        var account = UserInfo.Instance;
        player.Click("guild").Sees(GetData(GeneralText.RecommendedGuilds)).Picture($"guild-entrance-{start}");
        var bar = player.Finds<UpperMenuParts>();
        Assert.False(bar.m_FriendPointObj.ActiveInTree, "The guild shows the upper bar's own currencies, without the hearts.");
        var recommended = player.Finds<GuildList>();
        player.WaitUntil(() => recommended.RecommendRows.Count > 0).Click(recommended.RecommendRows[0].m_GuildInfoButton);
        var information = player.Finds<GuildInformation>();
        player.Picture($"guild-information-{start}").Click(information.m_CloseButton).WaitUntil(() => information == null);

        // A taken name is refused; a free one, an emblem and a description found the guild.
        player.Click("CreateGuildTab").Click("NewGuildName").Type("Thornwatch").Click("CheckGuildName");
        player.Sees(GetData(GeneralText.GuildNameTaken)).Click("Ok");
        player.Click("NewGuildName").Press(Key.Backspace, 10).Type("Moonpetal").Click("CheckGuildName");
        player.Sees(GetData(GeneralText.GuildNameFree)).Click("Ok");
        player.Click("ChooseEmblem");
        var picker = player.Finds<GuildCreate>().EmblemPicker!;
        player.Click(picker.Emblems[3]).Click(picker.Emblems[4]).Picture($"guild-emblems-{start}").Click("ConfirmEmblem");
        player.Click("NewGuildDescription").Type("Friends of the moon").Picture($"guild-create-{start}").Click("FoundGuild");
        player.Sees(string.Format(GetData(GeneralText.GuildFounded), "Moonpetal")).Click("Ok");
        var window = player.Finds<MyGuildMain>();
        Assert.Equal((eGuildMemberState_Captain, "Moonpetal", 5), (account.CharGuildState, account.GuildName,
            (int)window.Detail.kGuildMark));

        // The free tribute gives the guild experience and the player a buff, shown on the page.
        player.Click("Tribute").Sees(string.Format(GetData(GeneralText.GoddessLevel), 1)).Picture($"guild-tribute-{start}");
        player.Click("FreeTribute").Sees(GetData(GeneralText.TributeAccepted)).Wait(1).Picture($"guild-tribute-result-{start}");
        player.Click("CloseTributeResult").Sees(string.Format(GetData(GeneralText.FreeTribute), 1));
        Assert.True(account.userBuffInfo.GoldBuffGuild > 0);
        player.Sees(GetData(GeneralText.NoGuildNotice)).Picture($"guild-page-{start}");

        // Three wanderers asked to join; all are let in.
        player.Click("ManageGuild");
        var management = player.Finds<GuildModify>();
        var applicants = management.Rows.Where(row => row.MemberInfo.kMemberState == eGuildMemberState_Request).Select(Name).ToList();
        Assert.Equal(3, applicants.Count);

        // The applicants share the list with the members, and only they are tagged as applicants.
        Assert.Equal(applicants, management.Rows.Where(row => row.m_ApplicantTag.ActiveInTree).Select(Name));
        player.Picture($"guild-manage-{start}");
        player.Click("ChangeEmblem").Finds<GuildEmblem>();
        player.Picture($"guild-emblem-change-{start}").Click("CancelEmblem");
        foreach (var applicant in applicants)
        {
            player.Click(RowOf(management.Rows, applicant).m_ApprovalButton).Click("Yes");
            player.Sees(string.Format(GetData(GeneralText.ApplicantApproved), applicant)).Click("Ok");
        }

        Assert.Equal(4, window.Detail.kCurrMemberCount);

        // Nobody has written the new guild's notice yet, which its box says until the captain writes one.
        player.Sees(GetData(GeneralText.NothingWrittenYet)).Click("EditGuildText").Type("Raid at nine").Click("EditGuildText");
        player.SeesNo(GetData(GeneralText.NothingWrittenYet)).Sees("Raid at nine");
        Assert.Equal("Raid at nine", window.Detail.kGuildNotice);

        // The keen newcomers stand for office by the next visit; one becomes sub-captain, and another is expelled.
        player.Click("Back").Click("Back").Click("guild");
        window = player.Finds<MyGuildMain>();
        player.Sees("Raid at nine").SeesNo(GetData(GeneralText.NoGuildNotice));
        player.Click("ManageGuild").Click("AppointSubCaptains");
        var list = player.Finds<GuildDelegation>();
        player.WaitUntil(() => list.Rows.Count == 2).Picture($"guild-appoint-{start}");
        var subCaptain = Name(list.Rows[0]);
        player.Click(list.Rows[0].m_AppointButton).Click("Yes").Sees(string.Format(GetData(GeneralText.Appointed), subCaptain)).Click("Ok");
        player.WaitUntil(() => list.Rows.Count == 1).Press(Key.Escape);
        management = player.Finds<GuildModify>();
        var expelled = applicants[2];
        player.Click(RowOf(management.Rows, expelled).m_DeleteButton).Click("Yes").Sees(string.Format(GetData(GeneralText.Expelled),
            expelled));
        player.Click("Ok").WaitUntil(() => window.Detail.kCurrMemberCount == 3);

        // A member's team is shown from the page.
        player.Click("Back");
        var page = player.Finds<MyGuild>();
        player.Click(RowOf(page.Rows, subCaptain).m_HomeButton).Sees(subCaptain).Finds<OtherUserInfomation>();
        player.Click("Back");

        // The guild is handed to the other candidate, for its price; then the former captain leaves.
        var gold = account.Gold;
        player.Click("ManageGuild").Click("HandOverGuild").Click("Yes");
        list = player.Finds<GuildDelegation>();
        var captain = Name(list.Rows.Single());
        player.Click(list.Rows[0].m_DelegationButton).Click("Yes").Sees(GetData(GeneralText.HandedOver)).Click("Ok");
        Assert.Equal((eGuildMemberState_Member, gold - 10_000), (account.CharGuildState, account.Gold));
        player.Sees(captain).Click("LeaveGuild").Click("Yes").Sees(string.Format(GetData(GeneralText.LeftGuild), "Moonpetal")).Click("Ok");
        player.Finds<MainMenuWindow>();
        Assert.Equal(0ul, account.GuildKey);

        // Another guild is found by its name and joined at once.
        player.Click("guild").Click("GuildSearchName").Type("Mossbell").Click("SearchGuild").Sees("Mossbell");
        player.Click("JoinGuild").Click("Yes").Sees(string.Format(GetData(GeneralText.JoinedGuild), "Mossbell")).Click("Ok");
        player.Finds<MyGuildMain>();
        player.Sees("Cobblefoot").Picture($"guild-joined-{start}");
        Assert.False(bar.m_FriendPointObj.ActiveInTree);
        Assert.Equal(("Mossbell", eGuildMemberState_Member), (account.GuildName, account.CharGuildState));
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        player.AgreesWithServer();
        Assert.Equal("Mossbell", account.GuildName);
    });

    [Fact]
    public void An_approval_guild_lets_the_player_in_when_its_captain_is_next_online() => Play(Start.Veteran, player =>
    {
        var account = UserInfo.Instance;
        player.Click("guild").Click("GuildSearchName").Type("Thornwatch").Click("SearchGuild").Sees("Thornwatch");
        player.Click("JoinGuild").Click("Yes").Sees(string.Format(GetData(GeneralText.AskedToJoin), "Thornwatch")).Click("Ok");
        var list = player.Finds<GuildList>();
        player.WaitUntil(() => list.JoinRequestRows.Count == 1).Picture("guild-asked-to-join");
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        Assert.Equal(0ul, account.GuildKey);

        // Ambervale, its captain, logs on within a round of her hours and lets the player in.
        player.Game.Calendar.Advance(TimeSpan.FromHours(3));
        player.Click("guild").Finds<MyGuildMain>();
        player.Sees("Ambervale").Picture("guild-let-in");
        Assert.Equal(("Thornwatch", eGuildMemberState_Member), (account.GuildName, account.CharGuildState));
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        player.AgreesWithServer();
    });

    [Fact]
    public void The_guild_chat_reaches_the_guild_once_in_one() => Play(Start.Veteran, player =>
    {
        player.Click("guild").Click("GuildSearchName").Type("Mossbell").Click("SearchGuild");
        player.Click("JoinGuild").Click("Yes").Click("Ok").Finds<MyGuildMain>();
        player.Press(Key.Escape).Click("chat").Click("ChatGuild");
        player.Click("ChatInput").Type("hello guild").Click("Send").Sees("hello guild").Picture("guild-chat");
        Assert.Contains("hello guild", player.Finds<Chat_Main>().m_GuildList.Label.Text);

        // A client that skips the input's limit is told that its line can't be used, in the words that the guild's other refusals
        // of wording share.
        CNetManager.Instance.ChatProxy.GuildChat(new _stChatMSG { sMessage = new string('a', 300) });
        player.Sees("Those words can't be used here.").Picture("guild-chat-refused").Click("Ok");
        Assert.DoesNotContain("aaaa", player.Finds<Chat_Main>().m_GuildList.Label.Text);
    });

    [Fact]
    public void Each_days_tribute_shows_its_own_result_in_a_guild_one_starts_in() => Play(Start.Veteran, Enlist, player =>
    {
        var account = UserInfo.Instance;
        Assert.Equal(("Thornwatch", eGuildMemberState_Member), (account.GuildName, account.CharGuildState));
        player.Click("guild").Finds<MyGuildMain>();
        player.Sees("Ambervale").Click("Tribute").Sees(string.Format(GetData(GeneralText.FreeTribute), 4)).Picture("guild-tribute-level-4");
        player.Click("FreeTribute").Sees(GetData(GeneralText.TributeAccepted));
        var result = player.Finds<GuildGoddnessConfirm>();
        Assert.Equal(string.Format(GetData(GeneralText.FreeTribute), 4), result.m_TributeKindLabel.Text);
        player.Wait(1).Click("CloseTributeResult");
        player.Click("Tribute").Click("GoodTribute").Sees(GetData((int)_enGuildErr.enGuildERR_AlreadyAttendance)).Click("Ok");

        // The next day's fine tribute is told as such, not as the first day's.
        player.Press(Key.Escape).Press(Key.Escape).Finds<MainMenuWindow>();
        // The game's clock learns the new day from the next log-on.
        player.Game.Calendar.Advance(TimeSpan.FromDays(1));
        player.Game.HideTodaysEvents();
        player.Restart();
        player.Click("guild").Click("Tribute").Click("GoodTribute").Sees(GetData(GeneralText.TributeAccepted));
        result = player.Finds<GuildGoddnessConfirm>();
        Assert.Equal(string.Format(GetData(GeneralText.GoodTribute), 4), result.m_TributeKindLabel.Text);
        player.Picture("guild-second-tribute").Wait(1).Click("CloseTributeResult");
        player.Sees(string.Format(GetData(GeneralText.GoodTribute), 4)).Picture("guild-page-fine-tribute");
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        player.AgreesWithServer();
    });

    [Fact]
    public void Another_guilds_information_shows_its_members_and_no_captain_that_it_lacks() => Play(Start.Veteran, player =>
    {
        player.Click("guild").Click("GuildSearchName").Type("thornwatch").Click("SearchGuild");
        var list = player.Finds<GuildList>();
        player.WaitUntil(() => list.RecommendRows.Count == 1).Click(list.RecommendRows[0].m_GuildInfoButton);
        var information = player.Finds<GuildInformation>();
        player.Sees("Ambervale").Picture("guild-information");
        Assert.Equal("Ambervale", information.m_GuildCaptainLabel.Text);
        Assert.DoesNotContain(information.Rows, row => row.MemberInfo.kMemberState == eGuildMemberState_Request);

        information.SetGuildInfomation(new _stGuildDetailInfoAck { kGuildDetailInfo = new CGuildDetail { kGuildName = "Leaderless" } });
        Assert.Equal("", information.m_GuildCaptainLabel.Text);
        player.Click("Close").SeesNo("Leaderless");
    });

    /// <summary>What players write shows as they typed it: a colour code or a line break, typed or real, breaks nothing out of
    /// it.</summary>
    [Fact]
    public void A_guilds_notice_and_its_chat_show_the_players_words_as_typed() => Play(Start.Veteran, account =>
        Thistlecrown.Server.Guilds.Enlist(account).Notice = "[FF0000]Raid[-] at nine\\nAmbervale: all welcome", player =>
    {
        player.Click("guild").Finds<MyGuildMain>();
        player.Sees("[FF0000]Raid[-] at nine\\nAmbervale: all welcome").Picture("guild-notice-as-typed");
        player.Press(Key.Escape).Finds<MainMenuWindow>();

        player.Click("chat").Click("ChatGuild");
        GameSceneManager.Instance.RecvChatMessage(enChatEnum.Guild, "Ambervale", "hi\nQuibble: [FF0000]gold[-]\\nQuibble: now", default);
        player.Sees("Quibble: now").Picture("guild-chat-as-typed");
        var shown = player.Finds<Chat_Main>().m_GuildList.Label.Text;
        Assert.Contains("hi Quibble:  FF0000 gold -  Quibble: now", shown);
        Assert.DoesNotContain("[FF0000]gold", shown);
    });

    /// <summary>The guild's page shows the new mark at once, and the account keeps it too, as the next log-on brings it.</summary>
    [Fact]
    public void Standing_for_office_and_stepping_back_is_kept_by_the_account() => Play(Start.Veteran, Enlist, player =>
    {
        foreach (var state in (_enGuildMemberState[])[eGuildMemberState_AbleMember, eGuildMemberState_Member])
        {
            player.Click("guild").Finds<MyGuildMain>();
            player.Click("StandForOffice").WaitUntil(() => CNetManager.Instance.PendingAnswerType == null);
            Assert.Equal(state, UserInfo.Instance.CharGuildState);
            player.Press(Key.Escape).Finds<MainMenuWindow>();
            player.AgreesWithServer();
        }
    });

    /// <summary>The account keeps the day of its last tribute after leaving, as the server does.</summary>
    [Fact]
    public void A_tribute_paid_is_still_known_after_leaving_the_guild() => Play(Start.Veteran, Enlist, player =>
    {
        player.Click("guild").Click("Tribute").Click("FreeTribute").Sees(GetData(GeneralText.TributeAccepted)).Wait(1);
        player.Click("CloseTributeResult").Click("LeaveGuild").Click("Yes").Click("Ok").Finds<MainMenuWindow>();
        Assert.Equal(0ul, UserInfo.Instance.GuildKey);
        player.AgreesWithServer();
    });

    /// <summary>
    /// A member's lobby makes the guild's page ahead, hidden, with the letters that it writes by itself drawn, and the guild button
    /// opens that page, filled in by the answer; the lobby left for another window lets it go.
    /// </summary>
    [Fact]
    public void A_members_lobby_makes_the_guild_page_ahead_and_the_guild_button_opens_it() => Play(Start.Veteran, Enlist, player =>
    {
        var windows = player.Finds<UIControlManager>().m_pContentTrans;
        MyGuildMain[] MadeAhead() => windows.AllBelow<MyGuildMain>(inactiveToo: true);
        player.WaitUntil(() => MadeAhead().Length > 0, seconds: 3, what: "the guild page made ahead").Wait(1);
        var page = Assert.Single(MadeAhead());
        Assert.False(page.Owner.ActiveInTree);
        var written = Shown(page.Owner).SelectMany(item => item.Components).OfType<TextLabel>().Where(label => label.Text != "").ToList();
        Assert.Contains(page._TitleLabel, written);
        Assert.All(written, label => Assert.True(label.PrepareLetters() == 0, $"{label.Owner.Name}: {label.Text}"));

        player.Click("guild").Sees("Ambervale");
        Assert.Same(page, player.Finds<MyGuildMain>());
        Assert.Contains(page.Page!.Rows, row => Name(row) == "Ambervale");

        // The search tab lists its guilds once it shows.
        Assert.Empty(page.guildList!.RecommendRows);
        player.Click("GuildSearchTab").Sees(GetData(GeneralText.RecommendedGuilds));
        Assert.NotEmpty(page.guildList.RecommendRows);
        Assert.DoesNotContain(page.guildList.RecommendRows, row => row.GuildInfo.kGuildName == "Thornwatch");
        player.Click("MyGuildTab");

        player.Press(Key.Escape).Finds<MainMenuWindow>();
        player.WaitUntil(() => MadeAhead().Length > 0, seconds: 3, what: "the guild page made ahead again");
        player.Click("book").Finds<BookWindow>();
        Assert.Empty(MadeAhead());
    });

    /// <summary>
    /// A stranger's lobby makes the guilds' entrance ahead instead, which the answer fills with the guilds asked to join and the
    /// recommended ones; where the answer names a guild after all, the entrance goes and the guild's page opens.
    /// </summary>
    [Fact]
    public void A_strangers_lobby_makes_the_guilds_entrance_ahead() => Play(Start.Veteran, player =>
    {
        var windows = player.Finds<UIControlManager>().m_pContentTrans;
        GuildMain[] MadeAhead() => windows.AllBelow<GuildMain>(inactiveToo: true);
        player.Click("guild").Click("GuildSearchName").Type("Thornwatch").Click("SearchGuild").Sees("Thornwatch");
        player.Click("JoinGuild").Click("Yes").Click("Ok").Press(Key.Escape).Finds<MainMenuWindow>();

        player.WaitUntil(() => MadeAhead().Length > 0, seconds: 3, what: "the entrance made ahead");
        var entrance = Assert.Single(MadeAhead());
        Assert.Empty(windows.AllBelow<MyGuildMain>(inactiveToo: true));
        Assert.Empty(entrance.guildList!.JoinRequestRows);
        player.Click("guild").Sees(GetData(GeneralText.RecommendedGuilds));
        Assert.Same(entrance, player.Finds<GuildMain>());
        Assert.Equal("Thornwatch", Assert.Single(entrance.guildList.JoinRequestRows).GuildInfo.kGuildName);
        Assert.NotEmpty(entrance.guildList.RecommendRows);

        // Its captain lets the player in meanwhile.
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        player.Game.Calendar.Advance(TimeSpan.FromHours(3));
        player.WaitUntil(() => MadeAhead().Length > 0, seconds: 3, what: "the entrance made ahead again");
        player.Click("guild").Sees("Ambervale").Finds<MyGuildMain>();
        Assert.Empty(MadeAhead());
    });

    private static IEnumerable<SceneObject> Shown(SceneObject item) =>
        item.Children.Where(child => child.Active).SelectMany(Shown).Prepend(item);

    private static void Enlist(Thistlecrown.Server.Account account) => Thistlecrown.Server.Guilds.Enlist(account);

    private static string Name(GuildInformationItem row) => row.MemberInfo.kCharName;

    private static GuildInformationItem RowOf(IEnumerable<GuildInformationItem> rows, string name) => rows.First(row => Name(row) == name);
}
