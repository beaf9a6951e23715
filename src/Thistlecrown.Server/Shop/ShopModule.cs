using static Thistlecrown.Protocol._enChatGetItemFromContent;
using static Thistlecrown.Protocol._enShopError;
using static Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using ResetType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType;
using SetType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM._enSetType;
using ShowType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM._enStoreShowType;

namespace Thistlecrown.Server;

/// <summary>
/// The shop: its tabs and the state of its limited goods, and purchases, which pay, check the room, give and count in one go.
/// Nothing is sold for money: every price is in one of the game's currencies, or an advertisement, or nothing.
/// </summary>
public sealed class ShopModule : ServerModule
{
    /// <summary>Which cool-down an advertisement goods waits for.</summary>
    private static readonly Dictionary<GoodsId, Constant> AdvertCoolDowns = new()
    {
        [SHOP_SUMMON_CREATURE_HIGH_MULTI_ADV] = Constant.Adv_Shop_Ten_Hero_CoolTime,
        [HEROCOIN_EPIC_4_ADV] = Constant.Adv_Shop_HeroCoin_CoolTime,
        [SHOP_SUMMON_ITEM_HIGH_GRADE_MULTI_01_ADV] = Constant.Adv_Shop_Item_CoolTime,
        [ASSET_KEY_40_ADV] = Constant.Adv_Shop_Key_CoolTime,
    };

    private static readonly ItemSubType[] PaidWithNothing =
        [ItemSubType.ITEMTYPE_MI_FREE, ItemSubType.ITEMTYPE_MI_AD, ItemSubType.ITEMTPYE_ADVERTISING];

    /// <summary>Hero-coin summons come round after this many, and the one that brings them round is a sure five-star hero.</summary>
    public const int CeilingRound = 100;

    /// <summary>The box of five-star heroes that a sure summon draws from.</summary>
    public const ItemId SureHeroBox = ItemId.CREATURE_BOX_RANDOM_GRADE5;

    /// <summary>A veteran has bought the growth package already, so its missions pay out.</summary>
    public override void OnAccountCreated(Account account, bool veteran)
    {
        if (veteran) account.Part<ShopRecord>().Ever.Add(PACKAGE_GROWTH);
    }

    /// <summary>Whether the account ever bought a goods.</summary>
    public static bool HasBought(Account account, GoodsId goods) => account.ReadPart<ShopRecord>().Ever.Contains(goods);

    public override void Describe(Account account, CChar character)
    {
        var record = account.Part<ShopRecord>();
        character.m_AdvTenHeroDate = record.ReadyAt(SHOP_SUMMON_CREATURE_HIGH_MULTI_ADV).ToWire();
        character.m_AdvHeroCoinDate = record.ReadyAt(HEROCOIN_EPIC_4_ADV).ToWire();
        character.m_AdvItemDate = record.ReadyAt(SHOP_SUMMON_ITEM_HIGH_GRADE_MULTI_01_ADV).ToWire();
        character.m_AdvShopKeyDate = record.ReadyAt(ASSET_KEY_40_ADV).ToWire();
        character.m_Ceiling = (byte)record.Ceiling;
    }

    [Handles(Shop_CL2AG.RmiID.Rmi_ShopOpen)]
    public void Open(Caller caller, _stShopOpenReq request)
    {
        // An opening only reads the record, so its commit writes none of it.
        var (record, now) = (caller.Account.ReadPart<ShopRecord>(), caller.World.Now);
        caller.Send.Shop.ShopOpen(new _stShopOpenAck
        {
            vShopCategorys =
            [
                .. CDATA_SHOP_NEW_CATEGORY.Rows.Where(tab => tab.enVisible != ShowType.Visible_Invisible).OrderBy(tab => tab.enCategory)
                    .Select(tab => new _stShopCategoryInfo { kCategoryType = tab.enCategory, kCategoryShowType = tab.enVisible }),
            ],
            vShopGoods =
                [.. CDATA_SHOP_NEW.Rows.Where(row => row.enResetTime != ResetType.Reset_NONE).Select(row => ToWire(row, record, now))],
            vPreBuyShopGoods =
            [
                .. CDATA_SHOP_NEW.Rows.Where(row => record.Ever.Contains(row.enGoodsName))
                    .Select(row =>
                        new _stShopGoodPreBuy { kShopGoodID = row.enGoodsName, kGroupNo = row.enGroupIndex, kGroupIndex = row.iGsort }),
            ],
        });
    }

