/*
 * Carries the window from OpenUI through the opening tween, the FlowText routine and the closing
 * tween to OnCloseUI. For each entry, DialogueStep fills the covered label, Scroll uncovers it
 * frame by frame, and a tap or the entry's time leads on. Clicks reach OnNextText and OnCloseEvent
 * from outside the routine and act on it through panelFlowOffset and IsCloseEvent.
 */
namespace Thistlecrown.Client;

// Playing a sequence. Each text is put on the label whole, and uncovered by sliding its panel's clipped area over it.
public sealed partial class DialogueUI
{
    private const int OpeningTween = 0;
    private const int ClosingTween = 1;
    private const float PauseAfterTap = 0.2f;

    /// <summary>How far the clipped area slides in a frame.</summary>
    public float flowSpeed = 0.3f;
    /// <summary>
    /// The offset falls from this value to the end value. With the defaults that is 110 at 0.3 a
    /// frame, or about 367 frames.
    /// </summary>
    public float panelVerticalStartValue = 160;
    public float panelVerticalEndValue = 50;

    private Vector2 panelFlowOffset = new(0, 160);

    /// <summary>Set from the start of the closing until the next opening.</summary>
    private bool IsCloseEvent;

    private static bool IsTapped => Input.TouchCount > 0 || Input.PointerPressed || Input.BackPressed;

    /// <summary>Opens the window and plays the selected sequence.</summary>
    public override void OpenUI()
    {
        base.OpenUI();
        IsCloseEvent = false;
        uiTextLabel.Text = uiNameLabel.Text = uiIconNameLabel.Text = "";
        foreach (var picture in uiSprites.Append(uiBgSprite).Append(uiBgSprite2)) picture.Sprite = null;
        PlayTween(OpeningTween, then: OnStartDialogue);
    }

    private void OnStartDialogue()
    {
        // The close button already works during the opening tween, and the text must not start
        // once the closing has begun.
        if (IsCloseEvent) return;

        if (!m_dialogData.TryGetValue(pSequenedialogue, out var entries))
        {
            // With nothing to play the window closes without the closing tween.
            OnCloseUI();
            return;
        }

        dialogueController.SetDialogue(entries, uiTextLabel, uiSprites, uiBgSprite, uiBgSprite2, uiNameLabel, uiIconNameLabel);
        // Two running routines would both step the one controller and skip entries.
        Stop(nameof(FlowText));
        Run(FlowText());
    }

    private IEnumerator<Wait> FlowText()
    {
        DialogueStep();
        while (true)
        {
            while (!Scroll()) yield return Wait.Frame;
            if (!dialogueController.IsNextDialogue) break;

            var isAuto = dialogueController.IsAutoMode();
            SetBottomMark(!isAuto);
            // A press that Scroll has read in this frame is thus not read again in the same frame
            // as the tap to move on.
            yield return Wait.Frame;

            ShowLetterBox(dialogueController.IsLetterBox());
            foreach (var wait in isAuto ? MoveOnByTime() : MoveOnByTap()) yield return wait;
            yield return Wait.Frame;
        }

        // The last entry waits out its time and then a tap, in either mode.
        yield return Wait.Seconds(dialogueController.AutoModeTalkTime());
        foreach (var wait in AwaitTap()) yield return wait;
        BeginClosing();
    }

    private IEnumerable<Wait> MoveOnByTime()
    {
        yield return Wait.Seconds(dialogueController.AutoModeTalkTime());

        // A change of background happens behind the screen cover, which calls DialogueStep itself.
        // The routine goes on only when the cover has finished.
        if (dialogueController.IsSameBG) DialogueStep();
        else yield return Wait.For(Run(ScreenCover.GetScreenCover().IeStartToEndCover(DialogueStep, Owner.Parent)));
    }

    private IEnumerable<Wait> MoveOnByTap()
    {
        foreach (var wait in AwaitTap()) yield return wait;
        DialogueStep();
    }

    private static IEnumerable<Wait> AwaitTap()
    {
        while (!IsTapped) yield return Wait.Frame;
        yield return Wait.Seconds(PauseAfterTap);
    }

    /// <summary>Uncovers a little more of the text, and tells whether all of it shows.</summary>
    private bool Scroll()
    {
        // The slide below then passes the end value, so Back uncovers everything in this frame: 50
        // becomes 49.7.
        if (Input.BackPressed) panelFlowOffset.Y = panelVerticalEndValue;
        SlideTo(panelFlowOffset.Y - flowSpeed);
        return panelFlowOffset.Y <= panelVerticalEndValue;
    }

    private void SlideTo(float offset)
    {
        panelFlowOffset.Y = offset;
        uiDialogueTextPanel.ClipShift = panelFlowOffset;
    }

    private void DialogueStep()
    {
        // A screen cover that was fading in when the player skipped still calls back.
        if (IsCloseEvent) return;

        // The cover goes back before the text changes, or the new text would show for a moment at
        // the old offset.
        SlideTo(panelVerticalStartValue);
        dialogueController.progressNextText();
        // progressNextText has just marked the letters as pending, without which this call would
        // return at once. It puts the whole text on the label.
        dialogueController.ReadOnceText();
        SetBottomMark(false);
    }

    private void OnNextText(SceneObject? source)
    {
        // The panel itself moves at the next Scroll, which then finds the text fully uncovered.
        panelFlowOffset.Y = panelVerticalEndValue;
        dialogueController.ReadOnceText();
    }

    private void OnCloseEvent(SceneObject? source)
    {
        if (IsCloseEvent) return;

        // The routine would otherwise go on stepping through entries during the closing tween.
        Stop(nameof(FlowText));
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.UI_BATTLE_CREATURE_CLICK);
        BeginClosing();
    }

    private void BeginClosing()
    {
        IsCloseEvent = true;
        SetBottomMark(false);
        dialogueController.InitDialogueController();
        PlayTween(ClosingTween, then: OnCloseUI);
    }

    private void OnCloseUI()
    {
        if (!IsOpen) return;

        if (OnExternalCloseEvent != null)
        {
            OnExternalCloseEvent();
            // The callback may destroy this window, and a destroyed component compares equal to
            // null. Nothing of it may be used after that.
            if (this == null) return;

            // The next opening then plays the closing sequence. If none is loaded, the selection
            // stays as it is.
            TrySelect(enTypeDialogueSequence.END);
        }

        CloseUI();
    }

    private void PlayTween(int index, Action then)
    {
        var tweens = TweenController[index];
        tweens.AddEvent(then);
        tweens.StartTweenAll();
        tweens.StartEventAction();
    }
}
