namespace Thistlecrown.Client;

/// <summary>
/// A cell that works a skill on whoever stands on it. A damage tile hurts or heals on entering and at each start of turn; a buff tile
/// lends its conditions until the unit steps off.
/// </summary>
public sealed class SkillTile : GridObject
{
    /// <summary>An amount up to this has no effect and shows nothing.</summary>
    private const float Negligible = 0.001f;

    /// <summary>The units that hold the tile's conditions. In a swap or a push the next one arrives before the last has left.</summary>
    private readonly HashSet<CCreatureBase> borrowers = [];

    public bool IsTakenSkillToTarget => borrowers.Count > 0;

    public DATA_SKILL_NEW skillTable { get; private set; } = null!;

    public bool IsDamageTypeSkill => skillTable.m_enSkillType is _enCreatureSkillTypeEnum.ATTACK or _enCreatureSkillTypeEnum.HEAL;

    protected override enGridProperty LandState => enGridProperty.SKILL_TILE;

    /// <summary>Unlike a unit's own buffs, those of a tile take hold without a roll.</summary>
    public new bool IsTakeBuffDebuff(DATA_CONDITION? pTakenCondition) =>
        pTakenCondition != null && BattleRule.IsTakenAbilityType(pTakenCondition);

    /// <summary>Works the tile on a unit that has just stepped on it. Always false: the caller runs the callback itself, at once.</summary>
    public bool UseSkillTile(CCreatureBase pTargetCreature, DelegateOnceEventDone? OnEvent)
    {
        if (IsDamageTypeSkill)
        {
            DamageValue(pTargetCreature);
            return false;
        }

        foreach (var condition in skillTable.ConditionRows().Where(IsTakeBuffDebuff))
        {
            borrowers.Add(pTargetCreature);
            pTargetCreature.SetBuffDebuff(condition, IsPassiveBuffDebuff: false, IsDisplay: true);
        }
        return false;
    }

    /// <summary>Hurts or heals once for each condition of the skill. True when any of them did something.</summary>
    public bool DamageValue(CCreatureBase pTargetCreature)
    {
        if (pTargetCreature.IsDead) return false;

        var anyHit = false;
        foreach (var condition in skillTable.ConditionRows()) anyHit |= Hit(pTargetCreature, condition);
        return anyHit;
    }

    public void LeaveTile(CCreatureBase pOccupyTileCreature)
    {
        if (borrowers.Remove(pOccupyTileCreature)) pOccupyTileCreature.ReleaseBuffDebuffFromSkillID(skillTable.m_iIndex);
    }

    public bool IsImmuneTarget(CCreatureBase pTargetCreature) =>
        skillTable.ConditionRows().Any(condition => BattleRule.HasStatusImmune(pTargetCreature, condition.m_enCreatureCondition));

    protected override bool Load(int x, int y)
    {
        if (CDATA_SKILL_NEW.Get(EvnvironmentTable.iSkillID) is not { } skill) return false;

        SetGameObject(BattleResourceManager.instance.CreateGameObject(EvnvironmentTable.szResources, BattlePathType.Obstacle));
        if (baseGameObject == null) return false;

        baseGameObject.Name = $"SKILLTILE_{SpawnIndex}";
        skillTable = skill;
        pInGameBase.spawnManager.GetGridCreature(x, y)?.InitAttachSkillTile(this);
        return true;
    }

    private bool Hit(CCreatureBase target, DATA_CONDITION condition)
    {
        var heals = skillTable.m_enSkillType == _enCreatureSkillTypeEnum.HEAL;
        var amount = heals
            ? target.MaxHP * skillTable.m_iSkillDamageValue * CCreatureAbility.Percent
            : target.MaxHP * condition.m_fValue * (1 - BattleRule.DefRate(target.CreatureAbilityData().m_fDefencePoint));
        if (amount <= Negligible) return false;

        if (heals) target.SetHPPlus(amount);
        else target.SetDamage(amount, IsAdjustCondition: false, IsDotDamage: condition.m_enConditionSubType == _enConditionSubType.DOT);
        var order = target.GetBiggestOrderNumber();
        CParticleManager.Instance.DisplayParticle(skillTable.m_iParticleID, baseGameObject.Position, Vector3.Zero, order);
        return true;
    }
}