    [Handles(Shop_CL2AG.RmiID.Rmi_ShopBuy)]
    public void Buy(Caller caller, _stShopBuyReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var wanted = request.stShopBuyGood;
        var row = CDATA_SHOP_NEW.Get(wanted.kCategoryType, wanted.kShopGoodID) ?? throw new Refusal(enShopError_NotFoundGood);
        var record = account.Part<ShopRecord>();
        var bought = record.CountOf(row, now);
        if (caller.Refuses(row.iPurchaseLimit > 0 && bought.Lot >= row.iPurchaseLimit, enShopError_AlreadyBuy)) return;

        WatchAdvert(record, row, request.bAdvertisingFlag, now);

        // The continue price is the offer of a draw again, which the card panel makes once after each draw of the same goods, in
        // the same session; a session that a reconnect resumed is the same.
        var (isAgain, session) = (request.kGachaDiscountType == _enGachaDiscountType.enGachaDiscountType_Continue, caller.Session.Id);
        Refusal.If(isAgain && (record.LastBought != row.enGoodsName || record.LastBoughtIn != session), enShopError_PriceType);
        var isRunning = Subscriptions.Of(account, row.enGoodsName)?.IsActive(now) == true;
        if (caller.Refuses(Pay(account, row, request.kGachaDiscountType, isRunning))) return;

        var isCounted = row.ePriceType == ItemSubType.ITEMTYPE_MI_HEROCOIN;
        if (Deliver(caller, row, isSure: isCounted && record.Ceiling + 1 >= CeilingRound) is not { } granted) return;

        bought.Lot++;
        record.Ever.Add(row.enGoodsName);
        (record.LastBought, record.LastBoughtIn) = (row.enGoodsName, session);
        if (isCounted) record.Ceiling = (record.Ceiling + 1) % CeilingRound;

        caller.Send.Shop.ShopBuy(new _stShopBuyAck
        {
            cShopBuyGood = ToWire(row, record, now),
            vAddCreatures = account.ToWire(granted.Creatures),
            vAddItems = [.. granted.Items.Select(gained => Increment(gained))],
            vCurrWealth = account.PurseToWire(),
            kRefleshTime = account.KeysRechargedAt.ToWire(),
            kUpdateCeiling = (byte)record.Ceiling,
            kAdvTenHeroDate = record.ReadyAt(SHOP_SUMMON_CREATURE_HIGH_MULTI_ADV).ToWire(),
            kAdvHeroCoinDate = record.ReadyAt(HEROCOIN_EPIC_4_ADV).ToWire(),
            kAdvItemDate = record.ReadyAt(SHOP_SUMMON_ITEM_HIGH_GRADE_MULTI_01_ADV).ToWire(),
            kAdvShopKeyDate = record.ReadyAt(ASSET_KEY_40_ADV).ToWire(),
        });
        if (row.enGoodsName == DIAMOND_SUBSCRIBE) SubscriptionModule.TellDiamonds(caller);
    }

    /// <summary>The goods as the client lists it; goods that the client lists itself have no state.</summary>
    public static CShopGood ToWire(DATA_SHOP_NEW row, ShopRecord record, DateTime now)
    {
        var bought = row.enResetTime == ResetType.Reset_NONE ? default : record.CountNow(row, now);
        return new CShopGood
        {
            kGoodsID = row.enGoodsName,
            kCategoryType = row.enCategory,
            kReSetType = row.enResetTime,
            kLimited = row.iPurchaseLimit > 0,
            kBuyLot = (ushort)bought.Lot,
            kMaxLot = (ushort)row.iPurchaseLimit,
            kGoodResetTime = IsWaitingForReset(row, bought) ? bought.ResetsAt.ToWire() : default,
            kPayType = row.ePriceType,
            kGoodPrice = (ulong)Math.Max(0, row.iPriceValue1),
            kGroupNo = row.enGroupIndex,
            kGroupIndex = row.iGsort,
            kSortIndex = row.iSort,
        };
    }

    /// <summary>
    /// The client counts down to a goods' own reset time and hides its button meanwhile, and takes a time that has passed for
    /// none bought. So the time goes out once the goods was bought in its period, and not before.
    /// </summary>
    private static bool IsWaitingForReset(DATA_SHOP_NEW row, (int Lot, DateTime ResetsAt) bought) =>
        row.enResetTime == ResetType.Reset_Time && bought.Lot > 0;

    private static void WatchAdvert(ShopRecord record, DATA_SHOP_NEW row, bool watched, DateTime now)
    {
        if (row.ePriceType != ItemSubType.ITEMTPYE_ADVERTISING) return;

        Refusal.If(!watched, enShopError_PriceType);
        if (!AdvertCoolDowns.TryGetValue(row.enGoodsName, out var coolDown)) return;

        Refusal.If(now < record.ReadyAt(row.enGoodsName), enShopError_AdvCoolTime);
        record.AdvertsReadyAt[row.enGoodsName] = now.AddSeconds(coolDown.Whole());
    }

