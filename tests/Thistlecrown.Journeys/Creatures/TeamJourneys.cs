/*
 * Works the edit window through a Player's clicks and compares what it shows with the client's
 * state in UserInfo and with the server. Most journeys first shape the account with LineUp,
 * FillList or MeetCompanion, then call OpenEditor from the main menu. The place numbers in the
 * clicks rest on LineUp, and the counts of creatures on FillList. The drawing journeys run through
 * PlayOnScreen, since they read real pixels, and share LooksTheSameCellByCell to compare pictures
 * and batch counts.
 */
using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>The edit window: forming teams, and sorting, locking and selling creatures.</summary>
public sealed class TeamJourneys : Journey
{
    private const int ManyCreatures = 200;

    private static MyCreatureTeam Teams => UserInfo.Instance.CreatureTeam;

    private static IEnumerable<ItemCreature> Owned => UserInfo.Instance.InventoryInfo.MapInvenCreature.Values;

    /// <summary>
    /// The query runs anew at each use, so its answer follows the team as it is edited. Take the
    /// UniqueIndex at once if the same creature is needed later.
    /// </summary>
    private static IEnumerable<ItemCreature> Spares => Owned.Where(creature => !Teams.HasTempCreatureAll(creature.UniqueIndex));

    /// <summary>
    /// Looked up at each use, because the journeys close and reopen the window. It must be open, as
    /// the null is only silenced here.
    /// </summary>
    private static EditWindow Editor => Scenes.FindFirst<EditWindow>()!;

    /// <summary>
    /// Runs once for each start that EveryLanguage gives. The start is part of each picture's name,
    /// which keeps one language's pictures apart from another's.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryLanguage))]
    public void Every_page_fits_its_texts(Start start) => Play(start, LineUp, player =>
    {
        OpenEditor(player).Picture($"edit-team-{start}");
        player.Hold("CreatureTeamMenuElement/Panel/Row/Row/help").Picture($"edit-help-{start}").Release();
        player.Click("AttackOrder").Click("Places/3").Picture($"edit-order-{start}").Click("AttackOrder");
        player.Click("Sort").Picture($"edit-sort-{start}").Click("ByLevel");
        player.Click(Editor.CreatureMenuElement.m_SellCreatureButton).Click(Editor.CreatureMenuElement._sellSelectButton);
        player.Picture($"edit-filter-{start}").Click("Grade3").Click(player.Finds<SellSelectMenu>()._confirmButton)
            .Picture($"edit-sell-{start}");
        player.Click(Editor.CreatureMenuElement.m_SellCreatureDetailCloseButton);
        player.Click("Places/1").Picture($"edit-hero-{start}").Click("SkillActive0").Hold("sword").Picture($"edit-worn-{start}").Release();
        player.Press(Key.Escape, times: 2).OpenCreature(Spares.First(creature => creature.Grade < GameRule.MaxGrade).UniqueIndex);
        player.Click("SkillPassive0").Picture($"edit-spare-{start}").Click("Join").Picture($"edit-join-{start}");
    });

