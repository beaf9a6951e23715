using static Thistlecrown.Protocol._enGuildRaidError;
using static Thistlecrown.Protocol._enGuildRaidRankType;
using static Thistlecrown.Protocol._enGuildRaidRewardState;

namespace Thistlecrown.Server;

/// <summary>
/// Guild raids: each day three bosses, one for each difficulty, which the members of a guild fight with a ticket a battle. Their damage
/// is their score; the members' scores add up to the guild's score of the day, and once the day's raids have ended every member who
/// fought collects the guild tokens of the highest step that the guild reached.
/// </summary>
public sealed class GuildRaidModule : ServerModule
{
    /// <summary>A battle pays at most this many guild tokens; the result screen shows no more.</summary>
    public const int MostTokensABattle = 20;

    /// <summary>Score for one guild token of a battle, beyond the tokens that its difficulty gives.</summary>
    private const int ScorePerToken = 2_500;

    /// <summary>The rankings show the first guilds only, to keep the answer small.</summary>
    private const int RankedGuilds = 50;

    [Handles(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidInfo)]
    public void Info(Caller caller, _stGuildRaidInfoReq request)
    {
        var (world, account, now) = (caller.World, caller.Account, caller.World.Now);
        var guild = RaidGuilds.Of(account) ?? throw new Refusal(enGuildRaidError_NewUser);
        var day = RaidDays.DayAt(now);
        var own = RaidStandings.Of(world, guild, day, now).Where(score => score.Member.CharNo == account.Number).ToList();
        caller.Send.GuildRaid.GuildRaidInfo(new()
        {
            kStartDate = day.ToWire(),
            kEndDate = RaidDays.EndOf(day).ToWire(),
            kGuildRaidInfo = new()
            {
                kGuildKey = guild.Key,
                kGuildRaidWeekScore = (ulong)RaidStandings.Weekly(world, guild, day, now),
                kGuildRaidCurrDailyScore = (ulong)RaidStandings.Daily(world, guild, day, now),
                kGuildRaidBeforeDailyScore = (ulong)RaidStandings.Daily(world, guild, day.AddDays(-1), now),
            },
            kGuildRaidUserInfo = new()
            {
                kCharNo = account.Number,
                kGuildRaidRewardState = RewardState(account),
                kGuildRaidScore = (ulong)own.Sum(score => score.Score),
                kGuildRaidPlayCount = (byte)Math.Min(own.Sum(score => score.Plays), byte.MaxValue),
                kGuildRaidTicket = (ulong)Tickets(account).Tickets,
            },
            kGuildRaidDay = RaidDays.WeekdayOf(day),
        });
    }

    [Handles(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidUpdateData)]
    public void Update(Caller caller)
    {
        var (account, day) = (caller.Account, RaidDays.DayAt(caller.World.Now));
        caller.Send.GuildRaid.GuildRaidUpdateData(new()
        {
            kTicket = (ulong)Tickets(account).Tickets,
            kRewardState = RewardState(account),
            kStartDate = day.ToWire(),
            kEndDate = RaidDays.EndOf(day).ToWire(),
        });
    }

    /// <summary>Takes a ticket for a raid of today that is still open; the stage must be the raid's own, with a boss to fight.</summary>
    [Handles(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidBattleStart)]
    public void Start(Caller caller, _stGuildRaidBattleStartReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var guild = RaidGuilds.Of(account) ?? throw new Refusal(enGuildRaidError_NewUser);
        var row = CDATA_GUILDRAID.Get(request.kStageLevel) ?? throw new Refusal(enGuildRaidError_Table);
        var day = RaidDays.DayAt(now);
        var stage = CDATA_MAP_STAGE.Get(row.MapStage);
        Refusal.If(row.MapStage != request.kStageID || stage == null, enGuildRaidError_Stage);
        Refusal.If(CDATA_SPAWN.Get(stage!.m_enMonsterPattern) is not { Count: > 0 }, enGuildRaidError_Stage);
        Refusal.If((byte)row.SetDay != RaidDays.WeekdayOf(day), enGuildRaidError_Stage);
        Refusal.If(!RaidDays.IsOpen(day, now), enGuildRaidError_Calculate);
        var membership = Tickets(account);
        Refusal.If(membership.Tickets <= 0, enGuildRaidError_Ticket);

        membership.Tickets--;
        membership.Battle = new(row.GuildRaidID, day, guild.Key);
        caller.Send.GuildRaid.GuildRaidBattleStart(new() { kUpdateTicket = (ulong)membership.Tickets });
    }

