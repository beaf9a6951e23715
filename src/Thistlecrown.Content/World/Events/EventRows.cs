/*
 * Fills the event tables through one call of Register. The main rows come first, each made by
 * MakeEvent with attendance defaults and then adjusted by the callbacks that Event and Notice pass
 * along. Days then gives a board its daily rewards, Growth the level missions and HotTime the
 * evening bonuses. These rows point back to their event by its id, while texts and rewards go
 * through the build, which returns the values that the rows store. The drawings are registered
 * last, under the names by which rows refer to pictures.
 */
using static Thistlecrown.Tables.DATA_ACV_BIGCLASS_ENUM._enAcv_BigClass;
using static Thistlecrown.Tables.DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass;
using static Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;
using static Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;
using static Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;
using EventKind = Thistlecrown.Tables.DATA_EVENT_MAIN._enEventList;
using GrowthId = Thistlecrown.Tables.DATA_EVENT_ADDQUEST._enAchievementID;

namespace Thistlecrown.Content;

/// <summary>
/// The notices, the growth package, the four attendance boards and the golden hours. The rows are the same on whatever day the game
/// is played, so every event runs over the whole span that their six-digit dates can name: a world played in any year shows all of
/// them. What ends is each player's own board, once its days are attended, as the welcome week's and the special gifts' do.
/// </summary>
public sealed class EventRows : IContentSource
{
    /// <summary>The last day that the rows' dates (yymmdd) can name.</summary>
    public const int FarFuture = 99_12_31;

    /// <summary>The first day that the rows' dates can name.</summary>
    public const int Opening = 00_01_01;

    /// <summary>
    /// Passed with the rewards of the boards and of the growth missions, so both are registered
    /// under the same source.
    /// </summary>
    private const _enContentsEnum Source = _enContentsEnum.Reward_Event;