    [Fact]
    public void A_newcomer_joins_takes_the_first_turn_and_leads() => Play(Start.Veteran, LineUp, player =>
    {
        // LineUp fills five places, so one member has to go before the newcomer can join on the
        // empty place 0.
        OpenEditor(player).Click("Places/8/Marks/Eject").Sees("4 / 5");
        var newcomer = Stranger();
        player.OpenCreature(newcomer).Click("MakeLeader").Click("Yes").Sees("now your leader").Click("OK");
        player.Click("Join").Click("Places/0").Sees("5 / 5").Click("Attack order");
        // After the ejection from place 8 and the joining at place 0, the members stand at 0, 1,
        // 3, 6 and 7. Clicking all five in this sequence gives the newcomer the first turn and the
        // member at 7 the second.
        int[] order = [0, 7, 1, 6, 3];
        foreach (var place in order) player.Click($"Places/{place}");
        player.Sees("Attack order").Click("Back").Sees("Adventure");

        // Checked on both sides of the comparison with the server, so the line-up must hold before
        // it and still hold after it.
        Check();
        player.AgreesWithServer();
        Check();

        void Check()
        {
            // Sorting by turn and reading off the places must give back the very sequence of
            // clicks.
            Assert.Equal(order, Teams.Members(0).OrderBy(member => member.OrderIndex).Select(member => member.PositionIndex));
            Assert.Equal(newcomer, UserInfo.Instance.LeaderInfo.m_kCreatureKey);
            Assert.All(Teams.Members(0), member =>
                Assert.True(GameSceneManager.Instance.FindCreature(0, member.CreatureUniqueID)!.baseGameObject.ActiveInTree));
            Assert.Contains(Teams.Members(0), member => member is { PositionIndex: 0 } && member.CreatureUniqueID == newcomer);
        }
    });

    [Fact]
    public void Members_are_replaced_swapped_and_taken_out() => Play(Start.Veteran, LineUp, player =>
    {
        OpenEditor(player);
        // The turn is noted before the member at place 1 is replaced, since the assertion below
        // wants the stranger to inherit it.
        var (turn, stranger) = (At(1).OrderIndex, Stranger());
        // With five members the empty place 0 is refused, but the taken place 1 is accepted,
        // because a replacement leaves the count as it is.
        player.OpenCreature(stranger).Click("Join").Click("Places/0").Sees("The team is full").Click("OK").Click("Places/1").Wait(0.2f);
        Assert.Equal((stranger, turn), (At(1).CreatureUniqueID, At(1).OrderIndex));

        // Noted before the move, which must exchange the two members: the stranger goes to place 3
        // and this one comes to place 1.
        var other = At(3).CreatureUniqueID;
        player.Click("Places/1").Click("Move").Click("Places/3").Wait(0.2f);
        Assert.Equal((other, stranger), (At(1).CreatureUniqueID, At(3).CreatureUniqueID));

        // Picks a spare that is another form of the member at place 6. It may not stand beside its
        // kin, so place 1 is refused, while place 6 works because the kin makes way.
        var kin = Spares.First(creature => Teams.HasTempSameCreature(creature.UniqueIndex).PositionIndex == 6).UniqueIndex;
        player.OpenCreature(kin).Click("Join").Click("Places/1").Sees("Another form").Click("OK").Click("Places/6").Wait(0.2f);
        Assert.Equal(kin, At(6).CreatureUniqueID);

        // Only two of the five turns are chosen before Escape, and an unfinished choice must leave
        // the old turns as they were.
        var turns = Turns();
        player.Click("Attack order").Click("Places/8").Click("Places/7").Press(Key.Escape).Sees("Attack order");
        Assert.Equal(turns, Turns());

        // After the swap place 1 holds the creature kept in other and place 3 the stranger. These
        // two leave, and the members at 6, 7 and 8 remain.
        player.Click("Places/1").Click("Leave all").Click("Yes").Sees("4 / 5").Click("Places/3").Click("Leave").Sees("3 / 5");
        Assert.False(Teams.HasTempCreatureAll(other));
        // The turns close up when members leave: three members hold 1, 2 and 3 with no gap. They
        // are sorted first, as it does not matter here who has which.
        Assert.Equal([1, 2, 3], Turns().Order());
        player.Click("Places/6/Marks/Eject").Sees("2 / 5").Click("Places/7/Marks/Eject").Sees("1 / 5");
        // The member at place 8 is the last one by now, so its ejection is refused and the team
        // still has someone to send to the server.
        player.Click("Places/8/Marks/Eject").Sees("at least one hero").Click("OK").AgreesWithServer();

        // Single makes this a check as well: it throws when the place is empty or held twice.
        static CreatureSlotInfo At(int place) => Teams.Members(0).Single(member => member.PositionIndex == place);

        // Reads the team as it is being edited, through TempMembers, and passes over the empty
        // slots.
        static int[] Turns() => [.. Teams.TempMembers(0).Where(member => !member.IsEmpty).Select(member => member.OrderIndex)];
    });

