/*
 * Fills one cell of the reward list and turns its object on: SetItem builds the icon sprite from
 * the item icon bundle, writes count and name as given, and hides the frame when aItemFrame is
 * empty.
 */
namespace Thistlecrown.Client;

/// <summary>One reward of a daily-dungeon win.</summary>
public sealed class DailyBattleRewardItemElement : Component
{
    public PictureSprite m_ItemSpr;
    public TextLabel m_ItemCntLbl;
    public TextLabel m_ItemNameLbl;
    public AtlasSprite m_ItemFrameImg;

    public void SetItem(string aItemSpr, string aItemCount, string aItemName, string aItemFrame)
    {
        Owner.Active = true;
        m_ItemSpr.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, aItemSpr);
        m_ItemCntLbl.Text = aItemCount;
        m_ItemNameLbl.Text = aItemName;
        m_ItemFrameImg.SpriteName = aItemFrame;
        m_ItemFrameImg.Owner.Active = aItemFrame.Length > 0;
    }
}
