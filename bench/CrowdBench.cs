using Thistlecrown.Protocol;
using Thistlecrown.Server;
using Thistlecrown.Tables;
using Thistlecrown.Testing;
using static Thistlecrown.Protocol._enGuildRaidRankType;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using StageId = Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Bench;

/// <summary>
/// Whether a request's cost stays flat as players multiply: each request type of a player's usual mix, timed alone on a server
/// of few accounts and on one of many. The accounts are veterans, made as the server makes a veteran, in a few large
/// transactions so that making thousands of them takes seconds.
/// </summary>
internal static class CrowdBench
{
    private const int FewAccounts = 500;
    private const int ManyAccounts = 20_000;
    private const int Players = 10;
    private const int Samples = 60;
    private const int SeedBatch = 500;

    /// <summary>One account in so many has founded a guild of its own, and half of those guilds have fought today's raid.</summary>
    private const int AccountsAGuild = 10;
    private const int CrowdPlayers = 1000;
    private const int CrowdThreads = 4;
    private const int IdleAsks = 2000;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ThinkLeast = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan ThinkMost = TimeSpan.FromSeconds(1);

    private static readonly (string Name, Enum Request, Func<int, object> Make)[] Mix =
    [
        ("chat", Chat_CL2AG.RmiID.Rmi_NormalChat, _ => new _stChatMSG { sMessage = "Anyone for the caves?" }),
        ("channel_move", Chat_CL2AG.RmiID.Rmi_ChatChannelMove, turn => new _stChatChannelMove { kChatChannelKey = (uint)(1 + turn % 2) }),
        ("rankings", Rank_CL2AG.RmiID.Rmi_GetRankInfoList, _ => new _stGetRankInfoListReq()),
        ("friend_list", Friend_CL2AG.RmiID.Rmi_FriendAllList, _ => new _stFriendAllListReq()),
        ("friend_recommendations", Friend_CL2AG.RmiID.Rmi_FriendRecommendList, _ => new _stFriendRecommendListReq()),
        ("friend_raids", FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList, _ => new _stFriendRaid_RaidListReq()),
        ("guild_page", Guild_CL2AG.RmiID.Rmi_GuildRecommendList, _ => new _stGuildRecommendListReq()),
        ("guild_raid_ranking", GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetRankList, turn => new _stGuildRaidGetRankListReq
        {
            kRankType = turn % 2 == 0 ? enGuildRaidRankType_Total_Week : enGuildRaidRankType_Total_Daily,
        }),
        ("guild_tribute", Guild_CL2AG.RmiID.Rmi_GuildAttendance,
            _ => new _stGuildAttendanceReq { kGuildTributeKind = DATA_GUILD_TRIBUTE._enTributeEnum.Free_01 }),
        ("abyss_entry", AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageEnter, _ => new _stAbyssStageEnterReq()),
        ("stage_start", Battle_CL2AG.RmiID.Rmi_BattleStart, _ => new _stBattleStartReq { kStage = StageId.STAGE_100 }),
        ("stage_result", Battle_CL2AG.RmiID.Rmi_BattleResult,
            _ => new _stBattleResultReq { stBattle = new() { kStage = StageId.STAGE_100, kWinGrade = 3 } }),
        ("shop_purchase", Shop_CL2AG.RmiID.Rmi_ShopBuy, _ => new _stShopBuyReq
        {
            stShopBuyGood = new()
            {
                kCategoryType = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_MISC,
                kShopGoodID = GoodsId.GOLD_SUBSCRIBE,
            },
        }),
        ("mail", Mail_CL2AG.RmiID.Rmi_MailList, _ => new _stMailListReq { kMailPage = 1 }),
    ];

    /// <summary>The worst type's ratio of its median cost among many accounts over among few; each type's own goes to the log.</summary>
    public static double[] Growth()
    {
        var few = Costs(FewAccounts);
        var many = Costs(ManyAccounts);
        var ratios = few.Keys.ToDictionary(name => name, name => many[name] / few[name]);
        foreach (var (name, ratio) in ratios.OrderByDescending(pair => pair.Value))
        {
            Console.Error.WriteLine(
                $"server_growth {name}: {few[name]:0.###} ms with {FewAccounts}, {many[name]:0.###} ms with {ManyAccounts}, {ratio:0.##}");
        }
        var worst = ratios.MaxBy(pair => pair.Value);
        Console.Error.WriteLine($"server_growth worst: {worst.Key}");
        return [worst.Value];
    }

