/*
 * Carries a chosen skill from its camera move to the end of the unit's action. SkillAction starts
 * the animation, which reports its hit count and then each hit through the OnDelegate methods. A
 * hit either fires projectiles, whose arrival deals the damage, or deals it at once. When the last
 * expected hit has been dealt, a queued event calls OnDelegateSkillUseDone, which shows the
 * aftermath and starts a wait that Update runs down before calling SetCreatureDone. The stages
 * share the current skill, its user, the list of hit records and the hit counters.
 */
namespace Thistlecrown.Client;

// Playing a skill out: camera, hits, projectiles and the wait at its end.
public partial class BattleManager
{
    private const float _DelayAniEndFrame = 0.4f;
    private const float MinEndWait = 0.3f;
    private const float RangedHitHeight = 0.8f;

    protected int _iHitCount;
    /// <summary>
    /// Hits dealt so far. It has to stand at 0 when a skill begins, because the end is found by
    /// comparing it with HitCount.
    /// </summary>
    protected int _iIncreaseHitCount;
    protected float _fSkillAniLenth;

    private bool _IsEndAction;
    private float _fEndActionElpesed;
    /// <summary>
    /// Seconds to wait after the aftermath. Dead targets raise it to the length of their clip.
    /// </summary>
    private float _fEndActionStopDelay;

    private CMain3DCamera Camera => _pInGameScene.Main3DCamera;

    /// <summary>An animation that reports no hits still deals one, or its skill would never end.</summary>
    private int HitCount => Math.Max(_iHitCount, 1);

    public virtual bool SkillAction()
    {
        if (_pUseSkillOwner is not { } owner || _pCurrentSkill is not { } skill) return false;

        SetSkillCamera(TargetCreatureList, owner, skill, skill.enCreatureSkillType);
        owner.SetAnimationUseSkill(_creatureSkillAniType);
        return true;
    }

    public void SetSkillCamera(List<CCreatureBase> pList, CCreatureBase pOwner, CCreatureSkill pOwnerSkill, enCreatureSkillType enSkillType)
    {
        _pInGameScene.BattleUI.DirectingSkillEvent((int)pOwner.CreatureTypeOfUser, pOwner, pOwnerSkill);
        // When this returns true, the skill has a camera animation of its own and the rest is
        // skipped, the clearing of target marks included.
        if (Camera.SkillCameraAnimation(pOwner, pOwnerSkill.SkillTable.m_iIndex)) return;

        if (enSkillType != enCreatureSkillType.enCSkill_SKILL_1 || GameOption.intance.IsStopSkillDirectingAction)
        {
            var from = PositionOf(pOwner);
            // Looks at the midpoint between the user and the first target: x 2 and x 6 give 4.
            // Without targets it looks at the user.
            Camera.SetDefaultUseSkillStart(pList.Count == 0 ? from : from + (PositionOf(pList[0]) - from) / 2);
            return;
        }

        Camera.SetUseSkillStart(pList, pOwner);
        ClearTargetCreatureWithMark();
    }

    public void OnDelegateSkillDirectingEvent(DelegateOnceEventDoneWithFloat onEndEvent, float currentElpsedTime)
    {
        // The hit clock stands still until it gets its time back, so with no skill to show the
        // time is returned at once.
        if (_pCurrentSkill == null) onEndEvent(currentElpsedTime);
        else _pInGameScene.BattleUI.DirectingSkillEvent(onEndEvent, currentElpsedTime, _pCurrentSkill);
    }

    public void OnDelegateSkillStartAnmationEvent(enCreatureAnimationType enType, float fAniMaxLength, float fFirstTime, int iHitCount)
    {
        _fSkillAniLenth = fAniMaxLength;
        _iHitCount = iHitCount;
        Camera.SetSlowTime(fFirstTime);
    }

    public void OnDelegateSkillHitAnimationEvent()
    {
        if (_pCurrentSkill is not { } skill || _pUseSkillOwner is not { } owner) return;

        if (!Launch(owner, skill.SkillTable.m_iFireEffectID)) CalculateDamage();
    }

    public void OnDelegateFireObject() => CalculateDamage();

