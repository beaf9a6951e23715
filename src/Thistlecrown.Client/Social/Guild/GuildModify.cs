/*
 * Fills and keeps up to date the guild management window: the guild's data, the texts, the join
 * method and one row for each listed member or request. The parent calls Init with itself and the
 * guild's details, which SetMyGuildInfo and SetMyGuildMember then lay out. Later server answers
 * come in through the Guild... methods, which change the stored details, the rows and the
 * account's alarm in place. The details in m_GuildDetailInfo and the rows in m_MemberList are
 * shared with the button handlers in the other part of the class, so both have to follow every
 * answer handled here.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

/// <summary>
/// Where the captain and the sub-captains run the guild: its texts, the join method, the emblem and the member list with the
/// requests; the captain also hands the guild over, appoints sub-captains and closes it.
/// </summary>
public sealed partial class GuildModify : UIWindow
{
    public static readonly PanelDeclaration<GuildModify> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildModify));

    public TextLabel m_TitleLabel;
    public SceneObject m_CloseButton;
    public MenuButton m_MemberButton;
    public ScrollView m_MemberScrollView;
    public SceneObject m_MemberGrid;
    public PictureSprite m_GuildMarkSprite;
    public TextLabel m_GuildLevelLabel;
    public TextLabel m_GuildNameLabel;
    public TextLabel m_GuildCaptainLabel;
    public TextLabel m_GuildJoinMethodLabel;
    public SceneObject m_EmblemChangeButton;
    public TextLabel m_EmblemChangeButtonLabel;
    public CustomButtonUI m_FreeJoinButton;
    public CustomButtonUI m_ApprovalJoinButton;
    public TextLabel m_FreeJoinLabel;
    public TextLabel m_ApprovalJoinLabel;
    public MenuButton m_NoticeButton;
    public MenuButton m_DescButton;
    public TextInput m_TextInput;
    public TextLabel m_TextLabel;
    public SceneObject m_EditButton;
    public SceneObject m_DelegationButton;
    public TextLabel m_DelegationButtonLabel;
    public SceneObject m_SubCaptainButton;
    public TextLabel m_SubCaptainButtonLabel;
    public SceneObject m_DeleteButton;
    public TextLabel m_DeleteButtonLabel;

    [RunTime] public int m_iGuildWaitingCount;
    [RunTime] public int m_iGuildMarkChangeCountDia;
    [RunTime] public int m_iGuildNotifyCount;
    [RunTime] public int m_iGuildIntroStringCount;
    /// <summary>
    /// The method that the buttons stand for now; SwitchJoin compares a click with it.
    /// </summary>
    [RunTime] public _enGuildJoinMethod m_JoinType;
    /// <summary>
    /// The method last confirmed, against which the next answer is compared to tell a change of
    /// method from a mere change of text.
    /// </summary>
    [RunTime] public _enGuildJoinMethod _originGuildJoinMethod = _enGuildJoinMethod.eGuildJoinMethod_Approval;
    [RunTime] public enNoticeAndDesc m_NoticeAndDescType;
    /// <summary>
    /// True while the input is open; it blocks switching between the two texts and tells OnEdit
    /// whether a click starts or ends the editing.
    /// </summary>
    [RunTime] public bool m_bNoticeAndDescModifiy;

    /// <summary>
    /// The list itself is never replaced, only emptied and refilled, so a reference taken from Rows
    /// keeps showing the present rows.
    /// </summary>
    private readonly List<GuildInformationItem> m_MemberList = [];
    private MyGuildMain? m_ParentWindow;
    private CGuildDetail m_GuildDetailInfo = new();
    private CGuildMember? m_MyMemberInfo;
    private GuildEmblem? m_GuildEmblemPopupWindow;
    private GuildEmblemChange? m_GuildEmblemChangePopupWindow;
    private int currentMembers;
    private int mostMembers;

    private static UserInfo Account => UserInfo.Instance;

    private static CNetManager Net => CNetManager.Instance;

    public IReadOnlyList<GuildInformationItem> Rows => m_MemberList;

    public GuildEmblem? EmblemPicker => m_GuildEmblemPopupWindow;

    public GuildEmblemChange? EmblemChange => m_GuildEmblemChangePopupWindow;

    /// <summary>
    /// Does nothing, because the window can't be filled without a parent and a guild; the overload
    /// below does the setting up.
    /// </summary>
    public override void Init() { }

    public void Init(MyGuildMain parent, CGuildDetail kGuildDetailInfo)
    {
        // The limits are read before anything is laid out: SetNoticeOrDescButton needs the two
        // text lengths and SetMyGuildMember the number of waiting requests, and both run further
        // down in this method.
        m_iGuildWaitingCount = (int)FixedConstants.Of(_enConstant.Guild_Waiting_Count);
        m_iGuildMarkChangeCountDia = (int)FixedConstants.Of(_enConstant.Guild_MarkChange_Count_Dia);
        m_iGuildNotifyCount = (int)FixedConstants.Of(_enConstant.Guild_Notify_Count);
        m_iGuildIntroStringCount = (int)FixedConstants.Of(_enConstant.Guild_IntroString_Count);
        m_ParentWindow = parent;
        // These two actions belong to the parent, which is known only from here on, so they are
        // bound here and not in OnCreated.
        PointerEvents.Of(m_DelegationButton).Click = parent.OnGuildDelegation;
        PointerEvents.Of(m_SubCaptainButton).Click = parent.OnGuildOrderSubCaptain;
        // Must be set before SetMyGuildInfo, which by way of SetNoticeOrDescButton reads the texts
        // from this field and not from its argument.
        m_GuildDetailInfo = kGuildDetailInfo;
        _originGuildJoinMethod = kGuildDetailInfo.kJoinMethod;
        m_TitleLabel.Text = GetData(GeneralText.ManageGuild);
        m_EmblemChangeButtonLabel.Text = GetData(GeneralText.ChangeEmblem);
        m_NoticeButton.SetLabel(GetData(GeneralText.GuildNotice));
        m_DescButton.SetLabel(GetData(GeneralText.GuildDescription));
        m_DelegationButtonLabel.Text = GetData(GeneralText.HandOver);
        m_SubCaptainButtonLabel.Text = GetData(GeneralText.AppointSubCaptain);
        m_DeleteButtonLabel.Text = GetData(GeneralText.DeleteGuild);
        m_FreeJoinLabel.Text = GetData(GeneralText.FreeJoin);
        m_ApprovalJoinLabel.Text = GetData(GeneralText.ApprovalJoin);
        (currentMembers, mostMembers) = (kGuildDetailInfo.kCurrMemberCount, kGuildDetailInfo.kMaxMemberCount);
        SetMyGuildInfo(kGuildDetailInfo);
        SetMyGuildMember(kGuildDetailInfo.kGuildKey, kGuildDetailInfo.vMembers);
        m_TextInput.Owner.SetShown(false);
        m_MemberButton.SetLabel(GuildLook.MemberCount(currentMembers, mostMembers));
        m_MemberButton.state = ButtonState.On;
    }

    public override void Clear()
    {
        foreach (var row in m_MemberList.Where(row => row != null)) row.Owner.DestroyNow();
        m_MemberList.Clear();
    }

    public void SetMyGuildInfo(CGuildDetail details)
    {
        // The captain's three buttons are hidden first and shown again only at the end, so the
        // early return for everyone else leaves them hidden.
        m_DeleteButton.SetShown(false);
        m_DelegationButton.SetShown(false);
        m_SubCaptainButton.SetShown(false);
        GuildLook.ShowEmblem(m_GuildMarkSprite, details.kGuildMark);
        m_GuildNameLabel.ShowWritten(details.kGuildName);
        // Without a text for the level, the label keeps what it had.
        if (GuildLook.Level(details.kGuildLevel) is { } level) m_GuildLevelLabel.Text = level;
        foreach (var member in details.vMembers.OfType<CGuildMember>())
        {
            // Stands before the check for the player's own entry, so that the captain's name is
            // shown whoever is looking. For a captain's own entry both steps apply.
            if (member.kMemberState == eGuildMemberState_Captain) m_GuildCaptainLabel.ShowWritten(member.kCharName);
            if (!GuildLook.IsMine(member)) continue;

            // The player's own entry decides below about the captain's buttons, and it also brings
            // the account's guild key, name and state up to date.
            m_MyMemberInfo = member;
            (Account.GuildKey, Account.GuildName, Account.CharGuildState) = (details.kGuildKey, details.kGuildName, member.kMemberState);
        }

        SetJoinMethodButton(details.kJoinMethod);
        SetNoticeOrDescButton(enNoticeAndDesc.Notice);
        if (m_MyMemberInfo is not { kMemberState: eGuildMemberState_Captain }) return;

        m_DeleteButton.SetShown(true);
        m_DelegationButton.SetShown(true);
        m_SubCaptainButton.SetShown(true);
    }

    public void SetJoinMethodButton(_enGuildJoinMethod method)
    {
        // The method is noted even when it is neither free nor approval; in that case only the
        // label and the buttons keep their former state.
        m_JoinType = method;
        if (method is not (_enGuildJoinMethod.eGuildJoinMethod_Free or _enGuildJoinMethod.eGuildJoinMethod_Approval)) return;

        var isFree = method == _enGuildJoinMethod.eGuildJoinMethod_Free;
        m_GuildJoinMethodLabel.Text = GuildLook.JoinMethod(method);
        m_FreeJoinButton.state = isFree ? ButtonState.On : ButtonState.Off;
        m_ApprovalJoinButton.state = isFree ? ButtonState.Off : ButtonState.On;
    }

    /// <summary>
    /// Shows the chosen text, or a standing phrase when nothing is written, and gives the input
    /// that text's own length limit, so OnEdit can open it without setting one.
    /// </summary>
    public void SetNoticeOrDescButton(enNoticeAndDesc type)
    {
        m_NoticeAndDescType = type;
        var isNotice = type == enNoticeAndDesc.Notice;
        GuildLook.ShowWriting(m_TextLabel, isNotice ? m_GuildDetailInfo.kGuildNotice : m_GuildDetailInfo.kGuildDesc,
            GeneralText.NothingWrittenYet);
        m_TextInput.MaxCharacters = isNotice ? m_iGuildNotifyCount : m_iGuildIntroStringCount;
        m_NoticeButton.state = isNotice ? ButtonState.On : ButtonState.Off;
        m_DescButton.state = isNotice ? ButtonState.Off : ButtonState.On;
    }

    /// <summary>Requests beyond the waiting limit are left out, and that is told.</summary>
    public void SetMyGuildMember(ulong kGuildKey, _vGuildMembers vMembers)
    {
        Clear();
        var requests = 0;
        foreach (var member in vMembers.Where(member => member is { kMemberState: not eGuildMemberState_None }))
        {
            // The counter rises only for requests, and it goes on rising past the limit. With a
            // limit of 2 and three requests, the third makes it 3 and is skipped, and the 3 then
            // brings up the message below. Ordinary members are added whatever the count.
            if (member!.kMemberState == eGuildMemberState_Request && ++requests > m_iGuildWaitingCount) continue;

            AddRow(kGuildKey, member);
        }

        SortMemberList();
        if (requests > m_iGuildWaitingCount) GuildLook.Tell(GetData(GeneralText.TooManyRequestsShown));
    }

    public void SortMemberList()
    {
        // The ordered rows must be a collection of their own, not a view of m_MemberList, because
        // the list is emptied before they are put back.
        var ordered = GuildLook.Ordered(m_MemberList);
        m_MemberList.Clear();
        m_MemberList.AddRange(ordered);
        GuildLook.Arrange(m_MemberList, m_MemberGrid, m_MemberScrollView);
    }

    /// <summary>
    /// Runs once the new emblem is in force: the picture is redrawn and both pop-ups close, the
    /// picker by its own method, which allows for its never having been made.
    /// </summary>
    public void GuildChangeMark(byte kNewGuildMark)
    {
        GuildLook.ShowEmblem(m_GuildMarkSprite, kNewGuildMark);
        GuildEmblemPopupClose();
        if (m_GuildEmblemChangePopupWindow != null) m_GuildEmblemChangePopupWindow.CloseUI();
    }

    public void GuildJoinRequestAnswer(_stGuildJoinRequestAnswerAck stAck, CGuildMember? member, CGuildDetail GuildDetailInfo)
    {
        // FindAll gives a separate list, so rows can be removed from m_MemberList inside the loop.
        foreach (var row in m_MemberList.FindAll(row => row.MemberInfo.kCharNo == stAck.kDestCharNo))
        {
            m_MemberList.Remove(row);
            row.Owner.DestroyNow();
        }

        // Looked up after the answered row is gone, so answering the last request gives false. The
        // alarm has to be cleared too, since OnFrame sets the button's mark from it again on the
        // next frame.
        var isRequestLeft = m_MemberList.Exists(row => row.MemberInfo.kMemberState == eGuildMemberState_Request);
        m_MemberButton.SetEvent(isRequestLeft);
        if (!isRequestLeft) Account.otherNew.GuildAlram = _enGuildAlram.eGuildNewMark_None;
        if (stAck.kAnswer == _enGuildJoinRequestAnswer.eGuildJoinRequestAnswer_NO) m_GuildDetailInfo = GuildDetailInfo;
        else if (member != null) AddRow(stAck.kGuildKey, member);

        m_MemberButton.SetLabel(GuildLook.MemberCount(GuildDetailInfo.kCurrMemberCount, GuildDetailInfo.kMaxMemberCount));
        SortMemberList();
    }

    /// <summary>The count is that of the members left; the requests don't count.</summary>
    public void GuildOrderLeave(_stGuildOrderLeaveAck stAck)
    {
        var row = m_MemberList.Find(each => each.MemberInfo.kCharNo == stAck.kDestCharNo);
        if (row != null)
        {
            m_MemberList.Remove(row);
            row.Owner.DestroyNow();
        }

        // The entry must leave the details along with the row, because OnDelete counts the
        // entries: when the last other member is sent away, the captain can close the guild
        // without reopening this window.
        var entry = m_GuildDetailInfo.vMembers.FirstOrDefault(member => member != null && member.kCharNo == stAck.kDestCharNo);
        if (entry != null) m_GuildDetailInfo.vMembers.Remove(entry);
        m_MemberButton.SetLabel(GuildLook.MemberCount(m_GuildDetailInfo.kCurrMemberCount, m_GuildDetailInfo.kMaxMemberCount));
        // Taking out one row leaves the order of the rest intact, so laying them out again is
        // enough and no sort is needed.
        GuildLook.Lay(m_MemberGrid, m_MemberScrollView);
    }

    /// <summary>
    /// Takes over the confirmed texts and join method. The details are written first, because
    /// SetNoticeOrDescButton at the end reads them to show the new text under the tab that was
    /// open.
    /// </summary>
    public void GuildChangeDescAndJoinMethod(_stGuildChangeDescAck stAck)
    {
        (m_GuildDetailInfo.kGuildNotice, m_GuildDetailInfo.kGuildDesc, m_GuildDetailInfo.kJoinMethod) = (stAck.kGuildNotice,
            stAck.kGuildDesc, stAck.kJoinMethod);
        // The comparison must come before the next line overwrites the old method. An answer that
        // changes only a text leaves the alarm alone here.
        if (stAck.kJoinMethod != _originGuildJoinMethod) Account.otherNew.GuildAlram = _enGuildAlram.eGuildNewMark_None;
        _originGuildJoinMethod = stAck.kJoinMethod;
        if (stAck.kJoinMethod == _enGuildJoinMethod.eGuildJoinMethod_Free)
        {
            // With free joining nobody waits for approval, so the request rows go; FindAll's
            // separate list allows the removal during the loop.
            foreach (var row in m_MemberList.FindAll(row => row.MemberInfo.kMemberState == eGuildMemberState_Request))
            {
                m_MemberList.Remove(row);
                row.Owner.DestroyNow();
            }
        }

        SortMemberList();
        SetJoinMethodButton(m_JoinType = stAck.kJoinMethod);
        SetNoticeOrDescButton(m_NoticeAndDescType);
    }

    /// <summary>
    /// Going back during editing drops the input: the flag is reset and the field hidden without a
    /// request, so the typed text isn't sent and the next click on the edit button starts afresh.
    /// </summary>
    public override bool OnClickBack()
    {
        SetNoticeOrDescButton(m_NoticeAndDescType);
        m_bNoticeAndDescModifiy = false;
        m_TextInput.IsFocused = false;
        m_TextInput.Owner.SetShown(false);
        if (m_GuildDetailInfo.kJoinMethod == _enGuildJoinMethod.eGuildJoinMethod_Free) Account.otherNew.GuildAlram =
            _enGuildAlram.eGuildNewMark_None;
        return true;
    }

    /// <summary>
    /// The mark follows the alarm on every frame, so a lasting change has to be made to the alarm
    /// and not to the button.
    /// </summary>
    protected override void OnFrame() => m_MemberButton.SetEvent(Account.otherNew.GuildAlram == _enGuildAlram.eGuildNewMark_NewMember);

    /// <summary>
    /// Adds the row at the end, so callers sort afterwards. A row that can't be made is left out of
    /// the list.
    /// </summary>
    private void AddRow(ulong kGuildKey, CGuildMember member)
    {
        var row = GuildInformationItem.Create(m_MemberGrid);
        if (row == null) return;

        row.Init(enGuildInfo_WindowType.GuildModify, kGuildKey, member);
        m_MemberList.Add(row);
    }
}
