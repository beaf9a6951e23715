namespace Thistlecrown.Client;

/// <summary>
/// A unit on the battle grid. This file holds who it is, where it stands and its turn; the other parts hold its set-up, health,
/// conditions, moves, looks and boss patterns.
/// </summary>
public partial class CCreatureBase : CCreatureModelBase, IGridUnit
{
    /// <summary>The yaw of a unit that looks toward the higher columns. Units face only this way or the opposite one.</summary>
    private const float FacingRight = 90;

    private const int SkillPointsPerCoolDownUnit = 10000;

    protected readonly InGameBase pInGameBase = (InGameBase)GameSceneManager.Instance.CurrentGameScene!;

    private readonly Tutorial m_pTutorialManager = GameSceneManager.Instance.TutorialManager;
    private readonly Dictionary<enCreatureSkillType, CCreatureSkill> m_mapCreatureSkill = [];
    private readonly CCreatureAbility m_pCalcurateAbility = new();
    private DelegateOnceEventDone? OnAddMeessageEvent;

    public CCreatureAbility m_pAbility { get; private set; } = new();

    /// <summary>What level, reinforcement and items add.</summary>
    public CCreatureAbility m_pPlusAbility { get; private set; } = new();

    /// <summary>The sum of what the buffs and debuffs contribute.</summary>
    public CCreatureAbility m_pBuffDebuffAbility { get; private set; } = new();

    /// <summary>Whether <c>Init</c> got to its end. A unit that didn't has no model or cell, and must stay out of the battle.</summary>
    public bool IsSetUp { get; protected set; }

    public int GridX { get; private set; }
    public int GridY { get; private set; }

    /// <summary>The unit's running number, by which the battle tells units apart.</summary>
    public int SpawnIndex { get; protected set; }

    /// <summary>The key of the owned creature.</summary>
    public ulong UniqueID { get; private set; }

    public int SlotIndex { get; private set; } = -1;
    public int m_iCreatureTaebleID { get; protected set; }

    /// <summary>The creature's row. Obstacles and skill tiles have none.</summary>
    public DATA_CREATURE_NEWVER CreatureTable { get; private set; } = null!;

    public enCreatureType CreatureTypeOfUser { get; protected set; }
    public enCreatureSubType CreatureSubType { get; protected set; }
    public MonsterType enMonsterType { get; private set; }
    public _enCreatureArmyType enCreatureArmy { get; private set; }
    public enCreatureSkillAttr m_enCreatureSkillAttr => enCreatureSkillAttr.enCSkillAttr_PHYSIC;
    public _enContentsType InGameType { get; private set; } = _enContentsType._enContentsType_Max;
    public bool IsLeader => CreatureSubType == enCreatureSubType.LEADER;

    public int Level { get; private set; }
    public int forceCount { get; private set; } = -1;
    public byte awake { get; private set; }
    public byte KillCount => 0;
    public int CreatureConditionAbnormal => 0;

    /// <summary>The cells that a fixed boss covers, as offsets from its own.</summary>
    public TileRange? fixedMonsterRange { get; private set; }

    /// <summary>The skill tile that the unit stands on.</summary>
    public SkillTile? OccupyTile { get; private set; }

    /// <summary>While false, <see cref="Update"/> does nothing.</summary>
    public bool m_bActive { get; private set; } = true;

    public bool m_bCreatureActorEnable { get; private set; } = true;
    public bool IsCurrentCreature { get; set; }
    public bool IsUsedTurn { get; set; }
    public bool IsUsedMoreTurn { get; set; }

    /// <summary>The unit has won an extra turn by chance.</summary>
    public bool IsMoreTurn { get; set; }

    /// <summary>The unit has won an extra turn by a kill.</summary>
    public bool IsMoreTurnSkill { get; set; }

    /// <summary>Lets the unit be picked as a target once, although it is invisible.</summary>
    public bool IsAdjustTarget { get; set; }

    /// <summary>The cells that the unit can walk; -1 while something holds it in place.</summary>
    public virtual int MoveRange => IsCreatureStopMove ? -1 : CreatureAbilityData().m_iMoveRange;

    /// <summary>The chance of an extra turn, in percent.</summary>
    public float MoreTurn => CreatureAbilityData().m_fItemMoreTurn;

    private bool IsPlayer => CreatureTypeOfUser == enCreatureType.PLAYER;

    private bool IsFixedBoss => enMonsterType == MonsterType.FixedBoss;

    /// <summary>The stats in effect. It is always the same block, rebuilt by each call.</summary>
    public CCreatureAbility CreatureAbilityData() => m_pCalcurateAbility.SetUnitTotal(m_pAbility, m_pPlusAbility, m_pBuffDebuffAbility);

    public CCreatureAbility CreatureAbilityData(out CCreatureAbility outData) => outData = CreatureAbilityData();

    public void SetAbility(CCreatureAbility ability, CCreatureAbility plusability) => (m_pAbility, m_pPlusAbility) = (ability, plusability);

    public void RecvAbility(CCreatureAbility ability, CCreatureAbility plusability, CCreatureAbility buffDebuff)
    {
        SetAbility(ability, plusability);
        m_pBuffDebuffAbility = buffDebuff;
    }

    public CCreatureSkill? GetSkill(enCreatureSkillType enType) => m_mapCreatureSkill.GetValueOrDefault(enType);

