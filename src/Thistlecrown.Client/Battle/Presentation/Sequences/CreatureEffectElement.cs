/*
 * Holds one clone of a cue's template and plays it on demand for the creature's effect player.
 * SetPlay restarts the clock and shows the clone at once or leaves it waiting; Update shows a
 * waiting one when its start time comes and stops it when its lifetime is over. Between plays the
 * clone stays switched off under the holder given to SetParents, while a riding one hangs under
 * the target during its play. Without a template there is no clone, and SetPlay returns false.
 */
namespace Thistlecrown.Client;

/// <summary>One particle object of an animation. It is made once, and switched on and off for every play.</summary>
public class CreatureEffectElement(EffectCue cue, SceneObject? pTargetTrans)
{
    private readonly CreatureEffectSoundFX pEffecSoundFX = new() { szEffectSound = cue.SoundName, fSoundSyncTime = cue.SoundSyncTime };
    private SceneObject? pParent;
    private float elpsedTime;

    public bool IsPlay { get; private set; }

    /// <summary>False while a play waits for its start time.</summary>
    public bool IsSetActive { get; private set; } = true;

    public bool IsViewer { get; init; }

    /// <summary>The instance; none when its template is missing.</summary>
    public SceneObject? pEffectObject { get; private set; }

    public void SetParents(SceneObject? parent) => pParent = parent;

    public void CreateEffectObject()
    {
        var template = ResourceBundle.intance.ResourceObject<SceneObject>(cue.BundleName, cue.EffectName);
        if (template == null) return;

        pEffectObject = template.Clone(pParent);
        pEffectObject.Name = cue.EffectName;
        SetPlayStop();
        SetRotPos();
    }

    public void SetRotPos()
    {
        if (pEffectObject == null) return;

        pEffectObject.LocalPosition = cue.Position;
        pEffectObject.LocalEuler = cue.Euler;
    }

    public virtual bool SetPlay()
    {
        if (pEffectObject == null) return false;

        CParticleManager.SetSortingOrder(pEffectObject, CParticleManager.FrontDepth);
        IsPlay = true;
        elpsedTime = 0;
        RideOnTarget(pEffectObject);

        // Off first, so that an effect that is still running starts afresh.
        pEffectObject.Active = false;
        pEffectObject.Active = IsSetActive = cue.StartTime == 0;
        pEffecSoundFX.StartPlay();
        return true;
    }

    public virtual void Update(float fElapsedTime)
    {
        if (pEffectObject == null || !IsPlay) return;

        elpsedTime += fElapsedTime;
        // The sound gets the time since SetPlay, start delay included, and only once the effect is
        // showing.
        if (IsSetActive) pEffecSoundFX.Update(elpsedTime);
        else if (elpsedTime >= cue.StartTime)
        {
            IsSetActive = true;
            TakePlaceOfTarget(pEffectObject);
            pEffectObject.Active = true;
        }

        // With a start time of 0.5 and a lifetime of 1 this stops the effect in the first update
        // past 1.5; a play type other than 0 runs until PlayStop is called.
        if (elpsedTime > cue.StartTime + cue.LifeTime && IsSetActive && cue.PlayType == 0) PlayStop();
    }

    public virtual void PlayStop()
    {
        if (pEffectObject == null || !IsPlay) return;

        SetPlayStop();
        IsSetActive = false;
        // Comes after SetPlayStop, which puts a riding effect back under the holder: the cue's
        // pose is local to that parent.
        SetRotPos();
    }

    public virtual void SetPlayStop()
    {
        IsPlay = false;
        IsSetActive = true;
        if (pEffectObject == null) return;

        pEffectObject.Active = false;
        pEffectObject.AttachTo(pParent, keepWorld: false);
    }

    public virtual void AllClear()
    {
        if (pEffectObject != null) pEffectObject.Destroy();
        // Cleared before SetPlayStop, which then only resets the flags and leaves the destroyed
        // instance alone.
        pEffectObject = null;
        SetPlayStop();
    }

    private void RideOnTarget(SceneObject effect)
    {
        if (pTargetTrans == null || cue.AttachMode is not (EffectAttachMode.Ride or EffectAttachMode.RideAligned)) return;

        // Read before the new parent can change it: Ride keeps this world rotation, RideAligned
        // takes the target's.
        var rotation = effect.Rotation;
        effect.AttachTo(pTargetTrans, keepWorld: false);
        effect.LocalPosition = cue.Position;
        effect.Rotation = cue.AttachMode == EffectAttachMode.Ride ? rotation : pTargetTrans.Rotation;
    }

    private void TakePlaceOfTarget(SceneObject effect)
    {
        if (pTargetTrans == null) return;

        if (cue.AttachMode is EffectAttachMode.TakePosition or EffectAttachMode.TakePositionAndDirection)
            effect.Position = pTargetTrans.Position + cue.Position;
        if (cue.AttachMode is EffectAttachMode.TakeDirection or EffectAttachMode.TakePositionAndDirection)
            effect.Rotation = Rotations.Looking(pTargetTrans.Forward);
    }
}
