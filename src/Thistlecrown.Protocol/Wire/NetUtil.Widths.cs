namespace Thistlecrown.Protocol;

public static partial class NetUtil
{
    // Only the low byte of these travels; all others take four. They cannot simply be declared as bytes: table rows hold
    // four bytes of them, and the members of _enCharCreateResult exceed 255.
    private static readonly HashSet<Type> OneByteEnumerations =
    [
        typeof(_enAchieveState),
        typeof(_enAgentAllocateResult),
        typeof(_enChannelMoveResult),
        typeof(_enCharCreateResult),
        typeof(_enCharDeleteResult),
        typeof(_enCharLogonResult),
        typeof(_enCharSlotExchangeReault),
        typeof(_enClientCutReason),
        typeof(_enCouponState),
        typeof(_enDoubleConnectHowCut),
        typeof(_enEventAchieveState),
        typeof(_enFriendRaidState),
        typeof(_enFriendState),
        typeof(_enGameClientNetStatus),
        typeof(_enGiveType),
        typeof(_enGuerrillaError),
        typeof(_enGuildMemberState),
        typeof(_enItemMakerType),
        typeof(_enMailCreateType),
        typeof(_enMailType),
        typeof(_enRankType),
        typeof(_enUserLogonResult),
        typeof(_enUserType),
        typeof(_enWealthType),
        typeof(_enWorldLogonResult),
        typeof(DATA_ITEM_STORAGE_TYPE._enItemStorageType),
        typeof(DATA_SET_DAY_ENUM._enSetDayType),
        typeof(DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum),
        typeof(DATA_WORLD_STATUS._enWorldStatus),
    ];
}
