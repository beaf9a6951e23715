namespace Thistlecrown.Client;

/// <summary>The developers' picker of the game server, on a drop-down list; it only matters before the first connection.</summary>
public sealed class SelectNetworkServer : Component
{
    public const string DeveloperHostKey = "server.developerHost";
    public const string SecondDeveloperHostKey = "server.secondDeveloperHost";
    public const string SecondDeveloperEntryKey = "server.secondDeveloperEntry";

    [RunTime] public DropDown? uiPopupList;
    public TextLabel uiLabel;

    public static string DeveloperHost => Settings.Get(DeveloperHostKey, NetSettings.ServerHost);

    public void OnChangedEvent()
    {
        if (uiPopupList == null) return;

        uiLabel.Text = uiPopupList.Value;
        SetNetworkService(uiPopupList.Value);
    }

    public void SetNetworkService(string networkaddress)
    {
        var name = networkaddress.Trim();
        var address = AddressOf(name);
        uiLabel.Text = $"{name}: {address}";
        if (NetWorkGameObjectBase.Instance != null) NetWorkGameObjectBase.Instance.SetNetworkIpAddress(address, NetSettings.DefaultPort);
    }

    /// <summary>The address of an entry's server; any entry that names none is the developers' server.</summary>
    public static string AddressOf(string entry) => entry switch
    {
        "KOREA" => NetSettings.KoreaHost,
        "GLOBAL" => NetSettings.ServerHost,
        _ when entry == Settings.Get(SecondDeveloperEntryKey, "DEV2") => Settings.Get(SecondDeveloperHostKey, DeveloperHost),
        _ => DeveloperHost,
    };

    protected override void OnCreated()
    {
        uiPopupList = Owner.Get<DropDown>();
        if (uiPopupList != null) uiPopupList.Changed = OnChangedEvent;
    }
}
