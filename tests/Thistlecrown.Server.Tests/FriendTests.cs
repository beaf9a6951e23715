/*
 * Plays the friend features through wire clients and then looks behind the answers, at the
 * accounts and friend rows, with Server.Edit and Wren. Most tests lean on what a new player is
 * given: Ambervale, Cobblefoot and Dewdrop as friends, Emberly and Fernwhistle as askers, and
 * strangers such as Gorseby. Setting Now moves the clock, which decides when hearts may go again
 * and when a resident has answered a request. The helpers at the end wrap the common requests:
 * Search turns a name into a number, Ask sends a request to that number, and Refusal reads the
 * error of a request that must fail.
 */
using static Thistlecrown.Protocol._enFriendErr;
using static Thistlecrown.Protocol.Friend_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>The town's residents, friend requests and the daily hearts.</summary>
public sealed class FriendTests : ServerTest
{
    [Fact]
    public void A_new_player_finds_residents_as_friends_askers_and_senders_of_hearts()
    {
        // The messages of the very first entry are what is tested, so the guest is made and
        // entered by hand; Play would hand back only the client.
        var client = Connect().CreateGuest("Wren");
        var arrived = client.Enter();

        var friends = Assert.Single(All<_stFriendListAck>(arrived)).vFriends;
        Assert.Equal(["Ambervale", "Cobblefoot", "Dewdrop"], friends.Select(friend => friend.kCharName));
        Assert.All(friends, friend => Assert.Equal(Now, friend.kHeartRecvTime.GetDateTime()));
        var askers = Assert.Single(All<_stFriendRequestRecListAck>(arrived)).vRecvFriends;
        Assert.Equal(["Emberly", "Fernwhistle"], askers.Select(asker => asker.kCharName));
        var wren = Wren(account => account.Number);
        // In an asker's entry kCharNo is the one who asks and kFriendCharNo the one who is asked,
        // here Wren. Accepting and refusing therefore take kCharNo, while hearts and removal take
        // the kFriendCharNo of a friend's entry.
        Assert.All(askers, asker => Assert.Equal(wren, asker.kFriendCharNo));
        Assert.Equal(
            [_enFriendAlram._enFriendAlram_Heart, _enFriendAlram._enFriendAlram_FriendReq],
            Assert.Single(All<_stFriendAlramAck>(arrived)).vFriendAlram);

        // A second log-on of the same day brings no new hearts.
        Wren(account => FriendRows.Friends(account).ForEach(tie =>
        {
            // The epoch stands for no heart waiting and goes out as a raw time of 0. A heart
            // brought by the second log-on would put a later time in its place.
            tie.HeartWaitingSince = DateTime.UnixEpoch;
            FriendRows.Save(account.World, tie);
        }));
        var again = Connect().LogOn(client.Ticket.kUserID).Enter();
        Assert.All(Assert.Single(All<_stFriendListAck>(again)).vFriends, friend => Assert.Equal(0ul, friend.kHeartRecvTime.m_GameDateTime));
    }