    /// <summary>
    /// The rows are made on the spot from constants, so a board, its day count and its reward names
    /// have to be kept in step by hand here.
    /// </summary>
    public void Register(ContentBuild build)
    {
        // The callbacks override what the helpers set: the golden notice narrows the hours to 18
        // to 22, where MakeEvent sets only an end of 24, and the welcome notice turns off the
        // popup that Notice has just turned on. The last six rows keep the attendance type, the
        // growth package and the gold subscription included.
        build.Rows(
            Notice(build, EVENT_NOTICE_01, order: 1, EventArt.FestivalNotice, shortcut: "Worldmap", Words.Festival),
            Notice(build, EVENT_NOTICE_02, order: 2, EventArt.GoldenNotice, shortcut: "-1", Words.Golden,
                row => (row.iStartTime, row.iEndTime) = (18, 22)),
            Notice(build, EVENT_NOTICE_03, order: 3, EventArt.WelcomeNotice, shortcut: "Close", Words.Welcome, row => row.iPopup = 0),
            Event(build, Growth_Package_Event, EventArt.GrowthBanner, Words.Growth),
            Event(build, Welcome_Attendence, EventArt.WelcomeBoard, Words.WelcomeBoard),
            Event(build, Purchase_Daily, EventArt.PurchaseBoard, Words.Purchase),
            Event(build, Special_Attendence, EventArt.SpecialBoard, Words.Special),
            Event(build, Monthly_Attendence, EventArt.MonthlyBoard, Words.Monthly),
            Event(build, Monthly_Gold, EventArt.GoldBanner, Words.GoldSubscription));

        // Day 7 falls to the last arm and gives the grade 4 hero box. The reward sets run from
        // Reward_CreateEvent_Day_01 to Reward_CreateEvent_Day_07, so a longer week needs more of
        // those names as well as more arms.
        Days(build, Welcome_Attendence, "Reward_CreateEvent_Day", 7, day => day switch
        {
            1 => new(ITEM_GOLD, 10000),
            2 => new(ITEM_KEY, 20),
            3 => new(ITEM_DIA, 50),
            4 => new(ITEM_GOLD, 30000),
            5 => new(ITEM_KEY, 40),
            6 => new(ITEM_DIA, 100),
            _ => new(Goods.HeroBox(4)),
        });
        // The purchase board runs a whole four weeks, as its board's days do.
        Days(build, Purchase_Daily, "Reward_Special28_Day", EventTemplates.MonthDays, SpecialDay);
        // Shares both the reward names and SpecialDay with the purchase board above. Gifts for one
        // board alone need a name prefix of their own, or one set name would stand for two
        // different gifts.
        Days(build, Special_Attendence, "Reward_Special28_Day", EventTemplates.MonthDays, SpecialDay);
        // The pattern repeats weekly, and only the gold grows: days 1 and 4 give 5,000, days 8 and
        // 11 give 10,000, and days 22 and 25 give 20,000. Days 7, 14, 21 and 28 leave no remainder
        // and give 100 diamonds; the last arm takes the third and sixth day of a week.
        Days(build, Monthly_Attendence, "Reward_MonthlyEvent_Day", 28, day => (day % 7) switch
        {
            0 => new(ITEM_DIA, 100),
            1 or 4 => new(ITEM_GOLD, 5000 * (1 + day / 7)),
            2 or 5 => new(ITEM_KEY, 10),
            _ => new(ITEM_DIA, 20),
        });

        // Index gives the place first and the level second, and the place is cast to the
        // achievement id. Level 10 thus becomes id 0 and level 60 id 5, so a level put in the
        // middle would move the later ones to other ids and rewards.
        foreach (var (i, level) in new[] { 10, 20, 30, 40, 50, 60 }.Index()) build.Rows(Growth(build, (GrowthId)i, level));

        // Experience is no item, so its row names ITEM_NONE, the id under which Goods lists
        // experience; the type beside it tells the two bonuses apart.
        build.Rows(
            HotTime(build, 1, ITEMTYPE_MONEY, ITEM_GOLD, 50, Words.GoldenGold),
            HotTime(build, 2, ITEMTYPE_USER_EXP, ITEM_NONE, 30, Words.GoldenExperience));

        // Rows hold pictures only as strings, so a picture renamed in one place and not the other
        // would leave a row pointing at nothing.
        foreach (var (name, drawing) in EventArt.Pictures) build.Picture(BUNDLELIST.TEXTURE_EVENT, name, drawing, scale: 1);
    }

    /// <summary>
    /// Days 7, 14, 21 and 28 give a hero box, days 3, 10, 17 and 24 give 50 diamonds, and the rest
    /// 30. The day counts from 1; a 0 would count as a seventh day.
    /// </summary>
    private static Loot SpecialDay(int day) => (day % 7) switch
    {
        0 => new(Goods.HeroBox(4)),
        3 => new(ITEM_DIA, 50),
        _ => new(ITEM_DIA, 30),
    };

    /// <summary>
    /// Goes through Event with a callback that replaces the attendance type and the "-1" shortcut
    /// set by MakeEvent, and adds the popup and its place in the order.
    /// </summary>
    private static DATA_EVENT_MAIN Notice(ContentBuild build, EventKind id, int order, string picture, string shortcut, ShownName title,
        Action<DATA_EVENT_MAIN>? more = null) => Event(build, id, picture, title, row =>
    {
        (row.enEventType, row.iPopup, row.iPopupOrder, row.szShortcut) = (DATA_EVENT_TYPE._enEventTypeEnum.Notice, 1, order, shortcut);
        // Runs after the notice's own values are set, so that a caller can override them; the
        // other way round, the welcome notice would pop up after all.
        more?.Invoke(row);
    });

    /// <summary>
    /// The optional callback changes the row after MakeEvent has filled it and before the caller
    /// registers it, so it has the last word on each field.
    /// </summary>
    private static DATA_EVENT_MAIN Event(ContentBuild build, EventKind id, string picture, ShownName title,
        Action<DATA_EVENT_MAIN>? more = null)
    {
        var row = MakeEvent(build, id, picture, title);
        more?.Invoke(row);
        return row;
    }

