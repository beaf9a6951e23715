/*
 * Builds a small set of game tables in memory, writes them as table files and loads them back, so
 * that tests run on the same kind of data as the server. Rows gathers the records, partly from
 * helpers for guilds, raids, forging and recipes and partly from ShopFixture; WithValidKeys then
 * makes their enumeration fields fit for writing. The files are made by a static field and loaded
 * by the static constructor, so touching the class once does the work. Records refer to one
 * another by identifier, so a change to one often needs its partners changed as well.
 */
using static Thistlecrown.Tables.DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType;
using static Thistlecrown.Tables.DATA_REWARD_TYPE_ENUM._enRewardType;

namespace Thistlecrown.Server.Tests;

/// <summary>Just enough table rows to try the server's rules on.</summary>
internal static class SmallWorld
{
    /// <summary>
    /// Field initialisers run before the static constructor's body, so the files are complete when
    /// it reads them. The list is read-only, but the byte arrays in it are shared by those who use
    /// it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, byte[]> Files = TableCatalogue.WriteAll(Rows().Select(WithValidKeys));

    /// <summary>
    /// Reads each file back by name and expects nothing to be reported. A failure here surfaces as
    /// a TypeInitializationException, again at each later use of the class, so look at its inner
    /// exception.
    /// </summary>
    static SmallWorld() => Assert.Empty(TableCatalogue.LoadAll(name => Files[name]));

    /// <summary>
    /// Reading Files is enough to make the runtime run the static constructor. That happens once,
    /// however many tests call this, and callers that arrive meanwhile wait for it.
    /// </summary>
    public static void Load() => Assert.NotEmpty(Files);

