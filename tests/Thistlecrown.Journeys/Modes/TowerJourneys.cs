/*
 * Plays the infinite tower through its windows, from the main menu over the floor list to the
 * ready window, and from there into a battle or a sweep. Most tests prepare the account first,
 * then compare what the windows show, the client's mirror and the server's record. The static
 * accessors look windows up in the running game, so a window must be registered before it is read.
 * OpenTower and Sweep carry the shared steps and return with their window open, which the
 * following steps rely on.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The infinite tower: a floor fought, floors swept, a VIP reward taken by mail, and the limit of the day's sweeps.</summary>
public sealed class TowerJourneys : Journey
{
    private static UserInfo User => UserInfo.Instance;
    private static CUserInfiniteTowerStageInfo Tower => User.UserInfiniteTowerStageInfo;
    /// <summary>
    /// Looked up at each use, so a window opened anew is found. The lookup can give null, which is
    /// why the waits ask IsRegistered before they read IsOpen.
    /// </summary>
    private static TowerOfInfiniteMainUI Main => MenuWindows.Find<TowerOfInfiniteMainUI>(enUIType.DUNGEON_INFINITE)!;
    private static TowerOfInfiniteReady Ready => MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY)!;

    [Fact]
    public void A_floor_is_won_the_next_swept_a_vip_reward_mailed_and_a_fourth_sweep_refused() => Play(Start.Veteran, Vip, player =>
    {
        OpenTower(player).Sees("1F").Picture("tower-main");
        player.Click("Next").WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen)
            .Sees("A full team of five heroes").Picture("tower-ready");

        // Both payments are measured from this one reading: 1000 after the battle, 3000 after the
        // sweep, so the sweep of the second floor pays 2000.
        var gold = User.Gold;
        // Set before the start, so that the battle plays itself; the test gives no commands in it.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60)
            .SkipDialoguesUntil(() => player.Battle.IsGameEnd, 900)
            .WaitUntil(() => player.Battle._pTowerOfInfiniteResultUI is { IsOpen: true });
        Assert.Equal(enGameResultState.WIN, player.Battle.GameResultState);
        player.Picture("tower-result", settle: 2).Click("Tower");
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE) && Main.IsOpen, 60).Sees("2F");
        Assert.Equal(gold + 1000, User.Gold);

        // Read after the battle and before the sweep, so that the difference of 50 is the price of
        // one sweep.
        var diamonds = User.iDiaCount;
        Sweep(player, "2F").Picture("tower-sweep", settle: 2);
        player.Click("BackToTower").Sees("3F");
        Assert.Equal((diamonds - 50, gold + 3000, 1), (User.iDiaCount, User.Gold, Tower.UsedSweepCount));
        player.AgreesWithServer();

        // A VIP's wins bring their VIP rewards by mail, so those floors show them taken and their claim asks nothing more.
        OpenTower(player);
        Assert.True(FloorRow(1).m_VipCheck.Active && FloorRow(2).m_VipCheck.Active);
        player.Click(FloorRow(1).m_VipButton).Wait(0.5f).Picture("tower-vip");
        // Two floors are won by now, one fought and one swept, and each sent its letter. A third
        // letter would mean that the click on the first row had paid again.
        Assert.Equal(2, Letters(player));

        // With the sweep of 2F these are the second and third of the day, which uses up the limit.
        Sweep(player, "3F").Click("BackToTower");
        Sweep(player, "4F").Click("BackToTower").Sees("5F").Click("Next");
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen);
        Assert.True(Ready.m_SweepOffObj.Active);
        Assert.Equal("0", Ready.m_SweepPriceLbl.Text);

        // A client that ignores the veil is refused by the server.
        Ready.OnStageSweep(null);
        player.Sees("You have no sweeps left.").Click("OK");
        // Four floors are won, so the fifth is next; the refused sweep must not have moved it on.
        Assert.Equal(5, Tower.LastNormalStageIdx);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_tower_makes_ready_the_heads_rewards_and_letters_of_the_floor_that_Next_opens() => Play(Start.Veteran, player =>
    {
        // The set is filled before Next is clicked, so a texture that the ready window loads for
        // itself cannot slip in. It compares by reference: a second copy of the same picture would
        // not count as made ready.
        var sentAhead = OpenTower(player).Wait(3).Finds<UIControlManager>().ReadAhead.ShownTextures
            .ToHashSet(ReferenceEqualityComparer.Instance);
        var windows = player.Finds<UIControlManager>().m_pContentTrans;
        // The helper object of that name must be gone from the windows' content before the next
        // window opens.
        Assert.DoesNotContain(windows.Children, child => child.Name == nameof(LettersAhead));
        player.Click("Next").WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen);

        // The heads of the floor's enemies and of the team, and the floor's rewards, which no template holds.
        var icons = Ready.Owner.Subtree().SelectMany(item => item.Components).OfType<CreatureIcon>()
            .Where(icon => icon.m_Creature2DSprite!.Owner.ActiveInTree).ToList();
        // The entries may be null. IsType below fails on null, so an icon left without a picture
        // fails the test instead of being passed over.
        Texture?[] written = [.. icons.Select(icon => icon.m_Creature2DSprite!.Texture), Ready.m_NormalRewardIcon.Shown?.Texture,
            Ready.m_VipRewardIcon.Shown?.Texture];
        // Shows that the enemies' heads are among the icons checked, since the team's alone would
        // satisfy the check that follows.
        Assert.Contains(icons, icon => icon.Owner.Parent == Ready.m_EnemyGrid.Owner);
        Assert.All(written, texture => Assert.Contains(Assert.IsType<Texture>(texture), sentAhead));

        // And the letters of what it writes, its team's and its enemies' among them.
        var labels = Ready.Owner.Subtree().Where(item => item.ActiveInTree).SelectMany(item => item.Components).OfType<TextLabel>()
            .Where(label => label.Text.Length > 0).ToList();
        // Guards the next check, which would pass on an empty list.
        Assert.Contains(Ready.m_FloorLbl, labels);
        // A result of 0 means that no letter was left to prepare; the message names the label and
        // its text otherwise.
        Assert.All(labels, label => Assert.True(label.PrepareLetters() == 0, $"{label.Owner.Name}: {label.Text}"));
        player.Picture("tower-ready-opened");
    });

    /// <summary>The balances of a sweep's result would undo what the player bought while it stood open, were they set on leaving.</summary>
    [Fact]
    public void A_purchase_made_while_a_sweeps_result_stands_open_is_kept() => Play(Start.Veteran, player =>
    {
        OpenTower(player);
        Sweep(player, "1F");
        // Taken after the sweep was paid and before the shop opens, so that a change from here on
        // comes from the purchase.
        var (gold, diamonds) = (User.Gold, User.iDiaCount);
        player.Click(player.Finds<UpperMenuParts>().goldPlusButton).Finds<CashShopWindow>();
        player.Click(player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First().m_PaymentButtonObj!).Wait(0.5f);
        // The confirmation is clicked if it is offered; the half second before gives it time to
        // appear.
        if (player.CanClick("BuyNow")) player.Click("BuyNow");
        player.WaitUntil(() => (User.Gold, User.iDiaCount) != (gold, diamonds), what: "the purchase");
        var bought = (User.Gold, User.iDiaCount);

        // The shop has to be gone before BackToTower is clicked, because that button belongs to
        // the sweep's result beneath it. Leaving the result is the moment at which old balances
        // could be written back.
        player.Click("OK").Click("Back").WaitUntil(() => !MenuWindows.IsRegistered(enUIType.SHOP)).Click("BackToTower");
        Assert.Equal(bought, (User.Gold, User.iDiaCount));
        player.AgreesWithServer();
    });

    /// <summary>The client sends a sweep without looking at the purse; the server's refusal must reach the player.</summary>
    [Fact]
    public void A_sweep_without_the_diamonds_for_it_says_so() => Play(Start.Veteran, Penniless, player =>
    {
        OpenTower(player).Sees("1F").Click("Next");
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen);
        player.Click("Sweep").Sees("You don't have enough diamonds.").Picture("tower-sweep-refused").Click("OK");
        // The refusal must also take back the window's own state: the flag is down and no result
        // opens.
        Assert.False(Ready.m_SweepFlag);
        Assert.False(Ready.m_StageSweepResult!.IsOpen);
        // No sweep was counted and the first floor is still the next one.
        Assert.Equal((0, 1), (Tower.UsedSweepCount, Tower.LastNormalStageIdx));
        player.AgreesWithServer();
    });

    /// <summary>The tower looks at the room for heroes only; the server also wants room for the spoils, and says so.</summary>
    [Fact]
    public void A_start_with_no_room_for_equipment_says_why() =>
        Play(Start.Veteran, account => account.ItemCapacity = account.Items.Count(item => item.IsEquipment), player =>
    {
        // The capacity was set to the number of pieces of equipment that the account holds, which
        // leaves no free place.
        OpenTower(player).Sees("1F").Click("Next");
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen);
        player.Click("Start").Sees("Your item storage is full.").Picture("tower-items-full").Click("OK");
        Assert.Null(InGameBase.Current);
        player.Click("Sweep").Sees("Your item storage is full.").Click("OK");
        Assert.False(Ready.m_SweepFlag);
        Assert.Equal((0, 1), (Tower.UsedSweepCount, Tower.LastNormalStageIdx));
        player.AgreesWithServer();
    });

    /// <summary>A floor won before the VIP was bought keeps its VIP reward for the claim.</summary>
    [Fact]
    public void A_vip_reward_of_a_floor_won_before_is_claimed_by_mail() => Play(Start.Veteran, account =>
    {
        // The order matters: the floor is won while the account is no VIP yet, so the win leaves
        // its VIP reward unclaimed.
        account.WinStage(StageId.STAGE_TOWER_NORMAL_01, 1);
        Vip(account);
    }, player =>
    {
        OpenTower(player).Sees("2F");
        Assert.False(FloorRow(1).m_VipCheck.Active);
        player.Click(FloorRow(1).m_VipButton).WaitUntil(() => FloorRow(1).m_VipCheck.Active, what: "the claim");
        // The claim's letter is the first in the box; the win before play sent none.
        Assert.Equal(1, Letters(player));
        player.AgreesWithServer();
    });

    /// <summary>The purification pays two keys for each floor won, once a season.</summary>
    [Fact]
    public void The_purification_pays_keys_for_the_floors_won_once_a_season() => Play(Start.Veteran, account =>
    {
        account.WinStage(StageId.STAGE_TOWER_NORMAL_01, 1);
        account.WinStage(StageId.STAGE_TOWER_NORMAL_02, 1);
    }, player =>
    {
        // Two floors won at two keys each make the four shown here and paid below.
        OpenTower(player).Sees("+4");
        Assert.False(Main.m_Purification_off.Active);
        var keys = User.KeyCount;
        player.Click("Purify").Sees("You received the purification reward.").Picture("tower-purified").Click("OK");
        Assert.Equal(keys + 4, User.KeyCount);
        Assert.True(Main.m_Purification_off.Active && Tower.ReceivePurifyReward);

        // The button can still be clicked after the payment, but the second request finds nothing,
        // and the keys stay at four more than before.
        player.Click("Purify").Sees("There is no purification reward to collect.").Click("OK");
        Assert.Equal(keys + 4, User.KeyCount);
        player.AgreesWithServer();
        // The mark must still be there when the tower is opened again, not just right after the
        // payment.
        OpenTower(player);
        Assert.True(Main.m_Purification_off.Active);
    });

    /// <summary>A VIP's list offers the claim on floors not yet won as well; the server refuses it and says why.</summary>
    [Fact]
    public void A_vip_reward_of_a_floor_not_yet_won_is_refused() => Play(Start.Veteran, Vip, player =>
    {
        OpenTower(player);
        // Being a VIP lifts the lock even from a floor not won, which is how this claim can be
        // sent at all.
        Assert.False(FloorRow(2).m_VipLock.Active);
        player.Click(FloorRow(2).m_VipButton).Sees("The conditions for this aren't met.").Picture("tower-vip-refused").Click("OK");
        Assert.False(FloorRow(2).m_VipCheck.Active);
        Assert.Equal(0, Letters(player));
        player.AgreesWithServer();
    });

    [Fact]
    public void An_army_track_refuses_a_mixed_team() => Play(Start.Veteran, player =>
    {
        OpenTower(player).Click("Track1").Sees("Warriors' tower").Click("Next");
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen);
        // The team fails the track's rule of at least four warriors. The ready window still opens;
        // the refusal comes on Start.
        Assert.False(Ready.JobEnterCondition());
        player.Sees("at least four warriors").Click("Start").Sees("Only warriors may enter this tower.").Click("OK");
        Assert.Null(InGameBase.Current);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_tower_screen_fits_its_texts(Start start) => Play(start, player =>
    {
        OpenTower(player).Picture($"tower-{start}");

        // The summit's row heads the floors' rows: as wide as they are, and straight above them beside the list's scroll mark.
        var (summit, floor) = (FrameOf(Main.m_BossRow), FrameOf(FloorRow(1)));
        // The last argument is a tolerance: the widths, and then the centres, may differ by up to
        // one unit.
        Assert.Equal(floor.Width, summit.Width, 1f);
        Assert.Equal(floor.Center.X, summit.Center.X, 1f);
        // Track4 is opened for its picture, and Track0 chosen again before the sweep.
        player.Click("Track4").Picture($"tower-mage-{start}").Click("Track0");
        // Just the digit is looked for, since this runs in many languages and the first test's
        // "1F" need not be written so in each.
        Sweep(player, "1").Picture($"tower-sweep-{start}", settle: 2).Click("BackToTower").Click("Next");
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen).WaitForToasts()
            .Picture($"tower-ready-{start}");

        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        // The wait is for the result window, not for a win, as the layout is what counts here.
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60)
            .SkipDialoguesUntil(() => player.Battle._pTowerOfInfiniteResultUI is { IsOpen: true }, 900)
            .Picture($"tower-result-{start}", settle: 2);
    });

    private static void Vip(Account account) => account.Part<TowerState>().IsVip = true;

    /// <summary>
    /// Counts on the server, not in the client's mirror, so a letter counts before the client has
    /// heard of it.
    /// </summary>
    private static int Letters(Player player) =>
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Mailbox.Letters.Count);

    private static void Penniless(Account account) => account.SetBalance(Wealth.Diamond, 0);

    /// <summary>
    /// Needs the main menu to be present, and returns once the floor list stands open.
    /// </summary>
    private static Player OpenTower(Player player)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Click("Tower");
        return player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE) && Main.IsOpen);
    }

    /// <summary>
    /// The text is checked first, so a tower that stands at another floor fails here and not later
    /// at a balance. The wait needs a sweep that succeeds; tests of a refusal click Sweep
    /// themselves, because no result would open. The result is left open for the caller.
    /// </summary>
    private static Player Sweep(Player player, string floor)
    {
        player.Sees(floor).Click("Next").WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY) && Ready.IsOpen);
        return player.Click("Sweep").WaitUntil(() => Ready.m_StageSweepResult is { IsOpen: true });
    }

    /// <summary>
    /// The row must carry a widget and be visible, or there is no frame to return.
    /// </summary>
    private static Rect FrameOf(Component row) => ScreenQuery.VisibleRect(row.Owner.Get<Widget>()!)!.Value;

    /// <summary>
    /// The summit's row has the same type and may hold a floor of the same number, so it is left
    /// out. Single then fails if the floor is missing or listed twice.
    /// </summary>
    private static TowerOfInfiniteListElemental FloorRow(int floor) =>
        Main.Owner.AllBelow<TowerOfInfiniteListElemental>().Single(row => row.Floor?.m_enStageFloor == floor && row != Main.m_BossRow);
}
