/*
 * Collects the conditions carried by the families' skills, the weathers' skills and the ground
 * tiles' skills, and yields one sprite for each distinct name, then the weathers' glyphs.
 */
namespace Thistlecrown.Content;

/// <summary>The sprites that conditions and weathers name.</summary>
public sealed class StatusIcons : ISpriteSource
{
    public string Atlas => UIResourceMgr.StatusIcon;

    public IEnumerable<(string Name, Drawing Drawing)> Sprites =>
    [
        .. Conditions.DistinctBy(NameOf).Select(condition => (NameOf(condition), ConditionLook.Of(condition).Icon)),
        .. Climate.All.Select(climate => (climate.IconName, climate.Glyph)),
    ];

    private static IEnumerable<Condition> Conditions =>
        (from family in Roster.All from slot in Enum.GetValues<SkillSlot>() select SkillSets.Find(family, slot))
        .Concat(Climate.All.Select(climate => climate.Skill))
        .Concat(Enum.GetValues<GroundTile>().Select(Terrain.SkillOf))
        .SelectMany(skill => skill?.Conditions ?? []);

    /// <summary>
    /// The sign is part of the name: MOVERANGE at 1 gives status_moverange and at -1
    /// status_moverange_down, so both directions get a sprite; zero takes the plain name.
    /// </summary>
    public static string NameOf(Condition condition) => $"status_{condition.Kind}{(condition.Value < 0 ? "_down" : "")}".ToLowerInvariant();
}
