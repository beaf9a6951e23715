namespace Thistlecrown.Client;

// Where to walk.
public partial class CCreatureAI
{
    /// <summary>The tile under the goal mark, while the player has placed one.</summary>
    public BaseTile? TargetGoalTile() => Grid.IsGoalMarkVisiable ? TileOf(Grid.GoalMarkPosition) : null;

    /// <summary>The cell from which to use a skill. When none is in reach, the target is dropped and the cell only approaches it.</summary>
    public virtual BaseTile? FindBestUseSkillTile(
        List<Position2> moveList, SelectedCreatureInfo pSelectedCreature, CCreatureBase targetCreature, CCreatureSkill pOwnerSkill)
    {
        if (TargetGoalTile() is { } goal) return goal;
        if (pSelectedCreature.CurrentCreature is not { } unit) return null;

        var cells = moveList.FindAll(CanStandOn);
        if (CellInReach(cells.Where(cell => pOwnerSkill.Reaches(cell, targetCreature)), unit, targetCreature) is { } inReach)
            return inReach;

        m_pInGameScene.selectTargetCreature = null;
        return CellToApproach(cells, unit, targetCreature);
    }

    /// <summary>Chooses the cell nearest to any unit that the basic skill suits, or to the provoker; the last of equals.</summary>
    public virtual bool MoveToTile(CCreatureBase pCreature)
    {
        m_vMove = InitPos;
        List<CCreatureBase> references = ProvokerOf(pCreature) is { } provoker ? [provoker]
            : pCreature.GetSkill(enCreatureSkillType.enCSkill_SKILL_0) is { } basic ? UnitsSuiting(pCreature, basic)
            : [];

        var nearest = int.MaxValue;
        foreach (var cell in Grid.moveGrid.ListEnableMoveTile.Where(CanStandOn))
            foreach (var reference in references)
                if (cell.StepsTo(reference) <= nearest) (m_vMove, nearest) = (new(cell.x, cell.y), cell.StepsTo(reference));
        return m_vMove != InitPos;
    }

    /// <summary>Adds the cells of the unit's enemies to a point, and divides it by their number.</summary>
    public void GetEnemyAvrPos(ref Vector2 vPosAvr) =>
        Average(ref vPosAvr, IsOnPlayersSide ? Units.OpponentCreature : Units.OurTeamCreature);

    /// <summary>Adds the cells of the unit's own side to a point, and divides it by their number.</summary>
    public void GetMyAvrPos(ref Vector2 vPosAvr) => Average(ref vPosAvr, IsOnPlayersSide ? Units.OurTeamCreature : Units.OpponentCreature);

    private bool IsOnPlayersSide => m_pCurCreature?.CreatureTypeOfUser == enCreatureType.PLAYER;

    protected BaseTile TileOf(Position2 cell) => Grid.moveGrid.GetTile(cell.x, cell.y);

    private bool CanStandOn(Position2 cell) => BattleRule.IsEnableMove(TileOf(cell));

    // The unit's own cell if it will do; else the shortest walk among the cells that come no farther from the target than any before.
    private BaseTile? CellInReach(IEnumerable<Position2> cells, CCreatureBase unit, CCreatureBase target)
    {
        BaseTile? choice = null;
        var (nearest, shortestWalk) = (int.MaxValue, int.MaxValue);
        foreach (var cell in cells)
        {
            if (cell == unit.Cell) return TileOf(cell);
            if (cell.StepsTo(target) > nearest) continue;

            nearest = cell.StepsTo(target);
            if (cell.StepsTo(unit) < shortestWalk) (choice, shortestWalk) = (TileOf(cell), cell.StepsTo(unit));
        }
        return choice;
    }

    private BaseTile? CellToApproach(List<Position2> cells, CCreatureBase unit, CCreatureBase target)
    {
        BaseTile? choice = null;
        var (nearest, shortestWalk) = (int.MaxValue, int.MaxValue);
        foreach (var cell in cells)
        {
            if (cell.StepsTo(target) >= nearest) continue;

            nearest = cell.StepsTo(target);
            if (cell.StepsTo(unit) <= shortestWalk) (choice, shortestWalk) = (TileOf(cell), cell.StepsTo(unit));
        }
        return choice;
    }

    private static void Average(ref Vector2 point, List<CCreatureBase> units)
    {
        foreach (var unit in units) point += new Vector2(unit.GridX, unit.GridY);
        point /= Math.Max(units.Count, 1);
    }
}
