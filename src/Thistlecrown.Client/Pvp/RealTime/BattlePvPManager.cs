/*
 * Translates skills between units on the field and the ids that messages carry. Going out,
 * SendPreCalculateSkill packs the player's choice into a record for the caller to send. Coming
 * back, SetPreCalculateSkill looks the ids up in the spawn manager, sets the current skill, its
 * owner and target, and fills the damage list. It has the four effect methods change the
 * conditions of each unit hit, then starts the play through SkillAction. Damage and critical hits
 * are taken from the packet and not worked out here.
 */
namespace Thistlecrown.Client;

/// <summary>
/// The battle manager of a real-time battle: it builds a skill message from the player's choice instead of resolving the skill,
/// answers the shared pre-calculation at once, and applies a skill result that the server worked out before the skill plays.
/// </summary>
public sealed class BattlePvPManager(InGameBase battle) : BattleManager(battle)
{
    /// <summary>
    /// World units to a grid cell: the cell (3, 4) is faced at (6, 0, 8).
    /// </summary>
    private const float CellSize = 2;

    /// <summary>The server has decided the blow back already, so it is named at once.</summary>
    protected override void ShowCounterText(CreatureHUD hud) => hud.ShowPropertyText(StringTableManager.GetData(GeneralText.Counterattack));

    /// <summary>
    /// Leaves its arguments untouched. The true lets the scene's PreCalculateUseSkill go on to the
    /// skill state; a false would make it answer Pass.
    /// </summary>
    public override bool PreCalculateSkill(CCreatureBase? pOwner, CCreatureBase? pTargetCreature, List<CCreatureBase> pTargetList,
        enCreatureSkillType enSkillType, enCountAttackState enCountAttackState, BattleSkillMovePacket senddata) => true;

    /// <summary>
    /// Builds the record without sending it. The scene passes -1, -1 as the position when the unit
    /// attacks from its own cell, and the ids go into a new list, so clearing the target list later
    /// does not empty the record.
    /// </summary>
    public override BattlePreCalcurateSkill? SendPreCalculateSkill(CCreatureBase pOwner, CCreatureBase pTargetCreature, int movePosX,
        int movePosY, List<CCreatureBase> pTargetList, enCreatureSkillType enSkillType, enCountAttackState enCountAttackState) => new()
        {
            UniqueID = pOwner.UniqueID,
            targetUniqueID = pTargetCreature.UniqueID,
            PosX = movePosX,
            PosY = movePosY,
            targetUniqueIDList = [.. pTargetList.Select(unit => unit.UniqueID)],
            enSkillType = enSkillType,
            enCountAttackState = enCountAttackState,
        };

