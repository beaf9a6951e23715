using System.Runtime.CompilerServices;

namespace Thistlecrown.Journeys;

// Dialogues and the tutorial's overlay.
public sealed partial class Player
{
    private const string Advice = "Advice";
    private const string Pointer = "Pointer";

    private static float ScreenArea => Display.Width * Display.Height;

    public bool IsInDialogue => Scenes.FindFirst<DialogueUI>() != null;

    /// <summary>The tutorial's message or pointer that waits for a click, if one does.</summary>
    public TutorialStepData? TutorialStep
    {
        get
        {
            var overlay = Scenes.FindFirst<TutorialUIManager>();
            return overlay != null && (overlay.pTextButton.Active || CanClick(Pointer)) ? overlay.CurrentStep : null;
        }
    }

    /// <summary>Waits for a dialogue and skips it.</summary>
    public Player SkipDialogue() => Click("Skip").WaitUntil(() => !IsInDialogue);

    /// <summary>Waits for something, and skips every dialogue that comes up meanwhile.</summary>
    public Player SkipDialoguesUntil(Func<bool> condition, float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        while (WaitUntil(() => IsInDialogue || condition(), seconds, what).IsInDialogue) SkipDialogue();
        return this;
    }

    /// <summary>Waits for a dialogue and clicks through it, line by line.</summary>
    /// <param name="onLine">Called when a line shows whole.</param>
    public Player ReadDialogue(Action<string>? onLine = null)
    {
        var window = Finds<DialogueUI>();
        bool IsOver() => window == null || !window.IsOpen;
        bool IsUncovered() => window.uiDialogueTextPanel.ClipShift.Y <= window.panelVerticalEndValue;

        for (var read = ""; ; ClickAt(Display.Size / 2))
        {
            WaitUntil(() => IsOver() || (window.uiTextLabel.Text != "" && window.uiTextLabel.Text != read && IsUncovered()));
            if (IsOver()) return this;

            read = window.uiTextLabel.Text;
            onLine?.Invoke(read);
        }
    }

    /// <summary>Waits for the guide to say something, in a menu or in the first battle, and clicks it away.</summary>
    public Player TakeAdvice(string text = "") => Sees(text).Click(Advice);

    /// <summary>Clicks where the tutorial's pointer is, once its hand is seen to cover no other button.</summary>
    public Player FollowPointer()
    {
        Aim(Pointer);
        var overlay = Finds<TutorialUIManager>();
        var pointer = overlay.pTransPointer;
        var button = pointer.Parent;
        if (button != null && button != overlay.Owner)
            SeesTheHandOnlyOn(pointer.Child(TutorialUIManager.PointerHand)!, button, overlay.Owner);
        return Click(Pointer);
    }

    /// <summary>
    /// A lesson's hand must not lie over a button that is on, beside the one that its pointer frames, lest the player press that one.
    /// A button counts where it draws something and a click at its middle would reach it, were the lesson not over the screen.
    /// </summary>
    public Player SeesTheHandOnlyOn(SceneObject hand, SceneObject button, SceneObject lesson)
    {
        const float slack = 4;
        var covered = ScreenQuery.VisibleRect(hand.AllBelow<Widget>().First()) ?? throw game.Failure("The lesson's hand doesn't show.");
        var lessonBoxes = lesson.AllBelow<HitBox>().Concat(hand.Parent!.AllBelow<HitBox>()).Where(box => box.Enabled).ToList();
        lessonBoxes.ForEach(box => box.Enabled = false);
        var others = Scenes.FindAll<HitBox>()
            .Where(box => !box.Owner.IsWithin(button) && !button.IsWithin(box.Owner) && IsOn(box.Owner))
            .Select(box => (box.Owner, Rect: ScreenQuery.VisibleRect(box)))
            .Where(other => other.Rect is { } rect && ScreenQuery.ObjectAt(rect.Center) == other.Owner
                && rect.Width * rect.Height < ScreenArea / 4)
            .ToList();
        lessonBoxes.ForEach(box => box.Enabled = true);

        foreach (var (other, rect) in others)
        {
            var overlap = covered.Intersect(rect!.Value);
            if (overlap.Width > slack && overlap.Height > slack)
                throw game.Failure($"The lesson's hand on {button.Path} covers {other.Path}.");
        }
        return this;

        static bool IsOn(SceneObject item)
        {
            var push = item.Get<PushButton>();
            var isOn = push != null ? push.IsEnabled : item.TryGet<PointerEvents>(out var events) && events.Click != null;
            return isOn
                && item.AllBelow<Widget>().Any(shape => shape.GetType() != typeof(Widget) && ScreenQuery.VisibleRect(shape) != null);
        }
    }

    /// <summary>Does whatever the overlay asks, until it has closed.</summary>
    /// <param name="onPointer">Called before each click on the pointer, with the button that it sits on.</param>
    public Player FollowTutorial(Action<SceneObject>? onPointer = null)
    {
        var overlay = Finds<TutorialUIManager>();
        bool IsOver() => overlay == null || !overlay.IsOpen;

        while (true)
        {
            SkipDialoguesUntil(() => IsOver() || overlay.pTextButton.Active || CanClick(Pointer), what: "the tutorial's next step");
            if (IsOver()) return this;

            if (overlay.pTextButton.Active)
            {
                TakeAdvice();
                continue;
            }

            onPointer?.Invoke(overlay.pTransPointer.Parent!);
            FollowPointer();
        }
    }
}
