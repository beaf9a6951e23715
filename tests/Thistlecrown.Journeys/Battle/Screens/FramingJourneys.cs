namespace Thistlecrown.Journeys;

/// <summary>What the battle's framing shows of the field: every unit whole, clear of the panels, each head apart.</summary>
public sealed class FramingJourneys : Journey
{
    // Pixels that rounding and a figure's breathing may add to a box.
    private const float Slack = 3;

    // Wheel notches from the usual zoom to about 8.
    private const float ZoomOut = -14;

    public static TheoryData<_enContentsType, StageId> Kinds => new()
    {
        { _enContentsType.AdventureStage, StageId.STAGE_105 },
        { _enContentsType.AdventureStage, StageId.STAGE_709 },
        { _enContentsType.PvPStage, StageId.STAGE_100 },
        { _enContentsType.RaidStage, StageId.STAGE_709 },
        { _enContentsType.DailyStage, StageId.STAGE_304 },
        { _enContentsType.InfinityTowerStage, StageId.STAGE_209 },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_unit_shows_whole_and_apart_in_every_view(_enContentsType kind, StageId stage) => Play(Start.Veteran, player =>
    {
        Load(player, kind, stage);

        // An arena battle plays itself, and the view turns only under the player's hand.
        var views = kind == _enContentsType.PvPStage ? 1 : 3;
        for (var view = 0; view < views; view++)
        {
            AssertFramed(player, view);
            player.Picture($"battle-framing-{kind}-{stage}-{view}").Click("camera").Wait(0.6f);
        }

        if (kind == _enContentsType.PvPStage) return;

        // Panned to the middle of the field, the usual view shows all of it, every unit whole and clear of the panels. The turned
        // views are wider and deeper than the window at the usual zoom, and show it all once zoomed out a little.
        for (var view = 0; view < 3; view++)
        {
            if (view > 0) player.Click("camera").Wait(0.6f).TurnWheel(new Vector2(Display.Width, Display.Height) / 2, ZoomOut);
            PanToTheMiddle(player);
            AssertAllShown(player);
            player.Picture($"battle-framing-{kind}-{stage}-whole-{view}");
        }
    });

    private static void AssertAllShown(Player player)
    {
        var eye = player.Battle.Main3DCamera.pCamera;
        var window = new Rect(0, 0, Display.Width, Display.Height);
        var corners = (Vector2[])[new(-1, -1), new(2 * GameRule.MapSizeX - 1, -1), new(-1, 2 * GameRule.MapSizeY - 1),
            new(2 * GameRule.MapSizeX - 1, 2 * GameRule.MapSizeY - 1)];
        Assert.All(corners, corner => Assert.True(window.Contains(eye.WorldToScreen(new(corner.X, 0, corner.Y)).AsVector2())));
        var shown = Panels(player.Battle).ToList();
        Assert.All(Units(player.Battle), unit =>
        {
            var figure = FigureBox(unit, eye, whole: true);
            Assert.True(Within(figure, window), $"{unit.baseGameObject.Name} is cut by the window's edge: {figure}");
            Assert.DoesNotContain(shown, panel => Hides(panel, figure));
        });
    }

    /// <summary>
    /// Every unit keeps within its cells and its bar within them; those whose cells the framing brings into the window show whole and
    /// clear of the panels; heads keep apart, and bars too.
    /// </summary>
    private static void AssertFramed(Player player, int view)
    {
        var camera = player.Battle.Main3DCamera.pCamera;
        var units = Units(player.Battle).ToList();
        var panels = Panels(player.Battle).ToList();
        var field = new Rect(0, 0, Display.Width, Display.Height);
        foreach (var unit in units)
        {
            var (figure, cells) = (FigureBox(unit, camera, whole: true), CellsBox(unit, camera));
            var name = $"{unit.baseGameObject.Name} at {unit.GridX},{unit.GridY} in view {view}";
            if (view == 0) Assert.True(figure.Width <= cells.Width + Slack, $"{name} is wider than its cells: {figure} over {cells}");
            if (unit.creatureHUD != null)
            {
                var bar = Geometry.OnScreen(unit.creatureHUD.m_BarBG.LocalRect, unit.creatureHUD.m_BarBG.Owner, camera);
                Assert.True(Within(bar, cells), $"The bar of {name} leaves its cells: {bar} over {cells}");
            }

            // The turn's framing centres the unit whose turn it is, so units far from it may stand beyond the window's edges.
            if (!IsInView(cells, camera)) continue;
            Assert.True(Within(figure, field), $"{name} is cut by the window's edge: {figure}");
            var covering = panels.Where(panel => Hides(panel, figure)).Select(panel => panel.Name);
            Assert.True(!covering.Any(), $"{name} lies under {string.Join(", ", covering)}");
        }

        var displayed = units.Where(unit => unit.creatureHUD != null).ToList();
        AssertApart([.. displayed.Select(unit => (unit, FigureBox(unit, camera, whole: false)))], BarsOf(displayed, camera), view);
    }

    [Fact]
    public void The_first_battle_keeps_its_units_whole_and_apart_at_every_step() => Play(Start.NewPlayer, player =>
        player.FollowLesson((_, shown) =>
        {
            if (shown == "hint") AssertFramed(player, 0);
        }));

    [Fact]
    public void A_crowd_keeps_its_heads_apart_and_its_bars_apart_in_every_view() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var crowd = Enumerable.Range(0, 9)
            .Select(cell => field.Shown(cell % 2 == 0 ? enCreatureType.PLAYER : enCreatureType.OPPONENT, 3 + cell % 3, 2 + cell / 3))
            .ToList();
        crowd.ForEach(unit => unit.creatureHUD!.OpenHUD(enCREATURE_HUD.ALL));
        player.Wait(0.3f);
        field.TurnOf(crowd[4]);
        for (var view = 0; view < 3; view++)
        {
            var camera = field.Battle.Main3DCamera.pCamera;
            var heads = crowd.Select(unit => (unit, Head: FigureBox(unit, camera, whole: false))).ToList();
            AssertApart(heads, BarsOf(crowd, camera), view);
            player.Picture($"battle-framing-crowd-{view}").Click("camera").Wait(0.6f);
        }
    });

    [Fact]
    public void A_panel_shows_a_unit_under_it_through_a_window_and_its_buttons_never_fade() => Play(Start.Veteran, player =>
    {
        var battle = player.StartBattle(StageId.STAGE_105).WaitForTurn().Wait(0.6f).Battle;

        // A unit steps under the controls in the corner, beneath the Auto button.
        var eye = battle.Main3DCamera.pCamera;
        var auto = battle.BattleUI.m_AutoButton.Owner;
        var rect = ScreenRectOf(auto, auto.Parent!);
        var unit = battle.spawnManager.StandingUnits.First(each => PanelYield.BoxOf(each, eye).Intersect(rect).IsEmpty);
        var panel = auto.GetAbove<PanelYield>()!.Owner;
        var widgets = panel.AllBelow<PushButton>().SelectMany(button => button.Owner.AllBelow<Widget>(inactiveToo: true)).ToList();
        var opacities = widgets.Select(widget => widget.ShownAlpha).ToList();
        var (cell, ray) = (unit.baseGameObject.Position, eye.RayThrough(rect.Center));
        unit.baseGameObject.Position = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
        player.Wait(1).Picture("battle-panel-window");

        // The button shows faint only around the unit, and no widget of the controls fades.
        var figure = FigureBox(unit, eye, whole: true).Intersect(rect);
        var window = auto.Get<SeeThrough>()!.Window;
        Assert.True(window is { } open && Within(figure, open), $"{figure} is not within the window {window}");
        Assert.Equal(opacities, widgets.Select(widget => widget.ShownAlpha));

        // Back in its cell, it leaves the button whole.
        unit.baseGameObject.Position = cell;
        player.Wait(1);
        Assert.False(auto.Get<SeeThrough>()!.Window is { } left && !left.Intersect(rect).IsEmpty, "The Auto button stays faint");

        static Rect ScreenRectOf(SceneObject part, SceneObject space) => Geometry.BoundsOf(part, space) is { } bounds
            ? Geometry.OnScreen(bounds, space, SceneCamera.ForLayer(space.Layer)!).Intersect(new(0, 0, Display.Width, Display.Height))
            : default;
    });

    /// <summary>
    /// Foes fill the far rows while the turn is framed on a hero near the front, one row and then another: the pin over each target
    /// whose figure the window shows whole stays whole too, and clear of the panels, though the framing puts the target just under
    /// the top bar.
    /// </summary>
    [Fact]
    public void A_targets_pin_keeps_clear_of_the_panels() => Play(Start.Veteran, player =>
    {
        var field = new Skirmish(player);
        var heroes = Enumerable.Range(0, 2).Select(y => field.Shown(enCreatureType.PLAYER, 1, y)).ToList();
        var foes = Enumerable.Range(0, GameRule.MapSizeX * 4)
            .Select(cell => field.Shown(enCreatureType.OPPONENT, cell / 4, GameRule.MapSizeY - 1 - cell % 4)).ToList();
        player.Wait(0.3f);
        var (eye, window) = (field.Battle.Main3DCamera.pCamera, new Rect(0, 0, Display.Width, Display.Height));
        foreach (var hero in heroes)
        {
            field.TurnOf(hero);
            field.Battle.Main3DCamera.StartTurn(hero);
            player.Wait(1);
            foes.ForEach(foe => foe.TargetMarkFromCreatureSkill(false, _enSkillTargetType.ACTIVE_OPPONENT_SIDE));
            player.Wait(0.5f).Picture($"battle-target-pins-{hero.GridY}");

            var panels = Panels(field.Battle).ToList();
            foreach (var foe in foes.Where(foe => Within(FigureBox(foe, eye, whole: true), window)))
            {
                var pin = PinBox(foe, eye);
                Assert.True(Within(pin, window), $"The pin over {foe.GridX},{foe.GridY} is cut by the window's edge: {pin}");
                var covering = panels.Where(panel => Hides(panel, pin)).Select(panel => panel.Name);
                Assert.True(!covering.Any(), $"The pin over {foe.GridX},{foe.GridY} lies under {string.Join(", ", covering)}");
            }
        }
    });

    private static Rect PinBox(CCreatureBase unit, SceneCamera camera)
    {
        var sign = unit.baseGameObject.Subtree().First(part => part.Name == CCreatureBase.PinSign && part.ActiveInTree);
        var view = sign.Get<SpriteView>()!;
        var sprite = view.Sprite!;
        var (low, high) = (-sprite.Size * sprite.Pivot, sprite.Size * (Vector2.One - sprite.Pivot));
        var turn = sign.Get<Cutout>()!.TurnFor(camera);
        var corners = from corner in (Vector2[])[low, high, new(low.X, high.Y), new(high.X, low.Y)]
                      select camera.WorldToScreen(Vector3.Transform(sign.ToWorld(new(corner, 0)), turn)).AsVector2();
        return Around(corners);
    }

    /// <summary>No head meets another head, and no bar another bar.</summary>
    private static void AssertApart(List<(CCreatureBase Unit, Rect Head)> heads, List<(CCreatureBase Unit, Rect Bar)> bars, int view)
    {
        static string Name(CCreatureBase unit) => $"{unit.baseGameObject.Name} at {unit.GridX},{unit.GridY}";

        foreach (var (kind, boxes) in new[] { ("heads", heads), ("bars", bars) })
        {
            foreach (var ((unit, box), index) in boxes.Select((each, index) => (each, index)))
            {
                foreach (var (other, otherBox) in boxes.Skip(index + 1))
                {
                    var overlap = box.Intersect(otherBox);
                    Assert.True(overlap.Width < Slack || overlap.Height < Slack,
                        $"The {kind} of {Name(unit)} and {Name(other)} meet in view {view}");
                }
            }
        }
    }

    private static List<(CCreatureBase Unit, Rect Bar)> BarsOf(IEnumerable<CCreatureBase> units, SceneCamera camera) =>
    [
        .. units.Select(unit => (unit, Geometry.OnScreen(unit.creatureHUD!.m_BarBG.LocalRect, unit.creatureHUD.m_BarBG.Owner, camera))),
    ];

    private static void PanToTheMiddle(Player player)
    {
        var middle = new Vector2(Display.Width, Display.Height) / 2;
        for (var drag = 0; drag < 6; drag++)
        {
            var point = player.PointOfCell(GameRule.MapSizeX / 2, GameRule.MapSizeY / 2);
            if (Vector2.Distance(point, middle) < 8) break;

            // The field follows the pointer by a little over half its way.
            var free = Enumerable.Range(0, GameRule.MapSizeX * GameRule.MapSizeY)
                .Select(cell => (X: cell % GameRule.MapSizeX, Y: cell / GameRule.MapSizeX))
                .Where(cell => player.Battle.spawnManager.GetGridCreature(cell.X, cell.Y) == null)
                .MinBy(cell => Vector2.Distance(player.PointOfCell(cell.X, cell.Y), middle));
            player.Drag(player.PointOfCell(free.X, free.Y), Vector2.Clamp((middle - point) / 0.54f, new(-500), new(500))).Wait(0.6f);
        }
    }

    private static void Load(Player player, _enContentsType kind, StageId stage)
    {
        if (kind == _enContentsType.AdventureStage)
        {
            player.StartBattle(stage).WaitForTurn().Wait(0.6f);
            return;
        }

        var game = GameSceneManager.Instance;
        if (kind == _enContentsType.PvPStage)
        {
            var team = player.Game.Server.Edit(world => world.FindAccount(UserInfo.Instance.CharNo)!.TeamToMatchWire(TeamId.TEAMPVP));
            game.SetOpponentData(new(team));
            game.SetPreAttack(IsPlayer: true);
        }

        GameOption.intance.AutoMode = enAutoMode.enAM_NONE;
        game.InGameData.SetGameStartWorldMapStage(stage);
        game.LoadScene(EnumGameScene.InGameBase, kind);
        player.WaitUntil(() => InGameBase.Current is { IsLoading: false });
        if (kind != _enContentsType.PvPStage)
        {
            player.WaitForTurn().Wait(0.6f);
            return;
        }

        var camera = player.Battle.Main3DCamera;
        bool IsStill(CCreatureBase unit) =>
            Vector3.Distance(unit.baseGameObject.Position, CCreatureBase.CellPosition(unit.GridX, unit.GridY)) < 0.01f;
        player.WaitUntil(() => player.Battle.SelectCreature.CurrentCreature != null && !camera.IsActionCamera
            && player.Battle.spawnManager.StandingUnits.All(IsStill), 120, "a turn to be framed");
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Max.X <= outer.Max.X + Slack
            && inner.Max.Y <= outer.Max.Y + Slack;

    /// <summary>Whether the unit's cells, with room above them for a standing figure, lie inside the window.</summary>
    private static bool IsInView(Rect cells, SceneCamera camera)
    {
        var figureRoom = 2 * CCreatureBase.CellPosition(0, 1).Z * Display.Height / (2 * camera.HalfViewHeight);
        return Within(cells with { Height = cells.Height + figureRoom }, new(0, 0, Display.Width, Display.Height));
    }

    private static IEnumerable<CCreatureBase> Units(InGameBase battle) => battle.spawnManager.StandingUnits;

    /// <summary>The screen pixels that a unit's cells cover on the ground.</summary>
    private static Rect CellsBox(CCreatureBase unit, SceneCamera camera)
    {
        var cells = unit.fixedMonsterRange is { pos.Length: > 0 } range
            ? range.pos.Select(offset => (unit.GridX + offset.x, unit.GridY + offset.y))
            : [(unit.GridX, unit.GridY)];
        var corners = from cell in cells
                      from corner in (Vector3[])[new(-1, 0, -1), new(1, 0, -1), new(-1, 0, 1), new(1, 0, 1)]
                      select camera.WorldToScreen(CCreatureBase.CellPosition(cell.Item1, cell.Item2) + corner).AsVector2();
        return Around(corners);
    }

    /// <summary>The screen pixels of a unit's figure, or of its head (with hair and hat) when it has one.</summary>
    /// <summary>The panel of a result, the one that holds the part given, leaves the face of every hero of the team in sight.</summary>
    internal static void AssertFacesInSight(Player player, SceneObject partOfThePanel)
    {
        var box = partOfThePanel;
        while (box.Name != "Panel") box = box.Parent!;
        var panel = Screen.RectOf(box)!.Value;
        var eye = player.Battle.Main3DCamera.pCamera;
        Assert.All(player.Battle.spawnManager.OurTeamCreature.Where(unit => unit.baseGameObject.ActiveInTree), unit =>
        {
            var head = FigureBox(unit, eye, whole: false);
            Assert.True(head.Intersect(panel).IsEmpty, $"The panel {panel} covers the face of {unit.baseGameObject.Name} at {head}");
        });
    }

    private static Rect FigureBox(CCreatureBase unit, SceneCamera camera, bool whole)
    {
        var cutout = unit.baseGameObject.AllBelow<Cutout>().First();
        var head = cutout.Owner.Subtree().FirstOrDefault(part => part.Name == "Head");
        var top = whole || head == null ? cutout.Owner : head;
        var turn = cutout.TurnFor(camera);
        var corners = from view in top.AllBelow<SpriteView>()
                      where view.Owner.ActiveInTree && view.Opacity > 0.05f
                      let sprite = view.Sprite
                      where sprite != null
                      let low = -sprite.Size * sprite.Pivot
                      let high = low + sprite.Size
                      from corner in (Vector2[])[low, high, new(low.X, high.Y), new(high.X, low.Y)]
                      select camera.WorldToScreen(Vector3.Transform(view.Owner.ToWorld(new(corner, 0)), turn)).AsVector2();
        return Around(corners);
    }

    private static Rect Around(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        return Rect.Between(list.Aggregate(Vector2.Min), list.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// The panels of the battle screen that show over the field, each with the window through which it shows faint over the units
    /// beneath it.
    /// </summary>
    private static IEnumerable<(string Name, Rect Rect, Rect? Window)> Panels(InGameBase battle)
    {
        var windows = Scenes.FindAll<BossGauge>().Select(gauge => gauge.Owner).Append(battle.BattleUI.Owner);
        return from window in windows
               from widget in window.AllBelow<Widget>()
               where widget is SpriteWidget || (widget is TextLabel label && !string.IsNullOrWhiteSpace(label.PlainText))
               where widget.ShownAlpha > 0.05f
               let rect = ScreenQuery.VisibleRect(widget)
               where rect != null
               let seeThrough = widget.Owner.GetAbove<SeeThrough>()
               select (widget.Owner.Path, rect.Value, seeThrough != null ? seeThrough.Window : null);
    }

    /// <summary>Whether a panel covers a part of a figure that its window doesn't show.</summary>
    private static bool Hides((string Name, Rect Rect, Rect? Window) panel, Rect figure)
    {
        var covered = panel.Rect.Intersect(figure);
        return !covered.IsEmpty && !(panel.Window is { } window && Within(covered, window));
    }
}
