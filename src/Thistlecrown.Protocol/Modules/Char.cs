/*
 * Declares the character messages exchanged by client and server, with the records they carry and
 * the result codes inside them. IChar_CL2AG holds the client's calls and IChar_AG2CL the server's;
 * a request and its answer often share a method name but have different Rmi numbers, as with
 * CharList, 1401 out and 1406 back. Entering the game is the one long exchange: CharLogon names a
 * slot, and the answer is split over several data messages numbered between CharDataStart and
 * CharLogonOK, or is CharLogonFail. The records hold only fields, so the rules about which fields
 * count for a given result rest with the code that fills and reads them.
 */
namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the character module.</summary>
[Module]
internal interface IChar_CL2AG
{
    [Rmi(1401)] void CharList();
    [Rmi(1421)] void CharCreate(_stCharCreate stCharCreate);
    /// <summary>
    /// Takes the character's number, as CharSlotExchange does, while CharLogon takes a slot. The
    /// two are not interchangeable: the number is a ulong, the slot a byte that cannot exceed 255.
    /// </summary>
    [Rmi(1431)] void CharDelete(ulong kDeleteCharNo);
    [Rmi(1441)] void CharSlotExchange(ulong kCharNo1, ulong kCharNo2);
    /// <summary>
    /// Has no answer of the same name; the record that CharNewInfo carries, _stCharGameLogon, is
    /// the one named after it.
    /// </summary>
    [Rmi(1451)] void CharGameLogon();
    [Rmi(1511)] void CharLogon(byte kCharSlot);
    [Rmi(1581)] void CharUserInfoInquiry(_stCharUserInfoInquiryReq stReq);
    [Rmi(1601)] void Char_GetTutorials(_stChar_GetTutorialReq stReq);
    [Rmi(1611)] void Char_AddTutorial(_stChar_AddTutorialReq stReq);
    [Rmi(1621)] void Char_ItemInvExpand(_stItemInvExpandReq stReq);
    [Rmi(1631)] void Char_CreatureInvExpand(_stCreatureInvExpandReq stReq);
    [Rmi(1641)] void CharLogoff();
    /// <summary>
    /// Only a refusal has a message of its own, CharStateChangeError; nothing in IChar_AG2CL
    /// reports that the change was accepted.
    /// </summary>
    [Rmi(1661)] void CharStateChange(_enCharState enState);
    [Rmi(1669)] void CharDataRefresh();
    [Rmi(1696)] void CharGPGCheck(_stGPGCheckReq stReq);
    [Rmi(1881)] void CharKeyUpdate(CClientHandle kClientHandle);
}

