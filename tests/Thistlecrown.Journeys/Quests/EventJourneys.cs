/*
 * Follows the event pop-ups that the log-on shows one after another, the event list in the main
 * menu, and the mail that attendance and claims bring. Most tests set up the server's events first
 * and then let the player come in, because the log-on starts the chain that
 * UserEventManager.intance runs. They step through it by waiting for the next window and closing
 * the last, and then compare the mail box on the server with what the screens promised. Small
 * helpers open the growth package, close a whole chain, find a banner and read the letters.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The log-on's event pop-ups, the event list, and attendance that a new day moves on.</summary>
public sealed class EventJourneys : Journey
{
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_log_on_shows_the_notices_the_growth_package_and_the_boards(Start start) => PlayFromInstall(player =>
    {
        // This must be set before the player comes in, as the chain of pop-ups starts with the
        // log-on.
        player.Game.HideTodaysEvents(false);
        player.ComeIn(start switch { Start.KoreanVeteran => "KOR", Start.ChineseVeteran => "CHI", _ => "ENG" });

        // One window shows both notices in turn, so the waits look at its current event and not
        // for a new window.
        var notice = player.Finds<PopupEventUI>();
        player.WaitUntil(() => notice.CurrentEventData?.enEventList == DATA_EVENT_MAIN._enEventList.EVENT_NOTICE_01)
            .Picture($"notice-{start}");
        // The middle of each close button is collected on the way, to be compared once the chain
        // is over.
        var closeAt = new List<Vector2> { Settled(player, notice._closeButtonGo) };
        // Ticking this on the first notice also brings up the second. The tick is looked for again
        // near the end, when the notice is opened from the list.
        player.Click("HideToday").WaitUntil(() => notice.CurrentEventData?.enEventList == DATA_EVENT_MAIN._enEventList.EVENT_NOTICE_02);
        player.Picture($"notice-golden-{start}").Click("Close");

        var growth = player.Finds<PackageGrowthEventUI>();
        // The window can stand open before its missions have come, so the row count is what shows
        // that it is ready to be used.
        player.WaitUntil(() => growth.Rows.Count == 6).Picture($"growth-{start}");
        closeAt.Add(Settled(player, growth._closeButtonGo));
        player.Click("Receive").WaitUntil(() => growth.Rows[0].uiachievementGo.Active)
            .Sees(StringTableManager.GetData(GeneralText.GrowthRewardMailed)).Picture($"growth-claimed-{start}").Click("Close");

        closeAt.Add(Settled(player, player.Finds<SpecialDayEventUI>().uiButtonClose));
        player.Picture($"welcome-{start}").Click("Close");
        var board = player.Finds<NormalDayEventUI>();
        closeAt.Add(Settled(player, board.uiButtonClose));
        player.Picture($"purchase-{start}");
        AssertTellsOfTheMailOnlyWhenStamped(board);
        player.Click("Close");
        player.WaitUntil(() => Scenes.FindFirst<AbyssRewardConfirmPopup>() != null).Picture($"special-{start}");
        // The confirmation has to be gone before the board is closed, or the next click on Close
        // would come too early.
        player.Click(Scenes.FindFirst<AbyssRewardConfirmPopup>()!.confirmOKButton)
            .WaitUntil(() => Scenes.FindFirst<AbyssRewardConfirmPopup>() == null);
        // The next board has the same type, so this one is remembered: only a different instance
        // proves that the chain has moved on.
        var special = player.Finds<NormalDayEventUI>();
        player.Click("Close")
            .WaitUntil(() => Scenes.FindFirst<NormalDayEventUI>() != null && Scenes.FindFirst<NormalDayEventUI>() != special);
        closeAt.Add(Settled(player, Scenes.FindFirst<NormalDayEventUI>()!.uiButtonClose));
        player.Picture($"monthly-{start}");
        AssertTellsOfTheMailOnlyWhenStamped(Scenes.FindFirst<NormalDayEventUI>()!);
        player.Click("Close");
        // One place closes every board of the chain.
        Assert.All(closeAt, place => Assert.True(Vector2.Distance(place, closeAt[0]) < 1, $"A close button at {place}, not {closeAt[0]}."));
        player.WaitUntil(() => Scenes.FindFirst<NormalDayEventUI>() == null && !UserEventManager.intance.IsChainRunning);

        player.Click(player.Finds<MainMenuWindow>().m_ButtonUserEvent).Finds<EventMainUI>();
        player.Wait(0.5f).Picture($"event-list-{start}");
        player.Click(Banner(DATA_EVENT_MAIN._enEventList.EVENT_NOTICE_01));
        // The tick set during the log-on must still be there when the same notice is opened from
        // the list.
        Assert.Equal(ButtonState.On, player.Finds<PopupEventUI>()._todayCheckButton.state);
        player.Click("Close").WaitUntil(() => Scenes.FindFirst<PopupEventUI>() == null);

        var letters = Letters(player);
        // This letter is the reward of the growth mission claimed above; the three counted next
        // are of the event kind, which the claim does not use.
        Assert.Contains((_enMailCreateType.enMailType_EventAchievement, ItemId.ITEM_DIA, 100), letters);
        Assert.Equal(3, letters.Count(letter => letter.Kind == _enMailCreateType.enMailType_Event));
        player.AgreesWithServer();
    });

    /// <summary>A board says that its reward waits in the mail box exactly when it has stamped a day.</summary>
    private static void AssertTellsOfTheMailOnlyWhenStamped(NormalDayEventUI board)
    {
        // A cell has several check marks, and directingIndex picks the one it uses. It counts only
        // if its parents are active as well.
        var stamped = board.Owner.AllBelow<NormalDayEventUIElement>()
            .Any(cell => cell.uiDirectingCheck[cell.directingIndex].ActiveInTree);
        Assert.Equal(stamped, board.uiBottomContents.Owner.ActiveInTree);
    }

    [Fact]
    public void A_notices_way_to_the_map_ends_the_chain_there() => PlayFromInstall(player =>
    {
        var growthAsked = 0;
        // The growth package comes after the notices in the chain, so a request for it would
        // betray that the chain had gone on. Every request served with that single argument is
        // counted.
        player.Game.Served += (request, _) => growthAsked += request.Arguments is [_stGrowthPackageEventReq] ? 1 : 0;
        player.Game.HideTodaysEvents(false);
        player.ComeIn();

        var notice = player.Finds<PopupEventUI>();
        player.WaitUntil(() => notice.CurrentEventData?.enEventList == DATA_EVENT_MAIN._enEventList.EVENT_NOTICE_01);

        // The way there says beside itself that it leaves the day's other events, attendance among them, for the events board.
        player.Sees(StringTableManager.GetData(GeneralText.GoThereSkipsEvents));
        player.Click(notice._purachedButtonGo).Finds<WorldMapWindow>();
        // A request that should not be made cannot be waited for, so a second is allowed for it to
        // turn up before the count is checked.
        player.Wait(1f);
        Assert.Equal(0, growthAsked);
        Assert.False(UserEventManager.intance.IsChainRunning);
        Assert.Null(Scenes.FindFirst<PopupEventUI>());

        // From the list the notice shows by itself, without its way anywhere, and closes back to the list.
        player.Click("Back").Click(player.Finds<MainMenuWindow>().m_ButtonUserEvent).Finds<EventMainUI>();
        player.Click(Banner(DATA_EVENT_MAIN._enEventList.EVENT_NOTICE_01));
        Assert.False(player.Finds<PopupEventUI>()._purachedButtonGo.Active);
        player.SeesNo(StringTableManager.GetData(GeneralText.GoThereSkipsEvents));
        player.Click("Close").WaitUntil(() => Scenes.FindFirst<PopupEventUI>() == null).Finds<EventMainUI>();
        // Closing the notice from the list must not take the chain up again either, so the count
        // is checked once more.
        Assert.Equal(0, growthAsked);
    });

    [Fact]
    public void Growth_missions_are_to_claim_only_once_the_package_is_bought() => Play(Start.Veteran, WithoutPackage, player =>
    {
        var growth = OpenGrowthFromList(player);
        Assert.All(growth.Rows, row => Assert.NotEqual(ButtonState.On, row.receiveButton.state));
        // The button is not lit, but it is clicked all the same, to show that the claim is refused
        // and no letter is sent.
        player.Click(growth.Rows[0].receiveButton).Wait(0.5f);
        Assert.Empty(Letters(player));

        player.Click("Close").Click("Back");
        // The purchase is written straight into the server's record, so the window is closed
        // before and opened afresh after it to fetch the new state.
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Part<ShopRecord>().Ever.Add(PackageGrowth));
        growth = OpenGrowthFromList(player);
        Assert.Equal(ButtonState.On, growth.Rows[0].receiveButton.state);
        player.Click(growth.Rows[0].receiveButton)
            .WaitUntil(() => growth.Rows[0].uiachievementGo.Active, what: "the mission to be claimed");
        Assert.Contains((_enMailCreateType.enMailType_EventAchievement, ItemId.ITEM_DIA, 100), Letters(player));
    });

    [Fact]
    public void The_next_day_moves_the_monthly_board_on_and_mails_its_reward() => PlayFromInstall(player =>
    {
        player.Game.HideTodaysEvents(false);
        player.ComeIn();
        CloseChain(player);
        Assert.Equal(3, Letters(player).Count(letter => letter.Kind == _enMailCreateType.enMailType_Event));

        // The day has to change before the restart, so that the new log-on already falls on the
        // next day.
        player.Game.Calendar.Advance(TimeSpan.FromDays(1));
        player.Restart();
        CloseChain(player);
        // The first day left three event letters and the second adds three more, so none of the
        // earlier rewards is lost or sent twice.
        Assert.Equal(6, Letters(player).Count(letter => letter.Kind == _enMailCreateType.enMailType_Event));
        player.AgreesWithServer();
    });

    [Fact]
    public void Events_that_are_off_answer_all_the_same_and_the_chain_ends() => PlayFromInstall(player =>
    {
        player.Game.HideTodaysEvents(true);
        player.ComeIn();
        // With every event hidden the chain must still come to its end; if it hung on a missing
        // answer, this wait would not be met.
        player.WaitUntil(() => !UserEventManager.intance.IsChainRunning);
        Assert.Null(Scenes.FindFirst<PopupEventUI>());
        Assert.Null(Scenes.FindFirst<NormalDayEventUI>());
    });

    [Fact]
    public void The_sample_worlds_events_run_in_any_year_that_the_game_is_played() => Play(Start.Veteran, _ =>
    {
        DateTime[] days = [new(2001, 2, 3), new(2026, 3, 4), new(2027, 1, 1), new(2041, 8, 15), new(2099, 12, 31)];
        var listed = CDATA_EVENT_MAIN.Rows.Where(row => row.iVisible != 0).ToList();
        // Without this check an empty list would let the loop below pass without testing anything.
        Assert.Contains(listed, row => row.enEventList == DATA_EVENT_MAIN._enEventList.Special_Attendence);
        foreach (var day in days)
        {
            // The client's rule takes the day as one number, so 4 March 2026 becomes 20260304,
            // while the server's takes the date itself. Both must agree that the event runs.
            Assert.All(listed, row => Assert.True(UtilFunc.IsShowEventUI(row, day.Year * 10000 + day.Month * 100 + day.Day) &&
                EventModule.IsRunning(row.enEventList, day), $"{row.enEventList} on {day:yyyy-MM-dd}"));
        }
    });

    [Fact]
    public void The_list_banner_counts_down_and_clamps_its_last_day() => Isolated(() =>
    {
        var row = new DATA_EVENT_MAIN { iEventEnd = 260304, szListimg = "event_special_list" };
        var banner = SceneObject.Spawn("Banner").Add<EventMainUIElement>();
        (banner.uiRemainTimeLabel, banner.uiBgSprite) = (banner.Owner.Add<TextLabel>(), banner.Owner.Add<PictureSprite>());
        banner.OpenUI(row);
        // A minus sign would mean that the remaining time had been counted below zero.
        Assert.DoesNotContain("-", banner.uiRemainTimeLabel.Text);
    });

    private const DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName PackageGrowth =
        DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.PACKAGE_GROWTH;

    /// <summary>
    /// Given to Play as the setup of the account, so that the veteran starts without the package.
    /// </summary>
    private static void WithoutPackage(Account account) => account.Part<ShopRecord>().Ever.Remove(PackageGrowth);

    private static PackageGrowthEventUI OpenGrowthFromList(Player player)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonUserEvent).Finds<EventMainUI>();
        // The list must be open by now, since Banner looks for its window and would fail on null.
        var growth = player.Click(Banner(DATA_EVENT_MAIN._enEventList.Growth_Package_Event)).Finds<PackageGrowthEventUI>();
        player.WaitUntil(() => growth.Rows.Count == 6, what: "the growth missions");
        return growth;
    }

    private static void CloseChain(Player player)
    {
        // Runs until the chain itself reports its end, with no limit of its own. It returns at
        // once if no chain is running, so it belongs after the log-on has begun one.
        while (UserEventManager.intance.IsChainRunning)
        {
            player.Wait(0.3f);
            var popup = Scenes.FindFirst<AbyssRewardConfirmPopup>();
            // The confirmation is dealt with first because it comes up over a board. If neither
            // button can be clicked yet, the next round waits and looks again.
            if (popup != null) player.Click(popup.confirmOKButton);
            else if (player.CanClick("Close")) player.Click("Close");
        }
    }

    /// <summary>Where a button stands on the screen once its pop-up has grown to its size.</summary>
    private static Vector2 Settled(Player player, SceneObject button)
    {
        player.Wait(1);
        // The rectangle is taken relative to the button's root, so that places from different
        // windows can be compared. A left edge of 100 and a width of 40 give a middle of 120.
        var box = button.Get<Widget>()!.RectIn(button.Root);
        return new(box.X + box.Width / 2, box.Y + box.Height / 2);
    }

    /// <summary>
    /// Fails with an exception if the list shows no banner for the event, so callers need no check
    /// of their own.
    /// </summary>
    private static SceneObject Banner(DATA_EVENT_MAIN._enEventList kind) =>
        Scenes.FindFirst<EventMainUI>()!.Owner.AllBelow<EventMainUIElement>().First(banner => banner.EventData?.enEventList == kind).Owner;

    /// <summary>
    /// The letters are copied into plain tuples and a finished list inside the edit, so nothing is
    /// read from the server's world after it ends.
    /// </summary>
    private static List<(_enMailCreateType Kind, ItemId Item, int Count)> Letters(Player player) => player.Game.Server.Edit(world =>
        world.FindAccount(Player.Nickname)!.Mailbox.Letters.Select(letter => (letter.Kind, letter.Prize.Item, letter.Prize.Count))
            .ToList());
}
