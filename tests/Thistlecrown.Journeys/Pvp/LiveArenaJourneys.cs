/*
 * Plays the real-time mode from its lobby to the battle, with a listener on loopback in the place
 * of the developer server. The longest test walks the whole path: lobby, ready window, search,
 * versus display, pick phase, battle, and then reads what the battle sends over the socket. The
 * picks live in the RealTimePVPManager and not in the ready window, so tests compare the two.
 * Tests of turns and attacks skip the details through EnterLiveBattle and then call the battle's
 * handlers directly, as if packets had come in.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Thistlecrown.Journeys;

/// <summary>
/// The real-time mode, which no button of the game opens yet: its lobby opened directly, the picks, the search, the match, the timed
/// pick phase and the battle scene, whose loading and moves also go to a developer server on loopback.
/// </summary>
public sealed class LiveArenaJourneys : Journey
{
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_live_match_is_picked_found_placed_and_its_battle_reports_to_the_developer_server(Start start) => Play(start, player =>
    {
        // Port 0 lets the system choose a free port. The listener has to be started before its
        // port can be read, and both settings must be in place before the battle opens its
        // channel.
        using var peer = new TcpListener(IPAddress.Loopback, 0);
        peer.Start();
        Settings.Set(TestPVPNetWork.HostKey, "127.0.0.1");
        Settings.Set(TestPVPNetWork.PortKey,
            ((IPEndPoint)peer.LocalEndpoint).Port.ToString(System.Globalization.CultureInfo.InvariantCulture));

        UIControlManager.instance.ShowWindow(enUIType.REALTIMEPVP);
        var lobby = player.Finds<RealTimePvPMainWindow>();
        player.WaitUntil(() => lobby.RankRows.Any(row => row.Owner.ActiveInTree)).Picture($"live-lobby-{start}");
        player.Click("LiveFriendRanking").Wait(2).Sees(Player.Nickname).Picture($"live-friends-{start}");
        // These texts are English, so they are compared for the one start that plays in English.
        if (start == Start.Veteran)
        {
            Assert.StartsWith("No. ", lobby._MyRecordRanking.Text);
            Assert.EndsWith(" pts", lobby._MyRecordRankingPoint.Text);
        }

        Assert.Equal("0%", lobby._MyRecordWinningRateLabel.Text);
        var grades = player.Click("LiveGrades").Finds<RealTimePvPReward>();
        player.Picture($"live-grades-{start}").Click("Close");
        // The next button lies in the lobby, so the grades must have gone before it is pressed.
        player.WaitUntil(() => !grades.IsOpen, what: "the grades to close");

        player.Click("LiveReady");
        player.WaitUntil(() => lobby.ReadyWindow is { IsOpen: true }, what: "the ready window");
        var ready = lobby.ReadyWindow!;
        var picks = GameSceneManager.Instance.RealTimePVPManager;
        // Five creatures are picked before the player touches anything, so one more click makes
        // six.
        Assert.Equal(5, picks.SelectedCreature.Count);
        // A creature of a kind already picked would not serve as a sixth pick, so the first one
        // whose kind is still missing is taken.
        var extra = ready.Creatures.First(creature => !picks.IsSameTidPickCreature(creature.CreatureKey));
        var icon = player.Finds<RealTimePvPInfiniteScrollView>().Owner.AllBelow<CreatureIcon>()
            .First(each => each.Owner.ActiveInTree && each.CreatureKey == extra.CreatureKey);
        player.Click(icon);
        // The manager's picks and the window's icons are two separate lists, and both have to
        // reach six.
        player.WaitUntil(() => picks.SelectedCreature.Count == 6 && ready.PickIcons.Count == 6).Picture($"live-ready-{start}");
        // Six picks fill the places 0 to 5, so place 6 is the next free one and has to glow, with
        // its fade running.
        var glow = ready._selecteCreatures[6].Child("background/img_glow")!;
        Assert.True(glow.ActiveInTree && glow.TryGet<AlphaTween>(out var fade) && fade is { To: 0, Enabled: true });
        if (start == Start.Veteran) player.Sees("Find a match");

        // The list opens by grade from the highest; a press of the grade turns it round, and the sort marks follow.
        player.Click("LiveSort").Picture($"live-sort-{start}");
        Assert.True(SortMark(ready.goRight_SortButtonGrade).Img_2!.Owner.ActiveInTree);
        player.Click("LiveSortGrade");
        Assert.True(SortMark(ready.goRight_ButtonSort).Img_2!.Owner.ActiveInTree);
        // The first and last creature are enough to tell the direction: after the press the lowest
        // grade stands first. Equal grades pass too.
        Assert.True(ready.Creatures[0].Grade <= ready.Creatures[^1].Grade);

        player.Click("LiveSearch");
        player.WaitUntil(() => ready.MatchWindow is { IsOpen: true }, what: "the match").Picture($"live-match-{start}");
        // The pick phase follows the versus display by itself a moment later; the key D skips the rest of that moment.
        if (start == Start.ChineseVeteran) player.Press(Key.D)
            .WaitUntil(() => ready.PickWindow is { IsOpen: true }, 0.3f, "the key D to skip");
        else player.WaitUntil(() => ready.PickWindow is { IsOpen: true }, what: "the pick phase to follow the versus display");
        var phase = ready.PickWindow!;
        // The sixth pick, index 5, is put on the left place with index 4. It isn't among the first
        // five, so a line-up left untouched would not contain it.
        player.Click(phase.BottomIcons[5].Owner).Click(phase._leftCreaturePos[4]);
        player.Picture($"live-picks-{start}");
        player.WaitUntil(() => phase.ConfirmedCount >= 1, 10, "the first pick");
        // The indexes 0 to 9 are tried, and the place clicked above must be among those that the
        // phase reports as taken.
        Assert.Contains(4, Enumerable.Range(0, 10).Where(phase.HasPositionIndex));
        player.WaitUntil(() => InGameBase.Current is InGamePvPBase { IsLoading: false }, 120, "the live battle to load");

        var battle = (InGamePvPBase)player.Battle;
        // Pending tells that a connection is waiting, so AcceptSocket below returns at once
        // instead of blocking.
        player.WaitUntil(() => battle.DeveloperChannel is { IsConnected: true } && peer.Pending(), 60, "the developer channel to connect");
        using var connection = peer.AcceptSocket();
        // Receive blocks while there is nothing to read, so bytes must have arrived before
        // ReadText is called. The same holds for the move further down.
        player.WaitUntil(() => connection.Available > 0, 60, "the end of loading to reach the developer server");
        var loaded = ReadText(connection);
        Assert.Contains("\"content\":1", loaded);
        player.WaitUntil(() => battle.IsGameStart, 60, "the server to let the battle start").WaitForTurn().Picture($"live-battle-{start}");
        Assert.Equal(GameRule.RealTimePvPSpeed, GameRule.intance.GameSpeed);
        Assert.False(battle.BattleUI.m_SpeedButton.Owner.ActiveInTree, "A live battle's speed is fixed, so it offers no speed button.");

        var actor = player.Actor;
        // The move needs a cell on the map with no unit on it. That cell is then tapped twice,
        // with a short pause between.
        var (x, y) = FreeCellBeside(battle, actor);
        player.TapCell(x, y).Wait(0.3f).TapCell(x, y);
        player.WaitUntil(() => connection.Available > 0, 60, "the move to reach the developer server");
        var move = ReadText(connection);
        Assert.Contains("\"content\":4", move);
        // The identifier ties the message to the unit that was moved, not just to any move.
        Assert.Contains($"\"creatureUniqueID\":{actor.UniqueID}", move);
    });

    /// <summary>The picks outlive the ready window; one that is sold meanwhile must not stay among them, unseen and untappable.</summary>
    [Fact]
    public void A_pick_sold_since_leaves_the_picks_and_the_search_goes_on() => Play(Start.Veteran,
        account => account.GrantCreature(CreatureId.Jane1), player =>
    {
        UIControlManager.instance.ShowWindow(enUIType.REALTIMEPVP);
        var lobby = player.Finds<RealTimePvPMainWindow>();
        player.WaitUntil(() => lobby.RankRows.Any(row => row.Owner.ActiveInTree)).Click("LiveReady");
        player.WaitUntil(() => lobby.ReadyWindow is { IsOpen: true }, what: "the ready window");
        var (ready, picks) = (lobby.ReadyWindow!, GameSceneManager.Instance.RealTimePVPManager);
        // The creature granted before play is expected to hold the highest key, which is how the
        // test recognises it.
        var spare = UserInfo.Instance.InventoryInfo.MapInvenCreature.Keys.Max();
        // Turning the order round brings the low grades to the front. This has to come first,
        // because First throws if no active icon carries the key.
        player.Click("LiveSort").Click("LiveSortGrade").Click(player.Finds<RealTimePvPInfiniteScrollView>().Owner.AllBelow<CreatureIcon>()
            .First(each => each.Owner.ActiveInTree && each.CreatureKey == spare));
        player.WaitUntil(() => picks.SelectedCreature.Count == 6 && ready.PickIcons.Count == 6, what: "the sixth pick");
        player.Click(ready.gobtn_Back).WaitUntil(() => !ready.IsOpen, what: "the ready window to close");

        var net = CNetManager.Instance;
        // The sale goes straight to the server through the proxy, with the ready window closed, so
        // the picks are not told of it by any click there.
        net.SendPacket(net.CreatureProxy.CreatureSell, new _stCreatureSellReq { vSellCreatureKey = [spare] }, typeof(_stCreatureSellAck));
        // The creature leaves the inventory once the answer is in. The pop-up that follows must be
        // closed before the lobby can be clicked again.
        player.WaitUntil(() => UserInfo.Instance.InventoryInfo.GetMyCreature(spare) == null, what: "the sale").Click("OK");

        player.Click("LiveReady").WaitUntil(() => ready.IsOpen, what: "the ready window again");
        Assert.DoesNotContain(spare, picks.SelectedCreature);
        Assert.Equal(5, ready.PickIcons.Count);
        // The five picks that remain are enough for a search, so the sale does not block it.
        player.Click("LiveSearch").WaitUntil(() => ready.MatchWindow is { IsOpen: true }, what: "the match");
    });

    /// <summary>The server's turns wait on a stack: the newest is applied first, and the next only once the turn it began has
    /// begun.</summary>
    [Fact]
    public void Broadcast_turns_apply_newest_first_and_one_at_a_time() => Play(Start.Veteran, player =>
    {
        var battle = EnterLiveBattle(player);
        var order = battle.spawnManager.AllListAllCreature;
        // The checks below read order[2], so at least three units are needed.
        Assert.True(order.Count > 2);

        // The round with sequence 2 comes in first and the next turn with sequence 1 after it. The
        // later one is applied first, so order[1] acts while one broadcast still waits, and
        // order[2] follows when that one is taken.
        battle.OnBroadCastRecvRoundEvent(new BattleRoundTurnPacket { IsInit = false, currentsequence = 2 });
        battle.OnBroadCastRecvUserNextTurnCreatureEvent(new BattleEndTurnPacket { sequence = 1 });
        player.WaitUntil(() => battle.WaitingBroadcasts == 1, what: "the newest broadcast to be applied");
        Assert.Same(order[1], battle.SelectCreature.CurrentCreature);
        player.WaitUntil(() => battle.WaitingBroadcasts == 0 && battle.SelectCreature.CurrentCreature == order[2], 30,
            "the round broadcast");

        // A round that starts afresh goes back to the first of the order, whatever its sequence says.
        battle.OnBroadCastRecvRoundEvent(new BattleRoundTurnPacket { IsInit = true, currentsequence = 2 });
        player.WaitUntil(() => battle.WaitingBroadcasts == 0 && battle.SelectCreature.CurrentCreature == order[0], 30, "a fresh round");
    });

    /// <summary>The sequences come from the network: one below zero counts as zero, and one past the end puts its unit last.</summary>
    [Fact]
    public void Turn_order_sequences_out_of_range_still_place_every_unit() => Play(Start.Veteran, player =>
    {
        var spawns = EnterLiveBattle(player).spawnManager;
        var (ours, theirs) = (spawns.OurTeamCreature.Take(2).ToList(), spawns.OpponentCreature.Take(1).ToList());
        var setUp = new InGameRealTimePvPData();
        // Three units get the sequences 7, -1 and 0. The -1 counts as 0 and shares that place with
        // ours[1], which is expected ahead of it, while 7 lies past the end and puts ours[0] last.
        setUp.RecvSquence(ours[0].UniqueID, 7, new(), new(), default);
        setUp.RecvSquence(theirs[0].UniqueID, -1, new(), new(), default);
        setUp.RecvSquence(ours[1].UniqueID, 0, new(), new(), default);

        var order = new List<CCreatureBase>();
        setUp.SetSequence(ours, theirs, order);
        Assert.Equal([ours[1], theirs[0], ours[0]], order);
    });

    [Fact]
    public void An_attack_waits_for_the_servers_result_and_no_second_one_begins_meanwhile() => Play(Start.Veteran, player =>
    {
        var battle = EnterLiveBattle(player);
        var target = battle.spawnManager.AllListAllCreature.First(unit => unit.CreatureTypeOfUser == enCreatureType.OPPONENT);

        // The first call begins the attack and moves the battle to CREATURE_USESKILL. The second
        // has the same arguments and follows with no wait between, so it is that state which turns
        // the answer into None.
        Assert.Equal(enBattleAttackState.Attack, battle.PreCalculateUseSkill(target, enCountAttackState.Enable));
        Assert.Equal(enInGameState.CREATURE_USESKILL, battle.InGameSceneState);
        Assert.Equal(enBattleAttackState.None, battle.PreCalculateUseSkill(target, enCountAttackState.Enable));
    });

    /// <summary>
    /// Starts the search with the picks that are already there and lets the versus display and the
    /// pick phase run by themselves, hence the long limit. It returns once the battle has started
    /// and a creature has the turn, so callers may read SelectCreature at once.
    /// </summary>
    private static InGamePvPBase EnterLiveBattle(Player player)
    {
        UIControlManager.instance.ShowWindow(enUIType.REALTIMEPVP);
        var lobby = player.Finds<RealTimePvPMainWindow>();
        player.WaitUntil(() => lobby.RankRows.Any(row => row.Owner.ActiveInTree)).Click("LiveReady");
        player.WaitUntil(() => lobby.ReadyWindow is { IsOpen: true }, what: "the ready window").Click("LiveSearch");
        player.WaitUntil(() => InGameBase.Current is InGamePvPBase { IsGameStart: true, SelectCreature.CurrentCreature: not null }, 180,
            "the live battle to start");
        return (InGamePvPBase)player.Battle;
    }

    private static SetImgActiveSet SortMark(SceneObject button) => button.GetBelow<SetImgActiveSet>(true)!;

    /// <summary>
    /// Takes what has arrived in a single read, at most 4096 bytes. The stream has no message
    /// borders, so callers look for a piece of the text and do not compare the whole. If nothing
    /// comes within 30 seconds, Receive throws.
    /// </summary>
    private static string ReadText(Socket connection)
    {
        connection.ReceiveTimeout = 30_000;
        var buffer = new byte[4096];
        var count = connection.Receive(buffer);
        return Encoding.UTF8.GetString(buffer, 0, count);
    }

    /// <summary>
    /// Tries the cells at x + 1, y + 1, y - 1 and x - 1 in that order and takes the first that is
    /// on the map and empty. For an actor at (0, 0) with a unit on (1, 0), the result is (0, 1).
    /// </summary>
    private static (int X, int Y) FreeCellBeside(InGameBase battle, CCreatureBase actor)
    {
        foreach (var (dx, dy) in new[] { (1, 0), (0, 1), (0, -1), (-1, 0) })
        {
            var (x, y) = (actor.GridX + dx, actor.GridY + dy);
            if (x is >= 0 and < GameRule.MapSizeX && y is >= 0 and < GameRule.MapSizeY
                && battle.spawnManager.GetGridCreature(x, y) == null) return (x, y);
        }

        // Reached when all four cells are taken or off the map; the cell returned here is then one
        // that the loop has turned down.
        return (actor.GridX + 1, actor.GridY);
    }
}
