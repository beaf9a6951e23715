namespace Thistlecrown.Engine;

/// <summary>The order of a frame. Whoever hosts the game, a window or a test, calls <see cref="Step"/> until the game has quit.</summary>
public static class GameLoop
{
    /// <summary>Runs one frame that took the given real time.</summary>
    public static void Step(float realSeconds)
    {
        if (App.HasQuit) return;
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        Gestures.Recognise();

        Stage.RunFirstFrames();
        Stage.RunFrameHooks();
        Scheduler.RunDue();
        Tweens.Advance();

        Stage.RunFirstFrames();
        Stage.RunAfterFrameHooks();
        Stage.DestroyDoomed();
        Display.Present();

        Scheduler.RunEndOfFrame();
        Stage.DestroyDoomed();
        Scenes.SwitchIfAsked();
        App.QuitIfAsked();
    }
}
