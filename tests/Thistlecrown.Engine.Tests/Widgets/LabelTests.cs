/*
 * Checks how labels strip markup, measure, wrap and report their text, how fields and chat lists
 * take input, and that new glyphs reach their page in time. The expected sizes rest on the test
 * font: a Chinese character is 20 units wide, a line is 25 high, and a label made by Put is 100
 * wide unless told otherwise. Input goes through InputFeed and is handled as the engine steps.
 * Some widgets start as drafts off stage and are cloned, so the tests also cover what a clone
 * takes along.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Markup, line breaks and fitting in labels, and typing into fields.</summary>
public class LabelTests : WidgetTest
{
    /// <summary>
    /// Six hex digits in either case are a colour tag and [-] closes one, even with none open. Five
    /// digits or a word in brackets stay as text. The last case turns a typed backslash and n into
    /// a real line break.
    /// </summary>
    [Theory]
    [InlineData("[FF8888]red[-] plain", "red plain")]
    [InlineData("[ff0000]unclosed", "unclosed")]
    [InlineData("[-]stray", "stray")]
    [InlineData("[Guild] [12345] [Normal]", "[Guild] [12345] [Normal]")]
    [InlineData(@"one\ntwo", "one\ntwo")]
    public void Markup_leaves_what_the_player_reads(string text, string plain) => Assert.Equal(plain, Markup.Strip(text));

    [Fact]
    public void A_label_has_its_size_as_soon_as_it_has_its_text_even_off_stage()
    {
        var label = Put<TextLabel>(SceneObject.Draft("template"));
        label.Overflow = TextOverflow.Grow;
        label.Text = "[FF0000]模[-]拟战";
        // Three characters of 20 units make 60; the tags take no room. The size is read with no
        // step in between.
        Assert.Equal(new Vector2(60, 25), label.Size);

        label.Text = @"模\n拟";
        Assert.Equal(new Vector2(20, 50), label.Owner.Clone(Screen).Get<TextLabel>()!.Size);
    }

    /// <summary>
    /// Ten Chinese characters fill two lines of five. With a full stop in sixth place there are
    /// three lines: the stop may not start a line, so the fifth character moves down with it,
    /// giving four, five and one. Korean breaks at its spaces, and a word too long for a line is
    /// broken inside.
    /// </summary>
    [Theory]
    [InlineData("one two three", 2)]
    [InlineData("가나다 라마바 사아자", 3)]
    [InlineData("一二三四五六七八九十", 2)]
    [InlineData("一二三四五。六七八九", 3)]
    [InlineData("WWWWWWWWWWWW", 3)]
    public void Lines_break_where_the_language_allows(string text, int lines)
    {
        var label = Put<TextLabel>(Screen);
        (label.Overflow, label.Text) = (TextOverflow.GrowInHeight, text);
        Assert.Equal((lines, lines * 25), (label.LineCount, label.Height));
    }

    /// <summary>
    /// Shrinking text reports being too small, while clamped text reports overflowing; neither sets
    /// the other's flag.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Shrink, "OK", false, false)]
    [InlineData(TextOverflow.Shrink, "Adventurer", false, false)]
    [InlineData(TextOverflow.Shrink, "Far too many words for such a little box", false, true)]
    [InlineData(TextOverflow.Clamp, "Far too many words", true, false)]
    public void A_label_tells_when_its_text_is_cramped(TextOverflow overflow, string text, bool overflows, bool isTooSmall)
    {
        var label = Put<TextLabel>(Screen, height: 30);
        (label.Overflow, label.Text) = (overflow, text);
        Assert.Equal((overflows, isTooSmall), (label.Overflows, label.IsTooSmall));
    }

    [Fact]
    public void Only_labels_that_really_show_are_reported()
    {
        // The first three labels are each hidden for one reason: an outer panel's clip reaching
        // through an inner panel, a place beyond the screen's edge at 640, and a parent with no
        // opacity.
        var clipped = PanelIn(Screen);
        clipped.ClipTo(new(200));
        Put<TextLabel>(PanelIn(clipped.Owner).Owner, y: 200).Text = "clipped by the outer panel";
        Put<TextLabel>(Screen, x: 900).Text = "off screen";
        var faded = Put<Widget>(Screen);
        faded.Alpha = 0;
        Put<TextLabel>(faded.Owner).Text = "faded";
        Put<TextLabel>(clipped.Owner, x: 30, y: 40).Text = "[00FF00]here";

        var shown = Assert.Single(ScreenQuery.VisibleLabels());
        Assert.Equal("here", shown.Text);
        Assert.True(Vector2.Distance(Pixel(30, 40), shown.ScreenRect.Center) < 0.1f);
    }

    [Fact]
    public void A_field_takes_typing_and_pasting_up_to_its_limit()
    {
        var label = Put<TextLabel>(Screen, width: 300, height: 30);
        var draft = Put<TextLabel>(SceneObject.Draft("template"), width: 300, height: 30);
        draft.AddHitBox().Owner.Add<TextInput>().Label = draft;
        // The draft's input points at the draft's own label. In the clone it must point at the
        // cloned label, which the checks below read.
        var input = draft.Owner.Clone(label.Owner).Get<TextInput>()!;
        (input.MaxCharacters, input.Placeholder) = (6, "Name");
        // An empty field shows its placeholder but does not hand it out as text.
        Assert.Equal(("", "Name"), (input.Label.Text, VisibleTexts().Single()));

        ClickAt(0, 0);
        InputFeed.Type("[-]한😀");
        // Removes the emoji as one character although it takes two chars, leaving four of the six
        // allowed. Left then puts the caret before the Korean letter.
        InputFeed.TapKey(Key.Backspace);
        InputFeed.TapKey(Key.Left);
        Input.Clipboard = "a\nbcd";
        InputFeed.PressKey(Key.Control);
        InputFeed.TapKey(Key.V);
        Step(10);
        // Only two of the pasted characters still fit, and the line break among them becomes a
        // space. The typed [-] stays readable, so input is not taken for markup.
        Assert.Equal(("[-]a 한", "[-]a 한"), (input.Value, input.Label.PlainText));

        input.Label.Text = "";
        // This point lies outside the 30 high field, so the click takes the focus away and the
        // typing must not arrive.
        ClickAt(0, 200);
        InputFeed.Type("elsewhere");
        Step(2);
        Assert.Equal("", input.Value);
    }

    [Fact]
    public void A_chat_list_follows_its_end_until_the_player_scrolls_back()
    {
        var draft = Put<TextLabel>(SceneObject.Draft("template"), width: 300, height: 100);
        draft.AddHitBox().Owner.Add<TextList>().Label = draft;
        var list = draft.Owner.Clone(Screen).Get<TextList>()!;
        list.FollowsEnd = true;
        // Ten lines of 25 units need 250 in a box 100 high, so there is something to scroll.
        for (var i = 0; i < 10; i++) list.Add($"line {i}");
        Assert.Equal(1, list.ScrollFraction);

        MoveTo(0, 0);
        InputFeed.TurnWheel(5);
        Step();
        list.Add("more");
        // The wheel reached the start of the list, and the new line must not pull it back to the
        // end.
        Assert.Equal(0, list.ScrollFraction);
    }

    /// <summary>A frame's new glyphs are drawn together once its list is made; few are drawn on the game's thread, many side by
    /// side.</summary>
    [Theory]
    [InlineData("Ok")]
    [InlineData("Pack my box with five dozen liquor jugs, 0123456789; 가나다라 一二三四")]
    public void Every_glyph_of_a_frame_is_on_its_page_when_the_frame_is_drawn(string text)
    {
        var label = Put<TextLabel>(Screen, width: 1200);
        (label.Overflow, label.OutlineWidth, label.Text) = (TextOverflow.Grow, 2, text);
        var frame = Display.BuildFrame();

        // Holds the numbers of the quads whose part of the page is fully blank, which would mean
        // that the frame was handed over before its glyphs were drawn.
        var blank = new List<int>();
        foreach (var batch in frame.Batches)
        {
            var corners = frame.Vertices.Slice(batch.FirstVertex, batch.VertexCount);
            for (var quad = 0; quad < corners.Length; quad += 6)
            {
                if (!IsInked(batch.Texture, corners.Slice(quad, 6))) blank.Add(quad / 6);
            }
        }
        // The outline adds a second quad to each letter and spaces have none, so "Ok" gives 4
        // quads.
        Assert.Equal((2 * text.Count(letter => letter != ' '), 0), (frame.Vertices.Length / 6, blank.Count));

        // Finds the glyph's rectangle on the page from the lowest and highest texture corners,
        // scaled to pixels, and stops at the first pixel that is not blank.
        static bool IsInked(Texture page, ReadOnlySpan<Vertex> corners)
        {
            var (min, max) = (corners[0].Uv, corners[0].Uv);
            foreach (var corner in corners) (min, max) = (Vector2.Min(min, corner.Uv), Vector2.Max(max, corner.Uv));
            var size = new Vector2(page.Width, page.Height);
            var (from, to) = (Vector2.Round(min * size), Vector2.Round(max * size));
            for (var y = (int)from.Y; y < (int)to.Y; y++)
            {
                for (var x = (int)from.X; x < (int)to.X; x++)
                {
                    // The last byte of a pixel is its alpha, or on a page of coverage all that it holds.
                    if (page.Pixels[(y * page.Width + x + 1) * page.PixelBytes - 1] != 0) return true;
                }
            }
            return false;
        }
    }
}
