namespace Thistlecrown.Client;

// The guild button leads a member to the guild's own page and anyone else to the guilds' entrance. The page that the account's guild
// leads to is made ahead (see the declaration), but not while a lesson runs, whose guide would meet the page before it shows, nor while
// the button is locked. The page goes with the lobby, unless the lobby goes for the guild, and once the account's guild names the other.
public sealed partial class MainMenuWindow
{
    private bool leavesForGuild;

    /// <summary>Whether the guild page made ahead is a member's own, or else the entrance, while the lobby is to make it.</summary>
    private bool MakesGuildPage(bool ofMember) =>
        Tutorial.IsCompletedTutorial && m_ButtonGuild.state != ButtonState.Off && Account.GuildKey != 0 == ofMember;
}
