/*
 * Works through the listed materials in a loop, raising one target creature's Force. Attempt pays
 * and rolls for one material, changing Force and ForceFail on the target itself, so each roll
 * builds on the one before. Reinforce then consumes that material whether or not it succeeded, and
 * sends a single answer covering them all.
 */
using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server;

/// <summary>Feeds creatures to another. Each is one attempt, and each failure makes the next attempt a little likelier.</summary>
public sealed class ReinforcementModule : ServerModule
{
    private const int MaxMaterials = 10;
    private const int Percent = 100;

    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureArrayForce)]
    [Bound(nameof(_stCreatureArrayForceReq.vMaterialKeys), RequestBounds.LongestList, ERR_MaterialError)]
    public void Reinforce(Caller caller, _stCreatureArrayForceReq request)
    {
        var account = caller.Account;
        var target = account.GetCreature(request.kCreatureKey, ERR_NotFound);
        Refusal.If(target.Force >= Rules.MaxForce, ERR_MaxForce);
        // A creature can't be fed to itself, so the target's key may not be among the materials.
        Refusal.If(request.vMaterialKeys.Count is 0 or > MaxMaterials || request.vMaterialKeys.Contains(target.Key), ERR_MaterialError);

        var goldBefore = account.Balance(Wealth.Gold);
        var answer = new _stCreatureArrayForceAck { kCreatureKey = target.Key };
        foreach (var material in account.GetSpares(request.vMaterialKeys))
        {
            var outcome = new _stCreatureMaterial { kCreatureKey = material.Key, kCreatureID = material.Id };
            answer.vMaterialCreatures.Add(outcome);
            // Materials left once the target reaches the limit are listed as unused, and are
            // neither paid for nor consumed.
            if (target.Force >= Rules.MaxForce) continue;

            (outcome.bUsed, outcome.bSuccess) = (true, Attempt(caller, target, material));
            foreach (var worn in account.Consume(material)) answer.vDeleteItemKey.Add(worn);
        }

        (answer.kForce, answer.kForceFail) = ((byte)target.Force, target.ForceFail);
        answer.kCurrentGold = account.Balance(Wealth.Gold);
        answer.kNeedGold = goldBefore - answer.kCurrentGold;
        account.Report(new CreatureGrown(target, Growth.Reinforcement));
        caller.Send.Creature.CreatureArrayForce(answer);
    }

    private static bool Attempt(Caller caller, Creature target, Creature material)
    {
        var step = CDATA_ENCHANT_CREATURE_STATUS.Get(target.Row.m_enGrade, target.Force + 1)
            ?? throw new Refusal(ERR_DataEnchantCreatureStatus);
        caller.Account.Spend(Wealth.Gold, step.m_iEnchantCost, ERR_GoldisLack);

        // The roll is 0 to 99. With a rate of 30 and a ForceFail of 10, rolls 0 to 39 succeed,
        // which is 40%; success resets ForceFail to 0.
        var succeeds = caller.World.Random.Next(Percent) < step.m_iEnchantRate[material.Row.m_iGrade - 1] + target.ForceFail;
        (target.Force, target.ForceFail) = succeeds ? (target.Force + 1, 0) : (target.Force, target.ForceFail + step.m_iEnchantFailBonus);
        return succeeds;
    }
}
