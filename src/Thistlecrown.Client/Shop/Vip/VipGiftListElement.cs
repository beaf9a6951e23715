/*
 * Turns one reward row into a visible gift by switching on the widget group that fits the row's
 * item type. SetData picks the case, Show sets the groups for items and creatures, and ShowMoney
 * does the same for gold, keys and diamonds. Each path also switches groups off, since an element
 * given a second row would otherwise still show the first.
 */
using static Thistlecrown.Tables.DATA_ITEM_NEW.enIndex;
using static Thistlecrown.Tables.DATA_ITEM_TYPE_NEW._enItemStatusType;

namespace Thistlecrown.Client;

/// <summary>One gift of a VIP rank: an item, a creature, a coupon or an amount of a currency.</summary>
public sealed class VipGiftListElement : UIElement
{
    /// <summary>
    /// These are ids in the string table, not amounts; ShowMoney looks the words up when it writes
    /// the label.
    /// </summary>
    private const int GoldText = GeneralText.Gold;
    private const int KeyText = GeneralText.Keys;
    private const int DiamondText = GeneralText.Diamonds;

    public SceneObject m_GiftItemBaseGo;
    public ItemBaseIcon m_GiftItemBaseIcon;
    public TextLabel m_ItemNamelbl;
    public SceneObject m_CreatureGo;
    public CreatureIcon m_Creatureicon;
    public SceneObject m_ItemCouponGo;
    public AtlasSprite m_ItemCouponImg;
    public TextLabel m_ItemCouponlbl;
    public SceneObject m_CreatureCouponGo;
    public AtlasSprite m_CreatureCouponImg;
    public TextLabel m_CreatureCouponlbl;
    public SceneObject m_HeartIGo;
    public AtlasSprite m_HeartImg;
    public TextLabel m_HeartCountlbl;
    public SceneObject m_KeyGo;
    public AtlasSprite m_KeytImg;
    public TextLabel m_KeyCountlbl;
    public SceneObject m_DiaGo;
    public AtlasSprite m_DiaImg;
    public TextLabel m_DiaCountlbl;
    public SceneObject m_Goldgo;
    public AtlasSprite m_GoldImg;
    public TextLabel m_GoldCountlbl;

    public void SetData(DATA_REWARD_NEW row)
    {
        // A type without a case changes nothing, so the element keeps its earlier look.
        switch (row.ItemType)
        {
            case ITEMTYPE_EQUIPITEM or ITEMTYPE_GENERALITEM:
                Show(item: true);
                break;
            case ITEMTYPE_BOX:
                Show(item: true);
                // The group is already visible here; if the item has no row, icon and name stay as
                // they were.
                if (CDATA_ITEM_NEW.Get(row.RewardValue) is not { } box) break;

                m_GiftItemBaseIcon.Init(box);
                m_ItemNamelbl.Text = $"{StringTableManager.GetData(box.iItemName)} x {row.RewardCount}";
                break;
            case ITEMTYPE_USER_EXP or ITEMTYPE_FORMATION or ITEMTYPE_CREATURE_EXP:
                // With neither flag set, this hides all the groups.
                Show();
                break;
            case ITEMTYPE_MONEY:
                ShowMoney(row);
                break;
            case ITEMTYPE_CREATUREITEM:
                Show(creature: true);
                // The reward value is an item id, not a creature id: the item's row names the
                // creature, and the creature's row gives the icon. If either is missing, the icon
                // is left alone.
                if (CDATA_ITEM_NEW.Get(row.RewardValue) is { } gift && CDATA_CREATURE_NEWVER.Get(gift.en_Creature_ID) is { } creature)
                    m_Creatureicon.SetIcon(creature.m_enIndex, enCreatureIcon_Type.VipGift);
                break;
        }
    }

    private void ShowMoney(DATA_REWARD_NEW row)
    {
        m_GiftItemBaseGo.Active = m_CreatureGo.Active = m_ItemCouponGo.Active = m_CreatureCouponGo.Active = m_HeartIGo.Active = false;
        var (shown, label, text) = row.RewardValue switch
        {
            ITEM_GOLD => (m_Goldgo, m_GoldCountlbl, GoldText),
            ITEM_KEY => (m_KeyGo, m_KeyCountlbl, KeyText),
            ITEM_DIA => (m_DiaGo, m_DiaCountlbl, DiamondText),
            _ => (null, null, 0),
        };
        // For any other reward value this returns before the three currency groups are touched, so
        // they keep their state. A key reward of 5 goes on: all three are hidden, m_KeyGo is shown
        // again, and its label ends in "x 5".
        if (shown == null || label == null) return;

        m_Goldgo.Active = m_KeyGo.Active = m_DiaGo.Active = false;
        shown.Active = true;
        label.Text = $"{StringTableManager.GetData(text)} x {row.RewardCount}";
    }

    /// <summary>
    /// Callers name the group to show; the coupon, heart and currency groups go off in every case.
    /// </summary>
    private void Show(bool item = false, bool creature = false)
    {
        m_GiftItemBaseGo.Active = item;
        m_CreatureGo.Active = creature;
        m_ItemCouponGo.Active = m_CreatureCouponGo.Active = false;
        m_HeartIGo.Active = m_KeyGo.Active = m_DiaGo.Active = m_Goldgo.Active = false;
    }
}
