/*
 * Starts single tutorial levels by hand in the lobby and checks how the controller and its overlay
 * behave around them. Register puts plain scene objects under the pop-up window's anchor and
 * reports them to the controller as the buttons a level waits for, so a level can run without the
 * windows it normally leads through. The account setups first take the needed levels back, since a
 * veteran's levels will not start. Other journeys feed the controller a refusal, measure the texts
 * of the scripts and compare drawing depths.
 */
using Thistlecrown.Server;
using static Thistlecrown.Client.enTutorialButtonEvent;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_TUTORIAL._enTutorialLevel;

namespace Thistlecrown.Journeys;

/// <summary>Plays levels in the lobby, on stand-ins for the buttons of other windows.</summary>
public class OverlayJourneys : Journey
{
    private static Tutorial Controller => GameSceneManager.Instance.TutorialManager;

    /// <summary>
    /// The overlay is looked up at each use, so no reference is kept across a restart.
    /// </summary>
    private static TutorialUIManager Overlay => Scenes.FindFirst<TutorialUIManager>()!;

    [Fact]
    public void A_level_waits_for_its_report_and_for_its_button() => Play(Start.Veteran, Unschool, player =>
    {
        Assert.True(Controller.ExcuteUITutorial(Tutorial_3));
        // Escape must not close the message, or the advice after it could not be taken.
        player.Sees("Your first victory").Picture("tutorial-message").Press(Key.Escape).TakeAdvice("On to the next stage").Wait(1);
        // The level already counts as cleared while its last step still waits for a button that
        // nobody has registered.
        Assert.True(Controller.IsClearTutorial(Tutorial_3));
        Assert.False(player.CanClick("Pointer"));

        var clicks = new List<string>();
        // This handler is there to be replaced: if it ever ran, "replaced" would turn up in the
        // list.
        Register(GameResultNextStageBtn, new(400, -200), _ => clicks.Add("replaced"));
        player.Picture("tutorial-pointer").Press(Key.Escape).ClickAt(Display.Size / 2);
        var centre = Overlay.pTransHole.Get<MeshView>()!.BaseMaterial!.GetVector("_Center");
        // The shader's centre is a fraction of a 1500 unit square whose middle is the origin: 750
        // + 400 = 1150 and 750 - 200 = 550. Rounding takes out the float error.
        Assert.Equal((1150, 550), (MathF.Round(centre.X * 1500), MathF.Round(centre.Y * 1500)));

        // Registering the same event again must move the pointer to the new button and drop the
        // old handler.
        Register(GameResultNextStageBtn, new(-400, 0), button => clicks.Add(button.Name));
        player.FollowPointer();
        Assert.Equal([nameof(GameResultNextStageBtn)], clicks);
        Assert.False(Controller.IsTutorialStart || Controller.IsOpen());

        player.Restart();
        Assert.False(Controller.ExcuteUITutorial(Tutorial_3));
    });

    [Fact]
    public void A_level_started_by_a_button_begins_at_its_first_step() => Play(Start.Veteran, UnschoolBelowTheRaids, player =>
    {
        Register(MainLobbyAdvantureBtn, new(0, 0));
        // The second click starts level 4 from inside level 2, and level 4 must still open with
        // its first message.
        Register(Stage2Btn, new(100, 0), _ => Controller.ExcuteUITutorial(Tutorial_4));
        Controller.ExcuteUITutorialWithoutClearCheck(Tutorial_2, STAGE_101);

        player.FollowPointer().FollowPointer().Sees("We have a new companion");
    });

