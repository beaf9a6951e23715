/*
 * Declares the achievement messages of both directions, the records they carry and their enums.
 * Two client requests, the reward claim and the list, each have a server answer of the same name;
 * the alarm, the notice and the error are declared for the server alone. Whole CAchievement
 * entries travel in the list and reward answers, while alarm and notice refer to achievements by
 * id.
 */
namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the achievement module.</summary>
[Module]
internal interface IAchievement_CL2AG
{
    [Rmi(31141)] void Achievement_Reward(_stAcv_RewardReq stReq);
    /// <summary>
    /// The record has no fields but still counts as an argument, so MessageInfo.Send needs one
    /// value here; called with none, it logs the mismatch and returns false.
    /// </summary>
    [Rmi(31151)] void Achievement_ListRequest(_stAcv_ListReq stReq);
}

/// <summary>What the server sends in the achievement module.</summary>
[Module]
internal interface IAchievement_AG2CL
{
    [Rmi(31102)] void Achievement_Alram(_stAcv_AlramAck stAck);
    /// <summary>
    /// Answer numbers follow no fixed step: 31141 is answered by 31146, but 31151 by 31154.
    /// RequestStub hands a server number such as 31146 to its unknown callback.
    /// </summary>
    [Rmi(31146)] void Achievement_Reward(_stAcv_RewardAck stAck);
    [Rmi(31154)] void Achievement_ListRequest(_stAcv_ListAck stAck);
    [Rmi(31182)] void Achievement_Notice(_stAcv_NoticeAck stAck);
    [Rmi(31562)] void ErrorAchievement(_stACVErr enError);
}

/// <summary>The server's <c>Achievement_Alram</c>.</summary>
public class _stAcv_AlramAck : IWireRecord
{
    public _vACVIDs vAcvIDs = [];
}

/// <summary>The client's <c>Achievement_Reward</c>.</summary>
public class _stAcv_RewardReq : IWireRecord
{
    public DATA_ACV_MAIN._enAchievementID kAcvID;
    public DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass kAcvBigClass;
    public DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass kAcvMiddleClass;
    public int kAcvSmallClass;
}

/// <summary>The server's <c>Achievement_Reward</c>.</summary>
public class _stAcv_RewardAck : IWireRecord
{
    public DATA_ACV_MAIN._enAchievementID kPreAcvID;
    /// <summary>
    /// Carries its own kAchieveID beside kPreAcvID, so a receiver must not take the two ids for the
    /// same one.
    /// </summary>
    public CAchievement kNewAchievement = new();
}

/// <summary>An achievement and its progress.</summary>
public class CAchievement : IWireRecord
{
    public DATA_ACV_MAIN._enAchievementID kAchieveID;
    public DATA_ACV_CATEGORY_ENUM._enCategory kAchieveCategory;
    public DATA_ACV_REPEATTYPE_ENUM._enAcvRepeatType kAchieveRepeatType;
    public DATA_ACV_RESET_TYPE_ENUM._enAcvResetType kAchieveResetType;
    public DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass kAchieveBigClass;
    public DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass kAchieveMiddleClass;
    public int kAchieveSmallClass;
    public DATA_ACV_GROUP_ENUM._enGroup kAchieveGroup;
    public int kCurrCount; // progress
    public int kPurposeCount; // goal
    public _enAchieveState kAchieveState;
    public bool bAlramUsed;
}

/// <summary>The client's <c>Achievement_ListRequest</c>.</summary>
public class _stAcv_ListReq : IWireRecord;

/// <summary>The server's <c>Achievement_ListRequest</c>.</summary>
public class _stAcv_ListAck : IWireRecord
{
    public _vAchievement vAchievement = [];
}

/// <summary>The server's <c>Achievement_Notice</c>.</summary>
public class _stAcv_NoticeAck : IWireRecord
{
    /// <summary>
    /// Numbered differently from _enAchieveState, so never cast between them: 2 is in progress here
    /// but reward there.
    /// </summary>
    public _enAchieveNotice kNoticeState;
    public DATA_ACV_MAIN._enAchievementID kAchievementID;
    public int kCurrCount;
    public int kPurposeCount;
}

/// <summary>The server's <c>ErrorAchievement</c>.</summary>
public class _stACVErr : IWireRecord
{
    /// <summary>
    /// A new record holds Err_Success, because that is 0; set the code before sending.
    /// </summary>
    public _enACVErr enError;
}

public partial class _vACVIDs : NetArrayList<DATA_ACV_MAIN._enAchievementID>;
public partial class _vAchievement : NetArrayList<CAchievement>;

/// <summary>How far an achievement has come.</summary>
public enum _enAchieveState
{
    ACHIEVE_NONE = 0,
    ACHIEVE_INPROGRESSING = 1,
    ACHIEVE_REWARD = 2,
    ACHIEVE_COMPLETE = 3,
    ACHIEVE_STOP = 4,
}

/// <summary>What a notice about an achievement tells.</summary>
public enum _enAchieveNotice
{
    ACVNOTICE_NONE = 0,
    ACVNOTICE_CHANGEACV = 1,
    ACVNOTICE_INPROGRESSING = 2,
    ACVNOTICE_REWARD = 3,
}

/// <summary>Why an achievement request was refused.</summary>
public enum _enACVErr
{
    Err_Success = 0,
    Err_NotFoundAcvID = 4527,
    Err_LackRewardCount = 4528,
    Err_LackConditionReward = 4529,
    Err_NotMatchNextAcvID = 4530,
    Err_AchievementListErr = 4531,
    Err_DB = 4532,
}
