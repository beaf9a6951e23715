using static Thistlecrown.Protocol._enWealthType;

namespace Thistlecrown.Server;

/// <summary>The currencies that an account holds. Tables and most answers name them by item sub type instead.</summary>
public static class Wealth
{
    public const _enWealthType Gold = eWEALTHTYPE_GOLD;
    public const _enWealthType Heart = eWEALTHTYPE_HEART;
    public const _enWealthType Diamond = eWEALTHTYPE_DIA;
    public const _enWealthType Key = eWEALTHTYPE_KEY;
    public const _enWealthType ArenaTicket = eWEALTHTYPE_DUALTICKET;
    public const _enWealthType Medal = eWEALTHTYPE_PVPMEDAL;
    public const _enWealthType RaidTicket = eWEALTHTYPE_FRIENDRAIDTICKET;
    public const _enWealthType RaidJoinTicket = eWEALTHTYPE_FRIENDRAIDJOINTICKET;
    public const _enWealthType Shard = eWEALTHTYPE_FRIENDRAIDPOINT;
    public const _enWealthType UnequipTicket = eWEALTHTYPE_UNEQUIPWEALTH;
    public const _enWealthType AbyssStone = eWEALTHTYPE_ABYSSSTONE;
    public const _enWealthType HeroCoin = eWEALTHTYPE_HEROCOIN;
    public const _enWealthType GuildToken = eWEALTHTYPE_GUILDTOKEN;
    public const _enWealthType EventAsset = eWEALTHTYPE_EventAsset;

    private static readonly Dictionary<ItemSubType, _enWealthType> BySubType = new()
    {
        [ItemSubType.ITEMTYPE_MI_GOLD] = Gold,
        [ItemSubType.ITEMTYPE_MI_HEART] = Heart,
        [ItemSubType.ITEMTYPE_MI_DIA] = Diamond,
        [ItemSubType.ITEMTYPE_MI_KEY] = Key,
        [ItemSubType.ITEMTYPE_MI_DUALTICKET] = ArenaTicket,
        [ItemSubType.ITEMTYPE_MI_MEDAL] = Medal,
        [ItemSubType.ITEMTYPE_MI_FRIENDRAIDTICKET] = RaidTicket,
        [ItemSubType.ITEMTYPE_MI_FRIENDRAIDJOINTICKET] = RaidJoinTicket,
        [ItemSubType.ITEMTYPE_MI_SHARD] = Shard,
        [ItemSubType.ITEMTYPE_MI_UNEQUIP] = UnequipTicket,
        [ItemSubType.ITEMTYPE_MI_ABYSS_STONE] = AbyssStone,
        [ItemSubType.ITEMTYPE_MI_HEROCOIN] = HeroCoin,
        [ItemSubType.ITEMTYPE_MI_GUILDTOKEN] = GuildToken,
        [ItemSubType.ITEMTYPE_MI_EVENTASSET] = EventAsset,
    };

    public static IEnumerable<_enWealthType> All => BySubType.Values;

    /// <summary>Gives <c>eWEALTHTYPE_NONE</c>, which nobody can afford, for a sub type that is no held currency.</summary>
    public static _enWealthType Of(ItemSubType subType) => BySubType.GetValueOrDefault(subType);

    public static ItemSubType SubTypeOf(_enWealthType wealth) => BySubType.First(pair => pair.Value == wealth).Key;
}
