/*
 * Walks the components below a template and returns a path for each null in a public stored field
 * whose type forbids it, such as "Slots[2].Icon". UnsetFields picks the components and InFields
 * their fields; InValue goes back to InFields for a record and calls itself for the elements of a
 * list, lengthening the name at each level.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Thistlecrown.Content;

/// <summary>Finds the stored fields that a template must set, since they are not nullable, and has not.</summary>
public static class TemplateCheck
{
    private static readonly ConcurrentDictionary<FieldInfo, NullabilityInfo> Nullability = new();

    public static IEnumerable<string> UnsetFields(object value) => value switch
    {
        SceneAsset scene => UnsetFields(scene.Contents),
        SceneObject template => template.AllBelow<Component>(inactiveToo: true)
            .SelectMany(component => InFields(component).Select(field => $"{component.GetType().Name}.{field} on {component.Owner.Path}")),
        _ => [],
    };

    private static IEnumerable<string> InFields(object owner) => StoredType.Of(owner.GetType()).Fields
        .Where(field => field.Info.IsPublic)
        .SelectMany(field => InValue(field.Info.Name, field.Info.GetValue(owner), field.Type, NullabilityOf(field.Info)));

    private static IEnumerable<string> InValue(string name, object? value, StoredType type, NullabilityInfo nullability)
    {
        // A field that is nullable, or whose nullability is unknown, may stay null.
        if (value is null) return nullability.WriteState == NullabilityState.NotNull ? [name] : [];
        if (type.Kind == StoredKind.Record) return InFields(value).Select(field => $"{name}.{field}");
        if (type.Kind is not (StoredKind.Array or StoredKind.List) || type.Parts[0].Type.IsValueType) return [];

        // ElementType is set for arrays only; a list tells its element's nullability through its
        // generic argument.
        var element = nullability.ElementType ?? nullability.GenericTypeArguments[0];
        return ((IList)value).Cast<object?>().SelectMany((item, index) => InValue($"{name}[{index}]", item, type.Parts[0], element));
    }

    private static NullabilityInfo NullabilityOf(FieldInfo field) =>
        Nullability.GetOrAdd(field, f => new NullabilityInfoContext().Create(f));
}
