/*
 * Plays the arena's protocol from the client's side: a team is stored, an opponent is searched
 * for, creatures are picked one by one, and then the battle loads. The constructor brings a player
 * into the game and grants it five creatures, whose keys the tests share through picks. The tests
 * send their requests through the small helpers at the end, in the order that leads to a battle or
 * deliberately out of it, and judge the server by its answers.
 */
using static Thistlecrown.Protocol.Battle_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>The real-time arena's stored picks, its search and its pick phase, as a client that skips the ready window's rules would meet
/// them.</summary>
public sealed class LiveArenaTests : ServerTest
{
    /// <summary>
    /// Five different kinds make the smallest team that the server stores, so leaving one out makes
    /// a team too small.
    /// </summary>
    private static readonly CreatureId[] Kinds =
        [CreatureId.Nami4, CreatureId.Toir2, CreatureId.Jane3, CreatureId.Richard1, CreatureId.Richard3];

    private readonly WireClient client;
    private readonly List<ulong> picks;

    public LiveArenaTests()
    {
        client = Play();
        picks = Wren(account => Kinds.Select(kind => account.GrantCreature(kind).Key).ToList());
    }

    [Fact]
    public void A_stored_team_holds_five_to_ten_creatures_of_the_account_each_of_its_own_kind()
    {
        // A second creature of a kind that picks already holds. Each refused team breaks one rule:
        // four creatures are too few, six with the twin are a fair number but repeat a kind, and
        // 404 is no key of the account.
        var twin = Wren(account => account.GrantCreature(CreatureId.Nami4).Key);
        var refused = new[] { picks.Take(4).ToList(), [.. picks, twin], [.. picks.Take(4), 404] };
        foreach (var team in refused) Assert.Equal(_enBattleError.ERR_TeamData, UpdateTeam<_stBattleError>(team).enError);

        UpdateTeam<_stPvPBattleTeamUpdateAck>(picks);
        var stored = client.Ask<_stPvPBattleTeamGetAck>(Rmi_PvPBattleTeamGet).vCreatureInfo.Select(creature => creature.kCreatureKey);
        Assert.Equal(picks, stored);
    }

    [Fact]
    public void A_team_whose_creature_has_gone_finds_nobody()
    {
        // The team is stored while it is still whole, since storing checks the creatures. The
        // removal then leaves a stored key without its creature.
        UpdateTeam<_stPvPBattleTeamUpdateAck>(picks);
        Wren(account => account.Remove(account.FindCreature(picks[0])!));

        Assert.Equal(_enPvPMatchingStatus.enMatching_Fail, Search().enPvPMatchingStatus);
    }

    [Fact]
    public void The_picks_start_one_battle_and_only_a_started_battle_loads()
    {
        UpdateTeam<_stPvPBattleTeamUpdateAck>(picks);
        Assert.Equal(_enPvPMatchingStatus.enMatching_Complete, Search().enPvPMatchingStatus);
        Assert.Equal(_enBattleError.ERR_TeamData, Load<_stBattleError>().enError);

        var rivalPicks = 0;
        // The positions are 0, 2, 4, 6 and 8. Each answer carries the rival's picks so far, so the
        // last one gives the final count.
        foreach (var (key, position) in picks.Select((key, i) => (key, i * 2)))
        {
            var answer = Pick(key, position);
            rivalPicks = answer.vEnemySelectInfo.Count;
            if (answer.enPvPSelectCreatureStatus == _enPvPSelectCreatureStatus.enSelectCreature_Complete) break;
        }

        Assert.InRange(rivalPicks, 3, 5);
        var started = client.Take(Battle_AG2CL.RmiID.Rmi_PvPBattleStart);
        Assert.Single(started, message => message.Info.Id.Equals(Battle_AG2CL.RmiID.Rmi_PvPBattleStart));

        // A pick once the picks are complete repeats the lists and starts nothing more.
        client.Tell(Rmi_PvPBattleSelectCreature, new _stPvPBattleSelectCreatureReq { kCreatureKey = picks[0], kPosition = 9 });
        // The loading request marks the end: Take gathers what arrives up to its answer, so a
        // second start caused by the late pick would be among it.
        client.Tell(Rmi_PvPBattleLoadingComplete, new _stPvPBattleLoadingCompleteReq());
        var after = client.Take(Battle_AG2CL.RmiID.Rmi_PvPBattleLoadingComplete);
        var again = Assert.Single(All<_stPvPBattleSelectCreatureAck>(after));
        Assert.Equal(_enPvPSelectCreatureStatus.enSelectCreature_Complete, again.enPvPSelectCreatureStatus);
        Assert.DoesNotContain(after, message => message.Info.Id.Equals(Battle_AG2CL.RmiID.Rmi_PvPBattleStart));
    }

    [Fact]
    public void A_pick_whose_creature_was_sold_since_leaves_the_lists_and_the_picks_go_on()
    {
        UpdateTeam<_stPvPBattleTeamUpdateAck>(picks);
        Search();
        Pick(picks[0], 0);
        client.Ask<_stCreatureSellAck>(Creature_CL2AG.RmiID.Rmi_CreatureSell, new _stCreatureSellReq { vSellCreatureKey = [picks[0]] });

        var answer = Pick(picks[1], 1);
        Assert.Equal([picks[1]], answer.vMineSelectInfo.Select(pick => pick.kCreatureKey));
        Assert.Equal(_enPvPSelectCreatureStatus.enSelectCreature_Ing, answer.enPvPSelectCreatureStatus);
    }

    /// <summary>
    /// T is the answer that the test expects, the acknowledgement or the error.
    /// </summary>
    private T UpdateTeam<T>(List<ulong> keys) =>
        client.Ask<T>(Rmi_PvPBattleTeamUpdate, new _stPvPBattleTeamUpdateReq { vCreatureKey = [.. keys] });

    private _stPvPMatchingStartAck Search() => client.Ask<_stPvPMatchingStartAck>(Rmi_PvPMatchingStart, new _stPvPMatchingStartReq());

    private _stPvPBattleSelectCreatureAck Pick(ulong key, int position) => client.Ask<_stPvPBattleSelectCreatureAck>(
        Rmi_PvPBattleSelectCreature, new _stPvPBattleSelectCreatureReq { kCreatureKey = key, kPosition = position });

    private T Load<T>() => client.Ask<T>(Rmi_PvPBattleLoadingComplete, new _stPvPBattleLoadingCompleteReq());
}
