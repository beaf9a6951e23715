namespace Thistlecrown.Protocol;

/// <summary>A server's one receiver for the client's messages of all modules.</summary>
/// <param name="received">Gets each message, decoded.</param>
/// <param name="unknown">Gets a number that is in range but is no message of the client.</param>
public sealed class RequestStub(Action<ReceivedMessage> received, Action<ushort>? unknown = null) : IRmiStub
{
    private static readonly ushort First = MessageCatalogue.FromClient.First().Number;
    private static readonly ushort Last = MessageCatalogue.FromClient.Last().Number;

    public override ushort GetFirstRmiID() => First;

    public override ushort GetLastRmiID() => Last;

    public override bool ProcessReceivedPacket(CPacketReader pk)
    {
        if (MessageCatalogue.Find(pk.GetID()) is not { FromClient: true } request)
        {
            unknown?.Invoke(pk.GetID());
            return false;
        }

        received(request.Read(pk));
        return true;
    }
}
