using System.Globalization;

namespace Thistlecrown.Client;

/// <summary>
/// A pooled row of an <see cref="InfiniteListPopulator"/>. It holds icons or one element, and tells the list of icon clicks.
/// </summary>
public class InfiniteItemBehavior : RecyclingRow
{
    public static readonly PanelDeclaration<InfiniteItemBehavior> Row = new(BUNDLELIST.PREFABS_UI_COMMON, nameof(InfiniteItemBehavior));

    private readonly List<CreatureIcon> _ItemElement = [];

    private readonly List<IteminfoElement> _IteminfoElement = [];

    /// <summary>The arena's ranking row that this row holds, if it is one of a ranking list.</summary>
    public PVP_RankingListElemental? pvpRankElement { get; private set; }

    /// <summary>The guild raid's ranking row that this row holds, if it is one of the guilds' ranking.</summary>
    public GuildRaidRankingItem? guildRaidRankElement { get; private set; }

    public InfiniteListPopulator? ListPopulator => (InfiniteListPopulator?)List;

    public IReadOnlyList<CreatureIcon> ItemElementList => _ItemElement;

    public IReadOnlyList<IteminfoElement> IteminfoElement => _IteminfoElement;

    /// <summary>The tower floor that the row shows, if it is a row of the tower's list.</summary>
    public TowerOfInfiniteListElemental? towerOfInfiniteElement { get; private set; }

    public void AddItemElement(TowerOfInfiniteListElemental element) => towerOfInfiniteElement = element;

    public void AddItemElement(CreatureIcon icon) => AddOnce(_ItemElement, icon);

    public void AddItemElement(IteminfoElement element) => AddOnce(_IteminfoElement, element);

    public void AddItemElement(PVP_RankingListElemental element) => pvpRankElement = element;

    public void AddItemElement(GuildRaidRankingItem element) => guildRaidRankElement = element;

    protected override void OnActivated() => BindIcons(OnItemClick, OnItemClick_Item);

    protected override void OnDeactivated() => BindIcons(null, null);

    protected override void OnDestroyed()
    {
        foreach (var icon in Icons(_ItemElement).Concat(Icons(_IteminfoElement))) icon.DestroyNow();
        if (towerOfInfiniteElement != null) towerOfInfiniteElement.Owner.DestroyNow();
        if (pvpRankElement != null) pvpRankElement.Owner.DestroyNow();
        if (guildRaidRankElement != null) guildRaidRankElement.Owner.DestroyNow();
    }

    private static void AddOnce<T>(List<T> icons, T icon)
    {
        if (!icons.Contains(icon)) icons.Add(icon);
    }

    private static IEnumerable<SceneObject> Icons(IEnumerable<Component> icons) =>
        icons.Where(icon => icon != null).Select(icon => icon.Owner);

    private void BindIcons(Action<SceneObject>? creatureClick, Action<SceneObject>? itemClick)
    {
        foreach (var icon in Icons(_ItemElement)) PointerEvents.Of(icon).Click = creatureClick;
        foreach (var icon in Icons(_IteminfoElement)) PointerEvents.Of(icon).Click = itemClick;
    }

    private void OnItemClick(SceneObject icon) => ReportClick(icon, _ItemElement.Count);

    private void OnItemClick_Item(SceneObject icon) => ReportClick(icon, _IteminfoElement.Count);

    private void ReportClick(SceneObject icon, int iconsPerRow) =>
        ListPopulator!.itemClicked(icon, int.Parse(icon.Name, CultureInfo.InvariantCulture) + itemDataIndex * iconsPerRow);
}
