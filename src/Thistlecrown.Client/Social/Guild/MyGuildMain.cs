/*
 * Hosts a guild member's two tabs, the my-guild page and the guild search, with the pop-ups that
 * belong to them. Init makes the child panels and opens the page; GuildDetailInfoAck then takes in
 * the guild's detail, which the later handlers edit and pass on. A handler commonly changes the
 * detail first, then refreshes the member count, and then tells the page and, if it exists, the
 * management window, so that these draw from data already up to date. Child panels may be null,
 * and each use checks for that.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

/// <summary>
/// The window of a player in a guild: the my-guild page and the guild search. It owns the account's copy of its guild, which it
/// edits in place as the guild's answers come, and hosts the management window, the hand-over list and the tribute's result.
/// </summary>
public sealed class MyGuildMain : UIWindow
{
    /// <summary>
    /// SetUp makes the page that Fill hands the detail to. An answer of another type leaves the
    /// window with its empty detail. The raid is opened again only when the manager held a mark for
    /// it, and asking takes that mark.
    /// </summary>
    public static readonly WindowDeclaration Window =
        new WindowDeclaration<MyGuildMain>(enUIType.MYGUILDMAIN, BUNDLELIST.PREFABS_UI_GUILD, "MyGuildMain")
        {
            Parts = [MyGuild.Panel.Part, GuildInformationItem.Panel.Part, GuildList.Panel.Part, GuildListitem.Panel.Part,
                GuildDelegation.Panel.Part],
            SetUp = (w, _) => w.Init(),
            Fill = (w, at) =>
            {
                if (at.Answer is CGuildDetail detail) w.GuildDetailInfoAck(detail);
            },
            Opened = (w, at) =>
            {
                if (at.Manager.TakeGuildRaidMark()) w.ReopenGuildRaid();
            },
            MenuModels = false,
        };

    public TextLabel _TitleLabel;
    public MenuButton m_GuildMemberButton;
    public MenuButton _GuildSearchButton;
    public SceneObject m_CloseButton;
    public SceneObject _HelpButton;

    [RunTime] public int m_iGuildDelegateCountGold;
    /// <summary>
    /// What the delegation pop-up will be opened for, handing over the captaincy or appointing a
    /// sub-captain. It is set by the button pressed and read only when the pop-up opens, which may
    /// be after a question has been answered.
    /// </summary>
    [RunTime] public enGuildInfo_WindowType m_enGuildInfoWindowType;
    /// <summary>
    /// Starts at None, which is neither tab, so that the first SetMenu isn't skipped as a change to
    /// the tab already open.
    /// </summary>
    [RunTime] public enMyGuildMain_ButtonType _enMyGuildMainButtonType = enMyGuildMain_ButtonType.None;

    private _stGuildRecommendListAck _GuildRecommendList = new();
    /// <summary>
    /// True once the present recommend list has been turned into rows. A new list sets it back to
    /// false.
    /// </summary>
    private bool isSearchListed;
    private CGuildDetail m_GuildDetailInfo = new();
    private MyGuild? _MyGuild;
    private GuildList? _GuildList;
    /// <summary>
    /// Made on the first press of a manage button and then kept. Null means there is none to
    /// update, so the handlers check it before passing an answer on.
    /// </summary>
    private GuildModify? _guildModifyWindow;
    private GuildDelegation? m_GuildDelegationPopupWindow;
    private GuildGoddnessConfirm? _GuildGoddnessConfirmPopupWindow;
    private SimpleHelpTip? _SimpleHelpTip;

    private static UserInfo Account => UserInfo.Instance;

    public GuildList? guildList => _GuildList;

    public MyGuild? Page => _MyGuild;

    public CGuildDetail Detail => m_GuildDetailInfo;

    public GuildModify? Management => _guildModifyWindow;

    public GuildDelegation? Delegation => m_GuildDelegationPopupWindow;

    /// <summary>
    /// The null checks let a second call keep the panels it finds, instead of making them twice.
    /// The delegation pop-up is closed as soon as it is made, since it should show only when asked
    /// for.
    /// </summary>
    public override void Init()
    {
        _TitleLabel.Text = GetData(GeneralText.Guild);
        _GuildSearchButton.SetLabel(GetData(GeneralText.SearchGuildTab));
        if (_MyGuild == null)
        {
            _MyGuild = MyGuild.Panel.Make(Owner);
            if (_MyGuild != null) _MyGuild.Init(this);
        }

        if (_GuildList == null)
        {
            _GuildList = GuildList.Panel.Make(Owner);
            if (_GuildList != null) _GuildList.Init();
        }

        if (m_GuildDelegationPopupWindow == null)
        {
            m_GuildDelegationPopupWindow = GuildDelegation.Panel.Make(Owner);
            if (m_GuildDelegationPopupWindow != null)
            {
                m_GuildDelegationPopupWindow.Init();
                m_GuildDelegationPopupWindow.CloseUI();
            }
        }

        // The price of handing over the guild, read once here and used for both the gold check and
        // the question.
        m_iGuildDelegateCountGold = (int)FixedConstants.Of(_enConstant.Guild_Delegate_Count_Gold);
        SetMenu(enMyGuildMain_ButtonType.MyGuild);
    }

    public override void Clear() { }

    /// <summary>
    /// The detail is replaced before RefreshCount, because the maximum on the label is read from
    /// the field and only the current number is passed in.
    /// </summary>
    public void GuildDetailInfoAck(CGuildDetail kGuildDetailInfo)
    {
        m_GuildDetailInfo = kGuildDetailInfo;
        RefreshCount(m_GuildDetailInfo.kCurrMemberCount);
        if (_MyGuild != null) _MyGuild.GuildDetailInfoAck(m_GuildDetailInfo);
    }

    public void ReopenGuildRaid()
    {
        if (_MyGuild != null) _MyGuild.OnReopenGuildRaid(null);
    }

    /// <summary>The guilds for the search tab, listed once the tab shows, so that the guild's page opens without them.</summary>
    public void SetGuildSearch(_stGuildRecommendListAck stAck)
    {
        (_GuildRecommendList, isSearchListed) = (stAck, false);
        if (_enMyGuildMainButtonType == enMyGuildMain_ButtonType.GuildSearch) ListGuildSearch();
    }

    public void SetAttendenceReward(ulong attendenceRewardCount)
    {
        if (_MyGuild != null) _MyGuild.SetAttendenceReward(attendenceRewardCount);
    }

    /// <summary>
    /// Settles a join request in the detail, then passes the answer on. A refused applicant is
    /// removed from the members; an approved one becomes a Member and raises the count.
    /// </summary>
    public void GuildJoinRequestAnswer(_stGuildJoinRequestAnswerAck stAck)
    {
        var message = "";
        CGuildMember? admitted = null;
        var members = m_GuildDetailInfo.vMembers;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            if (member == null || member.kCharNo != stAck.kDestCharNo) continue;

            if (stAck.kAnswer == _enGuildJoinRequestAnswer.eGuildJoinRequestAnswer_NO)
            {
                message = string.Format(GetData(GeneralText.ApplicantRefused), member.kCharName);
                // The step back makes up for the removal: with entry 2 removed, the old entry 3
                // moves to 2, and i goes to 1 and then, by the loop, to 2 again. Without it that
                // entry would be passed over.
                members.RemoveAt(i--);
                continue;
            }

            message = string.Format(GetData(GeneralText.ApplicantApproved), member.kCharName);
            // Someone who is a Member already isn't counted a second time if the answer repeats,
            // and isn't reported as newly admitted.
            if (member.kMemberState == eGuildMemberState_Member) continue;

            member.kMemberState = eGuildMemberState_Member;
            m_GuildDetailInfo.kCurrMemberCount++;
            admitted = member;
        }

        RefreshCount(m_GuildDetailInfo.kCurrMemberCount);
        if (_MyGuild != null) _MyGuild.GuildJoinRequestAnswer(stAck, admitted, m_GuildDetailInfo);
        if (_guildModifyWindow != null) _guildModifyWindow.GuildJoinRequestAnswer(stAck, admitted, m_GuildDetailInfo);
        GuildLook.Tell(message);
    }

    /// <summary>An expelled member leaves the count at once; join requests don't count as members.</summary>
    public void GuildOrderLeave(_stGuildOrderLeaveAck stAck)
    {
        // A character no longer in the list gives no message and leaves the count alone, but the
        // page and the management window still get the answer and can drop their rows.
        var member = m_GuildDetailInfo.vMembers.FirstOrDefault(each => each != null && each.kCharNo == stAck.kDestCharNo);
        if (member != null)
        {
            GuildLook.Tell(string.Format(GetData(GeneralText.Expelled), member.kCharName));
            m_GuildDetailInfo.vMembers.Remove(member);
            // States above Request are the ones that count as members, so removing an applicant
            // leaves the number as it is. The second test keeps the count from going below zero.
            if (member.kMemberState > eGuildMemberState_Request &&
                m_GuildDetailInfo.kCurrMemberCount > 0) m_GuildDetailInfo.kCurrMemberCount--;
        }

        RefreshCount(m_GuildDetailInfo.kCurrMemberCount);
        if (_MyGuild != null) _MyGuild.GuildOrderLeave(stAck);
        if (_guildModifyWindow != null) _guildModifyWindow.GuildOrderLeave(stAck);
    }

    public void GuildChangeMark(_stGuildChangeMarkAck stAck)
    {
        m_GuildDetailInfo.kGuildMark = stAck.kNewGuildMark;
        if (_MyGuild != null) _MyGuild.GuildChangeMark(stAck.kNewGuildMark);
        if (_guildModifyWindow != null) _guildModifyWindow.GuildChangeMark(stAck.kNewGuildMark);
    }

    /// <summary>
    /// After a hand-over the management window is removed and its reference dropped, so that a
    /// later press makes a new one instead of opening the removed window. The player's own entry
    /// takes the state the answer gives, the chosen member becomes captain, and the page is redrawn
    /// in full, because its buttons depend on the rank.
    /// </summary>
    public void GuildOrderCaptain(_stGuildOrderCaptainAck stAck)
    {
        var manager = UIControlManager.instance;
        if (manager != null) manager.RemoveWindow(enUIType.GUILDMODIFY);
        _guildModifyWindow = null;
        if (m_GuildDelegationPopupWindow != null) m_GuildDelegationPopupWindow.CloseUI();
        foreach (var member in m_GuildDetailInfo.vMembers.OfType<CGuildMember>())
        {
            if (GuildLook.IsMine(member)) member.kMemberState = stAck.kUserMemberState;
            else if (member.kCharNo == stAck.kDestCharNo) member.kMemberState = eGuildMemberState_Captain;
        }

        if (_MyGuild != null) _MyGuild.GuildDetailInfoAck(m_GuildDetailInfo);
    }

    /// <summary>
    /// Only tells the player; the guild's name comes from the detail still held here, not from the
    /// answer.
    /// </summary>
    public void GuildLeaveAck(_stGuildLeaveAck stAck) => GuildLook.Tell(string.Format(GetData(GeneralText.LeftGuild),
        m_GuildDetailInfo.kGuildName));

    /// <summary>
    /// With the guild gone, both of its windows are removed before the main menu is shown, and the
    /// menu receives the answer.
    /// </summary>
    public void GuildDeleteAck(_stGuildDeleteAck stAck)
    {
        var manager = UIControlManager.instance;
        if (manager == null) return;

        manager.RemoveWindow(enUIType.GUILDMODIFY);
        manager.RemoveWindow(enUIType.MYGUILDMAIN);
        manager.ShowWindow(enUIType.MAINMENU, stAck);
    }

    /// <summary>
    /// Serves appointment and dismissal alike. The new state alone decides the message: AbleMember
    /// reads as dismissed, SubCaptain as appointed, and any other state is taken over silently. The
    /// member lists are then rebuilt, and the delegation list is filled again for appointments so
    /// that it shows the new ranks.
    /// </summary>
    public void GuildOrderSubCaptain(_stGuildOrderSubCaptainAck stAck)
    {
        var member = m_GuildDetailInfo.vMembers.FirstOrDefault(each => each != null && each.kCharNo == stAck.kDestCharNo);
        if (member != null)
        {
            member.kMemberState = stAck.kDestChangeState;
            if (member.kMemberState == eGuildMemberState_AbleMember) GuildLook.Tell(string.Format(GetData(GeneralText.Dismissed),
                member.kCharName));
            else if (member.kMemberState == eGuildMemberState_SubCaptain) GuildLook.Tell(string.Format(GetData(GeneralText.Appointed),
                member.kCharName));
        }

        if (_MyGuild != null) _MyGuild.SetMyGuildMember(stAck.kGuildKey, m_GuildDetailInfo.vMembers);
        if (_guildModifyWindow != null) _guildModifyWindow.SetMyGuildMember(stAck.kGuildKey, m_GuildDetailInfo.vMembers);
        if (m_GuildDelegationPopupWindow != null)
            m_GuildDelegationPopupWindow.SetDelegationMember(enGuildInfo_WindowType.GuildSubCaptain_Appointment, m_GuildDetailInfo);
    }

    public void GuildMyMemberStateChange(_stGuildMemberStateChangeAck stAck)
    {
        if (_MyGuild != null) _MyGuild.GuildMyMemberStateChange(stAck);
    }

    /// <summary>
    /// The page writes the new texts and join method into its stored detail; this window only
    /// passes the answer on.
    /// </summary>
    public void GuildChangeDescAndJoinMethod(_stGuildChangeDescAck stAck)
    {
        if (_MyGuild != null) _MyGuild.GuildChangeDescAndJoinMethod(stAck);
        if (_guildModifyWindow != null) _guildModifyWindow.GuildChangeDescAndJoinMethod(stAck);
    }

    /// <summary>Every tribute answer fills the result pop-up afresh, so that a second tribute shows its own.</summary>
    public void RecvGuildAttendance(_stGuildAttendanceAck stAck)
    {
        if (_GuildGoddnessConfirmPopupWindow == null) _GuildGoddnessConfirmPopupWindow = GuildGoddnessConfirm.Panel.Make(Owner);
        if (_GuildGoddnessConfirmPopupWindow != null && _MyGuild != null)
        {
            _GuildGoddnessConfirmPopupWindow.Init(stAck, _MyGuild);
            _GuildGoddnessConfirmPopupWindow.OpenUI();
        }

        // The player's own entry and the guild's totals must be updated before GuildDetailInfoAck
        // below, for that redraw takes the level, gauge and attendance count from them.
        var mine = m_GuildDetailInfo.vMembers.FirstOrDefault(member => member != null && GuildLook.IsMine(member));
        if (mine != null)
        {
            mine.kBuffKind = (DATA_GUILD_TRIBUTE._enTributeEnum)stAck.kGuildTributeKind;
            mine.kUserTributeExp = stAck.kResultUserTirbuteExp;
            mine.kGuildAttendanceTime = stAck.kGuildAttendanceTime;
        }

        m_GuildDetailInfo.kAttendanceCount = stAck.kResultAttendanceCount;
        m_GuildDetailInfo.kGuildExp = stAck.kResultGuildTributeExp;
        m_GuildDetailInfo.kGuildLevel = stAck.kResultGuildLevel;
        GuildDetailInfoAck(m_GuildDetailInfo);
        SetAttendenceReward(stAck.kRecvGuildAttendanceKey);
    }

    /// <summary>
    /// The window is made once and registered with the manager as GUILDMODIFY, which is the name
    /// GuildOrderCaptain and GuildDeleteAck remove it by. If it can't be made, the reference stays
    /// null and the next press tries again.
    /// </summary>
    public void OnGuildModify(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (_guildModifyWindow == null)
        {
            _guildModifyWindow = GuildModify.Panel.Make(Owner);
            if (_guildModifyWindow == null) return;

            _guildModifyWindow.Init(this, m_GuildDetailInfo);
            var manager = UIControlManager.instance;
            if (manager != null) manager.AddWindow(enUIType.GUILDMODIFY, _guildModifyWindow);
        }

        _guildModifyWindow.OpenUI();
    }

    /// <summary>
    /// Gold equal to the price is enough: at a price of 500, 499 is turned away and 500 goes on to
    /// the question. No gold is taken here; a yes only opens the list of members to choose from.
    /// </summary>
    public void OnGuildDelegation(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (Account.Gold < (ulong)m_iGuildDelegateCountGold)
        {
            GuildLook.Tell(GetData(GeneralText.HandOverGoldShort));
            return;
        }

        m_enGuildInfoWindowType = enGuildInfo_WindowType.GuildCaptain_Delegation;
        GuildLook.Ask(string.Format(GetData(GeneralText.HandOverPriceQuestion), UtilFunc.CurrencyFormat(m_iGuildDelegateCountGold)),
            () => OpenGuildDelegationPopup(enSystemMessageFlag.YES));
    }

    /// <summary>
    /// An appointment has no price to confirm, so the list opens directly, as if a question had
    /// been answered with yes.
    /// </summary>
    public void OnGuildOrderSubCaptain(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        m_enGuildInfoWindowType = enGuildInfo_WindowType.GuildSubCaptain_Appointment;
        OpenGuildDelegationPopup(enSystemMessageFlag.YES);
    }

    /// <summary>
    /// The list is filled from the present detail at every opening, so it follows joins, expulsions
    /// and changes of rank since the last time.
    /// </summary>
    public void OpenGuildDelegationPopup(enSystemMessageFlag state)
    {
        if (state == enSystemMessageFlag.NO || m_GuildDelegationPopupWindow == null) return;

        m_GuildDelegationPopupWindow.SetDelegationMember(m_enGuildInfoWindowType, m_GuildDetailInfo);
        m_GuildDelegationPopupWindow.OpenUI();
    }

    public void OnClickMyGuildMenu(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetMenu(enMyGuildMain_ButtonType.MyGuild);
    }

    public void OnClickGuildSearchMenu(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetMenu(enMyGuildMain_ButtonType.GuildSearch);
    }

    public void OnHelpTooltip(SceneObject source, bool pressed) => SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpButton, GuildHelp.MyGuild,
        pressed);

    public override void OpenUI()
    {
        base.OpenUI();
        var manager = UIControlManager.instance;
        if (manager != null) manager.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory._enCategory_Max);
    }

    /// <summary>Leaving the window settles the news it was opened for: a join accepted or the guild handed over.</summary>
    public override bool OnClickBack()
    {
        base.OnClickBack();
        var alarm = Account.otherNew.GuildAlram;
        var settles = alarm == _enGuildAlram.eGuildNewMark_DelegateCaptain
            || (alarm == _enGuildAlram.eGuildNewMark_JoinOk &&
                Account.CharGuildState is eGuildMemberState_Member or eGuildMemberState_AbleMember);
        if (settles) Account.otherNew.GuildAlram = _enGuildAlram.eGuildNewMark_None;
        return _MyGuild == null || _MyGuild.OnClickBack();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_GuildMemberButton.Owner).Click = OnClickMyGuildMenu;
        PointerEvents.Of(_GuildSearchButton.Owner).Click = OnClickGuildSearchMenu;
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    /// <summary>
    /// Lets go of the same four handlers that OnCreated attached; one added there needs its
    /// counterpart here.
    /// </summary>
    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_GuildMemberButton.Owner).Click = null;
        PointerEvents.Of(_GuildSearchButton.Owner).Click = null;
        PointerEvents.Of(_HelpButton).Press = null;
    }

    /// <summary>
    /// Choosing the open tab again does nothing, so the page isn't reopened. The type is stored
    /// before anything is shown, and the two tab buttons are set as opposites.
    /// </summary>
    private void SetMenu(enMyGuildMain_ButtonType type)
    {
        if (type == _enMyGuildMainButtonType) return;

        _enMyGuildMainButtonType = type;
        var isMine = type == enMyGuildMain_ButtonType.MyGuild;
        m_GuildMemberButton.state = isMine ? ButtonState.On : ButtonState.Off;
        _GuildSearchButton.state = isMine ? ButtonState.Off : ButtonState.On;
        if (_MyGuild != null)
        {
            if (isMine) _MyGuild.OpenUI();
            else _MyGuild.CloseUI();
        }

        if (_GuildList != null) _GuildList.Owner.SetShown(!isMine);
        if (!isMine) ListGuildSearch();
    }

    /// <summary>
    /// Builds the rows at most once for each list received. Opening the tab before any list has
    /// come uses the empty one; SetGuildSearch then clears the flag and lists again.
    /// </summary>
    private void ListGuildSearch()
    {
        if (isSearchListed || _GuildList == null) return;

        isSearchListed = true;
        _GuildList.CreateJoinRequestGuildList(_GuildRecommendList);
        _GuildList.CreateRecommendGuildList(_GuildRecommendList);
    }

    private void RefreshCount(int current) => m_GuildMemberButton.SetLabel(GuildLook.MemberCount(current,
        m_GuildDetailInfo.kMaxMemberCount));
}
