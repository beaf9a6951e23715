/*
 * Lists the mail box page by page, collects one letter or a page's currency letters, and raises
 * the mail alarm at log-on and refresh. The module keeps no state of its own: letters are rows
 * behind the account's mail box, and prizes go into the account. Both collecting handlers drop
 * expired letters, pick what to collect, remove it, grant it, and only then build the page, so
 * that the answer shows the box after the change. Shown settles the page number and reads the
 * letters, and Page turns them into their wire form.
 */
using static Thistlecrown.Protocol._enChatGetItemFromContent;
using static Thistlecrown.Protocol._enMailError;
using static Thistlecrown.Protocol.Mail_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>
/// Serves the mail box ten letters to a page, pages counted from 1, and credits what a collected letter carries, once. Every answer
/// carries the page as it now stands and the server's date.
/// </summary>
public sealed class MailModule : ServerModule
{
    public const int PageSize = 10;

    /// <summary>The titles of letters that name none, one text a kind from this id on.</summary>
    public const int FirstTitleText = 990_100;

    /// <summary>The sender of letters that name none.</summary>
    public const int SenderText = 990_200;

    public override void OnLogon(Caller caller) => AnnounceWaiting(caller);

    /// <summary>A letter posted while the line was down would otherwise come unannounced until the next log-on.</summary>
    public override void OnRefresh(Caller caller) => AnnounceWaiting(caller);

    private static void AnnounceWaiting(Caller caller)
    {
        var mailbox = caller.Account.Mailbox;
        // IsEmpty does not look at expiry, so without this step a box holding only expired letters
        // would still raise the alarm.
        mailbox.DropExpired(caller.World.Now);
        if (!mailbox.Letters.IsEmpty) caller.Send.Mail.MailAlram(new());
    }

    [Handles(Rmi_MailList)]
    public void List(Caller caller, _stMailListReq request)
    {
        var page = Page(caller, request.kMailPage);
        caller.Send.Mail.MailList(new()
        {
            kMailPage = page.Number, kMailTotalCount = page.Total, kExistNewMail = page.Total > 0 ? 1 : 0, vMails = page.Mails,
            kServerDate = caller.World.Now.ToWire(),
        });
    }

    [Handles(Rmi_MailRead)]
    public void Collect(Caller caller, _stMailReadReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        // Find does not compare dates either: dropping first is what makes a letter whose time has
        // come, even at this very moment, answer as not existing.
        account.Mailbox.DropExpired(now);
        var letter = account.Mailbox.Letters.Find(request.kMailKey);
        Refusal.If(letter == null, enMailError_Mail_NotExist);
        CheckRoom(account, letter!.Prize);

        // Taken before the grant, because afterwards a new item and a stack that merely grew could
        // not be told apart.
        var ownedBefore = account.Items.Select(item => item.Key).ToHashSet();
        account.Mailbox.Letters.Remove(letter);
        var granted = account.Grant([letter.Prize]);
        ChatModule.AnnounceFinds(account, granted, eGETITEMFROM_Mail_Creature, eGETITEMFROM_Mail_Item);

        // Counted after the removal: with 11 letters, collecting the only one on page 2 leaves 10,
        // so the answer shows page 1.
        var page = Page(caller, request.kMailPage);
        // Several gains of one item become one entry: gains of 2 and 3 are sent as 5 added to a
        // stack already owned.
        var items = granted.Items.GroupBy(gain => gain.Item, gain => gain.Count).ToList();
        caller.Send.Mail.MailRead(new()
        {
            kReadMailKey = letter.Key, kMailPage = page.Number, kMailTotalCount = page.Total, kExistNewMail = page.Total > 0 ? 1 : 0,
            vMails = page.Mails, kServerDate = now.ToWire(),
            vItemBoxAddCreateItem = [.. items.Where(gain => !ownedBefore.Contains(gain.Key.Key)).Select(gain => gain.Key.ToWire())],
            vItemBoxAddCreateCreature = [.. granted.Creatures.Select(account.ToWire)],
            vItemBoxAddWealth = BalancesAdded(account, granted),
            vItemBoxLotChangeItem =
            [
                .. items.Where(gain => ownedBefore.Contains(gain.Key.Key))
                    .Select(gain => new _stExistItem { kItem = gain.Key.ToWire(), kAddItemLot = (ushort)gain.Sum() }),
            ],
            kIncCharKey = account.Balance(Wealth.Key), kKeyRefleshTime = account.KeysRechargedAt.ToWire(),
            kCreateMailType = letter.Kind,
        });
        // The answer above has no character in it, so gained experience needs a message of its
        // own.
        if (granted.AccountExperience > 0) caller.Send.Char.CharNewInfo(new() { kChar = account.ToWire() });
    }

