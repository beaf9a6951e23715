/*
 * Plays the equipment page as a user would, by clicks and taps, on an account that a setup method
 * has prepared. The setup methods at the end change the server's Account before play begins; the
 * test bodies then read the client's copy through Mirror and Inventory. Changes pass through the
 * server, so a test waits for the copy to change before it checks the result. Where a test ends
 * with AgreesWithServer, both sides are compared once more. AssertSorted, Keys and SameKeys hold
 * the sort rules that the sorting test applies after every press.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The equipment page: comparing, equipping, replacing and taking off.</summary>
public sealed class EquipmentJourneys : Journey
{
    private const ItemId PlainSword = ItemId.SWORD_2_0_L;
    private const ItemId PricedSword = ItemId.SWORD_5_0_L;
    private const ItemId PricedArmour = ItemId.ARMORIRON_5_0_L;
    private const ItemId LevelledBow = ItemId.BOW_1_2_L;

    private static UserInfo Mirror => UserInfo.Instance;

    private static InventoryInfo Inventory => Mirror.InventoryInfo;

    [Fact]
    public void A_better_weapon_replaces_the_worn_one_and_comes_off_for_a_price() => Play(Start.Veteran, WearPlainSword, player =>
    {
        var worn = Inventory.listInvenItem.First(item => item.ItemInfo.m_enIndex == PlainSword && item.IsEquip);
        // Read now, because the worn piece is destroyed by the replacement and cannot be asked
        // later.
        var hero = worn.EquipCreatureIndex;
        var better = Inventory.listInvenItem.First(item => item is { IsEquip: false, ItemEquipSlot: 0, ItemGrade: 5 });
        player.Click("Team").OpenCreature(hero).Click("sword");
        var (page, info) = (player.Finds<ItemMenuElement>(), player.Finds<CreatureInfoElement>());
        var compare = page.itemcompareObj;
        Assert.Equal(ItemTabMenu.WEAPON, page.CurrentTab);
        // With nothing tapped yet, the worn piece stands on the right. A tap on a spare one moves
        // it to the left.
        Assert.Same(worn, compare.RightItem);

        player.TapItem(better.UniqueIndex).WaitUntil(() => compare.LeftSelectedItemUI.Owner.ActiveInTree);
        // Red marks the weaker stat on the worn piece, green the stronger one on the tapped piece.
        Assert.StartsWith("[FF0000]", compare.LeftSelectedItemUI.m_MainStat.Text);
        Assert.StartsWith("[33FF33]", compare.RightSelectedItemUI.m_MainStat.Text);
        player.Sees(" (worn)").Picture("items-compare");

        // Kept as text, since only a change matters here and not the size of it.
        var power = info._battlePoint.Text;
        player.Click("Right/Equip").Sees("destroyed to make room").Picture("items-replace");
        player.Click("Change").SeesNo("destroyed to make room");
        player.WaitUntil(() => better.IsEquip);
        // The old sword does not return to the bag; replacing it destroys it.
        Assert.Null(Inventory.GetItem(worn.UniqueIndex));
        Assert.Equal(better.UniqueIndex, Inventory.GetMyCreature(hero)!.EquipItemID[0]);
        Assert.NotEqual(power, info._battlePoint.Text);

        var tickets = Mirror.ItemUnequipWealthCount;
        player.Click("Right/Unequip").Sees("costs 3").Picture("items-unequip").Click("Accept").WaitUntil(() => !better.IsEquip);
        Assert.Equal(tickets - 3, Mirror.ItemUnequipWealthCount);
        // 0 marks an empty slot, and index 0 is the weapon's.
        Assert.Equal(0UL, Inventory.GetMyCreature(hero)!.EquipItemID[0]);

        power = info._battlePoint.Text;
        // The slot is empty now, so no question comes and the click equips at once.
        player.Click("Right/Equip").WaitUntil(() => better.IsEquip);
        Assert.NotEqual(power, info._battlePoint.Text);
        player.AgreesWithServer();
    });

    [Fact]
    public void Options_light_by_the_level_and_a_price_equal_to_the_balance_is_paid() => Play(Start.Veteran, WearPricedPieces, player =>
    {
        var worn = Inventory.listInvenItem.Where(item => item.IsEquip).ToLookup(item => item.EquipCreatureIndex);
        // Other heroes may wear one of the two pieces, so only a wearer of both will do. Single
        // throws if no hero or more than one fits.
        var pieces = worn.Select(hero => hero.ToList()).Single(hero => hero.Exists(item => item.ItemInfo.m_enIndex == PricedSword)
            && hero.Exists(item => item.ItemInfo.m_enIndex == PricedArmour));
        var (sword, armour) = (pieces.Single(item => item.ItemEquipSlot == 0), pieces.Single(item => item.ItemEquipSlot == 1));
        player.Click("Team").OpenCreature(sword.EquipCreatureIndex).Click("sword");
        var tooltip = player.Finds<ItemMenuElement>().itemcompareObj.RightSelectedItemUI;

        // The rows open at +3, +6 and +9, whatever options the piece holds.
        foreach (var (level, lit) in new[] { (2, 0), (3, 1), (5, 1), (8, 2), (9, 3) })
        {
            // Index and level together must name exactly one bow, or Single throws. The setup
            // grants one for each level tried.
            var bow = Inventory.listInvenItem.Single(item => item.ItemInfo.m_enIndex == LevelledBow && item.ItemUpgradeLevel == level);
            player.TapItem(bow.UniqueIndex);
            // Makes sure that the tooltip has moved on to this bow before its colours are read.
            Assert.Same(bow, tooltip.Item);
            // At level 5 one row is lit: row 0 has the reinforce colour, rows 1 and 2 are grey. At
            // level 9 all three are lit.
            Assert.Equal(Enumerable.Range(0, 3).Select(row => row < lit ? UtilFunc.ITEM_REINFORCE : UtilFunc.GRAY),
                tooltip.m_Stat_Upgrade.Select(label => label.Color));
            Assert.Equal(Enumerable.Range(0, 3).Select(row => row < lit ? Color.White : UtilFunc.GRAY),
                tooltip.m_Stat_tag.Select(label => label.Color));
        }

        // Three tickets pay for the sword exactly; none are left for the armour, whose pop-up stays open.
        player.Click("Left/Unequip").Sees("costs 3").Click("Accept").WaitUntil(() => !sword.IsEquip);
        // The balance goes from 3 to 0, so having just the price is enough.
        Assert.Equal(0UL, Mirror.ItemUnequipWealthCount);
        player.Click("armor").Click("Right/Unequip").Click("Accept").Sees("You don't have enough").Click("OK");
        // A refused payment must leave the piece on the hero.
        Assert.True(armour.IsEquip);
        Assert.True(player.Finds<UIUnequipItemPopup>().IsOpen);
        player.Click("Cancel").AgreesWithServer();
    });

    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_equipment_screen_fits_its_texts(Start start) => Play(start, GiveRipeSwords, player =>
    {
        var leader = Mirror.LeaderInfo.m_kCreatureKey;
        // The setup grants two swords at the highest level, since the synthesis below needs a
        // pair.
        var ripe = Inventory.listInvenItem.Where(item => item.ItemUpgradeLevel == GameRule.MaxReinForce).ToList();
        var spare = Inventory.listInvenItem.First(item => item is { IsEquip: false, ItemEquipSlot: 0, ItemGrade: 5 });
        player.Click("team").OpenCreature(leader).Click("sword").TapItem(spare.UniqueIndex).Picture($"items-page-{start}");
        var page = player.Finds<ItemMenuElement>();
        // The help shows only while the button is held, so the picture is taken before the
        // release.
        player.Hold(page._ItemInfoHelpButton).Picture($"items-help-{start}").Release();
        // Cancelling here and below keeps the worn and the spare piece as they were for the
        // screens that follow.
        player.Click("Right/Equip").Picture($"items-replace-{start}").Click("Cancel");
        player.Click("Left/Unequip").Picture($"items-unequip-{start}").Click("Cancel");
        // A weapon on a hero other than the leader, which makes the tooltip show who wears it.
        var borrowed = Inventory.listInvenItem.First(item => item is { IsEquip: true, ItemEquipSlot: 0 }
            && item.EquipCreatureIndex != leader);
        player.TapItem(borrowed.UniqueIndex).Picture($"items-other-wearer-{start}");
        Assert.True(page.itemcompareObj.RightSelectedItemUI.OtherEquipCharacterInfoObj.ActiveInTree);

        player.TapItem(spare.UniqueIndex).Click("Right/ReinforceItem").Click("Grade1").Picture($"items-reinforce-{start}");
        player.Press(Key.Escape);
        // The first press of ByUpgrade sorts downwards, so the ripe swords come straight after the
        // worn pieces.
        player.Click("Sort").Click("ByUpgrade").TapItem(ripe[0].UniqueIndex).Click("Right/SynthesiseItem").TapItem(ripe[1].UniqueIndex)
            .Picture($"items-synthesis-{start}").Click("StartSynthesis");
        // The pattern is false for null too, so the wait covers both a result that does not exist
        // yet and one that is not open.
        player.WaitUntil(() => Scenes.FindFirst<ItemSynthesisResultElement>() is { IsOpen: true }, 6);
        player.Picture($"items-synthesised-{start}");
        player.Click("ResultOK");

        player.Click("SellMode").Click("Filter").Picture($"items-filter-{start}").Click(player.Finds<SellSelectMenu>()._confirmButton);
        // Escape leaves the question without selling, so the steps after it find the inventory
        // whole.
        player.Picture($"items-sell-{start}").Click("SellMarked").Picture($"items-sell-question-{start}").Press(Key.Escape);
        player.Click("ClearSale").Press(Key.Escape).Click(player.Finds<CreatureInfoElement>()._uiMaterialButtonObj);
        var window = player.Finds<MaterialItemWindow>();
        player.Picture($"items-materials-{start}").Click(window.Elements.Last(element => element.CanRankUp)._uiItemGradeUpButtonOn);
        player.Click("Plus").Picture($"items-rank-up-{start}").Click("StartRankUp").Sees("×1", 3).Picture($"items-ranked-up-{start}");
        player.Click("ResultOK").Click("CloseMaterials");
    });

    [Fact]
    public void Worn_pieces_lead_every_sort_and_each_key_keeps_its_own_direction() => Play(Start.Veteran, player =>
    {
        var leader = Mirror.LeaderInfo.m_kCreatureKey;
        player.Click("Team").OpenCreature(leader).Click("sword");
        var page = player.Finds<ItemMenuElement>();
        // The counter covers the whole inventory, while the list holds only the pieces of the open
        // tab.
        Assert.Equal($"{Inventory.listInvenItem.Count}", page.m_CurrentItemCntLbl.Text);
        Assert.True(page.ShownItems.Count < Inventory.listInvenItem.Count);
        AssertSorted(page, ItemSortcondition.Grade, isDescending: true);

        // Every press turns the pressed key's own direction, also when it switches from another key.
        (string Button, ItemSortcondition Key, bool IsDescending)[] presses =
        [
            ("ByQuality", ItemSortcondition.Quality, true), ("ByGrade", ItemSortcondition.Grade, false),
            ("ByQuality", ItemSortcondition.Quality, false), ("ByUpgrade", ItemSortcondition.UpgradeLevel, true),
            ("ByUpgrade", ItemSortcondition.UpgradeLevel, false),
        ];
        // Grade was already descending when the page opened, so its first press gives ascending.
        // Quality and upgrade level start the other way, so their first press gives descending and
        // their second ascending.
        foreach (var (button, key, isDescending) in presses)
        {
            // Copied before the click, as the old order is needed for the check on equal pieces.
            var before = page.ShownItems.ToList();
            player.Click("Sort").Click(button);
            AssertSorted(page, key, isDescending);
            // Pairs each entry with the next: a, b, c gives (a, b) and (b, c). A list of one gives
            // no pair and passes.
            var neighbours = page.ShownItems.Zip(page.ShownItems.Skip(1));
            // Pieces with equal keys must keep the order they had before the press. Checking
            // neighbours is enough, as equal pieces stand next to one another in a sorted list.
            foreach (var (upper, lower) in neighbours.Where(pair => SameKeys(pair.First, pair.Second, key)))
                Assert.True(before.IndexOf(upper) < before.IndexOf(lower), $"{upper.GetitemName} and {lower.GetitemName} swapped");
            Assert.False(page.m_SortKeyPanel.ActiveInTree);
        }

        // The label names the key that was pressed last.
        Assert.Equal(StringTableManager.GetData(GeneralText.Reinforce), page.ItemInvenListSort_Now.Text);
    });

    /// <summary>Worn entries first; then both keys of the sort in one direction.</summary>
    private static void AssertSorted(ItemMenuElement page, ItemSortcondition key, bool isDescending)
    {
        // Turns both directions into one test. Descending with grade 5 above grade 3, the
        // comparison is above 0, and times -1 it is below 0, which passes.
        var sign = isDescending ? -1 : 1;
        foreach (var (upper, lower) in page.ShownItems.Zip(page.ShownItems.Skip(1)))
        {
            // An unworn piece directly above a worn one fails, and that is enough to prove that
            // the worn ones lead. Keys are not compared across this border, since the two groups
            // are sorted separately.
            if (upper.IsEquip != lower.IsEquip)
            {
                Assert.True(upper.IsEquip);
                continue;
            }

            var (first, second) = (Keys(upper, key), Keys(lower, key));
            // The second key counts only when the first is equal.
            var order = first.Main != second.Main ? first.Main.CompareTo(second.Main) : first.Tie.CompareTo(second.Tie);
            Assert.True(sign * order <= 0, $"{upper.GetitemName} before {lower.GetitemName} by {key}");
        }
    }

    /// <summary>
    /// Grade breaks ties for quality and upgrade level; for grade itself, quality does. The last
    /// arm serves the upgrade level.
    /// </summary>
    private static (int Main, int Tie) Keys(ItemSlot item, ItemSortcondition key) => key switch
    {
        ItemSortcondition.Grade => (item.ItemGrade, item.Itemqualityint),
        ItemSortcondition.Quality => (item.Itemqualityint, item.ItemGrade),
        _ => (item.ItemUpgradeLevel, item.ItemGrade),
    };

    /// <summary>
    /// Being worn is part of the comparison, because it decides the order before the keys do.
    /// </summary>
    private static bool SameKeys(ItemSlot item, ItemSlot other, ItemSortcondition key) =>
        item.IsEquip == other.IsEquip && Keys(item, key) == Keys(other, key);

    /// <summary>A hero outside the teams wears a sword and an armour that each come off for three tickets, and holds three.</summary>
    private static void WearPricedPieces(Account account)
    {
        var hero = account.Creatures.Last(creature => !account.IsInTeam(creature));
        // Undresses the hero first, as a WearerKey of 0 means that nobody wears the piece. Only
        // the two pieces granted below are then on him.
        foreach (var item in account.EquipmentOf(hero)) item.WearerKey = 0;
        account.Equip(hero, account.GrantEquipment(PricedSword));
        account.Equip(hero, account.GrantEquipment(PricedArmour));
        // Force on the server is the upgrade level that the client shows. The levels lie on and
        // around the steps at 3, 6 and 9.
        foreach (var level in new[] { 2, 3, 5, 8, 9 }) account.GrantEquipment(LevelledBow).Force = level;
        // Sets the balance instead of adding to it, so that it equals the price of one piece.
        account.SetBalance(Wealth.UnequipTicket, 3);
    }

    private static void GiveRipeSwords(Account account)
    {
        for (var sword = 0; sword < 2; sword++) account.GrantEquipment(ItemId.SWORD_3_0_L).Force = GameRule.MaxReinForce;
    }

    /// <summary>A hero outside the teams wears a plain sword, so that every spare weapon of a higher grade beats it.</summary>
    private static void WearPlainSword(Account account)
    {
        var hero = account.Creatures.Last(creature => !account.IsInTeam(creature));
        // The old pieces have to come off before the plain sword goes on, or the hero could hold
        // two weapons.
        foreach (var item in account.EquipmentOf(hero)) item.WearerKey = 0;
        account.Equip(hero, account.GrantEquipment(PlainSword));
    }
}
