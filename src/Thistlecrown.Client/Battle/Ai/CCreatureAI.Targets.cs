namespace Thistlecrown.Client;

// Which units a skill can reach. The player's own input asks the same questions.
public partial class CCreatureAI
{
    /// <summary>Lists the cells of the targets within reach of a cell or, given (-1, -1), of any cell that the owner can walk to.</summary>
    public bool FindTarget(CCreatureBase pOwner, CCreatureSkill skill, int tileX, int tileY)
    {
        if (!skill.IsEnableSkill) return false;

        var candidates = GetFindCreatureList(pOwner, skill);
        var found = _pAIManager.SkillTargetTiles;
        _pAIManager.ClearTargetMark();

        var given = new Position2(tileX, tileY);
        foreach (var from in given == Position2.None ? CellsToActFrom(pOwner) : [given])
        {
            if (found.Count == candidates.Count) break;

            foreach (var candidate in candidates)
            {
                var tile = Grid.moveGrid.GetTile(candidate.GridX, candidate.GridY);
                if (skill.Reaches(from, candidate) && !HoldsCell(found, tile)) found.Add(tile);
            }
        }
        Combat.ClearTargetListMark();
        return found.Count > 0;
    }

    private static bool HoldsCell(List<BaseTile> tiles, BaseTile tile)
    {
        foreach (var other in tiles)
            if (tile.IsEqualTile(other)) return true;
        return false;
    }

    /// <summary>The units that a skill suits. A provoked unit has only its basic skill, and only for the provoker.</summary>
    public List<CCreatureBase> GetFindCreatureList(CCreatureBase pOwnerCreature, CCreatureSkill pOwnerSkill)
    {
        if (pOwnerCreature.HasStatusEffectCondtion(_enConditionEnum.AGGRO))
        {
            if (pOwnerSkill.enCreatureSkillType != enCreatureSkillType.enCSkill_SKILL_0) return [];
            if (ProvokerOf(pOwnerCreature) is { } provoker && pOwnerSkill.Suits(pOwnerCreature, provoker)) return [provoker];
        }
        return UnitsSuiting(pOwnerCreature, pOwnerSkill);
    }

    public void FindCounterAttackTarget(
        List<BaseTile> targetTiles, CCreatureBase pTarget, CCreatureSkill pOwnerSkill, int pOwnerTileX, int pOwnerTileY)
    {
        targetTiles.Clear();
        if (pOwnerSkill.Reaches(new(pOwnerTileX, pOwnerTileY), pTarget)) targetTiles.Add(Grid.moveGrid.GetTile(pOwnerTileX, pOwnerTileY));
    }

    /// <summary>Lists the units that a skill hits on some cells. A hidden unit is caught in an area like any other.</summary>
    public void GetheringToUseSkillTarget(
        List<CCreatureBase> targetlist, Position2[] tiles, CCreatureBase pOwnerCreature, CCreatureSkill pOwnerSkill)
    {
        targetlist.Clear();
        foreach (var unit in UnitsOn(tiles))
        {
            unit.IsAdjustTarget = true;
            if (pOwnerSkill.Suits(pOwnerCreature, unit) && !targetlist.Contains(unit)) targetlist.Add(unit);
        }
    }

    public static bool IsSkillAttckEnable(DATA_SKILL_NEW row) =>
        row.m_enSkillType is _enCreatureSkillTypeEnum.ATTACK or _enCreatureSkillTypeEnum.SHOOT;

    /// <summary>Never: a skill for its user alone goes through the same search as the others.</summary>
    public static bool IsSkillOwnEnable(DATA_SKILL_NEW row) => false;

    /// <summary>Passes every unit: it is the rules' target test that keeps the hidden ones out.</summary>
    public static bool IsHideCreatureFindUnit(ref CCreatureBase pUnit) => true;

    /// <summary>Never: no AI goes looking for hidden units.</summary>
    public static bool IsHideCreatureFindUnit() => false;

    private static CCreatureBase? ProvokerOf(CCreatureBase unit) => unit.GetStatusAbonormalTarget(_enConditionEnum.AGGRO);

    private List<CCreatureBase> UnitsSuiting(CCreatureBase owner, CCreatureSkill skill) =>
        [.. Units.AllListAllCreature.Where(unit => skill.Suits(owner, unit))];

    // One entry for each cell, so a fixed boss may come several times.
    private List<CCreatureBase> UnitsOn(Position2[] cells) =>
        [.. cells.Select(cell => Grid.UnitOn(cell.x, cell.y)).OfType<CCreatureBase>()];

    private IEnumerable<Position2> CellsToActFrom(CCreatureBase owner) => Grid.moveGrid.Tiles
        .Where(tile => tile.bVisible && (Grid.UnitOn(tile.m_iPosX, tile.m_iPosY) ?? owner) == owner)
        .Select(tile => tile.Cell);
}
