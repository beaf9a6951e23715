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
        Assert.Equal(enAbyssERR_NotFoundDestUser, Start(0).kResult);
        Assert.Equal(enAbyssERR_Double, End(0).enError);

        var rival = client.Ask<_stAbyssStageEnterAck>(Rmi_AbyssStageEnter, new _stAbyssStageEnterReq()).kAbyssRingStage.kCharNo;
        Assert.NotEqual(0ul, rival);
        Assert.Equal(enAbyssERR_NotFoundDestUser, Start(rival + 1).kResult);

        var start = Start(rival);
        Assert.Equal((enAbyssERR_Success, rival), (start.kResult, start.kAbyssRingStage.kCharNo));
        Assert.Equal(gold, Wren(account => account.Balance(Wealth.Gold)));
    }

    private _stAbyssStageStartAck Start(ulong rival) =>
        client.Ask<_stAbyssStageStartAck>(Rmi_AbyssStageStart, new _stAbyssStageStartReq { kAbyssStageID = First, kDestCharNo = rival });

    private _stAbyssError End(ulong battle) => client.Ask<_stAbyssError>(Rmi_AbyssStageEnd, new _stAbyssStageEndReq
    {
        kAbyssStageID = First, kStageResult = _enAbyssStageResult.enAbyssStageResult_Win, kBattleSerialKey = battle,
    });
}
