using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;
using Kind = Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using SubType = Thistlecrown.Tables.DATA_SKILL_CONDITION_SUB_TYPE._enConditionSubType;

namespace Thistlecrown.Journeys;

/// <summary>A real battle at the player's first turn, with a hero and a monster stripped to round numbers and set face to face.</summary>
public sealed class Duel
{
    public const float Health = 100_000;

    private const int FirstConditionId = 9_000_000;

    private readonly Player player;

    public Duel(Player player)
    {
        this.player = player.StartBattle(DATA_MAP_STAGE._enMapStage.STAGE_102).WaitForTurn();
        (Hero, Foe) = (player.Actor, Battle.spawnManager.OpponentCreature[0]);
        foreach (var (row, other) in Battle.spawnManager.OpponentCreature.Skip(1).Index()) other.SetGrid(8, row);
        Strip(Hero, 2);
        Strip(Foe, 3);

        Skill = Hero.GetSkill(enCreatureSkillType.enCSkill_SKILL_0)!;
        Row.m_enSkillType = DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum.ATTACK;
        Row.m_enSkillDamageType = DATA_SKILL_DAMAGE_TYPE_NEW._enSkillDamageType.PHYSIC;
        (Row.m_iSkillDamageValue, Row.m_iConditions) = (100, []);
    }

    public InGameBase Battle => player.Battle;
    public CCreatureBase Hero { get; }
    public CCreatureBase Foe { get; }

    /// <summary>The hero's basic attack: plain, at 100 percent.</summary>
    public CCreatureSkill Skill { get; }

    public DATA_SKILL_NEW Row => Skill.SkillTable;

    /// <summary>Adds a certain condition to the table.</summary>
    public static DATA_CONDITION Condition(Kind kind, float value = 0, SubType subType = SubType.BUFF)
    {
        var row = new DATA_CONDITION
        {
            m_iIndex = FirstConditionId + CDATA_CONDITION.Rows.Count,
            m_enCreatureCondition = kind,
            m_enConditionSubType = subType,
            m_enSkillTargetType = ACTIVE_OPPONENT_SIDE,
            m_fValue = value,
            m_iTurn = 3,
            m_iRate = 1,
            m_particleID = -1,
        };
        TestContent.UseRows([.. CDATA_CONDITION.Rows, row]);
        return row;
    }

    public void GiveSkill(params DATA_CONDITION[] conditions) => Row.m_iConditions = [.. conditions.Select(row => row.m_iIndex)];

    /// <summary>Works out one blow on the foe without dealing it.</summary>
    public CSkillDmageInfo Reckon(enReleaseBuffDebuffState release = enReleaseBuffDebuffState.NONE)
    {
        var record = new CSkillDmageInfo { pOwner = Hero, pTarget = Foe };
        Battle.pBattleManager.PreCalcurateSkillDamage(record, Skill, release, enCountAttackState.None);
        return record;
    }

    public void Wait(float seconds) => player.Wait(seconds);

    /// <summary>Lets the hero attack, and waits until everything that follows from it is over.</summary>
    public void Attack()
    {
        Battle.selectTargetCreature = Foe;
        Battle.SetCreatureMoveWithAttack(Hero.GridX, Hero.GridY);
        player.WaitUntil(() => !Battle.IsCreatureAction);
    }

    private static void Strip(CCreatureBase unit, int x)
    {
        unit.GameClearState();
        unit.RecvAbility(new() { m_fAttackPoint = 1000, m_fHP = Health, m_fAcc = 100, m_fCri = -1, m_fCriDmg = 0.5f }, new(), new());
        unit.SetHP(Health);
        unit.SetGrid(x, 3);
    }
}
