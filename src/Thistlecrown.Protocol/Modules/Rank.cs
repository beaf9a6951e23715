namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the rank module.</summary>
[Module]
internal interface IRank_CL2AG
{
    [Rmi(11702)] void GetRankInfoList(_stGetRankInfoListReq stReq);
    [Rmi(11709)] void GetRankDetailInfo(_stGetRankDetailInfoReq stReq);
    [Rmi(11716)] void GetRankReward();
    [Rmi(11723)] void GetRealTimePvPRankInfoList(_stGetRealTimePvPRankInfoListReq stReq);
    [Rmi(11730)] void GetRealTimePvPRankDetailInfo(_stGetRealTimePvPRankDetailInfoReq stReq);
    [Rmi(11737)] void GetRealTimePvPRankReward();
}

/// <summary>What the server sends in the rank module.</summary>
[Module]
internal interface IRank_AG2CL
{
    [Rmi(11707)] void GetRankInfoList(_stGetRankInfoListAck stAck);
    [Rmi(11714)] void GetRankDetailInfo(_stGetRankDetailInfoAck stAck);
    [Rmi(11721)] void GetRankReward(_stGetRankRewardAck stAck);
    [Rmi(11728)] void GetRealTimePvPRankInfoList(_stGetRealTimePvPRankInfoListAck stAck);
    [Rmi(11735)] void GetRealTimePvPRankDetailInfo(_stGetRealTimePvPRankDetailInfoAck stAck);
    [Rmi(11742)] void GetRealTimePvPRankReward(_stGetRealTimePvPRankRewardAck stAck);
    [Rmi(11749)] void ErrorRank(_enRankError enError);
}

/// <summary>The client's <c>GetRankInfoList</c>.</summary>
public class _stGetRankInfoListReq : IWireRecord
{
    public _enRankType kRankType;
    public ushort kPageIndex; // pages count from 1
}

/// <summary>The server's <c>GetRankInfoList</c>.</summary>
public class _stGetRankInfoListAck : IWireRecord
{
    public ulong kCharNo; // the requesting account
    public CGameDateTime kRankStartDate;
    public CGameDateTime kRankEndDate; // end of the season
    public _stRankInfoList kTopRankInfoList = new();
    public _stRankInfoList kFriendRankInfoList = new();
}

/// <summary>One page of the arena ranking.</summary>
public class _stRankInfoList : IWireRecord
{
    public _vRankInfo vRankInfo = [];
}

/// <summary>One row of the arena ranking.</summary>
public class _stRankInfo : IWireRecord
{
    public ulong kCharNo;
    public uint kRanking;
    public DATA_CREATURE_NEWVER._enIndex kLeaderCreatureID;
    public ushort kCharLevel;
    public string kCharName = "";
    public int kRatingPoint;
    public DATA_PVP_GRADE._enPvPGrade kRatingGrade;
    public uint kWinCount;
    public uint kLoseCount;
    public DATA_VIP._enVIPGrade kVIPLevel;
}

/// <summary>The client's <c>GetRankDetailInfo</c>.</summary>
public class _stGetRankDetailInfoReq : IWireRecord
{
    public ulong kCharNo;
}

/// <summary>The server's <c>GetRankDetailInfo</c>.</summary>
public class _stGetRankDetailInfoAck : IWireRecord
{
    public _stRankInfo stRankInfo = new();
}

/// <summary>The server's <c>GetRankReward</c>.</summary>
public class _stGetRankRewardAck : IWireRecord
{
    public _stRankReward stRankReward = new();
}

/// <summary>The arena's season reward.</summary>
public class _stRankReward : IWireRecord
{
    public uint m_kRanking;
    public int m_kRantingPoint;
    public ulong m_kAddCash; // diamonds granted
    public ulong m_kTotalCash; // diamonds after
    public DATA_PVP_GRADE._enPvPGrade m_kRatingGrade;
    public ulong m_kAddHeroCoin; // hero coins granted
    public ulong m_kTotalHeroCoin; // hero coins after
}

/// <summary>The client's <c>GetRealTimePvPRankInfoList</c>.</summary>
public class _stGetRealTimePvPRankInfoListReq : IWireRecord
{
    public _enRankType kRankType;
    public ushort kPageIndex; // from 1
}

/// <summary>The server's <c>GetRealTimePvPRankInfoList</c>.</summary>
public class _stGetRealTimePvPRankInfoListAck : IWireRecord
{
    public ulong kCharNo;
    public ushort kPageIndex;
    public ushort kMaxPageIndex;
    public CGameDateTime kRankStartDate;
    public CGameDateTime kRankEndDate;
    public _stPvPRankInfoList kRankInfoList = new();
}

/// <summary>One page of the real-time ranking.</summary>
public class _stPvPRankInfoList : IWireRecord
{
    public _vPvPRankInfo vPvPRankInfo = [];
    public _stPvPRankInfo MinePvPRankInfo = new(); // the requesting account's own entry
}

/// <summary>One row of the real-time ranking.</summary>
public class _stPvPRankInfo : IWireRecord
{
    public ulong kCharNo;
    public uint kRanking;
    public DATA_CREATURE_NEWVER._enIndex kLeaderCreatureID;
    public ushort kCharLevel;
    public string kCharName = "";
    public int kRatingPoint;
    public DATA_PVP_RT_GRADE._enPvPGrade kRatingGrade;
    public uint kWinCount;
    public uint kLoseCount;
    public DATA_VIP._enVIPGrade kVIPLevel;
}

/// <summary>The client's <c>GetRealTimePvPRankDetailInfo</c>.</summary>
public class _stGetRealTimePvPRankDetailInfoReq : IWireRecord
{
    public ulong kCharNo;
}

/// <summary>The server's <c>GetRealTimePvPRankDetailInfo</c>.</summary>
public class _stGetRealTimePvPRankDetailInfoAck : IWireRecord
{
    public _stPvPRankInfo stRankInfo = new();
}

/// <summary>The server's <c>GetRealTimePvPRankReward</c>.</summary>
public class _stGetRealTimePvPRankRewardAck : IWireRecord
{
    public _stPvPRankReward stRankReward = new();
}

/// <summary>The real-time mode's season reward.</summary>
public class _stPvPRankReward : IWireRecord
{
    public uint m_kRanking;
    public int m_kRantingPoint;
    public ulong m_kAddCash;
    public ulong m_kTotalCash;
    public DATA_PVP_RT_GRADE._enPvPGrade m_kRatingGrade;
}

public partial class _vRankInfo : NetArrayList<_stRankInfo>;
public partial class _vPvPRankInfo : NetArrayList<_stPvPRankInfo>;

/// <summary>Whom a ranking lists.</summary>
public enum _enRankType
{
    eRANKTYPE_NONE = 0,
    eRANKTYPE_TOP = 1,
    eRANKTYPE_FRIEND = 2,
    eRANKTYPE_GROUP = 3,
}

/// <summary>Why a rank request was refused.</summary>
public enum _enRankError
{
    enRank_Success = 0,
    enRank_NotReward = 1,
    enRank_Failed = 2,
}