    /// <summary>
    /// Holds the defaults that the callbacks start from. The dates are plain numbers: underscores
    /// only part the digits and leading zeros drop, so Opening is 101 and FarFuture 991231, which
    /// still compare in order of date. The picture's name serves twice, as the popup image and as
    /// the source of the banner's name.
    /// </summary>
    private static DATA_EVENT_MAIN MakeEvent(ContentBuild build, EventKind id, string picture, ShownName title) => new()
    {
        enEventList = id,
        iIndex = (int)id,
        enEventAvailable = DATA_EVENT_AVAILABLE._enAvailable.Available,
        iEventTitle = build.Text(title),
        iEventDesc = build.Text(Words.DescriptionOf(id)),
        iEventDesc2 = build.Text(Words.RewardsByMail),
        iEventStart = Opening,
        iEventEnd = FarFuture,
        iEndTime = 24,
        enEventType = DATA_EVENT_TYPE._enEventTypeEnum.Attendence,
        iVisible = 1,
        szListimg = EventArt.BannerOf(picture),
        szShortcut = "-1",
        szPopupimg = picture,
    };

    /// <summary>
    /// Adds one row and one reward set for each day from 1 to count. The set's name is the prefix
    /// and the day in two digits, such as Reward_Special28_Day_05, so the prefix and the count must
    /// fit the names that RewardSets knows.
    /// </summary>
    private static void Days(ContentBuild build, EventKind board, string rewards, int count, Func<int, Loot> reward)
    {
        // Starts at 1 because the day goes unchanged into the reward function, the set's name and
        // the row.
        for (var day = 1; day <= count; day++)
        {
            // The ware is needed for its icon. Goods.Of throws for an id that no ware has, so a
            // mistaken reward stops the registration here.
            var loot = reward(day);
            var ware = Goods.Of(loot.Item);
            // The purchase board alone asks for the MILEAGE condition; the others keep the enum's
            // default. The day is both the row's index and the value to be reached.
            build.Rows(new DATA_EVENT_ATTENDENCE
            {
                enEventID = board,
                iIndex = day,
                enValueType = board == Purchase_Daily ? DATA_EVENT_CONDITION._enEventConditionEnum.MILEAGE : default,
                enValue = day,
                enAttendenceRewardID = build.Reward(RewardSets.Named($"{rewards}_{day:00}"), Source, loot),
                sMonthlyRewardIcon = ware.IconName,
                iMonthlyRewardString = build.Text(Count(loot.Count)),
            });
        }
    }

    /// <summary>
    /// Ids count from 0, but titles and reward names from 1: id 0 with level 10 gives "Growing Up
    /// 1" and Reward_GrowthPackage_01. The level is stored both as the small class and as the
    /// mission's count. In the reward's text the doubled braces leave {0:#,###} as a placeholder,
    /// so the amount is not part of the stored words.
    /// </summary>
    private static DATA_EVENT_ADDQUEST Growth(ContentBuild build, GrowthId id, int level)
    {
        // Grows by 100 with each mission, from 100 diamonds for id 0 to 600 for id 5.
        var loot = new Loot(ITEM_DIA, 100 * ((int)id + 1));
        var ware = Goods.Of(loot.Item);
        return new DATA_EVENT_ADDQUEST
        {
            enAchievementID = id,
            iSort = (int)id,
            ListIcon = "acv_crown",
            iMissionTitle = build.Text(Words.GrowthTitle.With((int)id + 1)),
            iMissionDesc = build.Text(Words.GrowthTask),
            iAcv_BigClass = ePlayerClass,
            iAcv_MiddleClass = ePlayer_LvelUp,
            iAcv_SmallClass = level,
            iMissionCount = level,
            enRewardID = build.Reward(RewardSets.Named($"Reward_GrowthPackage_{(int)id + 1:00}"), Source, loot),
            sRewardIcon = ware.IconName,
            iRewardDesc =
                build.Text($"{ware.Name.English} ×{{0:#,###}}", $"{ware.Name.Korean} ×{{0:#,###}}", $"{ware.Name.Chinese} ×{{0:#,###}}"),
        };
    }

