/*
 * Builds a battle unit from its table row and, for monsters, its spawn data. Init works in a fixed
 * order: stats, model, HUD, body, skills, stand, boss rules and camera, and each stage reads
 * fields that earlier ones filled, so the calls can't be reordered freely. A player's unit without
 * a record, or a model that fails to load, ends Init early, before IsSetUp is set. For monsters,
 * the spawn data then overrides what the row gave: scale, ability, skills and, for a raid boss,
 * HP.
 */
namespace Thistlecrown.Client;

// Setting a unit up from its row and its spawn data.
public partial class CCreatureBase
{
    private const int NoSkill = -1;
    private const string HpBarName = "HPBar";
    private const int HudSortingOrder = 10000;

    /// <summary>From this scale on, skill cameras aim at the model's second camera bone.</summary>
    private const float LargeScale = 1.5f;

    /// <summary>
    /// Position and rotation as they are at the end of TakeStand.
    /// </summary>
    private readonly RestoreSpawnData m_reserveData = new();
    /// <summary>
    /// Null until ConnectModel has run, and afterwards too if the model has no part with the HP
    /// bar's name.
    /// </summary>
    private SceneObject? m_pHPBarDummy;
    private float m_fCreatureScale = 1;

    public CreatureHUD? creatureHUD { get; private set; }

    public SceneObject? HPBarDummyTrans => m_pHPBarDummy;

    /// <summary>Where skill cameras aim.</summary>
    public SceneObject? CameraPositionTrans { get; set; }

    /// <summary>Sets a creature up. <see cref="IsSetUp"/> tells whether that worked.</summary>
    /// <param name="monsterSpawnData">Given for monsters.</param>
    /// <param name="creatureInfo">Given, with <paramref name="pvpItemInfo"/>, for the creatures of another player.</param>
    public void Init(enCreatureType enType, enCreatureSubType enSubType, MonsterType monsterType, int iGridPosX, int iGridPosY,
        int iCreatureTableID, int iSpawnIndex, DATA_CREATURE_NEWVER pTable, ulong iUniqueID,
        MonsterSpawnData? monsterSpawnData, ItemCreature? creatureInfo, List<PvPItemInfo>? pvpItemInfo)
    {
        InGameType = GameSceneManager.Instance.InGameData.InGameType;
        SetUniqueString($"{enType}_{iSpawnIndex}");
        (CreatureTypeOfUser, CreatureSubType, enMonsterType, enCreatureArmy) = (enType, enSubType, monsterType, pTable.m_enCreatureArmy);
        (m_iCreatureTaebleID, SpawnIndex, CreatureTable, UniqueID) = (iCreatureTableID, iSpawnIndex, pTable, iUniqueID);

        // Own units look their record up, units of a stored team are handed theirs, and other
        // units have none and live on table values alone.
        var record = IsPlayer ? FindOwnCreature() : FacesStoredTeam ? creatureInfo : null;
        SetUpStats(record, pvpItemInfo);
        if (IsPlayer && record == null) return;
        if (!LoadCreatureModelInGame(pTable.m_szResourceName, _uniqueString, iGridPosX, iGridPosY, null)) return;

        (GridX, GridY) = (iGridPosX, iGridPosY);
        if (record != null) CreateTranscendenceEffect(enRenderLayer.EFFECT, (_enEnchantGradeType)record.Grade, record.Awake, 1);
        CreateHud(record, monsterSpawnData);
        SetUpBody();
        if (monsterSpawnData != null) SetUpMonsterBody(monsterSpawnData);
        SetUpSkills(monsterSpawnData);
        TakeStand();
        if (monsterSpawnData != null) SetUpBoss(monsterSpawnData);
        // Waits until here because SetUpMonsterBody may have changed the scale, which decides the
        // camera bone.
        SetCameraPosition(m_fCreatureScale, m_MeshRenderParentGO);
        CreateSelectMark();
        IsSetUp = true;
    }

    /// <summary>Sets an obstacle or a skill tile up.</summary>
    public virtual void Init(enCreatureType enType, enCreatureSubType enSubType, MonsterType monsterType, int iGridPosX, int iGridPosY,
        int degree, int iObstacleID, int iIndex, DATA_ENVIRONMENT_BARRIERS pTable)
    {
    }

    /// <summary>Reads the cells that a fixed boss covers. Without a row it covers only its own.</summary>
    public void InitFixedTiles(int tileRangeIndex)
    {
        if (!IsFixedBoss) return;

        // The table must be loaded before the lookup below. A missing row leaves fixedMonsterRange
        // as it was.
        CDATA_BOSSTILERANGE.LoadIfEmpty();
        if (CDATA_BOSSTILERANGE.Get(tileRangeIndex) is { } row)
            fixedMonsterRange = new LoadTileRangeManager().LoadBossRangeFile(row.sBossTileRange);
    }