    /// <summary>Applies the server's result of a skill, then plays the skill. Keys that name no unit are left out.</summary>
    public override void SetPreCalculateSkill(BattleTotalTargetCreature packetdata)
    {
        (_CountAttackRate, _iHitCount, _iIncreaseHitCount, _fSkillAniLenth) = (0, 0, 0, 0);
        // Emptied before any id is looked up, so a result dropped below leaves no hits from the
        // skill before.
        TargetCreatureList.Clear();
        _pListRecievCreature.Clear();

        var units = _pInGameScene.spawnManager;
        // An unknown owner or main target drops the whole result, whereas an unknown unit among
        // the hits loses only its own entry.
        if (units.GetCreatureUniqueID(packetdata.UniquID) is not { } owner) return;
        if (units.GetCreatureUniqueID(packetdata.targetUniqueID) is not { } target) return;

        (_pUseSkillOwner, _pCurrentSkill, _pTargetCreature) = (owner, owner.GetSkill(packetdata.enSkillType), target);
        // Without the skill nothing is spent, applied or played, though owner and target are
        // already set.
        if (_pCurrentSkill == null) return;

        var row = _pCurrentSkill.SkillTable;
        _creatureSkillAniType = row.BySkillAni;
        owner.SetAngle(new Vector3(CellSize * target.GridX, 0, CellSize * target.GridY));
        _pInGameScene.GridManager.ResetHidePathMark();
        foreach (var entry in packetdata.targetInfo)
        {
            if (units.GetCreatureUniqueID(entry.UniqueID) is not { } hit) continue;

            var info = new CSkillDmageInfo
            {
                pOwner = owner, pTarget = hit, m_SpecialSkillType = row.m_enSkillSpecialType,
                IsEnableApplicableSkill = entry.IsEnableApplicableSkill,
                m_fDmg = entry.dmageResult, IsCritical = entry.IsCritical, IsInteraction = entry.IsInteraction,
                IsAdjustCondition = entry.IsAdjustCondition,
            };
            if (entry.IsEnableApplicableSkill)
            {
                // The old effect goes before the new ones are added, so the removal index meets
                // the unit's effects as they stood before this entry.
                SetRealTimePreReleaseStatusEffect(entry);
                SetPreApplicableStatusEffect(info, entry);
                SetPreApplicableBuffDebuff(info, entry);
            }

            // Runs even when the entry's effects are not enabled, and after the additions, so a
            // condition named in both lists ends up cleared.
            SetPreApplicableClearSkill(info, entry);
            // Both lists grow together, one place for each unit found, so they keep the same order
            // and length.
            _pListRecievCreature.Add(info);
            TargetCreatureList.Add(hit);
        }

        // Points are spent only once the result has been applied, and before the skill plays.
        _pCurrentSkill.UseSkillPoint();
        _pInGameScene.selectTargetCreature = _pTargetCreature;
        SkillAction();
    }

    public override void SetRealTimePreReleaseStatusEffect(BattleTargetCreature packetdata)
    {
        if (packetdata.IsRemoveStatusEffect && _pInGameScene.spawnManager.GetCreatureUniqueID(packetdata.UniqueID) is { } unit)
        {
            unit.SetRealTimeRemoveStatusEffect(packetdata.removeStatusEffectIndex);
        }
    }

    /// <summary>
    /// The effect is added with its caster and the caster's abilities; one value from the packet
    /// serves all the new effects of this unit.
    /// </summary>
    public override void SetPreApplicableStatusEffect(CSkillDmageInfo pSkillDamageInfo, BattleTargetCreature packetdata)
    {
        foreach (var id in packetdata.newStatusEffectID)
        {
            if (CDATA_CONDITION.Get(id) is not { } condition) continue;

            pSkillDamageInfo.pTarget.SetRealTimeAddCreatureStatusEffect(condition, pSkillDamageInfo.pOwner.CreatureAbilityData(),
                pSkillDamageInfo.pOwner, packetdata.statusConditionValue);
        }
    }

    /// <summary>
    /// Unlike a status effect, a buff or debuff is added without its caster or a value from the
    /// packet.
    /// </summary>
    public override void SetPreApplicableBuffDebuff(CSkillDmageInfo pSkillDamageInfo, BattleTargetCreature packetdata)
    {
        foreach (var id in packetdata.newBuffDebuffID)
        {
            if (CDATA_CONDITION.Get(id) is { } condition) pSkillDamageInfo.pTarget.AddBuffDebuff(condition, false);
        }
    }

    public override void SetPreApplicableClearSkill(CSkillDmageInfo pTargetDamageInfo, BattleTargetCreature packetdata)
    {
        var target = pTargetDamageInfo.pTarget;
        foreach (var id in packetdata.removeSkillConditionID)
        {
            // Asked again for each id, because an earlier clearing may have left the unit with
            // nothing to remove.
            if (CDATA_CONDITION.Get(id) is not { } condition || !target.HaveBuffDebuffCCDot()) continue;

            // One id clears both kinds: buffs by condition alone, statuses by condition and
            // subtype.
            target.ClearBuffDeBuff(condition.m_enCreatureCondition);
            target.ClearStatus(condition.m_enCreatureCondition, condition.m_enConditionSubType);
        }
    }
}