    /// <summary>
    /// Puts the tables together; records may be listed in mixed order of type. The two experience
    /// tables count differently: a hero's total is what was needed to reach the level, so levels 1
    /// to 4 have 0, 100, 200 and 300, while a player's total includes the level itself, so levels 1
    /// to 3 have 100, 200 and 300. An item that a reward or a box gives needs its own item row, as
    /// ITEM_GOLD has for Test_Gold_Reward.
    /// </summary>
    private static IEnumerable<object> Rows() =>
    [
        Fixed(Constant.Key_Recharge_Term, 600), Fixed(Constant.PvP_Ticket_Max, 5), Fixed(Constant.PvP_Ticket_ChargeTime, 3600),
        Fixed(Constant.DailyStage_Entercount, 3), Fixed(Constant.FriendRaid_EntryLimit, 4),
        new DATA_FRIENDRAID { enFriendRaidID = DATA_FRIENDRAID.enIndex.FRIENDRAID_1, iIndex = 1, iBossHP = 1000, iRaidTicketCost = 5 },
        .. Guilds(),

        .. Hero(CreatureId.Nami4, 2064, Army.PRIEST), .. Hero(CreatureId.Toir2, 3162, Army.MAGE),
        .. Hero(CreatureId.Jane3, 1023, Army.SHOOTER),
        .. Hero(CreatureId.Richard1, 1011, Army.WARRIOR), .. Hero(CreatureId.Richard3, 1013, Army.WARRIOR),
        .. Recipes(),
        new DATA_CREATURE_LIMIT_LEVEL { m_enIndex = Grade3, m_iLimitLV = [3, 3, 3, 3, 3, 3, 3] },
        .. Enumerable.Range(1, 4).Select(level =>
            new DATA_LEVEL_EXP { m_enIndex = Grade3, m_iLV = level, m_iEXP = 100, m_iAccrueExp = (level - 1) * 100 }),
        .. Enumerable.Range(1, 3).Select(level => new DATA_USERLEVEL_EXP
        {
            iIndex = level, m_iEXP = 100, m_iAccrueExp = level * 100, m_iKey_Recharge_Max = 20, enLevelUpReward = RewardId.Test_Gold_Reward,
        }),

        Item(ItemId.ITEM_GOLD, ItemType.ITEMTYPE_MONEY, ItemSubType.ITEMTYPE_MI_GOLD),
        Item(ItemId.ITEM_GENERATION_R2_MAGE, ItemType.ITEMTYPE_GENERALITEM, ItemSubType.ITEMTYPE_GETARGET_MAGE),
        Item(ItemId.TEST_BOX_FIXED, ItemType.ITEMTYPE_BOX, ItemSubType.ITEMTYPE_BOX_FIXED),
        new DATA_ITEM_NEW
        {
            m_enIndex = ItemId.ITEM_NAMI4, m_enItemType = ItemType.ITEMTYPE_CREATUREITEM, en_Creature_ID = CreatureId.Nami4,
        },

        // A hero that only a letter brings: it is in no book, so that no start or resident has it.
        new DATA_CREATURE_NEWVER
        {
            m_enIndex = CreatureId.Nami5, m_iCreatureTID = 2065, m_enCreatureArmy = Army.PRIEST, m_iGrade = 5,
            m_enGrade = Grade5,
        },
        new DATA_ITEM_NEW
        {
            m_enIndex = ItemId.ITEM_NAMI5, m_enItemType = ItemType.ITEMTYPE_CREATUREITEM, en_Creature_ID = CreatureId.Nami5,
        },
        Sword(ItemId.SWORD_1_0_L, grade: 1), Sword(ItemId.SWORD_2_0_L, grade: 2),
        Item(ItemId.ITEM_GENERATION_R3_MAGE, ItemType.ITEMTYPE_GENERALITEM, ItemSubType.ITEMTYPE_GETARGET_MAGE),
        .. Forge(),
        new DATA_REINFORCE_STATUS_OPTION_NEW
        {
            enSubOptionGroup = SwordOptions, enGetOptionKind = DATA_ITEM_OPTION._enItemOption.WEAPON_1_1_ATK_01,
        },
        new DATA_ITEM_BOX { enBoxTitle = ItemId.TEST_BOX_FIXED, iIndex = 1, enContentItem = ItemId.SWORD_1_0_L, iAssetCount = 1 },
        new DATA_ITEM_BOX
        {
            enBoxTitle = ItemId.TEST_BOX_FIXED, iIndex = 2, enContentItem = ItemId.ITEM_GENERATION_R2_MAGE, iAssetCount = 4,
        },

        Reward(RewardId.Test_Gold_Reward, 1, ItemId.ITEM_GOLD, 7),
        Reward(RewardId.FirstReward_Tutorial_Healer, 1, ItemId.ITEM_NAMI4, 1),
        Reward(RewardId.Coupon_Reserve, 1, ItemId.TEST_BOX_FIXED, 2),
        Reward(RewardId.Coupon_Reserve, 2, ItemId.ITEM_GOLD, 1000, weight: 0),
        Reward(RewardId.Coupon_Reserve, 3, ItemId.ITEM_NAMI4, 1, weight: 5),
        new DATA_EVENT_COUPON
        {
            enCoupon = DATA_EVENT_COUPON._enCoupon.EvnetCode_GOLD_30000, enAttendenceRewardID = RewardId.Test_Gold_Reward,
        },

        .. GuildRaids(),

        FirstStage(),
        Stage(StageId.STAGE_709, 709, StageId.STAGE_800),
        Stage(StageId.STAGE_800, 800, StageId.STAGE_NULL),
        Tower(StageId.STAGE_TOWER_NORMAL_01),
        new DATA_STAGE_WORLD_TYPE
        {
            enStageWorldType = DATA_STAGE_WORLD_TYPE._enStageWorldType.StageWorld00, iStarCount01 = 3,
            enStarReward01 = RewardId.Test_Gold_Reward,
            iStarCount02 = 6, enStarReward02 = RewardId.Test_Gold_Reward, iStarCount03 = 9, enStarReward03 = RewardId.Test_Gold_Reward,
        },
        new DATA_EVENT_MAIN
        {
            enEventList = DATA_EVENT_MAIN._enEventList.EVENT_NOTICE_02, enEventAvailable = DATA_EVENT_AVAILABLE._enAvailable.Available,
            iEventStart = 300101, iEventEnd = 301231, iStartTime = 18, iEndTime = 22,
        },
        new DATA_EVENT_HOTTIME
        {
            enEventID = DATA_EVENT_MAIN._enEventList.EVENT_NOTICE_02, iIndex = 1,
            enContents = DATA_CONTENTS_TYPE._enContentsType.AdventureStage,
            enApplyItemType = ItemType.ITEMTYPE_MONEY, enItemIndex = ItemId.ITEM_GOLD, iApplyBonus = 50,
        },
        new DATA_ABYSS { StageEnum = DATA_ABYSS.enIndex.STAGE_ABYSS_01, StageType = DATA_ABYSS_STAGETYPE._StageType.Normal },
        new DATA_DISPATCH
        {
            DispatchCategory = DATA_DISPATCH_CATEGORY._enCategory.Dispatch_World_01,
            DispatchEnum = DATA_DISPATCH_ENUM._enDispatchEnum.Dispatch_100,
            RequireStage = StageId.STAGE_100, RequireNumber = 1, RequireTime = 60, SuccessRate = 10, SuccessRate_Add = 20,
            RewardItemEnum = RewardId.Test_Gold_Reward, RewardItemDoubleEnum = RewardId.Test_Gold_Reward,
        },
        .. ShopFixture.Rows,
        .. Enumerable.Range(1, 3).Select(step => new DATA_INV_EXPAND_ITEM
        {
            enItemExpand = (DATA_INV_EXPAND_ITEM._enItemExpand)step,
            PriceType = ItemSubType.ITEMTYPE_MI_DIA, PriceValue = 120, ExpandCount = 10,
        }),
    ];

