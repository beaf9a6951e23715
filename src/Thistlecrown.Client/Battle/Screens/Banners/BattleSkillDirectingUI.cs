/*
 * Fills both panels with the same head, name and text, then activates the one for the creature's
 * side and starts its tweens. The tweens' event, subscribed in OnCreated, closes the window again.
 * The lists run in parallel, so one index must pick the parts of one panel in all of them.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The cut-in that names a skill as it is used. Each list holds the player's panel, then the opponent's.</summary>
public sealed class BattleSkillDirectingUI : UIWindow
{
    public List<PictureSprite> creatureIcon = [];
    public List<TextLabel> skillNameLabel = [];
    public List<TextLabel> skillContentsLabel = [];
    public List<TweenController> tweenContrioller = [];
    public List<SceneObject> childGameObjects = [];

    public void OpenUI(int enCreaureType, DATA_CREATURE_NEWVER creatureTable, DATA_SKILL_NEW skillTable)
    {
        OpenUI();
        var head = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_CREATUREHEAD, creatureTable.m_szIcon);
        for (var panel = 0; panel < childGameObjects.Count; panel++)
        {
            creatureIcon[panel].Sprite = head;
            skillNameLabel[panel].Text = GetData(skillTable.iSkillNameStringID);
            skillContentsLabel[panel].Text = Describe(skillTable);
            // Hides both panels first, so that one left active by the other side's last skill does
            // not show beside the new one.
            childGameObjects[panel].Active = false;
        }

        var side = enCreaureType == (int)enCreatureType.PLAYER ? 0 : 1;
        childGameObjects[side].Active = true;
        tweenContrioller[side].StartTweenAll();
        tweenContrioller[side].StartEventAction();
    }

    protected override void OnCreated()
    {
        foreach (var tweens in tweenContrioller) tweens.AddEvent(OnCloseUIEvent);
    }

    protected override void OnDestroyed()
    {
        foreach (var tweens in tweenContrioller) tweens.RemoveEvent(OnCloseUIEvent);
    }

    /// <summary>
    /// Adds the first condition's text after a comma; when that condition has no row, the cut-in
    /// text stands alone. The skill needs at least one entry in m_iConditions, or the index throws.
    /// </summary>
    private static string Describe(DATA_SKILL_NEW skill) => CDATA_CONDITION.Get(skill.m_iConditions[0]) is { } condition
        ? $"{GetData(skill.iSkillCutinStringID)}, {GetData(condition.iConditionString)}"
        : GetData(skill.iSkillCutinStringID);

    private void OnCloseUIEvent() => CloseUI();
}
