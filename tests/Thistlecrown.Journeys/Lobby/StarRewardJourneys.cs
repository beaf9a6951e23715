/*
 * Sends star reward claims straight through the network proxy, past the map's own buttons, and
 * tells a payment by whether the diamonds have grown. The claims share one account and their order
 * matters: the second repeats the first, and the last shows that world 2 was refused earlier for
 * its count of 29.
 */
using WorldType = Thistlecrown.Tables.DATA_STAGE_WORLD_TYPE._enStageWorldType;

namespace Thistlecrown.Journeys;

/// <summary>The server's checks of claims that the map itself would never send.</summary>
public sealed class StarRewardJourneys : Journey
{
    [Fact]
    public void Only_a_reached_and_untaken_threshold_is_paid() => Play(Start.Veteran, player =>
    {
        var net = CNetManager.Instance;
        (WorldType World, byte Stars, bool IsPaid)[] claims =
        [
            (WorldType.StageWorld01, 30, true),
            (WorldType.StageWorld01, 30, false),
            (WorldType.StageWorld02, 29, false),
            (WorldType.StageWorld08, 30, false),
            (WorldType.StageWorld02, 30, true),
        ];

        foreach (var (world, stars, isPaid) in claims)
        {
            var before = UserInfo.Instance.iDiaCount;
            var request = new _stBattleArrayRewardReq { kRecvBattleArrayReward = new() { kBattleArea = world, kStarCount = stars } };
            net.SendPacket(net.BattleProxy.BattleArrayReward, request, typeof(_stBattleArrayRewardAck));
            // A refusal changes no balance to wait for, so a fixed time is given.
            player.Wait(0.5f);
            Assert.Equal(isPaid, UserInfo.Instance.iDiaCount > before);
        }
    });
}
