using System.Text.Json.Serialization;

namespace Thistlecrown.Server;

public sealed partial class Account
{
    // What recharging changes comes first in the account's document, so that comparing the rest needs no reading of it (Recharged).

    // Recharging sets these and the purse without marking the account as touched, since it is no change by itself.
    private DateTime keysRechargedAt;
    private DateTime ticketsRechargedAt;

    // The purse as the opening's recharging left it, copied just before it next changes: most requests pay nothing, and so copy
    // nothing. The copy is the account's own and is filled anew, since a new one for each payment would outlive its request in
    // a kept account and be carried from generation to generation by the collector until the player's next request.
    private readonly Dictionary<_enWealthType, ulong> purseAsRecharged = [];

    // Whether the copy holds the purse as recharging left it; false while the purse is still so.
    private bool isPurseCopied;

    /// <summary>When the wait for the next key began.</summary>
    [JsonPropertyOrder(-1)]
    public DateTime KeysRechargedAt { get => keysRechargedAt; set => Change(ref keysRechargedAt, value); }

    /// <summary>When the wait for the next arena ticket began.</summary>
    [JsonPropertyOrder(-1)]
    public DateTime TicketsRechargedAt { get => ticketsRechargedAt; set => Change(ref ticketsRechargedAt, value); }

    /// <summary>Keys recharge up to this count; rewards and purchases may go beyond it.</summary>
    public int KeyLimit => CDATA_USERLEVEL_EXP.Get(Level)?.m_iKey_Recharge_Max ?? 0;

    [JsonInclude]
    [JsonPropertyOrder(-1)]
    private Dictionary<_enWealthType, ulong> Purse { get; init; } = [];

    public ulong Balance(_enWealthType wealth) => Purse.GetValueOrDefault(wealth);

    public void SetBalance(_enWealthType wealth, long amount) => Pay(wealth, checked((ulong)amount));

    public void Earn(_enWealthType wealth, long amount) => Pay(wealth, checked(Balance(wealth) + (ulong)amount));

    public bool CanAfford(_enWealthType wealth, long amount) => Balance(wealth) >= checked((ulong)amount);

    /// <summary>Pays, or refuses the request with <paramref name="whenShort"/>.</summary>
    public void Spend(_enWealthType wealth, long amount, Enum whenShort)
    {
        Refusal.If(!CanAfford(wealth, amount), whenShort);
        if (amount == 0) return;

        Pay(wealth, Balance(wealth) - (ulong)amount);
        Report(new WealthSpent(wealth, amount));
    }

    public _stWealth WealthToWire(_enWealthType wealth) => new() { kWealthType = Wealth.SubTypeOf(wealth), kWealthCount = Balance(wealth) };

    /// <summary>Every balance.</summary>
    public _vWealth PurseToWire()
    {
        var purse = new _vWealth();
        foreach (var wealth in Wealth.Held) purse.Add(WealthToWire(wealth));
        return purse;
    }

    /// <summary>
    /// Recharges the account as a transaction opens it, and tells what recharging left: this one or an earlier one, since an account
    /// kept between requests holds what it recharged, which is stored only with a change.
    /// </summary>
    internal IOpeningChange RechargeAsOpened()
    {
        Recharge();
        isPurseCopied = false;
        return new Recharged(this, new(KeysRechargedAt, TicketsRechargedAt));
    }

    internal void Recharge()
    {
        keysRechargedAt = Recharge(Wealth.Key, KeyLimit, Constant.Key_Recharge_Term.Whole(), keysRechargedAt);
        ticketsRechargedAt =
            Recharge(Wealth.ArenaTicket, Constant.PvP_Ticket_Max.Whole(), Constant.PvP_Ticket_ChargeTime.Whole(), ticketsRechargedAt);
    }

    /// <summary>Adds one for every full term since the wait began, and returns when the present wait began.</summary>
    private DateTime Recharge(_enWealthType wealth, int limit, int termSeconds, DateTime since)
    {
        var missing = limit - (long)Balance(wealth);
        if (missing <= 0 || termSeconds <= 0 || since > World.Now) return World.Now;

        var terms = (long)(World.Now - since).TotalSeconds / termSeconds;
        CopyPurse();
        Purse[wealth] = checked(Balance(wealth) + (ulong)Math.Min(terms, missing));
        return terms >= missing ? World.Now : since.AddSeconds(terms * termSeconds);
    }

    /// <summary>Sets a balance, which marks the account as touched.</summary>
    private void Pay(_enWealthType wealth, ulong balance)
    {
        CopyPurse();
        Purse[wealth] = balance;
        isTouched = true;
    }

    private void DescribePurse(CChar character)
    {
        character.m_Gold = Balance(Wealth.Gold);
        character.m_Heart = Balance(Wealth.Heart);
        character.m_Dia = Balance(Wealth.Diamond);
        character.m_Key = Balance(Wealth.Key);
        character.m_DualTicket = Balance(Wealth.ArenaTicket);
        character.m_PvPMedal = Balance(Wealth.Medal);
        character.m_UnEquipWealth = Balance(Wealth.UnequipTicket);
        character.m_AbyssStone = Balance(Wealth.AbyssStone);
        character.m_HeroCoin = Balance(Wealth.HeroCoin);
        character.m_GuildToken = Balance(Wealth.GuildToken);
        character.m_EventAsset = Balance(Wealth.EventAsset);
        character.m_FriendRaidTicket = Balance(Wealth.RaidTicket);
        character.m_FriendRaidJoinTicket = Balance(Wealth.RaidJoinTicket);
        character.m_FriendRaidPoint = Balance(Wealth.Shard);
        character.m_CharKeyLastRefresh = KeysRechargedAt.ToWire();
        character.m_DualTicketLastDate = TicketsRechargedAt.ToWire();
    }

    /// <summary>Copies the purse as it is before its first change since the opening.</summary>
    private void CopyPurse()
    {
        if (isPurseCopied) return;

        purseAsRecharged.Clear();
        foreach (var (wealth, balance) in Purse) purseAsRecharged[wealth] = balance;
        isPurseCopied = true;
    }

    /// <summary>Whether every balance is what the opening's recharging left it.</summary>
    private bool IsPurseAsRecharged()
    {
        if (!isPurseCopied) return true;
        if (purseAsRecharged.Count != Purse.Count) return false;

        foreach (var (wealth, balance) in Purse)
            if (!purseAsRecharged.TryGetValue(wealth, out var then) || then != balance) return false;

        return true;
    }

    /// <summary>All that recharging may change: the balances, which the account keeps as they were, and when the waits began.</summary>
    internal readonly record struct PurseMark(DateTime KeysRechargedAt, DateTime TicketsRechargedAt)
    {
        public bool Matches(Account account) =>
            account.KeysRechargedAt == KeysRechargedAt && account.TicketsRechargedAt == TicketsRechargedAt && account.IsPurseAsRecharged();
    }
}
