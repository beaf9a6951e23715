/*
 * Writes the collection book's page headings and its stories into the tables. Pages become
 * category rows with a title and a description; which creatures belong to a page is not decided
 * here. Each tale becomes a story row through Row, which also registers the title and the reward
 * and turns the cast into creature keys. Families come from Roster, and a cast member is a family
 * at one particular grade.
 */
using static Thistlecrown.Content.Roster;
using static Thistlecrown.Tables.DATA_BOOK_CATEGORY._enBookCategoryEnum;
using static Thistlecrown.Tables.DATA_BOOK_STORY._enBookStory;
using static Thistlecrown.Tables.DATA_REWARD_ENUM._enRewardEnum;

namespace Thistlecrown.Content;

/// <summary>The pages of the collection book, and its stories. Everyone who can be owned has a part in one.</summary>
public sealed class BookRows : IContentSource
{
    /// <summary>
    /// Rows are written in this order, which isn't that of the key names: Category_Outer stands
    /// third, before Category_03.
    /// </summary>
    private static readonly (_enBookCategoryEnum Key, ShownName Title, ShownName Description)[] Pages =
    [
        (Category_01, new("Shields of the Hedgerow", "산울타리의 방패", "树篱之盾"),
            new("First into every fight, and first at every supper.", "싸움에도 맨 먼저, 저녁 식탁에도 맨 먼저.", "打仗冲在最前头，开饭也冲在最前头。")),
        (Category_02, new("Thorns in the Dusk", "땅거미 속의 가시", "暮色之刺"),
            new("The painter had to work from memory. None of them sat still.", "아무도 가만히 있지 않아서 화가는 기억으로 그렸답니다.",
                "谁也不肯坐着不动，画师只好凭记忆下笔。")),
        (Category_Outer, new("Seeds on the Wind", "바람을 탄 씨앗", "乘风的种子"),
            new("They come from far away, and prefer their foes to stay there.", "먼 곳에서 왔고, 적도 멀리 있는 편을 좋아합니다.",
                "他们来自远方，也希望敌人待在远方。")),
        (Category_03, new("Candles and Cauldrons", "촛불과 가마솥", "烛火与坩埚"),
            new("Half of them mend what the other half set alight.", "절반이 불을 내면 나머지 절반이 고쳐 놓습니다.", "一半人负责点火，另一半人负责收拾。")),
    ];

