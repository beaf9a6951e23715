using System.Diagnostics;
using Raylib_cs;
using Thistlecrown.Widgets;

namespace Thistlecrown.Desktop.Tests;

/// <summary>The display's own mouse, as the game sees it through the window.</summary>
public sealed class WindowInputTests : IDisposable
{
    private const string Title = "Input";
    private const int InterfaceLayer = 5;
    private const float WorldPerPixel = ScreenRoot.WorldHeight / Display.DesignHeight;

    private readonly WindowInput input = new();
    private string window = "";

    /// <summary>
    /// Two buttons stand side by side, as two cards of a list do, and each case plays its mouse all within one frame, most from the
    /// pointer at rest on the first.
    /// </summary>
    [LinuxFact]
    public void A_press_that_travels_within_one_frame_is_a_drag_and_clicks_nothing_while_one_that_stays_clicks()
    {
        using var display = new VirtualDisplay();
        using var gameWindow = new GameWindow(Title, Display.DesignWidth, Display.DesignHeight);
        Scenes.Load(new SceneAsset());
        gameWindow.Step(0.016f);
        window = Xdotool($"search --sync --name {Title}").Split('\n')[0];
        var camera = SceneObject.Spawn("Camera");
        camera.Layer = InterfaceLayer;
        InterfaceCamera.SetUp(camera, depth: 1);
        var (first, second) = (AddButton(100, 100), AddButton(400, 100));

        // A flick from one onto the other, one whose hand moves on after the release, and one that stays on the first.
        Play(gameWindow, "mousedown 1 MOVE 400 100 mouseup 1");
        Play(gameWindow, "mousedown 1 MOVE 400 100 mouseup 1 MOVE 450 100");
        Play(gameWindow, "mousedown 1 MOVE 150 100 mouseup 1");
        Assert.Equal((0, 0), (first.Clicks, second.Clicks));

        // A click where the pointer rests, one whose hand shook by less than the drag distance, and one held over a frame.
        Play(gameWindow, "click 1");
        Play(gameWindow, "mousedown 1 MOVE 108 100 mouseup 1");
        Play(gameWindow, "mousedown 1");
        Play(gameWindow, "mouseup 1", fromRest: false);
        Assert.Equal((3, 0), (first.Clicks, second.Clicks));

        // A click in a stalled frame, after a frame that saw the pointer come to rest on the other button; and one in the same frame
        // as the move that brought the pointer there.
        Play(gameWindow, "MOVE 400 100", fromRest: false);
        Play(gameWindow, "click 1", fromRest: false);
        Play(gameWindow, "MOVE 400 100 click 1");
        Assert.Equal((3, 2), (first.Clicks, second.Clicks));
    }

    /// <summary>The window's tests that follow find the game as a new process would.</summary>
    public void Dispose() => new FreshStatics(typeof(Clock).Assembly, typeof(PointerInput).Assembly).Reset();

    /// <summary>A button 200 by 100 pixels about a point of the window, counted from its top left corner.</summary>
    private static ClickCounter AddButton(int x, int y)
    {
        var button = SceneObject.Spawn("Button");
        button.Layer = InterfaceLayer;
        button.LocalPosition = new Vector3(x - Display.DesignWidth / 2f, Display.DesignHeight / 2f - y, 0) * WorldPerPixel;
        button.Add<HitBox>().Size = new Vector3(200, 100, 1) * WorldPerPixel;
        return button.Add<ClickCounter>();
    }

    /// <summary>Plays the mouse while no frame runs, then lets the frames run until the game has seen all of it.</summary>
    private void Play(GameWindow gameWindow, string actions, bool fromRest = true)
    {
        if (fromRest)
        {
            Xdotool($"mousemove --window {window} 100 100 sleep 0.1");
            Poll(gameWindow);
        }
        Xdotool(actions.Replace("MOVE", $"mousemove --window {window}") + " sleep 0.2");
        Poll(gameWindow);
    }

    private void Poll(GameWindow gameWindow)
    {
        input.Poll(Viewport.FittedTo(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
        do gameWindow.Step(0.016f);
        while (!InputFeed.IsEmpty);
    }

    private static string Xdotool(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments.Split(' ')) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.Equal(0, process.ExitCode);
        return output.Trim();
    }
}

internal sealed class ClickCounter : Component, IPointerHandler
{
    public int Clicks { get; private set; }

    public void OnClick() => Clicks++;
}
