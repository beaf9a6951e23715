using static Thistlecrown.Client.enShopGoodSlotType;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

// The road of a purchase: the slot's click, the confirmation, the checks, an advertisement, the request and its answer.
public sealed partial class CashShopWindow
{
    private const int AdvertWaitTitle = GeneralText.NoticeCaption;
    private const int AdvertWaitText = GeneralText.AbyssERRAdvCoolTime;
    private const int ShortTitle = GeneralText.AlertTitle;
    private const int ShortText = GeneralText.NeedMore;
    private const int DoneText = GeneralText.PurchaseComplete;
    private const int AdvertFailedTitle = GeneralText.NoticeTitle;
    private const int AdvertFailedText = GeneralText.AdvertFailed;
    private const float CoverStep = 0.05f;

    /// <summary>What each currency is called in the message that it is short, and where the mirror keeps its balance.</summary>
    private static readonly Dictionary<_enItemStatusSubType, (Func<ulong> Balance, int Name)> Balances = new()
    {
        [ITEMTYPE_MI_HEROCOIN] = (() => Account.HeroCoin, GeneralText.HeroCoins),
        [ITEMTYPE_MI_GOLD] = (() => Account.Gold, GeneralText.GoldName),
        [ITEMTYPE_MI_ABYSS_STONE] = (() => Account.AbyssStone, GeneralText.AbyssStones),
        [ITEMTYPE_MI_HEART] = (() => Account.FriendPoint, GeneralText.Hearts),
        [ITEMTYPE_MI_MEDAL] = (() => Account.MedalCount, GeneralText.Medals),
        [ITEMTYPE_MI_SHARD] = (() => Account.ShardPoint, GeneralText.RaidShards),
        [ITEMTYPE_MI_GUILDTOKEN] = (() => Account.guildRaidToken, GeneralText.GuildTokens),
        [ITEMTYPE_MI_EVENTASSET] = (() => Account.EventAsset, GeneralText.EventTokens),
        [ITEMTYPE_MI_DIA] = (() => Account.iDiaCount, GeneralText.DiamondsName),
    };

    private static CNetManager Net => CNetManager.Instance;

    public void OnGoodsItemClick(SceneObject button)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        var slot = SlotOf(button);
        if (slot == null || !int.TryParse(slot.Owner.Name[SlotName.Length..], out var position)) return;

        m_ContentClickIdx = position;
        if (ShopGoodSlotElement.AdvertDate(slot._slotType) is { } ready && !TimeManager.Instance.IsReadyAds(ready))
        {
            Receiving.ShowMessage(AdvertWaitTitle, StringTableManager.GetData(AdvertWaitText));
            return;
        }