    /// <summary>
    /// A cast entry pairs a family with the grade the story asks for, so one family may fill
    /// several places: the tale of the growing knight takes Rowan at grades 1 to 6. The reward key
    /// is written out for each tale because it can't be derived from the story key;
    /// BookStory_Friends, for one, uses Reward_BookStory_Adv_Lights.
    /// </summary>
    private static readonly Tale[] Tales =
    [
        new(BookStory_FirstStep, new("Five for the Road", "길 떠나는 다섯 친구", "五个伙伴上路啦"), Reward_BookStory_FirstStep, Diamonds(50),
            [(Rowan, 3), (Briar, 4), (Poppy, 2), (Marigold, 3), (Viola, 3)]),
        new(BookStory_Area_01, new("Who Ate the Honey?", "꿀은 누가 먹었을까?", "蜂蜜是谁吃的？"), Reward_BookStory_Area_01, Gold(10_000),
            [(Barley, 1), (Wren, 2), (Fern, 2), (Puff, 2)]),
        new(BookStory_Area_02, new("One Umbrella for Three", "셋이서 우산 하나", "三个人，一把伞"), Reward_BookStory_Area_02, Gold(20_000),
            [(Morel, 2), (Nettle, 2), (Marlin, 2)]),
        new(BookStory_Area_03, new("The Map Was Upside Down", "거꾸로 든 보물 지도", "地图拿反了"), Reward_BookStory_Area_03, Gold(30_000),
            [(Samphire, 3), (Catkin, 3), (Poppy, 3), (Sloe, 2)]),
        new(BookStory_Area_04, new("Mittens for a Yeti", "설인에게 줄 털장갑", "给雪怪织手套"), Reward_BookStory_Area_04, Gold(50_000),
            [(Snowdrop, 3), (Viola, 4), (Clover, 3)]),
        new(BookStory_Area_05, new("Toast on a Dragon's Breath", "용의 입김에 구운 빵", "龙息烤面包"), Reward_BookStory_Area_05, Gold(80_000),
            [(Hildy, 4), (Sorrel, 4), (Poppy, 4), (Barley, 4)]),
        new(BookStory_Area_06, new("A Rose Among the Thorns", "가시덤불 속 장미 한 송이", "荆棘丛中一朵玫瑰"), Reward_BookStory_Area_06, Diamonds(150),
            [(Briar, 5), (Rowan, 5), (Sloe, 5), (Marigold, 5), (Wren, 5)]),
        new(BookStory_Elements, new("Four Wizards, One Kettle", "마법사 넷, 주전자 하나", "四个法师一只壶"), Reward_BookStory_Elements, Diamonds(100),
            [(Viola, 4), (Sorrel, 4), (Yarrow, 4), (Damson, 4)]),
        new(BookStory_Reon, new("The Knight Who Grew Tall", "키가 자란 꼬마 기사", "小骑士长大了"), Reward_BookStory_Reon, Diamonds(120),
            [(Rowan, 1), (Rowan, 2), (Rowan, 3), (Rowan, 4), (Rowan, 5), (Rowan, 6)]),
        new(BookStory_Diaochan, new("Counting Sheep by Starlight", "별빛 아래 양 세기", "星光下数绵羊"), Reward_BookStory_Four_Heroes, Diamonds(100),
            [(Damson, 5), (Clover, 5), (Puff, 2)]),
        new(BookStory_Friends, new("And They All Came Home", "그리고 모두 집으로", "大家都回家了"), Reward_BookStory_Adv_Lights, Diamonds(300),
            [(Rowan, 6), (Hildy, 6), (Catkin, 6), (Wren, 6), (Fern, 6), (Yarrow, 6)]),
    ];

    public void Register(ContentBuild build)
    {
        build.Rows(Pages.Select(page => new DATA_BOOK_CATEGORY
        {
            enBookCategoryEnum = page.Key,
            CategoryTitleString = build.Text(page.Title),
            CategoryDescString = build.Text(page.Description),
        }));
        // Row registers a text and a reward as it builds, so it should run once for each tale.
        foreach (var tale in Tales) build.Rows(Row(build, tale));
    }

    /// <summary>
    /// The reward is registered under the tale's own key, and what build.Reward returns links the
    /// row to it. Two tales with the same reward key would claim the same reward.
    /// </summary>
    private static DATA_BOOK_STORY Row(ContentBuild build, Tale tale)
    {
        var row = new DATA_BOOK_STORY
        {
            enBookStory = tale.Key,
            BookStoryTitle = build.Text(tale.Title),
            CompleteReward = build.Reward(tale.RewardKey, _enContentsEnum.Reward_CreatureBook, tale.Reward),
        };
        // Must come before the cast is written, or it would wipe it. A story with three members
        // fills places 0 to 2, and the remaining places have to say CREATURE_NONE, not whatever
        // value a new array holds.
        Array.Fill(row.NeedCreatureID, CreatureId.CREATURE_NONE);
        // The first tale puts the key of Rowan at grade 3 in place 0 and Briar at grade 4 in place
        // 1. The row class sets the array's length, and a cast longer than that would throw; the
        // longest here has six.
        foreach (var (place, part) in tale.Cast.Index()) row.NeedCreatureID[place] = part.Family.AtGrade(part.Grade).Key;
        return row;
    }

    /// <summary>
    /// Together with Diamonds, this keeps the tales to the two kinds of reward the book can show; a
    /// tale built with other loot would still compile, as the record takes any Loot.
    /// </summary>
    private static Loot Gold(int amount) => new(ItemId.ITEM_GOLD, amount);

    private static Loot Diamonds(int amount) => new(ItemId.ITEM_DIA, amount);

    /// <summary>A story. Its reward must be gold or diamonds, since the book can show nothing else.</summary>
    private sealed record Tale(_enBookStory Key, ShownName Title, _enRewardEnum RewardKey, Loot Reward, (Family Family, int Grade)[] Cast);
}
