/*
 * Plays the abyss ring through a client's requests and checks the answers against the accounts on
 * the server. Entering the ring chooses the rivals, and only then can a battle with the shown
 * rival start; Start and End send those requests with whatever rival or battle key a test gives,
 * valid or not. The tests read and change server state directly through Wren and Server.Edit, to
 * set up a case or to work out the expected answer.
 */
using static Thistlecrown.Protocol._enAbyssErr;
using static Thistlecrown.Protocol.AbyssRingStage_CL2AG.RmiID;
using Position = Thistlecrown.Tables.DATA_ABYSS.enIndex;

namespace Thistlecrown.Server.Tests;

/// <summary>The abyss ring's checks of a battle's start and end, as a client that skips the ring's window would meet them.</summary>
public sealed class AbyssRingTests : ServerTest
{
    private const Position First = Position.STAGE_ABYSS_01;

    private readonly WireClient client;

    public AbyssRingTests()
    {
        client = Play();
        Wren(account => account.Stars[Unlocks.AbyssRing] = 3);
    }

    [Fact]
    public void Only_the_rival_that_the_ring_set_can_be_fought_and_a_ring_never_entered_sets_none()
    {
        var gold = Wren(account => account.Balance(Wealth.Gold));
        // No stage has been entered yet, so there is no rival to match and no battle to end.
        Assert.Equal(enAbyssERR_NotFoundDestUser, Start(0).kResult);
        Assert.Equal(enAbyssERR_Double, End(0).enError);

        var rival = client.Ask<_stAbyssStageEnterAck>(Rmi_AbyssStageEnter, new _stAbyssStageEnterReq()).kAbyssRingStage.kCharNo;
        Assert.NotEqual(0ul, rival);
        // One more than the shown number stands for a rival that the ring did not set.
        Assert.Equal(enAbyssERR_NotFoundDestUser, Start(rival + 1).kResult);

        var start = Start(rival);
        Assert.Equal((enAbyssERR_Success, rival), (start.kResult, start.kAbyssRingStage.kCharNo));
        // The balance was read before the first request, so neither the refusals nor the
        // successful start may have cost gold.
        Assert.Equal(gold, Wren(account => account.Balance(Wealth.Gold)));
    }

    [Fact]
    public void A_stage_shows_its_rivals_arena_team_in_attack_order_with_what_each_member_wears()
    {
        var shown = client.Ask<_stAbyssStageEnterAck>(Rmi_AbyssStageEnter, new _stAbyssStageEnterReq()).kAbyssRingStage;
        var expected = Server.Edit(world =>
        {
            var rival = world.FindAccount(shown.kCharNo)!;
            return rival.Team(TeamId.TEAMPVP).vMembers.OrderBy(member => member.kOrder).Select(member =>
            {
                var creature = rival.FindCreature(member.kCreatureKey)!;
                // Items and options are joined into text because tuples compare lists by
                // reference, while texts compare by content.
                var worn = rival.EquipmentOf(creature).Select(item => (item.Id, (uint)item.Force,
                    string.Join(" ", item.OptionsToWire().Select(option => (option.m_OptionID, option.m_OptionNo)))));
                return (creature.Id, creature.Level, creature.Force, member.kPosition, member.kOrder, creature.Awake,
                    string.Join(",", worn));
            }).ToList();
        });

        Assert.NotEmpty(expected);
        // These two checks keep the comparison from passing on bare members: at least one must
        // wear something, and at least one item must have an option, recognised by its enum name.
        Assert.Contains(expected, member => member.Item7 != "");
        Assert.Contains(expected, member => member.Item7.Contains("enOption_", StringComparison.Ordinal));
        // The shown members are not sorted here, so the server must already send them in attack
        // order.
        Assert.Equal(expected, shown.vAbyssCreature.Select(member => ((CreatureId)member.kCreatureID, (int)member.kCreatureLevel,
            (int)member.kCreatureForce, member.kCreatureTeamPos, member.kCreatureTeamOrder, (int)member.kCreatureAwake,
            string.Join(",", member.vEquipItems.Select(item => (item.kItemID, item.kItemForce,
                string.Join(" ", item.vItemOptions.Select(option => (option.kOptionID, option.kOptionNo)))))))).ToList());
    }

    /// <summary>
    /// What the ring keeps of the rivals' teams between fills follows a change of their accounts: once every rival that the first
    /// ring did not meet has lost its arena team, no new ones are left, so the next ring brings the rivals met again rather than
    /// one whose team is gone.
    /// </summary>
    [Fact]
    public void A_ring_filled_again_weighs_the_rivals_teams_as_they_stand_now()
    {
        client.Ask<_stAbyssStageEnterAck>(Rmi_AbyssStageEnter, new _stAbyssStageEnterReq());
        // This is a copy of the rivals met first, which the second ring can't alter.
        var met = Opponents();
        Server.Edit(world =>
        {
            // Only rivals outside the first ring lose their teams. A team list remembered from the
            // first fill would still offer them, and the final comparison would then fail.
            foreach (var number in League.Of(world).Rivals.Where(number => !met.Contains(number)))
                world.FindAccount(number)!.Team(TeamId.TEAMPVP).vMembers.Clear();
        });

        var reset = client.Ask<_stAbyssStageResetAck>(Rmi_AbyssStageReset, new _stAbyssStageResetReq { bAdvertisingFlag = true });
        Assert.Equal(enAbyssERR_Success, reset.kResult);
        Assert.NotEmpty(met);
        // Both sides are sorted because the same rivals may come back in other places.
        Assert.Equal(met.Order(), Opponents().Order());
        Assert.NotEmpty(reset.kAbyssRingStage.vAbyssCreature);
    }

    /// <summary>
    /// The list is built inside the edit, so callers hold a snapshot and not the account's live
    /// collection.
    /// </summary>
    private List<ulong> Opponents() => Wren(account => account.Part<AbyssRingState>().Opponents.Values.ToList());

    private _stAbyssStageStartAck Start(ulong rival) =>
        client.Ask<_stAbyssStageStartAck>(Rmi_AbyssStageStart, new _stAbyssStageStartReq { kAbyssStageID = First, kDestCharNo = rival });

    /// <summary>
    /// It claims a win on the first stage, so the battle key is the only thing that a caller
    /// varies.
    /// </summary>
    private _stAbyssError End(ulong battle) => client.Ask<_stAbyssError>(Rmi_AbyssStageEnd, new _stAbyssStageEndReq
    {
        kAbyssStageID = First, kStageResult = _enAbyssStageResult.enAbyssStageResult_Win, kBattleSerialKey = battle,
    });
}
