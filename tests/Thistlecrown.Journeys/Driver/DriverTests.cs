namespace Thistlecrown.Journeys;

/// <summary>The driver must fail when it should, or no journey proves anything.</summary>
public sealed class DriverTests : Journey
{
    [Theory]
    [InlineData("error", "the roof fell in")]
    [InlineData("missing", "no_such_template")]
    [InlineData("covered", "\"Go\" to be clickable")]
    public void A_journey_fails_on(string mishap, string expected)
    {
        var failure = Assert.ThrowsAny<Exception>(() => OnStage(player =>
        {
            if (mishap == "error") Log.Error("the roof fell in");
            if (mishap == "missing") BuiltIn.Load<SceneObject>("no_such_template");
            var panel = Panel();
            panel.AddChild("Go").Add<Widget>().AddHitBox();
            panel.AddChild("Cover").Add<Widget>().AddHitBox();
            player.Click("Go");
        }));
        Assert.Contains(expected, failure.Message);
    }

    [Fact]
    public void A_restart_forgets_the_statics_and_keeps_the_saves() => OnStage(player =>
    {
        var account = UserInfo.Instance;
        Preferences.Set("visits", 1);
        Panel();

        player.Game.QuitAndReset();
        Assert.NotSame(account, UserInfo.Instance);
        Assert.Empty(Scenes.Roots);
        Assert.Equal(1, Preferences.Get("visits", 0));
    });

    private static SceneObject Panel()
    {
        var root = SceneObject.Spawn("Root").Add<ScreenRoot>().Owner;
        InterfaceCamera.SetUp(root.AddChild("Camera"), 1);
        return root.AddChild("Panel").Add<WidgetPanel>().Owner;
    }
}
