using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Keeps the account's achievement list and announces finished achievements.</summary>
public class Achievement_Recv : Achievement_AG2CL.Stub
{
    /// <summary>Larger than any achievement id, so that the state sorts before the id.</summary>
    private const int StateWeight = 10000;

    public override bool Rmi_Achievement_Alram(_stAcv_AlramAck stAck)
    {
        // The list that the window keeps learns of them too, or a claim of another feat would put the mark out while these wait.
        foreach (var achievement in Account.RecvAcvList.vAchievement.Where(each => stAck.vAcvIDs.Contains(each.kAchieveID)))
        {
            achievement.kAchieveState = _enAchieveState.ACHIEVE_REWARD;
        }

        Account.rewardNew.isAchieveNew = true;
        if (!CNetManager.Instance.CharStub.IsRefreshing) GameSceneManager.Instance.CreateAchieveComplete(stAck);
        return true;
    }

    public override bool Rmi_Achievement_Reward(_stAcv_RewardAck stAck)
    {
        EndRequest();
        var achievements = Account.RecvAcvList.vAchievement;
        var rewarded = achievements.FindIndex(achievement => achievement.kAchieveID == stAck.kPreAcvID);
        if (rewarded >= 0)
        {
            var next = stAck.kNewAchievement;
            var goesOn = next.kAchieveRepeatType is _enAcvRepeatType.RepeatType_Infinite or _enAcvRepeatType.RepeatType_NextAcv;
            if (goesOn) achievements[rewarded] = next;
            else achievements.RemoveAt(rewarded);
            PlatformAchievements.Report(stAck.kPreAcvID);
        }
        UpdateSortAchieve();

        // The list may have been closed before the answer came, and the mark must go out all the same.
        if (!achievements.Exists(achievement => achievement.kAchieveState == _enAchieveState.ACHIEVE_REWARD))
        {
            Account.rewardNew.isAchieveNew = false;
        }

        var window = MenuWindows.Find<AchieveWindow>(enUIType.ACHIEVE);
        if (window != null) window.OnRecvAchieveData(true, CDATA_ACV_MAIN.Get(stAck.kPreAcvID));
        return true;
    }

    public override bool Rmi_Achievement_ListRequest(_stAcv_ListAck stAck)
    {
        EndRequest();
        Account.RecvAcvList = stAck;
        UpdateSortAchieve();
        MenuWindows.Open(enUIType.ACHIEVE, stAck);
        return true;
    }

    public override bool Rmi_Achievement_Notice(_stAcv_NoticeAck stAck)
    {
        Account.AchievementNoticeInfo = stAck;
        var lobby = MenuWindows.Find<MainMenuWindow>(enUIType.MAINMENU);
        if (lobby != null) lobby.AchievementNotice(stAck);
        return true;
    }

    public override bool Rmi_ErrorAchievement(_stACVErr stAck)
    {
        EndRequest();
        return ShowError(GeneralText.NoticeTitle, TextOf(stAck.enError));
    }

    /// <summary>Waiting rewards first, completed achievements last, each group by id.</summary>
    public void UpdateSortAchieve() => Account.RecvAcvList.vAchievement.Sort((one, other) => SortKey(one).CompareTo(SortKey(other)));

    private static int SortKey(CAchievement achievement) => (int)achievement.kAchieveID + achievement.kAchieveState switch
    {
        _enAchieveState.ACHIEVE_REWARD => -StateWeight,
        _enAchieveState.ACHIEVE_COMPLETE => StateWeight,
        _ => 0,
    };
}
