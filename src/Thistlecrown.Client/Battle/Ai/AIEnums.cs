namespace Thistlecrown.Client;

/// <summary>What an AI is asked to play: a whole turn, the choice of a target after a move, an extra move or an extra attack.</summary>
public enum enCreatureAIState { NORMAL, FINDTARGET, ONLYMOVE, EXTRAATTACK }

/// <summary>The skills that an AI may choose from.</summary>
public enum enCreatureAISkill { ALL, SKILL_0, SKILL_1 }

/// <summary>The kinds of AI: one for each army, one for fixed bosses and one for the rest.</summary>
public enum AIType { NORMAL, WARRIOR, ASSASSIN, MAGE, PRIEST, SHOOTER, FIXED }

public delegate void DelegateAISkill(enCreatureSkillType pOwnerSkill, CCreatureBase? pTargetCreature);

public delegate void DelegateAISkillNonTarget(enCreatureSkillType pOwnerSkill);

public delegate void DelegateAIMove(Vector2 vPos);
