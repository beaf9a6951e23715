namespace Thistlecrown.Client;

// What conditions do at the start and the end of the unit's turn, and their icons.
public partial class CCreatureBase
{
    /// <summary>The wait after start-of-turn damage when there is no clip to wait for.</summary>
    private const float BriefPause = 0.1f;

    private const float PauseAfterClip = 0.2f;

    /// <summary>The two ways for the turn to go on, kept while the unit reacts to its skill tile.</summary>
    private (DelegateOnceEventDone? Pass, DelegateOnceEventDone? Continue) m_pStatusAnimationEvent;

    private float TimeToEndOfClip => CurrentAniLength + PauseAfterClip;

    public virtual void StartTurn()
    {
        ChangeBossSkillTurn();
        UpdateStartTurnSkillReset();
        RemoveStartTurnStatusAnimationEvent();
        ReleaseStatusBuffDeBuff();
        SetRestoreBuffDebuff();
    }

    public void RemoveStartTurnStatusAnimationEvent() => m_pStatusAnimationEvent = default;

    /// <summary>
    /// Deals the damage of the tile under the unit, then damage over time. True when there was any: then exactly one of the callbacks
    /// runs later. On false the caller goes on with the turn itself.
    /// </summary>
    /// <param name="OnNextTurnEvent">Hands the turn to the next unit.</param>
    /// <param name="OnStartTurnEvent">Goes on with this unit's turn.</param>
    public bool UpdateStartTurnEffect(DelegateOnceEventDone? OnNextTurnEvent, DelegateOnceEventDone? OnStartTurnEvent)
    {
        var isHit = OccupyTile is { IsDamageTypeSkill: true } tile && !tile.IsImmuneTarget(this) && tile.DamageValue(this);
        if (!isHit) return UpdateStartTurnStatusEffect(OnNextTurnEvent, OnStartTurnEvent);

        m_pStatusAnimationEvent = (OnNextTurnEvent, OnStartTurnEvent);
        var (delay, next) = m_enCreatureAnimationType switch
        {
            enCreatureAnimationType.DEATH or enCreatureAnimationType.STUN => (TimeToEndOfClip, OnNextTurnEvent),
            enCreatureAnimationType.DAMAGE or enCreatureAnimationType.VICTORY => (TimeToEndOfClip, OnUpdateStatusEffect),
            _ => (BriefPause, (DelegateOnceEventDone?)OnUpdateStatusEffect),
        };
        CAnimationEventManager.Instance.AddEvent(delay, next);
        return true;
    }

    public void OnUpdateStatusEffect()
    {
        var (pass, goOn) = m_pStatusAnimationEvent;
        if (!UpdateStartTurnStatusEffect(pass, goOn)) goOn?.Invoke();
    }

    /// <summary>Deals all damage over time as one blow. True when there was any.</summary>
    public bool UpdateStartTurnStatusEffect(DelegateOnceEventDone? OnNextTurnEvent, DelegateOnceEventDone? OnStartTurnEvent)
    {
        var wounds = m_ListStatusEffect.FindAll(status => DealsDamageOverTime(status.conditionType));
        if (wounds.Count == 0) return false;

        wounds.ForEach(wound => wound.DisplayParticleEffect());

        // As a negative amount it hurts all the same, but doesn't give an invisible assassin away.
        SetDamage(-wounds.Aggregate(0f, (sum, wound) => sum + wound.ConditionValue), IsAdjustCondition: false, IsDotDamage: true);
        var (delay, next) = m_enCreatureAnimationType switch
        {
            enCreatureAnimationType.DEATH => (TimeToEndOfClip, OnNextTurnEvent),
            enCreatureAnimationType.DAMAGE => (TimeToEndOfClip, OnStartTurnEvent),
            _ => (BriefPause, OnStartTurnEvent),
        };
        CAnimationEventManager.Instance.AddEvent(delay, next);
        return true;
    }

    public void EndTurn()
    {
        SetCreatureActorDone();
        ReleaseEndTurnBuffDebuff();
        ReleaseEndTurnStatusEffect();
        ReleaseStatusIcon();
        VerifyGuildRaidBossNextSkill(NoSkill);
        SetRestoreBuffDebuff();
    }

    public virtual void ReleaseEndTurnBuffDebuff()
    {
        Remove(m_ListBuffDebuff, buff => buff.ReleaseTurnBuffDebuff());
        m_FirstListBuffDebuff.RemoveAll(entry => entry.ReleaseTurnBuffDebuff());
    }

    public virtual void ReleaseEndTurnStatusEffect() => Remove(m_ListStatusEffect, status => status.ReleaseTurnEffect());

    /// <summary>Lays the icons out afresh, buffs before status effects and the latest first, and shows what hasn't been shown.</summary>
    public void ReleaseStatusIcon()
    {
        if (creatureHUD != null) creatureHUD.HideIconStatus();
        foreach (var condition in LatestFirst(m_ListBuffDebuff).Concat(LatestFirst(m_ListStatusEffect)))
        {
            condition.ResetIConIndex();
            condition.IconRefresh();
            condition.Display();
        }
    }

    /// <summary>Lists the conditions in a tooltip, status effects before buffs and the latest first, while rows last.</summary>
    public void ShowDetailStatusIcon(TextLabel statusEffectLabel, AtlasSprite[] iconsprite, TextLabel[] statusname,
        TextLabel[] reaminTurnlbl)
    {
        foreach (var (row, icon) in iconsprite.Index())
            icon.Owner.Active = statusname[row].Owner.Active = reaminTurnlbl[row].Owner.Active = false;

        var anyListed = false;
        foreach (var condition in LatestFirst(m_ListStatusEffect).Concat(LatestFirst(m_ListBuffDebuff)))
            anyListed |= condition.IconRefresh(iconsprite, statusname, reaminTurnlbl);
        statusEffectLabel.Text = anyListed ? "" : StringTableManager.GetData(GeneralText.NoConditions);
    }

    private static IEnumerable<HeldCondition> LatestFirst(IEnumerable<HeldCondition> conditions) => conditions.Reverse();

    /// <summary>Ends and drops the conditions that pass a test, asking once for each, from the latest to the first.</summary>
    private static void Remove<T>(List<T> conditions, Predicate<T> isOver) where T : HeldCondition
    {
        for (var i = conditions.Count - 1; i >= 0; i--)
        {
            if (!isOver(conditions[i])) continue;

            conditions[i].Remove();
            conditions.RemoveAt(i);
        }
    }
}
