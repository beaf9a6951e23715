/*
 * Joins the hero and foe tables and tells which skill a family has in a slot, and under what id.
 * Find is the centre: IdOf asks it whether the slot is filled, and SkillRows whether a row is due.
 * Where a family names no basic attack, one is made from its weapon.
 */
using static Thistlecrown.Content.WeaponKind;

namespace Thistlecrown.Content;

/// <summary>The places of a family's skills. A skill's id is its family's number times ten, plus its place.</summary>
public enum SkillSlot { Basic, Special, FollowUp, Passive, FirstOfPattern, SecondOfPattern }

/// <summary>The skills of every family.</summary>
public static partial class SkillSets
{
    public const int NoSkill = -1;

    private const int BasicPower = 100;
    private const int SweepPower = 60;

    /// <summary>
    /// Built at the first call of Of. ToDictionary throws if a family stands in both tables.
    /// </summary>
    private static readonly Lazy<Dictionary<Family, SkillSet>> All = new(() => Heroes().Concat(Foes()).ToDictionary());

    private static CellShape Adjacent => Ranges.Within(1);

    public static SkillSet Of(Family family) => All.Value[family];

    /// <summary>
    /// A family numbered 12 has 121 as its special skill and 125 as SecondOfPattern.
    /// </summary>
    public static int IdOf(Family family, SkillSlot slot) => Find(family, slot) == null ? NoSkill : family.Number * 10 + (int)slot;

    /// <summary>
    /// The last arm turns the slot into an index: SecondOfPattern gives 5 - 4 = 1, and a shorter
    /// pattern gives null.
    /// </summary>
    public static Skill? Find(Family family, SkillSlot slot) => slot switch
    {
        SkillSlot.Basic => Of(family).Basic ?? Basic(family),
        SkillSlot.Special => Of(family).Special,
        SkillSlot.FollowUp => Of(family).FollowUp,
        SkillSlot.Passive => Of(family).Passive,
        _ => Of(family).Pattern.ElementAtOrDefault(slot - SkillSlot.FirstOfPattern),
    };

    private static Skill Basic(Family family)
    {
        var (name, glyph) = BlowOf(family.Weapon);
        var blow = Skill.Attack(name, glyph, BasicPower, Adjacent) with { Charge = 0, Clip = CreatureClip.Attack };
        // Comes before the missile check, so a sweep throws nothing.
        if (Of(family).Sweep is { } sweep) return blow with { Power = SweepPower, Reach = Ranges.Field, Area = sweep };
        if (Projectiles.Of(family.Weapon) is not { } missile) return blow;

        return blow.Throwing(missile) with { Reach = Ranges.Within(family.Army == _enCreatureArmyType.PRIEST ? 2 : 3) };
    }

    private static (ShownName Name, Drawing Glyph) BlowOf(WeaponKind weapon) => weapon switch
    {
        Sword => (new("Slash", "베기", "斩击"), Icons.Sword),
        Hammer => (new("Wallop", "내려치기", "重锤"), Icons.Hammer),
        Spear => (new("Thrust", "찌르기", "突刺"), Glyphs.Spear),
        Daggers => (new("Twin Cut", "쌍칼질", "双刃"), Icons.Dagger),
        Claws => (new("Swipe", "할퀴기", "爪击"), Glyphs.Claws),
        Bow => (new("Arrow", "활쏘기", "射箭"), Icons.Bow),
        Gun => (new("Shot", "사격", "射击"), Glyphs.Shot),
        Thrown => (new("Toss", "던지기", "投掷"), Glyphs.Bomb),
        Staff => (new("Spark", "마법탄", "魔弹"), Icons.Staff),
        Bite => (new("Nip", "깨물기", "啃咬"), Glyphs.Fangs),
        _ => (new("Puff", "숨결", "吐息"), Glyphs.Cloud(Palette.Cream)),
    };

    /// <summary>
    /// Needs at least one condition, since the first one names the skill. The BUFF kind gives it
    /// the buff's effect and sound.
    /// </summary>
    private static Skill FollowUp(_enSkillTargetType target, params Condition[] conditions) =>
        Skill.Passive(ConditionLook.Of(conditions[0]).Name, target, conditions) with { Kind = _enCreatureSkillTypeEnum.BUFF };
}
