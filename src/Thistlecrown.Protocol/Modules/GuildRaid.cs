namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the guild raid module.</summary>
[Module]
internal interface IGuildRaid_CL2AG
{
    [Rmi(13001)] void GuildRaidInfo(_stGuildRaidInfoReq stReq);
    [Rmi(13011)] void GuildRaidBattleStart(_stGuildRaidBattleStartReq stReq);
    [Rmi(13021)] void GuildRaidBattleResult(_stGuildRaidBattleResultReq stReq);
    [Rmi(13031)] void GuildRaidGetRankList(_stGuildRaidGetRankListReq stReq);
    [Rmi(13041)] void GuildRaidGetMemberRankList(_stGuildRaidGetMemberRankListReq stReq);
    [Rmi(13051)] void GuildRaidGetReward(_stGuildRaidGetRewardReq stReq);
    [Rmi(13061)] void GuildRaidUpdateData();
}

/// <summary>What the server sends in the guild raid module.</summary>
[Module]
internal interface IGuildRaid_AG2CL
{
    [Rmi(13006)] void GuildRaidInfo(_stGuildRaidInfoAck stAck);
    [Rmi(13016)] void GuildRaidBattleStart(_stGuildRaidBattleStartAck stAck);
    [Rmi(13026)] void GuildRaidBattleResult(_stGuildRaidBattleResultAck stAck);
    [Rmi(13036)] void GuildRaidGetRankList(_stGuildRaidGetRankListAck stAck);
    [Rmi(13046)] void GuildRaidGetMemberRankList(_stGuildRaidGetMemberRankListAck stAck);
    [Rmi(13056)] void GuildRaidGetReward(_stGuildRaidGetRewardAck stAck);
    [Rmi(13066)] void GuildRaidUpdateData(_stGuildRaidUpdateDataAck stAck);
    [Rmi(13484)] void ErrorGuildRaid(_stGuildRaidError stAck);
}

/// <summary>The client's <c>GuildRaidInfo</c>.</summary>
public class _stGuildRaidInfoReq : IWireRecord;

/// <summary>The server's <c>GuildRaidInfo</c>.</summary>
public class _stGuildRaidInfoAck : IWireRecord
{
    public CGameDateTime kStartDate;
    public CGameDateTime kEndDate; // end of the raid period
    public CGuildRaidInfo kGuildRaidInfo = new(); // the guild's scores
    public CGuildRaidUserInfo kGuildRaidUserInfo = new(); // the account's raid state and tickets
    public byte kGuildRaidDay; // the raid day; the raids of the day are the DATA_GUILDRAID rows whose SetDay equals it
}

/// <summary>A guild's raid scores.</summary>
public class CGuildRaidInfo : IWireRecord
{
    public ulong kGuildKey;
    public ulong kGuildRaidWeekScore; // score of the week
    public ulong kGuildRaidCurrDailyScore; // score of today
    public ulong kGuildRaidBeforeDailyScore; // score of the day before
}

/// <summary>The account's own standing in the guild raid.</summary>
public class CGuildRaidUserInfo : IWireRecord
{
    public ulong kCharNo;
    public _enGuildRaidRewardState kGuildRaidRewardState;
    public ulong kGuildRaidScore;
    public byte kGuildRaidPlayCount;
    public ulong kGuildRaidTicket;
}

/// <summary>The client's <c>GuildRaidBattleStart</c>.</summary>
public class _stGuildRaidBattleStartReq : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kStageID; // the raid row's MapStage
    public DATA_GUILDRAID.Enum kStageLevel; // the raid row's GuildRaidID
}

/// <summary>The server's <c>GuildRaidBattleStart</c>.</summary>
public class _stGuildRaidBattleStartAck : IWireRecord
{
    public ulong kUpdateTicket; // tickets left
}

/// <summary>The client's <c>GuildRaidBattleResult</c>.</summary>
public class _stGuildRaidBattleResultReq : IWireRecord
{
    public DATA_MAP_STAGE._enMapStage kStageID;
    public DATA_GUILDRAID.Enum kStageLevel;
    public ulong kScore; // the score gathered in the battle
    public bool bBonusCreatureClass; // true when at least four creatures of the battle team belong to the army type of the day's bonus
}

