using static Thistlecrown.Protocol._enGuildErr;
using static Thistlecrown.Protocol._enGuildJoinMethod;
using static Thistlecrown.Protocol._enGuildMemberState;
using static Thistlecrown.Protocol.Guild_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>
/// Guilds: finding, founding and joining one, running it as its captain or a sub-captain, and the daily tribute with its buff and
/// attendance keys. The guilds are the world's, shared by all accounts; every change is stored with its answer.
/// </summary>
public sealed class GuildModule : ServerModule
{
    /// <summary>How many guilds the recommendations hold.</summary>
    private const int Recommended = 6;

    /// <summary>How many guilds the recommendations are chosen from, when there are more.</summary>
    private const int Candidates = 32;

    // The longest name, description and notice when the constants have no row for them.
    private const int LongestName = 12;
    private const int LongestDescription = 60;
    private const int LongestNotice = 80;

    public override void OnStoring(Account account) => AccountFaces.Keep(account);

    /// <summary>A member learns its guild and the keys that wait; a leader, that applicants wait.</summary>
    public override void OnLogon(Caller caller)
    {
        var account = caller.Account;
        if (Guilds.Of(account) is not { } guild) return;

        caller.Send.Guild.GuildInitMyState(InitState(account, guild));
        if (guild.Member((long)account.Number)!.IsLeader && guild.Applicants.Any())
            caller.Send.Guild.GuildAlram(new() { kGuildAlram = _enGuildAlram.eGuildNewMark_NewMember });
    }

    public override void Describe(Account account, CChar character)
    {
        var record = account.Part<GuildRecord>();
        character.m_GuildAttendanceTime = record.AttendedAt.ToWire();
        character.m_GuildBuffKind = record.BuffKind;
        character.m_GuildBuffEndTime = record.BuffEndsAt.ToWire();
        if (Guilds.Of(account) is not { } guild) return;

        character.m_GuildKey = (ulong)guild.Key;
        character.m_GuildName = guild.Name;
        character.m_CharGuildState = guild.Member((long)account.Number)!.State;
        character.m_GuildExp = guild.Exp;
    }

    [Handles(Rmi_GuildRecommendList)]
    public void Recommend(Caller caller, _stGuildRecommendListReq request)
    {
        var (account, world) = (caller.Account, caller.World);
        var board = Guilds.Board(world);
        var (own, asked) = board.OwnAndAsked((long)account.Number);
        // The order is the keys' alone, so only the guilds that may be shown are read; among many guilds, only some are drawn to
        // choose from, so that the choice costs the same however many there are.
        // A guild shown there is read without its members, whose count says whether it is full.
        var day = world.Now.Date.Ticks;
        var recommended = new _vGuild();

        // Each drawn guild in the order of its roll, the earlier draw first among equal rolls.
        var drawn = board.DrawnInOrder(Candidates, account.Number, day, static (number, day) => Town.Dice($"recommend|{number}|{day}"),
            static (number, key, day) => Town.Roll($"recommend|{number}|{key}|{day}"));
        foreach (var key in drawn)
        {
            if (key == own?.Key || IsAmong(asked, key)) continue;
            if (board.Listing(key) is not { IsFull: false } listing) continue;

            recommended.Add(listing.ToWire());
            if (recommended.Count == Recommended) break;
        }

        caller.Send.Guild.GuildRecommendList(new()
        {
            vJoinRequestGuildList = [.. asked.Select(guild => guild.ToWire())],
            vRecommendGuildList = recommended,
            kGuildKey = (ulong)(own?.Key ?? 0),
            kGuildDetailInfo = own?.ToDetail(world, withApplicants: true) ?? new(),
            kRecvGuildAttendanceKey = (ulong)(own?.Member((long)account.Number)!.KeysWaiting ?? 0),
        });
    }

    private static bool IsAmong(List<Guild> guilds, long key)
    {
        foreach (var guild in guilds)
        {
            if (guild.Key == key) return true;
        }

        return false;
    }

