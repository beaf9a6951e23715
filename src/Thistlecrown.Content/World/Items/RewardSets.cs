using static Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;
using static Thistlecrown.Tables.DATA_REWARD_TYPE_ENUM._enRewardType;
using ItemId = Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;

namespace Thistlecrown.Content;

/// <summary>A number of one item in a reward set.</summary>
public sealed record Loot(ItemId Item, int Count = 1)
{
    /// <summary>The chance in percent that it is given, drawn apart from the rest of its set.</summary>
    public int Chance { get; init; } = RewardSets.Certain;

    public _enItemStatusType Type { get; init; } = Goods.Of(Item).Type;

    public static Loot AccountExperience(int points) => new(ItemId.ITEM_NONE, points) { Type = ITEMTYPE_USER_EXP };

    public static Loot CreatureExperience(int points) => new(ItemId.ITEM_NONE, points) { Type = ITEMTYPE_CREATURE_EXP };
}

/// <summary>Writes reward sets.</summary>
public static class RewardSets
{
    public const int Certain = 100;
    public const _enRewardEnum None = _enRewardEnum.Reward_None;

    public static _enRewardEnum Named(string name) => Enum.Parse<_enRewardEnum>(name);

    extension(ContentBuild build)
    {
        /// <summary>Adds a set's rows, unless it has some already, and gives its key. Windows that show one row show the first.</summary>
        public _enRewardEnum Reward(_enRewardEnum key, _enContentsEnum source, params Loot[] contents)
        {
            if (build.RowsOf<DATA_REWARD_NEW>().Any(row => row.Index == key)) return key;

            var number = 0;
            foreach (var (draw, loot) in contents.Index())
            {
                Add(loot, loot.Chance, draw);
                if (loot.Chance < Certain) Add(new(ItemId.ITEM_NONE, 0) { Chance = loot.Chance }, Certain - loot.Chance, draw);
            }

            return key;

            void Add(Loot loot, int weight, int draw) => build.Rows(new DATA_REWARD_NEW
            {
                Index = key,
                iIndex = ++number,
                Contents = source,
                ItemType = loot.Type,
                RewardValue = loot.Item,
                RewardCount = loot.Count,
                SetBox = draw,
                SetType = loot.Chance < Certain ? Reward_Random_All : Reward_Fixed,
                Probability = weight,
                SendMail = _enSendMail.Reward_Instant,
            });
        }
    }
}