    /// <summary>
    /// A thousand players at once among many accounts, each sending the mix with a think between requests: the p99 of their waits
    /// over the p99 of one player's clock requests on the same server before they came; the requests that timed out; the
    /// connections refused or lost. The server is its own program in a process of its own, as it runs for a crowd, so that it
    /// collects with its own settings and none of the crowd's garbage is its to collect.
    /// </summary>
    public static double[] Crowded()
    {
        using var seeded = new CrowdServer(ManyAccounts);
        using var server = seeded.Alone();
        using var lone = new WireClient(server.Port).LogOn(CrowdServer.Id(CrowdPlayers + 1));
        lone.Enter();
        lone.Inbox.Clear();

        // The program has just started: a first round of the lone player's requests has it compile their path, which a server that
        // has been serving for a while has long done, before the round that is timed.
        for (var i = 0; i < IdleAsks; i++) Time(lone, Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        var idle = Enumerable.Range(0, IdleAsks).Select(_ => Time(lone, Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq()))
            .Order().ToList();
        var idleP99 = idle[idle.Count * 99 / 100];

        var watch = Stopwatch.StartNew();
        using var crowd = new Crowd(server.Port, Enumerable.Range(0, CrowdPlayers).Select(CrowdServer.Id));
        Console.Error.WriteLine($"server_crowd: {crowd.Count} players logged on in {watch.Elapsed.TotalSeconds:0.#} s");
        CrowdRequest Pick(int player, Random random)
        {
            var (name, request, make) = Mix[random.Next(Mix.Length)];
            return new(name, request, make(random.Next(1000)));
        }

        crowd.Play(WarmUp, CrowdThreads, ThinkLeast, ThinkMost, Pick);
        var run = crowd.Play(Played, CrowdThreads, ThinkLeast, ThinkMost, Pick);
        var p99 = run.Percentile(99);
        var load = File.ReadAllText("/proc/loadavg").Split(' ')[0];
        Console.Error.WriteLine($"server_crowd: {run.Times.Count / Played.TotalSeconds:0} answers a second, "
            + $"p50 {run.Percentile(50):0.##} ms, p99 {p99:0.##} ms, idle p99 {idleP99:0.###} ms, {run.TimeOuts} timed out, "
            + $"{crowd.Refused} refused, {run.Lost} lost, load {load}");
        foreach (var kind in run.Times.GroupBy(time => time.Kind).OrderBy(kind => kind.Key))
        {
            var sorted = kind.Select(time => time.Milliseconds).Order().ToList();
            var (p50, kindP99) = (sorted[sorted.Count / 2], sorted[sorted.Count * 99 / 100]);
            Console.Error.WriteLine($"server_crowd {kind.Key}: p50 {p50:0.##} ms, p99 {kindP99:0.##} ms");
        }

        var (_, served) = server.Stop();
        Console.Error.WriteLine($"server_crowd: the server's process, over its {served.Seconds:0} s from start to stop, collected "
            + $"{string.Join(", ", served.Collections)} times by generation and paused {served.PausedMilliseconds:0} ms for it");
        foreach (var error in server.Errors) Console.Error.WriteLine($"server_crowd: the server said: {error}");
        return [p99 / idleP99, run.TimeOuts, crowd.Refused + run.Lost];
    }

    /// <summary>Each request type's median round trip in ms, alone on a server of so many accounts.</summary>
    private static Dictionary<string, double> Costs(int accounts)
    {
        using var server = new CrowdServer(accounts);
        var players = Enumerable.Range(0, Players).Select(index => server.Player($"Wren{index}")).ToList();
        var costs = new Dictionary<string, double> { ["logon"] = Median(Enumerable.Range(0, Samples).Select(server.TimeLogOn)) };
        foreach (var (name, request, make) in Mix)
        {
            // A first round warms the path, and the players take turns, so that no flood control or daily limit is all that answers.
            players.ForEach(player => Time(player, request, make(0)));
            costs[name] = Median(Enumerable.Range(0, Samples).Select(turn => Time(players[turn % Players], request, make(turn))));
        }

        return costs;
    }

    /// <summary>The request's round trip, up to the answer of a request that follows it, which the server serves after it.</summary>
    private static double Time(WireClient player, Enum request, object argument)
    {
        var watch = Stopwatch.StartNew();
        player.Tell(request, argument);
        player.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        player.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime);
        var taken = watch.Elapsed.TotalMilliseconds;
        player.Inbox.Clear();
        return taken;
    }

