/*
 * Draws the notices and banners for events, each with its words already in the picture. Pictures
 * lists them as names with drawings: Told makes notices, which carry a title and a sentence, and
 * Lettered makes banners, which carry a title alone. Both yield one drawing per language and add
 * the language's suffix to the name. Notice and Banner lay out background, confetti, emblem and
 * words in that order, and Letter fits the words to their space.
 */
using SkiaSharp;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The event pictures, each lettered in three languages: the plain name holds the Korean, "_E" the English and "_C" the Chinese.
/// </summary>
public static class EventArt
{
    public const string FestivalNotice = "notice_festival";
    public const string GoldenNotice = "notice_golden";
    public const string WelcomeNotice = "notice_welcome";
    /// <summary>
    /// Drawn under this name and under its list name too, with the same banner in both.
    /// </summary>
    public const string GrowthBanner = "event_growth";
    /// <summary>
    /// Only the list banner of this board is drawn here, under the name that BannerOf gives; the
    /// same holds for the purchase, special, monthly and gold ones.
    /// </summary>
    public const string WelcomeBoard = "event_welcome";
    public const string PurchaseBoard = "event_purchase";
    public const string SpecialBoard = "event_special";
    public const string MonthlyBoard = "event_monthly";
    public const string GoldBanner = "event_gold";

    public const int NoticeWidth = 760;
    public const int NoticeHeight = 440;
    public const int BannerWidth = 560;
    public const int BannerHeight = 140;

    // The lettering of each picture, in every language: a notice or a banner tells what it is about by itself.
    public static readonly ShownName FestivalWords = new("Thistle Festival", "엉겅퀴 축제", "蓟花节");
    /// <summary>
    /// The arguments run English, Korean, Chinese, while the pictures are listed with Korean first.
    /// </summary>
    public static readonly ShownName GoldenWords = new("Golden Hours", "황금 시간", "黄金时段");
    public static readonly ShownName WelcomeWords = new("Welcome, Traveller!", "어서 오세요, 여행자님!", "欢迎你，旅人！");
    public static readonly ShownName GrowthWords = new("Growth Package", "성장 패키지", "成长礼包");
    public static readonly ShownName WelcomeBoardWords = new("Welcome Week", "환영 주간", "新手周");
    public static readonly ShownName PurchaseWords = new("Shopper's Stamps", "구매 도장", "购物印章");
    public static readonly ShownName SpecialWords = new("Special Attendance", "특별 출석", "特别签到");
    public static readonly ShownName MonthlyWords = new("Monthly Attendance", "월간 출석", "每月签到");
    public static readonly ShownName GoldWords = new("Gold Subscription", "골드 정기권", "金币月卡");

    // What a notice announces, lettered under its name: the notice is one picture, so its words are in it.
    public static readonly ShownName FestivalTale = new("Win battles in the festival for a share of its prizes.",
        "축제 기간에 전투에서 승리해 상품을 받으세요.", "在节日期间赢得战斗，分享奖品。");
    public static readonly ShownName GoldenTale = new("Every evening, stages give more gold and experience.",
        "매일 저녁 스테이지의 골드와 경험치가 늘어납니다.", "每天晚上，关卡给予更多金币和经验。");
    public static readonly ShownName WelcomeTale = new("Friends, guilds and raids wait for you beyond the lobby.",
        "로비 너머에서 친구와 길드, 레이드가 기다립니다.", "大厅之外，好友、公会和讨伐在等着你。");

    /// <summary>
    /// Centred on x = 350, the words reach from 160 to 540, clear of the emblem on the left and 20
    /// short of the banner's right edge.
    /// </summary>
    private const float BannerLetterWidth = 380;
    /// <summary>
    /// Leaves 40 on either side of a notice.
    /// </summary>
    private const float NoticeLetterWidth = 680;

    /// <summary>
    /// The list suffix comes before the language's, so the English festival banner is
    /// "notice_festival_list_E".
    /// </summary>
    public static string BannerOf(string picture) => picture + "_list";

    /// <summary>
    /// Each read makes all the drawings anew: 13 entries in three languages, 39 in all. Names must
    /// stay distinct, since a picture is known by its name alone.
    /// </summary>
    public static IEnumerable<(string Name, Drawing Drawing)> Pictures =>
    [
        .. Told(FestivalNotice, FestivalWords, FestivalTale, (words, tale) => Notice(0x7a3fa8, 0xf0a0c8, words, tale, Icons.Flag)),
        .. Lettered(BannerOf(FestivalNotice), FestivalWords, words => Banner(0x7a3fa8, 0xf0a0c8, words, Icons.Flag)),
        .. Told(GoldenNotice, GoldenWords, GoldenTale, (words, tale) => Notice(0xb8741a, 0xffe08a, words, tale, Icons.Coins)),
        .. Lettered(BannerOf(GoldenNotice), GoldenWords, words => Banner(0xb8741a, 0xffe08a, words, Icons.Coins)),
        .. Told(WelcomeNotice, WelcomeWords, WelcomeTale, (words, tale) => Notice(0x2f6a9a, 0x9fd8ff, words, tale, Icons.Castle)),
        .. Lettered(BannerOf(WelcomeNotice), WelcomeWords, words => Banner(0x2f6a9a, 0x9fd8ff, words, Icons.Castle)),
        .. Lettered(GrowthBanner, GrowthWords, words => Banner(0x2f7a4a, 0xb8f0a0, words, Icons.Evolve)),
        .. Lettered(BannerOf(GrowthBanner), GrowthWords, words => Banner(0x2f7a4a, 0xb8f0a0, words, Icons.Evolve)),
        .. Lettered(BannerOf(WelcomeBoard), WelcomeBoardWords, words => Banner(0x3a4aa8, 0xa0b8ff, words, Icons.Gift)),
        .. Lettered(BannerOf(PurchaseBoard), PurchaseWords, words => Banner(0x8a3a5a, 0xffa0b8, words, Icons.Shop)),
        .. Lettered(BannerOf(SpecialBoard), SpecialWords, words => Banner(0x5a3aa8, 0xd0a0ff, words, Icons.Star)),
        .. Lettered(BannerOf(MonthlyBoard), MonthlyWords, words => Banner(0x3a6a8a, 0xa0e8ff, words, Icons.Calendar)),
        .. Lettered(BannerOf(GoldBanner), GoldWords, words => Banner(0x8a6a1a, 0xffe8a0, words, Icons.Coin)),
    ];