    /// <summary>
    /// A draw again pays the continue price, which only draws with such an offer have. A subscription that is still running is
    /// refused where it could be paid for, before anything is spent, so that the refusal leaves the account untouched.
    /// </summary>
    /// <returns>The refusal, which the purchase returns with: a player buys what it has, or can't afford, at will.</returns>
    private static _enShopError? Pay(Account account, DATA_SHOP_NEW row, _enGachaDiscountType discount, bool isRunning)
    {
        if (PaidWithNothing.Contains(row.ePriceType)) return isRunning ? enShopError_AlreadyBuy : null;

        var price = discount == _enGachaDiscountType.enGachaDiscountType_Continue ? row.iPriceValue2 : row.iPriceValue1;
        var wealth = Wealth.Of(row.ePriceType);
        if (wealth == _enWealthType.eWEALTHTYPE_NONE || price <= 0) return enShopError_PriceType;
        if (!account.CanAfford(wealth, price)) return enShopError_LackOfMoney;
        if (isRunning) return enShopError_AlreadyBuy;

        account.Spend(wealth, price, enShopError_LackOfMoney);
        return null;
    }

    /// <summary>
    /// Gives what the goods holds; a sure summon of heroes draws from the five-star heroes instead of its box. Null when the caller
    /// was refused for want of room, which the purchase returns with.
    /// </summary>
    private static Granted? Deliver(Caller caller, DATA_SHOP_NEW row, bool isSure)
    {
        var account = caller.Account;
        var amount = row.iItemValue2 + row.iBonusValue2;
        Subscriptions.Of(account, row.enGoodsName)?.Begin(caller.World.Now, row.iResetTime);

        if (row.enGoodsName == TOWER_VIP_SUBSCRIBE) account.Part<TowerState>().IsVip = true;

        if (row.enItemType != ItemSubType.ITEMTYPE_SHOP_BOX)
        {
            // Currency goods add neither creatures nor items; their amount reaches the client in the balances.
            var wealth = Wealth.Of(row.enItemType);
            if (wealth != _enWealthType.eWEALTHTYPE_NONE && amount > 0) account.Earn(wealth, amount);
            return new Granted();
        }

        var contents = CDATA_SHOP_SHOP_NEW_BOX.Get(row.enGBoxIndex)?.Values.ToList()
            ?? throw new Refusal(enShopError_DATA_SHOP_SHOP_NEW_BOX);
        Refusal.If(amount is not (1 or 11) || contents.Count == 0, enShopError_StrangeGoodComponent);
        var random = caller.World.Random;
        var drawn = isSure && contents[0].ItemType == ItemSubType.ITEMTYPE_CREATURE_ITEM
            ? Rewards.Open(SureHeroBox, amount, random)
            : DrawEach(contents, amount, random);

        // A box gives creatures or items, never both, and exactly as many as it promises.
        var creatures = drawn.Count(prize => prize.Type == ItemType.ITEMTYPE_CREATUREITEM);
        Refusal.If(drawn.Count != amount || (creatures != 0 && creatures != amount), enShopError_StrangeGoodComponent);
        var isFull = creatures > 0 ? !account.HasRoomForCreatures(amount) : !account.HasRoomForItems(amount);
        if (caller.Refuses(isFull, creatures > 0 ? enShopError_CreatrueInvenIsFull : enShopError_InvenIsFull)) return null;

        var granted = account.Grant(drawn);
        ChatModule.AnnounceFinds(account, granted, eGETITEMFROM_Shop_Creature, eGETITEMFROM_Shop_Item);
        return granted;
    }

    /// <summary>Draws from the box once for each card that it promises.</summary>
    private static List<Prize> DrawEach(List<DATA_SHOP_SHOP_NEW_BOX> contents, int amount, Random random)
    {
        var drawn = new List<Prize>(amount);
        for (var card = 0; card < amount; card++) drawn.AddRange(Draw(contents, random));
        return drawn;
    }

    private static List<Prize> Draw(List<DATA_SHOP_SHOP_NEW_BOX> contents, Random random)
    {
        var entry = contents[0].enSet == SetType.SetType_All ? contents[0] : random.Pick(contents, row => row.iProbability)!;
        return Rewards.Open(entry.ItemEnum, Math.Max(1, entry.iItemValue1), random);
    }

    /// <summary>An item of a purchase tells how many it added, not how many are held.</summary>
    private static CItem Increment(ItemGained gained)
    {
        var wire = gained.Item.ToWire();
        wire.m_ItemLot = (ushort)gained.Count;
        return wire;
    }
}
