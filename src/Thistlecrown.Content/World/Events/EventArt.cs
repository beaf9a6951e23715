using SkiaSharp;
using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>
/// The event pictures. Those with lettering come in three languages: the plain name holds the Korean, "_E" the English and "_C" the
/// Chinese; a picture without lettering has the plain name only, which every language falls back to.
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

    private static readonly (string Korean, string English, string Chinese) FestivalWords = ("엉겅퀴 축제", "Thistle Festival", "蓟花节");
    private static readonly (string Korean, string English, string Chinese) GrowthWords = ("성장 패키지", "Growth Package", "成长礼包");

    public static string BannerOf(string picture) => picture + "_list";

    public static IEnumerable<(string Name, Drawing Drawing)> Pictures =>
    [
        .. Lettered(FestivalNotice, FestivalWords, words => Notice(0x7a3fa8, 0xf0a0c8, words, Icons.Flag)),
        .. Lettered(BannerOf(FestivalNotice), FestivalWords, words => Banner(0x7a3fa8, 0xf0a0c8, words, Icons.Flag)),
        (GoldenNotice, Notice(0xb8741a, 0xffe08a, null, Icons.Coins)),
        (GoldenNotice + "_E", Notice(0xb8741a, 0xffe08a, "Golden Hours", Icons.Coins)),
        (BannerOf(GoldenNotice), Banner(0xb8741a, 0xffe08a, null, Icons.Coins)),
        (WelcomeNotice, Notice(0x2f6a9a, 0x9fd8ff, null, Icons.Castle)),
        (BannerOf(WelcomeNotice), Banner(0x2f6a9a, 0x9fd8ff, null, Icons.Castle)),
        .. Lettered(GrowthBanner, GrowthWords, words => Banner(0x2f7a4a, 0xb8f0a0, words, Icons.Evolve)),
        .. Lettered(BannerOf(GrowthBanner), GrowthWords, words => Banner(0x2f7a4a, 0xb8f0a0, words, Icons.Evolve)),
        (BannerOf(WelcomeBoard), Banner(0x3a4aa8, 0xa0b8ff, null, Icons.Gift)),
        (BannerOf(PurchaseBoard), Banner(0x8a3a5a, 0xffa0b8, null, Icons.Shop)),
        (BannerOf(SpecialBoard), Banner(0x5a3aa8, 0xd0a0ff, null, Icons.Star)),
        (BannerOf(MonthlyBoard), Banner(0x3a6a8a, 0xa0e8ff, null, Icons.Calendar)),
        (BannerOf(GoldBanner), Banner(0x8a6a1a, 0xffe8a0, null, Icons.Coin)),
    ];

    private static IEnumerable<(string, Drawing)> Lettered(string name, (string Korean, string English, string Chinese) words,
        Func<string, Drawing> draw) => [(name, draw(words.Korean)), (name + "_E", draw(words.English)), (name + "_C", draw(words.Chinese))];

    private static Drawing Notice(int deep, int light, string? words, Drawing emblem) => new(NoticeWidth, NoticeHeight, c =>
    {
        c.Outlined(0, _ => c.Box(0, 0, NoticeWidth, NoticeHeight, 0, Fill.Vertical(light, deep)).Glow(NoticeWidth / 2f, 170, 260, Cream, 0.5f));
        Confetti(c, NoticeWidth, NoticeHeight);
        c.Place(emblem, NoticeWidth / 2f, 170, 200);
        if (words != null) Letter(c, words, NoticeWidth / 2f, 350, 64);
    });

    private static Drawing Banner(int deep, int light, string? words, Drawing emblem) => new(BannerWidth, BannerHeight, c =>
    {
        c.Outlined(0, _ => c.Box(0, 0, BannerWidth, BannerHeight, 0, Fill.Vertical(light, deep)).Glow(90, 70, 110, Cream, 0.45f));
        Confetti(c, BannerWidth, BannerHeight);
        c.Place(emblem, 90, 70, 104);
        if (words != null) Letter(c, words, 340, 70, 44);
    });

    private static void Confetti(Canvas c, int width, int height)
    {
        var random = new Random(width + height);
        for (var i = 0; i < 24; i++) c.Sparkle(random.Next(width), random.Next(height), 4 + random.Next(6), i % 2 == 0 ? Gold : White);
    }

    /// <summary>Outlined lettering in a typeface that has the words' script.</summary>
    private static void Letter(Canvas c, string words, float x, float y, float size)
    {
        var typeface = words.Any(letter => letter > 0x2000)
            ? SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, words.First(letter => letter > 0x2000))
            : SKTypeface.FromFamilyName("Noto Sans", SKFontStyle.Bold);
        using var font = new SKFont(typeface, size);
        using var path = font.GetTextPath(words);
        path.Offset(x - path.TightBounds.MidX, y - path.TightBounds.MidY);
        c.Shape(path.ToSvgPathData(), Fill.Vertical(0xfff6cf, Orange), outline: 4);
    }
}
