using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Client;

/// <summary>A status effect on a unit: crowd control or damage over time.</summary>
public sealed class CCreatureStatusEffectInfo(DATA_CONDITION pTable, CCreatureBase pOwner, CCreatureBase? takeoverCreature, float value)
    : HeldCondition(pTable, pOwner)
{
    /// <summary>The damage that it deals in each turn.</summary>
    public float ConditionValue { get; } = value;

    /// <summary>The unit that applied it, or that last made it last longer.</summary>
    public CCreatureBase? CastCreature { get; private set; } = takeoverCreature;

    public bool HasCondition(DATA_CONDITION row) => HasCondition(row.m_enCreatureCondition);

    /// <summary>Takes the turns of another row, if that has more than are left. The damage stays what it was.</summary>
    public void ResetEffectStatus(CCreatureBase? caster, DATA_CONDITION pConditionTable)
    {
        if (GetRemainTurn < pConditionTable.m_iTurn) (IsDisplay, GetRemainTurn, CastCreature) = (false, pConditionTable.m_iTurn, caster);
    }

    public bool ReleaseTurnEffect() => CountDown();

    public void DisplayStatusEffect() => Display();

    protected override void OnShown()
    {
        switch (conditionType)
        {
            case BIND:
                Holder.SetChangeAnimation(enCreatureAnimationType.STAND, false);
                break;
            case FREEZE:
                Holder.SetChangeAnimation(enCreatureAnimationType.STUN, true);
                SoundManager.Instance.PlayFX(enSoundFXBattle.FREEZE, Holder.baseGameObject);
                break;
            case SLEEP or SHOCK:
                Holder.SetChangeAnimation(enCreatureAnimationType.STUN, false);
                break;
            case STUN:
                Holder.SetChangeAnimation(enCreatureAnimationType.STUN, false);
                SoundManager.Instance.PlayFX(enSoundFXBattle.STUN, Holder.baseGameObject);
                break;
        }
    }

    protected override void OnRemoved()
    {
        if (conditionType is BIND or FREEZE or SLEEP or SHOCK) Holder.SetChangeAnimation(enCreatureAnimationType.STAND, false);
    }
}
