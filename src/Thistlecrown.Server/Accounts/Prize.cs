namespace Thistlecrown.Server;

/// <summary>A drawn amount of one thing, never a box.</summary>
public sealed record Prize(ItemType Type, ItemId Item, int Count)
{
    public DATA_ITEM_NEW Row => Server.Item.RowOf(Item);

    /// <summary>The currency, or <c>eWEALTHTYPE_NONE</c> for a prize that is none.</summary>
    public _enWealthType Wealth => Type == ItemType.ITEMTYPE_MONEY ? Server.Wealth.Of(Row.m_enItemSubType) : _enWealthType.eWEALTHTYPE_NONE;
}
