/*
 * Puts a battle's units and objects on the grid while the loading gauge runs. Init walks PlaceAll
 * lazily: the player's team first, then a stored opposing team or the stage's first wave, then the
 * turn order, then the objects. AddCreature makes a unit and SetSpwanCreature enlists it; they
 * must be called in pairs, since the second advances the spawn index that the first reads. Later
 * waves wait in _RespawnMonster until ReSpawnCreatures brings in those of a round and rebuilds the
 * turn order.
 */
namespace Thistlecrown.Client;

// Putting both teams, later waves and the scenery on the grid.
public sealed partial class SpawnManager
{
    private const string UniqueName = "CCSPAWNMANAGER";
    private const int GaugeStep = 2;
    private const int MaxGauge = 90;
    private const int FirstOpponentOrder = GameRule.MaxMemberSlot * 10;

    private static readonly TeamMember[] TutorialTeam =
    [
        new(36001, 1001, 1001, FormationCell(3)),
        new(37001, 1002, 1002, FormationCell(2)),
        new(38001, 1003, 1003, FormationCell(1)),
    ];

    /// <summary>
    /// Set once the first wave is placed. It stays null in battles against a stored team, where
    /// ReSpawnCreatures then finds nobody to bring in.
    /// </summary>
    private MonsterSpawnData[]? _RespawnMonster;

    /// <summary>The spawn index that the next unit gets.</summary>
    private int m_iCreatureSequenceIndex;

    /// <summary>The order number that the next opponent gets.</summary>
    private int _reMonsterSpawnIndex = FirstOpponentOrder;

    /// <summary>
    /// Spawn index of the boss placed last, by which SetAllCreatureVisibleWithoutBossCreature tells
    /// it from the other opponents.
    /// </summary>
    private int _bossSpawnIndex = Global.InvaildValue;

    private DATA_MAP_STAGE Stage => m_pInGameScene.InGameData.DataMapStageInfo;

    private _enContentsType ContentType => m_pInGameScene.InGameData.InGameType;

    /// <summary>The front five positions fill column 1 from the far side, the back five column 0.</summary>
    public static Position2 FormationCell(int position) => position < GameRule.HalfSlot
        ? new Position2(1, GameRule.HalfSlot - position)
        : new Position2(0, GameRule.MaxMemberSlot - position);

    /// <summary>
    /// Rows count upward here, while FormationCell counts them down: position 0 is on row 5 there
    /// and on row 1 here. Position 5 starts the back column, again on row 1.
    /// </summary>
    public static Position2 MirroredFormationCell(int position) => position < GameRule.HalfSlot
        ? new Position2(GameRule.MapSizeX - 2, position + 1)
        : new Position2(GameRule.MapSizeX - 1, position + 1 - GameRule.HalfSlot);

    /// <summary>Places one unit or object each frame, so that the loading gauge keeps moving.</summary>
    public IEnumerator<Wait> Init(int iGridX, int iGridY, bool IsCameraEvent, BattleLoadingUI? battleLoadingUI, int gaugeValue)
    {
        SetUniqueString(UniqueName);
        SetGameObject(nameof(BattleGoName.SPAWNROOT));
        foreach (var _ in PlaceAll(IsCameraEvent))
        {
            // The value grows by 2 at each step and only its display is capped: from 86 the gauge
            // shows 88, then 90, and stays at 90.
            BattleLoadingProcess(battleLoadingUI, gaugeValue += GaugeStep);
            yield return Wait.Frame;
        }
        // Passives wait until everything is placed, because a unit's skill may reach units that
        // are placed after it.
        PassiveEffectFromSkill();
    }

    public void BattleLoadingProcess(BattleLoadingUI? ui, int value)
    {
        if (ui != null) ui.SetGaugeValue(Math.Min(value, MaxGauge));
    }

    /// <summary>Makes the unit of a creature's army; null when the creature is unknown or can't be set up.</summary>
    public CCreatureBase? AddCreature(
        enCreatureType side, enCreatureSubType subType, MonsterType monsterType, int creatureId, int x, int y, ulong uniqueId,
        MonsterSpawnData? monsterSpawnData = null, DirectinSpawnData? directingData = null, ItemCreature? creatureInfo = null,
        List<PvPItemInfo>? pvpItemInfo = null)
    {
        // An unknown id, or an army with no class in NewUnit, ends here before a spawn index is
        // read.
        if (GetCreatureTableData(creatureId) is not { } row || NewUnit(row.m_enCreatureArmy) is not { } unit) return null;

        // The index is only read here. SetSpwanCreature advances it, so a discarded unit uses up
        // no number.
        var index = m_iCreatureSequenceIndex;
        unit.Init(side, subType, monsterType, x, y, creatureId, index, row, uniqueId, monsterSpawnData, creatureInfo, pvpItemInfo);
        if (IsDiscarded(unit)) return null;

        AddDiretingCreature(unit, directingData);
        return unit;
    }

