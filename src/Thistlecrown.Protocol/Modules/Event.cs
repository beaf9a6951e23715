/*
 * Defines the messages for the client's events: the create, monthly, mileage-style, growth
 * package, diamond, experience, gold and special ones. A client call is answered by the server
 * call of the same name, whose record starts with a result code from _enEventErr. Nearly all
 * requests are empty, so the call itself says which event is meant; only the achievement reward
 * request names an item. The growth package works in two steps: GrowthPackageEvent returns the
 * achievements with their progress, and EventAchieve_Reward then takes one of their ids. The
 * server also has calls without a client counterpart, for notices, availability and errors.
 */
namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the event module.</summary>
[Module]
internal interface IEvent_CL2AG
{
    /// <summary>
    /// A reply is usually numbered three above its request, as 7301 and 7304. The two reward calls
    /// differ and use five: 7421 with 7426, and 7471 with 7476. Look the number up rather than
    /// computing it.
    /// </summary>
    [Rmi(7301)] void CreateEvent(_stCreateEventReq stReq);
    [Rmi(7321)] void MonthlyEvent(_stMonthlyEventReq stReq);
    [Rmi(7341)] void MiligeEvent(_stMiligeEventReq stReq);
    [Rmi(7361)] void GrowthPackageEvent(_stGrowthPackageEventReq stReq);
    [Rmi(7421)] void EventAchieve_Reward(_stEventAcv_RewardReq stReq);
    [Rmi(7451)] void MonthlyDiaEvent(_stMonthlyDiaEventReq stReq);
    [Rmi(7471)] void MonthlyDiaEventReward(_stMonthlyDiaEventRewardReq stReq);
    [Rmi(7491)] void MonthlyExpEvent(_stMonthlyExpEventReq stReq);
    [Rmi(7511)] void MonthlyGoldEvent(_stMonthlyGoldEventReq stReq);
    [Rmi(7531)] void SpecialEvent(_stSpecialEventReq stReq);
}

/// <summary>What the server sends in the event module.</summary>
[Module]
internal interface IEvent_AG2CL
{
    [Rmi(7304)] void CreateEvent(_stCreateEventAck stAck);
    [Rmi(7324)] void MonthlyEvent(_stMonthlyEventAck stAck);
    [Rmi(7344)] void MiligeEvent(_stMiligeEventAck stAck);
    [Rmi(7364)] void GrowthPackageEvent(_stGrowthPackageEventAck stAck);
    /// <summary>
    /// Has no matching request and an empty record, so it does not say which achievement it
    /// concerns. A client that needs the details can ask again with GrowthPackageEvent.
    /// </summary>
    [Rmi(7382)] void EventAchieve_Alram(_stEventAcv_AlramAck stAck);
    [Rmi(7426)] void EventAchieve_Reward(_stEventAcv_RewardAck stAck);
    [Rmi(7454)] void MonthlyDiaEvent(_stMonthlyDiaEventAck stAck);
    [Rmi(7476)] void MonthlyDiaEventReward(_stMonthlyDiaEventRewardAck stAck);
    [Rmi(7494)] void MonthlyExpEvent(_stMonthlyExpEventAck stAck);
    /// <summary>
    /// Has no request of its own. It carries the same fields as the MonthlyExpEvent reply but in a
    /// separate record type, so a field added to one is not added to the other.
    /// MonthlyGoldEventAble is paired with MonthlyGoldEvent in the same way.
    /// </summary>
    [Rmi(7504)] void MonthlyExpEventAble(_stMonthlyExpEventAbleAck stAck);
    [Rmi(7514)] void MonthlyGoldEvent(_stMonthlyGoldEventAck stAck);
    [Rmi(7524)] void MonthlyGoldEventAble(_stMonthlyGoldEventAbleAck stAck);
    [Rmi(7534)] void SpecialEvent(_stSpecialEventAck stAck);
    [Rmi(7554)] void InfiniteTowerVIPEventAble(_stTowerVIPEventAck stAck);
    /// <summary>
    /// The argument is a record holding the code, although it is named like the enum value.
    /// </summary>
    [Rmi(7697)] void ErrorEvent(_stEventError enError);
}

/// <summary>The client's <c>CreateEvent</c>.</summary>
public class _stCreateEventReq : IWireRecord;

/// <summary>The server's <c>CreateEvent</c>.</summary>
public class _stCreateEventAck : IWireRecord
{
    /// <summary>
    /// Zero is eEventERR_Success and also the value of a new record, so a failure has to be written
    /// here explicitly.
    /// </summary>
    public _enEventErr kResult;
    public int kRecvEventID;
    public CGameDateTime kRefreshTime;
    public CGameDateTime kEventAbleTime;
    /// <summary>
    /// The monthly and special event replies share the two times above but have no end time.
    /// </summary>
    public CGameDateTime kEndDateTime;
}

