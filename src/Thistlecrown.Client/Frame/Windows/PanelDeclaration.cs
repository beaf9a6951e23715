using System.Reflection;

namespace Thistlecrown.Client;

/// <summary>
/// A pop-up, or a panel that a window makes under itself (a page, a row, a cell), declared once beside its component as a static
/// field: the bundle and the template's name that the content build registers it under, and how a clone is placed under its
/// owner. Code makes one with <c>Panel.Make(owner)</c>, and the content's template takes its name and bundle from the same field.
/// </summary>
public abstract class PanelDeclaration
{
    private static List<PanelDeclaration>? all;

    private protected PanelDeclaration(BUNDLELIST bundle, string template) => (Bundle, Template) = (bundle, template);

    public BUNDLELIST Bundle { get; }

    public string Template { get; }

    public abstract Type Component { get; }

    /// <summary>How the clone is placed under its owner.</summary>
    public SetTransformType Mode { get; init; } = SetTransformType.OriginValue;

    /// <summary>What the pop-up or panel leads to, read ahead while it shows, as a window's declaration says (see there).</summary>
    public Ahead[] LeadsTo { get; init; } = [];

    /// <summary>Every declaration of the client, in no particular order.</summary>
    public static IReadOnlyList<PanelDeclaration> All => all ??= FindAll();

    /// <summary>The bundle and name, as a window's declaration lists the parts that it makes.</summary>
    public (BUNDLELIST Bundle, string Template) Part => (Bundle, Template);

    public override string ToString() => $"{Bundle}/{Template}";

    private static List<PanelDeclaration> FindAll()
    {
        const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        return
        [
            .. typeof(PanelDeclaration).Assembly.GetTypes().SelectMany(type => type.GetFields(Statics))
                .Where(field => typeof(PanelDeclaration).IsAssignableFrom(field.FieldType))
                .Select(field => (PanelDeclaration)field.GetValue(null)!),
        ];
    }
}

/// <summary>The declaration of a pop-up or panel whose component is <typeparamref name="T"/>.</summary>
public sealed class PanelDeclaration<T>(BUNDLELIST bundle, string template) : PanelDeclaration(bundle, template)
    where T : Component
{
    public override Type Component => typeof(T);

    /// <summary>Clones the template under <paramref name="owner"/>; null when it could not be made.</summary>
    public T? Make(SceneObject? owner) => Make(owner, Mode);

    /// <summary>The template itself, for a list that clones it for each row; the caller must not destroy it.</summary>
    public SceneObject? Load() => UIResourceMgr.CreateDefaultPrefab(Bundle, Template);

    /// <summary>Clones the template under <paramref name="owner"/>, placed in another way than usual.</summary>
    public T? Make(SceneObject? owner, SetTransformType mode)
    {
        var made = UIResourceMgr.CreatePrefab<T>(Bundle, owner, Template, mode);
        if (made != null && LeadsTo.Length > 0 && UIControlManager.instance != null) UIControlManager.instance.ReadAhead.Watch(made);
        return made;
    }
}
