namespace Thistlecrown.Client;

/// <summary>The three views that the player turns through.</summary>
public enum enCameraAngle { NormalView = 0, QuaterView = 30, FrontView = 90 }

/// <summary>The battle camera. It frames each turn and each skill, and in between lets the player pan, zoom and turn the view.</summary>
public sealed partial class CMain3DCamera : Component
{
    public const float DefaultSize = 6;
    public const float SmallestSize = 3;
    public const float LargestSize = 11;

    /// <summary>How far the camera stands back from what it frames. The view is orthographic, so this is not the zoom.</summary>
    public const float m_fCurZoomValue = 20;

    public static readonly Vector3 cameraDefalultRotation = new(40, 0, 0);
    public static readonly Vector3 QuarterRotation = new(40, -40, 0);
    public static readonly Vector3 FrontRotation = new(40, 142, 0);
    public static readonly Vector3 cameraStartPosition = new(2, 9, -3.5f);

    private const float TurnFramingSeconds = 0.5f;
    private const float ViewTurnSeconds = 0.01f;
    private const float FocusLead = 3;
    private const float LeadBeyond = 6;

    private InGameBase m_pInGameScene = null!;
    private CCameraShaking m_pCameraShaking = null!;
    private enCameraAngle m_enAngleValue;
    private bool IsCameraMoveStop;

    // The pose to which the camera returns after a skill.
    private Vector3 m_curPosition;
    private Vector3 m_curRotation;

    public SceneCamera pCamera { get; private set; } = null!;
    public CameraAnimationQueManager AnimationQueManager { get; private set; } = null!;
    public bool IsUpdateTween { get; private set; }
    public bool IsPlaySkillCamera { get; private set; }
    public bool IsActionCamera => IsUpdateTween || IsPlaySkillCamera || m_pInGameScene.IsLongTab;

    private bool IsOver => IsCameraMoveStop || m_pInGameScene.IsGameEnd;

    public void Init() => pCamera = Owner.GetOrAdd<SceneCamera>();

    public void Init3DCamera(InGameBase pInGameScene)
    {
        m_pInGameScene = pInGameScene;
        m_enAngleValue = enCameraAngle.NormalView;
        (m_curPosition, m_curRotation) = (cameraStartPosition, cameraDefalultRotation);
        m_pCameraShaking = new(Owner, BattleSceneManager.instance.cameraShakingDurationTime,
            BattleSceneManager.instance.cameraWaveIntention);
        AnimationQueManager = new(this);
    }

    /// <summary>Takes the default battle view.</summary>
    public void StartSetCamera()
    {
        UseOrthographicView();
        pCamera.HalfViewHeight = DefaultSize;
        Owner.Position = cameraStartPosition;
        Owner.LocalEuler = cameraDefalultRotation;
    }

    public bool LoadAnimationEvent(string filename) => AnimationQueManager.LoadFile(filename);

    public bool IsAutoPlay() => GameRule.intance.enAutoMode == enAutoMode.enAM_AUTO;

    public void ResotoreTransform() => (m_curPosition, m_curRotation) = (Owner.Position, Owner.Euler);

    /// <summary>Does nothing: a new round keeps the view, until its first turn is framed.</summary>
    public void ResetRound() { }

    /// <summary>The step that the battle runs after every frame.</summary>
    public void Udpate()
    {
        if (IsCameraMoveStop) return;

        // A unit that turns invisible during its close-up would switch the camera off with it.
        if (!Owner.ActiveInTree) LeaveUnit();
        AnimationQueManager.Update();
        m_pCameraShaking.Update();
    }

    public void StartTurn(CCreatureBase pCreature)
    {
        if (IsOver || IsUpdateTween) return;

        Tweens.StopAll();
        IsUpdateTween = true;
        Frame(pCreature, TurnFramingSeconds, OnCompletedUpdate);
    }

