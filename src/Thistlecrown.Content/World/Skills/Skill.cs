using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;
using static Thistlecrown.Tables.DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum;

namespace Thistlecrown.Content;

/// <summary>A skill as it is designed. Its row, description and icon are made from this.</summary>
public sealed record Skill(_enCreatureSkillTypeEnum Kind, _enSkillTargetType Target, ShownName Name, Drawing Glyph)
{
    /// <summary>In percent of the user's attack; for an extra move or attack, its chance.</summary>
    public int Power { get; init; }

    public CellShape Reach { get; init; } = Ranges.One;
    public CellShape Area { get; init; } = Ranges.One;
    public IReadOnlyList<Condition> Conditions { get; init; } = [];

    /// <summary>The turns between two uses; 0 for a skill that needs no charging.</summary>
    public int Charge { get; init; }

    public CreatureClip Clip { get; init; }
    public Missile? Missile { get; init; }
    public (_enSkillSpecialType Kind, int Cells) Shove { get; init; }
    public string Camera { get; init; } = "";

    /// <summary>Said in place of the conditions, when listing them would be too long.</summary>
    public ShownName? Summary { get; init; }

    public bool IsAttack => Kind is ATTACK or SHOOT;

    public bool IsActive => Reach != Ranges.One || Charge > 0;

    public static Skill Attack(ShownName name, Drawing glyph, int power, CellShape reach, params Condition[] conditions) =>
        new(ATTACK, ACTIVE_OPPONENT_SIDE, name, glyph)
        { Power = power, Reach = reach, Conditions = conditions, Charge = 2, Clip = CreatureClip.Skill1 };

    /// <summary>Its clip has one beat, since a heal is given in full at each.</summary>
    public static Skill Heal(ShownName name, Drawing glyph, int power, CellShape reach, params Condition[] conditions) =>
        new(HEAL, ACTIVE_OUR_SIDE, name, glyph)
        { Power = power, Reach = reach, Conditions = conditions, Charge = 2, Clip = CreatureClip.Skill3 };

    public static Skill Blessing(ShownName name, Drawing glyph, CellShape reach, params Condition[] conditions) =>
        Heal(name, glyph, 0, reach, conditions) with { Kind = BUFF };

    public static Skill Curse(ShownName name, Drawing glyph, CellShape reach, params Condition[] conditions) =>
        Blessing(name, glyph, reach, conditions) with { Kind = DEBUFF, Target = ACTIVE_OPPONENT_SIDE };

    public static Skill Passive(ShownName name, _enSkillTargetType target, params Condition[] conditions) =>
        new(PASSIVE, target, name, ConditionLook.Of(conditions[0]).Glyph) { Conditions = conditions };

    public Skill Over(CellShape area) => this with { Area = area };

    public Skill Every(int turns) => this with { Charge = turns };

    /// <summary>Dealt as three quick blows.</summary>
    public Skill Flurry() => this with { Clip = CreatureClip.Skill2 };

    public Skill Throwing(Missile missile) => this with { Kind = SHOOT, Missile = missile };

    /// <summary>Cast with a gathering of power, and carried by a missile if one is given.</summary>
    public Skill Cast(Missile? missile = null) => this with { Clip = CreatureClip.Skill3, Missile = missile };

    public Skill Pushing(int cells) => this with { Shove = (_enSkillSpecialType.KNOCKBACK, cells) };

    public Skill Pulling(int cells) => this with { Shove = (_enSkillSpecialType.PULL, cells) };

    public Skill Swapping() => this with { Shove = (_enSkillSpecialType.CHANGEPOSITION, 0) };

    public Skill Filmed(string camera) => this with { Camera = camera };
}
