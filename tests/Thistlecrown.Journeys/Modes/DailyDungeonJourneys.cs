/*
 * Plays the dungeon of the day through its window: entries spent, bought and given back by an
 * advert, battles won and given up, and the day turning while the window is open. OpenDaily brings
 * the window up, FightAndWin goes on from there to a won result, and LastEntry or a lambda
 * rewrites the account's DailyEntries before play begins. The stage on offer follows from the
 * weekday and the chosen difficulty together. The automatic mode, the calendar and replaced table
 * rows stay as set, so later steps of a journey run under them.
 */
using System.Globalization;
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>The dungeon of the day: its difficulties, its entries and their purchase, and the turn of the day.</summary>
public sealed class DailyDungeonJourneys : Journey
{
    private static UserInfo User => UserInfo.Instance;
    private static DailyDungeonReady Ready => MenuWindows.Find<DailyDungeonReady>(enUIType.DUNGEON_DAILY)!;

    [Fact]
    public void Hard_is_won_its_entries_run_out_and_one_more_is_bought() => Play(Start.Veteran, LastEntry, player =>
    {
        // The journeys' calendar begins on a Wednesday.
        OpenDaily(player).Sees("Wednesday").Click("btn_hard").Sees("Entries 1 / 5");
        Assert.Equal(enDayDifficulty.Hard, User.EnDayDifficulty);
        // Hard is the third difficulty, which gives the weekday's stage 03 and, counted from 0,
        // the arrow at index 2.
        Assert.Equal(StageId.STAGE_DAILY_WED_03, Ready.CalcStageData()!.m_enMapStage);
        Assert.True(Ready.m_DayDifficultyArrowObjList[2].Active);
        player.Picture("daily-ready").Click("WeeklyRewards").Sees("Rewards of the week").Picture("daily-week").Click("Close");

        var gold = User.Gold;
        FightAndWin(player).Picture("daily-result", settle: 2);
        // The gain isn't a fixed number, so it is measured, held to at least 1,000, and then
        // looked for in the result's own text.
        var gained = User.Gold - gold;
        Assert.True(gained >= 1000);
        // The invariant culture fixes the comma as separator, so a gain of 1234 is sought as
        // "1,234" on any machine.
        player.Sees(string.Format(CultureInfo.InvariantCulture, "Gold {0:N0}", gained));
        // The last entry is spent, so the label now counts purchases: 2 of 2 left here, and 1 of 2
        // after the one bought below.
        player.Click("Daily").Sees(Extra(2), seconds: 30).Picture("daily-used-up");
        Assert.True(Ready.m_JewelDungeonStartGo.Active);

        var diamonds = User.iDiaCount;
        // The purchase and the start are one step: the confirming click pays and leads straight
        // into the battle, where the diamonds are then checked.
        player.Click("BuyEntry").Sees("Buy one more entry for 50 diamonds?").Picture("daily-buy").Click("Start battle")
            .WaitUntil(() => InGameBase.Current is { IsLoading: false });
        Assert.Equal(diamonds - 50, User.iDiaCount);
        // The automatic play is still on from FightAndWin, so the bought battle fights itself.
        // Only its end is awaited here, not a win.
        player.SkipDialoguesUntil(() => player.Battle.IsGameEnd, 900)
            .WaitUntil(() => player.Battle._pDailyResultUI is { IsOpen: true }).Click("MainMenu").Finds<MainMenuWindow>(60);
        player.AgreesWithServer();

        // The difficulty is remembered, and the second entry of the day costs more.
        OpenDaily(player).Sees(Extra(1));
        Assert.Equal(enDayDifficulty.Hard, User.EnDayDifficulty);
        Assert.Equal("100", Ready.m_JewelDungeonEnterCountLabel.Text);

        player.Game.Calendar.Advance(TimeSpan.FromDays(1));
        // Has to follow the advance, because it is the new day's events that are to be hidden.
        player.Game.HideTodaysEvents();
        player.Press(Key.Escape).Click("Daily").Sees("Thursday").Sees("Entries 5 / 5");
        // The weekday has moved on while the difficulty stayed, so WED_03 becomes THU_03.
        Assert.Equal(StageId.STAGE_DAILY_THU_03, Ready.CalcStageData()!.m_enMapStage);
        player.AgreesWithServer();
    });

    [Fact]
    public void A_stage_of_yesterday_is_refused_and_the_new_day_opens() => Play(Start.Veteran, player =>
    {
        OpenDaily(player).Sees("Wednesday").Click("btn_easy");
        player.Game.Calendar.Advance(TimeSpan.FromDays(1));
        player.Game.HideTodaysEvents();
        // The window was opened on Wednesday and still offers that day's stage, so the start is
        // refused, and the OK brings it up to date.
        player.Click("Start").Sees("A new day has begun").Click("OK").Sees("Thursday");
        Assert.Null(InGameBase.Current);
        player.AgreesWithServer();
    });

