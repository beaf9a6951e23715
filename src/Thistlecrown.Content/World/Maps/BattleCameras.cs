using static Thistlecrown.Client.enCameraShowTarget;

namespace Thistlecrown.Content;

/// <summary>The battle camera and its animation files.</summary>
public sealed class BattleCameras : IContentSource
{
    /// <summary>
    /// How large figures and their effects are on the field: small enough that every figure keeps within its cell's width, and that no
    /// head meets the head of a unit in a neighbouring cell in any of the three views.
    /// </summary>
    public const float FigureScale = 0.56f;

    /// <summary>Sinks and leans in on the field.</summary>
    public const string Loom = "BossCamera_Loom";

    /// <summary>Swings across the field, from the boss's end to the team's.</summary>
    public const string Sweep = "BossCamera_Sweep";

    /// <summary>Rises over the field and drops with a shudder.</summary>
    public const string Quake = "BossCamera_Quake";

    /// <summary>Visits the opponents, the boss and the team.</summary>
    public const string Opening = "OpeningCamera";

    // The poses of a file are fixed on the field while a boss may stand anywhere, so each keeps most of the grid in view.
    private static readonly (string Name, CameraKey[] Keys)[] SkillCameras =
    [
        (Loom, [Key(0.25f, 9, 6, 34, -8, 6.4f), Key(0.85f, 9, 6, 30, -14, 5.5f)]),
        (Sweep, [Key(0.25f, 10, 6, 38, -24, 6.2f), Key(0.85f, 7, 6, 38, 16, 6.2f)]),
        (Quake,
        [
            Key(0.4f, 8, 6.5f, 52, 0, 7.4f), Key(0.12f, 8, 6.5f, 40, 0, 6), Key(0.07f, 8.3f, 6.9f, 40, 0, 6.1f),
            Key(0.07f, 7.7f, 6.2f, 40, 0, 6), Key(0.07f, 8.15f, 6.7f, 40, 0, 6.05f), Key(0.4f, 8, 6.5f, 40, 0, 6),
        ]),
    ];

    public void Register(ContentBuild build)
    {
        build.Template(BUNDLELIST.BATTLE_CAMERA, MainCamera);
        foreach (var (name, keys) in SkillCameras) Add(build, name, new(isSkillCamera: true, isOrtho: true, default, default, [.. keys]));

        var start = Key(0, 8, 6, 40, 0, CMain3DCamera.DefaultSize);
        Add(build, Opening, new(isSkillCamera: false, isOrtho: true, start.Position, start.Rotation,
        [
            Key(1.2f, 13, 6, 36, 12, 5) with { Shows = OPPONENTTEAM },
            Key(1.4f, 14, 7.5f, 30, 18, 3.6f) with { Shows = BOSS },
            Key(1.4f, 2, 6, 36, -12, 5) with { Shows = OURTEAM },
        ]));

        build.Check(() =>
        {
            foreach (var skill in build.RowsOf<DATA_SKILL_NEW>().Where(skill => skill.SkillCameraName != ""))
                if (!build.Has<BytesAsset>(BUNDLELIST.TABLE_DATAS_CAMERAEVENT, skill.SkillCameraName))
                    build.Fail($"Skill {skill.m_iIndex}: SkillCameraName \"{skill.SkillCameraName}\" is no camera file.");
        });
    }

    private static void Add(ContentBuild build, string name, CameraFile file) =>
        build.Add(BUNDLELIST.TABLE_DATAS_CAMERAEVENT, name, () => new BytesAsset(file.ToBytes()));

    /// <summary>A pose that looks at a point of the ground.</summary>
    private static CameraKey Key(float seconds, float x, float z, float pitch, float yaw, float size)
    {
        var forward = Rotations.FromEuler(pitch, yaw, 0).Turn(Vector3.UnitZ);
        return new(seconds, new Vector3(x, 0, z) - forward * CMain3DCamera.m_fCurZoomValue, new(pitch, yaw, 0), size);
    }

    private static SceneObject MainCamera()
    {
        var eye = SceneObject.Draft(nameof(enBattleCamera.MainCamera));
        eye.Tag = SceneCamera.MainTag;
        eye.Position = CMain3DCamera.cameraStartPosition;
        eye.Euler = CMain3DCamera.cameraDefalultRotation;
        eye.Add<CMain3DCamera>();
        eye.Add<GreyScreen>().Enabled = false;

        var camera = eye.Add<SceneCamera>();
        camera.Depth = -1;
        camera.LayerMask = ~(1 << (int)enRenderLayer.UI);
        camera.IsOrthographic = true;
        camera.HalfViewHeight = CMain3DCamera.DefaultSize;
        camera.CutoutScale = FigureScale;

        // Zoomed out, the ground at the bottom of the screen lies behind the camera.
        (camera.Near, camera.Far) = (-30, 200);
        return eye;
    }
}
