/*
 * Checks the battle camera under drags, wheel turns, the camera button, shaking, close-ups, skill
 * cameras, the opening and the victory view, and a separate follow camera on a plain stage. Most
 * tests start a stage or a Skirmish, act on the camera, let frames pass and compare its position,
 * angle or view height with a noted pose or a constant of CMain3DCamera. Game speed and
 * Clock.Scale are shared by the whole game, so the order of pausing, waiting and reading matters.
 */
namespace Thistlecrown.Journeys;

/// <summary>The battle's view under the player's hand and the game's.</summary>
public sealed class CameraTests : Journey
{
    /// <summary>
    /// Half of a 1280 by 720 screen, in the same pixels that PointOfCell returns.
    /// </summary>
    private static readonly Vector2 ScreenMiddle = new(640, 360);

    [Fact]
    public void The_player_drags_zooms_and_turns_the_view_and_can_still_pick_cells() => Play(Start.Veteran, player =>
    {
        var unit = player.StartBattle(StageId.STAGE_304).WaitForTurn().Actor;
        var (camera, grid) = (player.Battle.Main3DCamera, player.Battle.GridManager);
        var cell = grid.moveGrid.ListEnableMoveTile.MinBy(cell => cell.StepsTo(unit.GridX + 1, unit.GridY));

        // The button steps through these angles and the third click comes back to 0. The drag at
        // the top of each pass therefore runs under the angle left by the pass before.
        foreach (var yaw in new[] { 320, 142, 0 })
        {
            // The field follows the pointer, and letting go over a move tile chooses nothing.
            var before = player.PointOfCell(cell.x, cell.y);
            player.Drag(before, new(-120, 0));
            // A drag of 120 pixels to the left has to carry the cell at least 30 and at most 120
            // pixels the same way.
            Assert.InRange(player.PointOfCell(cell.x, cell.y).X - before.X, -120, -30);
            Assert.False(grid.IsGoalMarkVisiable);

            player.Click(player.Battle.BattleUI.uiCameraButton).Wait(0.2f);
            Assert.Equal(yaw, camera.Owner.Euler.Y, 0.01);
            // Turning the view also centres it on the acting unit, to within a pixel, which undoes
            // the drag above.
            Assert.True(Vector2.Distance(ScreenMiddle, player.PointOfCell(unit.GridX, unit.GridY)) < 1);

            player.TapCell(cell.x, cell.y).Picture($"battle-view-{yaw}");
            Assert.Equal((true, cell), (grid.IsGoalMarkVisiable, grid.GoalMarkPosition));
            // The next pass expects no goal mark after its drag, so this tap has to take the
            // current one away.
            player.Tap(unit);
        }

        // The view height must stop exactly at its limit when the wheel is turned on, 20 notches
        // one way and 40 the other.
        foreach (var (notches, size) in new[] { (20, CMain3DCamera.SmallestSize), (-40, CMain3DCamera.LargestSize) })
        {
            player.TurnWheel(ScreenMiddle, notches).Picture($"battle-zoom-{size}");
            Assert.Equal(size, camera.pCamera.HalfViewHeight);
        }

        // The loop above ended at an angle of 0, so dragging by negative x and y moves the camera
        // toward larger X and Z. Repeating it 18 times presses the camera into that corner of the
        // move area.
        for (var i = 0; i < 18; i++) player.Drag(ScreenMiddle, new(-400, -250));
        var fence = player.Picture("battle-at-the-fence").Battle.MapBase.m_colMoveArea!.Bounds;
        Assert.Equal((fence.Max.X, fence.Max.Z), (camera.Owner.Position.X, camera.Owner.Position.Z));

        player.Click("Auto");
        // The view can't be turned by hand while the battle plays itself, and SetRotation reports
        // that with false.
        Assert.False(camera.SetRotation());
    });

    [Fact]
    public void The_focus_leads_toward_a_far_opponent_and_a_shake_rests_during_a_pause() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var (camera, hero) = (field.Battle.Main3DCamera, field.Hero(0, 0));
        field.Foe(3, 0);
        // With a foe at 3,0 the focus stays at the origin, where the hero stands. A second foe at
        // 0,4 then shifts it by 3 along Z, although the first is still on the field.
        Assert.Equal(Vector3.Zero, camera.GetPosition(hero));
        field.Foe(0, 4);
        Assert.Equal(new Vector3(0, 0, 3), camera.GetPosition(hero));

