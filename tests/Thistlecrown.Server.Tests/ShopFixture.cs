/*
 * Supplies the shop's table rows, and the prices and amounts that tests compare against. Most
 * goods come from the Goods helper, which fills the columns that depend on one another. The other
 * rows are what those goods lead to: the box that summons draw from, the sure hero's box, the
 * subscriptions' boosts, the advert's wait and the growth mission. SmallWorld adds these rows to
 * its own, so an identifier used here may have its row there, such as ITEM_NAMI4 or
 * Test_Gold_Reward.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using static Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using static Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using Box = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM._enItemStatusSubType;
using Category = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using ResetType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType;
using SetType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM._enSetType;

namespace Thistlecrown.Server.Tests;

/// <summary>A small shop: a hero box of one or eleven, an advert, a free daily goods, the growth package and the tower's VIP.</summary>
internal static class ShopFixture
{
    public const int Eleven = 1000;
    /// <summary>
    /// The price of a draw again, stored as the second price of the same goods. Goods without one
    /// keep 0 there, and the tests expect a draw again on the single summon to be refused.
    /// </summary>
    public const int ElevenAgain = 900;
    public const int FreeDiamonds = 20;
    /// <summary>
    /// This wait is apart from the day's limit of three on the advert goods: a second advert at
    /// once is refused for the wait although two purchases are left.
    /// </summary>
    public const int AdvertCoolDown = 3600;
    /// <summary>
    /// The mission's row and the claim in ShopTests both use this value, so they meet on the same
    /// key. SmallWorld.WithValidKeys leaves the row's key alone only while zero is a member of the
    /// enumeration.
    /// </summary>
    public const DATA_EVENT_ADDQUEST._enAchievementID GrowthMission = default;
    public const int HeroCoinSummon = 300;

    /// <summary>The creature experience of a stage's win, and what the subscriptions add to a win: half as much again.</summary>
    public const RewardId Training = RewardId.Reward_Daily_Warrior_001;
    /// <summary>
    /// With SubscriptionBoost at 0.5, one boost comes to 10 on top of these 20.
    /// </summary>
    public const int TrainingExperience = 20;
    public const float SubscriptionBoost = 0.5f;

    /// <summary>
    /// Each read builds new row objects, so SmallWorld.WithValidKeys can change them in place
    /// without touching those of another read.
    /// </summary>
    public static IEnumerable<object> Rows =>
    [
        new DATA_SHOP_SHOP_NEW_BOX
        {
            // The box holds a single entry, so a draw from it brings Nami4 and tests can name the
            // hero they expect despite the random set type.
            enGIndex = Box.Random_Gen, iIndex = 1, iGindex = 1, ItemType = ITEMTYPE_CREATURE_ITEM, ItemEnum = ItemId.ITEM_NAMI4,
            iItemValue1 = 1, enSet = SetType.SetType_Random_All, iProbability = 1,
        },
        Goods(Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_ONCE, ITEMTYPE_MI_DIA, 100, ITEMTYPE_SHOP_BOX, 1),
        Goods(Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI, ITEMTYPE_MI_DIA, Eleven, ITEMTYPE_SHOP_BOX, 11, again: ElevenAgain),
        Goods(Shop_Category_Creature, HEROCOIN_EPIC_4_ADV, ITEMTPYE_ADVERTISING, 0, ITEMTYPE_SHOP_BOX, 1, ResetType.Reset_Day, 3),
        Goods(Shop_Category_Special, SHOP_GOODS_DIAMONDS_FREE, ITEMTYPE_MI_FREE, 0, ITEMTYPE_MI_DIA, FreeDiamonds, ResetType.Reset_Time, 1),
        Goods(Shop_Category_Special, PACKAGE_GROWTH, ITEMTYPE_MI_DIA, 500, ITEMTYPE_NONE, 0, ResetType.Reset_NEVER, 1),
        Goods(Shop_Category_Special, TOWER_VIP_SUBSCRIBE, ITEMTYPE_MI_DIA, 800, ITEMTYPE_NONE, 0, ResetType.Reset_NEVER, 1),
        Goods(Shop_Category_Creature, HEROCOIN_EPIC_4, ITEMTYPE_MI_HEROCOIN, HeroCoinSummon, ITEMTYPE_SHOP_BOX, 1),
        Goods(Shop_Category_MISC, GOLD_SUBSCRIBE, ITEMTYPE_MI_DIA, 300, ITEMTYPE_NONE, 0, days: 30),
        Goods(Shop_Category_MISC, EXP_SUBSCRIBE, ITEMTYPE_MI_DIA, 300, ITEMTYPE_NONE, 0, days: 30),
        new DATA_EVENT_ATTENDENCE { enEventID = DATA_EVENT_MAIN._enEventList.Monthly_Gold, iIndex = 1, fbuff_Gold = SubscriptionBoost },
        new DATA_EVENT_ATTENDENCE { enEventID = DATA_EVENT_MAIN._enEventList.Monthly_Exp, iIndex = 1, fbuff_Cexp = SubscriptionBoost },
        new DATA_REWARD_NEW
        {
            Index = Training, iIndex = 1, ItemType = ItemType.ITEMTYPE_CREATURE_EXP, RewardCount = TrainingExperience,
            SetType = DATA_REWARD_TYPE_ENUM._enRewardType.Reward_Fixed,
        },
        // The sure five-star hero of the hundredth hero-coin summon.
        new DATA_ITEM_NEW { m_enIndex = ShopModule.SureHeroBox, m_enItemType = ItemType.ITEMTYPE_BOX,
            m_enItemSubType = ITEMTYPE_BOX_RANDOM },
        new DATA_ITEM_BOX
        {
            enBoxTitle = ShopModule.SureHeroBox, iIndex = 1, enContentItem = ItemId.ITEM_TOIR2, iAssetCount = 1, iProbability = 1,
        },
        new DATA_ITEM_NEW { m_enIndex = ItemId.ITEM_TOIR2, m_enItemType = ItemType.ITEMTYPE_CREATUREITEM,
            en_Creature_ID = CreatureId.Toir2 },
        new DATA_FIXED_CONSTANTS { enConstant = Constant.Adv_Shop_HeroCoin_CoolTime, Value = AdvertCoolDown },
        new DATA_EVENT_ADDQUEST { enAchievementID = GrowthMission, iMissionCount = 1, enRewardID = RewardId.Test_Gold_Reward },
    ];

    /// <summary>
    /// Fills one goods row. Goods that give ITEMTYPE_SHOP_BOX point at the Random_Gen box, others
    /// at none. A count of 11 is split into 10 and a bonus of 1, while another count goes in whole:
    /// 20 free diamonds become 20 and 0. The parameter again is the second price, and days goes
    /// into iResetTime, so a subscription of 30 days has 30 there while its reset type stays
    /// Reset_NONE.
    /// </summary>
    private static DATA_SHOP_NEW Goods(Category category, GoodsId id, ItemSubType price, int amount, ItemSubType gives, int count,
        ResetType reset = ResetType.Reset_NONE, int limit = 0, int again = 0, int days = 0) => new()
        {
            enCategory = category, enGoodsName = id, ePriceType = price, iPriceValue1 = amount, iPriceValue2 = again, enItemType = gives,
            enGBoxIndex = gives == ITEMTYPE_SHOP_BOX ? Box.Random_Gen : Box.Shopbox_None, iItemValue2 = count == 11 ? 10 : count,
            iBonusValue2 = count == 11 ? 1 : 0, enResetTime = reset, iPurchaseLimit = limit, iResetTime = days,
        };
}
