/*
 * Carries a skill from its start to the end of the unit's action, including a counterattack it may
 * draw. PreCalculateSkill or PreCalculateSkillFixedCreature has BeginSkill reset the shared state,
 * AddRecord fill _pListRecievCreature target by target, and CommitSkill prepare forced moves and
 * spend the skill point. Later steps wait in delegates: OnEventAfterCreatures for the moves,
 * OnEventAfterCreatureActionDone for the counter. A counter runs through PreCalculateSkill again
 * with the roles swapped, overwriting the state of the skill it answers. SetCreatureDone then lets
 * go of the units involved.
 */
namespace Thistlecrown.Client;

/// <summary>
/// Resolves the acting unit's skill in two stages. Every roll is made the moment the skill is used; the amounts are then dealt hit by
/// hit as its animation plays.
/// </summary>
public partial class BattleManager(InGameBase battle)
{
    private const float CounterattackTextDelay = 0.8f;

    protected readonly InGameBase _pInGameScene = battle;
    /// <summary>
    /// One record per target of the current skill, immune ones included. ResetPositionFromSkill
    /// sorts it by distance, so do not rely on it matching the order of the targets passed in.
    /// </summary>
    protected readonly List<CSkillDmageInfo> _pListRecievCreature = [];
    protected CCreatureSkill? _pCurrentSkill;
    protected CCreatureBase? _pUseSkillOwner;
    protected CCreatureBase? _pTargetCreature;
    /// <summary>
    /// Named by ConsiderCounter during the calculation and read once the action is over. BeginSkill
    /// does not reset it; SetCreatureDone does, or an old candidate could answer a later skill.
    /// </summary>
    protected CCreatureBase? _pCountAttackCreature;
    protected byte _creatureSkillAniType;
    protected bool _IsSuccessUseCountAttack;

    /// <summary>Starts the forced moves and tells whether there were any.</summary>
    protected Func<bool>? OnEventAfterCreatures;

    protected DelegateOnceEventDone? OnEventAfterCreatureActionDone;
    protected DelegateOnceEventDone? OnAdjustSelfSkillStatusEvent;

    private readonly CSkillCreatureEvent _pSkillEvent = new();
    private readonly CreatureAIManager _pCreatureAIManager = new();
    protected float _CountAttackRate;

    public List<CCreatureBase> TargetCreatureList { get; } = [];

    private GridManager Grid => _pInGameScene.GridManager;

    private SpawnManager Units => _pInGameScene.spawnManager;

    public bool PreCalculateSkill(
        CCreatureBase? owner, CCreatureBase? target, List<CCreatureBase> targets, enCreatureSkillType slot, enCountAttackState counter)
    {
        // BeginSkill is tested last because it wipes the previous skill's state; a missing unit or
        // an empty target list returns before anything changes.
        if (owner == null || target == null || targets.Count == 0 || BeginSkill(owner, slot) is not { } skill) return false;

        _pTargetCreature = target;
        // On its own cell the owner has no direction to turn to.
        if (owner.Cell != target.Cell) owner.SetAngle(CCreatureBase.CellPosition(target.GridX, target.GridY));

        var release = enReleaseBuffDebuffState.NONE;
        if (counter == enCountAttackState.Enable)
        {
            // Must be read before the next line takes the invisibility away, as the critical roll
            // of each target depends on it.
            release = PreHasBuffDebuff(owner);
            owner.ReleaseBuffDebuff(_enConditionEnum.INVISIBLE);
            PreApplicableCountAttack();
        }

        foreach (var unit in targets) AddRecord(owner, unit, skill, release, counter, alwaysClears: false);
        CommitSkill(owner, skill);
        return true;
    }

    /// <summary>
    /// Unlike PreCalculateSkill, this neither turns the owner nor arms the counter event, and it
    /// accepts an empty target list, which still spends the skill point. The clearing step runs for
    /// each target, even an immune one.
    /// </summary>
    public bool PreCalculateSkillFixedCreature(
        CCreatureBase? owner, List<CCreatureBase> targets, enCreatureSkillType slot, enCountAttackState counter)
    {
        if (owner == null || BeginSkill(owner, slot) is not { } skill) return false;

        foreach (var unit in targets) AddRecord(owner, unit, skill, enReleaseBuffDebuffState.NONE, counter, alwaysClears: true);
        CommitSkill(owner, skill);
        return true;
    }

    public enReleaseBuffDebuffState PreHasBuffDebuff(CCreatureBase owner) => owner.HasBuffDebuffCondtion(_enConditionEnum.INVISIBLE)
        ? enReleaseBuffDebuffState.ALREADY_TAKE_INVISIBLE
        : enReleaseBuffDebuffState.NONE;

    public void PreApplicableCountAttack() => OnEventAfterCreatureActionDone = OnCounterAttackEvent;

    public virtual void OnCounterAttackEvent()
    {
        // Disarmed first, so that the end of the counter's own action does not start this again.
        OnEventAfterCreatureActionDone = null;
        // The patterns copy both units into locals, which matters because Counter leads to
        // BeginSkill, and that makes the defender the new _pUseSkillOwner. When a counter starts,
        // the action stays open; otherwise it is closed right below.
        _IsSuccessUseCountAttack = _pCountAttackCreature is { } defender && _pUseSkillOwner is { } attacker && Counter(defender, attacker);
        if (!_IsSuccessUseCountAttack) SetCreatureDone();
    }

