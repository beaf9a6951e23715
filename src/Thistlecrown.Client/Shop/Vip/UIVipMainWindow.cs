/*
 * Declares the VIP window with its widgets and prepares it for opening: the declaration's SetUp
 * passes the window type and camera to Init, which stores them and empties the points gauge.
 */
namespace Thistlecrown.Client;

/// <summary>The VIP window: levels, points, benefits and gifts. It carries its widgets; nothing in the game fills them yet.</summary>
public sealed class UIVipMainWindow : UIWindow
{
    /// <summary>
    /// Binds the window type to its prefab. SetUp is the only caller of Init here, so whatever must
    /// be ready when the window is set up belongs on that path.
    /// </summary>
    public static readonly WindowDeclaration Window = new WindowDeclaration<UIVipMainWindow>(
        enUIType.VIPMAINWINDOW, BUNDLELIST.PREFABS_UI_VIP, "vip")
    {
        SetUp = (w, at) => w.Init(at.Type, at.Camera),
        CameraDepth = WindowDeclaration.ModelDepth,
        MenuModels = false,
    };

    public TextLabel m_Label_DlgTitle;
    public TextLabel m_Label_NowVipLevel_Tag;
    public TextLabel m_Label_NowVipLevel;
    public TextLabel m_Label_NextVipLevel_Tag;
    public TextLabel m_Label_NextVipLevel;
    public TextLabel m_Label_Explain_NeedPoint_Tag;
    public TextLabel m_Label_NeedPoint;
    public TextLabel m_Label_NowPoint;
    public TextLabel m_Label_MaxPoint;
    public TextLabel m_Label_NowBenefitAndGift_Tag;
    public TextLabel _CloseButtonLabel;
    public TextLabel m_Label_Benefit;
    public AtlasSprite m_sprite_VipExpGage;
    public SceneObject m_go_BackButton;
    public SceneObject m_go_ChashShopButton;
    public ScrollView m_RightGiftScrollView;
    public GridLayout m_RightGiftGrid;

    public List<TextLabel> m_Label_VipLevelTab_On = [];
    public List<TextLabel> m_Label_VipLevelTab_Off = [];
    public List<SceneObject> m_VipLevelTab = [];
    public List<UIElement> m_GiftItemList = [];

    /// <summary>The player's rank and points, for the window to show.</summary>
    public DATA_VIP._enVIPGrade m_CharVIPLevel { get; set; }

    /// <summary>
    /// Setting this or the rank only stores the value; no label or gauge is redrawn by it.
    /// </summary>
    public ulong m_CharVIPExp { get; set; }

    public void Init(enUIType type, SceneObject camera)
    {
        WindowType = type;
        Set3DCamera(camera);
        // Starts the gauge empty whatever fill the prefab was saved with. The sprite is used
        // without a null test, so it must be bound before SetUp runs.
        m_sprite_VipExpGage.Fill = 0;
    }

    public void SetStringDlg() { }

    public void SetBenefit(DATA_VIP._enVIPGrade grade) { }

    public void CleanList() { }

    public void SetTab(int index) { }

    public void OnClickTab(SceneObject? button) { }

    public void OnGoShopEvent(SceneObject? button) { }
}
