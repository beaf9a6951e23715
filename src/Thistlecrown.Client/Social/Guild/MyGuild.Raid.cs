namespace Thistlecrown.Client;

// The way into the guild raid, whose window the raid brings.
public sealed partial class MyGuild
{
    public void OnGuildRaid(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // TODO(guild): set Net.GuildRaidStub.OnGuildRaidInfo to OpenGuildRaidWindow (make "GuildRaidWindow" of PREFABS_UI_GUILDRAID once, Init, register as GUILDRAID, open, SetRecvData) and send GuildRaidInfo.
    }

    /// <summary>The my-guild window asks for this when the menu opens again after a raid battle.</summary>
    public void OnReopenGuildRaid(SceneObject? source)
    {
        // TODO(guild): as OnGuildRaid with ReOpenGuildRaidWindow, which also calls ReopenGuildRaidReady when the scene was opened for GuildRaidReady.
    }
}
