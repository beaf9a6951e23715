/*
 * Handles an account's team line-ups, its leader and its creature locks. Update tests the whole
 * proposed line-up before it replaces the stored one, so a refused request leaves the team as it
 * was. Creatures are looked up through the caller's account, and an unknown key is refused with
 * ERR_NotFound.
 */
using static Thistlecrown.Protocol._enCreatureError;
using static Thistlecrown.Protocol.Creature_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>The teams, the leader and the locks.</summary>
public sealed class TeamModule : ServerModule
{
    [Handles(Rmi_CreatureTeamUpdate)]
    [Bound("kCreatureTeam.vMembers", Rules.TeamSize, ERR_TeamMaxMember)]
    public void Update(Caller caller, _stCreatureTeamUpdateReq request)
    {
        var team = request.kCreatureTeam;
        var members = team.vMembers;
        Refusal.If(team.kCreatureTeamIndex is < TeamId.TEAM1 or > TeamId.TEAMPVP, ERR_CreatureTeamIndex);
        // An empty list is refused only for a team that has members, so this request can't be used
        // to empty one.
        Refusal.If(members.Count == 0 && caller.Account.HasMembers(team.kCreatureTeamIndex), ERR_TeamMember);
        Refusal.If(members.Exists(member => member.kPosition >= Rules.FormationSlots), ERR_CreaturePositionRange);
        // Orders start at 1 and needn't be consecutive: 1 and 3 pass if TeamSize is at least 3.
        Refusal.If(members.Exists(member => member.kOrder is < 1 or > Rules.TeamSize), ERR_AttOrderRange);
        Refusal.If(Repeats(members, member => member.kPosition), ERR_DuplicationCreaturePosition);
        Refusal.If(Repeats(members, member => member.kOrder), ERR_DuplicationAttOrder);
        // Compares families, not keys, so two different creatures of one family are refused as
        // well as the same creature twice. FamilyOf also refuses any key the account doesn't have.
        Refusal.If(Repeats(members, FamilyOf), ERR_DuplicationCreatureKey);
        Refusal.If(members.Exists(member => DispatchModule.IsAway(caller.Account, member.kCreatureKey)), ERR_DispatchTeamCreature);

        caller.Account.Team(team.kCreatureTeamIndex).vMembers = members;
        caller.Send.Creature.CreatureTeamUpdate(new _stCreatureTeamUpdateAck { kCreatureTeam = team });

        int FamilyOf(_stCreatureTeamMember member) => caller.Account.GetCreature(member.kCreatureKey, ERR_NotFound).Family;
    }

    /// <summary>The first team and the arena team, which others fight, are never left empty this way.</summary>
    [Handles(Rmi_CreatureTeamCreatureUnReg)]
    public void LeaveAllTeams(Caller caller, _stCreatureTeamCreatureUnRegReq request)
    {
        var account = caller.Account;
        var creature = account.GetCreature(request.kCreatureKey, ERR_NotFound);
        // True only when this creature is the team's sole member; with others beside it, it may
        // leave.
        Refusal.If(account.MembersOf(TeamId.TEAM1).SequenceEqual([creature]), ERR_UnTeamCreatureTeam1);
        Refusal.If(account.MembersOf(TeamId.TEAMPVP).SequenceEqual([creature]), ERR_UnTeamCreatureTeamPVP);

        account.LeaveAllTeams(creature);
        caller.Send.Creature.CreatureTeamCreatureUnReg(new() { kCreatureKey = creature.Key, vCreatureTeam = [.. account.Teams] });
    }

    [Handles(Rmi_CreatureLeaderUpdate)]
    public void ChooseLeader(Caller caller, _stCreatureLeaderUpdateReq request)
    {
        caller.Account.LeaderKey = caller.Account.GetCreature(request.kLeaderCreatureKey, ERR_NotFound).Key;
        caller.Send.Creature.CreatureLeaderUpdate(new _stCreatureLeaderUpdateAck { kLeader = caller.Account.LeaderToWire() });
    }

    [Handles(Rmi_CreatureLockUpdate)]
    [Bound(nameof(_stCreatureLockReq.vCreatureLock), RequestBounds.LongestList, ERR_NotFound)]
    public void SetLocks(Caller caller, _stCreatureLockReq request)
    {
        // Entries are applied in order, so if a key is listed twice the later one decides. Any
        // value but 0 locks.
        foreach (var entry in request.vCreatureLock)
        {
            caller.Account.GetCreature(entry.kCreatureKey, ERR_NotFound).IsLocked = entry.kLock != 0;
        }

        caller.Send.Creature.CreatureLockUpdate(new _stCreatureLockAck { vCreatureLock = request.vCreatureLock });
    }

    /// <summary>
    /// Positions 2, 2 and 5 give 2 distinct values for 3 members, hence a repeat. An empty list
    /// gives 0 against 0 and passes.
    /// </summary>
    private static bool Repeats(_vCreatureTeamMembers members, Func<_stCreatureTeamMember, int> trait) =>
        members.Select(trait).Distinct().Count() < members.Count;
}
