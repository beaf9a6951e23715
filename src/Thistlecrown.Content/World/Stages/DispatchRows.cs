/*
 * Builds the dispatch categories and their missions from two small tables, Missions for what is
 * asked and Lands for what is paid. Register pairs the first regions with the lands by position,
 * draws each land's picture, and lets Mission work out one row per place in the mission table.
 * Time, level, grade and reward all grow from the land's and the mission's index, so reordering
 * either table changes balance as well as keys.
 */
using static Thistlecrown.Tables.DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType;

namespace Thistlecrown.Content;

/// <summary>The dispatch missions: six in each of the six lands of the adventure, each opened by a stage of its land.</summary>
public sealed class DispatchRows : IContentSource
{
    private const _enContentsEnum Source = _enContentsEnum.Reward_Dispatch;

    /// <summary>The six missions of a land, from the shortest; every land lengthens them a little, and none lasts a day.</summary>
    private static readonly (string Key, int Stage, int Minutes, int Heroes, DATA_ENCHANT_GRADE_TYPE._enEnchantGradeType Grade,
        ShownName Name)[]
        Missions =
        [
            ("00", 0, 20, 1, Grade1, new("Scout the {0}", "{0} 정찰", "侦察{0}")),
            ("01", 2, 45, 2, Grade1, new("Gather herbs on the {0}", "{0} 약초 채집", "在{0}采集草药")),
            ("02", 4, 90, 2, Grade2, new("Guard a caravan through the {0}", "{0} 짐마차 호위", "护送商队穿过{0}")),
            ("10", 5, 180, 3, Grade2, new("Map the {0}", "{0} 지도 만들기", "绘制{0}地图")),
            ("11", 7, 360, 3, Grade3, new("Hunt the beasts of the {0}", "{0} 맹수 사냥", "狩猎{0}的野兽")),
            ("12", 9, 720, 4, Grade3, new("Clear the {0} of foes", "{0} 소탕", "肃清{0}")),
        ];

    /// <summary>What each land's missions bring home, by the first mission's amount; later missions bring more.</summary>
    private static readonly (ItemId Item, int Amount, Drawing Picture)[] Lands =
    [
        (ItemId.ITEM_GOLD, 2_000, Icons.Sun), (ItemId.ITEM_HEROCOIN, 20, Icons.Potion), (ItemId.ITEM_ABYSS_STONE, 15, Icons.Scroll),
        (ItemId.ITEM_KEY, 5, Icons.Moon), (ItemId.ITEM_HEART, 10, Icons.Flame), (ItemId.ITEM_DIA, 10, Icons.Castle),
    ];

    public void Register(ContentBuild build)
    {
        // Take stops at the last entry of Lands, so further regions get no missions and the
        // lookups by land stay in range.
        foreach (var (land, region) in Region.All.Take(Lands.Length).Index())
        {
            var category = DATA_DISPATCH_CATEGORY._enCategory.Dispatch_World_01 + land;
            var picture = $"dispatch_region_{land + 1:00}";
            build.Picture(BUNDLELIST.TEXTURE_ICON_DISPATCH, picture, Picture(Lands[land].Picture, region.Number));
            build.Rows(new DATA_DISPATCH_CATEGORY { enCategory = category, String_Name = build.Text(region.Name), Image_Name = picture });
            build.Rows(Missions.Index().Select(mission => Mission(build, category, land, region, mission.Index)));
        }
    }

    private static DATA_DISPATCH Mission(ContentBuild build, DATA_DISPATCH_CATEGORY._enCategory category, int land, Region region,
        int place)
    {
        // For the third land's fifth mission, land 2 and place 4, this gives Dispatch_311, opened
        // by STAGE_307, with index 17, level 19, 75 abyss stones and 420 minutes.
        var (key, stage, minutes, heroes, grade, name) = Missions[place];
        var number = $"{land + 1}{key}";
        var (item, amount, _) = Lands[land];
        var loot = new Loot(item, amount * (place + 1));
        // Each land adds half an hour, so the longest mission, in the sixth land, takes 720 + 150
        // = 870 minutes.
        var minutesHere = minutes + land * 30;
        // The whole-number division raises the required grade by one every second land: lands 0
        // and 1 add nothing, 4 and 5 add two. After the first mission the success rate falls by 5
        // per place, from 45 to 25. Finishing early costs half the minutes.
        return new()
        {
            DispatchCategory = category,
            DispatchEnum = Enum.Parse<DATA_DISPATCH_ENUM._enDispatchEnum>($"Dispatch_{number}"),
            Index = land * Missions.Length + place + 1,
            RequireGrade = grade + land / 2,
            RequireLevel = 1 + land * 5 + place * 2,
            WorldNumber = (DATA_STAGE_WORLD_TYPE._enStageWorldType)(land + 1),
            RequireStage = Enum.Parse<_enMapStage>($"STAGE_{land + 1}0{stage}"),
            RequireNumber = heroes,

            // The shortest mission is sure of a great success with two heroes more than it needs.
            RequireTime = minutesHere,
            SuccessRate = place == 0 ? 60 : 50 - place * 5,
            SuccessRate_Add = place == 0 ? 20 : 10,
            RewardItemEnum = build.Reward(RewardSets.Named($"Reward_Dispatch_{number}"), Source, loot),
            RewardItemDoubleEnum =
                build.Reward(RewardSets.Named($"Reward_Dispatch_{number}_Double"), Source, loot with { Count = loot.Count * 2 }),
            QuickCost = Math.Max(minutesHere / 2, 5),
            String_Name = $"{build.Text(name.With(region.Name))}",
        };
    }

    /// <summary>
    /// Each region number adds 10 to the red and 4 to the green of the inner colour, so region 6
    /// has 0xa672a8. Red would spill over its byte from number 15 on.
    /// </summary>
    private static Drawing Picture(Drawing icon, int land) => Drawing.Icon(c =>
        c.Circle(32, 32, 29, Fill.Radial(0x6a5aa8 + land * 0x0a0400, 0x2c2147)).Place(icon, 32, 34, 42));
}
