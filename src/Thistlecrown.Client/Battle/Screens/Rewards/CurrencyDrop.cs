namespace Thistlecrown.Client;

/// <summary>A drop of gold or event currency, whose amount may be more than an item's count can hold.</summary>
public sealed class CurrencyDrop : CItem
{
    public CurrencyDrop(DATA_ITEM_NEW.enIndex currency, ulong amount)
    {
        m_ItemID = currency;
        m_ItemLot = ushort.CreateSaturating(amount);
        Amount = amount;
    }

    public ulong Amount { get; }

    public static ulong AmountOf(CItem drop) => drop is CurrencyDrop currency ? currency.Amount : drop.m_ItemLot;
}
