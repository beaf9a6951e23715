namespace Thistlecrown.Client;

// The framing of skills, the slow motion and the victory view.
public sealed partial class CMain3DCamera
{
    public const float VictorySize = 2.43f;
    public static readonly Vector3 VictoryPosition = new(7.8f, 17.69f, 0.3f);

    private const float VictoryDelay = 0.03f;
    private const float SkillFramingSeconds = 0.1f;
    private const float CloseUpEndMargin = 0.06f;
    private const float SlowMotionLead = 0.1f;
    private const float EarliestHitToLead = 0.2f;
    private const float SlowMotionSeconds = 0.3f;

    private bool mayStartSlowMotion;

    /// <summary>Raised when the slow motion ends.</summary>
    public event DelegateOnceEventDone? OnRestoreGameSpeed;

    /// <summary>Plays the camera file of a boss's skill. False when the unit is no boss or the skill has no file.</summary>
    public bool SkillCameraAnimation(CCreatureBase pOwner, int SkillID)
    {
        if (!UtilFunc.IsBossType(pOwner.enMonsterType) || !AnimationQueManager.StartSkillCameraAction(SkillID)) return false;

        BeginSkillCamera();
        return true;
    }

    /// <summary>The plain framing of a skill, on a point.</summary>
    public void SetDefaultUseSkillStart(Vector3 vPos)
    {
        if (m_pInGameScene.IsGameEnd) return;
        if (IsPlaySkillCamera) SetAttackEventEnd();
        if (IsUpdateTween) return;

        Tweens.StopAll();
        IsUpdateTween = true;
        ResotoreTransform();
        Tweens.Move(Owner, StandBackFrom(vPos), SkillFramingSeconds, OnCompletedUpdate, EaseOut);
    }

    /// <summary>The close-up of a charged skill.</summary>
    public void SetUseSkillStart(List<CCreatureBase> pList, CCreatureBase pMyCreature)
    {
        if (IsCameraMoveStop || pList.Count == 0) return;

        BeginSkillCamera();
        mayStartSlowMotion = true;
        m_pInGameScene.BattleUI.ShowBottomButtonState(UIBottomButtonState.UsingSkill);
        ShowOverlays(enShowUIType.AllDisable);
        foreach (var unit in pList.Prepend(pMyCreature)) unit.SetUI(enShowUIType.OnlyHUD);

        if (pMyCreature.CameraPositionTrans == null) UpdateCameraAction(pMyCreature);
        else UpdateCameraAttachAction(pMyCreature);
    }

    /// <summary>Ends a skill's framing and returns to the stored pose.</summary>
    public void SetAttackEventEnd()
    {
        if (IsCameraMoveStop) return;
        if (IsPlaySkillCamera) ShowOverlays(enShowUIType.AllEnable);

        Tweens.StopAll();
        IsUpdateTween = IsPlaySkillCamera = false;
        LeaveUnit();
        (Owner.Position, Owner.Euler) = (m_curPosition, m_curRotation);
        if (!pCamera.IsOrthographic) UseOrthographicView();
    }

    /// <summary>Slows the game around the first hit of a close-up, which lands after <paramref name="fTime"/> seconds.</summary>
    public void SetSlowTime(float fTime)
    {
        if (GameOption.intance.IsStopSkillDirectingAction || !mayStartSlowMotion) return;

        mayStartSlowMotion = false;
        CAnimationEventManager.Instance.AddEvent(fTime > EarliestHitToLead ? fTime - SlowMotionLead : fTime, OnDelegateTimeStart);
    }

    public void SetCameraShaking(enCameraShakingType enType) => m_pCameraShaking.ShakingStart();

    /// <summary>Goes to the victory line-up, and stays there for good.</summary>
    public void SetAttackEventWin()
    {
        UsePerspectiveView(GameRule.CameraFOV);
        IsCameraMoveStop = IsUpdateTween = true;
        Tweens.StopAll();
        LeaveUnit();
        Run(IEStartCameraWinAction());
    }

    private IEnumerator<Wait> IEStartCameraWinAction()
    {
        yield return Wait.Seconds(VictoryDelay);

        pCamera.IsOrthographic = true;
        pCamera.HalfViewHeight = VictorySize;
        Owner.Position = VictoryPosition;
        Owner.LookAt(VictoryPosition + Vector3.UnitZ);

        // The line-up stands before a backdrop of its own, away from the field, which this view no longer shows.
        Display.ChangeView();
    }

    private void BeginSkillCamera()
    {
        Tweens.StopAll();
        ResotoreTransform();
        IsUpdateTween = IsPlaySkillCamera = true;
    }

    private void UpdateCameraAction(CCreatureBase pMyCreature)
    {
        if (!IsOver) Frame(pMyCreature, SkillFramingSeconds, OnCompletedSkill);
    }

    // The camera rides on the unit, and so moves with its animation.
    private void UpdateCameraAttachAction(CCreatureBase pMyCreature)
    {
        UsePerspectiveView(GameRule.CameraDirectingFOV);
        Owner.AttachTo(pMyCreature.CameraPositionTrans);
        (Owner.LocalPosition, Owner.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        CAnimationEventManager.Instance.AddEvent(pMyCreature.CurrentAniLength - CloseUpEndMargin, OnCompletedSkill);
    }

    private void LeaveUnit()
    {
        Owner.AttachTo(null);
        Owner.LocalScale = Vector3.One;
    }

    private void ShowOverlays(enShowUIType type)
    {
        foreach (var unit in m_pInGameScene.spawnManager.AllListAllCreature) unit.SetUI(type);
    }

    private void OnCompletedSkill() => IsUpdateTween = false;

    private void OnDelegateTimeStart()
    {
        // An event that has just come due fires in a pause too. Setting a speed then would run the battle behind the pause window.
        if (Clock.Scale == 0)
        {
            CAnimationEventManager.Instance.AddEvent(float.Epsilon, OnDelegateTimeStart);
            return;
        }

        GameRule.intance.GameSpeed = GameRule.DelayTime;
        CAnimationEventManager.Instance.AddEvent(SlowMotionSeconds, OnDelegateTimeEnd);
    }

    private void OnDelegateTimeEnd() => OnRestoreGameSpeed?.Invoke();
}
