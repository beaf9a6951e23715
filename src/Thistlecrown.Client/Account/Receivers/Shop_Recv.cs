/*
 * Receives the shop's answers and books purchases. Rmi_ShopBuy leads the work: it updates the
 * account first, with balances, creatures and items, and only then tells the windows, so that they
 * refresh from the new state. Opening answers go straight to the shop window, and errors clear the
 * waiting receiver and show a text.
 */
using static Thistlecrown.Client.Receiving;

namespace Thistlecrown.Client;

/// <summary>Opens the shop and puts purchases into the account.</summary>
public class Shop_Recv : Shop_AG2CL.Stub
{
    /// <summary>
    /// Filled for a subscription purchase. It is emptied by the answer for such goods or by any
    /// shop error, and other purchases leave it as it is.
    /// </summary>
    public DelegateServerRecv<_stShopBuyAck>? OnSpeacialGoodsBuy;

    public override bool Rmi_ShopOpen(_stShopOpenAck stAck)
    {
        EndRequest();
        MenuWindows.Open(enUIType.SHOP, stAck);
        return true;
    }

    public override bool Rmi_ShopBuy(_stShopBuyAck stAck)
    {
        EndRequest();
        TimeManager.Instance.ResetAdsStore(stAck);

        // The tower's VIP is paid for like any goods, so its price leaves the purse and the shop hears of it as of any other.
        if (stAck.cShopBuyGood.kGoodsID == _enShopGoodsName.TOWER_VIP_SUBSCRIBE) TakeTowerVip();

        TakeBalances(stAck);
        foreach (var creature in stAck.vAddCreatures) AddCreature(creature);
        foreach (var item in stAck.vAddItems) AddItem(item);
        TellWindows(stAck);

        // The subscriptions' pop-up waits for its own goods only, not for whatever else is bought meanwhile.
        return !SpecialCashShopConfirmElement.IsSubscription(stAck.cShopBuyGood.kGoodsID) || HandOnOnce(ref OnSpeacialGoodsBuy, stAck);
    }

    /// <summary>
    /// The VIP flag is set even when the tower window isn't there; only the refresh depends on the
    /// window.
    /// </summary>
    private static void TakeTowerVip()
    {
        Account.UserInfiniteTowerStageInfo.VIP = true;
        var tower = MenuWindows.Find<TowerOfInfiniteMainUI>(enUIType.DUNGEON_INFINITE);
        if (tower == null) return;

        tower.RefreshData();
        tower.RefreshVip();
    }

    /// <summary>
    /// Each entry carries the new balance, not the difference, so it overwrites the old one. An
    /// entry for keys also passes on the answer's refresh time.
    /// </summary>
    private static void TakeBalances(_stShopBuyAck stAck)
    {
        foreach (var balance in stAck.vCurrWealth)
        {
            Account.SetWealth(balance.kWealthType, balance.kWealthCount);
            if (balance.kWealthType == _enItemStatusSubType.ITEMTYPE_MI_KEY)
                TimeManager.Instance.SetKeyInfo_ToBattleStart(_enMapStage.STAGE_100, stAck.kRefleshTime);
        }
    }

    private static void AddCreature(CCreatureDetail bought)
    {
        // A creature without a table row is left out of the inventory.
        if (CDATA_CREATURE_NEWVER.Get(bought.kCreatureID) is not { } row) return;

        var creature = new ItemCreature(bought.kCreatureKey, row.m_iCreatureTID, bought.kCreatureLevel) { IsNewItem = true };
        Account.InventoryInfo.AddCreature(bought.kCreatureKey, creature);
    }

    private static void AddItem(CItem bought)
    {
        // Goes on only for an item that has a table row and isn't money; money reaches the account
        // through the balances instead.
        if (CDATA_ITEM_NEW.Get(bought.m_ItemID) is not { m_enItemType: not _enItemStatusType.ITEMTYPE_MONEY }) return;

        // A key already held grows its stack: 3 held and 2 bought make 5, stored again under the
        // same key. An unknown key gets a new slot made from the bought item.
        var held = Account.InventoryInfo.GetItem(bought.m_ItemKey);
        held?.AddItemCount(bought.m_ItemLot);
        Account.InventoryInfo.AddItem(bought.m_ItemKey, held ?? new ItemSlot(bought));
    }

    private static void TellWindows(_stShopBuyAck stAck)
    {
        if (UIControlManager.instance == null) return;

        if (MenuWindows.IsRegistered(enUIType.SHOP))
        {
            // The ceiling is taken over only for purchases paid in hero coins, and before the shop
            // window handles the answer.
            if (stAck.cShopBuyGood.kPayType == _enItemStatusSubType.ITEMTYPE_MI_HEROCOIN) Account.Ceiling = stAck.kUpdateCeiling;
            var shop = MenuWindows.Find<CashShopWindow>(enUIType.SHOP);
            if (shop != null) shop.CashShopBuyRecv(stAck);
        }
        UIControlManager.instance.PurchaseRefresh();
    }

    public override bool Rmi_OTShopCategoryOpen(_stOTShopCategoryInfoAck stAck)
    {
        EndRequest();

        // Goods for real money would need the store's prices, and the game sells none.
        if (!stAck.vOTShopGoods.Exists(goods => goods.kPayType == _enWebListName.IAP)) MenuWindows.Open(enUIType.SHOP, stAck);
        return true;
    }

    public override bool Rmi_OTShopBuy(_stOTShopBuyAck stAck) => EndRequest();

    /// <summary>
    /// A notice and not an answer, so it ends no request.
    /// </summary>
    public override bool Rmi_OTShopAlram(_stShopAlramAck stAck)
    {
        Account.rewardNew.IsShopNew = true;
        return true;
    }

    public override bool Rmi_ErrorShop(_stShopError stAck)
    {
        EndRequest();
        MenuWindows.EndAction();
        // The purchase failed, so its receiver must not stay behind and be called by a later
        // subscription's answer.
        OnSpeacialGoodsBuy = null;
        var title = stAck.enError == _enShopError.enShopError_CreatrueInvenIsFull ? GeneralText.AlertTitle : GeneralText.NoticeTitle;
        return ShowError(title, TextOr(stAck.enError));
    }

    public override bool Rmi_ShopInitInfo(_stShopInitInfoAck stAck) => true;

    public override bool Rmi_OTShopGoodDetail(_stOTShopGoodDetailAck stAck) => true;

    /// <summary>Writes a purchase to the log, for debugging.</summary>
    public void ToString(_stShopBuyAck stAck)
    {
        // Puts the goods, items, creatures and balances into one list, so that a single loop logs
        // them in that order.
        object[] records = [stAck.cShopBuyGood, .. stAck.vAddItems, .. stAck.vAddCreatures, .. stAck.vCurrWealth];
        foreach (var record in records) UtilDebug.ClassToString(record);
        Log.Info($"kRefleshTime : {stAck.kRefleshTime.m_GameDateTime}");
        Log.Info($"kChangeVIPLevel : {stAck.kChangeVIPLevel}");
        Log.Info($"kResultVIPExp : {stAck.kResultVIPExp}");
        Log.Info($"kResultVIPLevel : {stAck.kResultVIPLevel}");
    }
}
