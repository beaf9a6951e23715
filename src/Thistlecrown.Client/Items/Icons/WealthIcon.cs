namespace Thistlecrown.Client;

/// <summary>An item's icon with an amount, for currencies and rewards.</summary>
public sealed class WealthIcon : ItemBaseIcon
{
    public TextLabel _CountLabel;

    /// <summary>Shows the amount that <see cref="ItemBaseIcon.SetIltemLot"/> was given.</summary>
    public void Init(DATA_ITEM_NEW? item, SceneObject? OtherTipParent)
    {
        _OtherTipParent = OtherTipParent;
        Init(item);
        _CountLabel.Text = UtilFunc.CurrencyFormat(m_itemLot);
    }

    /// <summary>Shows a picture with a word in place of the amount. Such an icon has no tip.</summary>
    public void Init(string IconName, int stringNumber)
    {
        if (m_pItemIcon != null) m_pItemIcon.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, IconName);
        _CountLabel.Text = StringTableManager.GetData(stringNumber);
    }
}
