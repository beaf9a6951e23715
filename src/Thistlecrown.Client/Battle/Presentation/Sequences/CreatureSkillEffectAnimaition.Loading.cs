/*
 * Fills the player's tables from two binary assets of the same name, one with effects and hit
 * timings and one with sounds. Init makes a holder for each kind and calls the loaders, which turn
 * the cues into elements listed by animation name, ready for SetPlay to start. Effects and hit
 * steps are tied to parts looked up under ModelRoot, and an effect's missing bone is made when the
 * file has bone paths.
 */
namespace Thistlecrown.Client;

// Turning the effect and sound files into objects on the model.
public sealed partial class CreatureSkillEffectAnimaition
{
    /// <summary>Objects with this in their name are launch points, which follow the whole model and not one of its bones.</summary>
    private const string LaunchPointMark = "MF_Shot";

    private SceneObject? m_pGameObject;
    private SceneObject? m_pSoundObject;

    private SceneObject ModelRoot => Owner.Parent != null ? Owner.Parent : Owner;

    /// <summary>Makes the holders and everything in both files. A viewer is a model in a window, which never hits.</summary>
    public void Init(int iCreatureIndex, bool bViewer)
    {
        m_iUniqueIndex = iCreatureIndex;
        // Set before loading, because MakeEffect copies it into each element.
        m_bViewer = bViewer;

        m_pGameObject = ModelRoot.AddChild("CREATUREPARTICLE");
        if (m_szEffectFileName != "") LoadEffect(m_szEffectFileName);
        m_pSoundObject = ModelRoot.AddChild("CREATURESOUND");
        if (m_szEffectFileName != "") LoadSound(m_szEffectFileName);
        // Comes after LoadEffect, so that the clones already under the holder get the layer too.
        GameRule.SetLayerRecursively(m_pGameObject, (int)enRenderLayer.EFFECT);
    }

    /// <summary>False when there is no such file. A faulty one throws, and what stood before the fault is kept.</summary>
    public bool LoadEffect(string szFileName)
    {
        if (ResourceBundle.intance.ResourceObject<BytesAsset>(BUNDLELIST.TABLE_EFFECT, szFileName) is not { } asset) return false;

        var file = new CreatureEffectFile();
        try
        {
            file.ReadFrom(asset.GetBytes());
        }
        finally
        {
            // startedEffects keeps positions in m_dicEffect, so entries may be appended but not
            // removed or reordered. Add throws on a name that is already present.
            foreach (var (name, cues) in file.Effects) m_dicEffect.Add(name, cues.ConvertAll(cue => MakeEffect(cue, file.HasBonePaths)));
            foreach (var (name, timing) in file.Timings) m_pDicSkillTimeStep.Add(name, MakeHitClock(timing));
        }
        return true;
    }

    /// <inheritdoc cref="LoadEffect"/>
    public bool LoadSound(string szFileName)
    {
        if (ResourceBundle.intance.ResourceObject<BytesAsset>(BUNDLELIST.TABLE_SOUND_FX, szFileName) is not { } asset) return false;

        var file = new CreatureSoundFile();
        try
        {
            file.ReadFrom(asset.GetBytes());
        }
        finally
        {
            foreach (var (name, cues) in file.Sounds) m_dicSound.Add(name, cues.ConvertAll(cue => MakeSound(cue, name)));
        }
        return true;
    }

    private CreatureEffectElement MakeEffect(EffectCue cue, bool makesMissingBones)
    {
        var target = cue.Bone != null ? FindBone(cue.Bone, makesMissingBones) : null;
        var effect = new CreatureEffectElement(cue, target) { IsViewer = m_bViewer };
        // The parent comes first, since CreateEffectObject clones the template under it.
        effect.SetParents(m_pGameObject);
        effect.CreateEffectObject();
        return effect;
    }

    private CreatureSoundEffectElement MakeSound(SoundCue cue, string aniName)
    {
        var sound = new CreatureSoundEffectElement
        {
            fStartTime = cue.StartTime,
            fPlayLifeTime = cue.LifeTime,
            pSound = { m_fVolume = cue.Volume, m_iPlayTypeLoop = cue.Loops ? 1 : 0 },
        };
        sound.Init(cue.SoundName, cue.Directory, aniName, m_pSoundObject != null ? m_pSoundObject : ModelRoot, cue.Index);
        return sound;
    }

    private SkillTimeStepElement MakeHitClock(HitTiming timing)
    {
        var clock = new SkillTimeStepElement { HasDirecting = timing.HasDirecting, StartDirectingTime = timing.DirectingTime };
        // A step without a path has no launch point, and OnHit then reports a zero position.
        foreach (var step in timing.Steps)
            clock.AddSkillTimeStep(new(step.Time, step.Path != null ? Adopt(ModelRoot.Child(step.Path.TrimStart('/'))) : null));
        return clock;
    }

    private SceneObject? FindBone(EffectBone bone, bool makesMissing)
    {
        // The name is searched over the whole model first, so the stored path and pose matter only
        // when no part has that name.
        var found = ModelRoot.Subtree().FirstOrDefault(part => part.Name == bone.Node.Name);
        if (found != null || !makesMissing) return Adopt(found);

        // Walks down from the root: for a path A, B and a bone C it finds or makes A, then B in A,
        // then C in B, and returns C.
        return bone.Path.Append(bone.Node).Aggregate(ModelRoot, FindOrMakeNode);
    }

    private SceneObject FindOrMakeNode(SceneObject parent, EffectNode node)
    {
        var part = parent.Child(node.Name);
        if (part == null)
        {
            part = parent.AddChild(node.Name);
            part.LocalPosition = node.Position;
            part.LocalEuler = node.Euler;
        }
        Adopt(part);
        return part;
    }

    private SceneObject? Adopt(SceneObject? part)
    {
        if (part != null && part.Name.Contains(LaunchPointMark)) part.AttachTo(Owner);
        return part;
    }
}
