/*
 * Defines the messages with which a client lists, checks, starts, cancels, speeds up and collects
 * dispatch missions, and the records they carry. Each client call has a server call of the same
 * name that answers it, with a result code and, for everything except the list, the one slot
 * concerned as a CDispatch. The list reply returns the slots together in vDispatch. A slot is
 * addressed by its team index throughout, and its progress is read from _enDispatchState. The
 * server can also send DispatchAlram and ErrorDispatch, which have no client counterpart.
 */
namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the dispatch module.</summary>
[Module]
internal interface IDispatch_CL2AG
{
    /// <summary>
    /// A reply's number is its request's number plus five: 10331 is answered by 10336, and 10391 by
    /// 10396. Both ends must agree on these numbers, so changing one side alone breaks the
    /// exchange.
    /// </summary>
    [Rmi(10331)] void DispatchInfo(_stDispatchInfoReq stReq);
    [Rmi(10341)] void DispatchCheck(_stDispatchCheckEndReq stReq);
    [Rmi(10351)] void DispatchStart(_stDispatchStartReq stReq);
    [Rmi(10361)] void DispatchCancel(_stDispatchCancelReq stReq);
    [Rmi(10371)] void DispatchFast(_stDispatchFastReq stReq);
    [Rmi(10391)] void DispatchReward(_stDispatchRewardReq stReq);
}

/// <summary>What the server sends in the dispatch module.</summary>
[Module]
internal interface IDispatch_AG2CL
{
    /// <summary>
    /// No client call has this name, so a handler cannot expect a pending request. The record has
    /// no fields either; slot details have to come from another reply, such as DispatchInfo.
    /// </summary>
    [Rmi(10302)] void DispatchAlram(_stDispatchAlramAck stAck);
    [Rmi(10336)] void DispatchInfo(_stDispatchInfoAck stAck);
    [Rmi(10346)] void DispatchCheck(_stDispatchCheckEndAck stAck);
    [Rmi(10356)] void DispatchStart(_stDispatchStartAck stAck);
    [Rmi(10366)] void DispatchCancel(_stDispatchCancelAck stAck);
    [Rmi(10376)] void DispatchFast(_stDispatchFastAck stAck);
    [Rmi(10396)] void DispatchReward(_stDispatchRewardAck stAck);
    /// <summary>
    /// Despite the parameter's name this is a record that wraps the code, not the enum itself.
    /// </summary>
    [Rmi(10762)] void ErrorDispatch(_stDispatchError enError);
}

/// <summary>The server's <c>DispatchAlram</c>.</summary>
public class _stDispatchAlramAck : IWireRecord;

/// <summary>The client's <c>DispatchInfo</c>.</summary>
public class _stDispatchInfoReq : IWireRecord;

/// <summary>The server's <c>DispatchInfo</c>.</summary>
public class _stDispatchInfoAck : IWireRecord
{
    /// <summary>
    /// An enum field starts at 0, which is enDisERR_Success here, so a reply that reports a failure
    /// must set this explicitly.
    /// </summary>
    public _enDispatchErr kResult;
    public _vDispatch vDispatch = [];
    public _vCharNo vUsedFriendKey = [];
    public CGameDateTime kRefreshTime;
}

/// <summary>One dispatch team slot and its mission.</summary>
public class CDispatch : IWireRecord
{
    /// <summary>
    /// Identifies the slot; the later requests for a mission send this index back.
    /// </summary>
    public byte kTeamIndex;
    public DATA_DISPATCH_CATEGORY._enCategory kMissionCategory;
    public DATA_DISPATCH_ENUM._enDispatchEnum kDispatchSubID;
    public _enDispatchState kDispatchState;
    public _vCreatureKey vCreatureKey = [];
    /// <summary>
    /// A creature table key, not a character key. Which friend lent the creature cannot be read
    /// from this record; friend character keys travel separately in vUsedFriendKey.
    /// </summary>
    public DATA_CREATURE_NEWVER._enIndex kFriendCreatureID;
    public CGameDateTime kStartTime;
    /// <summary>
    /// An absolute time like kStartTime. No remaining duration is sent, so a countdown has to be
    /// worked out against a clock.
    /// </summary>
    public CGameDateTime kEndTime;
}

/// <summary>The client's <c>DispatchCheck</c>.</summary>
public class _stDispatchCheckEndReq : IWireRecord
{
    /// <summary>
    /// The same kind of slot index that the other requests call kTeamIndex.
    /// </summary>
    public byte kDispatchTeamIndex;
}

/// <summary>The server's <c>DispatchCheck</c>.</summary>
public class _stDispatchCheckEndAck : IWireRecord
{
    public _enDispatchErr kResult;
    public CDispatch kDispatch = new();
    public _vCharNo vUsedFriendKey = [];
}

/// <summary>The client's <c>DispatchStart</c>.</summary>
public class _stDispatchStartReq : IWireRecord
{
    public byte kTeamIndex;
    public DATA_DISPATCH_CATEGORY._enCategory kMissionCategory;
    public DATA_DISPATCH_ENUM._enDispatchEnum kDispatchSubID;
    public _vCreatureKey vUseCreatureKey = [];
    /// <summary>
    /// One character key at most fits in a start request, while the reply's vUsedFriendKey is a
    /// list.
    /// </summary>
    public ulong kUseFriendCharKey;
}

