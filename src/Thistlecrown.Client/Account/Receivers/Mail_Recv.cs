/*
 * Mail answers set the mail mark from the total count, hand the page to the mail box, and write
 * what was collected into the account and its inventory. Wealth arrives as new balances, so both
 * read handlers take a snapshot with BalancesBefore, subtract it to find each gain, and let
 * AppendGains turn the gains into text. The snapshot, gain and name arrays share one index, the
 * numeric value of the wealth kind. Only Rmi_MailRead adds creatures and items, and these decide
 * whether the panel or the message is shown.
 */
using System.Globalization;
using static Thistlecrown.Client.Receiving;
using static Thistlecrown.Protocol._enWealthType;

namespace Thistlecrown.Client;

/// <summary>
/// Keeps the mail mark, hands each page to the mail box, and applies what collected mail gave: creatures and items open the
/// card-opening panel, anything else a message that lists the gains.
/// </summary>
public class Mail_Recv : Mail_AG2CL.Stub
{
    /// <summary>
    /// This is a backslash followed by the letter n, two characters, and not a real line feed.
    /// </summary>
    private const string LineBreak = "\\n";

    /// <summary>
    /// For these kinds AddItem adds the mailed lot to the slot already held under the same key;
    /// other kinds get a new slot.
    /// </summary>
    private static readonly HashSet<_enItemStatusSubType> Stacking =
    [
        _enItemStatusSubType.ITEMTYPE_GETARGET_WARRIOR, _enItemStatusSubType.ITEMTYPE_GETARGET_ASSASIN,
        _enItemStatusSubType.ITEMTYPE_GETARGET_SHOOTER, _enItemStatusSubType.ITEMTYPE_GETARGET_PRIEST,
        _enItemStatusSubType.ITEMTYPE_GETARGET_MAGE, _enItemStatusSubType.ITEMTYPE_GETARGET_TRANSCEND,
    ];

    /// <summary>
    /// Array length for indexing by enum value: if the last kind had the value 9, this gives 10
    /// slots, 0 to 9. It relies on that member having the highest value, so a kind added after it
    /// must be named here instead.
    /// </summary>
    private static int WealthKinds => (int)eWEALTHTYPE_ADVERTISING + 1;

    public override bool Rmi_MailAlram(_stMailAlramAck stAck)
    {
        Account.rewardNew.isMailNew = true;
        return true;
    }

    public override bool Rmi_MailList(_stMailListAck stAck)
    {
        EndRequest();
        // The mark follows the total and not this page, so an empty page leaves it set while other
        // mail remains.
        Account.rewardNew.isMailNew = stAck.kMailTotalCount != 0;
        ShowPage(stAck.kServerDate, stAck.kMailPage, stAck.kMailTotalCount, stAck.vMails);
        return true;
    }

    public override bool Rmi_MailRead(_stMailReadAck stAck)
    {
        EndRequest();
        Account.rewardNew.isMailNew = stAck.kMailTotalCount != 0;
        var summary = new System.Text.StringBuilder(TextOf(GeneralText.YouCollected));
        // Count is used for its side effect: it runs the add method on every entry and counts
        // those that succeed. Any would stop at the first success and leave the rest out of the
        // inventory.
        var made = stAck.vItemBoxAddCreateCreature.Count(AddCreature) + stAck.vItemBoxAddCreateItem.Count(AddItem);

        // This must come before the loop, because SetWealth overwrites the balances that the gains
        // are measured against.
        var before = BalancesBefore();
        var gains = new ulong[WealthKinds];
        var names = new string[WealthKinds];
        foreach (var wealth in stAck.vItemBoxAddWealth)
        {
            var kind = (int)UtilFunc.WealthTypeConversion(wealth.kWealthType);
            names[kind] = UtilFunc.GetWealthString((_enWealthType)kind);
            // With 1200 held and 1500 in the answer the gain is 300. If a kind comes twice, the
            // later entry replaces the gain, still measured from the start: 100, then 150, then
            // 180 gives 80.
            gains[kind] = wealth.kWealthCount - before[kind];
            Account.SetWealth(wealth.kWealthType, wealth.kWealthCount);
        }

        AppendGains(summary, gains, names);
        foreach (var grown in stAck.vItemBoxLotChangeItem)
        {
            // Entries without an item, or whose item has no row in the item table, are left out of
            // both inventory and text.
            if (grown?.kItem is not { } item || CDATA_ITEM_NEW.Get(item.m_ItemID) is not { } row) continue;

            Account.InventoryInfo.AddItem(item.m_ItemKey, new ItemSlot(item));
            // The slot is built from the item as sent, while the text names only the lot that was
            // added.
            summary.Append(LineBreak).Append(TextOf(row.iItemName)).Append(" x ").Append(UtilFunc.CurrencyFormat(grown.kAddItemLot));
        }

        ShowPage(stAck.kServerDate, stAck.kMailPage, stAck.kMailTotalCount, stAck.vMails);
        if (UIControlManager.instance != null) UIControlManager.instance.PurchaseRefresh();
        // When a creature or item was added, the panel gets the whole answer and the summary text
        // is dropped.
        if (made > 0)
        {
            UtilFunc.IsCharacterSorting = false;
            if (UIControlManager.instance != null) UIControlManager.instance.ShowWindow(enUIType.CARDDIRECTINGPANEL, stAck);
            return true;
        }

        return ShowMessage(GeneralText.Reward, summary.ToString());
    }

