/*
 * Shows the player's own guild on one page: header, notice or description, member rows, and the
 * buttons the player's rank allows. MyGuildMain makes the page, calls Init with itself as parent
 * and passes guild answers down to it. GuildDetailInfoAck is the full redraw: it stores the
 * detail, SetMyGuildInfo then draws the header and finds the player's own entry, and
 * SetMyGuildMember rebuilds the rows. The smaller handlers change only what their answer touches,
 * and work from the stored detail, the own entry and the rows that the full redraw left behind.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

/// <summary>
/// The my-guild tab: the guild's header, its notice and description, the members, and what the player's rank allows: leaving,
/// managing, standing for office, paying tribute, collecting the attendance keys and the guild raid.
/// </summary>
public sealed partial class MyGuild : UIWindow
{
    /// <summary>While the member looks over the guild, what its buttons open is made ready: the raids' board first, then the tribute.
    /// </summary>
    public static readonly PanelDeclaration<MyGuild> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(MyGuild))
    {
        LeadsTo =
        [
            Ahead.To(GuildRaidWindow.Panel, GuildGoddness.Panel, GuildGoddnessText.Panel, GuildGoddnessConfirm.Panel, GuildModify.Panel),
        ],
    };

    private const float ClickSeconds = 1;

    public ScrollView m_GuildMemberScrollView;
    public SceneObject m_GuildMemberGrid;
    public TextLabel m_TodayAttendanceTitleLabel;
    public TextLabel m_TodayAttendanceCountLabel;
    public MenuButton _attendanceRewardButton;
    public TextLabel _attendanceRewardButtonLabel;
    public TextLabel m_GuildLevelLabel;
    public SpriteWidget _GuildLevelGageSprite;
    public TextLabel _GuildLevelGageLabel;
    public TextLabel m_GuildNameLabel;
    public TextLabel m_GuildCaptainLabel;
    public TextLabel m_GuildJoinMethodLabel;
    public PictureSprite m_GuildMarkSprite;
    public MenuButton m_NoticeButton;
    public MenuButton m_DescButton;
    public TextLabel m_NoticeOrDescLabel;
    public CustomButtonUI m_CommissionCheckButton;
    public MenuButton _TributeButton;
    public MenuButton _GuildRaidButton;
    public MenuButton c;
    public MenuButton d;
    public SceneObject m_GuildLeaveButton;
    public TextLabel m_GuildLeaveButtonLabel;
    public SceneObject m_GuildModifyButton;
    public TextLabel m_GuildModifyButtonLabel;
    public SceneObject m_GuildModifyNewSprite;
    public SceneObject m_GuildSubCaptainButtonObj;
    public SceneObject m_GuildSubCaptainLeaveButton;
    public TextLabel m_GuildSubCaptainLeaveButtonLabel;
    public SceneObject m_GuildSubCaptainModifyButton;
    public TextLabel m_GuildSubCaptainModifyButtonLabel;
    public SceneObject m_GuildSubCaptainModifyNewSprite;

    /// <summary>The buff of the player's last tribute, shown on the page while it runs.</summary>
    public GuildGoddnessBuff _GuildGoddnessBuff;

    [RunTime] public bool m_bCheckState = true;
    [RunTime] public float m_fElapsedTime;
    [RunTime] public float m_fClickTime = ClickSeconds;
    /// <summary>
    /// Changed only through SetJoinMethodButton, which takes just the Free and Approval methods, so
    /// it holds the last of those two that came.
    /// </summary>
    [RunTime] public _enGuildJoinMethod m_JoinType;
    /// <summary>
    /// Remembers which of the two texts is on show, so that an edited notice or description is
    /// redrawn without switching the player to the other one.
    /// </summary>
    [RunTime] public enNoticeAndDesc m_NoticeAndDescType;

    /// <summary>
    /// The rows on the page, each with a scene object of its own. A row leaves this list together
    /// with its object, in Clear or RemoveRow; dropping only one of the two would leave a stale row
    /// on screen or a dead one in the list.
    /// </summary>
    private readonly List<GuildInformationItem> m_MemberList = [];
    private MyGuildMain? m_ParentWindow;
    private GuildGoddness? _GuildGoddnessPopupWindow;
    /// <summary>
    /// Starts as an empty detail, so the text buttons have something to read before the first
    /// answer.
    /// </summary>
    private CGuildDetail m_GuildDetailInfo = new();
    /// <summary>
    /// The player's own entry among the guild's members, null until a detail that contains the
    /// player has come. It is the same object as in the member list, so a new state written here is
    /// seen there too.
    /// </summary>
    private CGuildMember? m_MyMemberInfo;

    private static UserInfo Account => UserInfo.Instance;

    private static CNetManager Net => CNetManager.Instance;

    public IReadOnlyList<GuildInformationItem> Rows => m_MemberList;

    public GuildGoddness? Goddess => _GuildGoddnessPopupWindow;

    /// <summary>
    /// Empty because the page can't be set up without its parent window; the overload below does
    /// the work.
    /// </summary>
    public override void Init() { }

    /// <summary>
    /// Both manage buttons, the captain's and the sub-captain's, lead to the parent's
    /// OnGuildModify, since the parent owns the management window. Only fixed texts are written
    /// here; whatever depends on the guild waits for GuildDetailInfoAck.
    /// </summary>
    public void Init(MyGuildMain parent)
    {
        m_ParentWindow = parent;
        PointerEvents.Of(m_GuildModifyButton).Click = parent.OnGuildModify;
        PointerEvents.Of(m_GuildSubCaptainModifyButton).Click = parent.OnGuildModify;
        _TributeButton.SetLabel(GetData(GeneralText.Tribute));
        _TributeButton.state = ButtonState.On;
        m_TodayAttendanceTitleLabel.Text = GetData(GeneralText.TodayAttendance);
        m_NoticeButton.SetLabel(GetData(GeneralText.GuildNotice));
        m_DescButton.SetLabel(GetData(GeneralText.GuildDescription));
        m_CommissionCheckButton.SetLabel(GetData(GeneralText.StandForOffice));
        m_GuildLeaveButtonLabel.Text = m_GuildSubCaptainLeaveButtonLabel.Text = GetData(GeneralText.LeaveGuild);
        m_GuildModifyButtonLabel.Text = m_GuildSubCaptainModifyButtonLabel.Text = GetData(GeneralText.ManageGuild);
        _GuildRaidButton.SetLabel(GetData(GeneralText.GuildRaidName));
        _attendanceRewardButtonLabel.Text = GetData(GeneralText.CollectAll);
        foreach (var spare in new[] { c, d }) spare.Owner.SetShown(false);

        // The raid's own switch decides whether its button shows; without it the raid could not be reached.
        _GuildRaidButton.Owner.SetShown(GuildRaidWindow.IsSwitchedOn);
        // Nothing to collect is known yet, so the button starts off with 0 points until
        // SetAttendenceReward brings the real number.
        _attendanceRewardButton.state = ButtonState.Off;
        _attendanceRewardButton.SetLabel(string.Format(GetData(GeneralText.StepPoints), 0));
    }

    /// <summary>
    /// The row objects are destroyed before the list is emptied, because the list is what leads to
    /// them.
    /// </summary>
    public override void Clear()
    {
        foreach (var row in m_MemberList.Where(row => row != null)) row.Owner.DestroyNow();
        m_MemberList.Clear();
    }

    /// <summary>
    /// The detail must be stored before SetMyGuildInfo runs: the notice drawn in there is read from
    /// the stored field, not from the parameter, and would otherwise be the previous guild text.
    /// </summary>
    public void GuildDetailInfoAck(CGuildDetail detail)
    {
        m_GuildDetailInfo = detail;
        SetMyGuildInfo(detail);
        SetMyGuildMember(detail.kGuildKey, detail.vMembers);
    }

    public void SetMyGuildInfo(CGuildDetail guildDetail)
    {
        // The rank's buttons are hidden first and the switch below shows the one set that fits, so
        // a change of rank leaves no button of the old rank behind. If the player's entry is
        // unknown, they stay hidden.
        m_GuildLeaveButton.SetShown(false);
        m_GuildModifyButton.SetShown(false);
        m_GuildSubCaptainButtonObj.SetShown(false);
        m_CommissionCheckButton.Owner.SetShown(true);
        m_TodayAttendanceCountLabel.Text = string.Format(GetData(GeneralText.AttendanceCount), guildDetail.kAttendanceCount,
            guildDetail.kCurrMemberCount);
        GuildLook.ShowEmblem(m_GuildMarkSprite, guildDetail.kGuildMark);
        m_GuildNameLabel.ShowWritten(guildDetail.kGuildName);
        // The level table has to be loaded before it is asked for a level. A level it doesn't hold
        // leaves the level label and the gauge as they were.
        CDATA_GUILD_MAIN.LoadIfEmpty();
        if (CDATA_GUILD_MAIN.Get(guildDetail.kGuildLevel) is { } level)
        {
            m_GuildLevelLabel.Text = GuildLook.LevelWord(level.iGuildLv);
            // The cast to float keeps the fraction that a division of whole numbers would drop:
            // 250 of 1000 gives a fill of 0.25 and the label "25.00%". A level that needs no
            // experience gets 0 instead of a division by zero.
            _GuildLevelGageSprite.Fill = level.iGexp > 0 ? guildDetail.kGuildExp / (float)level.iGexp : 0;
            _GuildLevelGageLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0}%",
                (_GuildLevelGageSprite.Fill * 100).ToString("F2", CultureInfo.InvariantCulture));
        }

        // Init wants a position, so the buff is handed the one it already has and isn't moved by
        // the redraw.
        var place = _GuildGoddnessBuff.Owner.LocalPosition;
        _GuildGoddnessBuff.Init(place.X, place.Y, place.Z);
        var isRequestWaiting = false;
        CGuildMember? captain = null;
        // One pass gathers three things: whether a join request waits, who the captain is, and
        // which entry is the player's own. Null entries are skipped by OfType.
        foreach (var member in guildDetail.vMembers.OfType<CGuildMember>())
        {
            if (member.kMemberState == eGuildMemberState_Request) isRequestWaiting = true;
            if (member.kMemberState == eGuildMemberState_Captain) captain = member;
            if (!GuildLook.IsMine(member)) continue;

            // The account's guild key, name and member state are brought in line with this detail;
            // MyGuildMain.OnClickBack later reads the state from there.
            m_MyMemberInfo = member;
            (Account.GuildKey, Account.GuildName, Account.CharGuildState) = (guildDetail.kGuildKey, guildDetail.kGuildName,
                member.kMemberState);
        }

        if (captain != null) m_GuildCaptainLabel.ShowWritten(captain.kCharName);
        m_GuildJoinMethodLabel.Text = GuildLook.JoinMethod(guildDetail.kJoinMethod);
        SetJoinMethodButton(guildDetail.kJoinMethod);
        // A full redraw goes back to the notice, even if the description was on show.
        SetNoticeOrDescButton(enNoticeAndDesc.Notice);
        // Everything below depends on the player's rank, so it waits until the own entry is known.
        if (m_MyMemberInfo == null) return;

        var alarm = isRequestWaiting ? _enGuildAlram.eGuildNewMark_NewMember : _enGuildAlram.eGuildNewMark_None;
        // Captains and sub-captains, with candidates for captain among the latter, get the
        // new-member mark when a request waits; with none waiting their present mark is left
        // alone. Other ranks have the mark cleared and get the plain leave button. A captain has
        // no leave button and can't stand for office, so the candidacy toggle is hidden again.
        switch (m_MyMemberInfo.kMemberState)
        {
            case eGuildMemberState_AbleSubCaptain or eGuildMemberState_SubCaptain:
                m_GuildSubCaptainButtonObj.SetShown(true);
                if (isRequestWaiting) Account.otherNew.GuildAlram = alarm;
                break;
            case eGuildMemberState_Captain:
                m_GuildModifyButton.SetShown(true);
                m_CommissionCheckButton.Owner.SetShown(false);
                if (isRequestWaiting) Account.otherNew.GuildAlram = alarm;
                break;
            default:
                m_GuildLeaveButton.SetShown(true);
                Account.otherNew.GuildAlram = _enGuildAlram.eGuildNewMark_None;
                break;
        }

        SetCommissionCheckButton(m_MyMemberInfo.kMemberState);
    }

    /// <summary>
    /// The old rows go first, or a second call would list the members twice.
    /// </summary>
    public void SetMyGuildMember(ulong kGuildKey, _vGuildMembers vMembers)
    {
        Clear();
        GuildLook.AddMembers(m_MemberList, m_GuildMemberGrid, kGuildKey, vMembers);
        SortMemberList();
    }

    public void SortMemberList() => GuildLook.Sort(m_MemberList, m_GuildMemberGrid, m_GuildMemberScrollView);

    /// <summary>
    /// The button can be pressed only with something to collect: 0 turns it off, any other number
    /// turns it on. The number is written on it either way.
    /// </summary>
    public void SetAttendenceReward(ulong attendenceRewardCount)
    {
        _attendanceRewardButton.state = attendenceRewardCount != 0 ? ButtonState.On : ButtonState.Off;
        _attendanceRewardButton.SetLabel(string.Format(GetData(GeneralText.StepPoints), attendenceRewardCount));
    }

    /// <summary>
    /// The applicant's old row goes whatever the answer was. A refusal ends there, one row fewer;
    /// an approval adds a fresh row built from the admitted member, so the number of rows stays the
    /// same. A null member adds none.
    /// </summary>
    public void GuildJoinRequestAnswer(_stGuildJoinRequestAnswerAck stAck, CGuildMember? member, CGuildDetail GuildDetailInfo)
    {
        RemoveRow(stAck.kDestCharNo);
        if (stAck.kAnswer == _enGuildJoinRequestAnswer.eGuildJoinRequestAnswer_NO) m_GuildDetailInfo = GuildDetailInfo;
        else if (member != null)
        {
            var row = GuildInformationItem.Create(m_GuildMemberGrid);
            if (row != null)
            {
                row.Init(enGuildInfo_WindowType.MyGuild, stAck.kGuildKey, member);
                m_MemberList.Add(row);
            }
        }

        m_TodayAttendanceCountLabel.Text = string.Format(GetData(GeneralText.AttendanceCount), GuildDetailInfo.kAttendanceCount,
            GuildDetailInfo.kCurrMemberCount);
        // A new row is added at the end of the list, so it has to be sorted into its place.
        SortMemberList();
    }

    /// <summary>
    /// Takes the expelled member's row and entry away. The entry may be gone already, as
    /// MyGuildMain removes it from its own detail first, hence the null check. The rows are laid
    /// out again but not sorted, since a removal doesn't change the order of the rest.
    /// </summary>
    public void GuildOrderLeave(_stGuildOrderLeaveAck stAck)
    {
        RemoveRow(stAck.kDestCharNo);
        var entry = m_GuildDetailInfo.vMembers.FirstOrDefault(member => member != null && member.kCharNo == stAck.kDestCharNo);
        if (entry != null) m_GuildDetailInfo.vMembers.Remove(entry);
        GuildLook.Lay(m_GuildMemberGrid, m_GuildMemberScrollView);
    }

    public void GuildChangeMark(byte kNewGuildMark) => GuildLook.ShowEmblem(m_GuildMarkSprite, kNewGuildMark);

    /// <summary>
    /// Changes the own entry and the candidacy toggle, nothing else; the buttons that go with a
    /// rank are set only by SetMyGuildInfo.
    /// </summary>
    public void GuildMyMemberStateChange(_stGuildMemberStateChangeAck stAck)
    {
        if (m_MyMemberInfo == null) return;

        m_MyMemberInfo.kMemberState = stAck.kNextState;
        SetCommissionCheckButton(stAck.kNextState);
    }

    /// <summary>
    /// The new texts go into the stored detail before SetNoticeOrDescButton runs, for that is where
    /// it reads them. The text on show is then drawn again, whichever it is.
    /// </summary>
    public void GuildChangeDescAndJoinMethod(_stGuildChangeDescAck stAck)
    {
        (m_GuildDetailInfo.kGuildNotice, m_GuildDetailInfo.kGuildDesc, m_GuildDetailInfo.kJoinMethod) = (stAck.kGuildNotice,
            stAck.kGuildDesc, stAck.kJoinMethod);
        SetJoinMethodButton(stAck.kJoinMethod);
        SetNoticeOrDescButton(m_NoticeAndDescType);
    }

    /// <summary>The tribute's result closes the tribute window.</summary>
    public void RecvGuildAttendance()
    {
        if (_GuildGoddnessPopupWindow != null) _GuildGoddnessPopupWindow.CloseUI();
    }

    /// <summary>
    /// Other values are ignored, and the label and m_JoinType keep what they had.
    /// </summary>
    public void SetJoinMethodButton(_enGuildJoinMethod type)
    {
        if (type is not (_enGuildJoinMethod.eGuildJoinMethod_Free or _enGuildJoinMethod.eGuildJoinMethod_Approval)) return;

        m_JoinType = type;
        m_GuildJoinMethodLabel.Text = GuildLook.JoinMethod(type);
    }

    /// <summary>
    /// Shows one text and sets the two buttons as opposites, so exactly one is on. The last
    /// argument names the words for a guild that has written nothing.
    /// </summary>
    public void SetNoticeOrDescButton(enNoticeAndDesc type)
    {
        m_NoticeAndDescType = type;
        var isNotice = type == enNoticeAndDesc.Notice;
        GuildLook.ShowWriting(m_NoticeOrDescLabel, isNotice ? m_GuildDetailInfo.kGuildNotice : m_GuildDetailInfo.kGuildDesc,
            isNotice ? GeneralText.NoGuildNotice : GeneralText.NoGuildDescription);
        m_NoticeButton.state = isNotice ? ButtonState.On : ButtonState.Off;
        m_DescButton.state = isNotice ? ButtonState.Off : ButtonState.On;
    }

    /// <summary>The toggle shows the candidacy mark: on for the Able states.</summary>
    public void SetCommissionCheckButton(_enGuildMemberState state) =>
        m_CommissionCheckButton.state = state is eGuildMemberState_AbleMember or eGuildMemberState_AbleSubCaptain ? ButtonState.On :
            ButtonState.Off;

    /// <summary>
    /// No row for the character is an ordinary case and changes nothing. Only the first match is
    /// removed, as the rows are expected to hold a character once.
    /// </summary>
    private void RemoveRow(ulong charNo)
    {
        var row = m_MemberList.Find(each => each.MemberInfo.kCharNo == charNo);
        if (row == null) return;

        m_MemberList.Remove(row);
        row.Owner.DestroyNow();
    }
}