    /// <summary>Enlarges the model, while its HUD and its panels keep their size.</summary>
    public void SetObjectScale(float scale)
    {
        // Scales below 1 count as 1, so a unit is never shrunk and the inverse below never divides
        // by zero.
        m_fCreatureScale = Math.Max(scale, 1);
        baseGameObject.LocalScale = new Vector3(m_fCreatureScale);

        // Children inherit the model's scale, so the inverse cancels it: at scale 2 the HP bar
        // gets 0.5, and 2 × 0.5 shows it at its own size.
        var inverse = new Vector3(1 / m_fCreatureScale);
        if (m_pHPBarDummy != null) m_pHPBarDummy.LocalScale = inverse;
        if (addStatePanel.Count > 0) addStatePanel[0].Owner.Parent!.LocalScale = inverse;
    }

    /// <summary>
    /// A scale of 1.4 takes the first bone name and exactly 1.5 already takes the second.
    /// </summary>
    public void SetCameraPosition(float scale, SceneObject? meshRenderTrans) =>
        CameraPositionTrans = FindCameraBone(meshRenderTrans, GameRule.CameraPosNames[scale < LargeScale ? 0 : 1]);

    /// <summary>Puts the conditions of a passive skill that is aimed at its owner on the unit.</summary>
    public void PreApplicableBuffDebuffFromPassiveSkill(DATA_SKILL_NEW? pOwnerPassveSkill)
    {
        // A null skill also returns here, since null differs from SELF, so the result of AddSkill
        // can be passed on unchecked.
        if (pOwnerPassveSkill?.m_enSkillTargetType != _enSkillTargetType.SELF) return;

        foreach (var condition in pOwnerPassveSkill.ConditionRows()) AddBuffDebuff(condition, true, true);
    }

    /// <summary>Readies the effect player and finds the anchor of the HUD.</summary>
    protected void ConnectModel()
    {
        // Needs the loaded model and its effect player, so it must not run before
        // LoadCreatureModelInGame has succeeded.
        m_pCreatureSkillEffectAnimaition!.Init(SpawnIndex, false);
        m_pHPBarDummy = FindHpBar();
    }

    private bool FacesStoredTeam => InGameType is _enContentsType.PvPStage or _enContentsType.RealtimePvPStage or _enContentsType.AbyssRing;

    /// <summary>
    /// The tutorial makes up a level 1 record instead of reading the inventory. A null from the
    /// inventory stops Init.
    /// </summary>
    private ItemCreature? FindOwnCreature() => InGameType == _enContentsType.TutorialStage
        ? new ItemCreature(UniqueID, CreatureTable.m_iCreatureTID, level: 1, isTutorial: true)
        : UserInfo.Instance.InventoryInfo.GetMyCreature(UniqueID);

    private SceneObject? FindHpBar() => baseGameObject.Subtree().FirstOrDefault(part => part.Name == HpBarName);

    private void SetUpStats(ItemCreature? record, List<PvPItemInfo>? storedItems)
    {
        m_pAbility = new CCreatureAbility(CreatureTable);
        if (record == null) return;

        (Level, forceCount, awake) = (record.Level, record.ForceCount, record.Awake);
        var items = IsPlayer
            ? BattleRule.PlayerCreatureEquipItemStat(record.EquipItemID)
            : BattleRule.PvPCreatureItemAbility(storedItems ?? []);
        // Adds to what m_pPlusAbility already holds, so a second run on the same unit would count
        // level and equipment twice.
        m_pPlusAbility += BattleRule.AddCreatureStatAbility(Level, forceCount, CreatureTable) + items;
    }

    private void CreateHud(ItemCreature? record, MonsterSpawnData? spawn)
    {
        // Searches the model itself, because Init fills m_pHPBarDummy only later, in SetUpBody.
        var anchor = FindHpBar();
        var wantsHud = CreatureSubType is enCreatureSubType.LEADER or enCreatureSubType.CREATURE or enCreatureSubType.FRIEND;
        // Such a unit goes on without a HUD, so code that uses creatureHUD has to allow for null.
        if (anchor == null || !wantsHud) return;

        creatureHUD = UIBattleWindowManager.instance.CreateUIWithoutRigister<CreatureHUD>(EnumBattleUI.BattleCreatureHUD, anchor);
        if (creatureHUD == null) return;

        creatureHUD.Create(pInGameBase.Main3DCamera.pCamera.Owner, anchor, CreatureTypeOfUser, GridY, record, CreatureTable, spawn);
        CreateMark(anchor);
        if (creatureHUD.Owner.TryGet<WidgetPanel>(out var panel)) panel.SortingOrder = HudSortingOrder;
    }

