/*
 * Checks which object the pointer finds and which events it hears, and in what order. Buttons that
 * overlap at the middle of the screen compete for the pointer by panel, depth and order. Listen
 * writes what an object hears into the heard list, which starts empty for each test because xUnit
 * makes a new instance, and the tests compare the whole list, so an extra event fails as well as a
 * missing one.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Who gets a press, a click or a drag.</summary>
public class PointerTests : WidgetTest
{
    private readonly List<string> heard = [];

    [Fact]
    public void The_box_that_is_drawn_last_takes_the_pointer()
    {
        var (high, low) = (PanelIn(Screen, depth: 20), PanelIn(Screen, depth: 10));
        var first = Button(low.Owner, "first");
        var second = Button(low.Owner, "second");
        // At equal depth the later button lies on top. A greater depth then beats that order, and
        // a panel nested in the low one beats both buttons.
        Assert.Same(second, Topmost());

        first.Get<Widget>()!.Depth = 1;
        Assert.Same(first, Topmost());

        var nested = Button(PanelIn(low.Owner).Owner, "nested");
        Assert.Same(nested, Topmost());

        // A low starting queue doesn't take a panel beneath one of less depth.
        high.StartQueue = 5;
        var cover = Button(high.Owner, "cover");
        Assert.Same(cover, Topmost());

        // Without its hit box the cover no longer takes the pointer, though it is still drawn, and
        // the nested button below is found again.
        cover.Get<HitBox>()!.Enabled = false;
        Assert.Same(nested, Topmost());

        (low.Clips, low.ClipArea) = (true, new(10, 10, 50, 50));
        // The low panel's clip leaves out the pointer's place, for the nested panel's button too,
        // and the cover is still off.
        Assert.Null(Topmost());

        static SceneObject? Topmost() => ScreenQuery.ObjectAt(Pixel(0, 0));
    }

    [Fact]
    public void A_click_follows_the_release_and_does_not_bubble()
    {
        var parent = Listen(Button(Screen, "parent"));
        Listen(Button(parent, "child"));
        ClickAt(0, 0);
        // A second click a few units away still counts as a double click, which is told after the
        // ordinary click. The parent hears nothing of either.
        ClickAt(3, 3);
        Assert.Equal(["child down", "child up", "child click", "child down", "child up", "child click", "child double"], heard);
    }

    [Fact]
    public void A_drag_is_no_click_and_its_release_reaches_the_pressed_object()
    {
        Listen(Button(Screen, "a"));
        Listen(Button(Screen, "b", x: 200));
        PressAt(0, 0);
        MoveTo(200, 0);
        Release();
        // The pointer is let go over b, but a was pressed and so hears the release; b hears
        // nothing.
        Assert.Equal(["a down", "a drag 200", "a up"], heard);
    }

    [Fact]
    public void An_object_hidden_by_its_press_is_released_but_not_clicked()
    {
        var button = Listen(Button(Screen, "a"));
        // Added after Listen, which assigns its handlers and would replace this one.
        PointerEvents.Of(button).Press += (item, _) => item.Active = false;
        ClickAt(0, 0);
        Assert.Equal(["a down", "a up"], heard);
    }

    [Fact]
    public void A_button_that_is_off_is_grey_and_swallows_the_click()
    {
        Listen(Button(Screen, "beneath", x: 10));
        // Added last and overlapping the other button, so it lies on top. It hears no event itself
        // and lets none through to the one beneath.
        Listen(Button(Screen, "off")).Add<PushButton>().IsEnabled = false;
        ClickAt(0, 0);
        Assert.Empty(heard);
        Assert.Equal(Shading.Grey, Display.BuildFrame().Batches[^1].Shading);
    }

    /// <summary>
    /// The two numbers are the sums after the press and after the release. As the payload is 1, the
    /// sum also counts the messages, so one sent twice would show.
    /// </summary>
    [Theory]
    [InlineData(UIButtonMessageWithData.Trigger.OnPress, 1, 1)]
    [InlineData(UIButtonMessageWithData.Trigger.OnRelease, 0, 1)]
    [InlineData(UIButtonMessageWithData.Trigger.OnDoubleClick, 0, 0)]
    public void A_message_button_sends_its_payload_on_its_trigger(UIButtonMessageWithData.Trigger trigger, int pressed, int released)
    {
        var button = Button(Screen, "a").Add<UIButtonMessageWithData>();
        var inbox = button.Owner.Add<Inbox>();
        (button.trigger, button.functionName, button.objData) = (trigger, nameof(Inbox.Take), 1);
        PressAt(0, 0);
        Assert.Equal(pressed, inbox.Sum);
        Release();
        Assert.Equal(released, inbox.Sum);
    }

    /// <summary>
    /// Replaces the object's handlers, so any others must be added afterwards. Returns the object
    /// so that calls can be chained.
    /// </summary>
    private SceneObject Listen(SceneObject item)
    {
        var events = PointerEvents.Of(item);
        events.Press = (source, isDown) => heard.Add($"{source.Name} {(isDown ? "down" : "up")}");
        events.Click = source => heard.Add($"{source.Name} click");
        events.DoubleClick = source => heard.Add($"{source.Name} double");
        events.Drag = (source, delta) => heard.Add($"{source.Name} drag {delta.X}");
        return item;
    }

    /// <summary>Adds up the messages that it is sent.</summary>
    private sealed class Inbox : Component
    {
        public int Sum;

        public void Take(int amount) => Sum += amount;
    }
}
