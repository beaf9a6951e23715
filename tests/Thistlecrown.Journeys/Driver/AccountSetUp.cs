using Thistlecrown.Server;
using static Thistlecrown.Tables.DATA_CREATURE_TEAM_TYPE._enCreatureTeamType;

namespace Thistlecrown.Journeys;

/// <summary>Last touches that several journeys give an account on the server.</summary>
public static class AccountSetUp
{
    private const int LonePosition = 2;

    public static void DisbandFirstTeam(this Account account) => account.MembersOf(TEAM1).ForEach(account.LeaveAllTeams);

    /// <summary>Makes a new creature the only member of the first team.</summary>
    public static void FieldAlone(this Account account, Form hero)
    {
        account.DisbandFirstTeam();
        account.Join(TEAM1, account.GrantCreature(hero.Key), LonePosition);
    }
}
