/*
 * Stages mishaps and checks that the driver turns each into a failure whose message names the
 * cause. The first two tests wrap a whole run in ThrowsAny, so the failure must come out of the
 * run itself. The others check what journeys lean on: the clock, a restart that drops statics, and
 * a server put back to an earlier store. Panel builds the small screen that the staged mishaps
 * need.
 */
namespace Thistlecrown.Journeys;

/// <summary>The driver must fail when it should, or no journey proves anything.</summary>
public sealed class DriverTests : Journey
{
    /// <summary>
    /// Each mishap spoils one thing on a screen that would otherwise let "Go" be clicked. "hidden"
    /// comes twice, since its message must name the awaited button and also list the texts and
    /// buttons that are in view.
    /// </summary>
    [Theory]
    [InlineData("error", "the roof fell in")]
    [InlineData("missing", "no_such_template")]
    [InlineData("text", "text \"987654321\"")]
    [InlineData("sprite", "no_such_sprite")]
    [InlineData("exception", "the floor gave way")]
    [InlineData("covered", "\"Go\" to be clickable")]
    [InlineData("hidden", "\"Go\" to be clickable")]
    [InlineData("hidden", "Texts: Welcome\nButtons: Panel/Cover")]
    public void A_journey_fails_on(string mishap, string expected)
    {
        var failure = Assert.ThrowsAny<Exception>(() => OnStage(player =>
        {
            if (mishap == "error") Log.Error("the roof fell in");
            if (mishap == "missing") BuiltIn.Load<SceneObject>("no_such_template");
            var panel = Panel();
            var go = panel.AddChild("Go").Add<Widget>().AddHitBox();
            var cover = panel.AddChild("Cover").Add<TextLabel>();
            cover.AddHitBox();
            cover.Text = mishap == "text" ? StringTableManager.GetData(987654321) : "Welcome";
            // Moves the cover aside by 200. Only in the "covered" case does it stay on top of
            // "Go", where its hit box takes the click.
            if (mishap != "covered") cover.Owner.LocalPosition = new(200, 0, 0);
            if (mishap == "hidden") go.Owner.Active = false;
            if (mishap == "sprite") panel.AddChild("Icon").Add<AtlasSprite>().SpriteName = "no_such_sprite";
            if (mishap == "exception") PointerEvents.Of(go).Click = _ => throw new InvalidOperationException("the floor gave way");
            player.Click("Go");
        }));
        Assert.Contains(expected, failure.Message);
    }

    [Fact]
    public void A_journey_fails_on_a_request_whose_answer_never_comes()
    {
        var failure = Assert.ThrowsAny<Exception>(() => Play(Start.Veteran, player =>
        {
            var net = CNetManager.Instance;
            var request = new _stItemInvExpandReq { kExpandItemInvID = _enItemExpand.ItemInvEx_01 };
            // The sender only claims success and sends nothing, so the client goes on waiting for
            // an answer that cannot come.
            net.SendPacket(_ => true, request, typeof(_stItemInvExpandAck));
            // Longer than the 10 seconds after which GameRun complains of an unanswered request,
            // so the complaint falls within the wait.
            player.Wait(15);
        }));
        Assert.Contains("no _stItemInvExpandAck came", failure.Message);
    }

    /// <summary>A benchmark that keeps to the wall clock has frames of their real lengths: a wait lasts its seconds, not frames.</summary>
    [Fact]
    public void A_wait_lasts_its_seconds_of_the_frames_own_lengths() => Worker.Run(() =>
    {
        using var game = new GameRun(1) { NextFrame = () => 0.05f };
        var player = new Player(game);
        var (frame, seconds, date) = (Clock.Frame, Clock.RealNow, game.Calendar.GetUtcNow());
        player.Wait(1).WaitUntil(() => Clock.RealNow - seconds >= 1.5f, seconds: 1);
        // At 0.05 seconds a frame, the wait of 1 second takes 20 frames and the remaining half
        // second 10 more.
        Assert.Equal(30, Clock.Frame - frame);
        Assert.Equal(1.5, Clock.RealNow - seconds, 3);
        Assert.Equal(1.5, (game.Calendar.GetUtcNow() - date).TotalSeconds, 3);
        game.Quit();
    });

    [Fact]
    public void A_restart_forgets_the_statics_and_keeps_the_saves() => OnStage(player =>
    {
        // Keeps the object from before the restart: a new UserInfo proves that the statics were
        // dropped, while the saved preference must outlast them.
        var account = UserInfo.Instance;
        Preferences.Set("visits", 1);
        Panel();

        player.Game.QuitAndReset();
        Assert.NotSame(account, UserInfo.Instance);
        Assert.Empty(Scenes.Roots);
        Assert.Equal(1, Preferences.Get("visits", 0));
    });

    /// <summary>
    /// The window figures open a window again in the game that runs on, its caches as they are, from the server's store of an earlier
    /// moment: the game must come in again, as it asks, to what was stored, and not start over as a fresh process.
    /// </summary>
    [Fact]
    public void A_server_put_back_meets_the_running_game_which_comes_in_again_to_the_store() => Play(Start.Veteran, player =>
    {
        // Both are noted before the store is copied: room is the size to come back to, and account
        // is the object that shows whether the process was reset.
        var (account, room) = (UserInfo.Instance, UserInfo.Instance.MaxItemInvenSize);
        var stored = Directory.CreateTempSubdirectory("thistlecrown-");
        try
        {
            // The copy must come before the expansion below, so that the running game is ahead of
            // the store to which the server returns.
            GameRun.CopyFolder(player.Game.Server.Options.DataFolder, stored.FullName);
            CNetManager.Instance.SendPacket(CNetManager.Instance.CharProxy.Char_ItemInvExpand,
                new _stItemInvExpandReq { kExpandItemInvID = _enItemExpand.ItemInvEx_01 }, typeof(_stItemInvExpandAck));
            player.WaitUntil(() => UserInfo.Instance.MaxItemInvenSize > room);

            player.Game.RestartServer(stored.FullName, seed: 1);
            player.Sees(StringTableManager.GetData(GeneralText.CannotReconnect))
                .Click(SystemPopupWindow.Instance.systemPopupContent.m_ButtonOk)
                .WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.PatchScene));
            player.ComeIn().Finds<MainMenuWindow>();
            // The old size shows that the game took over the stored state. The same UserInfo
            // object shows that it came in again without a reset of its statics.
            Assert.Equal((room, account), (UserInfo.Instance.MaxItemInvenSize, UserInfo.Instance));
        }
        finally
        {
            stored.Delete(recursive: true);
        }
    });

    private static SceneObject Panel()
    {
        // The hit boxes and labels of the mishaps need a screen root, a camera and a panel above
        // them. Call this only within a running stage, as it spawns into the current scene.
        var root = SceneObject.Spawn("Root").Add<ScreenRoot>().Owner;
        InterfaceCamera.SetUp(root.AddChild("Camera"), 1);
        return root.AddChild("Panel").Add<WidgetPanel>().Owner;
    }
}
