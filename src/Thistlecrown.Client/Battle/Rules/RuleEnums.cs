namespace Thistlecrown.Client;

/// <summary>The battle's auto-play mode.</summary>
public enum enAutoMode : byte { enAM_NONE, enAM_AUTO, enAM_AUTO2X, enAM_ONCEAUTO }

/// <summary>The side that acts first.</summary>
public enum enPreAttack { NONE, PLAYER, OPPONENT }