    /// <summary>A name longer than any guild's can name none.</summary>
    [Handles(Rmi_GuildSearch)]
    [Bound(nameof(_stGuildSearchReq.kSearchName), Constant.Guild_SearchString_Count, LongestName, enGuildERR_NotFoundGuild)]
    public void Search(Caller caller, _stGuildSearchReq request)
    {
        var found = Guilds.Board(caller.World).Named(request.kSearchName.Trim());
        caller.Send.Guild.GuildSearch(new() { kSearchName = request.kSearchName, kGuildInfo = found?.ToWire() ?? new() });
    }

    [Handles(Rmi_GuildDetailInfo)]
    public void Detail(Caller caller, _stGuildDetailInfoReq request)
    {
        var guild = Guilds.Board(caller.World).Find((long)request.kGuildKey);
        caller.Send.Guild.GuildDetailInfo(new()
        {
            kResult = guild == null ? enGuildERR_NotFoundGuild : enGuildERR_Success,
            kGuildKey = request.kGuildKey,
            kGuildDetailInfo = guild?.ToDetail(caller.World, withApplicants: guild.Member((long)caller.Account.Number) != null) ?? new(),
        });
    }

    [Handles(Rmi_GuildNameCheck)]
    [Bound(nameof(_stGuildNameCheckReq.kCheckName), Constant.Guild_CreateString_Count, LongestName, enGuildERR_LongGuildName)]
    public void CheckName(Caller caller, _stGuildNameCheckReq request) => caller.Send.Guild.GuildNameCheck(new()
    {
        kCheckName = request.kCheckName, kAbleName = NameRefusal(caller.World, request.kCheckName) == null,
    });

    [Handles(Rmi_GuildCreate)]
    [Bound("kGuildDetailInfo.kGuildName", Constant.Guild_CreateString_Count, LongestName, enGuildERR_LongGuildName)]
    [Bound("kGuildDetailInfo.kGuildDesc", Constant.Guild_IntroString_Count, LongestDescription, enGuildERR_NotAbleWord,
        Text = TextUse.Kept)]
    [Bound("kGuildDetailInfo.kGuildNotice", Constant.Guild_Notify_Count, LongestNotice, enGuildERR_NotAbleWord, Text = TextUse.Kept)]
    public void Create(Caller caller, _stGuildCreateReq request)
    {
        var (account, world) = (caller.Account, caller.World);
        var board = Guilds.Board(world);
        var wanted = request.kGuildDetailInfo;
        var name = wanted.kGuildName.Trim();
        var description = wanted.kGuildDesc.TrimEnd();
        Refusal.If(!account.HasCleared(Unlocks.Guild), enGuildERR_LevelLack);
        Refusal.If(board.Of((long)account.Number) != null, enGuildERR_ExistsGuild);
        if (NameRefusal(world, name) is { } refusal) throw new Refusal(refusal);
        Refusal.If(wanted.kGuildMark < 1 || wanted.kGuildMark >= CDATA_GUILDMARK.GetCount(), enGuildERR_FixedTB);
        Refusal.If(!Enum.IsDefined(wanted.kJoinMethod), enGuildERR_FixedTB);
        Refusal.If(account.Level < Constant.Guild_CreateLevel.Whole(), enGuildERR_LevelLack);
        account.Spend(Wealth.Gold, Constant.Guild_Create_Count_Gold.Whole(), enGuildERR_GoldLack);

        Guilds.Withdraw(board, account);
        var guild = board.Found(name, world.Now);
        (guild.Mark, guild.JoinMethod, guild.Description) = (wanted.kGuildMark, wanted.kJoinMethod, description);
        guild.Members.Add(GuildTown.EntryOf(account, eGuildMemberState_Captain, world.Now));
        GuildTown.Welcome(world, board, guild);
        caller.Send.Guild.GuildCreate(new()
        {
            kCharGold = account.Balance(Wealth.Gold),
            kGuildDetailInfo = guild.ToDetail(world, withApplicants: true),
            kGuildAttendanceTime = account.ReadPart<GuildRecord>().AttendedAt.ToWire(),
        });
    }

