/*
 * Walks accounts through the lobby's lessons and checks which levels end up cleared, in what order
 * restarts pick them up and how the pointer sits on its button. Most of the work is done by
 * FollowToLobby, a loop that waits until something needs the player, handles it and returns once
 * the forced stages are won and no lesson is open. Its callbacks look at a step before it is
 * carried out or at a level after it ends, and answer true to restart the game at that point. The
 * small account methods at the end set up the state a journey starts from, and are handed to Play.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.enTutorialButtonEvent;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>A new player's way to a free lobby, by nothing but the tutorial's hints and pointer.</summary>
public class OnboardingJourneys : Journey
{
    private static readonly _enTutorialLevel[] LobbyLevels = [Tutorial_16, Tutorial_18, Tutorial_20, Tutorial_22, Tutorial_24, Tutorial_36];

    private static Tutorial Guide => GameSceneManager.Instance.TutorialManager;

    private static UserInfo User => UserInfo.Instance;

    [Theory]
    [InlineData(1, Start.NewPlayer)]
    [InlineData(2, Start.KoreanNewPlayer)]
    [InlineData(3, Start.ChineseNewPlayer)]
    public void A_new_guest_is_led_to_a_free_lobby(int seed, Start start) => Play(start, player =>
    {
        var shown = 0;
        player.PlayFirstBattle();
        FollowToLobby(player, step =>
        {
            player.Picture($"onboarding-{seed}-{++shown:00}-{step.enEventType}");
            // A step that points into a message box has a button but no hole in the shade, so the
            // two box events are left out.
            var hasHole = step.IsButton && step.enEventType is not (SystemMessageYesBtn or SystemMessageOKBtn);
            Assert.Equal(hasHole, player.Finds<TutorialUIManager>().pTransHole.Active);
            if (step.enEventType == ForceSuccessOKBtn) Assert.False(UIControlManager.instance.IsAction, "The replay is still running.");
            if (step.IsButton) AssertThePointerLeavesItsButtonReadable(player.Finds<TutorialUIManager>());
            // False lets FollowToLobby carry out the step, where true would restart the game
            // instead.
            return false;
        });

        Assert.All([Tutorial_3, Tutorial_4, Tutorial_5, Tutorial_6, Tutorial_11, Tutorial_12, Tutorial_13],
            level => Assert.True(Guide.IsClearTutorial(level)));
        var team = User.CreatureTeam.Members(0).Where(member => !member.IsEmpty).OrderBy(member => member.PositionIndex).ToList();
        // Sorting by position makes the list comparable and fixes team[0] as the member at
        // position 2, whose ForceCount is checked next.
        Assert.Equal([2, 6, 8], team.Select(member => (int)member.PositionIndex));
        Assert.Equal(1, (int)User.InventoryInfo.GetMyCreature(team[0].CreatureUniqueID)!.ForceCount);
        player.Picture($"onboarding-{seed}-free").AgreesWithServer();
    }, seed);

    /// <summary>A picture of a lesson's pointer, which must leave its button readable.</summary>
    internal static void Pointed(Player player, string picture)
    {
        player.Picture(picture);
        AssertThePointerLeavesItsButtonReadable(player.Finds<TutorialUIManager>());
    }

    /// <summary>
    /// The hand shows whole and keeps off the button's caption, and a pop-up that the step points into lies over the lesson's shade.
    /// </summary>
    private static void AssertThePointerLeavesItsButtonReadable(TutorialUIManager overlay)
    {
        var button = overlay.pTransPointer.Parent!;
        var root = button.Root;
        var hand = overlay.pTransPointer.Child(TutorialUIManager.PointerHand)!.AllBelow<Widget>().First().RectIn(root);
        // The root's origin is the middle of the screen, so half the size gives the edges: a width
        // of 1500 runs from -750 to 750.
        var screen = root.Get<ScreenRoot>()!.ShownSize / 2;
        Assert.True(hand.X > -screen.X && hand.X + hand.Width < screen.X && hand.Y > -screen.Y && hand.Y + hand.Height < screen.Y,
            $"The hand at {hand} leaves the screen.");
        // Hidden and empty captions have nothing to read, so the hand may lie over them.
        foreach (var caption in button.AllBelow<TextLabel>().Where(label => label.Owner.ActiveInTree && label.Text != ""))
        {
            var box = caption.TextRect;
            var (low, high) = (InRoot(new(box.X, box.Y)), InRoot(new(box.X + box.Width, box.Y + box.Height)));
            // Mapping the corners may swap which is lower, and a negative size would make Holds
            // false for each point. Corners (40, 10) and (0, 30) give a box at (0, 10), 40 wide
            // and 20 high.
            var text = new Rect(Math.Min(low.X, high.X), Math.Min(low.Y, high.Y), Math.Abs(high.X - low.X), Math.Abs(high.Y - low.Y));
            // A slight overlap is allowed, as long as neither middle lies inside the other box. On
            // one line, a text from 0 to 100 and a hand from 80 to 120 pass: the middles are 50
            // and 100, and Holds leaves out the edge itself.
            Assert.False(Holds(text, Middle(hand)) || Holds(hand, Middle(text)), $"The hand covers \"{caption.Text}\".");

            Vector3 InRoot(Vector2 point) => root.ToLocal(caption.Owner.ToWorld(new(point, 0)));
        }

        // Both lookups may give null, for a button outside a pop-up or a pop-up without a panel of
        // its own, and the depth check is then skipped.
        var popup = button.GetAbove<UIWindowPopup>();
        var panel = popup == null ? null : popup.Owner.Get<WidgetPanel>();
        var shade = overlay.pTransHoleParent.Get<WidgetPanel>()!;
        if (panel != null) Assert.True(panel.DrawDepth > shade.DrawDepth, "The shade dims the pop-up.");

        static Vector2 Middle(Rect box) => new(box.X + box.Width / 2, box.Y + box.Height / 2);
        static bool Holds(Rect box, Vector2 point) =>
            point.X > box.X && point.X < box.X + box.Width && point.Y > box.Y && point.Y < box.Y + box.Height;
    }

    [Fact]
    public void A_brand_new_guest_plays_every_forced_lesson_through_to_the_mail_box() => Play(Start.NewPlayer, player =>
    {
        var (played, restarted) = (new HashSet<_enTutorialLevel>(), false);
        player.PlayFirstBattle();
        // Add comes first so that a level is recorded whatever the rest says. The assignment at
        // the end makes the whole expression true just once, at the first newly finished level
        // after STAGE_100 is won, and so asks for a single restart.
        FollowToLobby(player, afterLevel: level => played.Add(level) && !restarted && User.IsClearStage(STAGE_100) && (restarted = true));
        Assert.True(restarted, "The first stage's win was never followed by a restart.");
        Assert.Superset(new HashSet<_enTutorialLevel> { Tutorial_3, Tutorial_4, Tutorial_5, Tutorial_6, Tutorial_11, Tutorial_12,
            Tutorial_13 }, played);

        // FollowToLobby returns as soon as the lobby is free, and the mail box's lesson starts
        // only after that, so it has to be waited for here.
        player.WaitUntil(() => Guide.IsTutorialStart && Guide.CurrentTutorialLevel == Tutorial_14, what: "the mail box's lesson");
        player.FollowTutorial().Sees(StringTableManager.GetData(GeneralText.MailBoxTitle));

        // The lesson has a letter to show, however the guest played before it.
        player.Sees(StringTableManager.GetData(GeneralText.MailNotice)).SeesNo(StringTableManager.GetData(GeneralText.NoMail))
            .Picture("mail-lesson-letter");
        // Level 2 leads from the lobby to each of the first stages, so it is never marked as done; levels 7 to 10 teach nothing.
        _enTutorialLevel[] taught =
            [Tutorial_1, Tutorial_3, Tutorial_4, Tutorial_5, Tutorial_6, Tutorial_11, Tutorial_12, Tutorial_13, Tutorial_14];
        Assert.All(taught, level => Assert.True(Guide.IsClearTutorial(level), $"{level} is not cleared."));
        Assert.True(player.Finds<UIMailBox>().IsOpen);
        player.Press(Key.Escape).AgreesWithServer();
    }, seed: 6);

    [Fact]
    public void A_restart_after_each_level_picks_the_way_up_again() => Play(Start.NewPlayer, player =>
    {
        HashSet<_enTutorialLevel> played = [];
        player.PlayFirstBattle().Restart();
        // Add answers true for a level met for the first time, so there is one restart per level.
        // A level that comes up again is simply played on.
        FollowToLobby(player, afterLevel: played.Add);
        Assert.Superset(new HashSet<_enTutorialLevel> { Tutorial_2, Tutorial_3, Tutorial_4, Tutorial_5, Tutorial_6, Tutorial_11 }, played);
    }, seed: 4);

    [Fact]
    public void A_message_box_pressed_beside_the_pointer_ends_its_step() => Play(Start.NewPlayer, PastFirstBattle, player =>
    {
        var pressed = 0;
        FollowToLobby(player, step =>
        {
            var box = SystemPopupWindow.Instance.systemPopupContent;
            var button = step.enEventType switch
            {
                SystemMessageYesBtn => box.m_ButtonYes,
                SystemMessageOKBtn => box.m_ButtonOk,
                _ => null,
            };
            // Steps without a message box are left to FollowToLobby.
            if (button == null) return false;

            // The box stands over the overlay, and a quick player hits its button where the pointer doesn't cover it.
            var beside = Screen.PointOf(button) ?? throw player.Game.Failure("The pointer covers the whole button.");
            player.ClickAt(beside).WaitUntil(() => !SystemPopupWindow.Instance.IsOpen);
            pressed++;
            return false;
        });
        // Without the count the journey would also pass if no box had ever come up.
        Assert.True(pressed > 0, "No lesson asked for a message box.");
        Assert.True(Guide.IsClearTutorial(Tutorial_6));
    }, seed: 7);

    [Fact]
    public void A_restart_at_any_step_picks_the_way_up_again() => Play(Start.NewPlayer, PastFirstBattle, player =>
    {
        HashSet<(_enTutorialLevel, TutorialStepData)> seen = [];
        // The first meeting with a step adds the pair and restarts the game before the step is
        // done. At the second meeting Add answers false and the step is followed, which is what
        // lets the loop get on.
        FollowToLobby(player, step => seen.Add((Guide.CurrentTutorialLevel, step)));
    }, seed: 5);

    [Fact]
    public void The_leader_is_taught_once_the_fourth_stage_is_won() => Play(Start.NewPlayer, PastFirstBattle, player =>
    {
        FollowToLobby(player);
        player.StartBattle(STAGE_103, automatic: true).WaitForResult().Picture("result-levels-up", settle: 2.5f).Restart();

        // The log-on's event pop-ups end with the mail box's lesson, which comes first.
        player.WaitUntil(() => Guide.IsTutorialStart && Guide.CurrentTutorialLevel == Tutorial_14, what: "the mail box's lesson")
            .FollowTutorial().Press(Key.Escape);
        // Single also checks that exactly one member stands at position 6, the one who is then
        // opened and made leader.
        var companion = User.CreatureTeam.Members(0).Single(member => !member.IsEmpty && member.PositionIndex == 6).CreatureUniqueID;

        player.Click(player.Finds<MainMenuWindow>().m_ButtonTeam).OpenCreature(companion).Sees("Your leader").Picture("leader-advice");
        player.FollowTutorial(_ => player.Picture("leader-pointer")).Click("Yes").Click("OK");
        Assert.Equal((companion, true), (User.LeaderInfo.m_kCreatureKey, Guide.IsClearTutorial(Tutorial_25)));
    });

    [Fact]
    public void Every_side_content_that_is_switched_on_can_be_followed_from_the_lobby() => Play(Start.Veteran, NewToSideContents, player =>
    {
        // Each round plays the level the lobby has opened and restarts to let the next one come.
        // The limit of one visit per level keeps a level that opens again and again from looping
        // for ever, and the last assertion then reports it.
        for (var visits = LobbyLevels.Length; visits > 0 && Guide.IsOpen(); visits--) player.FollowTutorial().Wait(1).Restart();

        // Both sides filter the same array, so they come in the same order and can be compared as
        // sequences.
        var switchedOn = LobbyLevels.Where(level => Guide.ExcutetTutorialState((enTutorialEnumWrapper)level));
        Assert.Equal(switchedOn, LobbyLevels.Where(Guide.IsClearTutorial));
        Assert.False(Guide.IsOpen());
    });

    [Fact]
    public void The_win_that_unlocks_a_side_content_leads_home() => Play(Start.Veteran, HearsNoNews, player =>
    {
        // The table has to be loaded before its row can be looked up and changed, and the change
        // has to stand before the battle is won.
        CDATA_TUTORIAL.LoadIfEmpty();
        CDATA_TUTORIAL.Get(Tutorial_15)!.TutorialSwitch = 0;
        player.StartBattle(STAGE_109, automatic: true).WaitForResult().Sees("Something new").FollowTutorial().Finds<MainMenuWindow>();
        Assert.True(Guide.IsClearTutorial(Tutorial_15));
    });

    [Fact]
    public void Reinforcing_is_not_taught_without_its_material() => Play(Start.NewPlayer, WithoutMaterial, player =>
    {
        FollowToLobby(player, step =>
        {
            // The level may not come up at any step, and yet it must count as cleared at the end,
            // so that the player is not held up by it.
            Assert.NotEqual(Tutorial_6, Guide.CurrentTutorialLevel);
            return false;
        });
        Assert.True(Guide.IsClearTutorial(Tutorial_6));
    });

    [Fact]
    public void A_level_whose_button_never_shows_lets_the_player_go() => Play(Start.Veteran, Unfinished, player =>
    {
        // The level is forced to start in the lobby, where the button it wants to point at is not
        // on show.
        Guide.ExcuteForceTestTutorial(Tutorial_25);
        player.Expects("SelectLeaderBtn never showed").TakeAdvice().Wait(10);
        // The level still keeps the player from the lobby's button here, but it must have ended
        // once the click below is through.
        Assert.False(player.CanClick("Adventure"));

        player.Click("Adventure");
        Assert.False(Guide.IsTutorialStart);
    });

    [Fact]
    public void A_sweep_starts_no_level_of_the_battle_before_it() => Play(Start.Veteran, Unfinished, player =>
    {
        // This sets a battle's stage as if one had just been fought, which the sweep must not take
        // for its own.
        Guide.SetTutorialStage(STAGE_100);
        // The first argument also sets the current world to 0 before the window is told to show
        // the stage.
        player.Click("Adventure").Finds<WorldMapWindow>().ShowBattleReady(User.CurrentWorldIdx = 0, 0);
        var result = player.Click("HeartSweep").Finds<BattleResultUI>();
        // The result's menu marks the end of the sweep, so a level that was going to start has had
        // its chance by then.
        player.WaitUntil(() => result.m_MenuButtonParentGo.Active);
        Assert.False(Guide.IsTutorialStart);
    });

    private static void PastFirstBattle(Account account) => account.Tutorials.Add(Tutorial_1);

    /// <summary>
    /// Setups that take a level back from a veteran take Tutorial_END back with it.
    /// </summary>
    private static void Unfinished(Account account) => account.Tutorials.ExceptWith([Tutorial_3, Tutorial_END]);

    private static void HearsNoNews(Account account) => account.Tutorials.ExceptWith([Tutorial_15, Tutorial_END]);

    private static void NewToSideContents(Account account)
    {
        account.Tutorials.ExceptWith([.. LobbyLevels, Tutorial_END]);
        account.WinStage(STAGE_709, stars: 3);
    }

    /// <summary>
    /// The account stands behind its second stage with one extra creature, so FollowToLobby enters
    /// in the middle of the lessons.
    /// </summary>
    private static void WithoutMaterial(Account account)
    {
        account.Tutorials.UnionWith([Tutorial_1, Tutorial_4]);
        account.WinStage(STAGE_100, stars: 3);
        account.WinStage(STAGE_101, stars: 3);
        account.GrantCreature(DATA_CREATURE_NEWVER._enIndex.Toir2);
    }

    /// <summary>Follows every level, and leaves the battles between them to auto play. Either callback may ask for a restart.</summary>
    private static void FollowToLobby(
        Player player, Func<TutorialStepData, bool>? atStep = null, Func<_enTutorialLevel, bool>? afterLevel = null)
    {
        // The main menu alone is not the goal, since the player also passes through it between the
        // forced stages.
        bool IsInLobby() => Scenes.FindFirst<MainMenuWindow>() != null && User.IsClearStage(GameRule.ForceTutorialLastStage);
        // The pattern is false when there is no battle at all. Auto play is ruled out so that its
        // button is not pressed again while it is already on.
        bool IsMyTurn() => InGameBase.Current is { IsWaitingForPlayer: true, IsGameEnd: false } && !GameRule.intance.IsAutoPlay;

        while (true)
        {
            // The wait ends for a lesson's step, a turn to play, cards to turn or the free lobby,
            // and the branches below take these in turn.
            player.SkipDialoguesUntil(
                () => player.TutorialStep != null || IsMyTurn() || Player.CardsWait() || (IsInLobby() && !Guide.IsOpen()), seconds: 300);
            // Cards go first, even when a step is showing as well.
            if (Player.CardsWait()) player.TurnCardsAndLeave();
            else if (player.TutorialStep is not { } step)
            {
                // With no cards and no step, only the free lobby or a turn in battle can have
                // ended the wait.
                if (IsInLobby()) return;

                player.Click(player.Battle.BattleUI.GetButtonTrans(enUIButton.AutoButton)!);
            }
            else if (atStep?.Invoke(step) == true)
            {
                // The step is left undone, so the next round finds whatever the restarted game
                // offers.
                player.Restart();
            }
            else
            {
                // The level is read before the step is carried out, because ending the level may
                // change the current one.
                var level = Guide.CurrentTutorialLevel;
                if (step.IsButton) player.FollowPointer();
                else player.TakeAdvice();

                // A level counts as finished when nothing of the tutorial is open after the step,
                // and only then is the callback asked.
                if (!Guide.IsOpen() && afterLevel?.Invoke(level) == true) player.Restart();
            }
        }
    }
}
