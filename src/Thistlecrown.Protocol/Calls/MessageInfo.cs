namespace Thistlecrown.Protocol;

/// <summary>One message of the protocol, with the means to send and to read it without knowing its module's classes.</summary>
public sealed class MessageInfo
{
    private readonly ArgumentWriter write;
    private readonly Func<CPacketReader, object[]> read;

    internal MessageInfo(
        Enum id, string module, string name, bool fromClient, Type[] argumentTypes,
        ArgumentWriter write, Func<CPacketReader, object[]> read)
    {
        Id = id;
        Number = Convert.ToUInt16(id);
        Module = module;
        Name = name;
        FromClient = fromClient;
        ArgumentTypes = argumentTypes;
        this.write = write;
        this.read = read;
    }

    internal delegate void ArgumentWriter(ref CPacketWriter pk, object[] values);

    /// <summary>The member of its direction's <c>RmiID</c>.</summary>
    public Enum Id { get; }

    public ushort Number { get; }

    /// <summary>The module's name without a direction, such as "Shop".</summary>
    public string Module { get; }

    public string Name { get; }

    /// <summary>What the client sends is enciphered; what the servers send travels in the clear.</summary>
    public bool FromClient { get; }

    public IReadOnlyList<Type> ArgumentTypes { get; }

    /// <summary>True when the host queued the packet. Never throws: a failure is logged, and nothing of the packet is sent.</summary>
    public bool Send(IRmiHost? host, params object[] arguments)
    {
        var pk = new CPacketWriter(Id);
        try
        {
            ArgumentNullException.ThrowIfNull(host);
            ArgumentOutOfRangeException.ThrowIfNotEqual(arguments.Length, ArgumentTypes.Count);
            write(ref pk, arguments);
            return host.Send(ref pk, FromClient);
        }
        catch (Exception failure)
        {
            pk.Release();
            var reason = $"{failure.Message} Packet Proxy-{Name}";
            TQX_LOG.WriteLog(reason);
            host?.OnSendFailed(reason);
            return false;
        }
    }

    /// <summary>Decodes the body of a packet whose header has been read; throws a <see cref="PacketException"/> for a short one.</summary>
    public ReceivedMessage Read(CPacketReader pk) => new(this, read(pk));

    public override string ToString() => $"{Module}.{Name} ({Number})";
}

/// <summary>A received message with its decoded arguments.</summary>
public sealed record ReceivedMessage(MessageInfo Info, object[] Arguments)
{
    /// <summary>Leaves the arguments out, because some hold passwords.</summary>
    public override string ToString() => Info.ToString();
}
