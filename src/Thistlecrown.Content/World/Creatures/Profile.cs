/*
 * Holds the one table that tells creature families apart, and turns an entry into battle numbers.
 * StatsOf looks the family up through Of, starts from the base stats of its army, scales them by
 * the given strength and the family's quality, and shifts weight between attack and health by its
 * fierceness. A family's own Move then replaces the army's, if it has one. The profiles are shared
 * and hold no battle state, so asking twice with the same strength gives the same multipliers.
 */
using static Thistlecrown.Content.Roster;
using static Thistlecrown.Tables.DATA_CREATURE_MOVE_TYPE._enCreatureMoveType;

namespace Thistlecrown.Content;

/// <summary>What sets a family apart from the rest of its army.</summary>
/// <param name="Quality">How rare it is, from 1. The rarer are a little stronger.</param>
/// <param name="Fierceness">The share of health that it trades for attack; below 0 the other way round.</param>
public sealed record Profile(int Quality, float Fierceness, ShownName Tip, _enCreatureMoveType Gait = None)
{
    /// <summary>
    /// Entries in the table keep within 1 and this number. StatsOf doesn't clamp to it: a quality
    /// of 4 would simply go on to a factor of 1.15.
    /// </summary>
    public const int TopQuality = 3;

    /// <summary>
    /// Added once for each step above quality 1, not compounded: quality 1 multiplies by 1, quality
    /// 2 by 1.05 and quality 3 by 1.1.
    /// </summary>
    private const float StrengthPerQuality = 0.05f;