    [Fact]
    public void The_pointer_outlives_its_button_and_reaches_the_message_box() => Play(Start.Veteran, Unschool, player =>
    {
        var answers = new List<enSystemMessageFlag>();
        // Each answer the box gives is added to the list, so both a missing and a doubled answer
        // would show.
        void Ask(SceneObject _) => SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, "Raid", "Call a raid?", answers.Add);
        var doomed = Register(MainLobbyFriendRaidBtn, new(0, 0));
        Register(CreateFriendRaidBtn, new(0, 100));
        Register(FriendRaidSelectDifficultyOKBtn, new(0, -100), Ask);
        Controller.ExcuteUITutorial(Tutorial_18);

        player.SkipDialogue().Aim("Pointer");
        // The button goes while the pointer is on it, and a moment passes without one. The pointer
        // has to survive that and take up the button registered next.
        doomed.Destroy();
        player.Wait(0.1f);
        Register(MainLobbyFriendRaidBtn, new(200, 0));
        // Three buttons are followed, and the last one's handler opens the question.
        player.FollowPointer().FollowPointer().FollowPointer().Picture("tutorial-message-box").Click("No");
        Assert.False(Overlay.pTransHole.Active);

        // During a lesson No leaves the question on screen, unanswered, for the pointer to lead to its Yes.
        Assert.True(SystemPopupWindow.Instance.systemPopupContent.Owner.ActiveInTree);
        Assert.Empty(answers);

        player.FollowTutorial();
        Assert.Equal([enSystemMessageFlag.YES], answers);
    });

    [Fact]
    public void A_refused_report_ends_the_level_and_leaves_it_uncleared() => Play(Start.Veteran, Unschool, player =>
    {
        Controller.ExcuteUITutorial(Tutorial_3);
        player.Sees("Your first victory");
        const _enCharTutorialLevelResult refusal = _enCharTutorialLevelResult.enCharTutorialLevelResult_FailMakeLevel;
        // The answer is handed straight to the controller, as if the server had refused the level.
        Controller.RecvTutorial(new() { kResult = refusal, kTutorialLevel = Tutorial_3 });

        Assert.Equal((false, Tutorial_NONE), (Controller.IsTutorialStart, Controller.CurrentTutorialLevel));
        // A refused level stays uncleared, so it can be started again and opens with the same
        // message.
        Assert.True(Controller.ExcuteUITutorial(Tutorial_3));
        player.Sees("Your first victory");
    });

    [Fact]
    public void A_veteran_is_never_interrupted_but_the_next_account_may_be() => Play(Start.Veteran, player =>
    {
        // The loop takes in all values of the enum, the markers for none and the end included.
        Assert.All(Enum.GetValues<DATA_TUTORIAL._enTutorialLevel>(), level => Assert.False(Controller.ExcuteUITutorial(level)));
        Controller.ExcuteUITutorialWithoutClearCheck(Tutorial_2, STAGE_100);
        Assert.False(Controller.lsExcuteTutorialAtLobby() || Controller.IsExcuteTutorialAtBattleReady(0, 2) || Controller.IsOpen());

        // Cleared levels belong to one account, so after AllClear even the first one must be open
        // again.
        Controller.AllClear();
        Assert.False(Controller.IsClearTutorial(Tutorial_1));
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_message_and_dialogue_of_every_script_fits(Start start) => Play(start, Unschool, player =>
    {
        // Level 2 brings up a dialogue and then a message, which stays open so that its label can
        // be used for measuring below.
        Controller.ExcuteUITutorialWithoutClearCheck(Tutorial_2, STAGE_100);
        player.Wait(1).Picture($"tutorial-dialogue-{start}").ReadDialogue().Picture($"tutorial-message-{start}");

        var scripts = new TutorialStep(Tutorial_NONE, STAGE_NULL);
        // Reflection reads the script arrays, so a new public one is covered without a change
        // here. A public field of another type would fail the cast.
        var steps = typeof(TutorialStep).GetFields().SelectMany(field => (TutorialStepData[])field.GetValue(scripts)!)
            .ToLookup(step => step.enEventType);
        Assert.All(steps[Dialogue], step => Assert.NotNull(GameRule.GetEpisodeData(step.strIndex)));
        foreach (var step in steps[Message])
        {
            Overlay.pLabelText.Text = StringTableManager.GetData(step.strIndex);
            // The label needs a moment to lay out the new text before cut lines can be found.
            player.Wait(0.05f);
            Assert.Empty(Screen.CutTexts());
        }
    });

    [Fact]
    public void A_feat_finished_during_a_lesson_shows_its_toast_over_the_lessons_shade() => Play(Start.Veteran, Unschool, player =>
    {
        Assert.True(Controller.ExcuteUITutorial(Tutorial_3));
        player.Sees("Your first victory");
        // The feat is raised on the server, so the toast comes to the client the way a real one
        // would.
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Notify.Achievement.Achievement_Alram(new()
        {
            vAcvIDs = [DATA_ACV_MAIN._enAchievementID.Acv_Achievement_01],
        }));
        var toast = player.Finds<AchieveComplete>();
        player.Sees("Victor I").Picture("tutorial-feat-toast");
        Assert.True(toast.Owner.GetAbove<WidgetPanel>()!.DrawDepth > Overlay.Owner.GetAbove<WidgetPanel>()!.DrawDepth,
            "The toast plays over the lesson instead of under its shade.");
    });

    /// <summary>Leaves the account its stages, but of the tutorial only the first battle and what the lobby starts by itself.</summary>
    private static void Unschool(Account account) =>
        account.Tutorials.ExceptWith([Tutorial_END, Tutorial_3, Tutorial_4, Tutorial_18]);

    /// <summary>As <see cref="Unschool"/>, but the raids' lesson is kept, so that the lobby starts nothing by itself.</summary>
    private static void UnschoolBelowTheRaids(Account account) => account.Tutorials.ExceptWith([Tutorial_END, Tutorial_3, Tutorial_4]);

    private static SceneObject Register(enTutorialButtonEvent type, Vector2 place, Action<SceneObject>? onClick = null)
    {
        // The object bears the event's name, which is what the click lists are compared with.
        var button = SystemPopupWindow.Instance.pAnchorTrans!.AddChild(type.ToString());
        button.LocalPosition = new(place, 0);
        Controller.RegisterButtonEvent(type, button, onClick);
        return button;
    }
}
