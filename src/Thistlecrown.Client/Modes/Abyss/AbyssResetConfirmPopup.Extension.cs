/*
 * Runs the inventory-extension panel, which offers the next size step of the item or creature
 * inventory and asks the server for it. The public Init loads both tables, switches panels and
 * either reports that the limit is reached or hands the texts to the private Init, which reads the
 * next step and turns on the button that fits the player's funds. A click on the confirm button
 * leads through a yes/no question to a request method, which closes the pop-up and sends the
 * packet. The level reached is read from the account at each stage rather than stored here, so the
 * offer and the request both work from level + 1.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

// The panel that sells more room for creatures or items.
public sealed partial class AbyssResetConfirmPopup
{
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
        // All three start hidden because the pop-up may still show the button of an earlier offer;
        // the branches below turn on the one that applies.
        _invenExtendConfirmButton.Active = _invenExtendWealthNoneButton.Active = _invenExtendImpossibleButton.Active = false;
        _invenExtendCancleButtonLabel.Text = GetData(GeneralText.Cancel);
        _invenExtendTitle.Text = GetData(GeneralText.MoreRoom);

        // The limit is tested first, so it wins over both kinds of offer, and the check has by
        // then written the explanation into the content label.
        if (!IsExtendable(extendType))
        {
            _invenExtendImpossibleButton.Active = true;
            _invenExtendImpossibleButtonLabel.Text = GetData(GeneralText.AtTheLimit);
        }
        else if (popupType == InvenExtendPopupType.Continue)
        {
            // Replaces the title set above, since this offer follows an extension that has gone
            // through.
            _invenExtendTitle.Text = GetData(GeneralText.Extended);
            Init(extendType, GeneralText.OfferAgain, GeneralText.ExtendAgain);
        }
        else
        {
            // The wording depends on where the player came from: entering a dungeon says which
            // inventory is full, while other clicks get the neutral offer.
            var fullText = extendType == InvenExtendType.Item ? GeneralText.ItemsFull : GeneralText.CreaturesFull;
            Init(extendType, clickType == InvenExtendClickType.DungeonEnterButton ? fullText : GeneralText.Offer, GeneralText.Extend);
        }
    }

    /// <summary>Whether there is a step left to buy. When there is none, the panel says so.</summary>
    private bool IsExtendable(InvenExtendType extendType)
    {
        // Each inventory has its own last level, and the test is for equality with it. The message
        // is chosen alongside but written only when the limit is reached.
        var (isAtLimit, text) = extendType == InvenExtendType.Item
            ? (Account.ItemMaxInvExpandLevel == _enItemExpand.ItemInvEx_10, GeneralText.ExpandERRMissItemInvID)
            : (Account.CharMaxInvExpandLevel == _enCreatureExpand.CreatureInvEx_35, GeneralText.ExpandERRMissCreatureInvID);
        if (isAtLimit) _invenExtendContent.Text = GetData(text);
        return !isAtLimit;
    }

    /// <summary>
    /// Fills in the offer. The two numbers are string table keys, for the sentence and for the
    /// button caption.
    /// </summary>
    private void Init(InvenExtendType extendType, int contentNum, int confirmNum)
    {
        // Without a table row for the next level there is nothing to price, so the panel stays
        // without an offer button.
        if (NextStep(extendType) is not { } step) return;

        // The text receives the present size and the size after buying: with 50 places and a step
        // of 5 it gets 50 and 55.
        _invenExtendContent.Text = string.Format(GetData(contentNum), step.Size, step.Size + step.Added);
        // Assigned on each offer because one button serves both inventories; a handler left from
        // the other would buy the wrong one.
        PointerEvents.Of(_invenExtendConfirmButton).Click = extendType == InvenExtendType.Item ? OnRequestItemInvenExtend
            : OnRequestCreatureInvenExtend;

        // Funds equal to the price are enough: with 100 held and a price of 100, 100 < 100 is
        // false and the confirm button is chosen. Both buttons carry the same caption, currency
        // icon and price, so the lines below fill whichever was picked.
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

    public void OnRequestItemInvenExtend(SceneObject? source) => AskToExtend(RequestItemInvenExtend);

    public void OnRequestCreatureInvenExtend(SceneObject? source) => AskToExtend(RequestCreatureInvenExtend);

    /// <summary>On Yes, the pop-up closes and the next step of the item inventory is bought.</summary>
    public void RequestItemInvenExtend(enSystemMessageFlag enFlag)
    {
        if (enFlag != enSystemMessageFlag.YES) return;

        CloseUI();
        // Asks for the level after the one held, the same key that NextStep priced: at level 3 the
        // request names 4.
        Net.SendPacket(Net.CharProxy.Char_ItemInvExpand, new _stItemInvExpandReq { kExpandItemInvID = Account.ItemMaxInvExpandLevel + 1 },
            typeof(_stItemInvExpandAck));
    }

    /// <summary>On Yes, the pop-up closes and the next step of the creature inventory is bought.</summary>
    public void RequestCreatureInvenExtend(enSystemMessageFlag enFlag)
    {
        if (enFlag != enSystemMessageFlag.YES) return;

        CloseUI();
        Net.SendPacket(Net.CharProxy.Char_CreatureInvExpand,
            new _stCreatureInvExpandReq { kExpandCreatureInvID = Account.CharMaxInvExpandLevel + 1 }, typeof(_stCreatureInvExpandAck));
    }

    /// <summary>
    /// The answer, whichever it is, goes to the callback, so each request method has to filter for
    /// Yes itself.
    /// </summary>
    private static void AskToExtend(DelegateSystemPopoupEvent onAnswer)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        SystemPopupWindow.Instance.OpenSystemPopUp(enSystemPopupType.YesNo, GetData(GeneralText.MoreRoom),
            GetData(GeneralText.ExtendQuestion), onAnswer);
    }

    /// <summary>
    /// Reads the row one level above the account's. Both tables must be loaded before this, which
    /// the public Init sees to; a missing row or an unknown type gives null.
    /// </summary>
    private static Extension? NextStep(InvenExtendType extendType) => extendType switch
    {
        InvenExtendType.Item when CDATA_INV_EXPAND_ITEM.Get(Account.ItemMaxInvExpandLevel + 1) is { } row =>
            new(Account.MaxItemInvenSize, row.ExpandCount, row.PriceType, row.PriceValue),
        InvenExtendType.Creature when CDATA_INV_EXPAND_CREATURE.Get(Account.CharMaxInvExpandLevel + 1) is { } row =>
            new(Account.MaxCreatureInvenSize, row.ExpandCount, row.PriceType, row.PriceValue),
        _ => null,
    };

    /// <summary>The next step of one of the inventories.</summary>
    private sealed record Extension(uint Size, int Added, _enItemStatusSubType Currency, int Price);
}
