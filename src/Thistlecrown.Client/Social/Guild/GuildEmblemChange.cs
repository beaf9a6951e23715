/*
 * Asks the player to confirm an emblem change and sends the request to the server. Init fetches
 * the price and writes the texts, and SetEmbelemInfo supplies the guild, both pictures and the new
 * emblem number; both must run before OnConfirm, which reads the stored price, key and number. A
 * balance below the price ends in a message and closes the pop-up instead of sending.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Confirms a new emblem for its price in diamonds, showing the old emblem and the new one.</summary>
public sealed class GuildEmblemChange : UIWindowPopup
{
    public static readonly PanelDeclaration<GuildEmblemChange> Panel = new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildEmblemChange));

    public TextLabel m_TitleLabel;
    public PictureSprite m_BeforeEmblemSprite;
    public PictureSprite m_AfterEmblemSprite;
    public TextLabel m_TextLabel;
    public SceneObject m_ConfirmButton;
    public TextLabel m_ConfirmButtonLabel;
    public SceneObject m_CancelButton;
    public TextLabel m_CancelButtonLabel;

    /// <summary>
    /// The key and the emblem number are kept from SetEmbelemInfo until OnConfirm puts them into
    /// the request.
    /// </summary>
    [RunTime] public ulong m_kGuildKey;
    [RunTime] public int m_iGuildMarkChangeCountDia;
    [RunTime] public byte m_kEmblemNumber;

    private GuildModify? m_Parent;

    public void Init(GuildModify parent)
    {
        m_Parent = parent;
        m_TitleLabel.Text = GetData(GeneralText.ChangeEmblem);
        m_ConfirmButtonLabel.Text = GetData(GeneralText.OK);
        m_CancelButtonLabel.Text = GetData(GeneralText.Cancel);
        // The price is stored as well as shown, so that OnConfirm compares the balance with the
        // same number the player has read.
        m_iGuildMarkChangeCountDia = (int)FixedConstants.Of(_enConstant.Guild_MarkChange_Count_Dia);
        m_TextLabel.Text = string.Format(GetData(GeneralText.EmblemChangeText), m_iGuildMarkChangeCountDia);
    }

    public void SetEmbelemInfo(ulong guildKey, Sprite? before, Sprite? after, byte emblemNumber)
    {
        (m_kGuildKey, m_kEmblemNumber) = (guildKey, emblemNumber);
        m_BeforeEmblemSprite.Sprite = before;
        m_AfterEmblemSprite.Sprite = after;
    }

    public void OnConfirm(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // A balance equal to the price is enough: at a price of 100, 99 diamonds are refused and
        // 100 go through.
        if (UserInfo.Instance.iDiaCount < (ulong)m_iGuildMarkChangeCountDia)
        {
            GuildLook.Tell(GetData(GeneralText.EmblemDiamondsShort));
            CloseUI();
            if (m_Parent != null) m_Parent.GuildEmblemPopupClose();
            return;
        }

        // Only the request leaves from here; this method changes neither the diamond count nor the
        // emblem, and it leaves the pop-up open.
        var net = CNetManager.Instance;
        net.SendPacket(net.GuildProxy.GuildChangeMark, new _stGuildChangeMarkReq
        {
            kGuildKey = m_kGuildKey, kNewGuildMark = m_kEmblemNumber,
        },
            typeof(_stGuildChangeMarkAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_ConfirmButton).Click = OnConfirm;
        PointerEvents.Of(m_CancelButton).Click = OnClickBack;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_ConfirmButton).Click = null;
        PointerEvents.Of(m_CancelButton).Click = null;
    }
}
