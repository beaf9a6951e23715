/*
 * Opens the quest window on accounts whose progress was written beforehand, and checks its rows,
 * the marks on its tabs and what a claim changes. The setups fill the account's MissionBook before
 * play, Rows and Counts read what the window shows, and Letters reads the mailbox on the server. A
 * claim is followed from the button over the reward pop-up to the fresh list and the letter. The
 * second journey slows the answers down to see that the window holds until they are in.
 */
using Thistlecrown.Server;
using static Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;
using Category = Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;
using MissionId = Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;

namespace Thistlecrown.Journeys;

/// <summary>The quest window's tabs, their marks and claims, and the feats, as they read in every language.</summary>
public sealed class QuestJourneys : Journey
{
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_tab_marks_its_rewards_and_a_claim_comes_back_to_its_tab(Start start) => Play(start, InEveryState, player =>
    {
        var quests = player.Click(player.Finds<MainMenuWindow>().m_ButtonQuest).Finds<QuestWindow>();
        player.WaitUntil(() => quests.Tabs.Count == 4, what: "the four tabs").Picture($"quests-daily-{start}");
        Assert.Equal(Category.Acv_Category_daily, quests.CurrentCategory);
        // The tabs stand in the order daily, weekly, monthly, event, and just the two with a
        // reward to claim are marked.
        Assert.Equal([true, false, true, false], quests.Tabs.Select(tab => tab._categoryButton.uiNewImages[0]!.Active));

        // The daily quest taken today stays with its mark, and the one to claim shows its button.
        Assert.Equal((3, 1, 1), Counts(quests));
        // The comparison is ordinal, so the count must be written with a comma in each language.
        Assert.Contains(Rows(quests), row => row._rewardLabel.Text.EndsWith("×3,000", StringComparison.Ordinal));

        // The event's quest is taken once for good, so its tab lists nothing any more.
        player.Click(quests.Tabs[3]._categoryButton).WaitUntil(() => quests.CurrentCategory == Category.Acv_Category_Event);
        Assert.Equal((0, 0, 0), Counts(quests));

        player.Click(quests.Tabs[1]._categoryButton).WaitUntil(() => quests.CurrentCategory == Category.Acv_Category_Weekly);
        player.Picture($"quests-weekly-{start}");
        // The weekly quest has progress but is not finished, so no row offers a claim or is marked
        // done.
        Assert.Equal((3, 0, 0), Counts(quests));

        player.Click(quests.Tabs[2]._categoryButton).WaitUntil(() => quests.CurrentCategory == Category.Acv_Category_Monthly);
        // Single also checks that the monthly tab offers exactly one claim.
        var claim = Rows(quests).Single(row => row._receiveButton.Active)._receiveButton;
        player.Click(claim).WaitUntil(() => Scenes.FindFirst<AbyssRewardConfirmPopup>() != null, what: "the reward");
        player.Picture($"quests-reward-{start}").Click(Scenes.FindFirst<AbyssRewardConfirmPopup>()!.confirmOKButton);
        // Waiting for the answer alone is not enough, as the rows must be rebuilt too: two are
        // left, none to claim and one done.
        player.WaitUntil(() => CNetManager.Instance.PendingAnswerType == null && Counts(quests) == (2, 0, 1), what: "the fresh list");
        Assert.Equal(Category.Acv_Category_Monthly, quests.CurrentCategory);
        // Only the monthly mark goes out, because the daily quest is still unclaimed.
        Assert.Equal([true, false, false, false], quests.Tabs.Select(tab => tab._categoryButton.uiNewImages[0]!.Active));
        player.Picture($"quests-monthly-{start}");
        // The reward is sent as a letter, so it is looked for in the mailbox.
        Assert.Contains((_enMailCreateType.enMailType_Quest, ItemId.ITEM_DIA, 100), Letters(player));

        player.Click(quests._CloseButton).Click(player.Finds<MainMenuWindow>().m_ButtonAchieve).Finds<AchieveWindow>();
        player.WaitUntil(() => UserInfo.Instance.RecvAcvList.vAchievement.Count > 0, what: "the feats").Picture($"feats-{start}");
        player.AgreesWithServer();
    });