    /// <summary>Deals one hit of the skill to every target that still lives.</summary>
    public void CalculateDamage()
    {
        if (_pCurrentSkill is not { } skill) return;

        var isAnyCritical = false;
        // The filter runs as the loop reaches each record, so a unit that died earlier, even in
        // this same pass, is passed over.
        foreach (var record in _pListRecievCreature.Where(record => !record.pTarget.IsDead))
        {
            ApplyHit(record, skill);
            isAnyCritical |= record.IsCritical && IsDamaging(skill.SkillTable);
        }
        // One shake per hit, however many targets took a critical.
        if (isAnyCritical) Camera.SetCameraShaking(enCameraShakingType.enCST_SMALL);

        if (_pInGameScene.InGameData.InGameType is _enContentsType.PvPStage or _enContentsType.RealtimePvPStage)
        {
            _pInGameScene.BattleUI.m_pvpBattleGauge.Recount(Units.AllListAllCreature);
        }

        // With three hits, the first two calls only count and the third queues the end. The
        // equality test keeps a surplus hit from queuing it again.
        if (++_iIncreaseHitCount == HitCount) CAnimationEventManager.Instance.AddEvent(_DelayAniEndFrame, OnDelegateSkillUseDone);
    }

    public void OnDelegateSkillUseDone()
    {
        Receiving.HandOnOnce(ref OnAdjustSelfSkillStatusEvent);
        // A handler that returns true holds the ending here: the records stay listed and the end
        // wait does not start.
        if (OnEventAfterCreatures?.Invoke() == true) return;

        _fEndActionElpesed = 0;
        // Reset before the loop, since ShowAftermath raises it.
        _fEndActionStopDelay = 0;
        foreach (var record in _pListRecievCreature) ShowAftermath(record.pTarget);
        _pListRecievCreature.Clear();
        if (OnEventAfterCreatureActionDone != null)
        {
            // This callback takes the place of the timed ending, so Update will not call
            // SetCreatureDone for this action.
            OnEventAfterCreatureActionDone();
            return;
        }

        _IsEndAction = true;
        // With dead targets whose clips last 0.9 and 1.2 the wait is 1.2 seconds; with no dead it
        // is the minimum of 0.3.
        _fEndActionStopDelay = Math.Max(_fEndActionStopDelay, MinEndWait);
    }

    public void Update(float seconds)
    {
        if (!_IsEndAction) return;

        _fEndActionElpesed += seconds;
        if (_fEndActionElpesed < _fEndActionStopDelay) return;

        SetCreatureDone();
        // These resets come after SetCreatureDone and overwrite anything it puts into the three
        // fields.
        _IsEndAction = false;
        _fEndActionElpesed = 0;
        _fEndActionStopDelay = 0;
    }

    private static Vector3 PositionOf(CCreatureBase unit) => unit.baseGameObject.Position;

    private static CFireObj? Fire(int effectId, Vector3 from, Vector3 to)
    {
        var projectile = CFireObjectManager.Instance.GetFireObject(effectId, from);
        if (projectile != null) projectile.PlayFire(from, to);
        return projectile;
    }

    private static void ShowImpact(CSkillDmageInfo record, DATA_SKILL_NEW row)
    {
        var place = PositionOf(record.pTarget);
        if (row.m_iParticleID == (int)enCommonParticle.HIT_RANGE)
        {
            // The ranged impact is turned along the line from attacker to target and shown at a
            // fixed height instead of the target's own.
            var direction = place - PositionOf(record.pOwner);
            CParticleManager.Instance.DisplayParticle(row.m_iParticleID, place with { Y = RangedHitHeight }, direction, 0);
        }
        else if (row.m_iParticleID != Global.InvaildValue)
        {
            CParticleManager.Instance.DisplayParticle(row.m_iParticleID, place, Vector3.Zero, 0);
        }
        if (row.m_iSoundID != Global.InvaildValue) SoundManager.Instance.PlayFX((enSoundFXBattle)row.m_iSoundID);
    }

