/*
 * Asks before diamonds are spent, and does what was confirmed. Create makes the window under an
 * owner, and Init then dresses it for one of two purposes, setting texts, backdrop and the handler
 * of the confirm button together. Confirming an entry closes the window and sends the match
 * request through PvpReady; confirming another draw hands the purchase to the open shop window.
 * Init has to run before the window is opened, since the confirm button has no handler until then.
 */
using System.Globalization;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Confirms paying diamonds: to enter the arena without a ticket, or to draw the same goods again.</summary>
public sealed class PvpEnterancePopup : UIWindowPopup
{
    public static readonly PanelDeclaration<PvpEnterancePopup> Panel = new(BUNDLELIST.PREFABS_UI_DUNGEON, nameof(PvpEnterancePopup));

    public enum EnterPopupType { pvpEnter, ReGacha }

    public TextLabel _TitleLabel;
    public TextLabel _ContentLabel;
    public TextLabel _WealthCountLabel;
    public SceneObject _CancleButton;
    public TextLabel _CancleButtonLabel;
    public SceneObject _EnteranceButton;
    public TextLabel _EnteranceButtonLabel;
    public TextLabel _EnteranceButtonDiaCountLabel;
    public SceneObject _redBackSprite;
    public SceneObject _grayBackSprite;

    public static PvpEnterancePopup? Create(SceneObject owner) => PvpEnterancePopup.Panel.Make(owner);

    /// <summary>Fills the pop-up for one use. Its owner calls it at every opening, so the balance shown is never an old one.</summary>
    public void Init(EnterPopupType type, ulong diamonds)
    {
        // Both backdrops go off first, because the same window may have served the other purpose
        // before; the case below shows the one it needs.
        _redBackSprite.SetShown(false);
        _grayBackSprite.SetShown(false);
        _CancleButtonLabel.Text = GetData(GeneralText.Cancel);
        // The balance is read from the account at this moment and is not updated while the window
        // is open.
        _WealthCountLabel.Text = string.Format(
            CultureInfo.InvariantCulture, GetData(GeneralText.YouHave), UtilFunc.CurrencyFormat((long)UserInfo.Instance.iDiaCount));
        _EnteranceButtonDiaCountLabel.Text = UtilFunc.CurrencyFormat((long)diamonds);
        switch (type)
        {
            case EnterPopupType.pvpEnter:
                _TitleLabel.Text = GetData(GeneralText.NoTicketsLeft);
                _ContentLabel.Text = string.Format(CultureInfo.InvariantCulture, GetData(GeneralText.EnterForDiamondsQuestion), diamonds);
                _EnteranceButtonLabel.Text = GetData(GeneralText.EnterForDiamonds);
                // Assigning replaces the handler of an earlier use, so after a ReGacha opening the
                // button enters the arena again and no longer draws.
                PointerEvents.Of(_EnteranceButton).Click = OnEnterance;
                // Red belongs to entering the arena, gray to drawing again.
                _redBackSprite.SetShown(true);
                break;
            case EnterPopupType.ReGacha:
                _TitleLabel.Text = GetData(GeneralText.NoticeTitle);
                _ContentLabel.Text = GetData(GeneralText.DrawAgainQuestion);
                _EnteranceButtonLabel.Text = GetData(GeneralText.DrawAgain);
                PointerEvents.Of(_EnteranceButton).Click = OnReGacha;
                _grayBackSprite.SetShown(true);
                break;
        }
    }

    public void OnEnterance(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.UI_BATTLE_START);
        // RetryPvp compares the balance with the price before it opens this window, so confirming
        // only closes it and sends the request with diamonds allowed.
        CloseUI();
        PvpReady.SendMatch(useDiamonds: true);
    }

    public void OnReGacha(SceneObject? source)
    {
        source.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // The purchase belongs to the shop window; if that is no longer found, the click ends with
        // its sound.
        var shop = MenuWindows.Find<CashShopWindow>(enUIType.SHOP);
        if (shop != null) shop.BuyRequest(_enGachaDiscountType.enGachaDiscountType_Continue);
    }

    /// <summary>
    /// Cancel does the same for both purposes and is wired once, while the confirm button waits for
    /// Init.
    /// </summary>
    protected override void OnCreated() => PointerEvents.Of(_CancleButton).Click = OnClickBack;

    protected override void OnDestroyed()
    {
        // Either button may be gone before the window is, so each is checked before its handler is
        // removed.
        if (_CancleButton != null) PointerEvents.Of(_CancleButton).Click = null;
        if (_EnteranceButton != null) PointerEvents.Of(_EnteranceButton).Click = null;
    }
}
