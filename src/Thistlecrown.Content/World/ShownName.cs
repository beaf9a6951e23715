namespace Thistlecrown.Content;

/// <summary>A name in each of the game's languages.</summary>
public sealed record ShownName(string English, string Korean, string Chinese);
