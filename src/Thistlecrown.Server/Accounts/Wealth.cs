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

    // The currencies and their sub types side by side, looked through by loops: a dictionary of these enumerations, and the framework's
    // queries over them, would be compiled as the server runs, within the time of the first answer of each kind that names a currency.
    private static readonly ItemSubType[] SubTypes =
    [
        ItemSubType.ITEMTYPE_MI_GOLD, ItemSubType.ITEMTYPE_MI_HEART, ItemSubType.ITEMTYPE_MI_DIA, ItemSubType.ITEMTYPE_MI_KEY,
        ItemSubType.ITEMTYPE_MI_DUALTICKET, ItemSubType.ITEMTYPE_MI_MEDAL, ItemSubType.ITEMTYPE_MI_FRIENDRAIDTICKET,
        ItemSubType.ITEMTYPE_MI_FRIENDRAIDJOINTICKET, ItemSubType.ITEMTYPE_MI_SHARD, ItemSubType.ITEMTYPE_MI_UNEQUIP,
        ItemSubType.ITEMTYPE_MI_ABYSS_STONE, ItemSubType.ITEMTYPE_MI_HEROCOIN, ItemSubType.ITEMTYPE_MI_GUILDTOKEN,
        ItemSubType.ITEMTYPE_MI_EVENTASSET,
    ];

    /// <summary>Every held currency, in the order of <see cref="SubTypes"/>, which is the order of the purse on the wire.</summary>
    internal static readonly _enWealthType[] Held =
        [Gold, Heart, Diamond, Key, ArenaTicket, Medal, RaidTicket, RaidJoinTicket, Shard, UnequipTicket, AbyssStone, HeroCoin, GuildToken,
            EventAsset];

    public static IEnumerable<_enWealthType> All => Held;

    /// <summary>Gives <c>eWEALTHTYPE_NONE</c>, which nobody can afford, for a sub type that is no held currency.</summary>
    public static _enWealthType Of(ItemSubType subType)
    {
        for (var index = 0; index < SubTypes.Length; index++)
        {
            if (SubTypes[index] == subType) return Held[index];
        }

        return _enWealthType.eWEALTHTYPE_NONE;
    }

    /// <exception cref="InvalidOperationException">The currency is not held.</exception>
    public static ItemSubType SubTypeOf(_enWealthType wealth)
    {
        for (var index = 0; index < Held.Length; index++)
        {
            if (Held[index] == wealth) return SubTypes[index];
        }

        throw new InvalidOperationException($"{wealth} is no held currency.");
    }
}