/// <summary>What the server sends in the character module.</summary>
[Module]
internal interface IChar_AG2CL
{
    [Rmi(1406)] void CharList(_vstCharList vstCharList);
    /// <summary>
    /// Carries a character list beside the result, whereas CharDelete answers with just the number
    /// of the character concerned.
    /// </summary>
    [Rmi(1426)] void CharCreate(_enCharCreateResult enCharCreateResult, _vstCharList vstCharList);
    [Rmi(1436)] void CharDelete(_enCharDeleteResult enCharDeleteResult, ulong kDeleteCharNo);
    [Rmi(1446)] void CharSlotExchange(_enCharSlotExchangeReault enResult, ulong kCharNo1, ulong kCharNo2);
    [Rmi(1471)] void CharNewInfo(_stCharGameLogon stAck);
    /// <summary>
    /// The messages from here to CharLogonOK spread one character's data over several calls, so a
    /// receiver holds only part of it until CharLogonOK arrives.
    /// </summary>
    [Rmi(1517)] void CharDataStart();
    [Rmi(1522)] void CharData(CChar kChar, bool bTutorialCompleted);
    [Rmi(1527)] void CharItems(_stCharItems stCharItems);
    [Rmi(1532)] void CharCreatureData(_stCreatureData stData);
    [Rmi(1537)] void CharCreatureTeamData(_stCreatureTeamData stData);
    [Rmi(1542)] void CharBattleData(_stBattleData stData);
    [Rmi(1547)] void CharDailyDungeonData(_stDailyDungeonData stData);
    [Rmi(1552)] void CharInfiniteTowerStageData(_stInfiniteTowerStageData stData);
    [Rmi(1564)] void CharLogonOK();
    /// <summary>
    /// A blocked player can be reported here with enCharLogonResult_BlockUser, or through
    /// CharBlockUser, which adds a text and also covers a block during play.
    /// </summary>
    [Rmi(1572)] void CharLogonFail(_enCharLogonResult Result);
    [Rmi(1586)] void CharUserInfoInquiry(_stCharUserInfoInquiryAck stAck);
    [Rmi(1606)] void Char_GetTutorials(_stChar_GetTutorialAck stAck);
    [Rmi(1616)] void Char_AddTutorial(_stChar_AddTutorialAck stAck);
    [Rmi(1626)] void Char_ItemInvExpand(_stItemInvExpandAck stAck);
    [Rmi(1636)] void Char_CreatureInvExpand(_stCreatureInvExpandAck stAck);
    [Rmi(1648)] void CharLogoff();
    /// <summary>
    /// Gives both the state the player was in and the one refused, so the receiver can tell which
    /// request failed; CharStateError has only the former.
    /// </summary>
    [Rmi(1665)] void CharStateChangeError(_enCharState enBeginState, _enCharState enReqState);
    [Rmi(1667)] void CharStateError(_enCharState enBeginState);
    [Rmi(1683)] void CharBlockUser(_enCharBlockUserResult Result, string kMsg);
    [Rmi(1694)] void CharWealthUpdate(_stCharWealthUpdateAck stAck);
    [Rmi(1701)] void CharGPGCheck(_stGPGCheckAck stAck);
    [Rmi(1886)] void CharKeyUpdate(ulong kCharKey, CGameDateTime kNextTime);
}

/// <summary>One character of an account.</summary>
public class _stCharList : IWireRecord
{
    /// <summary>
    /// Despite the class name this is a single entry; the list is _vstCharList, which the answers
    /// to both CharList and CharCreate use.
    /// </summary>
    public CChar kChar = new();
}

/// <summary>The client's <c>CharCreate</c>.</summary>
public class _stCharCreate : IWireRecord
{
    public string kCharName = "";
}

/// <summary>The server's <c>CharNewInfo</c>.</summary>
public class _stCharGameLogon : IWireRecord
{
    public bool bCreateChar;
    /// <summary>
    /// Starts at 0, which is OK, so this field alone does not show that a character was created;
    /// read it together with bCreateChar.
    /// </summary>
    public _enCharCreateResult enCharNewCreateResult;
    public CChar kChar = new();
}

/// <summary>The server's <c>CharItems</c>.</summary>
public class _stCharItems : IWireRecord
{
    public _vItem vItems = [];
}

/// <summary>The server's <c>CharCreatureData</c>.</summary>
public class _stCreatureData : IWireRecord
{
    public _vCreatureDetail vCreature = [];
}

/// <summary>The server's <c>CharCreatureTeamData</c>.</summary>
public class _stCreatureTeamData : IWireRecord
{
    /// <summary>
    /// Holds a team type, not a position in vCreatureTeam, although its name ends in Index; find
    /// the team by its type instead of indexing the list with it.
    /// </summary>
    public DATA_CREATURE_TEAM_TYPE._enCreatureTeamType kSelectCreatureTeamIndex;
    public _vCreatureTeam vCreatureTeam = [];
}

/// <summary>The server's <c>CharBattleData</c>.</summary>
public class _stBattleData : IWireRecord
{
    public _vBattle vBattle = [];
    public _vBattleArrayReward vBattleArrayRewardList = [];
}

/// <summary>The server's <c>CharDailyDungeonData</c>.</summary>
public class _stDailyDungeonData : IWireRecord
{
    public _vDailyDungeon vDailyDungeon = [];
}

/// <summary>The server's <c>CharInfiniteTowerStageData</c>.</summary>
public class _stInfiniteTowerStageData : IWireRecord
{
    public _vInfiniteTowerStage vTowerStage = [];
}

/// <summary>The client's <c>CharUserInfoInquiry</c>.</summary>
public class _stCharUserInfoInquiryReq : IWireRecord
{
    public _enAccessMethod eAccessMethod;
    public _enCountryCode eCountryCode;
    public string sUserID = "";
}

