namespace Thistlecrown.Client;

/// <summary>Follows the links of a skill's row.</summary>
public static class SkillRowExtensions
{
    /// <summary>The skill's conditions in order, without the empty places and the ids that have no row.</summary>
    public static IEnumerable<DATA_CONDITION> ConditionRows(this DATA_SKILL_NEW skill) =>
        skill.m_iConditions.Where(id => id != -1).Select(id => CDATA_CONDITION.Get(id)).OfType<DATA_CONDITION>();
}
