/*
 * Checks widgets that switch child objects on and off, and a drop-down that reports its choice.
 * The first two tests fill the image or object lists by hand, make one call and compare the names
 * of the active children in the order they were added. The drop-down test goes through the real
 * pointer path instead.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Buttons and menus that show one of several states.</summary>
public class SwitchTests : WidgetTest
{
    [Theory]
    [InlineData(ButtonState.On, "on shared")]
    [InlineData(ButtonState.Off, "off shared")]
    [InlineData(ButtonState.ALL, "none")]
    public void A_three_state_button_shows_one_set_even_when_sets_share_an_object(ButtonState state, string shown)
    {
        var button = Screen.AddChild("button").Add<CustomButtonUI>();
        var (on, off, none, shared) = (Part("on"), Part("off"), Part("none"), Part("shared"));
        (button._uiOnImages, button._uiOffImages, button._uiNoneImages) = ([on, shared], [off, shared, null], [none]);
        // The shared object is in both lists, so hiding the other set must not hide it too: On has
        // to give "on shared".
        button.state = state;
        button.PlayTweenAtOn(false);
        Assert.Equal(shown, ActiveNames(button.Owner));

        SceneObject Part(string name) => button.Owner.AddChild(name);
    }

    [Theory]
    [InlineData(1, true, "on1 off0")]
    [InlineData(1, false, "off1")]
    [InlineData(2, true, "on0 on1 off0 off1")]
    public void A_menu_shows_the_chosen_entry(int index, bool isActive, string shown)
    {
        var menu = Screen.AddChild("menu").Add<CustomMenuUI>();
        menu._uiOnGameObjects = [menu.Owner.AddChild("on0"), menu.Owner.AddChild("on1")];
        menu._uiOffGameObjects = [menu.Owner.AddChild("off0"), menu.Owner.AddChild("off1")];
        // Entry 1 of 2 gives "on1 off0", but without isActive only "off1". Index 2 is past the end
        // and leaves all four objects as they were.
        menu.SetStateActive(index, isActive);
        Assert.Equal(shown, ActiveNames(menu.Owner));
    }

    [Fact]
    public void A_drop_down_reports_the_row_that_was_clicked()
    {
        var label = Put<TextLabel>(Screen, width: 200, height: 40);
        var dropDown = label.AddHitBox().Owner.Add<DropDown>();
        var changes = 0;
        (dropDown.Label, dropDown.Items, dropDown.Changed) = (label, ["Local", "Test"], () => changes++);
        ClickAt(0, 0);
        // ScreenRect is in pixels and ClickAt takes an offset from the centre, hence the
        // subtraction. The two agree only while Display.Height equals Display.DesignHeight.
        var row = ScreenQuery.VisibleLabels().Single(shown => shown.Text == "Test").ScreenRect.Center - Pixel(0, 0);
        ClickAt(row.X, row.Y);
        Assert.Equal(("Test", 1, false), (VisibleTexts().Single(), changes, dropDown.IsOpen));
    }

    private static string ActiveNames(SceneObject parent) => string.Join(' ', parent.Children.Where(c => c.Active).Select(c => c.Name));
}
