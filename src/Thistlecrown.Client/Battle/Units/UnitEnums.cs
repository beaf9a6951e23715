namespace Thistlecrown.Client;

/// <summary>The side that a unit is on.</summary>
public enum enCreatureType { NONE = -1, PLAYER, OPPONENT, OBSTACLE, SKILLTILE }

/// <summary>What a unit is within its side.</summary>
public enum enCreatureSubType { LEADER, CREATURE, PASSIVE, FRIEND, OBSTACLE, SKILLTILE }

/// <summary>The skill slots of a unit. Skill 0 is the basic attack, and skill 1 the one that charges up.</summary>
public enum enCreatureSkillType
{
    enCSkill_NONE, enCSkill_LEADER, enCSkill_PASSIVE_0, enCSkill_SKILL_0, enCSkill_SKILL_1, enCSkill_SKILL_2, enCSkill_SKILL_3,
}

/// <summary>Whether a unit fights with weapons or with magic.</summary>
public enum enCreatureSkillAttr { enCSkillAttr_PHYSIC, enCSkillAttr_MAGIC, enCSkillAttr_MAX }

/// <summary>How much of a unit's HUD the camera wants to see.</summary>
public enum enShowUIType { OnlyHUD, AllEnable, AllDisable }

/// <summary>The forced move that a unit is going through.</summary>
public enum enSPECAILSKILLSTATE { NONE, KNOCKBACK, PULL, CHANGEPOSITION }

/// <summary>Receives each amount of damage that a raid boss takes.</summary>
public delegate void DelegateOnceEventDoneWithSecureFloat(float value);
