/*
 * Collects the details of a new guild and sends the creation request once they pass its checks.
 * Init creates the emblem picker and loads the limits and the price, which the labels, inputs and
 * checks then use. The name goes to the server through OnDuplicateCheck, and SetDuplicateCheck
 * stores the answer; SetEmblem and SetJoinButton store the other choices. OnCreateGuild reads this
 * state together with the two inputs, so it depends on those steps having run, and it either shows
 * one alert or sends the packet.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>
/// The creation tab of the guild entrance: a name that the server has checked, an emblem, the join method and a description. The
/// create button checks all of it, the account's level and the gold price before it asks.
/// </summary>
public sealed class GuildCreate : Component
{
    public static readonly PanelDeclaration<GuildCreate> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildCreate));

    public TextLabel m_GuildNameTitleLabel;
    public TextLabel m_GuildEmblemTitleLabel;
    public TextLabel m_JoinMethodTitleLabel;
    public TextLabel m_GuildDescTitleLabel;
    public TextLabel m_DuplicateCheckButtonLabel;
    public TextLabel m_ChooseEmblemButtonLabel;
    public TextLabel m_FreeJoinLabel;
    public TextLabel m_ApprovalJoinLabel;
    public TextLabel m_GuildCreateMoneyLabel;
    public TextLabel m_GuildRequiredLevelLabel;
    public TextLabel m_CreateGuildButtonLabel;
    public TextInput m_GuildNameInput;
    public TextInput m_GuildDescInput;
    public CustomButtonUI m_FreeJoinButton;
    public CustomButtonUI m_ApprovalJoinButton;
    public PictureSprite m_GuildEmblemSprite;
    public SceneObject m_DuplicateCheckButton;
    public SceneObject m_ChooseEmblemButton;
    public SceneObject m_CreateGuildButton;
    public TextLabel m_BottomLabel;

    [RunTime] public _enGuildJoinMethod m_JoinType;
    [RunTime] public string m_strGuildNameDefault = "";
    [RunTime] public string m_strGuildDescDefault = "";
    /// <summary>
    /// The name the server's last answer was about, kept beside m_bDuplicateCheck because the input
    /// can be edited after the check.
    /// </summary>
    [RunTime] public string m_ServerCheckGuildName = "";
    [RunTime] public int m_iGuildCreateCountGold;
    [RunTime] public int m_iGuildCreateStringCount;
    [RunTime] public int m_iGuildCreateLevel;
    [RunTime] public int m_iGuildIntroStringCount;
    [RunTime] public byte m_kEmblemNumber;
    [RunTime] public bool m_bDuplicateCheck;
    /// <summary>
    /// Records that an emblem was chosen. The number cannot tell this, since m_kEmblemNumber starts
    /// at 0 and EmblemElement.Number also gives 0 for a name it cannot parse.
    /// </summary>
    [RunTime] public bool m_bEmblemCheck;

    private GuildEmblem? m_GuildEmblemPopupWindow;

    private static CNetManager Net => CNetManager.Instance;

    public GuildEmblem? EmblemPicker => m_GuildEmblemPopupWindow;

    public void Init()
    {
        // Under the window, whose origin is the screen's: the panel stands lower, and a pop-up under it would leave the top uncovered.
        var window = Owner.Parent != null ? Owner.Parent : Owner;
        m_GuildEmblemPopupWindow = GuildEmblem.Panel.Make(window);
        if (m_GuildEmblemPopupWindow != null)
        {
            // The picker gets this panel before it is closed, and stays hidden until
            // OnChooseEmblem opens it.
            m_GuildEmblemPopupWindow.Init(this);
            m_GuildEmblemPopupWindow.CloseUI();
        }

        SetJoinButton(_enGuildJoinMethod.eGuildJoinMethod_Free);
        // The limits are read before the lines below that put them into labels and inputs.
        // GuildNameCheck uses the name limit as well, so it needs Init to have run.
        m_iGuildCreateCountGold = (int)FixedConstants.Of(_enConstant.Guild_Create_Count_Gold);
        m_iGuildCreateStringCount = (int)FixedConstants.Of(_enConstant.Guild_CreateString_Count);
        m_iGuildCreateLevel = (int)FixedConstants.Of(_enConstant.Guild_CreateLevel);
        m_iGuildIntroStringCount = (int)FixedConstants.Of(_enConstant.Guild_IntroString_Count);
        m_GuildNameTitleLabel.Text = GetData(GeneralText.GuildNameTitle);
        m_GuildEmblemTitleLabel.Text = GetData(GeneralText.ChooseEmblem);
        m_JoinMethodTitleLabel.Text = GetData(GeneralText.JoinMethodTitle);
        m_GuildDescTitleLabel.Text = GetData(GeneralText.GuildDescription);
        m_DuplicateCheckButtonLabel.Text = GetData(GeneralText.CheckGuildName);
        m_ChooseEmblemButtonLabel.Text = GetData(GeneralText.ChooseEmblem);
        m_FreeJoinLabel.Text = GetData(GeneralText.FreeJoin);
        m_ApprovalJoinLabel.Text = GetData(GeneralText.ApprovalJoin);
        m_GuildCreateMoneyLabel.Text = m_iGuildCreateCountGold.ToString(CultureInfo.InvariantCulture);
        m_GuildRequiredLevelLabel.Text = string.Format(GetData(GeneralText.GuildRequiredLevel), m_iGuildCreateLevel);
        m_CreateGuildButtonLabel.Text = GetData(GeneralText.CreateGuild);
        m_BottomLabel.Text = GetData(GeneralText.FoundGuildHint);
        // The prompt is stored as the default text and shown as the placeholder, so it is not part
        // of the input's value and an untouched input can be tested as empty.
        m_strGuildNameDefault = m_GuildNameInput.Placeholder = GetData(GeneralText.EnterGuildName);
        m_GuildNameInput.MaxCharacters = m_iGuildCreateStringCount;
        m_strGuildDescDefault = m_GuildDescInput.Placeholder = GetData(GeneralText.EnterGuildDescription);
        m_GuildDescInput.MaxCharacters = m_iGuildIntroStringCount;
    }

    /// <summary>
    /// Name and verdict are replaced together, so the flag belongs to the stored name. A refused
    /// name is stored too, with the flag false.
    /// </summary>
    public void SetDuplicateCheck(_stGuildNameCheckAck stAck) => (m_ServerCheckGuildName, m_bDuplicateCheck) = (stAck.kCheckName,
        stAck.kAbleName);

    public void SetEmblem(EmblemElement SelectEmblem)
    {
        m_bEmblemCheck = true;
        m_GuildEmblemSprite.Sprite = SelectEmblem.GetEmblemSprite();
        // Number is parsed from the element's name and must fit a byte: "12" gives 12, while "300"
        // gives 0.
        m_kEmblemNumber = SelectEmblem.Number;
    }

    /// <summary>
    /// The buttons act as a pair, one on and one off. Another join method would be stored in
    /// m_JoinType but leave both buttons as they are.
    /// </summary>
    public void SetJoinButton(_enGuildJoinMethod join)
    {
        m_JoinType = join;
        if (join == _enGuildJoinMethod.eGuildJoinMethod_Free) (m_FreeJoinButton.state, m_ApprovalJoinButton.state) = (ButtonState.On,
            ButtonState.Off);
        else if (join == _enGuildJoinMethod.eGuildJoinMethod_Approval)
            (m_FreeJoinButton.state, m_ApprovalJoinButton.state) = (ButtonState.Off, ButtonState.On);
    }

    public bool GuildNameCheck(string strName, out string error) => GuildLook.CheckName(strName, m_iGuildCreateStringCount, out error);

    public void OnDuplicateCheck(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var name = m_GuildNameInput.Value;
        if (!GuildNameCheck(name, out var error))
        {
            // The error is already display text from GuildLook.CheckName, whereas OnCreateGuild
            // holds a text number and must look it up.
            GuildLook.Alert(error);
            return;
        }

        // The answer comes back separately through SetDuplicateCheck; until then the previous name
        // and verdict stand.
        Net.SendPacket(Net.GuildProxy.GuildNameCheck, new _stGuildNameCheckReq { kCheckName = name }, typeof(_stGuildNameCheckAck));
    }

    public void OnChooseEmblem(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // Without a picker, the click just plays its sound.
        if (m_GuildEmblemPopupWindow != null) m_GuildEmblemPopupWindow.OpenUI();
    }

    public void OnFreeJoin(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetJoinButton(_enGuildJoinMethod.eGuildJoinMethod_Free);
    }

    public void OnApprovalJoin(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        SetJoinButton(_enGuildJoinMethod.eGuildJoinMethod_Approval);
    }

    /// <summary>The first check that fails is told, and nothing is sent.</summary>
    public void OnCreateGuild(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        var account = UserInfo.Instance;
        var name = m_GuildNameInput.Value;
        // The order decides which alert is shown when several checks fail, and 0 means that none
        // did. Level and gold may equal their limits: at a price of 500, 500 gold passes and 499
        // does not. The last comparison catches a name edited after its check: with "Oak" approved
        // and "Oaks" typed, the flag is still true, but the names differ.
        var error = name == "" ? GeneralText.GuildNameEmpty
            : !m_bDuplicateCheck ? GeneralText.CheckNameFirst
            : !m_bEmblemCheck ? GeneralText.NoEmblemChosen
            : m_GuildDescInput.Value == "" ? GeneralText.GuildDescriptionEmpty
            : account.Level < m_iGuildCreateLevel ? GeneralText.GuildLevelTooLow
            : account.Gold < (ulong)m_iGuildCreateCountGold ? GeneralText.GuildGoldTooLow
            : !string.Equals(name, m_ServerCheckGuildName, StringComparison.Ordinal) ? GeneralText.CheckNameFirst
            : 0;
        // Drops the approval when the name has changed, so the next attempt stops at the second
        // check until the server has answered again.
        if (error == GeneralText.CheckNameFirst) m_bDuplicateCheck = false;
        if (error != 0)
        {
            GuildLook.Alert(GetData(error));
            return;
        }

        // Values are taken at the moment of the click. The name loses white space at both ends,
        // the description just at its end.
        var detail = new CGuildDetail
        {
            kGuildName = name.Trim(), kGuildMark = m_kEmblemNumber, kJoinMethod = m_JoinType, kGuildDesc = m_GuildDescInput.Value.TrimEnd(),
        };
        Net.SendPacket(Net.GuildProxy.GuildCreate, new _stGuildCreateReq { kGuildDetailInfo = detail }, typeof(_stGuildCreateAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_DuplicateCheckButton).Click = OnDuplicateCheck;
        PointerEvents.Of(m_ChooseEmblemButton).Click = OnChooseEmblem;
        PointerEvents.Of(m_CreateGuildButton).Click = OnCreateGuild;
        PointerEvents.Of(m_FreeJoinButton.Owner).Click = OnFreeJoin;
        PointerEvents.Of(m_ApprovalJoinButton.Owner).Click = OnApprovalJoin;
    }

    protected override void OnDestroyed()
    {
        // Mirrors the five handlers set in OnCreated; a button added there belongs in this list
        // too.
        foreach (var button in new[] { m_DuplicateCheckButton, m_ChooseEmblemButton, m_CreateGuildButton, m_FreeJoinButton.Owner,
            m_ApprovalJoinButton.Owner })
            PointerEvents.Of(button).Click = null;
    }
}
