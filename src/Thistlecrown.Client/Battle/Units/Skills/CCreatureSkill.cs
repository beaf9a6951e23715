namespace Thistlecrown.Client;

/// <summary>A skill in one of a unit's slots: its row, its points, where it can be aimed and which cells it then hits.</summary>
public class CCreatureSkill
{
    /// <summary>The points of a skill that is new or just used. It starts from 0 at its owner's next turn.</summary>
    public const int Spent = int.MinValue;

    private InGameBase m_pInGameScene = null!;
    private Position2[] targetSkillRange = [];
    private Position2[] attackSkillRange = [];
    private int m_iCurrentSP = Spent;

    public CCreatureSkill() { }

    public CCreatureSkill(DATA_CREATURE_NEWVER? pCreatureTableData, enCreatureSkillType enSkillType, int iSkillTableIndex)
    {
        if (Load(enSkillType, iSkillTableIndex)) m_pInGameScene.Main3DCamera.AnimationQueManager.LoadSkillCamera(SkillTable);
    }

    /// <summary>Whether the row and both range files were found. Units keep only skills that were.</summary>
    public bool IsLoaded => SkillTable != null;

    public DATA_SKILL_NEW SkillTable { get; private set; } = null!;

    public enCreatureSkillType enCreatureSkillType { get; private set; }

    public bool IsAttackSkill => SkillTable.m_enSkillType is _enCreatureSkillTypeEnum.ATTACK or _enCreatureSkillTypeEnum.SHOOT;

    public bool IsEnableCountAttack => IsAttackSkill;

    public bool IsEnableSkill => enCreatureSkillType == enCreatureSkillType.enCSkill_SKILL_0 || m_iCurrentSP >= SkillTable.m_iSkillSPCost;

    /// <summary>The bearing from one cell to another: 0 toward -y, 90 toward -x, 180 toward +y and 270 toward +x.</summary>
    public static float GetDegree(Position2 from, Position2 to)
    {
        var angle = MathF.Atan2(from.y - to.y, to.x - from.x) * 180 / MathF.PI;
        return angle < 90 ? angle + 270 : angle - 90;
    }

    public static float Distance(Position2 p1, Position2 p2) => MathF.Sqrt((p1.x - p2.x) * (p1.x - p2.x) + (p1.y - p2.y) * (p1.y - p2.y));

    /// <summary>Turns a cell about the owner's and snaps it to the grid. Off the straights and diagonals it lands farther out.</summary>
    public static Position2 ConvertPosition(float creatureAngle, Position2 ownerCreaturePosition, Position2 targetCreaturePosition)
    {
        var (owner, cell) = (ownerCreaturePosition, targetCreaturePosition);
        if (cell == owner) return owner;

        var radius = Distance(owner, cell);
        if ((int)creatureAngle % 45 != 0) radius = radius * 1.5f + 1;

        var turn = (GetDegree(cell, owner) + creatureAngle) * MathF.PI / 180;
        return new(owner.x + (int)MathF.Round(radius * MathF.Sin(turn)), owner.y + (int)MathF.Round(radius * MathF.Cos(turn)));
    }

    public int GetCurrentSkillPoint() => m_iCurrentSP;

    public void SetCurrentSkillPoint(int sp) => m_iCurrentSP = sp;

    /// <summary>Charges the skill of slot 1 by a turn. The bonus may take it past its cost, until the next turn.</summary>
    public void UpdateTurnSkillPoint(int nPlusSP)
    {
        if (enCreatureSkillType != enCreatureSkillType.enCSkill_SKILL_1) return;

        var (gain, cost) = (SkillTable.m_iSkillSPTurnGain, SkillTable.m_iSkillSPCost);
        var charged = m_iCurrentSP == Spent ? 0 : m_iCurrentSP + gain;
        m_iCurrentSP = Math.Max(0, Math.Min(charged, cost)) + nPlusSP;
        if (m_pInGameScene.BattleUI != null) m_pInGameScene.BattleUI.UpdateSkillGauge(m_iCurrentSP, gain, cost);
    }

    public void UseSkillPoint() =>
        m_iCurrentSP = enCreatureSkillType is enCreatureSkillType.enCSkill_SKILL_1 or enCreatureSkillType.enCSkill_SKILL_2 ? Spent : 0;

    /// <summary>The cells of the grid at which the skill can be aimed from a cell.</summary>
    public Position2[] GetTargetSkillRange(int ownerPosX, int ownerPosY)
    {
        var cells = m_pInGameScene.CreatureSkillManager.TagetSkillRangeBuffer;
        foreach (var offset in targetSkillRange) Gather(cells, new Position2(ownerPosX + offset.x, ownerPosY + offset.y));
        return Drain(cells);
    }

    /// <summary>Whether the skill reaches a cell, or else any cell that the unit there covers as a fixed boss.</summary>
    public bool IsTargetInRange(int ownerPosX, int ownerPosY, int targetPosX, int targetPosY, CCreatureBase? targeCreature)
    {
        foreach (var offset in targetSkillRange)
        {
            var (x, y) = (ownerPosX + offset.x, ownerPosY + offset.y);
            if ((x == targetPosX && y == targetPosY) || targeCreature?.IsIncludeCreature(x, y) == true) return true;
        }
        return false;
    }

    /// <summary>The cells that are hit. A directional pattern turns about the owner; any other lies around the target.</summary>
    public Position2[] GetAttackSkillRange(int ownerPosX, int ownerPosY, int targetPosX, int targetPosY)
    {
        var owner = new Position2(ownerPosX, ownerPosY);
        var angle = GetDegree(new(targetPosX, targetPosY), owner);
        var cells = m_pInGameScene.CreatureSkillManager.AttackSkillRangeBuffer;
        foreach (var offset in attackSkillRange)
        {
            Gather(cells, SkillTable.m_enDirection == _enDirectionType.DIRECTION
                ? ConvertPosition(angle, owner, new(ownerPosX + offset.x, ownerPosY - offset.y))
                : new(targetPosX + offset.x, targetPosY + offset.y));
        }
        return Drain(cells);
    }

    /// <summary>The cells that a fixed boss hits. It always aims at the cell in front of it.</summary>
    public Position2[] GetAttackSkillRangeFixedCreature(int ownerPosX, int ownerPosY) =>
        GetAttackSkillRange(ownerPosX, ownerPosY, ownerPosX - 1, ownerPosY);

    /// <summary>Reads the row and the two range files, and stops at the first that is missing.</summary>
    protected bool Load(enCreatureSkillType slot, int skillIndex)
    {
        enCreatureSkillType = slot;
        if (CDATA_SKILL_NEW.Get(skillIndex) is not { } row) return false;
        if (LoadRange(row.m_szRange) is not { } aim || LoadRange(row.m_enPatternTileID) is not { } pattern) return false;

        (SkillTable, targetSkillRange, attackSkillRange) = (row, aim.pos, pattern.pos);
        m_pInGameScene = (InGameBase)GameSceneManager.Instance.CurrentGameScene!;
        return true;
    }

    private static TileRange? LoadRange(string name) =>
        new LoadTileRangeManager().LoadFile(BattleResourceManager.instance.LoadResrouceText(name, RootInfoPath.SkillRange));

    private static Position2[] Drain(List<Position2> cells)
    {
        var copy = cells.ToArray();
        cells.Clear();
        return copy;
    }

    private void Gather(List<Position2> cells, Position2 cell)
    {
        if (!BattleRule.IsNotSuitableRange(cell.x, cell.y, m_pInGameScene.iGridSizeX, m_pInGameScene.iGridSizeY)) cells.Add(cell);
    }
}