    /// <summary>A free guild takes the player at once, leaving its other requests; an approval guild notes the request.</summary>
    [Handles(Rmi_GuildJoinRequest)]
    public void Join(Caller caller, _stGuildJoinRequestReq request)
    {
        var (account, world) = (caller.Account, caller.World);
        var board = Guilds.Board(world);
        Refusal.If(!account.HasCleared(Unlocks.Guild), enGuildERR_LevelLack);
        var guild = board.Find((long)request.kGuildKey) ?? throw new Refusal(enGuildERR_NotFoundGuild);
        Refusal.If(board.Of((long)account.Number) != null, enGuildERR_ExistsGuild);
        Refusal.If(guild.Entry((long)account.Number) != null, enGuildERR_DoublePaket);
        Refusal.If(guild.IsFull, enGuildERR_FullMemberGuild);

        var joined = guild.JoinMethod == eGuildJoinMethod_Free;
        if (joined)
        {
            Guilds.Withdraw(board, account);
            guild.Members.Add(GuildTown.EntryOf(account, eGuildMemberState_Member, world.Now));
        }
        else
        {
            var waiting = Constant.Guild_Waiting_Count.Whole();
            Refusal.If(board.AskedBy((long)account.Number).Count >= waiting, enGuildERR_FullRequestUser);
            Refusal.If(guild.Applicants.Count() >= waiting, enGuildERR_FullRequestMemberGuild);
            guild.Members.Add(GuildTown.EntryOf(account, eGuildMemberState_Request, world.Now));
        }

        caller.Send.Guild.GuildJoinRequest(new()
        {
            kGuildKey = request.kGuildKey,
            kMyGuildKey = joined ? (ulong)guild.Key : 0,
            kMyGuildName = joined ? guild.Name : "",
            kMyGuildState = joined ? eGuildMemberState_Member : eGuildMemberState_None,
            kMyAttendanceTime = account.ReadPart<GuildRecord>().AttendedAt.ToWire(),
        });
        if (joined) TellLeaders(world, guild, account);
    }

    [Handles(Rmi_GuildJoinRequestCancel)]
    public void Withdraw(Caller caller, _stGuildJoinRequestCancelReq request)
    {
        var guild = Guilds.Board(caller.World).Find((long)request.kGuildKey);
        var removed = guild?.Members.RemoveAll(entry => entry.CharNo == (long)caller.Account.Number && !entry.IsJoined) ?? 0;
        caller.Send.Guild.GuildJoinRequestCancel(new()
        {
            kResult = guild == null ? enGuildERR_NotFoundGuild : removed == 0 ? enGuildERR_NotFoundRequestUser : enGuildERR_Success,
            kGuildKey = request.kGuildKey,
        });
    }

