/*
 * Plays the abyss ring through its own windows and checks what they show against the user's gold,
 * medals and diamonds and against the server's records. Each journey runs inside Play, from a
 * starting account that AtLastBox may rewrite first, and enters by OpenRing. Fight takes one stage
 * from its button on the ring to the open result window and leaves the way out to its caller,
 * after which AtRest waits for the ring to stop at the expected place. Places count from 0 and
 * stages from 1, so place 2 is STAGE_ABYSS_03.
 */
using Thistlecrown.Server;
using static Thistlecrown.Tables.DATA_ABYSS.enIndex;

namespace Thistlecrown.Journeys;

/// <summary>The abyss ring: stages won and lost, a treasure box opened by mail, and the day's resets, free and paid.</summary>
public sealed class AbyssRingJourneys : Journey
{
    private static UserInfo User => UserInfo.Instance;
    /// <summary>
    /// Looked up on each read, so a journey keeps no window from before a battle or a new entry.
    /// The null of a failed lookup is waved through, hence the waits test IsRegistered before they
    /// touch Ring or Frame.
    /// </summary>
    private static AbyssRingWindow Ring => MenuWindows.Find<AbyssRingWindow>(enUIType.DUNGEON_ABYSSRING)!;
    private static AbyssRingStageInfoFrame Frame => MenuWindows.Find<AbyssRingStageInfoFrame>(enUIType.ABYSSRINGSTAGEINFO)!;

    /// <summary>
    /// One long path, because each part rests on the one before: two wins bring the ring to the box
    /// at place 2, the box opens the way to place 3, the defeat leaves it there, and the resets
    /// then have progress to wipe.
    /// </summary>
    [Fact]
    public void Two_stages_are_won_a_box_opened_a_stage_lost_and_retried_and_the_ring_reset_free_and_then_for_diamonds() =>
        Play(Start.Veteran, player =>
        {
            OpenRing(player).Picture("abyss-ring");
            Assert.Equal(enAbssyButtonState.CURRENT_STAGE, Ring.Buttons[0].enCurrentButtonState);
            Assert.Equal("Resets left today: 3", Ring._RightCountLabel.Text);

            // Taken before the first fight, since the gains of both stages are checked as one sum:
            // 1,000 + 2,000 gold and 8 + 12 medals.
            var (gold, medals) = (User.Gold, User.MedalCount);
            // Filled by the callback that Fight runs while the stage's frame is open, and kept
            // until after the reset, when the same place must show somebody else.
            var firstRival = "";
            Fight(player, 0, win: true, name: "Stage 1", opponent: name => firstRival = name).Picture("abyss-win", settle: 2)
                .Click("WinRing");
            AtRest(player, 1, STAGE_ABYSS_02);
            Fight(player, 1, win: true, name: "Stage 2").Click("WinRing");
            AtRest(player, 2, STAGE_ABYSS_03);
            Assert.Equal((gold + 1_000 + 2_000, medals + 8 + 12), (User.Gold, User.MedalCount));
            // The same place passes through three states in this journey: CURRENT_TREASURE while
            // the box waits, GET_TREASURE once it is taken, and LOCK_TREASURE after the reset.
            Assert.Equal(enAbssyButtonState.CURRENT_TREASURE, Ring.Buttons[2].enCurrentButtonState);
            Assert.Equal(enAbssyButtonState.CLEAR_STAGE, Ring.Buttons[0].enCurrentButtonState);
            // A place has one button for each state, indexed by the enum's number, so the clip
            // must be sought on the button of the waiting state.
            var waiting = Ring.Buttons[2]._uiButtons[(int)enAbssyButtonState.CURRENT_TREASURE].Get<ClipPlayer>()!;
            // The wrap is checked as well, because a clip that plays only once would also count as
            // playing at this moment.
            Assert.True(waiting.IsPlaying("Waiting") && waiting["Waiting"]!.Wrap == ClipWrap.Loop, "The waiting box keeps hopping.");

            // The box opens, shows its stones, and the ring turns on to the next stage once they are taken.
            player.Click(Ring.Buttons[2]).Sees("Your reward is waiting in the mail.").Picture("abyss-box").Click("OK");
            AtRest(player, 3, STAGE_ABYSS_04).Picture("abyss-turned");
            Assert.Equal(enAbssyButtonState.GET_TREASURE, Ring.Buttons[2].enCurrentButtonState);
            // Counted in the server's mailbox, so exactly one letter shows both that the box sent
            // its reward and that it did so once.
            Assert.Equal(1, Letters(player));
            player.AgreesWithServer();

            // Entering again, the ring turns three places to the current stage; a defeat there can be tried again at once.
            OpenRing(player);
            AtRest(player, 3, STAGE_ABYSS_04);
            Fight(player, 3, win: false).Picture("abyss-lose", settle: 2).Click("Retry");
            // Place 3 is STAGE_ABYSS_04 but reads "Stage 3", because the box at place 2 takes a
            // place on the ring without taking a stage number.
            player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO) && Frame.IsOpen, 60).Sees("Stage 3")
                .Picture("abyss-retry").Click("Back");
            // The buttons come back when the frame has closed, and the ring may still be turning
            // then, so the stage is read only after both have settled.
            player.WaitUntil(() => Ring.parentButtons.ActiveInTree && !Ring.IsTurning);
            Assert.Equal(STAGE_ABYSS_04, Ring.CurrentStage);

