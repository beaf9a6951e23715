/*
 * Fills one reward entry with a picture and a text, both taken from the item whose key is the
 * reward's value; an unknown item leaves the entry as it was.
 */
using System.Globalization;

namespace Thistlecrown.Client;

/// <summary>One reward item of a tribute: money by its amount, anything else by its name.</summary>
public sealed class GuildTributeRewardItem : Component
{
    public static readonly PanelDeclaration<GuildTributeRewardItem> Panel =
        new(BUNDLELIST.PREFABS_UI_GUILD, nameof(GuildTributeRewardItem));

    public TextLabel m_NameLabel;
    public PictureSprite m_ItemSprite;

    public void Init(DATA_REWARD_NEW reward)
    {
        if (CDATA_ITEM_NEW.Get(reward.RewardValue) is not { } item) return;

        // A money reward with a count of 5000 reads "5000", with no separators in any culture;
        // another item shows its name without a count.
        m_NameLabel.Text = item.m_enItemType == DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_MONEY
            ? reward.RewardCount.ToString(CultureInfo.InvariantCulture)
            : StringTableManager.GetData(item.iItemName);
        m_ItemSprite.Sprite = UIResourceMgr.CreateSprite(BUNDLELIST.TEXTURE_ICON_ITEMICON, item.m_szIconName);
    }
}
