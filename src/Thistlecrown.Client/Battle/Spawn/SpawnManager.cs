namespace Thistlecrown.Client;

/// <summary>Which side, if any, has run out of units.</summary>
public enum enCreatureListState { NONE, OURCREATUR_END, OPPONENT_END }

/// <summary>Owns the units of one battle: places them, finds them, orders their turns and removes the fallen.</summary>
public sealed partial class SpawnManager(InGameBase battle) : CGameObjectBase
{
    private const int SearchRings = 3;

    /// <summary>The directions in which a free cell is looked for, in order.</summary>
    private static readonly (int X, int Y)[] SearchSteps = [(1, 0), (0, 1), (0, -1), (-1, 0), (1, 1), (-1, 1), (-1, -1)];

    private readonly InGameBase m_pInGameScene = battle;
    private readonly List<CCreatureBase> m_ListObstacle = [];
    private readonly List<CCreatureBase> updating = [];
    private readonly List<SkillTile> m_SkillTile = [];
    private readonly List<int> m_ListDeadMyCreature = [];
    private readonly List<int> m_ListDeadEnemyCreature = [];
    private enCreatureListState enAbnormalState;

    public List<CCreatureBase> OurTeamCreature { get; } = [];
    public List<CCreatureBase> OpponentCreature { get; } = [];

    /// <summary>The player's team as it was placed, fallen units included.</summary>
    public List<CCreatureBase> OurTeamAllCreature { get; } = [];

    /// <summary>Both sides in the order of their turns.</summary>
    public List<CCreatureBase> AllListAllCreature { get; } = [];

    public int BossNameIndex { get; private set; } = Global.InvaildValue;
    public bool HasBossCreature { get; private set; }
    public int DeadMyCreatureCount => m_ListDeadMyCreature.Count;
    public int DeadEnemyCreatureCount => m_ListDeadEnemyCreature.Count;

    /// <summary>What stands on the field and shows: the living of both sides, and the obstacles.</summary>
    public IEnumerable<CCreatureBase> StandingUnits => AllListAllCreature.Concat(m_ListObstacle).Where(IsStanding);

    /// <summary>
    /// Puts the standing creatures into a list, without making garbage, as a frame may. Obstacles are left out: they are the field's
    /// scenery.
    /// </summary>
    public void CollectStandingCreatures(List<CCreatureBase> into)
    {
        into.Clear();
        foreach (var unit in AllListAllCreature)
            if (IsStanding(unit)) into.Add(unit);
    }

    private static bool IsStanding(CCreatureBase unit) => !unit.IsDead && unit.baseGameObject != null && unit.baseGameObject.ActiveInTree;

    private IEnumerable<CCreatureBase> BothTeams => OurTeamCreature.Concat(OpponentCreature);

    private IEnumerable<CCreatureBase> Living => BothTeams.Where(unit => !unit.IsDead);

    private IEnumerable<CCreatureBase> Scenery => m_ListObstacle.Concat(m_SkillTile);

    public List<CCreatureBase> TeamOf(enCreatureType side) => side switch
    {
        enCreatureType.PLAYER => OurTeamCreature,
        enCreatureType.OPPONENT => OpponentCreature,
        _ => [],
    };

    public override void AllClear()
    {
        m_ListDeadMyCreature.Clear();
        m_ListDeadEnemyCreature.Clear();
        foreach (var unit in AllListAllCreature.Concat(Scenery).ToList()) unit.AllClear();

        OurTeamCreature.Clear();
        OpponentCreature.Clear();
        OurTeamAllCreature.Clear();
        AllListAllCreature.Clear();
        m_ListObstacle.Clear();
        m_SkillTile.Clear();
        base.AllClear();
    }

    public CCreatureBase? GetGridCreature(int iGridX, int iGridY)
    {
        // The grid asks for every cell that it shows or searches.
        foreach (var unit in AllListAllCreature)
            if (!unit.IsDead && unit.Covers(iGridX, iGridY)) return unit;
        return null;
    }

    public bool IsIncludeCreature(int px, int py, int targetpx, int targetpy, CCreatureBase targetCreature) =>
        (px == targetpx && py == targetpy) || targetCreature.IsIncludeCreature(px, py);