/// <summary>The server's <c>CharUserInfoInquiry</c>.</summary>
public class _stCharUserInfoInquiryAck : IWireRecord
{
    /// <summary>
    /// This field and the next two repeat those of the request, which lets an answer be matched to
    /// the search that caused it.
    /// </summary>
    public _enAccessMethod eAccessMethod;
    public _enCountryCode eCountryCode;
    public string sUserID = "";
    public _enCharUserInQuiryResult eResult;
    /// <summary>
    /// Never null in a new record, so a non-null kChar does not mean that a user was found; eResult
    /// decides that.
    /// </summary>
    public CChar kChar = new();
    public string sGuestID = "";
}

/// <summary>The client's <c>Char_GetTutorials</c>.</summary>
public class _stChar_GetTutorialReq : IWireRecord;

/// <summary>The server's <c>Char_GetTutorials</c>.</summary>
public class _stChar_GetTutorialAck : IWireRecord
{
    /// <summary>
    /// Shares its enum with the answer to Char_AddTutorial, so a change to the codes touches both
    /// messages.
    /// </summary>
    public _enCharTutorialLevelResult kResult;
    public _vCharTutorialLevel vTutorialLevel = [];
}

/// <summary>The client's <c>Char_AddTutorial</c>.</summary>
public class _stChar_AddTutorialReq : IWireRecord
{
    public DATA_TUTORIAL._enTutorialLevel kTutorialLevel;
}

/// <summary>The server's <c>Char_AddTutorial</c>.</summary>
public class _stChar_AddTutorialAck : IWireRecord
{
    public _enCharTutorialLevelResult kResult;
    /// <summary>
    /// The request adds one level at a time, and this says which one kResult is about.
    /// </summary>
    public DATA_TUTORIAL._enTutorialLevel kTutorialLevel;
}

/// <summary>The client's <c>Char_ItemInvExpand</c>.</summary>
public class _stItemInvExpandReq : IWireRecord
{
    public DATA_INV_EXPAND_ITEM._enItemExpand kExpandItemInvID; // the expansion step asked for
}

/// <summary>The server's <c>Char_ItemInvExpand</c>.</summary>
public class _stItemInvExpandAck : IWireRecord
{
    /// <summary>
    /// Starts at 0, which is success, so code that reports a refusal must set it explicitly.
    /// </summary>
    public _enCharInvExpandErr kResult;
    public DATA_INV_EXPAND_ITEM._enItemExpand kExpandItemInvID;
    public ushort kCurrItemInvSize;
    public ushort kPlusItemInvSize;
    /// <summary>
    /// A field of its own, not computed from the two sizes above; whoever fills the record sets all
    /// three. Being a ushort, it cannot go above 65535.
    /// </summary>
    public ushort kResultItemInvSize;
    /// <summary>
    /// Uses the item sub type enum, while the book module's reward names its currency with
    /// _enWealthType; do not carry numbers from one to the other.
    /// </summary>
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType kWealthType; // the currency paid, as an item sub type
    public ulong kResultWealthCount; // its balance afterwards
}

/// <summary>The client's <c>Char_CreatureInvExpand</c>.</summary>
public class _stCreatureInvExpandReq : IWireRecord
{
    public DATA_INV_EXPAND_CREATURE._enCreatureExpand kExpandCreatureInvID;
}

/// <summary>The server's <c>Char_CreatureInvExpand</c>.</summary>
public class _stCreatureInvExpandAck : IWireRecord
{
    /// <summary>
    /// The same enum serves item and creature expansion, so the message, not the code, tells which
    /// inventory was meant.
    /// </summary>
    public _enCharInvExpandErr kResult;
    public DATA_INV_EXPAND_CREATURE._enCreatureExpand kExpandCreatureInvID;
    public ushort kCurrCreatureInvSize;
    public ushort kPlusCreatureInvSize;
    public ushort kResultCreatureInvSize;
    public DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType kWealthType;
    public ulong kResultWealthCount;
}