/// <summary>The server's <c>DispatchStart</c>.</summary>
public class _stDispatchStartAck : IWireRecord
{
    public _enDispatchErr kResult;
    public CDispatch kDispatch = new();
    public _vCharNo vUsedFriendKey = [];
}

/// <summary>The client's <c>DispatchCancel</c>.</summary>
public class _stDispatchCancelReq : IWireRecord
{
    public byte kTeamIndex;
    /// <summary>
    /// Cancelling repeats the mission's category and sub id beside the slot, whereas the fast and
    /// reward requests name the slot alone.
    /// </summary>
    public DATA_DISPATCH_CATEGORY._enCategory kMissionCategory;
    public DATA_DISPATCH_ENUM._enDispatchEnum kDispatchSubID;
}

/// <summary>The server's <c>DispatchCancel</c>.</summary>
public class _stDispatchCancelAck : IWireRecord
{
    public _enDispatchErr kResult;
    public CDispatch kDispatch = new();
    public _vCharNo vUsedFriendKey = [];
}

/// <summary>The client's <c>DispatchFast</c>.</summary>
public class _stDispatchFastReq : IWireRecord
{
    public byte kTeamIndex;
    /// <summary>
    /// The only choice in this request besides the slot. The reply has room for both a diamond
    /// amount and an advertising date, whichever value was sent.
    /// </summary>
    public bool bAdvertisingFlag;
}

/// <summary>The server's <c>DispatchFast</c>.</summary>
public class _stDispatchFastAck : IWireRecord
{
    public _enDispatchErr kResult;
    public CDispatch kDispatch = new();
    public ulong kResultDia;
    public CGameDateTime kAdvDispatchDate;
}

/// <summary>The client's <c>DispatchReward</c>.</summary>
public class _stDispatchRewardReq : IWireRecord
{
    public byte kTeamIndex;
}

/// <summary>The server's <c>DispatchReward</c>.</summary>
public class _stDispatchRewardAck : IWireRecord
{
    public _enDispatchErr kResult;
    public CDispatch kDispatch = new();
    /// <summary>
    /// Held apart from kDispatch.kDispatchState, so the two can differ: this may be 3 while the
    /// slot itself reads 0. Read this one for the outcome that was rewarded.
    /// </summary>
    public _enDispatchState kRewardState;
}

/// <summary>The server's <c>ErrorDispatch</c>.</summary>
public class _stDispatchError : IWireRecord
{
    public _enDispatchErr enError;
}

public partial class _vDispatch : NetArrayList<CDispatch>;
public partial class _vCharNo : NetArrayList<ulong>;

/// <summary>Why a dispatch request was refused. A code is also the id of its text.</summary>
public enum _enDispatchErr
{
    enDisERR_Success = 0,
    /// <summary>
    /// Give every new member an explicit value. The numbers do not follow the order of the list,
    /// and a member added after this one without a value would become 6788, which is enDisERR_DB.
    /// </summary>
    enDisERR_NotUsedDispatch = 6787,
    enDisERR_NotFoundUser = 6759,
    enDisERR_NotFoundDispatchInfo = 6760,
    enDisERR_NotFoundDispatchTeamInfo = 6761,
    enDisERR_NotFoundCreature = 6762,
    enDisERR_NotMatchGredeCreature = 6763,
    enDisERR_NotMatchLevelCreature = 6764,
    enDisERR_NotAbleConditionMap = 6765,
    enDisERR_NotAbleConditionPersons = 6766,
    enDisERR_NotEndMission = 6767,
    enDisERR_OverRangeTeamIndex = 6768,
    enDisERR_TeamIsNotNoneState = 6769,
    enDisERR_TeamIsNotInprogressingState = 6770,
    enDisERR_TeamIsNotCompleteState = 6771,
    enDisERR_NotFriend = 6772,
    enDisERR_UsedFriendCreature = 6773,
    enDisERR_UsedDifferentTeam = 6774,
    enDisERR_DiaLack = 6775,
    enDisERR_UsedTeamCreature = 6776,
    enDisERR_UsedDispatchTeamCreature = 6777,
    enDisERR_EndTimeDispatchTeam = 6833,
    enDisERR_UsedDifferentPacket = 6832,
    enDisERR_FriendKeyToString = 6778,
    enDisERR_FriendKeyFromString = 6779,
    enDisERR_NotMatchTeamInfo = 6780,
    enDisERR_MailCreate = 6781,
    enDisERR_StrangeState = 6782,
    enDisERR_DispatchTB = 6783,
    enDisERR_CreatureTB = 6784,
    enDisERR_FixedTB = 6785,
    /// <summary>
    /// The highest code, though not the last in the list, so the final member cannot serve as an
    /// upper bound.
    /// </summary>
    enDisERR_AdvCoolTime = 9482,
    enDisERR_DB = 6788,
}

/// <summary>How far a dispatch has come.</summary>
public enum _enDispatchState
{
    eDispatchState_None = 0, // the slot is free
    eDispatchState_INPROGRESSING = 1,
    /// <summary>
    /// Completion has two values, 2 and 3, so a test for a finished mission must accept both.
    /// </summary>
    eDispatchState_COMPLETE = 2,
    eDispatchState_BIGCOMPLETE = 3,
}
