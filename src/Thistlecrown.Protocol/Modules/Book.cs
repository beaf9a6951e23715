namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the book module.</summary>
[Module]
internal interface IBook_CL2AG
{
    [Rmi(15051)] void BookReward(_stBookRewardReq stReq);
}

/// <summary>What the server sends in the book module.</summary>
[Module]
internal interface IBook_AG2CL
{
    [Rmi(15004)] void BookCreatureList(_stBookCreatureListAck stAck);
    [Rmi(15034)] void BookRewardList(_stBookRewardListAck stAck);
    [Rmi(15044)] void BookAddCreature(_stBookAddCreatureAck stAck);
    [Rmi(15056)] void BookReward(_stBookRewardAck stAck);
    [Rmi(15172)] void ErrorBook(_stBookErr stAck);
}

/// <summary>The server's <c>BookCreatureList</c>.</summary>
public class _stBookCreatureListAck : IWireRecord
{
    public _vCreatureID vCreatureID = [];
}

/// <summary>The server's <c>BookRewardList</c>.</summary>
public class _stBookRewardListAck : IWireRecord
{
    public _vBookStoryIDs vBookRewardIDs = [];
}

/// <summary>The server's <c>BookAddCreature</c>.</summary>
public class _stBookAddCreatureAck : IWireRecord
{
    public _vCreatureID vAddCreatureID = [];
}

/// <summary>The client's <c>BookReward</c>.</summary>
public class _stBookRewardReq : IWireRecord
{
    public DATA_BOOK_STORY._enBookStory kRewardID; // the story claimed
}

/// <summary>The server's <c>BookReward</c>.</summary>
public class _stBookRewardAck : IWireRecord
{
    public uint kRewardID;
    public _enWealthType kWealthType; // currency granted
    public ulong kWealthPlusCount; // amount granted
    public ulong kWealthCurrCount; // that currency's balance
}

/// <summary>The server's <c>ErrorBook</c>.</summary>
public class _stBookErr : IWireRecord
{
    public _enBookErr enError;
}

public partial class _vCreatureID : NetArrayList<DATA_CREATURE_NEWVER._enIndex>;
public partial class _vBookStoryIDs : NetArrayList<DATA_BOOK_STORY._enBookStory>;

/// <summary>Why a collection-book request was refused.</summary>
public enum _enBookErr
{
    enBookErr_Success = 0,
    enBookErr_None = 1,
    enBookErr_ExistsCreatureID = 3504,
    enBookErr_NotInBookCreature = 3505,
    enBookErr_NotFoundCreature = 3506,
    enBookErr_BookRewardList = 3507,
    enBookErr_BookRewardExist = 3508,
    enBookErr_BookRewardTable = 3509,
    enBookErr_BookRewardLack = 3510,
    enBookErr_BookRewardNotFound = 3511,
    enBookErr_NotAbleReward = 3512,
    enBookErr_DB = 3513,
}
