/*
 * Turns a skill's condition into what the player sees of it: a class, a name in three languages, a
 * glyph and, for some, an effect or a sentence of explanation. The public Of takes the whole
 * condition, because the sign of its value decides whether a stat is raised or lowered, and
 * settles stats and immunities itself. Whatever is left goes by kind alone to the private Of, a
 * table that throws for a kind it doesn't list. Small factories keep entries of one sort alike.
 * ColouredName and Icon work from the class, so changing an entry's class also changes its
 * colours.
 */
using static Thistlecrown.Content.Palette;
using static Thistlecrown.Tables.DATA_CONDITION_ENUM._enConditionEnum;
using static Thistlecrown.Tables.DATA_SKILL_CONDITION_SUB_TYPE._enConditionSubType;

namespace Thistlecrown.Content;

/// <summary>How a kind of condition is classed, named and shown.</summary>
public sealed record ConditionLook(_enConditionSubType Class, ShownName Name, Drawing Glyph, Effect? Effect = null)
{
    /// <summary>
    /// The {0} takes a whole ShownName, each language filled from the same language of the inner
    /// name, so Raised with Attack reads "Attack up" in English.
    /// </summary>
    private static readonly ShownName Raised = new("{0} up", "{0} 증가", "{0}提升");
    private static readonly ShownName Lowered = new("{0} down", "{0} 감소", "{0}降低");
    private static readonly ShownName Resisted = new("{0} ward", "{0} 저항", "{0}抗性");
    /// <summary>
    /// The tag in front sets a colour by its hex digits and [-] ends it. Only ColouredName applies
    /// these; Name stays bare, so that Ward and Strike can put it inside other texts.
    /// </summary>
    private static readonly ShownName Good = new("[A8ECFF]{0}[-]", "[A8ECFF]{0}[-]", "[A8ECFF]{0}[-]");
    private static readonly ShownName Bad = new("[FFA8B4]{0}[-]", "[FFA8B4]{0}[-]", "[FFA8B4]{0}[-]");

    /// <summary>What descriptions say of it, when its name and numbers don't tell. {0} is its value.</summary>
    public ShownName? Explanation { get; init; }

    /// <summary>
    /// The order of the arms matters. IMMUNE_PHYSIC and IMMUNE_MAGIC must stand above the pattern,
    /// which would otherwise try to parse PHYSIC or MAGIC as a kind. The pattern takes names of
    /// exactly two parts: IMMUNE_STUN gives STUN, which the private Of looks up, and comes out as
    /// "Stun ward" with the dizzy glyph. Enum.Parse throws if the second part names no kind, and
    /// the lookup throws if the table lacks it, as it does the stats.
    /// </summary>
    public static ConditionLook Of(Condition condition) => condition.Kind switch
    {
        ATK or ATK_RAT => Stat(condition, new("Attack", "공격력", "攻击"), condition.IsFlat ? Icons.Anvil : Icons.Sword),
        DEF or DEF_RAT => Stat(condition, new("Defence", "방어력", "防御"), condition.IsFlat ? Glyphs.Rock : Icons.Shield),
        ACC => Stat(condition, new("Accuracy", "명중", "命中"), Icons.Eye),
        CRI => Stat(condition, new("Critical", "치명타", "暴击"), Icons.Critical),
        CRIDMG => Stat(condition, new("Critical damage", "치명타 피해", "暴击伤害"), Glyphs.Burst(Red)),
        EVD => Stat(condition, new("Evasion", "회피", "闪避"), Icons.Dodge),
        COUNTER => Stat(condition, new("Counter", "반격", "反击"), Icons.Swords),
        MORETURN => Stat(condition, new("Extra turn", "추가 턴", "额外回合"), Icons.Hourglass),
        MOVERANGE => Stat(condition, new("Move", "이동력", "移动"), Icons.Speed),
        IMMUNE_DAMAGE_ALL => Ward(new("Damage", "피해", "伤害"), Icons.Star),
        IMMUNE_PHYSIC => Ward(new("Weapon", "물리", "物理"), Icons.Sword),
        IMMUNE_MAGIC => Ward(new("Magic", "마법", "魔法"), Icons.Staff),
        IMMUNE_STATUS_ALL => Ward(new("Status", "상태 이상", "异常状态"), Icons.Crown),
        var kind when kind.ToString().Split('_') is ["IMMUNE", var status] && Of(Enum.Parse<_enConditionEnum>(status)) is var warded =>
            Ward(warded.Name, warded.Glyph),
        var kind => Of(kind),
    };

    /// <summary>The name in the colour that tells good from bad, as it floats over a unit.</summary>
    public ShownName ColouredName => Class switch { BUFF or IMMUNE => Good.With(Name), DEBUFF or CC or DOT => Bad.With(Name), _ => Name };