    private static double Median(IEnumerable<double> times)
    {
        var sorted = times.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    /// <summary>
    /// A game server of its own with so many veterans, serving in the background as it does for the game, or handing its data
    /// folder over to the server's program.
    /// </summary>
    private sealed class CrowdServer : IDisposable
    {
        private const int MostConnections = 2000;

        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
        private readonly List<WireClient> clients = [];
        private readonly GameServer server;

        public CrowdServer(int accounts)
        {
            server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder.FullName, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true,
                MostConnections = MostConnections,
            });
            var watch = Stopwatch.StartNew();
            for (var made = 0; made < accounts; made += SeedBatch)
            {
                var first = made;
                server.Edit(world =>
                {
                    for (var i = first; i < Math.Min(accounts, first + SeedBatch); i++)
                    {
                        var login = new Login(_enAccessMethod.enAccessMethod_Guest, Id(i));
                        world.CreateAccount($"Crowd{i}", login, veteran: true);
                    }
                });
            }

            for (var founded = 0; founded < accounts / AccountsAGuild; founded += SeedBatch)
            {
                var first = founded;
                server.Edit(world =>
                {
                    for (var i = first; i < Math.Min(accounts / AccountsAGuild, first + SeedBatch); i++) Found(world, i);
                });
            }

            Console.Error.WriteLine($"server_growth: made {accounts} veterans and {accounts / AccountsAGuild} guilds of theirs in "
                + $"{watch.Elapsed.TotalSeconds:0.#} s");
        }

        public int Port => server.Port;

        /// <summary>Stops serving here, and starts the server's own program on the same accounts, as a crowd's server runs.</summary>
        public ServerProcess Alone()
        {
            server.Dispose();
            return ServerProcess.Start("--data", folder.FullName, "--tables", ContentFolder.Default.Tables, "--veteran",
                "--most-connections", $"{MostConnections}");
        }

        /// <summary>A guild that one of the crowd founded and leads alone; every other one has a score in today's raid.</summary>
        private static void Found(World world, int index)
        {
            var captain = world.FindAccount($"Crowd{index * AccountsAGuild}")!;
            var guild = Guilds.Board(world).Found($"Band{index}", world.Now);
            guild.Members.Add(new GuildMember
            {
                CharNo = (long)captain.Number, Nickname = captain.Name, Level = captain.Level,
                State = _enGuildMemberState.eGuildMemberState_Captain, JoinedAt = world.Now,
            });
            if (index % 2 != 0) return;

            Guilds.Board(world).Save();
            var (day, score) = (RaidDays.DayAt(world.Now), 1_000 + index % 97 * 100);
            GuildRaidBoard.Of(world).Add((ulong)guild.Key, day, captain.Number, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, score);
        }

        /// <summary>A veteran guest who has entered the game, in the first guild.</summary>
        public WireClient Player(string name)
        {
            var client = new WireClient(server.Port).CreateGuest(name);
            client.Enter();
            server.Edit(world => Guilds.Enlist(world.FindAccount(name)!));
            clients.Add(client);
            return client;
        }

        /// <summary>A log-on of one of the crowd, on a connection of its own, up to the end of the account's data.</summary>
        public double TimeLogOn(int turn)
        {
            var watch = Stopwatch.StartNew();
            using var client = new WireClient(server.Port).LogOn(Id(turn));
            client.Enter();
            return watch.Elapsed.TotalMilliseconds;
        }

        public static string Id(int index) => $"{index:X32}";

        public void Dispose()
        {
            clients.ForEach(client => client.Dispose());
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
