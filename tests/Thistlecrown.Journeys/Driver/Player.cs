using System.Runtime.CompilerServices;

namespace Thistlecrown.Journeys;

/// <summary>
/// Someone at the mouse and keyboard. A target is a visible text, or an object's name or the end of its path ("Popup/Close").
/// Every action first waits for its target, and every click goes through the pointer and the real hit test.
/// </summary>
public sealed partial class Player(GameRun game)
{
    private const float Patience = 30f;
    private const int DragFrames = 12;

    public GameRun Game => game;

    /// <summary>Clicks a target; where several match, <paramref name="index"/> counts them in reading order.</summary>
    public Player Click(string target, int index = 0) => ClickAt(Aim(target, index));

    public Player Click(SceneObject target) => ClickAt(Aim(target));

    public Player Click(Component target) => Click(target.Owner);

    /// <summary>Clicks a screen pixel, counted from the bottom left corner, whatever lies there.</summary>
    public Player ClickAt(Vector2 point) => PressAt(point).Release();

    /// <summary>Presses a target and keeps it pressed, until <see cref="Release"/>.</summary>
    public Player Hold(string target, float seconds = 1f, int index = 0) => PressAt(Aim(target, index)).Wait(seconds);

    public Player Hold(SceneObject target, float seconds = 1f) => PressAt(Aim(target)).Wait(seconds);

    public Player PressAt(Vector2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.PressPointer();
        return LetInputArrive();
    }

    public Player Release()
    {
        InputFeed.ReleasePointer();
        return LetInputArrive();
    }

    public Player Drag(string target, Vector2 by) => Drag(Aim(target), by);

    public Player Drag(Vector2 from, Vector2 by)
    {
        PressAt(from);
        for (var i = 1; i <= DragFrames; i++)
        {
            InputFeed.MovePointer(from + by * i / DragFrames);
            game.Step();
        }
        return Release();
    }

    public Player TurnWheel(string target, float notches) => TurnWheel(Aim(target), notches);

    public Player TurnWheel(Vector2 point, float notches)
    {
        InputFeed.MovePointer(point);
        InputFeed.TurnWheel(notches);
        return LetInputArrive();
    }

    public Player Type(string text)
    {
        InputFeed.Type(text);
        return LetInputArrive();
    }

    public Player Press(Key key, int times = 1)
    {
        for (var i = 0; i < times; i++) InputFeed.TapKey(key);
        return LetInputArrive();
    }

    public Player Wait(float seconds)
    {
        // In the frames' own lengths: a sixtieth each at once, and the beats of the wall clock that they took when they keep to it.
        for (var frames = seconds / GameRun.FrameTime; frames > 0; frames -= game.Step() / GameRun.FrameTime)
        {
        }
        return this;
    }

    public Player WaitUntil(Func<bool> condition, float seconds = Patience,
        [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = seconds / GameRun.FrameTime; !condition(); frames -= game.Step() / GameRun.FrameTime)
        {
            if (frames <= 0) throw game.Failure($"Waited {seconds} s in vain for {what}.");
        }
        return this;
    }

    /// <summary>Waits until a label on the screen contains the text.</summary>
    public Player Sees(string text, float seconds = Patience) => WaitUntil(() => Screen.Shows(text), seconds, $"the text \"{text}\"");

    /// <summary>Waits until no label on the screen contains the text.</summary>
    public Player SeesNo(string text, float seconds = Patience) => WaitUntil(() => !Screen.Shows(text), seconds, $"\"{text}\" to go");

    /// <summary>Waits for a component on an active object, such as a window, and gives it.</summary>
    public T Finds<T>(float seconds = Patience) where T : Component
    {
        WaitUntil(() => Scenes.FindFirst<T>() != null, seconds, $"a {typeof(T).Name}");
        return Scenes.FindFirst<T>()!;
    }

    /// <summary>Whether a click would reach the target right now.</summary>
    public bool CanClick(string target) => Screen.PointsOf(target).Count > 0;

    /// <summary>Lets the screen settle, checks that its texts fit, and saves it when pictures are asked for.</summary>
    public Player Picture(string name, float settle = 0.5f)
    {
        Wait(settle);
        game.SavePicture(name);
        return Screen.CutTexts() is [_, ..] cut ? throw game.Failure($"These texts don't fit in {name}: {string.Join(" | ", cut)}") : this;
    }

    /// <summary>Lets logged errors and missing assets that contain the text pass from now on.</summary>
    public Player Expects(string complaint)
    {
        game.Excuse(complaint);
        return this;
    }

    /// <summary>The point at which a click reaches a target, once it is there and has come to rest.</summary>
    public Vector2 Aim(string target, int index = 0) =>
        Aim(() => Screen.PointsOf(target) is var points && index < points.Count ? points[index] : null, $"\"{target}\"");

    public Vector2 Aim(SceneObject target) => Aim(() => Screen.PointOf(target), target.Path);

    private Vector2 Aim(Func<Vector2?> find, string what)
    {
        Vector2? point = null;
        WaitUntil(() =>
        {
            (var before, point) = (point, find());
            return point is { } now && before is { } earlier && Vector2.Distance(now, earlier) < 2f;
        }, Patience, $"{what} to be clickable");
        return point!.Value;
    }

    private Player LetInputArrive()
    {
        while (!InputFeed.IsEmpty && !App.HasQuit) game.Step();
        game.Step();
        return this;
    }
}
