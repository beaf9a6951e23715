/*
 * Supplies the hashed keys that tell how a reward is determined, how it is delivered and which
 * content grants it. The three enums are independent, and since none has a member with the value
 * 0, an unassigned field matches no named choice.
 */
namespace Thistlecrown.Tables;

public partial class DATA_REWARD_TYPE_ENUM
{
    /// <summary>Whether a reward is certain or drawn.</summary>
    [Hashed] public enum _enRewardType { Reward_Fixed = 160483636, Reward_Random_All = 260549053, _enRewardType_Max = 2 }
}

public partial class DATA_REWARD_SENDMAILENUM
{
    /// <summary>How a reward arrives.</summary>
    [Hashed] public enum _enSendMail { Reward_Instant = 1361783397, Reward_Mail = 9472039, _enSendMail_Max = 2 }
}

public partial class DATA_CONTENTS_ENUM
{
    /// <summary>The content that grants a reward.</summary>
    [Hashed]
    public enum _enContentsEnum
    {
        Reward_Stage = 161616840, Reward_DailyStage = 336168187, Reward_PvP = 379526074, Reward_CreatureBook = 100603034,
        Reward_Achievements = 194007840, Reward_Player_Level_Up = 880142156, Reward_Creature_Maxlevel = 1104173884,
        Reward_FriendRaid = 1581667196, Reward_VIP = 379527043, Reward_Event = 160458662, Reward_Abyss = 160032182,
        Reward_Dispatch = 1650251172, Reward_Guild = 160621897, Shop_Buy = 228641417,
        /// <summary>
        /// Counts the 14 sources above, Shop_Buy included, and has to be kept in step by hand.
        /// </summary>
        _enContentsEnum_Max = 14,
    }
}
