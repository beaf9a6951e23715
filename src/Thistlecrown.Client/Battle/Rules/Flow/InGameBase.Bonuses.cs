/*
 * Works out what the conditions on attacker, target and skill do to a skill's damage. Most getters
 * return percentage points, made by BuffPoints or StrikeValue as a condition's value times 100,
 * with 0 for no effect and a negative number for a reduction; the shield factor and the lost-HP
 * damage have units of their own. The three status strikes can also release the status when told
 * to consume it. The raid hooks pass boss skills and points on to the battle window and the raid
 * records.
 */
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Client;

// What conditions add to or take from a skill's damage, in percentage points, and the raid bosses' hooks.
public partial class InGameBase
{
    private const float Hundred = 100f;
    private const int WideningMaxFallen = 2;
    private const float WideningBase = 5f;
    private const float StrikeBase = 10f;
    private const float TargetingBonus = 20f;

    /// <summary>
    /// Grows with the dead units of the other side, counted up to two. With a rate of 0.1, one
    /// fallen enemy gives 0.1 * 1 * 100 + 5 = 15 points, and two or more give 25. With none fallen,
    /// a positive rate still gives the base 5.
    /// </summary>
    public float GetWideningValue(CCreatureBase owner)
    {
        var rate = owner.CreatureAbilityData().m_fWideRate;
        if (rate <= 0) return 0;

        var fallen = spawnManager.OurTeamAllCreature.Concat(spawnManager.OpponentCreature)
            .Count(unit => unit.IsDead && unit.CreatureTypeOfUser != owner.CreatureTypeOfUser);
        return rate * Math.Min(fallen, WideningMaxFallen) * Hundred + WideningBase;
    }

    // A strike uses up the status that it strikes, but only when it lands: an estimate leaves consume off.
    public float GetBleedingStrikeValue(CCreatureSkill skill, CCreatureBase target, bool consume = false) =>
        StrikeValue(skill, BLEEDING_STRIKE, target, BLEED, consume);

    public float GetBurnStrikeValue(CCreatureSkill skill, CCreatureBase target, bool consume = false) =>
        StrikeValue(skill, BURN_STRIKE, target, BURN, consume);

    public float GetPoisonStrikeValue(CCreatureSkill skill, CCreatureBase target, bool consume = false) =>
        StrikeValue(skill, POISON_STRIKE, target, POISON, consume);

    /// <summary>
    /// The status is looked for on the target, but the points come from the attacker's own buff.
    /// </summary>
    public float GetAgrroStrikeValue(CCreatureBase owner, CCreatureBase target) =>
        target.HasStatusEffectCondtion(AGGRO) ? BuffPoints(owner, AGGRO_STRIKE) : 0;

    public float GetCCStrikeValue(CCreatureBase owner, CCreatureBase target) => target.IsAbNormalState() ? BuffPoints(owner, CC_STRIKE) : 0;

    public float GetCriRegValue(CCreatureBase target) => BuffPoints(target, CRI_RESISTANCE);

    public float GetTargetingValue(CCreatureSkill skill, CCreatureBase target) =>
        target.HasBuffDebuffCondtion(TARGETING) ? TargetingBonus : 0;

    /// <summary>The factor on the target's defence.</summary>
    public float GetShieldPenetrationValue(CCreatureSkill skill, CCreatureBase target) =>
        target.HasBuffDebuffCondtion(SHIELD) ? BattleRule.FindCondition(skill.SkillTable, SHIELD_PENETRATION)?.m_fValue ?? 1 : 1;

    /// <summary>Plain damage, added after every factor.</summary>
    public float GetLostHPDMGValue(CCreatureSkill skill, CCreatureBase owner) =>
        BattleRule.FindCondition(skill.SkillTable, LOST_HP_DMG) != null ? owner.MaxHP - owner.HP : 0;

    /// <summary>
    /// Negated so that adding it lowers the total: a value of 0.2 on the target gives -20.
    /// </summary>
    public float GetSkillDMGDownValue(CCreatureSkill skill, CCreatureBase target) => -BuffPoints(target, SKILL_DMG_DOWN);

    /// <summary>
    /// Attacks by warriors and assassins are exempt from the target's buff.
    /// </summary>
    public float GetSkillLGDMGDownValue(CCreatureBase owner, CCreatureBase target) =>
        owner.enCreatureArmy is _enCreatureArmyType.WARRIOR or _enCreatureArmyType.ASSASSIN ? 0 : -BuffPoints(target, SKILL_LG_DMG_DOWN);

    public float GetShooterDMGDownValue(CCreatureBase owner, CCreatureBase target) =>
        owner.enCreatureArmy == _enCreatureArmyType.SHOOTER ? -BuffPoints(target, SHOOTER_DMG_DOWN) : 0;

    public bool CurrentCreatureIsSilence() => CurrentCreature?.HasBuffDebuffCondtion(SILENCE) == true;

    /// <summary>
    /// Uses BattleUI, so it has to run after LoadWindows.
    /// </summary>
    public void SetGuildRaidData()
    {
        if (ContentType != _enContentsType.GuildRaidStage) return;

        OnBossNextSkillEvent += BattleUI.OnGuildRaidBossNextSkill;
        UserInfo.Instance.guildRaidInfo.Init();
    }

    public void NextGuildRaidBossSkill(BossSkillPatternData pattern) => OnBossNextSkillEvent?.Invoke(pattern);

    public void OnGuildRaidBossGetPoint(float addPoint) => BattleUI.SetRaidBossPoint(UserInfo.Instance.guildRaidInfo.SetBossHP(addPoint));

    public void OnFriendRaidBossGetPoint(float point) => UserInfo.Instance.FriendRaidBattleInfo.SetBossHP(point);

    private static float BuffPoints(CCreatureBase unit, _enConditionEnum buff) =>
        unit.HasBuffDebuffCondtion(buff) ? unit.GetBuffDebuffCondtionValue(buff) * Hundred : 0;

    /// <summary>
    /// Needs both the status on the target and the matching strike on the skill. The points follow
    /// the status, not the strike: a status value of 0.3 gives 0.3 * 100 + 10 = 40.
    /// </summary>
    private static float StrikeValue(
        CCreatureSkill skill, _enConditionEnum strike, CCreatureBase target, _enConditionEnum status, bool consume)
    {
        if (!target.HasStatusEffectCondtion(status) || BattleRule.FindCondition(skill.SkillTable, strike) == null) return 0;

        // Read before the release below, because the value belongs to the status being released.
        var value = target.GetStatusEffectCondtionValue(status) * Hundred + StrikeBase;
        if (consume) target.ReleaseStatusFromConditionID(target.GetConditionID(status));
        return value;
    }
}