    /// <summary>
    /// A new family needs an entry here before Of or StatsOf is called for it. Entries are set
    /// through the indexer, so a repeated key raises no error and the later entry quietly wins.
    /// Each tip is given in English, Korean and Chinese, in that order. Gait is left out where it
    /// is None, and Move is set only for Queen and Sage. Keep fierceness between -1 and 1, as
    /// beyond that one of the multipliers in StatsOf turns negative.
    /// </summary>
    private static readonly Dictionary<Family, Profile> All = new()
    {
        [Rowan] = new(1, 0, new("Holds the line, and shoves back whoever crosses it.", "전선을 지키고, 넘어오는 적은 밀쳐 냅니다.", "坚守阵线，把越线的敌人统统撞回去。")),
        [Hildy] = new(2, 0.1f, new("Treats every problem as hot iron.", "모든 문제를 달군 쇠처럼 다룹니다.", "把每个难题都当作烧红的铁来敲。")),
        [Marlin] = new(1, 0.05f, new("Hauls in foes who thought they were out of reach.", "멀리 있다고 안심한 적을 낚아챕니다.", "专钓那些自以为躲得够远的敌人。")),
        [Barley] = new(3, -0.15f, new("Draws every blow to himself and hardly notices.", "모든 공격을 대신 맞고도 태연합니다.", "把攻击全引到自己身上，却浑不在意。")),
        [Sloe] = new(3, 0.1f, new("Trades places with a foe, then is not there at all.", "적과 자리를 바꾸고는 감쪽같이 사라집니다.", "与敌人互换位置，随即无影无踪。"),
            Teleport),
        [Catkin] = new(2, 0.05f, new("Strikes, and is often gone before the reply.", "치고 나면 반격이 오기 전에 달아나곤 합니다.", "一击得手，常在对方还手前溜走。"), Deco),
        [Nettle] = new(1, 0, new("One prick, one kick, and the poison does the rest.", "찌르고 걷어차면 나머지는 독이 합니다.", "一刺一踢，剩下的交给毒药。")),
        [Briar] = new(2, 0, new("Runs through whole rows, and likes the last word.", "한 줄을 통째로 꿰뚫고, 꼭 한 번 더 찌릅니다.", "一剑贯穿整排，还总要再补一下。")),
        [Wren] = new(1, 0, new("Her arrows take root where they land.", "화살이 꽂힌 자리에 뿌리가 돋습니다.", "她的箭落在哪里，就在哪里生根。")),
        [Samphire] = new(2, -0.1f, new("No shield has yet survived a broadside.", "일제 사격을 버틴 방패는 아직 없습니다.", "还没有哪面护盾扛得住一轮齐射。")),
        [Snowdrop] = new(3, 0.1f, new("Freezes her mark first, so that it keeps still.", "표적이 움직이지 않게 먼저 얼립니다.", "先把目标冻住，省得它乱动。")),
        [Poppy] = new(1, 0.05f, new("Best against crowds. Stand well back.", "뭉친 적에게 강합니다. 멀리 물러서세요.", "最擅长对付扎堆的敌人。请退后。")),
        [Marigold] = new(2, 0, new("Her sunrise heals the whole team at once.", "해돋이로 아군 전체를 한꺼번에 치유합니다.", "她的晨曦能同时治愈全队。")),
        [Fern] = new(1, 0, new("Has a herb for every poison, burn and spell.", "독에도 화상에도 마법에도 듣는 약초가 있습니다.", "中毒、灼伤还是中咒，她都有草药。")),
        [Morel] = new(1, -0.1f, new("Shelters friends before the rain begins.", "비가 오기 전에 동료를 감싸 줍니다.", "总在下雨之前就为伙伴撑好伞。")),
        [Clover] = new(3, 0, new("When her bell rings, the flock turns fierce.", "방울이 울리면 순한 양도 사나워집니다.", "铃声一响，绵羊也变得勇猛。")),
        [Viola] = new(2, 0, new("Brings winter down on foes who stand together.", "모여 있는 적에게 겨울을 불러옵니다.", "为聚在一起的敌人降下寒冬。")),
        [Sorrel] = new(1, 0.1f, new("Burns brighter with every foe that falls.", "적이 쓰러질수록 더 세게 타오릅니다.", "敌人倒下得越多，他烧得越旺。"), Change),
        [Yarrow] = new(2, 0, new("His forecast is lightning, in all four directions.", "오늘의 예보는 사방으로 치는 번개입니다.", "他的预报是：四面八方都有雷。")),
        [Damson] =
            new(3, 0, new("Yawns, and the enemy forgets whose side it is on.", "하품 한 번에 적이 제 편을 잊습니다.", "打个哈欠，敌人就忘了自己是哪边的。"), Teleport),
        [Puff] = new(1, -0.5f, new("No fighter, but glad to make another stronger.", "싸움은 못해도 기꺼이 동료의 힘이 됩니다.", "不会打架，却乐意让伙伴变强。")),

        [Queen] = new(3, 0, new("The rightful wearer of the Thistlecrown.", "엉겅퀴 왕관의 정당한 주인입니다.", "蓟之王冠真正的主人。")) { Move = 4 },
        [Foxglove] = new(3, 0, new("The queen's blade, a step ahead of the thunder.", "천둥보다 한발 빠른 여왕의 칼입니다.", "女王的利刃，比雷声还快一步。")),
        [Sage] = new(3, 0.2f, new("Has read every book, and set fire to a few.", "모든 책을 읽었고 몇 권은 태웠습니다.", "读遍了所有的书，还烧掉过几本。")) { Move = 3 },

        [Goblin] = new(1, 0, new("Its club can leave you seeing stars.", "몽둥이에 맞으면 별이 보입니다.", "挨它一棒，眼冒金星。")),
        [Slinger] = new(1, 0, new("Pelts you from afar. Close in quickly.", "멀리서 던져 댑니다. 빨리 다가가세요.", "在远处乱扔东西，快贴上去。")),
        [Jelly] = new(1, -0.2f, new("Soft, sticky and slowing.", "말랑하고 끈적해서 발을 붙잡습니다.", "又软又黏，让人迈不开腿。")),
        [Toadstool] = new(1, 0, new("Heals its friends. Pick it first.", "동료를 치유합니다. 먼저 따 버리세요.", "会治疗同伴，先把它摘掉。")),
        [Wolf] = new(1, 0, new("Fast, and its bite keeps bleeding.", "빠르고, 물린 곳은 피가 멎지 않습니다.", "跑得快，咬的伤口血流不止。")),
        [Crab] = new(1, -0.15f, new("Its pot turns arrows aside.", "단지가 화살을 튕겨 냅니다.", "它的罐子能弹开箭矢。")),
        [Skeleton] = new(1, 0.1f, new("Hits harder the more it is hurt.", "다칠수록 더 세게 때립니다.", "伤得越重，砍得越狠。")),
        [BoneArcher] = new(1, 0.05f, new("Marks a victim for all the others.", "다른 적들이 노릴 표적을 찍습니다.", "会替同伙标出猎物。")),
        [Bat] = new(1, 0.1f, new("Hard to hit, and its shriek silences.", "맞히기 어렵고, 비명으로 침묵시킵니다.", "很难打中，尖叫还会让人沉默。")),
        [Wisp] = new(1, 0.1f, new("Sets groups alight. Spread out.", "뭉쳐 있으면 불을 붙입니다. 흩어지세요.", "会点燃一整群人，快散开。"), Deco),
        [Cactus] = new(1, -0.1f, new("Its needles are poisoned.", "가시에 독이 있습니다.", "它的刺有毒。")),
        [Ghost] = new(1, 0, new("Don't look into the lantern: you will doze off.", "등불을 보지 마세요. 잠이 듭니다.", "别盯着灯笼看，会睡着的。"), Teleport),

        [Ogre] = new(3, 0.1f, new("Stamps when he loses patience. Don't crowd him.", "참을성이 다하면 발을 구릅니다. 둘러싸지 마세요.", "不耐烦了就跺脚，别围得太紧。")),
        [Kraken] = new(3, -0.1f, new("Never leaves her pool, but her waves reach far.", "웅덩이를 떠나지 않지만 파도는 멀리 닿습니다.", "从不离开水潭，浪却打得很远。")),
        [Golem] = new(3, -0.05f, new("Slow to wake, and shields itself in sand.", "느리게 깨어나 모래로 몸을 감쌉니다.", "醒得很慢，还会用沙子护身。")),
        [Yeti] = new(3, -0.05f, new("Shatters whoever he has frozen.", "얼어붙은 상대를 산산이 부숩니다.", "先冻住，再砸碎。")),
        [Dragon] = new(3, 0, new("Breathes down the middle. Come from the sides.", "정면으로 불을 뿜습니다. 옆으로 다가가세요.", "朝正前方喷火，从两侧靠近。")),
        [BlightKing] =
            new(3, -0.2f, new("Withers your blessings and turns friend on friend.", "축복을 시들게 하고 아군끼리 싸우게 합니다.", "令祝福枯萎，让伙伴反目。"), Teleport),
        [Usurper] =
            new(3, 0, new("Nothing can fell him while the crown is in his reach.", "왕관이 가까이 있는 한 누구도 그를 쓰러뜨릴 수 없습니다.", "只要王冠近在咫尺，谁也打不倒他。")),
    };