    [Fact]
    public void Leaving_takes_the_last_team_that_has_members_into_use() => Play(Start.Veteran, player =>
    {
        OpenEditor(player).Click("PreviousTeam").Sees("Team 1").Click("NextTeam").Click("NextTeam").Sees("Team 3");
        // Three clicks from Team 3 still end at Team 5, so the row of teams stops at its end and
        // does not wrap round to Team 1.
        player.Click("NextTeam").Click("NextTeam").Click("NextTeam").Sees("Team 5").Sees("0 / 5");
        // Zeroed so that the wait below can only be met by a value worked out on leaving, not by
        // one left from before.
        UserInfo.Instance.TeamAttackPoint = 0;
        player.Click("Back").Sees("Adventure")
            .WaitUntil(() => UserInfo.Instance.TeamAttackPoint == Teams.AbyssStageBestOfTeamAttackPoint.Power);
        // The index counts from 0, so 2 is Team 3. The empty Team 5 was on show when the window
        // closed, and it must not be taken into use.
        Assert.Equal(2, Teams.MyTeamIndex);
    });

    [Fact]
    public void A_long_list_is_sorted_and_only_spares_are_sold() => Play(Start.Veteran, FillList, player =>
    {
        OpenEditor(player).Sees($"{ManyCreatures}");
        var byGrade = ScrollThrough(player);
        Assert.Equal(ManyCreatures, byGrade.Count);
        // False sorts first, so team members lead, followed by the higher grades. The sort is
        // stable: creatures of equal rank keep the order in which they were seen and cannot fail
        // the comparison.
        Assert.Equal(byGrade.OrderBy(icon => !icon.IsInTeam).ThenByDescending(icon => icon.Grade), byGrade);

        player.Click("Back").Sees("Adventure");
        // ByLevel is chosen twice because the second choice turns the order round, to the rising
        // levels that the assertion below expects.
        OpenEditor(player).Click("Sort").Click("ByLevel").Click("Sort").Click("ByLevel");
        var byLevel = ScrollThrough(player);
        Assert.Equal(byLevel.OrderBy(icon => !icon.IsInTeam).ThenBy(icon => icon.Level), byLevel);

        var leader = UserInfo.Instance.LeaderInfo.m_kCreatureKey;
        // The leader must be left out by its key, because FillList puts it in no team and it would
        // pass for a spare.
        var spares = byLevel.Where(icon => !icon.IsInTeam && icon.Key != leader).Select(icon => icon.Key).ToList();
        // Single relies on FillList, which gives an item to one creature outside the teams. The
        // wearer then leaves the list, so that spares[0] and spares[1] wear nothing.
        var wearer = Owned.Single(creature => spares.Contains(creature.UniqueIndex) && creature.HaveEquipItem()).UniqueIndex;
        spares.Remove(wearer);
        player.Click("Back").Sees("Adventure");
        OpenEditor(player).Click("Sort").Click("ByLevel").Click("Sort").Click("ByLevel");
        player.OpenCreature(spares[0]).Click("LockIt").Sees("Locked.").Click("OK").Click("Back");

        player.Click("Sell").Click("SellMarked").Sees("Choose a hero").Click("OK");
        // Three reasons not to sell: the first icon of the list is a team member, the second key
        // is the leader, and the third creature was locked just above.
        ulong[] kept = [byLevel[0].Key, leader, spares[0]];
        foreach (var key in kept)
        {
            var icon = player.ScrollTo(key);
            Assert.True(icon.m_NoClickSprite!.Owner.Active);
            // Clicks the point itself, in the middle of the part of the picture that is in view.
            // The click has to reach the list for the empty selection below to prove anything.
            player.ClickAt(ScreenQuery.VisibleRect(icon.m_Creature2DSprite!)!.Value.Center);
        }

        Assert.Empty(Editor.CreatureMenuElement.CreatureScrollView.SellCreatureList());
        player.OpenCreature(spares[1]).OpenCreature(wearer);
        // Both values are read before the sale, since the coins change with it and the label
        // belongs to the present selection.
        var (coins, price) = (UserInfo.Instance.HeroCoin, ulong.Parse(Editor.CreatureMenuElement.m_SellCreatureDetailCostLbl.Text));
        player.Click("SellMarked").Click("Yes").Sees($"You received {price:N0} hero coins").Click("OK").Sees($"{ManyCreatures - 2}");
        // Without this a price of zero would let the sum below hold although nothing was paid.
        Assert.NotEqual(0UL, price);
        Assert.Equal(coins + price, UserInfo.Instance.HeroCoin);
        player.AgreesWithServer();
    });

