using System.Reflection;
using System.Runtime.CompilerServices;

namespace Thistlecrown.Server;

/// <summary>
/// The kinds of object that the server may store as documents: its own classes that can be made empty, as an account's parts, the
/// shared records and the rows' states are. The serialiser learns each kind the first time it meets it, which costs a request that
/// is the first of its kind several milliseconds a kind; the server has it learn them all on a worker thread as it starts instead.
/// </summary>
internal static class DocumentKinds
{
    /// <summary>Every kind, in no particular order.</summary>
    public static IReadOnlyList<Type> All { get; } = [.. typeof(DocumentKinds).Assembly.GetTypes().Where(IsKind)];

    private static readonly Lazy<Task> Learning = new(() => Task.Factory.StartNew(Learn, CancellationToken.None,
        TaskCreationOptions.LongRunning, TaskScheduler.Default));

    /// <summary>
    /// Has the serialiser learn every kind, on a worker thread of its own, once in a process whatever the servers that it starts; the
    /// returned task ends when it has.
    /// </summary>
    public static Task LearnInBackground() => Learning.Value;

    private static bool IsKind(Type type) =>
        type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false, IsVisible: true }
        && type.Namespace == typeof(DocumentKinds).Namespace && type.GetConstructor(Type.EmptyTypes) != null
        && !type.IsDefined(typeof(CompilerGeneratedAttribute)) && !typeof(ServerModule).IsAssignableFrom(type)
        && !typeof(Exception).IsAssignableFrom(type) && !typeof(Attribute).IsAssignableFrom(type);

    private static void Learn()
    {
        foreach (var kind in All)
        {
            try
            {
                Documents.Learn(kind);
            }
            catch (Exception failure) when (failure is NotSupportedException or InvalidOperationException or ArgumentException
                or TargetInvocationException or MemberAccessException)
            {
                // A class that is no document need not be one: the serialiser refuses it now as it would if it were ever written.
            }
        }
    }
}
