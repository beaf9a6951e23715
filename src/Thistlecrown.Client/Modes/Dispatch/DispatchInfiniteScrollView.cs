/*
 * Lays heroes out in recycled rows and passes clicks on them to a callback. SetData turns the list
 * into a number of rows, CreateItem gives a row its icons, and PopulateListItemWithIndex fills
 * them whenever the row stands for another part of the list. The choice of a hero lives in its
 * entry, because an icon is reused for other heroes; SetDispatchSelect therefore copies the mark
 * from icon to entry before the rows are redrawn.
 */
namespace Thistlecrown.Client;

/// <summary>The recycling list of the heroes that fit a mission, four to a row.</summary>
public sealed class DispatchInfiniteScrollView : InfiniteListPopulator
{
    private const int IconsPerRow = 4;
    private const float IconSpacing = 150;

    private List<CreatureItemInfo> _CreatureItemInfoList = [];
    private Action<CreatureIcon>? OnClickEvent;

    public IReadOnlyList<CreatureItemInfo> Entries => _CreatureItemInfoList;

    public void Init(Action<CreatureIcon> callback, float width, float height)
    {
        OnClickEvent = callback;
        UseCells(width, height);
    }

    public void SetData(List<CreatureItemInfo> list)
    {
        _CreatureItemInfoList = list;
        // Rounds up so that a part-filled row counts: 8 heroes give 2 rows, 9 give 3, and none
        // give 0.
        InitScroll(list.Count / IconsPerRow + (list.Count % IconsPerRow > 0 ? 1 : 0));
    }

    /// <summary>Acts as a click on the shown icon of a hero, when a row shows it.</summary>
    public void ReSetDispatchTeam(ulong kCreatureKey)
    {
        // Searches only active icons in existing rows, so a hero scrolled out of them is not found
        // and nothing happens.
        var icon = Cells.OfType<InfiniteItemBehavior>().SelectMany(row => row.ItemElementList)
            .FirstOrDefault(icon => icon != null && icon.Owner.Active && icon.CreatureKey == kCreatureKey);
        if (icon == null) return;

        OnClickEvent?.Invoke(icon);
        SetDispatchSelect(icon);
    }

    /// <summary>The entry takes the icon's mark and number, and every row is drawn again.</summary>
    public void SetDispatchSelect(CreatureIcon icon)
    {
        var entry = _CreatureItemInfoList.Find(entry => entry.CreatureKey == icon.CreatureKey);
        entry?.SetDispatchSelect(icon.IsDispatchSelect, icon.GetDispatchSelectNumberLabel());
        RefreshItemVisable();
    }

    public override void RefreshItemVisable()
    {
        foreach (var row in Cells.OfType<InfiniteItemBehavior>()) PopulateListItemWithIndex(row, row.itemDataIndex);
    }

    public override void itemClicked(SceneObject icon, int itemDataIndex)
    {
        if (!icon.TryGet<CreatureIcon>(out var creature)) return;

        SoundManager.Instance.PlayFX(enSoundFXUI.BUTTON_MEDIUM);
        // The callback runs first, since the mark and number it leaves on the icon are what the
        // next call stores.
        OnClickEvent?.Invoke(creature);
        SetDispatchSelect(creature);
    }

    protected override void CreateItem(InfiniteItemBehavior row)
    {
        for (var column = 0; column < IconsPerRow; column++)
        {
            var icon = CreatureIcon.Panel.Make(row.Owner);
            if (icon == null) continue;

            icon.Owner.Name = $"{column}";
            icon.Owner.LocalPosition = new(column * IconSpacing, 0, 0);
            row.AddItemElement(icon);
        }
    }

    protected override void PopulateListItemWithIndex(InfiniteItemBehavior row, int dataIndex)
    {
        foreach (var (column, icon) in row.ItemElementList.Index())
        {
            // Row 2, column 1 stands for entry 2 * 4 + 1 = 9. Past the end of the list there is no
            // entry, and the icon is hidden until the row is reused.
            var entry = _CreatureItemInfoList.ElementAtOrDefault(dataIndex * IconsPerRow + column);
            icon.Owner.Active = entry != null;
            if (entry == null) continue;

            icon.SetIcon(entry, enCreatureIcon_Type.Dispatch);
            icon.SetActiveDispatchSelect(entry.IsDispatchSelect);
            icon.SetDispatchSelectNumberLabel(entry.DispatchSelectNumber);
        }
    }

    /// <summary>
    /// Takes a new list instead of clearing the old one, which is the caller's own object.
    /// </summary>
    protected override void OnDestroyed() => _CreatureItemInfoList = [];
}