    [Fact]
    public void The_filter_marks_at_most_fifty_plain_creatures() => Play(Start.Veteran, FillList, player =>
    {
        OpenEditor(player).Click("Sell").Click("Filter").Click("Grade1").Click("Common").Click("Confirm").Sees("!!!").Click("OK");
        player.Click("Filter").Click("Grade3").Click("Grade4").Click("Confirm");

        var marked = Editor.CreatureMenuElement.CreatureScrollView.SellCreatureList();
        Assert.Equal(50, marked.Count);
        // Every seventh creature that FillList grants has a Force of 1, and the leader is a spare
        // too, so the filter has something to pass over.
        Assert.All(Owned.Where(creature => marked.Contains(creature.UniqueIndex)), creature =>
            Assert.True(creature is { Grade: 3 or 4, ForceCount: 0 }
                && creature.UniqueIndex != UserInfo.Instance.LeaderInfo.m_kCreatureKey));

        // With fifty marked already, opening one more creature must not raise the count.
        player.OpenCreature(Spares.First(creature => creature.Grade == GameRule.MaxGrade).UniqueIndex);
        Assert.Equal(50, marked.Count);
        player.Click("Attack order").Click("AttackOrder").Click("Places/1").Sees("Edit team", seconds: 0);
        player.Click("SellMarked").Click("Yes").Click("OK").Sees($"{ManyCreatures - 50}").AgreesWithServer();
    });

