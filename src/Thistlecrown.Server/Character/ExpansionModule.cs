using static Thistlecrown.Protocol._enCharInvExpandErr;
using static Thistlecrown.Protocol.Char_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>Sells more room for items and creatures, one step after the other.</summary>
public sealed class ExpansionModule : ServerModule
{
    [Handles(Rmi_Char_ItemInvExpand)]
    public void ExpandItems(Caller caller, _stItemInvExpandReq request)
    {
        var (account, wanted) = (caller.Account, request.kExpandItemInvID);
        var step = CDATA_INV_EXPAND_ITEM.Get(wanted) is { } row ? new Step(row.PriceType, row.PriceValue, row.ExpandCount) : null;
        var room = Buy(account, wanted == account.ItemExpansion + 1, step, account.ItemCapacity,
            enExpandERR_NotMatchItemInvID, enExpandERR_INVEXPANDITEMTB);
        (account.ItemExpansion, account.ItemCapacity) = (wanted, room.After);

        caller.Send.Char.Char_ItemInvExpand(new _stItemInvExpandAck
        {
            kExpandItemInvID = wanted,
            kCurrItemInvSize = (ushort)room.Before,
            kPlusItemInvSize = (ushort)room.Added,
            kResultItemInvSize = (ushort)room.After,
            kWealthType = room.PriceType,
            kResultWealthCount = room.Balance,
        });
    }

    [Handles(Rmi_Char_CreatureInvExpand)]
    public void ExpandCreatures(Caller caller, _stCreatureInvExpandReq request)
    {
        var (account, wanted) = (caller.Account, request.kExpandCreatureInvID);
        var step = CDATA_INV_EXPAND_CREATURE.Get(wanted) is { } row ? new Step(row.PriceType, row.PriceValue, row.ExpandCount) : null;
        var room = Buy(account, wanted == account.CreatureExpansion + 1, step, account.CreatureCapacity,
            enExpandERR_NOTMatchCreatureInvID, enExpandERR_INVEXPANDCREATURETB);
        (account.CreatureExpansion, account.CreatureCapacity) = (wanted, room.After);

        caller.Send.Char.Char_CreatureInvExpand(new _stCreatureInvExpandAck
        {
            kExpandCreatureInvID = wanted,
            kCurrCreatureInvSize = (ushort)room.Before,
            kPlusCreatureInvSize = (ushort)room.Added,
            kResultCreatureInvSize = (ushort)room.After,
            kWealthType = room.PriceType,
            kResultWealthCount = room.Balance,
        });
    }

    /// <summary>
    /// Charges for a step of room, which must be the one after the account's last and have a row, and tells the room it makes.
    /// </summary>
    private static Room Buy(
        Account account, bool isNextStep, Step? step, int capacity, _enCharInvExpandErr notNext, _enCharInvExpandErr noRow)
    {
        Refusal.If(!isNextStep, notNext);
        var (priceType, price, added) = step ?? throw new Refusal(noRow);

        account.Spend(Wealth.Of(priceType), price, enExpandERR_NOTENOUGHWEALTH);
        return new(capacity, added, capacity + added, priceType, account.Balance(Wealth.Of(priceType)));
    }

    /// <summary>What a step of either list costs and how much room it adds.</summary>
    private sealed record Step(ItemSubType PriceType, int Price, int Added);

    /// <summary>The room before and after a step, and what is left of the currency that paid for it.</summary>
    private readonly record struct Room(int Before, int Added, int After, ItemSubType PriceType, ulong Balance);
}
