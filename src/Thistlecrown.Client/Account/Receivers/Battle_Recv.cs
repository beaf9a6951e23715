/*
 * Turns the battle server's answers into scene changes, balances and window updates. A start goes
 * to GameSceneManager, or to StartSweep when its dissipation flag is set. A result goes to the
 * window whose m_SweepFlag is set, and failing that to the result and error slots through
 * FinishBattle. Those two slots belong together: an error meant for the battle clears the result
 * slot before it uses the error slot. Tower answers are stored in the account's tower info first,
 * and the windows then redraw from it.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Starts battles and sweeps, hands results to whoever reported them, and applies the tower's answers.</summary>
public partial class Battle_Recv : Battle_AG2CL.Stub
{
    /// <summary>Refusals that the player can do something about; any other error is the reporting battle's business.</summary>
    private static readonly _enBattleError[] ShownErrors =
    [
        _enBattleError.ERR_LimitCharLevel15,
        _enBattleError.ERR_LimitCharLevel30,
        _enBattleError.ERR_NoDissipation,
        _enBattleError.ERR_NoPurify,
        _enBattleError.ERR_NoDisspationBossStage,
        _enBattleError.ERR_EnterLimitWARRIOR,
        _enBattleError.ERR_EnterLimitMAGE,
        _enBattleError.ERR_EnterLimitSHOOTER,
        _enBattleError.ERR_EnterLimitASSASIN,
    ];

    /// <summary>
    /// Goes with the error slot below. Both are handed on by ref, unlike the star reward slot, so
    /// that the code which uses them can also empty them.
    /// </summary>
    public DelegateOnceEventDone? OnRecvBattleResultEvent;
    public DelegateServerRecv<_stBattleError>? OnRecvBattleResultErrorEvent;
    public DelegateServerRecv<_stBattleArrayRewardAck>? OnRecvBattleStarRewardEvent;

    private static CUserInfiniteTowerStageInfo Tower => Account.UserInfiniteTowerStageInfo;

    private static TowerOfInfiniteMainUI? TowerWindow => MenuWindows.Find<TowerOfInfiniteMainUI>(enUIType.DUNGEON_INFINITE);

    public override bool Rmi_BattleStart(_stBattleStartAck stAck)
    {
        EndRequest();
        // A stage that is missing from the table gives null, which does not equal
        // InfinityTowerStage, so it is treated as an ordinary stage.
        var isTower = CDATA_MAP_STAGE.Get(stAck.kStage)?.enContents == _enContentsType.InfinityTowerStage;
        if (stAck.bDissipationFlag) return StartSweep(stAck, isTower);

        // Tower and arena starts leave the key balance and its timer alone. For other stages both
        // come from the answer, and they are stored before the scene changes.
        if (!isTower && stAck.kStage != _enMapStage.STAGE_PvP)
        {
            Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_KEY, stAck.kKey);
            TimeManager.Instance.SetKeyInfo_ToBattleStart(stAck.kStage, stAck.kKeyLastRefresh);
        }
        GameSceneManager.Instance.BattleStart(stAck);
        return true;
    }

    /// <summary>A sweep has no battle: the window that asked for it reports the result itself.</summary>
    private static bool StartSweep(_stBattleStartAck stAck, bool isTower)
    {
        // IsRegistered is what justifies the null-forgiving Find below, so the two must name the
        // same window. If the window that fits the stage is gone, nothing is reported, but the ad
        // sweep time is still reset.
        if (isTower && MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY))
        {
            // Stored before the window is called, so that it already finds the new count if it
            // reads the tower info.
            Tower.UsedSweepCount = stAck.kUpdateTowerDissCount;
            MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY)!.OnStageSweepResult(stAck);
        }
        else if (!isTower && MenuWindows.WorldMap != null)
        {
            Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_HEART, stAck.kHeart);
            MenuWindows.WorldMap.OnStageSweepResult(stAck);
        }
        TimeManager.Instance.ResetAdsSweepTime(stAck);
        return true;
    }

    /// <summary>Whoever receives the result applies its experience, balances and rewards.</summary>
    public override bool Rmi_BattleResult(_stBattleResultAck stAck)
    {
        EndRequest();
        // Must run before the result is handed on, because the receiver applies the new level and
        // the two would then be equal. With level 7 in the account and 8 in the answer the event
        // is sent; with 8 and 8 it is not.
        if (Account.Level < stAck.kCharLevel) OutsideServices.Attribution.Send("progress", ("UserLevel", stAck.kCharLevel));
        // The world map is asked before the tower window, so it takes the result if both have
        // their flag set. A result taken by a sweep window leaves the battle's slots untouched.
        if (MenuWindows.WorldMap is { m_SweepFlag: true } map)
        {
            map.OnStageSweepResultWin(stAck);
            return true;
        }

        if (MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY) is { m_SweepFlag: true } ready)
        {
            ready.OnStageSweepResultWin(stAck);
            return true;
        }

        return FinishBattle(stAck, ref OnRecvBattleResultEvent, ref OnRecvBattleResultErrorEvent);
    }

    public override bool Rmi_BattleLoses(_stBattleLosesAck stAck)
    {
        EndRequest();
        // A loss skips the sweep windows and goes straight to the slots that a win would use.
        return FinishBattle(stAck, ref OnRecvBattleResultEvent, ref OnRecvBattleResultErrorEvent);
    }

    public override bool Rmi_BattleArrayReward(_stBattleArrayRewardAck stAck)
    {
        EndRequest();
        // Zero means success, and the claimed star reward is stored before the subscriber hears of
        // it. The subscriber is called on failure too, so it has to look at kResult itself.
        if (stAck.kResult == 0) GameSceneManager.Instance.InGameData.SetStageClearStarReward(stAck.kRecvBattleArrayReward);
        return HandOn(OnRecvBattleStarRewardEvent, stAck);
    }

    public override bool Rmi_ErrorBattle(_stBattleError stAck)
    {
        EndRequest();
        // These refusals and the one below return early and leave the result and error slots as
        // they are.
        if (ShownErrors.Contains(stAck.enError)) return ShowError(GeneralText.NoticeTitle, TextOf(stAck.enError));
        if (stAck.enError == _enBattleError.ERR_BattleHack) return ShowError(GeneralText.NoticeTitle, TextOf(stAck.enError), OnGameQuit);

        // Dropped first, so that a later result cannot reach a battle that has already failed.
        OnRecvBattleResultEvent = null;
        if (OnRecvBattleResultErrorEvent != null) return HandOnOnce(ref OnRecvBattleResultErrorEvent, stAck);

        // No battle waits to show it: a start, sweep or claim sent from a window was refused, and the player hears why.
        if (MenuWindows.WorldMap is { IsOpen: true } map) map.ErrorBattleStart();
        return ShowError(GeneralText.NoticeTitle, TextOr(stAck.enError));
    }

    public void OnGameQuit(enSystemMessageFlag flag) => App.Quit();

    public override bool Rmi_InfiniteTowerGetInfo(_stTowerGetInfoAck stAck)
    {
        EndRequest("Rmi_TowerGetInfo");
        Tower.SetEnterTowerOfInfiniteInfo(stAck);
        // While the ready window is registered, the fresh info is only stored, and the tower's
        // main window is not opened over it.
        if (!MenuWindows.IsRegistered(enUIType.DUNGEON_INFINITE_READY)) MenuWindows.Open(enUIType.DUNGEON_INFINITE, stAck);
        return true;
    }

    public override bool Rmi_InfiniteTowerVIPReward(_stTowerVIPRewardAck stAck)
    {
        EndRequest();
        Tower.UpdateVIPItemInfo(stAck);
        if (TowerWindow != null) TowerWindow.RefreshData_ReceiveVipReward();
        return true;
    }

    public override bool Rmi_InfiniteTowerPurifyReward(_stTowerPurifyRewardAck stAck)
    {
        EndRequest();
        ShowMessage(GeneralText.NoticeTitle, TextOf(GeneralText.PurifyReward));
        Account.SetWealth(_enItemStatusSubType.ITEMTYPE_MI_KEY, stAck.kUpdateKey);
        // Set before the refresh, since RefreshPurify takes no arguments and can only show what is
        // already stored.
        Tower.ReceivePurifyReward = true;
        if (TowerWindow != null) TowerWindow.RefreshPurify();
        return true;
    }

    public override bool Rmi_InfiniteTowerGetStageList(_stTowerGetStageListAck stAck) => true;
}
