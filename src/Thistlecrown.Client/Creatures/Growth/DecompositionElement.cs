/*
 * Shows the creature to be broken up with its price, and sends the request once the player agrees.
 * Init makes the icon, so it must run before CreatureDecompositionButtonClick, which stores the
 * creature that the later steps read. The button leads to OnDecompound, which checks the creature
 * and asks, and the answer goes to CreatureDecompoundReq, which checks for room and sends. The
 * inventory is not changed here.
 */
using static Thistlecrown.Client.EditPrompts;
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The page on which a creature of the top grade is broken into two, for diamonds.</summary>
public sealed class DecompositionElement : Component
{
    public static readonly PanelDeclaration<DecompositionElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(DecompositionElement));

    private static readonly Vector3 IconPosition = new(0, 70, 0);

    public TextLabel m_TitleLabel;
    public TextLabel m_DecompositionButtonLabel;
    public TextLabel m_ContentLabel1;
    public TextLabel m_ContentLabel2;
    public SceneObject m_TargetCreatureItemElement;
    public SceneObject m_DecompositionButton;
    public TextLabel m_DecompositionButtonCountLabel;
    public SceneObject _HelpButton;

    private ItemCreature? _ItemCreature;
    private CreatureIcon m_TargetCreatureIcon = null!;
    private SimpleHelpTip? _SimpleHelpTip;

    /// <summary>
    /// Follows _ItemCreature, and is 0 while no creature is on the page.
    /// </summary>
    private ulong m_kMaterialCreatureKey => _ItemCreature?.UniqueIndex ?? 0;

    public void Init()
    {
        m_TitleLabel.Text = m_DecompositionButtonLabel.Text = GetData(GeneralText.Decompose);
        m_ContentLabel1.Text = GetData(GeneralText.SixStarHeroSplit);
        m_ContentLabel2.Text = GetData(GeneralText.Warning);
        CDATA_FIXED_CONSTANTS.LoadIfEmpty();
        // Without a row for the price, the label keeps the text it had.
        if (CDATA_FIXED_CONSTANTS.Get(_enConstant.Hero_Decompound_Price) is { } price)
            m_DecompositionButtonCountLabel.Text = $"{price.Value}";
        m_TargetCreatureIcon = CreateIcon(CreatureIcon.Panel, m_TargetCreatureItemElement, IconPosition);
    }

    public void CreatureDecompositionButtonClick(ItemCreature? Creature)
    {
        // Stored before the icon is filled, because m_kMaterialCreatureKey reads this field.
        _ItemCreature = Creature;
        m_TargetCreatureIcon.Owner.Active = Creature != null;
        if (Creature != null) m_TargetCreatureIcon.SetIcon(m_kMaterialCreatureKey, enCreatureIcon_Type.CreatureDecomposition);
    }

    public void OnDecompound(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        // RefuseUnlessSpare gives true when it has turned the creature down, so the question
        // follows only on false. It is also what meets the null of an empty page.
        if (!RefuseUnlessSpare(_ItemCreature)) Ask(GeneralText.NoticeTitle, GeneralText.DecomposeHeroGoneGood, CreatureDecompoundReq);
    }

    public void CreatureDecompoundReq(enSystemMessageFlag state)
    {
        // NO is tested first, so the check for room does not run for a player who has declined.
        if (state == enSystemMessageFlag.NO || RefuseIfNoRoom()) return;

        var request = new _stCreatureDecompoundReq { kMaterialCreatureKey = m_kMaterialCreatureKey };
        Network.SendPacket(Network.CreatureProxy.CreatureDecompound, request, typeof(_stCreatureDecompoundAck));
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(m_DecompositionButton).Click = OnDecompound;
        PointerEvents.Of(_HelpButton).Press = (button, isPressed) =>
            SimpleHelpTip.Hold(ref _SimpleHelpTip, button, GrowthHelp.Decomposition, isPressed);
    }
}