    public void SetCreatureDone()
    {
        // Called while the fields still name the units of the finished action; they are cleared
        // only afterwards.
        _pInGameScene.CreatureExtraAction();
        _IsSuccessUseCountAttack = false;
        _pTargetCreature = null;
        _pCountAttackCreature = null;
        _pUseSkillOwner = null;
    }

    /// <summary>
    /// Empties the lists without unmarking the units; ClearTargetCreatureWithMark does both.
    /// </summary>
    public void AllClear()
    {
        _pListRecievCreature.Clear();
        _pCreatureAIManager.AllClear();
        TargetCreatureList.Clear();
    }

    // The steps of a skill whose result the real-time battle's server works out. Here they do nothing.
    public virtual bool PreCalculateSkill(CCreatureBase? pOwner, CCreatureBase? pTargetCreature, List<CCreatureBase> pTargetList,
        enCreatureSkillType enSkillType, enCountAttackState enCountAttackState, BattleSkillMovePacket senddata) => true;

    public virtual BattlePreCalcurateSkill? SendPreCalculateSkill(CCreatureBase pOwner, CCreatureBase pTargetCreature, int movePosX,
        int movePosY, List<CCreatureBase> pTargetList, enCreatureSkillType enSkillType, enCountAttackState enCountAttackState) => null;

    public virtual void SetPreCalculateSkill(BattleTotalTargetCreature packetdata)
    {
    }

    public virtual void SetPreApplicableStatusEffect(CSkillDmageInfo pSkillDamageInfo, BattleTargetCreature packetdata)
    {
    }

    public virtual void SetRealTimePreReleaseStatusEffect(BattleTargetCreature packetdata)
    {
    }

    public virtual void SetPreApplicableBuffDebuff(CSkillDmageInfo pSkillDamageInfo, BattleTargetCreature packetdata)
    {
    }

    public virtual void SetPreApplicableClearSkill(CSkillDmageInfo pTargetDamageInfo, BattleTargetCreature packetdata)
    {
    }

    public virtual void SetPreApplicableSpecialSkill(bool IsSelf, DATA_SKILL_NEW skillTable, BattleSkillMovePacket packetdata)
    {
    }

    protected CCreatureSkill? BeginSkill(CCreatureBase owner, enCreatureSkillType slot)
    {
        // Looked up before any reset, so an empty slot leaves the previous skill's state intact.
        if (owner.GetSkill(slot) is not { } skill) return null;

        _iHitCount = 0;
        _iIncreaseHitCount = 0;
        _fSkillAniLenth = 0;
        _CountAttackRate = 0;
        _pSkillEvent.Reset();
        _pListRecievCreature.Clear();
        _pUseSkillOwner = owner;
        _pCurrentSkill = skill;
        _creatureSkillAniType = skill.SkillTable.BySkillAni;
        Grid.ResetHidePathMark();
        return skill;
    }

    /// <summary>
    /// Damage comes first because it decides whether conditions may land, and clearing comes last
    /// because it depends on whether one did. The record is kept even for an immune target.
    /// </summary>
    private void AddRecord(
        CCreatureBase owner, CCreatureBase target, CCreatureSkill skill, enReleaseBuffDebuffState release, enCountAttackState counter,
        bool alwaysClears)
    {
        var row = skill.SkillTable;
        var record = new CSkillDmageInfo { pOwner = owner, pTarget = target, m_SpecialSkillType = row.m_enSkillSpecialType };
        PreCalcurateSkillDamage(record, skill, release, counter);
        if (record.IsEnableApplicableSkill)
        {
            PreReleaseStatusEffect(record, row);
            PreApplicableStatusEffect(record, row);
            PreApplicableBuffDebuff(record, row);
        }
        if (alwaysClears || record.IsAdjustCondition) PreApplicableClearSkill(record, row);
        _pListRecievCreature.Add(record);
    }

    private void CommitSkill(CCreatureBase owner, CCreatureSkill skill)
    {
        // Needs the complete record list, since it sorts the targets and promises each a cell, so
        // it cannot move into the loop over the targets.
        PreApplicableSpecialSkill(owner, skill);
        skill.UseSkillPoint();
    }

    private bool Counter(CCreatureBase defender, CCreatureBase attacker)
    {
        const enCreatureSkillType basic = enCreatureSkillType.enCSkill_SKILL_0;
        // The defender was named before the amounts were dealt, so death, loss of control and
        // reach are all checked now.
        if (defender.IsDead || !defender.IsCountAttackState || defender.IsAbnormalStatusNotControll) return false;
        if (attacker.IsHideCreature() || attacker.CreatureTypeOfUser == defender.CreatureTypeOfUser) return false;
        if (defender.GetSkill(basic) is not { } skill || !defender.IsCountAttack(skill)) return false;
        if (!_pCreatureAIManager.FindTargetCreatureForCounterAttack(defender, attacker, skill)) return false;

        _pCreatureAIManager.AICountAttackSkill(defender, attacker, skill);
        // An empty TargetCreatureList makes this fail, so the targets must be in place before the
        // call. StartCountAttack keeps the blow from arming another counter.
        if (!PreCalculateSkill(defender, attacker, TargetCreatureList, basic, enCountAttackState.StartCountAttack)) return false;

        SkillAction();
        var hud = defender.creatureHUD;
        // Without a HUD just the text is left out; the counter still counts as made.
        if (hud != null) ShowCounterText(hud);
        return true;
    }

    /// <summary>Names the blow back over the defender, once its swing is under way.</summary>
    protected virtual void ShowCounterText(CreatureHUD hud) =>
        hud.ShowPropertyTextDelay(StringTableManager.GetData(GeneralText.Counterattack), CounterattackTextDelay);
}
