namespace Thistlecrown.Journeys;

/// <summary>Plays every effect as the battle camera sees it, for the pictures and to find any that shows nothing.</summary>
public sealed class EffectGallery : Journey
{
    private const int Columns = 6;
    private const int Rows = 3;

    [Fact]
    public void Every_row_of_the_particle_table_shows_something_and_then_goes() => OnStage(player =>
    {
        foreach (var (page, rows) in CDATA_PARTICLE_RESOURCE.Rows.Chunk(Columns * Rows).Index())
        {
            SetStage(rows.Length);
            foreach (var (index, row) in rows.Index())
                CParticleManager.Instance.DisplayParticle(row.m_iIndex, Place(index), -Vector3.UnitX, 0);
            var shown = Scenes.Roots.Where(root => root.Get<CParticleObject>() != null).ToList();
            Assert.Equal(rows.Length, shown.Count);

            player.Picture($"effects-{page}-early", settle: 0.18f);
            Assert.All(shown, effect => Assert.Contains(effect.AllBelow<Particles>(), system => system.Count > 0));
            player.Picture($"effects-{page}-late", settle: 0.32f).Wait(rows.Max(row => row.m_fParticleLifeTime));
            Assert.All(shown, effect => Assert.True(effect == null));
        }
    });

    /// <summary>The effects made of more than particles: a burst drawn frame by frame, a column of climbing light, a pulsing glow,
    /// ice that stops in the air and bubbles that go round their sheet.</summary>
    [Fact]
    public void The_hit_restore_shield_frost_and_poison_effects_play_their_cards_tubes_and_frozen_shards() => OnStage(player =>
    {
        SetStage(0);
        int[] ids = [(int)enCommonParticle.HIT_NORMAL, (int)enCommonParticle.SKILL_RESTORE, 74, (int)enCommonParticle.CA_FROZEN, 70];
        foreach (var (index, id) in ids.Index()) CParticleManager.Instance.DisplayParticle(id, Place(index), -Vector3.UnitX, 0);
        var effects = Scenes.Roots.Where(root => root.Get<CParticleObject>() != null).ToList();
        var (hit, restore, shield, frost, poison) = (effects[0], effects[1], effects[2], effects[3], effects[4]);
        var burst = hit.GetBelow<SequenceTexture>()!.Owner;
        var tube = restore.GetBelow<TubeRender>()!.Owner.Get<MeshView>;
        var glow = shield.GetBelow<BillboadColorChanger>()!.Owner.Get<MeshView>()!;
        var shards = frost.AllBelow<Particles>().Single(system => system.Owner.Get<CustomParticlePause>() != null);
        var bubbles = poison.GetBelow<SequenceTextureUpdate>()!.Owner.Get<MeshView>()!;

        player.Wait(0.1f).Picture("effects-pieces", settle: 0);
        var camera = SceneCamera.Main!.Owner.Rotation;
        Assert.True(Faces(burst), "The burst faces the camera.");
        Assert.Equal(new Vector2(0.5f, 0.5f), burst.Get<MeshView>()!.Material.TextureScale);
        var (climbed, shone, bubbled) = (tube()!.Material.TextureOffset, glow.Material.Color, bubbles.Material.TextureOffset);

        player.Wait(0.4f);
        Assert.NotEqual(climbed, tube()!.Material.TextureOffset);
        Assert.NotEqual(shone, glow.Material.Color);
        Assert.True(Faces(glow.Owner), "The glow faces the camera.");
        Assert.True(shards.IsPaused && shards.Count > 0, "The shards stay where the frost stopped them.");
        Assert.True(burst == null || !burst.Get<MeshView>()!.Enabled, "The burst is gone after its last frame.");
        Assert.NotEqual(bubbled, bubbles.Material.TextureOffset);

        // Four tiles a quarter of a second each: the sheet has gone round, and goes on.
        var tiles = new HashSet<Vector2>();
        for (var step = 0; step < 12; step++)
        {
            player.Wait(0.1f);
            tiles.Add(bubbles.Material.TextureOffset);
        }
        Assert.Equal(4, tiles.Count);
        Assert.True(bubbles.Enabled, "The bubbles go round for as long as the poison lasts.");

        bool Faces(SceneObject card) => MathF.Abs(Quaternion.Dot(camera, card.Rotation)) > 0.9999f;
    });