    /// <summary>
    /// Monday's guild raids, steps of 1,000 to 4,000 that pay 5 to 20 tokens, and three tickets a day. The easy and normal raids share a
    /// stage with a boss; the hard raid's stage has no spawns.
    /// </summary>
    private static IEnumerable<object> GuildRaids()
    {
        yield return Fixed(Constant.GuildRaid_DailyEnterMax, 3);
        var pattern = DATA_PATTERN_ENUM._enPatternID.STAGE_GUILD_RAID_00;
        // Both stages are made first because Stage sets no monster pattern. The next line gives
        // each its own.
        var (fought, empty) = (Stage(StageId.STAGE_GUILD_RAID_00, 4_200_000, StageId.STAGE_NULL),
            Stage(StageId.STAGE_GUILD_RAID_01, 4_200_001, StageId.STAGE_NULL));
        (fought.m_enMonsterPattern, empty.m_enMonsterPattern) = (pattern, DATA_PATTERN_ENUM._enPatternID.STAGE_GUILD_RAID_01);
        yield return fought;
        yield return empty;
        // The only spawn belongs to the first pattern, which leaves the second stage empty. The
        // creature's number, 1011, is the one given to Richard1 in Rows.
        yield return new DATA_SPAWN { enPatternID = pattern, Index = 33, Round = -1, iLocation = 33, iCreatureID = 1011 };
        // The level selects the raid, its stage and its cap: 1 and 2 use the fought stage with
        // caps of 60,000 and 120,000, and 3 uses the empty one with 180,000. The identifiers are
        // counted up from GUILDRAID_MON_EASY, so the three members must follow each other in the
        // enumeration.
        foreach (var level in Enumerable.Range(1, 3))
        {
            yield return new DATA_GUILDRAID
            {
                GuildRaidID = DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY + level - 1,
                MapStage = level < 3 ? StageId.STAGE_GUILD_RAID_00 : StageId.STAGE_GUILD_RAID_01,
                SetDay = DATA_SET_DAY_ENUM._enSetDayType.Set_Mon, SetLevel = level, ScoreCap = 60_000 * level,
                ProgressEnum = DATA_GUILDRAID_PROGRESS._ProgressEnum.GUILDRAID_PROGRESS,
            };
        }

        // The three raids name this one row, so a change to its steps or tokens changes each of
        // them.
        yield return new DATA_GUILDRAID_PROGRESS
        {
            ProgressEnum = DATA_GUILDRAID_PROGRESS._ProgressEnum.GUILDRAID_PROGRESS, MaxScore = 4_000,
            ScoreLevel1 = 1_000, ScoreLevel2 = 2_000, ScoreLevel3 = 3_000, ScoreLevel4 = 4_000,
            RaidRewardValue1 = 5, RaidRewardValue2 = 10, RaidRewardValue3 = 15, RaidRewardValue4 = 20,
        };
    }

    /// <summary>
    /// The grade decides both the enumeration member, by its number, and the price: 100 for grade 1
    /// and 200 for grade 2. The three options draw on the same group, for which Rows has a single
    /// option, so a test can foresee what a sword receives.
    /// </summary>
    private static DATA_ITEM_NEW Sword(ItemId id, int grade) => new()
    {
        m_enIndex = id, m_enItemType = ItemType.ITEMTYPE_EQUIPITEM, m_enItemSubType = ItemSubType.ITEMTYPE_EI_WEAPON, m_iGrade = grade,
        m_enGrade = (DATA_ITEM_GRADE_TYPE._enItemGradeType)grade, m_iPrice = 100 * grade,
        m_enItemQuality = DATA_ITEM_QUALITY._enItemQualityType.enItemQuality1, m_iItemQuality = 1,
        enSubOption1 = SwordOptions, enSubOption2 = SwordOptions, enSubOption3 = SwordOptions,
    };

