namespace Thistlecrown.Net;

/// <summary>What a proxy sends through.</summary>
public interface IRmiHost
{
    /// <summary>Finishes, sends and releases the packet; true when it was queued.</summary>
    bool Send(ref CPacketWriter pk, bool bEncrpyt);

    bool SendJson(string mString);

    /// <summary>Hears of a message that could not be written or sent.</summary>
    void OnSendFailed(string reason)
    {
    }
}

/// <summary>Base of every module's sender.</summary>
public abstract class IRmiProxy
{
    protected IRmiHost? m_RmiHost;

    public void SetRmiHost(IRmiHost host) => m_RmiHost = host;
}

/// <summary>Base of every module's receiver.</summary>
public abstract class IRmiStub
{
    protected IRmiHost? m_RmiHost;

    public void SetRmiHost(IRmiHost host) => m_RmiHost = host;

    /// <summary>Decodes the packet and runs its handler; false when the number is not one of the module's.</summary>
    public abstract bool ProcessReceivedPacket(CPacketReader pk);

    public abstract ushort GetFirstRmiID();

    public abstract ushort GetLastRmiID();
}