    /// <summary>Collects the page's currency letters; the others stay.</summary>
    [Handles(Rmi_MailPageRead)]
    public void CollectPage(Caller caller, _stMailReadPageReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        account.Mailbox.DropExpired(now);
        // The choice is fixed before anything is removed, so older letters that move up into the
        // page are not collected with it. Currency needs no CheckRoom, which only limits creatures
        // and equipment.
        var shown = Shown(account, request.kMailPage, out _, out _).Where(letter => letter.Prize.Type == ItemType.ITEMTYPE_MONEY).ToList();

        _vMailGiven given = [];
        foreach (var letter in shown)
        {
            account.Mailbox.Letters.Remove(letter);
            account.Grant([letter.Prize]);
            // The count is the balance after this letter, not its amount: from 100, letters of 50
            // and 30 in the same currency report 150 and 180.
            given.Add(new()
            {
                kMailKey = letter.Key, kGiveType = _enGiveType.eMAIL_GIVETYPE_WEALTH, kWealthType = letter.Prize.Wealth,
                kWealthCount = account.Balance(letter.Prize.Wealth), kCreateMailType = letter.Kind,
            });
        }

        var page = Page(caller, request.kMailPage);
        caller.Send.Mail.MailPageRead(new()
        {
            kMailPage = page.Number, kMailTotalCount = page.Total, kExistNewMail = page.Total > 0 ? 1 : 0, vMails = page.Mails,
            kServerDate = now.ToWire(), vMailGiven = given, kIncCharKey = account.Balance(Wealth.Key),
            kKeyRefleshTime = account.KeysRechargedAt.ToWire(),
        });
    }

    /// <summary>
    /// A sender's name wins over a sender number, which is then 0. Without a title, a kind of value
    /// 3 gets text 990103. A count of 100,000 is cut to 65,535 in kItemLot but stays whole in
    /// kWealthCount.
    /// </summary>
    public static CMail ToWire(Letter letter) => new()
    {
        kMailKey = letter.Key,
        kSenderNo = letter.From != "" ? 0 : letter.Sender > 0 ? letter.Sender : SenderText,
        sFromCharName = letter.From,
        kTitleNo = letter.Title > 0 ? letter.Title : FirstTitleText + (int)letter.Kind,
        kMailCreateContent = letter.Kind,
        kGiveType = letter.Prize.Type switch
        {
            ItemType.ITEMTYPE_MONEY => _enGiveType.eMAIL_GIVETYPE_WEALTH,
            ItemType.ITEMTYPE_CREATUREITEM => _enGiveType.eMAIL_GIVETYPE_CREATURE,
            _ => _enGiveType.eMAIL_GIVETYPE_ITEM,
        },
        kItemID = letter.Prize.Item,
        kItemLot = (ushort)Math.Min(letter.Prize.Count, ushort.MaxValue),
        kWealthType = letter.Prize.Wealth,
        kWealthCount = (ulong)letter.Prize.Count,
        kRestDate = letter.ExpiresAt.ToWire(),
    };

    /// <summary>
    /// Reads the balance as it stands, so call it after the grant.
    /// </summary>
    private static _stMailWealth BalanceOf(Account account, _enWealthType wealth) =>
        new() { kWealthType = Wealth.SubTypeOf(wealth), kWealthCount = account.Balance(wealth) };

    /// <summary>The balances of the currencies that the letters gave.</summary>
    private static _vMailWealth BalancesAdded(Account account, Granted granted)
    {
        var balances = new _vMailWealth();
        foreach (var wealth in Wealth.Held)
        {
            if (granted.AmountOf(wealth) > 0) balances.Add(BalanceOf(account, wealth));
        }

        return balances;
    }

    /// <summary>Nothing may overfill the inventories: room is counted in creatures and in pieces of equipment, and a stack takes
    /// none.</summary>
    private static void CheckRoom(Account account, Prize prize)
    {
        // The whole prize must fit: three creatures with room for two are refused together, and
        // the letter stays.
        if (prize.Type == ItemType.ITEMTYPE_CREATUREITEM)
            Refusal.If(!account.HasRoomForCreatures(prize.Count), enMailError_LackCreatureInventory);
        else if (prize.Type == ItemType.ITEMTYPE_EQUIPITEM)
            Refusal.If(!account.HasRoomForItems(prize.Count), enMailError_LackInventory);
    }

    /// <summary>The page asked for, or the last one when it lies beyond; page 0 is the first.</summary>
    private static (byte Number, uint Total, _vMail Mails) Page(Caller caller, byte asked)
    {
        var account = caller.Account;
        // List relies on this call alone to drop expired letters before they are counted.
        account.Mailbox.DropExpired(caller.World.Now);
        var shown = Shown(account, asked, out var number, out var total);
        return ((byte)number, (uint)total, [.. shown.Select(ToWire)]);
    }

    /// <summary>The newest letters come first.</summary>
    private static List<Letter> Shown(Account account, byte asked, out int number, out int total)
    {
        var letters = account.Mailbox.Letters;
        total = letters.Count;
        // Rounds up, so 21 letters make 3 pages. An empty box still counts as one page, since
        // Clamp throws when its upper bound is below its lower.
        var pages = Math.Max(1, (total + PageSize - 1) / PageSize);
        // The number travels as a byte, so page 255 is the last that can be shown; letters beyond
        // the newest 2,550 come into reach as newer ones go. Of 3 pages, asking for 0 gives 1 and
        // asking for 9 gives 3.
        number = Math.Clamp((int)asked, 1, Math.Min(pages, byte.MaxValue));
        return letters.Newest((number - 1) * PageSize, PageSize);
    }
}
