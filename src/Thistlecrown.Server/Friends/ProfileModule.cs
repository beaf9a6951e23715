/*
 * Answers a request for one player's public details in a single pass: the account is looked up by
 * the number the client sent, refused if it can't be shown, and its details and first team go back
 * in one message.
 */
namespace Thistlecrown.Server;

/// <summary>Another player's profile: name, level, experience, leader and attack team, for a friend row or a guild member row.</summary>
public sealed class ProfileModule : ServerModule
{
    /// <summary>
    /// Members whose creature the account no longer yields are left out, while the rest keep their
    /// own order and position: orders 1, 2 and 3 with the second creature missing go out as 1 and
    /// 3, not renumbered.
    /// </summary>
    [Handles(Guild_CL2AG.RmiID.Rmi_GuildUserTeamInfo)]
    public void Show(Caller caller, _stGuildUserTeamInfoReq request)
    {
        var other = caller.World.FindAccount(request.kDestCharNo);
        // A withdrawn account gets the same error as an unknown number, so the asker can't tell
        // them apart; the code below relies on this check to rule out null.
        Refusal.If(other == null || other.IsWithdrawn, _enGuildErr.enGuildERR_NotFoundUser);

        // The answer names this same team index again, so the two must change together.
        var team = other!.Team(TeamId.TEAM1);
        caller.Send.Guild.GuildUserTeamInfo(new()
        {
            kDestCharNo = other.Number,
            kCharSimpleInfo = new()
            {
                kDestCharName = other.Name, kDestCharExp = (ulong)other.Experience, kDestCharLevel = (ushort)other.Level,
                kDestCharVIPLevel = Town.VipOf(other),
                kDestCharLearderCreatureID = other.LeaderId,
            },
            kCreatureIDTeamInfo = new()
            {
                kCreatureTeamIndex = TeamId.TEAM1,
                vMembers =
                [
                    .. team.vMembers.Select(member => (Member: member, Creature: other.FindCreature(member.kCreatureKey)))
                        .Where(entry => entry.Creature != null)
                        .Select(entry => new _stCreatureIDTeamMember
                        {
                            kCreatureID = entry.Creature!.Id, kOrder = entry.Member.kOrder, kPosition = entry.Member.kPosition,
                            kCreatureAwake = (byte)entry.Creature.Awake,
                        }),
                ],
            },
        });
    }
}
