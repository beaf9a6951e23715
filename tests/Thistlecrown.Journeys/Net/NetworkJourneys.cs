/*
 * Breaks the connection at chosen moments and checks that the client recovers, or says why it
 * cannot. Most tests change the account on the server, cut the line around a purchase of inventory
 * room, wait until no answer is pending, and compare the client's mirror with the server. The
 * purchase is an ordinary request whose effect is easy to count, once and not twice. Others cover
 * a device without network, sessions that the server ends, and requests sent at successive frames
 * of a reconnect. PendingAnswerType being null is the shared sign that a request is settled.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.CNetManager.enConnectState;

namespace Thistlecrown.Journeys;

/// <summary>The whole game on a network that fails, and with a server that ends its session.</summary>
public sealed class NetworkJourneys : Journey
{
    private const _enItemExpand FirstExpansion = _enItemExpand.ItemInvEx_01;

    private static CNetManager Net => CNetManager.Instance;

    private static NetWorkGameObjectBase Network => NetWorkGameObjectBase.Instance!;

    private static UserInfo Mirror => UserInfo.Instance;

    [Fact]
    public void A_logon_fills_the_mirror_of_a_large_account() => Play(Start.Veteran, GiveThreeHundredArmedCreatures, player =>
    {
        // The last creature is one of those granted before play, so finding its sword shows that
        // the long lists arrived to their end.
        var (lastKey, creatures, items, power) = OnServer(player, account =>
            (account.Creatures[^1].Key, account.Creatures.Count, account.Items.Count, account.PowerOf(account.CurrentTeam)));
        var inventory = Mirror.InventoryInfo;
        // A sword that is missing gives null, and the comparison below then fails on it instead of
        // throwing.
        var sword = inventory.GetItem(inventory.GetEquipItem(lastKey, (int)EquipSlotNum.WeaponSlot));

        Assert.Equal((Player.Nickname, creatures, items), (Mirror.NickName, inventory.InvenCreatureCount, inventory.MapInvenItem.Count));
        Assert.Equal(lastKey, sword?.EquipCreatureIndex);
        // The server's figure and the client's are worked out apart, so a piece of equipment lost
        // on the way would show here.
        Assert.Equal(power, Mirror.CreatureTeam.GetAttackPoint(Mirror.CreatureTeam.MyTeamIndex));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_purchase_cut_off_is_sent_once_more_and_paid_once(bool reachedTheServer) => Play(Start.Veteran, player =>
    {
        var step = CDATA_INV_EXPAND_ITEM.Get(FirstExpansion)!;
        // Worked out before the purchase for exactly one step and one price; a request carried out
        // twice would overshoot both.
        var expected = (Mirror.MaxItemInvenSize + (uint)step.ExpandCount, Mirror.GetWealth(step.PriceType) - (ulong)step.PriceValue);
        // Changed on the server, beside the purchase, so that the refresh after the reconnect has
        // a balance of its own to bring.
        player.Game.Server.Edit(world => AccountIn(world).SetBalance(Wealth.Medal, 77));
        // Starts the count of arrivals that Arrived reads, so it must come before the cut.
        Net.UsePacketRecvStatus();
        // In the first case the server has carried out the purchase and just the answer is lost,
        // so the repeat must not be paid again. In the second the line is cut before the request
        // is sent, and the repeat is what buys the room.
        if (reachedTheServer) player.Game.Server.CutBeforeNextAnswer();
        else player.Game.Server.CutConnections();

        BuyRoom();
        // The further second gives a surplus answer time to arrive and be counted.
        player.WaitUntil(() => Net.PendingAnswerType == null).Wait(1f);

        Assert.Equal((1, 1), (Arrived(Char_AG2CL.RmiID.Rmi_Char_ItemInvExpand), Arrived(Char_AG2CL.RmiID.Rmi_CharData)));
        Assert.Equal(expected, (Mirror.MaxItemInvenSize, Mirror.GetWealth(step.PriceType)));
        Assert.Equal(77ul, Mirror.MedalCount);
        player.AgreesWithServer();
    });

    [Fact]
    public void A_refresh_after_a_cut_takes_out_a_member_that_left_meanwhile() => Play(Start.Veteran, player =>
    {
        // As if the answer that took it out of its teams had been lost with the connection.
        var leaving = OnServer(player, account =>
        {
            // The last member of the first team, which is index 0 in the client's mirror.
            var creature = account.MembersOf(TeamId.TEAM1)[^1];
            account.LeaveAllTeams(creature);
            return creature.Key;
        });
        // The client must still hold the old team here, or the test would prove nothing about the
        // refresh.
        Assert.True(Mirror.CreatureTeam.IsTeam(0, leaving));

        player.Game.Server.CutBeforeNextAnswer();
        BuyRoom();
        player.WaitUntil(() => Net.PendingAnswerType == null).Wait(1f);
        Assert.DoesNotContain(Enumerable.Range(0, GameRule.MaxTeam), team => Mirror.CreatureTeam.IsTeam(team, leaving));
        player.AgreesWithServer();
    });

    [Fact]
    public void A_refresh_after_a_cut_takes_out_what_was_used_up_meanwhile() => Play(Start.Veteran, player =>
    {
        // As if a creature had gone as material, and an item been sold, with the answers lost with the connection.
        var (creature, item) = OnServer(player, account =>
        {
            // A creature outside the teams that is not the leader, and below an item that nobody
            // wears, so taking them away leaves no other reference behind.
            var material = account.Creatures.First(creature => !account.IsInTeam(creature) && creature.Key != account.LeaderKey);
            account.Consume(material);
            var sold = account.Items.First(item => !item.IsWorn);
            account.Remove(sold);
            return (material.Key, sold.Key);
        });
        var inventory = Mirror.InventoryInfo;
        // Makes sure that the mirror still lists both before the line is cut.
        Assert.True(inventory.MapInvenCreature.ContainsKey(creature) && inventory.MapInvenItem.ContainsKey(item));

        player.Game.Server.CutBeforeNextAnswer();
        BuyRoom();
        player.WaitUntil(() => Net.PendingAnswerType == null).Wait(1f);
        // It is not enough for a refresh to add and update; entries that the server no longer
        // sends must go.
        Assert.False(inventory.MapInvenCreature.ContainsKey(creature) || inventory.MapInvenItem.ContainsKey(item));
        player.AgreesWithServer();
    });

    /// <summary>As if a claim's answer that would have put the mark out, or the alarm of a quest done, had been lost with the
    /// line.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refresh_after_a_cut_marks_the_quests_only_while_one_waits_to_be_claimed(bool waits) => Play(Start.Veteran, player =>
    {
        OnServer(player, account =>
        {
            // The period is taken from the server's own clock, so that the quest counts as one of
            // today.
            var period = QuestModule.PeriodOf(DATA_ACV_CATEGORY_ENUM._enCategory.Acv_Category_daily, account.World.Now);
            // The same finished quest serves both cases; whether it waits hangs on the claim
            // alone.
            account.Part<MissionBook>().Quests[DATA_ACV_MAIN._enAchievementID.Acv_daily_01] =
                new MissionProgress { Count = 3, IsClaimed = !waits, Period = period };
            return period;
        });
        // The mark is set to the opposite of the truth, so the refresh has to light it in one case
        // and put it out in the other.
        Mirror.rewardNew.isQuestNew = !waits;

        player.Game.Server.CutBeforeNextAnswer();
        BuyRoom();
        player.WaitUntil(() => Net.PendingAnswerType == null).Wait(1f);
        // The button on the lobby must follow as well, not just the flag behind it.
        var lobbyMark = player.Finds<MainMenuWindow>().m_ButtonQuest.uiNewImages[0]!;
        Assert.Equal((waits, waits), (Mirror.rewardNew.isQuestNew, lobbyMark.ActiveInTree));
        player.AgreesWithServer();
    });

    /// <summary>The same for the feats, whose alarms bring no toast when they only tell again what was told before.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refresh_after_a_cut_marks_the_feats_only_while_one_waits_to_be_claimed(bool waits) => Play(Start.Veteran, player =>
    {
        // The case with a waiting feat relies on the veteran having one unclaimed. For the other
        // case All serves as a loop: the assignment yields true, so it runs through every feat.
        Assert.True(Mirror.rewardNew.isAchieveNew);
        // As if every feat had been claimed, and the answers lost.
        if (!waits) OnServer(player, account => account.Part<MissionBook>().Achievements.Values.All(feat => feat.IsClaimed = true));
        // Set wrong on purpose, as for the quests.
        Mirror.rewardNew.isAchieveNew = !waits;

        player.Game.Server.CutBeforeNextAnswer();
        BuyRoom();
        player.WaitUntil(() => Net.PendingAnswerType == null).Wait(1f);
        Assert.Equal(waits, Mirror.rewardNew.isAchieveNew);
        // Feats retold by a refresh are no news, so no toast may have opened.
        Assert.Null(Scenes.FindFirst<AchieveComplete>());
        player.AgreesWithServer();
    });

    /// <summary>
    /// The line fails when only the first lists of a large account have come, more than the game reads in a frame; the rest would
    /// never come on their own.
    /// </summary>
    [Fact]
    public void A_refresh_cut_midway_is_asked_again_and_feats_finished_afterwards_have_their_toast() =>
        Play(Start.Veteran, account => Enumerable.Range(0, 5).ToList().ForEach(_ => GiveThreeHundredArmedCreatures(account)), player =>
        {
            // The account has been given five times three hundred creatures, 1500 in all, each
            // with a sword, so its lists take more than a frame to read.
            player.Game.Server.CutBeforeNextAnswer();
            BuyRoom();
            // The line has to fail after the record has begun to come and before it is complete;
            // this flag marks that stretch.
            player.WaitUntil(() => Net.CharStub.IsRefreshing, what: "the account's record to come");
            Net.OnNetClose();

            // No pending answer is not enough here: the purchase may be settled while the record
            // is still owed or only partly read.
            player.WaitUntil(() => Net.PendingAnswerType == null && !Net.CharStub.IsRefreshOwed && !Net.CharStub.IsRefreshing).Wait(1f);
            // A feat told after the refresh is real news. It must bring its toast, so the silence
            // kept for a refresh has to end with it.
            player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Notify.Achievement.Achievement_Alram(
                new() { vAcvIDs = [DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01] }));
            player.Finds<AchieveComplete>();
            player.Sees("Victor I").AgreesWithServer();
        });

    [Fact]
    public void An_answer_to_a_replaced_request_leaves_the_newer_one_to_be_sent_again() => Play(Start.Veteran, player =>
    {
        var room = Mirror.MaxItemInvenSize + (uint)CDATA_INV_EXPAND_ITEM.Get(FirstExpansion)!.ExpandCount;
        // Served runs on the server's side of the purchase, and the pattern matches a request
        // whose sole argument is that record. The cut therefore falls before the second answer can
        // leave.
        player.Game.Served += (request, _) =>
        {
            if (request.Arguments is [_stItemInvExpandReq]) player.Game.Server.CutConnections();
        };

        // The server reads both at once and answers the first, with a notice of the balances behind it; the line fails with the
        // second answer still in its outbox.
        player.Click("Adventure").Finds<WorldMapWindow>();
        // The delay keeps the first answer away until the purchase has been sent, so that the
        // purchase replaces the claim as the pending request.
        player.Game.LagFrames = 30;
        player.Click("Claim");
        BuyRoom();
        player.WaitUntil(() => Net.PendingAnswerType == null).Wait(1f);
        // The first answer must not be taken for that of the purchase, which would then never be
        // repeated. One step of room shows that it was carried out once.
        Assert.Equal(room, Mirror.MaxItemInvenSize);
        player.AgreesWithServer();
    });

    /// <summary>
    /// A letter of gold is collected and its answer lost with the line; before the game is back, a letter of diamonds is collected
    /// in its place. The gold counts all the same, at each step of the reconnect.
    /// </summary>
    [Fact]
    public void A_request_whose_answer_was_lost_counts_although_a_newer_one_replaced_it() => Play(Start.Veteran, player =>
    {
        var money = DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_MONEY;
        // Each round waits one frame more between the requests, from 0 to 7, so that the second
        // falls on a different step of the reconnect.
        for (var frames = 0; frames < 8; frames++)
        {
            // Two new letters for each round, as a letter once collected could not show anything
            // in the next.
            var (gold, diamonds) = OnServer(player, account =>
                (account.Mail(_enMailCreateType.enMailType_Event, [new Prize(money, ItemId.ITEM_GOLD, 20_000)])[0].Key,
                    account.Mail(_enMailCreateType.enMailType_Event, [new Prize(money, ItemId.ITEM_DIA, 30)])[0].Key));
            player.Wait(1f);
            // The gold letter is read on the server, but its answer goes down with the line.
            player.Game.Server.CutBeforeNextAnswer();
            Net.SendPacket(Net.MailProxy.MailRead, new _stMailReadReq { kMailPage = 1, kMailKey = gold }, typeof(_stMailReadAck));
            player.Wait(frames * GameRun.FrameTime);
            Net.SendPacket(Net.MailProxy.MailRead, new _stMailReadReq { kMailPage = 1, kMailKey = diamonds }, typeof(_stMailReadAck));

            player.WaitUntil(() => Net.PendingAnswerType == null && Network.IsGameConnect).Wait(1f);
            // Compared with the server instead of a sum, so that the mirror must be right whatever
            // else was paid during the rounds.
            Assert.Equal(OnServer(player, account => account.Balance(Wealth.Gold)), Mirror.Gold);
            Assert.Equal(OnServer(player, account => account.Balance(Wealth.Diamond)), Mirror.iDiaCount);
        }
    });

    [Fact]
    public void A_battle_stands_still_while_offline_and_its_result_counts_afterwards() => Play(Start.Veteran, player =>
    {
        player.StartBattle(_enMapStage.STAGE_100, automatic: true).Wait(1f);
        // The device goes offline before the cut, so that the game cannot reconnect at once and
        // run on.
        Device.IsReachable = false;
        player.Game.Server.CutConnections();
        player.Wait(2f);
        // A clock scale of 0 is what holds the battle still.
        Assert.Equal((false, 0f), (Network.IsGameConnect, Clock.Scale));

        // Read while the battle stands still, so that the gain measured below comes from its
        // result.
        var gold = Mirror.Gold;
        Device.IsReachable = true;
        player.WaitForResult();
        Assert.True(OnServer(player, account => account.Balance(Wealth.Gold)) > gold);
    });

    /// <summary>What the client tells of its requests is what the server hears, for a request with a record and for one without.</summary>
    [Fact]
    public void Every_request_is_told_by_the_name_that_the_server_hears() => Play(Start.Veteran, player =>
    {
        var (told, heard) = (new List<string>(), new List<string>());
        Net.RequestMade += told.Add;
        player.Game.Served += (request, _) => heard.Add(request.Info.Name);
        Net.SendPacket(Net.PVPRankProxy.GetRankReward, typeof(_stGetRankRewardAck));
        // The first request must be settled before the second is sent, or the second would replace
        // it.
        player.WaitUntil(() => Net.PendingAnswerType == null);
        var request = new _stCreatureLeaderUpdateReq { kLeaderCreatureKey = Mirror.LeaderInfo.m_kCreatureKey };
        Net.SendPacket(Net.CreatureProxy.CreatureLeaderUpdate, request, typeof(_stCreatureLeaderUpdateAck));
        player.WaitUntil(() => Net.PendingAnswerType == null);

        Assert.Equal(["GetRankReward", "CreatureLeaderUpdate"], told);
        // The server also hears requests that are not announced here, so its list is cut down to
        // the names told; order and number must still agree.
        Assert.Equal(told, heard.Where(told.Contains));
    });

    [Fact]
    public void A_request_made_at_any_step_of_a_reconnect_is_served_once() => Play(Start.Veteran, player =>
    {
        var (key, served) = (Mirror.LeaderInfo.m_kCreatureKey, 0);
        // Counts what the server has carried out, not what the client sent, so a repeat that is
        // served twice would show.
        player.Game.Served += (request, _) => served += request.Arguments is [_stCreatureLeaderUpdateReq] ? 1 : 0;
        // The request falls one frame later after the cut in each round, which covers the
        // successive steps of the reconnect.
        for (var frames = 0; frames < 8; frames++)
        {
            player.Game.Server.CutConnections();
            player.Wait(frames * GameRun.FrameTime);
            // Called on the proxy directly and not through SendPacket, so that an untracked
            // message goes out in the same moment ahead of the tracked one.
            Net.FriendProxy.ServerDateTime(new());
            var request = new _stCreatureLeaderUpdateReq { kLeaderCreatureKey = key };
            Net.SendPacket(Net.CreatureProxy.CreatureLeaderUpdate, request, typeof(_stCreatureLeaderUpdateAck));

            player.WaitUntil(() => Net.PendingAnswerType == null).Wait(1f);
            // One more for each round, so 1 after the first and 8 after the last. A higher count
            // means a request served twice, a lower one a request lost.
            Assert.Equal(frames + 1, served);
        }
    });

    [Fact]
    public void The_back_key_does_not_start_a_battle_that_waits_for_the_connection() => Play(Start.Veteran, player =>
    {
        // The first press pauses the battle, and the one made offline would normally let it go on.
        // The clock must stay at 0 then, and move again with a press after the connection is back.
        player.StartBattle(_enMapStage.STAGE_100).WaitForTurn().Press(Key.Escape);
        Device.IsReachable = false;
        player.Game.Server.CutConnections();
        player.Wait(1f).Press(Key.Escape);
        Assert.Equal(0f, Clock.Scale);

        Device.IsReachable = true;
        player.WaitUntil(() => Network.IsGameConnect).Press(Key.Escape).WaitUntil(() => Clock.Scale > 0);
    });

    [Fact]
    public void A_reconnect_waits_for_the_device_and_is_tried_once() => Play(Start.Veteran, player =>
    {
        Device.IsReachable = false;
        // With the server gone the reconnect cannot succeed. While the device is offline too, the
        // game must keep quiet about it.
        player.Game.Server.Dispose();
        player.Wait(3f);
        Assert.False(SystemPopupWindow.Instance.IsOpen);

        Device.IsReachable = true;
        // Three quiet seconds after the message is dismissed show that no further attempt is made
        // on its own.
        Dismiss(player, GeneralText.CannotConnect).Wait(3f);
        Assert.Equal((NONE, false, false), (Net.m_enConnectState, SystemPopupWindow.Instance.IsOpen, App.HasQuit));
    });

    [Fact]
    public void A_refused_reconnect_starts_the_game_over_and_drops_the_request() => Play(Start.Veteran, player =>
    {
        player.Expects("A request is unanswered");
        var (number, room) = (Mirror.CharNo, Mirror.MaxItemInvenSize);
        player.Game.Server.CutConnections();
        // The server forgets the session, so the reconnect is refused even though the server can
        // be reached.
        player.Game.Server.EndSessions();
        BuyRoom();

        Dismiss(player, GeneralText.CannotReconnect).WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.PatchScene));
        // The mirror must be emptied, or the next logon would be laid over the old account's data.
        Assert.Equal((0ul, 0), (Mirror.CharNo, Mirror.InventoryInfo.InvenCreatureCount));

        player.ComeIn().Finds<MainMenuWindow>();
        // The room is unchanged after coming in again, so the purchase left open was dropped and
        // not repeated. The new one below shows that requests work again.
        Assert.Equal((number, room, null), (Mirror.CharNo, Mirror.MaxItemInvenSize, Net.PendingAnswerType));
        BuyRoom();
        player.WaitUntil(() => Mirror.MaxItemInvenSize > room);
    });

    [Fact]
    public void An_agent_server_that_is_down_is_told_rather_than_waited_for()
    {
        // Bound but not listening, the port refuses every connection, and no server that picks a free port can take it meanwhile.
        using var down = new System.Net.Sockets.Socket(System.Net.Sockets.AddressFamily.InterNetwork, System.Net.Sockets.SocketType.Stream,
            System.Net.Sockets.ProtocolType.Tcp);
        down.Bind(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        PlayFromInstall(player =>
        {
            // A game from a fresh install has to pass these steps before it asks the agent server
            // for anything.
            foreach (var step in new[] { "English", "Download", "NextScene" }) player.WaitUntil(() => player.CanClick(step)).Click(step);
            Dismiss(player, GeneralText.CannotConnect).Wait(3f);
            Assert.False(SystemPopupWindow.Instance.IsOpen);
        }, agentPort: ((System.Net.IPEndPoint)down.LocalEndPoint!).Port);
    }

    [Fact]
    public void A_second_logon_ends_the_game_without_a_reconnect() => Play(Start.Veteran, player =>
    {
        // The login that the game saved for itself lets the rival come in as the same guest.
        var guest = FileManager.instance.LoadLoginData(enSaveFileType.UserLoginInfo, _enAccessMethod.enAccessMethod_Guest).LoginID;
        Net.UsePacketRecvStatus();
        using var rival = new WireClient(player.Game.Server.Port, serve: player.Game.Server.WaitUntilIdle).LogOn(guest);

        player.Sees(StringTableManager.GetData(GeneralText.LoggedOnElsewhere)).Wait(3f);
        // No reconnect message may have arrived in those three seconds: a game that reconnected
        // would take the session back from the rival. It also has to stay open until the player
        // has dismissed the notice.
        Assert.Equal((0, false), (Arrived(Connection_ALL2ALL.RmiID.Rmi_ConnectGUIDReq), App.HasQuit));

        Dismiss(player, GeneralText.LoggedOnElsewhere).WaitUntil(() => App.HasQuit);
        // The rival's session must have survived the end of the first game.
        Assert.NotEmpty(rival.Enter());
    });

    [Fact]
    public void A_blocked_account_is_told_why_before_the_game_ends() => Play(Start.Veteran, player =>
    {
        const string Reason = "Blocked until Monday.";
        player.Game.Server.Edit(world => AccountIn(world).Notify.Char.CharBlockUser(_enCharBlockUserResult.enCharBlockUser_Logon, Reason));

        player.Sees(Reason).Wait(3f);
        // The server has ended the session already, while the game waits for the player to read
        // the reason and click.
        Assert.Equal((false, false), (OnServer(player, account => account.IsOnline), App.HasQuit));
        player.Click(SystemPopupWindow.Instance.systemPopupContent.m_ButtonOk).WaitUntil(() => App.HasQuit);
    });

    [Fact]
    public void A_request_that_cannot_be_written_leaves_the_game_usable() => Play(Start.Veteran, player =>
    {
        // A null record cannot be written. The type argument is given because null has no type to
        // infer it from.
        Net.SendPacket<_stItemInvExpandReq>(Net.CharProxy.Char_ItemInvExpand, null!, typeof(_stItemInvExpandAck));
        // A request that never left must not stay pending, for no answer would ever settle it.
        Assert.Null(Net.PendingAnswerType);

        // The back key asks whether to quit.
        player.Press(Key.Escape).WaitUntil(() => SystemPopupWindow.Instance.IsOpen);
    });

    [Fact]
    public void A_quiet_lobby_keeps_its_session_and_learns_of_recharged_keys() =>
        Play(Start.Veteran, account => account.SetBalance(Wealth.Key, 0), player =>
        {
            // Moves the calendar on by exactly one recharge term from no keys, so that one key is
            // due.
            player.Game.Calendar.Advance(TimeSpan.FromSeconds(FixedConstants.Of(_enConstant.Key_Recharge_Term)));
            Net.UsePacketRecvStatus();
            // The lobby gets no input in this time, so the key has to come by the game's own
            // regular asking, within about a minute.
            player.WaitUntil(() => Mirror.KeyCount == 1, seconds: 61f);

            // One time answer is enough to bring the key, while heartbeats keep the session alive
            // in between.
            Assert.Equal(1, Arrived(Friend_AG2CL.RmiID.Rmi_ServerDateTime));
            Assert.NotEqual(0, Arrived(Logon_AG2CL.RmiID.Rmi_HeartBeat));
            Assert.Equal(enInternetConnect.Connection, Network.ConnectionState);
        });

    /// <summary>
    /// Adds to whatever the account already has, so calling it again gives three hundred more.
    /// </summary>
    private static void GiveThreeHundredArmedCreatures(Account account)
    {
        for (var i = 0; i < 300; i++)
        {
            var creature = account.GrantCreature(DATA_CREATURE_NEWVER._enIndex.Nami4);
            account.Equip(creature, account.GrantEquipment(DATA_ITEM_NEW.enIndex.SWORD_1_0_L));
        }
    }

    /// <summary>
    /// Goes through SendPacket, so the request stays pending until its answer comes and is sent
    /// again after a cut.
    /// </summary>
    private static void BuyRoom() => Net.SendPacket(
        Net.CharProxy.Char_ItemInvExpand, new _stItemInvExpandReq { kExpandItemInvID = FirstExpansion }, typeof(_stItemInvExpandAck));

    /// <summary>
    /// The text must be seen before the click, so this also checks that the right message is the
    /// one dismissed.
    /// </summary>
    private static Player Dismiss(Player player, int textId) =>
        player.Sees(StringTableManager.GetData(textId)).Click(SystemPopupWindow.Instance.systemPopupContent.m_ButtonOk);

    /// <summary>
    /// Needs UsePacketRecvStatus to have been called, as the table is null before. A message that
    /// never came counts 0.
    /// </summary>
    private static int Arrived(Enum message) => Net.m_mPacketIDRecvStatus!.GetValueOrDefault(Convert.ToUInt16(message));

    private static Account AccountIn(World world) => world.FindAccount(Player.Nickname)!;

    /// <summary>
    /// Runs inside the server's Edit. Callers also use it to change the account, and return plain
    /// values to compare outside.
    /// </summary>
    private static T OnServer<T>(Player player, Func<Account, T> read) => player.Game.Server.Edit(world => read(AccountIn(world)));
}
