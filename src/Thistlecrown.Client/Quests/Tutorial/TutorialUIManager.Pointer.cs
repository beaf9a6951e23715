using static Thistlecrown.Client.enTutorialButtonEvent;

namespace Thistlecrown.Client;

// Button steps: the pointer, which takes the click in the button's place, and the bright hole around it.
public sealed partial class TutorialUIManager
{
    /// <summary>The width and height, around the middle of the screen, over which the hole layer's texture coordinates run.</summary>
    public const float HoleSpan = 1500;

    private const float HoleRadius = 0.06f;
    private const float HoleShape = 10;
    private const float HoleAlpha = 0.7f;
    private const int PointerDepth = 8000;
    private const int PointerDepthOverMessageBox = 9999;

    /// <summary>How many seconds a step waits for its button while nothing else is going on.</summary>
    private const float ButtonPatience = 15;

    private TutorialTargetEvent? _outResourceData;

    /// <summary>What the pointer sits on. A newer registration empties the entry, but doesn't move the pointer.</summary>
    private SceneObject? pointedAt;

    private Material? holeMat;
    private float secondsWithoutButton;

    /// <summary>A window that plays an animation takes no clicks, and the pointer must not slip one past it.</summary>
    private static bool IsHeldByAnimation =>
        UIControlManager.instance != null && UIControlManager.instance.IsAction && !SystemPopupWindow.Instance.IsOpen;

    /// <summary>Places the hole anew, for a button that has moved.</summary>
    public void CalculateHolePos()
    {
        if (_IsExcuteTutorial) ShowHoleView(CurrentStep.enEventType);
    }

    public void OnEndTouchEvent(SceneObject? source)
    {
        PutPointerAway();
        if (Registered(CurrentStep.enEventType) is { } button) button.onButtonEvent?.Invoke(button.targetGo!);

        // The button may have started another level, which then begins at its own first step, or have left the scene.
        if (this != null && IsStepShown) EndStep();
    }

    /// <summary>
    /// The message box stands over the overlay, so its buttons take presses beside the pointer as well. A press of the button
    /// that the shown step points at ends the step as the pointer's would, or the lesson would wait for a box that has gone; the
    /// pointer's own press has put the pointer away before the button hears of it.
    /// </summary>
    public void OnPressedBesidePointer(enTutorialButtonEvent type)
    {
        var isPointedAt = _IsExcuteTutorial && IsStepShown && CurrentStep.enEventType == type;
        if (!isPointedAt || pTransPointer == null || !pTransPointer.Active) return;

        PutPointerAway();
        EndStep();
    }

    /// <summary>A button whose window is gone counts as not registered.</summary>
    private TutorialTargetEvent? Registered(enTutorialButtonEvent type) =>
        pTutorialButtonDic.TryGetValue(type, out var button) && button.targetGo != null ? button : null;

    private void PointAt(enTutorialButtonEvent type)
    {
        _outResourceData = Registered(type)!;
        pointedAt = _outResourceData.targetGo;
        pTransPointer.Active = true;
        PointerEvents.Of(pTransPointer).Click = OnEndTouchEvent;
        UtilTransform.AttachTransForm(pointedAt, pTransPointer, SetTransformType.Default);
        SetPanelValue(type);
        CalculateHolePos();
    }

    /// <summary>Follows a button that slides in, and starts the step over when the button was destroyed with the pointer on it.</summary>
    private void KeepPointing()
    {
        if (pTransPointer != null)
        {
            CalculateHolePos();
            return;
        }

        PutPointerAway();
        _compareDataIndex = NoStep;
    }

    /// <summary>Ends a level whose button never shows, as after a refused request: the overlay would hold the player for good.</summary>
    private void GiveUpOnMissingButton()
    {
        var isMissing = _IsExcuteTutorial && CurrentStep.IsButton && !pTransPointer.ActiveInTree;
        var isBusy = IsHeldByAnimation || SystemPopupWindow.Instance.IsOpen || CNetManager.Instance.PendingAnswerType != null;
        secondsWithoutButton = isMissing && !isBusy ? secondsWithoutButton + Clock.RealDelta : 0;
        if (secondsWithoutButton < ButtonPatience) return;

        Log.Error($"{currentTutorialLevel} ends early: its {CurrentStep.enEventType} never showed.");
        PutPointerAway();
        CloseUI();
    }

    private void PutPointerAway()
    {
        if (pTransPointer == null) pTransPointer = NewPointer();

        UtilTransform.AttachTransForm(Owner, pTransPointer, SetTransformType.OriginValue);
        PointerEvents.Of(pTransPointer).Click = null;
        pTransPointer.Active = pTransHole.Active = false;
        pointedAt = null;
    }

    private SceneObject NewPointer()
    {
        var template = BuiltIn.Load<SceneObject>(TemplatePath)!.Get<TutorialUIManager>()!.pTransPointer;
        return UIResourceMgr.InstantiateGameObject(template, Owner, SetTransformType.Default, template.Name)!;
    }

    private void SetPanelValue(enTutorialButtonEvent type) => UtilFunc.SetPanelDepth(
        pTransPointer.Get<WidgetPanel>(), type is SystemMessageYesBtn or SystemMessageOKBtn ? PointerDepthOverMessageBox : PointerDepth);

    private void ShowHoleView(enTutorialButtonEvent type)
    {
        if (pointedAt == null || type is SystemMessageYesBtn or SystemMessageOKBtn or ItemSlot1Btn or ItemSlot2Btn) return;

        holeMat ??= pTransHole.TryGet<MeshView>(out var layer) ? layer.BaseMaterial : null;
        if (holeMat == null) return;

        var position = pointedAt.Root.ToLocal(pointedAt.Position);
        pTransHole.Active = true;
        holeMat.SetVector("_Center", new Vector4(position.X / HoleSpan + 0.5f, position.Y / HoleSpan + 0.5f, 0, 0));
        holeMat.SetNumber("_Radius", HoleRadius);
        holeMat.SetNumber("_Shape", HoleShape);
        holeMat.SetNumber("_Alpha", HoleAlpha);
    }
}