    public void SetSlot(int iSlot) => SlotIndex = iSlot;

    public bool IsEqualCreature(CCreatureBase? pTargetCreature) => pTargetCreature?.SpawnIndex == SpawnIndex;

    public bool IsEqualCreature(int spawnIndex) => spawnIndex == SpawnIndex;

    /// <summary>Whether a fixed boss covers the cell. Other units cover none, not even their own.</summary>
    public bool IsIncludeCreature(int rangeX, int rangeY)
    {
        if (fixedMonsterRange == null) return false;

        // Asked for every cell and offset that a target search tries, so without a closure for each question.
        foreach (var offset in fixedMonsterRange.pos)
            if (GridX + offset.x == rangeX && GridY + offset.y == rangeY) return true;
        return false;
    }

    public bool Covers(int x, int y) =>
        (GridX == x && GridY == y) || (enMonsterType == MonsterType.FixedBoss && IsIncludeCreature(x, y));

    /// <summary>Puts the unit on a cell, lets a skill tile there act, and then calls back.</summary>
    public virtual void SetGrid(int iGridX, int iGridY, DelegateOnceEventDone? OnEvent = null)
    {
        PlaceOn(iGridX, iGridY);
        if (creatureHUD != null) creatureHUD.SetPanelDepth(iGridY);
        OccupySkillTile(iGridX, iGridY, OnEvent);
    }

    /// <summary>Changes the tile under the unit. True when the new tile has taken over the callback.</summary>
    public bool OccupySkillTile(int iGridX, int iGridY, DelegateOnceEventDone? OnEvent)
    {
        OccupyTile?.LeaveTile(this);
        OccupyTile = pInGameBase.spawnManager.GetSkillTile(iGridX, iGridY);
        if (OccupyTile != null && OccupyTile.UseSkillTile(this, OnEvent)) return true;

        OnEvent?.Invoke();
        return false;
    }

    /// <summary>Records the tile that the unit starts on, without letting it act.</summary>
    public void InitAttachSkillTile(SkillTile initSkillTile) => OccupyTile = initSkillTile;

    public virtual void Update(float fDeltaTime)
    {
        if (!m_bActive) return;

        m_pAnimationController?.Update(fDeltaTime);
        TurnTowardFacing();
        UpdateMoveFromSpecialSkill(fDeltaTime);
        KeepPinBelowTopBar();
    }

    /// <summary>Rolls for an extra turn, and on success queues the notice for it.</summary>
    public bool OneMoreTurn()
    {
        var rate = MoreTurn;
        if (rate <= 0 || rate <= Dice.Range(0, 99)) return false;

        IsMoreTurn = true;
        AddEventMessage();
        return true;
    }

    /// <summary>The passive skill, if it is one that grants an extra move or attack.</summary>
    public CCreatureSkill? GetExtraActionFromePassiveSkill()
    {
        var passive = GetSkill(enCreatureSkillType.enCSkill_PASSIVE_0);
        var kind = passive?.SkillTable.m_enSkillType;
        return kind is _enCreatureSkillTypeEnum.PASSIVE_EXTRAMOVE or _enCreatureSkillTypeEnum.PASSIVE_EXTRAATTACK ? passive : null;
    }

    public virtual void SetCreatureActorActive()
    {
        m_bCreatureActorEnable = true;
        HideSelection();
    }

    public void SetCreatureActorDone()
    {
        IsMoreTurn = false;
        m_bCreatureActorEnable = false;
        enExecuteSkill = enCreatureSkillType.enCSkill_NONE;
        HideSelection();
    }

    /// <summary>Charges the skills at the start of a turn, with a bonus for each cool-down buff.</summary>
    public void UpdateStartTurnSkillReset()
    {
        var bonus = m_ListBuffDebuff.Where(buff => buff.HasCondition(_enConditionEnum.SKILL_COOL_DOWN))
            .Sum(buff => Math.Max(0, (int)(buff.ability.m_fSP * SkillPointsPerCoolDownUnit)));
        foreach (var skill in m_mapCreatureSkill.Values) skill.UpdateTurnSkillPoint(bonus);
    }

    /// <summary>Queues the extra-turn notice for the start of the unit's next turn.</summary>
    public void AddEventMessage() => OnAddMeessageEvent = ShowExtraSkillEvent;

    public void ExecuteEventMessage()
    {
        OnAddMeessageEvent?.Invoke();
        OnAddMeessageEvent = null;
    }

    public void ShowExtraSkillEvent() => ShowPropertyText(GeneralText.ExtraTurnFloat);

    public void SetTemporaryAdjustingTarget() => IsAdjustTarget = true;

    /// <summary>Whether the unit can't be picked as a target. Asking uses up <see cref="IsAdjustTarget"/>.</summary>
    public bool IsHideCreature()
    {
        if (!IsAdjustTarget) return IsExceptTargetCreature();

        IsAdjustTarget = false;
        return false;
    }

    // Moments of the battle at which a unit has nothing to do.
    public virtual void ResetRound() { }

    public virtual void DelegateUIAnimateSummonAppear() { }

    public void SetInGameStart() { }

    public void UpdateCreatureInformation(int iCreatureIndex) { }

    protected void PlaceOn(int x, int y)
    {
        (GridX, GridY) = (x, y);
        baseGameObject.Position = CellPosition(x, y);
    }
}
