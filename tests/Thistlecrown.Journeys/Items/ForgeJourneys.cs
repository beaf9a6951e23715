/*
 * Plays the forge as a player would: taps choose equipment or materials, the panels show what the
 * choice will give, and a confirmed request changes the account. Play takes a start, where needed
 * a method that prepares the server's account, and the script. The scripts save counts, gold and
 * items from the client's mirror before acting, then compare the mirror with the sums worked out
 * by hand. AgreesWithServer closes the scripts in which the game goes on, while the one that quits
 * the game asks the server's world directly. The last two rank-up tests count drawn frames through
 * DrawnWatch, since they depend on the exact frame at which the request goes.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Reinforcing equipment with spare pieces, synthesising two fully reinforced ones, and ranking materials up.</summary>
public sealed class ForgeJourneys : Journey
{
    /// <summary>
    /// GivePlainSwords clears away other spare pieces of this grade, so the counts below hold for
    /// this sword alone.
    /// </summary>
    private const ItemId PlainSword = ItemId.SWORD_1_0_L;
    private const ItemId SteelSword = ItemId.SWORD_3_0_L;
    /// <summary>
    /// One base and fourteen materials, which is what the count "14 / 20" and the cost of 1400 rest
    /// on.
    /// </summary>
    private const int PlainSwords = 15;
    /// <summary>
    /// Two pairs: the first is used up by a synthesis, the second serves to reopen the panel with a
    /// base and a material.
    /// </summary>
    private const int RipeSwords = 4;

    /// <summary>What a plain sword at +0 costs as a material.</summary>
    private const long SwordCost = 100;

    /// <summary>
    /// Read anew at each use, so a value kept in a local such as gold is the one from before the
    /// step under test.
    /// </summary>
    private static UserInfo Mirror => UserInfo.Instance;

    private static InventoryInfo Inventory => Mirror.InventoryInfo;

    [Fact]
    public void The_star_button_feeds_plain_swords_until_the_item_reaches_its_top() => Play(Start.Veteran, GivePlainSwords, player =>
    {
        // Taken as a list before anything is spent: the slots stay at hand after the server
        // removes the swords, and their UniqueIndex can still be looked up to show that they are
        // gone.
        var swords = Inventory.listInvenItem.Where(item => item.ItemInfo.m_enIndex == PlainSword).ToList();
        var baseSword = swords[0];
        OpenWeapons(player).TapItem(baseSword.UniqueIndex).Click("Right/ReinforceItem");
        var panel = player.Finds<UiItemReinforcePannel>();
        Assert.Equal(enEditContentType.ReinforceItem, player.Finds<EditWindow>().EditContentType);
        // Empty bars at the start give the later check, above 0.9 after a second, something to
        // rise from.
        Assert.All(panel._ProgressBarList, bar => Assert.Equal(0, bar.UiProgressBar.Value));

        player.Click("Grade1");
        // The grade button fills in all fourteen spare swords but not the base, which is itself of
        // that grade.
        Assert.Equal(PlainSwords - 1, panel.GetMaterialItem().Count);
        Assert.All(swords.Skip(1), sword => Assert.True(sword.IsReinforceSelectItem));
        // Fourteen materials at 100 each cost 1400, and the panel already foretells the top level
        // before anything is sent.
        Assert.Equal((GameRule.MaxReinForce, "14 / 20", $"{(PlainSwords - 1) * 100}"),
            (panel.AfterUpgradeLevel, panel._MaterialItemCount.Text, panel._ReinforceCostLabel.Text));
        player.Wait(1).Picture("items-reinforce");
        Assert.True(panel._ProgressBarList.All(bar => bar.UiProgressBar.Value > 0.9f));

        var gold = Mirror.Gold;
        // The effect says at once that the item grew; the message follows once the bars have filled.
        player.Click("Reinforce").Sees("Reinforced!", 1).Picture("items-reinforcing").Sees("The item has grown stronger.", 5)
            .Picture("items-reinforced");
        // The base keeps its UniqueIndex through the reinforcement, so the same key finds the
        // grown item.
        var upgraded = Inventory.GetItem(baseSword.UniqueIndex)!;
        Assert.Equal((GameRule.MaxReinForce, gold - 1400), (upgraded.ItemUpgradeLevel, Mirror.Gold));
        Assert.All(swords.Skip(1), sword => Assert.Null(Inventory.GetItem(sword.UniqueIndex)));
        player.Click("OK");
        // An item at its top can take no more, so OK leads back to the item page; below the top
        // the window stays on reinforcement, as the next test checks.
        Assert.Equal(enEditContentType.Item, player.Finds<EditWindow>().EditContentType);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_preview_foretells_the_level_that_the_server_gives_and_gold_equal_to_the_cost_suffices() =>
        Play(Start.Veteran, account => { GivePlainSwords(account); account.SetBalance(Wealth.Gold, 3 * SwordCost); }, player =>
    {
        // The base is swords[0]; swords[1] to swords[4] become the materials.
        var swords = Inventory.listInvenItem.Where(item => item.ItemInfo.m_enIndex == PlainSword).ToList();
        // The leader's first equipment place holds the worn piece that is tapped below and must
        // not enter the materials.
        var worn = Inventory.GetItem(Inventory.GetMyCreature(Mirror.LeaderInfo.m_kCreatureKey)!.EquipItemID[0])!;
        OpenWeapons(player).TapItem(swords[0].UniqueIndex).Click("Right/ReinforceItem");
        var panel = player.Finds<UiItemReinforcePannel>();
        // Without a material there is no level to foretell, so the label is hidden rather than
        // showing +0.
        Assert.Equal((0, false), (panel.AfterUpgradeLevel, panel._AfterUpgradeLevelLabel.Owner.ActiveInTree));

        // Four materials cost more than the purse; the fourth tapped again comes out, and the base and a worn piece never go in.
        foreach (var sword in swords.Skip(1).Take(4)) player.TapItem(sword.UniqueIndex);
        // Four swords cost 400 while the purse holds 300, and the panel still shows the choice in
        // full.
        Assert.Equal(("4 / 20", $"{4 * SwordCost}"), (panel._MaterialItemCount.Text, panel._ReinforceCostLabel.Text));
        player.Click("Reinforce").Sees("You don't have enough gold.").Click("OK");
        // A refusal for want of gold leaves the four chosen materials in place, so the player can
        // take one out instead of starting over.
        Assert.Equal(4, panel.GetMaterialItem().Count);
        // Of these three taps only the first changes anything: 4 materials become 3, and the cost
        // falls from 400 to 300, exactly what the purse holds.
        player.TapItem(swords[4].UniqueIndex).TapItem(swords[0].UniqueIndex).TapItem(worn.UniqueIndex);
        Assert.Equal(("3 / 20", $"{3 * SwordCost}"), (panel._MaterialItemCount.Text, panel._ReinforceCostLabel.Text));
        Assert.False(swords[4].IsReinforceSelectItem);

        // Both are kept before the request, because the panel is cleared afterwards. The bar's
        // value is the level plus the filled part of the next: 1.4 would mean +1 and four tenths
        // of the way to +2.
        var (level, preview) = (panel.AfterUpgradeLevel, panel.nowBarVal);
        // At least one whole level and a part of another must be gained, or the comparison after
        // the request would not test both the level and the remainder.
        Assert.True(level >= 1 && preview > level && preview < level + 1, $"+{level} and {preview}");
        Assert.True(panel._AfterUpgradeLevelLabel.Owner.ActiveInTree);
        player.Click("Reinforce").Sees("The item has grown stronger.", 5).Click("OK");
        var upgraded = Inventory.GetItem(swords[0].UniqueIndex)!;
        // The cost of 300 empties the purse of 300, so the check for enough gold must admit an
        // equal amount.
        Assert.Equal((level, 0UL), (upgraded.ItemUpgradeLevel, Mirror.Gold));
        // Compared to four decimals, since the value is a fraction that the panel works out again
        // from the item's new state.
        Assert.Equal(preview, panel.nowBarVal, 4);
        // The item is still below its top, so the page stays open for another round, with its
        // materials emptied.
        Assert.Equal((enEditContentType.ReinforceItem, 0), (player.Finds<EditWindow>().EditContentType, panel.GetMaterialItem().Count));
        player.AgreesWithServer();
    });

    [Fact]
    public void Two_swords_at_plus_nine_become_one_sword_of_the_next_grade() => Play(Start.Veteran, GiveRipeSwords, player =>
    {
        // The literal 9 must match GameRule.MaxReinForce, which GiveRipeSwords grants; if they
        // parted, the count of ripe swords checked below would fail first.
        var ripe = Inventory.listInvenItem.Where(item => item.ItemInfo.m_enIndex == SteelSword && item.ItemUpgradeLevel == 9).ToList();
        // Kept before the synthesis, for the bag and the purse are compared with them once the
        // result is shown.
        var (held, gold) = (Inventory.listInvenItem.Count, Mirror.Gold);
        Assert.Equal(RipeSwords, ripe.Count);
        OpenWeapons(player).Click("Sort").Click("ByUpgrade").TapItem(ripe[0].UniqueIndex).Click("Right/SynthesiseItem");
        var panel = player.Finds<UiItemSynthesisPannel>();
        player.TapItem(ripe[1].UniqueIndex).Sees("15000");
        // EndSynthesis turns true before the result is shown; the further second and a half lets
        // the picture catch the effect while it still plays.
        player.Click("StartSynthesis").WaitUntil(() => panel.EndSynthesis).Wait(1.5f).Picture("items-synthesising");
        Assert.True(panel.m_SynthsisEffect_Obj.ActiveInTree);

        player.Sees("Synthesis complete", 3).Picture("items-synthesised");
        var result = player.Finds<ItemSynthesisResultElement>();
        var made = result.Item!;
        // The result belongs to the next grade and starts again at +0, though both swords that
        // made it were at +9.
        Assert.Equal((4, 0), (made.ItemGrade, made.ItemUpgradeLevel));
        // Only tags under an active parent count, as the others stand for lines that this result
        // does not show.
        Assert.All(result.m_SubStat_Tag.Where(tag => tag.Owner.Parent!.ActiveInTree), tag => Assert.Equal(UtilFunc.GRAY, tag.Color));
        Assert.All(ripe.Take(2), sword => Assert.Null(Inventory.GetItem(sword.UniqueIndex)));
        // Two swords go and one comes, so the bag holds one fewer, and the price is the 15000 that
        // the panel showed.
        Assert.Equal((held - 1, gold - 15000), (Inventory.listInvenItem.Count, Mirror.Gold));
        var compare = player.Finds<ItemMenuElement>().itemcompareObj;
        // The result is shown alone: neither side of the comparison with a selected item may be
        // left open behind it.
        Assert.False(compare.LeftSelectedItemUI.Owner.ActiveInTree || compare.RightSelectedItemUI.Owner.ActiveInTree);
        // The next synthesis starts with an empty material place, which shows its placeholder, and does nothing without one.
        player.Click("ResultOK").TapItem(ripe[2].UniqueIndex).Click("Right/SynthesiseItem").Click("StartSynthesis");
        // The casts give the bare null a type, so that both tuples have the same one.
        Assert.Equal((ripe[2], (ItemSlot?)null, true), (panel.GetBaseITem(), panel.GetMatitem(), panel.MaterialEmptySlot.ActiveInTree));
        // Starting without a material leaves the panel where it was, with no result and no message
        // to close.
        Assert.Equal(enEditContentType.SynthesisItem, player.Finds<EditWindow>().EditContentType);
        player.TapItem(ripe[3].UniqueIndex);
        Assert.False(panel.MaterialEmptySlot.ActiveInTree);
        // Closing with a material chosen and opening again must not bring it back: the place is
        // empty, its placeholder shows and the cost reads 0.
        player.Click("CloseSynthesis").TapItem(ripe[2].UniqueIndex).Click("Right/SynthesiseItem");
        Assert.Equal(((ItemSlot?)null, true, "0"), (panel.GetMatitem(), panel.MaterialEmptySlot.ActiveInTree, panel.Label_Cost.Text));
        player.AgreesWithServer();
    });

    /// <summary>The panel takes a worn piece as it takes any other; the server refuses it, and nothing is used up.</summary>
    [Fact]
    public void A_worn_piece_chosen_as_material_is_refused_by_the_server() => Play(Start.Veteran, WearARipeSword, player =>
    {
        var ripe = Inventory.listInvenItem.Where(item => item.ItemInfo.m_enIndex == SteelSword && item.ItemUpgradeLevel == 9).ToList();
        // WearARipeSword puts exactly one of the four on a hero; Single fails if none or several
        // are worn.
        var worn = ripe.Single(item => item.IsEquip);
        var (held, gold) = (Inventory.listInvenItem.Count, Mirror.Gold);
        // The base is an unworn one, so the material alone can be the reason for the refusal.
        OpenWeapons(player).Click("Sort").Click("ByUpgrade").TapItem(ripe.First(item => !item.IsEquip).UniqueIndex);
        player.Click("Right/SynthesiseItem").TapItem(worn.UniqueIndex);
        // The client accepts the choice, which lets the request reach the server and shows that
        // the refusal comes from there.
        Assert.Equal(worn, player.Finds<UiItemSynthesisPannel>().GetMatitem());

        player.Click("StartSynthesis").Sees("A worn item can't be used as material.").Click("OK");
        // Neither sword nor gold may be lost, since a refused request must change nothing.
        Assert.Equal((held, gold), (Inventory.listInvenItem.Count, Mirror.Gold));
        player.AgreesWithServer();
    });

    [Fact]
    public void Two_batches_of_a_material_rank_up_from_the_heroes_page() => Play(Start.Veteran, player =>
    {
        var hero = Inventory.GetMyCreature(Mirror.LeaderInfo.m_kCreatureKey)!;
        var army = UtilFunc.GetCreatureDataByTID(hero.Index)!.m_enCreatureArmy;
        player.Click("Team").OpenCreature(hero.UniqueIndex).Click("Materials");
        var window = player.Finds<MaterialItemWindow>();
        // The window opens on the tab of the hero's army. The two values are of different enum
        // types, so they are compared as numbers.
        Assert.Equal((int)army, (int)window.CurrentTab);

        // The last such row is taken; one that cannot rank up has no button to click.
        var row = window.Elements.Last(element => element.CanRankUp);
        var (material, gold) = (row.Item!, Mirror.Gold);
        // The row of the material itself says how many of it make one of the next and what a batch
        // costs in gold.
        var next = CDATA_ITEM_MATERIAL_GENERATION.Get(material.m_enIndex)!;
        var nextRow = CDATA_ITEM_NEW.Get(next.m_enNext)!;
        // Both counts are taken by TID before the request, as both change: the first falls by the
        // batches and the second rises by what they make.
        var (owned, ownedNext) = (Inventory.GetMaterialCount(material.m_iItemTID), Inventory.GetMaterialCount(nextRow.m_iItemTID));
        // Each Plus adds one batch, so two of them choose two.
        player.Picture("items-materials").Click(row._uiItemGradeUpButtonOn).Click("Plus").Click("Plus").Picture("items-rank-up");

        // The counter beside the material counts down as batches are chosen: it says what will be left, and the result says that
        // the material went up a grade rather than that anything evolved.
        Assert.Equal(("Left", $"{owned - 2 * next.iCount}"),
            (window.RankUp!._uiHavematerialTag.Text, window.RankUp._uiHavematerialNum.Text));
        // From here until the effect ends the result must be made ready, which the following
        // checks look into while it is still closed.
        player.Click("StartRankUp").WaitUntil(() => window.RankUp!.m_Effect.ActiveInTree);

        // While the effect plays, the result that its answer opens is written, closed, and its characters are drawn where they show.
        var result = Assert.Single(window.Owner.AllBelow<MaterialItemResult>(inactiveToo: true));
        // The limit of 0.7 seconds is shorter than the effect's 0.8, so letters that came only
        // with the result would fail the test.
        player.WaitUntil(() => result.HasLettersAhead, 0.7f, "the result's letters drawn during the effect");
        Assert.False(result.IsOpen);
        TextLabel[] labels = [result._TitleLbl, result._Count, result._Notice, result._Oklbl];
        // The count is of what is made, one for each batch, and not of the materials used.
        Assert.Equal(("Grade up!", "×2"), (result._TitleLbl.Text, result._Count.Text));
        // PrepareLetters gives the number of characters still to be drawn, so zero means that the
        // label can be shown at once.
        Assert.All(labels, label => Assert.Equal(0, label.PrepareLetters()));

        player.Sees("×2", 3).Sees("Grade up!").Picture("items-ranked-up");

        // Behind the result, the rows count what the batches used and made, and the made material is marked new.
        MaterialItemElement RowOf(DATA_ITEM_NEW item) => window.Elements.Single(element => element.Item == item);
        var (used, made) = (RowOf(material), RowOf(nextRow));
        // With 12 owned and 5 to a batch, the used row shows 12 - 2 * 5 = 2, and the made row
        // shows two more than before.
        Assert.Equal(($"{owned - 2 * next.iCount}", $"{ownedNext + 2}", true),
            (used._uiItemCount.Text, made._uiItemCount.Text, made._materialNew.Active));

        // The same sums once more, now in the mirror rather than on the labels; the gold is cast
        // because the purse is unsigned.
        Assert.Equal((owned - 2 * next.iCount, ownedNext + 2, gold - (ulong)(2 * next.m_iGold)),
            (Inventory.GetMaterialCount(material.m_iItemTID), Inventory.GetMaterialCount(nextRow.m_iItemTID), Mirror.Gold));
        player.Click("ResultOK").Sees($"{owned - 2 * next.iCount}").Click("CloseMaterials").AgreesWithServer();
    });

    [Fact]
    public void A_rank_up_shows_its_result_on_the_frame_after_its_effect() => Play(Start.Veteran, player =>
    {
        player.Click("Team").OpenCreature(Mirror.LeaderInfo.m_kCreatureKey).Click("Materials");
        var window = player.Finds<MaterialItemWindow>();
        player.Click(window.Elements.Last(element => element.CanRankUp)._uiItemGradeUpButtonOn).Click("Plus");
        // Both are taken before the request, so the watch can ask about them in every frame, the
        // closed result included.
        var (rankUp, result) = (window.RankUp!, window.Owner.AllBelow<MaterialItemResult>(inactiveToo: true).Single());

        // What each frame showed as it was drawn: the request goes once the effect's last frame is drawn, at that frame's end.
        var drawn = new List<(bool Effect, bool RankUp, bool Result)>();
        // The watch must sit on the camera that draws the window's layer, for it is the camera's
        // components that are told before a drawing.
        var eye = SceneCamera.ForLayer(window.Owner.Layer)!.Owner.Add<DrawnWatch>();
        eye.Note = () => drawn.Add((rankUp.m_Effect.ActiveInTree, rankUp.IsOpen, result.IsOpen));
        player.Click("StartRankUp").WaitUntil(() => result.IsOpen);
        // Taken off before the list is examined, so that no later frame is added to it.
        eye.Destroy();

        // The effect plays its 0.8 seconds whole, and the answer, which came within the beat, opens the result on the next frame.
        var last = drawn.FindLastIndex(frame => frame.Effect);
        // 0.8 seconds at 60 frames a second are 48 frames; fewer would mean that the effect was
        // cut short.
        Assert.Equal(48, drawn.Count(frame => frame.Effect));
        // In this one frame the effect and the rank-up window are gone and the result is open, so
        // no frame shows the page bare between them.
        Assert.Equal((false, false, true), drawn[last + 1]);
        player.Click("ResultOK").AgreesWithServer();
    });

    [Fact]
    public void A_game_closed_as_a_rank_ups_last_effect_frame_begins_spends_nothing() => Play(Start.Veteran, player =>
    {
        player.Click("Team").OpenCreature(Mirror.LeaderInfo.m_kCreatureKey).Click("Materials");
        var window = player.Finds<MaterialItemWindow>();
        player.Click(window.Elements.Last(element => element.CanRankUp)._uiItemGradeUpButtonOn).Click("Plus");
        // Read from the server's account and not from the mirror, because the same place is asked
        // again after the game has ended.
        ulong gold = 0;
        player.Game.Server.Edit(world => gold = world.FindAccount(Player.Nickname)!.Balance(Wealth.Gold));

        // Counted as frames are drawn, so the loop below can stop with 47 of them behind it and
        // the last still to come.
        var effectFrames = 0;
        var eye = SceneCamera.ForLayer(window.Owner.Layer)!.Owner.Add<DrawnWatch>();
        eye.Note = () => effectFrames += window.RankUp!.m_Effect.ActiveInTree ? 1 : 0;
        player.Click("StartRankUp");
        while (effectFrames < 47) player.Game.Step();

        // The window is closed as the last of the effect's 48 frames begins: the game ends with that frame, and sends nothing.
        player.Game.Quit();
        // The frame in progress is still drawn after Quit, which makes the count 48 and shows that
        // the game ended at the moment intended.
        Assert.Equal(48, effectFrames);
        // The balance on the server is the proof that no request went out, as the closed game can
        // no longer be asked.
        player.Game.Server.Edit(world => Assert.Equal(gold, world.FindAccount(Player.Nickname)!.Balance(Wealth.Gold)));
    });

    /// <summary>Tells of each frame just before it is drawn.</summary>
    private sealed class DrawnWatch : Component
    {
        /// <summary>
        /// May stay null, in which case frames pass unnoted.
        /// </summary>
        public Action? Note { get; set; }

        protected override void OnPreRender() => Note?.Invoke();
    }

    /// <summary>
    /// Leads from the lobby to the leader's weapons, where a sword can be tapped by its
    /// UniqueIndex. It hands back the player, so the calls can go on in a chain.
    /// </summary>
    private static Player OpenWeapons(Player player)
    {
        var hero = Mirror.LeaderInfo.m_kCreatureKey;
        return player.Click("Team").OpenCreature(hero).Click("sword");
    }

    /// <summary>Only plain swords of grade 1 are spare at that grade, enough to take one of them to +9 exactly.</summary>
    private static void GivePlainSwords(Account account)
    {
        // Other spare pieces of grade 1 would be taken in by the grade button and upset the count
        // of 14 and the cost of 1400. Worn ones may stay, as the button must leave them out.
        account.Items.RemoveAll(item => item is { IsEquipment: true, IsWorn: false } && item.Row.m_iGrade == 1);
        for (var sword = 0; sword < PlainSwords; sword++) account.GrantEquipment(PlainSword);
    }

    private static void GiveRipeSwords(Account account)
    {
        // Force is the server's name for what the client shows as ItemUpgradeLevel, so these
        // arrive at +9.
        for (var sword = 0; sword < RipeSwords; sword++) account.GrantEquipment(SteelSword).Force = GameRule.MaxReinForce;
    }

    private static void WearARipeSword(Account account)
    {
        // The four must be granted first, since the one to wear is chosen from among them; three
        // remain spare.
        GiveRipeSwords(account);
        var sword = account.Items.Last(item => item.Id == SteelSword && item.Force == GameRule.MaxReinForce);
        account.Equip(account.Creatures.First(), sword);
    }
}
