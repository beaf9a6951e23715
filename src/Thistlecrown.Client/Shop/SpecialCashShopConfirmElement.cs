/*
 * Sells three subscriptions from one pop-up and shows for each either a buy button or the days
 * left. Creation fills SpecialGoodsList in the order of Subscriptions, and that index also
 * addresses the widget lists. OpenSpecial draws the shop rows through OpenUI and then lays the
 * account's state over them. A purchase leaves through BuySubItem, and its answers come back to
 * the handlers that Arm puts in the network stubs. Experience and gold need a second request
 * before the pop-up closes. OnDestroyed takes the handlers set by Arm out again.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

/// <summary>
/// The three monthly subscriptions over the lobby: diamonds every day, more experience, more gold. Each offers its purchase, or
/// once bought the days left and, for the diamonds, today's claim.
/// </summary>
public sealed class SpecialCashShopConfirmElement : UIWindowPopup
{
    public static readonly PanelDeclaration<SpecialCashShopConfirmElement> Panel = new(BUNDLELIST.PREFABS_UI_CASHSHOP, "SpecialGoods");


    public SceneObject m_CloseBtnObj;
    public TextLabel TitleLabel;
    public TextLabel Goods_BuyAllGoodsLbl;
    /// <summary>
    /// These lists run parallel to SpecialGoodsList: entry 0 is diamonds, 1 experience, 2 gold.
    /// OpenUI stops at the end of the title list, so the other lists that it writes need at least
    /// as many entries as there are titles in use.
    /// </summary>
    public List<TextLabel> Goods_GoodsTitleLabel = [];
    public List<TextLabel> Goods_GoodsContentsLabel = [];
    public List<TextLabel> Goods_PaymentstatusLabel = [];
    public List<SceneObject> Goods_EventObj = [];
    public List<TextLabel> Goods_EventLbl = [];
    public List<PictureSprite> Goods_GoodsImg = [];
    public List<SceneObject> Goods_PaymentButtonObjList = [];
    public List<AtlasSprite> Goods_PaymentTypelbl = [];
    public List<TextLabel> Goods_PaymentCostLbl = [];
    /// <summary>
    /// Used only when there are exactly as many buttons as goods; with another count OpenSpecial
    /// treats each as absent and leaves it untouched.
    /// </summary>
    public List<SceneObject> Goods_GetUtemButtonObjList = [];
    public List<TextLabel> Goods_GetItemOnLabel = [];

    public List<CShopGood> SpecialGoodsList { get; } = [];

    /// <summary>
    /// The order fixes each subscription's index in SpecialGoodsList, and so which widgets it gets.
    /// </summary>
    private static readonly _enShopGoodsName[] Subscriptions =
        [_enShopGoodsName.DIAMOND_SUBSCRIBE, _enShopGoodsName.EXP_SUBSCRIBE, _enShopGoodsName.GOLD_SUBSCRIBE];

    private static UserInfo Account => UserInfo.Instance;

    private static CNetManager Net => CNetManager.Instance;

    private static UIControlManager Manager => UIControlManager.instance;

    /// <summary>Whether a goods is one of the subscriptions that this pop-up sells.</summary>
    public static bool IsSubscription(_enShopGoodsName goods) => Subscriptions.Contains(goods);

    public static SpecialCashShopConfirmElement? Create(SceneObject parent) => SpecialCashShopConfirmElement.Panel.Make(parent);

    /// <summary>The three goods, each with a price of the row that sells it.</summary>
    public void SetSpecialGoodsItemData()
    {
        CDATA_SHOP_NEW.LoadIfEmpty();
        SpecialGoodsList.Clear();
        foreach (var goods in Subscriptions)
        {
            var row = CDATA_SHOP_NEW.Get(ShopCategory.Shop_Category_MISC, goods);
            // A missing row still yields an entry, priced at 1 in diamonds, so that the indexes
            // stay aligned with the widgets. Math.Max lifts a price of 0 or less to 1, which also
            // keeps the cast to ulong from wrapping: -5 becomes 1.
            SpecialGoodsList.Add(new CShopGood
            {
                kCategoryType = ShopCategory.Shop_Category_MISC, kGoodsID = goods,
                kPayType = row?.ePriceType ?? ITEMTYPE_MI_DIA, kGoodPrice = (ulong)Math.Max(1, row?.iPriceValue1 ?? 1),
            });
        }
    }

    /// <summary>
    /// Works in two passes: OpenUI writes what the shop table says, then the loop sets buttons and
    /// status from what the account owns. It needs SpecialGoodsList to be filled already.
    /// </summary>
    public void OpenSpecial()
    {
        OpenUI(SpecialGoodsList);
        var today = TimeManager.Instance.GetServerTime().Date;
        foreach (var (index, goods) in SpecialGoodsList.Index())
        {
            var row = CDATA_SHOP_NEW.Get(goods.kCategoryType, goods.kGoodsID);
            var claim = Goods_GetUtemButtonObjList.Count == SpecialGoodsList.Count ? Goods_GetUtemButtonObjList[index] : null;
            if (!Account.CheckBuySubItem(goods.kGoodsID, goods.kCategoryType))
            {
                Goods_PaymentButtonObjList[index].Active = true;
                PointerEvents.Of(Goods_PaymentButtonObjList[index]).Click = OnPaymentBuyClick;
                if (claim != null) claim.Active = false;
                Goods_PaymentstatusLabel[index].Owner.Active = false;
                // One unsold good is enough to need the answer handlers; a repeated call only
                // assigns the same ones again.
                Arm();
                continue;
            }

            Goods_PaymentButtonObjList[index].Active = false;
            if (claim != null) claim.Active = true;
            Goods_PaymentstatusLabel[index].Owner.Active = false;
            // Both ends are cut to midnight, so the difference is in whole days. A start on day 1
            // at 18:00 with an iResetTime of 30 ends on day 31, and on day 11 the label says 20.
            // Without a row nothing is added and the end is the start day.
            var ends = Account.GetEventStartTime(goods.kGoodsID, goods.kCategoryType).Date.AddDays(row?.iResetTime ?? 0);
            var contents = Goods_GoodsContentsLabel.Count == SpecialGoodsList.Count ? Goods_GoodsContentsLabel[index] : null;
            // Appending relies on OpenUI having just rewritten the label from the row; otherwise
            // each redraw would add another line.
            if (contents != null)
                contents.Text += "\n" + string.Format(StringTableManager.GetData(GeneralText.DaysLeft), (int)(ends - today).TotalDays);

            if (goods.kGoodsID == _enShopGoodsName.DIAMOND_SUBSCRIBE) ShowDailyClaim(index, claim, today);
            else
            {
                // The claim button was switched on above for any bought good; only the diamonds
                // have something to claim, so the others hide it and show their status.
                if (claim != null) claim.Active = false;
                ShowStatus(index, GeneralText.SubscriptionActive);
            }
        }

        Goods_BuyAllGoodsLbl.Text = StringTableManager.GetData(GeneralText.Subscriptions);
        Manager.PurchaseRefresh();
    }

    /// <summary>
    /// Fills the widgets from each good's table row. A good without a row is skipped and its
    /// widgets keep what they showed before.
    /// </summary>
    public void OpenUI(List<CShopGood> goodsList)
    {
        OpenUI();
        foreach (var (index, goods) in goodsList.Index())
        {
            if (index >= Goods_GoodsTitleLabel.Count) break;
            if (CDATA_SHOP_NEW.Get(goods.kCategoryType, goods.kGoodsID) is not { } row) continue;

            Goods_GoodsTitleLabel[index].Text = StringTableManager.GetData(row.iGoodsTitle);
            // A bonus text id of 0 means that there is no event, so the badge is hidden and its
            // label not looked up.
            Goods_EventObj[index].Active = row.iBonusSimple != 0;
            if (row.iBonusSimple != 0) Goods_EventLbl[index].Text = StringTableManager.GetData(row.iBonusSimple);
            Goods_GoodsContentsLabel[index].Text = StringTableManager.GetData(row.iBonusDesc);
            Goods_GoodsImg[index].Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CASHSHOP, row.Icon);
            Goods_PaymentTypelbl[index].SpriteName = UtilFunc.GetWealthIconName(goods.kPayType);
            ShowPrice(Goods_PaymentCostLbl[index], goods);
            Goods_PaymentstatusLabel[index].Owner.Active = false;
        }
    }

    public void OnPaymentBuyClick(SceneObject? button)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // The button's position is the good's index. An unknown button gives -1, and a position
        // beyond the goods is refused too, so neither sends a request.
        var index = Goods_PaymentButtonObjList.FindLastIndex(buy => buy == button);
        if (index >= 0 && index < SpecialGoodsList.Count) BuySubItem(SpecialGoodsList[index].kGoodsID);
    }

    /// <summary>Buys at once: the server checks the price.</summary>
    public void BuySubItem(_enShopGoodsName goods)
    {
        // The request names the category and the good, not the price shown on the button. The
        // answer reaches OnSpeacialGoodsBuy only if Arm has run.
        var request = new _stShopBuyReq
        {
            stShopBuyGood = new() { kCategoryType = ShopCategory.Shop_Category_MISC, kShopGoodID = goods },
            kGachaDiscountType = _enGachaDiscountType.enGachaDiscountType_First,
        };
        Net.SendPacket(Net.ShopProxy.ShopBuy, request, typeof(_stShopBuyAck));
    }

    public void OnSpeacialGoodsBuy(_stShopBuyAck ack)
    {
        var goods = ack.cShopBuyGood.kGoodsID;
        // These two are completed in a second step: the purchase answer sends the event request,
        // and its answer ends in AfterBuff, which closes the pop-up on result 0.
        if (goods is _enShopGoodsName.EXP_SUBSCRIBE or _enShopGoodsName.GOLD_SUBSCRIBE)
        {
            if (goods == _enShopGoodsName.EXP_SUBSCRIBE) Net.SendPacket(Net.EventProxy.MonthlyExpEvent, new _stMonthlyExpEventReq(),
                typeof(_stMonthlyExpEventAck));
            else Net.SendPacket(Net.EventProxy.MonthlyGoldEvent, new _stMonthlyGoldEventReq(), typeof(_stMonthlyGoldEventAck));
            Receiving.ShowMessage(GeneralText.AlertTitle, StringTableManager.GetData(GeneralText.PurchaseComplete));
            return;
        }

        var message = StringTableManager.GetData(GeneralText.YouCollected);
        // The amount is added only if the row gives diamonds, and comes from iItemValue2: 300
        // gives "x 300" after the currency's name. The separator is a backslash and an n, two
        // characters, unlike the real line feed in OpenSpecial.
        if (CDATA_SHOP_NEW.Get(ack.cShopBuyGood.kCategoryType, goods) is { enItemType: ITEMTYPE_MI_DIA } row)
            message += $"\\n{StringTableManager.GetData(GeneralText.Diamonds)} x {row.iItemValue2}";
        Receiving.ShowMessage(GeneralText.NoticeTitle, message);
    }

    public void OnMonthlyDiaEventRewardReq(SceneObject? button)
    {
        // Set before sending, so that the handler is in place when the answer comes.
        Net.EventStub.OnOnMonthlyDiaEventRewardEvent = OnOnMonthlyDiaEventRewardRecv;
        Net.SendPacket(Net.EventProxy.MonthlyDiaEventReward, new _stMonthlyDiaEventRewardReq(), typeof(_stMonthlyDiaEventRewardAck));
    }

    public void OnOnMonthlyDiaEventRewardRecv(_stMonthlyDiaEventRewardAck ack)
    {
        // The answer carries the resulting total, which is set as the balance and not added to it.
        Account.SetWealth(ITEMTYPE_MI_DIA, ack.kResultDia);
        Manager.ShowLoading(false);
        Manager.PurchaseRefresh();
        Account.rewardNew.isSpecialGoodsNew = false;
        Manager.isMainButtonRefesh = true;
        OnClickBack(null);
        Receiving.ShowMessage(GeneralText.NoticeTitle, DailyRewardMessage(ack.kCurrMonthlyDiaEventID));
    }

    /// <summary>What the day's entry of the diamond board gave, a line for each currency.</summary>
    public static string DailyRewardMessage(int entry)
    {
        var message = StringTableManager.GetData(GeneralText.YouCollected);
        CDATA_EVENT_ATTENDENCE.LoadIfEmpty();
        // Without an entry, or without its rewards below, the heading alone is returned.
        if (CDATA_EVENT_ATTENDENCE.Get(_enEventList.Monthly_Diamond, entry) is not { } day) return message;
        if (CDATA_REWARD_NEW.Get(day.enAttendenceRewardID) is not { } rewards) return message;

        // Sums each currency first: rewards of 100 gold, 50 gold and 5 keys give one line of 150
        // and one of 5. The sorted dictionary puts the lines in the order of the enum, not of the
        // table, and a sum of 0 gets no line.
        var amounts = new SortedDictionary<_enWealthType, long>();
        foreach (var reward in rewards.Values)
        {
            var wealth = UtilFunc.WealthTypeConversion(reward.RewardValue);
            amounts[wealth] = amounts.GetValueOrDefault(wealth) + reward.RewardCount;
        }
        foreach (var (wealth, amount) in amounts.Where(pair => pair.Value != 0))
            message += $"\\n{UtilFunc.GetWealthString(wealth)} x {amount}";
        return message;
    }

    public void OnSpecialGoodEventDia(_stMonthlyDiaEventAck ack)
    {
        Manager.ShowLoading(false);
        Manager.PurchaseRefresh();
        // Redraws instead of closing, unlike the two buffs, so that the daily claim can appear at
        // once.
        if (ack.kResult == 0) OpenSpecial();
    }

    public void OnSpecialGoodEventExp(_stMonthlyExpEventAck ack) => AfterBuff(ack.kResult == 0);

    public void OnSpecialGoodEventGold(_stMonthlyGoldEventAck ack) => AfterBuff(ack.kResult == 0);

    /// <summary>
    /// Sets the click handlers only when buttons and goods match in number, but arms the answers in
    /// either case.
    /// </summary>
    public void InitSpecialGoodsButton()
    {
        if (Goods_PaymentButtonObjList.Count == SpecialGoodsList.Count)
            foreach (var buy in Goods_PaymentButtonObjList) PointerEvents.Of(buy).Click = OnPaymentBuyClick;
        Arm();
    }

    public void OnShowEvent() { }

    protected override void OnCreated()
    {
        // OpenSpecial reads the goods without building them, so they are made on creation.
        SetSpecialGoodsItemData();
        PointerEvents.Of(m_CloseBtnObj).Click = OnClickBack;
        TitleLabel.Text = StringTableManager.GetData(GeneralText.Purchase);
        Goods_BuyAllGoodsLbl.Text = StringTableManager.GetData(GeneralText.Subscriptions);
        foreach (var buy in Goods_PaymentButtonObjList) PointerEvents.Of(buy).Click = OnPaymentBuyClick;
    }

    protected override void OnDestroyed()
    {
        PointerEvents.Of(m_CloseBtnObj).Click = null;
        foreach (var buy in Goods_PaymentButtonObjList) if (buy != null) PointerEvents.Of(buy).Click = null;
        // The stubs hang on the network singleton; handlers left there would still point at this
        // destroyed pop-up.
        Net.ShopStub.OnSpeacialGoodsBuy = null;
        (Net.EventStub.OnSpecialGoodEventDia, Net.EventStub.OnSpecialGoodEventExp, Net.EventStub.OnSpecialGoodEventGold) =
            (null, null, null);
    }

    private void ShowDailyClaim(int index, SceneObject? claim, DateTime today)
    {
        if (index < Goods_GetItemOnLabel.Count) Goods_GetItemOnLabel[index].Text = StringTableManager.GetData(GeneralText.ClaimDaily);
        var last = Account.GetPreCheckEventTime(_enShopGoodsName.DIAMOND_SUBSCRIBE, ShopCategory.Shop_Category_MISC);
        // Compares days, not hours: after a claim at 23:50 the button is offered again when the
        // pop-up is drawn past midnight, server time. A stored time of 0 counts as no claim yet.
        if (last.m_GameDateTime != 0 && today <= last.GetDateTime().Date)
        {
            if (claim != null)
            {
                PointerEvents.Of(claim).Click = null;
                claim.Active = false;
            }
            ShowStatus(index, GeneralText.ClaimedToday);
            return;
        }

        if (claim != null) PointerEvents.Of(claim).Click = OnMonthlyDiaEventRewardReq;
    }

    private void ShowStatus(int index, int textId)
    {
        Goods_PaymentstatusLabel[index].Owner.Active = true;
        Goods_PaymentstatusLabel[index].Text = StringTableManager.GetData(textId);
    }

    /// <summary>
    /// Assigns rather than adds, so repeated calls leave one handler each, and the last pop-up to
    /// arm gets the answers.
    /// </summary>
    private void Arm()
    {
        Net.ShopStub.OnSpeacialGoodsBuy = OnSpeacialGoodsBuy;
        Net.EventStub.OnSpecialGoodEventDia = OnSpecialGoodEventDia;
        Net.EventStub.OnSpecialGoodEventExp = OnSpecialGoodEventExp;
        Net.EventStub.OnSpecialGoodEventGold = OnSpecialGoodEventGold;
    }

    /// <summary>
    /// Ends the loading display whatever the result; after a failure the pop-up stays open as it
    /// was.
    /// </summary>
    private void AfterBuff(bool isDone)
    {
        Manager.ShowLoading(false);
        Manager.PurchaseRefresh();
        if (isDone) OnClickBack(null);
    }

    private static void ShowPrice(TextLabel cost, CShopGood goods)
    {
        // A price of 12500 shows as 12,500. At price 0, pay type ITEMTYPE_MI_AD with a limit of 5
        // and 2 used fills in 3 and 5; without a limit, or with another pay type, the free text
        // shows.
        if (goods.kGoodPrice != 0)
        {
            cost.Text = goods.kGoodPrice.ToString("#,###", System.Globalization.CultureInfo.InvariantCulture);
            cost.Align = TextAlign.Right;
            return;
        }

        cost.Text = goods.kPayType == ITEMTYPE_MI_AD && goods.kMaxLot != 0
            ? string.Format(StringTableManager.GetData(GeneralText.LeftOfLimit), goods.kMaxLot - goods.kBuyLot, goods.kMaxLot)
            : StringTableManager.GetData(GeneralText.Free);
        cost.Align = TextAlign.Center;
    }
}
