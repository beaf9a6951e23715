namespace Thistlecrown.Server;

/// <summary>An account's three subscriptions.</summary>
public sealed class Subscriptions
{
    public Subscription Diamonds { get; init; } = new();

    public Subscription Experience { get; init; } = new();

    public Subscription Gold { get; init; } = new();

    /// <summary>The subscription that a goods of the shop sells, if it sells one.</summary>
    public static Subscription? Of(Account account, DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName goods)
    {
        // Other goods leave the part unread.
        return goods switch
        {
            DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.DIAMOND_SUBSCRIBE => account.Part<Subscriptions>().Diamonds,
            DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.EXP_SUBSCRIBE => account.Part<Subscriptions>().Experience,
            DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.GOLD_SUBSCRIBE => account.Part<Subscriptions>().Gold,
            _ => null,
        };
    }
}

/// <summary>A benefit that was bought for a number of days.</summary>
public sealed class Subscription
{
    public DateTime BeganAt { get; set; }

    public DateTime LastDay { get; set; }

    /// <summary>The last daily claim, for a subscription that has them.</summary>
    public DateTime ClaimedAt { get; set; }

    public bool IsActive(DateTime now) => now.Date <= LastDay;

    public void Begin(DateTime now, int days) => (BeganAt, LastDay) = (now, now.Date.AddDays(days));
}
