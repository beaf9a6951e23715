/*
 * Supplies the enum keys of two shops: goods, tabs, groups, resets and boxes for the DATA_ tables,
 * and tabs, resets, prices and boxes for the WEB_ ones, with the VIP grades at the end. Goods, box
 * groups, set types and show types have explicit name-derived numbers; the other enums count from
 * 0 in source order. The two shops number things separately, so a cast from one to the other can
 * change the meaning: tab 4 is Shop_Category_Golds in one and Key in the other. Convert by name or
 * through an explicit mapping.
 */
namespace Thistlecrown.Tables;

public partial class DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM
{
    /// <summary>Shop goods.</summary>
    [Hashed]
    public enum _enShopGoodsName
    {
        /// <summary>
        /// Digits in a name are only text that feeds its number: SHOP_GOODS_PACKAGE_11000 has the
        /// value 974287665. SHOP_GOODS_PACKAGE_NONE is not 0 either, so an unassigned field does
        /// not equal it.
        /// </summary>
        SHOP_GOODS_PACKAGE_NONE = 941720687, SHOP_GOODS_PACKAGE_11000 = 974287665, SHOP_GOODS_PACKAGE_55000 = 974641401,
        SHOP_GOODS_PACKAGE_110000 = 1530504817, SHOP_GOODS_PACKAGE_OPEN_SPECIAL = 1094030273, SHOP_GOODS_PACKAGE_INTERMEDIATE = 1996349162,
        SHOP_GOODS_DIAMONDS_01 = 1422721635, SHOP_GOODS_DIAMONDS_02 = 1422721636, SHOP_GOODS_DIAMONDS_03 = 1422721637,
        SHOP_GOODS_DIAMONDS_04 = 1422721638, SHOP_GOODS_DIAMONDS_05 = 1422721639, SHOP_GOODS_DIAMONDS_06 = 1422721640,
        SHOP_GOODS_GOLDS_01 = 2096067965, SHOP_GOODS_GOLDS_02 = 2096067966, SHOP_GOODS_GOLDS_03 = 2096067967,
        SHOP_GOODS_GOLDS_04 = 2096067968, SHOP_GOODS_GOLDS_05 = 2096067969, SHOP_GOODS_GOLDS_06 = 2096067970,
        /// <summary>
        /// The digit stands eleven characters before the end, so each step is multiplied by 17
        /// eleven times. With the low 31 bits kept, that makes 204769201 between neighbours, as
        /// from 490712769 to 695481970, where the plain names of the diamonds differ by 1.
        /// </summary>
        SHOP_GOODS_DIAMONDS_01_FIRSTBONUS = 490712769, SHOP_GOODS_DIAMONDS_02_FIRSTBONUS = 695481970,
        SHOP_GOODS_DIAMONDS_03_FIRSTBONUS = 900251171, SHOP_GOODS_DIAMONDS_04_FIRSTBONUS = 1105020372,
        SHOP_GOODS_DIAMONDS_05_FIRSTBONUS = 1309789573, SHOP_GOODS_DIAMONDS_06_FIRSTBONUS = 1514558774,
        SHOP_GOODS_GOLDS_01_FIRSTBONUS = 554432955, SHOP_GOODS_GOLDS_02_FIRSTBONUS = 759202156, SHOP_GOODS_GOLDS_03_FIRSTBONUS = 963971357,
        SHOP_GOODS_GOLDS_04_FIRSTBONUS = 1168740558, SHOP_GOODS_GOLDS_05_FIRSTBONUS = 1373509759,
        SHOP_GOODS_GOLDS_06_FIRSTBONUS = 1578278960,
        SHOP_SUMMON_CREATURE_HIGH_ONCE = 1790203525, SHOP_SUMMON_CREATURE_HIGH_MULTI = 368559131,
        /// <summary>
        /// The _ADV ending makes a separate key with a number of its own, so a lookup with the
        /// plain MULTI key does not find this one.
        /// </summary>
        SHOP_SUMMON_CREATURE_HIGH_MULTI_ADV = 397056581, SHOP_SUMMON_CREATURE_LOW_ONCE = 1284432967,
        SHOP_SUMMON_CREATURE_LOW_FREE = 1284389940, SHOP_SUMMON_CREATURE_LOW_FREE_FIRST = 2040668395,
        SHOP_SUMMON_CREATURE_LOW_MULTI = 360394237, SHOP_GOODS_ITEM_DRAGONBOW = 890920805, SHOP_GOODS_ITEM_DRAGONBLADE = 1925538661,
        SHOP_GOODS_ITEM_DRAGONDAGGER = 523853927, SHOP_GOODS_ITEM_DRAGONARMOR = 1925488286, SHOP_GOODS_ITEM_ENCHANTTEST_01 = 1497471171,
        SHOP_GOODS_ITEM_ENCHANTTEST_02 = 1497471172, SHOP_GOODS_ITEM_EVOLUTIONTEST_01 = 39731095,
        SHOP_GOODS_ITEM_EVOLUTIONTEST_02 = 39731096, ITEM_SHOP_RESTOCK = 1831531042, BLACK_MARKET_RESTOCK = 172199466,
        CREATURE_STORAGE_EXPANSION_01 = 1952612563, CREATURE_STORAGE_EXPANSION_02 = 1952612564, CREATURE_STORAGE_EXPANSION_03 = 1952612565,
        CREATURE_STORAGE_EXPANSION_04 = 1952612566, CREATURE_STORAGE_EXPANSION_05 = 1952612567, CREATURE_STORAGE_EXPANSION_06 = 1952612568,
        CREATURE_STORAGE_EXPANSION_07 = 1952612569, CREATURE_STORAGE_EXPANSION_08 = 1952612570, CREATURE_STORAGE_EXPANSION_09 = 1952612571,
        /// <summary>
        /// Going from 09 to 10 raises the tens digit by one (+17) and lowers the units digit by
        /// nine (-9), so the number grows by 8, from 1952612571 to 1952612579. Reaching this member
        /// by adding 9 to the first one would give 1952612572, which has no name here.
        /// </summary>
        CREATURE_STORAGE_EXPANSION_10 = 1952612579,
        ITEM_STORAGE_EXPANSION_01 = 1190976519, ITEM_STORAGE_EXPANSION_02 = 1190976520, ITEM_STORAGE_EXPANSION_03 = 1190976521,
        ITEM_STORAGE_EXPANSION_04 = 1190976522, ITEM_STORAGE_EXPANSION_05 = 1190976523, ITEM_STORAGE_EXPANSION_06 = 1190976524,
        ITEM_STORAGE_EXPANSION_07 = 1190976525, ITEM_STORAGE_EXPANSION_08 = 1190976526, ITEM_STORAGE_EXPANSION_09 = 1190976527,
        /// <summary>
        /// The same jump of 8 applies here, from 1190976527 to 1190976535, so the ten item
        /// expansions are not one unbroken run of numbers.
        /// </summary>
        ITEM_STORAGE_EXPANSION_10 = 1190976535,
        /// <summary>
        /// One name ends in _2 and the other in _02, and the endings are part of the hashed text. A
        /// name built with uniform zero padding would miss one of the two.
        /// </summary>
        SHOP_SUMMON_CREATURE_HIGH_GRADE_ONCE_2 = 714683864, SHOP_SUMMON_CREATURE_LOW_GRADE_ONCE_02 = 710714954,
        CREATURE_TEST_01 = 633804186, CREATURE_TEST_02 = 633804187, CREATURE_TEST_03 = 633804188, CREATURE_TEST_04 = 633804189,
        CREATURE_TEST_05 = 633804190, CREATURE_TEST_06 = 633804191,
        ITEM_TEST_01 = 511447694, ITEM_TEST_02 = 511447695, SHOP_SUMMON_ITEM_HIGH_GRADE_MULTI_01 = 139519089,
        SHOP_SUMMON_ITEM_HIGH_GRADE_MULTI_01_ADV = 528045083, SHOP_SUMMON_ITEM_HIGH_GRADE_ONCE_01 = 677336155,
        SHOP_SUMMON_ITEM_LOW_GRADE_MULTI_01 = 2119570995, SHOP_SUMMON_ITEM_LOW_GRADE_ONCE_01 = 667487229, ASSET_KEY_01 = 1822078696,
        /// <summary>
        /// ASSET_KEY_10 lies 16 above ASSET_KEY_01: the tens digit adds 17 and the units digit
        /// takes away 1. The amount in the name cannot be read back from the value, only from the
        /// name.
        /// </summary>
        ASSET_KEY_01_HEART = 1526486939, ASSET_KEY_10 = 1822078712, ASSET_KEY_10_HEART = 1912688043, ASSET_KEY_20 = 1822078729,
        ASSET_KEY_40 = 1822078763, ASSET_KEY_40_ADV = 412135765, ASSET_KEY_100 = 910567080, EVOLUTION_TEST_WARRIOR = 635481545,
        EVOLUTION_TEST_ASSASSIN = 62778264, EVOLUTION_TEST_SHOOTER = 548607975, EVOLUTION_TEST_PRIEST = 2049975402,
        EVOLUTION_TEST_MAGE = 1671559245, SHOP_RAID_ARMOR_0306 = 469430369, SHOP_RAID_WEAPON_0306 = 2035230810,
        SHOP_RAID_ARMOR_05 = 1911324317, SHOP_RAID_WEAPON_05 = 2095080054, SHOP_RAID_ARMOR_06 = 1911324318,
        SHOP_RAID_WEAPON_06 = 2095080055, PACKAGE_STARTER = 1376649088, PACKAGE_EXPERT = 945763331, PACKAGE_SAVIOR = 963750927,
        PACKAGE_BLESSOFTIME = 1352047448, PACKAGE_HIDDEN_HERO = 675463572, GUILD_CREATE = 901243560, GUILD_EMBLEM_CHANGE = 84542331,
        GUILD_CHANGE_OWNER = 122589092, PACKAGE_GROWTH = 948102230,
        /// <summary>
        /// A character added at the end multiplies the whole number by 17, so CREATURE and
        /// CREATURE1 lie far apart: 1966664347 * 17 + 49, cut to 31 bits, gives 1221039228.
        /// CREATURE1 to CREATURE4 then follow one another.
        /// </summary>
        BLACKMARKET_CREATURE = 1966664347, BLACKMARKET_CREATURE1 = 1221039228, BLACKMARKET_CREATURE2 = 1221039229,
        BLACKMARKET_CREATURE3 = 1221039230, BLACKMARKET_CREATURE4 = 1221039231,
        BLACKMARKET_CREATURE_ELEMENT_11 = 903779413, PACKAGE_HERO_EPIC_ABYSS = 994549338, SHOP_GOODS_DIAMONDS_FREE = 997294612,
        SHOP_GOODS_KEYS_FREE = 1786715857, DIAMOND_SUBSCRIBE = 198144109, EXP_SUBSCRIBE = 1263358558, GOLD_SUBSCRIBE = 2062346759,
        TOWER_VIP_SUBSCRIBE = 941627344, GOODS_GOATRUN4 = 53418751, GOODS_TANSY4 = 39829566, GOODS_ZEPHY4 = 48689439,
        GOODS_FLA4 = 609392578, GOODS_AKHAD4 = 13652456, GOODS_ICIA4 = 1769948165, GOODS_LIGHTIA4 = 1967809729, GOODS_DEMEL4 = 17436758,
        GOODS_OXEN4 = 1770551529, GOODS_BARI4 = 1769356429, GOODS_NATALIE4 = 465737133, GOODS_WAWET4 = 44129223, GOODS_TESS4 = 1770879918,
        GOODS_SERANA4 = 658887225, GOODS_NOS4 = 609433055, GOODS_MARY4 = 1770275432, GOODS_KAJIR4 = 27028192, GOODS_RAGOSH4 = 628221843,
        GOODS_REIA4 = 1770709680, GOODS_SARAS4 = 38424057, PACKAGE_GEN_00 = 947013220, PACKAGE_GEN_01 = 947013221,
        PACKAGE_GEN_02 = 947013222,
        PACKAGE_DIA_GEN_01 = 1220693282, PACKAGE_DIA_GEN_02 = 1220693283, PACKAGE_DIA_GEN_03 = 1220693284, PACKAGE_DIA_GEN_04 = 1220693285,
        PACKAGE_DIA_GEN_05 = 1220693286, PACKAGE_DIA_GEN_06 = 1220693287, PACKAGE_DIA_GEN_07 = 1220693288, PACKAGE_DIA_GEN_08 = 1220693289,
        /// <summary>
        /// As with the storage expansions, the step from 09 to 10 is 8 and not 1: 1220693290 is
        /// followed by 1220693298.
        /// </summary>
        PACKAGE_DIA_GEN_09 = 1220693290, PACKAGE_DIA_GEN_10 = 1220693298,
        EVENT_EPIC_4 = 1433114245, EVENT_HIGH_HERO = 125380142, EVENT_HIGH_HERO_11 = 1812342655, EVENT_HIGH_ACC_11 = 1864948440,
        EVENT_RAID_ARMOR_36 = 543051641, EVENT_RAID_WEAPON_36 = 309280210, EVENT_RANDOM_MAT = 1086448179, EVENT_GOLD_20 = 787732808,
        /// <summary>
        /// The last letter alone separates the variants, so their numbers differ by the character
        /// codes: W is 87 and A is 65, and 1901919585 - 1901919563 = 22. The order of the values
        /// follows the alphabet, not the order in the source.
        /// </summary>
        HEROCOIN_EPIC_4 = 2133038698, HEROCOIN_EPIC_4_ADV = 429627988, HEROCOIN_EPIC_4W = 1901919585, HEROCOIN_EPIC_4S = 1901919581,
        HEROCOIN_EPIC_4M = 1901919575, HEROCOIN_EPIC_4A = 1901919563, HEROCOIN_EPIC_4P = 1901919578, GUILD_RAID_10 = 627032660,
        PACKAGE_HIDDEN_HERO_FIRST_BONUS = 1154410081, PACKAGE_SPECIAL = 1371226796, SHOP_GOODS_HEART_01 = 103103080,
        SHOP_GOODS_HEART_02 = 103103081, PACKAGE_SHARD = 1446267933, PACKAGE_ABYSS = 1444742045, PACKAGE_HERO_EPIC_DIA = 672208838,
        PACKAGE_HERO_EPIC_SHARD = 996075226,
        PACKAGE_HERO_EPIC_MEDAL = 995559947, PACKAGE_HERO_EPIC_MEDAL2 = 1892133613, PACKAGE_HERO_EPIC_MEDAL3 = 1892133614,
        PACKAGE_HERO_EPIC_MEDAL4 = 1892133615,
        PACKAGE_LEGEND_HERO_WARRIOR = 2016175996, PACKAGE_LEGEND_HERO_MAGE = 881996400, PACKAGE_LEGEND_HERO_ASSASSIN = 2059747451,
        PACKAGE_LEGEND_HERO_SHOOTER = 1929302426, PACKAGE_LEGEND_HERO_PRIEST = 1499579885,
        /// <summary>
        /// The number of goods above, 189, written by hand. It suits a count or a check of
        /// completeness, but not a range test, since the goods' own values run far beyond it.
        /// </summary>
        _enShopGoodsName_Max = 189,
    }
}