    /// <summary>
    /// Counts the score of the battle that was started, once, up to the raid's cap. A battle that ends after its day's raids have been
    /// counted is answered, but counts nothing and pays nothing.
    /// </summary>
    [Handles(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidBattleResult)]
    public void Result(Caller caller, _stGuildRaidBattleResultReq request)
    {
        var (world, account, now) = (caller.World, caller.Account, caller.World.Now);
        var membership = Tickets(account);
        var battle = membership.Battle ?? throw new Refusal(enGuildRaidError_Score);
        var row = CDATA_GUILDRAID.Get(battle.Raid) ?? throw new Refusal(enGuildRaidError_Table);
        Refusal.If(battle.Raid != request.kStageLevel || row.MapStage != request.kStageID, enGuildRaidError_Stage);
        membership.Battle = null;

        var board = GuildRaidBoard.Of(world);
        var counts = now <= RaidDays.EndOf(battle.Day) + RaidDays.Grace;
        var score = counts ? (long)Math.Min(request.kScore, (ulong)Math.Max(row.ScoreCap, 0)) : 0;
        var entry = counts ? board.Add(battle.GuildKey, battle.Day, account.Number, battle.Raid, score) : null;
        var tokens = counts ? TokensFor(row, score) : 0;
        if (ArmyBonus.IsBorneOut(account, request.bBonusCreatureClass)) tokens += ArmyBonus.On(tokens);
        account.Earn(Wealth.GuildToken, tokens);
        board.Forget(now);
        caller.Send.GuildRaid.GuildRaidBattleResult(new()
        {
            kAddScore = (ulong)score,
            kUpdatePlayCount = (byte)Math.Min(entry?.Plays ?? 0, byte.MaxValue),
            kAddGuildToken = (ulong)tokens,
            kUpdateGuildToken = account.Balance(Wealth.GuildToken),
        });
    }

    /// <summary>
    /// Every guild by its score of the week, or of the day, best first, with ties going to the older guild: the first of them and the
    /// own guild's place, read from the kept totals once the simulated members' battles are folded in.
    /// </summary>
    [Handles(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetRankList)]
    public void Guilds(Caller caller, _stGuildRaidGetRankListReq request)
    {
        var world = caller.World;

        // A player in no guild asks for the page all the same: that refusal is returned, not thrown.
        if (RaidGuilds.GuildOf(caller.Account) is not { } own)
        {
            caller.Refuses(enGuildRaidError_NewUser);
            return;
        }

        var span = request.kRankType == enGuildRaidRankType_Total_Daily ? RaidTotals.Span.Day : RaidTotals.Span.Week;
        var start = RaidTotals.StartOf(span, RaidDays.DayAt(world.Now));
        var (store, board) = (world.Server.Database, GuildBoard.Of(world));
        RaidTotals.Settle(world);
        var top = RaidTotals.Top(store, span, start, RankedGuilds);
        var (score, place) = RaidTotals.Of(world, span, start, own.Key);
        var answer = new _stGuildRaidGetRankListAck();
        answer.kRankList.EnsureCapacity(top.Count);
        foreach (var (guild, total) in top)
        {
            // As the guild lists show it: a guild with simulated members is read whole, so that its tributes of the day have raised
            // its level as they would, unless none has fallen due since it was last read.
            var shown = board.Listing(guild)!.Value.Guild;
            answer.kRankList.Add(RankOf(shown, total, answer.kRankList.Count + 1));
        }

        answer.kMyRankList = RankOf(own, score, place);
        caller.Send.GuildRaid.GuildRaidGetRankList(answer);
    }

    private static CGuildRaidRankInfo RankOf(Guild guild, long score, int place) => new()
    {
        kGuildRaidRank = (uint)place,
        kGuildName = guild.Name,
        kGuildLevel = (DATA_GUILD_MAIN._enGuildLv)Math.Clamp(guild.Level, 0, (int)DATA_GUILD_MAIN._enGuildLv.Glevel_10),
        kGuildRaidScore = (ulong)score,
        kGuildMark = (byte)guild.Mark,
    };

    /// <summary>The members who have fought today's raid of a difficulty, best first; equal scores share a rank.</summary>
    [Handles(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetMemberRankList)]
    public void Members(Caller caller, _stGuildRaidGetMemberRankListReq request)
    {
        var (world, now) = (caller.World, caller.World.Now);
        var guild = RaidGuilds.Of(caller.Account) ?? throw new Refusal(enGuildRaidError_NewUser);
        var level = request.kRankType switch
        {
            enGuildRaidRankType_Member_Easy => 1,
            enGuildRaidRankType_Member_Normal => 2,
            enGuildRaidRankType_Member_Hard => 3,
            _ => 0,
        };
        var members = MemberTotals(RaidStandings.Of(world, guild, RaidDays.DayAt(now), now), level);
        var answer = new _stGuildRaidGetMemberRankListAck();
        var rank = 0;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (i == 0 || members[i - 1].Score != member.Score) rank = i + 1;
            answer.kRankList.Add(new CGuildRaidUserRankInfo
            {
                kUserRank = (uint)rank,
                kCharName = member.Member.Name,
                kGuildRaidScore = (ulong)member.Score,
                kGuildRaidPlayCount = (byte)Math.Min(member.Plays, byte.MaxValue),
                kCreatureID = member.Member.Leader,
                kCharLevel = (ushort)member.Member.Level,
                kCharVIPLevel = AccountFaces.Of(world, member.Member.CharNo)?.Vip ?? DATA_VIP._enVIPGrade.VIP_Grade_0,
            });
        }

