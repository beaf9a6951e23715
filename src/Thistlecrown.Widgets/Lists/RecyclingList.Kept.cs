namespace Thistlecrown.Widgets;

// The rows that a list of some kind leaves behind when its window goes, for the next list of that kind to take up.
public abstract partial class RecyclingList : IKeepsForNext
{
    /// <summary>The rows left by the last list of each kind that kept them, with the template that they were made from.</summary>
    private static Dictionary<Type, (SceneObject Template, List<RecyclingRow> Rows)> keptRows = [];

    /// <summary>
    /// Whether the rows of this kind of list outlive the window that it lies in, so that the window opened again makes none: the
    /// next list of the kind takes them up as a list built again takes up its own pool, each made again what a new row is.
    /// </summary>
    protected virtual bool KeepsRowsForNext => false;

    /// <summary>
    /// Leaves the pool's rows for the next list of this kind, if it keeps them; its window is about to go. A kept row shows
    /// nothing: it is switched off, its hooks told so, and it has let go of what holds pictures of its own.
    /// </summary>
    public void LeaveForNext()
    {
        if (!KeepsRowsForNext || itemPrefab == null || Owner.IsDestroyed) return;

        var rows = itemsPool.Select(item => item.Get<RecyclingCell>()).OfType<RecyclingRow>().ToList();
        if (rows.Count == 0) return;

        if (keptRows.Remove(GetType(), out var older)) DestroyKept(older.Rows);
        foreach (var row in rows)
        {
            row.Owner.Active = false;
            LetRowGo(row);
            row.Owner.AttachTo(KeptForNext.Holder, keepWorld: false);
            row.List = null;
        }
        itemsPool.RemoveAll(item => KeptForNext.Holds(item));
        keptRows[GetType()] = (itemPrefab, rows);
    }

    /// <summary>Lets a row that is to be kept let go of what it shows that holds pictures of its own.</summary>
    protected virtual void LetRowGo(RecyclingRow row) { }

    /// <summary>A kept row of this kind made from the list's template, under the grid and made again what a new row is.</summary>
    private RecyclingRow? TakeKeptRow(int slot)
    {
        if (!KeepsRowsForNext || !keptRows.TryGetValue(GetType(), out var kept)) return null;

        if (!ReferenceEquals(kept.Template, itemPrefab) || !kept.Rows.TrueForAll(row => KeptForNext.Holds(row.Owner)))
        {
            keptRows.Remove(GetType());
            DestroyKept(kept.Rows);
            return null;
        }

        var row = kept.Rows[0];
        kept.Rows.RemoveAt(0);
        if (kept.Rows.Count == 0) keptRows.Remove(GetType());

        var item = row.Owner;
        item.AttachTo(_uiGrid != null ? _uiGrid.Owner : null, keepWorld: false);
        (item.LocalPosition, item.LocalRotation) = (itemPrefab!.LocalPosition, itemPrefab.LocalRotation);
        item.Tag = listItemTag;
        (row.itemNumber, row.List, row.panel) = (slot, this, _uiPanel != null ? _uiPanel : _uiScrollView.Panel);
        row.Renew();
        return row;
    }

    private static void DestroyKept(List<RecyclingRow> rows)
    {
        foreach (var row in rows.Where(row => KeptForNext.Holds(row.Owner)).ToList()) row.Owner.DestroyNow();
    }
}
