/*
 * Fills the tables for account levels and for buying more inventory room. Register first adds a
 * row and a level-up reward for each level from 1 to TopLevel, then a row for each purchasable
 * step of the creature and item inventories. The steps run from 1 to one below the enum's Max
 * member, so neither value 0 nor Max gets a row, and the resulting room counts up from the
 * starting sizes in Constants.
 */
using static Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Content;

/// <summary>Account levels with their rewards, and the extensions of the two inventories.</summary>
public sealed class AccountRows : IContentSource
{
    public const int TopLevel = 80;

    private const int FirstKeyLimit = 30;
    private const int LevelsPerMilestone = 5;
    private const int CreaturesPerExtension = 5;
    private const int ItemsPerExtension = 10;

    public void Register(ContentBuild build)
    {
        AddLevels(build);
        // Step 1 costs 50 diamonds and brings the room to 65; step 2 costs 60 and brings it to 70.
        build.Rows(Enumerable.Range(1, (int)_enCreatureExpand._enCreatureExpand_Max - 1).Select(step => new DATA_INV_EXPAND_CREATURE
        {
            enCreatureExpand = (_enCreatureExpand)step,
            iBuyCount = step,
            PriceType = ITEMTYPE_MI_DIA,
            PriceValue = 40 + 10 * step,
            ExpandCount = CreaturesPerExtension,
            ExpandResult = Constants.CreatureRoom + step * CreaturesPerExtension,
        }));
        build.Rows(Enumerable.Range(1, (int)_enItemExpand._enItemExpand_Max - 1).Select(step => new DATA_INV_EXPAND_ITEM
        {
            enItemExpand = (_enItemExpand)step,
            iBuyCount = step,
            PriceType = ITEMTYPE_MI_DIA,
            PriceValue = 25 + 25 * step,
            ExpandCount = ItemsPerExtension,
            ExpandResult = Constants.ItemRoom + step * ItemsPerExtension,
        }));
    }

    private static void AddLevels(ContentBuild build)
    {
        var total = 0;
        for (var level = 1; level <= TopLevel; level++)
        {
            // Level 1 spans 61 and level 2 spans 84. The running total includes the row's own
            // span, so level 2 stores 145.
            var span = 40 + 20 * level + level * level;
            var reward = RewardSets.Named($"Reward_PlayerLevelUp_{level:000}");
            build.Rows(new DATA_USERLEVEL_EXP
            {
                iIndex = level,
                m_iLV = level,
                m_iEXP = span,
                m_iAccrueExp = total += span,
                enLevelUpReward = reward,
                m_iKey_Recharge_Max = FirstKeyLimit + level - 1,
            });
            // Integer division gives levels 4 and 5 the same 17 keys, but level 4 adds 2,000 gold
            // and level 5, a milestone, 100 diamonds instead.
            build.Reward(reward, _enContentsEnum.Reward_Player_Level_Up,
                new(ITEM_KEY, 15 + level / 2), level % LevelsPerMilestone == 0 ? new(ITEM_DIA, 100) : new(ITEM_GOLD, 500 * level));
        }
    }
}
