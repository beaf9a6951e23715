namespace Thistlecrown.Client;

/// <summary>How a step that a window leads to is read ahead.</summary>
public enum AheadKind
{
    /// <summary>A window awaited above all, its templates read and all their pictures sent, then the pop-ups named with it.</summary>
    Window,

    /// <summary>Pop-ups or panels that the window makes from its first steps, read and sent as an awaited window is.</summary>
    Panels,

    /// <summary>
    /// A window that the player may well open next: its templates read before the rest, then the pictures that it shows as it opens
    /// although no template holds them, and the letters of its texts that no template holds.
    /// </summary>
    Shown,

    /// <summary>Pictures that the next step all but surely shows although no template holds them, sent as awaited.</summary>
    Pictures,

    /// <summary>A picture that most of the windows behind the window's buttons show, sent as awaited before anything else.</summary>
    Shared,

    /// <summary>Not read: while it says so, the player is busy with the window although no pointer is down.</summary>
    Busy,

    /// <summary>
    /// A window made ahead, hidden, once its templates are read and all that is awaited sent, set up as its opening sets it up, with the
    /// letters that it writes by itself drawn: its next opening takes it. It goes once it no longer applies, or once the window that
    /// leads there no longer shows unless the player left it for this one.
    /// </summary>
    MadeWindow,

    /// <summary>
    /// Panels that the window makes under itself ahead by a method of its own, a step an idle frame, once their templates are read and
    /// all that is awaited sent; what each step made or filled has the pictures and letters that it shows once opened readied after it.
    /// </summary>
    MadePanels,
}

/// <summary>
/// One thing that a window or pop-up leads to, declared in its declaration's <c>LeadsTo</c>, in the order in which it is read ahead
/// while the player is idle; the read-ahead service does the rest. The functions are given the window that leads there.
/// </summary>
public sealed class Ahead
{
    private Ahead(AheadKind kind) => Kind = kind;

    public AheadKind Kind { get; }

    /// <summary>
    /// The window led to, for <see cref="AheadKind.Window"/>, <see cref="AheadKind.Shown"/> and <see cref="AheadKind.MadeWindow"/>.
    /// </summary>
    public enUIType Window { get; private set; }

    /// <summary>The pop-ups or panels read, after the window if there is one.</summary>
    public PanelDeclaration[] Panels { get; private set; } = [];

    /// <summary>The component whose state the step's functions take, if they take any: the declaration's own, or one that it derives from.
    /// </summary>
    public Type? Of { get; private set; }

    /// <summary>Whether the step applies now; it is left out while this says no, and a window made ahead by it goes.</summary>
    internal Func<Component, bool>? When { get; private set; }

    internal Func<Component, IEnumerable<Texture>>? Pictures { get; private set; }

    internal Func<Component, SceneObject, IEnumerator<int>>? Letters { get; private set; }

    internal Func<Component, Texture?>? Shared { get; private set; }

    /// <summary>Sets up a window made ahead, given the models' camera, as its opening would.</summary>
    internal Action<UIWindow, SceneObject>? SetUp { get; private set; }

    /// <summary>Whether a window made ahead stays once the window that leads there no longer shows, which is given that window.</summary>
    internal Func<Component, bool>? KeptOnLeaving { get; private set; }

    /// <summary>A step of the making of panels ahead, which gives what it made or filled, or nothing while nothing is left.</summary>
    internal Func<Component, IEnumerable<SceneObject>>? Make { get; private set; }

    /// <summary>A window led on to above all, and the pop-ups that the window opens straight from its buttons after it.</summary>
    public static Ahead To(enUIType window, params PanelDeclaration[] thenPopups) =>
        new(AheadKind.Window) { Window = window, Panels = thenPopups };

    /// <summary>Pop-ups or panels that the window's first steps make, such as the pages of a creature on the team's page.</summary>
    public static Ahead To(params PanelDeclaration[] panels) => new(AheadKind.Panels) { Panels = panels };

    /// <summary>
    /// A window that the player may open next, with the pictures that it shows as it opens and no template holds, and the work that
    /// draws the letters of its texts that no template holds, which is given the windows' parent and draws a label's letters a step.
    /// </summary>
    public static Ahead Showing(enUIType window, Func<IEnumerable<Texture>> pictures,
        Func<SceneObject, IEnumerator<int>>? letters = null) => new(AheadKind.Shown)
        {
            Window = window,
            Pictures = _ => pictures(),
            Letters = letters == null ? null : (_, windows) => letters(windows),
        };

