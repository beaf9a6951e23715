/*
 * Checks how DialogueController lights and dims portraits, reveals a line bit by bit and
 * recognises colour codes. Create joins a controller to freshly spawned widgets, and the tests
 * call the controller's methods and read the outcome from those widgets.
 */
using static Thistlecrown.Tables.DATA_IMAGE_DIRECTION_TYPE._enImageDirectionType;

namespace Thistlecrown.Journeys;

/// <summary>Portraits and letters of a dialogue.</summary>
public class DialogueControllerTests : Journey
{
    private const int LineText = 100_001;

    [Fact]
    public void Each_direction_shows_and_dims_its_portraits() => Isolated(() =>
    {
        var (controller, portraits, _) = Create([]);
        var (whole, head) = (Content.Roster.Rowan.Portrait, Content.Roster.Rowan.AtGrade(3).Icon);

        // One letter for each slot: Bright, dimmed or hidden.
        string After(int slot, DATA_IMAGE_DIRECTION_TYPE._enImageDirectionType direction, string picture)
        {
            // The calls share one set of portraits, so each expected string depends on the calls
            // before it and their order matters.
            controller.SetShowImage(slot, direction, picture, "", "", 0, 300);
            return string.Concat(portraits.Select(portrait => !portrait.Owner.Active ? '-' : portrait.Color == Color.White ? 'B' : 'd'));
        }

        Assert.Equal("B---", After(0, AllClear_Solo, whole));
        // Adding a speaker in slot 3 lights that slot and dims slot 0, which stays on the screen.
        Assert.Equal("d--B", After(3, Add, head));
        Assert.Equal((512, 160), (portraits[0].Width, portraits[3].Width));
        Assert.Equal("B--B", After(3, Bright_All, head));
        // An empty picture hides the slot it is given for, so slot 0 goes while slot 3 is only
        // dimmed.
        Assert.Equal("---d", After(0, Darken_All, ""));
        Assert.Equal("----", After(1, AllClear, whole));
        Assert.Equal("----", After(2, Bright_All, ""));
        Assert.Equal("--B-", After(2, Icon, head));
    });

    [Fact]
    public void The_letter_reader_comes_to_the_whole_text() => Isolated(() =>
    {
        var entry = new DialogueData(new() { StringID = LineText, characterNameID = LineText }, new());
        var (controller, _, label) = Create([entry, entry]);

        controller.progressNextText();
        while (!controller.ReadAWord()) Assert.StartsWith(label.Text, entry.text);

        Assert.Equal(entry.text, label.Text);
        Assert.False(controller.IsSameBG);
    });

    /// <summary>
    /// The check starts at the bracket, at index 1. Small letters fail, and so does a code that
    /// breaks off after four digits.
    /// </summary>
    [Theory]
    [InlineData("a[FF8888]", true)]
    [InlineData("a[ff8888]", false)]
    [InlineData("a[FF88", false)]
    public void A_colour_code_has_six_capital_digits(string text, bool isCode) =>
        Assert.Equal(isCode, DialogueController.HasColorText(text[1], text, 1));

    private static (DialogueController, PictureSprite[], TextLabel) Create(DialogueData[] entries)
    {
        // Each widget gets a scene object of its own, since a portrait is hidden through its owner
        // and would otherwise take the others with it.
        static T Widget<T>() where T : Widget, new() => SceneObject.Spawn(typeof(T).Name).Add<T>();

        PictureSprite[] portraits = [.. Enumerable.Range(0, DialogueController.PortraitSlots).Select(_ => Widget<PictureSprite>())];
        var (controller, label) = (new DialogueController(), Widget<TextLabel>());
        controller.SetDialogue(entries, label, portraits, Widget<PictureSprite>(), Widget<PictureSprite>(), null, null);
        return (controller, portraits, label);
    }
}