    [Handles(Rmi_GuildJoinRequestAnswer)]
    public void Answer(Caller caller, _stGuildJoinRequestAnswerReq request)
    {
        var (world, board) = (caller.World, Guilds.Board(caller.World));
        var (guild, _) = Leading(caller, request.kGuildKey);
        var applicant = guild.Entry((long)request.kDestCharNo);
        Refusal.If(applicant is not { State: eGuildMemberState_Request }, enGuildERR_NotFoundRequestUser);
        Refusal.If(!Enum.IsDefined(request.kAnswer), enGuildERR_NotChangeStateStrange);

        guild.Members.Remove(applicant!);
        var other = world.FindAccount(request.kDestCharNo);
        if (request.kAnswer == _enGuildJoinRequestAnswer.eGuildJoinRequestAnswer_YES)
        {
            Refusal.If(guild.IsFull, enGuildERR_FullMemberGuild);
            // A player's guilds are read first, since a simulated captain may have let it in meanwhile; a wanderer, which has asked
            // to join many of the guilds that players founded, is let in by nobody but a player, so its rows alone tell.
            var elsewhere = applicant!.IsSimulated ? board.HasJoinedAny(applicant.CharNo) : board.Of(applicant.CharNo) != null;
            Refusal.If(elsewhere, enGuildERR_ExistsGuild);
            board.Lapse(applicant.CharNo);
            (applicant.State, applicant.JoinedAt) = (eGuildMemberState_Member, world.Now);
            guild.Members.Add(applicant);
            if (other != null)
            {
                other.Notify.Guild.GuildInitMyState(InitState(other, guild));
                other.Notify.Guild.GuildAlram(new() { kGuildAlram = _enGuildAlram.eGuildNewMark_JoinOk });
            }
        }

        caller.Send.Guild.GuildJoinRequestAnswer(new()
        {
            kGuildKey = request.kGuildKey, kDestCharNo = request.kDestCharNo, kAnswer = request.kAnswer,
        });
    }

    [Handles(Rmi_GuildLeave)]
    public void Leave(Caller caller, _stGuildLeaveReq request)
    {
        var (guild, me) = Membership(caller, request.kGuildKey);
        Refusal.If(me.State == eGuildMemberState_Captain, enGuildERR_NotAbleLeaveCaptain);

        guild.Members.Remove(me);
        caller.Send.Guild.GuildLeave(new() { kGuildKey = request.kGuildKey, kMyGuildState = eGuildMemberState_None });
    }

    [Handles(Rmi_GuildChangeMark)]
    public void ChangeMark(Caller caller, _stGuildChangeMarkReq request)
    {
        var account = caller.Account;
        var (guild, _) = Leading(caller, request.kGuildKey);
        Refusal.If(request.kNewGuildMark < 1 || request.kNewGuildMark >= CDATA_GUILDMARK.GetCount(), enGuildERR_FixedTB);
        Refusal.If(request.kNewGuildMark == guild.Mark, enGuildERR_SameGuildMark);
        account.Spend(Wealth.Diamond, Constant.Guild_MarkChange_Count_Dia.Whole(), enGuildERR_DiaLack);

        guild.Mark = request.kNewGuildMark;
        caller.Send.Guild.GuildChangeMark(new()
        {
            kGuildKey = request.kGuildKey, kNewGuildMark = request.kNewGuildMark, kResultDia = account.Balance(Wealth.Diamond),
        });
    }

    /// <summary>Notice, description and join method. Going free drops the waiting requests: nobody needs to approve them any
    /// more.</summary>
    [Handles(Rmi_GuildChangeDesc)]
    [Bound(nameof(_stGuildChangeDescReq.kGuildNotice), Constant.Guild_Notify_Count, LongestNotice, enGuildERR_NotAbleWord,
        Text = TextUse.Kept)]
    [Bound(nameof(_stGuildChangeDescReq.kGuildDesc), Constant.Guild_IntroString_Count, LongestDescription, enGuildERR_NotAbleWord,
        Text = TextUse.Kept)]
    public void ChangeTexts(Caller caller, _stGuildChangeDescReq request)
    {
        var (guild, _) = Leading(caller, request.kGuildKey);
        Refusal.If(!Enum.IsDefined(request.kJoinMethod), enGuildERR_FixedTB);

        (guild.Notice, guild.Description, guild.JoinMethod) = (request.kGuildNotice, request.kGuildDesc, request.kJoinMethod);
        if (guild.JoinMethod == eGuildJoinMethod_Free) guild.Members.RemoveAll(entry => !entry.IsJoined);
        caller.Send.Guild.GuildChangeDesc(new()
        {
            kGuildKey = request.kGuildKey, kGuildNotice = guild.Notice, kGuildDesc = guild.Description, kJoinMethod = guild.JoinMethod,
        });
    }

