using static Thistlecrown.Content.Element;
using static Thistlecrown.Content.FamilyRole;
using static Thistlecrown.Content.WeaponKind;
using static Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;

namespace Thistlecrown.Content;

/// <summary>Every creature of the world, under the name that players know it by.</summary>
public static class Roster
{
    /// <summary>A young knight with a red plume, sword and shield: the first hero of every team.</summary>
    public static readonly Family Rowan = new("Richard", 101, Hero, WARRIOR, Sword, Steel, new("Rowan", "로완", "罗文"));

    /// <summary>A smith with a horned helmet, braids and a forge hammer.</summary>
    public static readonly Family Hildy = new("Hera", 102, Hero, WARRIOR, Hammer, Fire, new("Hildy", "힐디", "希尔迪"));

    /// <summary>A harbour guard with a finned helmet and a trident.</summary>
    public static readonly Family Marlin = new("Clark", 103, Hero, WARRIOR, Spear, Water, new("Marlin", "말린", "马林"));

    /// <summary>A bear who guards the hives with a honey dipper.</summary>
    public static readonly Family Barley = new("Mighty", 104, Hero, WARRIOR, Hammer, Earth, new("Barley", "보리", "大麦"));

    /// <summary>A hooded, masked night runner.</summary>
    public static readonly Family Sloe = new("Jack", 201, Hero, ASSASSIN, Daggers, Shadow, new("Sloe", "슬로", "黑刺"));

    /// <summary>A cat burglar with clawed gloves.</summary>
    public static readonly Family Catkin = new("Cleo", 202, Hero, ASSASSIN, Claws, Storm, new("Catkin", "캣킨", "柳絮"));

    /// <summary>A frog-capped marsh scout with thorn knives.</summary>
    public static readonly Family Nettle = new("Felix", 203, Hero, ASSASSIN, Daggers, Poison, new("Nettle", "네틀", "荨麻"));

    /// <summary>A duellist with a feathered hat and a rapier. She joins at grade 4 during the tutorial.</summary>
    public static readonly Family Briar = new("Nami", 206, Hero, ASSASSIN, Spear, Nature, new("Briar", "브라이어", "蔷薇"));

    /// <summary>A forest archer with a feathered cap.</summary>
    public static readonly Family Wren = new("Jane", 301, Hero, SHOOTER, Bow, Nature, new("Wren", "렌", "小鹪"));

    /// <summary>A sea captain with a tricorn and a blunderbuss.</summary>
    public static readonly Family Samphire = new("Redford", 302, Hero, SHOOTER, Gun, Water, new("Samphire", "샘파이어", "海蓬"));

    /// <summary>A snow hare with a bow of ice.</summary>
    public static readonly Family Snowdrop = new("Lucy", 303, Hero, SHOOTER, Bow, Ice, new("Snowdrop", "스노드롭", "雪滴"));

    /// <summary>A tinker with goggles and bombs. She joins at grade 2 during the tutorial.</summary>
    public static readonly Family Poppy = new("Toir", 316, Hero, SHOOTER, Thrown, Fire, new("Poppy", "포피", "波比"));

    /// <summary>A sun cleric with a mitre and a star staff.</summary>
    public static readonly Family Marigold = new("Serena", 401, Hero, PRIEST, Staff, Light, new("Marigold", "메리골드", "金盏"));

    /// <summary>A druid with antlers and a flowering branch.</summary>
    public static readonly Family Fern = new("Daisy", 402, Hero, PRIEST, Staff, Nature, new("Fern", "펀", "青蕨"));

    /// <summary>An old friar under a toadstool hat, with a lantern.</summary>
    public static readonly Family Morel = new("Sebastian", 403, Hero, PRIEST, Staff, Earth, new("Morel", "모렐", "莫雷尔"));

    /// <summary>A shepherdess with ram's horns and a belled crook.</summary>
    public static readonly Family Clover = new("Grace", 404, Hero, PRIEST, Staff, Water, new("Clover", "클로버", "苜蓿"));

