using Thistlecrown.Server;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Bench;

/// <summary>
/// A player whom the window tour follows: what the account holds before its first log-on, the lobby's buttons from which the tour
/// explores, and the minutes that it may take. The start that names no buttons takes those that no other start names, so that the
/// starts share the lobby out and each area has its time, however busy the machine.
/// </summary>
internal sealed partial record TourStart(
    string Name, Action<Account>? Prepare, double Minutes, params Func<MainMenuWindow, MenuButton>[] From)
{
    /// <summary>The starts, in their order: the team first, where the others' team buttons lead.</summary>
    public static IReadOnlyList<TourStart> All { get; } =
    [
        new("a veteran at the team", null, 2, lobby => lobby.m_ButtonTeam),
        new("a veteran", null, 2.5),
        new("a veteran on the adventure", null, 2.5, lobby => lobby.m_ButtonAdventure),
        new("a veteran in the dungeons", null, 2, lobby => lobby.m_ButtonDungeon),

        new("a veteran at the guilds", null, 1, lobby => lobby.m_ButtonGuild),

        // The captain of a guild sees what only its members and leaders see.
        new("a guild's captain", LeadGuild, 2, lobby => lobby.m_ButtonGuild),

        Grower,
        Shopper,
        EmblemChanger,
    ];

    /// <summary>The places to which the player goes straight; for none, the tour explores from the lobby.</summary>
    public IReadOnlyList<TourPlace> Places { get; init; } = [];

    /// <summary>Whether the tour explores from a button of the lobby.</summary>
    public bool LeadsFrom(SceneObject? button)
    {
        var lobby = Scenes.FindFirst<MainMenuWindow>();
        if (button == null || lobby == null) return From is [];

        bool IsAt(IEnumerable<Func<MainMenuWindow, MenuButton>> buttons) => buttons.Any(named => button.IsWithin(named(lobby).Owner));
        return From is [] ? !All.Any(start => IsAt(start.From)) : IsAt(From);
    }

    /// <summary>Makes the account the captain of a guild that has been going a while: its captain until now stays as a member.</summary>
    private static void LeadGuild(Account account)
    {
        var guild = Guilds.Enlist(account, eGuildMemberState_Captain);
        var own = guild.Entry((long)account.Number)!;
        foreach (var member in guild.Members.Where(member => member != own && member.State == eGuildMemberState_Captain))
        {
            member.State = eGuildMemberState_Member;
        }
    }
}
