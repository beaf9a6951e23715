using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Asks whether to spend diamonds or, in its other mode, whether to go to the shop for more.</summary>
public sealed class ReCompoundPopup : UIWindowPopup
{
    public static readonly PanelDeclaration<ReCompoundPopup> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(ReCompoundPopup));

    public const int NoText = -1;

    public TextLabel m_titleLabel;
    public TextLabel m_ContentLabel;
    public SceneObject m_CancleButton;
    public TextLabel m_CancleButtonLabel;
    public SceneObject m_RecompoundButton;
    public TextLabel m_RecompoundButtonLabel;
    public TextLabel m_RecompoundDiaCountLabel;
    public TextLabel m_ShopDirectGoLabel;
    public SceneObject m_UseGo;
    public SceneObject m_ShopGo;

    private DelegateOnceEventDone? OnEventDone;

    public void SetString(int title, int content, int buttonlabel)
    {
        m_CancleButtonLabel.Text = GetData(GeneralText.Cancel);
        m_ShopDirectGoLabel.Text = GetData(GeneralText.GoToShop);
        (m_titleLabel.Text, m_ContentLabel.Text, m_RecompoundButtonLabel.Text) = (TextOf(title), TextOf(content), TextOf(buttonlabel));

        static string TextOf(int id) => id == NoText ? "" : GetData(id);
    }

    /// <summary>Without a text or a price, the texts stay as they are.</summary>
    public void SetConsumeData(int index, ulong kDia, DelegateOnceEventDone? eventfunc)
    {
        OnEventDone = eventfunc;
        if (index == NoText || kDia == 0) return;

        m_RecompoundDiaCountLabel.Text = $"{kDia}";
        m_ContentLabel.Text = string.Format(GetData(index), kDia);
    }

    public void ShowShopFlag(bool Isflag) => (m_UseGo.Active, m_ShopGo.Active) = (!Isflag, Isflag);

    /// <summary>The pop-up stays open: its owner closes it when the answer has come.</summary>
    public void OnComfirmButtonEvent(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        OnEventDone?.Invoke();
    }

    /// <summary>For a button that closes the pop-up by other means.</summary>
    public void OnClose(SceneObject? source) => source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CancleButton).Click = OnClickBack;
        PointerEvents.Of(m_RecompoundButton).Click = OnComfirmButtonEvent;
    }
}