    /// <summary>A witch with a tall hat and a frost crystal.</summary>
    public static readonly Family Viola = new("Rheana", 501, Hero, MAGE, Staff, Ice, new("Viola", "비올라", "薇奥拉"));

    /// <summary>A boy with a flame for hair.</summary>
    public static readonly Family Sorrel = new("Jasper", 502, Hero, MAGE, Staff, Fire, new("Sorrel", "소렐", "索雷尔"));

    /// <summary>A white-bearded weather wizard.</summary>
    public static readonly Family Yarrow = new("Zenon", 503, Hero, MAGE, Staff, Storm, new("Yarrow", "야로우", "蓍翁"));

    /// <summary>A sleepy stargazer with a nightcap and a moon staff.</summary>
    public static readonly Family Damson = new("Selene", 504, Hero, MAGE, Staff, Shadow, new("Damson", "댐슨", "紫李"));

    /// <summary>A ball of thistledown that makes others stronger.</summary>
    public static readonly Family Puff = new("Brigit", 418, Fodder, PRIEST, Bite, Light, new("Thistlepuff", "엉겅퀴 솜털", "蓟绒球"))
    { Only = (CreatureId.Brigit6, 4182, 2) };

    /// <summary>The queen who wears the Thistlecrown.</summary>
    public static readonly Family Queen = new("Valencia", 3600, Champion, WARRIOR, Sword, Light, new("Queen Heather", "헤더 여왕", "石楠女王"))
    { Only = (CreatureId.CREATURE_VALENCIA6, 36001, 6) };

    /// <summary>The queen's fox-eared blade master.</summary>
    public static readonly Family Foxglove = new("LNami", 3700, Champion, ASSASSIN, Daggers, Storm, new("Foxglove", "폭스글러브", "狐铃"))
    { Only = (CreatureId.CREATURE_NAMI6, 37001, 6) };

    /// <summary>The queen's owl-hooded court mage.</summary>
    public static readonly Family Sage = new("Sugar", 3800, Champion, MAGE, Staff, Fire, new("Archmage Sage", "대마법사 세이지", "大法师赛吉"))
    { Only = (CreatureId.CREATURE_SUGAR6, 38001, 6) };

    public static readonly Family Goblin = new("Goblin", 601, Monster, WARRIOR, Hammer, Earth, new("Hedge Goblin", "덤불 고블린", "树篱哥布林"));
    public static readonly Family Slinger =
        new("GeneralGoblin", 602, Monster, SHOOTER, Thrown, Earth, new("Acorn Slinger", "도토리 투척병", "橡果投手"));
    public static readonly Family Jelly = new("Molus", 603, Monster, WARRIOR, Bite, Water, new("Dew Jelly", "이슬 젤리", "露珠冻"));
    public static readonly Family Toadstool = new("Summo", 604, Monster, PRIEST, Breath, Poison, new("Grumpcap", "심술버섯", "臭脸菇"));
    public static readonly Family Wolf = new("Rapty", 605, Monster, ASSASSIN, Bite, Ice, new("Frost Pup", "서리 늑대", "霜狼崽"));
    public static readonly Family Crab = new("Caram", 606, Monster, WARRIOR, Claws, Water, new("Pinchpot", "집게단지", "罐子蟹"));
    public static readonly Family Skeleton = new("Skeleton", 607, Monster, WARRIOR, Sword, Shadow, new("Rattler", "달그락 해골", "咔嗒骷髅"));
    public static readonly Family BoneArcher =
        new("GeneralSkeleton", 608, Monster, SHOOTER, Bow, Shadow, new("Bone Archer", "해골 궁수", "骸骨弓手"));
    public static readonly Family Bat = new("Tricus", 609, Monster, ASSASSIN, Bite, Shadow, new("Dusk Bat", "땅거미 박쥐", "暮色蝠"));
    public static readonly Family Wisp = new("Aethoks", 610, Monster, MAGE, Breath, Fire, new("Cinder Wisp", "불씨 도깨비", "余烬精"));
    public static readonly Family Cactus = new("Bolg", 611, Monster, SHOOTER, Breath, Nature, new("Prickler", "따끔 선인장", "刺刺球"));
    public static readonly Family Ghost = new("Echo", 612, Monster, MAGE, Breath, Ice, new("Lantern Ghost", "등불 유령", "提灯幽灵"));

