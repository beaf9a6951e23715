/*
 * Fills the page with the creature as it is, its hidden form, the gold cost and the materials,
 * using the slots and labels that NextFormElement holds. Init has to run first, because it makes
 * the icons that the filling draws on. The filling goes from creature to row, from row to recipe
 * and from recipe to next form, and gives NoForm at the first of these that is missing.
 */
namespace Thistlecrown.Client;

/// <summary>The page on which a creature takes its hidden form, for gold and abyss stones.</summary>
public sealed class AwakeningElement : NextFormElement
{
    public static readonly PanelDeclaration<AwakeningElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(AwakeningElement));

    public SceneObject m_AwakeningOkBtnObj;
    public TextLabel m_AwakeningOkBtnLbl;
    public TextLabel m_AwakeningCostLbl;

    public SceneObject AwakeningOkBtnObj => m_AwakeningOkBtnObj;

    protected override int HelpText => GrowthHelp.Awakening;

    protected override enCreatureIcon_Type IconType => enCreatureIcon_Type.CreatureAwakening;

    public override void Init()
    {
        base.Init();
        m_TitleLbl.Text = m_AwakeningOkBtnLbl.Text = StringTableManager.GetData(GeneralText.Awaken);
    }

    /// <summary>Fills the page, and gives the table id of the hidden form.</summary>
    public int CreatureHiddenAwakeningButtonClick(ulong kCreatureUniqueIdx)
    {
        CDATA_ENCHANT_CREATURE_HIDDENAWAKE.LoadIfEmpty();
        if (ShowCreature(kCreatureUniqueIdx) is not { } row || CDATA_ENCHANT_CREATURE_HIDDENAWAKE.Get(row.m_enIndex) is not { } recipe)
            return NoForm;
        if (!ShowNextForm(recipe.m_iNext)) return NoForm;

        m_AwakeningCostLbl.Text = UtilFunc.CurrencyFormat(recipe.m_iGold);
        // Each slot weighs its need against the same AbyssStone balance, not against an item count
        // from the inventory.
        foreach (var (index, need) in recipe.stMeterial.Index())
            ShowMaterial(index, CDATA_ITEM_NEW.Get(need.Imat), need.iCount, (long)UserInfo.Instance.AbyssStone);
        return recipe.m_iNext;
    }
}
