using static Thistlecrown.Protocol._enBattleError;

namespace Thistlecrown.Server;

/// <summary>Pays each of a world's three star rewards once.</summary>
public sealed class StarRewardModule : ServerModule
{
    /// <summary>A refused claim is told in the claim's own answer, which names what was asked for.</summary>
    [Handles(Battle_CL2AG.RmiID.Rmi_BattleArrayReward)]
    public void Claim(Caller caller, _stBattleArrayRewardReq request)
    {
        var (account, claim) = (caller.Account, request.kRecvBattleArrayReward);
        var reward = RewardOf(claim);
        var stars = account.Stars.Where(stage => CDATA_MAP_STAGE.Get(stage.Key)?.m_eWorldNumber == claim.kBattleArea)
            .Sum(stage => stage.Value);
        var result = reward == null ? ERR_StrangeArrayRewardStage
            : account.StarRewards.Exists(taken => (taken.kBattleArea, taken.kStarCount) == (claim.kBattleArea, claim.kStarCount))
                ? ERR_PreRecvArrayReward
            : stars < claim.kStarCount ? ERR_LackStarArrayReward
            : ERR_Success;
        if (result != ERR_Success)
        {
            caller.Send.Battle.BattleArrayReward(new() { kResult = result, kRecvBattleArrayReward = claim });
            return;
        }

        account.StarRewards.Add(claim);
        var granted = account.Grant(reward!.Value);

        // The answer names no amounts, so the new balances follow it.
        caller.Send.Battle.BattleArrayReward(new() { kRecvBattleArrayReward = claim });
        caller.SendBalances(granted);
    }

    private static RewardId? RewardOf(_stBattleArrayReward claim)
    {
        if (CDATA_STAGE_WORLD_TYPE.Get(claim.kBattleArea) is not { } world) return null;
        if (claim.kStarCount == world.iStarCount01) return world.enStarReward01;
        if (claim.kStarCount == world.iStarCount02) return world.enStarReward02;

        return claim.kStarCount == world.iStarCount03 ? world.enStarReward03 : null;
    }
}
