/*
 * Plays friend raids through the raid window, a battle and the claim, and checks what the client
 * shows against the raid kept on the server. OpenRaids comes first; OwnRow then finds the player's
 * raid in the client's list, while OwnRaid finds the same raid in the server's world, where a test
 * can read the score or set the boss's health. Simulated friends act as time passes, so the tests
 * move the game's calendar forward and press Refresh to see the result.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Friend raids: calling one, fighting it, a simulated friend's share, and the claim with its ranking.</summary>
public sealed class FriendRaidJourneys : Journey
{
    private static UserInfo User => UserInfo.Instance;
    /// <summary>
    /// Can be null while the window is not registered, as after a battle, so the waits here test
    /// IsRegistered before they use it.
    /// </summary>
    private static FriendRaidWindow Raids => MenuWindows.Find<FriendRaidWindow>(enUIType.RAID)!;
    private static string NobodyFought => StringTableManager.GetData(GeneralText.NobodyFoughtRaid);

    /// <summary>The tab that looks selected; -1 when none does.</summary>
    private static int ShownTab => Array.FindIndex(Raids.m_Tabs, tab => tab.TryGet<Common_Tab>(out var face) && face.isOn());

    [Fact]
    public void A_raid_is_called_fought_joined_by_a_friend_and_claimed() => Play(Start.Veteran, player =>
    {
        OpenRaids(player).Sees("Cobblefoot").Picture("raid-list");
        Assert.Equal(0, ShownTab);
        Assert.Contains(User.FriendInfo.vFriends, friend => friend.kCharName == "Cobblefoot");
        player.Click("CallRaid").Sees("Call a raid").Picture("raid-call").Click("Confirm").Sees("Call this raid").Click("Yes");
        player.WaitUntil(() => OwnRow() != null);
        // Calling a raid costs one ticket: 2 are left here, and the reset below brings them back
        // to 3. A second reset straight after must be refused.
        Assert.Equal(2ul, User.FriendRaidTicket);
        player.Click("CallReset").WaitUntil(() => User.FriendRaidTicket == 3).Click("CallReset").Sees("isn't ready").Click("OK");

        // Read before the battle starts, because starting it costs 5 keys.
        var keys = User.KeyCount;
        player.Click(OwnRow()!).WaitUntil(() => Raids.RaidState == enFriendRaidState.RaidReady).Sees("200,000 / 200,000")
            .Sees(NobodyFought).Picture("raid-ready");
        // The battle then fights itself; from here the test only skips dialogues until the result
        // opens.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        Assert.Equal(keys - 5, User.KeyCount);

        // The boss stands for the raid's whole health, more than one battle takes, so it outlasts the battle and says so.
        Assert.Equal(200_000, Boss(player).HP);
        player.SkipDialoguesUntil(() => player.Battle._FriendRaidResult is { IsOpen: true }, 900);
        // Taken from the server, so the result window is checked against a figure that it did not
        // supply. Single also holds that nobody else has fought yet.
        var score = (int)player.Game.Server.Edit(world => OwnRaid(world).Fighters.Single().Score);
        // At least 1 point means the boss was hurt, and at most 199,999 means that it still
        // stands.
        Assert.InRange(score, 1, 199_999);
        player.Sees(string.Format("{0:N0} pts", score), seconds: 5).Sees(FriendRaidResult.OutcomeText((ulong)(200_000 - score), 200_000))
            .Wait(2.5f).Picture("raid-result");

        // The way back leads to the ready view of the raid just fought.
        player.Click("FightAgain")
            .WaitUntil(() => MenuWindows.IsRegistered(enUIType.RAID) && Raids.RaidState == enFriendRaidState.RaidReady, 60)
            .Sees("Rank 1").Sees(string.Format("{0:N0} pts", score)).SeesNo(NobodyFought);

        // Eleven minutes are enough for a simulated friend to join and take 24,000 of the boss's
        // health.
        player.Game.Calendar.Advance(TimeSpan.FromMinutes(11));
        // The list shows the friend's part only after a refresh, which is pressed once the ready
        // view is closed.
        player.Press(Key.Escape).Click("Refresh").WaitUntil(() => OwnRow() != null && OwnRow()!.m_JoinUserLbl.Text == "2 / 4");
        var hitPoints = OwnRow()!.RaidData.kBossHP;
        // With a score of 50,000, for example, 200,000 - 50,000 - 24,000 leaves 126,000.
        Assert.Equal((ulong)(200_000 - score - 24_000), hitPoints);
        player.Click(OwnRow()!).Sees("Ambervale").Picture("raid-friend-joined").Press(Key.Escape);
        Assert.Contains(User.FriendInfo.vFriends, friend => friend.kCharName == "Ambervale");

        // Together with the eleven minutes above, this puts the clock past the raid's end. The
        // boss still had health left, so the raid ends with its escape.
        player.Game.Calendar.Advance(FriendRaidModule.FightingTime);
        player.Click("Refresh").Click("EndedTab").Sees("The boss escaped").Picture("raid-ended");
        Assert.Equal(1, ShownTab);
        player.Click("Claim").WaitUntil(() => Raids.m_RewardPopup.Active).Sees("Ranking").Picture("raid-reward");
        Assert.True(User.ShardPoint > 0);
        Assert.Equal(4ul, User.FriendRaidEnterTicket);
        player.Click("RewardOk").Sees("The raid shards are yours.").Click("OK");
        player.AgreesWithServer();
    });

    [Fact]
    public void The_battle_that_takes_the_raids_last_health_fells_the_boss() => Play(Start.Veteran, player =>
    {
        OpenRaids(player).Click("CallRaid").Click("Confirm").Click("Yes");
        player.WaitUntil(() => OwnRow() != null);
        // Lowered on the server before the row is opened, so that one battle can finish what is
        // left.
        player.Game.Server.Edit(world => OwnRaid(world).BossHp = 300);
        player.Click(OwnRow()!).WaitUntil(() => Raids.RaidState == enFriendRaidState.RaidReady);
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        // The boss enters with the health the raid has left, not with its full 200,000.
        Assert.Equal(300, Boss(player).HP);

        player.SkipDialoguesUntil(() => player.Battle._FriendRaidResult is { IsOpen: true }, 900)
            .Sees(StringTableManager.GetData(GeneralText.RaidBossFell)).Wait(2.5f).Picture("raid-result-boss-fell");
        Assert.Equal(enGameResultState.WIN, player.Battle.GameResultState);
        // A felled boss leaves nothing to fight again, so the way back to the ready view is not
        // offered.
        Assert.False(player.Battle._FriendRaidResult!.m_RaidReadyButton.ActiveInTree);
        // Exactly 0: damage beyond the last 300 points must not take the raid's health below zero.
        Assert.Equal(0L, player.Game.Server.Edit(world => OwnRaid(world).BossHp));
    });

    [Fact]
    public void A_raid_past_its_end_can_be_seen_but_not_joined() => Play(Start.Veteran, player =>
    {
        OpenRaids(player).Sees("Cobblefoot").Press(Key.Escape);
        // Leaves some 40 seconds of the raid, which the list shows as under a minute. The wait of
        // 100 seconds after the restart then outlasts them while the list stays open.
        player.Game.Calendar.Advance(FriendRaidModule.FightingTime - TimeSpan.FromSeconds(40));
        player.Restart();
        OpenRaids(player).Sees("Under a minute").Wait(100);

        // The view tells by the whole time left that the raid is over, though the list still shows it.
        player.Click(Raids.Owner.AllBelow<FriendRaidItemElement>().First()).Sees("Ended");
        player.Click("Start").Sees("can't be joined any more").Click("OK");
        // The refusal must also keep any battle from being loaded.
        Assert.Null(InGameBase.Current);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_raid_screen_fits_its_texts(Start start) => Play(start, player =>
    {
        OpenRaids(player).Picture($"raid-list-{start}").Click("CallRaid").Picture($"raid-call-{start}");

        // The difficulties not chosen, and those still locked, say which they are.
        var picker = player.Finds<FriendRaidSelectDifficulty>();
        Assert.All(picker.m_DifficultyLbls,
            label => Assert.True(label.Owner.ActiveInTree && label.Text != "", "a difficulty without its name"));
        // OfType drops the icons for which no rectangle was found and leaves plain rectangles to
        // compare.
        var locks = picker.Owner.Subtree().Where(item => item.Name == "Icon" && item.ActiveInTree).Select(Screen.RectOf).OfType<Rect>()
            .ToList();
        // Without a padlock on the screen the check below would have nothing to compare and would
        // pass unnoticed.
        Assert.NotEmpty(locks);
        // Compares each name with each padlock, as a lock may also cover the name of a
        // neighbouring difficulty.
        Assert.All(picker.m_DifficultyLbls, label => Assert.All(locks, padlock => Assert.True(
            padlock.Intersect(ScreenQuery.VisibleRect(label)!.Value).IsEmpty, $"a padlock at {padlock} covers \"{label.Text}\"")));
        player.Press(Key.Escape);
        player.Click(Raids.Owner.AllBelow<FriendRaidItemElement>().First()).WaitUntil(() => Raids.RaidState == enFriendRaidState.RaidReady)
            .Sees(NobodyFought).Picture($"raid-ready-{start}").Click("HowToWin").Picture($"raid-rules-{start}").Click("RulesOk");

        // A battle's result, then, once the raid has ended, its row among the ended raids and the reward with its ranking.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        player.SkipDialoguesUntil(() => player.Battle._FriendRaidResult is { IsOpen: true }, 900).Wait(2.5f)
            .Picture($"raid-result-{start}");
        player.Click("RaidList").WaitUntil(() => MenuWindows.IsRegistered(enUIType.RAID) && Raids.IsOpen, 60);
        // The two minutes on top make sure that the raid is over, even though the battle has used
        // up part of its time already.
        player.Game.Calendar.Advance(FriendRaidModule.FightingTime + TimeSpan.FromMinutes(2));
        // Waits for a visible row with its claim button showing, since the tab can be open before
        // the row is ready to be claimed.
        player.Click("Refresh").Click("EndedTab")
            .WaitUntil(() =>
                Raids.Owner.AllBelow<FriendRaidItemElement>().Any(row => row.Owner.ActiveInTree && row.m_ReceiveButton.ActiveInTree))
            .Picture($"raid-ended-{start}");
        player.Click("Claim").WaitUntil(() => Raids.m_RewardPopup.Active).Picture($"raid-reward-{start}");
    });

    private static Player OpenRaids(Player player)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonFriendRaid);
        return player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.RAID) && Raids.IsOpen);
    }

    /// <summary>
    /// Expects exactly one boss among the opponents and throws otherwise, so it can be called only
    /// once the battle has loaded.
    /// </summary>
    private static CCreatureBase Boss(Player player) =>
        player.Battle.spawnManager.OpponentCreature.Single(unit => UtilFunc.IsBossType(unit.enMonsterType));

    /// <summary>The raid that the player, not a simulated friend, opened.</summary>
    private static Raid OwnRaid(World world) => FriendRaidBoard.Of(world).Visible(world.FindAccount(User.NickName)!)
        .Single(raid => raid.OpenerNo != 0 && !RaidFriends.IsOne(world, raid.OpenerNo));

    /// <summary>
    /// Gives null while the player has no visible row, so the waits can ask again until it appears.
    /// Hidden rows are passed over, as they may still carry a raid's data.
    /// </summary>
    private static FriendRaidItemElement? OwnRow() =>
        Raids.Owner.AllBelow<FriendRaidItemElement>().FirstOrDefault(row => row.RaidData.kOpenCharNo == User.CharNo && row.Owner.Active);
}
