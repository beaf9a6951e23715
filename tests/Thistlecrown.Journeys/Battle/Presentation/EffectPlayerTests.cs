using static Thistlecrown.Client.enCreatureAnimationType;

namespace Thistlecrown.Journeys;

/// <summary>The timing of a skill's hits, effects, sounds and missiles.</summary>
public sealed class EffectPlayerTests : Journey
{
    [Fact]
    public void Hits_come_one_a_frame_with_the_next_steps_launch_point_and_wait_for_the_cut_in() => OnStage(player =>
    {
        var file = new CreatureEffectFile();
        file.Effects["Skill1"] = [];
        file.Timings["Skill1"] = new([new(0.2f), new(0.2f, "/Arm/MF_Shot"), new(0.5f)], HasDirecting: true, DirectingTime: 0.1f);
        var effects = Model(file);
        List<Vector3> hits = [];
        Action? resume = null;
        effects.SetSkillHitAnimationEvent(() => hits.Add(effects.TargetTransPosition));
        effects.SetSkillDirectingEvent((goOn, time) => resume = () => goOn(time));
        effects.SetUseStartSkillAnimationEvent((_, length, first, count) => Assert.Equal((1f, 0.2f, 3), (length, first, count)));
        GameOption.intance.IsStopSkillDirectingAction = false;

        effects.SetPlay(SKILL_1, "Skill1", 1);
        player.Wait(2);
        Assert.Empty(hits);
        resume!();
        while (hits.Count == 0) player.Game.Step();
        Assert.Single(hits);
        player.Wait(2);
        Assert.Equal([new(0, 2, 0), Vector3.Zero, Vector3.Zero], hits);
        Assert.NotNull(effects.Owner.Child("MF_Shot"));
    });

    [Theory]
    [InlineData(SKILL_0, "Attack", false, 1)]
    [InlineData(SKILL_2, "Skill2", false, 1)]
    [InlineData(SKILL_2, "Skill2", true, 0)]
    [InlineData(STAND, "Stand", false, 0)]
    public void A_skill_without_hits_still_hits_once_in_battle(enCreatureAnimationType type, string clip, bool isViewer, int expected) =>
        OnStage(player =>
        {
            var effects = Model(new() { Effects = { ["Attack"] = [] }, Timings = { ["Attack"] = new([]) } }, isViewer);
            var hits = 0;
            effects.SetSkillHitAnimationEvent(() => hits++);
            effects.SetPlay(type, clip, 1);
            player.Wait(2);
            Assert.Equal(expected, hits);
        });

    [Fact]
    public void Effects_and_sounds_keep_their_times() => OnStage(player =>
    {
        var tip = new EffectBone(new("Tip"), [new("Arm")]);
        var riding = Effects.Dust.At(0.3f) with { LifeTime = 0.3f, AttachMode = EffectAttachMode.Ride, Bone = tip };
        var file = new CreatureEffectFile { Effects = { ["Idle"] = [riding, Effects.Heal.At(0) with { LifeTime = 0, PlayType = 1 }] } };
        var effects = Model(file, sounds: new() { Sounds = { ["Idle"] = [BattleSound.Step.At(0.3f) with { Loops = true }] } });
        var model = effects.Owner.Root;
        var (dust, heal, sound) = (model.Child("CREATUREPARTICLE")!.Children[0], model.Child("CREATUREPARTICLE")!.Children[1],
            model.GetBelow<SoundSource>()!);

        effects.SetPlay(IDLE, "Idle", 2);
        Assert.Equal((false, true, false), (dust.Active, heal.Active, sound.IsPlaying));
        player.Wait(0.4f);
        Assert.Equal((true, "Model/Arm/Tip", true), (dust.Active, dust.Parent!.Path, sound.IsPlaying));
        player.Wait(0.4f);
        Assert.Equal((false, "CREATUREPARTICLE", true), (dust.Active, dust.Parent!.Name, heal.Active));
        effects.SetPlay(STAND, "Stand", 1);
        effects.DisableAllEffect();
        Assert.Equal((false, false), (heal.Active, sound.IsPlaying));
    });

    [Fact]
    public void An_earlier_animations_effect_runs_out_by_itself_while_the_next_plays() => OnStage(player =>
    {
        var dust = Effects.Dust.At(0.3f) with { LifeTime = 0.3f };
        var file = new CreatureEffectFile { Effects = { ["Idle"] = [dust], ["Stand"] = [Effects.Heal.At(0.5f) with { LifeTime = 0.5f }] } };
        var effects = Model(file);
        var model = effects.Owner.Root;
        var (idle, stand) = (model.Child("CREATUREPARTICLE")!.Children[0], model.Child("CREATUREPARTICLE")!.Children[1]);

        effects.SetPlay(IDLE, "Idle", 2);
        effects.SetPlay(STAND, "Stand", 1);
        player.Wait(0.4f);
        Assert.Equal((true, false), (idle.Active, stand.Active));
        player.Wait(0.3f);
        Assert.Equal((false, true), (idle.Active, stand.Active));
        player.Wait(0.6f);
        Assert.Equal((false, false), (idle.Active, stand.Active));
    });

    [Theory]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    public void A_projectile_flies_level_and_lands_even_without_speed(float speed, float seconds) => OnStage(player =>
    {
        var (id, target) = (Projectiles.Id(Missile.Arrow, Element.Fire), new Vector3(3, 0, 4));
        var arrow = CFireObjectManager.Instance.GetFireObject(id, default)!;
        arrow.Init(new DATA_FIREOBJECT_REMOTE { m_fSpeed = speed, m_iHitParticleIndex = Effects.Dust, m_iSoundResrouceIndex = -1 });
        var (start, landed, place) = (Clock.Now, -1.0, Vector3.Zero);
        arrow.PlayFire(Vector3.Zero, target);
        arrow.SetFinishEvent(() => (landed, place) = (Clock.Now - start, arrow.Owner.Position));

        player.WaitUntil(() => arrow == null);
        Assert.Equal(seconds, landed, 0.04);
        Assert.InRange(Vector3.Distance(place, target * seconds + Vector3.UnitY), 0, 0.15f);
        Assert.Equal(target, Scenes.FindFirst<CParticleObject>()!.Owner.Position);
    });

    private static CreatureSkillEffectAnimaition Model(CreatureEffectFile file, bool isViewer = false, CreatureSoundFile? sounds = null)
    {
        var common = new[] { BUNDLELIST.PREFABS_EFFECT_COMMON, BUNDLELIST.SOUND_FX_FX }.Select(name =>
            Bundle.Find(name.ToString())!).ToList();
        ResourceBundle.intance.Clear();
        common.ForEach(bundle => ResourceBundle.intance.SetAssetData(bundle.Name, bundle));
        Provide(BUNDLELIST.TABLE_EFFECT, file.ToBytes());
        Provide(BUNDLELIST.TABLE_SOUND_FX, (sounds ?? new()).ToBytes());

        var model = SceneObject.Spawn("Model");
        model.AddChild("Arm").AddChild("MF_Shot").LocalPosition = new(0, 2, 0);
        var effects = model.AddChild("MeshRender").Add(new CreatureSkillEffectAnimaition { m_szEffectFileName = "Sample" });
        effects.Init(0, isViewer);
        return effects;
    }

    private static void Provide(BUNDLELIST bundle, byte[] file) => ResourceBundle.intance.SetAssetData(bundle.ToString(),
        Bundle.Open(BundleEntry.Join($"Sample {bundle}", [BundleEntry.Encode("Sample", new BytesAsset(file))])));
}