    [Fact]
    public void A_resident_has_one_vip_grade_in_the_friend_list_and_in_the_arena()
    {
        var client = Play();
        // Grade 6 is written to the arena record alone, so the friend list can show it only if its
        // grade comes from there.
        Server.Edit(world => world.FindAccount("Ambervale")!.Part<ArenaRecord>().VipLevel = 6);

        var friends = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq()).vFriends;
        Assert.Equal(DATA_VIP._enVIPGrade.VIP_Grade_6, friends.Single(friend => friend.kCharName == "Ambervale").kVIPLevel);
    }

    [Fact]
    public void Accepting_refusing_asking_cancelling_and_removing_keep_both_sides_in_step()
    {
        var client = Play();
        var all = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
        // The two askers are told apart by their place in the list; the name checked in the
        // acceptance below would catch a change of that order.
        var (emberly, fernwhistle) = (all.vRecvFriends[0].kCharNo, all.vRecvFriends[1].kCharNo);

        var accepted = client.Ask<_stFriendRequestRecAcceptAck>(Rmi_FriendRequestRecAccept, new _stFriendRequestRecAcceptReq
        {
            kRequestAcceptCharNo = emberly,
        });
        Assert.Equal((emberly, "Emberly"), (accepted.kFriendInfo.kCharNo, accepted.kFriendInfo.kCharName));
        client.Tell(Rmi_FriendRequestRecCancel, new _stFriendRequestRecCancelReq { kRequestCancelCharNo = fernwhistle });
        client.Await<_stFriendRequestRecCancelAck>();

        // The name is given in lower case: the search ignores case and answers with the name as
        // the resident bears it.
        var gorseby = Search(client, "gorseby");
        Assert.Equal("Gorseby", gorseby.kCharName);
        var searching = new _stFriendSearchReq { kSearchCharName = "Nobody" };
        Assert.Equal(enFriendERR_SearchFail, Refusal(client, Rmi_FriendSearch, searching));
        // One's own name finds nobody to ask.
        Assert.Equal(enFriendERR_NotAbleSendSelf, Refusal(client, Rmi_FriendSearch, new _stFriendSearchReq { kSearchCharName = "Wren" }));
        var asking = new _stFriendRequestSendReq { kRequestCharNo = gorseby.kFriendCharNo };
        client.Ask<_stFriendRequestSendAck>(Rmi_FriendRequestSend, asking);
        // The same request goes out again while the first still waits. The cancelling further down
        // succeeds only if this refusal left the first one in place.
        Assert.Equal(enFriendERR_ExistSendRequest, Refusal(client, Rmi_FriendRequestSend, asking));
        var askingFriend = new _stFriendRequestSendReq { kRequestCharNo = emberly };
        Assert.Equal(enFriendERR_ExistFriend, Refusal(client, Rmi_FriendRequestSend, askingFriend));
        var cancelling = new _stFriendRequestSendCancelReq { kRequestCancelCharNo = gorseby.kFriendCharNo };
        client.Ask<_stFriendRequestSendCancelAck>(Rmi_FriendRequestSendCancel, cancelling);
        // The first friend is Ambervale, whose tie the rows at the end show to be gone. With
        // Emberly accepted, the count goes from 3 to 4 and back to 3.
        var removing = new _stFriendDeleteReq { kDeleteCharNo = all.vFriends[0].kFriendCharNo };
        client.Ask<_stFriendDeleteAck>(Rmi_FriendDelete, removing);
        Assert.Equal(enFriendERR_NotExistFriend, Refusal(client, Rmi_FriendDelete, removing));

        var after = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
        Assert.Equal(["Cobblefoot", "Dewdrop", "Emberly"], after.vFriends.Select(friend => friend.kCharName).Order());
        Assert.Empty(after.vRecvFriends);
        Assert.Empty(after.vSendFriends);
        var wren = Wren(account => account.Number);
        // The lists above show only Wren's side. Here each resident is looked at from its own: the
        // one accepted is a friend, the one refused has no request out, the one no longer asked
        // has none waiting, and the one removed has no tie left.
        Server.Edit(world =>
        {
            Assert.True(FriendRows.AreFriends(world, world.FindAccount("Emberly")!.Number, wren));
            Assert.Empty(FriendRows.Sent(world.FindAccount("Fernwhistle")!));
            Assert.Empty(FriendRows.Received(world.FindAccount("Gorseby")!));
            Assert.False(FriendRows.AreFriends(world, world.FindAccount("Ambervale")!.Number, wren));
        });
    }

    /// <summary>The recommendations offer residents whom the player neither knows nor has asked nor been asked by, the last seen
    /// first, drawn anew each time.</summary>
    [Fact]
    public void The_recommendations_offer_only_strangers_the_last_seen_first_and_draw_anew_each_time()
    {
        var client = Play();
        var all = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
        // Everyone with whom Wren has a tie of some kind: the three friends and the two askers, as
        // nobody has been asked yet.
        var known = all.vFriends.Concat(all.vSendFriends).Concat(all.vRecvFriends).Select(entry => entry.kCharName).ToHashSet();
        var offered = new HashSet<string>();
        for (var ask = 0; ask < 6; ask++)
        {
            var shown = client.Ask<_stFriendRecommendListAck>(Rmi_FriendRecommendList, new _stFriendRecommendListReq()).vRecommendFriends;
            Assert.InRange(shown.Count, 2, 8);
            Assert.Equal(shown.Count, shown.Select(entry => entry.kFriendCharNo).Distinct().Count());
            Assert.DoesNotContain(shown, entry => known.Contains(entry.kCharName));
            var seen = shown.Select(entry => entry.kGameLastLogonTime.m_GameDateTime).ToList();
            // The times are compared with a sorted copy of themselves, so the order is checked
            // without knowing them; entries with equal times pass in either order.
            Assert.Equal(seen.OrderDescending(), seen);
            offered.UnionWith(shown.Select(entry => entry.kCharName));
        }

        // One draw shows at most 8, so more than 8 names over six draws can only come from draws
        // that differ.
        Assert.True(offered.Count > 8, $"Six draws offered only {offered.Count} strangers.");
    }

    [Fact]
    public void Hearts_go_once_a_UTC_day_and_wait_until_collected()
    {
        var client = Play();
        var friends = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq()).vFriends;
        var first = friends[0].kFriendCharNo;
        var hearts = Wren(account => account.Balance(Wealth.Heart));

        var toFirst = new _stFriendHeartSendReq { kHeartRecvCharNo = first };
        var sent = client.Ask<_stFriendHeartSendAck>(Rmi_FriendHeartSend, toFirst);
        // Sending pays the sender as well: Wren's own hearts rise by HeartGain at once, before
        // anything is collected.
        Assert.Equal((hearts + FriendModule.HeartGain, Now), (sent.kTotalHeart, sent.dCurrTime.GetDateTime()));
        Assert.Equal(enFriendERR_ExistHeartSend, Refusal(client, Rmi_FriendHeartSend, toFirst));
        var all = client.Ask<_stFriendAllHeartSendAck>(Rmi_FriendAllHeartSend, new _stFriendAllHeartSendReq());
        // Two of the three friends are left, since the first has had its heart today.
        Assert.Equal(2, all.vSendFriend.Count);
        // The error speaks of an empty list although Wren still has three friends: it is also the
        // answer when none of them is left to send to.
        Assert.Equal(enFriendERR_EmptyFriendList, Refusal(client, Rmi_FriendAllHeartSend, new _stFriendAllHeartSendReq()));

        var fromFirst = new _stFriendHeartRecvReq { kHeartSendCharNo = first };
        client.Ask<_stFriendHeartRecvAck>(Rmi_FriendHeartRecv, fromFirst);
        Assert.Equal(enFriendERR_ExistHeartRecv, Refusal(client, Rmi_FriendHeartRecv, fromFirst));
        var rest = client.Ask<_stFriendAllHeartRecvAck>(Rmi_FriendAllHeartRecv, new _stFriendAllHeartRecvReq());
        // Six gains since the start: one for the single heart sent, two for the sending to all,
        // one for the single heart collected and two for the collecting of the rest, 1 + 2 + 1 +
        // 2.
        Assert.Equal((2, hearts + 6ul * FriendModule.HeartGain), (rest.vRecvFriend.Count, rest.kCurrHeart));

        // A minute after midnight UTC the hearts may go again.
        Now = Now.Date.AddDays(1).AddMinutes(1);
        client.Ask<_stFriendHeartSendAck>(Rmi_FriendHeartSend, toFirst);
    }

    /// <summary>A friend removed and made again is the same pair of players: the day's hearts between them stay given.</summary>
    [Fact]
    public void A_friend_removed_and_made_again_takes_no_second_heart_that_day()
    {
        var (wren, robin) = (Play(), Play("Robin"));
        Befriend(wren, robin, "Robin", "Wren");
        var (wrenNumber, robinNumber) = Server.Edit(world => (world.FindAccount("Wren")!.Number, world.FindAccount("Robin")!.Number));
        var toRobin = new _stFriendHeartSendReq { kHeartRecvCharNo = robinNumber };
        wren.Ask<_stFriendHeartSendAck>(Rmi_FriendHeartSend, toRobin);
        robin.Ask<_stFriendHeartRecvAck>(Rmi_FriendHeartRecv, new _stFriendHeartRecvReq { kHeartSendCharNo = wrenNumber });
        // Taken once the first heart has been sent and collected, so that a later gain stands out.
        // Item1 is Wren's balance and Item2 is Robin's.
        var hearts =
            Server.Edit(world => (world.FindAccount("Wren")!.Balance(Wealth.Heart), world.FindAccount("Robin")!.Balance(Wealth.Heart)));

        // The second Befriend can pass only if this removal took hold, as a request to someone who
        // is still a friend is refused.
        wren.Ask<_stFriendDeleteAck>(Rmi_FriendDelete, new _stFriendDeleteReq { kDeleteCharNo = robinNumber });
        Befriend(wren, robin, "Robin", "Wren");

        var listed = wren.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq())
            .vFriends.Single(f => f.kFriendCharNo == robinNumber);
        // The clock has not moved, so Now is the time of the heart sent before the removal: the
        // new friendship shows the old sending time.
        Assert.Equal(Now, listed.kHeartSendTime.GetDateTime());
        Assert.Equal(enFriendERR_ExistHeartSend, Refusal(wren, Rmi_FriendHeartSend, toRobin));
        // Wren's residents have had no heart yet today, so the sending to all has someone to go to
        // and is not refused; it must pass over Robin alone.
        var sentToAll = wren.Ask<_stFriendAllHeartSendAck>(Rmi_FriendAllHeartSend, new _stFriendAllHeartSendReq());
        Assert.DoesNotContain(robinNumber, sentToAll.vSendFriend.Select(friend => friend.kFriendCharNo));
        var fromWren = new _stFriendHeartRecvReq { kHeartSendCharNo = wrenNumber };
        Assert.Equal(enFriendERR_ExistHeartRecv, Refusal(robin, Rmi_FriendHeartRecv, fromWren));
        Assert.Equal(hearts.Item2, Server.Edit(world => world.FindAccount("Robin")!.Balance(Wealth.Heart)));
        // Wren gains once for each friend in the answer, and Robin is not among them, so a hidden
        // gain for a second heart to Robin would break the sum.
        Assert.Equal(hearts.Item1 + (ulong)sentToAll.vSendFriend.Count * FriendModule.HeartGain,
            Server.Edit(world => world.FindAccount("Wren")!.Balance(Wealth.Heart)));

        // The next day the pair's hearts go again.
        Now = Now.Date.AddDays(1).AddMinutes(1);
        wren.Ask<_stFriendHeartSendAck>(Rmi_FriendHeartSend, toRobin);
        robin.Ask<_stFriendHeartRecvAck>(Rmi_FriendHeartRecv, fromWren);
    }

    /// <summary>A resident who sent today's heart at the log-on sends none again when it is removed and asked once more.</summary>
    [Fact]
    public void A_resident_removed_and_asked_again_sends_no_second_heart_that_day()
    {
        var client = Play();
        var ambervale = Search(client, "Ambervale").kFriendCharNo;
        // The day's heart is collected first, so that a time other than 0 at the end can only come
        // from a second one.
        client.Ask<_stFriendHeartRecvAck>(Rmi_FriendHeartRecv, new _stFriendHeartRecvReq { kHeartSendCharNo = ambervale });
        client.Ask<_stFriendDeleteAck>(Rmi_FriendDelete, new _stFriendDeleteReq { kDeleteCharNo = ambervale });
        Ask(client, ambervale);

        // Hours later, still the same day, the resident has taken the request and the player logs on again.
        Now = Now.AddHours(3);
        Connect().LogOn(client.Ticket.kUserID).Enter();
        // The six hours in all must stay within the starting day, since a heart sent on a new day
        // would be rightful. A heart sent at the log-on before this one would still be waiting
        // now, and so would show in the check.
        Now = Now.AddHours(3);
        var arrived = Connect().LogOn(client.Ticket.kUserID).Enter();

        // Single also proves that the resident is a friend again; without that, the heart could be
        // missing merely because the friend is.
        var friend = Assert.Single(All<_stFriendListAck>(arrived)).vFriends.Single(entry => entry.kFriendCharNo == ambervale);
        Assert.Equal(0ul, friend.kHeartRecvTime.m_GameDateTime);
    }

    [Fact]
    public void A_resident_takes_a_request_at_its_next_log_on_and_the_player_hears_of_it()
    {
        var client = Play();
        Ask(client, Search(client, "Gorseby").kFriendCharNo);
        var waiting = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
        Assert.Equal(["Gorseby"], waiting.vSendFriends.Select(asked => asked.kCharName));

        // A round of the resident's hours later it has logged on again.
        Now = Now.AddHours(3);
        // Wren has not logged on again: a list asked for after the clock has moved must already
        // show the resident's answer.
        var answered = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
        Assert.Contains("Gorseby", answered.vFriends.Select(friend => friend.kCharName));
        Assert.Empty(answered.vSendFriends);
        // The notice is a message of its own beside the answer to the list, so it is awaited and
        // not asked for.
        Assert.Equal([_enFriendAlram._enFriendAlram_FriendAcc], client.Await<_stFriendAlramAck>().vFriendAlram);
        var wren = Wren(account => account.Number);
        Server.Edit(world => Assert.True(FriendRows.AreFriends(world, world.FindAccount("Gorseby")!.Number, wren)));

        // One asked before a log-off is a friend by the next log-on.
        Ask(client, Search(client, "Hobbleton").kFriendCharNo);
        Now = Now.AddHours(3);
        var arrived = Connect().LogOn(client.Ticket.kUserID).Enter();
        Assert.Contains("Hobbleton", Assert.Single(All<_stFriendListAck>(arrived)).vFriends.Select(friend => friend.kCharName));
        // The request has to leave the sent list at the same log-on that brings the friend, or the
        // resident would stand in both lists.
        Assert.Empty(Assert.Single(All<_stFriendRequestSendListAck>(arrived)).vSendFriends);
        Assert.Contains(_enFriendAlram._enFriendAlram_FriendAcc, Assert.Single(All<_stFriendAlramAck>(arrived)).vFriendAlram);
    }

    [Fact]
    public void A_resident_has_room_for_every_player_who_asks_or_is_asked()
    {
        var client = Play();
        var all = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
        Server.Edit(world =>
        {
            // The numbers 1,000,001 to 1,000,100 get no accounts here, as the ties and requests
            // are made from numbers alone. Emberly is given a hundred friends and Gorseby a
            // hundred requests, so that accepting and asking each meet a crowd.
            var crowd = Enumerable.Range(1, 100).Select(number => (ulong)number + 1_000_000).ToList();
            crowd.ForEach(number => FriendRows.Befriend(world, world.FindAccount("Emberly")!.Number, number));
            crowd.ForEach(number => FriendRows.Ask(world, number, world.FindAccount("Gorseby")!.Number, world.Now));
        });

        client.Ask<_stFriendRequestRecAcceptAck>(Rmi_FriendRequestRecAccept, new _stFriendRequestRecAcceptReq
        {
            kRequestAcceptCharNo = all.vRecvFriends.Single(asker => asker.kCharName == "Emberly").kCharNo,
        });
        Ask(client, Search(client, "Gorseby").kFriendCharNo);
        var after = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
        Assert.Contains("Emberly", after.vFriends.Select(friend => friend.kCharName));
        Assert.Equal(["Gorseby"], after.vSendFriends.Select(asked => asked.kCharName));
    }

    [Fact]
    public void A_friend_in_the_game_sees_the_player_log_off_and_on_again()
    {
        var wren = Play();
        var robin = Play("Robin");
        Ask(wren, Search(wren, "Robin").kFriendCharNo);
        var asker = robin.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq()).vRecvFriends.Single(
            friend => friend.kCharName == "Wren");
        robin.Ask<_stFriendRequestRecAcceptAck>(Rmi_FriendRequestRecAccept, new _stFriendRequestRecAcceptReq
        {
            kRequestAcceptCharNo = asker.kCharNo,
        });
        var robinNumber = Server.Edit(world => world.FindAccount("Robin")!.Number);

        // No answer to the log-off is read here; the test waits for what the server sends to Wren.
        robin.Tell(Logon_CL2AG.RmiID.Rmi_UserLogoff, new _stUserLogoffReq());
        var left = wren.Await<_stFriendUpdateStateAck>();
        Assert.Equal((robinNumber, _enFriendState.eFriendState_OffLine), (left.kFriendCharNo, left.kFriendState));
        var listed = wren.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq()).vFriends;
        Assert.Equal(_enFriendState.eFriendState_OffLine, listed.Single(friend => friend.kCharName == "Robin").kFriendState);

        Connect().LogOn(robin.Ticket.kUserID).Enter();
        var back = wren.Await<_stFriendUpdateStateAck>();
        Assert.Equal((robinNumber, _enFriendState.eFriendState_OnLine), (back.kFriendCharNo, back.kFriendState));
        // Await takes the message it returns out of the inbox, so nothing left there means that
        // each change of state was told once.
        Assert.DoesNotContain(wren.Inbox, message => message.Arguments.OfType<_stFriendUpdateStateAck>().Any());
    }

    [Fact]
    public void A_residents_VIP_grade_is_the_same_in_the_friend_list_and_its_profile()
    {
        var client = Play();
        var ambervale = Server.Edit(world =>
        {
            var resident = world.FindAccount("Ambervale")!;
            resident.Part<ArenaRecord>().VipLevel = 3;
            return resident.Number;
        });
        var grade = (DATA_VIP._enVIPGrade)3;

        var friends = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq()).vFriends;
        Assert.Equal(grade, friends.Single(friend => friend.kFriendCharNo == ambervale).kVIPLevel);
        // The profile is asked for through the guild's messages and comes in another record than
        // the friend list, so the two could show different grades.
        var profile = client.Ask<_stGuildUserTeamInfoAck>(
            Guild_CL2AG.RmiID.Rmi_GuildUserTeamInfo, new _stGuildUserTeamInfoReq { kDestCharNo = ambervale });
        Assert.Equal(grade, profile.kCharSimpleInfo.kDestCharVIPLevel);
    }

    [Fact]
    public void An_arena_rival_is_neither_found_nor_asked_to_be_a_friend()
    {
        var client = Play();
        var (name, number) = Server.Edit(world =>
        {
            // The rival is an account with a name and a number, so the refusals below come from
            // its being a rival and not from its being unknown.
            var rival = world.FindAccount(League.Of(world).Rivals[0])!;
            return (rival.Name, rival.Number);
        });

        Assert.Equal(enFriendERR_SearchFail, Refusal(client, Rmi_FriendSearch, new _stFriendSearchReq { kSearchCharName = name }));
        var asking = new _stFriendRequestSendReq { kRequestCharNo = number };
        // The number is at hand without a search, so asking is tried by itself: it must be refused
        // too and leave no request in the rows.
        Assert.Equal(enFriendERR_NotExistFriend, Refusal(client, Rmi_FriendRequestSend, asking));
        Assert.Empty(Wren(FriendRows.Sent));
    }

    /// <summary>
    /// The lists show other players from what is kept of them in memory: a friend, a player asked and a recommended resident are
    /// each shown as a search, which reads the player's account, shows them, after every change of theirs and as they come and go.
    /// </summary>
    [Fact]
    public void The_lists_show_a_player_as_a_search_for_the_player_does_after_each_change()
    {
        // Robin accepts and is a friend throughout. Lark is asked but never answers, so no client
        // is kept for it and the request stays in the sent list at every step.
        var (wren, robin, _) = (Play(), Play("Robin"), Play("Lark"));
        Befriend(wren, robin, "Robin", "Wren");
        Ask(wren, Search(wren, "Lark").kFriendCharNo);
        // Changes the account on the server without a request from the player, so the lists show
        // the change only if what is kept in memory follows such an edit.
        void Edit(string name, Action<Account> change) => Server.Edit(world => change(world.FindAccount(name)!));
        (string Step, Action Change)[] steps =
        [
            ("as they came", () => { }),
            ("levelled up", () => Edit("Robin", account => account.Level += 3)),
            ("took another leader", () => Edit("Lark", account =>
                account.LeaderKey = account.Creatures.First(creature => creature.Key != account.LeaderKey).Key)),
            ("rose a VIP grade", () => Edit("Robin", account => account.Part<ArenaRecord>().VipLevel = 4)),
            ("logged off", () =>
            {
                robin.Tell(Logon_CL2AG.RmiID.Rmi_UserLogoff, new _stUserLogoffReq());
                // Waiting for the notice makes sure that the server has dealt with the log-off
                // before the lists are asked for.
                wren.Await<_stFriendUpdateStateAck>();
            }),
            ("an hour on, logged on again", () =>
            {
                // The hour sets the new log-on time apart from the first, so an old time kept in
                // memory would show.
                Now = Now.AddHours(1);
                Connect().LogOn(robin.Ticket.kUserID).Enter();
                wren.Await<_stFriendUpdateStateAck>();
            }),
            ("a resident levelled up", () => Edit("Ambervale", account => account.Level++)),
        ];

        // The steps build on one another: each starts from what the last one left, so their order
        // matters, as with the log-off before the new log-on.
        foreach (var (step, change) in steps)
        {
            change();
            var all = wren.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq());
            // The residents offered are drawn anew at each step, so which strangers are compared
            // may vary.
            var offered = wren.Ask<_stFriendRecommendListAck>(Rmi_FriendRecommendList, new _stFriendRecommendListReq()).vRecommendFriends;
            var shown = all.vFriends.Concat(all.vSendFriends).Concat(offered).ToList();
            // Without these two checks the loop below would pass even if Robin or Lark were
            // missing from the lists.
            Assert.Contains(shown, entry => entry.kCharName == "Robin");
            Assert.Contains(shown, entry => entry.kCharName == "Lark");
            // The step's name stands on both sides of the comparison, so it cannot change the
            // result but tells in a failure which step it was.
            foreach (var entry in shown) Assert.Equal((step, Shown(Search(wren, entry.kCharName))), (step, Shown(entry)));
        }
    }

    /// <summary>The first player asks the second, who accepts.</summary>
    private static void Befriend(WireClient asker, WireClient asked, string askedName, string askerName)
    {
        Ask(asker, Search(asker, askedName).kFriendCharNo);
        // Residents' requests may be waiting beside this one, so the asker is picked by name;
        // Single fails if the request never arrived.
        var request = asked.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq()).vRecvFriends.Single(
            entry => entry.kCharName == askerName);
        asked.Ask<_stFriendRequestRecAcceptAck>(Rmi_FriendRequestRecAccept, new _stFriendRequestRecAcceptReq
        {
            kRequestAcceptCharNo = request.kCharNo,
        });
    }

    private static void Ask(WireClient client, ulong number) =>
        client.Ask<_stFriendRequestSendAck>(Rmi_FriendRequestSend, new _stFriendRequestSendReq { kRequestCharNo = number });

    /// <summary>
    /// For names that can be found only: a search that finds nobody is answered with an error
    /// record, which the tests read through Refusal.
    /// </summary>
    private static CFriend Search(WireClient client, string name) =>
        client.Ask<_stFriendSearchAck>(Rmi_FriendSearch, new _stFriendSearchReq { kSearchCharName = name }).kSFriendInfo;

    /// <summary>
    /// A refusal comes as the same error record whichever friend request was sent, so one helper
    /// serves them all. As the record is a plain object, the compiler does not check that it
    /// belongs to the request; the caller must pair them.
    /// </summary>
    private static _enFriendErr Refusal(WireClient client, Enum request, object record) =>
        client.Ask<_stFriendError>(request, record).enError;

    /// <summary>
    /// Gathers the compared fields in a tuple, which is equal by value, with the times as raw
    /// numbers. A field that is not listed here is not compared, so a new one that the lists show
    /// has to be added.
    /// </summary>
    private static object Shown(CFriend entry) => (entry.kCharNo, entry.kFriendCharNo, entry.kCharName, entry.kCharLevel, entry.kVIPLevel,
        entry.kCreatureID, entry.kFriendState, entry.kGameLastLogonTime.m_GameDateTime, entry.kHeartSendTime.m_GameDateTime,
        entry.kHeartRecvTime.m_GameDateTime);
}
