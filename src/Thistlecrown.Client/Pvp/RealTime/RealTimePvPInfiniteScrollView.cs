/*
 * Lays out the player's creatures in rows of icons and turns taps into changes of the pick list
 * that the scene controller's RealTimePvPManager holds. SetUserList supplies the creatures,
 * CreateItem builds the icons of a row, and PopulateListItemWithIndex fills them for a row index.
 * A tap changes the picks, then raises BaseEventHandler and redraws, so the marks on the icons
 * follow the manager and not a copy kept here.
 */
using System.Globalization;

namespace Thistlecrown.Client;

/// <summary>The ready window's list of owned creatures, four to a row; a tap picks or unpicks one.</summary>
public sealed class RealTimePvPInfiniteScrollView : InfiniteListPopulator
{
    // Four icons and their gaps fit the ready window's right panel.
    public const float ColumnWidth = 124;

    public List<CreatureItemInfo> _UseCreatureList = [];

    private readonly int _BaseCreatureCount = 4;

    /// <summary>Told the tapped entry's index after every tap.</summary>
    public event SendEvent.BaseEventHandler? BaseEventHandler;

    private static RealTimePvPManager Picks => GameSceneManager.Instance.RealTimePVPManager;

    public void Init(RealTimePvPReady readywindow, float width, float height)
    {
        UseCells(width, height);
    }

    public void SetUserList(List<CreatureItemInfo> list) => _UseCreatureList = list;

    public override void itemClicked(SceneObject go, int itemDataIndex)
    {
        if (!go.TryGet<CreatureIcon>(out var icon)) return;

        var key = icon.CreatureKey;
        // A creature whose table id is not yet among the picks is added. One that only shares its
        // id with a pick is neither added nor removed; the picked creature itself goes to the
        // removal below.
        if (!Picks.IsSameTidPickCreature(key))
        {
            // AddCreature refuses an eleventh pick, so the check is set only when nine or fewer
            // are held before this tap.
            if (Picks.SelectedCreature.Count <= RealTimePvPManager.MAX_PRE_PICK_NUM - 1) icon.SetActiveCheck(true);
            Picks.AddCreature(key);
        }
        else if (Picks.HasPickCreature(key))
        {
            icon.SetActiveCheck(false);
            Picks.RemoveCreature(key);
        }

        BaseEventHandler?.Invoke(itemDataIndex);
        RefreshItemVisable();
    }

    public override void RefreshItemVisable()
    {
        foreach (var row in Cells.OfType<InfiniteItemBehavior>().Take(dataList.Count)) SetRealTimePVPCreatureItem(row, row.itemDataIndex);
    }

    public void SetRealTimePVPCreatureItem(InfiniteItemBehavior row, int dataIndex)
    {
        var icons = row.ItemElementList;
        if (icons.Count < 1) return;

        foreach (var (column, icon) in icons.Index())
        {
            // With four icons, row 2 and column 1 show entry 2 * 4 + 1 = 9. If there are 10
            // creatures, entries 10 and 11 of that row are hidden.
            var index = dataIndex * icons.Count + column;
            if (index >= _UseCreatureList.Count)
            {
                icon.Owner.Active = false;
                continue;
            }

            if (_UseCreatureList[index] is not { } entry) continue;

            icon.Owner.Active = true;
            icon.SetIcon(entry, enCreatureIcon_Type.RealTimePVP);
            icon.CreatureKey = entry.CreatureKey;
            // The entry's own key is left out, so a picked creature is not marked as a duplicate
            // of itself and can still be unpicked.
            var sameKind = Picks.SelectedCreatureTableID.Any(pick => pick.Key != entry.CreatureKey && pick.Value == entry.Tid);
            icon.SetActiveNoClick(sameKind);
            icon.SetActiveCrown(UserInfo.Instance.LeaderInfo.m_kCreatureKey == entry.CreatureKey);
            icon.SetActiveLock(entry.Lock == 1);
            icon.SetActiveNew(entry.IsNew);
            icon.SetActiveCheck(Picks.HasPickCreature(entry.CreatureKey));
        }
    }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior Item, int dataIndex) =>
        SetRealTimePVPCreatureItem(Item, dataIndex);

    protected override void CreateItem(InfiniteItemBehavior ItemBehavior)
    {
        for (var column = 0; column < _BaseCreatureCount; column++)
        {
            var icon = CreatureIcon.Panel.Make(ItemBehavior.Owner);
            if (icon == null) continue;

            icon.Owner.Name = column.ToString(CultureInfo.InvariantCulture);
            icon.Owner.LocalPosition = new Vector3(ColumnWidth * column, 0, 0);
            ItemBehavior.AddItemElement(icon);
        }
    }
}
