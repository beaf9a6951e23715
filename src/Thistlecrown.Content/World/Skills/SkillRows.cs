/*
 * Turns the skill sets into table rows. Register walks the families and slots, takes the skill
 * that SkillSets.Find gives and sends it through AddFamilySkill to Add, then writes the side and
 * class wording of the target types. Add is the common path, also open to callers with an id and
 * element of their own: it builds the condition rows first, because the skill row lists their ids,
 * and then hands rows and icon to the build. Numbers and description come from the same Skill, so
 * they change together.
 */
using static Thistlecrown.Tables.DATA_SKILL_TYPE_NEW._enCreatureSkillTypeEnum;

namespace Thistlecrown.Content;

/// <summary>The skill and condition tables, with the skills' icons.</summary>
public sealed class SkillRows : IContentSource
{
    /// <summary>The skill button shows the missing points in hundreds, as the turns left.</summary>
    public const int PointsPerTurn = 100;

    /// <summary>The battle multiplies the value of a charging buff by this to get its skill points.</summary>
    private const float PointsPerValue = 10_000;

    private const int None = -1;
    /// <summary>
    /// Two conditions fill two places and leave three of None. A sixth condition would give
    /// Enumerable.Repeat a count of -1, which throws and stops the build.
    /// </summary>
    private const int ConditionSlots = 5;

    public void Register(ContentBuild build)
    {
        foreach (var family in Roster.All)
        {
            foreach (var slot in Enum.GetValues<SkillSlot>())
            {
                if (SkillSets.Find(family, slot) is { } skill) AddFamilySkill(build, family, slot, skill);
            }
        }

        // GetValues sorts by value, so SkipLast leaves out the member with the highest value,
        // wherever it is declared.
        build.Rows(Enum.GetValues<_enSkillTargetType>().SkipLast(1).Select(target => new DATA_SKILL_TARGET_TYPE_NEW
        {
            enSkillTargetType = target,
            i_identify = build.Text(SkillWording.Words(target).Side),
            i_target_type = build.Text(SkillWording.Words(target).Class),
        }));
    }

    /// <summary>Adds a skill's row, conditions and icon, and gives the row.</summary>
    public static DATA_SKILL_NEW Add(ContentBuild build, int id, Skill skill, Element element, Drawing? icon = null)
    {
        // Skill 121 numbers its conditions 1210, 1211 and so on, in the order the skill declares
        // them. ToList matters because the rows are read twice, for their ids and for the table; a
        // lazy query would build them anew.
        var conditions = skill.Conditions.Select((condition, place) => ConditionRow(build, id * 10 + place, condition, skill)).ToList();
        // Charge splits the attacks: at 0 they land with a plain hit and a cut or stab, above 0
        // with the element's blast and burst, though a Comet keeps the plain hit effect. Passives
        // get None for both.
        var (particle, sound) = Landing(skill, element);
        var row = new DATA_SKILL_NEW
        {
            m_iIndex = id,
            m_enSkillType = skill.Kind,
            m_enSkillTargetType = skill.Target,
            m_enSkillDamageType = DamageTypeOf(skill),
            m_enSkillSpecialType = skill.Shove.Kind,
            m_iSpecialValue = skill.Shove.Cells,
            m_enDirection = skill.Area.IsAimed ? _enDirectionType.DIRECTION : _enDirectionType.NONE,
            m_szRange = skill.Reach.FileName,
            m_enPatternTileID = skill.Area.FileName,
            m_iSkillDamageValue = skill.Power,
            m_iPassiveChance = skill.Kind is PASSIVE_EXTRAMOVE or PASSIVE_EXTRAATTACK ? skill.Power : 0,
            m_iSkillSPCost = skill.Charge * PointsPerTurn,
            m_iSkillSPGain = skill.Charge > 0 ? PointsPerTurn : 0,
            m_iSkillSPTurnGain = skill.Charge > 0 ? PointsPerTurn : 0,
            m_iConditions =
                [.. conditions.Select(condition => condition.m_iIndex), .. Enumerable.Repeat(None, ConditionSlots - conditions.Count)],
            m_iParticleID = particle,
            m_iSoundID = sound,
            m_iFireEffectID = skill.Missile is { } missile ? Projectiles.Id(missile, element) : None,
            BySkillAni = (byte)skill.Clip,
            m_szIConIndex = $"Skill_{id}",
            iSkillNameStringID = build.Text(skill.Name),
            iSkillStringID = build.Text(SkillWording.Describe(skill)),
            iSkillCutinStringID = None,
            SkillCameraName = skill.Camera,
        };
        build.Rows([row, .. conditions]);
        // The row finds its picture by this key, so both must use the same string. The drawn
        // fallback serves callers that pass no icon.
        build.Picture(BUNDLELIST.TEXTURE_ICON_SKILL, row.m_szIConIndex, icon ?? SkillArt.Of(skill, element));
        return row;
    }