        var start = camera.Owner.Position;
        camera.SetCameraShaking(enCameraShakingType.enCST_SMALL);
        // One frame has to run before the pause so that the shake has already displaced the
        // camera; otherwise the check against the start position would prove nothing.
        player.Game.Step();
        GameRule.intance.GameSpeed = GameRule.GameStopSpeed;
        var paused = player.Wait(0.1f).Battle.Main3DCamera.Owner.Position;
        player.Wait(1);
        Assert.NotEqual(start, paused);
        Assert.Equal(paused, camera.Owner.Position);
    });

    [Fact]
    public void A_close_up_outlasts_its_vanishing_unit_and_its_slow_motion_waits_out_a_pause() => Play(Start.Veteran, player =>
    {
        // Set before the skill starts so that the close-up is played; the check for a parent below
        // depends on it.
        GameOption.intance.IsStopSkillDirectingAction = false;
        var field = new Skirmish(player);
        var (camera, foe) = (field.Battle.Main3DCamera, field.Foe(3, 0));
        camera.SetUseSkillStart([field.Hero(0, 0)], foe);
        Assert.NotNull(camera.Owner.Parent);

        foe.SetVisible(false);
        player.Game.Step();
        // The foe is hidden while the camera has a parent, and the camera must go on running or
        // the screen would lose its view.
        Assert.True(camera.pCamera.IsRunning);

        camera.SetSlowTime(0);
        GameRule.intance.GameSpeed = GameRule.GameStopSpeed;
        player.Wait(0.2f);
        // The pause wins over the slow motion while it lasts. Once the speed is normal again the
        // scale has to return to DelayTime, which shows that the slow motion did not run out
        // meanwhile.
        Assert.Equal(0, Clock.Scale);

        GameRule.intance.GameSpeed = GameRule.GameNormalSpeed;
        player.WaitUntil(() => Clock.Scale == GameRule.DelayTime);
    });

    [Fact]
    public void The_follow_camera_cuts_to_behind_its_target_and_then_circles_it() => OnStage(player =>
    {
        var (target, view) = (SceneObject.Spawn("Target"), SceneObject.Spawn("View").Add<SceneCamera>());
        var follow = new CThirdPersonCameraCS();
        (target.Position, target.Euler) = (new(10, 0, 0), new(0, 5, 0));
        follow.Set(target, view);
        player.Game.Step();

        follow.Cut();
        // The offset is in the target's own frame: 2 up and 4 behind, so it turns with the
        // target's angle of 5.
        Assert.True(Vector3.Distance(view.Owner.Position, target.ToWorld(new(0, 2, -4))) < 0.1f);

        // Four seconds' worth of frames, applied by hand. Starting behind a target turned by 5, an
        // end angle of 50 to 70 means about 11 to 16 degrees a second.
        for (var frame = 0; frame < 4 / GameRun.FrameTime; frame++) follow.Apply();
        Assert.InRange(view.Owner.Euler.Y, 50, 70);
        Assert.True(Vector3.Distance(view.Owner.Forward, (target.Position - view.Owner.Position).Direction()) < 0.01f);
    });

    [Fact]
    public void A_skill_camera_returns_the_view_and_one_without_keys_only_fails() => Play(Start.Veteran, player =>
    {
        var camera = player.StartBattle(StageId.STAGE_109).WaitForTurn().Battle.Main3DCamera;
        // Noted once before the first skill camera, so a drift left by one of them would show in
        // each later pass.
        var (animations, pose) = (camera.AnimationQueManager, (camera.Owner.Position, camera.pCamera.HalfViewHeight));
        var made = new Dictionary<string, List<CameraKey>>
        {
            ["Empty"] = [],
            ["Instant"] = [new(0, new(1, 8, -6), new(40, 0, 0), 4)], // reached at once, and left whole
        };

        string[] names = [BattleCameras.Loom, BattleCameras.Sweep, BattleCameras.Quake, "Instant", "Empty"];
        // The position in the list serves as the skill's index, under which StartSkillCameraAction
        // finds the camera loaded just before.
        foreach (var (key, name) in names.Index())
        {
            if (made.TryGetValue(name, out var keys))
            {
                var file = new BytesAsset(new CameraFile(true, true, default, default, keys).ToBytes());
                TestContent.UseAsset(BUNDLELIST.TABLE_DATAS_CAMERAEVENT, name, file);
            }
            animations.LoadSkillCamera(new() { m_iIndex = key, SkillCameraName = name });
            Assert.Equal(name != "Empty", animations.StartSkillCameraAction(key));
            // Empty never starts and Instant is over at once, so neither can be caught away from
            // the starting pose after 0.3 seconds.
            if (name is not ("Empty" or "Instant"))
                Assert.NotEqual(pose.Position, player.Picture($"battle-{name}", settle: 0.3f).Battle.Main3DCamera.Owner.Position);

            player.WaitUntil(() => !animations.IsSkillCameraPlay);
            Assert.Equal(pose, (camera.Owner.Position, camera.pCamera.HalfViewHeight));
        }
    });

    [Fact]
    public void The_opening_camera_tells_what_it_shows_and_ends_in_the_default_view() => Play(Start.Veteran, player =>
    {
        var camera = player.StartBattle(StageId.STAGE_109).WaitForTurn().Battle.Main3DCamera;
        List<enCameraShowTarget> shown = [];

        Assert.True(camera.LoadAnimationEvent(BattleCameras.Opening));
        camera.AnimationQueManager.GameStartCamera((target, _) => shown.Add(target));
        player.WaitUntil(() => !camera.AnimationQueManager.IsPlay);

        // The targets must come in exactly this order and once each, since the callback adds every
        // report to the list.
        Assert.Equal([enCameraShowTarget.OPPONENTTEAM, enCameraShowTarget.BOSS, enCameraShowTarget.OURTEAM], shown);
        Assert.Equal((CMain3DCamera.cameraStartPosition, CMain3DCamera.DefaultSize),
            (camera.Owner.Position, camera.pCamera.HalfViewHeight));
    });

    [Theory]
    [InlineData(StageId.STAGE_504)]
    [InlineData(StageId.STAGE_604)]
    public void A_close_up_rides_on_the_unit_and_the_victory_view_stays(StageId stage) => Play(Start.Veteran, player =>
    {
        GameOption.intance.IsStopSkillDirectingAction = false;
        var camera = player.StartBattle(stage).WaitForTurn().Picture($"battle-{stage}").Battle.Main3DCamera;
        // Fills the skill points of the whole team so that Auto has a skill ready to use.
        foreach (var hero in player.Battle.spawnManager.OurTeamCreature)
            hero.GetSkill(enCreatureSkillType.enCSkill_SKILL_1)!.SetCurrentSkillPoint(1000);

        // A clock scale of DelayTime is the sign that a close-up has begun; the camera then has a
        // parent and shows perspective.
        player.Click("Auto").WaitUntil(() => Clock.Scale == GameRule.DelayTime, 200).Picture($"battle-close-up-{stage}");
        Assert.True(camera.Owner.Parent != null && !camera.pCamera.IsOrthographic);

        player.WaitUntil(() => !camera.IsPlaySkillCamera);
        Assert.True(camera.Owner.Parent == null && camera.pCamera.IsOrthographic);
        Assert.Equal(CMain3DCamera.cameraDefalultRotation.X, camera.Owner.Euler.X, 0.01);

        player.WaitUntil(() => camera.Owner.Position == CMain3DCamera.VictoryPosition, 900).Picture($"battle-line-up-{stage}");
        // Neither a drag nor the wheel may move the view once the victory line-up is reached.
        player.Drag(ScreenMiddle, new(100, 0)).TurnWheel(ScreenMiddle, 3);
        Assert.Equal((CMain3DCamera.VictoryPosition, CMain3DCamera.VictorySize), (camera.Owner.Position, camera.pCamera.HalfViewHeight));
    });
}
