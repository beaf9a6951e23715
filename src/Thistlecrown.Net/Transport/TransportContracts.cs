namespace Thistlecrown.Net;

/// <summary>What a transport tells its owner.</summary>
public interface INetworkEvent
{
    void OnConnectError(int nError);

    void OnNetClose();

    /// <summary>The reader is valid only during the call: the next packet overwrites its buffer.</summary>
    void OnPacketParser(CPacketReader pkReader);
}

/// <summary>A connection that can be opened and closed.</summary>
public interface INetWorkBase
{
    bool ConnectTcp(string sIP, int kPort);

    void DisConnect();
}

/// <summary>The state of the device's connection. It never returns to an earlier value.</summary>
public enum enInternetConnect
{
    Connection = 0,
    DisConnection = 1,
    TryQuit = 2,
}

/// <summary>The connection status that the network layers share with the game.</summary>
public interface IConnectionStatus
{
    enInternetConnect ConnectionState { get; set; }

    /// <summary>The log-on is complete and requests may flow.</summary>
    bool IsGameConnect { get; set; }
}
