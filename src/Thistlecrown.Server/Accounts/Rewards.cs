using static Thistlecrown.Tables.DATA_REWARD_TYPE_ENUM._enRewardType;

namespace Thistlecrown.Server;

/// <summary>Draws what reward sets and boxes give, without granting it.</summary>
public static class Rewards
{
    /// <summary>Every fixed row of the set, and of its random rows one for each <c>SetBox</c>, weighted by <c>Probability</c>.</summary>
    public static List<Prize> Draw(RewardId reward, Random random)
    {
        var rows = CDATA_REWARD_NEW.Get(reward)?.Values ?? [];
        var drawn = rows.Where(row => row.SetType == Reward_Random_All)
            .GroupBy(row => row.SetBox)
            .Select(box => random.Pick(box, row => row.Probability)!);

        return [.. rows.Where(row => row.SetType != Reward_Random_All).Concat(drawn).SelectMany(row => PrizesOf(row, random))];
    }

    /// <summary>The item itself, or for a box what it holds: all rows of a fixed box, one weighted row of any other.</summary>
    public static List<Prize> Open(ItemId item, int count, Random random)
    {
        if (count <= 0 || item == ItemId.ITEM_NONE) return [];
        if (CDATA_ITEM_BOX.Get(item) is not { } contents) return [new Prize(Item.RowOf(item).m_enItemType, item, count)];

        var isFixed = CDATA_ITEM_NEW.Get(item)?.m_enItemSubType == ItemSubType.ITEMTYPE_BOX_FIXED;
        return
        [
            .. Enumerable.Range(0, count)
                .SelectMany(_ => isFixed ? contents.Values : [random.Pick(contents.Values, row => row.iProbability)!])
                .SelectMany(row => Open(row.enContentItem, row.iAssetCount, random)),
        ];
    }

    /// <summary>Experience has no row in the item table, so the reward row's own type tells it.</summary>
    private static List<Prize> PrizesOf(DATA_REWARD_NEW row, Random random) =>
        row.ItemType is ItemType.ITEMTYPE_USER_EXP or ItemType.ITEMTYPE_CREATURE_EXP
            ? [new Prize(row.ItemType, row.RewardValue, row.RewardCount)]
            : Open(row.RewardValue, row.RewardCount, random);
}
