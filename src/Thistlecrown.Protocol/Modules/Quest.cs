/*
 * Defines the quest module's messages between client and server, with the records they carry and
 * the states and error codes those records use. A request and its reply share a method name across
 * the two interfaces but have different numbers, as with Quest_Reward, 31741 out and 31746 back.
 * Quest_Alram and ErrorQuest have no request of their own name. CQuest is the full description of
 * a quest, while _stChangeQuest holds just an id, count and state to apply to a quest already
 * known.
 */
namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the quest module.</summary>
[Module]
internal interface IQuest_CL2AG
{
    [Rmi(31711)] void Quest_InitSetting(_stInitQuestReq stReq);
    [Rmi(31741)] void Quest_Reward(_stQuestRewardReq stReq);
    [Rmi(31751)] void Quest_ListRequest(_stQuestListReq stReq);
}

/// <summary>What the server sends in the quest module.</summary>
[Module]
internal interface IQuest_AG2CL
{
    [Rmi(31702)] void Quest_Alram(_stQuestAlramAck stAck);
    [Rmi(31716)] void Quest_InitSetting(_stInitQuestAck stAck);
    [Rmi(31746)] void Quest_Reward(_stQuestRewardAck stAck);
    [Rmi(31754)] void Quest_ListRequest(_stQuestListAck stAck);
    /// <summary>
    /// Carries only a code, so the receiver can't tell from it which of the three requests was
    /// refused.
    /// </summary>
    [Rmi(32172)] void ErrorQuest(_stQuestErr stAck);
}

/// <summary>The server's <c>Quest_Alram</c>.</summary>
public class _stQuestAlramAck : IWireRecord
{
    public DATA_ACV_CATEGORY_ENUM._enCategory kQuestCategory;
}

/// <summary>The client's <c>Quest_InitSetting</c>.</summary>
public class _stInitQuestReq : IWireRecord;

/// <summary>The server's <c>Quest_InitSetting</c>.</summary>
public class _stInitQuestAck : IWireRecord
{
    public _vQuest vQuestList = [];
}

/// <summary>A quest and its progress.</summary>
public class CQuest : IWireRecord
{
    public DATA_ACV_MAIN._enAchievementID kQuestID;
    public DATA_ACV_CATEGORY_ENUM._enCategory kQuestCategory;
    public DATA_ACV_REPEATTYPE_ENUM._enAcvRepeatType kQuestRepeatType;
    public DATA_ACV_RESET_TYPE_ENUM._enAcvResetType kQuestResetType;
    public DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass kQuestBigClass;
    public DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass kQuestMiddleClass;
    public int kQuestSmallClass;
    public DATA_ACV_GROUP_ENUM._enGroup kQuestGroup;
    public uint kCurrCount; // progress
    /// <summary>
    /// Both counts are unsigned: with a goal of 3 and progress of 5, an unchecked goal minus
    /// progress wraps to 4294967294, so compare before subtracting.
    /// </summary>
    public uint kPurposeCount; // goal
    public _enQuestState kQuestState;
    public CGameDateTime kEndTime;
    public bool kAlramUsed; // notice given
}

/// <summary>The client's <c>Quest_Reward</c>.</summary>
public class _stQuestRewardReq : IWireRecord
{
    public DATA_ACV_MAIN._enAchievementID kQuestID;
    public DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass kQuestBigClass;
    public DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass kQuestMiddleClass;
    public int kQuestSmallClass;
}

/// <summary>The server's <c>Quest_Reward</c>.</summary>
public class _stQuestRewardAck : IWireRecord
{
    public DATA_ACV_MAIN._enAchievementID kPreQuestID;
    /// <summary>
    /// Starts as a blank CQuest with state QUEST_NONE, so a null test won't show whether a next
    /// quest was filled in.
    /// </summary>
    public CQuest kNewQuest = new();
    public _vChangeQuest vChangeQuest = [];
}

/// <summary>A quest's new count and state.</summary>
public class _stChangeQuest : IWireRecord
{
    public DATA_ACV_MAIN._enAchievementID kChangeQuestID;
    /// <summary>
    /// The new total, not an increment; the goal isn't sent here and must come from the CQuest with
    /// the same id.
    /// </summary>
    public uint kCurrCount;
    public _enQuestState kQuestState;
}

/// <summary>The client's <c>Quest_ListRequest</c>.</summary>
public class _stQuestListReq : IWireRecord;

/// <summary>The server's <c>Quest_ListRequest</c>.</summary>
public class _stQuestListAck : IWireRecord
{
    public _vQuest vQuestList = [];
}

/// <summary>The server's <c>ErrorQuest</c>.</summary>
public class _stQuestErr : IWireRecord
{
    public _enQuestErr enError;
}

public partial class _vQuest : NetArrayList<CQuest>;
public partial class _vChangeQuest : NetArrayList<_stChangeQuest>;

/// <summary>How far a quest has come.</summary>
public enum _enQuestState
{
    QUEST_NONE = 0,
    QUEST_INPROGRESSING = 1,
    QUEST_REWARD = 2,
    QUEST_COMPLETE = 3,
    /// <summary>
    /// Numbered above QUEST_COMPLETE, so a test for "at least complete" would also match stopped
    /// quests.
    /// </summary>
    QUEST_STOP = 4,
}

/// <summary>Why a quest request was refused.</summary>
public enum _enQuestErr
{
    /// <summary>
    /// Zero is also the default of enError, so an error record left unset reads as success.
    /// </summary>
    Err_Success = 0,
    Err_AlreadyResetQuestList = 1,
    Err_FixedTB = 2,
    Err_NotFoundQuestID = 4533,
    Err_LackRewardCount = 4534,
    Err_LackConditionReward = 4535,
    Err_NotMatchNextQuestID = 4536,
    Err_QuestListErr = 4537,
    Err_DB = 4538,
}