public partial class DATA_SHOP_NEW_CATEGORY
{
    /// <summary>Shop tabs.</summary>
    public enum _enCategory
    {
        /// <summary>
        /// Tabs count from 0, so Shop_Category_Special is 0 and Shop_Category_Event is 12. Any
        /// stored tab number depends on this order; a new tab belongs just before _enCategory_Max.
        /// </summary>
        Shop_Category_Special, Shop_Category_Creature, Shop_Category_Items, Shop_Category_Diamonds, Shop_Category_Golds, Shop_Category_Raid,
        Shop_Category_Black_market, Shop_Category_Assets, Shop_Category_PvP, Shop_Category_Restock, Shop_Category_Expansion,
        Shop_Category_MISC, Shop_Category_Event,
        /// <summary>
        /// Becomes 13 by position and grows by itself when a tab is added, unlike the hand-written
        /// counts of the hashed enums.
        /// </summary>
        _enCategory_Max,
    }
}

public partial class DATA_SHOP_GROUP_ENUM
{
    /// <summary>Groups of goods of which the shop shows only the best ranked.</summary>
    public enum _enShopGroupEnum
    {
        /// <summary>
        /// GROUP_NONE is 0 and therefore the value of an unassigned field. The digits in the names
        /// are not the values: GROUP_DIA_01 is 4 because GROUP_NONE and three other groups stand
        /// before it.
        /// </summary>
        GROUP_NONE, GROUP_01, GROUP_02, GROUP_03, GROUP_DIA_01, GROUP_DIA_02, GROUP_DIA_03, GROUP_DIA_04, GROUP_DIA_05, HERO_FREE_GROUP_01,
        GROUP_PACK_GEN, GROUP_DIA_GEN, GROUP_HIDEN_HERO, GROUP_EPIC_MEDAL,
        /// <summary>
        /// Equals 14, the number of groups including GROUP_NONE.
        /// </summary>
        _enShopGroupEnum_Max,
    }
}