    /// <summary>A window that the player may open next, with what it shows found from the state of the window that leads there.</summary>
    public static Ahead Showing<T>(enUIType window, Func<T, IEnumerable<Texture>> pictures,
        Func<T, SceneObject, IEnumerator<int>>? letters = null) where T : Component => new(AheadKind.Shown)
        {
            Of = typeof(T),
            Window = window,
            Pictures = leading => pictures((T)leading),
            Letters = letters == null ? null : (leading, windows) => letters((T)leading, windows),
        };

    /// <summary>Pictures that the next step all but surely shows, found from the window as late as can be.</summary>
    public static Ahead PicturesOf<T>(Func<T, IEnumerable<Texture>> pictures) where T : Component =>
        new(AheadKind.Pictures) { Of = typeof(T), Pictures = leading => pictures((T)leading) };

    /// <summary>Pictures that the next step all but surely shows, found as late as can be.</summary>
    public static Ahead PicturesOf(Func<IEnumerable<Texture>> pictures) => new(AheadKind.Pictures) { Pictures = _ => pictures() };

    /// <summary>A picture that most of the windows behind the window's buttons show; null while it is not there yet.</summary>
    public static Ahead SharedPicture(Func<Texture?> picture) => new(AheadKind.Shared) { Shared = _ => picture() };

    /// <summary>
    /// The player is busy with the window while it says so although no pointer is down, such as a list that still moves after a flick:
    /// nothing is read ahead meanwhile.
    /// </summary>
    public static Ahead BusyWhile<T>(Func<T, bool> busy) where T : Component => new(AheadKind.Busy)
    {
        Of = typeof(T),
        When = leading => busy((T)leading),
    };

    /// <summary>
    /// A window made ahead, hidden, set up as its opening sets it up, given the models' camera; the set-up must change nothing but the
    /// window, which neither shows nor runs until its next opening takes it.
    /// </summary>
    public static Ahead Made<T>(enUIType window, Action<T, SceneObject> setUp) where T : UIWindow =>
        new(AheadKind.MadeWindow) { Window = window, SetUp = (made, camera) => setUp((T)made, camera) };

    /// <summary>
    /// Panels made ahead under the window, closed, by its own method: each call takes one step (makes a panel, or fills one as it will
    /// open) and gives what of it shows once opened, each part itself hidden or not, or gives nothing while there is nothing to do. It is
    /// called once the panels' templates are read, in every idle frame after, so that a panel whose content changed is filled again.
    /// </summary>
    public static Ahead Made<T>(Func<T, IEnumerable<SceneObject>> step, params PanelDeclaration[] panels) where T : Component =>
        new(AheadKind.MadePanels) { Of = typeof(T), Panels = panels, Make = leading => step((T)leading) };

    /// <summary>
    /// The same step, with the work that draws the letters that what it leads to writes as it opens and no template holds, given the
    /// windows' parent: it runs once, after the templates and pictures that all the windows await.
    /// </summary>
    public Ahead Writing(Func<SceneObject, IEnumerator<int>> letters)
    {
        var copy = (Ahead)MemberwiseClone();
        copy.Letters = (_, windows) => letters(windows);
        return copy;
    }

    /// <summary>The same step, read ahead only while the window says so, such as a ring that waits at its last treasure.</summary>
    public Ahead While<T>(Func<T, bool> applies) where T : Component
    {
        var copy = (Ahead)MemberwiseClone();
        copy.Of = Of == null || typeof(T).IsAssignableTo(Of) ? typeof(T) : Of;
        copy.When = leading => applies((T)leading);
        return copy;
    }

    /// <summary>
    /// The same window made ahead, which stays while the window that led there says so once it no longer shows, as the lobby does once
    /// it has been left for that window: the window's answer is still to come.
    /// </summary>
    public Ahead KeptOnLeavingWhile<T>(Func<T, bool> keeps) where T : Component
    {
        var copy = (Ahead)MemberwiseClone();
        copy.KeptOnLeaving = leading => keeps((T)leading);
        return copy;
    }
}
