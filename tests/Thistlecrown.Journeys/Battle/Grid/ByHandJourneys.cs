/*
 * Plays two battles through taps, long presses and the Auto button, with an account set up by
 * OnlyRowan or OnlyWren. Each test first places an opponent with SetGrid so that the distance to
 * the hero is known, then runs the game until a condition holds. Values such as HP and screen
 * points are read before the input that changes them, so the order of lines matters.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Battles played tap by tap.</summary>
public sealed class ByHandJourneys : Journey
{
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void A_warrior_plans_walks_strikes_and_collects_the_loot_once(Start start) => Play(start, OnlyRowan, player =>
    {
        var hero = player.StartBattle(StageId.STAGE_100).WaitForTurn().Picture($"by-hand-move-range-{start}").Actor;
        var (battle, grid) = (player.Battle, player.Battle.GridManager);
        var foe = battle.spawnManager.OpponentCreature.MinBy(unit => unit.GridX)!;
        // The reachable cell nearest to the foe becomes the goal, and the foe is then set one cell
        // to its right, so the hero stands next to it after the walk.
        var goal = grid.moveGrid.ListEnableMoveTile.MinBy(cell => cell.StepsTo(foe.GridX, foe.GridY));
        foe.SetGrid(goal.x + 1, goal.y);
        List<CItem> loot = [];
        battle.OnGetItme += loot.AddRange;

        player.TapCell(goal.x, goal.y).Picture($"by-hand-path-{start}");
        Assert.True(grid.IsGoalMarkVisiable && Scenes.Find("GRIDROOT/PATHMARK/TargetMark")!.Active);
        // One tap only marks the goal; the hero must not have moved before the second tap on the
        // same cell confirms it.
        Assert.NotEqual(goal, new(hero.GridX, hero.GridY));

        player.TapCell(goal.x, goal.y).WaitUntil(() => battle.IsCreatureMoveCompleted).WaitForTurn();
        Assert.Equal(goal, new(hero.GridX, hero.GridY));

        var health = foe.HP;
        player.Tap(foe).WaitUntil(() => foe.HP < health).Picture($"by-hand-hit-{start}", settle: 0.15f);
        // Thousands separators are removed before parsing, and a label passes if it shows at least
        // the HP lost.
        Assert.Contains(ScreenQuery.VisibleLabels(),
            label => int.TryParse(label.Text.Replace(",", ""), out var shown) && shown >= health - foe.HP);

        player.Click("Auto").WaitUntil(() => Scenes.FindFirst<FxItemDropBase>() != null, 300);
        player.Picture($"by-hand-drop-{start}", settle: 0.3f);
        player.WaitForResult();
        Assert.NotEmpty(loot);
        // Items are compared by reference, so two equal drops count as two while the same object
        // handed out twice fails.
        Assert.Equal(loot.Count, loot.Distinct(ReferenceEqualityComparer.Instance).Count());
    });

    [Fact]
    public void A_long_press_previews_a_shot_whose_damage_lands_with_the_arrow() => Play(Start.Veteran, OnlyWren, player =>
    {
        var hero = player.StartBattle(StageId.STAGE_200).WaitForTurn().Actor;
        var foe = player.Battle.spawnManager.OpponentCreature[0];
        foe.SetGrid(hero.GridX + 4, hero.GridY);
        player.Tap(hero);
        var (point, health) = (player.PointOfCell(foe.GridX, foe.GridY), foe.HP);

        player.PressAt(point).Picture("by-hand-preview", settle: 0.8f);
        Assert.True(player.Battle.IsLongTab);
        Assert.Equal(CCreatureBase.CellPosition(foe.GridX, foe.GridY).X, Scenes.FindFirst<GridColorChange>()!.Owner.Position.X);

        // Sliding off the spot calls it off; letting go on it shoots.
        InputFeed.MovePointer(point + new Vector2(40, 0));
        // The release 40 pixels off the spot must leave the turn unspent, or the second press
        // below could not shoot.
        player.Release().Wait(1);
        Assert.True(player.Battle.IsWaitingForPlayer && !player.Battle.IsLongTab);

        player.PressAt(point).Wait(0.8f).Release();
        var arrow = player.Finds<CFireObj>();
        var lastSeen = arrow.Owner.Position;
        // The arrow is already in flight here, so unchanged HP shows that the shot itself deals no
        // damage.
        Assert.Equal(health, foe.HP);
        player.WaitUntil(() =>
        {
            // The position is noted at every check because the arrow may be gone by the check that
            // sees the HP fall.
            if (arrow != null) lastSeen = arrow.Owner.Position;
            return foe.HP < health;
        });
        Assert.Equal(CCreatureBase.CellPosition(foe.GridX, foe.GridY).X, lastSeen.X, 1.0);
    });

    private static void OnlyRowan(Account account) => account.FieldAlone(Roster.Rowan.AtGrade(4));

    private static void OnlyWren(Account account) => account.FieldAlone(Roster.Wren.AtGrade(4));
}
