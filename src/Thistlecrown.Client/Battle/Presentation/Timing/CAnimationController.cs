namespace Thistlecrown.Client;

/// <summary>The clips that a model can start with, by name.</summary>
public enum EnumAnimation : byte { Stand, Death }

/// <summary>Reports an event of a creature's animation.</summary>
public delegate void DelegateCreatureAnimateEvent();

/// <summary>Plays a model's clips by name, and remembers the length of the last one, which is what the battle waits on.</summary>
public class CAnimationController
{
    private readonly List<string> listAnimationNames = [];

    public CAnimationTimeData m_pAnimationEvent { get; } = new();

    public DelegateCreatureAnimateEvent? m_pDelegateCreatureAnimateEvent { get; private set; }

    /// <summary>While set, the unit ignores requests to change its animation.</summary>
    public bool m_bAnimationEventStop { get; set; }

    public ClipPlayer? Animation { get; private set; }

    /// <summary>The whole length of the clip that was started last, whatever its speed.</summary>
    public float currentAniLength { get; private set; }

    public IReadOnlyList<string> ListAnimationNames => listAnimationNames;

    public void SetObject(SceneObject pObj)
    {
        Animation = pObj.Get<ClipPlayer>();
        if (Animation != null) listAnimationNames.AddRange(Animation.States.Select(state => state.Name));
    }

    public virtual void InitAnimation(EnumAnimation animation)
    {
        if (Animation == null || Animation[animation.ToString()] is not { } state) return;

        Animation.Wrap = ClipWrap.Loop;
        Animation.Play(state.Name);
        state.Speed = 1;
    }

    public virtual float Update(float fElapsedTime) => 0;

    /// <summary>Plays a clip once from its start, then falls back to a looping one. It takes both clips to do anything.</summary>
    public void SetAnimation(string szAniName, string szNextName, float fBelndTIme)
    {
        if (Animation == null || Animation[szAniName] is not { } first || Animation[szNextName] is not { } next) return;

        SetAnimationFade(szAniName, fBelndTIme, 1, ClipWrap.Once);
        first.Time = 0;
        Animation.QueueBlendTo(szNextName, fBelndTIme);
        next.Wrap = ClipWrap.Loop;
        next.Speed = 1;
    }

    /// <summary>Fades to a clip without rewinding it.</summary>
    public void SetAnimationFade(string szName, float fBelndTIme, float fAniSpeed, ClipWrap mode)
    {
        if (Animation == null || Animation.BlendTo(szName, fBelndTIme) is not { } state) return;

        state.Speed = fAniSpeed;
        state.Wrap = mode;
        currentAniLength = state.Length;
    }

    public void SetAnimationStop()
    {
        if (Animation != null) Animation.Stop();
        m_bAnimationEventStop = true;
    }

    /// <summary>
    /// The length of the clip at a place in the model's list, which starts with the attack and the skills; 0 beyond its end.
    /// </summary>
    public float GetAnimationTime(enCreatureAnimationType type) =>
        Animation != null && listAnimationNames.ElementAtOrDefault((int)type) is { } name ? Animation[name]?.Length ?? 0 : 0;

    public void SetAnimationEventReset() => m_pAnimationEvent.Reset();

    public void SetDelegateAnimationFlag(DelegateCreatureAnimateEvent? p) => m_pDelegateCreatureAnimateEvent = p;
}
