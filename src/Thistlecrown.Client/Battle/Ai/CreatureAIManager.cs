/*
 * Connects the AIs to the battle scene: the constructor gives each one this manager and three
 * callbacks, and SetAIStartCreature stores the selection and starts the AI that GetAI picks. The
 * AI answers through a callback during that same call, and the callback passes the move or the
 * attack to the scene. SkillTargetTiles is shared by all the AIs, so each search replaces the
 * result of the one before. After AllClear the manager cannot serve another unit.
 */
namespace Thistlecrown.Client;

/// <summary>Owns the AIs of a battle, picks the one that fits a unit, and turns its decisions into battle actions.</summary>
public sealed class CreatureAIManager
{
    private readonly InGameBase m_pInGameScene = (InGameBase)GameSceneManager.Instance.CurrentGameScene!;

    /// <summary>
    /// One AI for each type, shared by all units of that type, so an AI's fields describe only the
    /// unit started last. Each AI reads the current scene as it is built here.
    /// </summary>
    private readonly Dictionary<AIType, CCreatureAI> _DicCreatureAI = new()
    {
        [AIType.NORMAL] = new CCreatureAI(),
        [AIType.WARRIOR] = new CCreatureAIWarrior(),
        [AIType.ASSASSIN] = new CCreatureAIAssassin(),
        [AIType.MAGE] = new CCreatureAIMage(),
        [AIType.PRIEST] = new CCreatureAIPriest(),
        [AIType.SHOOTER] = new CCreatureAIShooter(),
        [AIType.FIXED] = new CreatureAIFixedBoss(),
    };

    /// <summary>
    /// An empty selection until SetAIStartCreature replaces it; the skill callbacks read the unit
    /// and the skill from it.
    /// </summary>
    private SelectedCreatureInfo m_pSelectCreature = new();

    public CreatureAIManager()
    {
        foreach (var ai in _DicCreatureAI.Values)
        {
            ai.Init(this);
            ai.SetDelgateAIUseSkill(OnDelegateSetAIUseSkill);
            ai.SetDelgateAIUseSkillNonTarget(OnDelegateSetAIUseSkillNoneTarget);
            ai.SetDelgateAIMove(OnDelegateAIMove);
        }
    }

    /// <summary>The cells of the targets that the last search could reach.</summary>
    public List<BaseTile> SkillTargetTiles { get; } = [];

    private GridManager Grid => m_pInGameScene.GridManager;

    /// <summary>
    /// The monster type is tested before the army, so a FixedBoss of the MAGE army gets the FIXED
    /// AI. An army without an arm gets NORMAL. The lookup throws once AllClear has emptied the
    /// dictionary.
    /// </summary>
    public CCreatureAI GetAI(CCreatureBase unit) => _DicCreatureAI[unit.enCreatureArmy switch
    {
        _ when unit.enMonsterType == MonsterType.FixedBoss => AIType.FIXED,
        _enCreatureArmyType.WARRIOR => AIType.WARRIOR,
        _enCreatureArmyType.ASSASSIN => AIType.ASSASSIN,
        _enCreatureArmyType.SHOOTER => AIType.SHOOTER,
        _enCreatureArmyType.PRIEST => AIType.PRIEST,
        _enCreatureArmyType.MAGE => AIType.MAGE,
        _ => AIType.NORMAL,
    }];

    public void SetAIStartCreature(SelectedCreatureInfo selection, enCreatureAIState state)
    {
        Grid.AllGridActive(false);
        // Has to be stored before StartAI, which may run a callback that reads it before
        // returning.
        m_pSelectCreature = selection;
        if (selection.CurrentCreature is { } unit) GetAI(unit).StartAI(unit, state);
    }

    /// <summary>Whether a skill reaches a target from a cell or, given (-1, -1), from any cell that its owner can walk to.</summary>
    public bool SetAIFindTarget(CCreatureBase owner, CCreatureSkill skill, int x, int y) => GetAI(owner).FindTarget(owner, skill, x, y);

