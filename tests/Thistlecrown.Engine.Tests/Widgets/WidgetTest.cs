/*
 * Gives widget tests a screen root, short ways to build widgets on it, and a pointer. Positions
 * are design units from the centre of the screen, which Pixel turns into display pixels for the
 * input feed. The pointer helpers build on each other and step the loop after each input, so a
 * widget has handled one input before the next arrives.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>A screen to put widgets on, and a pointer that is given design positions.</summary>
public abstract class WidgetTest : EngineTest
{
    /// <summary>
    /// Screen is assigned inside the call, so it is ready when the constructor of a derived class
    /// puts widgets on it.
    /// </summary>
    protected WidgetTest() => ScreenRoot.SetUp(Screen = SceneObject.Spawn("Screen"));

    protected SceneObject Screen { get; }

    protected static T Put<T>(SceneObject parent, float x = 0, float y = 0, int width = 100, int height = 100, string name = "widget")
        where T : Widget, new()
    {
        var widget = parent.AddChild(name).Add<T>();
        (widget.Size, widget.Owner.LocalPosition) = (new(width, height), new(x, y, 0));
        return widget;
    }

    protected static SceneObject Button(SceneObject parent, string name, float x = 0, float y = 0) =>
        Put<ColorBlock>(parent, x, y, name: name).AddHitBox().Owner;

    protected static WidgetPanel PanelIn(SceneObject parent, int depth = 0)
    {
        var panel = parent.AddChild("panel").Add<WidgetPanel>();
        panel.Depth = depth;
        return panel;
    }

    /// <summary>
    /// Both axes scale by height. If the display were twice the design height, x = 100 would lie
    /// 200 pixels right of the centre.
    /// </summary>
    protected static Vector2 Pixel(float x, float y) => Display.Size / 2 + new Vector2(x, y) * Display.Height / Display.DesignHeight;

    protected static void MoveTo(float x, float y)
    {
        InputFeed.MovePointer(Pixel(x, y));
        Step();
    }

    protected static void PressAt(float x, float y)
    {
        // The move gets a step of its own, so the pointer already rests on the target when the
        // press comes.
        MoveTo(x, y);
        InputFeed.PressPointer();
        Step();
    }

    protected static void Release()
    {
        InputFeed.ReleasePointer();
        Step();
    }

    protected static void ClickAt(float x, float y)
    {
        PressAt(x, y);
        Release();
    }

    protected static string[] VisibleTexts() => [.. ScreenQuery.VisibleLabels().Select(label => label.Text)];

    protected ScrollView ScrollViewOf(Vector2 size)
    {
        var panel = PanelIn(Screen);
        panel.ClipTo(size);
        return panel.Owner.Add<ScrollView>();
    }
}
