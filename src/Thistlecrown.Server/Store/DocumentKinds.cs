using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Thistlecrown.Server;

/// <summary>
/// The kinds of object that the server may store as documents: its own classes that can be made empty, as an account's parts, the
/// shared records and the rows' states are. The serialiser learns each kind the first time it meets it, which costs a request that
/// is the first of its kind several milliseconds a kind; the server has it learn them all on a worker thread as it starts instead.
/// So too the records that they hold, such as a battle under way with its drops, which are written only once a battle opens.
/// </summary>
internal static class DocumentKinds
{
    private const BindingFlags Members = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Every kind, in no particular order.</summary>
    public static IReadOnlyList<Type> All { get; } = [.. typeof(DocumentKinds).Assembly.GetTypes().Where(IsKind)];

    /// <summary>
    /// The server's own records that the kinds hold in their members, or that those hold in theirs, and that can't be made empty: each
    /// is learned from one whose members are all unset.
    /// </summary>
    public static IReadOnlyList<Type> Held { get; } = FindHeld();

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
        foreach (var (kind, learn) in All.Select(kind => (kind, (Action<Type>)Documents.Learn))
                     .Concat(Held.Select(kind => (kind, (Action<Type>)Documents.LearnUnset))))
        {
            try
            {
                learn(kind);
            }
            catch (Exception failure) when (failure is NotSupportedException or InvalidOperationException or ArgumentException
                or TargetInvocationException or MemberAccessException or JsonException)
            {
                // A class that is no document need not be one: the serialiser refuses it now as it would if it were ever written.
            }
        }
    }

    private static List<Type> FindHeld()
    {
        var (held, known) = (new List<Type>(), All.ToHashSet());
        var unseen = new Queue<Type>(All);
        while (unseen.TryDequeue(out var kind))
        {
            // What a document stores: its public fields and the properties that can be set.
            var types = kind.GetProperties(Members).Where(property => property is { GetMethod.IsPublic: true, SetMethod.IsPublic: true })
                .Select(property => property.PropertyType).Concat(kind.GetFields(Members).Select(field => field.FieldType));
            foreach (var type in types.SelectMany(Within).Where(IsHeld).Where(known.Add))
            {
                held.Add(type);
                unseen.Enqueue(type);
            }
        }
        return held;
    }

    private static bool IsHeld(Type type) =>
        type is { IsClass: true, IsAbstract: false, IsGenericTypeDefinition: false } && type.Assembly == typeof(DocumentKinds).Assembly
        && type.Namespace == typeof(DocumentKinds).Namespace && type.GetConstructor(Type.EmptyTypes) == null;

    private static IEnumerable<Type> Within(Type type) =>
        type.IsGenericType ? type.GetGenericArguments().SelectMany(Within) : type.IsArray ? Within(type.GetElementType()!) : [type];
}