    /// <summary>An ogre with a tree trunk, at home in woods.</summary>
    public static readonly Family Ogre = new("Ogre", 701, Boss, WARRIOR, Hammer, Nature, new("Chief Mossback", "이끼등 족장", "苔背酋长"));

    /// <summary>A crowned octopus, at home on coasts and in marshes.</summary>
    public static readonly Family Kraken = new("MotherQueen", 702, Boss, MAGE, Claws, Water, new("Duchess Brine", "짠물 공작부인", "咸水女公爵"));

    /// <summary>A sandstone golem, at home in deserts and ruins.</summary>
    public static readonly Family Golem = new("Gigantes", 703, Boss, WARRIOR, Claws, Earth, new("Dune Colossus", "모래언덕 거상", "沙丘巨像"));

    /// <summary>A horned yeti, at home in snow.</summary>
    public static readonly Family Yeti = new("Helgrum", 704, Boss, WARRIOR, Claws, Ice, new("Old Hoarfrost", "늙은 된서리", "老白霜"));

    /// <summary>A red dragon, at home on volcanoes.</summary>
    public static readonly Family Dragon = new("Vernenus", 705, Boss, MAGE, Breath, Fire, new("Emberwing", "잉걸날개", "烬翼"));

    /// <summary>The lord of thorns who stole the crown, and the last foe.</summary>
    public static readonly Family BlightKing = new("Nemesis", 706, Boss, MAGE, Staff, Shadow, new("The Blight King", "마름병의 왕", "枯萎之王"));

    /// <summary>The Blight King as the champions meet him in the first battle.</summary>
    public static readonly Family Usurper = new("Nargal", 3900, Boss, MAGE, Staff, Shadow, BlightKing.Name)
    { Only = (CreatureId.BOSS_CREATURE_NERGAL_TUTO, 39001, 6) };

    public static IReadOnlyList<Family> Heroes { get; } =
    [
        Rowan, Hildy, Marlin, Barley, Sloe, Catkin, Nettle, Briar, Wren, Samphire, Snowdrop, Poppy,
        Marigold, Fern, Morel, Clover, Viola, Sorrel, Yarrow, Damson,
    ];

    public static IReadOnlyList<Family> Champions { get; } = [Queen, Foxglove, Sage];

    public static IReadOnlyList<Family> Monsters { get; } =
        [Goblin, Slinger, Jelly, Toadstool, Wolf, Crab, Skeleton, BoneArcher, Bat, Wisp, Cactus, Ghost];

    /// <summary>One for each region, in order. Their models are large already: a scale of 1 suits them.</summary>
    public static IReadOnlyList<Family> Bosses { get; } = [Ogre, Kraken, Golem, Yeti, Dragon, BlightKing];

    public static IReadOnlyList<Family> All { get; } = [.. Heroes, Puff, .. Champions, .. Monsters, .. Bosses, Usurper];

    /// <summary>The families that a player can own.</summary>
    public static IEnumerable<Family> Ownable => Heroes.Append(Puff);

    public static IReadOnlyList<_enCreatureArmyType> Armies { get; } = [WARRIOR, ASSASSIN, SHOOTER, PRIEST, MAGE];

    /// <summary>The hidden forms. Only awakening leads to them.</summary>
    public static IReadOnlyList<Form> Awakened { get; } =
    [
        Awake(Marlin, CreatureId.LClark6), Awake(Barley, CreatureId.LMighty6), Awake(Briar, CreatureId.LNami6),
        Awake(Viola, CreatureId.LRheana6),
    ];

    public static IEnumerable<Form> Forms => All.SelectMany(family => family.Forms).Concat(Awakened);

    private static Form Awake(Family hero, CreatureId key) =>
        new(hero, key, hero.AtGrade(Family.TopGrade).TemplateId + 1, Family.TopGrade) { IsAwakened = true };
}
