/*
 * Supplies the enum keys for settings, battle colours, effect sounds and portrait directions, each
 * nested in the partial class of its table. The Hashed enums give every member an explicit number
 * that follows from the spelling of the name, so their order in the source carries no meaning. The
 * sound and portrait enums have no explicit numbers and count from 0, so there the order is the
 * value: UI is 0, BATTLE is 1 and the closing _Max is 2. Appending before _Max keeps existing
 * numbers in a counted enum, while inserting in the middle shifts the later ones.
 */
namespace Thistlecrown.Tables;

public partial class DATA_FIXED_CONSTANTS
{
    /// <summary>The named configuration values.</summary>
    [Hashed]
    public enum _enConstant
    {
        /// <summary>
        /// Starting from 0, the number is multiplied by 17 and the next character code added,
        /// keeping the low 31 bits. Nickname_Length_Max and Nickname_Length_Min show the effect:
        /// going from "ax" to "in" adds 8 * 17 and takes away 10, and the two values differ by
        /// exactly 126.
        /// </summary>
        PvP_Ticket_Max = 1173387646, PvP_Ticket_ChargeTime = 1138038017, Nickname_Length_Max = 1398341996, Nickname_Length_Min = 1398342122,
        Key_Recharge_Term = 1412536960, Friends_Delete_Max = 2089863394, Friends_Max = 1905297568, Friends_Send_Max = 918855689,
        /// <summary>
        /// The number 357871239 belongs to the spelling Quility, letter for letter. Renaming the
        /// member without recomputing the number would part the name from its key, and recomputing
        /// it would break data stored under the old one.
        /// </summary>
        Shop_Summon_High_Grade = 319907689, Shop_Summon_High_Quility = 357871239, Friends_Recm_Retry = 931447734,
        FriendRaid_EntryLimit = 382839240, FriendRaid_RefreshCooldown = 410327083, FriendRaid_DailyTicket_Value = 711526458,
        FriendRaid_DailySummonTicket_Value = 973358569, DailyStage_Entercount = 545191885, DailyStage_FirstDiacount = 1046672133,
        DailyStage_SecondDiacount = 356674201, Heal_Constant = 1579882307, LineChat_ShowTime = 466033127,
        Chat_Flood_Control_Time = 1087898001, Chat_Flood_Control_Value = 1314524655, Chat_Flood_Punishment = 5570701,
        Guild_SearchString_Count = 1519504617, Guild_Create_Count_Gold = 47831173, Guild_CreateString_Count = 1114178135,
        Guild_IntroString_Count = 2074133391, Guild_Notify_Count = 265572245, Guild_Waiting_Count = 155535743,
        Guild_MarkChange_Count_Dia = 981677114, Guild_Delegate_Count_Gold = 2029602604, Guild_CreateLevel = 443561024,
        BP_Creature_Enchant = 308778108, BP_Creature_Level = 685242323, BP_Item_Grade = 820184562, BP_Item_Enchant = 756370096,
        BP_Item_Suboption = 1283435266, PvP_QuickEnterance = 281688135, Hero_Decompound_Price = 73079581,
        GuildRaid_DailyEnterMax = 1865055723, GuildRaid_Score_Easy = 349618561, GuildRaid_Score_Normal = 121974056,
        GuildRaid_Score_Hard = 349633262, GuildRaid_OpenSwitch = 1154191736, PvP_Required_Level = 445442765, PvP_Default_Point = 2011868147,
        PvP_Reset_Time = 232734150, PvP_Reset_DOTW = 232647589, PvP_Ticket_Purchase_ID = 583364191, PvP_Win_Reward = 355732711,
        PvP_Lose_Reward = 417429420, PvP_Constant_Cr1 = 2616868, PvP_Constant_Cr2_Win = 1668161074, PvP_Constatn_Cr2_Lose = 1066724375,
        Storage_Creature_Max = 366940148, Storage_Item_Max = 1742747240, Storage_Creature_Default = 256410755,
        /// <summary>
        /// Names that differ by one step in the last character get neighbouring numbers, as
        /// 1044836778 and 1044836779 do here. That closeness comes from the spelling and is not a
        /// numbering to extend by hand for other endings.
        /// </summary>
        Storage_Item_Default = 1485504503, Game_Speed_01 = 1044836778, Game_Speed_02 = 1044836779, MaxShowChatLog = 1510844985,
        MaxSaveGuildChatLog = 1664380956, ChatMaxLenperLine = 1791128660, ChatMaxLineCount = 1854576823, Key_Storage_Max = 1857994610,
        Friends_Send_CP = 1822566086, Friends_Send_CP_return = 56737381, TimeZone_CAD = 1441101922, Shop_Reset_Addtime = 845562371,
        PvP_Reward_Addtime = 766509793, Friend_Heart_Reset_Addtime = 1506707684, DailyStage_Reset_Addtime = 2007737920,
        Achievement_Reset_Addtime = 1297889698, Quest_Day_Reset_Addtime = 721504952, Item_SubForce_Unlock_01 = 1714367714,
        Item_SubForce_Unlock_02 = 1714367715, Item_SubForce_Unlock_03 = 1714367716, FriendRaid_TimeLimit = 1610743317,
        FriendRaid_FailReward = 2099260760, FriendRaid_LevelUpCount = 195296717, FriendRaid_DailyRaidTicket_AddTime = 538754389,
        FriendRaid_EndStageBufferTime = 971971851, FriendRaid_RewardTimeLimit = 168203354, DailyEvent_CreateEvent_DayLimit = 1636792806,
        DailyEvent_ResetTime = 1371973350, CreatureInv_Max = 1628377053, ItemInv_Max = 1648956689, LineChat_Cooltime = 511266771,
        LineChat_CreatureGrade = 2132748005, LineChat_ItemGrade = 814492121, Guild_EnterWaiting_Count = 502308813,
        Guild_DelegateDay_Count = 754919205, Guild_EnterCancel_Count = 810092496, Guild_FirstLevel = 2043111636,
        Guild_FirstNumber_Count = 764009645, Abyss_ResetTime = 1958777891, Abyss_Revise_Change = 1761565364,
        /// <summary>
        /// Comparing two keys says nothing about the settings behind them: RT_PvP_Wait_Min is
        /// 2047351890 and so larger than RT_PvP_Wait_Max, 2047351764.
        /// </summary>
        Dispatch_FriendResetTime = 76814105, RT_PvP_Wait_Min = 2047351890, RT_PvP_Wait_Max = 2047351764, RT_PvP_Select_Limit = 990104072,
        RT_PvP_Positioning_Limit = 364793291, RT_PvP_Turn_Limit = 1027234225, RT_PvP_Turn_Limit_Cut = 1510973180,
        RT_PvP_Medal_Min = 902001792, RT_PvP_Default_Point = 435872712, RT_PvP_Round_Point = 157453979, Guild_Reset_Tribute = 840178309,
        User_Level_Max = 1825880427, GuildRaid_Reset_Time = 141412085, GuildRaid_Ranking_Reset_Time = 918515710,
        GuildRaid_Ranking_Reset_DOTW = 918429149, GuildRaid_EndStageBufferTime = 1109160792, EXP_SUBSCRIBE_BUFF = 1851647328,
        GOLD_SUBSCRIBE_BUFF = 1802509273, AutoPlay_Activate = 493904927, Adv_Shop_HeroCoin_CoolTime = 978206725,
        Adv_Shop_Ten_Hero_CoolTime = 2132987794, Adv_Shop_Item_CoolTime = 394863101, Adv_Shop_Key_CoolTime = 347132983,
        Adv_FriendRaid_Reward_CoolTime = 1868161185, Adv_FriendRaid_Create_CoolTime = 1395666256, Adv_Battle_Key_CoolTime = 893847865,
        Adv_Trial_Key_CoolTime = 393658345, Adv_Arena_Key_CoolTime = 740954964, Adv_InfiniteTower_Clear_CoolTime = 594453346,
        Adv_Adventure_Clear_CoolTime = 416441273, Adv_Dispatch_Reward_CoolTime = 185574409,
        /// <summary>
        /// Holds the number of settings above, 128, and not an upper bound of their values. It must
        /// be raised by hand with each added setting; without the explicit number it would become
        /// the preceding member's value plus one, 185574410. A loop from 0 to 127 meets none of the
        /// settings.
        /// </summary>
        _enConstant_Max = 128,
    }
}