        Choose(position);
    }

    /// <summary>The tutorial's way to the confirmation, past the advertisement's cool-down.</summary>
    public void OnTutorialFreePurchased(SceneObject slot)
    {
        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        if (!int.TryParse(slot.Name[SlotName.Length..], out var position)) return;

        m_ContentClickIdx = position;
        Choose(position);
    }

    /// <summary>Checks, and for a first purchase buys; a draw again only checks, and its own confirmation buys.</summary>
    public bool PaymentBuy(_enGachaDiscountType type)
    {
        if (!PaymentBuyCheck(type)) return false;
        if (type == _enGachaDiscountType.enGachaDiscountType_Continue) return true;

        if (_selectShopGood!.kPayType == ITEMTPYE_ADVERTISING)
        {
            Manager.ShowLoading(true);
            TimeManager.Instance.adsManager.ShowReward(result => OnAdvertResult(result, type));
        }
        else BuyRequest(type);
        return true;
    }

    public bool PaymentBuyCheck(_enGachaDiscountType type)
    {
        if (_selectShopGood is not { } goods) return false;

        CDATA_SHOP_NEW.LoadIfEmpty();
        if (CDATA_SHOP_NEW.Get(goods.kCategoryType, goods.kGoodsID) is not { } row) return false;

        if (row.ePriceType is ITEMTYPE_MI_FREE or ITEMTYPE_MI_AD or ITEMTPYE_ADVERTISING) return true;
        if (!Balances.TryGetValue(row.ePriceType, out var currency)) return false;
        if (row.ePriceType == ITEMTYPE_MI_DIA && !HasRoomFor(row)) return false;

        var price = row.ePriceType == ITEMTYPE_MI_DIA && type == _enGachaDiscountType.enGachaDiscountType_Continue ? row.iPriceValue2
            : row.iPriceValue1;
        if (currency.Balance() >= (ulong)Math.Max(0, price)) return true;

        var text = string.Format(StringTableManager.GetData(ShortText), StringTableManager.GetData(currency.Name));
        Receiving.ShowMessage(ShortTitle, text);
        return false;
    }

    public void BuyRequest(_enGachaDiscountType type)
    {
        if (_selectShopGood is not { } goods) return;

        var isAdvert = goods.kPayType == ITEMTPYE_ADVERTISING;
        if (isAdvert) OutsideServices.Attribution.Send("RV_finish", (AdvertisementManager.AD_REWARD_UNIT_ID, goods.kGoodsID.ToString()));

        var request = new _stShopBuyReq
        {
            stShopBuyGood = new() { kCategoryType = goods.kCategoryType, kShopGoodID = goods.kGoodsID },
            kGachaDiscountType = type,
            bAdvertisingFlag = isAdvert,
        };
        Net.SendPacket(Net.ShopProxy.ShopBuy, request, typeof(_stShopBuyAck));
    }

    public void CashShopBuyRecv(_stShopBuyAck ack)
    {
        Manager.ShowLoading(false);
        Manager.ActiveAction(true);
        var panel = Manager.GetWindow<GachaCardPanel>(enUIType.CARDDIRECTINGPANEL);
        if (panel != null) panel.ClearReGacha();
        receiveBuyData = ack;
        ScreenCover.GetScreenCover().StartToEndCover(OnCashItemResult, null, CoverStep);
        Run(ReadAheadOfResult(ack));
    }

    /// <summary>
    /// While the cover fades in, what the cover's callback will show is made ready, so that its frame only makes it: a summon's result
    /// has its templates read and the pictures that it draws first sent, a card draw its backdrop sent (the shop read the rest of it
    /// ahead), and the guild's reward has its templates read, one a frame.
    /// </summary>
    private IEnumerator<Wait> ReadAheadOfResult(_stShopBuyAck ack)
    {
        var row = LeadsToSummon(ack) && ack.vAddCreatures is [var first, ..] ? CDATA_CREATURE_NEWVER.Get(first.kCreatureID) : null;
        var ahead = row != null ? DefiniteSummonResult3D.ReadAhead(row, () => receiveBuyData == ack)
            : IsForTheBox(ack) ? BackdropAhead() : GuildRewardAhead(ack);
        while (ahead.MoveNext()) yield return ahead.Current;
    }

    /// <summary>The card draw's box stands before the 3D results' backdrop, which the shop's scenery hid.</summary>
    private static IEnumerator<Wait> BackdropAhead()
    {
        yield return Wait.Frame;
        Manager.SendResultBackdropAhead();
    }

    private static IEnumerator<Wait> GuildRewardAhead(_stShopBuyAck ack)
    {
        if ((ack.vAddCreatures.Count == 0 && ack.vAddItems.Count == 0) || ack.cShopBuyGood.kPayType != ITEMTYPE_MI_GUILDTOKEN) yield break;

        yield return Wait.Frame;
        UIResourceMgr.CreateDefaultPrefab(GuildRaidReward.Window.Bundle, GuildRaidReward.Window.Template);
        yield return Wait.Frame;
        GuildRaidRewardIcon.Panel.Load();
    }

    public void OnCashItemResult()
    {
        Manager.ActiveAction(false);
        if (receiveBuyData is not { } ack) return;

        var bought = ack.cShopBuyGood;
        if (bought.kMaxLot != 0) TakeLimit(bought);
        if (m_CashShopConfirmElement != null) m_CashShopConfirmElement.CloseUI();

        if (ack.vAddCreatures.Count > 0 || ack.vAddItems.Count > 0) ShowWhatCame(ack);
        else
        {
            Receiving.ShowMessage(ShortTitle, StringTableManager.GetData(DoneText));
            Manager.ShowLoading(false);
        }

        CheckNewGood();
        receiveBuyData = null;
    }

    /// <summary>Shows a hero that hero coins bought as it is, and anything else as cards.</summary>
    public void DefiniteSummon()
    {
        if (receiveBuyData is not { vAddCreatures: [var first, ..] }) return;
        if (CDATA_CREATURE_NEWVER.Get(first.kCreatureID) is not { } row) return;

        var creature = new ItemCreature(first.kCreatureKey, row.m_iCreatureTID, level: 1) { IsNewItem = true };
        Account.InventoryInfo.AddCreature(first.kCreatureKey, creature);
        if (_DefiniteSummonResult3D == null) _DefiniteSummonResult3D = DefiniteSummonResult3D.Create(Owner.Parent);
        _DefiniteSummonResult3D.Init(creature, row, null, null);
        _DefiniteSummonResult3D.OpenUI();
        _DefiniteSummonResult3D.Action();
    }

    private void ShowWhatCame(_stShopBuyAck ack)
    {
        if (LeadsToSummon(ack))
        {
            DefiniteSummon();
            foreach (var slot in m_ShopGoodSlotElementList.Where(slot => slot._slotType is enGacha_HeroCoin or enGacha_Ads_HeroCoin))
                ShowCeiling(slot);
        }
        else if (ack.cShopBuyGood.kPayType == ITEMTYPE_MI_GUILDTOKEN) Manager.ShowWindow(enUIType.GUILDRAIDREWARD, ack);
        else if (IsForTheBox(ack)) Manager.ShowWindow(enUIType.CARDDIRECTINGPANEL, ack);
        else CardDirectingPanel.Open(ack);
    }

    /// <summary>Whether the purchase shows its hero as it is: what hero coins buy, and the hero coins' advertised hero.</summary>
    private static bool LeadsToSummon(_stShopBuyAck ack) =>
        (ack.vAddCreatures.Count > 0 || ack.vAddItems.Count > 0)
        && (ack.cShopBuyGood.kPayType == ITEMTYPE_MI_HEROCOIN || ack.cShopBuyGood.kGoodsID == _enShopGoodsName.HEROCOIN_EPIC_4_ADV);

    /// <summary>The box deals one or eleven cards of one kind; any other draw is laid out flat.</summary>
    private static bool IsForTheBox(_stShopBuyAck ack) =>
        GachaBox.Presents(GachaBox.CountOf(ack)) && (ack.vAddCreatures.Count == 0 || ack.vAddItems.Count == 0);

    private void TakeLimit(CShopGood bought)
    {
        foreach (var goods in m_ShopGoodList.Where(goods => goods.kGoodsID == bought.kGoodsID).ToList())
        {
            goods.kBuyLot = bought.kBuyLot;
            if (bought.kBuyLot >= bought.kMaxLot && goods.kReSetType == _enResetType.Reset_NEVER) m_ShopGoodList.Remove(goods);
            else if (goods.kReSetType == _enResetType.Reset_Time) goods.kGoodResetTime = bought.kGoodResetTime;
        }
        SetShopTab(m_BeforeTabClickIdx);
    }

    private void Choose(int position)
    {
        if (GetGoodsData(position) is not { } goods) return;

        _selectShopGood = goods;
        m_CashShopConfirmElement!.OpenUI(goods);
    }

    /// <summary>A diamond box of heroes or equipment needs room for all that it gives; its first row tells which.</summary>
    private static bool HasRoomFor(DATA_SHOP_NEW row)
    {
        if (row.enItemType != ITEMTYPE_SHOP_BOX) return true;
        if (CDATA_SHOP_SHOP_NEW_BOX.Get(row.enGBoxIndex)?.Values.FirstOrDefault() is not { } first) return true;
        if (first.enSet != _enSetType.SetType_Random_All) return true;

        var count = row.iItemValue2 + row.iBonusValue2;
        var isCreatures = first.ItemType == ITEMTYPE_CREATURE_ITEM;
        var held = isCreatures ? Account.InventoryInfo.InvenCreatureCount : Account.InventoryInfo.listInvenItem.Count;
        var room = isCreatures ? Account.MaxCreatureInvenSize : Account.MaxItemInvenSize;
        if (held + count <= room) return true;

        Manager.OpenInvenExtendPopup(InvenExtendClickType.DungeonEnterButton,
            isCreatures ? InvenExtendType.Creature : InvenExtendType.Item, InvenExtendPopupType.First);
        return false;
    }

    private void OnAdvertResult(ResultType result, _enGachaDiscountType type)
    {
        Manager.ShowLoading(false);
        if (result == ResultType.Failed) Receiving.ShowMessage(AdvertFailedTitle, StringTableManager.GetData(AdvertFailedText));
        else if (result == ResultType.Finished) BuyRequest(type);
    }

    private static ShopGoodSlotElement? SlotOf(SceneObject button) => button.GetAbove<ShopGoodSlotElement>();
}
