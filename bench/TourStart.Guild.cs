namespace Thistlecrown.Bench;

// The guild's captain who changes its emblem: an emblem must be picked before the change is confirmed.
internal sealed partial record TourStart
{
    private static TourStart EmblemChanger => new("a guild's captain changing its emblem", LeadGuild, 300)
    {
        Places =
        [
            new([GuildButton, Part<MyGuild>("the guild's management", guild => guild.m_GuildModifyButton),
                Part<GuildModify>("the emblem's change", modify => modify.m_EmblemChangeButton),
                Part<EmblemElement>("an emblem", emblem => emblem.Owner)], Button<GuildEmblem>(emblems => emblems.m_EmblemConfrimButton)),
        ],
    };

    private static Landmark GuildButton => new("the lobby's guild button", () =>
    {
        var lobby = Scenes.FindFirst<MainMenuWindow>();
        return lobby == null ? null : lobby.m_ButtonGuild.Owner;
    });
}
