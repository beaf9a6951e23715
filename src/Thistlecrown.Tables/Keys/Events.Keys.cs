/*
 * Names the events, coupons and tutorial levels, together with the small sets of terms that
 * classify an event or coupon. The enums are plain and count from 0, so a member's position is its
 * value and the closing _Max member is the count. A new member therefore belongs directly before
 * _Max; anywhere else it shifts the value of each member after it.
 */
namespace Thistlecrown.Tables;

public partial class DATA_EVENT_MAIN
{
    /// <summary>Events.</summary>
    public enum _enEventList
    {
        /// <summary>
        /// EVENT_NONE takes 0, which lets the notices keep their own numbers: EVENT_NOTICE_07 is 7.
        /// The named events follow the tenth notice, from Growth_Package_Event = 11 to
        /// Monthly_InfiniteTower_VIP = 19.
        /// </summary>
        EVENT_NONE, EVENT_NOTICE_01, EVENT_NOTICE_02, EVENT_NOTICE_03, EVENT_NOTICE_04, EVENT_NOTICE_05, EVENT_NOTICE_06, EVENT_NOTICE_07,
        EVENT_NOTICE_08, EVENT_NOTICE_09, EVENT_NOTICE_10, Growth_Package_Event, Welcome_Attendence, Purchase_Daily, Special_Attendence,
        Monthly_Attendence, Monthly_Diamond, Monthly_Exp, Monthly_Gold, Monthly_InfiniteTower_VIP,
        _enEventList_Max,
    }
}

public partial class DATA_EVENT_COUPON
{
    /// <summary>Coupons.</summary>
    public enum _enCoupon
    {
        /// <summary>
        /// The first two members start with EventCode and the rest with EvnetCode, so a text search
        /// for one spelling misses the other. The amount in a name is not its value:
        /// EvnetCode_Dia_300 is 2.
        /// </summary>
        EventCode_None, EventCode_Launch, EvnetCode_Dia_300, EvnetCode_Dia_500, EvnetCode_Dia_1000, EvnetCode_GOLD_30000,
        EvnetCode_GOLD_50000, EvnetCode_GOLD_100000, EvnetCode_Key_50, EvnetCode_Key_70, EvnetCode_Key_100, EvnetCode_BOX_HIGH_HERO_4G,
        EvnetCode_BOX_HIGH_HERO_5G, EvnetCode_BOX_HIGH_HERO_6G, EvnetCode_BOX_LEGEND_HERO_4G, EvnetCode_SPECIAL, EvnetCode_UNIQUE,
        EvnetCode_SEVEN_WEEK, EvnetCode_VIP, EvnetCode_SMILE, EvnetCode_HEROCOIN_32000, EvnetCode_PRIVATE_Dia_500, EvnetCode_QUESTMINE,
        EvnetCode_QUESTMINE_SPECIAL,
        _enCoupon_Max,
    }
}

public partial class DATA_EVENT_COUPON_TYPE
{
    /// <summary>Who may redeem a coupon.</summary>
    public enum _enCouponTypeEnum { None, Public, Private, _enCouponTypeEnum_Max }
}

public partial class DATA_EVENT_TYPE
{
    /// <summary>Kinds of events.</summary>
    public enum _enEventTypeEnum { NONE, Notice, Attendence, AddQuest, _enEventTypeEnum_Max }
}

public partial class DATA_EVENT_USER_TYPE
{
    /// <summary>Whom an event is for.</summary>
    public enum _enUserTypeEnum { ALL, NEWUSER, RETURN, _enUserTypeEnum_Max }
}

public partial class DATA_EVENT_CONDITION
{
    /// <summary>What an attendance board counts.</summary>
    public enum _enEventConditionEnum { DAY, MILEAGE, _enEventConditionEnum_Max }
}

public partial class DATA_EVENT_AVAILABLE
{
    /// <summary>Whether an event still runs.</summary>
    public enum _enAvailable { Available, Ended, _enAvailable_Max }
}

public partial class DATA_TUTORIAL
{
    /// <summary>Tutorial levels.</summary>
    public enum _enTutorialLevel
    {
        Tutorial_NONE, Tutorial_1, Tutorial_2, Tutorial_3, Tutorial_4, Tutorial_5, Tutorial_6, Tutorial_7, Tutorial_8, Tutorial_9,
        Tutorial_10, Tutorial_11, Tutorial_12, Tutorial_13, Tutorial_14, Tutorial_15, Tutorial_16, Tutorial_17, Tutorial_18, Tutorial_19,
        Tutorial_20, Tutorial_21, Tutorial_22, Tutorial_23, Tutorial_24, Tutorial_25, Tutorial_26, Tutorial_27, Tutorial_28, Tutorial_29,
        /// <summary>
        /// Tutorial_END is a real member with value 37, one past Tutorial_36, so
        /// _enTutorialLevel_Max is 38 and not the number of numbered levels.
        /// </summary>
        Tutorial_30, Tutorial_31, Tutorial_32, Tutorial_33, Tutorial_34, Tutorial_35, Tutorial_36, Tutorial_END,
        _enTutorialLevel_Max,
    }
}
