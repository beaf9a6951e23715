/*
 * Brings the item sub types, item ids and shop price types of the tables to one currency type,
 * _enWealthType, on which icons and names are then chosen. The overloads for table types convert
 * first and pass the result on. What no case knows becomes eWEALTHTYPE_NONE, which ends as an
 * empty icon name or text rather than an error. CheckRecvWealth uses the same conversion to tell
 * whether a reward group holds a listed currency.
 */
using static Thistlecrown.Protocol._enWealthType;
using PriceType = Thistlecrown.Tables.WEB_SHOP_UI_PRICETYPE._enWebListName;
using SubType = Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

// The currencies under the names that the tables give them, with their icons and names.
public static partial class UtilFunc
{
    /// <summary>
    /// The widest of the three conversions. ITEMTYPE_MI_FREE and ITEMTYPE_MI_AD both become
    /// eWEALTHTYPE_Free, so the sub type cannot be regained from the result, while
    /// ITEMTPYE_ADVERTISING keeps a type of its own.
    /// </summary>
    public static _enWealthType WealthTypeConversion(SubType ItemStatusSubType) => ItemStatusSubType switch
    {
        SubType.ITEMTYPE_MI_GOLD => eWEALTHTYPE_GOLD,
        SubType.ITEMTYPE_MI_HEART => eWEALTHTYPE_HEART,
        SubType.ITEMTYPE_MI_DIA => eWEALTHTYPE_DIA,
        SubType.ITEMTYPE_MI_KEY => eWEALTHTYPE_KEY,
        SubType.ITEMTYPE_MI_DUALTICKET => eWEALTHTYPE_DUALTICKET,
        SubType.ITEMTYPE_MI_MEDAL => eWEALTHTYPE_PVPMEDAL,
        SubType.ITEMTYPE_MI_FRIENDRAIDTICKET => eWEALTHTYPE_FRIENDRAIDTICKET,
        SubType.ITEMTYPE_MI_FRIENDRAIDJOINTICKET => eWEALTHTYPE_FRIENDRAIDJOINTICKET,
        SubType.ITEMTYPE_MI_SHARD => eWEALTHTYPE_FRIENDRAIDPOINT,
        SubType.ITEMTYPE_MI_UNEQUIP => eWEALTHTYPE_UNEQUIPWEALTH,
        SubType.ITEMTYPE_MI_ABYSS_STONE => eWEALTHTYPE_ABYSSSTONE,
        SubType.ITEMTYPE_MI_HEROCOIN => eWEALTHTYPE_HEROCOIN,
        SubType.ITEMTYPE_MI_CASH => eWEALTHTYPE_Cash,
        SubType.ITEMTYPE_MI_FREE or SubType.ITEMTYPE_MI_AD => eWEALTHTYPE_Free,
        SubType.ITEMTYPE_MI_GUILDTOKEN => eWEALTHTYPE_GUILDTOKEN,
        SubType.ITEMTYPE_MI_EVENTASSET => eWEALTHTYPE_EventAsset,
        SubType.ITEMTPYE_ADVERTISING => eWEALTHTYPE_ADVERTISING,
        _ => eWEALTHTYPE_NONE,
    };

    /// <summary>
    /// Knows fewer currencies than the conversion from sub types: no case gives a ticket for duals
    /// or friend raids, cash, guild tokens or advertising. For an item whose row is at hand, the
    /// sub type can therefore tell more than the id.
    /// </summary>
    public static _enWealthType WealthTypeConversion(ItemId ItemTableType) => ItemTableType switch
    {
        ItemId.ITEM_GOLD => eWEALTHTYPE_GOLD,
        ItemId.ITEM_HEART => eWEALTHTYPE_HEART,
        ItemId.ITEM_DIA => eWEALTHTYPE_DIA,
        ItemId.ITEM_KEY => eWEALTHTYPE_KEY,
        ItemId.ITEM_MEDAL => eWEALTHTYPE_PVPMEDAL,
        ItemId.ITEM_SHARD => eWEALTHTYPE_FRIENDRAIDPOINT,
        ItemId.ITEM_UNEQUIP => eWEALTHTYPE_UNEQUIPWEALTH,
        ItemId.ITEM_ABYSS_STONE => eWEALTHTYPE_ABYSSSTONE,
        ItemId.ITEM_HEROCOIN => eWEALTHTYPE_HEROCOIN,
        ItemId.ITEM_FREE => eWEALTHTYPE_Free,
        ItemId.ITEM_EVENTASSET => eWEALTHTYPE_EventAsset,
        _ => eWEALTHTYPE_NONE,
    };

    /// <summary>
    /// IAP, a purchase with real money, becomes eWEALTHTYPE_Cash. Unequip tickets and event assets
    /// have no case here.
    /// </summary>
    public static _enWealthType WealthTypeConversion(PriceType ItemTableType) => ItemTableType switch
    {
        PriceType.Diamonds => eWEALTHTYPE_DIA,
        PriceType.Golds => eWEALTHTYPE_GOLD,
        PriceType.Keys => eWEALTHTYPE_KEY,
        PriceType.Medal => eWEALTHTYPE_PVPMEDAL,
        PriceType.Heart => eWEALTHTYPE_HEART,
        PriceType.Shard => eWEALTHTYPE_FRIENDRAIDPOINT,
        PriceType.Abyss_stone => eWEALTHTYPE_ABYSSSTONE,
        PriceType.Free => eWEALTHTYPE_Free,
        PriceType.IAP => eWEALTHTYPE_Cash,
        PriceType.Hero_Coin => eWEALTHTYPE_HEROCOIN,
        PriceType.Guild_Token => eWEALTHTYPE_GUILDTOKEN,
        _ => eWEALTHTYPE_NONE,
    };

