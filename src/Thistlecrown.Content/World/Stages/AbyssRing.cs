using static Thistlecrown.Tables.DATA_ABYSS.enIndex;
using StageType = Thistlecrown.Tables.DATA_ABYSS_STAGETYPE._StageType;

namespace Thistlecrown.Content;

/// <summary>The abyss ring: ten stages against stored teams with four treasure boxes between them, and the prices of its resets.</summary>
public sealed class AbyssRing : IContentSource
{
    private const int StageNumber = 8_500_000;
    private const int RoundLimit = 20;
    private const _enContentsEnum Source = _enContentsEnum.Reward_Abyss;

    /// <summary>The day's resets: the first is free, the others cost more each time.</summary>
    private static readonly int[] ResetPrices = [0, 50, 100];

    /// <summary>The boxes by their place on the ring, with the abyss stones that each holds; the last is the richest.</summary>
    private static readonly Dictionary<DATA_ABYSS.enIndex, (string Reward, int Stones)> Boxes = new()
    {
        [STAGE_ABYSS_03] = ("Reward_Abyss_Stash_01", 40),
        [STAGE_ABYSS_07] = ("Reward_Abyss_Stash_02", 80),
        [STAGE_ABYSS_10] = ("Reward_Abyss_Stash_03", 120),
        [STAGE_ABYSS_14] = ("Reward_Abyss_Stash_04", 300),
    };

    public void Register(ContentBuild build)
    {
        var stages = 0;
        foreach (var place in Enum.GetValues<DATA_ABYSS.enIndex>().Where(place => place <= STAGE_ABYSS_15))
        {
            var type = place is STAGE_ABYSS_00 or STAGE_ABYSS_15 ? StageType.None : Boxes.ContainsKey(place) ? StageType.Bonus
                : StageType.Normal;
            if (type == StageType.Normal) stages++;
            build.Rows(Place(build, place, type, stages));
        }

        build.Rows(ResetPrices.Select((price, used) => new DATA_ABYSS_RESETCOST
        {
            ResetCount = DATA_ABYSS_RESETCOST.RESETCOUNT.Abyss_Reset_01 + used,
            Value = price,
        }));
        build.Rows(new DATA_ABYSS_VIPRESETCOUNT { enVIPGrade_S = DATA_VIP._enVIPGrade.VIP_Grade_0, Value = ResetPrices.Length });
        build.Rows(Stage(build));
    }

    /// <summary>The further round the ring, the nearer to the player's own power a rival comes, and at the end beyond it.</summary>
    private static DATA_ABYSS Place(ContentBuild build, DATA_ABYSS.enIndex place, StageType type, int stage) => new()
    {
        StageEnum = place,
        Index = (int)place,
        StageType = type,
        MapStage = type == StageType.Normal ? _enMapStage.STAGE_ABYSS_RING : _enMapStage.STAGE_NULL,
        RewardItemEnum = Boxes.TryGetValue(place, out var box)
            ? build.Reward(RewardSets.Named(box.Reward), Source, new Loot(ItemId.ITEM_ABYSS_STONE, box.Stones))
            : RewardSets.None,
        BoxType = type == StageType.Bonus ? "TreasureBox" : "",
        MightRevise_Min = type == StageType.Normal ? 30 + stage * 7 : 0,
        MightRevise_Max = type == StageType.Normal ? 40 + stage * 8 : 0,
    };

    /// <summary>Every stage of the ring is fought in the arena's ground, against the stage's stored team.</summary>
    private static DATA_MAP_STAGE Stage(ContentBuild build) =>
        ArenaRows.Stage(build, _enMapStage.STAGE_ABYSS_RING, _enContentsType.AbyssRing,
        build.Text("The Abyss Ring", "심연의 고리", "深渊之环"), StageNumber, RoundLimit);
}
