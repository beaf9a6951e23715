/*
 * Turns lists of Loot into reward rows under one key. Each loot is a draw of its own, numbered by
 * SetBox, and an uncertain one gets a second row for winning nothing.
 */
using static Thistlecrown.Tables.DATA_REWARD_TYPE_ENUM._enRewardType;

namespace Thistlecrown.Content;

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
            // The first call for a key wins; the contents of later calls are ignored.
            if (build.RowsOf<DATA_REWARD_NEW>().Any(row => row.Index == key)) return key;

            var number = 0;
            foreach (var (draw, loot) in contents.Index())
            {
                Add(loot, loot.Chance, draw);
                // A chance of 30 gives the loot weight 30 and the blank weight 70 in the same
                // draw. The blank repeats the loot's Chance only so that Add marks its row as
                // random too.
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
                SendMail = loot.ByMail ? _enSendMail.Reward_Mail : _enSendMail.Reward_Instant,
            });
        }
    }
}
