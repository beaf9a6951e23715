/*
 * Compares frames built from kept shapes with frames painted afresh, to show that a change is
 * never hidden by something kept. The constructor builds a panel holding a box, which holds a
 * label and a sprite. Display.ChecksKeptSights chooses the kind of frame: off, kept shapes may be
 * used; on, the frame serves as the fresh reference. Corners takes the snapshots that are
 * compared, and the flag must be off while the kept ones are taken.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>What widgets keep from frame to frame, their opacity and their shapes, is let go as soon as what it was made from
/// changes.</summary>
public class KeptDrawingTests : WidgetTest
{
    private readonly Atlas atlas = new() { Name = "Common" };
    private readonly WidgetPanel panel;
    private readonly ColorBlock box;
    private readonly TextLabel label;
    private readonly AtlasSprite sprite;

    /// <summary>
    /// The label and the sprite hang below the box and the box below the panel, so a change above
    /// must reach both. The final Step lets the widgets update before a test takes its first
    /// snapshot.
    /// </summary>
    public KeptDrawingTests()
    {
        atlas.Add("frame", new(new(40, 40)) { Density = 2, BorderLeft = 16, BorderRight = 16, BorderTop = 16, BorderBottom = 16 });
        atlas.Add("gem", new(new(20, 20)));
        panel = PanelIn(Screen);
        box = Put<ColorBlock>(panel.Owner, width: 300, height: 200, name: "box");
        box.Color = new(0.2f, 0.3f, 0.4f, 0.8f);
        label = Put<TextLabel>(box.Owner, y: 40, width: 200, height: 40, name: "label");
        (label.Text, label.OutlineWidth) = ("Kept 한글", 2);
        sprite = Put<AtlasSprite>(box.Owner, y: -40, name: "sprite");
        (sprite.Atlas, sprite.SpriteName, sprite.Mode) = (atlas, "frame", SpriteMode.Sliced);
        Step();
    }

    /// <summary>
    /// Each name must have a case in Change, which throws on one that it does not know. A new
    /// change needs an entry in both places.
    /// </summary>
    private static readonly string[] AllChanges =
    [
        "parent's alpha", "panel's alpha", "parent switched off", "parent's object hidden and shown", "label's text", "label's colour",
        "label's size", "label moved", "parent moved", "sprite's name", "sprite's fill", "sprite's colour", "sprite flipped",
        "sprite switched off", "button switched off", "panel clips", "window opened",
    ];

    /// <summary>
    /// Each change, in the frame after the shapes were first kept, and after frames in which the list left the kept shapes where the
    /// frame before had laid them.
    /// </summary>
    public static TheoryData<string, int> Changes
    {
        // Runs the 17 changes twice, after one and after three frames alike, which makes 34 cases.
        get
        {
            var changes = new TheoryData<string, int>();
            foreach (var change in AllChanges) changes.Add(change, 1);
            foreach (var change in AllChanges) changes.Add(change, 3);
            return changes;
        }
    }

    /// <summary>
    /// Takes the kept frame first and the fresh one second, with nothing changed in between, so a
    /// difference between them can only come from stale shapes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_after_a_change_shows_the_change(string change, int framesAlike)
    {
        Display.ChecksKeptSights = false;
        var before = Corners();
        for (var i = 0; i < framesAlike; i++) Assert.Equal(before, Corners());

        Change(change);
        var kept = Corners();
        Display.ChecksKeptSights = true;
        var fresh = Corners();
        // Guards the test itself: a change that altered nothing on screen would let the comparison
        // below pass without proving anything.
        Assert.NotEqual(before, fresh);
        Assert.Equal(fresh, kept);
    }

    /// <summary>
    /// Going back to the old text must give back the old corners exactly, without traces of the
    /// text shown in between.
    /// </summary>
    [Fact]
    public void A_widget_that_changes_back_shows_as_it_first_did()
    {
        Display.ChecksKeptSights = false;
        var before = Corners();
        label.Text = "Other";
        Assert.NotEqual(before, Corners());

        label.Text = "Kept 한글";
        Assert.Equal(before, Corners());
    }

    [Fact]
    public void The_opacity_on_screen_follows_the_panels_and_widgets_above()
    {
        // The 0.8 is the alpha of the colour that the constructor gave the box; setting box.Alpha
        // replaces it. With the panel at 0.5 as well, the label shows at 0.5 * 0.5 = 0.25.
        Assert.Equal(0.8f, label.ShownAlpha, 0.0001f);
        box.Alpha = 0.5f;
        Assert.Equal(0.5f, label.ShownAlpha, 0.0001f);
        panel.Alpha = 0.5f;
        Assert.Equal(0.25f, label.ShownAlpha, 0.0001f);

        // A widget that is switched off fades nothing below it.
        box.Enabled = false;
        // Only the panel's 0.5 is left. Once the label is moved to the Screen, nothing above fades
        // it and it shows at 1.
        Assert.Equal(0.5f, label.ShownAlpha, 0.0001f);
        label.Owner.AttachTo(Screen);
        Assert.Equal(1f, label.ShownAlpha, 0.0001f);
    }

    [Fact]
    public void A_window_shows_the_pictures_below_it_faint_and_leaves_their_captions_whole()
    {
        var seeThrough = box.Owner.Add<SeeThrough>();
        seeThrough.Window = new Rect(10, 20, 100, 50);
        var shadings = Display.BuildFrame().Batches.ToArray().Select(batch => (batch.Shading, batch.Value)).Distinct().ToList();
        // The batch carries the window as its low and high corners: 10 + 100 = 110 and 20 + 50 =
        // 70. A plain batch must remain beside it for the captions.
        Assert.Contains((Shading.Window, new Vector4(10, 20, 110, 70)), shadings);
        Assert.Contains(shadings, shading => shading.Shading == Shading.Plain);

        seeThrough.Window = null;
        Assert.DoesNotContain(Display.BuildFrame().Batches.ToArray(), batch => batch.Shading == Shading.Window);
    }

    /// <summary>
    /// Uses two gems that differ only in colour, place and depth, so their shapes have the same
    /// number of corners. A check that went by the amount of corners alone would not notice the
    /// swap.
    /// </summary>
    [Fact]
    public void Widgets_that_take_each_others_places_in_the_list_show_their_own_shapes()
    {
        Display.ChecksKeptSights = false;
        var (red, blue) = (Gem(new(1, 0, 0, 1), x: -100, depth: 1), Gem(new(0, 0, 1, 1), x: 100, depth: 2));
        var before = StandStill();

        // Both lay as many corners as the other, each where the other lay.
        (red.Depth, blue.Depth) = (2, 1);
        Assert.NotEqual(before, AssertKeptIsFresh());
        // Builds quiet frames again before the next change, because shapes are left lying only
        // after frames alike.
        StandStill();

        red.Enabled = false;
        AssertKeptIsFresh();
        StandStill();

        red.Enabled = true;
        // Moves one gem in the same frame in which the other returns, so both changes have to show
        // at once.
        blue.Owner.LocalPosition += new Vector3(0, 10, 0);
        AssertKeptIsFresh();
    }

    /// <summary>
    /// Both gems stand at y -150 below the panel, clear of the box, whose lower edge is at -100.
    /// </summary>
    private AtlasSprite Gem(Color color, float x, int depth)
    {
        var gem = Put<AtlasSprite>(panel.Owner, x: x, y: -150, name: $"gem {depth}");
        (gem.Atlas, gem.SpriteName, gem.Color, gem.Depth) = (atlas, "gem", color, depth);
        return gem;
    }

    /// <summary>Frames in which nothing changes, so that the list comes to leave the kept shapes where they lie.</summary>
    private static List<object> StandStill()
    {
        // Compares three more frames with the first, so a shape that shifts while nothing changes
        // fails here already.
        var before = Corners();
        for (var i = 0; i < 3; i++) Assert.Equal(before, Corners());
        return before;
    }

    /// <summary>Checks the next frame against one painted afresh.</summary>
    private static List<object> AssertKeptIsFresh()
    {
        // The kept frame has to be built before the flag goes on. The flag is turned off again
        // afterwards so that the caller's next frames use kept shapes once more.
        var kept = Corners();
        Display.ChecksKeptSights = true;
        Assert.Equal(Corners(), kept);
        Display.ChecksKeptSights = false;
        return kept;
    }

    /// <summary>The frame's corners and batches, with their clips.</summary>
    private static List<object> Corners()
    {
        var frame = Display.BuildFrame();
        // ToArray copies the vertices and batches, so building the next frame cannot alter an
        // earlier snapshot. Lists are compared item by item and in order, which makes a change of
        // drawing order count as a difference.
        return [.. frame.Vertices.ToArray().Cast<object>(), .. frame.Batches.ToArray().Cast<object>()];
    }

    /// <summary>
    /// Makes the one change that the name stands for, without stepping, so the next BuildFrame has
    /// to pick it up by itself.
    /// </summary>
    private void Change(string change)
    {
        switch (change)
        {
            case "parent's alpha": box.Alpha = 0.4f; break;
            case "panel's alpha": panel.Alpha = 0.5f; break;
            case "parent switched off": box.Enabled = false; break;
            case "parent's object hidden and shown":
                box.Owner.Active = false;
                // The alpha changes while the object is inactive, so an opacity kept from before
                // it was hidden would be wrong once it shows again.
                box.Alpha = 0.3f;
                box.Owner.Active = true;
                break;
            case "label's text": label.Text = "Changed"; break;
            case "label's colour": label.Color = new(1, 0, 0, 1); break;
            case "label's size": label.FontSize = 30; break;
            case "label moved": label.Owner.LocalPosition += new Vector3(3, 0, 0); break;
            case "parent moved": box.Owner.LocalPosition += new Vector3(0, 5, 0); break;
            case "sprite's name": sprite.SpriteName = "gem"; break;
            case "sprite's fill": sprite.Fill = 0.5f; break;
            case "sprite's colour": sprite.Color = new(0, 1, 0, 1); break;
            case "sprite flipped": sprite.FlipX = true; break;
            case "sprite switched off": sprite.Enabled = false; break;
            case "button switched off": sprite.Owner.Add<PushButton>().IsEnabled = false; break;
            case "panel clips": panel.ClipTo(new(300, 60)); break;
            case "window opened": box.Owner.Add<SeeThrough>().Window = new Rect(10, 20, 100, 50); break;
            default: throw new ArgumentException(change);
        }
    }
}