    /// <summary>Grade-1 pieces need 100 a level and give 60 for 10 gold; two +9 make a grade-2 sword for 500; five R2 make an R3.</summary>
    private static IEnumerable<object> Forge()
    {
        var grade = DATA_ITEM_GRADE_TYPE._enItemGradeType.eItemGrade1;
        // Levels 0 to 9 get a row each, and level 9 needs 0 because there is no row above it. Two
        // pieces give 120 against the 100 of a level, so they fill one and leave 20.
        foreach (var level in Enumerable.Range(0, 10))
        {
            yield return new DATA_ITEM_ENCHANT_NEW
            {
                m_enIndex = grade, m_iItemForceLevel = level, m_iForceExpMax = level < 9 ? 100 : 0, m_iItemForceExpGain = 60,
                m_iItemForceExpCost = 10,
            };
        }

        yield return new DATA_ITEM_ENCHANT_EXP_REVISE_NEW
        {
            m_enIndex = DATA_ITEM_QUALITY._enItemQualityType.enItemQuality1, m_iEnchantExpMaxRevise = 100,
        };
        yield return new DATA_ITEM_COMPOUND { m_enIndex = grade, m_iItemGrade = 1, m_iCompoundCost = 500 };
        // This identifier joins the two rows below: the grade and the weapon type lead to the
        // list, and the list to its result. SWORD_2_0_L is the list's only entry, so the outcome
        // of a compound is known in advance.
        var list = DATA_ITEM_COMPOUND_LIST_ENUM._enResultItemListEnum.Compound_Grade1_Weapon;
        yield return new DATA_ITEM_COMPOUND_LIST
        {
            m_enIndex = grade, m_enItemSubType = ItemSubType.ITEMTYPE_EI_WEAPON,
            m_enItemCompoundItem = list
        };
        yield return new DATA_ITEM_COMPOUND_ITEM_LIST
        {
            en_ResultItemList_ID = list, en_ResultItem_ID = ItemId.SWORD_2_0_L,
            m_iItemCompoundChance = 1
        };
        yield return new DATA_SHOP_UNEQUIP { enGrade = grade, enPriceType = ItemSubType.ITEMTYPE_MI_GOLD, iPriceValue = 300 };
        // The item is its own material: five R2 and 100 gold make one R3. The R3 has no such row,
        // so the chain ends there.
        yield return new DATA_ITEM_MATERIAL_GENERATION
        {
            m_enIndex = ItemId.ITEM_GENERATION_R2_MAGE, m_enNext = ItemId.ITEM_GENERATION_R3_MAGE, Imat = ItemId.ITEM_GENERATION_R2_MAGE,
            iCount = 5, m_iGold = 100,
        };
    }

    /// <summary>
    /// One name for the group, because the swords and the option row in Rows must agree on it.
    /// </summary>
    private static DATA_ITEM_SUBOPTION_ENUM._enSubOptionGroup SwordOptions => DATA_ITEM_SUBOPTION_ENUM._enSubOptionGroup.WEAPON_1_1;

