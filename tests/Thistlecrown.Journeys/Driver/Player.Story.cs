using System.Runtime.CompilerServices;

namespace Thistlecrown.Journeys;

// Dialogues and the tutorial's overlay.
public sealed partial class Player
{
    private const string Advice = "Advice";
    private const string Pointer = "Pointer";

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

    /// <summary>Clicks where the tutorial's pointer is.</summary>
    public Player FollowPointer() => Click(Pointer);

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
