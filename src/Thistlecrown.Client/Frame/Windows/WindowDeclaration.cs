using System.Reflection;

namespace Thistlecrown.Client;

/// <summary>What a window's declaration is given when it opens: its type, the models' camera, and the server's answer that it
/// shows.</summary>
public sealed record WindowOpening(enUIType Type, SceneObject Camera, object? Answer, UIControlManager Manager);

/// <summary>How the window manager keeps a window once it is made.</summary>
public enum WindowKeeping
{
    /// <summary>In the registry, from the moment it is made.</summary>
    Registered,

    /// <summary>In the registry, once it is set up: another player's profile.</summary>
    RegisteredWhenSetUp,

    /// <summary>Beside the registry, above the windows: the chat.</summary>
    Aside,
}

/// <summary>
/// One window of the menu scene, declared once beside its component as a static field. The window manager finds every declaration by
/// itself: <c>ShowWindow(type)</c> makes the window from its template, sets it up once, fills and opens it, and arranges the scene.
/// </summary>
public abstract class WindowDeclaration
{
    /// <summary>The camera's depth for the lobby's team.</summary>
    public const float LobbyDepth = -10;

    /// <summary>The camera's depth for a window that shows models close up.</summary>
    public const float ModelDepth = -12;

    private static Dictionary<enUIType, WindowDeclaration>? all;

    private protected WindowDeclaration(enUIType type, BUNDLELIST bundle, string template) =>
        (Type, Bundle, Template) = (type, bundle, template);

    public enUIType Type { get; }

    public BUNDLELIST Bundle { get; }

    public string Template { get; }

    public abstract Type Component { get; }

    /// <summary>How the clone is placed under the windows' parent.</summary>
    public SetTransformType Mode { get; init; } = SetTransformType.OriginValue;

    /// <summary>Whether a new window is made at every opening, rather than the one made before being opened again.</summary>
    public bool NewEachTime { get; init; }

    public WindowKeeping Keeping { get; init; }

    /// <summary>Where the models' camera moves once the window is open; null leaves it.</summary>
    public float? CameraDepth { get; init; }

    /// <summary>Whether the lobby's background and team show once the window is open; null leaves them as they are.</summary>
    public bool? MenuModels { get; init; }

    /// <summary>Whether the main menu and the dungeon entrance close once the window is open.</summary>
    public bool ClosesMenu { get; init; }

    /// <summary>
    /// Other templates that the window makes as it first opens, or as its first steps lead on, such as the places of the ring and the
    /// icons of a sweep's result, which the lobby reads ahead with the window's own.
    /// </summary>
    public (BUNDLELIST Bundle, string Template)[] Parts { get; init; } = [];

    /// <summary>
    /// What the window leads to, in the order in which it is read ahead while the window shows and its player is idle: the windows and
    /// pop-ups behind its buttons, and the pictures and letters that they show as they open although no template holds them.
    /// </summary>
    public Ahead[] LeadsTo { get; init; } = [];

    /// <summary>What changes before the window is made or opened.</summary>
    public Action<WindowOpening>? MakeWay { get; init; }

    /// <summary>Every declaration of the client, by type.</summary>
    /// <exception cref="InvalidOperationException">Two declarations have one type.</exception>
    public static IReadOnlyDictionary<enUIType, WindowDeclaration> All => all ??= FindAll();

    /// <summary>Makes or finds the window, and fills and opens it; null when its template could not be made.</summary>
    internal abstract UIWindow? Show(WindowOpening at);

    private static Dictionary<enUIType, WindowDeclaration> FindAll()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new Dictionary<enUIType, WindowDeclaration>();
        var declared = typeof(WindowDeclaration).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(UIWindow)))
            .SelectMany(type => type.GetFields(Statics)).Where(field => typeof(WindowDeclaration).IsAssignableFrom(field.FieldType));
        foreach (var field in declared)
        {
            var declaration = (WindowDeclaration)field.GetValue(null)!;
            if (found.TryAdd(declaration.Type, declaration)) continue;

            var first = found[declaration.Type].Component.Name;
            throw new InvalidOperationException($"{declaration.Type} is declared by {first} and by {field.DeclaringType!.Name}.");
        }

        return found;
    }
}

/// <summary>The declaration of a window whose component is <typeparamref name="T"/>.</summary>
public sealed class WindowDeclaration<T>(enUIType type, BUNDLELIST bundle, string template) : WindowDeclaration(type, bundle, template)
    where T : UIWindow
{
    public override Type Component => typeof(T);

    /// <summary>Runs once, on a window that was just made.</summary>
    public Action<T, WindowOpening>? SetUp { get; init; }

    /// <summary>Runs every time, before the window opens.</summary>
    public Action<T, WindowOpening>? Fill { get; init; }

    /// <summary>Opens the window, where its plain <c>OpenUI</c> will not do.</summary>
    public Action<T, WindowOpening>? Open { get; init; }

    /// <summary>Runs every time, after the window has opened.</summary>
    public Action<T, WindowOpening>? Opened { get; init; }

    internal override UIWindow? Show(WindowOpening at)
    {
        var window = at.Manager.FindOrCreate<T>(this, made => SetUp?.Invoke(made, at));
        if (window == null) return null;

        Fill?.Invoke(window, at);
        if (Open != null) Open(window, at);
        else window.OpenUI();
        Opened?.Invoke(window, at);
        return window;
    }
}