public partial class DATA_SHOP_NEW_DEFINE_RESET_TIME_ENUM
{
    /// <summary>When a purchase count starts again.</summary>
    public enum _enResetType { Reset_NONE, Reset_NEVER, Reset_Weekly, Reset_Monthly, Reset_Time, Reset_Day, _enResetType_Max }
}

public partial class DATA_SHOP_NEW_DEFINE_SET_TYPE_ENUM
{
    /// <summary>How the contents of a box are given.</summary>
    [Hashed]
    public enum _enSetType
    {
        /// <summary>
        /// With no member at 0, a missing set type does not silently turn into SetType_All; it
        /// stays a value that a switch has to handle in its default branch.
        /// </summary>
        SetType_All = 1358420998, SetType_Random_All = 2049208438, SetType_Random_Categorized = 658008094,
        _enSetType_Max = 3,
    }
}

public partial class DATA_SHOP_NEW_DEFINE_STORE_SHOW_TYPE_ENUM
{
    /// <summary>Whether a shop tab is shown.</summary>
    [Hashed]
    public enum _enStoreShowType
    {
        /// <summary>
        /// Visible_Always is listed first but is not the default value of the type, because 0
        /// belongs to none of the three.
        /// </summary>
        Visible_Always = 1995746094, Visible_Invisible = 469086370, Visible_Changeable = 1993104519,
        _enStoreShowType_Max = 3,
    }
}