    [Fact]
    public void Projectiles_marks_and_weather_are_shown() => OnStage(player =>
    {
        SetStage(0);
        foreach (var (index, row) in CDATA_FIREOBJECT_REMOTE.Rows.Where((_, i) => i % 3 == 1).Take(Columns * Rows).Index())
        {
            var projectile = CFireObjectManager.Instance.GetFireObject(row.m_iIndex, default)!;
            projectile.PlayFire(Place(index) - Vector3.UnitX * 2, Place(index) + Vector3.UnitX * 30);
        }
        player.Picture("effects-projectiles", settle: 0.25f);

        string[] marks =
            ["vfx_MySelect", "vfx_skill_sign01", "vfx_skill_sign02", "Fx_Tutorial_select", "Fx_Transcendence_01", "Fx_Transcendence_05"];
        SetStage(1);
        foreach (var (index, name) in marks.Index()) Show(name, BattlePathType.EffectCommon).Position = Place(index);
        player.Picture("effects-marks");

        foreach (var weather in Enum.GetValues<Weather>())
        {
            SetStage(Columns * Rows);
            Show(weather.Template(), BattlePathType.MapEnvironment);
            player.Picture($"effects-weather-{weather}", settle: 3.45f);
        }
    });

    [Theory]
    [InlineData(enCreatureAnimationType.SKILL_0, CreatureClip.Attack, 0.45f)]
    [InlineData(enCreatureAnimationType.SKILL_1, CreatureClip.Skill1, 0.9f)]
    [InlineData(enCreatureAnimationType.SKILL_2, CreatureClip.Skill2, 0.8f)]
    [InlineData(enCreatureAnimationType.SKILL_3, CreatureClip.Skill3, 0.6f)]
    public void Every_family_hits_when_its_clip_does(enCreatureAnimationType type, CreatureClip clip, float pictureTime) =>
        OnStage(player =>
    {
        foreach (var (page, families) in Roster.All.Chunk(Columns * Rows).Index())
        {
            SetStage(0);
            var hits = new int[families.Length];
            foreach (var (index, family) in families.Index())
            {
                var model = Model(family.Forms[^1], index);
                var effects = model.GetBelow<CreatureSkillEffectAnimaition>()!;
                effects.Init(index, bViewer: false);
                effects.SetSkillHitAnimationEvent(() => hits[index]++);
                effects.SetPlay(type, clip.ToString(), model.GetBelow<ClipPlayer>()!.Play(clip.ToString())!.Length);
            }
            player.Picture($"effects-{clip}-{page}", pictureTime);
            Assert.All(Scenes.Roots.SelectMany(root => root.AllBelow<Particles>()).Where(system => system.Facing == ParticleFacing.Motion
                && system.Direction.Z > 0), stroke => Assert.Equal(1, Math.Abs(stroke.Owner.Forward.X), 0.01));
            player.Wait(1);
            Assert.Equal(families.Select(family => ClipTiming.Of(family.Weapon, clip).Hits.Length), hits);
        }
    });

    private static SceneObject Model(Form form, int place)
    {
        var model = UIResourceMgr.CreateCreatureModel(form.Resource, "", null, SetTransformType.Default)!;
        model.Position = Place(place);
        model.Child("MeshRender")!.Euler = new(0, place < Columns * 2 ? 90 : -90, 0);
        return model;
    }

    private static SceneObject Show(string name, BattlePathType kind) => BattleResourceManager.instance.CreateGameObject(name, kind)!;

    private static Vector3 Place(int index) => new(-2.5f + 4.2f * (index % Columns), 0, 11 - 7 * (index / Columns));

    private static void SetStage(int creatures)
    {
        foreach (var root in Scenes.Roots.Where(root => root.Get<SoundManager>() == null).ToList()) root.DestroyNow();

        var eye = SceneObject.Spawn("Camera");
        eye.Add(new SceneCamera { IsOrthographic = true, HalfViewHeight = 7.2f, Background = Color.Hex(0x66b366) });
        eye.Tag = SceneCamera.MainTag;
        eye.Euler = new(40, 0, 0);
        eye.Position = new Vector3(8, 0, 6) - eye.Forward * 30;

        for (var i = 0; i < creatures; i++) Model(Roster.Heroes[i].Forms[2], i);
    }
}
