using Microsoft.Data.Sqlite;
using Thistlecrown.Server;
using DiamondsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;

namespace Thistlecrown.Journeys;

public sealed partial class Soaks
{
    private const int MostCrowdConnections = 2000;

    /// <summary>What each account holds before the crowd comes, so that every purchase shows in its purse.</summary>
    private const long StartingPurse = 10_000_000;

    /// <summary>The gold pack: 50 diamonds for 10,000 gold; the diamond pack: 25,000 gold for 50 diamonds.</summary>
    private static readonly (DiamondsId Goods, DATA_SHOP_NEW_CATEGORY._enCategory Tab, long Diamonds, long Gold)[] Packs =
    [
        (DiamondsId.SHOP_GOODS_GOLDS_01, DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Golds, -50, 10_000),
        (DiamondsId.SHOP_GOODS_DIAMONDS_01, DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Diamonds, 50, -25_000),
    ];

    /// <summary>What the players look at between their purchases; none of it moves their gold or diamonds.</summary>
    private static readonly CrowdRequest[] Looks =
    [
        new("chat", Chat_CL2AG.RmiID.Rmi_NormalChat, new _stChatMSG { sMessage = "Anyone for the caves?" }),
        new("channel", Chat_CL2AG.RmiID.Rmi_ChatChannelMove, new _stChatChannelMove { kChatChannelKey = 2 }),
        new("rankings", Rank_CL2AG.RmiID.Rmi_GetRankInfoList, new _stGetRankInfoListReq()),
        new("friends", Friend_CL2AG.RmiID.Rmi_FriendAllList, new _stFriendAllListReq()),
        new("recommendations", Friend_CL2AG.RmiID.Rmi_FriendRecommendList, new _stFriendRecommendListReq()),
        new("friend raids", FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList, new _stFriendRaid_RaidListReq()),
        new("guilds", Guild_CL2AG.RmiID.Rmi_GuildRecommendList, new _stGuildRecommendListReq()),
        new("mail", Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq { kMailPage = 1 }),
    ];

    /// <summary>
    /// A crowd of players, each on a connection of its own, among many accounts, served by the server's own program as a crowd
    /// is: none of their requests times out or finds its connection refused, every account's purse afterwards is what the
    /// purchases that were answered made of it, no more and no less, once the program has stopped and a server has opened its
    /// data again, and the store's file is sound.
    /// </summary>
    [Fact]
    public void A_crowd_among_many_accounts_loses_nothing_and_doubles_nothing()
    {
        var (accounts, players, played) = Soak.IsOn ? (20_000, 1_000, TimeSpan.FromMinutes(2)) : (300, 30, TimeSpan.FromSeconds(3));
        var folder = Directory.CreateTempSubdirectory("thistlecrown-crowd-");
        try
        {
            var bought = new int[players, Packs.Length];
            CrowdRun run;
            int refused;
            using (var seeding = StartCrowdServer(folder.FullName)) SeedCrowd(seeding, accounts);
            using (var server = ServerProcess.Start("--data", folder.FullName, "--tables", ContentFolder.Default.Tables, "--veteran",
                "--most-connections", $"{MostCrowdConnections}"))
            {
                using var crowd = new Crowd(server.Port, Enumerable.Range(0, players).Select(CrowdId));
                refused = crowd.Refused;
                run = crowd.Play(played, Math.Min(8, players), TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1), PickCrowdRequest,
                    (player, request, answers) =>
                    {
                        var pack = Array.FindIndex(Packs, pack => request.Kind == pack.Goods.ToString());
                        if (pack >= 0 && answers.Exists(answer => answer.Arguments.OfType<_stShopBuyAck>().Any())) bought[player, pack]++;
                    });
                Assert.Equal(0, server.Stop().ExitCode);
                Assert.Empty(server.Errors);
            }

            Soak.Tell("crowd", $"A crowd of {players} among {accounts} accounts for {played.TotalSeconds:0} s: "
                + $"{run.Times.Count} answers, p50 {run.Percentile(50):0.#} ms, p99 {run.Percentile(99):0.#} ms, "
                + $"{run.TimeOuts} timed out, {refused} refused, {run.Lost} lost");
            Assert.Equal((0, 0, 0), (run.TimeOuts, refused, run.Lost));
            Assert.Contains(run.Times, time => Packs.Any(pack => time.Kind == pack.Goods.ToString()));

            using (var server = StartCrowdServer(folder.FullName))
            {
                var wrong = server.Edit(world => Enumerable.Range(0, accounts).Select(index =>
                {
                    var account = world.FindAccount($"Crowd{index}")!;
                    var expected = (Diamonds: StartingPurse, Gold: StartingPurse);
                    for (var pack = 0; index < players && pack < Packs.Length; pack++)
                    {
                        expected.Diamonds += Packs[pack].Diamonds * bought[index, pack];
                        expected.Gold += Packs[pack].Gold * bought[index, pack];
                    }

                    var held = ((long)account.Balance(Wealth.Diamond), (long)account.Balance(Wealth.Gold));
                    return held == expected ? null : $"Crowd{index} holds {held}, not {expected}";
                }).OfType<string>().ToList());
                Assert.Empty(wrong);
            }

            using var connection = new SqliteConnection($"Data Source={Path.Combine(folder.FullName, "accounts.db")};Pooling=False");
            connection.Open();
            using var check = connection.CreateCommand();
            check.CommandText = "PRAGMA integrity_check";
            Assert.Equal("ok", check.ExecuteScalar());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static GameServer StartCrowdServer(string folder) => GameServer.Start(new ServerOptions
    {
        DataFolder = folder, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true, MostConnections = MostCrowdConnections,
    });

    /// <summary>Veterans made as the server makes them, with purses of a known size, in a few large transactions.</summary>
    private static void SeedCrowd(GameServer server, int accounts)
    {
        const int Batch = 500;
        for (var first = 0; first < accounts; first += Batch)
        {
            var from = first;
            server.Edit(world =>
            {
                for (var index = from; index < Math.Min(accounts, from + Batch); index++)
                {
                    var login = new Login(_enAccessMethod.enAccessMethod_Guest, CrowdId(index));
                    var account = world.CreateAccount($"Crowd{index}", login, veteran: true);
                    account.SetBalance(Wealth.Diamond, StartingPurse);
                    account.SetBalance(Wealth.Gold, StartingPurse);
                }
            });
        }
    }

    private static string CrowdId(int index) => $"{index:X32}";

    /// <summary>A purchase one time in three, otherwise a look at something.</summary>
    private static CrowdRequest PickCrowdRequest(int player, Random random)
    {
        if (random.Next(3) != 0) return Looks[random.Next(Looks.Length)];

        var (goods, tab, _, _) = Packs[random.Next(Packs.Length)];
        return new(goods.ToString(), Shop_CL2AG.RmiID.Rmi_ShopBuy,
            new _stShopBuyReq { stShopBuyGood = new() { kCategoryType = tab, kShopGoodID = goods } });
    }
}
