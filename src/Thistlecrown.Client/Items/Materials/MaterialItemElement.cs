/*
 * Fills one row of the material grid from a table row and the player's inventory. Init stores the
 * row and the window's callback, then draws the picture, name, grade and count; ShowOwned can run
 * again later to renew the count alone. A click on the rank-up button checks materials and gold
 * before it hands the row to the callback, which opens the rank-up. Holding the icon shows a tip
 * until release. The pointer handlers are bound on activation and removed on deactivation.
 */
namespace Thistlecrown.Client;

/// <summary>One material of the material window: its picture, how many are owned, whether the creature needs it, and its rank-up.</summary>
public sealed class MaterialItemElement : UIElement
{
    public static readonly PanelDeclaration<MaterialItemElement> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(MaterialItemElement));

    public delegate void OnOpenRankUp(DATA_ITEM_NEW itemData);

    private const int TipDepth = 802;

    public TextLabel _uiItemName;
    public TextLabel _uiItemCount;
    public PictureSprite _uiItemIconSprite;
    public AtlasSprite _uiItemGrade;
    public SceneObject _uiItemGradeUpButtonOn;
    public ButtonChanger _uiButtonChanger;
    public SceneObject _IconTipButton;
    public SceneObject _MyGradeBg;
    public SceneObject _materialNew;

    private OnOpenRankUp? _OnOpenRankUpEvent;
    private DATA_ITEM_NEW? m_itemData;
    private SimpleEtcTip? _simpleEtcTip;
    private SceneObject? _transParent;

    public DATA_ITEM_NEW? Item => m_itemData;

    /// <summary>
    /// Depends on the generation table being loaded, which is why Init calls LoadIfEmpty before
    /// reading this. A material without an entry there has no next step.
    /// </summary>
    public bool CanRankUp => m_itemData != null && CDATA_ITEM_MATERIAL_GENERATION.Get(m_itemData.m_enIndex) != null;

    /// <summary>
    /// The fields are set first because ShowOwned and CanRankUp both read m_itemData.
    /// </summary>
    public void Init(bool IsMyGrade, DATA_ITEM_NEW itemData, SceneObject parent, OnOpenRankUp openRankUpEvt)
    {
        (_OnOpenRankUpEvent, m_itemData, _transParent) = (openRankUpEvt, itemData, parent);
        _MyGradeBg.Active = IsMyGrade;
        var icons = UICustomTextureManager.Instance;
        _uiItemIconSprite.Sprite = icons.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, itemData.m_szIconName).Sprite;
        _uiItemName.Text = StringTableManager.GetData(itemData.iItemName);
        _uiItemGrade.UseSprite(MaterialItemWindow.GradeFrameOf(itemData));
        ShowOwned();

        CDATA_ITEM_MATERIAL_GENERATION.LoadIfEmpty();
        _uiItemGradeUpButtonOn.Active = CanRankUp;
        _uiButtonChanger.SetOnOff(CanRankUp);
    }

    /// <summary>Writes how many of the material are owned and marks it if it is new, which the player has then seen.</summary>
    public void ShowOwned()
    {
        if (m_itemData == null) return;

        var owned = UserInfo.Instance.InventoryInfo.GetMaterialItem(m_itemData.m_iItemTID);
        _materialNew.Active = owned is { IsNewItem: true };
        _uiItemCount.Text = $"{owned?.ItemCount ?? 0}";
        // Cleared only after the mark was set from it, so the mark stays visible until the next
        // ShowOwned, and the window's later search for new items passes over this one.
        if (owned != null) owned.IsNewItem = false;
    }

    /// <summary>Opens the rank-up, or says what is missing when not even one batch can be made.</summary>
    public void OnTabButtonEvent(SceneObject? go)
    {
        go.PlayClick(enSoundFXUI.BUTTON_MEDIUM);
        if (m_itemData is not { } row || CDATA_ITEM_MATERIAL_GENERATION.Get(row.m_enIndex) is not { } step) return;

        var owned = UserInfo.Instance.InventoryInfo.GetMaterialCount(row.m_iItemTID);
        // Checks a single batch: with iCount 5, owning 4 is refused. Math.Max comes before the
        // cast because a negative price cast to ulong would become a huge number.
        if (owned < step.iCount || UserInfo.Instance.Gold < (ulong)Math.Max(0, step.m_iGold))
        {
            EditPrompts.Tell(GeneralText.NoticeTitle, GeneralText.NeedMoreToRankUp);
            return;
        }

        _OnOpenRankUpEvent?.Invoke(row);
    }

    public void OnDetailInfoPressEvent(SceneObject? go, bool IsState)
    {
        if (!IsState)
        {
            UtilFunc.DestroyUIObject(_simpleEtcTip);
            _simpleEtcTip = null;
            return;
        }

        // A repeated press while the tip is up keeps the existing one, so release has just one tip
        // to destroy.
        if (_simpleEtcTip != null) return;

        _simpleEtcTip = SimpleEtcTip.Panel.Make(_IconTipButton);
        if (_simpleEtcTip == null) return;

        _simpleEtcTip.OpenUI(m_itemData, _IconTipButton, TipDepth);
        if (_transParent != null) UtilTransform.AttachTransForm(_transParent, _simpleEtcTip.Owner, SetTransformType.IgnoreValue);
    }

    protected override void OnActivated()
    {
        PointerEvents.Of(_IconTipButton).Press = OnDetailInfoPressEvent;
        PointerEvents.Of(_uiItemGradeUpButtonOn).Click = OnTabButtonEvent;
    }

    protected override void OnDeactivated()
    {
        PointerEvents.Of(_IconTipButton).Press = null;
        PointerEvents.Of(_uiItemGradeUpButtonOn).Click = null;
    }
}
