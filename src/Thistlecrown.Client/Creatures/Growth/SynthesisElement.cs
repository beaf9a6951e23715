/*
 * Shows the base creature, the material and the price of a synthesis. Init makes both icons and
 * must run first. CreatureSynthesisButtonClick then fills the page for a base creature and returns
 * the grade to look for, and SetSynthesisMaterialCreature shows the chosen material. The page
 * sends no request itself.
 */
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The page on which two creatures of one grade are merged into one of the next.</summary>
public sealed class SynthesisElement : Component
{
    public static readonly PanelDeclaration<SynthesisElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(SynthesisElement));

    private static readonly Vector3 IconPosition = new(-1, -9, 0);

    public TextLabel m_TitleLbl;
    public TextLabel m_SynthesisOkBtnLbl;
    public SceneObject m_SynthesisOkBtnObj;
    public SceneObject m_CloseBtnObj;
    public SceneObject m_TargetCreatureItem0Element;
    public SceneObject m_TargetCreatureItem1Element;
    public TextLabel m_SynthesisConfirmLbl;
    public TextLabel m_SynthesisCostLbl;
    public TextLabel m_ResourceCreatureLbl;
    public TextLabel? _SynthesisContentsLabel;
    public SceneObject _HelpButton;

    private CreatureIcon m_BaseCreatureIcon = null!;
    private CreatureIcon m_TargetCreatureIcon = null!;
    private SimpleHelpTip? _SimpleHelpTip;

    /// <summary>
    /// Exposed, like the close button, for use from outside: this class attaches a handler to the
    /// help button only.
    /// </summary>
    public SceneObject SynthesisOkBtnObj => m_SynthesisOkBtnObj;

    public SceneObject CloseBtnObj => m_CloseBtnObj;

    public TextLabel ResourceCreatureLbl => m_ResourceCreatureLbl;

    /// <summary>The material's icon.</summary>
    public CreatureIcon TargetCreatureIcon => m_TargetCreatureIcon;

    public void Init()
    {
        _SynthesisContentsLabel.Write(GetData(GeneralText.TwoHeroesGradeBecome));
        m_BaseCreatureIcon = CreateIcon(CreatureIcon.Panel, m_TargetCreatureItem0Element, IconPosition);
        m_TargetCreatureIcon = CreateIcon(CreatureIcon.Panel, m_TargetCreatureItem1Element, IconPosition);
        m_TargetCreatureIcon.Owner.Active = false;
    }

    /// <summary>Fills the page, and gives the grade that the material must have.</summary>
    public int CreatureSynthesisButtonClick(ulong kBaseUniqueIdx)
    {
        m_ResourceCreatureLbl.ShowText(GetData(GeneralText.ChooseAMaterial));
        m_TitleLbl.Text = m_SynthesisOkBtnLbl.Text = GetData(GeneralText.Synthesise);
        m_SynthesisConfirmLbl.Text = GetData(GeneralText.Condition);
        // The price depends on a material, so it stays blank until one is shown.
        m_SynthesisCostLbl.Text = "";

        var creature = Inventory.GetMyCreature(kBaseUniqueIdx);
        m_BaseCreatureIcon.Show(creature, enCreatureIcon_Type.CreatureSynthesis);
        // A base that is not in the inventory gives 0.
        return creature?.Grade ?? 0;
    }

    /// <summary>Shows the material; 0 for none.</summary>
    public void SetSynthesisMaterialCreature(ulong aDestCreatureUniqueIdx)
    {
        // Hidden before the lookup, so that a key of 0 or an unknown one leaves no old material on
        // show.
        m_TargetCreatureIcon.Owner.Active = false;
        if (Inventory.GetMyCreature(aDestCreatureUniqueIdx) is not { } material) return;

        m_ResourceCreatureLbl.SetShown(false);
        // A creature of the top grade has no next grade to pay for, so the price lookup is
        // skipped.
        if (!m_TargetCreatureIcon.Show(material, enCreatureIcon_Type.CreatureSynthesis) || material.Grade >= GameRule.MaxGrade) return;

        // The table must be filled before the lookup below, which would otherwise find no price.
        CDATA_ENCHANT_CREATURE_COMPOUND_GOLD.LoadIfEmpty();
        // Priced by the material's grade, which is meant to equal the base's. Without a row the
        // label keeps its text.
        if (CDATA_ENCHANT_CREATURE_COMPOUND_GOLD.Get((_enEnchantGradeType)material.Grade) is { } price)
            m_SynthesisCostLbl.Text = UtilFunc.CurrencyFormat(price.m_iGold);
    }

    /// <summary>
    /// The tip follows the press state instead of a click. Its field goes by reference, so that one
    /// tip can be kept between presses.
    /// </summary>
    protected override void OnCreated() =>
        PointerEvents.Of(_HelpButton).Press = (button, isPressed) =>
            SimpleHelpTip.Hold(ref _SimpleHelpTip, button, GrowthHelp.Synthesis, isPressed);
}
