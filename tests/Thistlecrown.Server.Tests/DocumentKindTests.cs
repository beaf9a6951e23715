using System.Reflection;

namespace Thistlecrown.Server.Tests;

/// <summary>The kinds of document that the server has its serialiser learn as it starts, so that no first request pays for them.</summary>
public sealed class DocumentKindTests
{
    private const byte Call = 0x28;
    private const byte CallVirtual = 0x6F;

    /// <summary>The methods through which the server's code reads and stores documents of a kind that it names.</summary>
    private static readonly (Type Owner, string Method)[] Gates =
    [
        (typeof(Account), nameof(Account.Part)), (typeof(Account), nameof(Account.Opened)), (typeof(World), nameof(World.Shared)),
        (typeof(Database), nameof(Database.LoadShared)), (typeof(Documents), nameof(Documents.Read)),
        (typeof(PartRows), nameof(PartRows.Open)),
    ];

    [Fact]
    public void Every_kind_that_the_code_reads_or_stores_is_learned_and_can_be()
    {
        var named = NamedKinds();
        Assert.Contains(typeof(Guild), named);
        Assert.Contains(typeof(GuildMember), named);
        Assert.Contains(typeof(AbyssRingState), named);
        Assert.Contains(typeof(Letter), named);

        // A kind that is a class's own, such as the board that an older folder's raids are moved out of, is read once in the life of
        // a folder, and is left to that time.
        Assert.All(named.Where(kind => kind.IsVisible), kind => Assert.Contains(kind, DocumentKinds.All));
        Assert.All(named, Documents.Learn);
    }

    [Fact]
    public void The_records_that_a_kind_holds_are_learned_too()
    {
        // A battle under way is written only once one opens, and the account's record of battles holds it and its drops.
        Assert.Contains(typeof(OpenBattle), DocumentKinds.Held);
        Assert.Contains(typeof(Drop), DocumentKinds.Held);
        Assert.DoesNotContain(typeof(BattleState), DocumentKinds.Held);
        Assert.All(DocumentKinds.Held, Documents.LearnUnset);
    }

    [Fact]
    public async Task Learning_ends_without_a_fault_and_once_for_every_server_of_the_process()
    {
        var learning = DocumentKinds.LearnInBackground();
        await learning.WaitAsync(TimeSpan.FromMinutes(1));
        Assert.Equal(TaskStatus.RanToCompletion, learning.Status);
        Assert.Same(learning, DocumentKinds.LearnInBackground());
    }

    /// <summary>
    /// The server's own types that its code passes to the gates, as their type arguments or within them, such as a list's letters:
    /// found in the calls of every method body, lambdas and iterators included.
    /// </summary>
    private static HashSet<Type> NamedKinds()
    {
        var assembly = typeof(Documents).Assembly;
        var found = new HashSet<Type>();
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        foreach (var type in assembly.GetTypes())
        {
            var methods = type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All));
            foreach (var method in methods)
            {
                if (method.GetMethodBody()?.GetILAsByteArray() is not { } code) continue;

                foreach (var called in CalledMethods(method, code).Where(IsGate))
                    foreach (var kind in called.GetGenericArguments().SelectMany(Within).Where(kind => kind.Assembly == assembly))
                        found.Add(kind);
            }
        }
        return found;
    }

    // Every four bytes after a call's code that name a method are taken for one; a stray match names a method that is no gate.
    private static IEnumerable<MethodBase> CalledMethods(MethodBase method, byte[] code)
    {
        var typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at + 5 <= code.Length; at++)
        {
            if (code[at] is not (Call or CallVirtual)) continue;

            MethodBase? called = null;
            try
            {
                called = method.Module.ResolveMethod(BitConverter.ToInt32(code, at + 1), typeArguments, methodArguments);
            }
            catch (ArgumentException)
            {
            }
            if (called != null) yield return called;
        }
    }

    private static bool IsGate(MethodBase method) => method.IsGenericMethod && !method.ContainsGenericParameters
        && Array.Exists(Gates, gate => gate.Owner == method.DeclaringType && gate.Method == method.Name);

    private static IEnumerable<Type> Within(Type type) =>
        type.IsGenericType ? type.GetGenericArguments().SelectMany(Within) : type.IsArray ? Within(type.GetElementType()!) : [type];
}
