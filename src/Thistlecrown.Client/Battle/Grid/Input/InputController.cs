/*
 * Translates finger gestures into calls on the battle scene and its camera. Init subscribes the
 * handlers and AllClear removes them, so each battle needs the pair. Two flags tell the gestures
 * apart: a swipe or a pinch sets its own, and while either is set a release is no tap and a long
 * press is ignored. In tutorial mode taps go to the scripted handler and long presses do nothing,
 * but panning and zooming still work.
 */
namespace Thistlecrown.Client;

/// <summary>Reads the battle's gestures: a tap picks a tile, a long press previews a skill, a swipe pans and a pinch zooms.</summary>
public sealed class InputController
{
    /// <summary>
    /// Bit masks with one bit for each layer. Long presses use this one alone, so move and skill
    /// tiles lying above the ground don't get in the way.
    /// </summary>
    private const int GroundLayers = 1 << (int)enRenderLayer.GRID;

    private const int TapLayers =
        GroundLayers | 1 << (int)enRenderLayer.MOVEGRID | 1 << (int)enRenderLayer.SKILLGRID | 1 << (int)enRenderLayer.GOALMARKGRID;

    private const float PanPerPixel = 0.009f;
    private const float ZoomPerPixel = 0.003f;

    private InGameBase m_pInGameScene = null!;
    private bool IsPinching;
    private bool IsSwipeCameraMove;
    private bool IsTutorialMode;

    private CMain3DCamera Camera => m_pInGameScene.Main3DCamera;

    public void Init(_enContentsType subType)
    {
        // The tap handler comes before the one that ends a swipe, so lifting the finger from a swipe selects nothing.
        AllClear();
        Gestures.Enabled = true;
        Gestures.TouchUp += OnSimpleTouchUp;
        Gestures.LongTapped += OnStartLongTab;
        Gestures.Swipe += OnDrag;
        Gestures.TouchUp += OnTouch1FingerUp;
        Gestures.PinchIn += OnPinchIn;
        Gestures.PinchOut += OnPinchOut;
        Gestures.PinchEnd += OnPinchEnd;
        Gestures.PinchStart += OnPinch2FingerStart;

        m_pInGameScene = (InGameBase)GameSceneManager.Instance.CurrentGameScene!;
        IsTutorialMode = subType == _enContentsType.TutorialStage;
    }

    /// <summary>
    /// Init calls this first too, so that a second Init doesn't leave a handler subscribed twice.
    /// Removing a handler that was not added does nothing.
    /// </summary>
    public void AllClear()
    {
        Gestures.Enabled = false;
        Gestures.TouchUp -= OnSimpleTouchUp;
        Gestures.LongTapped -= OnStartLongTab;
        Gestures.Swipe -= OnDrag;
        Gestures.TouchUp -= OnTouch1FingerUp;
        Gestures.PinchIn -= OnPinchIn;
        Gestures.PinchOut -= OnPinchOut;
        Gestures.PinchEnd -= OnPinchEnd;
        Gestures.PinchStart -= OnPinch2FingerStart;
    }

    /// <summary>Hands the scripted battle over to the player.</summary>
    public void ChangeBattleMode() => IsTutorialMode = false;

    private void OnSimpleTouchUp(Gesture gesture)
    {
        if (IsSwipeCameraMove || IsPinching) return;

        // Lifting the finger that held a unit's details open only closes them.
        if (m_pInGameScene.IsHoldingUnitDetails) return;

        var picked = Pick(gesture, TapLayers);
        if (IsTutorialMode) m_pInGameScene.TouchSelectTutorial(picked);
        else m_pInGameScene.TouchSelectBattle(picked);
    }

    private void OnTouch1FingerUp(Gesture gesture)
    {
        if (IsPinching)
        {
            // A release with a touch count of 2 leaves the flag set, and one with 1 clears it. The
            // tap handler has already run by then and seen the flag, so the last finger of a pinch
            // selects nothing.
            IsPinching = gesture.TouchCount != 1;
            return;
        }

        IsSwipeCameraMove = false;
        m_pInGameScene.LetGoOfField();
        if (!m_pInGameScene.IsLongTab || IsTutorialMode) return;

        var tile = Pick(gesture, GroundLayers);
        // A release off the ground still ends the long press, with a null tile and a zero
        // position.
        m_pInGameScene.EndLongTabSelectedGameObject(tile, tile != null ? gesture.Position : Vector2.Zero);
    }

    private void OnStartLongTab(Gesture gesture)
    {
        if (IsSwipeCameraMove || IsPinching || IsTutorialMode) return;

        var tile = Pick(gesture, GroundLayers);
        if (tile != null) m_pInGameScene.HoldOnField(tile, gesture.Position);
    }

    private void OnDrag(Gesture gesture)
    {
        if (IsPinching) return;

        IsSwipeCameraMove = true;
        // Screen x and y become world x and z, negated so that the camera moves against the
        // finger: a swipe of (10, -4) passes (-10, 0, 4).
        Camera.UpdateCameraMove(new(-gesture.Swipe.X, 0, -gesture.Swipe.Y), PanPerPixel);
    }

    private void OnPinch2FingerStart(Gesture gesture) => IsPinching = true;

    private void OnPinchIn(Gesture gesture) => Zoom(gesture.PinchAmount);

    private void OnPinchOut(Gesture gesture) => Zoom(-gesture.PinchAmount);

    /// <summary>
    /// Leaves IsPinching set; only a later release clears it.
    /// </summary>
    private void OnPinchEnd(Gesture gesture) => Gestures.ResetTouches();

    private void Zoom(float pixels)
    {
        // Pinching in passes a positive value and pinching out a negative one: an amount of 100
        // gives 0.3 or -0.3.
        if (IsPinching) Camera.CameraZoomInOut(pixels * ZoomPerPixel);
    }

    private SceneObject? Pick(Gesture gesture, int layers) =>
        HitBox.Cast(Camera.pCamera.RayThrough(gesture.Position), layers, out var hit) ? hit.Owner : null;
}
