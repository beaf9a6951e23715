namespace Thistlecrown.Client;

/// <summary>The recycling list of the guilds' raid ranking, one guild to a row.</summary>
public sealed class GuildRaidRankInfiniteScrollView : RankInfiniteScrollView<CGuildRaidRankInfo>
{
    protected override void Show(InfiniteItemBehavior row, CGuildRaidRankInfo entry)
    {
        if (row.guildRaidRankElement != null) row.guildRaidRankElement.Init(entry);
    }

    protected override void CreateItem(InfiniteItemBehavior ItemBehavior)
    {
        var element = GuildRaidRankingItem.Panel.Make(ItemBehavior.Owner);
        if (element != null) ItemBehavior.AddItemElement(element);
    }
}
