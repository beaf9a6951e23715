namespace Thistlecrown.Widgets;

/// <summary>
/// Counts the changes that may change how opaque some widget shows: a widget's colour, a panel's alpha, a widget that starts or stops
/// running, and the tree of widgets and panels. A widget keeps its opacity until the count moves on.
/// </summary>
internal static class Fades
{
    private static int version = 1;

    public static int Version => version + Surroundings.TreeVersion;

    public static void Changed() => version++;
}
