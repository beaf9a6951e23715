/*
 * Defines the weathers as data: each entry joins texts, a glyph and the conditions it lays on
 * units. Skill wraps those conditions as a passive skill, from which StatusIcons collects its
 * condition sprites, while the glyph is published under IconName. Icon name, banner name and row
 * key all derive from the same Id, so they move together when the order of the Weather enum
 * changes.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;

namespace Thistlecrown.Content;

/// <summary>A weather as a rule of battle: what it gives every unit of both sides.</summary>
/// <param name="Weather">None for a fair day.</param>
public sealed record Climate(Weather? Weather, ShownName Name, ShownName Flavour, Drawing Glyph, params Condition[] Conditions)
{
    /// <summary>
    /// The fair day is the entry with a null weather and no conditions. The enum is written
    /// Content.Weather because plain Weather means the record's nullable property here.
    /// </summary>
    public static IReadOnlyList<Climate> All { get; } =
    [
        new(null, new("Fair", "맑음", "晴朗"), new("A fine day for a fight.", "싸우기 좋은 날입니다.", "正是打仗的好天气。"),
            Icons.Badged(Icons.Sun, Glyphs.Cloud(White))),
        new(Content.Weather.Rain, new("Rain", "비", "下雨"), new("Fires are slow to catch.", "불이 잘 붙지 않습니다.", "火很难点着。"),
            Glyphs.Shower(Steel, Glyphs.Drop(Blue)), new Condition(IMMUNE_BURN, 0.7f)),
        new(Content.Weather.Thunder, new("Thunder", "뇌우", "雷雨"), new("Every blow crackles.", "일격마다 불꽃이 튑니다.", "每一击都噼啪作响。"),
            Glyphs.Shower(Iron, Icons.Bolt), new Condition(CRI, 0.2f)),
        new(Content.Weather.Snow, new("Snow", "눈", "下雪"), new("The drifts are knee-deep.", "눈이 무릎까지 쌓였습니다.", "积雪没过膝盖。"),
            Glyphs.Shower(White, Glyphs.Snowflake), new Condition(MOVERANGE, -1)),
        new(Content.Weather.Sandstorm, new("Sandstorm", "모래 폭풍", "沙暴"), new("Sand gets in every eye.", "모래가 눈을 찌릅니다.", "沙子迷了所有人的眼。"),
            Icons.Badged(Glyphs.Cloud(Amber), Glyphs.Gust), new Condition(ACC, -0.12f)),
        new(Content.Weather.Fog, new("Fog", "안개", "浓雾"), new("Distant shapes are hard to hit.", "먼 곳은 잘 보이지 않습니다.", "远处的身影难以瞄准。"),
            Glyphs.Cloud(Lilac), new Condition(SKILL_LG_DMG_DOWN, 0.2f)),
        new(Content.Weather.Embers, new("Embers", "불티", "飞烬"), new("Tempers run hot.", "모두가 달아오릅니다.", "人人火气十足。"),
            Glyphs.Shower(Heather, Icons.Flame), new Condition(ATK_RAT, 0.2f)),
        new(Content.Weather.Wind, new("Tailwind", "순풍", "顺风"), new("Every step is lighter.", "발걸음이 가벼워집니다.", "脚步变得轻快。"),
            Glyphs.Gust, new Condition(MOVERANGE, 1)),
        new(Content.Weather.Sunshine, new("Sunshine", "햇살", "阳光"), new("The clouds part kindly.", "구름 사이로 볕이 듭니다.", "云开日出，暖意融融。"),
            Icons.Sun, new Condition(ABS_HEAL, 150)),
        new(Content.Weather.Miasma, new("Miasma", "독기", "瘴气"), new("Wounds will not close.", "상처가 아물지 않습니다.", "伤口无法愈合。"),
            Glyphs.Shower(Violet, Icons.Skull), new Condition(NOT_RECOVERY)),
        new(Content.Weather.Starfall, new("Starfall", "유성우", "流星雨"), new("Magic hangs in the air.", "공기에 마력이 가득합니다.", "空气中满是魔力。"),
            Glyphs.Shower(Navy, Icons.Star), new Condition(SKILL_COOL_DOWN, SkillRows.PointsPerTurn)),
    ];

    /// <summary>The key of its weather row; a fair day's is 0.</summary>
    public int Id => IdOf(Weather);

    public string IconName => $"weather_{Id}";

    public string BannerName => $"weather_banner_{Id}";

    public Drawing Banner => new(128, 128, c => c.Glow(64, 64, 64, Cream, 0.8f).Place(Glyph, 64, 64, 104));

    /// <summary>
    /// Built anew on each read around the entry's own conditions. For a fair day that array is
    /// empty, so the skill exists but does nothing.
    /// </summary>
    public Skill Skill => new(_enCreatureSkillTypeEnum.PASSIVE, _enSkillTargetType.SELF, Name, Glyph) { Conditions = Conditions };

    /// <summary>
    /// Adding 1 to a null stays null, and only then does ?? turn it into 0. The shift keeps an enum
    /// member of value 0 from sharing the fair day's key: it gets 1.
    /// </summary>
    public static int IdOf(Weather? weather) => (int?)weather + 1 ?? 0;
}
