namespace Thistlecrown.Engine;

/// <summary>
/// Templates store, and clones copy, the public writable fields of components and assets: numbers, texts, structs, scene
/// objects, components, assets, callbacks bound to a component, and arrays, lists and dictionaries of those. On a non-public
/// field this adds the field; on a plain class it lets the class be stored as a nested record. A public field that is not
/// nullable must be set by its template.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class StoredAttribute : Attribute;

/// <summary>A public field that the running game sets: templates don't store it and clones don't copy it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RunTimeAttribute : Attribute;
