/*
 * Checks where anchored widgets, a scroll bar and drawn letters end up, and that they stay right
 * when the window's size is not the design's. Each test builds widgets under the shared Screen,
 * steps the engine so that the layout runs, and reads positions back in Screen units, whose origin
 * is the middle. Resize swaps the display's back end, and BarAt makes the scroll bar that the
 * dragging test uses.
 */
namespace Thistlecrown.Engine.Tests;

/// <summary>Anchors, scroll bars, and screens of other sizes than the design's.</summary>
public sealed class ControlTests : WidgetTest
{
    [Fact]
    public void Anchors_hold_a_corner_of_the_screen_and_follow_a_growing_label()
    {
        var holder = Put<Widget>(Screen, 100, 50).Owner;
        holder.LocalScale = new(2);
        var label = Put<TextLabel>(holder);
        // The offset counts in Screen units although the holder is scaled by 2: the corner (640,
        // 360) less (40, 30) gives (600, 330).
        label.Owner.Add(new ScreenAnchor { Side = Pivot.TopRight, Offset = new(-40, -30) });
        var backing = Put<ColorBlock>(holder);
        backing.Owner.Add(new WidgetAnchor { Target = label, Left = -10, Right = 10, Top = 4, Bottom = -4 });

        (label.Pivot, label.Overflow, label.Text) = (Pivot.TopRight, TextOverflow.Grow, "A rather long line");
        Step();

        Assert.Equal(new(600, 330), label.RectIn(Screen).Max);
        // The backing's margins do scale with the holder: 600 + 10 * 2 = 620 and 330 + 4 * 2 =
        // 338. Its Size is unscaled, so it grows by just 20 and 8.
        Assert.Equal(new(620, 338), backing.RectIn(Screen).Max);
        Assert.Equal(label.Size + new Vector2(20, 8), backing.Size);
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(640)]
    [InlineData(2560)]
    public void Dragging_the_thumb_scrolls_the_view_in_a_window_of_any_width(int width)
    {
        Resize(width);
        var view = ScrollViewOf(new(200, 200));
        var content = Put<ColorBlock>(view.Owner, 0, -300, height: 800);
        view.Bar = BarAt(x: 150, length: 200);
        Step();
        // The view shows 200 of 800 units, so the thumb takes a quarter of the 200 long track.
        Assert.Equal(50, view.Bar.Thumb.Height);

        PressAt(150, 75);
        MoveTo(150, 0);
        Step(30);
        // The thumb's middle went from 75 to 0, half of its 150 units of free travel, so the
        // content rises by half of its spare 600: from 100 to 400.
        Assert.Equal(400, content.RectIn(Screen).Max.Y, 1f);

        // The pointer leaves the track sideways and overshoots its end; the drag must hold on and
        // stop at value 1.
        MoveTo(300, -300);
        Release();
        Step(30);
        Assert.Equal(-100, content.RectIn(Screen).Y, 1f);
        Assert.Equal((1f, Vector3.Zero), (MathF.Round(view.Bar.Value, 2), view.Momentum));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(800)]
    [InlineData(1376)]
    [InlineData(3840)]
    public void Letters_are_drawn_pixel_for_pixel_in_a_window_of_any_width(int width)
    {
        Put<TextLabel>(Screen, 37.3f, -11.7f, width: 301).Text = "Thistle 엉겅퀴 蓟";
        Step();
        Display.BuildFrame();
        // The first frame was built for another window, so letters laid out for its pixels must
        // not be used again.
        Resize(width);
        Step();

        var frame = Display.BuildFrame();
        var page = Assert.Single(frame.Batches.ToArray()).Texture;
        Assert.All(frame.Vertices.ToArray().Chunk(6), quad =>
        {
            var (low, high) = (PixelOf(quad[0]), PixelOf(quad[2]));
            Assert.InRange(Vector2.Distance(low, Vector2.Round(low)), 0, 0.02f);
            // One texel of the page covers one pixel of the window, and the check above puts the
            // quad's corner on a whole pixel.
            Assert.Equal((quad[2].Uv.X - quad[0].Uv.X) * page.Width, high.X - low.X, 0.02f);
        });

        Vector2 PixelOf(Vertex corner) => frame.Camera.WorldToScreen(corner.Position).AsVector2();
    }

    private static void Resize(int width) => Display.BackEnd = new NoWindow { Width = width, Height = width * 9 / 16 };

    private ScrollBar BarAt(float x, int length)
    {
        var track = Put<ColorBlock>(Screen, x, 0, width: 16, height: length);
        track.AddHitBox();
        return track.Owner.Add(new ScrollBar { Track = track, Thumb = Put<ColorBlock>(track.Owner, width: 16) });
    }
}