    [Fact]
    public void A_refused_report_of_a_lost_battle_still_leads_out_of_the_battle() => Play(Start.Veteran, player =>
    {
        OpenDaily(player).Sees("Wednesday");
        // With the automatic play off the battle stops at the player's turn, so it can't end by
        // itself before the server's record of it is taken away.
        GameOption.intance.AutoMode = enAutoMode.enAM_NONE;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60).WaitForTurn();

        // The server no longer holds the battle open, as after a report that went through before a cut line.
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Part<BattleState>().Open = null);
        player.Click("pause").Click(GetData(GeneralText.GiveUp)).Sees(GetData(GeneralText.LeaveDaily)).Click(GetData(GeneralText.Yes));
        var refusal = Receiving.TextOr(_enDailyDungeonError.ERR_Failed);
        // The refusal stands in the way first; its OK must then end the battle and lead to the
        // main menu without a result window.
        player.Sees(refusal, 60).Click("OK").WaitUntil(() => InGameBase.Current == null, 60).Finds<MainMenuWindow>(60);
        player.AgreesWithServer();
    });

    [Fact]
    public void Nothing_is_left_to_buy_after_two_purchases() => Play(Start.Veteran, account =>
    {
        // Unlike LastEntry, this leaves neither entries nor purchases. The day is the world's own
        // date, so that both zeros count for today.
        var entries = account.Part<DailyEntries>();
        (entries.Day, entries.Remaining, entries.Charges) = (account.World.Now.Date, 0, 0);
    }, player =>
    {
        OpenDaily(player).Sees(Extra(0));
        Assert.True(Ready._dayDungeonStartDisalbe.Active);
        Assert.False(Ready.m_fxButton.Active);
        // The button shown in place of the start still takes the click, but no battle may come of
        // it.
        player.Click("NoEntries");
        Assert.Null(InGameBase.Current);

        // An advert gives the day's entries back, once in its cool-down.
        player.Click("AdvertReset").WaitUntil(() => Ready.m_DayDungeonStartObj.Active);
        // Read on the server, to show that the entries were really given and not just drawn in the
        // window.
        Assert.Equal(5, Entries(player));
        // The label keeps its form for extra entries, now with a count of 5, instead of going back
        // to "Entries 5 / 5".
        player.Sees(Extra(5)).Picture("daily-advert-reset");
        player.Click("AdvertReset").Sees("isn't ready").Click("OK").AgreesWithServer();
    });

    [Fact]
    public void A_given_up_battle_ends_without_stars() => Play(Start.Veteran, player =>
    {
        OpenDaily(player).Sees("Wednesday");
        GameOption.intance.AutoMode = enAutoMode.enAM_NONE;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60).WaitForTurn();
        player.Click("pause").Click(GetData(GeneralText.GiveUp)).Sees(GetData(GeneralText.LeaveDaily)).Click(GetData(GeneralText.Yes));
        // The extra second gives the stars time to appear if they were going to; without it the
        // check that they are hidden could pass too early.
        player.WaitUntil(() => player.Battle._pDailyResultUI is { IsOpen: true }, 60).Sees(GetData(GeneralText.DailyDefeat)).Wait(1);
        var result = player.Battle._pDailyResultUI!;
        Assert.False(result.m_StarTweenAlpha.Owner.ActiveInTree);
        Assert.True(result._LoseObj.ActiveInTree);
        player.Picture("daily-defeat").Click("MainMenu").Finds<MainMenuWindow>(60);
        player.AgreesWithServer();
    });

    /// <summary>The entries label once none of the day's free entries is left, or some were bought.</summary>
    private static string Extra(int left) => string.Format(GetData(GeneralText.ExtraEntries), left, 2);

    private static int Entries(Player player) =>
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Part<DailyEntries>().Remaining);

    [Fact]
    public void A_day_without_its_row_and_a_stage_without_spawns_show_what_there_is() => Play(Start.Veteran, player =>
    {
        // The tables are the server's as well, so they lose their rows only once the window is open.
        OpenDaily(player).Sees("Wednesday");
        // Both tables must be filled before their rows are filtered, or the filter would run on an
        // empty table and leave nothing at all.
        CDATA_DAILY_DUNGEON.LoadIfEmpty();
        CDATA_SPAWN.LoadIfEmpty();
        // UseRows is given the rows to keep: here those of the other days, and below the spawns of
        // the other stages, WED_01 being the one left bare.
        TestContent.UseRows([.. CDATA_DAILY_DUNGEON.Rows.Where(row => row.enSetDay != DATA_SET_DAY_ENUM._enSetDayType.Set_Wed)]);
        TestContent.UseRows([.. CDATA_SPAWN.Rows.Where(row => row.enPatternID != DATA_PATTERN_ENUM._enPatternID.SPAWN_STAGE_DAILY_WED_01)]);

        player.Click("btn_easy").Sees("Wednesday");
        // Only this label goes blank with the missing row; the weekday's name is still seen
        // elsewhere on the screen.
        Assert.Equal("", Ready.m_DayLbl.Text);
        // Hidden icons are searched too, since they are the very ones to check; without them the
        // list would be empty and pass.
        Assert.All(Ready.m_EnemyParentObj.AllBelow<CreatureIcon>(true), icon => Assert.False(icon.Owner.Active));
        // The next difficulty has a stage whose spawns are still there, so its enemies show again
        // even after an empty one.
        player.Click("btn_normal");
        Assert.True(Ready.m_EnemyParentObj.AllBelow<CreatureIcon>().Length > 0);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_daily_screen_fits_its_texts(Start start) => Play(start, player =>
    {
        OpenDaily(player).Click("btn_hell").Picture($"daily-{start}");
        Screen.AssertStandsOn(Ready._isDailyKeyFullNew, Ready.Owner, "EntriesIcon");
        player.Click("WeeklyRewards").Picture($"daily-week-{start}").Press(Key.Escape);
        player.Click("Weather").Picture($"daily-weather-{start}").Press(Key.Escape);
        player.Click("CreatureEnemy0").Picture($"daily-enemy-{start}").Press(Key.Escape);
        // The tip is pictured while the press is held, and the release comes before the next
        // click.
        player.Hold("Reward").Picture($"daily-tip-{start}").Release();
        FightAndWin(player).Picture($"daily-result-{start}", settle: 2);
    });

    private static void LastEntry(Account account)
    {
        // One entry left and the full number of purchases, so a single battle brings a journey to
        // the point of buying.
        var entries = account.Part<DailyEntries>();
        (entries.Day, entries.Remaining, entries.Charges) = (account.World.Now.Date, 1, DailyDungeonModule.ChargesPerDay);
    }

    [Fact]
    public void The_entrance_makes_the_window_ahead_and_its_opening_makes_the_team_last_chosen_current() => Play(Start.Veteran, player =>
    {
        // The team last chosen on a ready window is not the current one, which only a window's opening makes it.
        FileManager.instance.SaveEditTeamIndex(1);
        var teams = User.CreatureTeam;
        var current = teams.MyTeamIndex;
        // Without this the last team check would prove nothing, as team 1 would have been current
        // all along.
        Assert.NotEqual(1, current);
        var windows = player.Finds<UIControlManager>().m_pContentTrans;
        DailyDungeonReady MadeAhead()
        {
            // Waits for exactly one window, hidden ones included, so a second copy would let the
            // wait run out instead of passing unseen.
            player.WaitUntil(() => windows.AllBelow<DailyDungeonReady>(inactiveToo: true).Length == 1, what: "the window made ahead");
            return windows.AllBelow<DailyDungeonReady>(inactiveToo: true)[0];
        }

        // Made hidden and left unregistered, it changes nothing, and goes once the player leaves the entrance.
        var entrance = player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Finds<DungeonEnterance>();
        var left = MadeAhead();
        Assert.False(left.Owner.ActiveInTree);
        Assert.False(MenuWindows.IsRegistered(enUIType.DUNGEON_DAILY));
        Assert.Equal(current, teams.MyTeamIndex);
        player.Click(entrance.m_CloseButtonObj).Finds<MainMenuWindow>();
        // The first window has to be gone, or the second search could find it again and the
        // journey would test the wrong one.
        Assert.True(left.Owner.IsDestroyed);

        // On the way back it is made again, and the daily door opens that one, with the team last chosen.
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Wait(1);
        var ahead = MadeAhead();
        player.Click("Daily").WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_DAILY) && Ready.IsOpen);
        Assert.Same(ahead, Ready);
        Assert.Equal(1, teams.MyTeamIndex);
        // The index counts from 0 and the label from 1, so index 1 is shown as team 2.
        player.Sees($"{GetData(GeneralText.TeamTeam)}2").Picture("daily-made-ahead");
    });

    private static Player OpenDaily(Player player)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Click("Daily");
        // Registration is tested first, because Ready finds no window before it.
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_DAILY) && Ready.IsOpen);
        return player;
    }

    private static Player FightAndWin(Player player)
    {
        // Needs the ready window open with an entry left. The mode is set before the start, so
        // that the battle plays itself from its first turn.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        player.SkipDialoguesUntil(() => player.Battle.IsGameEnd, 900)
            .WaitUntil(() => player.Battle._pDailyResultUI is { IsOpen: true });
        // An ended battle may also be a lost one, so the win is checked before callers read gold
        // or pictures from it.
        Assert.Equal(enGameResultState.WIN, player.Battle.GameResultState);
        return player;
    }
}
