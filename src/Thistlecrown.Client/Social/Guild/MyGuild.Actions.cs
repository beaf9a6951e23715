/*
 * Turns clicks on the player's own guild page into requests, and refreshes the buttons' marks on
 * every frame. Leaving asks first, while the candidacy mark and the attendance keys are requested
 * directly and the tribute opens a pop-up. OnCommissionCheck and OnFrame share a lock: sending a
 * candidacy request clears m_bCheckState, and OnFrame sets it again after the waiting time. The
 * marks come from the account's flags, so code that changes those flags need not touch this page.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

// The page's buttons: the texts, leaving, the candidacy mark, the tribute and the attendance keys, and the marks of each frame.
public sealed partial class MyGuild
{
    public void OnNotice(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetNoticeOrDescButton(enNoticeAndDesc.Notice);
    }

    public void OnDesc(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetNoticeOrDescButton(enNoticeAndDesc.Desc);
    }

    public void OnGuildLeave(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        GuildLook.Ask(string.Format(GetData(GeneralText.LeaveGuildQuestion), m_GuildDetailInfo.kGuildName), () =>
            GuildLeaveReq(enSystemMessageFlag.YES));
    }

    /// <summary>
    /// Only NO stops the request. OnGuildLeave passes YES, since its callback stands for a
    /// confirmed question.
    /// </summary>
    public void GuildLeaveReq(enSystemMessageFlag state)
    {
        if (state == enSystemMessageFlag.NO) return;

        Net.SendPacket(Net.GuildProxy.GuildLeave, new _stGuildLeaveReq { kGuildKey = m_GuildDetailInfo.kGuildKey },
            typeof(_stGuildLeaveAck));
    }

    /// <summary>Raises or lowers the candidacy mark; one request a second at most.</summary>
    public void OnCommissionCheck(SceneObject? source)
    {
        if (!m_bCheckState || m_MyMemberInfo == null) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var isOn = m_CommissionCheckButton.state == ButtonState.On;
        // Pairs the button's state with the player's own to find the state to ask for. A plain
        // member with the button off asks for AbleMember, and an AbleMember with it on asks for
        // Member. A captain, or a button that doesn't fit the state, ends in None and sends
        // nothing.
        var next = (isOn, m_MyMemberInfo.kMemberState) switch
        {
            (false, eGuildMemberState_Member) => eGuildMemberState_AbleMember,
            (false, eGuildMemberState_SubCaptain) => eGuildMemberState_AbleSubCaptain,
            (true, eGuildMemberState_AbleMember) => eGuildMemberState_Member,
            (true, eGuildMemberState_AbleSubCaptain) => eGuildMemberState_SubCaptain,
            _ => eGuildMemberState_None,
        };
        if (next == eGuildMemberState_None) return;

        Net.SendPacket(Net.GuildProxy.GuildMyMemberStateChange, new _stGuildMemberStateChangeReq { kNextState = next },
            typeof(_stGuildMemberStateChangeAck));
        // Locked only after a request was really sent, so a click that came to None doesn't cost
        // the player the wait.
        m_bCheckState = false;
    }

    public void OnTribute(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The page stands lower than the screen's middle, so the pop-up goes under the window, which it then covers whole.
        var parent = m_ParentWindow != null ? m_ParentWindow.Owner : Owner;
        // The pop-up is made once, but gets the current guild details each time before it opens.
        if (_GuildGoddnessPopupWindow == null)
            _GuildGoddnessPopupWindow = GuildGoddness.Panel.Make(parent);
        if (_GuildGoddnessPopupWindow == null) return;

        _GuildGoddnessPopupWindow.Init(m_GuildDetailInfo);
        _GuildGoddnessPopupWindow.OpenUI();
    }

    public void OnAttendanceReward(SceneObject? source)
    {
        // The button's state is the condition: unless it is On, the click sends nothing and makes
        // no sound.
        if (_attendanceRewardButton.state != ButtonState.On) return;

        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        Net.SendPacket(Net.GuildProxy.GuildAttendanceRecvKey, new _stGuildAttendanceRecvKeyReq(), typeof(_stGuildAttendanceRecvKeyAck));
    }

    /// <summary>A developer's action, bound to nothing: the day changed, so the guild is fetched again.</summary>
    public void TestButton(SceneObject? source)
    {
        Receiving.ShowError(GeneralText.NoticeTitle, "TEST\n날짜가 변경되어 길드 정보를 갱신합니다.");
        Net.SendPacket(Net.GuildProxy.GuildRecommendList, new _stGuildRecommendListReq(), typeof(_stGuildRecommendListAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_NoticeButton.Owner).Click = OnNotice;
        PointerEvents.Of(m_DescButton.Owner).Click = OnDesc;
        PointerEvents.Of(m_GuildLeaveButton).Click = OnGuildLeave;
        PointerEvents.Of(m_GuildSubCaptainLeaveButton).Click = OnGuildLeave;
        PointerEvents.Of(m_CommissionCheckButton.Owner).Click = OnCommissionCheck;
        PointerEvents.Of(_TributeButton.Owner).Click = OnTribute;
        PointerEvents.Of(_GuildRaidButton.Owner).Click = OnGuildRaid;
        PointerEvents.Of(_attendanceRewardButton.Owner).Click = OnAttendanceReward;
    }

    protected override void OnFrame()
    {
        if (!m_bCheckState)
        {
            // Time is counted only while the lock is on, and starts again from zero without
            // carrying over the rest. If the wait were 1 and frames took 0.4, the sums 0.4 and 0.8
            // would keep it locked and 1.2 would open it.
            m_fElapsedTime += Clock.Delta;
            if (m_fElapsedTime >= m_fClickTime) (m_fElapsedTime, m_bCheckState) = (0, true);
        }

        _TributeButton.SetNew(Account.otherNew.IsGuildAttendance);
        _attendanceRewardButton.SetNew(Account.rewardNew.isGuildAttendanceRewardNew);
        _GuildRaidButton.SetNew(Account.rewardNew.isGuildRaidRewardNew);
        // A raid reward goes before full tickets: while one is new, the ticket mark is not set
        // here at all.
        if (!Account.rewardNew.isGuildRaidRewardNew) _GuildRaidButton.SetEvent(Account.otherNew.isGuildRaidTicketFull);
        var isNewMember = Account.otherNew.GuildAlram == _enGuildAlram.eGuildNewMark_NewMember;
        m_GuildModifyNewSprite.SetShown(isNewMember);
        m_GuildSubCaptainModifyNewSprite.SetShown(isNewMember);
    }

    protected override void OnDestroyed()
    {
        // The list also holds the two modify buttons, which OnCreated here doesn't bind, so that
        // handlers given to them elsewhere are released too. Clear runs last, after no button can
        // call into the page any more.
        SceneObject[] buttons =
        [
            m_NoticeButton.Owner, m_DescButton.Owner, m_GuildLeaveButton, m_GuildSubCaptainLeaveButton, m_CommissionCheckButton.Owner,
            _TributeButton.Owner, _GuildRaidButton.Owner, _attendanceRewardButton.Owner, m_GuildModifyButton, m_GuildSubCaptainModifyButton,
        ];
        foreach (var button in buttons) PointerEvents.Of(button).Click = null;
        Clear();
    }
}