public partial class DATA_SHOP_NEW_DEFINE_THE_SHOP_BOX_GROUP_ENUM
{
    /// <summary>Boxes that the shop sells; unrelated to the item sub types of the same name.</summary>
    [Hashed]
    public enum _enItemStatusSubType
    {
        /// <summary>
        /// The empty choice has a number of its own, 1107419506. Compare with this member and not
        /// with 0 to find a box that is explicitly none.
        /// </summary>
        Shopbox_None = 1107419506,
        Shopbox_Package_Group_11011 = 105653037, Shopbox_Package_Group_11001 = 105653020, Shopbox_Package_Group_11002 = 105653021,
        Shopbox_Package_Group_12011 = 105657950, Shopbox_Package_Group_12001 = 105657933,
        /// <summary>
        /// Upper and lower case have different character codes, so Item_Shop_Restock gets
        /// 2059795362 while the goods key ITEM_SHOP_RESTOCK has 1831531042. A box and a good of the
        /// same wording cannot be matched by number.
        /// </summary>
        Shopbox_Package_Group_Test_7811 = 1154619513, Shopbox_Package_Group_Test_7812 = 1154619514, Item_Shop_Restock = 2059795362,
        Black_Market_Restock = 606737930, Creature_Storage_Expansion = 2111729987, Item_Storage_Expansion = 1850373687,
        Test_Creature_Box_90000 = 1629830586, Test_Creature_Box_90001 = 1629830587, Test_Creature_Box_90002 = 1629830588,
        Test_Creature_Box_90003 = 1629830589, Test_Creature_Box_90004 = 1629830590, Test_Creature_Box_90005 = 1629830591,
        Shopbox_Item_2_5 = 868691702, Shopbox_Item_1_4 = 868691412, Test_Evolution_Box_Warrior = 67551121,
        Test_Evolution_Box_Assassin = 1145379328, Test_Evolution_Box_Shooter = 2128161199, Test_Evolution_Box_Priest = 1511277458,
        Test_Evolution_Box_Mage = 2108108853, Shopbox_Item_Raid_Armor_0306 = 1945969432, Shopbox_Item_Raid_Weapon_0306 = 1412026529,
        Shopbox_Item_Raid_Armor_5 = 692329044, Shopbox_Item_Raid_Weapon_5 = 1138938925, Shopbox_Item_Raid_Armor_6 = 692329045,
        Shopbox_Item_Raid_Weapon_6 = 1138938926, PvP_Acc = 2105717628, Package_Starter = 228302080, Package_Expert = 372923235,
        Package_Savior = 390910831, Package_BlessofTime = 1176289080, Package_Growth = 375262134, Package_Hidden_Hero = 497032532,
        Abyss_Creature = 948824204, Abyss_Creature1 = 1097625981, Abyss_Element = 2116784763, Abyss_Element_11 = 1647745340,
        /// <summary>
        /// Key is short enough to follow by hand: 75 * 17 + 101 = 1376, and 1376 * 17 + 121 =
        /// 23513. Diamonds shows the cut to 31 bits: the full sum 30584883375 less 14 * 2147483648
        /// leaves 520112303.
        /// </summary>
        Shopbox_Item_Grade4_Bonus = 1247071709, Diamonds = 520112303, Golds = 6508361, Key = 23513, Medal = 6957987, Heart = 6539812,
        Shard = 7473266, Abyss_stone = 405037866, HeroCoin = 2089005527, Box_diamonds_01_firstbonus = 962568037,
        Box_diamonds_01 = 2088708871, Box_diamonds_02_firstbonus = 1167337238, Box_diamonds_02 = 2088708872,
        Box_diamonds_03_firstbonus = 1372106439, Box_diamonds_03 = 2088708873, Box_diamonds_04_firstbonus = 1576875640,
        Box_diamonds_04 = 2088708874, Box_diamonds_05_firstbonus = 1781644841, Box_diamonds_05 = 2088708875,
        /// <summary>
        /// The gold boxes go from 03 to 05, and the values skip 19083524 with them. Code that
        /// reaches the boxes by counting up from Box_golds_01 would produce that unnamed number.
        /// </summary>
        Box_golds_01 = 19083521, Box_golds_02 = 19083522, Box_golds_03 = 19083523, Box_golds_05 = 19083525, Box_golds_06 = 19083526,
        /// <summary>
        /// From 05 to 50 the number rises by 80: five steps in the tens digit add 85 and the units
        /// digit takes away 5.
        /// </summary>
        Box_asset_key_05 = 1606608948, Box_asset_key_05_heart = 1104727559, Box_asset_key_50 = 1606609028,
        Box_asset_key_50_heart = 888249431, Box_asset_key_80 = 1606609079, Box_asset_key_200 = 1542548881, Box_asset_key_375 = 1542549294,
        GuildRaid_Package_Group_1 = 594559628, Box_Goatrun4 = 1906351932, Box_Tansy4 = 558962075, Box_Zephy4 = 567821948,
        Box_Fla4 = 2023029311, Box_Akhad4 = 532784965, Box_Icia4 = 31969394, Box_Lightia4 = 1673259262, Box_Demel4 = 536569267,
        Box_Oxen4 = 32572758, Box_Bari4 = 31377658, Box_Natalie4 = 171186666, Box_Wawet4 = 563261732, Box_Tess4 = 32901147,
        Box_Serana4 = 894205830, Box_Nos4 = 2023069788, Box_Mary4 = 32296661, Box_Kajir4 = 546160701, Box_Ragosh4 = 863540448,
        Box_Reia4 = 32730909, Box_Saras4 = 557556566, Package_Gen = 712552917, Package_Gen_Special = 1935543845, Random_Gen = 1064604938,
        Box_Epic_Hero_4G = 1671029024, Box_Epic_Hero_4_6G = 1891058709, Box_Epic_Hero_W_4_6G = 1104813403,
        /// <summary>
        /// The letter that tells these boxes apart stands five characters before the end, so one
        /// step in the alphabet is worth 17 to the fifth power, 1419857. W and S are four letters
        /// apart, and 1104813403 - 1099133975 = 4 * 1419857.
        /// </summary>
        Box_Epic_Hero_S_4_6G = 1099133975, Box_Epic_Hero_M_4_6G = 1090614833, Box_Epic_Hero_A_4_6G = 1073576549,
        Box_Epic_Hero_P_4_6G = 1094874404, Box_SP_RING_5G = 1544600869, Box_SP_RING_6G = 1544600886, Package_Special = 222879788,
        Package_Hidden_Hero_First = 1407441547, Package_Shard = 1917861725, Package_Abyss = 1916335837, Package_Gen_High = 759147540,
        /// <summary>
        /// Abyss_Creature2 to Abyss_Creature4 continue the number of Abyss_Creature1 although they
        /// stand far below it. In a hashed enum a member may be placed or moved anywhere without
        /// changing a value.
        /// </summary>
        Abyss_Creature2 = 1097625982, Abyss_Creature3 = 1097625983, Abyss_Creature4 = 1097625984, Package_Legend_Hero_Warrior = 1287733756,
        Package_Legend_Hero_Mage = 1556734096, Package_Legend_Hero_Assassin = 413647643, Package_Legend_Hero_Shooter = 1200860186,
        Package_Legend_Hero_Priest = 1077762637,
        /// <summary>
        /// The hand-kept number of boxes above, 119, with Shopbox_None counted.
        /// </summary>
        _enItemStatusSubType_Max = 119,
    }
}