    /// <summary>The cells that it walks in a turn, where that isn't its army's number.</summary>
    public int? Move { get; init; }

    /// <summary>
    /// Throws KeyNotFoundException for a family without an entry; there is no default profile. The
    /// caller gets the shared instance, so a variant should be made using a with expression.
    /// </summary>
    public static Profile Of(Family family) => All[family];

    /// <summary>A family's numbers at a strength.</summary>
    public static Stats StatsOf(Family family, float strength)
    {
        var profile = Of(family);
        // Quality is folded into the strength first, so that it raises all three multipliers below
        // alike.
        strength *= 1 + StrengthPerQuality * (profile.Quality - 1);
        // The first multiplier is for attack and the last for health; the middle one ignores
        // fierceness. What one gains the other loses, so the two add up to twice the strength.
        // Barley, with quality 3 and fierceness -0.15, has 1.1 at strength 1, which gives 0.935,
        // 1.1 and 1.265. Puff, at -0.5, gets 0.5, 1 and 1.5.
        var stats = Stats.Of(family.Army).Times(strength * (1 + profile.Fierceness), strength, strength * (1 - profile.Fierceness));
        // The family's number replaces the army's outright and isn't scaled by strength: Queen has
        // 4 at any strength. Only null falls back to the army, so a Move of 0 would stand and root
        // the family to the spot.
        return stats with { Move = profile.Move ?? stats.Move };
    }
}
