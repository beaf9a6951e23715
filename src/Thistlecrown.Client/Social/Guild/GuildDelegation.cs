/*
 * Lists the guild members who qualify for an office. The caller passes the window type and the
 * guild to SetDelegationMember, which clears the old rows, picks a filter and title by type, and
 * creates a GuildInformationItem for each match. The rows receive the same type and the guild key,
 * and Clear destroys them before a refill and when the window goes.
 */
using static Thistlecrown.Client.StringTableManager;
using static Thistlecrown.Protocol._enGuildMemberState;

namespace Thistlecrown.Client;

/// <summary>The list of members who stand for office: the captain hands the guild to one of them, or appoints a sub-captain.</summary>
public sealed class GuildDelegation : UIWindowPopup
{
    public static readonly PanelDeclaration<GuildDelegation> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildDelegation));

    public SceneObject m_CloseButton;
    public TextLabel m_TitleLabel;
    public ScrollView m_ScrollView;
    public SceneObject m_Grid;
    public TextLabel m_BottomLabel;
    public TextLabel _DelegationMemberEmptyLabel;

    private readonly List<GuildInformationItem> m_DelegationMemberList = [];
    private CGuildDetail m_GuildDetailInfo = new();

    public IReadOnlyList<GuildInformationItem> Rows => m_DelegationMemberList;

    public override void Init()
    {
        m_BottomLabel.Text = GetData(GeneralText.HandOverHint);
        _DelegationMemberEmptyLabel.Text = GetData(GeneralText.NobodyToChoose);
        _DelegationMemberEmptyLabel.SetShown(false);
    }

    /// <summary>
    /// SetDelegationMember refills the same grid straight after this call, so the old rows have to
    /// be gone before the new ones are laid out.
    /// </summary>
    public override void Clear()
    {
        foreach (var row in m_DelegationMemberList.Where(row => row != null)) row.Owner.DestroyNow();
        m_DelegationMemberList.Clear();
    }

    /// <summary>Candidates for captain stand for office as member or sub-captain; for sub-captain, as member only.</summary>
    public void SetDelegationMember(enGuildInfo_WindowType type, CGuildDetail kGuildDetailInfo)
    {
        Clear();
        m_GuildDetailInfo = kGuildDetailInfo;
        // With one AbleMember and one AbleSubCaptain, a delegation lists both and an appointment
        // lists the AbleMember alone. Another type matches nobody, keeps the previous title and
        // ends with the empty label showing.
        Func<CGuildMember, bool> isListed = type switch
        {
            enGuildInfo_WindowType.GuildCaptain_Delegation => member =>
                member.kMemberState is eGuildMemberState_AbleSubCaptain or eGuildMemberState_AbleMember,
            enGuildInfo_WindowType.GuildSubCaptain_Appointment => member => member.kMemberState == eGuildMemberState_AbleMember,
            _ => _ => false,
        };
        if (type == enGuildInfo_WindowType.GuildCaptain_Delegation) m_TitleLabel.Text = GetData(GeneralText.HandOver);
        if (type == enGuildInfo_WindowType.GuildSubCaptain_Appointment) m_TitleLabel.Text = GetData(GeneralText.AppointSubCaptain);
        // OfType also drops null entries, so the filter can read the member's state without a
        // check.
        foreach (var member in kGuildDetailInfo.vMembers.OfType<CGuildMember>().Where(isListed))
        {
            var row = GuildInformationItem.Create(m_Grid);
            if (row == null) continue;

            row.Init(type, kGuildDetailInfo.kGuildKey, member);
            m_DelegationMemberList.Add(row);
        }

        // Counts the rows made, not the members matched, so the label also appears when no row
        // could be created.
        _DelegationMemberEmptyLabel.SetShown(m_DelegationMemberList.Count == 0);
        GuildLook.Lay(m_Grid, m_ScrollView);
    }

    protected override void OnCreated() => PointerEvents.Of(m_CloseButton).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        Clear();
    }
}