    /// <summary>The picture in the battle's status rows: the glyph on a tile whose colour tells good from bad.</summary>
    public Drawing Icon => Drawing.Icon(c => c
        .Box(3, 3, 58, 58, 13, Class switch { BUFF => Navy, IMMUNE => Teal, DEBUFF => 0x8a3fa8, CC => Heather, DOT => 0x8c2f45, _ => Iron })
        .Place(Glyph, 32, 32, 52));

    /// <summary>
    /// Looks a kind up without its value, so stats, which need the sign, aren't listed and would
    /// throw here. A new kind needs an arm in this table or in the public Of before it can be
    /// shown. Entries made through Told or Mending carry a sentence, where {0} stays open for the
    /// value. The strikes call back into this table for their status, one level deep, so BLEED,
    /// BURN and POISON must stay listed.
    /// </summary>
    private static ConditionLook Of(_enConditionEnum kind) => kind switch
    {
        AGGRO => new(CC, new("Taunt", "도발", "嘲讽"), Glyphs.Anger, Effects.Taunted),
        BIND => new(CC, new("Bind", "속박", "束缚"), Glyphs.Chain, Effects.Common(enCommonParticle.INFI_BIND)),
        FREEZE => new(CC, new("Freeze", "빙결", "冰冻"), Glyphs.Snowflake, Effects.Frozen),
        SLEEP => new(CC, new("Sleep", "수면", "睡眠"), Glyphs.Snore, Effects.Common(enCommonParticle.INFI_SLEEP)),
        STUN => new(CC, new("Stun", "기절", "眩晕"), Glyphs.Dizzy, Effects.Common(enCommonParticle.INFI_STUN)),
        CHARM => new(CC, new("Charm", "매혹", "魅惑"), Icons.Heart, Effects.Charmed),
        SHOCK => new(CC, new("Shock", "감전", "麻痹"), Icons.Bolt, Effects.Common(enCommonParticle.INFI_SHOCK)),
        BLEED => new(DOT, new("Bleed", "출혈", "流血"), Glyphs.Drop(Coral), Effects.Common(enCommonParticle.INFI_BLEED)),
        BURN => new(DOT, new("Burn", "화상", "灼烧"), Icons.Flame, Effects.Common(enCommonParticle.INFI_BURN)),
        POISON => new(DOT, new("Poison", "중독", "中毒"), Icons.Flask(Lime), Effects.Poisoned),
        SILENCE => new(DEBUFF, new("Silence", "침묵", "沉默"), Icons.Mute, Effects.Common(enCommonParticle.INFI_SILENCE)),
        TARGETING => new(DEBUFF, new("Marked", "표적", "标记"), Icons.Target, Effects.Marked),
        NOT_RECOVERY => new(DEBUFF, new("No healing", "회복 불가", "禁疗"), Glyphs.Struck(Glyphs.Mend)),
        INVISIBLE => new(BUFF, new("Hidden", "은신", "隐身"), Glyphs.Cloud(Lilac), Effects.Veiled),
        SHIELD => new(BUFF, new("Shield", "보호막", "护盾"), Icons.MagicShield, Effects.Shielded),
        SKILL_DMG_DOWN => new(BUFF, new("Damage guard", "피해 경감", "伤害减免"), Icons.Armor),
        SKILL_LG_DMG_DOWN => new(BUFF, new("Ranged guard", "원거리 경감", "远程减免"), Icons.Badged(Icons.Armor, Icons.Staff)),
        SHOOTER_DMG_DOWN => new(BUFF, new("Shooter guard", "사격 경감", "射击减免"), Icons.Badged(Icons.Armor, Icons.Bow)),
        CRI_RESISTANCE => new(BUFF, new("Critical guard", "치명타 저항", "暴击抵抗"), Icons.Helmet),
        SKILL_COOL_DOWN => Told(BUFF, new("Inspired", "영감", "灵感"), Icons.Clock, new("Skills charge faster.", "스킬이 더 빨리 충전됩니다.", "技能充能更快。")),
        WIDENING => Told(BUFF, new("Momentum", "기세", "气势"), Icons.Skull,
            new("+{0}% damage for each fallen foe, up to two.", "쓰러진 적 하나당 피해 +{0}% (최대 2).", "每个倒下的敌人使伤害+{0}%（最多2个）。")),
        CC_STRIKE => Told(BUFF, new("Opportunist", "빈틈 노리기", "乘虚而入"), Icons.Badged(Icons.Dagger, Glyphs.Snowflake),
            new("+{0}% damage to helpless foes.", "행동 불가 적에게 피해 +{0}%.", "对受控的敌人伤害+{0}%。")),
        AGGRO_STRIKE => Told(BUFF, new("Goad", "약 올리기", "激将"), Icons.Badged(Icons.Hammer, Glyphs.Anger),
            new("+{0}% damage to taunted foes.", "도발된 적에게 피해 +{0}%.", "对被嘲讽的敌人伤害+{0}%。")),
        ATK_HEAL => Mending(Icons.Badged(Glyphs.Mend, Icons.Sword),
            new("Heals by {0}% of attack.", "공격력의 {0}%만큼 회복합니다.", "恢复攻击{0}%的生命。")),
        DEF_HEAL => Mending(Icons.Badged(Glyphs.Mend, Icons.Shield),
            new("Heals by {0}% of defence.", "방어력의 {0}%만큼 회복합니다.", "恢复防御{0}%的生命。")),
        ABS_HEAL => Mending(Glyphs.Mend, new("Heals {0} health.", "체력을 {0} 회복합니다.", "恢复{0}点生命。")),
        CLEAR_BUFF => Told(ETC, new("Dispel", "강화 해제", "驱散"), Icons.Broom, new("Removes buffs.", "강화 효과를 없앱니다.", "驱散增益。")),
        CLEAR_DEBUFF => Told(ETC, new("Cleanse", "정화", "净化"), Icons.Sun, new("Removes debuffs.", "약화 효과를 없앱니다.", "净化减益。")),

        // Only a row of a status class clears anything.
        CLEAR_CCDOT => Told(CC, new("Cure", "치료", "治愈"), Glyphs.Sprig, new("Cures every status.", "모든 상태 이상을 치료합니다.", "解除所有异常状态。")),
        BLEEDING_STRIKE => Strike(BLEED),
        BURN_STRIKE => Strike(BURN),
        POISON_STRIKE => Strike(POISON),
        SHIELD_PENETRATION =>
            Told(ETC, new("Pierce", "관통", "穿透"), Icons.Split,
                new("Ignores a shielded foe's defence.", "보호막이 있는 적의 방어력을 무시합니다.", "无视持盾敌人的防御。")),
        LOST_HP_DMG =>
            Told(ETC, new("Grudge", "원한", "怨恨"), Icons.Badged(Icons.Skull, Glyphs.Drop(Coral)),
                new("Adds the user's lost health.", "잃은 체력만큼 피해가 늘어납니다.", "附加自身已损失的生命。")),
        MORETURN_OK =>
            Told(ETC, new("Encore", "연속 행동", "再动"), Icons.Repeat, new("A kill gives another turn.", "처치하면 한 번 더 행동합니다.", "击败敌人后可再次行动。")),
        _ => throw new InvalidDataException($"The condition {kind} does nothing in battle."),
    };

