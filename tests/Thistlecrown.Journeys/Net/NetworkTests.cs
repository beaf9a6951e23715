/*
 * Plays the client's network singletons against a real GameServer in the same test process. Each
 * test builds a Line, whose LogOn sets up the scene, hooks the connect and login callbacks and
 * runs frames until the guest "Wren" is in the game. The test then cuts, closes or edits the
 * server, runs more frames, and compares the client's state with what the server holds. Net,
 * Network and UserInfo are shared singletons, so nothing here may read them for a result before
 * LogOn has filled them.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.CNetManager.enConnectState;

namespace Thistlecrown.Journeys;

/// <summary>The real network manager and receive handlers against the real server, with no window in between.</summary>
public class NetworkTests : Journey
{
    /// <summary>
    /// Counting these two ids tells a resend from a reload: the answer comes once per tutorial
    /// request that is answered, while the notice comes once after a plain logon and a second time
    /// after a successful reconnect.
    /// </summary>
    private const ushort TutorialAnswer = (ushort)Char_AG2CL.RmiID.Rmi_Char_AddTutorial;
    private const ushort CharacterNotice = (ushort)Char_AG2CL.RmiID.Rmi_CharData;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// The null-forgiving mark holds because LogOn adds this component to the scene before a test
    /// reads it.
    /// </summary>
    private static NetWorkGameObjectBase Network => NetWorkGameObjectBase.Instance!;

    [Fact]
    public void A_logon_fills_the_mirror_of_a_large_account() => OnStage(player =>
    {
        var hero = new DATA_CREATURE_NEWVER { m_enIndex = DATA_CREATURE_NEWVER._enIndex.Nami4, m_iCreatureTID = 2064, iBattlePoint = 70 };
        var sword = new DATA_ITEM_NEW
        {
            m_enIndex = DATA_ITEM_NEW.enIndex.SWORD_1_0_L,
            m_enItemType = DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_EQUIPITEM,
            m_enItemSubType = DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType.ITEMTYPE_EI_WEAPON,
            en_Creature_ID = DATA_CREATURE_NEWVER._enIndex.CREATURE_NONE,
        };
        // The tables must be in place before the Line starts, since its prepare step grants a
        // creature and a sword by these indexes.
        CDATA_CREATURE_NEWVER.Load(CDATA_CREATURE_NEWVER.Instance.Write([hero]));
        CDATA_ITEM_NEW.Load(CDATA_ITEM_NEW.Instance.Write([sword]));

        using var line = new Line(player, account =>
        {
            // ToList takes a copy first, because Remove changes the collection being walked. With
            // the starting creatures gone, the count below is exactly the 300 granted here.
            account.Creatures.ToList().ForEach(account.Remove);
            for (var i = 0; i < 300; i++) account.Equip(account.GrantCreature(hero.m_enIndex), account.GrantEquipment(sword.m_enIndex));
            account.Creatures[^1].SetLevel(9);
            // Only the last creature stands out, at level 9 and position 7, so the checks below
            // can tell that the mirror picked the right one out of 300.
            account.Join(DATA_CREATURE_TEAM_TYPE._enCreatureTeamType.TEAM2, account.Creatures[^1], 7);
        }).LogOn();

        var (mirror, inventory) = (UserInfo.Instance, UserInfo.Instance.InventoryInfo);
        // The mirror counts teams from zero, so TEAM2 is team 1 here. The second argument is the
        // member's place in the list, not its position, which stays 7.
        var member = mirror.CreatureTeam.GetCreatureSpawnData(1, 0);
        var power = line.Server.Edit(world => world.FindAccount("Wren")!.PowerOf(DATA_CREATURE_TEAM_TYPE._enCreatureTeamType.TEAM2));
        Assert.Equal("Wren", mirror.NickName);
        Assert.Equal((300, 300), (inventory.InvenCreatureCount, inventory.listInvenItem.Count(item => item.IsEquip)));
        Assert.Equal((7, 9), (member.PositionIndex, inventory.GetMyCreature(member.CreatureUniqueID)!.Level));
        Assert.Equal(power, mirror.CreatureTeam.GetAttackPoint(1));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_request_cut_off_is_sent_once_more_and_refreshes_the_account(bool reachedTheServer) => OnStage(player =>
    {
        using var line = new Line(player).LogOn();
        // The gold changes on the server only, after the logon. The client can show 1234 only if
        // the reconnect loads the account again.
        line.Server.Edit(world => world.FindAccount("Wren")!.SetBalance(Wealth.Gold, 1234));
        // In the first case the server handles the request but its answer is lost; in the second
        // the connection is gone before the request is sent. Both must end with one answer and one
        // stored tutorial, so a repeated request must not be stored twice.
        if (reachedTheServer) line.Server.CutBeforeNextAnswer();
        else line.Server.CutConnections();

        ReportTutorial();
        // The 30 frames after the answer give a needless further send or reconnect time to show up
        // in the counts.
        line.RunUntil(() => Net.PendingAnswerType == null).Run(30);

        Assert.Equal((1, 2), (Net.m_mPacketIDRecvStatus![TutorialAnswer], Net.m_mPacketIDRecvStatus[CharacterNotice]));
        Assert.Equal(1234ul, UserInfo.Instance.Gold);
        Assert.Single(line.Server.Edit(world => world.FindAccount("Wren")!.Tutorials));
    });

    [Fact]
    public void A_reconnect_waits_for_the_device_and_is_tried_once() => OnStage(player =>
    {
        using var line = new Line(player).LogOn();
        Device.IsReachable = false;
        // The using above disposes the Line again at the end, so disposing GameServer must bear a
        // second call.
        line.Server.Dispose();
        line.Run(60);
        // With the device offline no attempt is made at all, which is why 60 frames without a
        // server count no failure.
        Assert.Equal((NONE, 0), (Net.m_enConnectState, line.Failures));

        Device.IsReachable = true;
        // The server is still gone, so the one attempt fails. The remaining frames show that no
        // second one follows.
        line.Run(60);
        Assert.Equal((NONE, 1), (Net.m_enConnectState, line.Failures));
    });

    [Fact]
    public void A_refused_reconnect_is_told_and_leaves_the_request_unsent() => OnStage(player =>
    {
        using var line = new Line(player).LogOn();
        line.Server.CutConnections();
        // The cut makes the client reconnect, and the ended session makes the server turn that
        // logon down. The waiting request is then dropped, so its answer never enters the counts.
        line.Server.EndSessions();
        ReportTutorial();

        line.RunUntil(() => SystemPopupWindow.Instance.IsOpen).Run(30);
        player.Sees(StringTableManager.GetData(6599));
        Assert.False(Network.IsGameConnect);
        Assert.DoesNotContain(TutorialAnswer, Net.m_mPacketIDRecvStatus!.Keys);
    });

    [Fact]
    public void A_second_logon_ends_the_first_without_a_reconnect() => OnStage(player =>
    {
        using var line = new Line(player).LogOn();
        // The rival logs on to the same account over a connection of its own, which ends the first
        // one. Connects staying at 1 shows that the client did not fight back by reconnecting.
        using var rival = new Server.Tests.WireClient(line.Server.Port).LogOn(line.GuestId);

        line.RunUntil(() => SystemPopupWindow.Instance.IsOpen).Run(30);
        player.Sees(StringTableManager.GetData(8495));
        Assert.Equal((enInternetConnect.TryQuit, 1), (Network.ConnectionState, line.Connects));
    });

    [Fact]
    public void A_request_that_cannot_be_written_does_not_stay_pending() => OnStage(player =>
    {
        using var line = new Line(player).LogOn();
        // A null request fails while it is being written. The pending answer type must be cleared
        // again, or the next request would wait behind an answer that cannot come.
        Net.SendPacket<_stChar_AddTutorialReq>(Net.CharProxy.Char_AddTutorial, null!, typeof(_stChar_AddTutorialAck));
        Assert.Null(Net.PendingAnswerType);

        ReportTutorial();
        line.RunUntil(() => Net.PendingAnswerType == null);
        // One notice means the second request went out over the first connection, without a
        // reconnect.
        Assert.Equal(1, Net.m_mPacketIDRecvStatus![CharacterNotice]);
    });

    /// <summary>
    /// Naming the answer type is what sets PendingAnswerType, which the tests watch to know when
    /// the request is done.
    /// </summary>
    private static void ReportTutorial() => Net.SendPacket(
        Net.CharProxy.Char_AddTutorial,
        new _stChar_AddTutorialReq { kTutorialLevel = DATA_TUTORIAL._enTutorialLevel.Tutorial_36 },
        typeof(_stChar_AddTutorialAck));

    /// <summary>A server, the network's scene object, and the least of a login flow.</summary>
    private sealed class Line : IDisposable
    {
        private readonly Player _player;

        public Line(Player player, Action<Thistlecrown.Server.Account>? prepare = null)
        {
            _player = player;
            // Port 0 lets the system choose a free port, which LogOn reads back from Server.Port.
            Server = GameServer.Start(new ServerOptions
            {
                DataFolder = Path.Combine(DataFolder.Root, "line"), Port = 0, LogError = player.Game.Complain,
                PrepareAccount = prepare,
            });
        }

        public GameServer Server { get; }

        public string GuestId { get; private set; } = "";

        public int Connects { get; private set; }

        public int Failures { get; private set; }

        public Line LogOn()
        {
            UserInfo.Instance.Init();
            var anchor = SceneObject.Spawn("Interface");
            anchor.Layer = InterfaceRoot.Layer;
            ScreenRoot.SetUp(anchor);
            anchor.AddChild("Popups").Add<UICreateDefaultPopup>();

            SceneObject.Spawn(NetWorkGameObjectBase.ObjectName).Add<NetWorkGameObjectBase>();
            // Counting starts before the connection does, so the notice that belongs to the logon
            // is included.
            Net.UsePacketRecvStatus();
            // Control runs from ConnectToServer to OnConnect, which asks for a guest; the
            // completed login stores the guest's id and requests the logon, which sets
            // IsGameConnect. Both callbacks must be set before connecting.
            Net.OnInitConnectServerEvent = OnConnect;
            Net.OnCompletedUserLoginEvent = (_, ticket) =>
            {
                GuestId = ticket!.kUserID;
                Net.RequestLogon();
            };

            Network.SetNetworkIpAddress(GameServer.Host, Server.Port);
            Network.ConnectToServer();
            return RunUntil(() => Network.IsGameConnect);
        }

        public Line RunUntil(Func<bool> done)
        {
            _player.WaitUntil(() =>
            {
                // Letting the server finish its work before each check keeps a number of frames
                // meaningful, however slow the server is.
                Server.WaitUntilIdle();
                return done();
            });
            return this;
        }

        /// <summary>
        /// The captured count drops by one per check: Run(2) sees 2, 1 and then 0, and stops at the
        /// third check. A negative count would step away from zero.
        /// </summary>
        public void Run(int frames) => RunUntil(() => frames-- == 0);

        public void Dispose() => Server.Dispose();

        private void OnConnect(int result)
        {
            // A failure leaves Connects alone. The first success creates the guest, and later ones
            // resume that user's logon instead of making another.
            if (result == CNetManager.ConnectFailed) Failures++;
            else if (++Connects > 1) Net.UserLogonReconnect();
            else Net.ReqCreateUser(new AppDevice("", "", default), "Wren", _enAccessMethod.enAccessMethod_Guest, "", "");
        }
    }
}
