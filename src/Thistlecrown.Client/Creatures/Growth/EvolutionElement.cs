/*
 * Fills the page with the creature, the form it evolves into, the gold cost and the materials, on
 * top of what NextFormElement shows. Init must run before the page is filled, since the base makes
 * the icons there. A missing creature, row, recipe or next form ends the filling with NoForm,
 * before cost and materials are written.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The page on which a creature gains a star, for gold and materials.</summary>
public sealed class EvolutionElement : NextFormElement
{
    public static readonly PanelDeclaration<EvolutionElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(EvolutionElement));

    public TextLabel m_EvolutionOkBtnLbl;
    public TextLabel m_EvolutionConfirmLbl;
    public TextLabel m_EvolutionCostLbl;
    public SceneObject m_EvolutionOkBtnObj;
    public SceneObject m_CloseBtnObj;

    public SceneObject EvolutionOkBtnObj => m_EvolutionOkBtnObj;

    public SceneObject CloseBtnObj => m_CloseBtnObj;

    protected override int HelpText => GrowthHelp.Evolution;

    protected override enCreatureIcon_Type IconType => enCreatureIcon_Type.CreatureEvolution;

    public override void Init()
    {
        base.Init();
        m_TitleLbl.Text = m_EvolutionOkBtnLbl.Text = GetData(GeneralText.Evolve);
        m_EvolutionConfirmLbl.Text = GetData(GeneralText.Condition);
    }

    /// <summary>Fills the page, and gives the table id of the next form.</summary>
    public int CreatureEvolutonButtonClick(ulong kCreatureUniqueIdx)
    {
        // Replaces the caption that Init wrote, and does so even when the filling then ends with
        // NoForm.
        m_EvolutionConfirmLbl.Text = GetData(GeneralText.HeroKeepsEquipmentStarts);
        CDATA_ENCHANT_CREATURE_GENERATION.LoadIfEmpty();
        if (ShowCreature(kCreatureUniqueIdx) is not { } row || CDATA_ENCHANT_CREATURE_GENERATION.Get(row.m_enIndex) is not { } recipe)
            return NoForm;
        if (!ShowNextForm(recipe.m_iNext)) return NoForm;

        m_EvolutionCostLbl.Text = UtilFunc.CurrencyFormat(recipe.m_iGold);
        foreach (var (index, need) in recipe.stMeterial.Index())
        {
            var item = CDATA_ITEM_NEW.Get(need.Imat);
            // The count needs the item's own id, so a missing item passes 0, which is not seen
            // because ShowMaterial hides that slot.
            ShowMaterial(index, item, need.iCount, item == null ? 0 : GrowthParts.Inventory.GetMaterialCount(item.m_iItemTID));
            // One frame serves the whole recipe, so the last item found decides it: grade 3 gives
            // inventory_slot03.
            if (item != null) m_MaterialImgGrade.UseSprite($"inventory_slot0{item.m_iGrade}");
        }

        return recipe.m_iNext;
    }
}
