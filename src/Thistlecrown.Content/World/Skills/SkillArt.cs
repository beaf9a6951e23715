using static Thistlecrown.Content.Palette;

namespace Thistlecrown.Content;

/// <summary>The icons of skills: a glyph on a tile of the element's colour. Rays mark a charged skill and a ring a passive one.</summary>
public static class SkillArt
{
    private const int Rays = 10;

    private static readonly string Tile = Shapes.Box(2, 2, 60, 60, 12);

    public static Drawing EmblemOf(_enCreatureArmyType army) =>
        new[] { Icons.Warrior, Icons.Assassin, Icons.Shooter, Icons.Priest, Icons.Mage }[(int)army];

    /// <summary>What many families have in common, and all that a boss does, also shows whose it is.</summary>
    public static Drawing Of(Family family, SkillSlot slot)
    {
        var icon = Of(SkillSets.Find(family, slot)!, family.Element);
        if (slot is not (SkillSlot.Basic or SkillSlot.FollowUp) && family.Role != FamilyRole.Boss) return icon;

        return icon.With(c => c.Circle(15, 49, 12, Cream, outline: 0)
            .Clipped(Shapes.Circle(15, 49, 12), _ => c.Place(CreatureArt.Head(family.AtGrade(1)), 15, 49, 26))
            .Circle(15, 49, 12, Fill.None, outline: 2));
    }

    public static Drawing Of(Skill skill, Element element) => Drawing.Icon(c =>
    {
        var look = ElementLook.Of(element);
        var deep = Fill.Solid(look.Deep).Mix(Ink, skill.IsActive ? 0.2f : 0.6f).Rgb;
        c.Shape(Tile, Fill.Radial(skill.IsActive ? look.Bright : look.Deep, deep), outline: 0).Clipped(Tile, _ =>
        {
            if (skill.Charge > 0) c.Around(32, 32, Rays, _ => c.Shape("M0 0L-7 -48H7Z", Fill.Solid(White).Alpha(0.25f), outline: 0));
            if (!skill.IsActive) c.Line(Shapes.Circle(32, 32, 25), look.Bright, 2);
        });
        c.Shadowed(_ => c.Place(skill.Glyph, 32, 32, skill.IsActive ? 48 : 40), drop: 2).Shape(Tile, Fill.None);
    });
}
