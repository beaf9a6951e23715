/*
 * Registers one row for each coupon, linking its key to a reward set that holds all its gifts.
 */
using static Thistlecrown.Tables.DATA_EVENT_COUPON._enCoupon;
using static Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;
using static Thistlecrown.Tables.DATA_REWARD_ENUM._enRewardEnum;

namespace Thistlecrown.Content;

/// <summary>The coupons. A code is what follows the first underscore of the key: LAUNCH, DIA_300, GOLD_30000, KEY_50.</summary>
public sealed class CouponRows : IContentSource
{
    /// <summary>
    /// The keys' spelling before the underscore does not reach the code, but they must match the
    /// enum as it stands.
    /// </summary>
    public void Register(ContentBuild build)
    {
        // Three gifts in one set, so one code gives them together.
        Add(EventCode_Launch, Coupon_Reward_Pre, new(ITEM_DIA, 500), new(ITEM_GOLD, 50000), new(ITEM_KEY, 30));
        Add(EvnetCode_Dia_300, Coupon_Reward_DIA_300, new Loot(ITEM_DIA, 300));
        Add(EvnetCode_GOLD_30000, Coupon_Reward_GOLD_30000, new Loot(ITEM_GOLD, 30000));
        Add(EvnetCode_Key_50, Coupon_Reward_KEY_50, new Loot(ITEM_KEY, 50));

        // Registers the gifts first, since the row stores what Reward returns.
        void Add(_enCoupon coupon, _enRewardEnum reward, params Loot[] gifts) => build.Rows(new DATA_EVENT_COUPON
        {
            enCoupon = coupon,
            enAttendenceRewardID = build.Reward(reward, default, gifts),
            enCouponType = _enCouponTypeEnum.Public,
        });
    }
}
