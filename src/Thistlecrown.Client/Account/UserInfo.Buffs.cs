/*
 * Works out which gold and experience bonuses apply and writes them into userBuffInfo. Guild
 * bonuses come from CalcurateGuildBuff, hot-time bonuses from SetHotTimeEventBuff, which
 * TimeManager calls with each server time answer, and subscription bonuses from CheckBuySubItem,
 * which the gold and experience setters run. The subscription and hot-time paths clear their old
 * bonus before setting a new one, so they can be repeated. Subscription ends are also handed to
 * TimeManager, whose frame update removes the bonus once the last day is over.
 */
namespace Thistlecrown.Client;

// The gold and experience bonuses from the guild's tribute, the monthly subscriptions and hot-time events.
public partial class UserInfo
{
    private _stMonthlyExpEventAck? _MonthlyExpEventAck;
    private _stMonthlyGoldEventAck? _MonthlyGoldEventAck;

    /// <summary>
    /// The same object serves for the whole life of UserInfo; it is cleared, not replaced, so
    /// references to it stay valid.
    /// </summary>
    public UserBuffInfo userBuffInfo { get; } = new();
    public _stMonthlyDiaEventAck? MonthlyDiaEventAck { get; set; }

    public _stMonthlyExpEventAck? MonthlyExpEventAck
    {
        get => _MonthlyExpEventAck;
        set
        {
            // Stored before the check, which reads it back through the property. Assigning null
            // therefore removes the experience bonus.
            _MonthlyExpEventAck = value;
            CheckBuySubItem(_enShopGoodsName.EXP_SUBSCRIBE, DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_MISC);
        }
    }

    public _stMonthlyGoldEventAck? MonthlyGoldEventAck
    {
        get => _MonthlyGoldEventAck;
        set
        {
            _MonthlyGoldEventAck = value;
            CheckBuySubItem(_enShopGoodsName.GOLD_SUBSCRIBE, DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_MISC);
        }
    }

    public void CalcurateGuildBuff(DateTime serverTime)
    {
        CDATA_GUILD_TRIBUTE.LoadIfEmpty();
        CDATA_GUILD_MAIN.LoadIfEmpty();
        // An end equal to serverTime already counts as over.
        if (GuildBuffEndTime <= serverTime)
        {
            userBuffInfo.BuffGuildClear();
            return;
        }

        userBuffInfo.UserBuffKind[UserBuffInfo.GuildExp] = userBuffInfo.UserBuffKind[UserBuffInfo.GuildGold] = true;
        if (CDATA_GUILD_TRIBUTE.Get(GuildBuffKind) is not { } tribute) return;

        // Keeps the previous label when no guild level lists this tribute.
        userBuffInfo.BuffTextGuild = TributeLabel() ?? userBuffInfo.BuffTextGuild;
        userBuffInfo.GoldBuffGuild = tribute.fbuff_Gold;
        userBuffInfo.ExpBuffGuild = tribute.fbuff_Cexp;
    }

    /// <summary>
    /// Finds the guild level whose row offers the active tribute, and takes the level number from
    /// that row. The first match wins: a kind in the enTributeGood column of the row for level 3
    /// gives the GoodTribute text with 3 filled in.
    /// </summary>
    private string? TributeLabel()
    {
        foreach (var row in CDATA_GUILD_MAIN.Rows)
        {
            if (row.enTributeFree == GuildBuffKind) return Tribute(GeneralText.FreeTribute, row.iGuildLv);
            if (row.enTributeGood == GuildBuffKind) return Tribute(GeneralText.GoodTribute, row.iGuildLv);
            if (row.enTributeExtra == GuildBuffKind) return Tribute(GeneralText.ExtraTribute, row.iGuildLv);
        }
        return null;
    }

    private static string Tribute([TextId] int text, int guildLevel) => string.Format(StringTableManager.GetData(text), guildLevel);

    public void SetHotTimeEventBuff(DateTime serverTime, _vHotTimeEventInfo events)
    {
        // Both sides are cleared first so that an event missing from the new list loses its bonus.
        userBuffInfo.BuffExpEventClear();
        userBuffInfo.BuffGoldEventClear();
        foreach (var hotTime in events)
        {
            // An event still counts at the very moment of its end. If several of one type are
            // running, the last in the list prevails, because SetHotTime overwrites.
            if (hotTime != null && hotTime.dEndDate.GetDateTime() >= serverTime)
                userBuffInfo.SetHotTime(hotTime.enEventType, hotTime.nAddValue, hotTime.kMsg);
        }
    }

    /// <summary>
    /// Whether a subscription is running (false until the server has told); for gold and experience it also applies the bonus.
    /// Goods that are no subscription always pass.
    /// </summary>
    public bool CheckBuySubItem(_enShopGoodsName goods, DATA_SHOP_NEW_CATEGORY._enCategory category)
    {
        CDATA_SHOP_NEW.LoadIfEmpty();
        // The start plus the shop row's iResetTime in days: a start on day 1 with 30 gives day 31,
        // which HasRunOut still accepts in full. Without a row the subscription ends on its
        // starting day.
        var expires = GetEventStartTime(goods, category).AddDays(CDATA_SHOP_NEW.Get(category, goods)?.iResetTime ?? 0);
        return goods switch
        {
            _enShopGoodsName.GOLD_SUBSCRIBE => CheckGoldSubscription(expires),
            _enShopGoodsName.EXP_SUBSCRIBE => CheckExpSubscription(expires),
            _enShopGoodsName.DIAMOND_SUBSCRIBE => CheckDiamondSubscription(expires),
            _ => true,
        };
    }

