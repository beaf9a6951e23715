/*
 * Fires thousands of random requests from one logged-on client at a real server that runs in the
 * test, and checks that no handler logs an error and that the account stays consistent. Make
 * builds the arguments from the types in the message catalogue, going down into records and lists;
 * Faults reads the account on the server for broken references. Requests go out one at a time, and
 * the server is idle before the errors are read, so a failure can be laid to the request just
 * sent. The seed, the fixed clock and the key list drive the choices.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>
/// A client that sends what no window would: every request of the game, after the log-on, filled with random values, the keys of
/// its own creatures and items and the numbers of other players among them, against the server with the game's own tables.
/// </summary>
public sealed class HostileClientTests : IDisposable
{
    private const int Requests = 6_000;

    /// <summary>These end or switch the session, after which the rest would be refused before the log-on.</summary>
    private static readonly string[] Leaving =
    [
        "UserLogoff", "UserLogonReconnect", "Vesk_UserLogon_OtherInfo", "Vesk_UserLogon_UserDeleteRequest", "Vesk_UserLogon_CreateInfo",
        "Vesk_UserLogon_AccessInfo", "Vesk_UserLogon_Dev", "Vesk_UserLogon_GuestCreate", "AgentAllocate",
    ];

    /// <summary>
    /// A concurrent queue, because the server's log callback may run on another thread than the
    /// test.
    /// </summary>
    private readonly ConcurrentQueue<string> errors = [];
    private readonly string folder = Directory.CreateTempSubdirectory("thistlecrown-hostile-").FullName;
    /// <summary>
    /// The server is given a lambda over this field, not its value, so moving it on changes the
    /// time of the running server.
    /// </summary>
    private DateTime now = new(2030, 5, 6, 12, 0, 0, DateTimeKind.Utc);
    private GameServer? server;

    /// <summary>
    /// The server goes first, since it works in the folder that is deleted next. It is null if the
    /// start failed.
    /// </summary>
    public void Dispose()
    {
        server?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    public void Random_requests_of_a_veteran_fail_no_handler_and_leave_the_account_whole(int seed)
    {
        server = GameServer.Start(new ServerOptions
        {
            DataFolder = folder, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true, UtcNow = () => now,
            Random = new Random(seed), LogError = errors.Enqueue, LogWarning = _ => { },
        });
        using var client = new WireClient(server.Port).CreateGuest("Wren");
        client.Enter();
        // At most forty account numbers, which serve as plausible keys of somebody else's.
        var others = server.Edit(world => world.Accounts.Select(account => account.Number).Take(40).ToList());
        var requests = MessageCatalogue.FromClient.Where(request => !Leaving.Contains(request.Name)).ToList();
        // A generator apart from the server's own, so that the server's draws do not shift the
        // sequence of requests.
        var random = new Random(seed);

        List<ulong> keys = [];
        for (var sent = 0; sent < Requests; sent++)
        {
            // Creatures and items come and go, so the keys are read anew every fifty requests. In
            // between, keys already used up may be sent, which the handlers must bear as well.
            if (sent % 50 == 0) keys =
                [.. Wren(account => account.Creatures.Select(c => c.Key).Concat(account.Items.Select(i => i.Key))), .. others];
            // Six jumps of five hours, after requests 1000, 2000 and so on. From noon the clock
            // reads 17:00, 22:00, then 03:00, so the third jump passes into a new day.
            if (sent % 1_000 == 999) now = now.AddHours(5);

            var request = requests[random.Next(requests.Count)];
            client.Tell(request.Id, [.. request.ArgumentTypes.Select(type => Make(type, random, keys, depth: 0))]);
            // The request must be finished before the errors are looked at. The answers are taken
            // in and thrown away, as the server's state is what is checked.
            server.WaitUntilIdle();
            client.DoWork();
            client.Inbox.Clear();
            Assert.True(errors.IsEmpty, $"{request}: {string.Join(Environment.NewLine, errors)}");
            if (sent % 25 == 0) Assert.Empty(Wren(Faults));
        }

        // After the whole run the same connection must still get an answer, so the session
        // outlived the requests.
        Assert.NotEmpty(client.Ask<_stMailListAck>(Mail_CL2AG.RmiID.Rmi_MailList, new _stMailListReq()).kServerDate.ToString());
    }

    private T Wren<T>(Func<Account, T> read) => server!.Edit(world => read(world.FindAccount("Wren")!));

    /// <summary>Whatever names a creature names one that the account owns, and no slot is worn twice.</summary>
    private static List<string> Faults(Account account)
    {
        var owned = account.Creatures.Select(creature => creature.Key).ToHashSet();
        // Teams at home are left out, and a key of 0 in an away slot is no fault below.
        var dispatched = account.Part<DispatchTeams>().Slots.Where(slot => slot.IsAway).SelectMany(slot => slot.Creatures);
        IEnumerable<string> faults =
        [
            .. account.Teams.SelectMany(team => team.vMembers).Where(member => !owned.Contains(member.kCreatureKey))
                .Select(member => $"a team holds {member.kCreatureKey}"),
            .. dispatched.Where(key => key != 0 && !owned.Contains(key)).Select(key => $"a dispatch holds {key}"),
            .. account.Items.Where(item => item.IsWorn && !owned.Contains(item.WearerKey)).Select(item => $"{item.Key} is worn by nobody"),
            .. account.Items.Where(item => item.Count <= 0).Select(item => $"{item.Key} counts {item.Count}"),
            .. account.Items.Where(item => item.IsWorn).GroupBy(item => (item.WearerKey, item.Slot)).Where(slot => slot.Count() > 1)
                .Select(slot => $"{slot.Key.WearerKey} wears two in slot {slot.Key.Slot}"),
        ];
        // A leader key of 0 is allowed; any other must belong to an owned creature.
        return [.. faults,
            .. account.LeaderKey != 0 && !owned.Contains(account.LeaderKey) ? ["the leader is gone"] : Array.Empty<string>()];
    }

    /// <summary>
    /// The order of the cases matters: bool and ulong are primitives too and must be caught before
    /// the general case, and a string cannot be made by the activator.
    /// </summary>
    private static object Make(Type type, Random random, List<ulong> keys, int depth)
    {
        if (type == typeof(string))
            return random.Next(4) switch { 0 => "", 1 => "Wren", 2 => "LAUNCH", _ => new string('x', random.Next(1, 40)) };
        if (type == typeof(bool)) return random.Next(2) == 1;
        // One draw in three gives a small number from 0 to 29, the others a real key. An empty key
        // list must take the first way, because there would be nothing to pick.
        if (type == typeof(ulong)) return random.Next(3) == 0 || keys.Count == 0 ? (ulong)random.Next(30) : keys[random.Next(keys.Count)];
        if (type.IsEnum)
        {
            // One draw in five is an arbitrary number, which may stand for no member of the enum.
            var values = Enum.GetValues(type);
            return random.Next(5) == 0 ? Enum.ToObject(type, random.Next()) : values.GetValue(random.Next(values.Length))!;
        }

        // The mask keeps the number within the range of the narrow types, where the conversion
        // would otherwise throw: 300 becomes 44 for a byte, and a short gets at most 32767.
        if (type.IsPrimitive) return Convert.ChangeType(
            Number(random) & (type == typeof(sbyte) ? 0x7f : type == typeof(byte) ? 0xff : 0x7fff), type);

        var value = Activator.CreateInstance(type)!;
        // Ends the descent: a record nested deeper than this stays as its constructor left it, so
        // types that contain each other cannot recurse for ever.
        if (depth > 3) return value;
        // Meant for list classes derived from a generic list: the element type is the base type's
        // argument. They get none to three elements.
        if (value is IList list && type.BaseType is { IsGenericType: true } generic)
        {
            for (var count = random.Next(4); count > 0; count--) list.Add(Make(generic.GetGenericArguments()[0], random, keys, depth + 1));
            return value;
        }

        // Arrays keep what the constructor gave them. The value is held as an object, so for a
        // struct it is the boxed copy that gets filled and returned.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(field => !field.FieldType.IsArray))
            field.SetValue(value, Make(field.FieldType, random, keys, depth + 1));
        return value;
    }

    /// <summary>Mostly the small numbers of counts, indexes and grades, sometimes a large one.</summary>
    private static int Number(Random random) => random.Next(6) switch
    {
        0 => 0,
        1 => 1,
        2 => random.Next(2, 12),
        3 => random.Next(100),
        4 => random.Next(),
        _ => 3,
    };
}
