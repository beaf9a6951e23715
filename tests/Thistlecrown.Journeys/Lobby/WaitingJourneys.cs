namespace Thistlecrown.Journeys;

/// <summary>A player who stands in the lobby a while before pressing, every frame drawn, as the graphics device sees it.</summary>
public sealed class WaitingJourneys : Journey
{
    /// <summary>Longer than the device keeps what no frame draws.</summary>
    private const float LongWait = 12;

    [Fact]
    public void After_a_long_wait_the_adventure_opens_on_the_pictures_sent_ahead() => PlayOnScreen(player =>
    {
        var ready = ReadyAfterWaiting(player);
        var map = player.Click("Adventure").Finds<WorldMapWindow>();
        AssertShownWereReady(map.Owner, ready);
    });

    [Fact]
    public void After_a_long_wait_the_team_window_opens_on_the_pictures_sent_ahead() => PlayOnScreen(player =>
    {
        var ready = ReadyAfterWaiting(player);
        var window = player.Click("team").Finds<EditWindow>();
        AssertShownWereReady(window.Owner, ready);
    });

    [Fact]
    public void What_the_device_refused_is_sent_once_a_window_has_drawn_what_filled_its_room() => PlayOnScreen(player =>
    {
        var metAhead = player.Wait(3).Finds<UIControlManager>().ReadAhead.ShownTextures;
        var refused = metAhead.Where(texture => !Display.IsReady(texture)).ToList();

        // The team's window draws its pictures sent ahead, which leaves their room; what it shows itself doesn't count.
        var window = player.Click("team").Finds<EditWindow>();
        var shown = window.Owner.Subtree().SelectMany(item => item.Components).OfType<SpriteWidget>()
            .Select(widget => widget.Shown?.Texture).ToHashSet();
        refused.RemoveAll(shown.Contains);
        Assert.NotEmpty(refused);
        player.Press(Key.Escape).WaitUntil(() => window == null || !window.Owner.ActiveInTree, what: "the team's window to close").Wait(2);
        Assert.Contains(refused, Display.IsReady);
    });

    [Fact]
    public void The_lobby_sends_ahead_the_page_that_the_map_opens_on_and_the_standing_map_the_pages_beside_it() => PlayOnScreen(player =>
    {
        var pages = Bundle.Find($"{BUNDLELIST.PREFABS_UI_WORLDMAP}")!.Load<SceneObject>(WorldMapWindow.WorldPages)!.Children
            .Select(page => page.Get<PictureSprite>()!.Sprite!.Texture!).ToList();
        var first = pages[UserInfo.Instance.CurrentWorldIdx % WorldMapWindow.WorldsPerDifficulty];
        player.Wait(3);
        Assert.Equal(pages.Select(page => page == first), pages.Select(Display.IsReady));

        var map = player.Click("Adventure").Finds<WorldMapWindow>();
        Assert.Equal(pages, map._BgSprites.Select(page => page.Get<PictureSprite>()!.Sprite!.Texture!));
        player.Wait(2);
        Assert.All(pages, page => Assert.True(Display.IsReady(page)));
    });

    [Fact]
    public void A_lobby_that_stands_still_finishes_its_reading_ahead_and_then_spends_nothing_more() => PlayOnScreen(player =>
    {
        // What the device lets go undrawn is sent again a few times, each time kept twice as long, and then no more, though the device
        // would go on letting it go every 80 seconds.
        var readAhead = player.Finds<UIControlManager>().ReadAhead;
        player.WaitUntil(() => readAhead.HasFinished, 600, "the read-ahead to finish");
        var sent = readAhead.PicturesSent;
        player.Wait(30);
        Assert.Equal(sent, readAhead.PicturesSent);
        Assert.True(readAhead.HasFinished);
    });

    /// <summary>What the lobby met reading ahead and the device holds after the player has stood still a long while.</summary>
    private static HashSet<Texture> ReadyAfterWaiting(Player player)
    {
        var metAhead = player.Wait(LongWait).Finds<UIControlManager>().ReadAhead.ShownTextures;
        return [.. metAhead.Where(Display.IsReady)];
    }

    /// <summary>Every picture that the window shows and that the lobby met reading ahead was on the device before the click.</summary>
    private static void AssertShownWereReady(SceneObject window, HashSet<Texture> ready)
    {
        var metAhead = UIControlManager.instance.ReadAhead.ShownTextures;
        var shown = window.Subtree().Where(item => item.ActiveInTree).SelectMany(item => item.Components).OfType<SpriteWidget>()
            .Select(widget => widget.Shown?.Texture).OfType<Texture>().Where(metAhead.Contains).Distinct().ToList();
        Assert.NotEmpty(shown);
        var missing = shown.Where(texture => !ready.Contains(texture)).Select(texture => $"{texture.Name} {texture.Width}x{texture.Height}")
            .ToList();
        Assert.True(missing.Count == 0, $"Sent ahead, but sent again as the window opened: {string.Join(", ", missing)}");
    }
}