    /// <summary>
    /// Accepts null so that callers can hand on the result of AddCreature unchecked; a null unit
    /// changes neither the team nor the spawn index.
    /// </summary>
    public void SetSpwanCreature(CCreatureBase? unit, int orderIndex, List<CCreatureBase> teamList)
    {
        if (unit == null) return;

        var combat = m_pInGameScene.pBattleManager;
        // A fixed boss takes a constant slot, whatever number the caller gave. The slot decides
        // the unit's place when SetTeamOrderRule sorts the team.
        unit.SetSlot(unit.enMonsterType == MonsterType.FixedBoss ? GameRule.FixeMonsterOrderIndex : orderIndex);
        unit.SetSkillDirectingEvent(combat.OnDelegateSkillDirectingEvent);
        unit.SetSkillStartAnimationEvent(combat.OnDelegateSkillStartAnmationEvent);
        unit.SetSkillHitAnimationEvent(combat.OnDelegateSkillHitAnimationEvent);
        unit.SetParent(baseGameObject);
        teamList.Add(unit);
        m_iCreatureSequenceIndex++;
    }

    public DATA_CREATURE_NEWVER? GetCreatureTableData(int creatureId) => UtilFunc.GetCreatureDataByTID(creatureId);

    public DATA_ENVIRONMENT_BARRIERS? GetObstacleData(int objectId)
    {
        CDATA_ENVIRONMENT_BARRIERS.LoadIfEmpty();
        return CDATA_ENVIRONMENT_BARRIERS.Get(objectId);
    }

    public CObstacle AddObstacle(
        DATA_ENVIRONMENT_BARRIERS row, enCreatureType side, enCreatureSubType subType, int objectId, int objectIndex,
        int x, int y, int degree)
    {
        var obstacle = new CObstacle();
        obstacle.Init(side, subType, MonsterType.None, x, y, degree, objectId, objectIndex, row);
        return obstacle;
    }

    public SkillTile AddSkilTile(
        DATA_ENVIRONMENT_BARRIERS row, enCreatureType side, enCreatureSubType subType, int objectId, int objectIndex,
        int x, int y, int degree)
    {
        var tile = new SkillTile();
        tile.Init(side, subType, MonsterType.None, x, y, degree, objectId, objectIndex, row);
        return tile;
    }

    /// <summary>Places another player's stored team, all in one frame.</summary>
    public void SetPvPCreature(_enContentsType contentType)
    {
        if (GameSceneManager.Instance.PVPOpponentData?.creaturesInfo is not { } team) return;

        foreach (var entry in team)
        {
            if (CDATA_CREATURE_NEWVER.Get(entry.enID) is not { } row) continue;

            var cell = ContentType == _enContentsType.RealtimePvPStage ? RealTimeCell(entry.key, MirroredFormationCell(entry.position))
                : MirroredFormationCell(entry.position);
            var owned = new ItemCreature(entry.key, entry.TID, entry.Level, entry.forceCount, entry.awake);
            var unit = AddCreature(
                enCreatureType.OPPONENT, enCreatureSubType.CREATURE, MonsterType.None, row.m_iCreatureTID, cell.x, cell.y, entry.key,
                creatureInfo: owned, pvpItemInfo: entry.items);
            SetSpwanCreature(unit, _reMonsterSpawnIndex++, OpponentCreature);
            // The team's maximum grows with each unit, so units of 300 and 450 HP add 750 in all.
            // A unit that couldn't be made adds nothing.
            var gauge = TeamGauge;
            if (gauge != null && unit != null)
            {
                gauge.EnemyMaxHp += (int)unit.MaxHP;
                gauge.CalGageEnemyhp();
            }
        }
    }

