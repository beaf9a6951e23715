/*
 * Drives one team's card, which is either idle or away. Init stores the team's record, its times
 * and its table row, and must run before the away look is set, because that look is built from
 * them. While the team is away, OnFrame compares the server's time with the end time and renews
 * the buttons, cost and gauge until the team is home. The button handlers send requests to the
 * server and leave the record as it is, so a new state is shown through another Init and SetCard.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The look of a dispatch card: an idle team, or a team on a mission.</summary>
public enum enDispatchCardType { Empty, Dispatching }

/// <summary>One dispatch team's card: its mission, heroes and time left, and the ways to cancel, hurry or collect it.</summary>
public sealed class DispatchCardItem : Component
{
    public static readonly PanelDeclaration<DispatchCardItem> Panel = new(BUNDLELIST.PREFABS_UI_DISPATCH, nameof(DispatchCardItem));

    public SceneObject m_SlotEmpty;
    public TextLabel m_SlotEmptyLabel;
    public SceneObject m_SlotDispatch;
    public TextLabel m_MissionNameLabel;
    public TextLabel m_ConditionLabel;

    /// <summary>Where the team's heroes stand; the last place is the friend's.</summary>
    public SceneObject[] m_SlotList = [];

    public SceneObject _RewardObj;
    public TextLabel _RewardLabel;
    public PictureSprite _RewardIcon;
    public TextLabel _RewardCountLabel;
    public SceneObject m_SuccessObj;
    public TextLabel m_SuccessLabel;
    public SceneObject m_BigSuccessObj;
    public TextLabel m_BigSuccessLabel;
    public SceneObject m_CloseButton;
    public SceneObject m_ProgressButton;
    public ProgressBar m_ProgressGauge;
    public TextLabel m_ProgressGaugeLabel;
    public TextLabel m_QuickCostLabel;
    public TextLabel m_ProgressCaption;
    public SceneObject m_AdsProgressBtn;
    public TextLabel m_AdsCaption;
    public TextLabel m_AdsRemainTime;
    public SceneObject m_RewardButton;
    public TextLabel m_RewardButtonLabel;

    /// <summary>
    /// Holds just the icons that SetDispatchInfo made and Keep accepted. The card owns them and
    /// destroys them through DestroyIcons.
    /// </summary>
    private readonly List<CreatureIcon> m_CreatureIconList = [];
    private DateTime m_DispatchStartTime;
    private DateTime m_DispatchEndTime;
    private int m_iPanelDepth;
    /// <summary>
    /// Stays set when the card changes to the away look, which is why OnClickEmptyCard checks the
    /// card type before calling it.
    /// </summary>
    private Action<DispatchCardItem>? OnClickCardEvent;

    public enDispatchCardType m_enDispatchCardType { get; private set; }

    /// <summary>
    /// The card keeps the record it was given, and the requests read the team index from it at the
    /// moment they are sent.
    /// </summary>
    public CDispatch m_DispatchRecvData { get; private set; } = new();

    public DATA_DISPATCH? m_DispatchTableData { get; private set; }

    /// <summary>
    /// The price last worked out by SetDispatchButton while the team was away. It shrinks as the
    /// time runs down and is not touched once the team is home.
    /// </summary>
    public int m_QuickCost { get; private set; }

    /// <summary>
    /// Follows the clock, not the state in the record: it turns true once server time reaches the
    /// end time, even if the record still says the mission is in progress. OnReward deals with that
    /// difference.
    /// </summary>
    public bool m_bDispatchSuccess { get; private set; }

    public IReadOnlyList<CreatureIcon> CreatureIcons => m_CreatureIconList;

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// Both the category and the mission must be real values; 0 and the Max member of either enum
    /// count as no mission.
    /// </summary>
    private bool IsUnknownMission => m_DispatchRecvData.kMissionCategory is 0 or DATA_DISPATCH_CATEGORY._enCategory._enCategory_Max
        || m_DispatchRecvData.kDispatchSubID is 0 or DATA_DISPATCH_ENUM._enDispatchEnum._enDispatchEnum_Max;

    public void Init(CDispatch record)
    {
        // OnFrame stops refreshing once this is true, so a card reused for a new mission would
        // stand still without the reset.
        m_bDispatchSuccess = false;
        m_DispatchRecvData = record;
        (m_DispatchStartTime, m_DispatchEndTime) = (record.kStartTime.GetDateTime(), record.kEndTime.GetDateTime());
        m_DispatchTableData = CDATA_DISPATCH.Get(record.kMissionCategory, record.kDispatchSubID);
        m_SuccessLabel.Text = m_BigSuccessLabel.Text = GetData(GeneralText.BackHome);
        // The reward starts hidden and is shown only when the mission is known, has a table row
        // and has a reward; each early return below leaves it hidden.
        _RewardObj.Active = false;
        if (IsUnknownMission || m_DispatchTableData is not { } mission) return;
        if (DispatchRewards.LastOf(mission.RewardItemEnum) is not { } reward) return;

        _RewardObj.Active = true;
        _RewardLabel.Text = GetData(GeneralText.Reward);
        DispatchRewards.Show(reward, _RewardIcon, _RewardCountLabel);
    }

    /// <summary>The idle look: a click chooses a mission.</summary>
    public void SetCard(Action<DispatchCardItem> OnClickCard)
    {
        m_enDispatchCardType = enDispatchCardType.Empty;
        // Icons of an earlier mission go first, since the same card may have shown a team away.
        DestroyIcons();
        m_SlotEmpty.Active = true;
        m_SlotEmptyLabel.Text = GetData(GeneralText.ChooseMission);
        OnClickCardEvent = OnClickCard;
        m_SlotDispatch.Active = m_SuccessObj.Active = m_BigSuccessObj.Active = false;
    }

    /// <summary>The look of a team away.</summary>
    public void SetCard(int iPanelDepth)
    {
        (m_enDispatchCardType, m_iPanelDepth) = (enDispatchCardType.Dispatching, iPanelDepth);
        m_SlotDispatch.Active = true;
        m_SlotEmpty.Active = m_SuccessObj.Active = m_BigSuccessObj.Active = false;
        m_ProgressCaption.Text = m_AdsCaption.Text = GetData(GeneralText.FinishNow);
        // The order matters: MakeIcon uses the panel depth stored above, and Refresh comes after
        // the icons because SetDispatchButton takes the depth of the success mark from the first
        // of them.
        SetDispatchInfo();
        Refresh();
    }

    /// <summary>
    /// Rebuilds the parts that stay the same during a mission, namely name, condition and heroes.
    /// What changes with time is left to Refresh.
    /// </summary>
    public void SetDispatchInfo()
    {
        DestroyIcons();
        // Without a table row there is no mission length to measure against, so the texts are
        // emptied, the gauge is hidden and no icons are made.
        if (m_DispatchTableData is not { } mission)
        {
            m_MissionNameLabel.Text = m_ConditionLabel.Text = m_QuickCostLabel.Text = "";
            m_ProgressGauge.Owner.Active = false;
            return;
        }

        m_ProgressGauge.Owner.Active = true;
        m_MissionNameLabel.Text = DispatchRewards.NameOf(mission);
        m_ConditionLabel.Text = string.Format(GetData(GeneralText.DispatchCondition), mission.RequireLevel, (int)mission.RequireGrade);
        foreach (var (place, key) in m_DispatchRecvData.vCreatureKey.Index())
        {
            // A key of 0 is an empty place, and the last slot is held back for the friend. With
            // five slots, keys at places 0 to 3 are shown and one at place 4 is skipped. With no
            // slots the limit is -1, so nothing is placed.
            if (key == 0 || place >= m_SlotList.Length - 1) continue;

            Keep(MakeIcon(m_SlotList[place]), icon => icon.SetIcon(key, enCreatureIcon_Type.DispatchDisplay));
        }

        if (m_DispatchRecvData.kFriendCreatureID == 0 || m_SlotList.Length == 0) return;

        Keep(MakeIcon(m_SlotList[^1]),
            icon => icon.SetIcon(m_DispatchRecvData.kFriendCreatureID, enCreatureIcon_Type.DispatchDisplayFriend));
    }

    /// <summary>Keeps an icon that shows its hero; one whose hero is unknown would stand as an empty frame, so it goes.</summary>
    private void Keep(CreatureIcon? icon, Func<CreatureIcon, bool> fill)
    {
        if (icon == null) return;

        // The fill function reports whether the hero could be shown. A refused icon is destroyed
        // at once, because DestroyIcons would not find it outside the list.
        if (fill(icon)) m_CreatureIconList.Add(icon);
        else icon.Owner.Destroy();
    }

    /// <summary>Shows the buttons that fit: the ways to hurry while away, the reward once home.</summary>
    public void SetDispatchButton(bool bDispatchSuccess, TimeSpan TimeResult)
    {
        m_SuccessObj.Active = m_BigSuccessObj.Active = false;
        m_RewardButton.Active = bDispatchSuccess;
        // These three are the opposite of the reward button, so a team can be cancelled or hurried
        // only until it is home.
        m_CloseButton.Active = m_ProgressButton.Active = m_AdsProgressBtn.Active = !bDispatchSuccess;
        if (bDispatchSuccess)
        {
            var isDouble = m_DispatchRecvData.kDispatchState == _enDispatchState.eDispatchState_BIGCOMPLETE;
            m_RewardButtonLabel.Text = GetData(isDouble ? GeneralText.CollectDouble : GeneralText.Collect);
            var mark = isDouble ? m_BigSuccessObj : m_SuccessObj;
            mark.Active = true;
            // Lifts the mark one depth above the first hero's panel. This needs at least two icons
            // and a panel on both the mark and the first icon; otherwise the mark keeps its depth.
            if (m_CreatureIconList.Count >= 2 && mark.TryGet<WidgetPanel>(out var panel)
                && m_CreatureIconList[0].Owner.TryGet<WidgetPanel>(out var first))
                UtilFunc.SetPanelDepth(panel, first.Depth + 1);
            return;
        }

        // The price falls in step with the time left and is cut to a whole number. With a full
        // price of 50 and 15 of 60 minutes left, the fraction is 0.25 and 12.5 becomes 12. A
        // mission with no length costs 0, which also avoids a division by zero.
        var whole = (m_DispatchEndTime - m_DispatchStartTime).TotalMilliseconds;
        var fraction = whole <= 0 ? 0 : Math.Clamp(TimeResult.TotalMilliseconds / whole, 0, 1);
        m_QuickCost = (int)(fraction * (m_DispatchTableData?.QuickCost ?? 0));
        m_QuickCostLabel.Text = $"{m_QuickCost}";
        // RequireTime is in minutes, hence the 60. A mission of 60 minutes with 900 seconds left
        // gives 1 - 900 / 3600 = 0.75.
        if (m_DispatchTableData is { } mission) m_ProgressGauge.Value = 1 - (float)(TimeResult.TotalSeconds / (mission.RequireTime * 60.0));

        // The largest unit present picks the text: 1:05:00 shows hours and minutes, 0:05:30 shows
        // minutes only, 0:00:30 the text for under a minute. In the last second no case applies
        // and the previous text stays.
        if (TimeResult.Hours >= 1) m_ProgressGaugeLabel.Text =
            string.Format(GetData(GeneralText.HMLeft), TimeResult.Hours, TimeResult.Minutes);
        else if (TimeResult.Minutes >= 1) m_ProgressGaugeLabel.Text = string.Format(GetData(GeneralText.MLeft), TimeResult.Minutes);
        else if (TimeResult.Seconds >= 1) m_ProgressGaugeLabel.Text = GetData(GeneralText.UnderAMinute);
    }

    public void OnClickEmptyCard(SceneObject? source)
    {
        // A call without a source makes no sound, so code can trigger the same choice silently.
        if (source != null) SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (m_enDispatchCardType == enDispatchCardType.Empty) OnClickCardEvent?.Invoke(this);
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnMissionCancle;
        PointerEvents.Of(m_RewardButton).Click = OnReward;
        PointerEvents.Of(m_ProgressButton).Click = OnFastComplete;
        PointerEvents.Of(m_AdsProgressBtn).Click = OnAdsFastComplete;
        PointerEvents.Of(m_SlotEmpty).Click = OnClickEmptyCard;
    }

    protected override void OnFrame()
    {
        // Idle cards have no clock to follow, and a team that is home no longer changes with time.
        if (m_enDispatchCardType != enDispatchCardType.Dispatching || m_bDispatchSuccess) return;

        Refresh();
    }

    protected override void OnDestroyed()
    {
        DestroyIcons();
        foreach (var button in new[] { m_CloseButton, m_RewardButton, m_ProgressButton, m_AdsProgressBtn, m_SlotEmpty }) PointerEvents.Of(
            button).Click = null;
    }

    /// <summary>
    /// Takes a single reading of server time for both the time left and the decision that the team
    /// is home, so the two agree. The time left is zero or negative only when the team is home, and
    /// SetDispatchButton then returns before using it.
    /// </summary>
    private void Refresh()
    {
        var time = TimeManager.Instance;
        if (m_AdsRemainTime.Owner.ActiveInTree)
            m_AdsRemainTime.Text = time.IsReadyAds(time.AdvDispatchRewardDate) ? ""
                : time.GetAdsRemainTime(time.AdvDispatchRewardDate).ToString("HH:mm:ss");

        var now = time.GetServerTime();
        var remaining = m_DispatchEndTime - now;
        m_bDispatchSuccess = now >= m_DispatchEndTime;
        SetDispatchButton(m_bDispatchSuccess, remaining);
    }

    private void OnMissionCancle(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.CancelMission),
            GetData(GeneralText.CancelMissionQuestion), flag =>
            {
                // Only NO stops here; any other answer sends the cancel request.
                if (flag == enSystemMessageFlag.NO) return;

                var request = new _stDispatchCancelReq
                {
                    kTeamIndex = m_DispatchRecvData.kTeamIndex,
                    kMissionCategory = m_DispatchRecvData.kMissionCategory,
                    kDispatchSubID = m_DispatchRecvData.kDispatchSubID,
                };
                Net.SendPacket(Net.DispatchProxy.DispatchCancel, request, typeof(_stDispatchCancelAck));
            });
    }

    /// <summary>A team still marked away asks for its outcome first, and then for its reward.</summary>
    private void OnReward(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        switch (m_DispatchRecvData.kDispatchState)
        {
            case _enDispatchState.eDispatchState_INPROGRESSING:
                // The handler is set before the packet leaves, so that it is in place when the
                // answer arrives. The stub is shared and this is a plain assignment, so the card
                // that asked last replaces the handler of an earlier one.
                Net.DispatchStub.OnDispatchRewardReq = SendReward;
                var check = new _stDispatchCheckEndReq { kDispatchTeamIndex = m_DispatchRecvData.kTeamIndex };
                Net.SendPacket(Net.DispatchProxy.DispatchCheck, check, typeof(_stDispatchCheckEndAck));
                break;
            case _enDispatchState.eDispatchState_COMPLETE or _enDispatchState.eDispatchState_BIGCOMPLETE:
                SendReward();
                break;
        }
    }

    private void OnFastComplete(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // Having exactly the price is enough; with less, the player gets a message and no question
        // is opened.
        if ((long)UserInfo.Instance.iDiaCount < m_QuickCost)
        {
            Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.GuildErrDiaLack));
            return;
        }

        // Copied for the question's text, since m_QuickCost keeps falling while the pop-up is
        // open. The request itself carries no price.
        var price = m_QuickCost;
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.FinishNow),
            string.Format(GetData(GeneralText.FinishNowQuestion), price), flag =>
            {
                if (flag != enSystemMessageFlag.NO) SendFast(advert: false);
            });
    }

    private void OnAdsFastComplete(SceneObject? source)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var time = TimeManager.Instance;
        // The waiting time belongs to TimeManager, not to the card, so one advert holds back this
        // button on the other cards too.
        if (!time.IsReadyAds(time.AdvDispatchRewardDate))
        {
            Receiving.ShowMessage(GeneralText.NoticeCaption, GetData(GeneralText.AbyssERRAdvCoolTime));
            return;
        }

        UIControlManager.instance.ShowLoading(true);
        // The loading screen goes away first, whatever the result. A failure shows a message, and
        // only a finished advert is reported and completes the mission; any other result ends
        // quietly.
        time.adsManager.ShowReward(result =>
        {
            MenuWindows.HideLoading();
            if (result == ResultType.Failed) Receiving.ShowMessage(GeneralText.NoticeTitle, GetData(GeneralText.AdvertFailed));
            if (result != ResultType.Finished) return;

            OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, "DispatchImmediatelyComplete"));
            SendFast(advert: true);
        });
    }

    /// <summary>
    /// Shared by the paid and the advert route, which differ only in the flag. SendReward is left
    /// with the stub as the follow-up, so the reward is requested separately from the completion.
    /// </summary>
    private void SendFast(bool advert)
    {
        Net.DispatchStub.OnDispatchRewardReq = SendReward;
        var request = new _stDispatchFastReq { kTeamIndex = m_DispatchRecvData.kTeamIndex, bAdvertisingFlag = advert };
        Net.SendPacket(Net.DispatchProxy.DispatchFast, request, typeof(_stDispatchFastAck));
    }

    private void SendReward()
    {
        var request = new _stDispatchRewardReq { kTeamIndex = m_DispatchRecvData.kTeamIndex };
        Net.SendPacket(Net.DispatchProxy.DispatchReward, request, typeof(_stDispatchRewardAck));
    }

    /// <summary>
    /// Gives null when the panel could not be made, which Keep accepts. The depth comes from the
    /// last SetCard for a team away.
    /// </summary>
    private CreatureIcon? MakeIcon(SceneObject place)
    {
        var icon = CreatureIcon.Panel.Make(place);
        if (icon == null) return null;

        icon.AddPanel(m_iPanelDepth);
        icon.EnableBoxCollider(false);
        return icon;
    }

    private void DestroyIcons()
    {
        foreach (var icon in m_CreatureIconList.Where(icon => icon != null)) icon.Owner.Destroy();
        // Emptying the list keeps a later call from destroying the same icons again.
        m_CreatureIconList.Clear();
    }
}
