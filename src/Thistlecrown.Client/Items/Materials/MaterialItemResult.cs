using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Client;

/// <summary>How many materials of the next rank a rank-up made.</summary>
public sealed class MaterialItemResult : UIWindowPopup
{
    public static readonly PanelDeclaration<MaterialItemResult> Panel = new(BUNDLELIST.PREFABS_UI_EDIT, nameof(MaterialItemResult));

    public TextLabel _TitleLbl;
    public SceneObject _OkBtn;
    public TextLabel _Count;
    public TextLabel _Notice;
    public TextLabel _Oklbl;
    public PictureSprite _uiMaterialtimg;
    public AtlasSprite _uiMaterialRankimg;

    public override void OpenUI()
    {
        base.OpenUI();
        _TitleLbl.Text = GetData(GeneralText.GradeUp);
        _Notice.Text = GetData(GeneralText.NewMaterialsInBag);
        _Oklbl.Text = GetData(GeneralText.OK);
        PointerEvents.Of(_OkBtn).Click = OnClickBack;
    }

    public void Init(DATA_ITEM_NEW itemData, int count)
    {
        _uiMaterialtimg.Sprite = UICustomTextureManager.Instance.GetTexture(BUNDLELIST.TEXTURE_ICON_ITEMICON, itemData.m_szIconName).Sprite;
        _uiMaterialRankimg.UseSprite(MaterialItemWindow.GradeFrameOf(itemData));
        _Count.Text = $"×{count}";
    }
}
