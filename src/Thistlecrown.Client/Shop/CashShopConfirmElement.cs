/*
 * Shows a single good for confirmation and passes the buy click on to the shop window. Init must
 * supply that window first, because without it a click only plays its sound. OpenUI then fills the
 * texts and picture from the good's table row and the price from the good itself. An accepted
 * click sets m_Proceeding, which blocks further clicks until OnFrame has counted the guard time
 * down.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

/// <summary>Asks once more before a purchase: the goods, what it holds, and its price on the buy button.</summary>
public sealed class CashShopConfirmElement : UIWindowPopup
{
    public static readonly PanelDeclaration<CashShopConfirmElement> Panel = new(BUNDLELIST.PREFABS_UI_CASHSHOP, "CashshopConfirm");

    private const int TitleText = GeneralText.Purchase;
    private const int FreeText = GeneralText.Free;
    private const int LeftText = GeneralText.LeftOfLimit;
    private const float RepeatGuardSeconds = 1;

    public SceneObject m_CloseBtnObj;
    public TextLabel _TitleLabel;
    public TextLabel _GoodsTitleLabel;
    public TextLabel _GoodsContentsLabel;
    public SceneObject m_EventObj;
    public TextLabel m_EventLbl;
    public PictureSprite m_GoodsImg;
    public SceneObject m_PaymentButtonObj;
    public AtlasSprite m_PaymentTypeImg;
    public TextLabel m_PaymentCostLbl;
    public TextLabel _PaymentCurrencyLabel;

    private CashShopWindow? _owner;
    private bool m_Proceeding;
    /// <summary>
    /// Grows only while m_Proceeding is set, and is cleared together with it, so each accepted
    /// click starts from 0.
    /// </summary>
    private float m_CurrentTime;

    public void Init(CashShopWindow owner) => _owner = owner;

    public void OpenUI(CShopGood goods)
    {
        OpenUI();
        // Title, tag, contents and picture need the table row; the price below comes from the good
        // and is shown without one too.
        if (CDATA_SHOP_NEW.Get(goods.kCategoryType, goods.kGoodsID) is { } row)
        {
            _GoodsTitleLabel.Text = StringTableManager.GetData(row.iGoodsTitle);
            // A bonus text number of 0 means that the good has no tag.
            m_EventObj.Active = row.iBonusSimple != 0;
            if (row.iBonusSimple != 0) m_EventLbl.Text = StringTableManager.GetData(row.iBonusSimple);
            _GoodsContentsLabel.Text = StringTableManager.GetData(row.iBonusDesc);
            m_GoodsImg.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CASHSHOP, row.Icon);
        }
        ShowPrice(goods);
        SetTutorialButtonEvent();
    }

    public void OnPaymentBuyClick(SceneObject? button)
    {
        if (m_Proceeding) return;

        // Set before the purchase is asked for, so a click that follows meets the guard.
        m_Proceeding = true;
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (_owner != null) _owner.PaymentBuy(_enGachaDiscountType.enGachaDiscountType_First);
    }

    public void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        // The tutorial gets the same handler as the button, so its click passes through the same
        // guard.
        GameSceneManager.Instance.TutorialManager.RegisterButtonEvent(enTutorialButtonEvent.ShopPurchaseItemOKBtn, m_PaymentButtonObj,
            OnPaymentBuyClick);
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_CloseBtnObj).Click = OnClickBack;
        PointerEvents.Of(m_PaymentButtonObj).Click = OnPaymentBuyClick;
        _TitleLabel.Text = StringTableManager.GetData(TitleText);
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseBtnObj).Click = null;
        PointerEvents.Of(m_PaymentButtonObj).Click = null;
    }

    /// <summary>A second click within a second of an accepted one does nothing.</summary>
    protected override void OnFrame()
    {
        if (!m_Proceeding) return;

        m_CurrentTime += Clock.RealDelta;
        // The time must exceed the limit: with frames of 0.25 s the fourth reaches exactly 1 and
        // still blocks, the fifth clears the guard.
        if (m_CurrentTime > RepeatGuardSeconds) (m_Proceeding, m_CurrentTime) = (false, 0);
    }

    /// <summary>
    /// The price decides first and the pay type only when the price is 0, so a good with a price
    /// shows it whatever its pay type.
    /// </summary>
    private void ShowPrice(CShopGood goods)
    {
        _PaymentCurrencyLabel.Owner.Active = false;
        if (goods.kGoodPrice != 0)
        {
            m_PaymentTypeImg.Owner.Active = true;
            m_PaymentTypeImg.SpriteName = UtilFunc.GetWealthIconName(goods.kPayType);
            // Groups by thousands whatever the player's locale: 1234567 becomes "1,234,567". This
            // format gives an empty text for 0, which the branches below handle apart.
            m_PaymentCostLbl.Text = goods.kGoodPrice.ToString("#,###", System.Globalization.CultureInfo.InvariantCulture);
            m_PaymentCostLbl.Align = TextAlign.Right;
            return;
        }

        if (goods.kPayType == ITEMTPYE_ADVERTISING)
        {
            m_PaymentTypeImg.Owner.Active = true;
            m_PaymentTypeImg.SpriteName = UtilFunc.GetWealthIconName(goods.kPayType);
            m_PaymentCostLbl.Text = StringTableManager.GetData(FreeText);
            return;
        }

        m_PaymentTypeImg.Owner.Active = false;
        if (goods.kPayType == ITEMTYPE_MI_FREE) m_PaymentCostLbl.Text = StringTableManager.GetData(FreeText);
        else if (goods.kPayType == ITEMTYPE_MI_AD)
        {
            // A limit of 5 with 2 bought passes 3 and 5 to the text; a limit of 0 means there is
            // none to count, and the good reads as free.
            m_PaymentCostLbl.Text = goods.kMaxLot != 0
                ? string.Format(StringTableManager.GetData(LeftText), goods.kMaxLot - goods.kBuyLot, goods.kMaxLot)
                : StringTableManager.GetData(FreeText);
        }
        m_PaymentCostLbl.Align = TextAlign.Center;
    }
}
