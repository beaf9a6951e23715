using System.Text.Json.Serialization;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Server;

/// <summary>A guild of the world: its name, level, emblem and texts, and its members with those who asked to join.</summary>
public sealed class Guild
{
    /// <summary>Every guild holds at least this many members; each level adds two places.</summary>
    private const int FirstPlaces = 18;

    public long Key { get; set; }

    public string Name { get; set; } = "";

    /// <summary>The guild level, 1 to 10, which is also its key in the guild level rows.</summary>
    public int Level { get; set; } = 1;

    /// <summary>The guild experience gathered within its level.</summary>
    public int Exp { get; set; }

    /// <summary>The emblem: the position of its row among the emblem rows.</summary>
    public int Mark { get; set; } = 1;

    public _enGuildJoinMethod JoinMethod { get; set; }

    public string Notice { get; set; } = "";

    public string Description { get; set; } = "";

    public DateTime CreatedAt { get; set; }

    /// <summary>
    /// Members first come in as applicants (<see cref="eGuildMemberState_Request"/>); the captain's entry comes first. They are rows of
    /// their own beside the guild's.
    /// </summary>
    [JsonIgnore]
    public List<GuildMember> Members { get; set; } = [];

    public int MaxMembers => FirstPlaces + 2 * Level;

    /// <summary>Everyone but the applicants.</summary>
    public IEnumerable<GuildMember> Joined => Members.Where(member => member.IsJoined);

    public IEnumerable<GuildMember> Applicants => Members.Where(member => member.State == eGuildMemberState_Request);

    public GuildMember? Captain => Members.Find(member => member.State == eGuildMemberState_Captain);

    public bool IsFull => Joined.Count() >= MaxMembers;

    /// <summary>A member or an applicant.</summary>
    public GuildMember? Entry(long charNo) => Members.Find(member => member.CharNo == charNo);

    /// <summary>A member, not an applicant.</summary>
    public GuildMember? Member(long charNo) => Entry(charNo) is { IsJoined: true } member ? member : null;

    /// <summary>The members who paid tribute on the day of <paramref name="now"/>.</summary>
    public int AttendanceOn(DateTime now) => Joined.Count(member => member.AttendedAt.Date == now.Date);
}

/// <summary>
/// A guild as a list of guilds shows it: its own row, with its captain's name and how many members it has, which say whether it
/// takes more, without its members' rows.
/// </summary>
internal readonly record struct GuildListing(Guild Guild, string Captain, int Joined)
{
    public bool IsFull => Joined >= Guild.MaxMembers;

    /// <summary>A guild that is open already, with its members.</summary>
    public static GuildListing Of(Guild guild) => new(guild, guild.Captain?.Nickname ?? "", guild.Joined.Count());
}

/// <summary>A member of a guild, or an applicant.</summary>
public sealed class GuildMember
{
    public long CharNo { get; set; }

    public string Nickname { get; set; } = "";

    public int Level { get; set; }

    public _enGuildMemberState State { get; set; }

    /// <summary>All the guild experience that the member's tributes brought.</summary>
    public int TributeExp { get; set; }

    /// <summary>The member's last tribute and its buff; the epoch when none was paid.</summary>
    public DateTime AttendedAt { get; set; } = DateTime.UnixEpoch;

    public DATA_GUILD_TRIBUTE._enTributeEnum BuffKind { get; set; }

    public DateTime BuffEndsAt { get; set; } = DateTime.UnixEpoch;

    /// <summary>The attendance keys waiting for the member: every tribute that names keys gives them to each member.</summary>
    public long KeysWaiting { get; set; }

    public DateTime JoinedAt { get; set; }

    /// <summary>One of the town's simulated players, whose days the server plays.</summary>
    public bool IsSimulated { get; set; }

    /// <summary>A simulated member who puts up a hand for office soon after joining.</summary>
    public bool IsKeen { get; set; }

    public bool IsJoined => State is >= eGuildMemberState_Captain and < eGuildMemberState_Max;

    /// <summary>The captain and the sub-captains, with or without the candidacy mark.</summary>
    public bool IsLeader => State is eGuildMemberState_Captain or eGuildMemberState_AbleSubCaptain or eGuildMemberState_SubCaptain;
}
