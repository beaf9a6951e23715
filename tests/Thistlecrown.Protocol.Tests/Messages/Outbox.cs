/*
 * Stands in for the network in the tests. Proxies attached to it, or a MessageInfo, write packets
 * that Send copies into Sent, and Open makes a reader on such a copy with the header already read.
 */
namespace Thistlecrown.Protocol.Tests;

/// <summary>A host that keeps the packets it is asked to send.</summary>
internal sealed class Outbox : IRmiHost
{
    public List<(byte[] Bytes, bool Enciphered)> Sent { get; } = [];
    public bool Accepts { get; init; } = true;

    public static CPacketReader Open(byte[] packet)
    {
        var reader = new CPacketReader(packet);
        reader.ReadHeader();
        return reader;
    }

    public static byte[] PacketOf(MessageInfo message, params object[] arguments)
    {
        var outbox = new Outbox();
        Assert.True(message.Send(outbox, arguments), $"{message} was not sent.");
        return outbox.Sent.Single().Bytes;
    }

    public T Attach<T>(T proxy) where T : IRmiProxy
    {
        proxy.SetRmiHost(this);
        return proxy;
    }

    public bool Send(ref CPacketWriter pk, bool bEncrpyt)
    {
        // The size must be in the header before the copy is taken. The packet is kept even when
        // Accepts is false.
        pk.SetSize();
        Sent.Add((pk.GetBuf()[..pk.GetSize()], bEncrpyt));
        pk.Release();
        return Accepts;
    }

    public bool SendJson(string mString) => throw new NotSupportedException();
}
