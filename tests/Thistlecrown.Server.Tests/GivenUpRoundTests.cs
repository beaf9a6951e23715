using static Thistlecrown.Protocol.AbyssRingStage_CL2AG.RmiID;
using static Thistlecrown.Protocol.Friend_CL2AG.RmiID;
using static Thistlecrown.Protocol.GuildRaid_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>What the server keeps in memory beside the store, when a round's commit fails after its requests were served.</summary>
public sealed class GivenUpRoundTests : ServerTest
{
    public GivenUpRoundTests() => ServesInBackground = false;

    /// <summary>
    /// Wren's level and an arena rival's team change in a round whose commit then fails: Ada, Wren's friend, sees
    /// Wren in her friend list and that rival in her abyss ring as they were before, as each was shown to her from memory.
    /// </summary>
    [Fact]
    public void What_a_failed_commit_undid_is_shown_to_no_other_player()
    {
        var wren = Play();
        var ada = Play("Ada");
        var adaNumber = Server.Edit(world => world.FindAccount("Ada")!.Number);
        wren.Ask<_stFriendRequestSendAck>(Rmi_FriendRequestSend, new _stFriendRequestSendReq { kRequestCharNo = adaNumber });
        var wrenNumber = Server.Edit(world => world.FindAccount("Wren")!.Number);
        ada.Ask<_stFriendRequestRecAcceptAck>(Rmi_FriendRequestRecAccept, new _stFriendRequestRecAcceptReq
        {
            kRequestAcceptCharNo = wrenNumber,
        });

        // One rival alone has an arena team, so that Ada's ring sets it at its first stage while it has one.
        var rival = Server.Edit(world =>
        {
            world.FindAccount("Ada")!.Stars[Unlocks.AbyssRing] = 3;
            var rivals = League.Of(world).Rivals;
            foreach (var other in rivals.Skip(1)) world.FindAccount(other)!.Team(TeamId.TEAMPVP).vMembers.Clear();
            return rivals[0];
        });
        var before = (Shown(ada), Ring(ada));
        Assert.Equal(rival, before.Item2);

        FailNextCommit(world =>
        {
            var account = world.FindAccount(wrenNumber)!;
            account.Level += 5;
            world.FindAccount(rival)!.Team(TeamId.TEAMPVP).vMembers.Clear();
        });

        Assert.Equal(before, (Shown(ada), Ring(ada)));
        Assert.Equal(before.Item1.Level, Wren(account => (ushort)account.Level));
    }

    /// <summary>
    /// Ash's new guild reports a raid score that would put it first, in a round whose commit then fails: both Wren, in a guild of
    /// the town, and Ash see the guilds ranked and placed as before, which the rankings before it had kept in memory.
    /// </summary>
    [Fact]
    public void A_guild_raid_score_that_a_failed_commit_undid_moves_no_guild_in_the_ranking()
    {
        var wren = Play();
        var ash = Play("Ash");
        Wren(account => Guilds.Enlist(account));
        var (ashgrove, ashNumber) = Server.Edit(world =>
        {
            var captain = world.FindAccount("Ash")!;
            var guild = Guilds.Board(world).Found("Ashgrove", world.Now);
            guild.Members.Add(GuildTown.EntryOf(captain, _enGuildMemberState.eGuildMemberState_Captain, world.Now));
            return (guild.Key, captain.Number);
        });
        var before = (Ranking(wren), Ranking(ash));
        Assert.Equal(before, (Ranking(wren), Ranking(ash)));
        Assert.Contains("Ashgrove 0", before.Item2, StringComparison.Ordinal);

        FailNextCommit(world => GuildRaidBoard.Of(world)
            .Add((ulong)ashgrove, RaidDays.DayAt(world.Now), ashNumber, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, 1_000_000));

        Assert.Equal(before, (Ranking(wren), Ranking(ash)));
    }

    /// <summary>The day's guild raid ranking as a player sees it: each guild's place, name and score, then the player's own.</summary>
    private static string Ranking(WireClient client)
    {
        var ranking = client.Ask<_stGuildRaidGetRankListAck>(Rmi_GuildRaidGetRankList,
            new _stGuildRaidGetRankListReq { kRankType = _enGuildRaidRankType.enGuildRaidRankType_Total_Daily });
        return string.Join("; ", ranking.kRankList.Append(ranking.kMyRankList)
            .Select(guild => $"{guild.kGuildRaidRank} {guild.kGuildName} {guild.kGuildRaidScore}"));
    }

    /// <summary>How Ada's friend list shows Wren.</summary>
    private static (string Name, ushort Level) Shown(WireClient client)
    {
        var wren = client.Ask<_stFriendAllListAck>(Rmi_FriendAllList, new _stFriendAllListReq()).vFriends
            .Single(friend => friend.kCharName == "Wren");
        return (wren.kCharName, wren.kCharLevel);
    }

    /// <summary>The rival at the first stage of a ring filled anew.</summary>
    private static ulong Ring(WireClient client)
    {
        client.Ask<_stAbyssStageResetAck>(Rmi_AbyssStageReset, new _stAbyssStageResetReq { bAdvertisingFlag = true });
        return client.Ask<_stAbyssStageEnterAck>(Rmi_AbyssStageEnter, new _stAbyssStageEnterReq()).kAbyssRingStage.kCharNo;
    }
}
