/*
 * Keeps the moment at which each kind of advertisement may be watched again. SetTime fills all the
 * dates at log-on through TakeAdsDates; afterwards each Reset method overwrites only the group
 * that its server answer carries. Callers pass one of the dates to IsReadyAds or GetAdsRemainTime,
 * which compare it with Clock.UtcNow and change nothing.
 */
namespace Thistlecrown.Client;

// The ends of the advertisement cool-downs. Unlike everything else they are measured against the device's clock.
public partial class TimeManager
{
    public DateTime AdvHeroCoinDate { get; private set; }
    public DateTime AdvTenHeroDate { get; private set; }
    public DateTime AdvItemDate { get; private set; }
    public DateTime AdvShopKeyDate { get; private set; }
    public DateTime AdvFriendRaidRewardDate { get; private set; }
    public DateTime AdvFriendRaidCreateDate { get; private set; }
    public DateTime AdvBattleKeyDate { get; private set; }
    public DateTime AdvTrialKeyDate { get; private set; }
    public DateTime AdvArenaKeyDate { get; private set; }
    public DateTime AdvTowerClearDate { get; private set; }
    public DateTime AdvAdventureClearDate { get; private set; }
    public DateTime AdvDispatchRewardDate { get; private set; }

    /// <summary>
    /// The end itself already counts as ready. A date not yet received is DateTime.MinValue and
    /// therefore also reads as ready.
    /// </summary>
    public bool IsReadyAds(DateTime endTime) => Clock.UtcNow >= endTime;

    /// <summary>The time left as a time of day, ready to be formatted as "mm:ss".</summary>
    public DateTime GetAdsRemainTime(DateTime endTime) => new(Math.Max(0, endTime.Ticks - Clock.UtcNow.Ticks));

    /// <summary>
    /// Overwrites all four dates without a check, so the answer has to carry every one of them, not
    /// just the one that changed.
    /// </summary>
    public void ResetAdsStore(_stShopBuyAck stAck)
    {
        AdvHeroCoinDate = stAck.kAdvHeroCoinDate.GetDateTime();
        AdvTenHeroDate = stAck.kAdvTenHeroDate.GetDateTime();
        AdvItemDate = stAck.kAdvItemDate.GetDateTime();
        AdvShopKeyDate = stAck.kAdvShopKeyDate.GetDateTime();
    }

    public void ResetAdsDungeonFriendTime(_stAdvertisingViewAck stAck)
    {
        AdvFriendRaidRewardDate = stAck.kAdvFriendRaidRewardDate.GetDateTime();
        AdvFriendRaidCreateDate = stAck.kAdvFriendRaidCreateDate.GetDateTime();
        AdvBattleKeyDate = stAck.kAdvBattleKeyDate.GetDateTime();
        AdvTrialKeyDate = stAck.kAdvTrialKeyDate.GetDateTime();
    }

    public void ResetAdsArenaTime(_stAbyssStageResetAck stAck) => AdvArenaKeyDate = stAck.kAdvArenaDate.GetDateTime();

    /// <summary>
    /// Both sweep dates arrive with the answer to a battle start, whichever of the two was used.
    /// </summary>
    public void ResetAdsSweepTime(_stBattleStartAck stAck)
    {
        AdvAdventureClearDate = stAck.kAdvAdventureClearDate.GetDateTime();
        AdvTowerClearDate = stAck.kAdvTowerClearDate.GetDateTime();
    }

    public void ResetAdsDispatchTime(_stDispatchFastAck stAck) => AdvDispatchRewardDate = stAck.kAdvDispatchDate.GetDateTime();

    /// <summary>
    /// Has to cover every date in this class: one left out would keep its value from before the
    /// log-on until its own Reset method ran.
    /// </summary>
    private void TakeAdsDates(CChar kChar)
    {
        AdvHeroCoinDate = kChar.m_AdvHeroCoinDate.GetDateTime();
        AdvTenHeroDate = kChar.m_AdvTenHeroDate.GetDateTime();
        AdvItemDate = kChar.m_AdvItemDate.GetDateTime();
        AdvShopKeyDate = kChar.m_AdvShopKeyDate.GetDateTime();
        AdvFriendRaidRewardDate = kChar.m_AdvFriendRaidRewardDate.GetDateTime();
        AdvFriendRaidCreateDate = kChar.m_AdvFriendRaidCreateDate.GetDateTime();
        AdvBattleKeyDate = kChar.m_AdvBattleKeyDate.GetDateTime();
        AdvTrialKeyDate = kChar.m_AdvTrialKeyDate.GetDateTime();
        AdvArenaKeyDate = kChar.m_AdvArenaKeyDate.GetDateTime();
        AdvTowerClearDate = kChar.m_AdvTowerClearDate.GetDateTime();
        AdvAdventureClearDate = kChar.m_AdvAdventureClearDate.GetDateTime();
        AdvDispatchRewardDate = kChar.m_AdvDispatchRewardDate.GetDateTime();
    }
}
