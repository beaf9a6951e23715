using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>
/// Every frame comes out the same to the last bit whether only what changed since the frame before is drawn again or all of it,
/// through each kind of change that a player meets, and the frames that change a little are drawn in parts: both over the window's
/// back buffer kept from the frame before, where only what was drawn again is shown, and, as on a device that cannot show parts, over
/// a picture of the frame before, every swap of the buffers leaving the back buffer spoilt. (What the screen shows is read in the
/// window's own tests, on a display of their own: the journeys' windows overlap on theirs.)
/// </summary>
public sealed class RedrawJourneys : Journey
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_frame_looks_the_same_whether_only_what_changed_or_all_of_it_is_drawn_again(bool presentsParts) =>
        PlayOnScreen(player => Shown(presentsParts, () => PlaysTheLobby(player)), account => Guilds.Enlist(account));

    /// <summary>
    /// A synthesis's result stands on a stage whose rays turn behind it over most of the screen every frame: over the back buffer kept,
    /// those frames draw again one area around the rays, none of them whole, also as the redraw's button is pressed; the question
    /// that opens over them comes out the same as drawn whole too.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rays_that_turn_behind_a_result_look_the_same_drawn_in_one_area(bool presentsParts) =>
        PlayOnScreen(player => Shown(presentsParts, () => BeholdsTheRays(player, presentsParts)), account =>
        {
            account.GrantRipe(CreatureId.Jane5);
            account.GrantRipe(CreatureId.Daisy5);
        });

    private static void BeholdsTheRays(Player player, bool inParts)
    {
        var keys = GrowthSteps.Newest(2);
        player.Click("Team").OpenCreature(keys[0]).Click("Synthesise").OpenCreature(keys[1]).Click("Pay").Click("Yes");
        // The burst and the confetti of the reveal are over by then, and the rays turn on over a still stage.
        player.Sees("Synthesised!").WaitUntil(() => player.CanClick("OK")).Wait(5);
        var whole = new List<WholeBecause>();
        void Count()
        {
            if (Window.LastRedraw.Whole) whole.Add(Window.LastDrawn.Doubt);
        }
        PlaysTheSame(player, "the stage's rays turning", 10, Count);
        InputFeed.MovePointer(player.Aim(player.Finds<Result3DElement>().m_ReCompoundButton));
        InputFeed.PressPointer();
        PlaysTheSame(player, "the redraw's button pressed over the rays", 4, Count);
        if (inParts) Assert.True(whole.Count == 0, $"Of the stage's fourteen frames {string.Join(", ", whole)} were drawn whole.");

        InputFeed.ReleasePointer();
        PlaysTheSame(player, "the redraw's question opening over the rays", 20);
        player.Finds<ReCompoundPopup>();
    }

    private static void Shown(bool inParts, Action play)
    {
        Assert.True(Window.PresentsParts, "The display's device shows no parts of the back buffer.");
        (Window.PresentsParts, Window.SpoilsBackBufferOnSwap) = (inParts, true);
        try
        {
            play();
        }
        finally
        {
            (Window.PresentsParts, Window.SpoilsBackBufferOnSwap) = (true, false);
        }
    }

    private static void PlaysTheLobby(Player player)
    {
        player.Finds<MainMenuWindow>();
        player.Wait(1);
        Assert.True(PlaysTheSame(player, "the idle lobby", 90) > 0, "The idle lobby drew no frame in parts.");

        InputFeed.MovePointer(player.Aim("guild"));
        InputFeed.PressPointer();
        Assert.True(PlaysTheSame(player, "the guild button's press", 4) > 0, "The button's press drew no frame in parts.");
        InputFeed.ReleasePointer();
        PlaysTheSame(player, "the guild page opening over the lobby", 60);
        player.Finds<MyGuildMain>();
        player.Press(Key.Escape).Finds<MainMenuWindow>();

        // Letters that no text has shown yet go to the glyphs' pages while the pages are drawn.
        player.Click("chat").Click("ChatInput");
        InputFeed.Type("Qzj#Xq");
        Assert.True(PlaysTheSame(player, "the chat's line as it is typed", 30) > 0, "The typed line drew no frame in parts.");
        player.Click("Send").Sees("Qzj#Xq").Press(Key.Escape).Finds<MainMenuWindow>();

        player.Click(player.Finds<MainMenuWindow>().m_ButtonShop).Finds<CashShopWindow>();
        PlaysTheSame(player, "the shop coming in", 30);
        var slot = player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.Owner.Name == "GoodsItem1");
        var list = Scenes.FindAll<ScrollView>().Select(view => view.Owner).First(slot.Owner.IsWithin);
        var before = list.LocalPosition;
        InputFeed.MovePointer(player.Aim(slot.Owner));
        InputFeed.TurnWheel(-2);
        Assert.True(PlaysTheSame(player, "the shop's list scrolling", 40) > 0, "The scrolling list drew no frame in parts.");
        Assert.NotEqual(before, list.LocalPosition);

        // A pop-up that comes over a still screen with its shade as its button is let go is drawn over the frame before; the second
        // time, so that its letters are on the glyphs' pages already.
        player.Click(slot.m_PaymentButtonObj).Finds<CashShopConfirmElement>();
        player.Press(Key.Escape).Wait(1);
        InputFeed.MovePointer(player.Aim(slot.m_PaymentButtonObj));
        InputFeed.PressPointer();
        PlaysTheSame(player, "the purchase button's press", 4);
        var added = 0;
        InputFeed.ReleasePointer();
        PlaysTheSame(player, "the purchase's confirmation opening", 20, () => added += Window.LastDrawn.Added ? 1 : 0);
        Assert.True(added > 0, "The purchase's confirmation drew no frame over the frame before.");
        player.Finds<CashShopConfirmElement>();
        player.Press(Key.Escape);
        PlaysTheSame(player, "the confirmation closing", 20);

        // At the dungeons' doors the lobby's figures breathe beneath the doors' opaque frame and the doors' sparkles twinkle apart
        // from each other: a door's press draws again only the door and the sparkles, none of its frames whole.
        player.Press(Key.Escape).Finds<MainMenuWindow>();
        var entrance = player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Wait(1).Finds<DungeonEnterance>();
        InputFeed.MovePointer(player.Aim(entrance.m_InfiniteTowerButton.Owner));
        InputFeed.PressPointer();
        var whole = 0;
        PlaysTheSame(player, "a door's press at the dungeons' entrance", 6, () => whole += Window.LastRedraw.Whole ? 1 : 0);
        Assert.True(whole == 0, $"{whole} of the door's six frames pressed were drawn whole.");
        InputFeed.ReleasePointer();
    }

    private static GameWindow Window => (GameWindow)Display.BackEnd;

    /// <summary>Plays frames one at a time, each compared with itself drawn whole; gives how many were drawn in parts.</summary>
    private static int PlaysTheSame(Player player, string what, int frames, Action? drawn = null)
    {
        var inParts = 0;
        for (var i = 0; i < frames; i++)
        {
            player.Game.Step();
            drawn?.Invoke();
            if (Window.LastRedraw is { Whole: false, Areas: > 0 }) inParts++;
            var redrawn = Window.Capture().Pixels;
            Window.RedrawsDamage = false;
            var whole = Window.Capture().Pixels;
            Window.RedrawsDamage = true;
            Assert.True(whole.AsSpan().SequenceEqual(redrawn), $"Frame {i} of {what} came out otherwise when only what changed was drawn.");
        }
        return inParts;
    }
}