    /// <summary>Leaders expel plain members; sub-captains must first be dismissed by the captain.</summary>
    [Handles(Rmi_GuildOrderLeave)]
    public void Expel(Caller caller, _stGuildOrderLeaveReq request)
    {
        var (world, board) = (caller.World, Guilds.Board(caller.World));
        var (guild, me) = Leading(caller, request.kGuildKey);
        var target = guild.Member((long)request.kDestCharNo) ?? throw new Refusal(enGuildERR_NotFoundUser);
        Refusal.If(target == me, enGuildERR_NotSelfChange);
        Refusal.If(
            target.State is eGuildMemberState_AbleSubCaptain or eGuildMemberState_SubCaptain, enGuildERR_NotAbleOrderLeaveSubCaptain);
        Refusal.If(target.State == eGuildMemberState_Captain, enGuildERR_NotAuthority);

        guild.Members.Remove(target);
        if (world.FindAccount(request.kDestCharNo) is { } other) other.Notify.Guild.GuildInitMyState(new());
        caller.Send.Guild.GuildOrderLeave(new() { kGuildKey = request.kGuildKey, kDestCharNo = request.kDestCharNo });
    }

    /// <summary>The captain appoints a candidate (AbleMember) as sub-captain, or returns a sub-captain to the ranks.</summary>
    [Handles(Rmi_GuildOrderSubCaptain)]
    public void Appoint(Caller caller, _stGuildOrderSubCaptainReq request)
    {
        var (guild, me) = Leading(caller, request.kGuildKey);
        Refusal.If(me.State != eGuildMemberState_Captain, enGuildERR_NotAuthority);
        var target = guild.Member((long)request.kDestCharNo) ?? throw new Refusal(enGuildERR_NotFoundUser);
        Refusal.If(target == me, enGuildERR_NotSelfChange);
        var isAllowed = (request.kDestChangeState, target.State) switch
        {
            (eGuildMemberState_SubCaptain, eGuildMemberState_AbleMember) => true,
            (eGuildMemberState_AbleMember, eGuildMemberState_SubCaptain or eGuildMemberState_AbleSubCaptain) => true,
            (eGuildMemberState_SubCaptain or eGuildMemberState_AbleMember, _) => false,
            _ => throw new Refusal(enGuildERR_NotChangeStateStrange),
        };
        Refusal.If(!isAllowed, enGuildERR_NotAbleChangeState);

        target.State = request.kDestChangeState;
        caller.Send.Guild.GuildOrderSubCaptain(new()
        {
            kGuildKey = request.kGuildKey, kDestCharNo = request.kDestCharNo, kDestChangeState = target.State,
        });
    }

    /// <summary>The captain hands the guild to a candidate for a price in gold, and becomes a plain member.</summary>
    [Handles(Rmi_GuildOrderCaptain)]
    public void HandOver(Caller caller, _stGuildOrderCaptainReq request)
    {
        var (account, world) = (caller.Account, caller.World);
        var (guild, me) = Leading(caller, request.kGuildKey);
        Refusal.If(me.State != eGuildMemberState_Captain, enGuildERR_NotAuthority);
        var target = guild.Member((long)request.kDestCharNo) ?? throw new Refusal(enGuildERR_NotFoundUser);
        Refusal.If(target == me, enGuildERR_NotSelfChange);
        Refusal.If(target.State is not (eGuildMemberState_AbleSubCaptain or eGuildMemberState_AbleMember), enGuildERR_NotAbleCaptain);
        account.Spend(Wealth.Gold, Constant.Guild_Delegate_Count_Gold.Whole(), enGuildERR_GoldLack);

        (me.State, target.State) = (eGuildMemberState_Member, eGuildMemberState_Captain);
        if (world.FindAccount(request.kDestCharNo) is { } other)
        {
            other.Notify.Guild.GuildInitMyState(InitState(other, guild));
            other.Notify.Guild.GuildAlram(new() { kGuildAlram = _enGuildAlram.eGuildNewMark_DelegateCaptain });
        }

        caller.Send.Guild.GuildOrderCaptain(new()
        {
            kGuildKey = request.kGuildKey, kDestCharNo = request.kDestCharNo, kUserMemberState = me.State,
            kResultGold = account.Balance(Wealth.Gold),
        });
    }

