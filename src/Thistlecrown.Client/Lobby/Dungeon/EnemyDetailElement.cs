/*
 * Fills one pop-up with an icon, stat values and skills from any of three sources: a monster's
 * spawn data, an owned creature's key or an abyss opponent. Init has to come first, as it makes
 * the icon that they all draw on. Each source stores the four skill numbers and ends in
 * SetSkillInfo, the two creature sources by way of ShowGrown. The press handlers later read those
 * stored numbers, and Explain shows or hides the tip.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The stats and skills of a stage's monster, an owned creature or an abyss opponent. Holding a skill explains it.</summary>
public sealed class EnemyDetailElement : UIWindowPopup
{
    public static readonly PanelDeclaration<EnemyDetailElement> Panel = new(BUNDLELIST.PREFABS_UI_COMMON, nameof(EnemyDetailElement));

    private const int NoSkill = -1;

    public SceneObject m_CreatureItemElement;
    public TextLabel m_EnemyInfoLbl;
    public TextLabel[] m_StatContents = [];
    public TextLabel[] m_StatValues = [];
    public PictureSprite[] m_ArrActiveSkill = [];
    public PictureSprite[] m_ArrPassiveSkill = [];
    public PictureSprite m_Skill0;
    public TextLabel m_Skill0Lbl;
    public TextLabel[] m_ArrActiveSkillLbl = [];
    public TextLabel[] m_ArrPassiveSkillLbl = [];
    public SceneObject m_CloseButtonObj;
    public TextLabel _CloseButtonLabel;
    public SceneObject m_ToolTipObj;
    public TextLabel m_SkillNameLbl;
    public TextLabel m_SkillDetailLbl;

    /// <summary>
    /// The skills of whoever is shown now, kept because the press handlers receive only the object
    /// and the state.
    /// </summary>
    private int _passive = NoSkill;
    private int _skill0 = NoSkill;
    private int _skill1 = NoSkill;
    private int _skill2 = NoSkill;
    private CreatureIcon m_EnemyIcon = null!;
    /// <summary>
    /// Passed to the text of the basic and active skills; the passive is always explained with 0.
    /// </summary>
    private int _awake;

    /// <summary>Whether a creature or a stage's enemy is described.</summary>
    public enum enDetailType { Creature, Enemy }

    /// <summary>The stage whose monster is shown, where the caller has named one.</summary>
    public MapStage? Stage { get; private set; }

    /// <summary>Makes a pop-up for the caller to keep.</summary>
    public static EnemyDetailElement Create(SceneObject parent, enDetailType type)
    {
        var popup = EnemyDetailElement.Panel.Make(parent)!;
        popup.Init(type);
        return popup;
    }

    /// <summary>Makes the icon that stands for an enemy, here and in the lists that lead here.</summary>
    public static CreatureIcon CreateIcon(SceneObject parent)
    {
        var icon = CreatureIcon.Enemy.Make(parent)!;
        icon.SetShown(true);
        return icon;
    }

    public void Init(enDetailType type)
    {
        // The icon is made once, so Init can be called again to change the title without adding a
        // second one.
        if (m_EnemyIcon == null) m_EnemyIcon = CreateIcon(m_CreatureItemElement);
        m_EnemyInfoLbl.Text = GetData(type == enDetailType.Enemy ? GeneralText.Enemy : GeneralText.CreatureTitle);
    }

    public void OpenUI(int worldIndex, int stageIndex)
    {
        // Recorded before the window opens, so the stage is already known to whatever runs on
        // opening.
        Stage = new(worldIndex, stageIndex);
        OpenUI();
    }

    /// <summary>
    /// Uses the spawn's ability values as they stand, without the growth and equipment that
    /// ShowGrown works in for creatures. Being a boss changes only the icon's type.
    /// </summary>
    public void SetEnemyData(MonsterSpawnData pMonsterSpawnData)
    {
        var spawn = pMonsterSpawnData;
        var isBoss = UtilFunc.IsBossType(spawn.bosstype);
        m_EnemyIcon.SetIcon(spawn.CreatureID, isBoss ? enCreatureIcon_Type.EnemyBossPopup : enCreatureIcon_Type.EnemyNormalPopup);
        CCreatureAbilityUI.SetValues(spawn.AddCreatureAblilty, m_StatValues);
        (_passive, _skill0, _skill1, _skill2) = (spawn.passiveSkill_0, spawn.monsterSkill_0, spawn.monsterSkill_1, spawn.monsterSkill_2);
        SetSkillInfo();
    }

    /// <summary>
    /// Shows a creature from the player's own inventory. A key that matches none leaves the pop-up
    /// as it was.
    /// </summary>
    public void SetCreatureData(ulong CreatureKey)
    {
        if (UserInfo.Instance.InventoryInfo.GetMyCreature(CreatureKey) is not { } creature) return;

        _awake = creature.Awake;
        if (UtilFunc.GetCreatureDataByTID(creature.Index) is not { } row) return;

        m_EnemyIcon.SetEnemyIconBG("comm_creatureSlotBG");
        m_EnemyIcon.SetIcon(creature, row, enCreatureIcon_Type.CreatureInfoPopup);
        ShowGrown(row, creature.Level, creature.ForceCount, BattleRule.PlayerCreatureEquipItemStat(creature.EquipItemID));
    }

    /// <summary>
    /// The opponent's level, force, awakening and equipment come from the data passed in, not from
    /// the inventory; only the base row is looked up. Without that row nothing changes.
    /// </summary>
    public void SetCreatureData(_stAbyssCreature creatureData)
    {
        if (CDATA_CREATURE_NEWVER.Get(creatureData.kCreatureID) is not { } row) return;

        var (level, force) = (creatureData.kCreatureLevel, creatureData.kCreatureForce);
        _awake = creatureData.kCreatureAwake;
        m_EnemyIcon.SetIcon(level, force, _awake, row, enCreatureIcon_Type.EnemyAbyssPopup);
        ShowGrown(row, level, force, BattleRule.AbyssCreatureItemAbility(creatureData.vEquipItems));
    }

    /// <summary>
    /// Draws from the stored numbers, so it has to run after they are set. Only the first place of
    /// the passive and active arrays gets a picture.
    /// </summary>
    public void SetSkillInfo()
    {
        m_ArrPassiveSkill[0].Sprite = CreatureSkillInfoElement.GetSkillImg(_passive);
        m_Skill0.Sprite = CreatureSkillInfoElement.GetSkillImg(_skill0);
        m_ArrActiveSkill[0].Sprite = CreatureSkillInfoElement.GetSkillImg(_skill1);
    }

    /// <summary>The second active skill has no icon, so its text follows the first one's.</summary>
    public void ActiveSkill0Press(SceneObject go, bool aisState)
    {
        // Explain returns false on release or for an unknown skill, and then the second is not
        // looked up. When it returns true it has just rewritten the detail text, so holding the
        // icon repeatedly does not pile up second descriptions.
        if (Explain(aisState, _skill1, _awake) && CreatureSkillInfoElement.FindSkill(_skill2) is { } second)
        {
            m_SkillDetailLbl.Text += UtilFunc.ParseSkillText(second, _awake);
        }
    }

    public void PassiveSkill0Press(SceneObject go, bool aisState) => Explain(aisState, _passive, awake: 0);

    public void Skill0Press(SceneObject go, bool aisState) => Explain(aisState, _skill0, _awake);

    public void SetString()
    {
        CCreatureAbilityUI.SetContents(m_StatContents);
        _CloseButtonLabel.Text = GetData(GeneralText.OK);
        m_Skill0Lbl.Text = GetData(GeneralText.BasicAttack);
        // Index 0 takes the first caption and every later label the second one; the passive labels
        // below follow the same rule.
        foreach (var (index, label) in m_ArrActiveSkillLbl.Index())
        {
            label.Text = GetData(index == 0 ? GeneralText.Active1 : GeneralText.Active2);
        }
        foreach (var (index, label) in m_ArrPassiveSkillLbl.Index())
        {
            label.Text = GetData(index == 0 ? GeneralText.Passive1 : GeneralText.Passive2);
        }
    }

    /// <summary>
    /// Runs at each activation. The handlers are assigned rather than added, so repeating it leaves
    /// one of each, and hiding the tip keeps one from an earlier showing from reappearing.
    /// </summary>
    protected override void OnActivated()
    {
        PointerEvents.Of(m_ArrActiveSkill[0]).Press = ActiveSkill0Press;
        PointerEvents.Of(m_ArrPassiveSkill[0]).Press = PassiveSkill0Press;
        PointerEvents.Of(m_Skill0).Press = Skill0Press;
        PointerEvents.Of(m_CloseButtonObj).Click = OnClickBack;
        m_ToolTipObj.Active = false;
        SetString();
    }

    /// <summary>
    /// Works out growth from level and force, then combines it with the base row and the equipment
    /// for the stat labels. The skills come from the base row alone.
    /// </summary>
    private void ShowGrown(DATA_CREATURE_NEWVER row, int level, int force, CCreatureAbility equipment)
    {
        var growth = BattleRule.AddCreatureStatAbility(level, force, row);
        CCreatureAbilityUI.SetValues(BattleRule.CreatureAbilityUI(row, growth, equipment), m_StatValues);
        (_passive, _skill0, _skill1, _skill2) = (row.m_PassiveSkill_0, row.m_Skill_0, row.m_Skill_1, row.m_Skill_2);
        SetSkillInfo();
    }

    /// <summary>Shows or hides the tip, and tells whether it shows.</summary>
    private bool Explain(bool isPressed, int skill, int awake)
    {
        // A release and a skill without a row both give null, so either one hides the tip; the
        // texts are left as they were, out of sight.
        var row = isPressed ? CreatureSkillInfoElement.FindSkill(skill) : null;
        m_ToolTipObj.Active = row != null;
        if (row == null) return false;

        (m_SkillNameLbl.Text, m_SkillDetailLbl.Text) = (GetData(row.iSkillNameStringID), UtilFunc.ParseSkillText(row, awake));
        return true;
    }
}