/// <summary>The client's <c>MonthlyEvent</c>.</summary>
public class _stMonthlyEventReq : IWireRecord;

/// <summary>The server's <c>MonthlyEvent</c>.</summary>
public class _stMonthlyEventAck : IWireRecord
{
    public _enEventErr kResult;
    public int kRecvEventID;
    public CGameDateTime kRefreshTime;
    public CGameDateTime kEventAbleTime;
}

/// <summary>The client's <c>MiligeEvent</c>.</summary>
public class _stMiligeEventReq : IWireRecord;

/// <summary>The server's <c>MiligeEvent</c>.</summary>
public class _stMiligeEventAck : IWireRecord
{
    public _enEventErr kResult;
    /// <summary>
    /// The whole answer besides the result code; unlike the create, monthly and special replies,
    /// this one gives no times.
    /// </summary>
    public int kRecvEventID;
}

/// <summary>The client's <c>GrowthPackageEvent</c>.</summary>
public class _stGrowthPackageEventReq : IWireRecord;

/// <summary>The server's <c>GrowthPackageEvent</c>.</summary>
public class _stGrowthPackageEventAck : IWireRecord
{
    public _enEventErr kResult;
    /// <summary>
    /// Starts as an empty list, not null, so it can be filled or enumerated straight away.
    /// </summary>
    public _vEventAchieve vEventAchieve = [];
}

/// <summary>An achievement of the growth package and its progress.</summary>
public class CEventAchieve : IWireRecord
{
    /// <summary>
    /// The id to send back as kAcvID when the reward is requested.
    /// </summary>
    public DATA_EVENT_ADDQUEST._enAchievementID kAchieveID;
    public DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass kAchieveBigClass;
    public DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass kAchieveMiddleClass;
    /// <summary>
    /// A plain number, while the two broader classes are keys of data tables.
    /// </summary>
    public int kAchieveSmallClass;
    public int kCurrCount; // progress
    public int kPurposeCount; // goal
    /// <summary>
    /// Cannot be derived from the counts alone. They only tell whether the goal is reached, for
    /// example 5 of 5, whereas the state has five values and separates REWARD from COMPLETE.
    /// </summary>
    public _enEventAchieveState kAchieveState;
    public bool kAlramUsed; // notice given
}

/// <summary>The server's <c>EventAchieve_Alram</c>.</summary>
public class _stEventAcv_AlramAck : IWireRecord;

/// <summary>The client's <c>EventAchieve_Reward</c>.</summary>
public class _stEventAcv_RewardReq : IWireRecord
{
    /// <summary>
    /// The only field in any of this module's client requests.
    /// </summary>
    public DATA_EVENT_ADDQUEST._enAchievementID kAcvID;
}

/// <summary>The server's <c>EventAchieve_Reward</c>.</summary>
public class _stEventAcv_RewardAck : IWireRecord
{
    public _enEventErr kResult;
    public DATA_EVENT_ADDQUEST._enAchievementID kAcvID;
    /// <summary>
    /// The new state of this one achievement, which lets a client update its stored entry without
    /// fetching the list again.
    /// </summary>
    public _enEventAchieveState kAcvState;
}

/// <summary>The client's <c>MonthlyDiaEvent</c>.</summary>
public class _stMonthlyDiaEventReq : IWireRecord;

/// <summary>The server's <c>MonthlyDiaEvent</c>.</summary>
public class _stMonthlyDiaEventAck : IWireRecord
{
    public _enEventErr kResult;
    /// <summary>
    /// A byte rather than a bool, as are the other availability fields here, so it can hold more
    /// than two values.
    /// </summary>
    public byte kMonthlyDiaEventAble;
    public CGameDateTime kStartEventTime;
    public CGameDateTime kPreCheckEventTime;
}

/// <summary>The client's <c>MonthlyDiaEventReward</c>.</summary>
public class _stMonthlyDiaEventRewardReq : IWireRecord;

/// <summary>The server's <c>MonthlyDiaEventReward</c>.</summary>
public class _stMonthlyDiaEventRewardAck : IWireRecord
{
    public _enEventErr kResult;
    public int kCurrMonthlyDiaEventID;
    public CGameDateTime kCheckEventTime;
    /// <summary>
    /// Sent again after the claim, so the availability from the earlier MonthlyDiaEvent reply can
    /// be replaced without another request.
    /// </summary>
    public byte kMonthlyDiaEventAble;
    /// <summary>
    /// A ulong, as is the diamond amount in the dispatch replies; keep it unsigned when storing or
    /// subtracting.
    /// </summary>
    public ulong kResultDia;
}

/// <summary>The client's <c>MonthlyExpEvent</c>.</summary>
public class _stMonthlyExpEventReq : IWireRecord;