    /// <summary>Brings in the wave of a round; true when anybody came.</summary>
    public bool ReSpawnCreatures(int round)
    {
        var arrivals = new List<CCreatureBase>();
        foreach (var entry in (_RespawnMonster ?? []).Where(entry => entry.SpawnRound == round))
        {
            // Arrivals are passed separately because they join AllListAllCreature only when
            // SetTeamOrderRule rebuilds it below. Obstacles are passed too, but skill tiles
            // aren't.
            var cell = UtilFunc.GetRespwnPosition(AllListAllCreature.Concat(m_ListObstacle), arrivals, entry.SpawnPosition);
            // An invalid first coordinate means that no cell was found, and the entry is skipped
            // before a unit is made.
            if (cell[0] == Global.InvaildValue || PlaceMonster(entry, cell, null) is not { } unit) continue;

            unit.baseGameObject.Active = false;
            unit.SetSpawnAction();
            arrivals.Add(unit);
        }
        if (arrivals.Count == 0) return false;

        foreach (var unit in arrivals) AdjustPassiveEffect(unit, PassiveOf(unit), AllListAllCreature, true);
        // Rebuilds the turn list from both teams, which is how the arrivals come to get turns.
        SetTeamOrderRule(enTeamOrder.MIX);
        return true;
    }

    private static CCreatureBase? NewUnit(_enCreatureArmyType army) => army switch
    {
        _enCreatureArmyType.WARRIOR => new CCreatureWarrior(),
        _enCreatureArmyType.ASSASSIN => new CCreatureAssassin(),
        _enCreatureArmyType.SHOOTER => new CCreatureShooter(),
        _enCreatureArmyType.PRIEST => new CCreaturePriest(),
        _enCreatureArmyType.MAGE => new CCreatureMage(),
        _ => null,
    };

    /// <summary>Clears away a unit that could be set up only in part.</summary>
    private static bool IsDiscarded(CCreatureBase unit)
    {
        if (!unit.IsSetUp) unit.AllClear();
        return !unit.IsSetUp;
    }

    /// <summary>Yields once for each thing placed.</summary>
    private IEnumerable<CCreatureBase?> PlaceAll(bool hasEntrances)
    {
        foreach (var unit in PlaceOurTeam(hasEntrances)) yield return unit;
        OurTeamAllCreature.AddRange(OurTeamCreature);

        // AbyssRing also fights a stored team, though TeamGauge gives it no gauge.
        if (ContentType is _enContentsType.PvPStage or _enContentsType.RealtimePvPStage or _enContentsType.AbyssRing)
        {
            SetPvPCreature(ContentType);
        }
        else
        {
            foreach (var unit in PlaceFirstWave(hasEntrances)) yield return unit;
        }

        // Both teams must be placed by now: this fills AllListAllCreature, which Init's passive
        // step reads as the list of possible targets.
        SetFirstOrder();
        var objects = new LoadEtcObjectSpawnManager().LoadEtcObjectSpawn(Stage) ?? [];
        // The index counts skipped entries too. If entry 0 can't be placed, entry 1 still gets
        // object index 1.
        foreach (var (index, entry) in objects.Index())
        {
            if (PlaceObject(entry, index) is { } placed) yield return placed;
        }
    }

    private IEnumerable<CCreatureBase?> PlaceOurTeam(bool hasEntrances)
    {
        var team = ContentType == _enContentsType.TutorialStage ? TutorialTeam : [.. TeamSlots().Select(TeamMember.From)];
        var walksIn = hasEntrances && ContentType != _enContentsType.RealtimePvPStage;
        foreach (var (creatureId, key, order, formation) in team)
        {
            var cell = ContentType == _enContentsType.RealtimePvPStage ? RealTimeCell(key, formation) : formation;
            // The number of units placed so far picks the start. A team of three gets the odd
            // table's first three entries, (-1, 0, 6), (-3, 0, 4) and (-3, 0, 8); a unit that
            // can't be made leaves its entry to the next one.
            var entrance = GetDirectingSpawnData(walksIn, enCreatureType.PLAYER, team.Length % 2 == 1, OurTeamCreature.Count, false);
            var unit = AddCreature(
                enCreatureType.PLAYER, enCreatureSubType.CREATURE, MonsterType.None, creatureId, cell.x, cell.y, key,
                directingData: entrance);
            SetSpwanCreature(unit, order, OurTeamCreature);
            var gauge = TeamGauge;
            if (gauge != null && unit != null)
            {
                gauge.MyMaxHp += (int)unit.MaxHP;
                gauge.CalGageMyhp();
            }
            yield return unit;
        }
    }

    /// <summary>The arena's team gauges, in the battles that show them.</summary>
    private PVP_BattleUI_Top? TeamGauge => ContentType is _enContentsType.PvPStage or _enContentsType.RealtimePvPStage
        ? m_pInGameScene.BattleUI.m_pvpBattleGauge : null;

    /// <summary>The cell that the real-time set-up gives a unit, or its formation cell when the set-up names none.</summary>
    private Position2 RealTimeCell(ulong key, Position2 formation)
    {
        var setUp = m_pInGameScene.InGameData.RealTimePvPData;
        return setUp.HasPosition(key) ? new Position2(setUp.Getposition(key).x, setUp.Getposition(key).y) : formation;
    }