    [Fact]
    public void The_quest_window_cannot_be_left_while_a_claim_is_unanswered() => Play(Start.Veteran, OneDailyToClaim, player =>
    {
        var quests = player.Click(player.Finds<MainMenuWindow>().m_ButtonQuest).Finds<QuestWindow>();
        player.WaitUntil(() => quests.Tabs.Count > 0, what: "the tabs");
        Assert.True(UserInfo.Instance.rewardNew.isQuestNew);
        var claim = Rows(quests).Single(row => row._receiveButton.Active)._receiveButton;

        // On a slow line the waiting indicator holds the close button and the back key until the answers are in.
        player.Game.LagFrames = 40;
        player.Click(claim).Click(quests._CloseButton).Press(Key.Escape);
        // This proves that the close button and Escape were pressed while the claim was still
        // open. If the answer had already come, the next check would show nothing.
        Assert.NotNull(CNetManager.Instance.PendingAnswerType);
        Assert.True(quests.IsOpen);
        player.WaitUntil(() => CNetManager.Instance.PendingAnswerType == null && player.Game.LagFrames == 0, what: "the answers").Wait(2);

        Assert.True(quests.IsOpen);
        // The quest may be gone from the list or stand in another state, but it may no longer wait
        // for its reward.
        Assert.DoesNotContain(UserInfo.Instance.RecvQuestList,
            quest => quest.kQuestID == Acv_daily_01 && quest.kQuestState == _enQuestState.QUEST_REWARD);
        Assert.False(UserInfo.Instance.rewardNew.isQuestNew);
        player.AgreesWithServer();
    });

    /// <summary>A daily quest to claim and one taken, a weekly one under way, a monthly one to claim and the event's quest taken.</summary>
    private static void InEveryState(Account account)
    {
        var (quests, now) = (account.Part<MissionBook>().Quests, account.World.Now);
        // The period is worked out from the category and the world's present time, so the progress
        // belongs to the current day, week or month whenever the journey runs.
        void Set(MissionId id, Category category, int count, bool isClaimed = false) =>
            quests[id] = new MissionProgress { Count = count, IsClaimed = isClaimed, Period = QuestModule.PeriodOf(category, now) };

        // The counts decide the state: 3 is enough to claim this quest and 80 the monthly one,
        // while 7 leaves the weekly one under way.
        Set(Acv_daily_01, Category.Acv_Category_daily, 3);
        Set(Acv_daily_02, Category.Acv_Category_daily, 20, isClaimed: true);
        Set(Acv_Weekly_01, Category.Acv_Category_Weekly, 7);
        Set(Acv_Monthly_01, Category.Acv_Category_Monthly, 80);
        Set(Acv_Event_01, Category.Acv_Category_Event, 5, isClaimed: true);
    }

    private static void OneDailyToClaim(Account account) => account.Part<MissionBook>().Quests[Acv_daily_01] =
        new MissionProgress { Count = 3, Period = QuestModule.PeriodOf(Category.Acv_Category_daily, account.World.Now) };

    /// <summary>
    /// The grid is searched at each call, so a wait that calls this sees the rows as they are after
    /// a rebuild.
    /// </summary>
    private static AchieveItemElement[] Rows(QuestWindow window) => window._QuestGrid.Owner.AllBelow<AchieveItemElement>();

    /// <summary>The rows of the tab shown, those with a claim button and those marked done.</summary>
    private static (int Rows, int Claimable, int Done) Counts(QuestWindow window)
    {
        var rows = Rows(window);
        return (rows.Length, rows.Count(row => row._receiveButton.Active), rows.Count(row => row._completeObj.Active));
    }

    /// <summary>
    /// The list is built inside Edit, so the letters are read there and not later, when the world
    /// may have moved on.
    /// </summary>
    private static List<(_enMailCreateType, ItemId, int)> Letters(Player player) => player.Game.Server.Edit(world =>
        world.FindAccount(Player.Nickname)!.Mailbox.Letters.Select(letter => (letter.Kind, letter.Prize.Item, letter.Prize.Count))
            .ToList());
}