    /// <summary>A captain alone in the guild may close it; waiting applicants don't count.</summary>
    [Handles(Rmi_GuildDelete)]
    public void Delete(Caller caller, _stGuildDeleteReq request)
    {
        var board = Guilds.Board(caller.World);
        var (guild, me) = Leading(caller, request.kGuildKey);
        Refusal.If(me.State != eGuildMemberState_Captain, enGuildERR_NotAuthority);
        Refusal.If(guild.Joined.Any(member => member != me), enGuildERR_NotAbleGuildDeleteLeftUser);

        board.Close(guild);
        caller.Send.Guild.GuildDelete(new() { kGuildKey = request.kGuildKey });
    }

    /// <summary>A member raises or lowers its own candidacy mark: Member and AbleMember, SubCaptain and AbleSubCaptain.</summary>
    [Handles(Rmi_GuildMyMemberStateChange)]
    public void MarkCandidacy(Caller caller, _stGuildMemberStateChangeReq request)
    {
        var guild = Guilds.Of(caller.Account) ?? throw new Refusal(enGuildERR_NotFoundGuild);
        var me = guild.Member((long)caller.Account.Number)!;
        var isAllowed = (me.State, request.kNextState) is (eGuildMemberState_Member, eGuildMemberState_AbleMember)
            or (eGuildMemberState_AbleMember, eGuildMemberState_Member) or (eGuildMemberState_SubCaptain, eGuildMemberState_AbleSubCaptain)
            or (eGuildMemberState_AbleSubCaptain, eGuildMemberState_SubCaptain);
        Refusal.If(!isAllowed, enGuildERR_NotAbleChangeState);

        me.State = request.kNextState;
        caller.Send.Guild.GuildMyMemberStateChange(new() { kNextState = me.State });
    }

    /// <summary>Once a server day, one of the three tributes of the guild's level: guild experience, and a buff for the member.</summary>
    [Handles(Rmi_GuildAttendance)]
    public void PayTribute(Caller caller, _stGuildAttendanceReq request)
    {
        var (account, world) = (caller.Account, caller.World);

        // A player asks whenever it likes, in a guild or not, paid today or not: those refusals are returned, not thrown.
        if (Guilds.Of(account) is not { } guild)
        {
            caller.Refuses(enGuildERR_NotFoundGuild);
            return;
        }

        var me = guild.Member((long)account.Number)!;
        var record = account.Part<GuildRecord>();
        if (caller.Refuses(record.AttendedAt.Date >= world.Now.Date, enGuildERR_AlreadyAttendance)) return;

        var row = Tributes.Offered(guild).FirstOrDefault(each => each.enTributeEnum == request.kGuildTributeKind)
            ?? throw new Refusal(enGuildERR_NotAbleTributeKind);
        var price = Wealth.Of(row.enPriceType);
        Refusal.If(price is not (Wealth.Gold or Wealth.Diamond), enGuildERR_GuildTributeTB);
        if (caller.Refuses(!account.CanAfford(price, row.iPriceValue), enGuildERR_WealthLack)) return;

        account.Spend(price, row.iPriceValue, enGuildERR_WealthLack);

        Tributes.Pay(guild, me, row, world.Now);
        (record.AttendedAt, record.BuffKind, record.BuffEndsAt) = (me.AttendedAt, me.BuffKind, me.BuffEndsAt);
        if (CDATA_REWARD_NEW.Rows.Any(reward => reward.Index == row.enTributeReward))
            account.Mail(_enMailCreateType.enMailType_GuildAttendance, row.enTributeReward);
        account.Report(new TributePaid(row.enTributeEnum));
        caller.Send.Guild.GuildAttendance(new()
        {
            kGuildTributeKind = (uint)row.enTributeEnum,
            kResultGold = account.Balance(Wealth.Gold),
            kResultDia = account.Balance(Wealth.Diamond),
            kResultUserTirbuteExp = me.TributeExp,
            kResultGuildTributeExp = guild.Exp,
            kResultGuildLevel = (DATA_GUILD_MAIN._enGuildLv)guild.Level,
            kResultAttendanceCount = (byte)guild.AttendanceOn(world.Now),
            kGuildAttendanceTime = me.AttendedAt.ToWire(),
            kGuildBuffEndTime = me.BuffEndsAt.ToWire(),
            kRecvGuildAttendanceKey = (ulong)me.KeysWaiting,
        });
    }