    private IEnumerable<CreatureSlotInfo> TeamSlots()
    {
        // The real-time arena has its own member list, PvPStage a fixed team index, and other
        // battles the team at MyTeamIndex. Empty slots are dropped, so the team may be smaller
        // than MaxMember.
        var teams = UserInfo.Instance.CreatureTeam;
        var slots = Enumerable.Range(0, GameRule.MaxMember);
        if (ContentType == _enContentsType.RealtimePvPStage) return slots.Select(teams.GetRealTimePvPMember).Where(slot => !slot.IsEmpty);

        var team = ContentType == _enContentsType.PvPStage ? GameRule.TeamPVPIndex : teams.MyTeamIndex;
        return slots.Where(slot => teams.IsExist(team, slot)).Select(slot => teams.GetCreatureSpawnData(team, slot));
    }

    /// <summary>A stage without a first wave has no opponents, and is won at once.</summary>
    private IEnumerable<CCreatureBase?> PlaceFirstWave(bool hasEntrances)
    {
        var loader = new LoadMonsterSpawnManager();
        foreach (var entry in loader.LoadSpawnInformation(Stage) ?? [])
        {
            var isBoss = UtilFunc.IsBossType(entry.bosstype);
            // The parity and index arguments have no effect for opponents, as only a boss gets an
            // entrance, from one fixed place.
            var entrance = GetDirectingSpawnData(hasEntrances, enCreatureType.OPPONENT, false, 0, isBoss);
            var unit = PlaceMonster(entry, UtilFunc.GetPosToString(entry.SpawnPosition), entrance);
            if (isBoss && unit != null)
            {
                _bossSpawnIndex = unit.SpawnIndex;
                BossNameIndex = unit.CreatureTable.iCreatureName;
                HasBossCreature = true;
            }
            yield return unit;
        }

        // Reached only when the caller has walked the sequence to its end, so the first wave is
        // complete when the item boxes are added.
        _RespawnMonster = loader.ReSpawnGetMonsters(Stage);
        m_pInGameScene.BattleDropItem.AddItemBox(OpponentCreature);
    }

    private CCreatureBase? PlaceMonster(MonsterSpawnData entry, int[] cell, DirectinSpawnData? entrance)
    {
        var unit = AddCreature(
            enCreatureType.OPPONENT, enCreatureSubType.CREATURE, entry.bosstype, entry.CreatureID, cell[0], cell[1], 0, entry, entrance);
        // The order number advances even for a unit that couldn't be made. That leaves a gap, but
        // the numbers still rise from wave to wave.
        SetSpwanCreature(unit, _reMonsterSpawnIndex++, OpponentCreature);
        return unit;
    }

    private CCreatureBase? PlaceObject(EtcObjectSpawnData entry, int index)
    {
        // An unknown object, or one of another type, gives null, and PlaceAll then spends no frame
        // on it.
        if (GetObstacleData(entry.m_ObjectID) is not { enObjectType: _enObjectType.SkillTile or _enObjectType.Barrier } row) return null;

        var cell = UtilFunc.GetPosToString(entry.m_SpawnPosition);
        var (id, x, y, degree) = (entry.m_ObjectID, cell[0], cell[1], entry.m_SpawnRotation);
        CCreatureBase placed = row.enObjectType == _enObjectType.SkillTile
            ? AddSkilTile(row, enCreatureType.SKILLTILE, enCreatureSubType.SKILLTILE, id, index, x, y, degree)
            : AddObstacle(row, enCreatureType.OBSTACLE, enCreatureSubType.OBSTACLE, id, index, x, y, degree);

        if (IsDiscarded(placed)) return null;

        if (placed is SkillTile tile) m_SkillTile.Add(tile);
        else m_ListObstacle.Add(placed);

        placed.SetSlot(entry.m_SpawnPosition);
        placed.SetParent(baseGameObject);
        return placed;
    }

    /// <summary>One of the player's creatures, ready to be placed.</summary>
    private readonly record struct TeamMember(int CreatureId, ulong Key, int Order, Position2 Cell)
    {
        /// <summary>
        /// The slot holds the unique id of an owned creature; the inventory turns it into the
        /// creature id that AddCreature looks up.
        /// </summary>
        public static TeamMember From(CreatureSlotInfo slot) => new(
            UserInfo.Instance.InventoryInfo.GetMyCreatureID(slot.CreatureUniqueID), slot.CreatureUniqueID, slot.OrderIndex,
            FormationCell(slot.PositionIndex));
    }
}
