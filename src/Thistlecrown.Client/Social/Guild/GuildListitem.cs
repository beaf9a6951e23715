/*
 * Shows one guild as a row of GuildList and sends the user's requests about it: details, joining
 * and withdrawing. GuildList calls Init with itself, then SetGuildInfo, which stores the guild,
 * fills the labels and lets SetMiddleObj_And_Button pick the parts for the list type. Joining and
 * withdrawing ask first and then send, while details are requested at once. Before each request
 * the row tells its parent which guild is meant, since the parent needs that guild when the reply
 * arrives.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>A guild in the guild list: a request waiting for approval, or a recommended guild.</summary>
public sealed class GuildListitem : Component
{
    public static readonly PanelDeclaration<GuildListitem> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildListitem));

    /// <summary>Which list the row is in.</summary>
    public enum enGuildListItem_Type { JoinRequest = 0, Recommend = 1 }

    public TextLabel m_GuildNameLabel;
    public TextLabel m_CaptainNameLabel;
    public TextLabel m_GuildLevelLabel;
    public PictureSprite m_GuildMarkSprite;
    public SceneObject m_JoinRequestMemberObj;
    public TextLabel m_JoinRequestMemberCountLabel;
    public SceneObject m_RecommendMemberObj;
    public TextLabel m_RecommendMemberCountLabel;
    public TextLabel m_JoinMethodLabel;
    public SceneObject m_GuildJoinCancleButton;
    public SceneObject m_GuildInfoButton;
    public SceneObject m_GuildJoinApplicationButton;

    /// <summary>
    /// Null until Init. Without it joining does nothing, while details and withdrawing still send
    /// but leave the parent's selected guild unchanged.
    /// </summary>
    private GuildList? m_Parent;
    private CGuild m_GuildInfo = new();
    /// <summary>
    /// The key by which GuildList finds, removes and compares rows.
    /// </summary>
    private ulong m_kGuildKey;

    private static CNetManager Net => CNetManager.Instance;

    public ulong kGuildKey => m_kGuildKey;

    public CGuild GuildInfo => m_GuildInfo;

    public void Init(GuildList parent)
    {
        m_Parent = parent;
        m_GuildNameLabel.Owner.SetShown(true);
        m_CaptainNameLabel.Owner.SetShown(true);
        m_GuildLevelLabel.Owner.SetShown(true);
        m_GuildMarkSprite.Owner.SetShown(true);
    }

    public void SetGuildInfo(CGuild guild, enGuildListItem_Type type)
    {
        (m_GuildInfo, m_kGuildKey) = (guild, guild.kGuildKey);
        GuildLook.ShowEmblem(m_GuildMarkSprite, guild.kGuildMark);
        m_GuildNameLabel.ShowWritten(guild.kGuildName);
        m_CaptainNameLabel.ShowWritten(guild.kGuildCaptainName);
        // A level without a row in the table gives null, and the label keeps its text.
        if (GuildLook.Level(guild.kGuildLevel) is { } level) m_GuildLevelLabel.Text = level;
        // GuildLook.JoinMethod has two words only: a method other than Approval is shown as free
        // joining.
        m_JoinMethodLabel.Text = GuildLook.JoinMethod(guild.kJoinMethod);
        SetMiddleObj_And_Button(type);
    }

    /// <summary>
    /// Reads the member counts from m_GuildInfo, so SetGuildInfo stores the guild before calling
    /// this. The five parts are hidden first, so a row can change its type without keeping parts of
    /// the old one.
    /// </summary>
    public void SetMiddleObj_And_Button(enGuildListItem_Type type)
    {
        SceneObject[] all = [m_JoinRequestMemberObj, m_RecommendMemberObj, m_GuildJoinCancleButton, m_GuildInfoButton,
            m_GuildJoinApplicationButton];
        foreach (var part in all) part.SetShown(false);

        var count = $"{m_GuildInfo.kCurrMemberCount} / {m_GuildInfo.kMaxMemberCount}";
        if (type == enGuildListItem_Type.Recommend)
        {
            m_RecommendMemberObj.SetShown(true);
            m_RecommendMemberCountLabel.Text = count;
            m_GuildInfoButton.SetShown(true);
            // A guild key of 0 means that the user is in no guild; a member of one can still open
            // the details, but not apply.
            m_GuildJoinApplicationButton.SetShown(UserInfo.Instance.GuildKey == 0);
            return;
        }

        m_JoinRequestMemberObj.SetShown(true);
        m_JoinRequestMemberCountLabel.Text = count;
        m_GuildJoinCancleButton.SetShown(true);
        m_GuildInfoButton.SetShown(true);
    }

    public void OnGuildInfo(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_Parent != null) m_Parent.SetSelectGuildInfo(m_GuildInfo);
        Net.SendPacket(Net.GuildProxy.GuildDetailInfo, new _stGuildDetailInfoReq { kGuildKey = m_kGuildKey },
            typeof(_stGuildDetailInfoAck));
    }

    public void OnGuildJoinApplication(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Zero stands for "no question": with a join method other than these two, the click only
        // makes its sound and nothing is sent.
        var question = m_GuildInfo.kJoinMethod switch
        {
            _enGuildJoinMethod.eGuildJoinMethod_Free => GeneralText.JoinFreeQuestion,
            _enGuildJoinMethod.eGuildJoinMethod_Approval => GeneralText.AskToJoinQuestion,
            _ => 0,
        };
        if (question == 0) return;

        GuildLook.Ask(string.Format(GetData(question), m_GuildInfo.kGuildName), () => GuildJoinRequest(enSystemMessageFlag.YES));
    }

    /// <summary>
    /// Runs after the question is answered. Only approval guilds go through the parent's
    /// GuildJoinCheck, as only they leave a request waiting; a free guild is asked directly, even
    /// with the waiting list full.
    /// </summary>
    public void GuildJoinRequest(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO || m_Parent == null) return;
        // Comes before the selection below, so a refused check leaves the parent's selected guild
        // as it was.
        if (m_GuildInfo.kJoinMethod == _enGuildJoinMethod.eGuildJoinMethod_Approval && !m_Parent.GuildJoinCheck(m_GuildInfo)) return;

        // A passed check may already have destroyed this row through the parent, so from here on
        // only the stored parent and guild are used, not the row's labels or buttons.
        m_Parent.SetSelectGuildInfo(m_GuildInfo);
        Net.SendPacket(Net.GuildProxy.GuildJoinRequest, new _stGuildJoinRequestReq { kGuildKey = m_GuildInfo.kGuildKey },
            typeof(_stGuildJoinRequestAck));
    }

    public void OnGuildJoinCancle(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        GuildLook.Ask(string.Format(GetData(GeneralText.WithdrawJoinQuestion), m_GuildInfo.kGuildName),
            () => GuildJoinCancleRequest(enSystemMessageFlag.YES));
    }

    /// <summary>
    /// Sends nothing on NO. The row stays in place until the parent's GuildJoinRequestCancel
    /// handles the reply and removes it.
    /// </summary>
    public void GuildJoinCancleRequest(enSystemMessageFlag flag)
    {
        if (flag == enSystemMessageFlag.NO) return;

        // The parent makes the recommended row from this guild once the withdrawal is confirmed,
        // so it has to be set before sending.
        if (m_Parent != null) m_Parent.SetSelectGuildInfo(m_GuildInfo);
        Net.SendPacket(Net.GuildProxy.GuildJoinRequestCancel, new _stGuildJoinRequestCancelReq { kGuildKey = m_kGuildKey },
            typeof(_stGuildJoinRequestCancelAck));
    }

    /// <summary>
    /// Wires the three buttons whichever list the row is in; SetMiddleObj_And_Button decides which
    /// of them can be seen.
    /// </summary>
    protected override void OnCreated()
    {
        PointerEvents.Of(m_GuildInfoButton).Click = OnGuildInfo;
        PointerEvents.Of(m_GuildJoinApplicationButton).Click = OnGuildJoinApplication;
        PointerEvents.Of(m_GuildJoinCancleButton).Click = OnGuildJoinCancle;
    }

    /// <summary>
    /// Takes back the three handlers set in OnCreated; a button added there needs its line here
    /// too.
    /// </summary>
    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_GuildInfoButton).Click = null;
        PointerEvents.Of(m_GuildJoinApplicationButton).Click = null;
        PointerEvents.Of(m_GuildJoinCancleButton).Click = null;
    }
}
