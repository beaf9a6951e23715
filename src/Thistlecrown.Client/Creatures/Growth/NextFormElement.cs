/*
 * Holds the shared half of the pages that turn a creature into another form. Init makes the two
 * icons and must come before any filling. A derived page then calls ShowCreature, which empties
 * the old recipe, ShowNextForm, and ShowMaterial once for each material. ShowMaterial also notes
 * each item under its slot's name, and OnMaterialPress uses that name to find the item for the
 * tip.
 */
using static Thistlecrown.Client.GrowthParts;
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>The material that a slot of a recipe shows.</summary>
public sealed record ElementItemInfo(string name, DATA_ITEM_NEW data);

/// <summary>What evolution and hidden awakening have in common: a creature, the form that it would take, and the recipe.</summary>
public abstract class NextFormElement : Component
{
    /// <summary>What filling the page gives in place of a table id when a row is missing.</summary>
    public const int NoForm = -1;

    private const int TipDepth = 150;

    private static readonly Vector3 SlotTouchSize = new(100, 100, 0);

    public TextLabel m_TitleLbl;
    public SceneObject m_BaseCreatureItemElement;
    public SceneObject m_AfterCreatureItemElement;
    public List<SceneObject> m_MaterialObjList = [];
    public List<PictureSprite> m_MaterialImgList = [];
    public AtlasSprite? m_MaterialImgGrade;
    public List<TextLabel> m_MaterialNeedCountLblList = [];
    public List<TextLabel> m_MaterialHaveCountLblList = [];
    public TextLabel _beforeBattlePointContentLabel;
    public TextLabel _afterCurrentBattlePointContentLabel;
    public TextLabel _afterMaxBattlePointContentLabel;
    public TextLabel _beforeBattlePointLabel;
    public TextLabel _afterBattlePointLabel;
    public TextLabel _afterMaxBattlePointLabel;
    public SceneObject _HelpButton;

    /// <summary>
    /// Holds only the items of the recipe on show. ShowCreature empties it, and without that a
    /// press could find an item of the previous recipe under the same slot name.
    /// </summary>
    private readonly List<ElementItemInfo> detailItemInfos = [];
    private CreatureIcon m_BaseCreatureIcon = null!;
    private CreatureIcon m_AfterCreatureIcon = null!;
    private SimpleEtcTip? _simpleEtcTip;
    private SimpleHelpTip? _SimpleHelpTip;

    protected abstract int HelpText { get; }

    protected abstract enCreatureIcon_Type IconType { get; }

    public virtual void Init()
    {
        _beforeBattlePointContentLabel.Text = _afterCurrentBattlePointContentLabel.Text = GetData(GeneralText.PowerGrowth);
        _afterMaxBattlePointContentLabel.Text = GetData(GeneralText.AtItsBest);
        m_BaseCreatureIcon = CreateIcon(CreatureIcon.Panel, m_BaseCreatureItemElement);
        m_AfterCreatureIcon = CreateIcon(CreatureIcon.Panel, m_AfterCreatureItemElement);
    }

    protected override void OnCreated() =>
        PointerEvents.Of(_HelpButton).Press = (button, isPressed) => SimpleHelpTip.Hold(ref _SimpleHelpTip, button, HelpText, isPressed);

    /// <summary>Empties the recipe and shows the creature as it is. Gives its row.</summary>
    protected DATA_CREATURE_NEWVER? ShowCreature(ulong key)
    {
        // The emptying comes before the creature is looked up, so a missing creature leaves no old
        // materials on the page. The slots themselves are not hidden here, only their pictures and
        // counts emptied.
        detailItemInfos.Clear();
        foreach (var picture in m_MaterialImgList) picture.Sprite = null;
        foreach (var label in m_MaterialNeedCountLblList.Concat(m_MaterialHaveCountLblList)) label.Text = "";
        if (Inventory.GetMyCreature(key) is not { } creature) return null;

        _beforeBattlePointLabel.Text = UtilFunc.CurrencyFormat(creature.BattlePoint());
        m_BaseCreatureIcon.Show(creature, IconType);
        return RowOf(creature);
    }

    protected bool ShowNextForm(int creatureId)
    {
        // The icon is set before the row is checked, so it is given the new id even when this
        // method gives false.
        m_AfterCreatureIcon.SetIcon(creatureId, IconType);
        if (UtilFunc.GetCreatureDataByTID(creatureId) is not { } row) return false;

        // The new form is valued as a beginner, at level 1 and force 1, beside the same form at
        // both maximums.
        _afterBattlePointLabel.Text = PowerAt(1, 1);
        _afterMaxBattlePointLabel.Text = PowerAt(GameRule.MaxLevel, GameRule.MaxReinForce);
        return true;

        string PowerAt(int level, int force) => UtilFunc.CurrencyFormat(ItemCreature.CreatureAttackPoint(row.m_enIndex, row, level, force));
    }

    /// <summary>Fills one slot of the recipe, or hides it when there is no such item.</summary>
    protected void ShowMaterial(int index, DATA_ITEM_NEW? item, int needed, long owned)
    {
        // The index is the material's place in the recipe, and the slot, picture and count lists
        // all share it. A recipe with more materials than these lists have entries would throw
        // here.
        var slot = m_MaterialObjList[index];
        slot.Active = item != null;
        if (item == null) return;

        // This name is the key that OnMaterialPress searches by, so it must be unique among the
        // slots and set before the item is noted below.
        slot.Name = $"Item{index}";
        m_MaterialImgList[index].Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.m_szIconName);
        m_MaterialNeedCountLblList[index].Text = $"{GetData(GeneralText.Need)}{needed}";
        // Red only when short: with 5 needed, 4 owned is red and 5 owned is white.
        m_MaterialHaveCountLblList[index].Text = $"{(owned < needed ? "[ff0000]" : "[ffffff]")}{GetData(GeneralText.Have)}{owned}";
        slot.GetOrAdd<HitBox>().Size = SlotTouchSize;
        PointerEvents.Of(slot).Press = OnMaterialPress;
        detailItemInfos.Add(new(slot.Name, item));
    }

    private void OnMaterialPress(SceneObject slot, bool isPressed)
    {
        // Letting go removes the tip and ends there. A press makes a new one only if none is
        // standing and the slot's name has an item.
        if (!isPressed) UtilFunc.DestroyUIObject(_simpleEtcTip);
        if (!isPressed || _simpleEtcTip != null || detailItemInfos.Find(info => info.name == slot.Name) is not { } material) return;

        _simpleEtcTip = SimpleEtcTip.Panel.Make(slot);
        if (_simpleEtcTip != null) _simpleEtcTip.OpenUI(material.data, slot, TipDepth);
    }
}
