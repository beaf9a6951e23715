/*
 * Builds a description in three languages at once from sentences on the blow, the shove, the
 * conditions and the reach. Numbered braces such as {0} are filled here by With, while named ones
 * such as {S_Dmg} must come through untouched. Both forms of Describe share Sentence: for a skill
 * it gets placeholders, for a lone condition the numbers.
 */
using static Thistlecrown.Tables.DATA_SKILL_TARGET_TYPE_NEW._enSkillTargetType;
using static Thistlecrown.Tables.DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum;

namespace Thistlecrown.Content;

/// <summary>Describes a skill from what it does. The placeholders in braces are filled by the client, from the rows.</summary>
public static class SkillWording
{
    private static readonly ShownName Area =
        new("{S_idf} {S_TargetClass} {S_Apply}", "{S_Apply}의 {S_idf} {S_TargetClass}", "{S_Apply}的{S_idf}{S_TargetClass}");
    private static readonly ShownName Single = new("one {S_idf} unit", "{S_idf} 하나", "一名{S_idf}单位");
    private static readonly ShownName Reach = new("Range: {S_Range}.", "사거리: {S_Range}.", "射程：{S_Range}。");

    public static ShownName Describe(Skill skill)
    {
        // Join throws on an empty sequence, so such a buff must have a condition.
        if (skill is { Kind: BUFF, IsActive: false }) return ForWhom(skill.Target).With(Join(Conditions(skill)));

        ShownName?[] sentences =
        [
            Opening(skill), Shove(skill), .. skill.Summary is { } summary ? [summary] : Conditions(skill),
            skill.Reach == Ranges.One ? null : Reach,
        ];
        // OfType drops the parts that are null. If none is left, the skill's name keeps Join from
        // failing.
        return Join(sentences.OfType<ShownName>().DefaultIfEmpty(skill.Name));
    }

    /// <summary>A condition with its numbers written out, for texts that the client doesn't expand.</summary>
    public static ShownName Describe(Condition condition) => Sentence(condition, ConditionLook.Of(condition).Name,
        MathF.Round(Math.Abs(condition.Value) * (condition.IsFlat ? 1 : 100)), MathF.Round(condition.Chance * 100), condition.Turns);

    /// <summary>The side and the class that a target type names.</summary>
    public static (ShownName Side, ShownName Class) Words(_enSkillTargetType target)
    {
        var name = target.ToString();
        // PASSIVE_OPPONENT_SIDE_PRIEST ends with PRIEST and gets that class; PASSIVE_OUR_SIDE ends
        // with no class, which leaves null and the word "units".
        var army = Roster.Armies.Where(army => name.EndsWith(army.ToString())).Select(Goods.NameOf).FirstOrDefault();
        return (
            name.Contains("OPPONENT") ? new("enemy", "적", "敌方") : new("allied", "아군", "我方"),
            army == null ? new("units", "유닛", "单位") : army with { English = army.English.ToLowerInvariant() + "s" });
    }

    private static ShownName Join(IEnumerable<ShownName> sentences) => sentences.Aggregate((text, next) => text.Then(next));

    private static ShownName Whom(Skill skill) => skill.Area == Ranges.One ? Single : Area;

    /// <summary>
    /// The order of the arms matters: extra moves and attacks speak even when the target is SELF,
    /// and SELF must come before PASSIVE, or a passive for one unit would open with "All".
    /// </summary>
    private static ShownName? Opening(Skill skill) => skill.Kind switch
    {
        ATTACK or HEAL when !skill.IsActive => null,
        ATTACK or SHOOT =>
            new ShownName("Hits {0} for {S_Dmg}% of attack.", "{0}에게 공격력의 {S_Dmg}% 피해를 줍니다.", "对{0}造成攻击{S_Dmg}%的伤害。").With(Whom(skill)),
        HEAL => new ShownName("Heals {0} by {S_Dmg}% of attack.", "{0}의 체력을 공격력의 {S_Dmg}%만큼 회복합니다.", "为{0}恢复攻击{S_Dmg}%的生命。")
            .With(Whom(skill)),
        PASSIVE_EXTRAMOVE =>
            new ShownName("{0}% chance to move again after acting.", "행동 후 {0}% 확률로 다시 이동합니다.", "行动后有{0}%几率再次移动。").With(skill.Power),
        PASSIVE_EXTRAATTACK =>
            new ShownName("{0}% chance to attack again after acting.", "행동 후 {0}% 확률로 다시 공격합니다.", "行动后有{0}%几率再次攻击。").With(skill.Power),
        _ when skill.Target == SELF => null,
        PASSIVE => new("All {S_idf} {S_TargetClass}:", "모든 {S_idf} {S_TargetClass}:", "所有{S_idf}{S_TargetClass}："),
        _ => new ShownName("For {0}:", "{0}:", "{0}：").With(Whom(skill)),
    };

    private static ShownName? Shove(Skill skill) => skill.Shove.Kind switch
    {
        _enSkillSpecialType.KNOCKBACK => new ShownName("Knocks back by {0}.", "{0}칸 밀쳐 냅니다.", "击退{0}格。").With(skill.Shove.Cells),
        _enSkillSpecialType.PULL => new ShownName("Pulls in by {0}.", "{0}칸 끌어당깁니다.", "拉近{0}格。").With(skill.Shove.Cells),
        _enSkillSpecialType.CHANGEPOSITION => new("Swaps places.", "자리를 맞바꿉니다.", "互换位置。"),
        _ => null,
    };

    private static IEnumerable<ShownName> Conditions(Skill skill) => skill.Conditions.Select((condition, place) =>
    {
        // The first condition's name becomes {C_Type_01}: places count from 0, the client's fields
        // from 1.
        string Slot(string field) => $"{{C_{field}_0{place + 1}}}";
        return Sentence(condition, Slot("Type"), Slot("fValue"), Slot("iRate"), Slot("iTurn"));
    });

    /// <summary>For a follow-up, whose text the client puts straight after that of the special skill.</summary>
    private static ShownName ForWhom(_enSkillTargetType target) =>
        target == SELF ? new(" Self: {0}", " 자신: {0}", "自身：{0}") : new(" Team: {0}", " 아군 전체: {0}", "全队：{0}");

    private static ShownName Sentence(Condition condition, object name, object value, object chance, object turns)
    {
        var look = ConditionLook.Of(condition);
        // An explanation takes only the value; turns and chance are left out.
        if (look.Explanation is { } explanation) return explanation.With(value);

        // A value of -0.25 that isn't flat is written as 25%: the sign is lost, so only the name
        // can tell a loss from a gain.
        var hasAmount = condition.Value != 0 && look.Class != _enConditionSubType.CC && condition.Kind != _enConditionEnum.INVISIBLE;
        var text = (hasAmount ? Everywhere(condition.IsFlat ? "{0} {1}" : "{0} {1}%") : Everywhere("{0}")).With(name, value);
        // Neither 0 turns nor Forever has a length worth telling.
        if (condition.Turns is > 0 and < Condition.Forever)
        {
            // Singular or plural goes by the condition itself, as "turns" may be a placeholder.
            text = new ShownName(condition.Turns == 1 ? "{0} for {1} turn" : "{0} for {1} turns", "{1}턴 동안 {0}", "{0}，持续{1}回合")
                .With(text, turns);
        }

        return (condition.Chance < 1 ? new("{0} ({1}% chance).", "{1}% 확률로 {0}.", "{1}%几率{0}。") : new ShownName("{0}.", "{0}.", "{0}。"))
            .With(text, chance);
    }

    private static ShownName Everywhere(string text) => new(text, text, text);
}
