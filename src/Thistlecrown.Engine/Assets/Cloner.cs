/*
 * Copies a scene object with its components and children in two passes. Copy counts the tree, then
 * CopyTree builds the new objects and components and enters them in copies under their originals.
 * Only then does CopyFields fill the new components, because a field may point to any part of the
 * tree, even a later one. CopyValue decides whether a value is shared, looked up or copied deeper,
 * and comes back to CopyFields for nested records.
 */
using System.Collections;

namespace Thistlecrown.Engine;

/// <summary>Deep-copies a tree of scene objects. References into the tree follow the copy; those out of it stay.</summary>
internal sealed class Cloner
{
    /// <summary>
    /// Keyed by reference, so two equal records stay two. CopyValue adds nested records as it meets
    /// them.
    /// </summary>
    private readonly Dictionary<object, object> copies;
    private readonly List<Component> components;

    private Cloner(int objects, int parts)
    {
        // Sized for the tree's objects and components at once: grown from empty, the map and the list are made again at every
        // doubling as the tree is walked, and a list that opens clones dozens of icons in one frame.
        copies = new(objects + parts, ReferenceEqualityComparer.Instance);
        components = new(parts);
    }

    public static SceneObject Copy(SceneObject original)
    {
        var (objects, parts) = (0, 0);
        // A root with two components and a child with one gives 2 and 3, so the map starts with
        // room for 5.
        Count(original, ref objects, ref parts);
        var cloner = new Cloner(objects, parts);
        var copy = SceneObject.Draft(original.Name);
        cloner.CopyTree(original, copy);
        foreach (var component in cloner.components) cloner.CopyFields(component, cloner.copies[component]);
        return copy;
    }

    private static void Count(SceneObject tree, ref int objects, ref int parts)
    {
        objects++;
        parts += tree.Components.Count;
        var children = tree.Children;
        for (var i = 0; i < children.Count; i++) Count(children[i], ref objects, ref parts);
    }

    private void CopyTree(SceneObject from, SceneObject to)
    {
        copies[from] = to;
        (to.Tag, to.Layer, to.Active) = (from.Tag, from.Layer, from.Active);
        (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
        foreach (var component in from.Components)
        {
            copies[component] = to.Add(component.GetType());
            components.Add(component);
        }
        foreach (var child in from.Children) CopyTree(child, to.AddChild(child.Name));
    }

    private object CopyFields(object from, object to)
    {
        var type = StoredType.Of(from.GetType());
        if (!type.Type.IsValueType) type.CopyPlainFields(from, to);
        foreach (var field in type.DeepFields) field.Info.SetValue(to, CopyValue(field.Info.GetValue(from), field.Type));
        return to;
    }

    private object? CopyValue(object? value, StoredType type)
    {
        if (value is null || type.IsPlain) return value;
        // This must precede the choice by kind: a scene object or component that gets past it lies
        // outside the tree and is kept.
        if (copies.TryGetValue(value, out var known)) return known;
        // The last case enters the new instance in copies before filling it, so a record that
        // refers back to itself ends at the lookup above.
        return type.Kind switch
        {
            StoredKind.Item => value,
            StoredKind.Callback => CopyCallback((Delegate)value),
            StoredKind.Array => CopyArray((Array)value, type.Parts[0]),
            StoredKind.List => CopyList((IList)value, type),
            StoredKind.Dictionary => CopyDictionary((IDictionary)value, type),
            _ => CopyFields(value, copies[value] = StoredType.Of(value.GetType()).Create()),
        };
    }

    /// <summary>Keeps the handlers that are methods of the tree's own components; others belong to the original.</summary>
    private Delegate? CopyCallback(Delegate callback) => Delegate.Combine([
        .. callback.GetInvocationList()
            .Where(handler => handler.Target is Component && copies.ContainsKey(handler.Target))
            .Select(handler => handler.Method.CreateDelegate(callback.GetType(), copies[handler.Target!])),
    ]);

    private Array CopyArray(Array array, StoredType element)
    {
        // The shallow clone is enough for plain elements. It isn't entered in copies, so two
        // fields sharing an array get one each.
        var copy = (Array)array.Clone();
        if (element.IsPlain) return copy;
        for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), element), i);
        return copy;
    }

    private IList CopyList(IList list, StoredType type)
    {
        var copy = (IList)type.Create();
        foreach (var item in list) copy.Add(CopyValue(item, type.Parts[0]));
        return copy;
    }

    private IDictionary CopyDictionary(IDictionary map, StoredType type)
    {
        var copy = (IDictionary)type.Create();
        // Keys are copied too: a component of the tree used as a key becomes its copy.
        foreach (DictionaryEntry entry in map) copy[CopyValue(entry.Key, type.Parts[0])!] = CopyValue(entry.Value, type.Parts[1]);
        return copy;
    }
}
