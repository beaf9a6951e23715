/*
 * Fills the creature table and the collection book from the roster. Register hands the build a row
 * for each form, gathering strength, stats, skills, texts and picture names from the form and its
 * family. It then groups the ownable families by page and adds a book row for each of their forms.
 * A book row points to its creature by the form's key, so a form listed in the book needs its
 * creature row as well.
 */
using static Thistlecrown.Tables.DATA_BOOK_CATEGORY._enBookCategoryEnum;
using static Thistlecrown.Tables.DATA_CREATURE_ARMY_TYPE._enCreatureArmyType;

namespace Thistlecrown.Content;

/// <summary>The creature table, and the places of those that can be owned in the collection book.</summary>
public sealed class CreatureRows : IContentSource
{
    /// <summary>
    /// The battle points at strength 1 and quality 1. Strength counts to the power of 1.5, so
    /// strength 4 at quality 1 gives 100 * 8 * 1 = 800, and each further step of quality adds a
    /// tenth of the quality 1 value.
    /// </summary>
    private const float PowerPerStrength = 100;
    /// <summary>
    /// Multiplies strength before the stats are worked out, so it raises both them and the battle
    /// points, the latter by 1.5 to the power of 1.5, about 1.84.
    /// </summary>
    private const float AwakenedStrength = 1.5f;

    private static readonly ShownName AwakenedName = new("Radiant {0}", "빛나는 {0}", "辉耀{0}");

    public void Register(ContentBuild build)
    {
        build.Rows(Roster.Forms.Select(form => Row(build, form)));
        foreach (var page in Roster.Ownable.GroupBy(PageOf))
        {
            // Lines are numbered from 1 on each page, in the order of Roster.Ownable, because
            // GroupBy keeps that order. Putting a family in the middle moves the later ones on its
            // page down a line.
            build.Rows(page.SelectMany((family, line) => family.Forms.Select(form => BookEntry(form, page.Key, line + 1))));
        }
    }

    private static DATA_CREATURE_NEWVER Row(ContentBuild build, Form form)
    {
        var family = form.Family;
        var profile = Profile.Of(family);
        var strength = Stats.StrengthOf(form.Grade) * (form.IsAwakened ? AwakenedStrength : 1);
        var stats = Profile.StatsOf(family, strength);
        return new()
        {
            m_enIndex = form.Key,
            m_iCreatureTID = form.TemplateId,
            iCreatureName = build.Text(form.IsAwakened ? AwakenedName.With(family.Name) : family.Name),
            m_HiddenCreatureFlag = Convert.ToByte(form.IsAwakened),
            iCreatureTip = build.Text(profile.Tip),
            m_enCreatureArmy = family.Army,
            m_enGrade = (_enEnchantGradeType)form.Grade,
            m_iGrade = form.Grade,
            m_iQuality = profile.Quality,
            iBattlePoint = (int)(PowerPerStrength * MathF.Pow(strength, 1.5f) * (0.9f + 0.1f * profile.Quality)),
            m_iMoveRange = stats.Move,
            m_fAttackPoint = stats.Attack,
            m_fDefencePoint = stats.Defence,
            m_fHP = stats.Health,
            m_fCri = stats.Critical,
            m_fCridmg = stats.CriticalDamage,
            m_fCounterAttackRate = stats.Counter,
            m_fEvade = stats.Evasion,
            m_fAcc = stats.Accuracy,
            m_fAtkspd = stats.Speed,
            m_LeaderSkill = SkillSets.NoSkill,
            m_PassiveSkill_0 = SkillSets.IdOf(family, SkillSlot.Passive),
            m_Skill_0 = SkillSets.IdOf(family, SkillSlot.Basic),
            m_Skill_1 = SkillSets.IdOf(family, SkillSlot.Special),
            m_Skill_2 = SkillSets.IdOf(family, SkillSlot.FollowUp),
            m_szResourceName = form.Resource,
            m_szIcon = form.Icon,
            m_szTexName = family.Stem,
            m_fScale = 1,
            m_MoveType = profile.Gait,
            m_MoveStartFx = GaitEffect(profile.Gait),
            m_MoveEndFx = GaitEffect(profile.Gait),
            m_MovingFx = Effects.Aura(family.Element),
        };
    }

    /// <summary>
    /// One effect serves both the start and the end of a move; a gait other than teleporting raises
    /// dust.
    /// </summary>
    private static int GaitEffect(_enCreatureMoveType gait) => gait == _enCreatureMoveType.Teleport ? Effects.Blink : Effects.Dust;

    /// <summary>
    /// An army without a case of its own lands on Category_03 without an error.
    /// </summary>
    private static _enBookCategoryEnum PageOf(Family family) => family.Army switch
    {
        WARRIOR => Category_01,
        ASSASSIN => Category_02,
        SHOOTER => Category_Outer,
        _ => Category_03,
    };

    /// <summary>
    /// The line belongs to the family and the slot is the grade, so the forms of a family stand
    /// side by side. The price comes from the same formula that sale prices take their share of.
    /// </summary>
    private static DATA_BOOK_MAIN BookEntry(Form form, _enBookCategoryEnum page, int line) => new()
    {
        CreatureIndex = form.Key,
        SlotNumber = form.Grade,
        enBookCategory = page,
        CreatureGroup = line,
        ePriceType = _enItemStatusSubType.ITEMTYPE_MI_HEROCOIN,
        iPriceValue = GrowthRows.SummonPrice(form.Grade, Profile.Of(form.Family).Quality),
    };
}
