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
    public const string GrowthBanner = "event_growth";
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
    public static readonly ShownName GoldenWords = new("Golden Hours", "황금 시간", "黄金时段");
    public static readonly ShownName WelcomeWords = new("Welcome, Traveller!", "어서 오세요, 여행자님!", "欢迎你，旅人！");
    public static readonly ShownName GrowthWords = new("Growth Package", "성장 패키지", "成长礼包");
    public static readonly ShownName WelcomeBoardWords = new("Welcome Week", "환영 주간", "新手周");
    public static readonly ShownName PurchaseWords = new("Shopper's Stamps", "구매 도장", "购物印章");
    public static readonly ShownName SpecialWords = new("Special Attendance", "특별 출석", "特别签到");
    public static readonly ShownName MonthlyWords = new("Monthly Attendance", "월간 출석", "每月签到");
    public static readonly ShownName GoldWords = new("Gold Subscription", "골드 정기권", "金币月卡");

    private const float BannerLetterWidth = 380;
    private const float NoticeLetterWidth = 680;

    public static string BannerOf(string picture) => picture + "_list";

    public static IEnumerable<(string Name, Drawing Drawing)> Pictures =>
    [
        .. Lettered(FestivalNotice, FestivalWords, words => Notice(0x7a3fa8, 0xf0a0c8, words, Icons.Flag)),
        .. Lettered(BannerOf(FestivalNotice), FestivalWords, words => Banner(0x7a3fa8, 0xf0a0c8, words, Icons.Flag)),
        .. Lettered(GoldenNotice, GoldenWords, words => Notice(0xb8741a, 0xffe08a, words, Icons.Coins)),
        .. Lettered(BannerOf(GoldenNotice), GoldenWords, words => Banner(0xb8741a, 0xffe08a, words, Icons.Coins)),
        .. Lettered(WelcomeNotice, WelcomeWords, words => Notice(0x2f6a9a, 0x9fd8ff, words, Icons.Castle)),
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

    private static Drawing Notice(int deep, int light, string words, Drawing emblem) => new(NoticeWidth, NoticeHeight, c =>
    {
        c.Outlined(0,
            _ => c.Box(0, 0, NoticeWidth, NoticeHeight, 0, Fill.Vertical(light, deep)).Glow(NoticeWidth / 2f, 170, 260, Cream, 0.5f));
        Confetti(c, NoticeWidth, NoticeHeight);
        c.Place(emblem, NoticeWidth / 2f, 170, 200);
        Letter(c, words, NoticeWidth / 2f, 350, 64, NoticeLetterWidth);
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
        var random = new Random(width + height);
        for (var i = 0; i < 24; i++) c.Sparkle(random.Next(width), random.Next(height), 4 + random.Next(6), i % 2 == 0 ? Gold : White);
    }

    /// <summary>
    /// Lettering rimmed in ink, in a typeface that has the words' script, made smaller where the words would be wider than allowed.
    /// </summary>
    private static void Letter(Canvas c, string words, float x, float y, float size, float widest)
    {
        var typeface = words.Any(letter => letter > 0x2000)
            ? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, words.First(letter => letter > 0x2000))
            : SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, size);
        var width = font.MeasureText(words);
        if (width > widest) font.Size = size * widest / width;
        using var path = font.GetTextPath(words);
        path.Offset(x - path.TightBounds.MidX, y - path.TightBounds.MidY);
        // The ink goes behind the letters, so that it rims them without eating into the thin strokes of small or CJK lettering.
        var letters = path.ToSvgPathData();
        c.Shape(letters, Fill.Solid(Ink), outline: 8);
        c.Shape(letters, Fill.Vertical(0xfff6cf, Orange), outline: 0);
    }
}