    [Fact]
    public void The_tutorial_leads_a_new_companion_into_the_team() => Play(Start.Veteran, MeetCompanion, player =>
    {
        // The button is found now, while the main menu is open, because the tutorial has to be
        // told which object its first pointer stands on.
        var (tutorial, entrance) = (GameSceneManager.Instance.TutorialManager, player.Finds<MainMenuWindow>().m_ButtonTeam.Owner);
        tutorial.ExcuteForceTestTutorial(_enTutorialLevel.Tutorial_4);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.TeamFormationBtn, entrance, PointerEvents.Of(entrance).Click);

        player.TakeAdvice().FollowPointer().Picture("edit-tutorial").FollowPointer().TakeAdvice().FollowPointer().FollowPointer();
        player.TakeAdvice().FollowPointer().Sees("Adventure");
        // The tutorial's pointer chooses the place. Single fails if following it left place 6
        // empty.
        var placed = Teams.Members(0).Single(member => member.PositionIndex == 6);
        Assert.Equal((int)enTutorialCreature.Haku, UserInfo.Instance.InventoryInfo.GetMyCreatureID(placed.CreatureUniqueID));
    });

    /// <summary>
    /// The list's cells and the team's places draw their like parts one after another, the page in half the batches of cell after cell,
    /// and the page comes out the same to the bit as when each cell keeps the depths of its template.
    /// </summary>
    [Fact]
    public void The_page_draws_its_cells_part_by_part_and_looks_the_same() => PlayOnScreen(player =>
    {
        OpenEditor(player).Wait(1);
        var icons = Editor.Owner.AllBelow<CreatureIcon>().Select(icon => icon.Owner).ToArray();
        var (alike, cellByCell) = LooksTheSameCellByCell(icons, TemplateDepths(CreatureIcon.Panel));
        // The page may need at most half the batches: against 80 cell by cell, 40 pass and 41
        // fail.
        Assert.True(alike * 2 <= cellByCell, $"The page drew {alike} batches part by part and {cellByCell} cell by cell.");
    }, FillList);

    /// <summary>A creature's stat rows, and the materials window's cells over them, draw their like parts together as the page.</summary>
    [Fact]
    public void The_materials_draw_their_cells_part_by_part_and_look_the_same() => PlayOnScreen(player =>
    {
        OpenEditor(player).OpenCreature(Spares.First().UniqueIndex).Finds<CreatureDetailElement>();
        player.Wait(1);
        // Each caption's parent is a whole stat row, which is the unit whose parts get new depths.
        var stats = player.Finds<CreatureDetailElement>().m_StatContents.Select(caption => caption.Owner.Parent!).ToArray();
        // The stat row's piece leaves its parts at the panel's own depth, and they lie side by side.
        var (alikeStats, statByStat) = LooksTheSameCellByCell(stats, new int[stats[0].AllBelow<Widget>(inactiveToo: true).Length], false);
        // At least one batch must be saved for each row: with 5 rows and 20 batches part by part,
        // row by row has to take 25 or more.
        Assert.True(alikeStats + stats.Length <= statByStat, $"The detail drew {alikeStats} batches part by part, {statByStat} by row.");
        player.Click(player.Finds<CreatureInfoElement>()._uiMaterialButtonObj).Finds<MaterialItemWindow>();
        player.Wait(1);
        var cells = player.Finds<MaterialItemWindow>().Elements.Select(element => element.Owner).ToArray();
        var (alike, cellByCell) = LooksTheSameCellByCell(cells, TemplateDepths(MaterialItemElement.Panel));
        // Here each cell must save four batches: 10 cells at 60 batches part by part need 100 or
        // more cell by cell.
        Assert.True(alike + 4 * cells.Length <= cellByCell, $"The materials drew {alike} batches part by part, {cellByCell} cell by cell.");
    }, FillList);

    /// <summary>
    /// The team's window opened again takes up the rows of icons that the last one left, scrolled through, recycled and with a
    /// creature opened from them, and its team's places, and comes out the same to the bit as a window whose rows and places are all
    /// made anew.
    /// </summary>
    [Fact]
    public void The_window_opened_again_takes_up_the_last_ones_rows_and_looks_as_a_new_one() => PlayOnScreen(player =>
    {
        OpenEditor(player);
        ScrollThrough(player);
        // Made into a list at once, since Rows and Places look up the open window and would not
        // find these objects after it closes.
        var first = Rows().Concat(Places()).ToList();
        player.OpenCreature(Spares.First().UniqueIndex).Click("Back").Click("Back").Sees("Adventure");
        // The parts must outlive the window, yet hidden: a destroyed part could not be taken up
        // again, and an active one would still be on show.
        Assert.All(first, part => Assert.False(part.IsDestroyed || part.ActiveInTree));

        OpenEditor(player).Wait(1);
        // The picture is taken before the window is closed and its kept parts are destroyed below.
        var (again, takenUp) = (Capture(), Rows().Concat(Places()).ToList());
        // Compared as sets, because a row may come back in another slot than it had.
        Assert.Equal(first.ToHashSet(), takenUp.ToHashSet());
        player.Click("Back").Sees("Adventure");

        // Without what was kept, the window makes its own.
        takenUp[0].Root.DestroyNow();
        OpenEditor(player).Wait(1);
        // Shows that the second picture really is of new parts; otherwise the comparison of pixels
        // would set the old ones against themselves.
        Assert.DoesNotContain(Rows().Concat(Places()), first.Contains);
        Assert.True(again.AsSpan().SequenceEqual(Capture()), "The rows and places taken up came out otherwise than new ones.");

        static List<SceneObject> Rows()
        {
            // Goes by the slots of the list's pool and not by creatures, as a few rows are
            // recycled for the whole list.
            var list = Editor.CreatureMenuElement.CreatureScrollView;
            return [.. Enumerable.Range(0, list.itemPoolCount).Select(slot => list.GetItemSlotObj(slot)!)];
        }

        static IEnumerable<SceneObject> Places() => Scenes.FindFirst<CreatureTeamMenuElement>()!.m_TrsCreatureCardParent.Children;

        // The cast holds only when the game draws to a real window, which is why these journeys
        // use PlayOnScreen.
        static byte[] Capture() => ((GameWindow)Display.BackEnd).Capture().Pixels;
    }, FillList);

    /// <summary>
    /// Draws the screen as it is and with every cell given back the depths of its template, and gives both counts of batches once their
    /// pixels agree to the bit; cells whose parts overlap must come out otherwise when their parts draw in the reverse order.
    /// </summary>
    private static (int Alike, int CellByCell) LooksTheSameCellByCell(SceneObject[] cells, int[] depths, bool partsOverlap = true)
    {
        var window = (GameWindow)Display.BackEnd;
        // Taken before any depth is touched, so this is the screen as the game itself drew it.
        var (alike, alikePixels) = (Display.BuildFrame().Batches.Length, window.Capture().Pixels);

        GiveDepths(cells, depths);
        var (cellByCell, cellByCellPixels) = (Display.BuildFrame().Batches.Length, window.Capture().Pixels);
        Assert.True(alikePixels.AsSpan().SequenceEqual(cellByCellPixels), "The cells came out otherwise when drawn part by part.");

        // A counter-check: if even reversed depths (2, 1, 0 for three parts) left the picture
        // alone, the equality above would prove nothing. Parts that lie side by side cannot show a
        // difference, so their caller turns this off.
        if (partsOverlap)
        {
            GiveDepths(cells, [.. Enumerable.Range(0, depths.Length).Reverse()]);
            Assert.False(alikePixels.AsSpan().SequenceEqual(window.Capture().Pixels), "The cells' parts drawn backwards looked the same.");
            GiveDepths(cells, depths);
        }
        // Gives the cells their grouped drawing again, so that the caller goes on with the page as
        // it found it.
        foreach (var cell in cells) RecyclingList.DrawAlikeParts(cell);
        return (alike, cellByCell);
    }

    /// <summary>
    /// Makes one piece from the declaration, reads its depths before any grouping, and destroys it
    /// at once so that it is not in the next picture. The edit window must be open to hold it.
    /// Inactive parts count too, as they do in GiveDepths.
    /// </summary>
    private static int[] TemplateDepths<T>(PanelDeclaration<T> template)
        where T : Component
    {
        var made = template.Make(Editor.Owner)!;
        var depths = made.Owner.AllBelow<Widget>(inactiveToo: true).Select(part => part.Depth).ToArray();
        made.Owner.DestroyNow();
        return depths;
    }

    /// <summary>
    /// Depths are matched to parts by their position in the tree, so each cell must have as many
    /// widgets as the template; the assertion stops a silent mismatch.
    /// </summary>
    private static void GiveDepths(SceneObject[] cells, int[] depths)
    {
        foreach (var cell in cells)
        {
            var parts = cell.AllBelow<Widget>(inactiveToo: true);
            Assert.Equal(depths.Length, parts.Length);
            for (var i = 0; i < parts.Length; i++) parts[i].Depth = depths[i];
        }
    }

    /// <summary>
    /// Starts from the main menu and returns only when the window exists, so callers may use Editor
    /// straight away.
    /// </summary>
    private static Player OpenEditor(Player player) =>
        player.Click(player.Finds<MainMenuWindow>().m_ButtonTeam).WaitUntil(() => Scenes.FindFirst<EditWindow>() != null);

    /// <summary>A spare creature of which the first team holds no form.</summary>
    private static ulong Stranger() => Spares.First(creature => Teams.HasTempSameCreature(creature.UniqueIndex).IsEmpty).UniqueIndex;

    /// <summary>
    /// Marks the tutorial as not yet done and leaves the leader and one Nami4, so the tutorial has
    /// a single newcomer to place. FindAll gives a list of its own, which lets Remove change the
    /// account's creatures meanwhile.
    /// </summary>
    private static void MeetCompanion(Account account)
    {
        account.Tutorials.ExceptWith([_enTutorialLevel.Tutorial_4, _enTutorialLevel.Tutorial_END]);
        account.Creatures.FindAll(creature => creature != account.Leader).ForEach(account.Remove);
        account.GrantCreature(CreatureId.Nami4);
    }

    /// <summary>
    /// Pairs the first team's members with the places in turn: the first stands at 1, the second at
    /// 3. Zip stops at the shorter side, so five members are needed to fill all the places.
    /// </summary>
    private static void LineUp(Account account)
    {
        byte[] places = [1, 3, 6, 7, 8];
        foreach (var (member, place) in account.Teams[0].vMembers.Zip(places)) member.kPosition = place;
    }

    /// <summary>Creatures of mixed grades and levels. The leader is in no team, and another wears an item.</summary>
    private static void FillList(Account account)
    {
        CreatureId[] kinds =
            [CreatureId.Nami4, CreatureId.Toir2, CreatureId.Brigit6, .. account.Creatures.Select(owned => owned.Id).Take(6)];
        account.CreatureCapacity = ManyCreatures;
        // Counts the creatures owned and not i, so those that the account had already are part of
        // the 200.
        for (var i = 0; account.Creatures.Count < ManyCreatures; i++)
        {
            var creature = account.GrantCreature(kinds[i % kinds.Length]);
            // Levels run from 2 to 10 and start over: i = 0 gives 2, i = 8 gives 10 and i = 9
            // gives 2 again.
            creature.SetLevel(2 + i % 9);
            creature.Force = i % 7 == 0 ? 1 : 0;
        }

        // The last two creatures granted take these parts. They are different ones, so a journey
        // can tell the leader's protection from the wearer's case.
        account.LeaderKey = account.Creatures[^1].Key;
        account.Equip(account.Creatures[^2], account.Items.First(item => item is { IsEquipment: true, WearerKey: 0 }));
    }

    /// <summary>Every creature that comes into view on the way to the list's end, in reading order.</summary>
    private static List<(ulong Key, bool IsInTeam, int Grade, int Level)> ScrollThrough(Player player)
    {
        var seen = new List<(ulong, bool, int, int)>();
        // Ends after several turns of the wheel without a new creature. A turn that finds one sets
        // the count to 0 and the loop raises it to 1, so four idle turns after it end the search.
        for (var idleTurns = 0; idleTurns < 5; idleTurns++)
        {
            // Sorts the icons in view by row from the top, then from left to right; rounding the
            // height keeps one row together despite tiny differences. Recycled icons show other
            // creatures later, so Except compares the values read from them and not the objects.
            var fresh = Editor.CreatureMenuElement.Owner.AllBelow<CreatureIcon>()
                .Where(icon => ScreenQuery.VisibleRect(icon.m_Creature2DSprite!) != null)
                .OrderBy(icon => (-MathF.Round(icon.Owner.Position.Y, 2), icon.Owner.Position.X))
                .Select(icon => (icon.CreatureKey, icon.m_TeamSprite!.Owner.Active, icon.m_iGrade, icon.m_iLevel))
                .Except(seen).ToList();
            if (fresh.Count > 0) idleTurns = 0;
            seen.AddRange(fresh);
            player.TurnWheel("CreatureMenuElement/List/View", -2).Wait(0.2f);
        }

        return seen;
    }
}