    public bool FindTargetCreatureForCounterAttack(CCreatureBase owner, CCreatureBase target, CCreatureSkill skill)
    {
        // The list receives the owner's own cell, not the target's, if the skill reaches the
        // target from there. It is emptied first, so the count is 0 or 1.
        GetAI(owner).FindCounterAttackTarget(SkillTargetTiles, target, skill, owner.GridX, owner.GridY);
        return SkillTargetTiles.Count > 0;
    }

    public void AICountAttackSkill(CCreatureBase owner, CCreatureBase target, CCreatureSkill skill) =>
        m_pInGameScene.SetFindCreatureInSkillRange(owner, target, skill, owner.GridX, owner.GridY);

    public void SetFindTargetCreature(List<CCreatureBase> targets, Position2[] cells, CCreatureBase owner, CCreatureSkill skill) =>
        GetAI(owner).GetheringToUseSkillTarget(targets, cells, owner, skill);

    /// <summary>
    /// Null means that the selection has no unit or that its AI found no cell; the skill callback
    /// ends the turn on it.
    /// </summary>
    public BaseTile? FindBestUseSkillTile(List<Position2> moveList, SelectedCreatureInfo selection,
        CCreatureBase target, CCreatureSkill skill) =>
        selection.CurrentCreature is { } unit ? GetAI(unit).FindBestUseSkillTile(moveList, selection, target, skill) : null;

    public void ClearTargetMark()
    {
        // The marks go before the list is emptied, because the tiles are the only record here of
        // which units to unmark. A tile whose unit has since left is skipped.
        foreach (var tile in SkillTargetTiles)
            Grid.UnitOn(tile.m_iPosX, tile.m_iPosY)?.TargetMarkFromCreatureSkill(false, _enSkillTargetType.NONE);
        SkillTargetTiles.Clear();
    }

    public void AllClear()
    {
        // The AIs drop their units before the dictionary lets go of them.
        foreach (var ai in _DicCreatureAI.Values) ai.AllClear();
        _DicCreatureAI.Clear();
    }

    private void OnDelegateAIMove(Vector2 vPos)
    {
        var cell = new Position2(vPos.X, vPos.Y);
        Grid.SetMoveGridParent(false);
        m_pInGameScene.SetCreatureMoveWithAttack(cell.x, cell.y);
        m_pInGameScene.CreatureMoveSuccess();
    }

    private void OnDelegateSetAIUseSkill(enCreatureSkillType slot, CCreatureBase? target)
    {
        Grid.AllGridActive(false);
        if (target is null) return;

        // SetSkill also looks up CurrentSkill, so it must precede the check below, which would
        // otherwise see the skill chosen earlier.
        m_pSelectCreature.SetSkill(slot);
        m_pInGameScene.selectTargetCreature = target;
        if (m_pSelectCreature is not { CurrentCreature: { } unit, CurrentSkill: { } skill }) return;

        // A unit that has walked or cannot walk acts from its own cell, and that cell goes through
        // the same move-and-attack call. Any other unit gets the best of the cells it may move to.
        var tile = m_pInGameScene.IsCreatureMoveCompleted || unit.MoveRange == 0
            ? Grid.moveGrid.GetTile(unit.GridX, unit.GridY)
            : FindBestUseSkillTile(Grid.moveGrid.ListEnableMoveTile, m_pSelectCreature, target, skill);

        // With nowhere to act from, nothing else would ever end the turn.
        if (tile is null) GetAI(unit).EndTurn();
        else m_pInGameScene.SetCreatureMoveWithAttack(tile.m_iPosX, tile.m_iPosY);
    }

    private void OnDelegateSetAIUseSkillNoneTarget(enCreatureSkillType slot)
    {
        // The slot is set first so that CurrentSkill is the skill just chosen. No target is passed
        // on, only the unit and the skill.
        m_pSelectCreature.SetSkill(slot);
        if (m_pSelectCreature is { CurrentCreature: { } unit, CurrentSkill: { } skill }) m_pInGameScene.AttackSkillRange(unit, skill);
    }
}