    // Each recipe's key (m_enNext) names another creature than its number (m_iNext), so that a test sees which one the server
    // follows: the growth pages show the number's creature as the result.
    private static IEnumerable<object> Recipes() =>
    [
        new DATA_ENCHANT_CREATURE_GENERATION
        {
            // The number 2064 belongs to Nami4 while the key says Toir2. The two awakenings below
            // are built alike: 1013 is Richard3 and 2065 is Nami5. Keep number and key apart when
            // changing a recipe, or a test can no longer tell which of them was followed. The
            // unused material slots are filled with ITEM_NONE.
            m_enIndex = CreatureId.Richard3, m_enNext = CreatureId.Toir2, m_iNext = 2064, m_iGold = 10,
            stMeterial =
            [
                new() { Imat = ItemId.ITEM_GENERATION_R2_MAGE, iCount = 2 }, new() { Imat = ItemId.ITEM_NONE },
                new() { Imat = ItemId.ITEM_NONE },
            ],
        },
        new DATA_ENCHANT_CREATURE_HIDDENAWAKE
        {
            m_enIndex = CreatureId.Jane3, m_enNext = CreatureId.Toir2, m_iNext = 1013, m_iGold = 20,
            stMeterial = [new() { Imat = ItemId.ITEM_NONE, iCount = 50 }],
        },
        new DATA_ENCHANT_CREATURE_HIDDENAWAKE
        {
            m_enIndex = CreatureId.Nami4, m_enNext = CreatureId.Toir2, m_iNext = 2065, m_iGold = 20,
            stMeterial = [new() { Imat = ItemId.ITEM_ABYSS_STONE, iCount = 50 }],
        },
        Item(ItemId.ITEM_ABYSS_STONE, ItemType.ITEMTYPE_MONEY, ItemSubType.ITEMTYPE_MI_ABYSS_STONE),
    ];

    private static DATA_FIXED_CONSTANTS Fixed(Constant constant, float value) => new() { enConstant = constant, Value = value };

