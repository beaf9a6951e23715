using static Thistlecrown.Protocol._enCreatureError;

namespace Thistlecrown.Server;

/// <summary>Puts equipment on and takes it off: free into an empty slot, for a price off, or by destroying what is in the way.</summary>
public sealed class EquipmentModule : ServerModule
{
    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureEquipItem)]
    public void Equip(Caller caller, _stCreatureEquipReq request)
    {
        var account = caller.Account;
        var (creature, item) = Pair(account, request.kCreatureKey, request.kItemKey, request.kEquipPos);
        Refusal.If(item.IsWorn, ERR_Equip_IsEquip);
        Refusal.If(account.EquipmentOf(creature).Exists(worn => worn.Slot == item.Slot), ERR_Equipped);

        account.Equip(creature, item);
        caller.Send.Creature.CreatureEquipItem(new() { kCreatureKey = creature.Key, kItemKey = item.Key, kEquipPos = item.Slot });
    }

    /// <summary>The worn item is destroyed to make room, free of charge, as the client warns.</summary>
    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureCompulsionEquipItem)]
    public void ForceEquip(Caller caller, _stCreatureCompulsionEquipReq request)
    {
        var account = caller.Account;
        var (creature, item) = Pair(account, request.kCreatureKey, request.kItemKey, request.kEquipPos);
        var replaced = account.GetItem(request.kDeleteITemKey, ERR_Equip_NotFoundClearItem);
        Refusal.If(replaced == item || item.IsWorn, ERR_Equip_IsEquip);
        Refusal.If(replaced.WearerKey != creature.Key || replaced.Slot != item.Slot, ERR_Equip_NotFoundClearItem);

        account.Remove(replaced);
        account.Equip(creature, item);
        caller.Send.Creature.CreatureCompulsionEquipItem(new()
        {
            kCreatureKey = creature.Key, kItemKey = item.Key, kDeleteITemKey = replaced.Key, kEquipPos = item.Slot,
        });
    }

    /// <summary>Costs what the price table asks for the item's grade; the answer carries the three balances it may touch.</summary>
    [Handles(Creature_CL2AG.RmiID.Rmi_CreatureUnEquipItem)]
    public void Unequip(Caller caller, _stCreatureUnEquipReq request)
    {
        var account = caller.Account;
        var (creature, item) = Pair(account, request.kCreatureKey, request.kItemKey, request.kUnEquipPos);
        Refusal.If(item.WearerKey != creature.Key, ERR_NotEquipItem);
        var price = CDATA_SHOP_UNEQUIP.Get(item.Row.m_enGrade) ?? throw new Refusal(ERR_NotEquipItem);
        var wealth = Wealth.Of(price.enPriceType);
        Refusal.If(wealth == _enWealthType.eWEALTHTYPE_NONE, ERR_NotEquipItem);
        account.Spend(wealth, price.iPriceValue, wealth == Wealth.UnequipTicket ? ERR_UnEquipWealthLack : ERR_GoldLack);

        item.WearerKey = 0;
        caller.Send.Creature.CreatureUnEquipItem(new()
        {
            kCreatureKey = creature.Key, kItemKey = item.Key, kUnEquipPos = item.Slot,
            kResultGold = account.Balance(Wealth.Gold), kResultDia = account.Balance(Wealth.Diamond),
            kResultUnEquipWealth = account.Balance(Wealth.UnequipTicket),
        });
    }

    /// <summary>An owned creature and an owned piece of equipment that fits the slot named.</summary>
    private static (Creature Creature, Item Item) Pair(Account account, ulong creatureKey, ulong itemKey, int slot)
    {
        var creature = account.GetCreature(creatureKey, ERR_Equip_NotFoundCreature);
        var item = account.GetItem(itemKey, ERR_Equip_NotFoundItem);
        Refusal.If(!item.IsEquipment || item.Slot != slot, ERR_Equip_MismatchItemType);
        return (creature, item);
    }
}
