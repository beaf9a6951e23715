/*
 * Joins the goods that the server lists with the table's unlimited ones and lays them out by
 * category. Each answer goes through SetCashShopOpenData, which refills the lists and then calls
 * the parameterless Init to build templates, tabs and tutorial buttons. A slot's click turns its
 * position into a goods, kept in _selectShopGood for the confirmation and the request. The
 * server's answer to the purchase waits in receiveBuyData until the screen cover calls back to
 * show it.
 */
using ShopCategory = Thistlecrown.Tables.DATA_SHOP_NEW_CATEGORY._enCategory;

namespace Thistlecrown.Client;

/// <summary>
/// The shop: a tab for each category that the server offers and a slot for each of its goods. The server lists the goods that
/// have limits; the shop adds those of its table that have none.
/// </summary>
public sealed partial class CashShopWindow : UIWindow
{
    /// <summary>
    /// Fill casts with "as", so an answer of another type arrives as null and leaves the goods and
    /// tabs untouched.
    /// </summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<CashShopWindow>(
        enUIType.SHOP, BUNDLELIST.PREFABS_UI_CASHSHOP, "CashShopWindow")
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        Fill = (w, at) => w.SetCashShopOpenData(at.Answer as _stShopOpenAck),
        MenuModels = false,
        Parts =
        [
            CashShopConfirmElement.Panel.Part, ShopGoodSlotElement.Panel.Part, ShopTabElement.Panel.Part,
        ],

        // While the player looks over the goods, the card draw that most of them lead to is made ready.
        LeadsTo = [Ahead.To(enUIType.CARDDIRECTINGPANEL)],
    };

    private const int TitleText = GeneralText.ShopButton;
    private const int HelpText = ShopHelp.Shop;
    private const string TabName = "ShopTab";
    /// <summary>
    /// A slot's click cuts this prefix off the object's name and parses the rest: "GoodsItem3"
    /// gives position 3 in m_ContentGoodList. A name without a number after it is ignored.
    /// </summary>
    private const string SlotName = "GoodsItem";
    private const float TabGap = 10;

    public TextLabel _TitleLabel;
    public SceneObject m_CloseBtnObj;
    public SceneObject m_TabParentObj;
    public GridLayout m_GoodsGrid;
    public ScrollView m_GoodsScrollView;
    public SceneObject _HelpButton;

    private _stShopOpenAck m_OpenData = new();
    /// <summary>
    /// Holds the goods of all categories, and the very objects of the server's answer, so a changed
    /// kBuyLot shows in m_OpenData too.
    /// </summary>
    private readonly List<CShopGood> m_ShopGoodList = [];
    private readonly List<ShopCategory> m_GoodCategory = [];
    /// <summary>
    /// Slot positions index this list, so its order has to agree with the numbers in the slots'
    /// names.
    /// </summary>
    private readonly List<CShopGood> m_ContentGoodList = [];
    private readonly List<ShopTabElement> m_ShopTabElementList = [];
    private readonly List<ShopGoodSlotElement> m_ShopGoodSlotElementList = [];

    private int m_BeforeTabClickIdx = -1;
    private int m_ContentClickIdx = -1;
    private ShopCategory _CurrentCategory;
    /// <summary>
    /// Read again when the request is sent, which for an advertised goods is after the
    /// advertisement ends; changing it in between would buy something else.
    /// </summary>
    private CShopGood? _selectShopGood;
    /// <summary>
    /// DefiniteSummon reads this rather than a parameter, so it may be cleared only after the
    /// result is shown. The read-ahead also compares it with its own answer to learn whether that
    /// one is still awaited.
    /// </summary>
    private _stShopBuyAck? receiveBuyData;
    private DefiniteSummonResult3D? _DefiniteSummonResult3D;
    private bool m_bUpperMenuState;
    private bool m_isActiveButtonSound;

    private ShopTabElement? m_TapBaseObj;
    private ShopGoodSlotElement? m_GoodsBaseObj;
    private CashShopConfirmElement? m_CashShopConfirmElement;
    private SimpleHelpTip? _SimpleHelpTip;

    public ShopCategory CurrentCategory => _CurrentCategory;

    public CShopGood? SelectShopGood => _selectShopGood;

    private static UIControlManager Manager => UIControlManager.instance;

    private static UserInfo Account => UserInfo.Instance;

    public void Init(enUIType type, SceneObject camera)
    {
        WindowType = type;
        Set3DCamera(camera);
        PointerEvents.Of(m_CloseBtnObj).Click = OnClickBack;
    }

    public void SetCashShopOpenData(_stShopOpenAck? answer)
    {
        if (answer == null) return;

        m_OpenData = answer;
        m_ShopGoodList.Clear();
        var now = TimeManager.Instance.GetServerTime();
        foreach (var goods in answer.vShopGoods)
        {
            // A timed limit whose reset has come, even this very second, counts as unused: with a
            // reset at 12:00:00 and server time 12:00:05 the difference is -5, so kBuyLot becomes
            // 0.
            if (goods.kReSetType == _enResetType.Reset_Time && (goods.kGoodResetTime.GetDateTime() - now).TotalSeconds <= 0) goods.kBuyLot =
                0;
            m_ShopGoodList.Add(goods);
        }

        CDATA_SHOP_NEW.LoadIfEmpty();
        // These rows carry no purchase count, so kBuyLot keeps its default of 0. A negative price
        // is raised to 0 before the cast, since as an unsigned number it would turn huge.
        m_ShopGoodList.AddRange(CDATA_SHOP_NEW.Rows.Where(row => row.enResetTime == _enResetType.Reset_NONE).Select(row => new CShopGood
        {
            kCategoryType = row.enCategory, kGoodsID = row.enGoodsName, kReSetType = _enResetType.Reset_NONE,
            kMaxLot = (ushort)row.iPurchaseLimit, kPayType = row.ePriceType, kGoodPrice = (ulong)Math.Max(0, row.iPriceValue1),
            kGroupNo = row.enGroupIndex, kGroupIndex = row.iGsort, kSortIndex = row.iSort,
        }));

        // Sorted as numbers: a sort of the enumeration itself was compiled at the shop's first opening.
        var kinds = new int[answer.vShopCategorys.Count];
        for (var i = 0; i < kinds.Length; i++) kinds[i] = (int)answer.vShopCategorys[i].kCategoryType;
        Array.Sort(kinds);
        m_GoodCategory.Clear();
        foreach (var kind in kinds) m_GoodCategory.Add((ShopCategory)kind);
        Init();
    }

    /// <summary>
    /// Runs again with each answer, so the remembered positions go back to -1, meaning none. The
    /// tutorial step comes last because it needs the first slot to exist.
    /// </summary>
    public override void Init()
    {
        _TitleLabel.Text = StringTableManager.GetData(TitleText);
        (m_BeforeTabClickIdx, m_ContentClickIdx) = (-1, -1);
        MakeTemplates();
        SetMenuTab();
        SetTutorialButtonEvent();
    }

    public override void OpenUI()
    {
        base.OpenUI();
        // Its counterpart, ActiveShopWindow, is called from OnClickBack and not from CloseUI.
        Manager.InActiveShopWindow();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        var edit = Manager.GetWindow<EditWindow>(enUIType.EDIT_TEAM);
        // The upper menu returns to its earlier state only when the shop closes over the team
        // editor's open 3D result.
        if (edit != null && edit.Result3D != null && edit.Result3D.IsOpen) Manager.UpperMenuActive(m_bUpperMenuState);
    }

    public override bool OnClickBack()
    {
        base.OnClickBack();
        Manager.ActiveShopWindow();
        return true;
    }

    /// <summary>The mark on the lobby's shop button: some free goods can still be taken.</summary>
    public void CheckNewGood()
    {
        // Looks through all categories, not just the open tab. A goods with kMaxLot 0 never raises
        // the mark, since 0 < 0 fails; one taken once out of two does.
        Account.rewardNew.IsShopNew = m_ShopGoodList.Exists(goods => goods.kGoodPrice == 0 && goods.kBuyLot < goods.kMaxLot);
        Manager.isMainButtonRefesh = true;
        SpecialTapNewChk();
    }

    public static bool CanNotShowItemByResetType(_enResetType resetType) => resetType == _enResetType.Reset_NEVER;

    /// <summary>
    /// Any position outside the list, -1 included, gives null, and Choose then opens no
    /// confirmation.
    /// </summary>
    public CShopGood? GetGoodsData(int index) => index >= 0 && index < m_ContentGoodList.Count ? m_ContentGoodList[index] : null;

    /// <summary>The free hero of the special tab, or an empty goods when there is none.</summary>
    public CShopGood GetFreeCreatureProduct() =>
        m_ContentGoodList.LastOrDefault(goods => goods.kGoodPrice == 0 && goods.kCategoryType == ShopCategory.Shop_Category_Special)
            ?? new();

    public void OnHelpTooltip(SceneObject button, bool pressed) => SimpleHelpTip.Hold(ref _SimpleHelpTip, button, HelpText, pressed);

    protected override void OnCreated()
    {
        // Has to be read before the next line switches the menu on, or CloseUI would restore the
        // shop's own setting.
        m_bUpperMenuState = Manager.IsActiveUpperMenu();
        Manager.UpperMenuActive(true);
        PointerEvents.Of(_HelpButton).Press = OnHelpTooltip;
    }

    protected override void OnDestroyed()
    {
        foreach (var tab in m_ShopTabElementList) if (tab != null) PointerEvents.Of(tab).Click = null;
        foreach (var slot in m_ShopGoodSlotElementList) if (slot != null) PointerEvents.Of(slot.m_PaymentButtonObj).Click = null;
        PointerEvents.Of(m_CloseBtnObj).Click = null;
        PointerEvents.Of(_HelpButton).Press = null;
        // The 3D result is created under the window's parent, so it has to be destroyed
        // separately.
        if (_DefiniteSummonResult3D != null) _DefiniteSummonResult3D.Owner.Destroy();
    }

    private void MakeTemplates()
    {
        // One template stands for all three: they are made together on the first answer and kept
        // for later ones. Choose relies on the confirmation panel made here.
        if (m_TapBaseObj != null) return;

        m_TapBaseObj = ShopTabElement.Panel.Make(m_TabParentObj)!;
        m_GoodsBaseObj = ShopGoodSlotElement.Panel.Make(m_TabParentObj)!;
        m_TapBaseObj.Owner.Active = m_GoodsBaseObj.Owner.Active = false;
        m_CashShopConfirmElement = CashShopConfirmElement.Panel.Make(Owner)!;
        m_CashShopConfirmElement.Init(this);
        m_CashShopConfirmElement.CloseUI();
    }

    private void SetTutorialButtonEvent()
    {
        if (Tutorial.IsCompletedTutorial) return;

        var guide = GameSceneManager.Instance.TutorialManager;
        var first = m_ShopGoodSlotElementList.FirstOrDefault();
        // The tutorial's click goes round the advertisement's cool-down check. Without any slot,
        // only the close button is registered.
        if (first != null)
            guide.RegisterButtonEvent(enTutorialButtonEvent.ShopItem1Btn, first.m_PaymentButtonObj,
                _ => OnTutorialFreePurchased(first.Owner));
        guide.RegisterButtonEvent(enTutorialButtonEvent.ShopCloseOkBtn, m_CloseBtnObj, OnClickBack);
    }
}