    private static IEnumerable<(string, Drawing)> Lettered(string name, ShownName words, Func<string, Drawing> draw) =>
        [(name, draw(words.Korean)), (name + "_E", draw(words.English)), (name + "_C", draw(words.Chinese))];

    /// <summary>
    /// Takes title and sentence from the same language, so the two never mix in one picture.
    /// </summary>
    private static IEnumerable<(string, Drawing)> Told(string name, ShownName words, ShownName tale, Func<string, string, Drawing> draw) =>
        [(name, draw(words.Korean, tale.Korean)), (name + "_E", draw(words.English, tale.English)),
            (name + "_C", draw(words.Chinese, tale.Chinese))];

    private static Drawing Notice(int deep, int light, string words, string tale, Drawing emblem) => new(NoticeWidth, NoticeHeight, c =>
    {
        c.Outlined(0,
            _ => c.Box(0, 0, NoticeWidth, NoticeHeight, 0, Fill.Vertical(light, deep)).Glow(NoticeWidth / 2f, 140, 240, Cream, 0.5f));
        // Comes after the background, which would hide it, and before the emblem and the words,
        // which it must not cover.
        Confetti(c, NoticeWidth, NoticeHeight);
        c.Place(emblem, NoticeWidth / 2f, 140, 170);
        Letter(c, words, NoticeWidth / 2f, 300, 64, NoticeLetterWidth);
        Letter(c, tale, NoticeWidth / 2f, 385, 30, NoticeLetterWidth, Fill.Solid(Cream));
    });

    private static Drawing Banner(int deep, int light, string words, Drawing emblem) => new(BannerWidth, BannerHeight, c =>
    {
        c.Outlined(0, _ => c.Box(0, 0, BannerWidth, BannerHeight, 0, Fill.Vertical(light, deep)).Glow(90, 70, 110, Cream, 0.45f));
        Confetti(c, BannerWidth, BannerHeight);
        c.Place(emblem, 90, 70, 104);
        Letter(c, words, 350, 62, 44, BannerLetterWidth);
    });

    private static void Confetti(Canvas c, int width, int height)
    {
        // The seed depends on the size alone, so a picture gets the same specks each time it is
        // drawn, and its three languages match. Notices share the seed 1200 and banners 700.
        var random = new Random(width + height);
        // The three draws are taken in the order x, y, size; changing that order or adding a draw
        // moves the specks. Sizes run from 4 to 9.
        for (var i = 0; i < 24; i++) c.Sparkle(random.Next(width), random.Next(height), 4 + random.Next(6), i % 2 == 0 ? Gold : White);
    }

    /// <summary>
    /// Lettering rimmed in ink, in a typeface that has the words' script, made smaller where the words would be wider than allowed.
    /// </summary>
    private static void Letter(Canvas c, string words, float x, float y, float size, float widest, Fill? face = null)
    {
        // Hangul and Chinese characters lie above 0x2000 and plain Latin letters below. The first
        // one above it chooses the typeface for the whole text, through the system's fonts. A
        // curly apostrophe, U+2019, lies above it as well, so English words need the straight one
        // to stay in Noto Sans.
        var typeface = words.Any(letter => letter > 0x2000)
            ? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, words.First(letter => letter > 0x2000))
            : SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);
        // Holds native memory, as the path below does, hence the using.
        using var font = new SKFont(typeface, size);
        var width = font.MeasureText(words);
        // Width grows in step with size, so one division is enough: a title 850 wide at size 64,
        // with 680 allowed, is set at 51.2. This has to come before the path is taken, which keeps
        // the size of that moment.
        if (width > widest) font.Size = size * widest / width;
        using var path = font.GetTextPath(words);
        // Text paths start at the baseline's left end. Moving the middle of the visible ink to x,
        // y centres the words whatever the typeface's own spacing.
        path.Offset(x - path.TightBounds.MidX, y - path.TightBounds.MidY);
        // The ink goes behind the letters, so that it rims them without eating into the thin strokes of small or CJK lettering.
        var letters = path.ToSvgPathData();
        // Both shapes use the same outline data, so the rim and the face line up exactly.
        c.Shape(letters, Fill.Solid(Ink), outline: 8);
        c.Shape(letters, face ?? Fill.Vertical(0xfff6cf, Orange), outline: 0);
    }
}