    /// <summary>Two guild levels, the first of which a fine tribute fills; free tributes give no experience, so that
    /// the simulated members' tributes change no level.</summary>
    private static IEnumerable<object> Guilds() =>
    [
        Fixed(Constant.Guild_Waiting_Count, 5), Fixed(Constant.Guild_CreateString_Count, 12), Fixed(Constant.Guild_IntroString_Count, 60),
        Fixed(Constant.Guild_Notify_Count, 80), Fixed(Constant.Guild_CreateLevel, 1), Fixed(Constant.Guild_Delegate_Count_Gold, 100),
        .. Enumerable.Range(0, 4).Select(mark => new DATA_GUILDMARK { iGuildMark_Index = mark, GuildMarkIcon = $"GuildEmblem{mark:D2}" }),
        GuildLevel(1, span: 10), GuildLevel(2, span: 50),
        FirstFreeTribute(),
        Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Good_01, experience: 20, keys: 4, price: 500),
        Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Free_02, experience: 0, keys: 0),
    ];

    /// <summary>
    /// The tributes are counted up from the first of their kind, so level 1 offers Free_01 and
    /// level 2 Free_02. This relies on the members of a kind following each other in the
    /// enumeration. The span is the level's own experience: the 20 from Good_01 exceeds the first
    /// level's 10.
    /// </summary>
    private static DATA_GUILD_MAIN GuildLevel(int level, int span) => new()
    {
        enGuildLv = (DATA_GUILD_MAIN._enGuildLv)level, iGuildLv = level, iGexp = span,
        enTributeFree = DATA_GUILD_TRIBUTE._enTributeEnum.Free_01 + (level - 1),
        enTributeGood = DATA_GUILD_TRIBUTE._enTributeEnum.Good_01 + (level - 1),
        enTributeExtra = DATA_GUILD_TRIBUTE._enTributeEnum.Extra_01 + (level - 1),
    };

    /// <summary>
    /// Leaving out the price makes the tribute free, as 0 gold. The small gold buff of 0.05 is
    /// common to the rows made here; FirstFreeTribute replaces it.
    /// </summary>
    private static DATA_GUILD_TRIBUTE Tribute(DATA_GUILD_TRIBUTE._enTributeEnum kind, int experience, int keys, int price = 0) => new()
    {
        enTributeEnum = kind, enPriceType = ItemSubType.ITEMTYPE_MI_GOLD, iPriceValue = price, iGexp = experience, iKeyAmount = keys,
        iDuration = 30,
        fbuff_Gold = 0.05f,
    };

    /// <summary>The first level's free tribute, whose buff adds half again to a win's gold and experience.</summary>
    private static DATA_GUILD_TRIBUTE FirstFreeTribute()
    {
        // Starts from the common row and then overwrites its gold buff of 0.05 with 0.5. The
        // experience buff has to be set here too, since Tribute leaves it at 0.
        var row = Tribute(DATA_GUILD_TRIBUTE._enTributeEnum.Free_01, experience: 0, keys: 0);
        (row.fbuff_Gold, row.fbuff_Cexp) = (0.5f, 0.5f);
        return row;
    }

    private static DATA_ITEM_NEW Item(ItemId id, ItemType type, ItemSubType subType) =>
        new() { m_enIndex = id, m_enItemType = type, m_enItemSubType = subType };

    /// <summary>
    /// Returns the two rows that make a hero ordinary: its entry in the book and its data. The
    /// grade is the last digit of the template number, so 2064 gives grade 4 and 1011 grade 1. A
    /// new hero's number must therefore end in the grade it should have.
    /// </summary>
    private static object[] Hero(CreatureId id, int templateId, Army army) =>
    [
        new DATA_BOOK_MAIN { CreatureIndex = id },
        new DATA_CREATURE_NEWVER
        {
            m_enIndex = id, m_iCreatureTID = templateId, m_enCreatureArmy = army, m_iGrade = templateId % 10, iBattlePoint = 100,
            m_enGrade = (DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType)(templateId % 10),
        },
    ];

    /// <summary>
    /// Leaving out the weight makes a fixed reward, while a weight of 0 makes a random one that has
    /// no share in the draw. In Coupon_Reserve, number 1 is fixed, number 2 has weight 0 and number
    /// 3 has weight 5, so of the random two only number 3 can be drawn. Numbers must differ within
    /// a set.
    /// </summary>
    private static DATA_REWARD_NEW Reward(RewardId set, int number, ItemId item, int count, int? weight = null) => new()
    {
        Index = set, iIndex = number, RewardValue = item, RewardCount = count,
        SetType = weight == null ? Reward_Fixed : Reward_Random_All, Probability = weight ?? 0,
    };

    /// <summary>
    /// The index is the number above a million, so stage 100 gets 1,000,100. The next stage makes
    /// the chain 100, 709, 800, and STAGE_NULL ends it. STAGE_100 alone has a first reward, which
    /// brings the hero Nami4. Costs and drops stay at their defaults unless the caller sets them.
    /// </summary>
    private static DATA_MAP_STAGE Stage(StageId stage, int number, StageId next) => new()
    {
        m_enMapStage = stage, m_iIndex = 1_000_000 + number, m_enNextStage = next,
        m_enFirstReward = stage == StageId.STAGE_100 ? RewardId.FirstReward_Tutorial_Healer : RewardId.Reward_None,
    };

    /// <summary>The first stage, which costs keys to start and hearts to sweep, and drops gold and training.</summary>
    private static DATA_MAP_STAGE FirstStage()
    {
        // A win drops the 7 gold of Test_Gold_Reward and the 20 experience of
        // ShopFixture.Training. The training row lives in ShopFixture, so the stage needs those
        // rows loaded as well.
        var row = Stage(StageId.STAGE_100, 100, StageId.STAGE_709);
        (row.m_iKeyCount, row.m_iHeartCount) = (6, 5);
        (row.m_enDropReward, row.m_enDefaulutReward) = (RewardId.Test_Gold_Reward, ShopFixture.Training);
        return row;
    }

    /// <summary>A floor of the tower's normal track, which every account may try.</summary>
    private static DATA_MAP_STAGE Tower(StageId stage)
    {
        // The contents and world set below are what make this row a tower floor; Stage leaves both
        // unset. No key or heart cost is given, so both stay 0.
        var row = Stage(stage, 9_000, StageId.STAGE_NULL);
        (row.enContents, row.m_eWorldNumber) =
            (DATA_CONTENTS_TYPE._enContentsType.InfinityTowerStage, DATA_STAGE_WORLD_TYPE._enStageWorldType.StageInfinityTower_Normal);
        return row;
    }

    /// <summary>A table file takes only members of an enumeration, so keys that a row leaves unset get the first one.</summary>
    private static object WithValidKeys(object row)
    {
        // Looks at the row's own public fields only. Enumerations inside an array, such as the
        // materials of a recipe, are not reached and must be set by hand.
        foreach (var field in row.GetType().GetFields().Where(field => field.FieldType.IsEnum && !field.IsStatic))
        {
            // A value that is a member stays, even when it is an unset zero. A computed number
            // outside the enumeration is replaced just like an unset one, so a cast such as the
            // one in GuildLevel has to land on a real member to survive.
            if (Enum.IsDefined(field.FieldType, field.GetValue(row)!)) continue;
            // An enumeration type also has an instance field that holds its number; asking for
            // literals skips it and leaves the named members. The row is changed in place and the
            // same object returned.
            field.SetValue(row, field.FieldType.GetFields().First(member => member.IsLiteral).GetValue(null));
        }

        return row;
    }
}
