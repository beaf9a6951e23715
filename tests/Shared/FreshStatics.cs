using System.Reflection;
using System.Runtime.CompilerServices;

namespace Thistlecrown.Testing;

/// <summary>Puts the static state of some assemblies back to how a new process finds it, while keeping the compiled code.</summary>
public sealed class FreshStatics(params Assembly[] assemblies)
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private readonly (Type Type, FieldInfo[] Fields)[] holders =
    [
        .. assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(WithGenericBases).Distinct()
            .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .Select(type => (type, Fields: type.GetFields(Statics).Where(field => !field.IsInitOnly && !field.IsLiteral).ToArray()))
            .Where(holder => holder.Fields.Length > 0),
    ];

    public unsafe void Reset()
    {
        foreach (var (type, fields) in holders)
        {
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            foreach (var field in fields) field.SetValue(null, null);

            // Reflection runs a type's initialiser only once, so it is called through its address.
            if (type.TypeInitializer is { } initialiser) ((delegate*<void>)initialiser.MethodHandle.GetFunctionPointer())();
        }
    }

    // A generic base such as Singleton<T> has statics of its own for each class that derives from it.
    private static IEnumerable<Type> WithGenericBases(Type type)
    {
        yield return type;
        for (var parent = type.BaseType; parent is not null; parent = parent.BaseType)
        {
            if (parent.IsGenericType && parent.Namespace!.StartsWith("Thistlecrown")) yield return parent;
        }
    }
}