/// <summary>The server's <c>CharWealthUpdate</c>.</summary>
public class _stCharWealthUpdateAck : IWireRecord
{
    public _enCharWealthUpdateErr kResult;
    /// <summary>
    /// A separate list from vCurrWealth, and nothing in the record ties the two by position.
    /// </summary>
    public _vWealth vAddWealth = []; // amounts added
    public _vWealth vCurrWealth = []; // balances afterwards
    /// <summary>
    /// Borrows the enum of mail creation reasons to name the cause, so new causes have to be added
    /// there.
    /// </summary>
    public _enMailCreateType kContentsType; // what caused the change
}

/// <summary>The client's <c>CharGPGCheck</c>.</summary>
public class _stGPGCheckReq : IWireRecord
{
    public string kName = "";
}

/// <summary>The server's <c>CharGPGCheck</c>.</summary>
public class _stGPGCheckAck : IWireRecord
{
    /// <summary>
    /// Runs opposite to the result enums, where 0 is success: a record left unfilled here means
    /// refusal.
    /// </summary>
    public byte kLoginAccessFlag; // 0: the sign-in is refused
}

public partial class _vstCharList : NetArrayList<_stCharList>;
public partial class _vBattleArrayReward : NetArrayList<_stBattleArrayReward>;
public partial class _vDailyDungeon : NetArrayList<_stDailyDungeon>;

/// <summary>Only the low byte travels, so a received failure is told only by not being 0.</summary>
public enum _enCharCreateResult
{
    enCharCreateResult_OK = 0,
    /// <summary>
    /// Sent as its low byte, 2785 (0x0AE1) arrives as 225, which equals no member, so comparing a
    /// received value with these names fails. A new code must not be a multiple of 256: 2816, for
    /// example, would arrive as 0 and read as OK.
    /// </summary>
    enCharCreateResult_Fail_enCharCreateDataNone = 2785,
    enCharCreateResult_Fail_enTeam = 2786,
    enCharCreateResult_Fail_enTeamMember = 2787,
    enCharCreateResult_Fail_enTeamMaxMember = 2788,
    enCharCreateResult_Fail_CharNameNotUsable = 2789,
    enCharCreateResult_Fail_CharNameNotUsableSize = 2790,
    enCharCreateResult_Fail_CharNameExisted = 2791,
    enCharCreateResult_Fail_CharCantCreatableID = 2792,
    enCharCreateResult_Fail_CharCantCreateShape = 2793,
    enCharCreateResult_Fail_DB_NoEmptySlotNo = 2794,
    enCharCreateResult_Fail_DB_UserInven = 2795,
    enCharCreateResult_Fail_DB_ItemCreate = 2796,
    enCharCreateResult_Fail_DB_CreatureCreate = 2797,
    enCharCreateResult_Fail_DB_CreatureTeamCreate = 2798,
    enCharCreateResult_Fail_DB_BookCreatureCreate = 2799,
    enCharCreateResult_Fail_DB_ScenarioModeCreate = 2800,
    enCharCreateResult_Fail_DB_FormationCreate = 2801,
    enCharCreateResult_Fail_DB_SkillCreate = 2802,
    enCharCreateResult_Fail_DB_Read = 2803,
    enCharCreateResult_Fail_TB_FixedConstantTB = 4284,
    enCharCreateResult_Fail_TB_TutorialTB = 4301,
    enCharCreateResult_Fail_DB_TutorialCreate = 4472,
    enCharCreateResult_Fail_DB_NotFoundUser = 8480,
    enCharCreateResult_Fail_DB_ExistsAbyssInfo = 8481,
    enCharCreateResult_Fail_TB_VIPResetCount = 8482,
    enCharCreateResult_Fail_TB_FixedTB = 8483,
    /// <summary>
    /// Lower than the member before it, so a member added after this one without a value would
    /// become 2805, not 8484.
    /// </summary>
    enCharCreateResult_Fail_DB = 2804,
}

/// <summary>How deleting a character went.</summary>
public enum _enCharDeleteResult
{
    enCharDeleteResult_OK = 0,
    /// <summary>
    /// The only failure code, so the client learns that deletion failed but not why.
    /// </summary>
    enCharDeleteResult_Fail = 1,
}

