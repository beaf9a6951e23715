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

    /// <summary>
    /// Each held currency with its sub type, in the order in which the balances are told. Read by plain loops over arrays: the
    /// dictionaries and queries of these enumerations, which belong to other assemblies, are compiled as they run, which a player's
    /// first purchase waited for.
    /// </summary>
    private static readonly (ItemSubType SubType, _enWealthType Wealth)[] Pairs =
    [
        (ItemSubType.ITEMTYPE_MI_GOLD, Gold),
        (ItemSubType.ITEMTYPE_MI_HEART, Heart),
        (ItemSubType.ITEMTYPE_MI_DIA, Diamond),
        (ItemSubType.ITEMTYPE_MI_KEY, Key),
        (ItemSubType.ITEMTYPE_MI_DUALTICKET, ArenaTicket),
        (ItemSubType.ITEMTYPE_MI_MEDAL, Medal),
        (ItemSubType.ITEMTYPE_MI_FRIENDRAIDTICKET, RaidTicket),
        (ItemSubType.ITEMTYPE_MI_FRIENDRAIDJOINTICKET, RaidJoinTicket),
        (ItemSubType.ITEMTYPE_MI_SHARD, Shard),
        (ItemSubType.ITEMTYPE_MI_UNEQUIP, UnequipTicket),
        (ItemSubType.ITEMTYPE_MI_ABYSS_STONE, AbyssStone),
        (ItemSubType.ITEMTYPE_MI_HEROCOIN, HeroCoin),
        (ItemSubType.ITEMTYPE_MI_GUILDTOKEN, GuildToken),
        (ItemSubType.ITEMTYPE_MI_EVENTASSET, EventAsset),
    ];

    private static readonly _enWealthType[] Held = HeldOf(Pairs);

    public static IEnumerable<_enWealthType> All => Held;

    /// <summary>Every held currency, in the order in which the balances are told, for a loop by index.</summary>
    internal static ReadOnlySpan<_enWealthType> InOrder => Held;

    /// <summary>Gives <c>eWEALTHTYPE_NONE</c>, which nobody can afford, for a sub type that is no held currency.</summary>
    public static _enWealthType Of(ItemSubType subType)
    {
        for (var i = 0; i < Pairs.Length; i++)
        {
            if (Pairs[i].SubType == subType) return Pairs[i].Wealth;
        }
        return eWEALTHTYPE_NONE;
    }

    public static ItemSubType SubTypeOf(_enWealthType wealth)
    {
        for (var i = 0; i < Pairs.Length; i++)
        {
            if (Pairs[i].Wealth == wealth) return Pairs[i].SubType;
        }
        throw new InvalidOperationException($"{wealth} is no held currency.");
    }

    private static _enWealthType[] HeldOf((ItemSubType SubType, _enWealthType Wealth)[] pairs)
    {
        var held = new _enWealthType[pairs.Length];
        for (var i = 0; i < pairs.Length; i++) held[i] = pairs[i].Wealth;
        return held;
    }
}