    private static void AddFamilySkill(ContentBuild build, Family family, SkillSlot slot, Skill skill)
    {
        var row = Add(build, SkillSets.IdOf(family, slot), skill, family.Element, SkillArt.Of(family, slot));
        // Add has already given the row to the build, so this reaches the table only through that
        // same object. Basic attacks, with a Charge of 0, and monsters keep None.
        if (skill.Charge > 0 && family.Role != FamilyRole.Monster) row.iSkillCutinStringID = build.Text(family.Name);
    }

    private static DATA_CONDITION ConditionRow(ContentBuild build, int id, Condition condition, Skill skill)
    {
        var look = ConditionLook.Of(condition);
        // A condition without a target of its own takes the skill's. For SKILL_COOL_DOWN a value
        // of 100 points is stored as 100 / 10,000 = 0.01, which the battle multiplies back to 100,
        // one turn's worth.
        return new()
        {
            m_iIndex = id,
            m_enCreatureCondition = condition.Kind,
            m_enConditionSubType = look.Class,
            m_enSkillTargetType = condition.Target ?? skill.Target,
            iConditionString = build.Text(look.ColouredName),
            en_SkillValueType = condition.IsFlat ? _enValueType.ABS : _enValueType.RAT,
            m_fValue = condition.Kind == _enConditionEnum.SKILL_COOL_DOWN ? condition.Value / PointsPerValue : condition.Value,
            m_iTurn = condition.Turns,
            m_iRate = condition.Chance,

            // What lasts all battle would only clutter the board. The unit's tooltip and the weather button tell of it.
            m_particleID = condition.Turns < Condition.Forever ? look.Effect?.Id ?? None : None,
            m_enIcon = skill.Kind == PASSIVE && condition.Turns == Condition.Forever ? "" : StatusIcons.NameOf(condition),
        };
    }

    private static _enSkillDamageType DamageTypeOf(Skill skill)
    {
        if (!skill.IsAttack) return _enSkillDamageType.NONE;

        // The comparison goes by the order of Missile's values: Bolt and those above it are magic.
        // Without a missile it is false, and the clip alone decides.
        return skill.Missile >= Missile.Bolt || skill.Clip == CreatureClip.Skill3 ? _enSkillDamageType.MAGIC : _enSkillDamageType.PHYSIC;
    }

    /// <summary>What is seen and heard on each target.</summary>
    private static (int Particle, int Sound) Landing(Skill skill, Element element) => skill.Kind switch
    {
        ATTACK or SHOOT when skill.Charge == 0 => (Effects.Hit(element), (int)(skill.Missile == null ? BattleSound.Cut : BattleSound.Stab)),
        ATTACK or SHOOT =>
            (skill.Missile == Missile.Comet ? Effects.Hit(element) : Effects.Blast(element), (int)BattleSounds.Burst(element)),
        HEAL => (Effects.Heal, (int)BattleSound.Heal),
        BUFF => (Effects.Buff, (int)BattleSound.Bless),
        DEBUFF => (Effects.Debuff, (int)BattleSound.Curse),
        _ => (None, None),
    };
}
