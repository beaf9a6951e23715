using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The rules of hearts and of last log-ons that the friend rows share. Every date is UTC.</summary>
public static class FriendTimes
{
    /// <summary>A heart waits when its stamp is after 2009; an empty stamp lies in 1970.</summary>
    public static bool IsHeartWaiting(CFriend friend) => friend.kHeartRecvTime.GetDateTime().Year > 2009;

    /// <summary>A friend's heart may go when the last one went on another UTC day.</summary>
    public static bool CanSendHeart(CFriend friend) =>
        TimeManager.Instance.GetServerTime().Date != friend.kHeartSendTime.GetDateTime().Date;

    /// <summary>"3 h ago", in days, hours or at least one minute.</summary>
    public static string LastSeen(CFriend friend)
    {
        var away = TimeManager.Instance.GetServerTime() - friend.kGameLastLogonTime.GetDateTime();
        var (value, unit) = away.TotalDays >= 1 ? ((int)away.TotalDays, GeneralText.DaysUnit)
            : away.TotalHours < 1 ? (Math.Max(1, (int)away.TotalMinutes), GeneralText.MinutesUnit)
            : ((int)away.TotalHours, GeneralText.HoursUnit);
        return string.Format(GetData(GeneralText.LastSeen), value, GetData(unit), GetData(GeneralText.Ago));
    }

    /// <summary>Fills a row's head, level, name and grade; false when the leader's creature is unknown.</summary>
    public static bool Describe(CFriend friend, PictureSprite head, TextLabel level, TextLabel name, AtlasSprite? vip, TextLabel? grade)
    {
        var row = CDATA_CREATURE_NEWVER.Get(friend.kCreatureID);
        if (row != null) head.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, row.m_szIcon);
        level.Text = $"{GetData(GeneralText.Lv)}{friend.kCharLevel}";
        name.ShowWritten(friend.kCharName);
        CDATA_VIP.LoadIfEmpty();
        if (CDATA_VIP.Get(friend.kVIPLevel) is { } rank)
        {
            if (vip != null) vip.UseSprite(rank.szGradeImg);
            if (grade != null) grade.Text = string.Format(GetData(GeneralText.VipLevel), (int)friend.kVIPLevel);
        }

        return row != null;
    }
}
