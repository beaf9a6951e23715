/*
 * Copies a server mail field by field when it is constructed, so the mail box can keep and change
 * its own record without writing to the fields of the mail received.
 */
namespace Thistlecrown.Client;

/// <summary>The mail box's own copy of a mail.</summary>
public class CMailData(CMail dest)
{
    public ulong kMailKey = dest.kMailKey;
    public int kSenderNo = dest.kSenderNo;
    public string sFromCharName = dest.sFromCharName;
    public int kTitleNo = dest.kTitleNo;
    public string sTitle = dest.sTitle;
    public _enGiveType kGiveType = dest.kGiveType;
    public DATA_ITEM_NEW.enIndex kItemID = dest.kItemID;
    public ushort kItemLot = dest.kItemLot;
    public _enWealthType kWealthType = dest.kWealthType;
    public ulong kWealthCount = dest.kWealthCount;
    public byte kKeepMail = dest.kKeepMail;
    public CGameDateTime kRestDate = dest.kRestDate;
    public _enMailCreateType kMailCreateContent = dest.kMailCreateContent;

    /// <summary>
    /// Goes through the copying constructor with a new CMail, so each field starts with that mail's
    /// default.
    /// </summary>
    public CMailData() : this(new CMail())
    {
    }
}