    /// <summary>
    /// The bonus row carries no hours itself. It names the golden notice, whose row holds 18 to 22,
    /// so moving the hours means changing that notice.
    /// </summary>
    private static DATA_EVENT_HOTTIME HotTime(ContentBuild build, int index, _enItemStatusType kind, ItemId item, int bonus,
        ShownName text) => new()
        {
            enEventID = EVENT_NOTICE_02,
            iIndex = index,
            enContents = DATA_CONTENTS_TYPE._enContentsType.AdventureStage,
            enApplyItemType = kind,
            enItemIndex = item,
            iApplyBonus = bonus,
            iHottimeString = build.Text(text),
        };

    /// <summary>A day's cell is small, and its icon tells what the reward is.</summary>
    private static ShownName Count(int count) => new($"×{count:N0}", $"×{count:N0}", $"×{count:N0}");

    /// <summary>The events' words.</summary>
    private static class Words
    {
        public static readonly ShownName Festival = new("The Thistle Festival", "엉겅퀴 축제", "蓟花节");
        /// <summary>
        /// Taken from EventArt, as the board titles below are, so that a change of the words there
        /// reaches the row's title too.
        /// </summary>
        public static readonly ShownName Golden = EventArt.GoldenWords;
        public static readonly ShownName Welcome = new("Welcome to Thistlecrown", "엉겅퀴 왕관에 오신 것을 환영합니다", "欢迎来到蓟冠");
        public static readonly ShownName Growth = EventArt.GrowthWords;
        public static readonly ShownName WelcomeBoard = EventArt.WelcomeBoardWords;
        public static readonly ShownName Purchase = EventArt.PurchaseWords;
        public static readonly ShownName Special = EventArt.SpecialWords;
        public static readonly ShownName Monthly = EventArt.MonthlyWords;
        public static readonly ShownName GoldSubscription = EventArt.GoldWords;
        public static readonly ShownName RewardsByMail = new("Rewards come to your mail box.", "보상은 우편함으로 옵니다.", "奖励将发送至邮箱。");
        /// <summary>
        /// Growth fills in this number when it makes the row, whereas the placeholder in GrowthTask
        /// below is stored as it stands. A translation must keep {0} in all three languages.
        /// </summary>
        public static readonly ShownName GrowthTitle = new("Growing Up {0}", "성장 {0}", "成长 {0}");
        public static readonly ShownName GrowthTask = new("Reach level {0}", "레벨 {0} 달성", "达到{0}级");
        public static readonly ShownName GoldenGold = new("More gold from stages", "스테이지 골드 증가", "关卡金币增加");
        public static readonly ShownName GoldenExperience = new("More experience from stages", "스테이지 경험치 증가", "关卡经验增加");

        /// <summary>
        /// An event without an arm of its own, such as Monthly_Gold, gets the general news line, so
        /// adding an event does not fail for want of a description.
        /// </summary>
        public static ShownName DescriptionOf(EventKind id) => id switch
        {
            EVENT_NOTICE_01 => EventArt.FestivalTale,
            EVENT_NOTICE_02 => EventArt.GoldenTale,
            EVENT_NOTICE_03 => EventArt.WelcomeTale,
            Welcome_Attendence => new("Come each day of your first week.", "첫 주 동안 매일 접속하세요.", "首周每天登录。"),
            Purchase_Daily => new("Each day you spend diamonds earns a stamp.", "다이아를 사용한 날마다 도장을 받습니다.", "每个消费钻石的日子都能获得一枚印章。"),
            Special_Attendence => new("Twenty-eight days of special gifts.", "28일 동안의 특별한 선물.", "二十八天的特别礼物。"),
            Monthly_Attendence => new("Come each day of the month.", "한 달 동안 매일 접속하세요.", "本月每天登录。"),
            Growth_Package_Event => new("Rise in level for diamonds.", "레벨을 올려 다이아를 받으세요.", "提升等级获得钻石。"),
            _ => new("Thistlecrown news.", "엉겅퀴 왕관 소식.", "蓟冠新闻。"),
        };
    }
}
