namespace Thistlecrown.Client;

/// <summary>A header between the rows of the achievement list.</summary>
public sealed class InfiniteAchieveSectionBehavior : InfiniteSectionBehavior;
