namespace Thistlecrown.Client;

// Knock-backs, pulls and swaps.
public partial class BattleManager
{
    /// <summary>Both units of a swap report its end.</summary>
    private const int SwapReports = 2;

    private int _iEndCratureActionCount;

    /// <summary>The cells of a push along a direction, nearest first. A slanted push gets one step more.</summary>
    public static IEnumerable<Position2> PushPath(Position2 start, Vector2 direction, float distance)
    {
        var cosine = direction == Vector2.Zero ? 1 : Math.Clamp(Vector2.Normalize(direction).Y, -1, 1);
        var angle = (float)(Math.Acos(cosine) * 180 / Math.PI);
        if (direction.X < 0) angle = 360 - angle;

        var steps = (int)(angle % 90 == 0 ? distance : distance + 1);
        var (sin, cos) = MathF.SinCos(angle * MathF.PI / 180);
        for (var i = 1; i <= steps; i++) yield return new Position2(MathF.Round(start.x + sin * i), MathF.Round(start.y + cos * i));
    }

    public void PreApplicableSpecialSkill(CCreatureBase owner, CCreatureSkill skill)
    {
        var kind = skill.SkillTable.m_enSkillSpecialType;
        if (kind == _enSkillSpecialType.NONE) return;

        OnEventAfterCreatures = OnDirectringSpecialSkill;
        if (kind != _enSkillSpecialType.CHANGEPOSITION) ResetPositionFromSkill(owner, skill, kind == _enSkillSpecialType.KNOCKBACK);
    }

    /// <summary>Promises each target its cell, starting with those that would stand in the others' way.</summary>
    public void ResetPositionFromSkill(CCreatureBase owner, CCreatureSkill skill, bool IsFar)
    {
        var origin = Grid.moveGrid.GetTile(owner.GridX, owner.GridY);
        int Distance(CSkillDmageInfo record) => origin.GetDistance(record.pTarget.GridX, record.pTarget.GridY);

        _pListRecievCreature.Sort((a, b) => IsFar ? Distance(b) - Distance(a) : Distance(a) - Distance(b));
        foreach (var record in _pListRecievCreature.Where(IsMovable))
        {
            record.pTarget.SetForcblyMoveTIle(GetTileFromKSkill(record.pOwner, record.pTarget, skill.SkillTable.m_iSpecialValue, IsFar));
        }
    }

    public Position2 GetTileFromKSkill(CCreatureBase owner, CCreatureBase target, float pushDistance, bool IsFar)
    {
        var start = new Position2(target.GridX, target.GridY);
        var away = new Vector2(target.GridX - owner.GridX, target.GridY - owner.GridY);
        var path = PushPath(start, IsFar ? away : -away, pushDistance);
        return path.TakeWhile(cell => Grid.FindEmptyGrid(cell.x, cell.y)).LastOrDefault(start);
    }

    /// <summary>Starts the skill's forced moves; false when there are none to wait for.</summary>
    public bool OnDirectringSpecialSkill()
    {
        OnEventAfterCreatures = null;
        _iEndCratureActionCount = 0;
        Grid.ResetSkillGird();
        if (_pListRecievCreature is [{ m_SpecialSkillType: _enSkillSpecialType.CHANGEPOSITION } first, ..]) return Swap(first);

        // All are counted before any starts, as a move may report its end at once.
        var moved = _pListRecievCreature.Where(record => IsMovable(record) && !record.pTarget.IsDead).ToList();
        _iEndCratureActionCount = moved.Count;
        foreach (var record in moved) record.pTarget.SetSpecialSkill((enSPECAILSKILLSTATE)record.m_SpecialSkillType, OnDoneCreatureAction);
        return moved.Count > 0;
    }

    public void OnDoneCreatureAction()
    {
        if (_iEndCratureActionCount-- <= 1) OnDelegateSkillUseDone();
    }

    private static bool IsMovable(CSkillDmageInfo record) => record.IsEnableApplicableSkill && !IsFixedBoss(record.pTarget);

    private bool Swap(CSkillDmageInfo record)
    {
        if (!IsMovable(record) || IsFixedBoss(record.pOwner) || record.pTarget == record.pOwner) return false;

        _iEndCratureActionCount = SwapReports;
        record.pTarget.SetSpecialSkill(enSPECAILSKILLSTATE.CHANGEPOSITION, record.pOwner, OnDoneCreatureAction);
        return true;
    }
}
