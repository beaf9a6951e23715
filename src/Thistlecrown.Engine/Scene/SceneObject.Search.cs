using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Thistlecrown.Engine;

public sealed partial class SceneObject
{
    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The descendant at a path such as "a/b", active or not.</summary>
    public SceneObject? Child(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var first = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (!first.SequenceEqual(child.Name)) continue;
            var found = slash < 0 ? child : child.Child(path[(slash + 1)..]);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>This object and everything below it, parents first, active or not.</summary>
    public IEnumerable<SceneObject> Subtree()
    {
        var all = new List<SceneObject>();
        Walk(all.Add);
        return all;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component that was made with <c>new</c> and belongs to no object yet.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Owner = this;
        components.Add(component);
        ComponentsVersion++;
        drawRoles |= component.DrawRoles;
        if (component.DrawRoles != DrawRoles.None) MarkLayersStale();
        NoteShapeChanged();
        component.Sync();
        return component;
    }

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    public T GetOrAdd<T>() where T : Component, new()
    {
        var found = Get<T>();
        return found != null ? found : Add<T>();
    }

    public T? Get<T>() where T : class
    {
        // By index rather than by enumerator: this runs for nearly every object of every frame.
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T match) return match;
        }
        return null;
    }

    public bool TryGet<T>([NotNullWhen(true)] out T? found) where T : Component => (found = Get<T>()) != null;

    public bool TryGetAbove<T>([NotNullWhen(true)] out T? found) where T : Component => (found = GetAbove<T>()) != null;

    public T[] All<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest component of a type on this object or an ancestor, active or not.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? (Parent == null ? null : Parent.GetAbove<T>());

    /// <summary>
    /// The first component of a type on this object or below it. Inactive branches below it are skipped unless asked for.
    /// </summary>
    public T? GetBelow<T>(bool inactiveToo = false) where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if ((inactiveToo || child.active) && child.GetBelow<T>(inactiveToo) is { } found) return found;
        }
        return null;
    }

    /// <summary>The components of a type on this object and below it. Inactive branches below it are skipped unless asked for.</summary>
    public T[] AllBelow<T>(bool inactiveToo = false) where T : class
    {
        var found = new List<T>();
        Collect(found, inactiveToo);
        return [.. found];
    }

    /// <summary>
    /// Calls the method of a name, with the argument or with none, on each component that has one. Tells whether any had.
    /// </summary>
    public bool Send(string methodName, object? argument = null)
    {
        if (!ActiveInTree) return false;

        var received = false;
        foreach (var component in components.ToArray())
        {
            if (FindReceiver(component.GetType(), methodName, argument) is not { } method) continue;
            object?[] arguments = method.GetParameters().Length == 0 ? [] : [argument];
            Log.Guard(() => method.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null));
            received = true;
        }
        return received;
    }

    internal void Remove(Component component)
    {
        components.Remove(component);
        ComponentsVersion++;
        drawRoles = DrawRoles.None;
        for (var i = 0; i < components.Count; i++) drawRoles |= components[i].DrawRoles;
        if (component.DrawRoles != DrawRoles.None) MarkLayersStale();
        NoteShapeChanged();
    }

    private static MethodInfo? FindReceiver(Type? type, string name, object? argument)
    {
        if (type is null || type == typeof(Component)) return null;
        return type.GetMethods(StoredType.OwnMembers).FirstOrDefault(method => method.Name == name && method.GetParameters() switch
        {
            [] => true,
            [var only] => argument is null || only.ParameterType.IsInstanceOfType(argument),
            _ => false,
        }) ?? FindReceiver(type.BaseType, name, argument);
    }

    private void Collect<T>(List<T> found, bool inactiveToo) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }
        foreach (var child in children)
        {
            if (inactiveToo || child.active) child.Collect(found, inactiveToo);
        }
    }
}