    /// <summary>The point to frame for a unit: a little toward its farthest opponent, when that one is far off.</summary>
    public Vector3 GetPosition(CCreatureBase pCreature)
    {
        var position = PositionOf(pCreature);
        if (pCreature.IsAbNormalStatePassNextCreature) return position;

        var toFarthest = m_pInGameScene.spawnManager.AllListAllCreature
            .Where(unit => !unit.IsDead && unit.CreatureTypeOfUser != pCreature.CreatureTypeOfUser)
            .Select(unit => PositionOf(unit) - position)
            .DefaultIfEmpty()
            .MaxBy(offset => offset.Length());
        return toFarthest.Length() > LeadBeyond ? position + toFarthest.Direction() * FocusLead : position;
    }

    public void DetachCameraFromCreature()
    {
        Tweens.StopAll();
        IsUpdateTween = false;
    }

    /// <summary>Pans by a direction on the screen, within the map's fence.</summary>
    public void UpdateCameraMove(Vector3 vDir, float fValue)
    {
        if (IsCameraMoveStop || IsAutoPlay() || IsActionCamera) return;

        var position = Owner.Position + Rotations.FromEuler(0, CMath.FromQ2(Owner.Rotation).Y, 0).Turn(vDir) * fValue;
        var fence = m_pInGameScene.MapBase.m_colMoveArea;
        if (fence != null) position = Vector3.Clamp(position, fence.Bounds.Min, fence.Bounds.Max);
        Owner.Position = m_curPosition = position with { Y = Owner.Position.Y };
    }

    public void CameraZoomInOut(float deltaValue)
    {
        if (IsCameraMoveStop || IsActionCamera) return;

        pCamera.HalfViewHeight = Math.Clamp(pCamera.HalfViewHeight + deltaValue, SmallestSize, LargestSize);
    }

    /// <summary>Turns to the next of the three views, around the current unit. False when that is not allowed now.</summary>
    public bool SetRotation()
    {
        if (IsOver || IsAutoPlay() || IsActionCamera || m_pInGameScene.SelectCreature.CurrentCreature is not { } unit) return false;

        var rotationPos = PositionOf(unit);
        IsUpdateTween = true;
        (m_enAngleValue, var angles) = m_enAngleValue switch
        {
            enCameraAngle.NormalView => (enCameraAngle.QuaterView, QuarterRotation),
            enCameraAngle.QuaterView => (enCameraAngle.FrontView, FrontRotation),
            _ => (enCameraAngle.NormalView, cameraDefalultRotation),
        };
        var (from, to) = (Owner.Rotation, Rotations.FromEuler(angles));
        Tweens.Value(Owner, 0, 1, ViewTurnSeconds, t => Owner.Rotation = Quaternion.Slerp(from, to, t),
            () => OnCompletedUpdateRotation(rotationPos));
        return true;
    }

    private static Vector3 PositionOf(CCreatureBase unit) => unit.baseGameObject.Position;

    private static float EaseOut(float t) => 1 - MathF.Pow(1 - t, 3);

    private Vector3 StandBackFrom(Vector3 focus) => focus - Owner.Forward * m_fCurZoomValue;

    private void Frame(CCreatureBase unit, float seconds, Action onDone)
    {
        m_curPosition = StandBackFrom(GetPosition(unit) with { Y = 0 });
        Tweens.Move(Owner, m_curPosition, seconds, onDone, EaseOut);
    }

    private void OnCompletedUpdate()
    {
        ResotoreTransform();
        IsUpdateTween = false;
    }

    private void OnCompletedUpdateRotation(Vector3 focus)
    {
        Owner.Position = StandBackFrom(focus with { Y = 0 });
        OnCompletedUpdate();
    }

    private void UseOrthographicView() => (Atmosphere.HasFog, pCamera.IsOrthographic) = (false, true);

    private void UsePerspectiveView(float fieldOfView) =>
        (Atmosphere.HasFog, pCamera.IsOrthographic, pCamera.FieldOfView) = (true, false, fieldOfView);
}
