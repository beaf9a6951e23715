/*
 * Stores the amounts in one dictionary keyed by wealth type, with the named properties as
 * read-only views of it. SetWealth is the way in: besides storing the total it updates the full
 * mark for the dual tickets and refreshes the upper bar. At log-on SetUserData first sets the
 * ticket limit and then calls TakeBalances, which sends each amount of the character record
 * through SetWealth. ClearBelongings empties the dictionary, after which the properties read 0.
 */
namespace Thistlecrown.Client;

// The currency balances. They are only ever set to totals that the server sent.
public partial class UserInfo
{
    private readonly Dictionary<_enWealthType, ulong> balances = [];
    private ulong _pvpTicketMax;

    public ulong Gold => Balance(_enWealthType.eWEALTHTYPE_GOLD);
    /// <summary>
    /// Some property names differ from their wealth type: FriendPoint reads HEART, MedalCount reads
    /// PVPMEDAL and ShardPoint reads FRIENDRAIDPOINT.
    /// </summary>
    public ulong FriendPoint => Balance(_enWealthType.eWEALTHTYPE_HEART);
    public ulong iDiaCount => Balance(_enWealthType.eWEALTHTYPE_DIA);
    public ulong KeyCount => Balance(_enWealthType.eWEALTHTYPE_KEY);
    public ulong DualTicketCount => Balance(_enWealthType.eWEALTHTYPE_DUALTICKET);
    public ulong MedalCount => Balance(_enWealthType.eWEALTHTYPE_PVPMEDAL);
    public ulong FriendRaidTicket => Balance(_enWealthType.eWEALTHTYPE_FRIENDRAIDTICKET);
    public ulong FriendRaidEnterTicket => Balance(_enWealthType.eWEALTHTYPE_FRIENDRAIDJOINTICKET);
    public ulong ShardPoint => Balance(_enWealthType.eWEALTHTYPE_FRIENDRAIDPOINT);
    public ulong ItemUnequipWealthCount => Balance(_enWealthType.eWEALTHTYPE_UNEQUIPWEALTH);
    public ulong AbyssStone => Balance(_enWealthType.eWEALTHTYPE_ABYSSSTONE);
    public ulong HeroCoin => Balance(_enWealthType.eWEALTHTYPE_HEROCOIN);
    public ulong guildRaidToken => Balance(_enWealthType.eWEALTHTYPE_GUILDTOKEN);
    public ulong EventAsset => Balance(_enWealthType.eWEALTHTYPE_EventAsset);

    public ulong GetWealth(_enItemStatusSubType subType) => Balance(UtilFunc.WealthTypeConversion(subType));

    public ulong GetWealth(_enWealthType type) => Balance(type);

    public void SetWealth(_enItemStatusSubType subType, ulong amount) => SetWealth(UtilFunc.WealthTypeConversion(subType), amount);

    /// <summary>
    /// Replaces the amount and does not add to it: with 500 gold held, setting 300 leaves 300.
    /// </summary>
    public void SetWealth(_enWealthType type, ulong amount)
    {
        // A kind without a balance is not stored and goes on reading 0, yet the upper bar is still
        // refreshed.
        if (HasBalance(type)) balances[type] = amount;
        // With a limit of 5, amounts of 5 and 7 set the mark and 4 clears it.
        if (type == _enWealthType.eWEALTHTYPE_DUALTICKET) otherNew.isPvpKeyFull = amount >= _pvpTicketMax;
        if (UIControlManager.instance != null) UIControlManager.instance.UpdateUpperInfo();
    }

    /// <summary>
    /// A type that was never set has no entry and reads 0, so callers need no check.
    /// </summary>
    private ulong Balance(_enWealthType type) => balances.GetValueOrDefault(type);

    /// <summary>The other kinds only name a way to pay.</summary>
    private static bool HasBalance(_enWealthType type) => type is not (_enWealthType.eWEALTHTYPE_NONE or _enWealthType.eWEALTHTYPE_FEATHER
        or _enWealthType.eWEALTHTYPE_Cash or _enWealthType.eWEALTHTYPE_Free or _enWealthType.eWEALTHTYPE_ADVERTISING);

    /// <summary>
    /// A currency left out here would read 0 after log-on until something else calls SetWealth for
    /// it.
    /// </summary>
    private void TakeBalances(CChar kChar)
    {
        SetWealth(_enWealthType.eWEALTHTYPE_KEY, kChar.m_Key);
        SetWealth(_enWealthType.eWEALTHTYPE_DIA, kChar.m_Dia);
        SetWealth(_enWealthType.eWEALTHTYPE_GOLD, kChar.m_Gold);
        SetWealth(_enWealthType.eWEALTHTYPE_HEART, kChar.m_Heart);
        SetWealth(_enWealthType.eWEALTHTYPE_PVPMEDAL, kChar.m_PvPMedal);
        SetWealth(_enWealthType.eWEALTHTYPE_DUALTICKET, kChar.m_DualTicket);
        SetWealth(_enWealthType.eWEALTHTYPE_UNEQUIPWEALTH, kChar.m_UnEquipWealth);
        SetWealth(_enWealthType.eWEALTHTYPE_ABYSSSTONE, kChar.m_AbyssStone);
        SetWealth(_enWealthType.eWEALTHTYPE_FRIENDRAIDPOINT, kChar.m_FriendRaidPoint);
        SetWealth(_enWealthType.eWEALTHTYPE_FRIENDRAIDTICKET, kChar.m_FriendRaidTicket);
        SetWealth(_enWealthType.eWEALTHTYPE_FRIENDRAIDJOINTICKET, kChar.m_FriendRaidJoinTicket);
        SetWealth(_enWealthType.eWEALTHTYPE_HEROCOIN, kChar.m_HeroCoin);
        SetWealth(_enWealthType.eWEALTHTYPE_GUILDTOKEN, kChar.m_GuildToken);
        SetWealth(_enWealthType.eWEALTHTYPE_EventAsset, kChar.m_EventAsset);
    }
}