public partial class WEB_SHOP_CATEGORY
{
    /// <summary>Tabs of the operator shop.</summary>
    public enum _enWebUI_Category { Special, Goods, Raid_Shop, Black_Market, Key, PvP_Shop, _enWebUI_Category_Max }
}

public partial class WEB_SHOP_RESET_TIME_ENUM
{
    /// <summary>Reset rules of the operator shop.</summary>
    public enum _enWebUI_Reset { Default, Never, Weekly, Monthly, Hours, Days, _enWebUI_Reset_Max }
}

public partial class WEB_SHOP_UI_PRICETYPE
{
    /// <summary>Price kinds of the operator shop.</summary>
    public enum _enWebListName
    {
        /// <summary>
        /// Price kinds count from 0 with no empty member, so an unassigned price kind reads as
        /// Diamonds.
        /// </summary>
        Diamonds, Golds, Keys, Medal, Heart, Shard, Abyss_stone, Free, IAP, Hero_Coin, Guild_Token,
        /// <summary>
        /// Equals 11 by position. Adding a price kind in front of it raises the count without
        /// changing the earlier values.
        /// </summary>
        _enWebListName_Max,
    }
}

public partial class WEB_SHOP_BOX_GROUP_ENUM
{
    /// <summary>Boxes of the operator shop.</summary>
    public enum _enWebUI_Boxname
    {
        /// <summary>
        /// None takes 0 here, so the currencies sit one higher than in the price kinds: Diamonds is
        /// 1 as a box and 0 as a price. A cast between the two enums would turn one currency into
        /// its neighbour.
        /// </summary>
        None, Diamonds, Golds, Keys, Medal, Heart, Shard, Abyss_stone, HeroCoin, Handful_of_Gems_First, Handful_of_Gems, Gem_Pouch_First,
        Gem_Pouch, Large_Gem_Pouch_First, Large_Gem_Pouch, Gem_Box_First, Gem_Box, Overstuffed_Treasure_Chest_First,
        Overstuffed_Treasure_Chest, Handful_of_Gold_Coins, Gold_Coin_Pouch, Large_Gold_Coin_Pouch, Gold_Coin_Box,
        /// <summary>
        /// Key amounts are names and not values: Key_5 is 24, Key_50 is 26 and Key_375 is 30. The
        /// _Heart variants stand between them and take positions of their own.
        /// </summary>
        Overstuffed_Chest_of_Gold_Coins, Key_5, Key_5_Heart, Key_50, Key_50_Heart, Key_80, Key_200, Key_375, R_Diamond_Gacha, R_Medal_Gacha,
        R_Free_Gacha, R_Bonus_4G_Hero, R_Bonus_3G_Hero, A_For_Test_01, A_For_Test_02, A_Restock_Item_Shop, A_Restock_Black_Market,
        A_Expansion_Hero_Space, A_Expansion_Item_Space,
        A_Test_heroes_1, A_Test_heroes_2, A_Test_heroes_3, A_Test_heroes_4, A_Test_heroes_5, A_Test_heroes_6,
        /// <summary>
        /// The five essence names end in an underscore, which belongs to the name. Parsing or
        /// matching by text fails if it is trimmed.
        /// </summary>
        R_2_5G_Item_Gacha, R_1_4G_Item_Gacha, A_Test_Essence_Warrior_, A_Test_Essence_Assassin_, A_Test_Essence_Ranger_,
        A_Test_Essence_Priest_, A_Test_Essence_Wizard_, R_3_6G_Raid_Armor_Gacha, R_3_6G_Raid_Weapon_Gacha, R_5G_Raid_Armor_Gacha,
        R_5G_Raid_Weapon_Gacha, R_6G_Raid_Armor_Gacha, R_6G_Raid_Weapon_Gacha, R_2_5G_Accessary_Gacha, A_Starter_Package, A_Expert_Package,
        A_Savior_Package, A_Blessing_of_Time_Package, A_Growth_Package, A_1G_Nathalie, A_Essence_of_Abyss, R_Bonus_4G_Item,
        R_GuildRaid_Package_10,
        /// <summary>
        /// Equals 71, the count of boxes including None.
        /// </summary>
        _enWebUI_Boxname_Max,
    }
}

public partial class DATA_VIP
{
    /// <summary>VIP grades.</summary>
    public enum _enVIPGrade
    {
        /// <summary>
        /// Each grade equals the number in its name because the list starts at grade 0 and has no
        /// gaps. Arithmetic on grades relies on that, so a new grade goes after VIP_Grade_12.
        /// </summary>
        VIP_Grade_0, VIP_Grade_1, VIP_Grade_2, VIP_Grade_3, VIP_Grade_4, VIP_Grade_5, VIP_Grade_6, VIP_Grade_7, VIP_Grade_8, VIP_Grade_9,
        VIP_Grade_10, VIP_Grade_11, VIP_Grade_12,
        /// <summary>
        /// Equals 13 and not 12, since grade 0 counts too; the highest real grade is
        /// _enVIPGrade_Max - 1.
        /// </summary>
        _enVIPGrade_Max,
    }
}
