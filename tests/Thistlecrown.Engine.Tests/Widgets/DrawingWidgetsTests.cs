/*
 * Checks what sprites, numbers and bars put into a frame, and what they report or allocate on the
 * way. Tests change widgets, call Step to let them update, and then look at the vertices of
 * Display.BuildFrame or at the logged complaints. The sprites come from Frame, which draws the one
 * picture of the shared atlas in sliced mode, so any other sprite name is unknown.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>What widgets put into a frame.</summary>
public class DrawingWidgetsTests : WidgetTest
{
    private readonly Atlas atlas = new() { Name = "Common" };

    /// <summary>
    /// At density 2 the 40 pixel picture is 20 units wide and its 16 pixel borders are 8 units,
    /// which the half filled bar relies on.
    /// </summary>
    public DrawingWidgetsTests() =>
        atlas.Add("frame", new(new(40, 40)) { Density = 2, BorderLeft = 16, BorderRight = 16, BorderTop = 16, BorderBottom = 16 });

    [Fact]
    public void An_idle_screen_allocates_nothing()
    {
        var view = ScrollViewOf(new(600));
        for (var i = 0; i < 100; i++)
        {
            var row = Frame(view.Owner).Owner;
            row.Add<PushButton>();
            var label = Put<TextLabel>(row);
            (label.Text, label.OutlineWidth) = ($"Row {i} 한글", 2);
        }

        MoveTo(0, 0);
        // The first run takes the allocations of building and first drawing the rows, so that the
        // second measures only idle frames. The counter covers this thread alone.
        Idle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Idle();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Idle()
        {
            for (var i = 0; i < 20; i++)
            {
                Step();
                Display.BuildFrame();
            }
        }
    }

    [Fact]
    public void A_number_pops_up_with_the_letters_that_it_keeps_at_rest()
    {
        var numbers = Screen.AddChild("Numbers").Add<FloatingText>();
        numbers.Add(1234, Color.White, staySeconds: 5);
        // Gathers the texture corners of the letters over twelve frames of the pop. A glyph drawn
        // at another size would have its own place on the page and add corners that the label at
        // rest does not use.
        var seenWhilePopping = new HashSet<Vector2>();
        for (var frame = 0; frame < 12; frame++)
        {
            Step();
            seenWhilePopping.UnionWith(LetterCorners());
        }

        var label = numbers.Owner.GetBelow<TextLabel>()!;
        Assert.Equal(1, label.Magnification);
        // Together the two checks demand equal sets: nothing was seen that is not used at rest,
        // and nothing used at rest was missing.
        Assert.Subset(LetterCorners(), seenWhilePopping);
        Assert.Superset(LetterCorners(), seenWhilePopping);

        static HashSet<Vector2> LetterCorners() => [.. Display.BuildFrame().Vertices.ToArray().Select(vertex => vertex.Uv)];
    }

    [Fact]
    public void A_stream_that_fell_quiet_still_raises_and_fades_its_next_text()
    {
        var numbers = Screen.AddChild("Numbers").Add<FloatingText>();
        var shown = new List<(float Y, float Alpha, bool Enabled)>();
        for (var round = 0; round < 2; round++)
        {
            numbers.Add(round, Color.White, staySeconds: 0.2f);
            var label = numbers.Owner.GetBelow<TextLabel>()!;
            Step(60);
            shown.Add((label.Owner.LocalPosition.Y, label.Alpha, label.Enabled));
            // Another second passes with no text showing, so the second round starts from a stream
            // that has gone quiet.
            Step(60);
        }

        // One second in, each text has risen all the way and faded out, and is put away.
        Assert.Equal([(numbers.Rise, 0f, false), (numbers.Rise, 0f, false)], shown);
    }

    [Fact]
    public void A_half_filled_bar_keeps_both_its_ends()
    {
        Screen.Add<ProgressBar>().Foreground = Frame(Screen);
        Screen.Get<ProgressBar>()!.Value = 0.5f;
        var cuts = Display.BuildFrame().Vertices.ToArray().Select(vertex => MathF.Round(Screen.ToLocal(vertex.Position).X));
        // Half of the 100 wide bar runs from -50 to 0. The 8 unit borders keep their width, which
        // puts the inner cuts at -42 and -8; only the middle shrinks.
        Assert.Equal([-50f, -42f, -8f, 0f], cuts.Distinct().Order());
    }

    [Fact]
    public void An_unknown_sprite_is_reported_once_even_without_a_window()
    {
        var sprite = Frame(Screen);
        // This name is unknown too, but it is replaced before a step runs, so only the later one
        // is expected in the log. No frame is built here.
        sprite.SpriteName = "passing";
        sprite.SpriteName = "unknown";
        Step(3);
        AssertComplained("Common/unknown");
    }

    [Fact]
    public void A_sprite_that_rests_on_its_picture_still_reports_a_new_unknown_name()
    {
        var sprite = Frame(Screen);
        // Lets the sprite settle on a picture that exists before its name goes bad.
        Step(3);
        sprite.SpriteName = "unknown";
        Step(3);
        AssertComplained("Common/unknown");

        // The name changes while the object is inactive, so the sprite has to notice it on being
        // shown again, within one step.
        sprite.Owner.Active = false;
        sprite.SpriteName = "missing too";
        sprite.Owner.Active = true;
        Step();
        AssertComplained("Common/missing too");
    }

    private AtlasSprite Frame(SceneObject parent)
    {
        var sprite = Put<AtlasSprite>(parent);
        (sprite.Atlas, sprite.SpriteName, sprite.Mode) = (atlas, "frame", SpriteMode.Sliced);
        return sprite;
    }
}
