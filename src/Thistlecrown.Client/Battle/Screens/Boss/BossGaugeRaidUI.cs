namespace Thistlecrown.Client;

/// <summary>The gauge of a friend raid, which differs only in its look.</summary>
public sealed class BossGaugeRaidUI : BossGaugeUI;
