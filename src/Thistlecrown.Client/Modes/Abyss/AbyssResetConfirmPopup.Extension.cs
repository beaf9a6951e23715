using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The panel that sells more room for creatures or items.
public sealed partial class AbyssResetConfirmPopup
{
    private const int ExtendTitleText = 5908;
    private const int ExtendedTitleText = 8784;
    private const int OfferText = 5909;
    private const int OfferAgainText = 5910;
    private const int CreaturesFullText = 8786;
    private const int ItemsFullText = 8787;
    private const int ItemsAtLimitText = 5913;
    private const int CreaturesAtLimitText = 5914;
    private const int ExtendText = 8782;
    private const int ExtendAgainText = 8785;
    private const int ImpossibleText = 8783;
    private const int ExtendQuestionText = 8788;

    public SceneObject _invenExtend;
    public TextLabel _invenExtendTitle;
    public TextLabel _invenExtendContent;
    public SceneObject _invenExtendCancleButton;
    public TextLabel _invenExtendCancleButtonLabel;
    public SceneObject _invenExtendConfirmButton;
    public TextLabel _invenExtendConfirmButtonLabel;
    public AtlasSprite _invenExtendConfirmButtonJewel;
    public TextLabel _invenExtendConfirmButtonJewelCount;
    public SceneObject _invenExtendWealthNoneButton;
    public TextLabel _invenExtendWealthNoneButtonLabel;
    public AtlasSprite _invenExtendWealthNoneButtonJewel;
    public TextLabel _invenExtendWealthNoneButtonJewelCount;
    public SceneObject _invenExtendImpossibleButton;
    public TextLabel _invenExtendImpossibleButtonLabel;

    private static UserInfo Account => UserInfo.Instance;

    /// <summary>Sets up the extension panel.</summary>
    public void Init(InvenExtendClickType clickType, InvenExtendType extendType, InvenExtendPopupType popupType)
    {
        CDATA_INV_EXPAND_CREATURE.LoadIfEmpty();
        CDATA_INV_EXPAND_ITEM.LoadIfEmpty();
        (_abyssResetConfirm.Active, _invenExtend.Active) = (false, true);
        _invenExtendConfirmButton.Active = _invenExtendWealthNoneButton.Active = _invenExtendImpossibleButton.Active = false;
        _invenExtendCancleButtonLabel.Text = GetData(CancelText);
        _invenExtendTitle.Text = GetData(ExtendTitleText);

        if (!IsExtendable(extendType))
        {
            _invenExtendImpossibleButton.Active = true;
            _invenExtendImpossibleButtonLabel.Text = GetData(ImpossibleText);
        }
        else if (popupType == InvenExtendPopupType.Continue)
        {
            _invenExtendTitle.Text = GetData(ExtendedTitleText);
            Init(extendType, OfferAgainText, ExtendAgainText);
        }
        else
        {
            var fullText = extendType == InvenExtendType.Item ? ItemsFullText : CreaturesFullText;
            Init(extendType, clickType == InvenExtendClickType.DungeonEnterButton ? fullText : OfferText, ExtendText);
        }
    }

    /// <summary>Whether there is a step left to buy. When there is none, the panel says so.</summary>
    private bool IsExtendable(InvenExtendType extendType)
    {
        var (isAtLimit, text) = extendType == InvenExtendType.Item
            ? (Account.ItemMaxInvExpandLevel == _enItemExpand.ItemInvEx_10, ItemsAtLimitText)
            : (Account.CharMaxInvExpandLevel == _enCreatureExpand.CreatureInvEx_35, CreaturesAtLimitText);
        if (isAtLimit) _invenExtendContent.Text = GetData(text);
        return !isAtLimit;
    }

    private void Init(InvenExtendType extendType, int contentNum, int confirmNum)
    {
        if (NextStep(extendType) is not { } step) return;

        _invenExtendContent.Text = string.Format(GetData(contentNum), step.Size, step.Size + step.Added);
        PointerEvents.Of(_invenExtendConfirmButton).Click = _ => AskToExtend(step);

        var (button, caption, currency, price) = Account.GetWealth(step.Currency) < (ulong)step.Price
            ? (_invenExtendWealthNoneButton, _invenExtendWealthNoneButtonLabel,
                _invenExtendWealthNoneButtonJewel, _invenExtendWealthNoneButtonJewelCount)
            : (_invenExtendConfirmButton, _invenExtendConfirmButtonLabel,
                _invenExtendConfirmButtonJewel, _invenExtendConfirmButtonJewelCount);
        button.Active = true;
        caption.Text = GetData(confirmNum);
        currency.SpriteName = UtilFunc.GetWealthIconName(step.Currency);
        price.Text = $"{step.Price}";
    }

    private void AskToExtend(Extension step)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(ExtendTitleText), GetData(ExtendQuestionText), answer =>
        {
            if (answer != enSystemMessageFlag.YES) return;

            CloseUI();
            step.Request();
        });
    }

    private static Extension? NextStep(InvenExtendType extendType) => extendType switch
    {
        InvenExtendType.Item when CDATA_INV_EXPAND_ITEM.Get(Account.ItemMaxInvExpandLevel + 1) is { } row =>
            new(Account.MaxItemInvenSize, row.ExpandCount, row.PriceType, row.PriceValue, RequestItemInvenExtend),
        InvenExtendType.Creature when CDATA_INV_EXPAND_CREATURE.Get(Account.CharMaxInvExpandLevel + 1) is { } row =>
            new(Account.MaxCreatureInvenSize, row.ExpandCount, row.PriceType, row.PriceValue, RequestCreatureInvenExtend),
        _ => null,
    };

    private static void RequestItemInvenExtend() => Net.SendPacket(Net.CharProxy.Char_ItemInvExpand,
        new _stItemInvExpandReq { kExpandItemInvID = Account.ItemMaxInvExpandLevel + 1 }, typeof(_stItemInvExpandAck));

    private static void RequestCreatureInvenExtend() => Net.SendPacket(Net.CharProxy.Char_CreatureInvExpand,
        new _stCreatureInvExpandReq { kExpandCreatureInvID = Account.CharMaxInvExpandLevel + 1 }, typeof(_stCreatureInvExpandAck));

    /// <summary>The next step of one of the inventories.</summary>
    private sealed record Extension(uint Size, int Added, _enItemStatusSubType Currency, int Price, Action Request);
}
