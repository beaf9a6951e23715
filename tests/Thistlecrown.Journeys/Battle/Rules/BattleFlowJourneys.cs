/*
 * Plays battles from the start of a stage through the game's own scenes, server and tables. Play
 * hands each test a player; the test prepares settings, table rows or the account, starts a stage
 * and then either lets it run automatically or ends its turns through PassUntil. What it checks is
 * read from the live battle and its spawnManager, or from the pictures sent to a wrapped display
 * device. Preparations come before StartBattle wherever the loading itself has to see them.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Whole battles of each shape, from loading to their end.</summary>
public sealed class BattleFlowJourneys : Journey
{
    private const string Victory = "Victory";

    [Fact]
    public void A_boss_stage_has_its_gauge_pattern_camera_weather_obstacles_and_second_wave() => Play(Start.Veteran, player =>
    {
        player.StartBattle(StageId.STAGE_709).WaitForTurn().Picture("boss-stage");
        var (battle, units) = (player.Battle, player.Battle.spawnManager);
        // Single also demands that the stage has exactly one boss.
        var boss = units.OpponentCreature.Single(unit => unit.enMonsterType == MonsterType.Boss);
        // Kept so that the skill used in the second round can be told from the boss's own one.
        var ownSkill = boss.GetSkill(enCreatureSkillType.enCSkill_SKILL_1);
        var firstWave = units.OpponentCreature.Count;
        player.Sees(StringTableManager.GetData(units.BossNameIndex));

        var obstacle = CDATA_OBJECT_SPAWN.Rows.First(row =>
            row.enPatternID == battle.InGameData.DataMapStageInfo.m_enMonsterPattern
            && units.GetObstacleData(row.iObjectID)!.enObjectType == DATA_ENVIRONMENT_OBJECT_TYPE._enObjectType.Barrier);
        // A location counts cells along rows of nine: 31 would be column 4, row 3. The barrier's
        // cell must not be free.
        Assert.False(battle.GridManager.FindEmptyGrid(obstacle.iLocation % 9, obstacle.iLocation / 9));

        // The boss's pattern skill needs somebody in reach.
        foreach (var unit in units.OurTeamCreature) unit.m_pAbility.m_fEvd = 100;
        player.Actor.SetGrid(boss.GridX - 1, boss.GridY);
        var weather = EnvironmentData.OfPattern(battle.InGameData.DataMapStageInfo.m_iWeatherPattern).First().Entry;
        var weatherCondition = CDATA_SKILL_NEW.Get(weather.pSkillTableIndex)!.ConditionRows().First().m_enCreatureCondition;

        // Both conditions are needed, since the new round alone does not show that the wave has
        // been spawned.
        PassUntil(player, () => battle.RoundCount == 2 && units.OpponentCreature.Count > firstWave);
        player.Picture("second-wave");
        PassUntil(player, () => player.Actor == boss && battle.InGameSceneState == enInGameState.CREATURE_USESKILL);
        Assert.Equal(2, battle.RoundCount);
        Assert.NotSame(ownSkill, battle.SelectCreature.CurrentSkill);
        Assert.True(battle.Main3DCamera.AnimationQueManager.IsSkillCameraPlay);
        player.Picture("boss-skill");

        // The weather may have begun while the boss was awaited, so a later round is accepted too.
        PassUntil(player, () => battle.RoundCount >= weather.startRound);
        Assert.All(units.OurTeamCreature, unit => Assert.True(unit.HasBuffDebuffCondtion(weatherCondition)));
        player.Picture("weather", settle: 1.5f);
    });

    [Fact]
    public void A_battle_sends_its_units_pictures_and_their_effects_to_the_device_while_it_loads() => Play(Start.Veteran, player =>
    {
        // Textures are told apart by identity, so two with equal content count as two.
        var whileLoading = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        // The wrapper has to be in place before the battle starts, or the pictures sent first
        // would be missed. Textures taken outside the loading are not noted.
        Display.BackEnd = new TakingDevice(Display.BackEnd, (texture, _) =>
        {
            if (InGameBase.Current is { IsLoading: true }) whileLoading.Add(texture);
        });
        player.StartBattle(StageId.STAGE_709);

        // The figures that the reveal shows, and the effects that play later, were all sent behind the loading window.
        var units = player.Battle.spawnManager.AllListAllCreature.Select(unit => unit.baseGameObject).ToList();
        // Hidden objects are searched as well, because an effect that waits for its turn is
        // inactive and must have been sent all the same.
        var figures = units.SelectMany(unit => unit.AllBelow<SpriteView>(inactiveToo: true)).Select(view => view.Sprite?.Texture);
        var effects = units.SelectMany(unit => unit.AllBelow<Particles>(inactiveToo: true)).Select(effect => effect.Sprite?.Texture);
        // The two groups are checked apart, so that a lack of effects cannot hide behind the
        // figures.
        foreach (var pictures in new[] { figures, effects }.Select(pictures => pictures.OfType<Texture>().Distinct().ToList()))
        {
            Assert.NotEmpty(pictures);
            Assert.All(pictures, texture => Assert.True(whileLoading.Contains(texture), $"{texture.Name} waited for its first draw"));
        }
    });

    [Fact]
    public void The_loading_leaves_its_own_pictures_and_the_line_ups_backdrop_which_goes_in_bands_as_the_line_up_nears() =>
        Play(Start.Veteran, player =>
        {
            var (whileLoading, decided) = (TextureSet(), TextureSet());
            HashSet<Texture>? loadingOnly = null;
            var device = new TakingDevice(Display.BackEnd, (texture, _) =>
            {
                if (InGameBase.Current is { IsLoading: true }) whileLoading.Add(texture);
                if (InGameBase.Current is { IsGameEnd: true }) decided.Add(texture);
                // Worked out once, at the first texture the device takes, while the loading window
                // is still in the scene; DrawnOnlyByTheLoadingWindow throws if it finds no such
                // window or several.
                loadingOnly ??= DrawnOnlyByTheLoadingWindow();
            });
            Display.BackEnd = device;
            GameOption.intance.Gamespeed = GameSpeedButtonsState.SPPED3X;
            player.StartBattle(StageId.STAGE_101, automatic: true);
            var view = Scenes.Roots.SelectMany(root => root.AllBelow<VictoryBackdrop>(inactiveToo: true)).Single().Picture;
            var backdrop = view.BaseMaterial!.Texture!;

            Assert.NotEmpty(loadingOnly!);
            // Comparing names of the offenders, rather than a count, lets a failure say which
            // pictures were sent needlessly.
            Assert.Empty(loadingOnly!.Where(whileLoading.Contains).Select(texture => texture.Name));
            Assert.DoesNotContain(backdrop, whileLoading);

            // The backdrop must have reached the device by the time its view is enabled, and after
            // the battle was decided.
            player.WaitUntil(() => view.Enabled, 300, "the victory line-up");
            Assert.Contains(backdrop, decided);
            Assert.Contains(backdrop, device.TakenInParts);
            player.WaitForResult().Sees(Victory);
        });

    private static HashSet<Texture> TextureSet() => new(ReferenceEqualityComparer.Instance);

    // The interface's pictures that the loading window draws and no other widget of the scene does, shown or hidden.
    private static HashSet<Texture> DrawnOnlyByTheLoadingWindow()
    {
        var window = Scenes.Roots.SelectMany(root => root.AllBelow<BattleLoadingUI>(inactiveToo: true)).Single().Owner;
        var own = window.AllBelow<SpriteWidget>(inactiveToo: true).ToHashSet();
        var (mine, others) = (TextureSet(), TextureSet());
        foreach (var widget in Scenes.Roots.SelectMany(root => root.AllBelow<SpriteWidget>(inactiveToo: true)))
        {
            // A widget without a picture is passed over. A texture that both sides use lands in
            // both sets, and the subtraction below then drops it from the window's own.
            if (widget.Shown?.Texture is { } texture) (own.Contains(widget) ? mine : others).Add(texture);
        }
        mine.ExceptWith(others);
        return mine;
    }

    [Fact]
    public void A_battle_cut_off_from_the_server_stands_still_and_resumes_at_its_speed() => Play(Start.Veteran, player =>
    {
        // A speed other than the normal one shows that the resumed battle gets its own speed back
        // and not merely a running clock.
        GameOption.intance.Gamespeed = GameSpeedButtonsState.SPPED2X;
        player.StartBattle(StageId.STAGE_105, automatic: true).WaitUntil(() => player.Battle.RoundCount == 1);

        player.Game.Server.CutConnections();
        player.WaitUntil(() => Clock.Scale == 0);
        var frozenAt = Clock.Now;
        player.WaitUntil(() => Clock.Scale > 0);

        // Game time must have stood still between the two waits; the tolerance leaves room for the
        // frame in which it starts again.
        Assert.Equal(frozenAt, Clock.Now, 0.1);
        Assert.Equal(GameRule.GameNormal2XSpeed, Clock.Scale);
        player.WaitForResult().Sees(Victory);
    });

    [Fact]
    public void Sides_alternate_and_the_round_limit_loses_the_battle() => Play(Start.Veteran, player =>
    {
        // The limit is set in the table before the battle starts. With 2 rounds allowed, the
        // battle is lost once the count reaches 3.
        CDATA_MAP_STAGE.Get(StageId.STAGE_101)!.m_iMaxTurn = 2;
        player.StartBattle(StageId.STAGE_101).WaitForTurn();
        var units = player.Battle.spawnManager;
        // Five units meet three, so the sides alternate until the shorter one runs out and the
        // last two P units follow each other.
        Assert.Equal("POPOPOPP", string.Concat(units.AllListAllCreature.Select(unit => unit.baseGameObject.Name[0])));

        // A death ahead of the cursor must not cost the next unit its turn.
        var (fallen, next) = (player.Actor, units.AllListAllCreature[3]);
        // Negative rates keep extra turns and counterattacks from disturbing the order that is
        // checked here.
        foreach (var unit in units.AllListAllCreature) (unit.m_pAbility.m_fItemMoreTurn, unit.m_pAbility.m_fCountAttackRate) = (-100, -100);
        PassUntil(player, () => player.Actor == units.AllListAllCreature[2]);
        fallen.SetHP(0);
        // The unit was taken from the list before the death, so it is compared by identity and not
        // by its place.
        Assert.Same(next, units.GetNextCreuate(1));
        Assert.Equal(MISSIONGRADE.GRADE2, player.Battle.pMissionManger.GetMissionGrade());

        PassUntil(player, () => player.Battle.IsGameEnd);
        Assert.Equal((enGameResultState.LOSE, 3), (player.Battle.GameResultState, player.Battle.RoundCount));
        player.WaitForResult();
    });

    [Fact]
    public void A_stored_team_stands_mirrored_and_may_strike_first() => Play(Start.Veteran, player =>
    {
        var game = GameSceneManager.Instance;
        // The player's own team, as the server would send it, becomes the opponent; that is why
        // each unit has a twin to be compared with.
        var team = player.Game.Server.Edit(world => world.FindAccount(UserInfo.Instance.CharNo)!.TeamToMatchWire(TeamId.TEAMPVP));
        game.SetOpponentData(new(team));
        game.SetPreAttack(IsPlayer: false);
        game.InGameData.SetGameStartWorldMapStage(StageId.STAGE_100);
        game.LoadScene(EnumGameScene.InGameBase, DATA_CONTENTS_TYPE._enContentsType.PvPStage);
        // The scene is loaded directly here and not by StartBattle, so the test itself waits until
        // the units are there to be read.
        player.WaitUntil(() => InGameBase.Current is { IsLoading: false });

        var units = player.Battle.spawnManager;
        Assert.Equal("OPOPOPOPOP", string.Concat(units.AllListAllCreature.Select(unit => unit.baseGameObject.Name[0])));
        Assert.All(units.OurTeamCreature.Zip(units.OpponentCreature), twins =>
        {
            // The field is turned about its middle cell (4, 3): a unit at (2, 3) has its twin at
            // (6, 3).
            Assert.Equal((8 - twins.First.GridX, 6 - twins.First.GridY), (twins.Second.GridX, twins.Second.GridY));
            Assert.Equal(twins.First.MaxHP, twins.Second.MaxHP, 5.0);
        });
        // One death on either side is enough to show that the battle is being fought; its winner
        // does not matter.
        player.WaitUntil(() => units.DeadEnemyCreatureCount + units.DeadMyCreatureCount > 0, 300);
    });

    [Fact]
    public void A_stage_without_monsters_is_won() => Play(Start.Veteran, player =>
    {
        // The default pattern brings no monsters, so the battle has to end without a single blow.
        CDATA_MAP_STAGE.Get(StageId.STAGE_101)!.m_enMonsterPattern = default;
        player.StartBattle(StageId.STAGE_101).WaitForResult().Sees(Victory);
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_refused_result_leads_back_to_the_menu(Start start) => Play(start, player =>
    {
        player.StartBattle(StageId.STAGE_100, automatic: true).Expects("ERR_SameStage");
        // The server forgets the open battle while the client still fights it, so the result sent
        // at the end is refused with the error announced above.
        player.Game.Server.Edit(world => world.FindAccount(UserInfo.Instance.CharNo)!.Part<BattleState>().Open = null);

        player.WaitUntil(() => SystemPopupWindow.Instance.IsOpen, 120).Picture($"battle-refused-{start}");
        player.Click(SystemPopupWindow.Instance.systemPopupContent.m_ButtonOk);
        player.WaitUntil(() => Scenes.CurrentName == nameof(EnumGameScene.MainMenuScene)).Wait(2);
        Assert.Null(InGameBase.Current);
    });

    [Theory]
    [InlineData(4, true)]
    [InlineData(3, false)]
    public void Four_of_the_days_army_claim_its_bonus_and_a_fallen_one_still_counts(int warriors, bool claims) =>
        Play(Start.Veteran, account => FieldWarriors(account, warriors), player =>
        {
            var battle = player.StartBattle(StageId.STAGE_101).WaitForTurn().Battle;
            // Sets the day's army and asks the running battle anew, so one battle can answer for
            // several days.
            bool Claims(_enCreatureArmyType army)
            {
                TimeManager.Instance.dungeonBonusCreature = army;
                return battle.GetBonusCreatureClass();
            }

            // There is no priests' day, and no army after the mages.
            Assert.Equal((claims, false, false, false),
                (Claims(_enCreatureArmyType.WARRIOR), Claims(_enCreatureArmyType.SHOOTER), Claims(_enCreatureArmyType.PRIEST),
                    Claims(_enCreatureArmyType.NONE)));

            // The fallen warrior leaves at most three standing, yet the answer must stay the same
            // as before.
            battle.spawnManager.OurTeamCreature.First(unit => unit.enCreatureArmy == _enCreatureArmyType.WARRIOR).SetHP(0);
            Assert.Equal(claims, Claims(_enCreatureArmyType.WARRIOR));
        });

    /// <summary>Ends each of the player's turns at once.</summary>
    private static void PassUntil(Player player, Func<bool> isReached)
    {
        while (!isReached())
        {
            // The opponents' turns pass in this wait. Its limit holds for one wait, not for the
            // whole loop.
            player.WaitUntil(() => isReached() || player.Battle.IsWaitingForPlayer, 120, "the next turn");
            // The wait may have ended because the goal was reached, and another click would then
            // end a turn too many.
            if (!isReached()) player.ClickAt(player.Aim(player.Battle.BattleUI.m_EndTurnButton.Owner));
        }
    }

    private static void FieldWarriors(Account account, int warriors)
    {
        account.DisbandFirstTeam();
        Family[] team = [Roster.Rowan, Roster.Hildy, Roster.Marlin, Roster.Barley, Roster.Wren, Roster.Samphire];
        // The warriors stand first in the list: for 4 nobody is skipped and the first five join,
        // for 3 the first is left out and the sixth fills the team. Fewer than 3 would leave it
        // short of five.
        foreach (var (position, family) in team.Skip(4 - warriors).Take(5).Index())
        {
            account.Join(TeamId.TEAM1, account.GrantCreature(family.AtGrade(3).Key), position);
        }
    }
}
