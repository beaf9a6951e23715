/*
 * Checks the questions and notices that interrupt a battle or follow it: giving up, buttons
 * blocked in the lesson, the rating, the level cap and the boost marks. Several journeys first
 * shape the account on the server through NearTheNextLevel, OneStepFromTheTop or Subscribed, so
 * that a single win brings about the event. Those that start a stage directly call FromItsWorld
 * before StartBattle, as the current world is part of the player's state. ResultOf and PupilKey
 * find the window and the hero to look at.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>What the pause window asks before a battle is given up, and the notices of the result window.</summary>
public sealed class PauseAndNoticeJourneys : Journey
{
    /// <summary>The first stage of the second area.</summary>
    private const StageId RatedStage = StageId.STAGE_200;

    /// <summary>
    /// Each value is both the name clicked in the dungeon menu and the key that chooses the
    /// branches below.
    /// </summary>
    public static TheoryData<string> Modes => ["Daily", "Tower"];

    [Theory]
    [MemberData(nameof(Modes))]
    public void Giving_up_outside_the_adventure_asks_first_and_then_ends_as_a_loss(string mode) => Play(Start.Veteran, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Click(mode);
        // The tower has one window more than the daily dungeon: its main window leads by "Next" to
        // the one with the start button.
        if (mode == "Tower")
        {
            player.WaitUntil(() => MenuWindows.Find<TowerOfInfiniteMainUI>(enUIType.DUNGEON_INFINITE) is { IsOpen: true }, 60)
                .Click("Next").WaitUntil(() => MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY) is { IsOpen: true });
        }
        else
        {
            player.WaitUntil(() => MenuWindows.Find<DailyDungeonReady>(enUIType.DUNGEON_DAILY) is { IsOpen: true }, 60);
        }

        GameOption.intance.AutoMode = enAutoMode.enAM_NONE;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60).WaitForTurn();
        var question = GetData(mode == "Tower" ? GeneralText.LeaveClimb : GeneralText.LeaveDaily);
        player.Click("pause").Click(GetData(GeneralText.GiveUp)).Sees(question).Click(GetData(GeneralText.No));
        // After No the pause window is still open, the clock stands at 0 and the battle goes on.
        // That is why the next step gives up again without clicking pause.
        Assert.Equal((true, 0f, false), (player.Battle.BattleUI.isOpenOptionUI, Clock.Scale, player.Battle.IsGameEnd));

        player.Click(GetData(GeneralText.GiveUp)).Sees(question).Click(GetData(GeneralText.Yes));
        // The battle's end and the opening of its result are separate moments, so each has its own
        // wait.
        player.SkipDialoguesUntil(() => player.Battle.IsGameEnd, 60).WaitUntil(() => ResultOf(player.Battle, mode) is { IsOpen: true }, 60);
        Assert.Equal((enGameResultState.LOSE, false), (player.Battle.GameResultState, GameOption.intance.IsOpenOption));
        // The pause had set the scale to 0; it must run again once the battle is over.
        Assert.True(Clock.Scale > 0);
        player.AgreesWithServer();
    });

    [Fact]
    public void During_the_lesson_the_pause_camera_and_chat_buttons_answer_with_a_notice() => Play(Start.NewPlayer, player =>
    {
        var notice = GetData(GeneralText.NotInTutorial);
        player.FollowLesson((step, shown) =>
        {
            // The callback runs for many steps of the lesson; the buttons are tried only at this
            // one, when its mark is shown.
            if (step != enBattleTutorialStep.IntroAttack_1 || shown != "mark") return;

            foreach (var button in (string[])["pause", "camera", "chat"])
            {
                // All three buttons give the same text, so the wait keeps one button's notice
                // apart from the next.
                player.Click(button).Sees(notice, 1).Wait(2.5f);
                Assert.False(player.Battle.BattleUI.isOpenOptionUI, button);
                Assert.Null(Scenes.FindFirst<Chat_Main>());
            }
        });
    });

    [Fact]
    public void Clearing_the_rated_stage_asks_for_a_rating_once_instead_of_the_level_up() => Play(Start.Veteran, NearTheNextLevel, player =>
    {
        FromItsWorld(RatedStage);
        player.StartBattle(RatedStage, automatic: true).WaitForResult().Sees(GetData(GeneralText.Rating), 30).Picture("battle-rating");
        // NearTheNextLevel makes this win raise the player's level, so the level-up window would
        // be due if the rating didn't take its place.
        Assert.False(player.Finds<BattleResultUI>().IsOpenUserLevelUp());
        player.Click(GetData(GeneralText.No));
        // Answering No counts as asked too. The key must match the saved one letter for letter, as
        // it is spelled here.
        Assert.True(FileManager.instance.LoadDataOption(enSaveFileType.UserEtcData, "RatingPoup", false));

        // The restart shows that the answer is kept in the saved data and not just in memory.
        player.LeaveResult().Restart();
        FromItsWorld(RatedStage);
        // Nothing marks a question that doesn't come, so the wait gives it time to appear before
        // its absence is checked.
        player.StartBattle(RatedStage, automatic: true).WaitForResult().Wait(6);
        Assert.False(player.CanClick(GetData(GeneralText.Rating)));
    });

    [Fact]
    public void A_hero_that_reaches_its_highest_level_is_announced_and_ends_a_repeat_battle() =>
        Play(Start.Veteran, OneStepFromTheTop, player =>
        {
            GameSceneManager.Instance.IsRepeatBattle = true;
            // Fetched before the battle and read again after it, so the level is compared on the
            // same hero.
            var pupil = UserInfo.Instance.InventoryInfo.GetMyCreature(PupilKey())!;
            var level = pupil.Level;
            FromItsWorld(StageId.STAGE_105);
            var battle = player.StartBattle(StageId.STAGE_105, automatic: true).WaitForResult().Battle;

            player.Sees(string.Format(GetData(GeneralText.LevelCap), 1), 30).Click(GetData(GeneralText.OK));
            // The notice of the level cap comes first and has to be closed before the one that
            // ends the repeating.
            player.Sees(GetData(GeneralText.RepeatEnded), 30).Picture("battle-repeat-capped").Click(GetData(GeneralText.OK));
            Assert.False(GameSceneManager.Instance.IsRepeatBattle);
            Assert.Equal(level + 1, pupil.Level);

            // The window stays, and its menu works again.
            player.Wait(3);
            // A repeat would have put a new battle in place of this one during the wait.
            Assert.Same(battle, InGameBase.Current);
            player.LeaveResult().AgreesWithServer();
        });

    /// <summary>Comes to a stage as the world map does, from the world that holds it.</summary>
    [Fact]
    public void A_running_subscription_marks_the_gold_and_the_heroes_of_a_win() => Play(Start.Veteran, Subscribed, player =>
    {
        FromItsWorld(StageId.STAGE_100);
        player.StartBattle(StageId.STAGE_100, automatic: true).WaitForResult();
        player.WaitUntil(() => Scenes.FindAll<WealthIcon>().Any(icon => icon._goldBuffIcon is { ActiveInTree: true }), 30,
            "the gold's boost mark")
            .WaitUntil(() => Scenes.FindAll<CreatureResultIcon>().Any(icon => icon._expBuffIcon is { ActiveInTree: true }), 30,
                "the heroes' boost marks")
            .Picture("result-boosted", settle: 2);
        // The wait above has already found one marked icon, so the list isn't empty and the check
        // can't pass for want of icons.
        Assert.All(Scenes.FindAll<CreatureResultIcon>(), icon => Assert.True(icon._expBuffIcon is { ActiveInTree: true }));
        player.LeaveResult().AgreesWithServer();
    });

    /// <summary>
    /// Regions count one higher than the world index: a stage of region 3 sets 2. The stage must
    /// have a row in the table.
    /// </summary>
    private static void FromItsWorld(StageId stage) =>
        UserInfo.Instance.CurrentWorldIdx = UtilFunc.GetRegionIndex(CDATA_MAP_STAGE.Get(stage)!.m_iIndex) - 1;

    private static UIWindow? ResultOf(InGameBase battle, string mode) =>
        mode == "Tower" ? battle._pTowerOfInfiniteResultUI : battle._pDailyResultUI;

    /// <summary>
    /// Empty slots have key 0 and are passed over. The result must be the hero that
    /// OneStepFromTheTop prepared, the last of TEAM1, so that team has to be the chosen one.
    /// </summary>
    private static ulong PupilKey() => UserInfo.Instance.CreatureTeam.Members(UserInfo.Instance.CreatureTeam.MyTeamIndex)
        .Select(slot => slot.CreatureUniqueID).Last(key => key != 0);

    private static void Subscribed(Account account)
    {
        // Both subscriptions begin at the world's own time, so they are running when the battle is
        // won.
        var owned = account.Part<Subscriptions>();
        owned.Gold.Begin(account.World.Now, 30);
        owned.Experience.Begin(account.World.Now, 30);
    }

    /// <summary>
    /// One point short of the total for the current level: with a total of 500 the account holds
    /// 499, and the next point gained lifts it.
    /// </summary>
    private static void NearTheNextLevel(Account account) =>
        account.Experience = CDATA_USERLEVEL_EXP.Get(account.Level)!.m_iAccrueExp - 1;

    /// <summary>The last member of the first team stands one point below its highest level.</summary>
    private static void OneStepFromTheTop(Account account)
    {
        var pupil = account.MembersOf(TeamId.TEAM1)[^1];
        // With a limit of 30 the hero stands at level 29, one point below the total in the row for
        // 30. The experience is set after the level, so it is the value that stands.
        pupil.SetLevel(pupil.LevelLimit - 1);
        pupil.Experience = CDATA_LEVEL_EXP.Get(pupil.Row.m_enGrade, pupil.LevelLimit)!.m_iAccrueExp - 1;
    }
}
