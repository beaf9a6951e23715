namespace Thistlecrown.Client;

/// <summary>One item in a row of the equipment list, with the marks of the page's modes.</summary>
public sealed class IteminfoElement : PortraitIcon
{
    public static readonly PanelDeclaration<IteminfoElement> Panel = new(BUNDLELIST.PREFABS_UI_COMMON, "IteminfoIcon");

    public SceneObject? obj;
    public PictureSprite m_ItemImg;
    public AtlasSprite m_SelectImg;
    public SceneObject m_NewImgObj;
    public SceneObject? m_NoClickObj;
    public SceneObject m_Equipimg;

    /// <summary>Carries the check image for sale or for reinforcement.</summary>
    public SceneObject m_CheckBox;

    public int itemindex;
    public AtlasSprite m_DisableImg;
    public AtlasSprite itemGrade;
    public TextLabel m_ItemUpgradeCount;
    public AtlasSprite? cancelSprite;

    /// <summary>The key of the entry shown.</summary>
    [RunTime] public ulong itemunique;

    public CheckBoxImgChanger? Check => m_CheckBox.TryGet<CheckBoxImgChanger>(out var check) ? check : null;

    public bool IsChecked
    {
        get
        {
            var check = Check;
            return check != null && check.IsChecked;
        }
    }

    public void SetChecked(bool isChecked)
    {
        var check = Check;
        if (check != null) check.SetCheckEnable(isChecked);
    }

    public void SetSelected(bool isSelected) => m_SelectImg.Owner.Active = isSelected;

    public void SetDisabled(bool isDisabled) => m_DisableImg.Owner.Active = isDisabled;
}
