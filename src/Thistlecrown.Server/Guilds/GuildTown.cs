using static Thistlecrown.Protocol._enGuildJoinMethod;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Server;

/// <summary>
/// The simulated guilds, founded once from a fixed seed by the town's residents and the wanderers who come for the guilds. The first
/// three residents, whom every new player has as friends, lead the first three guilds. The simulated members pay their tribute on
/// most days, and a newcomer who is keen puts up a hand for office the next time the guild is looked at.
/// </summary>
internal static class GuildTown
{
    private const int Seed = Town.Seed + 23;

    /// <summary>A simulated member pays tribute on this many days in a hundred.</summary>
    private const int TributeChance = 55;

    /// <summary>How many wanderers ask to join a guild that a player has just founded, and how many of them are keen.</summary>
    private const int NewcomersToAFoundedGuild = 3;

    private const int KeenNewcomers = 2;

    private static readonly string[] WandererNames =
    [
        "Acornly", "Bellfern", "Brackenby", "Cinderwick", "Clovermead", "Dapplewood", "Driftmoss", "Elderbrook", "Fiddlestone",
        "Foxglen", "Galewhisk", "Hazelnook", "Hollyhock", "Ivyreach", "Juniperly", "Knotwillow", "Larkspur", "Marigold", "Nettlebee",
        "Orrisfen", "Pebblewick", "Quillby", "Rowanbrook", "Saffronne", "Thimbleby", "Underbough", "Wrenfeather", "Yewmantle",
    ];

    /// <summary>The guilds and who founds them: a captain from the town by place, or from the wanderers when there is none.</summary>
    private static readonly Founding[] Foundings =
    [
        new("Thornwatch", eGuildJoinMethod_Approval, Level: 4, Mark: 3, CaptainResident: 0, Members: 9, Applicants: 2,
            new("Raid night is every evening. Pay your tribute!", "레이드는 매일 저녁이에요. 공물을 잊지 마세요!", "每晚都是讨伐之夜，记得缴纳贡品！"),
            new("A friendly guild of the northern hedges. All heroes welcome.", "북쪽 울타리의 다정한 길드예요. 모든 영웅 환영!", "北方树篱的友好公会，欢迎所有英雄。")),
        new("Mossbell", eGuildJoinMethod_Free, Level: 2, Mark: 7, CaptainResident: 1, Members: 6, Applicants: 0,
            new("New members: say hello in the guild chat.", "새 길드원은 길드 채팅에서 인사해 주세요.", "新成员请在公会聊天里打个招呼。"),
            new("Slow and steady, like the moss. Everyone may join.", "이끼처럼 느긋하고 꾸준하게. 누구나 가입할 수 있어요.", "像苔藓一样不急不躁。人人都可加入。")),
        new("Lanternfolk", eGuildJoinMethod_Approval, Level: 6, Mark: 12, CaptainResident: 2, Members: 8, Applicants: 1,
            new("Keep your lantern lit and your team ready.", "등불은 밝게, 팀은 언제나 준비!", "点亮灯笼，备好队伍。"),
            new("We light the way through the darkest tower floors.", "가장 어두운 탑 층에서도 길을 밝혀요.", "我们为最黑暗的塔层照亮道路。")),
        new("Briarcrest", eGuildJoinMethod_Free, Level: 1, Mark: 5, CaptainResident: null, Members: 5, Applicants: 0,
            new("Just founded. Help us grow!", "막 창설했어요. 함께 키워 주세요!", "刚刚成立，一起来壮大吧！"),
            new("A young guild among the brambles.", "가시덤불 속의 어린 길드예요.", "荆棘丛中的年轻公会。")),
        new("Honeycomb", eGuildJoinMethod_Approval, Level: 8, Mark: 9, CaptainResident: null, Members: 7, Applicants: 1,
            new("Tribute every day keeps the hive humming.", "매일 바치는 공물이 벌집을 윙윙 돌게 해요.", "每天缴纳贡品，蜂巢才会嗡嗡作响。"),
            new("Busy bees of the arena and the raids.", "결투장과 레이드의 부지런한 꿀벌들.", "竞技场与讨伐中的勤劳蜜蜂。")),
        new("Starlings", eGuildJoinMethod_Free, Level: 3, Mark: 15, CaptainResident: null, Members: 6, Applicants: 1,
            new("Flock together on raid day!", "레이드 날엔 다 함께 모여요!", "讨伐日一起集合！"),
            new("We fly as one. Free to join.", "우리는 함께 날아요. 자유 가입.", "我们齐心飞翔，自由加入。")),
    ];

