namespace Thistlecrown.Client;

/// <summary>
/// A creature's effect player. When the model's animation changes, it starts that animation's effects, sounds and hits, which share one
/// clock in game time. The hits are what drives a skill to its end.
/// </summary>
public sealed partial class CreatureSkillEffectAnimaition : Component
{
    /// <summary>How far the attack's clip has come.</summary>
    public enum enAttckAnimationTime { NONE, END, PLAYING }

    private const string IdleName = "Idle";

    /// <summary>How far into its clip a skill hits when the effect file gives it no hit.</summary>
    private const float DefaultHitShare = 0.5f;

    /// <summary>Names the creature's effect file and its sound file. Without one the player is silent.</summary>
    public string m_szEffectFileName = "";

    private readonly OrderedDictionary<string, List<CreatureEffectElement>> m_dicEffect = [];
    private readonly OrderedDictionary<string, List<CreatureSoundEffectElement>> m_dicSound = [];
    private readonly Dictionary<string, SkillTimeStepElement> m_pDicSkillTimeStep = [];

    // A creature has effects for many animations and plays few at a time: these are the places in m_dicEffect of the lists that were
    // started and may still play, in order, and the sounds of the animation that plays, the only ones that can.
    private readonly List<int> startedEffects = [];
    private List<CreatureSoundEffectElement>? playingSounds;
    private string m_aniSequenceName = "";
    private SkillTimeStepElement? currentTimeStepElement;
    private bool m_bViewer;
    private DelegateSkillStartAnmation? OnUseStartSkillAnimationEvent;
    private DelegateSkillHitAnmationEvent? OnSkillHitAnimationEvent;
    private DelegateSkillDirectingEvent? OnSkillDirectingEvent;

    public int m_iUniqueIndex { get; private set; } = -1;

    /// <summary>The launch point reported with the latest hit; zero when it had none.</summary>
    public Vector3 TargetTransPosition { get; private set; }

    private IEnumerable<CreatureSoundEffectElement> AllSounds => m_dicSound.Values.SelectMany(sounds => sounds);

    public void SetUseStartSkillAnimationEvent(DelegateSkillStartAnmation? onStart) => OnUseStartSkillAnimationEvent = onStart;

    public void SetSkillHitAnimationEvent(DelegateSkillHitAnmationEvent? onHit) => OnSkillHitAnimationEvent = onHit;

    public void SetSkillDirectingEvent(DelegateSkillDirectingEvent? onDirecting) => OnSkillDirectingEvent = onDirecting;

    /// <summary>Starts the sequence of an animation. The effects of earlier ones run out by themselves; their sounds stop.</summary>
    public void SetPlay(enCreatureAnimationType enType, string aniName, float fAnimationLength)
    {
        m_dicSound.GetValueOrDefault(m_aniSequenceName)?.ForEach(sound => sound.PlayStop());
        m_aniSequenceName = aniName;

        var effects = m_dicEffect.GetValueOrDefault(aniName);
        effects?.ForEach(effect => effect.SetPlay());
        if (effects != null) NoteStarted(m_dicEffect.IndexOf(aniName));
        var isSkill = enType is >= enCreatureAnimationType.SKILL_0 and <= enCreatureAnimationType.SKILL_3;
        if (effects != null || isSkill) StartHits(enType, SkillTimeStep(aniName, isSkill, fAnimationLength), fAnimationLength);

        foreach (var sound in AllSounds) sound.SetPlayStop();
        playingSounds = GameOption.intance.IsSoundEffect ? m_dicSound.GetValueOrDefault(aniName) : null;
        playingSounds?.ForEach(sound => sound.SetPlay());
    }

    /// <summary>Stops the effects of the idle animation, which may have no lifetime.</summary>
    public void DisableAllEffect() => m_dicEffect.GetValueOrDefault(IdleName)?.ForEach(effect => effect.PlayStop());

    public void OnDelegateEffectPlayAniEnd() => m_aniSequenceName = "";

    /// <summary>Advances the hit clock. A unit that acts while its model is switched off does this itself.</summary>
    public void UpdateHits(float seconds) => currentTimeStepElement?.Update(seconds);

    protected override void OnFrame()
    {
        for (var i = 0; i < startedEffects.Count; i++)
        {
            var isPlaying = false;
            foreach (var effect in m_dicEffect.GetAt(startedEffects[i]).Value)
            {
                effect.Update(Clock.Delta);
                isPlaying |= effect.IsPlay;
            }
            if (!isPlaying) startedEffects.RemoveAt(i--);
        }
        if (playingSounds != null)
        {
            foreach (var sound in playingSounds) sound.Update(Clock.Delta);
        }
        if (!m_bViewer) UpdateHits(Clock.Delta);
    }

    protected override void OnDestroyed()
    {
        foreach (var effect in m_dicEffect.Values.SelectMany(effects => effects)) effect.AllClear();
        foreach (var sound in AllSounds) sound.AllClear();
    }

    private void NoteStarted(int effects)
    {
        var place = startedEffects.BinarySearch(effects);
        if (place < 0) startedEffects.Insert(~place, effects);
    }

    /// <summary>The hit clock of an animation. A skill always gets one, because the battle would wait for its hit for ever.</summary>
    private SkillTimeStepElement? SkillTimeStep(string aniName, bool isSkill, float length)
    {
        if (m_pDicSkillTimeStep.GetValueOrDefault(aniName) is { ListSkillTimeStep.Count: > 0 } given) return given;
        if (!isSkill) return null;

        var single = new SkillTimeStepElement();
        single.AddSkillTimeStep(new(length * DefaultHitShare));
        return single;
    }

    private void StartHits(enCreatureAnimationType type, SkillTimeStepElement? timing, float length)
    {
        currentTimeStepElement = timing;
        if (timing == null) return;

        timing.SetSkillDirectingEvent(OnSkillDirectingEvent);
        timing.SetSkillHitEvent(OnHit);
        timing.SetPlay();
        OnUseStartSkillAnimationEvent?.Invoke(type, length, timing.ListSkillTimeStep[0].elpsedTime, timing.ListSkillTimeStep.Count);
    }

    private void OnHit(enHitAnimationType type)
    {
        var launchPoint = type == enHitAnimationType.ACTION ? currentTimeStepElement?.Transform : null;
        TargetTransPosition = launchPoint != null ? launchPoint.Position : Vector3.Zero;

        // Forgotten before the callback, which may start the next skill.
        if (type == enHitAnimationType.END) currentTimeStepElement = null;
        OnSkillHitAnimationEvent?.Invoke();
    }
}
