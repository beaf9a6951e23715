using static Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;

namespace Thistlecrown.Content;

/// <summary>What the adventure gives: for each win, from fallen monsters, for the first perfect win, and for a world's stars.</summary>
public static class StageRewards
{
    private const int HeroChance = 25;
    private const int GoodsChance = 45;

    /// <summary>The tutorial counts on the creatures of the first two, and on no others arriving before it ends.</summary>
    private static readonly (string Key, Loot[] Contents)[] FirstSteps =
    [
        ("Tutorial_Creature", [Hero(Roster.Briar, 4)]),
        ("Tutorial_EnchantCreature", [Hero(Roster.Puff, 2), Hero(Roster.Poppy, 2)]),
        ("Tutorial_Healer", [Hero(Roster.Marigold, 3)]),
        ("Tutorial_Mage", [Hero(Roster.Viola, 3)]),
        ("Tutorial_Equip", [new(SWORD_3_0_N)]),
    ];

    public static Loot[] ForWin(Stage stage) =>
    [
        new(ITEM_GOLD, 300 + 40 * stage.Progress),
        Loot.CreatureExperience(80 + 22 * stage.Progress),
        Loot.AccountExperience(70 + 5 * stage.Progress),
    ];

    /// <summary>Equipment and materials take turns; heroes drop once the tutorial's stages are behind.</summary>
    public static Loot[] Drops(Stage stage)
    {
        var grade = Math.Min(stage.Grade, Goods.TopBoxGrade - 1) + (stage.HasBoss ? 1 : 0);
        var goods = stage.Step % 2 == 0 ? Goods.EquipmentBox(grade) : Goods.MaterialBox(Math.Min(grade + 1, Goods.TopMaterialRank));
        Loot[] heroes = stage.Progress < FirstSteps.Length ? [] : [new(Goods.HeroBox(grade)) { Chance = HeroChance }];
        return [new(goods) { Chance = stage.HasBoss ? RewardSets.Certain : GoodsChance }, .. heroes,
            new(ITEM_GOLD, 50 + 10 * stage.Progress)];
    }

    /// <summary>
    /// The last of the contents is the one that the first-clear panel shows; any others are listed with the loot. Boxes of heroes and
    /// of materials come by mail.
    /// </summary>
    public static (_enRewardEnum Key, Loot[] Contents) First(Stage stage)
    {
        var (name, contents) = stage.Progress < FirstSteps.Length ? FirstSteps[stage.Progress] : LaterFirst(stage);
        return (RewardSets.Named("FirstReward_" + name), contents);
    }

    /// <summary>The three tiers of a world. They give currencies only, since the answer to a claim carries nothing else.</summary>
    public static _enRewardEnum[] ForStars(ContentBuild build, int world) =>
    [
        Tier(build, Money("Gold", ITEM_GOLD, 1000 * Math.Min(3 + 2 * world, 35))),
        Tier(build, Money("Key", ITEM_KEY, 10 + 5 * world)),
        Tier(build, Money("Dia", ITEM_DIA, 90 + 10 * world)),
    ];

    private static _enRewardEnum Tier(ContentBuild build, (string Key, Loot[] Contents) tier) =>
        build.Reward(RewardSets.Named("StarReward_" + tier.Key), _enContentsEnum.Reward_Stage, tier.Contents);

    private static (string Key, Loot[] Contents) LaterFirst(Stage stage)
    {
        var grade = Math.Clamp(stage.Grade + 1, 3, Goods.TopBoxGrade);
        var heroGrade = Math.Min(4 + (stage.World - 1) / 3, Family.TopGrade);
        var (slot, kind) =
            new[] { ("WEAPON", "BLADE"), ("ARMOR", "ARMORIRON"), ("RING", "RING"), ("NECKLACE", "NECKLACE") }[stage.World % 4];
        return stage.Step switch
        {
            4 => ($"{slot}_{grade}", [new(Goods.Named($"{kind}_{grade}_0_H"))]),
            7 => ($"Gen_Random_{grade}", [new(Goods.MaterialBox(grade), 3) { ByMail = true }]),
            9 => ($"CREATURE_{heroGrade}G", [new(Goods.HeroBox(heroGrade)) { ByMail = true }]),
            1 or 3 or 6 => Money("Gold", ITEM_GOLD, 1500 + 500 * Math.Min(stage.World, 17)),
            _ => Money("Dia", ITEM_DIA, 30 + 10 * stage.Difficulty),
        };
    }

    private static (string Key, Loot[] Contents) Money(string name, DATA_ITEM_NEW.enIndex currency, int amount) =>
        ($"{name}_{amount}", [new(currency, amount)]);

    private static Loot Hero(Family family, int grade) => new(Goods.Creature(family.AtGrade(grade)));
}
