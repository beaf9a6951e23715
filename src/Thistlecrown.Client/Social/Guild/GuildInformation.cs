/*
 * Presents another guild and lets a player without a guild ask to join it. Init takes the guild
 * list as parent and writes the fixed texts; SetGuildInfomation then takes the server's answer,
 * stores it and fills the header and the member rows. The stored details also drive the join
 * button: the first GuildJoinRequestReq asks a question that fits the guild's join method, and the
 * second sends the request once the player agrees.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Another guild's details, from a row of the guild list: its header, texts and members, and a button to ask to join.</summary>
public sealed class GuildInformation : UIWindow
{
    public static readonly PanelDeclaration<GuildInformation> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildInformation));

    public TextLabel m_TitleLabel;
    public TextLabel m_GuildMemberCountLabel;
    public SceneObject m_CloseButton;
    public ScrollView m_GuildMemberScrollView;
    public SceneObject m_GuildMemberGrid;
    public PictureSprite m_GuildMarkSprite;
    public TextLabel m_GuildLevelLabel;
    public TextLabel m_GuildNameLabel;
    public TextLabel m_GuildCaptainLabel;
    public TextLabel m_GuildJoinMethodLabel;
    public TextLabel m_GuildDescLabel;
    public TextLabel m_GuildBenefitTitleLabel;
    public TextLabel m_GuildBenefitLabel;
    public SceneObject m_GuildJoinRequestButton;
    public TextLabel m_GuildJoinRequestButtonLabel;

    /// <summary>
    /// Read from the game constants in Init.
    /// </summary>
    [RunTime] public int m_iGuildWaitingCount;

    private readonly List<GuildInformationItem> m_MemberList = [];
    private GuildList? m_Parent;
    /// <summary>
    /// Starts as an empty object and not as null, so the join methods can read it before the first
    /// answer arrives.
    /// </summary>
    private CGuildDetail m_GuildDetailInfo = new();

    public IReadOnlyList<GuildInformationItem> Rows => m_MemberList;

    /// <summary>
    /// Does nothing, because the setup needs the guild list and happens in the other overload.
    /// </summary>
    public override void Init() { }

    public void Init(GuildList guildList)
    {
        m_Parent = guildList;
        m_iGuildWaitingCount = (int)FixedConstants.Of(_enConstant.Guild_Waiting_Count);
        m_TitleLabel.Text = GetData(GeneralText.GuildInformation);
        m_GuildBenefitTitleLabel.Text = GetData(GeneralText.GuildBenefitTitle);
        m_GuildJoinRequestButtonLabel.Text = GetData(GeneralText.AskToJoin);
        m_GuildBenefitLabel.Text = GetData(GeneralText.GuildBenefitText);
        // A guild key of 0 means that the player is in no guild; members of a guild do not get the
        // button.
        m_GuildJoinRequestButton.SetShown(UserInfo.Instance.GuildKey == 0);
    }

    /// <summary>
    /// Destroys the member rows and empties the list. It runs before each new guild and again when
    /// the window is destroyed.
    /// </summary>
    public override void Clear()
    {
        foreach (var row in m_MemberList.Where(row => row != null)) row.Owner.DestroyNow();
        m_MemberList.Clear();
    }

    public void SetGuildInfomation(_stGuildDetailInfoAck stAck)
    {
        // Has to come before the members are added, since AddMembers receives the same list and
        // grid that held the last guild's rows.
        Clear();
        // Kept beyond this call because the join request later takes its join method, name and key
        // from here.
        m_GuildDetailInfo = stAck.kGuildDetailInfo;
        m_GuildMemberCountLabel.Text = GuildLook.MemberCount(m_GuildDetailInfo.kCurrMemberCount, m_GuildDetailInfo.kMaxMemberCount);
        SetOtherGuildInfo(m_GuildDetailInfo);
        SetOtherGuildMember(m_GuildDetailInfo.kGuildKey, m_GuildDetailInfo.vMembers);
    }

    /// <summary>A guild without a captain's entry shows no captain, rather than the one of the guild shown before.</summary>
    public void SetOtherGuildInfo(CGuildDetail detail)
    {
        GuildLook.ShowEmblem(m_GuildMarkSprite, detail.kGuildMark);
        m_GuildNameLabel.ShowWritten(detail.kGuildName);
        if (GuildLook.Level(detail.kGuildLevel) is { } level) m_GuildLevelLabel.Text = level;
        // The pattern also skips null entries. If several members carry the captain state, the
        // last one in the list is shown.
        var captain = detail.vMembers.LastOrDefault(member => member is { kMemberState: _enGuildMemberState.eGuildMemberState_Captain });
        m_GuildCaptainLabel.ShowWritten(captain?.kCharName ?? "");
        m_GuildJoinMethodLabel.Text = GuildLook.JoinMethod(detail.kJoinMethod);
        m_GuildDescLabel.ShowWritten(detail.kGuildDesc);
    }

    public void SetOtherGuildMember(ulong kGuildKey, _vGuildMembers vMembers)
    {
        GuildLook.AddMembers(m_MemberList, m_GuildMemberGrid, kGuildKey, vMembers);
        SortMemberList();
    }

    public void SortMemberList() => GuildLook.Sort(m_MemberList, m_GuildMemberGrid, m_GuildMemberScrollView);

    public void GuildJoinRequestReq(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // A guild that anyone may enter and one that approves its members get different questions.
        // Any other join method yields 0, which stands for no question, and the click ends there
        // without a request.
        var question = m_GuildDetailInfo.kJoinMethod switch
        {
            _enGuildJoinMethod.eGuildJoinMethod_Free => GeneralText.JoinFreeQuestion,
            _enGuildJoinMethod.eGuildJoinMethod_Approval => GeneralText.AskToJoinQuestion,
            _ => 0,
        };
        if (question == 0) return;

        // The lambda picks the overload with the flag, so agreeing leads to the sending step and
        // not back to the question.
        GuildLook.Ask(string.Format(GetData(question), m_GuildDetailInfo.kGuildName), () => GuildJoinRequestReq(enSystemMessageFlag.YES));
    }

    /// <summary>
    /// Sends the join request unless the flag is NO. It reads the stored details at the moment of
    /// the answer to the question.
    /// </summary>
    public void GuildJoinRequestReq(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;
        // Only guilds with approval go through the parent's GuildJoinCheck, which can stop the
        // request. Free guilds, or a window without a parent, skip it.
        if (m_GuildDetailInfo.kJoinMethod == _enGuildJoinMethod.eGuildJoinMethod_Approval && m_Parent != null
            && !m_Parent.GuildJoinCheck(m_GuildDetailInfo))
            return;

        var net = CNetManager.Instance;
        net.SendPacket(net.GuildProxy.GuildJoinRequest, new _stGuildJoinRequestReq { kGuildKey = m_GuildDetailInfo.kGuildKey },
            typeof(_stGuildJoinRequestAck));
    }

    protected override void OnActivated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_GuildJoinRequestButton).Click = GuildJoinRequestReq;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_GuildJoinRequestButton).Click = null;
        Clear();
    }
}
