namespace Thistlecrown.Client;

/// <summary>A warning that goes with taking equipment off; the game shows the price in the unequip pop-up instead.</summary>
public sealed class UIItemUnequipWarning : Component;
