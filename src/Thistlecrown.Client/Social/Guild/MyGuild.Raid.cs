namespace Thistlecrown.Client;

// The way into the guild raid: its window is made on first use and registered, and opens with the raid's state.
public sealed partial class MyGuild
{
    private GuildRaidWindow? _GuildRaidWindow;

    public void OnGuildRaid(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.GuildRaidStub.OnGuildRaidInfo = OpenGuildRaidWindow;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidInfo, new _stGuildRaidInfoReq(), typeof(_stGuildRaidInfoAck));
    }

    /// <summary>The my-guild window asks for this when the menu opens again after a raid battle.</summary>
    public void OnReopenGuildRaid(SceneObject? source)
    {
        Net.GuildRaidStub.OnGuildRaidInfo = ReOpenGuildRaidWindow;
        Net.SendPacket(Net.GuildRaidProxy.GuildRaidInfo, new _stGuildRaidInfoReq(), typeof(_stGuildRaidInfoAck));
    }

    public void OpenGuildRaidWindow(_stGuildRaidInfoAck stAck)
    {
        if (_GuildRaidWindow == null)
        {
            // The page stands lower than the screen's middle, so the raid's window, and the windows it makes under itself, go under
            // the guild's window, whose origin is the screen's.
            var parent = m_ParentWindow != null ? m_ParentWindow.Owner : Owner;
            _GuildRaidWindow = GuildRaidWindow.Panel.Make(parent);
            if (_GuildRaidWindow == null) return;

            _GuildRaidWindow.Init();
            var manager = UIControlManager.instance;
            if (manager != null) manager.AddWindow(enUIType.GUILDRAID, _GuildRaidWindow);
        }

        _GuildRaidWindow.OpenUI();
        _GuildRaidWindow.SetRecvData(stAck);
    }

    public void ReOpenGuildRaidWindow(_stGuildRaidInfoAck stAck)
    {
        OpenGuildRaidWindow(stAck);
        if (_GuildRaidWindow != null && GameSceneManager.Instance.UIOpenType == SceneUIOpenType.GuildRaidReady)
            _GuildRaidWindow.ReopenGuildRaidReady();
    }
}
