namespace Thistlecrown.Content;

/// <summary>
/// The pieces that templates are made of; bring them in with <c>using static</c>. An <c>out</c> parameter of a free type takes a field
/// for the scene object or for any component, which is added if need be. docs/templates.md is the guide.
/// </summary>
public static partial class Kit
{
    public const int Spacing = 8;
    public const int Margin = 16;

    /// <summary>The strip along the top of the screen that the upper bar and a page's title share.</summary>
    public const int HeaderHeight = 80;

    public static readonly Vector2 ScreenSize = new(1280, 720);

    public static Piece Row(params Piece[] content) => new("Row", Flow.Row, content);

    public static Piece Column(params Piece[] content) => new("Column", Flow.Column, content);

    /// <summary>Children on top of each other, the last uppermost, each centred unless it is docked or moved.</summary>
    public static Piece Stack(params Piece[] content) => new("Stack", Flow.Stack, content);

    /// <summary>Equal cells, filled row by row.</summary>
    public static Piece Grid(int columns, params Piece[] content) => new("Grid", Flow.Grid, content) { Columns = columns };

    /// <summary>A stack the size of the screen, with a margin for what is docked in it: a window's content, or one layer of it.</summary>
    public static Piece Screen(params Piece[] content) =>
        new Piece("Screen", Flow.Stack, content) { IsScreen = true }.FullScreen().Pad(Margin);

    /// <summary>Several pieces, which join the parent as if written out one by one.</summary>
    public static Piece Many(int count, Func<int, Piece> make) => Many(Enumerable.Range(0, count), make);

    public static Piece Many<T>(IEnumerable<T> values, Func<T, Piece> make) => new("Many", Flow.Spliced, [.. values.Select(make)]);

    /// <summary>Empty room that pushes its neighbours in a row apart.</summary>
    public static Piece Spacer() => new Piece("Spacer").Wide();

    /// <summary>Empty room that pushes its neighbours in a column apart.</summary>
    public static Piece Filler() => new Piece("Filler").Tall();

    /// <summary>An empty object at the centre of reserved room, for what the game puts there.</summary>
    public static Piece Anchor<T>(out T anchor, float width = 0, float height = 0) where T : class? => Anchor(width, height).As(out anchor);

    public static Piece Anchor(float width = 0, float height = 0) => new Piece("Anchor").Size(width, height);

    /// <summary>A piece with a component of its own, whose fields it binds.</summary>
    public static Piece Part<T>(out T component, Func<T, Piece> content) where T : Component? => Part(content).As(out component);

    public static Piece Part<T>(Func<T, Piece> content) where T : Component?
    {
        var component = Activator.CreateInstance<T>()!;
        var piece = content(component);
        piece.Object.Add<Component>(component);
        return piece;
    }
}
