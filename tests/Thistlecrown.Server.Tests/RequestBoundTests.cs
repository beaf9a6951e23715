using System.Collections;
using System.Reflection;

namespace Thistlecrown.Server.Tests;

/// <summary>
/// Every request of the protocol as a hostile client sends it: with every text ten thousand letters long and every list ten thousand
/// entries long, or as long as its packet carries them.
/// </summary>
public sealed class RequestBoundTests : ServerTest
{
    private const int Longest = 10_000;

    private List<ulong> keys = [];

    [Fact]
    public void Every_request_with_texts_and_lists_past_their_bounds_is_refused_as_it_arrives_and_logs_no_error()
    {
        Veteran = true;
        Infos = [];
        var ticket = Play().Ticket;
        keys = Wren(account => account.Creatures.Select(creature => creature.Key).Concat(account.Items.Select(item => item.Key)).ToList());

        foreach (var request in MessageCatalogue.FromClient)
        {
            var handler = Server.Modules.HandlerOf(request);
            using var client = Connect();
            if (handler is not { BeforeLogon: true }) client.LogOn(ticket.kUserID).Enter();

            // Ten thousand letters are more than a packet carries, so the server meets them only as decoded fields; a packet's
            // longest texts are past every bound of a text still, and a packet's longest list of small entries past a list's.
            var bounded = handler != null && Size(request, Stuffed(request, 1)) != Size(request, Stuffed(request, 0));
            if (bounded) Assert.NotNull(handler!.Bounds.Breach(Stuffed(request, Longest)));

            var length = LongestThatFits(request);
            var hasText = bounded && Size(request, Stuffed(request, length, lists: 0)) != Size(request, Stuffed(request, 0));
            Infos.Clear();
            client.Tell(request.Id, Stuffed(request, length));
            Probe(client, request);

            Assert.True(Errors.IsEmpty, $"{request}: {string.Join(Environment.NewLine, Errors)}");
            Assert.DoesNotContain(Warnings, warning => warning.Contains(" at ", StringComparison.Ordinal));
            if (hasText)
                Assert.True(Infos.Any(info => info.StartsWith($"Refused {request}: its ", StringComparison.Ordinal)), $"{request}");
        }
    }

    /// <summary>Waits for the answer of a request that follows, after which every answer of the one before has come.</summary>
    private static void Probe(WireClient client, MessageInfo request)
    {
        var loggedOn = client.Ticket.kUserID != "";
        Enum probe = loggedOn ? Friend_CL2AG.RmiID.Rmi_ServerDateTime : AgentAllocate_CL2AM.RmiID.Rmi_AgentAllocate;
        Enum answer = loggedOn ? Friend_AG2CL.RmiID.Rmi_ServerDateTime : AgentAllocate_AM2CL.RmiID.Rmi_AgentAllocate;
        client.Tell(probe, [.. MessageCatalogue.Of(probe).ArgumentTypes.Select(type => Activator.CreateInstance(type)!)]);
        var expected = request.Id.Equals(probe) ? 2 : 1;
        client.PumpUntil(() => client.Inbox.Count(message => message.Info.Id.Equals(answer)) == expected);
    }

    private int LongestThatFits(MessageInfo request)
    {
        var (low, high) = (0, Longest);
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (Size(request, Stuffed(request, middle)) <= Packet.MaxSize) low = middle;
            else high = middle - 1;
        }

        return low;
    }

    private object[] Stuffed(MessageInfo request, int letters, int? lists = null) =>
        [.. request.ArgumentTypes.Select(type => Stuffed(type, letters, lists ?? letters, 0))];

    /// <summary>A value with texts and lists of the lengths, whose keys are the account's own creatures and items in turn.</summary>
    private object Stuffed(Type type, int letters, int entries, int index)
    {
        if (type == typeof(string)) return new string('x', letters);
        if (type == typeof(ulong)) return keys.Count == 0 ? (ulong)index : keys[index % keys.Count];
        if (type.IsPrimitive && !type.IsEnum) return Convert.ChangeType(index, type);
        var value = Activator.CreateInstance(type)!;
        if (type.IsValueType) return value;
        if (value is IList list && type.BaseType is { IsGenericType: true } generic)
        {
            for (var i = 0; i < entries; i++) list.Add(Stuffed(generic.GetGenericArguments()[0], letters, entries, i + 1));
            return value;
        }

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType == typeof(string) || field.FieldType == typeof(ulong) || !field.FieldType.IsValueType)
                field.SetValue(value, Stuffed(field.FieldType, letters, entries, index));
        }

        return value;
    }

    /// <summary>The length of the request's packet, or more than any packet's when it cannot be written.</summary>
    private static int Size(MessageInfo request, object[] arguments)
    {
        var measure = new Measure();
        return request.Send(measure, arguments) ? measure.Size : int.MaxValue;
    }

    private sealed class Measure : IRmiHost
    {
        public int Size { get; private set; }

        public bool Send(ref CPacketWriter pk, bool bEncrpyt)
        {
            pk.SetSize();
            Size = pk.GetSize();
            pk.Release();
            return true;
        }

        public bool SendJson(string mString) => false;
    }
}
