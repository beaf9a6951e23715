/*
 * Holds the game's tunable numbers in one dictionary and writes each entry as a row of the
 * constants table. Register only copies the pairs, so a constant that is missing from the
 * dictionary gets no row from here. The level cap and the two starting inventory sizes are shared
 * with AccountRows, which keeps the level rows and the inventory extensions in step with the
 * values written here.
 */
using static Thistlecrown.Tables.DATA_FIXED_CONSTANTS._enConstant;

namespace Thistlecrown.Content;

/// <summary>The game's named limits, prices, times and factors. Times are in seconds.</summary>
public sealed class Constants : IContentSource
{
    /// <summary>
    /// Both the default storage written below and the base to which AccountRows adds each
    /// extension, so a change moves every ExpandResult as well.
    /// </summary>
    public const int CreatureRoom = 60;
    public const int ItemRoom = 60;

    /// <summary>
    /// In seconds, so 4 * 60 * Minute is four hours, or 14,400.
    /// </summary>
    private const int Minute = 60;

    /// <summary>
    /// The values are floats because factors such as 0.015 share the table with whole counts. The
    /// indexer form lets a repeated key silently replace the earlier value, where Add would throw,
    /// so check that a constant is not already listed before adding it.
    /// </summary>
    private static readonly Dictionary<_enConstant, float> Values = new()
    {
        // The account.
        [Nickname_Length_Min] = 2, [Nickname_Length_Max] = 12, [User_Level_Max] = AccountRows.TopLevel, [Key_Recharge_Term] = 3 * Minute,
        [Storage_Creature_Default] = CreatureRoom, [Storage_Item_Default] = ItemRoom,

        // Battle and combat power.
        [Heal_Constant] = 1, [Adv_Adventure_Clear_CoolTime] = 10 * Minute,
        [BP_Creature_Level] = 0.015f, [BP_Creature_Enchant] = 0.03f,
        [BP_Item_Grade] = 40, [BP_Item_Enchant] = 0.1f, [BP_Item_Suboption] = 10,

        // Creatures and the shop.
        [Hero_Decompound_Price] = 1000, [Shop_Summon_High_Grade] = 4, [Shop_Summon_High_Quility] = 2,
        [Adv_Shop_Ten_Hero_CoolTime] = 60 * Minute, [Adv_Shop_HeroCoin_CoolTime] = 4 * 60 * Minute, [Adv_Shop_Item_CoolTime] = 60 * Minute,
        [Adv_Shop_Key_CoolTime] = 30 * Minute,

        // The arena and the daily dungeon.
        [PvP_Ticket_Max] = 5, [PvP_Ticket_ChargeTime] = 20 * Minute, [PvP_QuickEnterance] = 20, [Adv_Battle_Key_CoolTime] = 4 * 60 * Minute,
        [DailyStage_Entercount] = 5, [DailyStage_FirstDiacount] = 50, [DailyStage_SecondDiacount] = 100,
        [Adv_InfiniteTower_Clear_CoolTime] = 10 * Minute, [Adv_FriendRaid_Create_CoolTime] = 30 * Minute,
        [Adv_FriendRaid_Reward_CoolTime] = 30 * Minute, [Adv_Trial_Key_CoolTime] = 30 * Minute,

        // The abyss ring's and the dispatches' adverts.
        [Adv_Arena_Key_CoolTime] = 30 * Minute, [Adv_Dispatch_Reward_CoolTime] = 30 * Minute,

        // Friends and chat.
        [Friends_Max] = 30, [Friends_Send_Max] = 20, [Friends_Delete_Max] = 20, [Friends_Recm_Retry] = 10,
        [FriendRaid_EntryLimit] = 4, [FriendRaid_RefreshCooldown] = 5,
        [FriendRaid_DailyTicket_Value] = 5, [FriendRaid_DailySummonTicket_Value] = 3,
        [LineChat_ShowTime] = 5, [Chat_Flood_Control_Time] = 10, [Chat_Flood_Control_Value] = 6, [Chat_Flood_Punishment] = 30,

        // Guilds.
        [Guild_CreateLevel] = 10, [Guild_Create_Count_Gold] = 50_000, [Guild_Delegate_Count_Gold] = 10_000,
        [Guild_MarkChange_Count_Dia] = 100,
        [Guild_SearchString_Count] = 12, [Guild_CreateString_Count] = 12, [Guild_IntroString_Count] = 60, [Guild_Notify_Count] = 80,
        [Guild_Waiting_Count] = 5, [GuildRaid_DailyEnterMax] = 3, [GuildRaid_OpenSwitch] = 1,
        [GuildRaid_Score_Easy] = 1, [GuildRaid_Score_Normal] = 1.5f, [GuildRaid_Score_Hard] = 2,
    };

    public void Register(ContentBuild build) =>
        build.Rows(Values.Select(pair => new DATA_FIXED_CONSTANTS { enConstant = pair.Key, Value = pair.Value }));
}
