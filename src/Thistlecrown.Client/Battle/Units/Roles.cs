namespace Thistlecrown.Client;

/// <summary>A unit of the warrior army.</summary>
public sealed class CCreatureWarrior : CCreatureBase;

/// <summary>A unit of the shooter army.</summary>
public sealed class CCreatureShooter : CCreatureBase;

/// <summary>A unit of the priest army.</summary>
public sealed class CCreaturePriest : CCreatureBase;

/// <summary>A unit of the mage army.</summary>
public sealed class CCreatureMage : CCreatureBase;
