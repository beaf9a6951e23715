using static Thistlecrown.Protocol._enCharInvExpandErr;
using static Thistlecrown.Protocol.Char_CL2AG.RmiID;

namespace Thistlecrown.Server;

/// <summary>Sells more room for items and creatures, one step after the other.</summary>
public sealed class ExpansionModule : ServerModule
{
    [Handles(Rmi_Char_ItemInvExpand)]
    public void ExpandItems(Caller caller, _stItemInvExpandReq request)
    {
        var account = caller.Account;
        Refusal.If(request.kExpandItemInvID != account.ItemExpansion + 1, enExpandERR_NotMatchItemInvID);
        var step = CDATA_INV_EXPAND_ITEM.Get(request.kExpandItemInvID) ?? throw new Refusal(enExpandERR_INVEXPANDITEMTB);

        account.Spend(Wealth.Of(step.PriceType), step.PriceValue, enExpandERR_NOTENOUGHWEALTH);
        account.ItemExpansion = step.enItemExpand;
        account.ItemCapacity += step.ExpandCount;

        caller.Send.Char.Char_ItemInvExpand(new _stItemInvExpandAck
        {
            kExpandItemInvID = step.enItemExpand,
            kCurrItemInvSize = (ushort)(account.ItemCapacity - step.ExpandCount),
            kPlusItemInvSize = (ushort)step.ExpandCount,
            kResultItemInvSize = (ushort)account.ItemCapacity,
            kWealthType = step.PriceType,
            kResultWealthCount = account.Balance(Wealth.Of(step.PriceType)),
        });
    }

    [Handles(Rmi_Char_CreatureInvExpand)]
    public void ExpandCreatures(Caller caller, _stCreatureInvExpandReq request)
    {
        var account = caller.Account;
        Refusal.If(request.kExpandCreatureInvID != account.CreatureExpansion + 1, enExpandERR_NOTMatchCreatureInvID);
        var step = CDATA_INV_EXPAND_CREATURE.Get(request.kExpandCreatureInvID) ?? throw new Refusal(enExpandERR_INVEXPANDCREATURETB);

        account.Spend(Wealth.Of(step.PriceType), step.PriceValue, enExpandERR_NOTENOUGHWEALTH);
        account.CreatureExpansion = step.enCreatureExpand;
        account.CreatureCapacity += step.ExpandCount;

        caller.Send.Char.Char_CreatureInvExpand(new _stCreatureInvExpandAck
        {
            kExpandCreatureInvID = step.enCreatureExpand,
            kCurrCreatureInvSize = (ushort)(account.CreatureCapacity - step.ExpandCount),
            kPlusCreatureInvSize = (ushort)step.ExpandCount,
            kResultCreatureInvSize = (ushort)account.CreatureCapacity,
            kWealthType = step.PriceType,
            kResultWealthCount = account.Balance(Wealth.Of(step.PriceType)),
        });
    }
}
