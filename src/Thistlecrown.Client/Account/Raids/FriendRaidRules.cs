namespace Thistlecrown.Client;

/// <summary>What the friend-raid windows share: time left, whether a raid still runs, and ranks.</summary>
public static class FriendRaidRules
{
    private static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    /// <summary>Easy to the hardest, for difficulties 1 to 4; nothing for any other.</summary>
    public static string DifficultyName(int difficulty) =>
        difficulty is >= 1 and <= 4 ? StringTableManager.GetData(GeneralText.RaidEasy + difficulty - 1) : "";

    public static TimeSpan TimeLeft(CGameDateTime end) => end.GetDateTime() - TimeManager.Instance.GetServerTime();

    /// <summary>A raid has a minute's grace after its end. Past that it may still be listed, but can't be joined.</summary>
    public static bool IsRunning(TimeSpan left) => left > -Minute;

    /// <summary>For a running raid's row in the list.</summary>
    public static string ListTimeText(TimeSpan left) =>
        left < Minute ? StringTableManager.GetData(GeneralText.UnderAMinute) : ClaimTimeText(left);

    /// <summary>For the ready view.</summary>
    public static string ReadyTimeText(TimeSpan left) =>
        IsRunning(left) ? ListTimeText(left) : StringTableManager.GetData(GeneralText.Ended);

    /// <summary>For the time in which an ended raid's reward can be claimed.</summary>
    public static string ClaimTimeText(TimeSpan left) => left.TotalHours >= 1
        ? string.Format(StringTableManager.GetData(GeneralText.HMLeft), (int)left.TotalHours, left.Minutes)
        : string.Format(StringTableManager.GetData(GeneralText.MLeft), left.Minutes);

    /// <summary>Sorts by score; equal scores share a rank and leave a gap after it (1, 1, 3).</summary>
    public static void RankByScore(List<CFriendRaidJoinUser> users)
    {
        users.Sort((one, other) => other.kScore.CompareTo(one.kScore));
        Rank(users, (place, _) => place + 1);
    }

    /// <summary>Keeps the server's order; equal scores share a rank and leave no gap (1, 1, 2).</summary>
    public static void RankInOrder(List<CFriendRaidJoinUser> users) => Rank(users, (_, previousRank) => previousRank + 1);

    private static void Rank(List<CFriendRaidJoinUser> users, Func<int, int, int> nextRank)
    {
        var rank = 0;
        foreach (var (place, user) in users.Index())
        {
            if (place == 0 || user.kScore != users[place - 1].kScore) rank = nextRank(place, rank);
            user.kRaidRank = (byte)rank;
        }
    }
}

/// <summary>The tabs of the raid list.</summary>
public enum enRaidState { OnGoing, Complete }

/// <summary>What the raid window shows.</summary>
public enum enFriendRaidState { RaidList, RaidReady }