    /// <summary>The ranks below the captain that the first guild shows, so that every rank has someone.</summary>
    private static readonly _enGuildMemberState[] FirstGuildRanks =
    [
        eGuildMemberState_SubCaptain, eGuildMemberState_AbleSubCaptain, eGuildMemberState_AbleMember, eGuildMemberState_AbleMember,
        eGuildMemberState_Member, eGuildMemberState_Member, eGuildMemberState_Member, eGuildMemberState_Member,
    ];

    public static void Settle(World world, GuildBoard board)
    {
        board.IsSettled = true;
        var random = new Random(Seed);
        var residents = Town.Residents(world);
        var pool = new Queue<Account>(residents.Where((_, place) => !LeadsAGuild(place)));
        foreach (var name in WandererNames) pool.Enqueue(world.FindAccount(name) ?? Town.Settle(world, name, random));

        var (now, tongue) = (world.Now, world.Server.Options.Tongue);
        var founded = new List<Guild>();
        foreach (var (place, founding) in Foundings.Index())
        {
            var guild = board.Found(founding.Name, now.AddDays(-30 - place * 7));
            founded.Add(guild);
            (guild.JoinMethod, guild.Level, guild.Mark) = (founding.JoinMethod, founding.Level, founding.Mark);
            (guild.Notice, guild.Description) = (founding.Notice.In(tongue), founding.Description.In(tongue));
            guild.Exp = random.Next(Math.Max(1, Tributes.Span(guild.Level)));

            var captain = founding.CaptainResident is { } resident ? residents[resident] : pool.Dequeue();
            guild.Members.Add(EntryOf(captain, eGuildMemberState_Captain, guild.CreatedAt));
            for (var rank = 0; rank < founding.Members - 1 && pool.Count > 0; rank++)
            {
                var state = place == 0 ? FirstGuildRanks[rank % FirstGuildRanks.Length] : RankOf(random);
                var member = EntryOf(pool.Dequeue(), state, guild.CreatedAt.AddDays(random.Next(1, 28)));
                member.TributeExp = random.Next(0, 40) * 10;
                guild.Members.Add(member);
            }
        }

        // The applicants come last, so that every guild has its members first.
        foreach (var (place, founding) in Foundings.Index())
        {
            for (var i = 0; i < founding.Applicants && pool.Count > 0; i++)
                founded[place].Members.Add(EntryOf(pool.Dequeue(), eGuildMemberState_Request, now.AddHours(-1 - i)));
        }

        foreach (var wanderer in pool) board.Wanderers.Add((long)wanderer.Number);
    }

    /// <summary>Whether the resident in that place founds one of the guilds.</summary>
    private static bool LeadsAGuild(int resident)
    {
        foreach (var founding in Foundings)
        {
            if (founding.CaptainResident == resident) return true;
        }

        return false;
    }

    /// <summary>
    /// Plays the simulated members' day in the guild up to now: today's tributes that are due, the keen newcomers' hands, and the
    /// players whom a simulated captain let in.
    /// </summary>
    public static void Advance(World world, GuildBoard board, Guild guild)
    {
        var now = world.Now;
        LetPlayersIn(world, board, guild);
        foreach (var member in guild.Joined.Where(member => member.IsSimulated).ToList())
        {
            if (member is { IsKeen: true, State: eGuildMemberState_Member })
                (member.State, member.IsKeen) = (eGuildMemberState_AbleMember, false);
            if (member.AttendedAt.Date >= now.Date) continue;

            var (at, pays) = TributeOf(guild, member, now.Date);
            if (!pays || at > now) continue;
            if (Tributes.Offered(guild).FirstOrDefault() is { } free) Tributes.Pay(guild, member, free, at);
        }
    }

    /// <summary>
    /// Until when reading the guild plays nothing of its members' day, as it stands after a reading at <paramref name="now"/>: the
    /// next tribute that is due today, or the next day; <paramref name="now"/> itself when something would happen at once (a keen
    /// member's hand, or a player waiting for a simulated captain, whose answer follows the captain's hours).
    /// </summary>
    public static DateTime QuietUntil(Guild guild, DateTime now)
    {
        if (guild.Captain is { IsSimulated: true } && guild.Applicants.Any(entry => !entry.IsSimulated)) return now;

        var until = now.Date.AddDays(1);
        foreach (var member in guild.Members)
        {
            if (!member.IsJoined || !member.IsSimulated) continue;
            if (member is { IsKeen: true, State: eGuildMemberState_Member }) return now;
            if (member.AttendedAt.Date >= now.Date) continue;

            var (at, pays) = TributeOf(guild, member, now.Date);
            if (!pays) continue;
            if (at <= now) return now;
            if (at < until) until = at;
        }

        return until;
    }

