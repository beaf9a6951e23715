/*
 * Gives units and skills short forms of the checks that CCreatureAI makes when it picks targets
 * and cells.
 */
namespace Thistlecrown.Client;

/// <summary>The questions about units and skills that the AIs ask over and over.</summary>
internal static class Aiming
{
    extension(CCreatureBase unit)
    {
        public Position2 Cell => new(unit.GridX, unit.GridY);
    }

    extension(CCreatureSkill skill)
    {
        public _enSkillTargetType TargetType => skill.SkillTable.m_enSkillTargetType;

        public bool Suits(CCreatureBase owner, CCreatureBase target) => BattleRule.IsAppropriateTarget(owner, target, skill.TargetType);

        // Takes the starting cell as an argument, so a skill can be tried from cells the unit has
        // not walked to.
        public bool Reaches(Position2 from, CCreatureBase target) =>
            skill.IsTargetInRange(from.x, from.y, target.GridX, target.GridY, target);
    }

    public static int StepsTo(this Position2 cell, CCreatureBase unit) => cell.StepsTo(unit.GridX, unit.GridY);
}
