namespace Thistlecrown.Client;

// The display of skill ranges.
public sealed partial class GridManager
{
    public void SetSkillGridParent(bool active) => _skillGrid.SetActive(active);

    /// <summary>Shows the cells that a skill hits, in place of what was shown.</summary>
    public void SetVisiableSkillTile(IEnumerable<Position2> cells, CCreatureSkill skill) =>
        ShowSkillTiles(cells, IsForOwnSide(skill) ? _enColorType.OUR_ATTACKRANGE_COLOR : _enColorType.OPPONENT_ATTACKRANGE_COLOR);

    /// <summary>Shows the cells at which a skill can be aimed from a cell, in place of what was shown.</summary>
    public void SetVisiableSkillInRangeTile(CCreatureSkill skill, int x, int y) =>
        ShowSkillTiles(skill.GetTargetSkillRange(x, y),
            IsForOwnSide(skill) ? _enColorType.OUR_INRANGE_COLOR : _enColorType.OPPONENT_INRANGE_COLOR);

    public void ResetSkillGird() => _skillGrid.Reset();

    private static bool IsForOwnSide(CCreatureSkill skill) => BattleRule.IsSkillGridType(skill.SkillTable.m_enSkillTargetType);

    private void ShowSkillTiles(IEnumerable<Position2> cells, _enColorType colorType)
    {
        _skillGrid.ResetTile();
        foreach (var (x, y) in cells) _skillGrid.SetSkillTileVisable(x, y, colorType);
    }
}
