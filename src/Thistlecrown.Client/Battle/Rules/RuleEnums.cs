namespace Thistlecrown.Client;

/// <summary>The state of a grid cell.</summary>
public enum enGridProperty : byte { NONE, STATIC_OBJECT, SKILL_TILE, CREAUTRE_PLAYER, CREATURE_OPPONENT, SELECTED_GOALMARK, NO_MOVE, MAX }

/// <summary>The side that acts first.</summary>
public enum enPreAttack { NONE, PLAYER, OPPONENT }
