/*
 * Follows feats and quests from the event that finishes them to the toast, the marks for new
 * rewards, the claim and the letter in the mail. Some tests finish a feat by really winning a
 * battle. Others make the server send the alarm itself, or call the client's answer handler, to
 * reach states that play would rarely give. The account is prepared by the helpers at the end,
 * which run on the server's account before the player's steps. What the windows show is compared
 * with the client's UserInfo, and the letters are read from the server.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Feats that follow what the player does, their toast, and their claims.</summary>
public sealed class AchievementJourneys : Journey
{
    /// <summary>
    /// Two edits are chained and run in order: the first takes away the stars from STAGE_104 on,
    /// the second leaves the daily quest at two wins of three. One won battle then finishes both
    /// the feat and the quest.
    /// </summary>
    [Fact]
    public void A_won_battle_finishes_a_feat_and_a_quest_whose_rewards_come_by_mail() =>
        Play(Start.Veteran, ForgetFrom(StageId.STAGE_104) + OneWinShort, player =>
        {
            var menu = player.Finds<MainMenuWindow>();
            player.Click(menu.m_ButtonAdventure).Finds<WorldMapWindow>();
            // With the battle on automatic, the test needs no taps and has just to wait for the
            // result.
            GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
            player.Click(StageButton(4).m_OnObj).Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false });
            player.WaitForResult().LeaveResult();

            var toast = player.Finds<AchieveComplete>();
            player.Sees("Feat complete!").Sees("Victor I").Picture("feat-toast");
            Assert.True(UserInfo.Instance.rewardNew.isAchieveNew);
            // The variable isn't assigned again, so this can turn true only because the type's own
            // comparison counts a component that has gone as null.
            player.WaitUntil(() => toast == null, what: "the toast to go");

            player.Click(player.Finds<MainMenuWindow>().m_ButtonAchieve).Finds<AchieveWindow>();
            // A feat's task names its target, so its number reads as a goal beside the count, not as a count that lags behind.
            player.Picture("feats");
            Assert.Equal(("Battles to win: 1", "1 / 1"), Shown(player, "Victor I"));
            ClaimAll(player);
            // The claimed feat gives way to the next of its series, and the win already counted
            // carries over: 1 / 1 becomes 1 / 10.
            Assert.Equal(("Battles to win: 10", "1 / 10"), Shown(player, "Victor II"));
            player.TurnWheel("Victor II", -10).Sees("Done").Picture("feats-claimed");
            // The mark goes out because no finished feat is left to claim.
            Assert.False(UserInfo.Instance.rewardNew.isAchieveNew);
            Assert.Contains((_enMailCreateType.enMailType_Achievement, ItemId.ITEM_DIA, 20), Letters(player));

            // The same battle brought the quest from 2 to 3 wins, and its mark is separate from
            // that of the feats, which is out by now.
            Assert.True(UserInfo.Instance.rewardNew.isQuestNew);
            player.Click("Back").Click(player.Finds<MainMenuWindow>().m_ButtonQuest);
            var quests = player.Finds<QuestWindow>();
            player.Sees("Morning Skirmish").Sees("3 / 3").Picture("quests");
            // Four tabs stand in even steps of 190: -205, -15, 175, 365.
            Assert.Equal([-205f, -15f, 175f, 365f], quests.Tabs.Select(tab => tab.Owner.LocalPosition.X));
            Assert.True(quests.Tabs[0]._categoryButton.uiNewImages[0]!.Active);

            // The marks and the mailbox change with the server's answer, so the checks wait until
            // no request is pending.
            player.Click("Claim").Sees("Your reward is waiting in the mail.").Click("OK")
                .WaitUntil(() => CNetManager.Instance.PendingAnswerType == null);
            player.Sees("Done").Picture("quest-claimed");
            // The list comes anew after a claim, and must not jump to another tab when it does.
            Assert.Equal(DATA_ACV_CATEGORY_ENUM._enCategory.Acv_Category_daily, quests.CurrentCategory);
            Assert.False(UserInfo.Instance.rewardNew.isQuestNew);
            Assert.Contains((_enMailCreateType.enMailType_Quest, ItemId.ITEM_GOLD, 3000), Letters(player));

            // The shared reward slot runs the window's callback again, with no claim waiting: nothing is shown, and the list comes anew.
            CNetManager.Instance.AchieveEvent();
            // Half a second gives a pop-up the time to appear, since its absence would prove
            // nothing right after the call.
            player.Wait(0.5f);
            Assert.Null(Scenes.FindFirst<AbyssRewardConfirmPopup>());
            Assert.False(SystemPopupWindow.Instance.IsOpen);

            player.Click("Event").Sees("Thistle Festival").Sees("1 / 5");
            player.AgreesWithServer();
        });

    [Fact]
    public void A_claim_of_an_unfinished_or_unknown_feat_is_refused() => Play(Start.Veteran, player =>
    {
        var net = CNetManager.Instance;
        // The first feat exists but isn't finished, the second is not one that the account has
        // yet, and the server has a different refusal for each. The requests go through the proxy,
        // without the feats window.
        foreach (var id in new[] { DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01, DATA_ACV_MAIN._enAchievementID.Acv_Achievement_02 })
        {
            net.SendPacket(net.AchieveProxy.Achievement_Reward, new _stAcv_RewardReq { kAcvID = id }, typeof(_stAcv_RewardAck));
            player.Expects("Refused Achievement")
                .Sees(id == DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01 ? "not finished yet" : "no such feat").Click("OK");
        }
    });

    [Fact]
    public void An_empty_alarm_makes_no_toast_and_the_next_one_shows() => Play(Start.Veteran, player =>
    {
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Notify.Achievement.Achievement_Alram(new()));
        // A toast would need a moment to show, so its absence is checked after a second.
        player.Wait(1f);
        Assert.Null(Scenes.FindFirst<AchieveComplete>());

        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Notify.Achievement.Achievement_Alram(new()
        {
            vAcvIDs = [DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01, DATA_ACV_MAIN._enAchievementID.Acv_Achievement_04,
                DATA_ACV_MAIN._enAchievementID.Acv_Achievement_06],
        }));
        var toast = player.Finds<AchieveComplete>();
        player.Sees("Victor I").Sees("Smith I").Picture("feat-toast-three");
        // Three feats make the background two line heights taller than its base of 100.
        Assert.Equal(AchieveComplete.LineHeight * 2, toast._BackgroundSprites[0].Height - 100);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_feats_toast_fits_its_lines_in_every_language(Start start) => Play(start, player =>
    {
        // The lobby has to be up before the server sends its alarm, so that the toast has a screen
        // to appear on.
        player.Finds<MainMenuWindow>();
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Notify.Achievement.Achievement_Alram(new()
        {
            vAcvIDs = [DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01, DATA_ACV_MAIN._enAchievementID.Acv_Achievement_04,
                DATA_ACV_MAIN._enAchievementID.Acv_Achievement_06],
        }));
        var toast = player.Finds<AchieveComplete>();
        player.Picture($"feat-toast-{start}");
        Assert.Equal(StringTableManager.GetData(GeneralText.FeatComplete), toast._TitleLabel.Text);
    });

    /// <summary>A feat finished while a stage's set-up is open: its toast comes down over the top bar, clear of the objectives.</summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_feats_toast_leaves_the_stage_objectives_clear(Start start) => Play(start, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonAdventure).Finds<WorldMapWindow>();
        var ready = player.Click(StageButton(9).m_OnObj).Finds<BattleReadyElement>();
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Notify.Achievement.Achievement_Alram(new()
        {
            vAcvIDs = [DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01, DATA_ACV_MAIN._enAchievementID.Acv_Achievement_04],
        }));
        var toast = player.Finds<AchieveComplete>();
        // The toast slides in, so its place is measured after it has had time to come to rest.
        player.Wait(0.6f).Picture($"feat-toast-stage-{start}");

        var box = ScreenQuery.VisibleRect(toast._BackgroundSprites[0])!.Value;
        // Y grows upwards, so the upper edge of the toast must lie within 16 units of the top of
        // the screen.
        Assert.InRange(box.Max.Y, Display.Height - 16, Display.Height);
        var objectives = ready.m_MissionDescriptLblList.Select(label => ScreenQuery.VisibleRect(label));
        // An objective that can't be seen has no rectangle and fails here too, so a hidden text
        // does not pass as one left clear.
        Assert.All(objectives, rect => Assert.True(rect is { } shown && shown.Intersect(box).IsEmpty, $"The toast {box} covers {rect}"));

        // What it covers of the top bar still answers the pointer.
        var plus = player.Finds<UpperMenuParts>().goldPlusButton.Owner;
        var place = ScreenQuery.VisibleRect(plus.Get<HitBox>()!)!.Value;
        // The toast must really cover part of the button; without an overlap, the point tested
        // next would say nothing about what lies under the toast.
        Assert.False(place.Intersect(box).IsEmpty);
        Assert.Equal(plus, ScreenQuery.ObjectAt(place.Intersect(box).Center));
    });

    [Fact]
    public void A_feat_finished_while_the_list_is_open_keeps_the_mark_through_another_claim() => Play(Start.Veteran, player =>
    {
        var window = player.Click(player.Finds<MainMenuWindow>().m_ButtonAchieve).Finds<AchieveWindow>();
        // Fetches the list at every call, so the checks see the one that UserInfo holds at that
        // moment.
        static List<CAchievement> Feats() => UserInfo.Instance.RecvAcvList.vAchievement;
        player.WaitUntil(() => Feats().Count > 0, what: "the feats");

        // The others are done with, as if all had just been claimed.
        foreach (var feat in Feats()) feat.kAchieveState = _enAchieveState.ACHIEVE_INPROGRESSING;
        var unfinished = Feats()[0].kAchieveID;
        player.Game.Server.Edit(world =>
            world.FindAccount(Player.Nickname)!.Notify.Achievement.Achievement_Alram(new() { vAcvIDs = [unfinished] }));
        player.Finds<AchieveComplete>();

        // What the answer to a claim of another feat does once it has been taken out of the list.
        var answer = new _stAcv_RewardAck { kPreAcvID = DATA_ACV_MAIN._enAchievementID.Acv_None, kNewAchievement = new() };
        // The handler is called directly, with no feat named as the old one and an empty new one,
        // so the list keeps its entries. The mark has to be worked out from the list, where the
        // announced feat still waits for its claim.
        CNetManager.Instance.AchieveStub.Rmi_Achievement_Reward(answer);
        Assert.True(UserInfo.Instance.rewardNew.isAchieveNew);
        Assert.Equal(_enAchieveState.ACHIEVE_REWARD, Feats().Single(feat => feat.kAchieveID == unfinished).kAchieveState);
    });

    [Fact]
    public void A_claim_puts_the_mark_out_though_the_list_closed_before_its_answer() => Play(Start.Veteran, OnlyFirstFeatDone, player =>
    {
        // The mark must be lit to begin with, or finding it out at the end would prove nothing.
        Assert.True(UserInfo.Instance.rewardNew.isAchieveNew);
        player.Click(player.Finds<MainMenuWindow>().m_ButtonAchieve).Finds<AchieveWindow>();
        player.WaitUntil(() => UserInfo.Instance.RecvAcvList.vAchievement.Count > 0, what: "the feats");

        // The server is slow to answer, and the player is gone from the list by then.
        player.Game.LagFrames = 30;
        player.Click("Claim").Click("Back").WaitUntil(() => CNetManager.Instance.PendingAnswerType == null);
        // Both a window that is gone and one that is merely closed count as left.
        Assert.False(MenuWindows.Find<AchieveWindow>(enUIType.ACHIEVE) is { IsOpen: true });
        Assert.False(UserInfo.Instance.rewardNew.isAchieveNew);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_lobbys_notice_of_a_feat_moves_on_once_the_feat_is_claimed() => Play(Start.Veteran, OnlyFirstFeatDone, player =>
    {
        var lobby = player.Finds<MainMenuWindow>();
        var first = DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01;
        player.WaitUntil(() => UserInfo.Instance.AchievementNoticeInfo?.kAchievementID == first);
        // Kept from before the claim, to show below that the words of the notice change and not
        // just the data behind it.
        var told = lobby.m_AchievementNoticeTitleLabel.Text;

        player.Click("Claim").Finds<AchieveWindow>();
        player.WaitUntil(() => UserInfo.Instance.RecvAcvList.vAchievement.Count > 0, what: "the feats");
        ClaimAll(player);
        lobby = player.Click("Back").Finds<MainMenuWindow>();
        // With no notice left the value is null, which passes as well: the claimed feat just must
        // not be told again.
        Assert.NotEqual(first, UserInfo.Instance.AchievementNoticeInfo?.kAchievementID);
        Assert.NotEqual(told, lobby.m_AchievementNoticeTitleLabel.Text);
        Assert.NotEqual(_enAchieveNotice.ACVNOTICE_REWARD, UserInfo.Instance.AchievementNoticeInfo?.kNoticeState);
        player.Picture("feat-notice-moved-on").AgreesWithServer();
    });

    /// <summary>The task and the count of the row of a quest or feat.</summary>
    private static (string Task, string Count) Shown(Player player, string title)
    {
        // Searches afresh at every call, since the list can be rebuilt while the test waits.
        // Inactive rows are passed over, as they may hold the same title unseen.
        AchieveItemElement? Row() => Scenes.FindAll<AchieveItemElement>()
            .FirstOrDefault(row => row._titleLabel.Text == title && row.Owner.ActiveInTree);
        player.Sees(title).WaitUntil(() => Row() != null, what: $"the row of {title}");
        return (Row()!._descLabel.Text, Row()!._valueLabel.Text);
    }

    /// <summary>Claims every finished feat in the list, one after the other, and closes each reward.</summary>
    private static void ClaimAll(Player player)
    {
        // The state in the client's list changes with the server's answer. Without the wait at the
        // end of each turn, the loop would see the feat just claimed as still open and press
        // again. A follow-up feat that is already finished is claimed in a later turn, and with
        // none finished nothing is pressed.
        while (UserInfo.Instance.RecvAcvList.vAchievement.Exists(a => a.kAchieveState == _enAchieveState.ACHIEVE_REWARD))
        {
            player.Click("Claim").Sees("Your reward is waiting in the mail.").Click("OK")
                .WaitUntil(() => CNetManager.Instance.PendingAnswerType == null);
        }
    }

    /// <summary>
    /// Reads the mailbox on the server, so it shows what was really sent and not what the client
    /// has loaded. ToList builds the result inside the edit, so no query over the live letters
    /// leaves it.
    /// </summary>
    private static List<(_enMailCreateType, ItemId, int)> Letters(Player player) => player.Game.Server.Edit(world =>
        world.FindAccount(Player.Nickname)!.Mailbox.Letters.Select(letter => (letter.Kind, letter.Prize.Item, letter.Prize.Count))
            .ToList());

    /// <summary>Two of the three wins of the first daily quest.</summary>
    private static void OneWinShort(Account account) => account.Part<MissionBook>().Quests[DATA_ACV_MAIN._enAchievementID.Acv_daily_01] =
        new MissionProgress
        {
            Count = 2,
            Period = QuestModule.PeriodOf(DATA_ACV_CATEGORY_ENUM._enCategory.Acv_Category_daily, account.World.Now)
        };

    /// <summary>The first battles won are enough for the first feat; every other finished feat has been claimed.</summary>
    private static void OnlyFirstFeatDone(Account account)
    {
        var book = account.Part<MissionBook>().Achievements;
        // Marks as claimed what is done, while the |= keeps earlier claims of feats that are not.
        foreach (var (id, progress) in book) progress.IsClaimed |= Missions.IsDone(CDATA_ACV_MAIN.Get(id)!, progress);

        var first = DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01;
        // Has to follow the loop, which would otherwise mark this feat as claimed too. The fresh
        // progress has exactly the count that the feat asks for and no claim, so it is the one
        // reward waiting.
        book[first] = new MissionProgress { Count = CDATA_ACV_MAIN.Get(first)!.iMissionCount };
    }

    /// <summary>
    /// The buttons are named by their position, such as "4". Single throws if the open map has no
    /// such button or more than one, so the world map must be on screen.
    /// </summary>
    private static StageItemElement StageButton(int position) =>
        MenuWindows.WorldMap!.Owner.AllBelow<StageItemElement>().Single(button => button.Owner.Name == $"{position}");

    private static Action<Account> ForgetFrom(StageId first) => account =>
    {
        // Stages are compared by their index in the table, not by their identifier. If the given
        // stage has index 4, those with 4 and above lose their stars, and the last stage becomes
        // the one with the highest index that still has some. At least one earlier stage must
        // therefore have stars.
        var index = CDATA_MAP_STAGE.Get(first)!.m_iIndex;
        foreach (var stage in CDATA_MAP_STAGE.Rows.Where(row => row.m_iIndex >= index)) account.Stars.Remove(stage.m_enMapStage);
        account.LastStage = account.Stars.Keys.MaxBy(stage => CDATA_MAP_STAGE.Get(stage)!.m_iIndex);
    };
}
