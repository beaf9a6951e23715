/*
 * Keeps TargetCreatureList, the units a skill would reach, in step with the marks shown on them. A
 * search by _pCreatureAIManager leaves its cells in skillTargetTileList, and the gathering methods
 * turn those cells into units or let the manager fill the list directly. Marks are taken off
 * through the list, so the old ones must go before it is refilled. The finished list can feed
 * PreCalculateSkill, as Counter does, or be matched against a touched tile.
 */
namespace Thistlecrown.Client;

// Gathering and marking the targets of a skill, for the player and the AIs.
public partial class BattleManager
{
    /// <summary>The cells on which the last search found a target.</summary>
    public List<BaseTile> skillTargetTileList => _pCreatureAIManager.SkillTargetTiles;

    /// <summary>
    /// Evaluated anew on each walk, so it follows the tiles and units as they stand at that moment.
    /// OfType drops the null that an empty cell gives.
    /// </summary>
    private IEnumerable<CCreatureBase> UnitsOnTargetTiles =>
        skillTargetTileList.Select(tile => Units.GetGridCreature(tile.m_iPosX, tile.m_iPosY)).OfType<CCreatureBase>();

    public bool FindTargetCreauture(CCreatureBase owner, CCreatureSkill skill, int x, int y)
    {
        Grid.ResetSkillGird();
        return _pCreatureAIManager.SetAIFindTarget(owner, skill, x, y);
    }

    public void SetUseSkillGatherinTargets(Position2[] cells, CCreatureBase owner, CCreatureSkill skill, CCreatureBase mainTarget)
    {
        ClearTargetCreatureWithMark();
        _pCreatureAIManager.SetFindTargetCreature(TargetCreatureList, cells, owner, skill);

        var type = skill.SkillTable.m_enSkillTargetType;
        // SKILL_1 marks just the main target although the whole list is gathered, SKILL_0 marks
        // each listed unit, and other slots mark none.
        if (skill.enCreatureSkillType == enCreatureSkillType.enCSkill_SKILL_1) mainTarget.TargetMarkFromCreatureSkill(false, type);
        else if (skill.enCreatureSkillType == enCreatureSkillType.enCSkill_SKILL_0) SetTargetMark(owner, type);
    }

    public void SetMarkGatheringTarget(CCreatureBase owner, _enSkillTargetType type)
    {
        // Comes before the boss test, so a fixed boss still removes the old marks but sets no new
        // ones. With no tiles found, the old list stays and the loop adds nothing.
        ClearTargetListMark();
        if (IsFixedBoss(owner)) return;

        foreach (var unit in UnitsOnTargetTiles)
        {
            unit.TargetMarkFromCreatureSkill(false, type);
            TargetCreatureList.Add(unit);
        }
    }

    /// <summary>Lists, without marking them, the found units that suit the skill.</summary>
    public bool SetExpressionTargetMark(CCreatureSkill? skill, CCreatureBase owner)
    {
        // Without a skill the earlier list and its marks are left as they were.
        if (skill == null) return false;

        ClearTargetCreatureWithMark();
        var type = skill.SkillTable.m_enSkillTargetType;
        TargetCreatureList.AddRange(UnitsOnTargetTiles.Where(unit => BattleRule.IsAppropriateTarget(owner, unit, type)));
        return TargetCreatureList.Count > 0;
    }

    public void SetTargetMark(CCreatureBase? owner, _enSkillTargetType type)
    {
        foreach (var unit in TargetCreatureList) unit.TargetMarkFromCreatureSkill(false, type);
    }

    public void ClearTargetListMark()
    {
        if (skillTargetTileList.Count > 0) ClearTargetCreatureWithMark();
    }

    public void ClearTargetCreatureWithMark()
    {
        // Unmarking must come first, as the marked units can no longer be reached from here once
        // the list is empty.
        SetTargetMark(null, _enSkillTargetType.NONE);
        TargetCreatureList.Clear();
    }

    /// <summary>The listed target that stands on a touched tile.</summary>
    public CCreatureBase? GetTargetCreature(SceneObject? touched)
    {
        if (touched == null || GridManager.GetStringToTileInfo(touched.Name) is not { } cell) return null;

        var unit = Units.GetGridCreature(cell.x, cell.y);
        // An empty cell gives a null unit, which equals nothing in the list, so the result is
        // null.
        return TargetCreatureList.Find(listed => listed == unit);
    }

    public BaseTile? FindMoveToTile(List<Position2> cells, SelectedCreatureInfo selection, CCreatureBase target, CCreatureSkill skill) =>
        _pCreatureAIManager.FindBestUseSkillTile(cells, selection, target, skill);

    public void SetAIStartCreature(SelectedCreatureInfo selection, enCreatureAIState state) =>
        _pCreatureAIManager.SetAIStartCreature(selection, state);
}
