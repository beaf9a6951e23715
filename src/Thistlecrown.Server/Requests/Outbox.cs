namespace Thistlecrown.Server;

/// <summary>The packets of one transaction, held back until it is stored.</summary>
internal sealed class Outbox
{
    private readonly List<(Connection? Receiver, byte[] Packet)> letters = [];
    private string? failure;

    /// <summary>Finishes and releases a packet, and gives its bytes.</summary>
    public static byte[] Finish(ref CPacketWriter pk)
    {
        pk.SetSize();
        var packet = pk.GetBuf()[..pk.GetSize()];
        pk.Release();
        return packet;
    }

    /// <summary>Senders towards a connection, or towards nobody.</summary>
    public ServerProxies To(Connection? receiver) => new(new Address(this, receiver));

    /// <summary>Senders towards each of the connections, which all get the same bytes of a message, encoded once.</summary>
    public ServerProxies ToAll(IEnumerable<Connection> receivers) => new(new Addresses(this, [.. receivers]));

    public List<byte[]> PacketsFor(Connection receiver) =>
        [.. letters.Where(letter => letter.Receiver == receiver).Select(letter => letter.Packet)];

    /// <summary>
    /// Fails the request unless all its packets can arrive: a client would wait for ever for one that could not be written, and takes
    /// one that is too long for a lost connection.
    /// </summary>
    public void CheckDeliverable()
    {
        if (failure != null) throw new InvalidOperationException(failure);
        if (letters.Find(letter => letter.Packet.Length > Packet.MaxSize).Packet is not { } packet) return;

        throw new InvalidOperationException($"Message {BitConverter.ToUInt16(packet, sizeof(ushort))} is too long: {packet.Length} bytes.");
    }

    public void Deliver() => letters.ForEach(letter => letter.Receiver?.Send(letter.Packet));

    /// <summary>Files what a proxy sends under its receiver.</summary>
    private sealed class Address(Outbox outbox, Connection? receiver) : IRmiHost
    {
        public bool Send(ref CPacketWriter pk, bool bEncrpyt)
        {
            outbox.letters.Add((receiver, Finish(ref pk)));
            return true;
        }

        public bool SendJson(string mString) => false;

        public void OnSendFailed(string reason) => outbox.failure ??= reason;
    }

    /// <summary>Files what a proxy sends under each of its receivers: a packet's bytes are never changed once finished.</summary>
    private sealed class Addresses(Outbox outbox, List<Connection> receivers) : IRmiHost
    {
        public bool Send(ref CPacketWriter pk, bool bEncrpyt)
        {
            var packet = Finish(ref pk);
            foreach (var receiver in receivers) outbox.letters.Add((receiver, packet));
            return true;
        }

        public bool SendJson(string mString) => false;

        public void OnSendFailed(string reason) => outbox.failure ??= reason;
    }
}
