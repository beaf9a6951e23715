/*
 * Checks that guilds and friend raids made by players add nothing to the rows of the shared table.
 * Found takes one player through a guild, a tribute and a whole friend raid, and SharedDocuments
 * records how long each shared document is. The test measures after the first player and again
 * after four more, then counts guilds and raids to prove that the later players' work was really
 * stored somewhere.
 */
namespace Thistlecrown.Server.Tests;

/// <summary>What players make together lies in rows of their own, so that the state kept in shared documents does not grow.</summary>
public sealed class SharedStateTests : ServerTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this preparation is in place before the first
    /// player logs on.
    /// </summary>
    public SharedStateTests() => PrepareAccount = account =>
    {
        (account.Stars[Unlocks.Guild], account.Stars[Unlocks.FriendRaid]) = (1, 1);
        account.Earn(Wealth.Gold, 1_000_000);
        account.SetBalance(Wealth.RaidTicket, 1);
        account.Earn(Wealth.Key, 10);
    };

    [Fact]
    public void Guilds_raids_and_friendships_that_players_make_leave_the_shared_documents_as_they_were()
    {
        // The first player goes before the measurement, so that a document first written on first
        // use is already in the baseline and only growth per player shows.
        Found("Wren");
        var once = SharedDocuments();
        foreach (var name in new[] { "Ivy", "Moss", "Fern", "Reed" }) Found(name);

        // Only names and lengths are compared, so a document may change its content at the same
        // length.
        Assert.Equal(once, SharedDocuments());
        // Five is Wren and the four others. A guild without a captain gives null here, which is
        // not equal to false, so it is not counted.
        Assert.Equal(5, Server.Edit(world => Guilds.All(world).Count(guild => guild.Captain?.IsSimulated == false)));
        Assert.Equal(5, Server.Edit(world => world.Database.Rows("SELECT opener FROM friend_raids", row => (ulong)row.GetInt64(0))
            .Count(opener => !Town.IsResident(world.FindAccount(opener)!))));
    }

    /// <summary>A player founds a guild, pays its tribute, calls a friend raid and fights it.</summary>
    private void Found(string name)
    {
        var client = Play(name);
        var guild = client.Ask<_stGuildCreateAck>(Guild_CL2AG.RmiID.Rmi_GuildCreate, new _stGuildCreateReq
        {
            kGuildDetailInfo = new() { kGuildName = name + "hall", kGuildMark = 2, kGuildDesc = "Ours" },
        });
        Assert.Equal(name + "hall", guild.kGuildDetailInfo.kGuildName);
        client.Ask<_stGuildAttendanceAck>(Guild_CL2AG.RmiID.Rmi_GuildAttendance,
            new _stGuildAttendanceReq { kGuildTributeKind = DATA_GUILD_TRIBUTE._enTributeEnum.Free_01 });
        // The steps depend on each other: the raid's key from this answer is needed to join, and
        // the battle's serial key from joining is needed to report the result.
        var raid = client.Ask<_stFriendRaid_RaidCreateAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Create,
            new _stFriendRaid_RaidCreateReq { kCreateGrade = 1 }).kFriendRaid.kFriendRaidKey;
        var join = client.Ask<_stFriendRaid_RaidJoinAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Join,
            new _stFriendRaid_RaidJoinReq { kFriendRaidKey = raid });
        client.Ask<_stFriendRaid_RaidResultAck>(FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_Result,
            new _stFriendRaid_RaidResultReq { kFriendRaidKey = raid, kScore = 10, kBattleSerialKey = join.kBattleSerialKey });
    }

    /// <summary>Each shared document's name and size.</summary>
    private Dictionary<string, int> SharedDocuments() => Server.Edit(world => world.Database
        .Rows("SELECT name, length(state) FROM shared", row => (Name: row.GetString(0), Size: row.GetInt32(1)))
        .ToDictionary(document => document.Name, document => document.Size));
}
