using static Thistlecrown.Tables.DATA_CONTENTS_ENUM._enContentsEnum;
using static Thistlecrown.Tables.DATA_REWARD_TYPE_ENUM._enRewardType;

namespace Thistlecrown.Server;

/// <summary>Draws what reward sets and boxes give, without granting it.</summary>
public static class Rewards
{
    /// <summary>Every fixed row of the set, and of its random rows one for each <c>SetBox</c>, weighted by <c>Probability</c>.</summary>
    /// <param name="reward">The set.</param>
    /// <param name="random">Draws the random rows.</param>
    /// <param name="delivery">Only the rows that arrive this way, or all rows.</param>
    public static List<Prize> Draw(RewardId reward, Random random, DATA_REWARD_SENDMAILENUM._enSendMail? delivery = null)
    {
        // Every battle draws its drops here, so the rows are walked rather than grouped and chained, the dice thrown in the same
        // order: the fixed rows first, each opened in its turn, then one row of each random box, the boxes in the order of their
        // first rows, each opened as it is drawn.
        var rows = new List<DATA_REWARD_NEW>();
        foreach (var row in RowsOf(reward))
        {
            if (delivery == null || row.SendMail == delivery) rows.Add(row);
        }

        var prizes = new List<Prize>();
        foreach (var row in rows)
        {
            if (row.SetType != Reward_Random_All) prizes.AddRange(PrizesOf(row, random));
        }

        var box = new List<DATA_REWARD_NEW>();
        for (var first = 0; first < rows.Count; first++)
        {
            if (rows[first].SetType != Reward_Random_All || IsBoxBefore(rows, first)) continue;

            box.Clear();
            for (var next = first; next < rows.Count; next++)
            {
                if (rows[next].SetType == Reward_Random_All && rows[next].SetBox == rows[first].SetBox) box.Add(rows[next]);
            }

            prizes.AddRange(PrizesOf(random.Pick(box, row => row.Probability)!, random));
        }

        return prizes;
    }

    /// <summary>Whether a random row before this one belongs to the same box, which was drawn with it.</summary>
    private static bool IsBoxBefore(List<DATA_REWARD_NEW> rows, int place)
    {
        for (var earlier = 0; earlier < place; earlier++)
        {
            if (rows[earlier].SetType == Reward_Random_All && rows[earlier].SetBox == rows[place].SetBox) return true;
        }

        return false;
    }

    /// <summary>Whether some rows of the set arrive by mail.</summary>
    public static bool IsMailed(RewardId reward) =>
        RowsOf(reward).Any(row => row.SendMail == DATA_REWARD_SENDMAILENUM._enSendMail.Reward_Mail);

    /// <summary>The title text of the set's letters, 0 when its rows name none.</summary>
    public static int MailTitleOf(RewardId reward) => RowsOf(reward).Select(row => row.MailTitle).FirstOrDefault(id => id > 0);

    public static int MailSenderOf(RewardId reward) => RowsOf(reward).Select(row => row.MailSender).FirstOrDefault(id => id > 0);

    /// <summary>Why a set's letters are sent, by what the set rewards.</summary>
    public static _enMailCreateType MailKindOf(RewardId reward) => RowsOf(reward).FirstOrDefault()?.Contents switch
    {
        Reward_Stage or Reward_DailyStage => _enMailCreateType.enMailType_MapStageReward,
        Reward_PvP => _enMailCreateType.enMailType_PvPReward,
        Reward_Achievements => _enMailCreateType.enMailType_Achievement,
        Reward_Player_Level_Up => _enMailCreateType.enMailType_PlayerLevelUp,
        Reward_Creature_Maxlevel => _enMailCreateType.enMailType_CreatureMaxLevel,
        Reward_VIP => _enMailCreateType.enMailType_VIPDaily,
        Reward_Abyss => _enMailCreateType.enMailType_AbyssRing,
        Reward_Dispatch => _enMailCreateType.enMailType_DispatchFriend,
        Reward_Guild => _enMailCreateType.enMailType_GuildAttendance,
        Shop_Buy => _enMailCreateType.enMailType_ShopBuy,
        _ => _enMailCreateType.enMailType_Event,
    };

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

    private static IEnumerable<DATA_REWARD_NEW> RowsOf(RewardId reward) => CDATA_REWARD_NEW.Get(reward)?.Values ?? [];

    /// <summary>Experience has no row in the item table, so the reward row's own type tells it.</summary>
    private static List<Prize> PrizesOf(DATA_REWARD_NEW row, Random random) =>
        row.ItemType is ItemType.ITEMTYPE_USER_EXP or ItemType.ITEMTYPE_CREATURE_EXP
            ? [new Prize(row.ItemType, row.RewardValue, row.RewardCount)]
            : Open(row.RewardValue, row.RewardCount, random);
}
