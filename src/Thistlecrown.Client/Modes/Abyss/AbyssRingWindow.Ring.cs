/*
 * Places the buttons on an ellipse and turns it, a little each frame, until the current place is
 * at the front. _flow is the angle that the whole ring has turned, which falls below 0 as it
 * turns, and _moveStep is the angle where the running turn ends. PlaceAtStart sets both up once
 * the places are counted; then OnFrame calls Turn, which starts a turn for the opening run or for
 * _IsNextStep, moves the buttons and ends in CompletedOnceRotation.
 */
namespace Thistlecrown.Client;

// How the ring places its buttons and turns.
public sealed partial class AbyssRingWindow
{
    private const float StepSeconds = 0.01f;
    private const float ButtonSize = 200;

    /// <summary>
    /// The angle between neighbouring places, in radians: with 10 places, 6.283 / 10 = 0.6283.
    /// </summary>
    private float _step;
    private float _moveStep;
    private float _flow;
    /// <summary>
    /// True during the opening run, in which the ring turns from its first place to the current
    /// one, a place at a time.
    /// </summary>
    private bool _IsStartRotation;
    private bool _IsRotation;
    private bool _IsNextStep;
    private float _timeDelta;
    private float _timeSpeed;
    private int _currentIndex;
    private int _rotationIndex;
    private int _totalCount;

    /// <summary>Whether the ring is still turning, or about to.</summary>
    public bool IsTurning => _IsRotation || _IsNextStep || _IsStartRotation || _rotationIndex < _currentIndex;

    /// <summary>The list index of the place at the front.</summary>
    public int FrontIndex => _rotationIndex;

    protected override void OnFrame()
    {
        var time = TimeManager.Instance;
        if (_AdsRemainTimeLabel.Owner.ActiveInTree && !time.IsReadyAds(time.AdvArenaKeyDate))
            _AdsRemainTimeLabel.Text = time.GetAdsRemainTime(time.AdvArenaKeyDate).ToString("HH:mm:ss");
        else if (_AdsRemainTimeLabel.Owner.ActiveInTree) _AdsRemainTimeLabel.Text = "";

        _abyssRingResetFreeNew.Active = Account.otherNew.IsAbyssRingResetFree;
        Turn(Clock.Delta);
    }

    /// <summary>
    /// The count is tested before [^1], which would throw on an empty list.
    /// </summary>
    private bool WaitsAtLastTreasure =>
        !IsAllClear && _listButton.Count > 0 && _listButton[^1].enCurrentButtonState == enAbssyButtonState.CURRENT_TREASURE;

    /// <summary>Puts the ring at its first place, or, for a retry, straight at the current one.</summary>
    private void PlaceAtStart(bool isRetry)
    {
        // Callers make sure that _totalCount isn't 0.
        _step = FullTurn / _totalCount;
        if (isRetry)
        {
            _IsStartRotation = false;
            // Brings the current place to angle 0 without a turn: with 10 places and index 3, the
            // flow is -1.885 and place 3 stands at 3 * 0.6283 - 1.885 = 0.
            _moveStep = _flow = -(_step * _currentIndex);
            _rotationIndex = _currentIndex;
        }
        else
        {
            _IsStartRotation = _currentIndex != 0;
            // The first turn ends one place on. The flow isn't set here, so the caller must have
            // zeroed it.
            _moveStep = -_step;
            _rotationIndex = 0;
        }

        RotationButtons();
    }

    private void Turn(float delta)
    {
        if (_totalCount == 0) return;

        // For a current index of 3, three turns start, with _rotationIndex at 1, 2 and 3. The flag
        // falls as the last one starts, and _IsNextStep waits until that turn has ended.
        if (_rotationIndex < _currentIndex && !_IsRotation && _IsStartRotation)
        {
            _rotationIndex++;
            _IsRotation = true;
            if (_rotationIndex >= _currentIndex) _IsStartRotation = false;
        }

        if (_IsNextStep && !_IsRotation && !_IsStartRotation)
        {
            _currentIndex++;
            _rotationIndex = _currentIndex;
            if (_currentIndex >= _totalCount) _currentIndex = 0;
            (_IsRotation, _IsNextStep, _timeSpeed) = (true, false, 0);
        }

        if (!_IsRotation) return;

        _timeSpeed += delta * rotationSpeed;
        _timeDelta += delta;
        // The ring moves once at least 0.01 s has gathered, and the rest is dropped: frames of
        // 0.004 s move it on each third one. The speed still grows on every frame.
        if (_timeDelta < StepSeconds) return;

        _timeDelta = 0;
        RotationButtons();
        _flow -= _timeSpeed;
        if (_flow > _moveStep) return;

        // A full turn gives the same angles as none, so both start again from 0 and don't grow
        // without end.
        if (_moveStep <= -FullTurn) _moveStep = _flow = 0;
        _IsRotation = false;
        _moveStep -= _step;
        CompletedOnceRotation();
    }

    /// <summary>Each button on the ellipse; the one at angle 0 is at the front, at full size.</summary>
    private void RotationButtons()
    {
        var baseDepth = Owner.TryGet<WidgetPanel>(out var panel) ? panel.Depth : 0;
        foreach (var (k, button) in _listButton.Index())
        {
            // Place k is at the front, at angle 0, when the flow is -k * _step. With the default
            // shape it then stands at x = 0 and y = cos(0.6) * -200, about -165, and the size
            // stays at 0.5 once it is more than 60 degrees away.
            var a = k * _step + _flow;
            var (x, y) = (MathF.Sin(a) * distace, MathF.Cos(a + slope) * distace2);
            var size = Math.Clamp(MathF.Cos(a) * sizeMax, sizeMin, sizeMax);

            // Those at the sides and at the back lie under those in front.
            var depth = x is <= -500 or >= 500 ? k + 6 : y >= 44 ? k + 1 : k + 26;
            button.SetButtonState(x, y, size, baseDepth + depth);
        }
    }

    private void CompletedOnceRotation()
    {
        // Equal only when the ring has arrived; the turns before that in an opening run leave out
        // the effect and the overlaps.
        if (_currentIndex == _rotationIndex)
        {
            foreach (var button in _listButton)
            {
                button.SetRotation(_currentIndex);
                if (button.myIndex == _currentIndex
                    && button.enCurrentButtonState == enAbssyButtonState.CURRENT_STAGE) button.DirectingEffect();
            }

            OrderOverlaps();
        }
        else
        {
            foreach (var button in _listButton) button.SetRotation(_currentIndex);
        }

        SoundManager.Instance.PlayFX(enSoundFXUI.ABYSS_RING_ROTATION);
    }

    /// <summary>A button whose corner lies inside another's box draws above it.</summary>
    private void OrderOverlaps()
    {
        foreach (var a in _listButton)
        {
            var (ax, ay) = (a.Owner.LocalPosition.X, a.Owner.LocalPosition.Y);
            var (width, height) = (ButtonSize * a.Owner.LocalScale.X, ButtonSize * a.Owner.LocalScale.Y);
            foreach (var b in _listButton.Where(b => b != a))
            {
                var (bx, by) = (b.Owner.LocalPosition.X, b.Owner.LocalPosition.Y);
                // The box reaches right and down from a's position: at (0, 0) and full size it
                // covers x 0 to 200 and y -200 to 0, so b at (100, -50) is raised. Edges don't
                // count, and a raised depth already holds for the pairs that follow.
                if (ax < bx && bx < ax + width && ay - height < by && by < ay) UtilFunc.SetPanelDepth(b.panel, a.panel.Depth + 1);
            }
        }
    }
}
