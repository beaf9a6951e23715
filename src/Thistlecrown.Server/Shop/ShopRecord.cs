using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using ResetType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType;

namespace Thistlecrown.Server;

/// <summary>What an account has bought in the shop, and when its advertisements may be watched again.</summary>
public sealed class ShopRecord
{
    public Dictionary<GoodsId, GoodsCount> Bought { get; init; } = [];

    /// <summary>The goods that were ever bought, for the one-time goods that follow each other in a group.</summary>
    public HashSet<GoodsId> Ever { get; init; } = [];

    public Dictionary<GoodsId, DateTime> AdvertsReadyAt { get; init; } = [];

    /// <summary>Hero-coin summons since the counter last came round.</summary>
    public int Ceiling { get; set; }

    /// <summary>The goods of the last purchase, which a draw again may buy once more at its continue price.</summary>
    public GoodsId LastBought { get; set; }

    /// <summary>The session of the last purchase: the card panel's draw again, and so its price, last no longer than the session.</summary>
    public ulong LastBoughtIn { get; set; }

    /// <summary>When the advertisement of a goods may be watched again; long past for one never watched.</summary>
    public DateTime ReadyAt(GoodsId goods) => AdvertsReadyAt.GetValueOrDefault(goods);

    /// <summary>The purchases of the present period; a period that is over starts again from none.</summary>
    public GoodsCount CountOf(DATA_SHOP_NEW row, DateTime now)
    {
        if (!Bought.TryGetValue(row.enGoodsName, out var count)) Bought[row.enGoodsName] = count = new();
        if (now >= count.ResetsAt) (count.Lot, count.ResetsAt) = (0, NextReset(row.enResetTime, now));
        return count;
    }

    /// <summary>The purchases of the present period as <see cref="CountOf"/> gives them, for a reader that leaves the record be.</summary>
    public (int Lot, DateTime ResetsAt) CountNow(DATA_SHOP_NEW row, DateTime now) =>
        Bought.TryGetValue(row.enGoodsName, out var count) && now < count.ResetsAt ? (count.Lot, count.ResetsAt)
            : (0, NextReset(row.enResetTime, now));

    /// <summary>When a period that is running now ends: midnight, a Monday, the first of a month, or never.</summary>
    public static DateTime NextReset(ResetType type, DateTime now) => type switch
    {
        ResetType.Reset_Day or ResetType.Reset_Time => now.Date.AddDays(1),
        ResetType.Reset_Weekly => now.Date.AddDays(7 - ((int)now.DayOfWeek + 6) % 7),
        ResetType.Reset_Monthly => new DateTime(now.Year, now.Month, 1, 0, 0, 0, now.Kind).AddMonths(1),
        _ => DateTime.MaxValue,
    };
}

/// <summary>How often one goods was bought in its period.</summary>
public sealed class GoodsCount
{
    public int Lot { get; set; }

    public DateTime ResetsAt { get; set; }
}