        caller.Send.GuildRaid.GuildRaidGetMemberRankList(answer);
    }

    /// <summary>
    /// Each member's score and battles over the day's raids of a difficulty (0 for all of them), best first, equal scores by name
    /// and then in the order met. Plain loops over a class of its own: a player's first look at a raid asks for this, and queries
    /// over tuples would have their generic code compiled then, on the serving thread, while the raid's window waits for it.
    /// </summary>
    internal static List<MemberTotal> MemberTotals(List<MemberScore> scores, int level)
    {
        var (byMember, members) = (new Dictionary<ulong, MemberTotal>(), new List<MemberTotal>());
        foreach (var score in scores)
        {
            if (level != 0 && score.Level != level) continue;
            if (!byMember.TryGetValue(score.Member.CharNo, out var member))
            {
                byMember[score.Member.CharNo] = member = new MemberTotal(score.Member, members.Count);
                members.Add(member);
            }

            member.Score += score.Score;
            member.Plays += score.Plays;
        }

        members.Sort(static (one, other) => one.Score != other.Score ? other.Score.CompareTo(one.Score)
            : string.CompareOrdinal(one.Member.Name, other.Member.Name) switch { 0 => one.Met.CompareTo(other.Met), var byName => byName });
        return members;
    }

    /// <summary>A member's score and battles summed over the raids ranked; <see cref="Met"/> is where its first score stood.</summary>
    internal sealed class MemberTotal(RaidMember member, int met)
    {
        public RaidMember Member { get; } = member;

        public int Met { get; } = met;

        public long Score { get; set; }

        public int Plays { get; set; }
    }

    /// <summary>The reward of the last day whose raids have ended, once, for a member who fought in them.</summary>
    [Handles(GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetReward)]
    public void Collect(Caller caller, _stGuildRaidGetRewardReq request)
    {
        var (world, account) = (caller.World, caller.Account);
        Refusal.If(RewardState(account) != enGuildRaidRewardState_Recv, enGuildRaidError_Reward);
        var day = RaidDays.LastEnded(world.Now);
        var tokens = RewardOf(account, day);

        GuildRaidBoard.Of(world).Claim(account.Number, day);
        account.Earn(Wealth.GuildToken, tokens);
        caller.Send.GuildRaid.GuildRaidGetReward(new() { kAddToken = (ulong)tokens, kUpdateToken = account.Balance(Wealth.GuildToken) });
    }

    public override void Describe(Account account, CChar character)
    {
        character.m_GuildRaidTicket = (ulong)Tickets(account).Tickets;
        character.m_GuildRaidRewardState = RewardState(account);
    }

    /// <summary>The account's tickets, filled up for each new raid day.</summary>
    public static RaidMembership Tickets(Account account)
    {
        var membership = account.Part<RaidMembership>();
        var day = RaidDays.DayAt(account.World.Now);
        if (membership.TicketDay == day) return membership;

        (membership.TicketDay, membership.Tickets) = (day, (int)MathF.Ceiling(Constant.GuildRaid_DailyEnterMax.Value()));
        return membership;
    }

    /// <summary>Whether a reward waits from the last day whose raids have ended, or has been collected.</summary>
    public static _enGuildRaidRewardState RewardState(Account account)
    {
        var day = RaidDays.LastEnded(account.World.Now);
        if (GuildRaidBoard.Of(account.World).HasClaimed(account.Number, day)) return enGuildRaidRewardState_Complete;

        return RewardOf(account, day) > 0 ? enGuildRaidRewardState_Recv : enGuildRaidRewardState_None;
    }

    /// <summary>The guild tokens that a member earned with the guild for which it fought that day; nothing without a battle.</summary>
    private static int RewardOf(Account account, DateTime day)
    {
        var world = account.World;
        var fought = GuildRaidBoard.Of(world).OfMember(account.Number, day).FirstOrDefault(score => score.Plays > 0);
        if (fought == null) return 0;

        var guild = RaidGuilds.Find(world, fought.GuildKey) ?? new RaidGuild(fought.GuildKey, "", default, 0, []);
        return RaidStandings.TokensFor(RaidStandings.Daily(world, guild, day, RaidDays.EndOf(day)));
    }

    private static int TokensFor(DATA_GUILDRAID row, long score) =>
        (int)Math.Min(MostTokensABattle, row.SetLevel + score / ScorePerToken);
}
