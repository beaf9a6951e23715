/*
 * Builds the shop's tables and pictures, mostly from one list, Wares. Register writes the tabs,
 * then a row for each ware, then the contents of the boxes, then the subscription boards, and last
 * a picture for each ware. A ware says what it gives through Summon, Arms or Currency: the first
 * two name a box, whose possible items and weights come from Boxes, while the last names a
 * currency and an amount. Wares is built once, when the class is initialised, and is then read
 * twice, for the rows and for the pictures.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using static Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using static Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using static Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM._enResetType;
using Box = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM._enItemStatusSubType;
using Category = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using Group = Thistlecrown.Tables.DATA_SHOP_GROUP_ENUM._enShopGroupEnum;
using PriceType = Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using SetType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM._enSetType;
using ShowType = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM._enStoreShowType;

namespace Thistlecrown.Content;

/// <summary>
/// The shop's tabs, goods and boxes. A tab lists its goods by <c>iSort</c>; of goods that share a group it shows only the lowest
/// <c>iGsort</c> not yet bought out, so goods that are meant to show side by side keep the same <c>iGsort</c>. Some tabs place goods by
/// position: the free hero first among the special goods, the advertisement draws first among the creatures, the advertisement key
/// first among the assets, and the raid and arena goods in the order that their help texts follow.
/// </summary>
public sealed class ShopRows : IContentSource
{
    /// <summary>
    /// Sets the Days of all three subscriptions and, through SubscriptionBoards, how many day rows
    /// the diamond subscription gets. The subscriptions' blurbs write 30 out as text in each
    /// language, so a new value here needs new texts there.
    /// </summary>
    public const int SubscriptionDays = 30;
    /// <summary>
    /// The amount in the reward that every day row of the diamond subscription shares. It is
    /// separate from the 100 diamonds that DIAMOND_SUBSCRIBE itself holds, and that ware's blurb
    /// writes both numbers out as text, so keep the three in step.
    /// </summary>
    public const int DailyDiamonds = 50;

    public void Register(ContentBuild build)
    {
        build.Rows(Tabs(build));
        // The Select is lazy, so ware.Row runs, with whatever it adds to the build, only while the
        // rows are being enumerated. Two habits hold across the list. Holds is set exactly on the
        // wares whose blurb has the {0}/{1} counters, and it says the same without them. A draw of
        // eleven costs ten times its single draw, as 1,000 diamonds against 100, and where Again
        // is set it is nine tenths of the price, as 900 or 720.
        build.Rows(Wares.Select(ware => ware.Row(build)));
        // Each box that a ware names must have rows here, because the ware stores only the box's
        // enum value and a count. Nothing in the compiler ties the two lists together, so add a
        // new box to both.
        build.Rows(Boxes());
        build.Rows(SubscriptionBoards(build));
        // The number drawn on a picture is passed to ShopArt separately from the count in the
        // ware's contents. Whoever changes a draw from 11 to another number has to change both
        // arguments, besides the title and the blurb.
        foreach (var ware in Wares) build.Picture(BUNDLELIST.TEXTURE_ICON_CASHSHOP, ware.Icon, ware.Picture);
    }

    /// <summary>Everything that the shop sells, by tab, in the order that the tab shows it.</summary>
    public static IReadOnlyList<ShopWare> Wares { get; } =
    [
        // The free hero is the special tab's first, which the tutorial buys.
        new(Shop_Category_Special, SHOP_SUMMON_CREATURE_LOW_FREE_FIRST, ITEMTYPE_MI_FREE, 0, Summon(Box.Package_Gen, 1))
        {
            // Package_Gen has a single entry in Boxes, Goods.HeroBox(3), so this draw picks from
            // the three-star box without any chance of another grade. A limit of one that never
            // resets makes it a single gift, unlike the daily diamonds and keys after it, which
            // have the same limit but a reset.
            Reset = Reset_NEVER, Limit = 1, Title = new("A hero for free", "무료 영웅", "免费英雄"),
            Blurb = new("Your first hero from the shop.", "상점에서 받는 첫 영웅입니다.", "来自商店的第一位英雄。"),
            Banner = new("Free", "무료", "免费"), Picture = ShopArt.Summon(Palette.Mint, 1),
        },
        new(Shop_Category_Special, SHOP_GOODS_DIAMONDS_FREE, ITEMTYPE_MI_FREE, 0, Currency(ITEMTYPE_MI_DIA, 20))
        {
            Reset = Reset_Time, Limit = 1, Title = new("Daily diamonds", "오늘의 다이아", "每日钻石"),
            Blurb = new("20 diamonds a day ({0}/{1} left)", "하루 20 다이아 ({0}/{1} 남음)", "每天20钻石（剩余{0}/{1}）"),
            Holds = new("20 diamonds, free once a day.", "하루 한 번 무료로 받는 다이아 20개.", "每天免费领取一次，20钻石。"),
            Picture = ShopArt.Pile(Icons.Diamond),
        },
        new(Shop_Category_Special, SHOP_GOODS_KEYS_FREE, ITEMTYPE_MI_FREE, 0, Currency(ITEMTYPE_MI_KEY, 5))
        {
            Reset = Reset_Time, Limit = 1, Title = new("Daily keys", "오늘의 열쇠", "每日钥匙"),
            Blurb = new("5 keys a day ({0}/{1} left)", "하루 5 열쇠 ({0}/{1} 남음)", "每天5把钥匙（剩余{0}/{1}）"),
            Holds = new("5 keys, free once a day.", "하루 한 번 무료로 받는 열쇠 5개.", "每天免费领取一次，5把钥匙。"),
            Picture = ShopArt.Pile(Icons.Key),
        },
        .. Ladder(3),
        new(Shop_Category_Special, PACKAGE_GROWTH, ITEMTYPE_MI_DIA, 500, Currency(ITEMTYPE_NONE, 0))
        {
            Reset = Reset_NEVER, Limit = 1, Title = new("Growth package", "성장 패키지", "成长礼包"),
            Blurb = new("Unlocks the rewards of the growth missions.", "성장 미션의 보상을 받을 수 있습니다.", "解锁成长任务的奖励。"),
            Banner = new("Once", "1회", "限一次"), Picture = ShopArt.Chest(Icons.Star),
        },
        new(Shop_Category_Special, TOWER_VIP_SUBSCRIBE, ITEMTYPE_MI_DIA, 800, Currency(ITEMTYPE_NONE, 0))
        {
            Reset = Reset_NEVER, Limit = 1, Title = new("Tower VIP", "탑 VIP", "无尽塔VIP"),
            Blurb = new("Take the VIP reward of every tower floor.", "탑의 모든 층에서 VIP 보상을 받습니다.", "领取无尽塔每一层的VIP奖励。"),
            Banner = new("Once", "1회", "限一次"), Picture = ShopArt.Chest(Icons.Crown),
        },

        // The creature tab: the three advertisement draws first, then the diamond draws, then the hero coins.
        new(Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI_ADV, ITEMTPYE_ADVERTISING, 0, Summon(Box.Random_Gen, 11))
        {
            Reset = Reset_Day, Limit = 3, Title = new("Eleven heroes", "영웅 11명", "十一位英雄"),
            Blurb = new("Watch a short advert ({0}/{1} today)", "짧은 광고를 보세요 (오늘 {0}/{1})", "观看短广告（今日{0}/{1}）"),
            Holds = new("Eleven heroes of two to four stars, for a short advert.", "짧은 광고 한 편에 2~4성 영웅 11명.", "看一段短广告，得十一位二至四星英雄。"),
            Banner = new("Advert", "광고", "广告"), Picture = ShopArt.Summon(Palette.Teal, 11),
        },
        new(Shop_Category_Creature, SHOP_SUMMON_ITEM_HIGH_GRADE_MULTI_01_ADV, ITEMTPYE_ADVERTISING, 0, Arms(Box.Shopbox_Item_2_5, 11))
        {
            Reset = Reset_Day, Limit = 3, Title = new("Eleven pieces", "장비 11개", "十一件装备"),
            Blurb = new("Watch a short advert ({0}/{1} today)", "짧은 광고를 보세요 (오늘 {0}/{1})", "观看短广告（今日{0}/{1}）"),
            Holds = new("Eleven pieces of equipment of two to five stars, for a short advert.", "짧은 광고 한 편에 2~5성 장비 11개.",
                "看一段短广告，得十一件二至五星装备。"),
            Banner = new("Advert", "광고", "广告"), Picture = ShopArt.Arms(Palette.Teal, 11),
        },
        new(Shop_Category_Creature, HEROCOIN_EPIC_4_ADV, ITEMTPYE_ADVERTISING, 0, Summon(Box.Box_Epic_Hero_4G, 1))
        {
            Reset = Reset_Day, Limit = 3, Title = new("A four-star hero", "4성 영웅", "四星英雄"),
            Blurb = new("Watch a short advert ({0}/{1} today)", "짧은 광고를 보세요 (오늘 {0}/{1})", "观看短广告（今日{0}/{1}）"),
            Holds = new("A hero of four stars, for a short advert.", "짧은 광고 한 편에 4성 영웅 한 명.", "看一段短广告，得一位四星英雄。"),
            Banner = new("Advert", "광고", "广告"), Picture = ShopArt.Coin(Palette.Teal),
        },
        new(Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_ONCE, ITEMTYPE_MI_DIA, 100, Summon(Box.Random_Gen, 1))
        {
            Title = new("One hero", "영웅 1명", "一位英雄"),
            Blurb = new("A hero of two to four stars.", "2~4성 영웅 한 명.", "一位二至四星英雄。"), Picture = ShopArt.Summon(Palette.Gold, 1),
        },
        new(Shop_Category_Creature, SHOP_SUMMON_CREATURE_HIGH_MULTI, ITEMTYPE_MI_DIA, 1000, Summon(Box.Random_Gen, 11))
        {
            Again = 900, Title = new("Eleven heroes", "영웅 11명", "十一位英雄"),
            Blurb = new("Eleven for the price of ten.", "10명 값에 11명.", "十位的价格，十一位英雄。"),
            Banner = new("One more", "1명 더", "多送一位"), Picture = ShopArt.Summon(Palette.Gold, 11),
        },
        new(Shop_Category_Creature, SHOP_SUMMON_ITEM_HIGH_GRADE_ONCE_01, ITEMTYPE_MI_DIA, 80, Arms(Box.Shopbox_Item_2_5, 1))
        {
            Title = new("One piece", "장비 1개", "一件装备"),
            Blurb = new("Equipment of two to five stars.", "2~5성 장비 하나.", "一件二至五星装备。"), Picture = ShopArt.Arms(Palette.Gold, 1),
        },
        new(Shop_Category_Creature, SHOP_SUMMON_ITEM_HIGH_GRADE_MULTI_01, ITEMTYPE_MI_DIA, 800, Arms(Box.Shopbox_Item_2_5, 11))
        {
            Again = 720, Title = new("Eleven pieces", "장비 11개", "十一件装备"),
            Blurb = new("Eleven for the price of ten.", "10개 값에 11개.", "十件的价格，十一件装备。"),
            Banner = new("One more", "1개 더", "多送一件"), Picture = ShopArt.Arms(Palette.Gold, 11),
        },
        new(Shop_Category_Creature, HEROCOIN_EPIC_4, ITEMTYPE_MI_HEROCOIN, 300, Summon(Box.Box_Epic_Hero_4G, 1))
        {
            Title = new("A four-star hero", "4성 영웅", "四星英雄"),
            Blurb = new("Summoned with hero coins.", "영웅 코인으로 소환합니다.", "用英雄币召唤。"), Picture = ShopArt.Coin(Palette.Gold),
        },

        new(Shop_Category_Diamonds, SHOP_GOODS_DIAMONDS_01, ITEMTYPE_MI_GOLD, 25_000, Currency(ITEMTYPE_MI_DIA, 50))
        {
            Title = new("50 diamonds", "다이아 50개", "50钻石"),
            Blurb = new("Diamonds pay for draws, arena entries and keys.", "다이아로 뽑기, 아레나 입장, 열쇠를 삽니다.", "钻石可用于抽卡、竞技场入场和购买钥匙。"),
            Picture = ShopArt.Pile(Icons.Diamond),
        },
        new(Shop_Category_Diamonds, SHOP_GOODS_DIAMONDS_02, ITEMTYPE_MI_GOLD, 55_000, Currency(ITEMTYPE_MI_DIA, 120))
        {
            Title = new("120 diamonds", "다이아 120개", "120钻石"), Blurb = MoreFor("9%", Diamonds), Picture = ShopArt.Heap(Icons.Diamond),
        },
        new(Shop_Category_Diamonds, SHOP_GOODS_DIAMONDS_03, ITEMTYPE_MI_GOLD, 130_000, Currency(ITEMTYPE_MI_DIA, 300))
        {
            Title = new("300 diamonds", "다이아 300개", "300钻石"), Blurb = MoreFor("15%", Diamonds), Banner = new("Best value", "최고 이득", "最划算"),
            Picture = ShopArt.Chest(Icons.Diamond),
        },
        new(Shop_Category_Golds, SHOP_GOODS_GOLDS_01, ITEMTYPE_MI_DIA, 50, Currency(ITEMTYPE_MI_GOLD, 10_000))
        {
            Title = new("10,000 gold", "골드 10,000", "10,000金币"),
            Blurb = new("Gold pays for reinforcing heroes and items.", "골드로 영웅과 장비를 강화합니다.", "金币可用于强化英雄和装备。"),
            Picture = ShopArt.Pile(Icons.Coins),
        },
        new(Shop_Category_Golds, SHOP_GOODS_GOLDS_02, ITEMTYPE_MI_DIA, 100, Currency(ITEMTYPE_MI_GOLD, 22_000))
        {
            Title = new("22,000 gold", "골드 22,000", "22,000金币"), Blurb = MoreFor("10%", Gold), Picture = ShopArt.Heap(Icons.Coins),
        },
        new(Shop_Category_Golds, SHOP_GOODS_GOLDS_03, ITEMTYPE_MI_DIA, 250, Currency(ITEMTYPE_MI_GOLD, 60_000))
        {
            Title = new("60,000 gold", "골드 60,000", "60,000金币"), Blurb = MoreFor("20%", Gold), Banner = new("Best value", "최고 이득", "最划算"),
            Picture = ShopArt.Chest(Icons.Coins),
        },

        // The raid tab: its armour first and its weapon second.
        new(Shop_Category_Raid, SHOP_RAID_ARMOR_0306, ITEMTYPE_MI_SHARD, 400, Arms(Box.Shopbox_Item_Raid_Armor_0306, 1))
        {
            Title = new("Raid armour", "레이드 방어구", "讨伐护甲"),
            Blurb = new("Armour of three to six stars.", "3~6성 방어구 하나.", "一件三至六星护甲。"), Picture = ShopArt.Raid(Icons.Armor),
        },
        new(Shop_Category_Raid, SHOP_RAID_WEAPON_0306, ITEMTYPE_MI_SHARD, 400, Arms(Box.Shopbox_Item_Raid_Weapon_0306, 1))
        {
            Title = new("Raid weapon", "레이드 무기", "讨伐武器"),
            Blurb = new("A weapon of three to six stars.", "3~6성 무기 하나.", "一件三至六星武器。"), Picture = ShopArt.Raid(Icons.Sword),
        },

        // The guild raid's reward box, bought with the guild tokens of the raids, which opens in its own presentation.
        new(Shop_Category_Raid, GUILD_RAID_10, ITEMTYPE_MI_GUILDTOKEN, 150, Arms(Box.GuildRaid_Package_Group_1, 11))
        {
            Title = new("Guild reward box", "길드 보상 상자", "公会奖励宝箱"),
            Blurb = new("Eleven pieces of equipment of three to five stars.", "3~5성 장비 11개.", "十一件三至五星装备。"),
            Picture = ShopArt.Chest(Icons.GuildToken),
        },

        // The assets tab: the advertisement key first.
        new(Shop_Category_Assets, ASSET_KEY_40_ADV, ITEMTPYE_ADVERTISING, 0, Currency(ITEMTYPE_MI_KEY, 10))
        {
            Reset = Reset_Day, Limit = 3, Title = new("10 keys", "열쇠 10개", "10把钥匙"),
            Blurb = new("Watch a short advert ({0}/{1} today)", "짧은 광고를 보세요 (오늘 {0}/{1})", "观看短广告（今日{0}/{1}）"),
            Holds = new("10 keys, for a short advert.", "짧은 광고 한 편에 열쇠 10개.", "看一段短广告，得10把钥匙。"),
            Banner = new("Advert", "광고", "广告"), Picture = ShopArt.Pile(Icons.Key),
        },
        new(Shop_Category_Assets, ASSET_KEY_10, ITEMTYPE_MI_DIA, 50, Currency(ITEMTYPE_MI_KEY, 10))
        {
            Title = new("10 keys", "열쇠 10개", "10把钥匙"),
            Blurb = new("Keys open the stages of the world map.", "열쇠로 월드맵의 스테이지에 들어갑니다.", "钥匙用于进入世界地图的关卡。"),
            Picture = ShopArt.Pile(Icons.Key),
        },
        new(Shop_Category_Assets, ASSET_KEY_10_HEART, ITEMTYPE_MI_HEART, 30, Currency(ITEMTYPE_MI_KEY, 10))
        {
            Title = new("10 keys", "열쇠 10개", "10把钥匙"), Blurb = new("Paid with the hearts of friends.", "친구의 하트로 삽니다.", "用好友的爱心购买。"),
            Picture = ShopArt.Heap(Icons.Key),
        },
        new(Shop_Category_Assets, ASSET_KEY_40, ITEMTYPE_MI_DIA, 180, Currency(ITEMTYPE_MI_KEY, 40))
        {
            Title = new("40 keys", "열쇠 40개", "40把钥匙"), Blurb = MoreFor("11%", Keys), Banner = new("Best value", "최고 이득", "最划算"),
            Picture = ShopArt.Chest(Icons.Key),
        },

        // The arena tab: two pieces of equipment, one hero, eleven heroes, then hero coins.
        new(Shop_Category_PvP, SHOP_GOODS_ITEM_DRAGONBLADE, ITEMTYPE_MI_MEDAL, 300, Arms(Box.PvP_Acc, 1))
        {
            Title = new("Arena piece", "아레나 장비", "竞技场装备"),
            Blurb = new("Equipment of three to five stars.", "3~5성 장비 하나.", "一件三至五星装备。"), Picture = ShopArt.Arena(Icons.Sword),
        },
        new(Shop_Category_PvP, SHOP_GOODS_ITEM_DRAGONARMOR, ITEMTYPE_MI_MEDAL, 3000, Arms(Box.PvP_Acc, 11))
        {
            Title = new("Eleven arena pieces", "아레나 장비 11개", "十一件竞技场装备"),
            Blurb = new("Eleven for the price of ten.", "10개 값에 11개.", "十件的价格，十一件装备。"), Picture = ShopArt.Arena(Icons.Armor),
        },
        new(Shop_Category_PvP, PACKAGE_HERO_EPIC_MEDAL, ITEMTYPE_MI_MEDAL, 400, Summon(Box.Random_Gen, 1))
        {
            Title = new("Arena hero", "아레나 영웅", "竞技场英雄"),
            Blurb = new("A hero of two to four stars.", "2~4성 영웅 한 명.", "一位二至四星英雄。"), Picture = ShopArt.Arena(Icons.Person),
        },
        new(Shop_Category_PvP, PACKAGE_HERO_EPIC_MEDAL2, ITEMTYPE_MI_MEDAL, 4000, Summon(Box.Random_Gen, 11))
        {
            Title = new("Eleven arena heroes", "아레나 영웅 11명", "十一位竞技场英雄"),
            Blurb = new("Eleven for the price of ten.", "10명 값에 11명.", "十位的价格，十一位英雄。"), Picture = ShopArt.Arena(Icons.Friends),
        },
        new(Shop_Category_PvP, PACKAGE_HERO_EPIC_MEDAL3, ITEMTYPE_MI_MEDAL, 500, Currency(ITEMTYPE_MI_HEROCOIN, 100))
        {
            Reset = Reset_Weekly, Limit = 2, Title = new("100 hero coins", "영웅 코인 100개", "100英雄币"),
            Blurb = new("Twice a week ({0}/{1} left)", "일주일에 두 번 ({0}/{1} 남음)", "每周两次（剩余{0}/{1}）"), Picture = ShopArt.Arena(Icons.HeroCoin),
            Holds = new("100 hero coins, twice a week.", "일주일에 두 번, 영웅 코인 100개.", "每周两次，100英雄币。"),
        },

        // The subscriptions, which the special goods pop-up sells, not a tab.
        new(Shop_Category_MISC, DIAMOND_SUBSCRIBE, ITEMTYPE_MI_GOLD, 100_000, Currency(ITEMTYPE_MI_DIA, 100))
        {
            Days = SubscriptionDays, Title = new("Monthly diamonds", "월간 다이아", "月度钻石"),
            Blurb = new("100 diamonds now, and 50 every day for 30 days.", "지금 100 다이아, 30일 동안 매일 50 다이아.", "立得100钻石，30天内每天50钻石。"),
            Banner = new("Daily", "매일", "每日"), Picture = ShopArt.Chest(Icons.Diamond),
        },
        new(Shop_Category_MISC, EXP_SUBSCRIBE, ITEMTYPE_MI_DIA, 300, Currency(ITEMTYPE_NONE, 0))
        {
            Days = SubscriptionDays, Title = new("Monthly experience", "월간 경험치", "月度经验"),
            Blurb = new("Heroes earn a fifth more experience for 30 days.", "30일 동안 영웅 경험치가 20% 늘어납니다.", "30天内英雄经验增加两成。"),
            Picture = ShopArt.Boost(Icons.Exp),
        },
        new(Shop_Category_MISC, GOLD_SUBSCRIBE, ITEMTYPE_MI_DIA, 300, Currency(ITEMTYPE_NONE, 0))
        {
            Days = SubscriptionDays, Title = new("Monthly gold", "월간 골드", "月度金币"),
            Blurb = new("Battles bring a fifth more gold for 30 days.", "30일 동안 전투 골드가 20% 늘어납니다.", "30天内战斗金币增加两成。"),
            Picture = ShopArt.Boost(Icons.Coins),
        },
    ];

    /// <summary>
    /// These three words are computed on each call, not stored, and that matters: Wares stands
    /// above them and calls MoreFor while the class is being initialised. Static fields initialise
    /// in the order of the text, so a field down here would still be unset at that point. The
    /// shares are typed by hand: at the smallest pack's 500 gold a diamond, 55,000 gold would buy
    /// 110, and 120 is 9% more; 130,000 would buy 260, and 300 is 15% more.
    /// </summary>
    private static ShownName Diamonds => new("diamonds", "다이아", "钻石");

    /// <summary>
    /// The word for the texts, not the colour, which this class reaches as Palette.Gold. The
    /// smallest pack gives 200 gold for a diamond, so 100 diamonds would buy 20,000 and the 22,000
    /// pack is 10% more; 250 would buy 50,000 and the 60,000 pack is 20% more.
    /// </summary>
    private static ShownName Gold => new("gold", "골드", "金币");

    /// <summary>
    /// The share for keys is measured against ASSET_KEY_10, which asks 5 diamonds a key. At that
    /// rate 180 diamonds would buy 36 keys, and 40 is 11% more. The pack paid with hearts cannot be
    /// compared, since its currency differs.
    /// </summary>
    private static ShownName Keys => new("keys", "열쇠", "钥匙");

    /// <summary>What a bigger pack gives over the smallest of its tab, for the same price.</summary>
    private static ShownName MoreFor(string share, ShownName goods) => new(
        $"{share} more {goods.English} for the price than the smallest pack.",
        $"가장 작은 묶음보다 같은 값에 {goods.Korean} {share} 더.",
        $"同样的价钱，比最小的一份多{share}{goods.Chinese}。");

    /// <summary>Three diamond packs that follow each other: buying one brings the next.</summary>
    private static IEnumerable<ShopWare> Ladder(int steps) =>
        from step in Enumerable.Range(1, steps)
        select new ShopWare(Shop_Category_Special, Enum.Parse<GoodsId>($"PACKAGE_DIA_GEN_0{step}"), ITEMTYPE_MI_GOLD, 5_000 * step,
            Currency(ITEMTYPE_MI_DIA, 30 * step))
        {
            // The three packs share one Group and take their step as GroupRank, so they take turns
            // instead of showing side by side. A limit of one that never resets is what moves the
            // ladder on: a pack that could be bought again would hold back the next. Step 1 asks
            // 5,000 gold for 30 diamonds and step 3 asks 15,000 for 90, so the rate stays the
            // same. Enum.Parse throws if PACKAGE_DIA_GEN_0 plus the step is not a member, and as
            // Wares is a static initialiser, that would stop the whole class from loading.
            Reset = Reset_NEVER, Limit = 1, Group = Group.GROUP_DIA_GEN, GroupRank = step,
            Title = new($"Diamond pack {step}", $"다이아 꾸러미 {step}", $"钻石礼包{step}"),
            Blurb = new("Once only. The next pack follows.", "한 번만 살 수 있습니다. 다음 꾸러미가 이어집니다.", "限购一次，之后出现下一个礼包。"),
            Banner = new("Once", "1회", "限一次"), Picture = ShopArt.Chest(Icons.Diamond),
        };

    /// <summary>
    /// Returns the same kind of value as Arms; the two names only make the list easier to read.
    /// Whether heroes or equipment come out depends on the box, through the item kind and entries
    /// that Boxes gives it.
    /// </summary>
    private static Contents Summon(Box box, int count) => new(ITEMTYPE_SHOP_BOX, box, count);

    /// <summary>
    /// Used for the equipment boxes. The raid and arena goods go through it too, with boxes that
    /// start at three stars.
    /// </summary>
    private static Contents Arms(Box box, int count) => new(ITEMTYPE_SHOP_BOX, box, count);

    /// <summary>
    /// Shopbox_None marks contents that are not drawn from a box. Goods whose worth is not a
    /// currency, namely the growth package, the tower VIP and the experience and gold
    /// subscriptions, pass ITEMTYPE_NONE with an amount of 0.
    /// </summary>
    private static Contents Currency(PriceType currency, int amount) => new(currency, Box.Shopbox_None, amount);

    /// <summary>
    /// The list is built in full before build.Rows sees it, so every title is already registered by
    /// then. Each category that a ware uses has its tab here, even MISC, whose subscriptions are
    /// sold in a pop-up: it gets a row like the others but with Visible_Invisible in place of the
    /// default. Moving a line here does not move a tab, since Tab takes the sort number from the
    /// category.
    /// </summary>
    private static IEnumerable<DATA_SHOP_NEW_CATEGORY> Tabs(ContentBuild build) =>
    [
        Tab(Shop_Category_Special, build.Text("Special", "특별", "特惠")),
        Tab(Shop_Category_Creature, build.Text("Summons", "소환", "召唤")),
        Tab(Shop_Category_Diamonds, build.Text("Diamonds", "다이아", "钻石")),
        Tab(Shop_Category_Golds, build.Text("Gold", "골드", "金币")),
        Tab(Shop_Category_Raid, build.Text("Raid", "레이드", "讨伐")),
        Tab(Shop_Category_Assets, build.Text("Keys", "열쇠", "钥匙")),
        Tab(Shop_Category_PvP, build.Text("Arena", "아레나", "竞技场")),
        Tab(Shop_Category_MISC, build.Text("Subscriptions", "정기 구독", "订阅"), ShowType.Visible_Invisible),
    ];

    /// <summary>
    /// The category's own number serves as both the index and the sort key, so the tabs sort in the
    /// numeric order of the enum and no two categories with different values can clash. The title
    /// is the number that build.Text returned, not the text itself.
    /// </summary>
    private static DATA_SHOP_NEW_CATEGORY Tab(Category category, int title, ShowType show = ShowType.Visible_Always) =>
        new() { enCategory = category, iIndex = (int)category, iSort = (int)category, iCategoryTitle = title, enVisible = show };

    /// <summary>What the boxes hold. Heroes come by their grade's hero box, equipment by the piece.</summary>
    private static IEnumerable<DATA_SHOP_SHOP_NEW_BOX> Boxes() =>
    [
        .. Holding(Box.Package_Gen, ITEMTYPE_CREATURE_ITEM, [(Goods.HeroBox(3), 1)]),
        .. Holding(Box.Random_Gen, ITEMTYPE_CREATURE_ITEM, [(Goods.HeroBox(2), 70), (Goods.HeroBox(3), 25), (Goods.HeroBox(4), 5)]),
        .. Holding(Box.Box_Epic_Hero_4G, ITEMTYPE_CREATURE_ITEM, [(Goods.HeroBox(4), 1)]),
        .. Holding(Box.Shopbox_Item_2_5, ITEMTYPE_BOX_RANDOM,
            [(Goods.EquipmentBox(2), 60), (Goods.EquipmentBox(3), 28), (Goods.EquipmentBox(4), 10), (Goods.EquipmentBox(5), 2)]),
        .. Holding(Box.GuildRaid_Package_Group_1, ITEMTYPE_BOX_RANDOM,
            [(Goods.EquipmentBox(3), 70), (Goods.EquipmentBox(4), 25), (Goods.EquipmentBox(5), 5)]),
        .. Holding(Box.PvP_Acc, ITEMTYPE_BOX_RANDOM,
            [(Goods.EquipmentBox(3), 60), (Goods.EquipmentBox(4), 32), (Goods.EquipmentBox(5), 8)]),
        .. Holding(Box.Shopbox_Item_Raid_Armor_0306, ITEMTYPE_EI_ARMOR, Pieces(ITEMTYPE_EI_ARMOR)),
        .. Holding(Box.Shopbox_Item_Raid_Weapon_0306, ITEMTYPE_EI_WEAPON, Pieces(ITEMTYPE_EI_WEAPON)),
    ];

    /// <summary>Equipment of one slot from three to six stars; each star up is a third as likely.</summary>
    private static (ItemId, int)[] Pieces(PriceType slot) =>
        [.. Armoury.All.Where(ware => ware.SubType == slot && ware.Grade >= 3).Select(ware => (ware.Id, (int)Math.Pow(3, 6 - ware.Grade)))];

    /// <summary>
    /// Turns each entry into a row numbered from 1 in the order given, so reordering a box's
    /// entries renumbers its rows. An empty list yields no rows and no error. Weights count
    /// relative to the others in the same box: the mixed boxes add up to 100, but the single-entry
    /// ones hold just 1. Pieces weighs each item 3 to the power of 6 minus its grade, which gives
    /// 27, 9, 3 and 1 for three to six stars. That is per item, so a grade with more items takes a
    /// larger share in total.
    /// </summary>
    private static IEnumerable<DATA_SHOP_SHOP_NEW_BOX> Holding(Box box, PriceType kind, (ItemId Item, int Weight)[] contents) =>
        contents.Select((entry, index) => new DATA_SHOP_SHOP_NEW_BOX
        {
            enGIndex = box, iIndex = index + 1, iGindex = index + 1, ItemType = kind, ItemEnum = entry.Item, iItemValue1 = 1,
            iItemValue2 = 1,
            enSet = SetType.SetType_Random_All, iProbability = entry.Weight,
        });

    /// <summary>The days of the diamond subscription, and the rates of the experience and gold subscriptions.</summary>
    private static IEnumerable<DATA_EVENT_ATTENDENCE> SubscriptionBoards(ContentBuild build)
    {
        // This method is an iterator, so the reward is registered when the rows are first
        // enumerated, not when the method is called, and a second enumeration would register it
        // again. Doing it before the first yield lets every day row carry the same reward id.
        var reward =
            build.Reward(_enRewardEnum.Reward_Monthly_Diamond, _enContentsEnum.Reward_Event, new Loot(ItemId.ITEM_DIA, DailyDiamonds));
        // The second argument of Range is a count, not an end, so this gives 31 rows, for days 1
        // to 31, one more than SubscriptionDays. All of them point to the one reward of 50
        // diamonds.
        foreach (var day in Enumerable.Range(1, SubscriptionDays + 1))
            yield return new() { enEventID = _enEventList.Monthly_Diamond, iIndex = day, enAttendenceRewardID = reward };
        // A single row carries the rate for the whole subscription, so its index stays 1 and it
        // has no daily reward. The 0.2 is the "fifth more" that the blurb of EXP_SUBSCRIBE
        // promises, and the two have to change together.
        yield return new() { enEventID = _enEventList.Monthly_Exp, iIndex = 1, fbuff_Cexp = 0.2f };
        // The same shape as the experience row, but the rate goes into the gold field and matches
        // the blurb of GOLD_SUBSCRIBE.
        yield return new() { enEventID = _enEventList.Monthly_Gold, iIndex = 1, fbuff_Gold = 0.2f };
    }
}
