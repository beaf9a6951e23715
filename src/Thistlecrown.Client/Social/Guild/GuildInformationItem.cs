/*
 * Fills one member row and sends the guild orders that its buttons stand for. Init stores the
 * guild key and the member, fills the labels and marks from them, and lets SetButton choose the
 * buttons by window type, member state and whether the row is the user's own. OnCreated ties the
 * buttons to the On… handlers; apart from OnHome, these go through Confirm, which asks first and
 * then calls the matching …Req method. Those requests take their target from the two stored
 * fields, so Init has to run before a click can name the right member. The class only sends; it
 * holds no code for the replies.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

/// <summary>
/// A guild member in any member list: name, level, grade, leader, rank crown, online state and today's tribute, with the buttons
/// that its list allows: the member's team, approving or refusing a request, expelling, dismissing, handing over and appointing.
/// </summary>
public sealed class GuildInformationItem : Component
{
    public static readonly PanelDeclaration<GuildInformationItem> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildInformationItem));

    public SceneObject m_BgMeSprite;
    public PictureSprite m_CreatureSprite;
    public SceneObject m_CaptainCrown;
    public SceneObject m_SubCaptainCrown;
    public SceneObject _GoddnessTributeFreeObj;
    public TextLabel _GoddnessTributeFreeLabel;
    public SceneObject _GoddnessTributeGoodObj;
    public SceneObject _GoddnessTributeExtraObj;
    public AtlasSprite m_VipRankSprite;
    public TextLabel m_VipRankLabel;
    public TextLabel m_LevelLabel;
    public TextLabel m_NameLabel;
    public TextLabel m_LastConnectLabel;
    public TextLabel _ContributionTitleLabel;
    public TextLabel _ContributionPointLabel;
    public SceneObject m_ApplicantTag;
    public MenuButton m_HomeButton;
    public SceneObject m_RejectButton;
    public SceneObject m_ApprovalButton;
    public SceneObject m_DeleteButton;
    public SceneObject m_DismissButton;
    public TextLabel m_DismissButtonLabel;
    public SceneObject m_DelegationButton;
    public TextLabel m_DelegationButtonLabel;
    public SceneObject m_AppointButton;
    public TextLabel m_AppointButtonLabel;
    public SceneObject _MemberLogOffObj;
    /// <summary>
    /// Turned on by ShowTribute when the member's tribute is of the current server day, and shown
    /// by Init in the MyGuild list only.
    /// </summary>
    public MenuButton _attendanceReward;

    /// <summary>
    /// Sent as the guild of each order, and compared with the user's own guild key in ShowPresence.
    /// </summary>
    private ulong m_kGuildKey;
    /// <summary>
    /// Starts as an empty member, so MemberInfo is not null on a row that Init has not filled yet.
    /// </summary>
    private CGuildMember m_MemberInfo = new();

    private static CNetManager Net => CNetManager.Instance;

    /// <summary>
    /// GuildLook.Ordered sorts rows by the state, last logon and contribution read through this.
    /// </summary>
    public CGuildMember MemberInfo => m_MemberInfo;

    /// <summary>
    /// Gives null when the panel can't be made; GuildLook.AddMembers then leaves that member out
    /// and goes on with the next.
    /// </summary>
    public static GuildInformationItem? Create(SceneObject grid) =>
        GuildInformationItem.Panel.Make(grid);

    /// <summary>
    /// Can be called again on the same row: marks and buttons are set anew on each call. The key
    /// and member are stored before the Show… calls, because ShowPresence reads m_kGuildKey; moved
    /// below it, the offline mark would be decided by the previous guild.
    /// </summary>
    public void Init(enGuildInfo_WindowType type, ulong kGuildKey, CGuildMember member)
    {
        m_DelegationButtonLabel.Text = GetData(GeneralText.HandOver);
        m_AppointButtonLabel.Text = GetData(GeneralText.AppointSubCaptain);
        m_BgMeSprite.SetShown(false);
        m_CaptainCrown.SetShown(false);
        m_SubCaptainCrown.SetShown(false);
        (m_kGuildKey, m_MemberInfo) = (kGuildKey, member);
        m_NameLabel.ShowWritten(member.kCharName);
        m_LevelLabel.Text = GuildLook.LevelWord(member.kCharLevel);
        ShowVip(member);
        ShowLeader(member);
        ShowTribute(member);
        // Contribution and tribute belong to the MyGuild list; the other window types hide them,
        // though their values are still filled in.
        var isList = type == enGuildInfo_WindowType.MyGuild;
        _ContributionTitleLabel.Owner.SetShown(isList);
        _ContributionPointLabel.Owner.SetShown(isList);
        _attendanceReward.Owner.SetShown(isList);
        _ContributionTitleLabel.Text = GetData(GeneralText.Contribution);
        _ContributionPointLabel.Text = member.kUserTributeExp.ToString(CultureInfo.InvariantCulture);
        ShowPresence(member);
        m_CaptainCrown.SetShown(member.kMemberState == eGuildMemberState_Captain);
        m_SubCaptainCrown.SetShown(member.kMemberState is eGuildMemberState_SubCaptain or eGuildMemberState_AbleSubCaptain);
        m_ApplicantTag.SetShown(member.kMemberState == eGuildMemberState_Request);
        var isMine = GuildLook.IsMine(member);
        m_BgMeSprite.SetShown(isMine);
        SetButton(type, member.kMemberState, isMine);
    }

    /// <summary>
    /// Starts from all six order buttons hidden, then shows those that fit. In GuildModify, a
    /// captain sees the team and dismiss buttons on a sub-captain's row; a Member row has team and
    /// expel, a Request row team, approve and refuse. In MyGuild only the team button is left, and
    /// the user's own row lacks even that.
    /// </summary>
    public void SetButton(enGuildInfo_WindowType type, _enGuildMemberState state, bool IsMine)
    {
        m_DismissButtonLabel.Text = GetData(GeneralText.DismissSubCaptain);
        foreach (var button in new[] { m_RejectButton, m_ApprovalButton, m_DeleteButton, m_DismissButton, m_DelegationButton,
            m_AppointButton })
            button.SetShown(false);
        m_HomeButton.Owner.SetShown(!IsMine);
        // OnHome ignores clicks while the state is Off, so a shown button must also be turned on.
        if (!IsMine) m_HomeButton.state = ButtonState.On;

        // In these two lists the row serves to pick a member: one button remains, and the team
        // button shown above is hidden again.
        if (type is enGuildInfo_WindowType.GuildCaptain_Delegation or enGuildInfo_WindowType.GuildSubCaptain_Appointment)
        {
            m_HomeButton.Owner.SetShown(false);
            m_DelegationButton.SetShown(type == enGuildInfo_WindowType.GuildCaptain_Delegation);
            m_AppointButton.SetShown(type == enGuildInfo_WindowType.GuildSubCaptain_Appointment);
            return;
        }

        if (type != enGuildInfo_WindowType.GuildModify) return;

        // CharGuildState is the rank of the user who looks at the list, while state is the rank of
        // the member in the row. Only a captain gets the dismiss button, and only on sub-captains.
        if (UserInfo.Instance.CharGuildState == eGuildMemberState_Captain &&
            state is eGuildMemberState_AbleSubCaptain or eGuildMemberState_SubCaptain)
            m_DismissButton.SetShown(true);
        // The expel button depends on the row's state alone, not on the user's rank. A captain's
        // or sub-captain's row matches neither branch, so it can't be expelled from here.
        if (state is eGuildMemberState_AbleMember or eGuildMemberState_Member)
        {
            m_DeleteButton.SetShown(true);
        }
        else if (state == eGuildMemberState_Request)
        {
            m_ApprovalButton.SetShown(true);
            m_RejectButton.SetShown(true);
        }
    }

    /// <summary>
    /// Needs no confirmation, since it only asks for the member's team. The click sound plays even
    /// when the button is Off and nothing is sent.
    /// </summary>
    public void OnHome(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_HomeButton.state == ButtonState.Off) return;

        Net.SendPacket(Net.GuildProxy.GuildUserTeamInfo, new _stGuildUserTeamInfoReq { kDestCharNo = m_MemberInfo.kCharNo },
            typeof(_stGuildUserTeamInfoAck));
    }

    /// <summary>
    /// This and the next five handlers differ only in the question and in the request that Confirm
    /// runs after the answer.
    /// </summary>
    public void OnReject(SceneObject? source) => Confirm(source, GeneralText.RefuseApplicantQuestion, GuildRejectReq);

    public void OnApproval(SceneObject? source) => Confirm(source, GeneralText.ApproveApplicantQuestion, GuildApprovalReq);

    public void OnDelete(SceneObject? source) => Confirm(source, GeneralText.ExpelQuestion, GuildOrderLeaveReq);

    public void OnDismiss(SceneObject? source) => Confirm(source, GeneralText.DismissQuestion, GuildOrderMemberReq);

    public void OnDelegation(SceneObject? source) => Confirm(source, GeneralText.HandOverQuestion, GuildOrderCaptainReq);

    public void OnAppoint(SceneObject? source) => Confirm(source, GeneralText.AppointQuestion, GuildOrderSubCaptainReq);

    public void GuildRejectReq(enSystemMessageFlag flag) => Answer(flag, _enGuildJoinRequestAnswer.eGuildJoinRequestAnswer_NO);

    public void GuildApprovalReq(enSystemMessageFlag flag) => Answer(flag, _enGuildJoinRequestAnswer.eGuildJoinRequestAnswer_YES);

    /// <summary>
    /// Does nothing on NO. Confirm passes YES only, so the test matters to code that calls this
    /// public method directly; the same holds for the other …Req methods.
    /// </summary>
    public void GuildOrderLeaveReq(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        Net.SendPacket(Net.GuildProxy.GuildOrderLeave, new _stGuildOrderLeaveReq
        {
            kGuildKey = m_kGuildKey, kDestCharNo = m_MemberInfo.kCharNo,
        },
            typeof(_stGuildOrderLeaveAck));
    }

    /// <summary>
    /// Dismissing a sub-captain uses the same packet as appointing one: only the state asked for
    /// differs, AbleMember here and SubCaptain below.
    /// </summary>
    public void GuildOrderMemberReq(enSystemMessageFlag flag) => OrderSubCaptain(flag, eGuildMemberState_AbleMember);

    public void GuildOrderSubCaptainReq(enSystemMessageFlag flag) => OrderSubCaptain(flag, eGuildMemberState_SubCaptain);

    public void GuildOrderCaptainReq(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        Net.SendPacket(Net.GuildProxy.GuildOrderCaptain,
            new _stGuildOrderCaptainReq { kGuildKey = m_kGuildKey, kDestCharNo = m_MemberInfo.kCharNo }, typeof(_stGuildOrderCaptainAck));
    }

    /// <summary>
    /// The handlers are assigned, not added, so each button has one click handler. A new button
    /// needs its line here, its place in OnDestroyed and, if it depends on the list, in SetButton's
    /// hidden set.
    /// </summary>
    protected override void OnCreated()
    {
        PointerEvents.Of(m_HomeButton.Owner).Click = OnHome;
        PointerEvents.Of(m_RejectButton).Click = OnReject;
        PointerEvents.Of(m_ApprovalButton).Click = OnApproval;
        PointerEvents.Of(m_DeleteButton).Click = OnDelete;
        PointerEvents.Of(m_DismissButton).Click = OnDismiss;
        PointerEvents.Of(m_DelegationButton).Click = OnDelegation;
        PointerEvents.Of(m_AppointButton).Click = OnAppoint;
    }

    protected override void OnDestroyed()
    {
        // The same seven buttons that OnCreated wires, so no click handler keeps pointing at a
        // destroyed row.
        SceneObject[] buttons = [m_HomeButton.Owner, m_RejectButton, m_ApprovalButton, m_DeleteButton, m_DismissButton, m_DelegationButton,
            m_AppointButton];
        foreach (var button in buttons) PointerEvents.Of(button).Click = null;
    }

    /// <summary>
    /// Puts the member's name into the question. The request runs only after an answer other than
    /// No, and it reads the guild key and member at that moment, not when the question opens.
    /// </summary>
    private void Confirm(SceneObject? source, [TextId] int question, DelegateSystemPopoupEvent then)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        GuildLook.Ask(string.Format(GetData(question), m_MemberInfo.kCharName), () => then(enSystemMessageFlag.YES));
    }

    /// <summary>
    /// Approving and refusing share this packet; only kAnswer tells them apart.
    /// </summary>
    private void Answer(enSystemMessageFlag flag, _enGuildJoinRequestAnswer answer)
    {
        if (flag == enSystemMessageFlag.NO) return;

        Net.SendPacket(Net.GuildProxy.GuildJoinRequestAnswer,
            new _stGuildJoinRequestAnswerReq { kGuildKey = m_kGuildKey, kDestCharNo = m_MemberInfo.kCharNo, kAnswer = answer },
            typeof(_stGuildJoinRequestAnswerAck));
    }

    /// <summary>
    /// The state is the rank the member is to have afterwards, not the one held now.
    /// </summary>
    private void OrderSubCaptain(enSystemMessageFlag flag, _enGuildMemberState state)
    {
        if (flag == enSystemMessageFlag.NO) return;

        Net.SendPacket(Net.GuildProxy.GuildOrderSubCaptain,
            new _stGuildOrderSubCaptainReq { kGuildKey = m_kGuildKey, kDestCharNo = m_MemberInfo.kCharNo, kDestChangeState = state },
            typeof(_stGuildOrderSubCaptainAck));
    }

    /// <summary>
    /// A VIP level without a row in the table leaves the sprite and label as they were.
    /// </summary>
    private void ShowVip(CGuildMember member)
    {
        CDATA_VIP.LoadIfEmpty();
        if (CDATA_VIP.Get(member.kCharVIPLevel) is not { } rank) return;

        m_VipRankSprite.UseSprite(rank.szGradeImg);
        m_VipRankLabel.Text = string.Format(GetData(GeneralText.VipLevel), (int)member.kCharVIPLevel);
    }

    private void ShowLeader(CGuildMember member)
    {
        // Two lookups lead to the icon: the leader's id gives a creature row, whose m_iCreatureTID
        // gives the data with the icon's name. If either is missing, the picture stays as it was.
        if (CDATA_CREATURE_NEWVER.Get(member.kLeaderCreatureID) is not { } row) return;
        if (UtilFunc.GetCreatureDataByTID(row.m_iCreatureTID) is { } kind)
            m_CreatureSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, kind.m_szIcon);
    }

    /// <summary>Today's tribute shows its kind, and in the guild's own list the keys that it named.</summary>
    private void ShowTribute(CGuildMember member)
    {
        // Marks and reward are switched off first, so that each early return below leaves a row
        // without today's tribute plain.
        _GoddnessTributeFreeLabel.Text = GetData(GeneralText.FreeTributeMark);
        _GoddnessTributeFreeObj.SetShown(false);
        _GoddnessTributeGoodObj.SetShown(false);
        _GoddnessTributeExtraObj.SetShown(false);
        _attendanceReward.state = ButtonState.Off;
        // Compares calendar days, not 24 hours: a tribute at 23:50 no longer counts at 00:10
        // server time, twenty minutes later.
        var paidToday = member.kGuildAttendanceTime.GetDateTime().Date >= TimeManager.Instance.GetServerTime().Date;
        var kind = member.kBuffKind;
        if (!paidToday || kind is DATA_GUILD_TRIBUTE._enTributeEnum.None or DATA_GUILD_TRIBUTE._enTributeEnum._enTributeEnum_Max) return;

        // Turned on before the lookup, so a tribute kind without a row still counts as paid, but
        // without points or a mark.
        _attendanceReward.state = ButtonState.On;
        CDATA_GUILD_TRIBUTE.LoadIfEmpty();
        CDATA_GUILD_MAIN.LoadIfEmpty();
        if (CDATA_GUILD_TRIBUTE.Get(kind) is not { } tribute) return;

        _attendanceReward.SetOnLabel(string.Format(GetData(GeneralText.StepPoints), tribute.iKeyAmount));
        // The mark comes from the guild level rows: the first one that names this kind as its
        // free, good or extra tribute decides, tested in that order. Rows that don't name it are
        // passed over, and if none does, no mark is shown.
        foreach (var level in CDATA_GUILD_MAIN.Rows)
        {
            var mark = level.enTributeFree == kind ? _GoddnessTributeFreeObj
                : level.enTributeGood == kind ? _GoddnessTributeGoodObj
                : level.enTributeExtra == kind ? _GoddnessTributeExtraObj
                : null;
            if (mark == null) continue;

            mark.SetShown(true);
            return;
        }
    }

    /// <summary>Online, or how long ago: within the hour, hours, or days.</summary>
    private void ShowPresence(CGuildMember member)
    {
        // The user's own row counts as online whatever access state the server sent.
        var isOnline = member.kAccessState == _enGuildMemberAccessState.eAccess_Yes || GuildLook.IsMine(member);
        if (isOnline)
        {
            _MemberLogOffObj.SetShown(false);
            m_LastConnectLabel.Text = GetData(GeneralText.Online);
            return;
        }

        // The offline mark appears only in lists of the user's own guild; for another guild only
        // the text tells it.
        _MemberLogOffObj.SetShown(m_kGuildKey == UserInfo.Instance.GuildKey);
        var away = TimeManager.Instance.GetServerTime() - member.kLastLogonTime.GetDateTime();
        // Fractions are cut off: 47 hours away gives 1 day, 5.9 hours gives 5 hours, 30 minutes
        // gives the "within 1" text. A logon time slightly ahead of the server clock gives a
        // negative span and also lands there.
        m_LastConnectLabel.Text = away.TotalDays >= 1 ? string.Format(GetData(GeneralText.DaysAgo), (int)away.TotalDays)
            : away.TotalHours < 1 ? string.Format(GetData(GeneralText.WithinHours), "1")
            : string.Format(GetData(GeneralText.HoursAgo), (int)away.TotalHours);
    }
}
