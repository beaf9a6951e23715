/*
 * Prepares the tables and the account mirror for journeys that feed server messages to the
 * client's handlers. WithAccount isolates the test, then Prepare loads the small tables built by
 * the row methods, initialises the mirror and the clock, and runs the body. Inside the body a test
 * builds items and creatures and delivers them with Own, as a logon would. Tests rely on the exact
 * numbers in the rows, so changing a row can change expectations in derived classes.
 */
using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;
using static Thistlecrown.Tables.DATA_FIXED_CONSTANTS._enConstant;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;
using static Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;
using static Thistlecrown.Tables.DATA_STAGE_WORLD_TYPE._enStageWorldType;
using ItemOption = Thistlecrown.Tables.DATA_ITEM_OPTION._enItemOption;

namespace Thistlecrown.Journeys;

/// <summary>Runs a test on a prepared account mirror over a few rows with round numbers, so that game balance never changes it.</summary>
public abstract class AccountTest : Journey
{
    protected const CreatureId Hero = CreatureId.Valencia1;
    protected const CreatureId EvolvedHero = CreatureId.Valencia2;

    // Any two keys will do: the rows below say what they are.
    protected const DATA_ITEM_NEW.enIndex Sword = DATA_ITEM_NEW.enIndex.ITEM_GOLD;
    protected const DATA_ITEM_NEW.enIndex Ring = DATA_ITEM_NEW.enIndex.ITEM_DIA;

    /// <summary>
    /// The attack values 1, 20 and 300 use different digits, so a sum tells which options counted:
    /// 21 means the first two, 321 all three.
    /// </summary>
    protected const ItemOption Attack1 = ItemOption.WEAPON_1_1_ATK_01;
    protected const ItemOption Attack20 = ItemOption.WEAPON_1_1_ATK_02;
    protected const ItemOption Attack300 = ItemOption.WEAPON_1_1_ATK_03;
    protected const ItemOption Speed7 = ItemOption.WEAPON_1_1_CRI_01;

    protected static readonly DateTime Noon = new(2030, 5, 10, 12, 0, 0, DateTimeKind.Utc);

    protected static UserInfo Mirror => UserInfo.Instance;
    protected static CNetManager Handlers => CNetManager.Instance;

    /// <summary>
    /// Use this one when the body needs no frames to pass, and the one with a player when it must
    /// wait, for example until a popup exists. Both prepare inside the isolated run, not before it.
    /// </summary>
    protected static void WithAccount(Action test) => Isolated(() => Prepare(test));

    protected static void WithAccount(Action<Player> steps) => OnStage(player => Prepare(() => steps(player)));

    protected static CGameDateTime Stamp(DateTime time) => CGameDateTime.From(time);

    protected static void SetServerTime(DateTime time) => TimeManager.Instance.SetServerTime(new() { kServerDateTime = Stamp(time) });

    /// <summary>An item at an upgrade level, with options that open at 3, 6 and 9.</summary>
    protected static CItem Item(ulong key, DATA_ITEM_NEW.enIndex id, byte level = 0) => new()
    {
        m_ItemKey = key,
        m_ItemID = id,
        m_ItemLot = 1,
        m_ItemOptions =
        [
            new() { m_OptionID = ItemOption.enOption_Force, m_OptionInt = level },
            new() { m_OptionNo = 3, m_OptionID = Attack1 },
            new() { m_OptionNo = 6, m_OptionID = Attack20 },
            new() { m_OptionNo = 9, m_OptionID = Attack300 },
        ],
    };

    /// <summary>
    /// The worn values are item keys, not item kinds, and may name items that the account does not
    /// have.
    /// </summary>
    protected static CCreatureDetail Creature(ulong key, CreatureId id, params ulong[] worn) => new()
    {
        kCreatureKey = key,
        kCreatureID = id,
        kCreatureLevel = 1,
        vEquipItems = [.. worn.Select(item => new _stCreatureEquipItem { kEquipItemKey = item })],
    };

    protected static void Own(CItem[] items, params CCreatureDetail[] creatures)
    {
        // Items go first, so that the keys a creature wears can refer to items the mirror already
        // holds.
        Handlers.CharStub.Rmi_CharItems(new() { vItems = [.. items] });
        Handlers.CharStub.Rmi_CharCreatureData(new() { vCreature = [.. creatures] });
    }

    /// <summary>
    /// Tables are filled before the mirror and the clock start, so whatever Init looks up finds
    /// these rows and not the game's own.
    /// </summary>
    private static void Prepare(Action test)
    {
        // A load takes the rows of a whole table, so they are grouped by type first. Stage rows
        // come from two loops and would otherwise need two loads of one table.
        foreach (var rows in CreatureRows().Concat(ItemRows()).Concat(StageRows()).Concat(OtherRows()).GroupBy(row => row.GetType()))
        {
            var table = TableCatalogue.Of(rows.Key);
            table.LoadFrom(_ => table.Write(rows));
        }
        Mirror.Init();
        TimeManager.Instance.Init();
        test();
    }

