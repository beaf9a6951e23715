namespace Thistlecrown.Server;

/// <summary>
/// The packets of one transaction, held back until it is stored. A packet for many connections is one letter with all of them, so
/// that a line heard by a crowd files one letter, not one for each listener.
/// </summary>
internal sealed class Outbox
{
    private readonly List<Letter> letters = [];
    private string? failure;

    /// <summary>Finishes and releases a packet, and gives its bytes.</summary>
    public static byte[] Finish(ref CPacketWriter pk)
    {
        pk.SetSize();
        var packet = pk.GetBuf()[..pk.GetSize()];
        pk.Release();
        return packet;
    }

    /// <summary>Empties the outbox for another transaction.</summary>
    public void Clear()
    {
        letters.Clear();
        failure = null;
    }

    /// <summary>Senders towards a connection, or towards nobody.</summary>
    public ServerProxies To(Connection? receiver) => new(new Address(this, receiver));

    /// <summary>Senders towards each of the connections, which all get the same bytes of a message, encoded once.</summary>
    public ServerProxies ToAll(IEnumerable<Connection> receivers) => new(new Addresses(this, [.. receivers]));

    /// <summary>Senders towards each of the connections as they are now, copied at once.</summary>
    public ServerProxies ToAll(IReadOnlyList<Connection> receivers) =>
        new(new Addresses(this, receivers is List<Connection> list ? new List<Connection>(list) : [.. receivers]));

    public List<byte[]> PacketsFor(Connection receiver)
    {
        var packets = new List<byte[]>();
        foreach (var letter in letters)
            if (letter.Receiver == receiver || letter.Receivers?.Contains(receiver) == true) packets.Add(letter.Packet);

        return packets;
    }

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

    /// <summary>Hands every packet to the round's commit, which lets it go once what it follows is durable.</summary>
    public void Deliver(CommitGroup group)
    {
        foreach (var letter in letters)
        {
            letter.Receiver?.Send(letter.Packet);
            if (letter.Receivers is not { } receivers) continue;

            // A connection closed since it was addressed hears nothing more, as a packet for it alone would not.
            group.HoldForAll(receivers.Exists(receiver => receiver.IsClosed) ? receivers.FindAll(IsOpen) : receivers, letter.Packet);
        }
    }

    private static bool IsOpen(Connection connection) => !connection.IsClosed;

    /// <summary>Files what a proxy sends under its receiver.</summary>
    private sealed class Address(Outbox outbox, Connection? receiver) : IRmiHost
    {
        public bool Send(ref CPacketWriter pk, bool bEncrpyt)
        {
            outbox.letters.Add(new(receiver, null, Finish(ref pk)));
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
            if (receivers.Count > 0) outbox.letters.Add(new(null, receivers, packet));
            return true;
        }

        public bool SendJson(string mString) => false;

        public void OnSendFailed(string reason) => outbox.failure ??= reason;
    }

    /// <summary>A packet for one connection, or for several, or for nobody.</summary>
    private readonly record struct Letter(Connection? Receiver, List<Connection>? Receivers, byte[] Packet);
}
