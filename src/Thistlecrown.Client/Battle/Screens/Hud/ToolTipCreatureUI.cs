/*
 * Fills a tooltip panel from one unit when OpenUI is called, and hides it again through CloseUI or
 * a click on the panel itself. The first showing runs OnCreated, which builds the icon and writes
 * the fixed captions, so OpenUI activates the owner before it fills anything. The status, skill
 * and icon widgets are reused from unit to unit, so each opening has to clear or overwrite what
 * the last one left.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>Tells all about a unit while its portrait is held: stats, skills and conditions.</summary>
public sealed class ToolTipCreatureUI : Component
{
    /// <summary>
    /// The order here is the order of the rows. The second special skill has no row of its own:
    /// SetSkillText appends its text to the first one's.
    /// </summary>
    private static readonly (enCreatureSkillType Slot, int CaptionText)[] ListedSkills =
    [
        (enCreatureSkillType.enCSkill_PASSIVE_0, GeneralText.PassiveSkill),
        (enCreatureSkillType.enCSkill_SKILL_0, GeneralText.Basic),
        (enCreatureSkillType.enCSkill_SKILL_1, GeneralText.Special),
    ];

    public TextLabel[] contents = [];
    public TextLabel[] values = [];
    public AtlasSprite[] m_pImgaStatus = [];
    public TextLabel[] m_pStatusName = [];
    public TextLabel[] m_pStatusCount = [];
    public SceneObject[] m_pSkillGameObjects = [];
    public PictureSprite[] m_pSkillSprites = [];
    public TextLabel[] m_pSkillType = [];
    public TextLabel[] m_pSkillNames = [];
    public TextLabel[] m_pSkillDetails = [];
    public TextLabel m_ptipText;

    /// <summary>Says that the unit is under no condition.</summary>
    public TextLabel _uiStateEffectLabel;
    public SceneObject _CreatureParent;

    private CreatureIcon? _CreatureIcon;

    public bool IsOpend { get; private set; }

    /// <summary>
    /// A null unit leaves the panel as it is, open or closed.
    /// </summary>
    public void OpenUI(CCreatureBase? unit)
    {
        if (unit == null) return;

        IsOpend = true;

        // Shown first, because the first showing builds the icon and resets the rows.
        Owner.Active = true;
        Owner.LocalPosition = Vector3.Zero;
        Owner.LocalScale = Vector3.One;
        // The icons and turn counts of the unit shown before are hidden first, so that none stays
        // lit beside a unit with fewer conditions.
        foreach (var icon in m_pImgaStatus) icon.Owner.Active = false;
        foreach (var turns in m_pStatusCount) turns.Owner.Active = false;

        CCreatureAbilityUI.SetValues(unit.CreatureAbilityData(), (int)unit.HP, values);
        SetSkillUI(unit);
        SetCreatureTip(unit.CreatureTable.iCreatureTip);
        unit.ShowDetailStatusIcon(_uiStateEffectLabel, m_pImgaStatus, m_pStatusName, m_pStatusCount);
        SetCreatureIcon(unit);
    }

    public void CloseUI()
    {
        IsOpend = false;
        Owner.Active = false;
    }

    protected override void OnCreated()
    {
        CCreatureAbilityUI.SetContents(contents);
        foreach (var label in m_pSkillType.Concat(m_pStatusName)) label.Owner.Active = true;
        PointerEvents.Of(this).Click = _ => CloseUI();
        // Make may give null; SetCreatureIcon then leaves the portrait out and the rest of the
        // panel still works.
        _CreatureIcon = CreatureIcon.Panel.Make(_CreatureParent);
        if (_CreatureIcon != null) _CreatureIcon.Owner.Active = true;
    }

    private void SetSkillUI(CCreatureBase unit)
    {
        var row = 0;
        foreach (var (slot, caption) in ListedSkills)
        {
            // A skill that the unit lacks takes no row, so the next one moves up: without a
            // passive, the basic skill stands in row 0.
            if (unit.GetSkill(slot)?.SkillTable is not { } skill) continue;

            m_pSkillType[row].Text = GetData(caption);
            SetSkillText(row++, skill, slot, unit);
        }

        // Rows past the last skill found are blanked and hidden, or they would still show the
        // previous unit's skills.
        for (; row < m_pSkillGameObjects.Length; row++)
        {
            m_pSkillNames[row].Text = m_pSkillDetails[row].Text = "";
            m_pSkillSprites[row].Sprite = null;
            m_pSkillGameObjects[row].Active = false;
        }
    }

    private void SetSkillText(int row, DATA_SKILL_NEW skill, enCreatureSkillType slot, CCreatureBase unit)
    {
        var description = UtilFunc.ParseSkillText(skill, unit.awake);
        // The follow-up skill's text is joined on without a separator, under the first one's name
        // and icon.
        if (slot == enCreatureSkillType.enCSkill_SKILL_1 && unit.GetSkill(enCreatureSkillType.enCSkill_SKILL_2)?.SkillTable is { } sequel)
            description += UtilFunc.ParseSkillText(sequel, unit.awake);

        m_pSkillNames[row].Text = GetData(skill.iSkillNameStringID);
        m_pSkillDetails[row].Text = description;
        if (UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_SKILL, skill.m_szIConIndex) is { } icon) m_pSkillSprites[row].Sprite = icon;
        m_pSkillGameObjects[row].Active = true;
    }

    private void SetCreatureTip(int creatureTipID) => m_ptipText.Text = GetData(creatureTipID);

    private void SetCreatureIcon(CCreatureBase unit)
    {
        // The icon has one style for the player's units and one for the opponent's; a unit of
        // another type does not touch it.
        if (_CreatureIcon == null || unit.CreatureTypeOfUser is not (enCreatureType.PLAYER or enCreatureType.OPPONENT)) return;

        var isOwn = unit.CreatureTypeOfUser == enCreatureType.PLAYER;
        var type = isOwn ? enCreatureIcon_Type.BattleToolTipPlayer : enCreatureIcon_Type.BattleToolTipEnemy;
        _CreatureIcon.SetIcon(unit.Level, unit.forceCount, unit.awake, unit.CreatureTable, type);
    }
}
