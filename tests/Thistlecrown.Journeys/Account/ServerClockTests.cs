/*
 * Sets the server time to a chosen moment, lets a few seconds pass with the player's Wait, and
 * reads what the clock and the account mirror then report. The moments lie a second or so before a
 * deadline, so that one short wait crosses it. The clock and the mirror are shared objects, and
 * each test works on them inside WithAccount.
 */
using static Thistlecrown.Protocol._enWealthType;

namespace Thistlecrown.Journeys;

/// <summary>The server clock and what falls due by it.</summary>
public sealed class ServerClockTests : AccountTest
{
    private static TimeManager ServerClock => TimeManager.Instance;

    [Fact]
    public void The_clock_waits_for_the_server_and_then_ignores_the_game_speed() => WithAccount(player =>
    {
        player.Wait(1);
        Assert.Equal(DateTime.MinValue, ServerClock.GetServerTime());

        SetServerTime(Noon);
        // With the game stopped, the three seconds below can only come from a clock that does not
        // follow the game speed.
        GameRule.intance.GameSpeed = GameRule.GameStopSpeed;
        player.Wait(3);
        Assert.Equal(3, (ServerClock.GetServerTime() - Noon).TotalSeconds, tolerance: 0.1);
    });

    [Fact]
    public void The_key_countdown_starts_over_but_never_adds_a_key() => WithAccount(player =>
    {
        ServerClock.SetNormalDungeonKey(1);
        // Seven seconds had passed at the last refresh and one more is waited, which leaves 2 of a
        // ten-second period.
        ServerClock.SetServerTime(new() { kServerDateTime = Stamp(Noon), kKeyLastRefresh = Stamp(Noon.AddSeconds(-7)), kApplyKey = 19 });
        player.Wait(1);
        Assert.Equal(2, ServerClock.GetKeyRemainTime(), tolerance: 0.1);

        // The countdown passes zero and wraps: 2 - 3 + 10 = 9. The count of keys stays at 19,
        // since the client does not grant one itself.
        player.Wait(3);
        Assert.Equal(9, ServerClock.GetKeyRemainTime(), tolerance: 0.1);
        Assert.Equal(19ul, Mirror.KeyCount);

        // At 20 keys there is nothing left to count down to, so the remaining time reads zero.
        Mirror.SetWealth(eWEALTHTYPE_KEY, 20);
        player.Wait(0.1f);
        Assert.Equal(0, ServerClock.GetKeyRemainTime());
    });

    [Fact]
    public void Bonuses_add_up_and_each_runs_out_at_its_own_time() => WithAccount(player =>
    {
        var midnight = Noon.Date;
        var hotTime = new _stHotTimeEventInfo
        {
            enEventType = _enTempEventType.Stage_Gold,
            nAddValue = 50,
            kMsg = "Harvest",
            dEndDate = Stamp(midnight.AddSeconds(-2)),
        };
        // The clock starts three seconds before midnight; Harvest ends after one second and the
        // monthly pass after three. The total is therefore 15 + 50 = 65 at first, 15 after two
        // seconds and nothing after four.
        ServerClock.SetServerTime(new() { kServerDateTime = Stamp(midnight.AddSeconds(-3)), vHotTimeEventInfo = [hotTime] });

        // Bought thirty days before the day that is about to end.
        Mirror.MonthlyGoldEventAck = new() { kMonthlyGoldEventAble = 1, kEventStartTime = Stamp(Noon.AddDays(-31)) };
        Assert.Equal("Gold bonus +65%\nMonthly gold pass (15%)\nHarvest (50%)", Mirror.userBuffInfo.GetText(enUserBuff.GOLD));

        player.Wait(2);
        Assert.Equal(15, Mirror.userBuffInfo.GetValue(enUserBuff.GOLD), tolerance: 0.01);
        player.Wait(2);
        Assert.DoesNotContain(true, Mirror.userBuffInfo.UserBuffKind);
    });

    [Fact]
    public void Marks_light_up_when_a_dispatch_returns_and_a_guild_day_begins() => WithAccount(player =>
    {
        var midnight = Noon.Date;
        SetServerTime(midnight.AddSeconds(-1));
        (Mirror.GuildKey, Mirror.GuildAttendanceTime) = (1, midnight.AddHours(-1));
        // An idle dispatch has no times set and must not light the mark; the other one returns
        // exactly at midnight, one second from now.
        var (idle, away) = (new CDispatch(), new CDispatch { kStartTime = Stamp(midnight.AddHours(-1)), kEndTime = Stamp(midnight) });
        Mirror.DispatchInfoAck = new() { vDispatch = [idle, away] };

        player.Wait(0.5f);
        Assert.Equal((false, false), (Mirror.rewardNew.isDispatchNew, Mirror.otherNew.IsGuildAttendance));
        player.Wait(1);
        Assert.Equal((true, true), (Mirror.rewardNew.isDispatchNew, Mirror.otherNew.IsGuildAttendance));

        // The option hides the mark although its reason, a new day without attendance, still
        // holds.
        GameOption.intance.isOtherNew = false;
        Assert.False(Mirror.otherNew.IsGuildAttendance);
    });

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void An_ended_guild_raid_is_asked_for_every_three_seconds_but_an_unset_end_is_not(bool isUnset, int requests) =>
        WithAccount(player =>
        {
            var asked = 0;
            void Count(string request) => asked += request == "GuildRaidUpdateData" ? 1 : 0;
            Handlers.RequestMade += Count;
            SetServerTime(Noon);
            (Mirror.GuildKey, Mirror.GuildRaidEndDate) = (1, isUnset ? DateTime.UnixEpoch : Noon);

            // Two requests fit in 7.5 seconds, at about 3 and 6, so none goes out at once. The
            // Unix epoch also lies in the past, but it counts as an unset end and asks for
            // nothing.
            player.Wait(7.5f);
            // Removed before the assertion, so that a wrong count does not leave the handler
            // attached for later tests.
            Handlers.RequestMade -= Count;
            Assert.Equal(requests, asked);
        });

    [Fact]
    public void Only_the_quest_answer_moves_the_day() => WithAccount(() =>
    {
        SetServerTime(Noon);
        SetServerTime(Noon.AddDays(1));
        Assert.Equal(Noon, ServerClock.today);

        // A later server time alone left today at the old noon; this answer makes the clock take
        // over the new day.
        Handlers.QuestStub.Rmi_Quest_InitSetting(new());
        Assert.Equal(Noon.AddDays(1), ServerClock.today);
    });

    [Fact]
    public void Advertisements_go_by_the_device_clock() => WithAccount(() =>
    {
        // The server runs a day ahead of the device, so an end 90 seconds away by the device would
        // already be past by the server.
        SetServerTime(Clock.UtcNow.AddDays(1));
        var end = Clock.UtcNow.AddSeconds(90);

        Assert.Equal((false, "01:30"), (ServerClock.IsReadyAds(end), ServerClock.GetAdsRemainTime(end).ToString("mm:ss")));
        Assert.Equal(DateTime.MinValue, ServerClock.GetAdsRemainTime(end.AddHours(-1)));
    });
}
