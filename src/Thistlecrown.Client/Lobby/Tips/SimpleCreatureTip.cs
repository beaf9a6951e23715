/*
 * Fills and places the tip for one creature. OpenUI writes the stat captions, puts the tip beside
 * the icon, fills in name, stats and skills, and only then shows the window, so the player does
 * not see it half filled.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The name, first-level stats and skills of a creature, shown while its icon is held.</summary>
public sealed class SimpleCreatureTip : UIWindow
{
    public static readonly PanelDeclaration<SimpleCreatureTip> Panel = new(BUNDLELIST.PREFABS_UI_MAINMENU, nameof(SimpleCreatureTip));

    public TextLabel creatureName;
    public TextLabel[] statName;
    public TextLabel[] statState;
    public PictureSprite skillsprite0;
    public PictureSprite skillsprite1;
    public PictureSprite skillsprite2;
    public TextLabel skill0;
    public TextLabel skill1;
    public TextLabel skill2;

    public override void Init() => CCreatureAbilityUI.SetContents(statName);

    public void OpenUI(DATA_CREATURE_NEWVER? data, CCreatureDetail? detailInfo, SceneObject parent)
    {
        Init();
        TipPlacement.Beside(Owner, parent, TipPlacement.CreatureLift);
        creatureName.Text = GetData(data?.iCreatureName ?? 0);
        // The tip always shows level 1 and force 1, whatever the player's own creature has
        // reached. Without a row, only the name is written, from text 0.
        if (data != null) SetCreatureData(1, 1, data);
        OpenUI();
    }

    private void SetCreatureData(int creatureLV, int creatureForce, DATA_CREATURE_NEWVER pCreatureData)
    {
        // Growth is worked out first, since the displayed values are made from the row and its
        // growth together.
        var growth = BattleRule.AddCreatureStatAbility(creatureLV, creatureForce, pCreatureData);
        CCreatureAbilityUI.SetValues(BattleRule.CreatureAbilityUI(pCreatureData, growth, null), statState);
        ShowSkill(pCreatureData.m_Skill_0, skill0, skillsprite0);
        ShowSkill(pCreatureData.m_Skill_1, skill1, skillsprite1);
        // The third place holds the first passive skill, after the two skills above.
        ShowSkill(pCreatureData.m_PassiveSkill_0, skill2, skillsprite2);
    }

    private static void ShowSkill(int skill, TextLabel name, PictureSprite icon)
    {
        // A skill without a row takes its name from text 0 instead of failing.
        name.Text = GetData(CreatureSkillInfoElement.FindSkill(skill)?.iSkillNameStringID ?? 0);
        icon.Sprite = CreatureSkillInfoElement.GetSkillImg(skill);
    }
}
