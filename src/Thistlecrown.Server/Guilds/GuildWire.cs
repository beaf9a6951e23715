namespace Thistlecrown.Server;

/// <summary>Guilds and their members as the guild module's answers carry them.</summary>
public static class GuildWire
{
    public static CGuild ToWire(this Guild guild) => Fill(new CGuild(), GuildListing.Of(guild));

    internal static CGuild ToWire(this GuildListing listing) => Fill(new CGuild(), listing);

    /// <summary>
    /// The guild with its texts and members. A guild's own members see its applicants too; others don't, for those are the
    /// applicants' own business.
    /// </summary>
    public static CGuildDetail ToDetail(this Guild guild, World world, bool withApplicants)
    {
        var detail = Fill(new CGuildDetail(), GuildListing.Of(guild));
        detail.kGuildNotice = guild.Notice;
        detail.kGuildDesc = guild.Description;
        detail.kAttendanceCount = (byte)guild.AttendanceOn(world.Now);
        detail.vMembers = [.. guild.Members.Where(member => withApplicants || member.IsJoined).Select(member => member.ToWire(world))];
        return detail;
    }

    /// <summary>A member's name, level and leader are read from its account, which may have changed since it joined.</summary>
    public static CGuildMember ToWire(this GuildMember member, World world)
    {
        var now = world.Now;
        var face = AccountFaces.Of(world, (ulong)member.CharNo);
        if (face != null) (member.Nickname, member.Level) = (face.Name, face.Level);

        var isOnline = face != null && face.IsOnline(world);
        return new()
        {
            kCharNo = (ulong)member.CharNo,
            kCharName = member.Nickname,
            kCharExp = (ulong)(face?.Experience ?? 0),
            kCharLevel = (ushort)member.Level,
            kCharVIPLevel = face?.Vip ?? default,
            kLeaderCreatureID = face?.Leader ?? CreatureId.CREATURE_NONE,
            kLastLogonTime = (face == null ? member.JoinedAt : face.LastLogon(now)).ToWire(),
            kMemberState = member.State,
            kAccessState = isOnline ? _enGuildMemberAccessState.eAccess_Yes : _enGuildMemberAccessState.eAccess_No,
            kUserTributeExp = member.TributeExp,
            kBuffKind = member.BuffKind,
            kBuffEndTime = member.BuffEndsAt.ToWire(),
            kGuildAttendanceTime = member.AttendedAt.ToWire(),
        };
    }

    private static T Fill<T>(T wire, GuildListing listing) where T : CGuild
    {
        var guild = listing.Guild;
        wire.kGuildKey = (ulong)guild.Key;
        wire.kGuildName = guild.Name;
        wire.kGuildCaptainName = listing.Captain;
        wire.kGuildLevel = (DATA_GUILD_MAIN._enGuildLv)guild.Level;
        wire.kGuildExp = guild.Exp;
        wire.kGuildMark = (byte)guild.Mark;
        wire.kJoinMethod = guild.JoinMethod;
        wire.kCurrMemberCount = (byte)listing.Joined;
        wire.kMaxMemberCount = (byte)guild.MaxMembers;
        return wire;
    }
}
