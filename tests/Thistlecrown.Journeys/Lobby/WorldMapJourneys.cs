/*
 * Plays the world map through clicks and drags, from turning its pages to fighting, sweeping and
 * repeating stages, and compares what is shown with the account in UserInfo and, in places, with
 * the server. Tests that need another account than the start gives pass a step that changes it
 * before the player acts, often ForgetFrom. OpenStage leads from the main menu to a stage's panel,
 * and WaitForSweep from there to a finished sweep. Map and SweepBack can be used only once the map
 * window exists.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The world map, the ways to play a stage, and the dungeon entrance.</summary>
public sealed class WorldMapJourneys : Journey
{
    /// <summary>
    /// Waited after a page turn, so that the next look or click meets a page at rest; a sliding
    /// stage takes no click.
    /// </summary>
    private const float SlideTime = 0.6f;

    private static UserInfo User => UserInfo.Instance;
    private static WorldMapWindow Map => MenuWindows.WorldMap!;
    /// <summary>
    /// Looked up at each use, since the map may have been closed and made again in between.
    /// </summary>
    private static PushButton SweepBack => Map.m_StageSweepResult!.m_MenuButtons[(int)BattleResultUI.MenuButtonType.GoBack];

    [Fact]
    public void Arrows_swipes_and_world_buttons_turn_the_pages() => Play(Start.Veteran, player =>
    {
        player.Click("Adventure").Sees("7-1").Picture("map-1");
        player.Click("PreviousWorld").Wait(SlideTime).Sees("Thorn Castle").Sees("6-1");
        // The sixth page shows when the strip has moved five pages of 1280 to the left: 5 * 1280 =
        // 6400.
        Assert.Equal((StageType.Easy, -6400), (User.EnDiffiCultyWorldMap, Map.m_WorldParentObj.LocalPosition.X));
        player.Picture("map-6");

        // A drag of 200 falls short of turning the page and one of 260 is enough. Dragging right
        // leads to the world before, dragging left to the one after.
        Swipe(player, 200).Sees("6-1");
        Swipe(player, 260).Sees("5-1").Picture("map-5");
        // The list counts from zero within the difficulty, so item 2 is the third world.
        player.Click("WorldRollUpItem2").Wait(SlideTime).Sees("3-1").Picture("map-3");
        Swipe(player, -260).Sees("4-1").Picture("map-4");
        player.Click("WorldRollUpItem0").Wait(SlideTime).Sees("1-1");
        Assert.False(player.CanClick("PreviousWorld"));

        // Changing the difficulty keeps the place within it: world 2 of the easy six becomes 2 + 6
        // = 8.
        player.Click("NextWorld").Wait(SlideTime).Click(Map.m_CurrNormalObj).Sees("8-1").Picture("map-2");
        // None of these may move the map: a locked difficulty, the world that already shows, and a
        // fourth world under its veil.
        player.Click("DifficultyLock").Click("WorldRollUpItem1").Click(Map.m_WorldRollUpGrid.Owner.Children[3].Child("Veil")!)
            .Wait(SlideTime);
        // The index counts from zero, so 7 is still world 8.
        Assert.Equal(7, User.CurrentWorldIdx);
        player.Press(Key.Escape).Sees("Adventure");
    });

    [Fact]
    public void A_slide_across_the_worlds_lets_go_of_the_pages_that_it_passed_and_that_no_arrow_leads_to() => Play(Start.Veteran, player =>
    {
        player.Click("Adventure").Sees("7-1");
        // The textures in page order turn what the device lets go into page numbers, counted from
        // zero.
        var pages = Map._BgSprites.Select(page => page.Get<PictureSprite>()!.Sprite!.Texture!).ToList();
        List<int> passed = [];
        // Wraps the device only once the map stands, so that nothing let go while it opened is
        // noted. A texture that is no page would be noted as -1 and fail the lists below.
        Display.BackEnd = new PassingDevice(Display.BackEnd, texture => passed.Add(pages.IndexOf(texture)));

        // Into the easy worlds the strip runs from its first page to its last; the fifth stays, beside the sixth.
        player.Click("PreviousWorld").Wait(SlideTime).Sees("6-1");
        // Page 0 stays too: the next arrow leads from world 6 to world 7, which shows on that
        // page.
        Assert.Equal([1, 2, 3], passed.Distinct());

        passed.Clear();
        player.Click("WorldRollUpItem2").Wait(SlideTime).Sees("3-1");
        // From page 5 to page 2 the strip passes 4 and 3. Page 3 stays, because the next arrow
        // leads to it.
        Assert.Equal([4], passed.Distinct());

        passed.Clear();
        player.Click("NextWorld").Wait(SlideTime).Sees("4-1").Click("WorldRollUpItem2").Wait(SlideTime).Sees("3-1");
        // Steps between neighbours pass over no page, so nothing is let go that the way back would
        // need again.
        Assert.Empty(passed);
    });

    [Theory]
    [InlineData(Start.Veteran, "Dusk Fields", "Thorn Castle", "Briar Keep")]
    [InlineData(Start.KoreanVeteran, "노을 들판", "가시 성", "찔레 요새")]
    [InlineData(Start.ChineseVeteran, "暮色原野", "荆棘城堡", "野蔷薇要塞")]
    public void Each_difficulty_crosses_the_lands_under_names_and_skies_of_its_own(Start start, string seventh, string sixth,
        string twelfth) => Play(start, player =>
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonAdventure).Sees("7-1").Sees(seventh).Picture($"map-7-{start}");
        // The mood's alpha tells the difficulties apart where they share a land: above zero on the
        // normal worlds 7 and 12, zero on the easy world 6.
        Assert.True(Map.m_WorldMood.Color.A > 0);

        player.Click("PreviousWorld").Wait(SlideTime).Sees("6-1").Sees(sixth).SeesNo(seventh).Picture($"map-6-{start}");
        Assert.Equal(0, Map.m_WorldMood.Color.A);
        player.Click(Map.m_CurrNormalObj).Sees("12-1").Sees(twelfth).SeesNo(sixth).Picture($"map-12-{start}");
        Assert.True(Map.m_WorldMood.Color.A > 0);
    });

    [Fact]
    public void A_stage_is_inspected_fought_and_opens_the_next() => Play(Start.Veteran, ForgetFrom(StageId.STAGE_104), player =>
    {
        // Positions count from zero, so 4 opens the fifth stage, the first that ForgetFrom has
        // left unbeaten.
        OpenStage(player, 4).Sees("Meadow Road 5").Click("CreatureEnemy0").Hold("BasicSkill");
        var detail = player.Finds<EnemyDetailElement>();
        Assert.True(detail.m_ToolTipObj.Active);
        player.Release();
        Assert.False(detail.m_ToolTipObj.Active);

        player.Click("OK").Click(Member()).Sees("Hero").Click("OK").Click("NextTeam").Sees("2");
        // Without three stars both the sweep and the repeat answer with a message only, and the
        // panel stays open for the start.
        player.Click("HeartSweep").Sees("three stars can be swept").Click("OK").Click("Repeat").Sees("three stars can be repeated")
            .Click("OK");

        var keys = User.KeyCount;
        // The battle has to fight itself, since the test gives no orders in it.
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click("Start").WaitUntil(() => InGameBase.Current != null);
        // A start in this world costs three keys. The team index counts from zero, so the second
        // team, chosen above, is 1.
        Assert.Equal((keys - 3, 1), (User.KeyCount, User.CreatureTeam.MyTeamIndex));

        player.WaitForResult().Click(player.Finds<BattleResultUI>().m_MenuButtons[(int)BattleResultUI.MenuButtonType.WorldMap]).Sees("1-6");
        // The third star of the stage just won is lit, the sixth stage is now the current one, and
        // the seventh stays shut.
        Assert.True(StageButton(4).m_RankObj[2].Active);
        Assert.True(StageButton(5).m_CurrentObj.Active);
        Assert.False(StageButton(6).m_OnObj.Active);
        // Toasts would lie over the picture, so they have to be gone first.
        player.WaitForToasts().Picture("map-progress").Click("Preview").Picture("star-preview");
    });

    [Fact]
    public void Sweeps_cost_hearts_or_an_advert_and_a_star_box_pays_once() => Play(Start.Veteran, player =>
    {
        var (hearts, keys) = (User.FriendPoint, User.KeyCount);
        OpenStage(player, 0).Click("HeartSweep");
        WaitForSweep(player).Press(Key.Escape).WaitUntil(() => player.CanClick("Start"));
        // A sweep by hearts takes ten of them and leaves the keys alone.
        Assert.Equal((hearts - 10, keys), (User.FriendPoint, User.KeyCount));

        player.Click("AdvertSweep");
        WaitForSweep(player).Picture("sweep-result", settle: 2).Click(SweepBack);
        // The first advert sweep starts a pause, in which a second one is refused with a message.
        player.Click("AdvertSweep").Sees("isn't ready").Click("OK").Picture("ready-cooling");
        Assert.Equal(hearts - 10, User.FriendPoint);

        var gold = User.Gold;
        player.Press(Key.Escape).Click("Claim").Sees("Your stars have earned").Picture("star-claimed").Click("OK");
        Assert.Equal(gold + 17_000, User.Gold);
        player.AgreesWithServer();
        // The box is still marked as taken on the map opened again, and pressing it gives a
        // message in place of a reward.
        player.Click("Adventure").Click("Taken").Sees("already received");
    });

    [Fact]
    public void A_stage_that_may_be_swept_has_its_results_letters_drawn_while_the_panel_waits() => Play(Start.Veteran, player =>
    {
        // The letters are prepared while the panel merely stands open, so the test waits for that
        // work before it looks at the closed result.
        OpenStage(player, 0).WaitUntil(() => Map.m_StageSweepResult!.HasLettersAhead, what: "the sweep's letters drawn ahead");
        var result = Map.m_StageSweepResult!;
        Assert.False(result.IsOpen);

        // The title, the player's name and the way back have their characters where they will show.
        var back = result.m_LabalButtons[(int)BattleResultUI.MenuButtonType.GoBack];
        TextLabel[] labels = [result.m_UIWinLabel, result.m_uiNickNameLabel, back];
        Assert.All(labels, label => Assert.NotEqual("", label.Text));
        // Zero means that the label found no more letters to prepare. The check above keeps an
        // empty text from passing for a prepared one.
        Assert.All(labels, label => Assert.Equal(0, label.PrepareLetters()));

        // The team's icons are made, and filled, for the members that the panel shows.
        var icons = result.Owner.AllBelow<CreatureResultIcon>(inactiveToo: true);
        Assert.Equal(5, icons.Length);
        Assert.All(icons, icon => Assert.NotEqual("", icon.m_lblName.Text));
        Assert.All(icons, icon => Assert.Equal(0, icon.m_lblName.PrepareLetters()));

        // So is the account's level-up pop-up, closed.
        var levelUp = Assert.Single(result.Owner.AllBelow<UserLevelUp>(inactiveToo: true));
        Assert.False(levelUp.Owner.Active);

        player.Click("HeartSweep");
        WaitForSweep(player).Sees(StringTableManager.GetData(GeneralText.Swept));
        // The sweep must show the very icons made ahead, in the same order; equal-looking new ones
        // would mean that the work was done twice.
        Assert.Equal(icons, result.Owner.AllBelow<CreatureResultIcon>());
        Assert.Same(levelUp, Assert.Single(result.Owner.AllBelow<UserLevelUp>(inactiveToo: true)));

        // The next sweep makes icons of its own, as every other result does.
        player.Click(result.m_MenuButtons[(int)BattleResultUI.MenuButtonType.Sweep]);
        // The back button alone proves nothing, as it shows from the first sweep too. The second
        // result is there once none of the first icons is left among the active ones.
        player.WaitUntil(() => SweepBack.Owner.ActiveInTree && !result.Owner.AllBelow<CreatureResultIcon>().Intersect(icons).Any(), 60);
        Assert.Equal(5, result.Owner.AllBelow<CreatureResultIcon>().Length);
    });

    [Fact]
    public void The_panel_shows_the_team_as_a_sweep_has_grown_it() => Play(Start.Veteran, account =>
    {
        var novice = account.GrantCreature(CreatureId.Jane1);
        // The team is emptied so that the new creature is its only member and surely takes part in
        // the sweep.
        account.Team(_enCreatureTeamType.TEAM1).vMembers.Clear();
        account.Join(_enCreatureTeamType.TEAM1, novice, 0);
    }, player =>
    {
        // The account step can't hand its creature over, so the player's side finds it again as
        // the newest one gained.
        var novice = UserInfo.Instance.InventoryInfo.GetMyCreature(GrowthSteps.Newest(1)[0])!;
        OpenStage(player, 0).Click("HeartSweep");
        WaitForSweep(player);
        // Without a level gained, the label below would be right even if the panel had never been
        // refreshed.
        Assert.True(novice.Level > 1);
        var shown =
            Map.m_BattleReadyElement.m_TeamItemParentObj.AllBelow<CreatureIcon>().Single(icon => icon.CreatureKey == novice.UniqueIndex);
        Assert.Equal(CreatureText.Level(novice.Level), shown.m_LevelLabel!.Text);
    });

    /// <summary>A sweep's result is in the account at once; leaving it later brings back none of the balances that it carried.</summary>
    [Fact]
    public void Leaving_a_sweep_result_later_undoes_nothing_spent_meanwhile() => Play(Start.Veteran, player =>
    {
        OpenStage(player, 0).Click("HeartSweep");
        WaitForSweep(player);

        // A purchase meanwhile, as its answer tells it.
        var diamonds = User.iDiaCount - 50;
        // Changes only the client's balance, as an answer from the server would. The server knows
        // of no purchase, so this test doesn't compare with it.
        User.SetWealth(_enWealthType.eWEALTHTYPE_DIA, diamonds);
        player.Click(SweepBack).WaitUntil(() => !SweepBack.Owner.ActiveInTree);
        // A result that wrote its balances once more on closing would bring the 50 diamonds back.
        Assert.Equal(diamonds, User.iDiaCount);
    });

    [Fact]
    public void A_start_pressed_while_a_sweep_is_unanswered_starts_nothing() => Play(Start.Veteran, player =>
    {
        OpenStage(player, 0);
        // Answers now come 40 frames late, which leaves room to press Start before the sweep's
        // answer. It is set after the panel has opened, so that opening isn't slowed.
        player.Game.LagFrames = 40;
        player.Click("HeartSweep").Click("Start").Wait(3);
        Assert.Null(InGameBase.Current);
        WaitForSweep(player).Click(SweepBack).AgreesWithServer();
    });

    [Fact]
    public void Battles_repeat_until_the_player_stops_them() => Play(Start.Veteran, ForgetFrom(StageId.STAGE_105), player =>
    {
        var keys = User.KeyCount;
        OpenStage(player, 3).Click("Repeat").Click("Yes");
        // Six keys are two starts at three each, so the second battle is running by then. The
        // map's return after it is the moment to stop, before a third start takes its keys.
        player.WaitUntil(() => User.KeyCount == keys - 6 && InGameBase.Current != null, 300)
            .WaitUntil(() => MenuWindows.WorldMap != null, 300);

        player.Click("Start").Click("Stop repeating").Click("Yes").Wait(6).Sees("Meadow Road 4");
        // Still six keys after the wait: no third battle has begun.
        Assert.Equal((keys - 6, false), (User.KeyCount, GameSceneManager.Instance.IsRepeatBattle));
    });

    [Fact]
    public void A_start_waits_for_the_last_key_to_recharge() => Play(Start.Veteran, account => account.SetBalance(Wealth.Key, 3), player =>
    {
        // This stage costs four keys, one more than the account was given.
        OpenStage(player, 0).Click("Start").Sees("enough keys").Click("OK");
        // Moves the clock on by the time left on the panel, so that the fourth key falls due
        // without a real wait.
        player.Game.Calendar.Advance(TimeSpan.FromSeconds(Map.m_BattleReadyElement.m_RefillTime));
        player.WaitUntil(() => User.KeyCount == 4, Map.m_BattleReadyElement.m_RefillTime).Click("Start")
            .WaitUntil(() => InGameBase.Current != null);
        // The start takes all four keys, the recharged one included.
        Assert.Equal(0ul, User.KeyCount);
    });

    [Fact]
    public void Repeating_ends_with_the_keys() => Play(Start.Veteran, account =>
    {
        ForgetFrom(StageId.STAGE_105)(account);
        // Enough for exactly one battle in the first world, so the repeat runs dry at the second
        // start.
        account.SetBalance(Wealth.Key, 3);
    }, player =>
    {
        OpenStage(player, 3).Click("Repeat").Click("Yes").Sees("enough keys", seconds: 300).Click("OK");
        // The panel keeps the player's choice to repeat, while the repeating itself has ended.
        Assert.Equal((enRepeatState.On, false), (Map.m_BattleReadyElement.RepeatState, GameSceneManager.Instance.IsRepeatBattle));
    });

    [Fact]
    public void A_start_without_room_for_a_hero_offers_more() =>
        Play(Start.Veteran, account => account.CreatureCapacity = account.Creatures.Count, player =>
    {
        var size = User.MaxCreatureInvenSize;
        OpenStage(player, 0).Click("Repeat").Click("Yes").Sees("no room for another hero");
        // The refusal comes before the repeat begins, so nothing may be left running behind the
        // message.
        Assert.False(GameSceneManager.Instance.IsRepeatBattle);

        player.Click("Extend").Click("Yes").Sees("Extended!").Click("Cancel").Click("AttackOrder");
        var list = player.Finds<CreatureMenuElement>();
        player.Click(list.m_CreatureInvExPutton).Click("Extend").Click("Yes").Sees("Extended!").Click("Cancel");
        // Two extensions were bought, one from the message and one from the hero list. Doubling
        // the count of the present level's row holds only while both steps add the same number.
        Assert.Equal(size + CDATA_INV_EXPAND_CREATURE.Get(User.CharMaxInvExpandLevel)!.ExpandCount * 2, User.MaxCreatureInvenSize);

        player.Sees($"{User.MaxCreatureInvenSize}").AgreesWithServer();
        OpenStage(player, 0).Click("Start").WaitUntil(() => InGameBase.Current != null);
    });

    [Fact]
    public void A_sweep_that_brings_a_level_shows_it() => Play(Start.Veteran, account =>
    {
        account.Level = 5;
        // One point short of what level 5 needs in all, so whatever experience the sweep gives
        // brings the next level.
        account.Experience = CDATA_USERLEVEL_EXP.Get(5)!.m_iAccrueExp - 1;
    }, player =>
    {
        OpenStage(player, 0).Click("HeartSweep");
        var popup = player.Finds<UserLevelUp>(60);
        player.Picture("sweep-level-up", settle: 2).Click(popup.m_OkButtonObj);
        // The limit of keys beside the balance has to be that of the new level, which is read only
        // now.
        WaitForSweep(player).Click(SweepBack).Sees($"/ {CDATA_USERLEVEL_EXP.Get(User.Level)!.m_iKey_Recharge_Max}").AgreesWithServer();
    });

    [Fact]
    public void A_stage_that_slides_away_takes_no_click() => Play(Start.Veteran, player =>
    {
        player.Click("Adventure").Click("WorldRollUpItem1");
        // Takes the point where the tenth stage is at this moment and clicks without waiting for
        // the page to rest. The panel must stay shut while the slide goes on to world 8.
        player.ClickAt(Screen.PointOf(StageButton(9).m_OnObj)!.Value).Wait(SlideTime).Sees("8-10");
        Assert.Equal(enWorldMapContent.WorldMap, Map.GetWorldMapContent());
    });

    [Fact]
    public void Finishing_a_difficulty_is_celebrated_and_leads_to_the_next() =>
        Play(Start.Veteran, ForgetFrom(StageId.STAGE_609), player =>
    {
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        // Position 9 is the tenth and last stage of world 6, the only easy one that ForgetFrom has
        // taken away.
        OpenStage(player, 9).Click("Start").WaitUntil(() => InGameBase.Current != null).WaitForResult();
        player.Click(player.Finds<BattleResultUI>().m_MenuButtons[(int)BattleResultUI.MenuButtonType.WorldMap]);
        player.Finds<WorldMapClearUI>();
        player.ClickAt(new(640, 360)).Wait(2).WaitForToasts().Sees("You have finished Easy.").Sees("6-10").Picture("difficulty-finished");
        // The map stays on world 6 until the message is confirmed; only then does it slide to the
        // first world of the next difficulty.
        player.Click("OK").Wait(SlideTime).Sees("7-1");
        // IsAction must be off again after the celebration.
        Assert.Equal((StageType.Normal, false), (User.EnDiffiCultyWorldMap, UIControlManager.instance.IsAction));
    });

    [Fact]
    public void The_tutorial_points_the_way_into_the_first_stage() => Play(Start.NewPlayer, player =>
    {
        // Each target that the tutorial points at is pictured under its own name before the test
        // moves on.
        player.PlayFirstBattle().FollowTutorial(target => player.Picture($"map-pointer-{target.Name}"));
        player.WaitUntil(() => InGameBase.Current != null);
        Assert.Equal(StageId.STAGE_100, GameSceneManager.Instance.InGameData.StageEnum);
    });

    [Fact]
    public void The_dungeon_doors_open_with_the_adventure() => Play(Start.Veteran, ForgetFrom(StageId.STAGE_400), player =>
    {
        var entrance = player.Click("Dungeon").Finds<DungeonEnterance>();
        // With the stars gone from stage 400 on, the daily dungeon is open and the ring still
        // shut. The arena's button can be clicked, but it answers with a message only.
        Assert.Equal((ButtonState.On, ButtonState.Off), (entrance.m_DailyButton.state, entrance.m_AbyssRingButton.state));
        player.Picture("dungeon-locked").Click(entrance.m_PvpButton).Sees("The arena opens").Click("OK").Click("Close").Click("Adventure")
            .Sees("3-1");
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_screen_fits_its_texts(Start start) => Play(start, player =>
    {
        // Set by hand, so that the pictures don't hang on which type has the bonus just then.
        TimeManager.Instance.dungeonBonusCreature = DATA_CREATURE_ARMY_TYPE._enCreatureArmyType.MAGE;
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Picture($"dungeon-{start}").Click("Close");
        OpenStage(player, 9).Picture($"ready-{start}");
        // Asks for at least one group after a comma: 17,000 passes, while 17000 or 900 doesn't.
        Assert.Matches(@"^\d{1,3}(,\d{3})+$", Map.m_BattleReadyElement.m_RewardGoldLbl.Text);
        player.Click("Weather").Picture($"ready-weather-{start}").Press(Key.Escape);
        player.Click("MissionInfo").Picture($"ready-stars-{start}").Press(Key.Escape);
        player.Click("CreatureEnemy0").Picture($"enemy-{start}").Hold("ActiveSkill").Picture($"enemy-skill-{start}").Release()
            .Press(Key.Escape);

        player.Click("AttackOrder").Finds<EditWindow>();
        // The first Escape leaves the team's window for the map with its panel still open, and the
        // second closes only the panel.
        player.Press(Key.Escape).WaitUntil(() => Map.IsOpen).Press(Key.Escape).Picture($"map-{start}");
        Assert.Equal(enWorldMapContent.WorldMap, Map.GetWorldMapContent());

        // Every world before it has a name of its own in the title.
        for (var world = User.CurrentWorldIdx; world > 0; world--)
            player.Click("PreviousWorld").Wait(SlideTime).Sees($"{world}-1").Picture($"map-{world}-{start}");
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void The_last_difficulty_finished_is_celebrated_in_every_language(Start start) => Play(start, account =>
    {
        foreach (var stage in CDATA_MAP_STAGE.Rows.Where(row => row.enContents == DATA_CONTENTS_TYPE._enContentsType.AdventureStage))
            account.Stars[stage.m_enMapStage] = 3;
        // The stars alone don't say how far the account has come, so its last stage is set to
        // match them.
        account.LastStage = StageId.STAGE_1809;
    }, player =>
    {
        (GameSceneManager.Instance.IsDirectingStage, User.CurrentWorldIdx) = (true, 3);
        player.Click(player.Finds<MainMenuWindow>().m_ButtonAdventure);
        var display = player.Finds<WorldMapClearUI>();
        // Read after the map has opened, so that the check below compares with the world really
        // shown and not with the index set before.
        var world = User.CurrentWorldIdx;

        // Nothing closes it before its tweens are over.
        player.Click(display._ExitPanel);
        Assert.True(display.IsOpen);
        player.Wait(2).Picture($"world-clear-{start}");
        Assert.Equal(WorldMapClearUI.DifficultySprite(StageType.Hard), display.uiSpriteLevel.SpriteName);

        // The next world is a step that only the earlier difficulties lead to: the map stays on the world it shows.
        player.Click(display.uiCloseButton).Wait(SlideTime);
        Assert.Equal((world, false), (User.CurrentWorldIdx, UIControlManager.instance.IsAction));
        // The celebration is removed from the map when it closes, not just hidden.
        Assert.Empty(Map.Owner.AllBelow<WorldMapClearUI>());
    });

    /// <summary>Takes the veteran back to before a stage.</summary>
    private static Action<Account> ForgetFrom(StageId first) => account =>
    {
        // Stages are compared by their table index, which gives their order, and not by their enum
        // value.
        var index = CDATA_MAP_STAGE.Get(first)!.m_iIndex;
        foreach (var stage in CDATA_MAP_STAGE.Rows.Where(row => row.m_iIndex >= index)) account.Stars.Remove(stage.m_enMapStage);
        // Must follow the removal: the last stage is the furthest one that still has stars.
        account.LastStage = account.Stars.Keys.MaxBy(stage => CDATA_MAP_STAGE.Get(stage)!.m_iIndex);
    };

    /// <summary>
    /// Starts at a fixed point of the screen; a positive distance drags right, towards earlier
    /// worlds.
    /// </summary>
    private static Player Swipe(Player player, float distance) => player.Drag(new Vector2(640, 540), new(distance, 0)).Wait(SlideTime);

    /// <summary>
    /// Needs the main menu to be there, and opens the stage on whichever world the map shows first.
    /// For the untouched veteran that is world 7.
    /// </summary>
    private static Player OpenStage(Player player, int position)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonAdventure).Finds<WorldMapWindow>();
        return player.Click(StageButton(position).m_OnObj);
    }

    /// <summary>
    /// Buttons are named by their position from zero. Single throws if none or more than one active
    /// button has the name.
    /// </summary>
    private static StageItemElement StageButton(int position) =>
        Map.Owner.AllBelow<StageItemElement>().Single(button => button.Owner.Name == $"{position}");

    /// <summary>
    /// An empty place in the team has the key 0 and can't be clicked for a hero, so it is skipped.
    /// </summary>
    private static CreatureIcon Member() =>
        Map.m_BattleReadyElement.m_TeamItemParentObj.AllBelow<CreatureIcon>().First(icon => icon.CreatureKey != 0);

    /// <summary>
    /// The way back shows only when the result has played out, so it marks the end of the sweep.
    /// </summary>
    private static Player WaitForSweep(Player player) => player.WaitUntil(() => SweepBack.Owner.ActiveInTree, 60);
}
