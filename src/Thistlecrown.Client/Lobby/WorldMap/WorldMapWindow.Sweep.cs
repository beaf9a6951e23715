namespace Thistlecrown.Client;

// Settling a three-star stage without a battle, for hearts or for an advertisement.
public sealed partial class WorldMapWindow
{
    /// <summary>While set, the next battle result is a sweep's and comes here.</summary>
    public bool m_SweepFlag { get; private set; }

    public void OnStageSweep(SceneObject? source)
    {
        PlayClick();
        if (Game.IsRepeatBattle || SweepableStage(Panel.SetSweepButtonState) is not { } stage) return;

        if (Account.FriendPoint < (ulong)stage.m_iHeartCount) Tell(GeneralText.NoticeCaption, GeneralText.NoHearts);
        else if (!RefusesEmptyTeam()) OnStageSweepStart(false);
    }

    public void OnStageSweepAds(SceneObject? source)
    {
        PlayClick();
        if (Game.IsRepeatBattle) return;

        var time = TimeManager.Instance;
        if (!time.IsReadyAds(time.AdvAdventureClearDate))
        {
            Tell(GeneralText.NoticeCaption, GeneralText.AbyssERRAdvCoolTime);
            return;
        }

        Manager.ShowLoading(true);
        time.adsManager.ShowReward(OnAdvertEnded);
    }

    public void StageSweepAds()
    {
        OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, "SweepAdventureStage"));
        if (SweepableStage(Panel.SetSweepAdsButtonState) != null && !RefusesEmptyTeam()) OnStageSweepStart(true);
    }

    public void OnStageSweepStart(bool isAds)
    {
        var request = StartRequest();
        (request.bDissipationFlag, request.bAdvertisingFlag) = (true, isAds);
        SendStart(request);
    }

    /// <summary>The sweep is paid for, so its perfect win is reported.</summary>
    public void OnStageSweepResult(_stBattleStartAck answer)
    {
        m_SweepFlag = true;
        var request = new _stBattleResultReq { stBattle = new() { kStage = answer.kStage, kWinGrade = GameRule.MissionCount } };
        Net.SendPacket(Net.BattleProxy.BattleResult, request, typeof(_stBattleResultAck));
    }

    public void OnStageSweepResultWin(_stBattleResultAck answer)
    {
        if (m_StageSweepResult == null) return;

        m_StageSweepResult.SetResult(_enClearState.enClearState_Clear, answer, true);
        m_SweepFlag = false;

        // The team grew from the sweep, and the panel behind the result shows it.
        UpdateTeamInfo();
    }

    private void OnAdvertEnded(ResultType result)
    {
        Manager.ShowLoading(false);
        if (result == ResultType.Failed) Tell(GeneralText.NoticeTitle, GeneralText.AdvertFailed);
        else if (result == ResultType.Finished) StageSweepAds();
    }

    /// <summary>The selected stage's row if it may be swept. If it lacks stars, the player is told and the button switched off.</summary>
    private DATA_MAP_STAGE? SweepableStage(Action<bool> setButtonState)
    {
        if (Selected is not { Row: { } stage, Progress: not null }) return null;
        if (Selected.IsPerfect) return stage;

        Tell(GeneralText.NoticeCaption, GeneralText.SweepNeedsStars);
        setButtonState(false);
        return null;
    }
}
