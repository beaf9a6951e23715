namespace Thistlecrown.Client;

/// <summary>What a unit can be shown doing. The attack and the three skills are also the first four clips of its model.</summary>
public enum enCreatureAnimationType { SKILL_0, SKILL_1, SKILL_2, SKILL_3, MOVE, IDLE, DEATH, DAMAGE, STAND, VICTORY, STUN, NONE }
