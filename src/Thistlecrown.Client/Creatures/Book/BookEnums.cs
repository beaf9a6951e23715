namespace Thistlecrown.Client;

/// <summary>The two tabs of the collection book.</summary>
public enum enBookType { Book, Story }

/// <summary>The army filter of the book's pages.</summary>
public enum enBookClassType { All, Warrior, Assassin, Shooter, Mage, Priest }

/// <summary>What the rows of a book list show.</summary>
public enum enBookScrollType { None, Creature, Story }

/// <summary>The story filter, by whether the reward was collected. The last member means that none is chosen yet.</summary>
public enum enStoryContentType { All, Complete, NonComplete, MAX }
