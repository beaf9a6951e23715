namespace Thistlecrown.Client;

/// <summary>The AI of an army. In automatic play it strikes a near target from as far away as its skill allows.</summary>
/// <param name="prefersLastCell">Of equally far cells, takes the last instead of the first.</param>
public abstract class RoleAI(bool prefersLastCell) : CCreatureAI
{
    public override BaseTile? FindBestUseSkillTile(
        List<Position2> moveList, SelectedCreatureInfo pSelectedCreature, CCreatureBase targetCreature, CCreatureSkill pOwnerSkill)
    {
        if (TargetGoalTile() is { } goal) return goal;

        var keepsAway = GameRule.intance.IsAutoPlay
            && pSelectedCreature.CurrentCreature is { } unit
            && unit.MoveRange >= unit.Cell.StepsTo(targetCreature)
            && pOwnerSkill.TargetType != _enSkillTargetType.SELF;
        return keepsAway
            ? GetFindFromTargetFarTile(moveList, targetCreature, pOwnerSkill)
            : base.FindBestUseSkillTile(moveList, pSelectedCreature, targetCreature, pOwnerSkill);
    }

    public BaseTile? GetFindFromTargetFarTile(List<Position2> moveList, CCreatureBase pTarget, CCreatureSkill pOwnerSkill) =>
        Farthest(moveList.Where(cell => pOwnerSkill.Reaches(cell, pTarget)), pTarget.Cell);

    protected BaseTile? Farthest(IEnumerable<Position2> cells, Position2 from)
    {
        BaseTile? farthest = null;
        var greatest = 0;
        foreach (var cell in cells)
        {
            var distance = cell.StepsTo(from.x, from.y);
            if (distance > greatest || (prefersLastCell && distance == greatest)) (farthest, greatest) = (TileOf(cell), distance);
        }
        return farthest;
    }
}

/// <summary>The warriors' AI.</summary>
public sealed class CCreatureAIWarrior() : RoleAI(prefersLastCell: false);

/// <summary>The assassins' AI.</summary>
public sealed class CCreatureAIAssassin() : RoleAI(prefersLastCell: false);

/// <summary>The mages' AI.</summary>
public sealed class CCreatureAIMage() : RoleAI(prefersLastCell: false);

/// <summary>The priests' AI.</summary>
public sealed class CCreatureAIPriest() : RoleAI(prefersLastCell: true);

/// <summary>The shooters' AI.</summary>
public sealed class CCreatureAIShooter() : RoleAI(prefersLastCell: true)
{
    /// <summary>The cell farthest from the middle of the enemies that stand next to the unit.</summary>
    public BaseTile? GetFIndLongDistanceTile(List<Position2> moveList, CCreatureBase pOwner)
    {
        var threats = Units.AllListAllCreature
            .Where(unit => unit.CreatureTypeOfUser != pOwner.CreatureTypeOfUser && unit.Cell.StepsTo(pOwner) <= 1)
            .ToList();
        var count = Math.Max(threats.Count, 1);
        return Farthest(moveList, new(threats.Sum(unit => unit.GridX) / count, threats.Sum(unit => unit.GridY) / count));
    }
}
