namespace Thistlecrown.Client;

/// <summary>
/// A drop of gold or event currency, whose amount may be more than an item's count can hold. The count keeps the low 16 bits, as an
/// item's count does; the counters show <see cref="Amount"/>.
/// </summary>
public sealed class CurrencyDrop : CItem
{
    public CurrencyDrop(DATA_ITEM_NEW.enIndex currency, ulong amount)
    {
        m_ItemID = currency;
        m_ItemLot = unchecked((ushort)amount);
        Amount = amount;
    }

    public ulong Amount { get; }

    public static ulong AmountOf(CItem drop) => drop is CurrencyDrop currency ? currency.Amount : drop.m_ItemLot;
}