public partial class DATA_COLOR_TABLE_DATA
{
    /// <summary>Colours of selections and ranges in battle.</summary>
    [Hashed]
    public enum _enColorType
    {
        /// <summary>
        /// NONE is 407440, from the character codes 78, 79, 78 and 69. A field of this type that
        /// was never assigned holds 0, which matches no member, so a test against NONE does not
        /// catch it.
        /// </summary>
        NONE = 407440, OUR_SELECT_COLOR = 678851379, OPPONENT_SELECT_COLOR = 5108608, OUR_OUTLINE_SELECT_COLOR = 1533001698,
        OPPONENT_OUTLINE_SELECT_COLOR = 10179247, OUR_INRANGE_MESH_OUTLINE_COLOR = 720135202,
        OPPONENT_INRANGE_MESH_OUTLINE_COLOR = 796673743, OUR_INRANGE_VFX_SELECT_COLOR = 1958061865,
        OPPONENT_INRANGE_VFX_SELECT_COLOR = 1170668342, OUR_ATTACKRANGE_COLOR = 2097911688, OPPONENT_ATTACKRANGE_COLOR = 1774146021,
        OUR_INRANGE_COLOR = 1568505511, OPPONENT_INRANGE_COLOR = 852296644, OUR_SELECT_CREATURE_PANEL_COLOR = 1754811740,
        OPPONENT_SELECT_CREATURE_PANEL_COLOR = 908483289, CURRENT_SELECT_PANEL_COLOR = 893965807,
        /// <summary>
        /// Counts NONE, seven OUR/OPPONENT pairs and CURRENT_SELECT_PANEL_COLOR: 1 + 14 + 1 = 16. A
        /// new pair raises it by two.
        /// </summary>
        _enColorType_Max = 16,
    }
}

public partial class DATA_SOUND_TYPE
{
    /// <summary>Kinds of effect sounds.</summary>
    public enum _enSoundType { UI, BATTLE, _enSoundType_Max }
}

public partial class DATA_IMAGE_DIRECTION_TYPE
{
    /// <summary>What a dialogue line does to the portraits.</summary>
    public enum _enImageDirectionType { None, Add, AllClear, AllClear_Solo, Darken_All, Bright_All, Icon, _enImageDirectionType_Max }
}
