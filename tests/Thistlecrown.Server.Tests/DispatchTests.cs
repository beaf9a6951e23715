/*
 * Sends dispatch starts with teams of differing size straight to the server and checks which it
 * takes. The constructor readies the account and grants one creature more than a team has places;
 * each try cuts its team from that list.
 */
using static Thistlecrown.Protocol._enDispatchErr;
using static Thistlecrown.Protocol.Dispatch_CL2AG.RmiID;

namespace Thistlecrown.Server.Tests;

/// <summary>A dispatch's start, as a client that skips the team window's rules would send it.</summary>
public sealed class DispatchTests : ServerTest
{
    private readonly WireClient client;
    private readonly List<ulong> spares;

    public DispatchTests()
    {
        client = Play();
        spares = Wren(account =>
        {
            account.WinStage(StageId.STAGE_100, 3);
            account.Stars[Unlocks.Dispatch] = 1;
            return Enumerable.Range(0, DispatchModule.OwnPlaces + 1).Select(_ => account.GrantCreature(CreatureId.Richard1).Key).ToList();
        });
    }

    [Fact]
    public void A_team_takes_no_more_creatures_than_it_has_places()
    {
        Assert.Equal(enDisERR_NotMatchTeamInfo, Start<_stDispatchError>(spares).enError);
        // Only two of these five entries name a creature, yet the refusal is the same as for a
        // team of real creatures that is too large.
        Assert.Equal(enDisERR_NotMatchTeamInfo, Start<_stDispatchError>([.. spares.Take(2), 0, 0, 0]).enError);

        // This start uses creatures and a team index from the refused tries, so it also shows that
        // a refusal ties up neither.
        var started = Start<_stDispatchStartAck>([.. spares.Take(DispatchModule.OwnPlaces)]);
        Assert.Equal((enDisERR_Success, _enDispatchState.eDispatchState_INPROGRESSING),
            (started.kResult, started.kDispatch.kDispatchState));
        Assert.Equal(spares.Take(DispatchModule.OwnPlaces), started.kDispatch.vCreatureKey);
    }

    private T Start<T>(List<ulong> creatures) => client.Ask<T>(Rmi_DispatchStart, new _stDispatchStartReq
    {
        kTeamIndex = 0,
        kMissionCategory = DATA_DISPATCH_CATEGORY._enCategory.Dispatch_World_01,
        kDispatchSubID = DATA_DISPATCH_ENUM._enDispatchEnum.Dispatch_100,
        vUseCreatureKey = [.. creatures],
    });
}
