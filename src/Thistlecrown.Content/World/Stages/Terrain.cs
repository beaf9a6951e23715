/*
 * Turns obstacles, ground tiles and climates into table rows, and gives out the ids by which
 * stages refer to them. Register writes the rows into the ContentBuild it is handed, while spawn
 * and stage code calls the static id methods, so a row and its references agree because both take
 * their key from the same place. Obstacles and tiles share one barrier table. Tiles, and climates
 * with a single condition, also get a skill through SkillRows.
 */
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum;

namespace Thistlecrown.Content;

/// <summary>The rows of obstacles, ground tiles and weathers.</summary>
public sealed class Terrain : IContentSource
{
    /// <summary>The weather pattern of a stage whose sky stays clear.</summary>
    public const int NoWeather = 0;

    /// <summary>
    /// Tiles take 101 to 106, above the obstacles' 1 to 11, because both are keys of the same
    /// table.
    /// </summary>
    private const int FirstTileId = 101;
    /// <summary>
    /// Added to a climate's id to key its skill, clear of the tile skills, which start at 101.
    /// </summary>
    private const int FirstWeatherSkillId = 200;
    private const int Endless = -1;
    private const int SpellStart = 2;
    private const int SpellRounds = 2;

    private static readonly ShownName NameAndRule = new("{0}\n{1}", "{0}\n{1}", "{0}\n{1}");

    /// <summary>
    /// Ids follow the declaration order, from 1 for Boulder, so a member put in the middle shifts
    /// the ids after it.
    /// </summary>
    public static int IdOf(Obstacle obstacle) => (int)obstacle + 1;

    /// <summary>The key of a tile's row and of its skill.</summary>
    public static int IdOf(GroundTile tile) => FirstTileId + (int)tile;

    /// <summary>The weather pattern that lasts from the first round to the last.</summary>
    public static int AllDay(Weather weather) => Climate.IdOf(weather);

    /// <summary>The weather pattern that comes in the second round and soon passes.</summary>
    public static int Spell(Weather weather) => 100 + Climate.IdOf(weather);

    /// <summary>A tile works once for each of its conditions, so even the healing one needs one.</summary>
    public static Skill SkillOf(GroundTile tile) => tile switch
    {
        GroundTile.AttackTile => Tile(SKILLTILE_BUFF, new("Rune of Might", "힘의 룬", "力量符文"), new(ATK_RAT, 0.3f)),
        GroundTile.DefenceTile => Tile(SKILLTILE_BUFF, new("Rune of Shelter", "수호의 룬", "守护符文"), new(SKILL_DMG_DOWN, 0.3f)),
        GroundTile.HealTile => Tile(_enCreatureSkillTypeEnum.HEAL, new("Spring", "샘물", "清泉"), Condition.Instant(ABS_HEAL)) with
        { Power = 12, Summary = new("Restores {S_Dmg}% of health.", "체력을 {S_Dmg}% 회복합니다.", "恢复{S_Dmg}%的生命。") },
        GroundTile.FireTile => Tile(ATTACK, new("Hot Coals", "숯불", "炭火"), Condition.Lingering(BURN, 0.12f)),
        GroundTile.PoisonTile => Tile(ATTACK, new("Bog", "독늪", "毒沼"), Condition.Lingering(POISON, 0.08f)),
        _ => Tile(SKILLTILE_DEBUFF, new("Thin Ice", "살얼음", "薄冰"), new(DEF_RAT, -0.5f)),
    };

    public void Register(ContentBuild build)
    {
        build.Rows(Enum.GetValues<Obstacle>()
            .Select(obstacle => Barrier(IdOf(obstacle), _enObjectType.Barrier, obstacle, SkillSets.NoSkill)));
        foreach (var tile in Enum.GetValues<GroundTile>())
        {
            // Only fire and poison tiles have an element of their own; the others, frost included,
            // count as Light.
            var element = tile switch { GroundTile.FireTile => Element.Fire, GroundTile.PoisonTile => Element.Poison, _ => Element.Light };
            SkillRows.Add(build, IdOf(tile), SkillOf(tile), element);
            // The tile's id is passed twice, as row key and as skill: HealTile is 103 in both,
            // matching the skill just added.
            build.Rows(Barrier(IdOf(tile), _enObjectType.SkillTile, tile, IdOf(tile)));
        }

        foreach (var climate in Climate.All) AddWeather(build, climate);
    }

    private static void AddWeather(ContentBuild build, Climate climate)
    {
        // The pattern matches exactly one condition. With none or several, rule is null, so the
        // texts carry no rule, no skill is added and the buff is -1.
        var rule = climate.Conditions is [var condition] ? SkillWording.Describe(condition) : null;
        build.Picture(BUNDLELIST.TEXTURE_WEATHER, climate.BannerName, climate.Banner);
        build.Rows(new DATA_ENVIRONMENT_WEATHER
        {
            iWeatherIndex = climate.Id,
            szWeatherResources = (climate.Weather ?? Weather.Sunshine).Template(),
            iContinousEffect = Endless,
            szWeatherIcon = climate.IconName,
            szWeatherImage = climate.BannerName,
            iWeatherTitle = build.Text(climate.Name),
            iSimpleDesc = build.Text(rule == null ? climate.Name : NameAndRule.With(climate.Name, rule)),
            iDetailDesc = build.Text(
                rule == null
                    ? climate.Flavour
                    : climate.Flavour.Then(new ShownName("Both sides: {0}", "양측 모두: {0}", "敌我双方：{0}").With(rule))),
            iBuffID = rule == null ? -1 : SkillRows.Add(build, FirstWeatherSkillId + climate.Id, climate.Skill, Element.Storm).m_iIndex,
        });
        // A climate without a Weather keeps its row, shown with the Sunshine template, but gets no
        // pattern.
        if (climate.Weather is not { } weather) return;

        // For a weather whose id is 3, this gives pattern 3 from round 1 without end, and pattern
        // 103 from round 2 with a count of 2.
        build.Rows(Pattern(AllDay(weather), climate, 1, Endless), Pattern(Spell(weather), climate, SpellStart, SpellRounds));
    }

    private static DATA_ENVIRONMENT_WEATHERPATTERN Pattern(int id, Climate climate, int start, int rounds) =>
        new() { iIndex = id, iPatternIndex = id, iWeatherIndex = climate.Id, iStartRound = start, iContinous = rounds };

    /// <summary>
    /// The resource is the enum member's name, so renaming a member changes which template is asked
    /// for.
    /// </summary>
    private static DATA_ENVIRONMENT_BARRIERS Barrier(int id, _enObjectType type, Enum template, int skill) => new()
    {
        iIndex = id,
        enObjectType = type,
        szResources = template.ToString(),
        enBarrierDestructible = _enDestructible.Indestructible,
        iSkillID = skill,
    };

    /// <summary>
    /// Built as a passive on SELF, then given the tile's own kind in place of the one Passive set.
    /// </summary>
    private static Skill Tile(_enCreatureSkillTypeEnum kind, ShownName name, Condition condition) =>
        Skill.Passive(name, _enSkillTargetType.SELF, condition) with { Kind = kind };
}
