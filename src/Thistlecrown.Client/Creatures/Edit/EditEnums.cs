namespace Thistlecrown.Client;

/// <summary>
/// A view of the edit window, and the page that goes with it. <see cref="Creature"/> and <see cref="CreatureInfo"/> are only pages.
/// </summary>
public enum enEditContentType
{
    Team, Creature, CreatureInfo, CreatureDetail, Reinforce, Evolution, Synthesis, Item, ReinforceItem, SynthesisItem, Decomposition, Join,
    Transcend, HiddenAwakening,
}

/// <summary>What a tap on a place of the formation does: show its creature, place one, give it a turn, or nothing.</summary>
public enum enTeamItemCondition { Remove_Detail, Allocate, AttOrder, Sell }

/// <summary>What the creature list is sorted by.</summary>
public enum enSortCondition { Grade, Class, Level, Max }

/// <summary>The mark that another page sets on an icon of the creature list.</summary>
public enum enCreatureInfiniteScrollAction { TeamFormation, ReinforceCheck }
