/*
 * Shows the entrance for a player without a guild as two panels under one window, of which SetMenu
 * shows one at a time. The declaration runs Init first, which makes both panels and selects the
 * join tab, and then passes recommendation answers to the guild list through Fill. Answers about a
 * name check or a join request come in through SetDuplicateCheck and GuildJoinRequest and go on to
 * the panel concerned. A free join instead ends here: once the message is answered, the window is
 * removed and the recommendation request is sent again.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The guild entrance of a player without a guild: the join tab with the guild list, and the creation tab.</summary>
public sealed class GuildMain : UIWindow
{
    public static readonly WindowDeclaration Window = new WindowDeclaration<GuildMain>(enUIType.GUILDMAIN, BUNDLELIST.PREFABS_UI_GUILD,
        "GuildMain")
    {
        Parts = [GuildCreate.Panel.Part, GuildEmblem.Panel.Part, GuildList.Panel.Part, GuildListitem.Panel.Part],
        SetUp = (w, _) => w.Init(),
        Fill = (w, at) =>
        {
            // Fill needs the list panel that Init makes, and it ignores an answer of another type,
            // so a missing panel or a foreign answer leaves the flag below unset and the request
            // rows still to come.
            if (w.guildList == null || at.Answer is not _stGuildRecommendListAck answer) return;

            // The flag goes up after the first usable answer. With three answers in a row, the
            // request list is built from the first one only, while the recommendations are built
            // from all three.
            if (!w.listsJoinRequests) w.guildList.CreateJoinRequestGuildList(answer);
            w.listsJoinRequests = true;
            w.guildList.CreateRecommendGuildList(answer);
        },
        MenuModels = false,

        // While the player looks over the guilds, a guild's page, which each row's button opens, is made ready.
        LeadsTo = [Ahead.To(GuildInformation.Panel, GuildInformationItem.Panel)],
    };

    public SceneObject m_CloseButton;
    public TextLabel m_MainTitleLabel;
    public MenuButton m_JoinGuildButton;
    public MenuButton m_CreateGuildButton;
    public SceneObject _HelpButton;

    /// <summary>
    /// Starts as None so that the first SetMenu(Join) differs from it and gets past the early
    /// return; starting as Join would leave the panels and buttons unset.
    /// </summary>
    [RunTime] public enGuildMain_ButtonType m_GuildMainButtonType = enGuildMain_ButtonType.None;

    private GuildList? m_GuildList;
    private GuildCreate? m_GuildCreate;

    // The guilds that the player asked to join are listed by the window's first answer; later ones bring the recommendations.
    private bool listsJoinRequests;
    private SimpleHelpTip? _SimpleHelpTip;

    public GuildList? guildList => m_GuildList;

    public GuildCreate? guildCreate => m_GuildCreate;

    /// <summary>
    /// Panels are made only where the field is still null, so a second call reuses them and tries
    /// again for one that could not be made. Both must exist before SetMenu, which shows one and
    /// hides the other.
    /// </summary>
    public override void Init()
    {
        if (m_GuildCreate == null)
        {
            m_GuildCreate = GuildCreate.Panel.Make(Owner);
            if (m_GuildCreate != null) m_GuildCreate.Init();
        }

        if (m_GuildList == null)
        {
            m_GuildList = GuildList.Panel.Make(Owner);
            if (m_GuildList != null) m_GuildList.Init();
        }

        SetMenu(enGuildMain_ButtonType.Join);
        m_MainTitleLabel.Text = GetData(GeneralText.Guild);
        m_JoinGuildButton.SetLabel(GetData(GeneralText.JoinGuildTab));
        m_CreateGuildButton.SetLabel(GetData(GeneralText.CreateGuild));
    }

    public override void Clear() { }

    public void SetDuplicateCheck(_stGuildNameCheckAck stAck)
    {
        if (m_GuildCreate != null) m_GuildCreate.SetDuplicateCheck(stAck);
    }

    /// <summary>A free guild took the player at once; an approval guild has the request.</summary>
    public void GuildJoinRequest(_stGuildJoinRequestAck stAck)
    {
        if (m_GuildList == null) return;

        // The name and the join method come from the guild selected in the list, not from the
        // answer, so the selection must still be the guild that was asked when the answer arrives.
        var guild = m_GuildList.SelectGuildInfo;
        if (guild.kJoinMethod == _enGuildJoinMethod.eGuildJoinMethod_Free)
        {
            // The method group here stands for the overload taking the message flag, so leaving
            // the entrance waits until the message is answered.
            GuildLook.Tell(string.Format(GetData(GeneralText.JoinedGuild), guild.kGuildName), GuildJoinRequest);
            return;
        }

        GuildLook.Tell(string.Format(GetData(GeneralText.AskedToJoin), guild.kGuildName));
        m_GuildList.GuildJoinRequest(stAck);
    }

    /// <summary>After a free join the entrance makes way, and the recommendations open the my-guild window.</summary>
    public void GuildJoinRequest(enSystemMessageFlag flag)
    {
        var manager = UIControlManager.instance;
        if (manager != null)
        {
            manager.RemoveWindow(enUIType.GUILDINFORMATION);
            manager.RemoveWindow(enUIType.GUILDMAIN);
        }

        CNetManager.Instance.SendPacket(
            CNetManager.Instance.GuildProxy.GuildRecommendList, new _stGuildRecommendListReq(), typeof(_stGuildRecommendListAck));
    }

    public void OnJoinGuild(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetMenu(enGuildMain_ButtonType.Join);
    }

    public void OnCreateGuild(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetMenu(enGuildMain_ButtonType.Create);
    }

    public void OnHelpTooltip(SceneObject source, bool pressed) => SimpleHelpTip.Hold(ref _SimpleHelpTip, _HelpButton, GuildHelp.Entrance,
        pressed);

    /// <summary>
    /// Choosing the tab already shown changes nothing. A type other than Join counts as Create:
    /// SetMenu(Create) hides the list, shows the creation panel and turns the second button on. A
    /// panel that could not be made is skipped, and the buttons still switch.
    /// </summary>
    private void SetMenu(enGuildMain_ButtonType type)
    {
        if (type == m_GuildMainButtonType) return;

        m_GuildMainButtonType = type;
        var isJoin = type == enGuildMain_ButtonType.Join;
        if (m_GuildList != null) m_GuildList.Owner.SetShown(isJoin);
        if (m_GuildCreate != null) m_GuildCreate.Owner.SetShown(!isJoin);
        m_JoinGuildButton.state = isJoin ? ButtonState.On : ButtonState.Off;
        m_CreateGuildButton.state = isJoin ? ButtonState.Off : ButtonState.On;
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseButton).Click = OnClickBack;
        PointerEvents.Of(m_JoinGuildButton.Owner).Click = OnJoinGuild;
        PointerEvents.Of(m_CreateGuildButton.Owner).Click = OnCreateGuild;
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnActivated()
    {
        var manager = UIControlManager.instance;
        if (manager != null) manager.SetChangeWealth(DATA_SHOP_NEW_CATEGORY._enCategory._enCategory_Max);
    }

    /// <summary>
    /// Takes back the four handlers that OnCreated set, so the pointer events keep no reference to
    /// a destroyed window; a button bound there needs its line here too.
    /// </summary>
    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseButton).Click = null;
        PointerEvents.Of(m_JoinGuildButton.Owner).Click = null;
        PointerEvents.Of(m_CreateGuildButton.Owner).Click = null;
        PointerEvents.Of(_HelpButton).Press = null;
    }
}
