/*
 * Sells equipment and extends the bag through the windows that a player would use. The first two
 * tests enter the sale page, let the filter mark items and compare the list, the sum and the gold
 * with what ShownItems and the mirror hold. They share GivePlainSwords, which grants more swords
 * than one sale takes and puts one on a hero. The third makes the bag exactly full, so that a
 * battle is held back until room has been bought.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Selling spare equipment, and the room that the bag has for more.</summary>
public sealed class InventoryJourneys : Journey
{
    private const ItemId PlainSword = ItemId.SWORD_1_0_L;
    /// <summary>
    /// One is worn, which leaves 24 spare, more than the 20 that a sale takes, so the limit is
    /// truly reached.
    /// </summary>
    private const int PlainSwords = 25;

    private static UserInfo Mirror => UserInfo.Instance;

    private static InventoryInfo Inventory => Mirror.InventoryInfo;

    [Fact]
    public void The_filter_marks_twenty_plain_swords_and_a_sale_pays_for_them() => Play(Start.Veteran, GivePlainSwords, player =>
    {
        var leader = Mirror.LeaderInfo.m_kCreatureKey;
        player.Click("Team").OpenCreature(leader).Click("sword").Click("SellMode");
        var page = player.Finds<ItemMenuElement>();
        var list = page.ItemScrollView;
        var worn = Inventory.GetItem(Inventory.GetMyCreature(leader)!.EquipItemID[0])!;
        // A worn piece tapped in the sale mode is neither listed nor ticked.
        player.TapItem(worn.UniqueIndex);
        Assert.Empty(list.GetSellItemList());
        Assert.False(list.IsCheckBox_CheckedItem(worn.UniqueIndex));

        // Confirmed as it opens, with the plain quality and the first grade already chosen; the
        // next test turns these two off.
        player.Click("Filter").Sees("Marks spare equipment").Picture("items-sell-filter").Click("Confirm");
        // Copied, because the sale empties the page's own list while the items are still needed
        // for the checks after it.
        var marked = list.GetSellItemList().ToList();
        Assert.Equal(ItemMenuElement.MaxSellCount, marked.Count);
        // Makes sure that a worn sword which fits the filter is in view; without it, the check
        // that no worn one is marked would prove nothing.
        Assert.Contains(page.ShownItems, item => item is { IsEquip: true, ItemGrade: 1, Itemqualityint: 1 });
        Assert.All(marked, item => Assert.Equal((1, 1, false), (item.Itemqualityint, item.ItemGrade, item.IsEquip)));
        var total = marked.Sum(item => item.SellValue);
        Assert.Equal($"{total}", page.m_SellItemCost.Text);
        player.Picture("items-sell-marked");

        var gold = Mirror.Gold;
        // The gold arrives with the server's answer, so the script waits for the exact sum rather
        // than for a time.
        player.Click("SellMarked").Sees($"for {total} gold").Click("Yes").WaitUntil(() => Mirror.Gold == gold + (ulong)total);
        player.Sees($"You received {total:N0} gold.").Picture("items-sold").Click("OK");
        Assert.All(marked, item => Assert.Null(Inventory.GetItem(item.UniqueIndex)));
        // A finished sale leaves the sale mode by itself: the usual upper bar is back and the cost
        // reads 0.
        Assert.False(list.IsInvenSell);
        Assert.True(page.m_Iteminventory_Top_Normal!.ActiveInTree);
        Assert.Equal("0", page.m_SellItemCost.Text);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_filter_wants_a_choice_keeps_its_choices_and_fills_only_the_free_places() =>
        Play(Start.Veteran, GivePlainSwords, player =>
    {
        player.Click("Team").OpenCreature(Mirror.LeaderInfo.m_kCreatureKey).Click("sword").Click("SellMode").Click("Filter");
        var (page, filter) = (player.Finds<ItemMenuElement>(), player.Finds<SellSelectMenu>());
        var list = page.ItemScrollView;
        var (plain, firstGrade) = (filter._itemQualityButtons[0], filter._gradeButtons[1]);
        // These two are on from the start, so one click on each turns them off and leaves nothing
        // chosen.
        player.Click(plain).Click(firstGrade).Click(filter._confirmButton).Sees("!!!").Click("OK");
        Assert.Empty(list.GetSellItemList());
        Assert.False(filter.Owner.ActiveInTree);

        // With the qualities left off, a grade alone admits every quality, the poorest first.
        var spare = page.ShownItems.Where(item => item is { ItemUpgradeLevel: 0, IsEquip: false }).ToList();
        // Picks the grade other than the first with the most different qualities among its spare
        // pieces, as the order by quality shows only where there are several.
        var grade = spare.Where(item => item.ItemGrade != 1).GroupBy(item => item.ItemGrade)
            .MaxBy(group => group.Select(item => item.Itemqualityint).Distinct().Count())!.Key;
        player.Click("Filter");
        // The choices survive the closing of the filter: the two turned off before are still off
        // when it opens again.
        Assert.All(filter._itemQualityButtons.Append(firstGrade), button => Assert.Equal(ButtonState.Off, button.state));
        player.Click(filter._gradeButtons[grade]).Click(filter._confirmButton);
        // Items of equal quality keep the order in which the page shows them, as OrderBy is
        // stable, so the whole list can be compared in order.
        var expected = spare.Where(item => item.ItemGrade == grade).OrderBy(item => item.Itemqualityint)
            .Take(ItemMenuElement.MaxSellCount).ToList();
        Assert.True(expected.Select(item => item.Itemqualityint).Distinct().Count() > 1);
        Assert.Equal(expected, list.GetSellItemList());

        // Nineteen marked leave room for one more; twenty leave none.
        player.Click("ClearSale").Click("SellMode").Click("Filter").Click(filter._gradeButtons[grade]).Click(plain).Click(firstGrade);
        player.Click(filter._confirmButton);
        var kept = list.GetSellItemList().Skip(1).ToList();
        // A tap on a marked item takes its mark away, which leaves 19 of 20.
        player.TapItem(list.GetSellItemList()[0].UniqueIndex);
        Assert.Equal(kept, list.GetSellItemList());
        player.Click("Filter").Click(filter._confirmButton);
        var full = list.GetSellItemList().ToList();
        Assert.Equal(ItemMenuElement.MaxSellCount, full.Count);
        // The filter adds at the end and leaves the earlier marks as they were, in their order.
        Assert.Equal(kept, full.Take(kept.Count));
        player.Click("Filter").Click(filter._confirmButton);
        // With 20 marked there is no free place, so a further run changes neither the items nor
        // their order.
        Assert.Equal(full, list.GetSellItemList());
        Assert.Equal($"{full.Sum(item => item.SellValue)}", page.m_SellItemCost.Text);
    });

    [Fact]
    public void A_full_bag_offers_more_room_before_a_battle_starts() =>
        Play(Start.Veteran, account => account.ItemCapacity = account.Items.Count(item => item.IsEquipment), player =>
    {
        var room = Mirror.MaxItemInvenSize;
        player.Click(player.Finds<MainMenuWindow>().m_ButtonAdventure).Finds<WorldMapWindow>();
        player.Click(StageButton(0).m_OnObj).Click("Start").Sees("no room for another item").Picture("items-bag-full");
        // The message must come before the battle and not in it.
        Assert.Null(InGameBase.Current);

        // The popup stays open after the purchase to offer more, so Cancel closes it and brings
        // back the Start button.
        player.Click("Extend").Click("Yes").Sees("Extended!").Click("Cancel");
        Assert.True(Mirror.MaxItemInvenSize > room);
        player.Click("Start").WaitUntil(() => InGameBase.Current != null);
    });

    /// <summary>
    /// The buttons are named by their position on the map, counted from 0, and Single fails if two
    /// share a name.
    /// </summary>
    private static StageItemElement StageButton(int position) =>
        Scenes.FindFirst<WorldMapWindow>()!.Owner.AllBelow<StageItemElement>().Single(button => button.Owner.Name == $"{position}");

    /// <summary>One of them is worn by a hero outside the teams, so the filter meets a worn piece that it must pass over.</summary>
    private static void GivePlainSwords(Account account)
    {
        for (var sword = 0; sword < PlainSwords; sword++) account.GrantEquipment(PlainSword);
        // A hero outside the teams is taken, so that the gear of those who fight and stand in the
        // lobby stays as it was.
        var hero = account.Creatures.Last(creature => !account.IsInTeam(creature));
        // A wearer of 0 means that nobody wears the item; the hero's old pieces come off before
        // the sword goes on.
        foreach (var item in account.EquipmentOf(hero)) item.WearerKey = 0;
        account.Equip(hero, account.Items.First(item => item.Id == PlainSword));
    }
}