    public DateTime GetEventStartTime(_enShopGoodsName goods, DATA_SHOP_NEW_CATEGORY._enCategory category)
    {
        var start = goods switch
        {
            _enShopGoodsName.GOLD_SUBSCRIBE => MonthlyGoldEventAck?.kEventStartTime,
            _enShopGoodsName.EXP_SUBSCRIBE => MonthlyExpEventAck?.kEventStartTime,
            _enShopGoodsName.DIAMOND_SUBSCRIBE => MonthlyDiaEventAck?.kStartEventTime,
            _ => null,
        };
        // DateTime.MinValue stands for goods that are no subscription and for answers that have
        // not arrived.
        return start?.GetDateTime() ?? DateTime.MinValue;
    }

    /// <summary>When the daily diamonds were last claimed.</summary>
    public CGameDateTime GetPreCheckEventTime(_enShopGoodsName goods, DATA_SHOP_NEW_CATEGORY._enCategory category) =>
        goods == _enShopGoodsName.DIAMOND_SUBSCRIBE && MonthlyDiaEventAck != null ? MonthlyDiaEventAck.kPreCheckEventTime : default;

    private bool CheckGoldSubscription(DateTime expires)
    {
        // Cleared up front, so every early return below leaves no gold bonus behind.
        userBuffInfo.BuffGoldSubItemClear();
        if (MonthlyGoldEventAck is not { kEventStartTime.m_GameDateTime: not 0, kMonthlyGoldEventAble: not 0 }) return false;

        // TimeManager needs the end to drop the bonus later, when the day changes without a new
        // answer from the server.
        TimeManager.Instance.SetMonthlyGoldTime(expires);
        if (HasRunOut(expires)) return false;
        // Without a table row the subscription still counts as running; it merely brings no bonus.
        if (SubscriptionRates(_enEventList.Monthly_Gold) is not { } rates) return true;

        userBuffInfo.UserBuffKind[UserBuffInfo.MonthlyGold] = true;
        userBuffInfo.GoldBuffBuySubItem = rates.fbuff_Gold;
        return true;
    }

    /// <summary>
    /// Takes the same steps as CheckGoldSubscription on the experience fields; a change to the
    /// rules of one normally belongs in the other.
    /// </summary>
    private bool CheckExpSubscription(DateTime expires)
    {
        userBuffInfo.BuffExpSubItemClear();
        if (MonthlyExpEventAck is not { kEventStartTime.m_GameDateTime: not 0, kMonthlyExpEventAble: not 0 }) return false;

        TimeManager.Instance.SetMonthlyExpTime(expires);
        if (HasRunOut(expires)) return false;
        if (SubscriptionRates(_enEventList.Monthly_Exp) is not { } rates) return true;

        userBuffInfo.UserBuffKind[UserBuffInfo.MonthlyExp] = true;
        userBuffInfo.ExpBuffBuySubItem = rates.fbuff_Cexp;
        return true;
    }

    /// <summary>
    /// Only reports, since diamonds carry no rate in userBuffInfo. A missing answer returns false
    /// without a log entry, while an expired and an inactive subscription each log their own
    /// values.
    /// </summary>
    private bool CheckDiamondSubscription(DateTime expires)
    {
        if (MonthlyDiaEventAck is not { } state) return false;

        var start = state.kStartEventTime.m_GameDateTime;
        // A start of 0 marks no subscription, so its computed end is not consulted and the case
        // falls through to the last log entry.
        if (start != 0 && HasRunOut(expires))
        {
            var today = TimeManager.Instance.GetServerTime().Date;
            Log.Info($"m_GameDateTime = {start}, ServerTime.Date = {today},  ExpiresTime.Date = {expires.Date} ");
            return false;
        }
        if (start != 0 && state.kMonthlyDiaEventAble != 0) return true;

        Log.Info($"m_GameDateTime = {start}, kMonthlyDiaEventAble = {state.kMonthlyDiaEventAble}");
        return false;
    }

    /// <summary>A subscription lasts through the whole of its last day.</summary>
    private static bool HasRunOut(DateTime expires) => TimeManager.Instance.GetServerTime().Date > expires.Date;

    /// <summary>
    /// Null when the table has no row under this subscription and 1; the callers allow for that.
    /// </summary>
    private static DATA_EVENT_ATTENDENCE? SubscriptionRates(_enEventList subscription)
    {
        CDATA_EVENT_ATTENDENCE.LoadIfEmpty();
        return CDATA_EVENT_ATTENDENCE.Get(subscription, 1);
    }

    private void ClearBuffs()
    {
        MonthlyDiaEventAck = null;
        // The backing fields are written directly because the property setters would run
        // CheckBuySubItem, with its table loading, just to clear what the last line clears anyway.
        _MonthlyExpEventAck = null;
        _MonthlyGoldEventAck = null;
        userBuffInfo.Clear();
    }
}