    /// <summary>When a simulated member would pay its tribute on a day, and whether it pays one that day at all.</summary>
    private static (DateTime At, bool Pays) TributeOf(Guild guild, GuildMember member, DateTime day)
    {
        var dice = Town.DiceOnStack($"tribute|{guild.Key}|{member.CharNo}|{day.Ticks}");
        var at = day.AddMinutes(dice.Next(20 * 60));
        return (at, dice.Next(100) < TributeChance);
    }

    /// <summary>
    /// A simulated captain answers the players who asked to join once it has logged on since they did: it lets them in, oldest request
    /// first, while there is room, and their other requests lapse.
    /// </summary>
    private static void LetPlayersIn(World world, GuildBoard board, Guild guild)
    {
        // Most guilds that a list reads have no player waiting, and then the captain's account is not opened at all: opening it costs
        // a guild list a read and a comparison at the commit for each guild that it shows.
        if (guild.Captain is not { IsSimulated: true } captain || !guild.Applicants.Any(entry => !entry.IsSimulated)) return;
        if (world.FindAccount((ulong)captain.CharNo) is not { } leader) return;

        var since = Town.LastLogon(leader, world.Now);
        foreach (var applicant in guild.Applicants.Where(entry => !entry.IsSimulated && entry.JoinedAt < since).ToList())
        {
            if (guild.IsFull) return;
            if (board.HasJoinedAny(applicant.CharNo) || world.FindAccount((ulong)applicant.CharNo) is not { IsWithdrawn: false } player)
            {
                guild.Members.Remove(applicant);
                continue;
            }

            // The player is a member before the other guilds are read, so that none of their captains lets it in as well.
            (applicant.State, applicant.JoinedAt) = (eGuildMemberState_Member, world.Now);
            foreach (var other in board.AskedBy(applicant.CharNo).Where(other => other != guild).ToList())
                other.Members.RemoveAll(entry => entry.CharNo == applicant.CharNo);
            player.Notify.Guild.GuildInitMyState(GuildModule.InitState(player, guild));
            player.Notify.Guild.GuildAlram(new() { kGuildAlram = _enGuildAlram.eGuildNewMark_JoinOk });
        }
    }

    /// <summary>Wanderers ask to join a guild that a player has just founded; the first of them are keen to lead.</summary>
    public static void Welcome(World world, GuildBoard board, Guild guild)
    {
        // A wanderer has asked to join many of the guilds that players founded, so whether it is in one is asked of the rows alone.
        var asking = board.Wanderers.Where(number => !board.HasJoinedAny(number)).Take(NewcomersToAFoundedGuild).ToList();
        foreach (var (place, number) in asking.Index())
        {
            if (world.FindAccount((ulong)number) is not { } wanderer) continue;

            var entry = EntryOf(wanderer, eGuildMemberState_Request, world.Now);
            entry.IsKeen = place < KeenNewcomers;
            guild.Members.Add(entry);
        }
    }

    public static GuildMember EntryOf(Account account, _enGuildMemberState state, DateTime joinedAt)
    {
        var record = account.ReadPart<GuildRecord>();
        return new()
        {
            CharNo = (long)account.Number, Nickname = account.Name, Level = account.Level, State = state, JoinedAt = joinedAt,
            IsSimulated = Town.IsResident(account), AttendedAt = record.AttendedAt, BuffKind = record.BuffKind,
            BuffEndsAt = record.BuffEndsAt,
        };
    }

    private static _enGuildMemberState RankOf(Random random) => random.Next(100) switch
    {
        < 8 => eGuildMemberState_SubCaptain,
        < 14 => eGuildMemberState_AbleSubCaptain,
        < 40 => eGuildMemberState_AbleMember,
        _ => eGuildMemberState_Member,
    };

    private sealed record Founding(
        string Name, _enGuildJoinMethod JoinMethod, int Level, int Mark, int? CaptainResident, int Members, int Applicants,
        Said Notice, Said Description);
}

/// <summary>What an account keeps of its guild life whichever guild it is in: its last tribute and the buff that it gave.</summary>
public sealed class GuildRecord
{
    public DateTime AttendedAt { get; set; } = DateTime.UnixEpoch;

    public DATA_GUILD_TRIBUTE._enTributeEnum BuffKind { get; set; }

    public DateTime BuffEndsAt { get; set; } = DateTime.UnixEpoch;
}