/// <summary>The server's <c>MonthlyExpEvent</c>.</summary>
public class _stMonthlyExpEventAck : IWireRecord
{
    public _enEventErr kResult;
    public byte kMonthlyExpEventAble;
    public CGameDateTime kEventStartTime;
}

/// <summary>The server's <c>MonthlyExpEventAble</c>.</summary>
public class _stMonthlyExpEventAbleAck : IWireRecord
{
    public _enEventErr kResult;
    /// <summary>
    /// Must be read together with kResult, because this record has a result code although it
    /// answers no request.
    /// </summary>
    public byte kMonthlyExpEventAble;
    public CGameDateTime kEventStartTime;
}

/// <summary>The client's <c>MonthlyGoldEvent</c>.</summary>
public class _stMonthlyGoldEventReq : IWireRecord;

/// <summary>The server's <c>MonthlyGoldEvent</c>.</summary>
public class _stMonthlyGoldEventAck : IWireRecord
{
    public _enEventErr kResult;
    public byte kMonthlyGoldEventAble;
    public CGameDateTime kEventStartTime;
}

/// <summary>The server's <c>MonthlyGoldEventAble</c>.</summary>
public class _stMonthlyGoldEventAbleAck : IWireRecord
{
    public _enEventErr kResult;
    public byte kMonthlyGoldEventAble;
    public CGameDateTime kEventStartTime;
}

/// <summary>The client's <c>SpecialEvent</c>.</summary>
public class _stSpecialEventReq : IWireRecord;

/// <summary>The server's <c>SpecialEvent</c>.</summary>
public class _stSpecialEventAck : IWireRecord
{
    public _enEventErr kResult;
    public int kRecvEventID;
    public CGameDateTime kRefreshTime;
    public CGameDateTime kEventAbleTime;
}

/// <summary>The server's <c>InfiniteTowerVIPEventAble</c>.</summary>
public class _stTowerVIPEventAck : IWireRecord
{
    public _enEventErr kResult;
    public byte kTowerEventFlag;
}

/// <summary>The server's <c>ErrorEvent</c>.</summary>
public class _stEventError : IWireRecord
{
    /// <summary>
    /// The same enum as kResult in the replies, so one lookup from code to text serves both routes.
    /// </summary>
    public _enEventErr enError;
}

public partial class _vEventAchieve : NetArrayList<CEventAchieve>;

/// <summary>Why an event request was refused. A code is also the id of its text.</summary>
public enum _enEventErr
{
    eEventERR_Success = 0,
    eEventERR_DoubleRequest = 5892,
    eEventERR_PreCheckEvent = 5893,
    eEventERR_Dead = 5894,
    eEventERR_Finished = 5895,
    eEventERR_NotFoundUser = 5896,
    /// <summary>
    /// Keep the values explicit. A member inserted after this one without a number would become
    /// 5898, which is already eEventERR_FixedTB, and would then share its text.
    /// </summary>
    eEventERR_MailCreate = 5897,
    eEventERR_MiligeEvent_NONE = 6212,
    eEventERR_GrowthPackageEvent_NONE = 6213,
    eEventERR_GrowthAchieveList = 6214,
    eEventERR_NotFoundAcvID = 6215,
    eEventERR_LackRewardCount = 6216,
    eEventERR_LackConditionReward = 6217,
    eEventERR_PreRecvReward = 6218,
    eEventERR_MakeMailReward = 6219,
    eEventERR_AchievementListErr = 6220,
    eEventERR_NotAbleEvent = 7068,
    eEventERR_HaveNotEvent = 8376,
    eEventERR_FixedTB = 5898,
    eEventERR_CreateEventTB = 5899,
    eEventERR_MonthlyEventTB = 5900,
    eEventERR_EventMainTB = 7069,
    eEventERR_AttendenceTB = 8377,
    eEventERR_RewardTB = 8531,
    /// <summary>
    /// The highest code in the list; the last member, eEventERR_DB, is only 5901.
    /// </summary>
    eEventERR_SpecialEventTB = 9003,
    eEventERR_DB = 5901,
}

/// <summary>How far an event's achievement has come.</summary>
public enum _enEventAchieveState
{
    /// <summary>
    /// The default value, so an entry whose state was never set reads as this.
    /// </summary>
    EVENTACHIEVE_NONE = 0,
    EVENTACHIEVE_INPROGRESSING = 1,
    EVENTACHIEVE_REWARD = 2,
    EVENTACHIEVE_COMPLETE = 3,
    /// <summary>
    /// Numerically above COMPLETE, so a comparison such as "at least COMPLETE" would also match
    /// stopped achievements.
    /// </summary>
    EVENTACHIEVE_STOP = 4,
}
