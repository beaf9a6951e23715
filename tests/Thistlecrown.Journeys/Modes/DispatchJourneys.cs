/*
 * Plays dispatch missions through the client's own windows and checks the outcome in the cards, in
 * the client's mirror of the account and, for mail, in the server's world. A test typically opens
 * the cards with OpenDispatch, chooses a mission for an empty card with ChooseFirstMission, fills
 * and sends the team, then follows the card that Card finds by team index. The order matters,
 * because Window and Team have nothing to give until the step before has opened them. HomeAlready
 * shortens the way by writing a finished mission straight into the account.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Dispatch missions: a team with a friend's hero sent away, brought home for diamonds with a double reward, and sent
/// again.</summary>
public sealed class DispatchJourneys : Journey
{
    private static UserInfo User => UserInfo.Instance;
    /// <summary>
    /// Looked up anew at each use, so no reference to a closed window is kept. The lookup can come
    /// back null, so OpenDispatch tests IsRegistered before it touches this property.
    /// </summary>
    private static DispatchWindow Window => MenuWindows.Find<DispatchWindow>(enUIType.DISPATCHWINDOW)!;
    private static DispatchTeamWindow Team => Window.TeamWindow!;

    [Fact]
    public void Two_heroes_and_a_friends_come_home_at_once_with_a_double_reward_and_go_again_and_one_away_is_not_sold() =>
        Play(Start.Veteran, player =>
        {
            OpenDispatch(player).Picture("dispatch-cards");
            // Compares the order too: the cards must stand by team index, 0 to 3.
            Assert.Equal([0, 1, 2, 3], Window.Cards.Select(card => (int)card.m_DispatchRecvData.kTeamIndex));
            ChooseFirstMission(player, card: 0);
            Assert.Equal("60%", Team.m_SuccessRateLabel.Text);
            Assert.Equal(ButtonState.Off, Team.m_DispatchMissionButton.state);

            // The keys are noted before the clicks because the same two heroes are looked for
            // again in the sent record, in the team offered afterwards and in the sale.
            var (first, second) = (Team.Candidates[0].CreatureKey, Team.Candidates[1].CreatureKey);
            player.Click(ListIcon(first)).Click(ListIcon(second));
            // The chance is 60% with nobody picked, these two heroes raise it to 80%, and the
            // friend's hero below brings it to 100%. Only with that certainty can the test count
            // on the double reward instead of on luck.
            Assert.Equal((2, "80%", ButtonState.On), (Team.TeamCount, Team.m_SuccessRateLabel.Text, Team.m_DispatchMissionButton.state));

            // An open list may still be without rows, so the wait also asks for a friend;
            // otherwise Friends[0] could fail.
            player.Click("FriendPlace").WaitUntil(() => Team.m_FriendList.ActiveInTree && Team.Friends.Count > 0);
            var friend = Team.Friends[0];

            // A friend's hero is known by its kind alone: its icon shows no level's band, which would stand empty.
            Assert.False(friend.m_CreatureIcon.m_LevelLabel!.Owner.ActiveInTree);
            player.Click(friend).Picture("dispatch-team");
            Assert.Equal((3, "100%"), (Team.TeamCount, Team.m_SuccessRateLabel.Text));

            // The count is tested first because Card expects exactly one match and throws while
            // the cards are missing.
            player.Click("Send").Click("Yes")
                .WaitUntil(() => Window.Cards.Count == 4 && Card(0).m_enDispatchCardType == enDispatchCardType.Dispatching);
            // The record has four places for the player's own heroes, and 0 marks an empty one.
            // The friend's hero takes none of them; it is noted by the friend's character number
            // in vUsedFriendKey.
            Assert.Equal([first, second, 0, 0], Card(0).m_DispatchRecvData.vCreatureKey);
            Assert.Equal([friend.m_FriendInfo.kFriendCharNo], User.DispatchInfoAck!.vUsedFriendKey);
            player.Picture("dispatch-away");

            // Brought home at once, a team sure of a great success brings twice the reward, by mail.
            var (diamonds, price) = (User.iDiaCount, (ulong)Card(0).m_QuickCost);
            // With a price of 0 the balance check further down would pass even if nothing had been
            // charged.
            Assert.True(price > 0);
            player.Click(Card(0).m_ProgressButton).Sees($"Finish this mission now for {price} diamonds?").Click("Yes");
            var reward = player.Finds<AbyssRewardConfirmPopup>();
            player.Sees("Send the same team on this mission again?").Picture("dispatch-double");
            Assert.True(reward.bigCompleteRewarditemIcons.Owner.ActiveInTree);
            Assert.Equal(diamonds - price, User.iDiaCount);
            // Letters counts the whole mailbox, so this also says that the double reward comes as
            // one letter, not two.
            Assert.Equal(1, Letters(player));

            // Yes brings the team window back, with the same heroes picked in their places.
            player.Click(reward.confirmYesButton).WaitUntil(() => Team.IsOpen && Team.TeamCount == 2);
            // The team has 2 members now, not 3: the player's own heroes return in the order they
            // were picked, and the friend's hero is not picked again.
            Assert.Equal([first, second], Team.m_DispatchTeamSlotList.Take(2).Select(slot => slot.m_CreatureIcon!.CreatureKey));
            player.Picture("dispatch-again").Click("Send").Click("Yes")
                .WaitUntil(() => Card(0).m_enDispatchCardType == enDispatchCardType.Dispatching);
            player.AgreesWithServer();

            // A hero away on a mission is refused by the sale.
            player.Click(player.Finds<MainMenuWindow>().m_ButtonTeam).WaitUntil(() => Scenes.FindFirst<EditWindow>() != null);
            // The hero is away only because the team has just been sent a second time; after the
            // first mission alone it would be home and the refusal would not come.
            player.Click("Sell").OpenCreature(first).Click("SellMarked").Click("Yes").Sees("That hero is away on dispatch.").Click("OK");
            Assert.NotNull(User.InventoryInfo.GetMyCreature(first));
            player.AgreesWithServer();
        });

    [Fact]
    public void The_dispatch_reads_ahead_a_missions_choice_and_the_teams_window_before_a_card_is_chosen() => Play(Start.Veteran,
        player =>
        {
            // The windows that the next two steps of the way need: the choice of a mission with
            // its rows, and the team.
            PanelDeclaration[] ahead = [DispatchMissionWindow.Panel, DispatchMissionItemLeft.Panel, DispatchTeamWindow.Panel];

            // Nothing else reads these: they are the dispatch's own.
            OpenDispatch(player).Wait(0.5f);
            // This has to be checked before a card is clicked, since opening the windows would
            // read their templates anyway and prove nothing about reading ahead.
            Assert.All(ahead, panel => Assert.True(Bundle.Find($"{panel.Bundle}")!.HasRead(panel.Template), $"{panel}"));
            LobbyJourneys.AssertPicturesSentAhead(
                Bundle.Find($"{DispatchTeamWindow.Panel.Bundle}")!.Load<SceneObject>(DispatchTeamWindow.Panel.Template)!);
            ChooseFirstMission(player, card: 0);
        });

    /// <summary>
    /// The diamonds are set to 0 before play so that finishing at once must be refused; cancelling
    /// the team needs none.
    /// </summary>
    [Fact]
    public void A_cancelled_team_brings_nothing_and_a_running_mission_is_closed_to_the_other_teams() => Play(Start.Veteran,
        account => account.SetBalance(Wealth.Diamond, 0), player =>
    {
        OpenDispatch(player);
        ChooseFirstMission(player, card: 0);
        player.Click(ListIcon(Team.Candidates[0].CreatureKey)).Click("Send").Click("Yes")
            .WaitUntil(() => Card(0).m_enDispatchCardType == enDispatchCardType.Dispatching).Wait(0.1f);

        // Without a friend the record names no friend's hero, and the card shows the one hero that went, with no empty frame beside it.
        Assert.Equal(0, (int)Card(0).m_DispatchRecvData.kFriendCreatureID);
        Assert.Single(Card(0).CreatureIcons);
        // The line above counts the icons the card lists, this one those that really stand below
        // its places in the scene. A leftover frame could be missing from the list and still be
        // found here.
        Assert.Single(Card(0).m_SlotList.SelectMany(place => place.AllBelow<CreatureIcon>()));

        // The second card offers the same missions, so the first entry is the one on which the
        // first card's team is away.
        player.Click(Card(1).m_SlotEmpty).WaitUntil(() => Window.MissionWindow is { IsOpen: true });
        Assert.False(Window.MissionWindow!.Missions[0].IsChoosable);
        Assert.True(Window.MissionWindow.Missions[0].m_DispatchingObj.ActiveInTree);
        player.Picture("dispatch-running").Press(Key.Escape);

        // Without the diamonds to finish at once, the refusal is the one for diamonds lacking (its own text, worded as the shop's).
        var lacking = StringTableManager.GetData(GeneralText.GuildErrDiaLack);
        // This writes into the client's live table of texts, so the refusal shown next can only
        // have come from this id. The old wording is put back after the check.
        TextsForTheTest()[GeneralText.GuildErrDiaLack] = "No diamonds to finish with";
        player.Click(Card(0).m_ProgressButton).Sees("No diamonds to finish with").Click("OK");
        TextsForTheTest()[GeneralText.GuildErrDiaLack] = lacking;

        player.Click(Card(0).m_CloseButton).Click("Yes").WaitUntil(() => Card(0).m_enDispatchCardType == enDispatchCardType.Empty);
        Assert.Equal(0, Letters(player));
        // A team that is not away keeps its record, so the cancellation is read from the state and
        // not from a record gone missing.
        Assert.All(User.DispatchInfoAck!.vDispatch, record => Assert.Equal(_enDispatchState.eDispatchState_None, record.kDispatchState));
        player.AgreesWithServer();
    });

    [Fact]
    public void A_team_already_home_is_collected_and_sent_again_with_its_own_heroes() => Play(Start.Veteran, HomeAlready, player =>
    {
        OpenDispatch(player).WaitUntil(() => Card(1).m_RewardButton.ActiveInTree).Picture("dispatch-home");
        // The record fills its empty places with 0, so those are dropped: two spare heroes stored
        // as [a, b, 0, 0] become [a, b].
        var heroes = User.DispatchInfoAck!.vDispatch.Single(record => record.kTeamIndex == 1).vCreatureKey.Where(key => key != 0).ToList();

        // Until its reward is collected, the mission stays closed to the other teams, and says that its team is back.
        player.Click(Card(0).m_SlotEmpty).WaitUntil(() => Window.MissionWindow is { IsOpen: true });
        // The row is found by its mission's id and not by its position; a row without table data
        // compares as unequal and is passed over.
        var home = Window.MissionWindow!.Missions.Single(item =>
            item.m_DispatchTableData?.DispatchEnum == DATA_DISPATCH_ENUM._enDispatchEnum.Dispatch_101);
        Assert.False(home.IsChoosable);
        Assert.Equal(("A team is back from this mission", "Complete"),
            (home.m_DispatchingTitleLabel.Text, home.m_DispatchingGaugeLabel.Text));
        player.Press(Key.Escape);

        player.Click(Card(1).m_RewardButton).Sees("Send the same team on this mission again?");
        player.Click(player.Finds<AbyssRewardConfirmPopup>().confirmYesButton).WaitUntil(() => Team.IsOpen && Team.TeamCount == 2);
        Assert.Equal(heroes, Team.m_DispatchTeamSlotList.Take(2).Select(slot => slot.m_CreatureIcon!.CreatureKey));
        Assert.Equal(1, Letters(player));
        player.Click("Send").Click("Yes").WaitUntil(() => Card(1).m_enDispatchCardType == enDispatchCardType.Dispatching);
        // The first card was clicked earlier but no mission was chosen there, so its team must
        // still be idle after the second one has left.
        Assert.Equal(_enDispatchState.eDispatchState_None,
            User.DispatchInfoAck!.vDispatch.Single(record => record.kTeamIndex == 0).kDispatchState);

        // A client that puts a hero who is away into a team is refused by the server.
        var team = new _stCreatureTeamUpdateReq { kCreatureTeam = new() { kCreatureTeamIndex = TeamId.TEAM3 } };
        team.kCreatureTeam.vMembers.Add(new() { kCreatureKey = heroes[0], kOrder = 1, kPosition = 0 });
        // The packet is sent directly, past the team windows, so that the answer is the server's
        // own refusal. The hero is away because its team was sent again just above.
        var net = CNetManager.Instance;
        net.SendPacket(net.CreatureProxy.CreatureTeamUpdate, team, typeof(_stCreatureTeamUpdateAck));
        player.Sees("That hero is away on dispatch.").Click("OK").AgreesWithServer();
    });

    /// <summary>The second team came home a minute ago from a mission of two spare heroes, which nobody has asked about yet.</summary>
    private static void HomeAlready(Account account)
    {
        var now = account.World.Now;
        var teams = account.Part<DispatchTeams>();
        // One slot is added for each team in order, so that the index used below is also the
        // team's number.
        for (var team = 0; team < DispatchModule.TeamCount; team++) teams.Slots.Add(new() { Team = (byte)team });
        // Heroes already in a team are left out. The query runs only when its keys are added to
        // the slot below.
        var spares = account.Creatures.Where(creature => !account.IsInTeam(creature) && creature.Level >= 3).Take(2)
            .Select(creature => creature.Key);
        // The second team gets the finished mission. Its state and its times have to tell the same
        // story: marked complete, begun an hour ago and ended a minute ago.
        var slot = teams.Slots[1];
        (slot.Category, slot.Mission, slot.State) = (DATA_DISPATCH_CATEGORY._enCategory.Dispatch_World_01,
            DATA_DISPATCH_ENUM._enDispatchEnum.Dispatch_101, _enDispatchState.eDispatchState_COMPLETE);
        // Two keys and two zeros make up the four places that a sent team's record has.
        slot.Creatures.AddRange([.. spares, 0, 0]);
        (slot.Start, slot.End) = (now.AddHours(-1), now.AddMinutes(-1));
    }

    [Fact]
    public void A_hero_whose_old_place_lies_past_the_list_comes_last() => Play(Start.Veteran, account =>
    {
        HomeAlready(account);
        var slot = account.Part<DispatchTeams>().Slots[1];
        // The key must be taken before Clear empties the list. With 80 zeros put in front of it,
        // the hero's place becomes index 80.
        var hero = slot.Creatures[0];
        slot.Creatures.Clear();
        slot.Creatures.AddRange([.. Enumerable.Repeat(0ul, 80), hero]);
    }, player =>
    {
        OpenDispatch(player).WaitUntil(() => Card(1).m_RewardButton.ActiveInTree);
        // The hero is the last of the 81 entries, behind the zeros.
        var hero = User.DispatchInfoAck!.vDispatch.Single(record => record.kTeamIndex == 1).vCreatureKey[^1];
        player.Click(Card(1).m_RewardButton).Click(player.Finds<AbyssRewardConfirmPopup>().confirmYesButton).WaitUntil(() => Team.IsOpen);
        // Holds the test to its premise: with fewer than 80 candidates, index 80 lies past the
        // end, so the hero can only be put last.
        Assert.True(Team.Candidates.Count < 80);
        Assert.Equal(hero, Team.Candidates[^1].CreatureKey);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_dispatch_screen_fits_its_texts(Start start) => Play(start, player =>
    {
        // The start is part of the picture's name, so the runs for different languages do not
        // share one.
        OpenDispatch(player).Picture($"dispatch-cards-{start}");
        ChooseFirstMission(player, card: 0, picture: $"dispatch-missions-{start}");
        player.Picture($"dispatch-team-{start}").Click("FriendPlace").Picture($"dispatch-friends-{start}");

        // A team sent out and brought home at once, with its reward and the offer to go again.
        player.Click(Team.m_FriendListCloseButton).Click(ListIcon(Team.Candidates[0].CreatureKey)).Click("Send").Click("Yes")
            .WaitUntil(() => Card(0).m_enDispatchCardType == enDispatchCardType.Dispatching).Picture($"dispatch-away-{start}");
        // The popup that Finds returns is not used; the call makes sure that it is there before
        // the picture.
        player.Click(Card(0).m_ProgressButton).Click("Yes").Finds<AbyssRewardConfirmPopup>();
        player.Picture($"dispatch-reward-{start}");
    });

    /// <summary>The texts by id, so that a test tells apart two ids of the same wording.</summary>
    private static Dictionary<int, string> TextsForTheTest() => (Dictionary<int, string>)typeof(StringTableManager)
        .GetField("m_pEtcStringDic", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
        .GetValue(StringTableManager.instance)!;

    /// <summary>
    /// Counted in the server's world, so a letter is seen without the client opening its mailbox.
    /// </summary>
    private static int Letters(Player player) =>
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Mailbox.Letters.Count);

    /// <summary>
    /// The number is the team's index, not a position on the screen. Single throws if no card, or
    /// more than one, has it.
    /// </summary>
    private static DispatchCardItem Card(int team) => Window.Cards.Single(card => card.m_DispatchRecvData.kTeamIndex == team);

    /// <summary>
    /// Only icons that can be seen count, since a click needs one on the screen; First throws if
    /// the hero's icon is not showing.
    /// </summary>
    private static CreatureIcon ListIcon(ulong key) =>
        Team._DispatchInfiniteScrollView.Owner.AllBelow<CreatureIcon>().First(icon => icon.CreatureKey == key && icon.Owner.ActiveInTree);

    private static Player OpenDispatch(Player player)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDispatch);
        // IsRegistered stands first so that Window is not used before it can be found. Callers may
        // use all four cards once this returns.
        return player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DISPATCHWINDOW) && Window.IsOpen && Window.Cards.Count == 4, 60);
    }

    /// <summary>
    /// The card must be empty, as the click goes to its empty slot. On return the team window is
    /// open, so Team can be used.
    /// </summary>
    private static void ChooseFirstMission(Player player, int card, string? picture = null)
    {
        player.Click(Card(card).m_SlotEmpty)
            .WaitUntil(() => Window.MissionWindow is { IsOpen: true } missions && missions.Missions.Count > 0);
        if (picture != null) player.Picture(picture);
        player.Click(Window.MissionWindow!.Missions[0]).WaitUntil(() => Window.TeamWindow is { IsOpen: true });
    }
}
