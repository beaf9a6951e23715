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

    /// <summary>The pointer's parts: a frame that hugs the button, and the hand that points at the button's corner.</summary>
    public const string PointerFrame = "Frame", PointerHand = "Hand";

    /// <summary>How far the frame and the spotlight stand out around the button.</summary>
    private const float FrameMargin = 10;

    private static readonly Vector2 DefaultFrame = new(96);
    private const int PointerDepthOverMessageBox = 9999;

    /// <summary>Between the shade and the pointer.</summary>
    private const int PopupOverShade = PointerDepth - 50;

    /// <summary>How many seconds a step waits for its button while nothing else is going on.</summary>
    private const float ButtonPatience = 15;

    /// <summary>How far, in screen pixels, a button moves before its hand is placed anew.</summary>
    private const float RefitDistance = 2;

    private TutorialTargetEvent? _outResourceData;

    /// <summary>What the pointer sits on. A newer registration empties the entry, but doesn't move the pointer.</summary>
    private SceneObject? pointedAt;

    private Material? holeMat;

    /// <summary>The pop-up that a step has lifted over the shade, with the depth and queue that it goes back to.</summary>
    private (WidgetPanel Panel, int Depth, int? Queue)? lifted;
    private float secondsWithoutButton;

    /// <summary>Where the button showed when the hand was placed.</summary>
    private Vector2? fittedAt;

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
        FitPointer();
        CalculateHolePos();
    }

    // The frame hugs the button, and the hand points at it from where it covers neither the caption nor a neighbour.
    private void FitPointer()
    {
        var (frame, hand) = (pTransPointer.Child(PointerFrame), pTransPointer.Child(PointerHand));
        if (frame == null || hand == null) return;

        var bounds = pointedAt == null ? null : BoundsOf(pointedAt, pointedAt, pTransPointer);
        var box = bounds ?? new Rect(-DefaultFrame.X / 2, -DefaultFrame.Y / 2, DefaultFrame.X, DefaultFrame.Y);
        var middle = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
        var size = bounds == null ? DefaultFrame : new Vector2(box.Width, box.Height) + new Vector2(2 * FrameMargin);
        frame.LocalPosition = new(middle, frame.LocalPosition.Z);
        if (frame.TryGet<Widget>(out var outline)) outline.Size = size;
        if (pointedAt != null) LessonHand.Fit(hand, pTransPointer, Rect.Between(middle - size / 2, middle + size / 2), pointedAt, Owner);
        fittedAt = ScreenPlaceOf(pointedAt);
    }

    /// <summary>Where the button shows, so that the hand is placed anew once it has moved.</summary>
    private static Vector2? ScreenPlaceOf(SceneObject? button)
    {
        var camera = button == null ? null : SceneCamera.ForLayer(button.Layer);
        return camera == null ? null : camera.WorldToScreen(button!.Position).AsVector2();
    }

    /// <summary>Follows a button that slides in, and starts the step over when the button was destroyed with the pointer on it.</summary>
    private void KeepPointing()
    {
        if (pTransPointer != null)
        {
            CalculateHolePos();
            var isMoved = pointedAt != null && ScreenPlaceOf(pointedAt) is { } now && fittedAt is { } then
                && Vector2.Distance(now, then) > RefitDistance;
            if (isMoved) FitPointer();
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
        LowerPopup();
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
        LiftPopup(pointedAt.GetAbove<UIWindowPopup>());
        holeMat.SetVector("_Center", new Vector4(position.X / HoleSpan + 0.5f, position.Y / HoleSpan + 0.5f, 0, 0));
        holeMat.SetVector("_Extent", new Vector4(ExtentOf(pointedAt), 0, 0));
        holeMat.SetNumber("_Radius", HoleRadius);
        holeMat.SetNumber("_Shape", HoleShape);
        holeMat.SetNumber("_Alpha", HoleAlpha);
    }

    /// <summary>Half the size of the button and its margin, in the hole's texture coordinates: the spotlight fits the button.</summary>
    private Vector2 ExtentOf(SceneObject button) => BoundsOf(button, button.Root, pTransPointer) is { } box
        ? (new Vector2(box.Width, box.Height) / 2 + new Vector2(FrameMargin)) / HoleSpan
        : Vector2.Zero;

    /// <summary>
    /// What a button shows, in the given space: its own widget, or else all that is shown under it, such as an icon and its name,
    /// but the pointer that sits on it.
    /// </summary>
    private static Rect? BoundsOf(SceneObject button, SceneObject space, SceneObject pointer)
    {
        var own = button.Get<Widget>();
        if (own != null) return own.RectIn(space);

        Rect? bounds = null;
        foreach (var widget in button.AllBelow<Widget>().Where(widget => widget.Owner.ActiveInTree && widget.Alpha > 0))
        {
            if (widget.Owner.IsWithin(pointer)) continue;

            var box = widget.RectIn(space);
            if (bounds is not { } sum) bounds = box;
            else
            {
                var (left, bottom) = (MathF.Min(sum.X, box.X), MathF.Min(sum.Y, box.Y));
                var (right, top) = (MathF.Max(sum.X + sum.Width, box.X + box.Width), MathF.Max(sum.Y + sum.Height, box.Y + box.Height));
                bounds = new Rect(left, bottom, right - left, top - bottom);
            }
        }
        return bounds;
    }

    // A pop-up that the lesson points into rises over the shade, which then dims only what lies behind it, so that the player can
    // read what the pop-up offers; the pointer stays above it. It goes back to its place when the step ends.
    private void LiftPopup(UIWindowPopup? popup)
    {
        var panel = popup == null ? null : popup.Owner.Get<WidgetPanel>();
        if (lifted.HasValue && lifted.Value.Panel == panel) return;

        LowerPopup();
        if (panel == null) return;

        lifted = (panel, panel.Depth, panel.StartQueue);
        UtilFunc.SetPanelDepth(panel, PopupOverShade);
    }

    private void LowerPopup()
    {
        if (!lifted.HasValue) return;

        var (panel, depth, queue) = lifted.Value;
        lifted = null;
        if (panel != null) (panel.Depth, panel.StartQueue) = (depth, queue);
    }
}
