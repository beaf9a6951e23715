namespace Thistlecrown.Bench;

/// <summary>
/// Something on the screen that a step of a way clicks, found each time by what it is: a creature fit for a growth, say, whose place
/// in a list moves as the growth changes the list.
/// </summary>
/// <param name="List">The list in which it is to be found, which the player scrolls down until it shows.</param>
internal sealed record Landmark(string Name, Func<SceneObject?> Find, Func<SceneObject?>? List = null)
{
    /// <summary>The landmark of a name, among those of every start's places and marks.</summary>
    public static Landmark? Named(string name) => TourStart.All
        .SelectMany(start => start.Places.SelectMany(place => place.Way).Concat(start.Marks)).FirstOrDefault(mark => mark.Name == name);
}

/// <summary>
/// A place deep in a window to which a player goes straight, by the landmarks of its way, picking on the way what a growth needs
/// (materials, counts): the tour explores the buttons of the place's part first, and then wherever they lead, but for the rest of the
/// windows that the place shows.
/// </summary>
internal sealed record TourPlace(Landmark[] Way, Func<SceneObject?> Part);