    public CCreatureBase? GetCreature(int spawnIndex) => AllListAllCreature.Find(unit => unit.SpawnIndex == spawnIndex);

    public CCreatureBase? GetCreatureUniqueID(ulong uniqueId) => AllListAllCreature.Find(unit => unit.UniqueID == uniqueId);

    public SkillTile? GetSkillTile(int gridX, int gridY) => m_SkillTile.Find(tile => StandsOn(tile, gridX, gridY));

    public CCreatureBase? FindCreatureUsingName(string name, bool isPlayer) =>
        (isPlayer ? OurTeamCreature : OpponentCreature).Find(unit => unit.baseGameObject.Name == name);

    /// <summary>A unit that has been promised a cell counts there, and no longer where it stands.</summary>
    public bool IsEmptyForciblyMoveTile(int x, int y) => !AllListAllCreature.Any(unit =>
        !unit.IsDead && (unit.IsPrearrangedForciblyMove ? unit.ForciblyMoveTile == new Position2(x, y) : unit.Covers(x, y)));

    /// <summary>A free cell near the given one; the given one when there is none.</summary>
    public Vector2 GetCreatureFindPosEmpty(int x, int y) => Enumerable.Range(1, SearchRings)
        .SelectMany(ring => SearchSteps.Select(step => new Vector2(x + step.X * ring, y + step.Y * ring)))
        .FirstOrDefault(cell => m_pInGameScene.GridManager.GetEmptyGrid((int)cell.X, (int)cell.Y), new Vector2(x, y));

    public enCreatureListState IsCreatureListState()
    {
        if (OurTeamCreature.Count == 0) enAbnormalState = enCreatureListState.OURCREATUR_END;
        else if (OpponentCreature.Count == 0) enAbnormalState = enCreatureListState.OPPONENT_END;
        return enAbnormalState;
    }

    public void SetCreatureDead(enCreatureType side, int spawnIndex)
    {
        var team = TeamOf(side);
        if (team.Find(member => member.SpawnIndex == spawnIndex) is not { } unit) return;

        // The cursor must go on pointing at the unit whose turn it is.
        var place = AllListAllCreature.IndexOf(unit);
        if (place >= 0 && _creatureSequence >= place) _creatureSequence--;

        var isGuest = side == enCreatureType.PLAYER && unit.CreatureSubType == enCreatureSubType.FRIEND;
        if (unit.IsReborn || isGuest) RemoveSelectCreature(spawnIndex);
        else AddDeadCreature(side, spawnIndex);

        m_pInGameScene.SetCreaturePositionLandGrid(unit, enGridProperty.NONE);
        team.Remove(unit);
    }

    public void AddDeadCreature(enCreatureType side, int spawnIndex)
    {
        var isOpponent = side == enCreatureType.OPPONENT;
        (isOpponent ? m_ListDeadEnemyCreature : m_ListDeadMyCreature).Add(spawnIndex);
        if (isOpponent && m_pInGameScene.BattleDropItem.IsEnableDrop && GetCreature(spawnIndex) is { } monster) DropLoot(monster);
        RemoveSelectCreature(spawnIndex);
    }

    public bool RemoveSelectCreature(int spawnIndex)
    {
        var place = AllListAllCreature.FindLastIndex(unit => unit.SpawnIndex == spawnIndex);
        if (place >= 0) AllListAllCreature.RemoveAt(place);
        return place >= 0;
    }

    public void SetMyCreatureClear() => OurTeamCreature.Clear();

    public void SetEnemyCreatureClear() => OpponentCreature.Clear();

    private static bool StandsOn(CCreatureBase unit, int x, int y) => unit.GridX == x && unit.GridY == y;


    private void DropLoot(CCreatureBase monster)
    {
        m_pInGameScene.PushKillMonster(monster.SlotIndex);
        if (m_pInGameScene.BattleDropItem.GetItemDatasForUniqueIndex(monster.SpawnIndex) is not { } drops) return;

        m_pInGameScene.ItemBoxManager.ShowItemBox(drops, monster.baseGameObject.Position);
    }
}
