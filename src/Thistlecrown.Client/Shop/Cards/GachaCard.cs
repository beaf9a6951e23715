/*
 * Fills a card's face with either a creature icon made at run time or one of three item frames
 * already in its template. GachaCardItem makes the face from the declaration of its grade and then
 * calls the Init that fits the contents, which leaves everything on layer 0.
 */
using static Thistlecrown.Tables.DATA_ITEM_SUB_TYPE_NEW._enItemStatusSubType;

namespace Thistlecrown.Client;

/// <summary>The face that a card shows once it has turned: a creature, or an item in the frame of its shop.</summary>
public sealed class GachaCard : Component
{
    public static readonly PanelDeclaration<GachaCard> SuperRoyal = new(BUNDLELIST.PREFABS_UI_CASHSHOP, "GachaCardSuperRoyal3D");
    public static readonly PanelDeclaration<GachaCard> Royal = new(BUNDLELIST.PREFABS_UI_CASHSHOP, "GachaCardRoyal3D");
    public static readonly PanelDeclaration<GachaCard> Normal = new(BUNDLELIST.PREFABS_UI_CASHSHOP, "GachaCardNormal3D");

    public enum enCardType { None, Creature, Item }

    public SceneObject _CreatureCardParent;
    public SceneObject _ItemCardParent;
    public ItemBaseIcon _ItemIcon;
    public SceneObject _PvpItemCardParent;
    public ItemBaseIcon _PvpItemIcon;
    public SceneObject _RaidItemCardParent;
    public ItemBaseIcon _RaidItemIcon;

    private CreatureIcon? _CreatureIcon;

    public enCardType _enCardType { get; private set; }

    public void Init(CCreatureDetail creatureData)
    {
        _enCardType = enCardType.Creature;
        _CreatureCardParent.Active = true;
        _ItemCardParent.Active = false;
        _CreatureIcon = CreatureIcon.Panel.Make(_CreatureCardParent);
        // Without an icon the face still counts as a creature's but shows none.
        if (_CreatureIcon == null) return;

        _CreatureIcon.SetIcon(creatureData.kCreatureKey, enCreatureIcon_Type.Shop);
        // The icon moves to layer 0 below, where GachaBox casts its ray, so a collider left on it
        // could be hit in place of a card.
        _CreatureIcon.RemoveBoxCollider();
        _CreatureIcon.RemoveDragScrollView();
        GameRule.SetLayerRecursively(_CreatureIcon.Owner, 0);
        _CreatureIcon.Owner.Active = true;
    }

    public void Init(_enItemStatusSubType kPayType, GachaCardItem.enCardGrade type, CItem item, DATA_ITEM_NEW ItemTableData)
    {
        _enCardType = enCardType.Item;
        // All frames go off first, so just the one chosen by payment type shows.
        _CreatureCardParent.Active = _ItemCardParent.Active = _PvpItemCardParent.Active = _RaidItemCardParent.Active = false;
        var (frame, icon) = kPayType switch
        {
            ITEMTYPE_MI_SHARD => (_RaidItemCardParent, _RaidItemIcon),
            ITEMTYPE_MI_MEDAL => (_PvpItemCardParent, _PvpItemIcon),
            _ => (_ItemCardParent, _ItemIcon),
        };
        icon.Init(ItemTableData, item);
        frame.Active = true;
        // Runs after the icon's Init and switches on the whole frame, including parts that were
        // inactive until then.
        ShowAll(frame);
        GameRule.SetLayerRecursively(frame, 0);
    }

    private static void ShowAll(SceneObject part)
    {
        part.Active = true;
        foreach (var child in part.Children) ShowAll(child);
    }
}
