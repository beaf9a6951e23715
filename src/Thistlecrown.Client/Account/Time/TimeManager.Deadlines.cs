namespace Thistlecrown.Client;

// What falls due as the server clock advances: marks light up, buffs run out, a guild raid ends.
public partial class TimeManager
{
    private const float GuildRaidPollSeconds = 3;

    /// <summary>What a time stamp of zero converts to.</summary>
    private static readonly DateTime _serverDefaultDate = DateTime.UnixEpoch;

    private DateTime _monthlyExpExpiresTime;
    private DateTime _monthlyGoldExpiresTime;
    private _vHotTimeEventInfo _hotTimeEventInfo = [];
    private DATA_SHOP_NEW? _SpecialGoodsTableData;
    private float _guildRaidUpdateTerm;

    public void SetMonthlyExpTime(DateTime expiresTime) => _monthlyExpExpiresTime = expiresTime;

    public void SetMonthlyGoldTime(DateTime expiresTime) => _monthlyGoldExpiresTime = expiresTime;

    private void RaiseMarks(UserInfo user)
    {
        if (!user.rewardNew.isDispatchNew && HasDispatchReturned(user.DispatchInfoAck)) user.rewardNew.isDispatchNew = true;

        if (user.GuildKey != 0 && !user.otherNew.IsGuildAttendance && user.GuildAttendanceTime != DateTime.MinValue)
            user.otherNew.IsGuildAttendance = IsPastDay(user.GuildAttendanceTime);

        if (!user.rewardNew.isSpecialGoodsNew && AreDailyDiamondsDue(user.MonthlyDiaEventAck)) user.rewardNew.isSpecialGoodsNew = true;
    }

    private bool HasDispatchReturned(_stDispatchInfoAck? info)
    {
        if (info == null) return false;

        foreach (var dispatch in info.vDispatch)
        {
            var isOut = dispatch.kEndTime.m_GameDateTime != dispatch.kStartTime.m_GameDateTime;
            if (isOut && dispatch.kEndTime.GetDateTime() < m_RealTime) return true;
        }
        return false;
    }

    private bool AreDailyDiamondsDue(_stMonthlyDiaEventAck? subscription)
    {
        if (subscription is not { kResult: 0, kMonthlyDiaEventAble: not 0 }) return false;

        _SpecialGoodsTableData ??=
            CDATA_SHOP_NEW.Get(DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_MISC, _enShopGoodsName.DIAMOND_SUBSCRIBE);
        if (_SpecialGoodsTableData == null) return false;

        var end = subscription.kStartEventTime.GetDateTime().AddDays(_SpecialGoodsTableData.iResetTime);
        return IsPastDay(subscription.kPreCheckEventTime.GetDateTime()) && !IsPastDay(end);
    }

    /// <summary>Once the raid is over, keeps asking until the server names the next one.</summary>
    private void PollEndedGuildRaid(UserInfo user)
    {
        var end = user.GuildRaidEndDate;
        if (user.GuildKey == 0 || end == DateTime.MinValue || end == _serverDefaultDate || end >= m_RealTime) return;

        _guildRaidUpdateTerm += Clock.RealDelta;
        if (_guildRaidUpdateTerm <= GuildRaidPollSeconds) return;

        // The asking would take the place of the player's own request, which a lost connection would then never send again: it
        // waits until that one is answered. An asking still unanswered is only asked again.
        var net = CNetManager.Instance;
        if (net.PendingAnswerType is { } pending && pending != typeof(_stGuildRaidUpdateDataAck)) return;

        _guildRaidUpdateTerm = 0;
        net.SendPacket(net.GuildRaidProxy.GuildRaidUpdateData, typeof(_stGuildRaidUpdateDataAck));
    }

    private void ExpireBuffs(UserInfo user)
    {
        var buffs = user.userBuffInfo;
        if (user.GuildBuffEndTime < m_RealTime) buffs.BuffGuildClear();
        if (_monthlyExpExpiresTime != DateTime.MinValue && IsPastDay(_monthlyExpExpiresTime)) buffs.BuffExpSubItemClear();
        if (_monthlyGoldExpiresTime != DateTime.MinValue && IsPastDay(_monthlyGoldExpiresTime)) buffs.BuffGoldSubItemClear();

        foreach (var hotTime in _hotTimeEventInfo)
        {
            if (hotTime.dEndDate.GetDateTime() >= m_RealTime) continue;
            if (hotTime.enEventType == _enTempEventType.Stage_Gold) buffs.BuffGoldEventClear();
            if (hotTime.enEventType == _enTempEventType.Stage_Exp) buffs.BuffExpEventClear();
        }
    }

    private bool IsPastDay(DateTime time) => time.Date < m_RealTime.Date;
}
