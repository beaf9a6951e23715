/*
 * Plays the friends window through the client's own buttons and compares what is on screen with
 * the lists that UserInfo holds. Each journey passes Play a start and a script, and one of them
 * also a set-up that edits the server's account first. The scripts wait for a list to reach a
 * count before they go on, because the answers arrive after the click. Names and counts are read
 * before the click that changes them, so that the later checks have something to compare with.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>Friends: requests, hearts, search and removal, against the town's residents.</summary>
public sealed class FriendJourneys : Journey
{
    /// <summary>
    /// Texts are looked up through GetData, so one script serves each start; residents' names are
    /// written out as they are.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_friend_is_accepted_hearted_searched_asked_and_removed(Start start) => Play(start, player =>
    {
        var account = UserInfo.Instance;
        player.Click("friends").Sees(GetData(GeneralText.FriendsTitle)).Sees("Ambervale").Picture($"friends-{start}");

        // The residents' hearts wait; one is collected, then every friend gets one.
        var hearts = account.FriendPoint;
        // The tab is found once and kept while others are opened; its Rows are read anew at each
        // use.
        var list = player.Finds<FriendListTapElement>();
        player.Click(list.Rows[0].m_RecvHeartButton).Sees(GetData(GeneralText.HeartsReceived)).Click("Ok");
        Assert.Equal(hearts + 10, account.FriendPoint);
        player.Click("SendAllHearts").Click("Ok");
        Assert.All(list.Rows, row => Assert.Equal(ButtonState.Off, row.m_SendHeartButton.state));

        // Accepting a request puts the asker on the list with a mark.
        player.Click("AddFriendTab").Sees("Emberly").Sees("Fernwhistle").Picture($"friends-requests-{start}");
        var add = player.Finds<AddFriendTapElement>();
        // The name is taken before the click, since the accepted request is no longer a row to
        // read it from.
        var asker = add.Rows(received: true)[0].m_FriendData.kCharName;
        // The wait is for exactly four friends, so it leans on how many the start begins with.
        player.Click(add.Rows(received: true)[0].m_AcceptButton).WaitUntil(() => account.FriendInfo.vFriends.Count == 4);
        player.Click("FriendListTab").Sees(asker);
        Assert.Contains(list.Rows, row => row.m_FriendData.kCharName == asker && row.m_AcceptedMark.ActiveInTree);

        // A name is found, asked, and the request taken back.
        player.Click("AddFriendTab").Click("SearchName").Type("Gorseby").Click("SearchPlayer").Sees("Gorseby")
            .Sees(string.Format(GetData(GeneralText.SearchResultFor), "Gorseby")).SeesNo(GetData(GeneralText.RecommendedPlayers))
            .Picture($"friends-found-{start}");
        // The search has replaced the recommended players, so the first offer is Gorseby. Once he
        // is asked no offer is left, which the next line sees.
        player.Click(add.OfferRows[0].m_AddButton).Click("Yes").WaitUntil(() => account.AddFriendInfo.vSendFriends.Count == 1);
        player.Sees(GetData(GeneralText.NobodyToRecommend));
        player.Click("RequestButton").Sees("Gorseby").Picture($"friends-sent-{start}");
        player.Click(add.Rows(received: false)[0].m_CancelButton).WaitUntil(() => account.AddFriendInfo.vSendFriends.Count == 0);

        // Removing a friend asks first.
        player.Click("FriendListTab");
        var count = list.Rows.Count;
        // The count drops only after the question and the notice are both answered, hence the wait
        // instead of a plain check.
        player.Click(list.Rows[^1].m_CutFriendButton).Click("Yes").Click("Ok").WaitUntil(() => list.Rows.Count == count - 1);

        // A friend's face opens the profile, with the friend's team on the stage.
        player.Click("Face").Sees(list.Rows[0].m_FriendData.kCharName);
        var profile = player.Finds<OtherUserInfomation>();
        player.WaitUntil(() => profile.Models.Count > 0).Sees(GetData(GeneralText.YourFriend)).SeesNo(GetData(GeneralText.AddFriendTab))
            .Picture($"friend-profile-{start}");
        // The local is never assigned again, so this turns true only through the type's own ==
        // operator, which reports a closed window as null; "is null" would wait in vain.
        player.Click("Back").WaitUntil(() => profile == null, what: "the profile to close");
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        player.AgreesWithServer();
    });

    [Fact]
    public void A_resident_who_was_asked_is_a_friend_once_it_has_been_online_again() => Play(Start.Veteran, player =>
    {
        var account = UserInfo.Instance;
        player.Click("friends").Click("AddFriendTab").Click("SearchName").Type("Hobbleton").Click("SearchPlayer").Sees("Hobbleton");
        var add = player.Finds<AddFriendTapElement>();

        // One's own name finds nobody to ask either.
        player.Click("SearchName").Press(Key.Backspace, 9).Type(account.NickName).Click("SearchPlayer");
        // Nine backspaces, one for each letter of Hobbleton, emptied the box before the player's
        // own name went in.
        player.Sees(GetData(GeneralText.CannotAskYourself)).Click("Ok");
        Assert.Equal("Hobbleton", Assert.Single(add.OfferRows).m_FriendData.kCharName);

        // A name that nobody has finds nobody, and what was on offer stays.
        player.Click("SearchName").Press(Key.Backspace, 20).Type("Nobody").Click("SearchPlayer");
        // The player's name has no fixed length here, so twenty backspaces were pressed to clear
        // it.
        player.Sees(GetData(GeneralText.SearchFailed)).Picture("friends-search-failed").Click("Ok");
        Assert.Equal("Hobbleton", Assert.Single(add.OfferRows).m_FriendData.kCharName);
        player.Click(add.OfferRows[0].m_AddButton).Click("Yes").WaitUntil(() => account.AddFriendInfo.vSendFriends.Count == 1);
        player.Press(Key.Escape).Finds<MainMenuWindow>();

        // The resident comes online again within its hours and takes the request.
        player.Game.Calendar.Advance(TimeSpan.FromHours(3));
        player.Click("friends").Sees("Hobbleton");
        var window = player.Finds<FriendWindow>();
        // The mark may light some time after the window opens, so it is waited for.
        player.WaitUntil(() => window.m_AcceptNewMark.ActiveInTree, what: "the mark of an accepted request");
        // An accepted request moves from one list to the other, so both are checked: Hobbleton is
        // in vFriends and vSendFriends is empty.
        Assert.Contains(account.FriendInfo.vFriends, friend => friend.kCharName == "Hobbleton");
        Assert.Empty(account.AddFriendInfo.vSendFriends);
        player.Picture("friends-request-taken").Press(Key.Escape).Finds<MainMenuWindow>();
        player.AgreesWithServer();
    });

    [Fact]
    public void A_refused_removal_leaves_nothing_to_run_with_a_later_answer() => Play(Start.Veteran, RemovedEnoughToday, player =>
    {
        var account = UserInfo.Instance;
        player.Click("friends");
        var list = player.Finds<FriendListTapElement>();
        var (friend, count) = (list.Rows[^1].m_FriendData.kCharName, list.Rows.Count);
        // The server's refusal is an error number that is also the key of its text, hence the
        // cast.
        player.Click(list.Rows[^1].m_CutFriendButton).Click("Yes").Sees(GetData((int)_enFriendErr.enFriendERR_MaxDeleteCount)).Click("Ok");
        Assert.Equal(count, list.Rows.Count);
        player.Press(Key.Escape).Finds<MainMenuWindow>();

        // A guild member's profile asks a stranger to be friends; its answer tells of that alone.
        player.Click("guild").Click("GuildSearchName").Type("thornwatch").Click("SearchGuild");
        var guilds = player.Finds<GuildList>();
        player.WaitUntil(() => guilds.RecommendRows.Count == 1).Click(guilds.RecommendRows[0].m_GuildInfoButton);
        // The guild's rows may include the player, friends and askers, so the first one who is
        // none of these is picked.
        var stranger = player.Finds<GuildInformation>().Rows.First(row => IsStranger(account, row.MemberInfo.kCharNo));
        // The wheel scrolls the list under Emberly's name, and half a second lets it come to rest
        // before the stranger's button is clicked.
        player.TurnWheel("Emberly", -3).Wait(0.5f).Click(stranger.m_HomeButton).Sees(stranger.MemberInfo.kCharName).Click("AskToBeFriends")
            .Click("Yes");
        // The extra half second gives a leftover of the refused removal time to show itself;
        // without it the next check could pass too early.
        player.WaitUntil(() => account.AddFriendInfo.vSendFriends.Count == 1).Wait(0.5f);
        player.SeesNo(string.Format(GetData(GeneralText.FriendRemoved), friend));
        Assert.Equal(count, account.FriendInfo.vFriends.Count);
    });

    [Fact]
    public void A_friends_profile_stands_the_friends_team_on_the_stage() => Play(Start.Veteran, player =>
    {
        var manager = UIControlManager.instance;
        // Read before the profile opens, as closing it must bring the camera back to this very
        // place.
        var camera = manager.Get3DCameraPos();
        player.Click("friends");
        var friend = player.Finds<FriendListTapElement>().Rows[0].m_FriendData.kCharName;
        player.Click("Face").Sees(friend);
        var profile = player.Finds<OtherUserInfomation>();
        player.WaitUntil(() => profile.Models.Count > 0).Picture("friend-profile");
        // The two teams share the stage, so the friend's must be on while the player's own is off;
        // closing the profile turns the player's on again.
        Assert.True(manager.m_OtherAttackTeam3DObj.Active);
        Assert.False(manager.m_MainMenuMyAttackTeam3DObj.Active);

        player.Click("Member0").Wait(0.5f).Click("AskToBeFriends").Sees(GetData(GeneralText.AlreadyFriends)).Click("Ok");
        player.Click("Back").WaitUntil(() => profile == null, what: "the profile to close");
        Assert.Equal(camera, manager.Get3DCameraPos());
        Assert.True(manager.m_MainMenuMyAttackTeam3DObj.Active);
    });

    /// <summary>
    /// Set-up for the refused removal. The count goes with a day, so both are set, the day from the
    /// world's clock and not the machine's. The number only has to reach the daily limit.
    /// </summary>
    private static void RemovedEnoughToday(Thistlecrown.Server.Account account)
    {
        var ties = account.Part<Thistlecrown.Server.Friendships>();
        (ties.RemovedOn, ties.RemovedToday) = (DateOnly.FromDateTime(account.World.Now), 1_000);
    }

    /// <summary>
    /// Requests already sent are not looked at, so the caller must have none waiting for this to
    /// mean that the player can be asked.
    /// </summary>
    private static bool IsStranger(UserInfo account, ulong number) => number != account.CharNo
        && !account.FriendInfo.vFriends.Exists(friend => friend.kFriendCharNo == number)
        && !account.RecvFriendInfo.vRecvFriends.Exists(asker => asker.kCharNo == number);
}