/// <summary>The server's <c>GuildRaidBattleResult</c>.</summary>
public class _stGuildRaidBattleResultAck : IWireRecord
{
    public ulong kAddScore;
    public byte kUpdatePlayCount;
    public ulong kAddGuildToken; // guild tokens earned
    public ulong kUpdateGuildToken; // guild-token balance after
}

/// <summary>The client's <c>GuildRaidGetRankList</c>.</summary>
public class _stGuildRaidGetRankListReq : IWireRecord
{
    public _enGuildRaidRankType kRankType;
}

/// <summary>The server's <c>GuildRaidGetRankList</c>.</summary>
public class _stGuildRaidGetRankListAck : IWireRecord
{
    public _vGuildRaidRankInfo kRankList = [];
    public CGuildRaidRankInfo kMyRankList = new(); // the own guild's row
}

/// <summary>A guild's row in the raid ranking.</summary>
public class CGuildRaidRankInfo : IWireRecord
{
    public uint kGuildRaidRank;
    public string kGuildName = "";
    public DATA_GUILD_MAIN._enGuildLv kGuildLevel;
    public ulong kGuildRaidScore;
    public byte kGuildMark; // emblem number
}

/// <summary>The client's <c>GuildRaidGetMemberRankList</c>.</summary>
public class _stGuildRaidGetMemberRankListReq : IWireRecord
{
    public _enGuildRaidRankType kRankType;
}

/// <summary>The server's <c>GuildRaidGetMemberRankList</c>.</summary>
public class _stGuildRaidGetMemberRankListAck : IWireRecord
{
    public _vGuildRaidUserRankInfo kRankList = [];
}

/// <summary>A member's row in the guild's raid ranking.</summary>
public class CGuildRaidUserRankInfo : IWireRecord
{
    public uint kUserRank;
    public string kCharName = "";
    public ulong kGuildRaidScore;
    public byte kGuildRaidPlayCount;
    public DATA_CREATURE_NEWVER._enIndex kCreatureID;
    public ushort kCharLevel;
    public DATA_VIP._enVIPGrade kCharVIPLevel;
}

/// <summary>The client's <c>GuildRaidGetReward</c>.</summary>
public class _stGuildRaidGetRewardReq : IWireRecord;

/// <summary>The server's <c>GuildRaidGetReward</c>.</summary>
public class _stGuildRaidGetRewardAck : IWireRecord
{
    public ulong kAddToken;
    public ulong kUpdateToken; // guild-token balance after
}

/// <summary>The server's <c>GuildRaidUpdateData</c>.</summary>
public class _stGuildRaidUpdateDataAck : IWireRecord
{
    public ulong kTicket;
    public _enGuildRaidRewardState kRewardState;
    public CGameDateTime kStartDate;
    public CGameDateTime kEndDate;
}

/// <summary>The server's <c>ErrorGuildRaid</c>.</summary>
public class _stGuildRaidError : IWireRecord
{
    public _enGuildRaidError enErr;
}

public partial class _vGuildRaidRankInfo : NetArrayList<CGuildRaidRankInfo>;
public partial class _vGuildRaidUserRankInfo : NetArrayList<CGuildRaidUserRankInfo>;

/// <summary>The rankings of the guild raid.</summary>
public enum _enGuildRaidRankType
{
    enGuildRaidRankType_Total_Week = 0,
    enGuildRaidRankType_Total_Daily = 1,
    enGuildRaidRankType_Member_Easy = 2,
    enGuildRaidRankType_Member_Normal = 3,
    enGuildRaidRankType_Member_Hard = 4,
}

/// <summary>Why a guild-raid request was refused. A code is also the id of its text.</summary>
public enum _enGuildRaidError
{
    enGuildRaidError_Faild = 0,
    enGuildRaidError_Table = 8738,
    enGuildRaidError_DB = 8739,
    enGuildRaidError_Stage = 8740,
    enGuildRaidError_Ticket = 8741,
    enGuildRaidError_Score = 8742,
    enGuildRaidError_Reward = 8743,
    enGuildRaidError_NewUser = 8744,
    enGuildRaidError_Calculate = 8771,
    enGuildRaidError_None = 8772,
}
