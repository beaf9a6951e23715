namespace Thistlecrown.Client;

/// <summary>Where the first connect of a log-on goes: the agent manager.</summary>
public class NetWorkAddress
{
    public string _IpAddress = NetSettings.ServerHost;
    public int _Port = NetSettings.ServerPort;
}

/// <summary>Reads the server address that is built into the application.</summary>
public class IPAddressLoader
{
    private static IPAddressLoader? _instance;

    public static IPAddressLoader instance => _instance ??= new IPAddressLoader();

    public void LoadIPFile()
    {
        var network = NetWorkGameObjectBase.Instance;
        if (network == null || BuiltIn.TryLoad<BytesAsset>("IP/IP") is not { } file) return;

        using var reader = new BinaryReader(new MemoryStream(file.GetBytes()));
        network.SetNetworkIpAddress(reader.ReadString(), reader.ReadInt32());
    }
}

/// <summary>A second identifier of the client's build, with its code version. The handshake uses neither.</summary>
public static class CClientConnect
{
    public static GUID GetClientGUID() => GUID.Parser("6d1f0c52-93ab-4e07-b5c8-27e4a90d3f61");

    public static int GetClientCodeVer() => 14102701;
}