    /// <summary>
    /// Sprite names, which must match the atlas letter for letter. Free and both friend raid
    /// tickets fall to the empty name, so a caller must be ready to show no icon.
    /// eWEALTHTYPE_FEATHER comes from none of the conversions here, only from a caller that passes
    /// it directly.
    /// </summary>
    public static string GetWealthIconName(_enWealthType type) => type switch
    {
        eWEALTHTYPE_GOLD => "comm_iconCoin",
        eWEALTHTYPE_HEART => "comm_iconHeart",
        eWEALTHTYPE_DIA => "comm_iconJewelry",
        eWEALTHTYPE_KEY => "comm_iconKey",
        eWEALTHTYPE_DUALTICKET => "mail_iconItemCoupon",
        eWEALTHTYPE_FEATHER => "comm_iconNotice",
        eWEALTHTYPE_PVPMEDAL => "comm_iconMedal",
        eWEALTHTYPE_FRIENDRAIDPOINT => "comm_iconJewelryRaid",
        eWEALTHTYPE_UNEQUIPWEALTH => "comm_iconChange",
        eWEALTHTYPE_ABYSSSTONE => "comm_iconJewelryAbyss",
        eWEALTHTYPE_HEROCOIN => "comm_iconHero",
        eWEALTHTYPE_Cash => "comm_iconCash",
        eWEALTHTYPE_GUILDTOKEN => "comm_iconJewelryRaidGuild",
        eWEALTHTYPE_EventAsset => "comm_iconEventAsset",
        eWEALTHTYPE_ADVERTISING => "Common_AD_Btn",
        _ => "",
    };

    /// <summary>
    /// ITEMTYPE_MI_AD turns into Free and so gets no icon, while ITEMTPYE_ADVERTISING gets
    /// "Common_AD_Btn".
    /// </summary>
    public static string GetWealthIconName(SubType type) => GetWealthIconName(WealthTypeConversion(type));

    public static string GetWealthIconName(PriceType type) => GetWealthIconName(WealthTypeConversion(type));

    /// <summary>
    /// Fewer currencies have a name than an icon: cash, guild tokens, dual tickets, feathers and
    /// advertising give an empty text here.
    /// </summary>
    public static string GetWealthString(_enWealthType WealthType) => TextOrEmpty(WealthType switch
    {
        eWEALTHTYPE_GOLD => GeneralText.Gold,
        eWEALTHTYPE_HEART => GeneralText.Hearts,
        eWEALTHTYPE_DIA => GeneralText.Diamonds,
        eWEALTHTYPE_KEY => GeneralText.Keys,
        eWEALTHTYPE_PVPMEDAL => GeneralText.Medals,
        eWEALTHTYPE_FRIENDRAIDPOINT => GeneralText.RaidShards,
        eWEALTHTYPE_UNEQUIPWEALTH => GeneralText.UnequipTickets,
        eWEALTHTYPE_ABYSSSTONE => GeneralText.AbyssStones,
        eWEALTHTYPE_HEROCOIN => GeneralText.HeroCoins,
        eWEALTHTYPE_EventAsset => GeneralText.EventTokens,
        _ => null,
    });

    /// <summary>
    /// ITEMTYPE_MI_SHARD, for one, becomes eWEALTHTYPE_FRIENDRAIDPOINT and is named by
    /// GeneralText.RaidShards.
    /// </summary>
    public static string GetWealthString(SubType WealthType) => GetWealthString(WealthTypeConversion(WealthType));

    /// <summary>Whether a reward group pays any of the currencies that the reward pop-up lists.</summary>
    public static bool CheckRecvWealth(_enRewardEnum rewardenum) =>
        CDATA_REWARD_NEW.RowsOf(rewardenum)
            .Any(row => CDATA_ITEM_NEW.Get(row.RewardValue) is { } item && IsListedCurrency(item.m_enItemSubType));

    /// <summary>
    /// Names what is left out, so a currency newly added to the conversion counts as listed unless
    /// it is added here too. Leaving out eWEALTHTYPE_NONE keeps items that are no currency from
    /// counting.
    /// </summary>
    private static bool IsListedCurrency(SubType subType) => WealthTypeConversion(subType)
        is not (eWEALTHTYPE_NONE or eWEALTHTYPE_DUALTICKET or eWEALTHTYPE_Free or eWEALTHTYPE_EventAsset or eWEALTHTYPE_ADVERTISING);

    /// <summary>
    /// Null stands for "no name" and never reaches the string table. The look-ups of stat and raid
    /// difficulty names rely on this as well.
    /// </summary>
    private static string TextOrEmpty(int? id) => id is { } known ? StringTableManager.GetData(known) : "";
}
