/*
 * Shows one mission with its condition, length and reward, and decides whether it can be chosen.
 * The click handler itself is the record of that: the mission window sets it before Init, and Lock
 * or ShowRunning removes it. Nothing here puts it back, so a handler set after Init would make a
 * locked or running mission choosable.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>One mission in the mission list, locked until its stage is cleared and unavailable while a team runs it.</summary>
public sealed class DispatchMissionItemRight : Component
{
    public static readonly PanelDeclaration<DispatchMissionItemRight> Panel =
        new(BUNDLELIST.PREFABS_UI_DISPATCH, nameof(DispatchMissionItemRight));

    public TextLabel m_titleLabel;
    public TextLabel m_ConditionLabel;
    public TextLabel m_TimeLabel;
    public PictureSprite m_RewardSprite;
    public TextLabel m_RewardCountLabel;
    public SceneObject m_DispatchingObj;
    public TextLabel m_DispatchingTitleLabel;
    public ProgressBar m_DispatchingGauge;
    public TextLabel m_DispatchingGaugeLabel;
    public SceneObject _ClearStage;
    public TextLabel _ClearStageLabel;

    public DATA_DISPATCH? m_DispatchTableData { get; private set; }

    /// <summary>Whether a click on the mission opens the team window.</summary>
    public bool IsChoosable => PointerEvents.Of(this).Click != null;

    public void Init(DATA_DISPATCH row)
    {
        m_DispatchTableData = row;
        SetDispatchInfo();
    }

    /// <summary>Fills the mission once; it does not count down.</summary>
    public void SetDispatchInfo()
    {
        if (m_DispatchTableData is not { } mission) return;

        _ClearStage.Active = false;
        // Locking does not end the method; a locked mission still shows its name, condition and
        // length.
        if (!UserInfo.Instance.IsClearStage(mission.RequireStage)) Lock(mission);

        m_DispatchingObj.Active = false;
        m_titleLabel.Text = string.Format("{0} {1}", DispatchRewards.NameOf(mission),
            string.Format(GetData(GeneralText.DispatchHeroes), mission.RequireNumber));
        m_ConditionLabel.Text = string.Format(GetData(GeneralText.DispatchCondition), mission.RequireLevel, (int)mission.RequireGrade);
        m_TimeLabel.Text = DispatchRewards.DurationOf(mission.RequireTime);
        if (DispatchRewards.LastOf(mission.RewardItemEnum) is not { } reward) return;

        DispatchRewards.Show(reward, m_RewardSprite, m_RewardCountLabel);
        // Without a dispatch answer from the server there are no records, and the mission counts
        // as not running. A record matches only when both category and mission are the same and
        // its state is not None.
        var running =
            UserInfo.Instance.DispatchInfoAck?.vDispatch.Where(record => record.kDispatchState != _enDispatchState.eDispatchState_None
            && record.kMissionCategory == mission.DispatchCategory && record.kDispatchSubID == mission.DispatchEnum) ?? [];
        foreach (var record in running) ShowRunning(mission, record);
    }

    private void Lock(DATA_DISPATCH mission)
    {
        PointerEvents.Of(this).Click = null;
        _ClearStage.Active = true;
        // The click is already gone at this point, so a missing stage row costs only the label
        // text, not the lock.
        if (CDATA_MAP_STAGE.Get(mission.RequireStage) is not { } stage) return;

        // Splits the stage index into two numbers. For 203104, the first is 2031 - 2 * 1000 = 31
        // and the second is 4 + 1 = 5, shown as "31 - 5" after the area name.
        var index = stage.m_iIndex;
        _ClearStageLabel.Text =
            string.Format("{0} {1} - {2}", GetData(stage.iAreaName), index / 100 - index / 100000 * 1000, index % 100 + 1);
    }

    private void ShowRunning(DATA_DISPATCH mission, CDispatch record)
    {
        PointerEvents.Of(this).Click = null;
        m_DispatchingObj.Active = true;
        var now = TimeManager.Instance.GetServerTime();
        var end = record.kEndTime.GetDateTime();
        // A team that is back but still has a record keeps the mission closed to others; only the
        // texts and the full gauge differ.
        if (now >= end)
        {
            m_DispatchingGauge.Value = 1;
            m_DispatchingGaugeLabel.Text = GetData(GeneralText.Complete);
            m_DispatchingTitleLabel.Text = GetData(GeneralText.MissionTeamBack);
            return;
        }

        var left = end - now;
        m_DispatchingTitleLabel.Text = GetData(GeneralText.AwayOnMission);
        // RequireTime is in minutes: with 1800 seconds left of 120 minutes, the gauge stands at 1
        // - 1800 / 7200 = 0.75.
        m_DispatchingGauge.Value = 1 - (float)(left.TotalSeconds / (mission.RequireTime * 60.0));
        if (left.Hours >= 1) m_DispatchingGaugeLabel.Text = string.Format(GetData(GeneralText.HMLeft), left.Hours, left.Minutes);
        else if (left.Minutes > 0) m_DispatchingGaugeLabel.Text = string.Format(GetData(GeneralText.MLeft), left.Minutes);
        else if (left.Seconds > 0) m_DispatchingGaugeLabel.Text = GetData(GeneralText.UnderAMinute);
    }
}
