namespace Thistlecrown.Engine.Tests;

/// <summary>Hit tests, the input queue and gestures.</summary>
public sealed class InputTests : PresentationTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_ray_through_a_points_pixel_hits_the_nearest_live_box_of_the_mask(bool orthographic)
    {
        var camera = AddCamera(new Vector3(40, -40, 0), orthographic);
        var point = new Vector3(2, 0, 3);
        var ray = camera.RayThrough(camera.WorldToScreen(point).AsVector4().AsVector2());
        AddTile(point + ray.Direction, layer: 11);
        var nearest = AddTile(point, layer: 11);
        AddTile(point - ray.Direction, layer: 12);
        AddTile(point - ray.Direction, layer: 11).Owner.Active = false;
        AddTile(point - ray.Direction, layer: 11).Enabled = false;

        Assert.True(HitBox.Cast(ray, 1 << 11, out var hit));
        Assert.Same(nearest, hit.Box);
        Assert.True(Vector3.Distance(point, hit.Point) < 0.01f);
        Assert.False(HitBox.Cast(camera.RayThrough(Vector2.Zero), SceneCamera.AllLayers, out _));
    }

    [Fact]
    public void Input_that_arrives_together_reaches_the_game_step_by_step()
    {
        InputFeed.PressPointer();
        InputFeed.ReleasePointer();
        InputFeed.Type("엉겅");
        InputFeed.Type("蓟");
        InputFeed.TapKey(Key.Escape);

        var seen = new List<string>();
        while (!InputFeed.IsEmpty)
        {
            Run(Tick);
            seen.Add(Input.PointerPressed ? "down" : Input.PointerReleased ? "up" : Input.BackPressed ? "back" : Input.TypedText);
        }
        Assert.Equal(["down", "up", "엉겅蓟", "back", ""], seen);
    }

    [Theory]
    [InlineData("press release", "up 1")]
    [InlineData("press wait release", "long,up 1")]
    [InlineData("press move wait release", "swipe 30,up 1")]
    [InlineData("cover press move release wheel", "")]
    [InlineData("wheel wheel", "two,in,in,end,up 1")]
    [InlineData("wheel press release", "two,in,end,up 1,up 1")]
    public void Gestures_are_reported_in_order(string steps, string expected)
    {
        var seen = new List<string>();
        Gestures.Enabled = true;
        Gestures.TouchUp += gesture => seen.Add($"up {gesture.TouchCount}");
        Gestures.LongTapped += _ => seen.Add("long");
        Gestures.Swipe += gesture => seen.Add($"swipe {gesture.Swipe.X}");
        Gestures.PinchStart += _ => seen.Add("two");
        Gestures.PinchIn += _ => seen.Add("in");
        Gestures.PinchEnd += _ => seen.Add("end");

        InputFeed.MovePointer(new Vector2(100));
        foreach (var step in steps.Split(' '))
        {
            if (step == "press") InputFeed.PressPointer();
            if (step == "release") InputFeed.ReleasePointer();
            if (step == "move") InputFeed.MovePointer(new Vector2(130, 100));
            if (step == "wheel") InputFeed.TurnWheel(-1);
            if (step == "cover") Gestures.IsCovered = _ => true;
            Run(step == "wait" ? 1 : Tick);
        }
        Run(1);

        Assert.Equal(expected, string.Join(',', seen));
    }

    private static HitBox AddTile(Vector3 position, int layer)
    {
        var tile = SceneObject.Spawn("Tile").Add<HitBox>();
        (tile.Owner.Position, tile.Owner.Layer, tile.Size) = (position, layer, new Vector3(1, 0, 1));
        return tile;
    }
}
