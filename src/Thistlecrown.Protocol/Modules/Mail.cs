namespace Thistlecrown.Protocol;

/// <summary>What the client sends in the mail module.</summary>
[Module]
internal interface IMail_CL2AG
{
    [Rmi(4061)] void MailList(_stMailListReq stReq);
    [Rmi(4081)] void MailRead(_stMailReadReq stReq);
    [Rmi(4101)] void MailPageRead(_stMailReadPageReq stReq);
}

/// <summary>What the server sends in the mail module.</summary>
[Module]
internal interface IMail_AG2CL
{
    [Rmi(4034)] void MailAlram(_stMailAlramAck stAck);
    [Rmi(4066)] void MailList(_stMailListAck stAck);
    [Rmi(4086)] void MailRead(_stMailReadAck stAck);
    [Rmi(4106)] void MailPageRead(_stMailReadPageAck stAck);
    [Rmi(4192)] void ErrorMail(_stMailError stAck);
}

/// <summary>The server's <c>MailAlram</c>.</summary>
public class _stMailAlramAck : IWireRecord;

/// <summary>The client's <c>MailList</c>.</summary>
public class _stMailListReq : IWireRecord
{
    public byte kMailPage; // page number, from 1; the mail box counts ten mails to a page
}

/// <summary>The server's <c>MailList</c>.</summary>
public class _stMailListAck : IWireRecord
{
    public byte kMailPage;
    public uint kMailTotalCount; // mails in the box
    public int kExistNewMail;
    public _vMail vMails = []; // the mails of the page
    public CGameDateTime kServerDate;
}

/// <summary>One mail with its attachment.</summary>
public class CMail : IWireRecord
{
    public ulong kMailKey;
    public int kSenderNo;
    public string sFromCharName = ""; // sender's name
    public int kTitleNo; // title string id
    public string sTitle = "";
    public _enMailCreateType kMailCreateContent;
    public _enGiveType kGiveType;
    public DATA_ITEM_NEW.enIndex kItemID;
    public ushort kItemLot; // item count
    public _enWealthType kWealthType;
    public ulong kWealthCount; // currency amount
    public byte kKeepMail; // keep flag
    public CGameDateTime kRestDate; // expiry
    public string kTransactionID = "";
}

/// <summary>The client's <c>MailRead</c>.</summary>
public class _stMailReadReq : IWireRecord
{
    public byte kMailPage; // the page on show
    public ulong kMailKey; // the mail to collect
}

/// <summary>The server's <c>MailRead</c>.</summary>
public class _stMailReadAck : IWireRecord
{
    public ulong kReadMailKey;
    public byte kMailPage;
    public uint kMailTotalCount;
    public int kExistNewMail;
    public _vMail vMails = []; // the page after collecting
    public CGameDateTime kServerDate;
    public _vItem vItemBoxAddCreateItem = []; // items created
    public _vCreatureDetail vItemBoxAddCreateCreature = []; // creatures created
    public _vMailWealth vItemBoxAddWealth = []; // currency balances after collecting
    public _vExistItem vItemBoxLotChangeItem = []; // owned items whose count grew
    public ulong kIncCharKey;
    public CGameDateTime kKeyRefleshTime;
    public string kTransactionID = "";
    public _enMailCreateType kCreateMailType;
}

/// <summary>An owned item whose count grew.</summary>
public class _stExistItem : IWireRecord
{
    public CItem kItem = new();
    public ushort kAddItemLot; // the amount added
}

/// <summary>The client's <c>MailPageRead</c>.</summary>
public class _stMailReadPageReq : IWireRecord
{
    public byte kMailPage;
}

/// <summary>The server's <c>MailPageRead</c>.</summary>
public class _stMailReadPageAck : IWireRecord
{
    public byte kMailPage;
    public uint kMailTotalCount;
    public int kExistNewMail;
    public _vMail vMails = [];
    public CGameDateTime kServerDate;
    public _vMailGiven vMailGiven = []; // what each collected mail gave
    public ulong kIncCharKey;
    public CGameDateTime kKeyRefleshTime; // last key recharge, used when a mail gave keys
}

/// <summary>What one collected mail gave. Creature and item travel whatever the kind of gift.</summary>
public class _stMailGiven : IWireRecord
{
    public ulong kMailKey;
    public _enGiveType kGiveType;
    public CCreatureDetail kAddCreature = new();
    public CItem kAddItem = new();
    public _enWealthType kWealthType;
    public ulong kWealthCount; // the balance of that currency after collecting
    public string kTransactionID = "";
    public _enMailCreateType kCreateMailType;
}

/// <summary>The server's <c>ErrorMail</c>.</summary>
public class _stMailError : IWireRecord
{
    public _enMailError enError;
}

public partial class _vMail : NetArrayList<CMail>;
public partial class _vExistItem : NetArrayList<_stExistItem>;
public partial class _vMailGiven : NetArrayList<_stMailGiven>;

/// <summary>What a letter carries.</summary>
public enum _enGiveType
{
    eMAIL_GIVETYPE_NONE = 0,
    eMAIL_GIVETYPE_WEALTH = 1,
    eMAIL_GIVETYPE_ITEM = 2,
    eMAIL_GIVETYPE_CREATURE = 3,
}

/// <summary>Why a mail request was refused.</summary>
public enum _enMailError
{
    enMailError_Success = 0,
    enMailError_None = 1,
    enMailError_Title_Overflow = 3083,
    enMailError_Body_Overflow = 3084,
    enMailError_NotChar = 3085,
    enMailError_DeleteChar = 3086,
    enMailError_Mail_NotExist = 3087,
    enMailError_Mail_NotItem = 3088,
    enMailError_NotAblePageInfo = 3457,
    enMailError_MailItemNotFound = 3458,
    enMailError_DoublePacket = 7085,
    enMailError_DailySupplyMail = 4979,
    enMailError_DataVIPTable = 4980,
    enMailError_DataTableError = 3089,
    enMailError_DataItemTableError = 4525,
    enMailError_DataConstTbError = 4885,
    enMailError_ItemBoxOpenError = 5015,
    enMailError_DataItemBoxError = 5016,
    enMailError_LackInventory = 5846,
    enMailError_LackCreatureInventory = 5847,
    enMailError_DB_Error = 3090,
}