            // The day's first reset is free; the next costs diamonds.
            var diamonds = User.iDiaCount;
            player.Click(Ring._RightResetButton).Sees("Start the ring anew, with fresh opponents and treasure?").Picture("abyss-reset");
            player.Click(player.Finds<AbyssResetConfirmPopup>()._confirmbutton);
            player.WaitUntil(() => Ring.CurrentStage == STAGE_ABYSS_01 && !Ring.IsTurning);
            // One of the three resets is gone, and 50 is already the price of the next. The suffix
            // on 50 gives both tuples the same type.
            Assert.Equal((2, 50ul, diamonds), (Ring.ResetRemainCount, Ring.ResetNeedDia, User.iDiaCount));
            Assert.Equal(enAbssyButtonState.CURRENT_STAGE, Ring.Buttons[0].enCurrentButtonState);
            Assert.Equal(enAbssyButtonState.LOCK_TREASURE, Ring.Buttons[2].enCurrentButtonState);

            // The stage's new opponent is the one that the battle will field.
            player.Click(Ring.Buttons[0]).WaitUntil(() => MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO) && Frame.IsOpen);
            Assert.NotEqual(firstRival, Frame.Opponent.kCharName);
            // The frame's rival and the battle's opponent data are held apart, so their names are
            // compared to show that opening the frame has set the latter.
            Assert.Equal(Frame.Opponent.kCharName, GameSceneManager.Instance.PVPOpponentData!.nickName);
            player.Click("Back").WaitUntil(() => Ring.parentButtons.ActiveInTree);

            player.Click(Ring._RightResetButton).Click(player.Finds<AbyssResetConfirmPopup>()._confirmbutton);
            // The count has to be awaited here: the ring already stands at STAGE_ABYSS_01 after
            // the first reset, so its place can't tell whether the second has gone through.
            player.WaitUntil(() => Ring.ResetRemainCount == 1);
            Assert.Equal(diamonds - 50, User.iDiaCount);
            Assert.Equal("Resets left today: 1", Ring._RightCountLabel.Text);
            player.AgreesWithServer();
        });

    /// <summary>
    /// AtLastBox puts the account at place 13 with no resets left, so a single box finishes the
    /// ring and only the advert can start it anew.
    /// </summary>
    [Fact]
    public void The_last_box_clears_the_ring_and_no_resets_leave_the_button_off() => Play(Start.Veteran, AtLastBox, player =>
    {
        OpenRing(player);
        AtRest(player, 13, STAGE_ABYSS_14);
        Assert.Equal(enAbssyButtonState.CURRENT_TREASURE, Ring.Buttons[13].enCurrentButtonState);
        // Off is a look and not a lock: a click on this same button further down still brings the
        // notice that no resets are left.
        Assert.Equal(ButtonState.Off, Ring._RightResetButton.state);

        player.Click(Ring.Buttons[13]).Sees("Your reward is waiting in the mail.");

        // The back key takes the reward as OK does, so that the ring comes back.
        player.Press(Key.Escape).Sees("You have cleared the whole Abyss Ring!").Picture("abyss-all-clear");
        Assert.True(Ring.IsAllClear);
        Assert.False(player.Finds<AbyssAllClear>()._abyssResetLabel.Owner.ActiveInTree);
        player.Wait(2).Sees(StringTableManager.GetData(GeneralText.ClickToContinue)).Picture("abyss-all-clear-way-out").Click("Close");
        Assert.True(Ring.parentButtons.ActiveInTree);

        player.Click(Ring._RightResetButton).Sees("You have no resets left today.").Click("OK");
        // A cleared ring opens no stage, so this click must leave the stage's frame unregistered.
        player.Click(Ring.Buttons[0]);
        Assert.False(MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO));

        // An advert pays for one more reset, once in its cool-down.
        player.Click("AdvertReset").Click(player.Finds<AbyssResetConfirmPopup>()._confirmbutton);
        player.WaitUntil(() => Ring.CurrentStage == STAGE_ABYSS_01 && !Ring.IsAllClear && !Ring.IsTurning);
        // The advert's reset doesn't draw on the day's resets: the count was 0 before it and stays
        // 0, neither raised nor taken below.
        Assert.Equal(0, Ring.ResetRemainCount);
        player.Click("AdvertReset").Sees("The next advert isn't ready yet.").Click("OK");
        player.AgreesWithServer();
    });

    [Fact]
    public void The_ring_at_its_last_box_makes_its_all_clear_ahead_and_the_rewards_ok_shows_that_one() =>
        Play(Start.Veteran, AtLastBox, player =>
        {
            // The panels on the way from the last box to the all-clear screen. All three templates
            // must be read ahead, but only the all-clear window is also checked to be made ahead.
            PanelDeclaration[] ahead = [AbyssTreasureBox.Panel, AbyssRewardConfirmPopup.Panel, AbyssAllClear.Panel];
            OpenRing(player);
            // The checks below look once and don't wait, so the half second after the ring stops
            // gives the work ahead its time.
            AtRest(player, 13, STAGE_ABYSS_14).Wait(0.5f);
            // This must come before the Load below, which reads the all-clear template itself and
            // would make the check prove nothing.
            Assert.All(ahead, panel => Assert.True(Bundle.Find($"{panel.Bundle}")!.HasRead(panel.Template), $"{panel}"));
            var template = AbyssAllClear.Panel;
            LobbyJourneys.AssertPicturesSentAhead(Bundle.Find($"{template.Bundle}")!.Load<SceneObject>(template.Template)!);
            // Inactive objects are searched too, since the window is made but not open. Single
            // also fails if it was made twice.
            var madeAhead = Assert.Single(Ring.Owner.AllBelow<AbyssAllClear>(inactiveToo: true));
            Assert.False(madeAhead.IsOpen);

            player.Click(Ring.Buttons[13]).Sees("Your reward is waiting in the mail.").Press(Key.Escape)
                .Sees("You have cleared the whole Abyss Ring!");
            // The same object, not just the same kind of window: had the OK built a second one,
            // the work ahead would have been wasted.
            Assert.Same(madeAhead, player.Finds<AbyssAllClear>());
        }, sendsAhead: true);

    [Fact]
    public void The_ring_waiting_at_a_stage_makes_its_frame_ahead_and_the_stages_button_opens_that_one_for_the_same_rival() =>
        Play(Start.Veteran, player =>
        {
            // Kept from before the ring opens, to show by reference that preparing the stage's
            // frame leaves the battle's opponent alone.
            var opponentBefore = GameSceneManager.Instance.PVPOpponentData;
            OpenRing(player);
            AtRest(player, 0, STAGE_ABYSS_01).WaitUntil(() => Ring.HasStageShownAhead, what: "the stage's frame made and shown ahead");
            foreach (var panel in (PanelDeclaration[])[AbyssRingStageInfoFrame.Panel, CreatureIcon.Enemy, CreatureTeamMenuElement.Panel])
                LobbyJourneys.AssertPicturesSentAhead(Bundle.Find($"{panel.Bundle}")!.Load<SceneObject>(panel.Template)!);

            // Made and filled, yet neither shown nor registered, nor the battle's opponent chosen before the player asks.
            var madeAhead = Assert.Single(Ring.Owner.Parent!.AllBelow<AbyssRingStageInfoFrame>(inactiveToo: true));
            Assert.False(madeAhead.Owner.ActiveInTree);
            var teamAhead = Assert.Single(Ring.Owner.Parent!.AllBelow<CreatureTeamMenuElement>(inactiveToo: true));
            Assert.False(teamAhead.IsOpen);
            Assert.False(MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO));
            Assert.Same(opponentBefore, GameSceneManager.Instance.PVPOpponentData);
            Assert.Equal("Stage 1", madeAhead._stageNameLabel.Text);

            // The letters of the rival's name, which no template holds, were drawn too.
            var name = madeAhead._opponentNickName;
            // An empty name would have no letters to draw and would pass the next check for
            // nothing, so the text is checked first.
            Assert.NotEqual("", name.Text);
            Assert.Equal(0, name.PrepareLetters());

            // The page's places are made and filled with the team that it will show, their letters drawn.
            var places = teamAhead.Owner.AllBelow<CreatureIcon>(inactiveToo: true);
            // A place is made for each member slot, even when the team has fewer members; the
            // empty ones hold the key 0.
            Assert.Equal(GameRule.MaxMemberSlot, places.Length);
            // The members of the team that the page shows first. Those with a negative
            // PositionIndex stand at no place and are left out.
            var team = User.CreatureTeam.Members(CreatureTeamMenuElement.ShownFirst(isForArena: false))
                .Where(member => member.PositionIndex >= 0).Select(member => member.CreatureUniqueID);
            // Both sides are sorted, because only the set of creatures matters here and not who
            // stands where. Empty places drop out by their key of 0.
            Assert.Equal(team.Order(), places.Select(icon => icon.CreatureKey).Where(key => key != 0).Order());
            Assert.All(teamAhead._teamBattlePoint, label => Assert.Equal(0, label.PrepareLetters()));

            player.Click(Ring.Buttons[0]).WaitUntil(() => MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO) && Frame.IsOpen);
            Assert.Same(madeAhead, Frame);
            var rival = Frame.Opponent.kCharName;
            Assert.Equal(rival, Frame._opponentNickName.Text);
            Assert.Equal(rival, GameSceneManager.Instance.PVPOpponentData!.nickName);
            // This search leaves inactive objects out, so it shows that the team page is active
            // below the opened frame and that no second one was made beside it.
            Assert.Same(teamAhead, Assert.Single(Frame.Owner.AllBelow<CreatureTeamMenuElement>()));
            Assert.True(teamAhead.Owner.ActiveInTree);
            // The same icons in the same order, so the opening has reused the places and rebuilt
            // none.
            Assert.Equal(places, teamAhead.Owner.AllBelow<CreatureIcon>(inactiveToo: true));
            player.Picture("abyss-stage-made-ahead");

            // Each opening hands the battle a rival of its own, the same one.
            var first = GameSceneManager.Instance.PVPOpponentData;
            player.Click("Back").WaitUntil(() => Ring.parentButtons.ActiveInTree && !Ring.IsTurning);
            player.Click(Ring.Buttons[0]).WaitUntil(() => Frame.IsOpen);
            Assert.NotSame(first, GameSceneManager.Instance.PVPOpponentData);
            Assert.Equal(rival, GameSceneManager.Instance.PVPOpponentData!.nickName);
        });

    /// <summary>
    /// Runs once for each start in EveryLanguage. The start is part of the picture names, so that
    /// one language doesn't overwrite another's.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_ring_screen_fits_its_texts(Start start) => Play(start, player =>
    {
        OpenRing(player).Picture($"abyss-ring-{start}");

        // Both resets are named a free reset; the advertisement's wears its caption, on its own button.
        Assert.Equal(Ring._RightInitLabel2.Text, Ring._AdsResetLabel.Text);
        Assert.Equal(StringTableManager.GetData(GeneralText.AdvertTag), Ring._AdsTagLabel.Text);
        var caption = ScreenQuery.VisibleRect(Ring._AdsTagLabel);
        // A caption that isn't visible has no rectangle, which leaves this null and fails the next
        // line with its message instead of an exception.
        var reached = caption is { } shown ? ScreenQuery.ObjectAt(shown.Center) : null;
        Assert.True(reached != null && reached.IsWithin(Ring._AdsResetButton), $"The advert's caption at {caption} is off its button");

        // No place of the ring covers another's number: a click on each number reaches its own place.
        var numbered = Ring.Buttons.Where(place => place._uiStageLabel.Owner.ActiveInTree && place._uiStageLabel.Text != "").ToList();
        // Keeps the next check from passing on an empty or nearly empty list, which Assert.All
        // would accept.
        Assert.True(numbered.Count >= 10);
        Assert.All(numbered, place => Assert.True(ReachesOwnPlace(place), $"the number {place._uiStageLabel.Text} is covered"));
        player.Click("RingRewards").Sees(StringTableManager.GetData(GeneralText.MedalsAndGoldEachWin)).Picture($"abyss-rewards-{start}");
        player.Click(player.Finds<AbyssRewardInfoPopup>()._ConfirmButton);
        player.Click(Ring.Buttons[0]).WaitUntil(() => MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO) && Frame.IsOpen)
            .Picture($"abyss-stage-{start}");

        // A won stage's result, and a lost one's, with its way to try again.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        player.SkipDialoguesUntil(() => player.Battle._AbyssRingResultUI is { IsOpen: true }, 900)
            .Sees("1,000").Picture($"abyss-win-{start}", settle: 2).Click("WinRing");
        AtRest(player, 1, STAGE_ABYSS_02);
        Fight(player, 1, win: false).Picture($"abyss-lose-{start}", settle: 2);
    });

    private static void AtLastBox(Account account)
    {
        // ResetDay is taken from the world's own clock, so that the zero resets belong to the
        // current day. STAGE_ABYSS_14 is place 13, where the ring's last box waits.
        var ring = account.Part<AbyssRingState>();
        (ring.IsFilled, ring.Position, ring.ResetDay, ring.ResetsLeft) = (true, STAGE_ABYSS_14, account.World.Now.Date, 0);
    }

    /// <summary>
    /// Edit serves here only to read: the function returns the count and changes nothing.
    /// </summary>
    private static int Letters(Player player) =>
        player.Game.Server.Edit(world => world.FindAccount(Player.Nickname)!.Mailbox.Letters.Count);

    private static bool ReachesOwnPlace(AbyssButtonUI place)
    {
        // A number that can't be seen can't be clicked either, so it counts as not reached.
        if (ScreenQuery.VisibleRect(place._uiStageLabel) is not { } number) return false;

        // The click lands on the topmost object, often a child of a place, so the walk goes up
        // through its parents. It ends at this place's owner, or past the root if a neighbour or a
        // cover was hit.
        for (var hit = ScreenQuery.ObjectAt(number.Center); hit != null; hit = hit.Parent)
        {
            if (hit == place.Owner) return true;
        }

        return false;
    }

    private static Player OpenRing(Player player)
    {
        // The way in begins at the main menu's dungeon button, so the main menu has to be there
        // when this is called.
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Click("Abyss");
        return player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_ABYSSRING) && Ring.IsOpen, 60);
    }

    /// <summary>Waits until the ring has turned to its current place and stopped.</summary>
    private static Player AtRest(Player player, int index, DATA_ABYSS.enIndex stage) =>
        player.WaitUntil(() => MenuWindows.IsRegistered(enUIType.DUNGEON_ABYSSRING) && Ring.IsOpen && !Ring.IsTurning
            && Ring.FrontIndex == index && Ring.CurrentStage == stage, 60);

    /// <summary>Fights the stage at a place, winning by the automatic play or giving up, and waits for the result.</summary>
    private static Player Fight(Player player, int place, bool win, string? name = null, Action<string>? opponent = null)
    {
        // The order of the two tests matters: Frame is null until the window is registered, and
        // the && keeps it from being read too soon.
        player.Click(Ring.Buttons[place]).WaitUntil(() => MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO) && Frame.IsOpen);
        if (name != null) Assert.Equal(name, Frame._stageNameLabel.Text);
        opponent?.Invoke(Frame.Opponent.kCharName);
        if (place == 0) player.Picture("abyss-stage");

        // The option outlives the battle, so it is set both ways each time; otherwise a defeat
        // after a win would play itself to a victory.
        GameOption.intance.AutoMode = win ? enAutoMode.enAM_AUTO : enAutoMode.enAM_NONE;
        player.Click("Start").WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60);
        if (!win)
        {
            // Giving up goes through the battle's options on the player's turn, with the automatic
            // play off so that the battle doesn't run on meanwhile.
            player.WaitForTurn().Press(Key.Escape);
            player.Click(player.Finds<BattleOptionUI>().uiButtonWorldMap).Click("Yes");
        }

        player.SkipDialoguesUntil(() => player.Battle.IsGameEnd, 900)
            .WaitUntil(() => player.Battle._AbyssRingResultUI is { IsOpen: true });
        // The win isn't forced: the automatic play has to earn it, and a battle that ended the
        // other way is caught here, before the caller clicks on.
        Assert.Equal(win ? enGameResultState.WIN : enGameResultState.LOSE, player.Battle.GameResultState);
        return player;
    }
}