    private static IEnumerable<object> CreatureRows()
    {
        const DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType grade = DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType.Grade1;

        // The index makes the creature numbers 10011 for Hero and 10012 for EvolvedHero; tests
        // that build an ItemCreature directly use them.
        foreach (var (form, id) in new[] { Hero, EvolvedHero }.Index())
        {
            yield return new DATA_CREATURE_NEWVER
            {
                m_enIndex = id,
                m_iCreatureTID = 10011 + form,
                m_iGrade = 1,
                m_fHP = 1000,
                m_fAttackPoint = 100,
                m_fAtkspd = 10.9f,
                iBattlePoint = 100,
            };
        }
        yield return new DATA_BOOK_MAIN { CreatureIndex = Hero };
        // The story needs both forms, and the other four of its six places are filled with
        // CREATURE_NONE.
        yield return new DATA_BOOK_STORY
        {
            enBookStory = DATA_BOOK_STORY._enBookStory.BookStory_FirstStep,
            NeedCreatureID = [Hero, EvolvedHero, .. Enumerable.Repeat(CreatureId.CREATURE_NONE, 4)],
        };
        yield return new DATA_ENCHANT_CREATURE_STATUS { m_enIndex = grade, m_iEnchantLv = 2, m_fEnchantHP = 0.25f, m_fEnchantATK = 0.5f };
        yield return new DATA_CREATURE_STATUS_GROWTH { enLevelGrowthGradeType = grade, iStatusGrowthHP = 30, iStatusGrowthATK = 3 };
    }

    private static IEnumerable<object> ItemRows()
    {
        // An item's slot comes from this sub type, not from the order in which a creature lists
        // what it wears.
        DATA_ITEM_NEW Equipment(DATA_ITEM_NEW.enIndex id, DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType slot, int attack, int speed) => new()
        {
            m_enIndex = id,
            m_iItemTID = (int)id,
            m_enItemSubType = slot,
            m_iGrade = 2,
            m_iItemStatusATK = attack,
            m_iItemStatusSPD = speed,
        };

        yield return Equipment(Sword, ITEMTYPE_EI_WEAPON, attack: 10, speed: 0);
        yield return Equipment(Ring, ITEMTYPE_EI_ACCESSORY, attack: 0, speed: 5);
        // The highest level is included. Dividing by 4f keeps the fraction: level 6 gives 1.5,
        // where whole numbers would give 1.
        for (var step = 0; step <= GameRule.MaxReinForce; step++)
            yield return new DATA_ITEM_ENCHANT_NEW { m_iItemForceLevel = step, fSlot1EnchantValue = step / 4f, fSlot3EnchantValue = 0.5f };

        var options = new[] { (Attack1, "ATK", 1), (Attack20, "ATK", 20), (Attack300, "ATK", 300), (Speed7, "ATKSPD", 7) };
        foreach (var (option, stat, value) in options)
            yield return new DATA_REINFORCE_STATUS_OPTION_VALUE { enOptionKind = option, enOptionStatus = stat, iOptionValue = value };
    }

    /// <summary>Seven areas of ten stages, and a tower of two floors and a boss.</summary>
    private static IEnumerable<object> StageRows()
    {
        // Position 0 becomes 100, 9 becomes 109, 10 becomes 200 and 69 becomes 709: the hundreds
        // are the area and the last digit is the stage in it.
        var numbers = Enumerable.Range(0, 70).Select(stage => 100 * (stage / 10 + 1) + stage % 10).ToList();
        // STAGE_NULL at the end gives the last stage a next one, so keys[place + 1] stays in range
        // for all 70 stages. Parse throws if the enum lacks one of the names.
        var keys = numbers.Select(number => Enum.Parse<DATA_MAP_STAGE._enMapStage>($"STAGE_{number}")).Append(STAGE_NULL).ToList();
        foreach (var (place, number) in numbers.Index())
        {
            var world = (DATA_STAGE_WORLD_TYPE._enStageWorldType)(number / 100);
            yield return new DATA_MAP_STAGE
            {
                m_enMapStage = keys[place],
                m_enNextStage = keys[place + 1],
                m_iIndex = number,
                m_eWorldNumber = world,
            };
            // Only the first stage of an area adds an area row, with areas counted from 0 here
            // although their stage numbers start at 100.
            if (place % 10 == 0) yield return new DATA_WORLDMAP_INFO { m_iIndex = place / 10, m_iStageCnt = 10 };
        }

        // The two normal floors form one chain and the boss stands alone, so climbing never leads
        // to the boss by itself.
        foreach (var (stage, next, world) in new[]
        {
            (STAGE_TOWER_NORMAL_01, STAGE_TOWER_NORMAL_02, StageInfinityTower_Normal),
            (STAGE_TOWER_NORMAL_02, STAGE_NULL, StageInfinityTower_Normal),
            (STAGE_TOWER_END_01, STAGE_NULL, StageInfinityTower_Boss),
        })
        {
            yield return new DATA_MAP_STAGE
            {
                m_enMapStage = stage,
                m_enNextStage = next,
                m_eWorldNumber = world,
                enContents = InfinityTowerStage,
            };
        }
    }

    private static IEnumerable<object> OtherRows()
    {
        (DATA_FIXED_CONSTANTS._enConstant Key, float Value)[] constants =
        [
            (Key_Recharge_Term, 10), (PvP_Ticket_Max, 5), (GuildRaid_DailyEnterMax, 2.5f),
            (BP_Creature_Level, 0.5f), (BP_Creature_Enchant, 1), (BP_Item_Grade, 10), (BP_Item_Enchant, 0.5f), (BP_Item_Suboption, 2),
        ];
        // The ticket limits decide what counts as full: 5 PvP tickets reach the limit of 5, and 3
        // guild raid tickets pass 2.5.
        foreach (var (key, value) in constants) yield return new DATA_FIXED_CONSTANTS { enConstant = key, Value = value };

        yield return new DATA_USERLEVEL_EXP { iIndex = 1, m_iKey_Recharge_Max = 20 };
        yield return new DATA_EVENT_ATTENDENCE { enEventID = DATA_EVENT_MAIN._enEventList.Monthly_Gold, iIndex = 1, fbuff_Gold = 0.15f };
        yield return new DATA_SHOP_NEW
        {
            enCategory = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_MISC,
            enGoodsName = DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName.GOLD_SUBSCRIBE,
            iResetTime = 30,
        };
    }
}
