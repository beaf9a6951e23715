using System.Globalization;
using System.Text.RegularExpressions;
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>Guild raids: the day's cards, a battle and its result, the way back to the ready window, the rankings and the reward.</summary>
public sealed class GuildRaidJourneys : Journey
{
    private static UserInfo User => UserInfo.Instance;
    private static GuildRaidWindow Raid => MenuWindows.Find<GuildRaidWindow>(enUIType.GUILDRAID)!;
    private static GuildRaidReady? Ready => MenuWindows.Find<GuildRaidReady>(enUIType.GUILDRAIDREADY);

    [Fact]
    public void A_member_fights_a_raid_moves_the_guilds_score_and_collects_the_days_reward() => Play(Start.Veteran, Enlist, player =>
    {
        OpenRaid(player).Sees(GetData(GeneralText.GuildScoreToday)).Picture("guild-raid");
        var before = Raid.Shown.kGuildRaidInfo.kGuildRaidCurrDailyScore;
        player.Click("GuildRanking").Sees("Thornwatch").Picture("guild-raid-ranking");
        var ranking = MenuWindows.Find<GuildRaidRankingPopup>(enUIType.GUILDRAIDRANKING)!;
        Assert.Matches(@"^\d{1,3}(,\d{3})+ pts$", ranking.FirstRow!._guildRaidScore.Text);

        // The rows of the list stand in line with the two fixed rows above it.
        var listed = ranking._uiGrid.Owner.AllBelow<GuildRaidRankingItem>().Where(row => row.Owner.ActiveInTree).ToList();
        Assert.NotEmpty(listed);
        Assert.All(listed.Append(ranking.MyRow!), row => Assert.Equal(ranking.FirstRow.Owner.Position.X, row.Owner.Position.X, 0.001f));
        player.Click("CloseRanking");

        player.Click("GuildRaid2").WaitUntil(() => Ready is { IsOpen: true }).Sees("Tickets 3 / 3").Picture("guild-raid-ready");
        Assert.Equal(DATA_GUILDRAID.Enum.GUILDRAID_WED_NORMAL, Ready!.GuildRaidType);
        player.Click("GuildRaidRules").Sees(GetData(GeneralText.GuildRaidRuleTickets)).Picture("guild-raid-rules")
            .Click("GuildRaidRulesOk");

        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("GuildRaidStart").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        Assert.Equal(2ul, User.GuildRaidTicket);
        player.SkipDialoguesUntil(() => player.Battle._guildRaidResult is { IsOpen: true }, 900);
        var score = player.Game.Server.Edit(world =>
            GuildRaidBoard.Of(world).OfMember(world.FindAccount(User.NickName)!.Number, RaidDays.DayAt(world.Now)).Single().Score);
        Assert.True(score > 0);
        player.Sees(string.Format("{0:N0} pts", score), seconds: 5).Wait(2.5f).Picture("guild-raid-result");

        // Fighting again leads back through the guild to the ready window of the raid just fought, which ranks the player now.
        player.Click("FightAgain").WaitUntil(() => Ready is { IsOpen: true }, 60).Sees("Tickets 2 / 3").Sees(User.NickName);
        Assert.Equal(DATA_GUILDRAID.Enum.GUILDRAID_WED_NORMAL, Ready!.GuildRaidType);
        player.Press(Key.Escape)
            .WaitUntil(() => Ready == null && Raid.Shown.kGuildRaidInfo.kGuildRaidCurrDailyScore >= before + (ulong)score);

        // The player comes back just before the day's raids end and waits at the raid; once they have been counted, the clock's
        // asking brings the reward, which the raid shows when it is opened again.
        var now = player.Game.Calendar.GetUtcNow().UtcDateTime;
        player.Game.Calendar.Advance(RaidDays.EndOf(now.Date) - TimeSpan.FromSeconds(10) - now);
        player.Restart();
        OpenRaid(player).WaitUntil(() => User.GuildRaidRewardState == _enGuildRaidRewardState.enGuildRaidRewardState_Recv, 120);
        player.Press(Key.Escape).Click("GuildRaid").Sees(GetData(GeneralText.GuildRaidOver)).Picture("guild-raid-reward");
        var tokens = User.guildRaidToken;
        player.Click("CollectReward").Sees("You collected").Click("OK");
        Assert.True(User.guildRaidToken > tokens);
        player.WaitUntil(() => User.GuildRaidRewardState == _enGuildRaidRewardState.enGuildRaidRewardState_Complete).Sees("Starts in");

        // The next day's raids start at midnight, some three hours on, and the label counts all the minutes to it.
        var minutes = int.Parse(Regex.Match(Raid._RaidCalcurateLabel.Text, @"\d+").Value, CultureInfo.InvariantCulture);
        var toMidnight = (int)(TimeSpan.FromDays(1) - RaidDays.FightingTime).TotalMinutes;
        Assert.InRange(minutes, toMidnight - 10, toMidnight);

        // The minutes count down while the window stays open, and at the start the day's cards come without opening it again.
        // The clock asks the server for its time now and then; here it asks at once, after the calendar's jumps.
        player.Game.Calendar.Advance(TimeSpan.FromMinutes(5));
        CNetManager.Instance.FriendProxy.ServerDateTime(new _stServerDateTimeReq());
        player.Wait(0.5f);
        var later = int.Parse(Regex.Match(Raid._RaidCalcurateLabel.Text, @"\d+").Value, CultureInfo.InvariantCulture);
        Assert.InRange(later, minutes - 6, minutes - 5);
        player.Game.Calendar.Advance(TimeSpan.FromMinutes(minutes - 4));
        CNetManager.Instance.FriendProxy.ServerDateTime(new _stServerDateTimeReq());
        player.WaitUntil(() => Raid._RaidOpen.ActiveInTree, 30).Picture("guild-raid-started");
        Assert.False(Raid._RaidCalcurate.ActiveInTree);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_raids_board_reads_ahead_the_ready_window_with_its_rows_before_a_card_is_chosen() => Play(Start.Veteran, Enlist,
        player =>
        {
            PanelDeclaration[] ahead = [GuildRaidReady.Panel, GuildRaidMemberRankingItem.Panel, GuildRaidInfoPopup.Panel];

            // The lobby's own reading has not come to the raids by the time the member opens them.
            OpenRaid(player);
            player.Wait(0.5f);
            Assert.All(ahead, panel => Assert.True(Bundle.Find($"{panel.Bundle}")!.HasRead(panel.Template), $"{panel}"));
            var ready = Bundle.Find($"{GuildRaidReady.Panel.Bundle}")!.Load<SceneObject>(GuildRaidReady.Panel.Template)!;
            LobbyJourneys.AssertPicturesSentAhead(ready);
            player.Click("GuildRaid2").WaitUntil(() => Ready is { IsOpen: true }).Sees("Tickets 3 / 3");
        });

    [Fact]
    public void A_members_fresh_log_on_brings_the_end_of_the_days_raids_into_the_mirror() => Play(Start.Veteran, Enlist, player =>
    {
        var now = player.Game.Calendar.GetUtcNow().UtcDateTime;
        player.WaitUntil(() => User.GuildRaidEndDate == RaidDays.EndOf(now.Date), 10);
        player.Restart();
        player.WaitUntil(() => User.GuildRaidEndDate == RaidDays.EndOf(now.Date), 10);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_guild_tokens_buy_a_reward_box_that_opens_before_it_can_be_closed() => Play(Start.Veteran, Enlist, player =>
    {
        var tokens = User.guildRaidToken;
        player.Click("shop").Sees("Special").Click("Raid").Sees("Guild reward box");
        var slot = player.Finds<CashShopWindow>().Owner.AllBelow<ShopGoodSlotElement>().First(slot => slot.Owner.Name == "GoodsItem2");
        player.Click(slot.m_PaymentButtonObj).Click("BuyNow");
        var box = player.Finds<GuildRaidReward>();
        player.Wait(1.2f).Picture("guild-reward-box-opening", settle: 0);

        // Neither the back key nor the close area ends the presentation early.
        player.Press(Key.Escape).Wait(0.2f);
        Assert.True(box != null && box.IsOpen);
        player.WaitUntil(() => box.IsEndAction, 20).Sees(GetData(GeneralText.BookClickToContinue)).Picture("guild-reward-box");
        Assert.Equal(11, box.Icons.Count);
        player.Click("CloseArea").WaitUntil(() => box == null).Sees("Guild reward box");
        Assert.Equal(tokens - 150, User.guildRaidToken);
        Assert.True(UIControlManager.instance.IsActiveUpperMenu());
        player.AgreesWithServer();
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_guild_raid_screen_fits_its_texts(Start start) => Play(start, Enlist, player =>
    {
        OpenRaid(player).Picture($"guild-raid-{start}").PressAt(player.Aim("GuildRaidHelp")).Wait(0.5f).Picture($"guild-raid-help-{start}")
            .Release().Click("GuildRanking").Picture($"guild-raid-ranking-{start}").Click("CloseRanking");
        player.Click("GuildRaid3").WaitUntil(() => Ready is { IsOpen: true }).SeesNo(GetData(GeneralText.NoMemberFoughtRaid))
            .Picture($"guild-raid-ready-{start}");
        player.Click("GuildRaidRules").Picture($"guild-raid-rules-{start}").Click("GuildRaidRulesOk");

        // A battle's result, and after the day's raids the reward that waits.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("GuildRaidStart").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        player.SkipDialoguesUntil(() => player.Battle._guildRaidResult is { IsOpen: true }, 900).Wait(2.5f)
            .Picture($"guild-raid-result-{start}");
        player.Click("MainMenu").Finds<MainMenuWindow>(60);
        var now = player.Game.Calendar.GetUtcNow().UtcDateTime;
        player.Game.Calendar.Advance(RaidDays.EndOf(now.Date) + RaidDays.Grace + TimeSpan.FromMinutes(1) - now);
        player.Restart();
        OpenRaid(player).WaitUntil(() => Raid._RaidReward.ActiveInTree, 60).Picture($"guild-raid-reward-{start}");
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Just_after_midnight_nobody_has_fought_and_the_ready_window_says_so(Start start) => Play(start, Enlist, player =>
    {
        var now = player.Game.Calendar.GetUtcNow().UtcDateTime;
        player.Game.Calendar.Advance(now.Date.AddDays(1) - now);
        player.Game.HideTodaysEvents();
        player.Restart();
        OpenRaid(player).Click("GuildRaid1").WaitUntil(() => Ready is { IsOpen: true });
        Assert.Empty(Ready!.Rows);
        player.Sees(GetData(GeneralText.NoMemberFoughtRaid)).Sees(string.Format(GetData(GeneralText.Rank), 0))
            .Picture($"guild-raid-unfought-{start}");
    });

    [Fact]
    public void In_the_minute_after_the_end_the_raid_is_counted_and_its_asking_waits_for_the_players_own_request() =>
        Play(Start.Veteran, Enlist, player =>
        {
            var now = player.Game.Calendar.GetUtcNow().UtcDateTime;
            player.Game.Calendar.Advance(RaidDays.EndOf(now.Date) + TimeSpan.FromSeconds(5) - now);
            player.Restart();
            OpenRaid(player).Sees(GetData(GeneralText.GuildRaidCalculateError)).Picture("guild-raid-counting");
            Assert.False(Raid._RaidOpen.ActiveInTree);

            // Meanwhile the clock asks the server every few seconds for the next day's raids. A purchase that the line then loses
            // is the one that is sent again.
            var (net, expansion) = (CNetManager.Instance, _enItemExpand.ItemInvEx_01);
            var room = User.MaxItemInvenSize + (uint)CDATA_INV_EXPAND_ITEM.Get(expansion)!.ExpandCount;
            player.Game.LagFrames = 600;
            var request = new _stItemInvExpandReq { kExpandItemInvID = expansion };
            net.SendPacket(net.CharProxy.Char_ItemInvExpand, request, typeof(_stItemInvExpandAck));
            player.Wait(4);
            Assert.Equal(typeof(_stItemInvExpandAck), net.PendingAnswerType);

            player.Game.Server.CutConnections();
            player.Game.LagFrames = 0;
            player.WaitUntil(() => net.PendingAnswerType == null).Wait(1f);
            Assert.Equal(room, User.MaxItemInvenSize);
            player.AgreesWithServer();
        });

    private static void Enlist(Account account) => Guilds.Enlist(account);

    private static Player OpenRaid(Player player, bool fromGuild = false)
    {
        if (!fromGuild) player.Click("guild").Finds<MyGuildMain>();
        player.Click("GuildRaid");
        return player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.GUILDRAID) && Raid.IsOpen);
    }
}
