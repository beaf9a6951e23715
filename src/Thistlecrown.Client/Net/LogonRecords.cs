namespace Thistlecrown.Client;

public delegate void DelegateUserDevice(_stUserLogon_DeviceCheckAck answer);

public delegate void DelegateUserIDCheck(_stUserLogon_UserIDCheckAck answer);

public delegate void DelegateConnectComplete(_enUserLogonResult result, _stUserLogonResultData? data);

/// <summary>What the log-on tells the server about this device.</summary>
public record struct AppDevice(string deviceId, string deviceModel, _enCountryCode eCountryCode);

/// <summary>Why the login scene starts a connection.</summary>
public enum enLoginState
{
    None = 0,
    LogOutReConnect = 1,
    ConnectInstantly = 2,
    AccoutOut = 3,
}