    /// <summary>
    /// Only a value above zero counts as raised: 0.2 on ATK_RAT gives "Attack up" with a green
    /// arrow, -0.2 gives "Attack down" with a coral one, and exactly 0 falls on the lowered side.
    /// </summary>
    private static ConditionLook Stat(Condition condition, ShownName stat, Drawing glyph) => condition.Value > 0
        ? new(BUFF, Raised.With(stat), Icons.Badged(glyph, Glyphs.Arrow(Green, isUp: true)), Effects.Strengthened)
        : new(DEBUFF, Lowered.With(stat), Icons.Badged(glyph, Glyphs.Arrow(Coral, isUp: false)), Effects.Weakened);

    /// <summary>
    /// Passes on the name and glyph of what is warded off but not its class, so a ward against a CC
    /// or DOT still gets the colours of IMMUNE. It has no effect or explanation.
    /// </summary>
    private static ConditionLook Ward(ShownName against, Drawing glyph) =>
        new(IMMUNE, Resisted.With(against), Icons.Badged(glyph, Icons.Shield));

    /// <summary>
    /// Leaves Effect null; an entry that needs one adds it afterwards, as Mending does.
    /// </summary>
    private static ConditionLook Told(_enConditionSubType type, ShownName name, Drawing glyph, ShownName explanation) =>
        new(type, name, glyph) { Explanation = explanation };

    /// <summary>
    /// The three heals share name, class and effect, so only the glyph and the sentence tell them
    /// apart.
    /// </summary>
    private static ConditionLook Mending(Drawing glyph, ShownName explanation) =>
        Told(BUFF, new("Mend", "회복", "恢复"), glyph, explanation) with { Effect = Effects.Mending };

    /// <summary>
    /// Builds on the status's own entry, so renaming the status renames its strike: BURN gives
    /// "Burn strike" and "Uses up Burn for extra damage." Here {0} is already filled with the
    /// status name, leaving no place for the condition's value.
    /// </summary>
    private static ConditionLook Strike(_enConditionEnum status) =>
        Told(ETC, new ShownName("{0} strike", "{0} 강타", "{0}重击").With(Of(status).Name),
            Icons.Badged(Of(status).Glyph, Icons.Sword),
            new ShownName("Uses up {0} for extra damage.", "{0} 효과를 소모해 추가 피해를 줍니다.", "消耗{0}造成额外伤害。").With(Of(status).Name));
}