    /// <summary>Fires the hit's projectiles. True when the last one's arrival will deal the hit.</summary>
    private bool Launch(CCreatureBase owner, int effectId)
    {
        if (effectId == Global.InvaildValue || CDATA_FIREOBJECT_REMOTE.Get(effectId) is not { } row) return false;

        var from = owner.SkillEffectAnimaition.TargetTransPosition;
        // A zero position is taken to mean that the animation gave no launch point.
        if (from == Vector3.Zero) from = PositionOf(owner);

        List<Vector3> aims = [.. _pListRecievCreature.Select(record => PositionOf(record.pTarget))];
        // FIRE_NORMAL sends one projectile to each target; the other kinds send a single one to
        // the middle of them.
        if (row.m_enKindType != _enKindTypeEnum.FIRE_NORMAL) aims = [CentreOf(aims)];

        CFireObj? last = null;
        foreach (var aim in aims) last = Fire(effectId, from, aim);
        if (last == null) return false;

        // Only one projectile carries the callback, because CalculateDamage covers all targets and
        // counts one hit. Three callbacks would count three.
        last.SetFinishEvent(OnDelegateFireObject);
        return true;
    }

    /// <summary>
    /// Averages the places but takes the height of the last one: x 2, 4 and 9 give 5. The empty
    /// case is split off because there is nothing to divide by or index.
    /// </summary>
    private static Vector3 CentreOf(List<Vector3> places) =>
        places.Count == 0 ? Vector3.Zero : (places.Aggregate(Vector3.Add) / places.Count) with { Y = places[^1].Y };

    private void ApplyHit(CSkillDmageInfo record, CCreatureSkill skill)
    {
        var row = skill.SkillTable;
        switch (row.m_enSkillType)
        {
            case _enCreatureSkillTypeEnum.ATTACK or _enCreatureSkillTypeEnum.SHOOT:
                Strike(record, skill);
                break;
            // Only the impact is shown for these here; no condition is added in this step.
            case _enCreatureSkillTypeEnum.BUFF or _enCreatureSkillTypeEnum.DEBUFF:
                ShowImpact(record, row);
                break;
            case _enCreatureSkillTypeEnum.HEAL:
                ShowImpact(record, row);
                record.pTarget.SetSkillHeal(record.m_fDmg);
                break;
        }
    }

    private void Strike(CSkillDmageInfo record, CCreatureSkill skill)
    {
        var (target, row) = (record.pTarget, skill.SkillTable);
        ShowImpact(record, row);
        var isKilled = target.SetDamage(record, HitCount);
        if (isKilled && BattleRule.FindCondition(row, _enConditionEnum.MORETURN_OK) != null) record.pOwner.IsMoreTurnSkill = true;

        // The counter goes up only after all targets are struck, so the first hit is passed as 0.
        target.DamageMessage(record, _iIncreaseHitCount, HitCount);
        if (record.IsCritical) CParticleManager.Instance.DisPlayParticle(enCommonParticle.CRITICAL, PositionOf(target), Vector3.Zero);
        if (skill.enCreatureSkillType == enCreatureSkillType.enCSkill_SKILL_1) GrantFollowUp(record.pOwner);
        if (isKilled) ShowImpact(record, row);
    }

    /// <summary>Each hit of a special skill also gives the conditions of the user's second one, to itself or to its side.</summary>
    private void GrantFollowUp(CCreatureBase owner)
    {
        // This runs for each target struck, not once per hit: two living targets and three hits
        // grant the conditions six times. A user without a second skill grants nothing.
        if (owner.GetSkill(enCreatureSkillType.enCSkill_SKILL_2)?.SkillTable is not { } row) return;

        var receivers = row.m_enSkillTargetType switch
        {
            _enSkillTargetType.ACTIVE_OUR_SIDE => Units.TeamOf(owner.CreatureTypeOfUser).Where(unit => !unit.IsDead),
            _enSkillTargetType.SELF => [owner],
            _ => [],
        };
        foreach (var unit in receivers)
        {
            foreach (var condition in row.ConditionRows()) unit.AddBuffDebuff(condition, true);
        }
    }

    private void ShowAftermath(CCreatureBase target)
    {
        if (target.IsDead)
        {
            // The longest clip among the dead decides, so the action does not end while one of
            // them is still falling. The dead get no status display.
            _fEndActionStopDelay = Math.Max(_fEndActionStopDelay, target.CurrentAniLength);
            return;
        }

        target.ResetDmageInfo();
        target.DirectingStatusEffect();
        target.DirectingBuffDebuff(true);
    }
}