    [Handles(Rmi_GuildAttendanceRecvKey)]
    public void CollectKeys(Caller caller, _stGuildAttendanceRecvKeyReq request)
    {
        var account = caller.Account;
        var guild = Guilds.Of(account) ?? throw new Refusal(enGuildERR_NotFoundGuild);
        var me = guild.Member((long)account.Number)!;
        Refusal.If(me.KeysWaiting <= 0, enGuildERR_TributeReward);

        account.Earn(Wealth.Key, me.KeysWaiting);
        me.KeysWaiting = 0;
        caller.Send.Guild.GuildAttendanceRecvKey(new() { kRecvGuildAttendanceKey = 0, kResultKey = account.Balance(Wealth.Key) });
    }

    internal static _stGuildInitSettingAck InitState(Account account, Guild guild)
    {
        var me = guild.Member((long)account.Number)!;
        return new()
        {
            kGuildKey = (ulong)guild.Key, kGuildName = guild.Name, kGuildMemberState = me.State,
            kRecvGuildAttendanceKey = (ulong)me.KeysWaiting,
        };
    }

    /// <summary>Why a guild name can't be taken, or null when it can.</summary>
    private static _enGuildErr? NameRefusal(World world, string name)
    {
        if (name.Trim() == "") return enGuildERR_EmptyGuildName;
        if (name.Length > Constant.Guild_CreateString_Count.Whole()) return enGuildERR_LongGuildName;
        if (name.Any(char.IsWhiteSpace)) return enGuildERR_GuildNameSpace;
        if (!world.Server.Names.AllowsLetters(name)) return enGuildERR_NotAbleWord;
        return Guilds.Board(world).Named(name) != null ? enGuildERR_SameGuildName : null;
    }

    /// <summary>The caller's own guild, named by the request, and the caller's entry in it.</summary>
    private static (Guild Guild, GuildMember Me) Membership(Caller caller, ulong guildKey)
    {
        var guild = Guilds.Of(caller.Account) ?? throw new Refusal(enGuildERR_NotFoundGuild);
        Refusal.If((ulong)guild.Key != guildKey, enguildERR_NotMatchGuild);
        return (guild, guild.Member((long)caller.Account.Number)!);
    }

    /// <summary>As <see cref="Membership"/>, for the captain and the sub-captains only.</summary>
    private static (Guild Guild, GuildMember Me) Leading(Caller caller, ulong guildKey)
    {
        var (guild, me) = Membership(caller, guildKey);
        Refusal.If(!me.IsLeader, enGuildERR_NotAuthority);
        return (guild, me);
    }

    /// <summary>The leaders who are online hear that someone joined.</summary>
    private static void TellLeaders(World world, Guild guild, Account newcomer)
    {
        foreach (var leader in guild.Joined.Where(member => member.IsLeader && member.CharNo != (long)newcomer.Number))
            world.FindAccount((ulong)leader.CharNo)?.Notify.Guild.GuildAlram(new() { kGuildAlram = _enGuildAlram.eGuildNewMark_NewMember });
    }
}

/// <summary>A guild tribute was paid.</summary>
public sealed record TributePaid(DATA_GUILD_TRIBUTE._enTributeEnum Kind) : Deed;