/// <summary>How exchanging two character slots went.</summary>
public enum _enCharSlotExchangeReault
{
    enCharSlotExchangeReault_OK = 0,
    enCharSlotExchangeReault_Fail_CharNone = 1,
    enCharSlotExchangeReault_Fail_DB = 2,
}

/// <summary>Why a character could not enter the game.</summary>
public enum _enCharLogonResult
{
    enCharLogonResult_OK = 0,
    enCharLogonResult_Failed = 1,
    enCharLogonResult_NotFoundSlotChar = 2,
    enCharLogonResult_CharNone = 3,
    /// <summary>
    /// The DB members separate the kinds of data that could not be loaded, largely matching the
    /// messages sent between CharDataStart and CharLogonOK.
    /// </summary>
    enCharLogonResult_DB_Char = 4,
    enCharLogonResult_DB_Item = 5,
    enCharLogonResult_DB_ItemOption = 6,
    enCharLogonResult_DB_Creature = 7,
    enCharLogonResult_DB_CreatureTeam = 8,
    enCharLogonResult_DB_CreatureTeamMember = 9,
    enCharLogonResult_DB_Battle = 10,
    enCharLogonResult_DB_DailyDungeon = 11,
    enCharLogonResult_SM_RegFail = 12,
    enCharLogonResult_SO_InvalidStep = 13,
    enCharLogonResult_DB_Tutorial = 14,
    enCharLogonResult_BlockUser = 15,
}

/// <summary>What the search for a provider's id found.</summary>
public enum _enCharUserInQuiryResult
{
    enCharUserInQuiryResult_Success = 0,
    enCharUserInQuiryResult_NotFoundAccessMethodErr = 1,
    enCharUserInQuiryResult_EmptyUserIDErr = 2,
    enCharUserInQuiryResult_CountryCodeErr = 3,
    enCharUserInQuiryResult_NotFoundUserErr = 4,
    enCharUserInQuiryResult_FoundUserDeleteErr = 5,
    enCharUserInQuiryResult_NotFoundUserNoErr = 6,
}

/// <summary>How recording a tutorial level went.</summary>
public enum _enCharTutorialLevelResult
{
    enCharTutorialLevelResult_Success = 0,
    enCharTutorialLevelResult_FailMakeLevel = 1,
    enCharTutorialLevelResult_NotFoundUser = 2,
    nCharTutorialLevelResult_ExistLevel = 3,
    nCharTutorialLevelResult_NotExistLevelTB = 4,
}

/// <summary>Why more room was refused.</summary>
public enum _enCharInvExpandErr
{
    enExpandERR_Success = 0,
    /// <summary>
    /// The codes up to 5916 come in pairs, first for items and then for creatures; from 5917 on
    /// they apply to both.
    /// </summary>
    enExpandERR_NotMatchItemInvID = 5911,
    enExpandERR_NOTMatchCreatureInvID = 5912,
    enExpandERR_MissItemInvID = 5913,
    enExpandERR_MissCreatureInvID = 5914,
    enExpandERR_INVEXPANDITEMTB = 5915,
    enExpandERR_INVEXPANDCREATURETB = 5916,
    enExpandERR_NOTENOUGHWEALTH = 5917,
    enExpandERR_WEALTH = 5918,
    enExpandERR_DB = 5919,
}

/// <summary>Where in the game a player is.</summary>
public enum _enCharState
{
    /// <summary>
    /// The value of any state field or variable that was never set, so it should not be given a
    /// meaning as a place in the game.
    /// </summary>
    enCharState_None = 0,
    enCharState_MainMenu = 1,
    enCharState_Scenario = 2,
    enCharState_DayOfWeek = 3,
    enCharState_SkyGarden = 4,
    enCharState_Tutorial = 5,
}

/// <summary>When a player learns of being blocked.</summary>
public enum _enCharBlockUserResult
{
    enCharBlockUser_Logon = 0,
    enCharBlockUser_GamePlaying = 1,
}

/// <summary>Why the balances could not be updated.</summary>
public enum _enCharWealthUpdateErr
{
    enCharWealth_Success = 0,
    enCharWealth_NotFoundUser = 1,
    enCharWealth_DB = 2,
}
