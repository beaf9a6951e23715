/*
 * Draws an item's icon from its table row and opens a tip while the icon is pressed. The Init
 * overloads all pass through the virtual one-argument Init, so a subclass that overrides it is
 * reached from each, and then add details of the owned item. Presses arrive in OnItemIconEvent,
 * which ignores them until OnFrame has allowed touch. Equipment gets a SimpleItemTip, a few other
 * item types get a SimpleEtcTip, and release destroys either.
 */
using static Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;

namespace Thistlecrown.Client;

/// <summary>The one icon of an item, which shows a short tip while it is held.</summary>
public class ItemBaseIcon : UIElement
{
    public static readonly PanelDeclaration<ItemBaseIcon> Panel =
        new(BUNDLELIST.PREFABS_UI_COMMON, nameof(ItemBaseIcon)) { Mode = SetTransformType.Default };

    public static readonly Vector3 TouchSize = new(100, 120, 10);

    private const int EtcTipDepth = 150;
    private const int ItemTipLift = 10;

    public PictureSprite? m_pItemIcon;
    public AtlasSprite? m_pFrameGrade;
    public TextLabel? m_pItemName;
    public TextLabel? m_pForceCount;
    public UITweener? m_Tweener;
    public SceneObject? _goldBuffIcon;

    protected int m_itemLot;

    /// <summary>The parent of the tips, when that is not the icon itself.</summary>
    protected SceneObject? _OtherTipParent;

    private DATA_ITEM_NEW? referItemData;
    private CItem? itemDetailInfo;
    private ItemSlot? itemSlot;
    private SimpleEtcTip? _simpleEtcTip;
    private SimpleItemTip? _simpleItemTip;
    private float _ElapsedTime;
    /// <summary>
    /// Stays 0 without a tweener, so touch is allowed as soon as any time has passed.
    /// </summary>
    private float _TweenFinishTime;
    private bool _IsTouchAllow;

    private SceneObject TipParent => _OtherTipParent != null ? _OtherTipParent : Owner;

    public virtual void Init(DATA_ITEM_NEW? item)
    {
        ActiveGoldBuffIcon(false);
        // Stored even when null, which makes OnItemIconEvent ignore presses; the pictures and
        // texts stay as they were.
        referItemData = item;
        if (item == null) return;

        m_pFrameGrade.UseSprite(UtilFunc.ItemSpriteName(item.m_iGrade));
        m_pForceCount.Write("");
        if (m_pItemIcon != null)
            m_pItemIcon.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.m_szIconName).Sprite;
        m_pItemName.Write(StringTableManager.GetData(item.iItemName));

        // GetOrAdd reuses an existing hit box, so repeated set-up does not stack them.
        Owner.GetOrAdd<HitBox>().Size = TouchSize;
        PointerEvents.Of(Owner).Press = OnItemIconEvent;
        _IsTouchAllow = false;
        if (m_Tweener != null) _TweenFinishTime = m_Tweener.duration;
    }

    public void Init(DATA_ITEM_NEW? item, CItem? itemInfo)
    {
        Init(item);
        itemDetailInfo = itemInfo;
    }

    public void Init(DATA_ITEM_NEW? item, ItemSlot? itemInfo)
    {
        Init(item);
        itemSlot = itemInfo;
    }

    public void Init(DATA_ITEM_NEW? item, CItem? itemInfo, SceneObject? OtherTipParent, bool rewardNemesis)
    {
        Init(item, itemInfo);
        _OtherTipParent = OtherTipParent;
        // Appended after Init has rewritten the name, so setting up a reused icon again does not
        // repeat the line.
        if (rewardNemesis && m_pItemName != null) m_pItemName.Text += $"\n[FFFF00]{StringTableManager.GetData(GeneralText.RivalsPrize)}[-]";
    }

    /// <summary>Sets the amount that a <see cref="WealthIcon"/> shows from its next set-up on.</summary>
    public void SetIltemLot(int iLot) => m_itemLot = iLot;

    public void SetForceCount(int forcecount) => m_pForceCount.Write($"+{forcecount}");

    public void ActiveGoldBuffIcon(bool isActive) => _goldBuffIcon.SetShown(isActive);

    public override void OpenUI()
    {
        base.OpenUI();
        if (m_Tweener != null) m_Tweener.Enabled = true;
    }

    public void DestroyTip()
    {
        UtilFunc.DestroyUIObject(_simpleEtcTip);
        UtilFunc.DestroyUIObject(_simpleItemTip);
    }

    public void OnItemIconEvent(SceneObject go, bool IsState)
    {
        // Releases are dropped by this test as well as presses.
        if (referItemData is not { } row || !_IsTouchAllow) return;

        if (!IsState) DestroyTip();
        else if (row.m_enItemType == ITEMTYPE_EQUIPITEM) OpenEquipmentTip(row, go);
        else if (row.m_enItemType is ITEMTYPE_USER_EXP or ITEMTYPE_MONEY or ITEMTYPE_CREATURE_EXP or ITEMTYPE_GENERALITEM) OpenEtcTip(row);
    }

    protected override void OnCreated()
    {
        // The animation waits for OpenUI, unless the icon is open already.
        if (m_Tweener != null && !IsOpen) m_Tweener.Enabled = false;
    }

    protected override void OnFrame()
    {
        _ElapsedTime += Clock.Delta;
        // With a tween of 0.3 seconds, presses count once more than 0.3 seconds have been added
        // up, so no tip opens during the opening animation.
        if (_ElapsedTime > _TweenFinishTime) _IsTouchAllow = true;
    }

    protected override void OnDestroyed()
    {
        referItemData = null;
        // A tip may hang under another parent, so it would not necessarily go away together with
        // the icon.
        DestroyTip();
    }

    private void OpenEquipmentTip(DATA_ITEM_NEW row, SceneObject pressed)
    {
        // A tip left from an earlier press is replaced, whereas OpenEtcTip keeps the one it has.
        if (_simpleItemTip != null) DestroyTip();
        // An equipment tip needs the details of a particular item; an icon set up from the table
        // row alone opens none.
        if (itemDetailInfo == null && itemSlot == null) return;

        _simpleItemTip = SimpleItemTip.Panel.Make(TipParent);
        if (_simpleItemTip == null) return;

        // The slot takes precedence when both are held. In the other branch itemDetailInfo cannot
        // be null, because the test above has returned when both are missing.
        if (itemSlot != null) _simpleItemTip.OpenUI(row, itemSlot, Owner);
        else _simpleItemTip.OpenUI(row, itemDetailInfo!, Owner);
        // Lifts the tip above the pressed panel: depth 40 gives 50. A pressed object without a
        // panel leaves the tip's own depth.
        if (pressed.TryGet<WidgetPanel>(out var panel))
            UtilFunc.SetPanelDepth(_simpleItemTip.Owner.Get<WidgetPanel>(), panel.Depth + ItemTipLift);
    }

    private void OpenEtcTip(DATA_ITEM_NEW row)
    {
        if (_simpleEtcTip != null) return;

        _simpleEtcTip = SimpleEtcTip.Panel.Make(TipParent);
        if (_simpleEtcTip != null) _simpleEtcTip.OpenUI(row, Owner, EtcTipDepth);
    }
}