    /// <summary>
    /// A page that gave nothing, because its letters were collected by a request whose answer was lost, still brings the mark and
    /// the page as they now stand.
    /// </summary>
    public override bool Rmi_MailPageRead(_stMailReadPageAck stAck)
    {
        EndRequest();
        Account.rewardNew.isMailNew = stAck.kMailTotalCount != 0;
        ShowPage(stAck.kServerDate, stAck.kMailPage, stAck.kMailTotalCount, stAck.vMails);
        if (stAck.vMailGiven is not { Count: > 0 } given) return true;

        var before = BalancesBefore();
        var gains = new ulong[WealthKinds];
        var names = new string[WealthKinds];
        foreach (var mail in given)
        {
            // Only wealth mails are applied here. The enum check comes before the cast, because
            // the kind becomes an array index.
            if (mail is not { kGiveType: _enGiveType.eMAIL_GIVETYPE_WEALTH } || !Enum.IsDefined(mail.kWealthType)) continue;

            var kind = (int)mail.kWealthType;
            // The key timer is set only when keys are among the gains, as the refresh time comes
            // once for the whole answer.
            if (mail.kWealthType == eWEALTHTYPE_KEY)
                TimeManager.Instance.SetKeyInfo_ToBattleStart(_enMapStage.STAGE_100, stAck.kKeyRefleshTime);
            names[kind] = UtilFunc.GetWealthString(mail.kWealthType);
            gains[kind] = mail.kWealthCount - before[kind];
            Account.SetWealth(mail.kWealthType, mail.kWealthCount);
        }

        var summary = new System.Text.StringBuilder(TextOf(GeneralText.YouCollected));
        AppendGains(summary, gains, names);
        ShowMessage(GeneralText.Reward, summary.ToString());
        return true;
    }

    public override bool Rmi_ErrorMail(_stMailError stAck)
    {
        EndRequest();
        // Two refusals have a text of their own. Others show the enum name, or the bare number if
        // the value has none, so an unnamed 99 shows as "99".
        var text = stAck.enError switch
        {
            _enMailError.enMailError_LackInventory => TextOf(GeneralText.BagFull),
            _enMailError.enMailError_LackCreatureInventory => TextOf(GeneralText.CreatureRoomFull),
            var other => Enum.IsDefined(other) ? other.ToString() : ((int)other).ToString(CultureInfo.InvariantCulture),
        };
        return ShowError(GeneralText.NoticeTitle, text);
    }

    private static void ShowPage(CGameDateTime date, byte page, uint total, IEnumerable<CMail?> mails)
    {
        // OfType also drops null entries, so the mail box gets rows only for real mails.
        List<CMailData> rows = [.. mails.OfType<CMail>().Select(mail => new CMailData(mail))];
        var manager = UIControlManager.instance;
        if (manager == null) return;

        manager.SetMailServerDate(date.GetDateTime());
        manager.SetMailPage(page, (int)total);
        manager.SetMailList(rows);
    }

    private static bool AddCreature(CCreatureDetail detail)
    {
        // A creature that can't be built returns false, is not stored and does not count towards
        // opening the panel.
        if (ItemCreature.From(detail) is not { } creature) return false;

        creature.IsNewItem = true;
        Account.InventoryInfo.AddCreature(detail.kCreatureKey, creature);
        return true;
    }

    private static bool AddItem(CItem item)
    {
        if (CDATA_ITEM_NEW.Get(item.m_ItemID) is not { } row) return false;

        // With 5 held and a lot of 3, the 3 is added to the held slot, which is then stored again
        // under its key. If nothing is held under the key, the item gets a slot of its own.
        var held = Stacking.Contains(row.m_enItemSubType) ? Account.InventoryInfo.GetItem(item.m_ItemKey) : null;
        held?.AddItemCount(item.m_ItemLot);
        Account.InventoryInfo.AddItem(item.m_ItemKey, held ?? new ItemSlot(item));
        return true;
    }

    /// <summary>
    /// Every balance that the account keeps, so that a currency without a name of its own, a ticket or a token, shows what it gained
    /// and not its whole new balance.
    /// </summary>
    private static ulong[] BalancesBefore()
    {
        var before = new ulong[WealthKinds];
        for (var kind = 0; kind < WealthKinds; kind++) before[kind] = Account.GetWealth((_enWealthType)kind);
        return before;
    }

    private static void AppendGains(System.Text.StringBuilder summary, ulong[] gains, string?[] names)
    {
        // Lines follow the order of the enum and not of the answer, and kinds without a gain are
        // skipped: gains of 0, 300, 0 give one line.
        for (var kind = 0; kind < gains.Length; kind++)
        {
            if (gains[kind] == 0) continue;

            summary.Append(LineBreak).Append(names[kind] ?? "").Append(" x ").Append(UtilFunc.CurrencyFormat(gains[kind]));
        }
    }
}
