namespace Thistlecrown.Client;

/// <summary>The buttons of a system message.</summary>
public enum enSystemPopupType { Ok, YesNo }

/// <summary>How a system message ended; OK answers <see cref="NONE"/>.</summary>
public enum enSystemMessageFlag { NONE, YES, NO }

/// <summary>How many pictures a picture message shows.</summary>
public enum enPopupImageType { One, Two, Three }

/// <summary>What led to the offer of a larger inventory.</summary>
public enum InvenExtendClickType { ExtendButton, DungeonEnterButton }

/// <summary>The inventory that is to be extended.</summary>
public enum InvenExtendType { Creature, Item }

/// <summary>Whether an extension is offered for the first time or again.</summary>
public enum InvenExtendPopupType { First, Continue }