    private void SetUpBody()
    {
        // Units face the middle of the map: on one 8 cells wide, columns 0 to 3 face right and the
        // rest left.
        SetUpFacing(GridX < GameRule.MapSizeX / 2 ? FacingRight : -FacingRight);
        ClaimCell();
        // Has to come before SetObjectScale, which can only keep the HP bar's size once
        // ConnectModel has found it.
        ConnectModel();
        SetObjectScale(CreatureTable.m_fScale);
        RecordSprites();
        SetSortingOrder(GridX, GridY);
    }

    private void ClaimCell()
    {
        baseGameObject.Layer = (int)enRenderLayer.CREATURE;
        pInGameBase.GridManager.SetLandGridMap(GridX, GridY, IsPlayer ? enGridProperty.CREAUTRE_PLAYER : enGridProperty.CREATURE_OPPONENT);
    }

    private void SetUpMonsterBody(MonsterSpawnData spawn)
    {
        // Fills fixedMonsterRange, which the next call reads.
        InitFixedTiles(spawn.BossTileRangeIndex);
        InitCreatureStateGridPanel(GridX, GridY, fixedMonsterRange);
        // Replaces the scale from the table rather than multiplying it: 1.2 there and 2 here give
        // 2. It also reaches a state panel that didn't exist at the first call.
        SetObjectScale(spawn.fCreatureScale);
        m_pAbility = spawn.MonsterAbility(m_pAbility);
    }

    private void SetUpSkills(MonsterSpawnData? spawn)
    {
        var row = CreatureTable;
        // Spawn data wins even when it holds -1, so such a monster has no skill in that slot
        // rather than the table's.
        var passive = AddSkill(enCreatureSkillType.enCSkill_PASSIVE_0, spawn?.passiveSkill_0 ?? row.m_PassiveSkill_0);
        PreApplicableBuffDebuffFromPassiveSkill(passive);
        PreloadProjectile(AddSkill(enCreatureSkillType.enCSkill_SKILL_0, spawn?.monsterSkill_0 ?? row.m_Skill_0));
        PreloadProjectile(AddSkill(enCreatureSkillType.enCSkill_SKILL_1, spawn?.monsterSkill_1 ?? row.m_Skill_1));
        PreloadProjectile(AddSkill(enCreatureSkillType.enCSkill_SKILL_2, spawn?.monsterSkill_2 ?? row.m_Skill_2));
        if (IsLeader) AddSkill(enCreatureSkillType.enCSkill_LEADER, row.m_LeaderSkill);
    }

    /// <summary>Fills a slot and gives the skill's row. A skill that lacks its row or a range file leaves the slot as it is.</summary>
    private DATA_SKILL_NEW? AddSkill(enCreatureSkillType slot, int id)
    {
        if (id == NoSkill) return null;

        var skill = new CCreatureSkill(CreatureTable, slot, id);
        if (!skill.IsLoaded) return null;

        m_mapCreatureSkill[slot] = skill;
        return skill.SkillTable;
    }

    private static void PreloadProjectile(DATA_SKILL_NEW? skill)
    {
        // A null skill doesn't match the pattern, so empty slots need no check by the caller.
        if (skill is { m_iFireEffectID: not Global.InvaildValue }) CFireObjectManager.Instance.AddFireObject(skill.m_iFireEffectID);
    }

    private void TakeStand()
    {
        // Comes after the ability, the bonuses and the passive skill's conditions are in place.
        // SetUpBoss may overwrite this HP.
        SetHP(FullHP);
        SetChangeAnimation(enCreatureAnimationType.STAND, false);
        CloseHud(enCREATURE_HUD.ALL);
        SetGrid(GridX, GridY);
        (m_reserveData.pos, m_reserveData.rot) = (baseGameObject.Position, baseGameObject.Rotation);
    }

    private void SetUpBoss(MonsterSpawnData spawn)
    {
        var isBoss = UtilFunc.IsBossType(spawn.bosstype);
        if (isBoss && InGameType == _enContentsType.GuildRaidStage) OnBossDamageEvent = pInGameBase.OnGuildRaidBossGetPoint;
        if (isBoss && InGameType == _enContentsType.RaidStage)
        {
            OnBossDamageEvent = pInGameBase.OnFriendRaidBossGetPoint;
            // Overwrites the full HP that TakeStand set, which is why SetUpBoss has to run after
            // it.
            SetHP(UserInfo.Instance.FriendRaidBattleInfo.bossMaxHP);
        }

        // From here on the steps apply to each spawned monster, boss or not.
        LoadSkillPattern(spawn.enSkillPattern);
        if (InGameType == _enContentsType.GuildRaidStage) VerifyGuildRaidBossNextSkill(spawn.monsterSkill_1);
    }
}
