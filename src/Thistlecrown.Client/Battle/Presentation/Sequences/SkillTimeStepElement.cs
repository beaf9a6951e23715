namespace Thistlecrown.Client;

using enAttckAnimationTime = CreatureSkillEffectAnimaition.enAttckAnimationTime;

/// <summary>A moment of an animation at which a hit lands, with the launch point of a projectile, if it has one.</summary>
public sealed record SkillAnimationTimeElement(float elpsedTime, SceneObject? trans = null);

/// <summary>The hit clock of one animation.</summary>
public sealed class SkillTimeStepElement
{
    private readonly List<SkillAnimationTimeElement> listSkillAniEvent = [];
    private float currentElpsedTime;
    private bool IsPlayDirecting;
    private DelegateSkillHit? OnSkillHitEvent;
    private DelegateSkillDirectingEvent? OnSkillDirectingEvent;

    public bool IsPlay { get; private set; }
    public bool HasDirecting { get; set; }
    public float StartDirectingTime { get; set; }

    /// <summary>The step that is due next.</summary>
    public int PlayIndex { get; private set; }

    /// <summary>The launch point reported with the current hit, which is that of the step after it.</summary>
    public SceneObject? Transform { get; private set; }

    public IReadOnlyList<SkillAnimationTimeElement> ListSkillTimeStep => listSkillAniEvent;

    public void AddSkillTimeStep(SkillAnimationTimeElement step) => listSkillAniEvent.Add(step);

    public void SetSkillHitEvent(DelegateSkillHit? onHit) => OnSkillHitEvent = onHit;

    public void SetSkillDirectingEvent(DelegateSkillDirectingEvent? onDirecting) => OnSkillDirectingEvent = onDirecting;

    public void SetPlay()
    {
        Stop();
        IsPlay = true;
        IsPlayDirecting = HasDirecting && !GameOption.intance.IsStopSkillDirectingAction;
    }

    public void Stop()
    {
        IsPlay = IsPlayDirecting = false;
        PlayIndex = 0;
        currentElpsedTime = 0;
        Transform = null;
    }

    /// <summary>Advances the clock. At most one step comes due in a call.</summary>
    public enAttckAnimationTime Update(float deltaTime)
    {
        if (!IsPlay) return enAttckAnimationTime.NONE;

        currentElpsedTime += deltaTime;
        if (IsPlayDirecting && currentElpsedTime >= StartDirectingTime && OnSkillDirectingEvent != null)
        {
            IsPlay = IsPlayDirecting = false;
            OnSkillDirectingEvent(OnResetUpdateHitEvent, currentElpsedTime);
            return enAttckAnimationTime.NONE;
        }

        var isDue = PlayIndex < listSkillAniEvent.Count && currentElpsedTime >= listSkillAniEvent[PlayIndex].elpsedTime;
        return isDue ? Hit() : enAttckAnimationTime.NONE;
    }

    /// <summary>Lets the clock run on after the cut-in.</summary>
    public void OnResetUpdateHitEvent(float restorecurrentElpsedTime)
    {
        IsPlay = true;
        currentElpsedTime = restorecurrentElpsedTime;
    }

    private enAttckAnimationTime Hit()
    {
        if (++PlayIndex < listSkillAniEvent.Count)
        {
            Transform = listSkillAniEvent[PlayIndex].trans;
            OnSkillHitEvent?.Invoke(enHitAnimationType.ACTION);
            return enAttckAnimationTime.PLAYING;
        }

        IsPlay = false;
        OnSkillHitEvent?.Invoke(enHitAnimationType.END);
        return enAttckAnimationTime.END;
    }
}
