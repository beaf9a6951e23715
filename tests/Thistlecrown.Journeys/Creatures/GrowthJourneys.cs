/*
 * Plays the ways a creature can grow, from reinforcement to decomposition, through the game's own
 * screens against a server. A journey first fills an account with creatures and goods, then a
 * player script clicks through the pages, and the asserts compare the client's inventory, balances
 * and open page with numbers worked out from that setup. The two halves share no variables: the
 * script finds what was granted through Newest, whose keys come in the order of granting, so
 * changing the order of the grants changes what keys[0] means. Many scripts end in
 * AgreesWithServer, which holds what the client shows against the server's state. The private
 * helpers at the end open a page, equip a creature and wait out a result.
 */
using Thistlecrown.Server;
using static Thistlecrown.Journeys.GrowthSteps;

namespace Thistlecrown.Journeys;

/// <summary>Every kind of growth, from its page through its result to what the server has stored.</summary>
public sealed class GrowthJourneys : Journey
{
    /// <summary>
    /// Looked up through UserInfo.Instance at each use and not kept in a field, so no journey holds
    /// on to the inventory of an earlier one.
    /// </summary>
    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    /// <summary>
    /// The hero starts at force 1 and is offered ten materials for 1,000 gold, so 100 each. Eight
    /// successes bring it to 9, where it stops: 800 gold and eight creatures are gone, two
    /// creatures and 200 gold stay.
    /// </summary>
    [Fact]
    public void Reinforcing_stops_at_the_top_and_keeps_what_it_did_not_need() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane1).Force = 1;
        for (var i = 0; i < 12; i++) account.GrantCreature(CreatureId.Daisy1);
    }, player =>
    {
        // Thirteen keys cover all that was granted: keys[0] is the hero and keys[1] to keys[12]
        // are the twelve materials.
        var keys = Newest(13);
        var hero = Inventory.GetMyCreature(keys[0])!;
        var (gold, owned) = (UserInfo.Instance.Gold, Inventory.InvenCreatureCount);
        var page = Open(player, hero, "Reinforce").Finds<ReinForceElement>();
        // Pressing the button with no material chosen must ask for one and send nothing further
        // along.
        player.Click(page.ReinForceButton).Sees("Choose a hero").Click("OK");
        // Grade1 fills the choice and Clear empties it. Choosing keys[1] by hand and then filling
        // again must keep that key first and add only up to ten, though twelve would fit the
        // grade.
        player.Click("Grade1").Click("Clear").OpenCreature(keys[1]).Click("Grade1").Picture("growth-reinforce");
        Assert.Equal((10, keys[1], "1,000"), (page.MaterialKeyList.Count, page.MaterialKeyList[0], page.m_GoldCostLbl.Text));

        // The check on the sparks has to come while the replay still runs, which is why the wait
        // is a fixed 2.4 seconds and the closing text is looked for only afterwards.
        player.Click(page.ReinForceButton).Click("Yes").Wait(2.4f).Picture("growth-replay", settle: 0);
        FliesOverItsWindow(player.Finds<ReinforcementResultElement>());
        player.Sees("You keep the other materials and 200 gold").Picture("growth-replayed").Click("OK");
        Assert.Equal((9, gold - 800, owned - 8), (hero.ForceCount, UserInfo.Instance.Gold, Inventory.InvenCreatureCount));
        // A hero at the top has no more use for the reinforcement page, so closing the result
        // leads to the detail page. After a result below the top the page stays, as the journey of
        // the failed reinforcement shows.
        Assert.Equal(enEditContentType.CreatureDetail, player.Finds<EditWindow>().EditContentType);
        player.AgreesWithServer();
    });

    /// <summary>
    /// Choosing a material is what sets the preparation off: the pop-up is made, filled and kept
    /// closed until the answer comes. The second round proves that the same pop-up is prepared
    /// again after use.
    /// </summary>
    [Fact]
    public void A_reinforcement_has_its_result_made_and_its_first_letters_drawn_while_the_page_waits() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane1);
        for (var i = 0; i < 2; i++) account.GrantCreature(CreatureId.Daisy1);
    }, player =>
    {
        var keys = Newest(3);
        var page = Open(player, Inventory.GetMyCreature(keys[0])!, "Reinforce").Finds<ReinForceElement>();
        player.OpenCreature(keys[1]).WaitUntil(() => page.HasResultAhead, what: "the result made ahead");
        // The pop-up is inactive at this point, so the search has to include inactive objects.
        // Single also fails if a second pop-up was made.
        var result = Assert.Single(player.Finds<EditWindow>().Owner.AllBelow<ReinforcementResultElement>(inactiveToo: true));
        Assert.False(result.IsOpen || result.Owner.Active);

        // The title, the way out, the hero's values and the gold spent have their characters where they will show.
        TextLabel[] labels = [result._TitleLabel, result._ConfirmButtonLabel, result._StatBeforeValueList[0], result._TotalUsedGold];
        // Checked before the letters, because a label without text would have nothing to draw and
        // would pass the next assert for the wrong reason.
        Assert.All(labels, label => Assert.NotEqual("", label.Text));
        // PrepareLetters gives the number of letters it still had to draw, so 0 means that the
        // work was already done.
        Assert.All(labels, label => Assert.Equal(0, label.PrepareLetters()));

        // The answer shows that pop-up, and once it is closed, what the next one shows for the hero, who may have grown, is drawn anew.
        player.Click(page.ReinForceButton).Click("Yes").Sees("Materials used: 1");
        Assert.Same(result, player.Finds<ReinforcementResultElement>());
        // Showing the result uses up the preparation. Choosing keys[2] has to start it anew, since
        // the hero's values may differ by then.
        Assert.False(page.HasResultAhead);
        player.Click("OK").OpenCreature(keys[2]).WaitUntil(() => page.HasResultAhead, what: "the next result's letters drawn ahead");
        Assert.Equal(0, result._StatBeforeValueList[0].PrepareLetters());
        player.Click(page.ReinForceButton).Click("Yes").Sees("Materials used: 1").Click("OK").AgreesWithServer();
    });

    /// <summary>
    /// Success is left to chance here, so the asserts accept both outcomes but demand in either
    /// case that all three materials are spent.
    /// </summary>
    [Fact]
    public void A_failed_reinforcement_costs_the_material_and_helps_the_next() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane6).Force = 3;
        for (var i = 0; i < 3; i++) account.GrantCreature(CreatureId.Daisy1);
        // The last creature granted is the third material. Its equipment is what brings up the
        // warning before the reinforcement.
        Arm(account, account.Creatures[^1]);
    }, player =>
    {
        var keys = Newest(4);
        var hero = Inventory.GetMyCreature(keys[0])!;
        var page = Open(player, hero, "Reinforce").Finds<ReinForceElement>();
        foreach (var material in keys.Skip(1)) player.OpenCreature(material);
        player.Sees("3%").Click(page.ReinForceButton).Sees("wearing equipment").Click("Yes").Sees("Materials used: 3").Click("OK");
        // Either the force rose above its starting 3, or all three attempts failed and left a fail
        // rate of 15, which is what helps the next attempt.
        Assert.True(hero.ForceCount > 3 || hero.ForceFailRate == 15);
        Assert.Empty(page.MaterialKeyList);
        Assert.Equal(enEditContentType.Reinforce, player.Finds<EditWindow>().EditContentType);
        player.AgreesWithServer();
    });

    /// <summary>
    /// After the refusal two things must hold: input is no longer blocked, and both materials are
    /// still chosen in their order, so the player can correct the choice and go on.
    /// </summary>
    [Fact]
    public void A_refused_reinforcement_frees_the_screen_and_keeps_the_materials_chosen() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane1);
        for (var i = 0; i < 2; i++) account.GrantCreature(CreatureId.Daisy1);
    }, player =>
    {
        var keys = Newest(3);
        var hero = Inventory.GetMyCreature(keys[0])!;
        var page = Open(player, hero, "Reinforce").Finds<ReinForceElement>();
        player.OpenCreature(keys[1]).OpenCreature(keys[2]);

        // Only the server learns of this lock, so only the server can refuse.
        SetLock(player, keys[2], isLocked: true);
        player.Click(page.ReinForceButton).Click("Yes").Sees("That hero is locked.").Click("OK");
        // IsAction left true would mean that the screen still waits for an answer, and the player
        // could do nothing more.
        Assert.False(UIControlManager.instance.IsAction);
        Assert.Equal([keys[1], keys[2]], page.MaterialKeyList);

        SetLock(player, keys[2], isLocked: false);
        // keys[2] is still among the chosen, so opening it again takes it out. Only keys[1] is
        // left to be spent, hence one material used, keys[1] gone and keys[2] still owned.
        player.OpenCreature(keys[2]).Click(page.ReinForceButton).Click("Yes").Sees("Materials used: 1").Click("OK");
        Assert.Equal((null, true), (Inventory.GetMyCreature(keys[1]), Inventory.GetMyCreature(keys[2]) != null));
        player.AgreesWithServer();

        // Sends the request straight through the proxy, past the page. It returns only once no
        // answer is pending, so the lock is in force before the next click is sent.
        static void SetLock(Player player, ulong key, bool isLocked)
        {
            var (net, request) = (CNetManager.Instance, new _stCreatureLockReq());
            request.vCreatureLock.Add(new() { kCreatureKey = key, kLock = Convert.ToByte(isLocked) });
            net.SendPacket(net.CreatureProxy.CreatureLockUpdate, request, typeof(_stCreatureLockAck));
            player.WaitUntil(() => net.PendingAnswerType == null);
        }
    });

    [Fact]
    public void Evolving_spends_the_recipe_and_keeps_the_equipment() => Play(Start.Veteran, account =>
    {
        // The equipment is put on before the evolution so that the last assert can tell whether it
        // survived.
        Arm(account, account.GrantRipe(CreatureId.Jane5));
        var needs = CDATA_ENCHANT_CREATURE_GENERATION.Get(CreatureId.Jane5)!.stMeterial;
        // Stock that the account already had would hide a wrong recipe, so it is removed first and
        // the amounts below are exact.
        account.Items.RemoveAll(item => needs.Any(need => need.Imat == item.Id));
        // The index serves as the surplus: the first material is granted exactly as needed, the
        // second with one to spare, the third with two. This covers both a stack that is used up
        // and stacks that keep a remainder.
        foreach (var (spare, need) in needs.Index()) account.GrantMaterial(need.Imat, need.iCount + spare);
    }, player =>
    {
        var keys = Newest(1);
        var hero = Inventory.GetMyCreature(keys[0])!;
        Open(player, hero, "Evolve").Picture("growth-evolve").Hold("Item2").Sees("Royal Thistle").Release();
        // Escape is pressed in the middle of the animation, and the result must still come up and
        // be closable after it.
        player.Click("Pay").Click("Yes").Wait(1.6f).Picture("growth-evolving", settle: 0).Press(Key.Escape);
        Behold(player, "Grade up!", "growth-evolved").Click("OK");
        // Evolving raises the grade from 5 to 6 and sets level and force back to 1 and 0. The hero
        // object fetched before the evolution is read here, so it has to be updated in place.
        Assert.Equal((6, 1, 0, true), (hero.Grade, hero.Level, hero.ForceCount, hero.HaveEquipItem()));
        player.Sees("Transcend").AgreesWithServer();
    });

    [Fact]
    public void A_ripe_thistlepuff_blooms_into_a_hero() => Play(Start.Veteran, account =>
    {
        var puff = account.GrantRipe(CreatureId.Brigit6);
        // Entries of the recipe with a count of zero are unused slots and are not granted.
        foreach (var need in CDATA_ENCHANT_CREATURE_GENERATION.Get(puff.Id)!.stMeterial.Where(need => need.iCount > 0))
            account.GrantMaterial(need.Imat, need.iCount);
    }, player =>
    {
        var puff = Inventory.GetMyCreature(Newest(1)[0])!;
        Open(player, puff, "Evolve").Picture("growth-evolve-puff").Click("Pay").Click("Yes");
        Behold(player, "Grade up!").Click("OK");
        // The same inventory object now carries another creature's index. Its name is looked up
        // through that index, which proves that the kind changed and not just the grade.
        Assert.Equal((3, "Clover"), (puff.Grade, StringTableManager.GetData(UtilFunc.GetCreatureDataByTID(puff.Index)!.iCreatureName)));
        player.AgreesWithServer();
    });

    [Fact]
    public void Awakening_takes_abyss_stones_and_brings_the_hidden_form() => Play(Start.Veteran, account =>
    {
        var hero = account.GrantRipe(CreatureId.Rheana6, awake: 6);
        // The hero has to be the one standing in the first team, because the end of the journey
        // looks for its model in the scene behind the menus.
        account.Team(_enCreatureTeamType.TEAM1).vMembers.Clear();
        account.Join(_enCreatureTeamType.TEAM1, hero, 0);
        account.Earn(Wealth.AbyssStone, 100);
    }, player =>
    {
        var keys = Newest(1);
        var hero = Inventory.GetMyCreature(keys[0])!;
        var stones = UserInfo.Instance.AbyssStone;
        Open(player, hero, "Awaken").Picture("growth-awaken").Click("Pay").Click("Yes");
        Behold(player, "Radiant Viola", "growth-awakened").Click("OK");
        // The awakening count starts at 6 and goes back to 0 with the new form, at a price of 100
        // stones.
        Assert.Equal((0, stones - 100), (hero.Awake, UserInfo.Instance.AbyssStone));

        player.Press(Key.Escape, times: 2).Sees("Adventure");
        // The unique key stays the same while the kind changes, so the model in the scene is found
        // by the key and must already be built from the new kind.
        Assert.Equal(hero.Index, GameSceneManager.Instance.FindCreature(0, hero.UniqueIndex)!.CreatureTableData!.m_iCreatureTID);
        player.AgreesWithServer();
    });

    /// <summary>
    /// Covers leaving the page, redrawing and reverting. The revert brings back the first form but
    /// not the diamonds paid for the redraw.
    /// </summary>
    [Fact]
    public void A_synthesis_can_be_drawn_again_and_taken_back() => Play(Start.Veteran, account =>
    {
        Arm(account, account.GrantRipe(CreatureId.Jane5));
        Arm(account, account.GrantRipe(CreatureId.Daisy5));
    }, player =>
    {
        var keys = Newest(2);
        var hero = Inventory.GetMyCreature(keys[0])!;
        // Cancelling after a material was chosen must forget it: on coming back, Pay asks for a
        // hero again.
        Open(player, hero, "Synthesise").OpenCreature(keys[1]).Click("Cancel").Click("Synthesise")
            .Click("Pay").Sees("Choose a hero").Click("OK");
        player.OpenCreature(keys[1]).Picture("growth-synthesise").Click("Pay").Sees("wearing equipment").Click("Yes");
        player.Wait(1.5f).Picture("growth-merging", settle: 0).Wait(1.7f).Picture("growth-merging-orbs", settle: 0);
        Behold(player, "Synthesised!");

        // Taken after the first synthesis and before the redraw, as these are the values that the
        // revert is measured against.
        var (first, diamonds, depth) = (hero.Index, UserInfo.Instance.iDiaCount, UIControlManager.instance.m_3DCamera.Depth);
        // The title of the first result is still on screen, so it has to vanish first. Otherwise
        // Behold would be content with the old result.
        player.Click("Draw again").Picture("growth-redraw").Click("Spend").SeesNo("Synthesised!");
        // The first redraw costs 100, and the button now names 200 for the next one.
        Behold(player, "Synthesised!", "growth-redrawn").Sees("200");
        Assert.NotEqual(first, hero.Index);

        player.Click("Take back").Picture("growth-revert").Click("Confirm").SeesNo("Take back");
        // The form is the first again, the balance stays 100 lower, and the 3D camera is back at
        // the depth it had before the redraw.
        Assert.Equal((first, diamonds - 100, depth), (hero.Index, UserInfo.Instance.iDiaCount, UIControlManager.instance.m_3DCamera.Depth));
        player.Click("OK").Sees("Decompose").AgreesWithServer();
    });

    [Fact]
    public void A_redraw_past_the_price_list_costs_its_last_price_and_closing_settles_the_result() => Play(Start.Veteran, account =>
    {
        account.GrantRipe(CreatureId.Jane5);
        account.GrantRipe(CreatureId.Daisy5);
    }, player =>
    {
        var keys = Newest(2);
        Open(player, Inventory.GetMyCreature(keys[0])!, "Synthesise").OpenCreature(keys[1]).Click("Pay").Click("Yes");
        var result = Behold(player, "Synthesised!").Finds<Result3DElement>();
        var table = CDATA_CREATURE_RECOMPOUND.Rows.OrderBy(row => row.iCount).Select(row => (ulong)row.iValue).ToList();
        // The last price is listed twice to cover one redraw more than the table has rows. With
        // rows of 100, 200 and 300, the expected prices would be 100, 200, 300 and 300.
        ulong[] prices = [.. table, table[^1]];
        var diamonds = UserInfo.Instance.iDiaCount;
        foreach (var price in prices)
        {
            Assert.Equal($"{price}", result.m_RecompoundDiaCountLabel.Text);
            player.Click(result.m_ReCompoundButton).Click("Spend").SeesNo("Synthesised!");
            Behold(player, "Synthesised!");
        }

        // Sum has no overload for ulong, so the total is built with Aggregate.
        Assert.Equal(diamonds - prices.Aggregate((sum, price) => sum + price), UserInfo.Instance.iDiaCount);
        var send = CNetManager.Instance.CreatureProxy;
        player.Click(result.CloseButton).Sees("Decompose");
        // Closing accepts the result for good, so the server must turn down both a further redraw
        // and a revert of the same hero.
        player.IsRefused(_enCreatureError.ERR_ConditionNotFit,
            () => send.CreatureReCompound(new() { kCreatureKey = keys[0] }),
            () => send.CreatureReCompoundBack(new() { kCreatureKey = keys[0] }));
        player.AgreesWithServer();
    });

    [Fact]
    public void The_leader_is_neither_the_base_nor_a_material_of_a_synthesis() => Play(Start.Veteran, account =>
    {
        account.GrantRipe(CreatureId.Jane5);
        // The spare is granted first and the leader second, which gives Newest(2) its order below.
        account.LeaderKey = account.GrantRipe(CreatureId.Jane5).Key;
    }, player =>
    {
        var (spare, leader) = (Newest(2)[0], Newest(2)[1]);
        Open(player, Inventory.GetMyCreature(leader)!, "Synthesise").Sees("Your leader can't be used for that.").Click("OK");
        // The refusal must leave the player on the detail page and not on a half-opened synthesis
        // page.
        Assert.Equal(enEditContentType.CreatureDetail, player.Finds<EditWindow>().EditContentType);

        // Open starts from the Team button, so both pages have to be left before it can be called
        // a second time.
        player.Click("Back").Click("Back");
        Open(player, Inventory.GetMyCreature(spare)!, "Synthesise").Finds<SynthesisElement>();
        var icon = player.ScrollTo(leader);
        Assert.True(icon.m_NoClickSprite!.Owner.Active);
        // The click goes to the middle of the drawn icon, as a finger would. That Pay still asks
        // for a hero proves that the marked icon did not take it.
        player.ClickAt(ScreenQuery.VisibleRect(icon.m_Creature2DSprite!)!.Value.Center).Click("Pay").Sees("Choose a hero");
    });

    [Fact]
    public void A_synthesis_answered_with_a_new_key_leaves_nothing_under_the_old() => Play(Start.Veteran, account =>
    {
        account.GrantRipe(CreatureId.Jane5);
        account.GrantRipe(CreatureId.Daisy5);
    }, player =>
    {
        var (keys, newKey) = (Newest(2), ulong.MaxValue);
        var window = Open(player, Inventory.GetMyCreature(keys[0])!, "Synthesise").Finds<EditWindow>();
        // The answer is handed to the window directly, with a key that differs from both old ones.
        // The server knows nothing of this synthesis, so this journey can't end by comparing with
        // it.
        window.SynthesisRecv(new() { kCreatureKey = newKey, kCreatureID = CreatureId.Jane6 }, keys[1]);
        Behold(player, "Synthesised!").Click("OK").Sees("Decompose");
        Assert.Equal(newKey, window.CurrentCreature!.UniqueIndex);
        // The base must have moved to the new key and the material must be gone, so neither old
        // key may remain in the map.
        Assert.DoesNotContain(keys, Inventory.MapInvenCreature.ContainsKey);
    });

    /// <summary>The sparks that fly to the hero draw over the result that they fly across.</summary>
    private static void FliesOverItsWindow(ReinforcementResultElement result)
    {
        var (camera, panel) = (InterfaceCamera.Main!.Camera, result.Owner.GetAbove<WidgetPanel>()!);
        var sparks = result.Owner.AllBelow<RenderQueueUI>().SelectMany(trail => trail.Owner.AllBelow<Particles>()).ToList();
        // Assert.All passes on an empty list, so without this line a replay without sparks would
        // count as correct.
        Assert.NotEmpty(sparks);
        Assert.All(sparks, spark => Assert.True(spark.OrderFor(camera).CompareTo(panel.OrderFor(camera)) > 0));
    }

    [Fact]
    public void A_trail_that_passes_its_goal_between_two_frames_still_ends() => OnStage(player =>
    {
        var (start, goal, trail) = (SceneObject.Spawn("Start"), SceneObject.Spawn("Goal"), new TailEffect());
        // The goal is so far off that a single step can carry the trail beyond it, where a check
        // for being close to the goal would not catch it.
        goal.Position = new(100_000, 0, 0);
        trail.Init(goal, start, start, start);
        var head = start.Children[0].Child($"{TailEffect.TrailName}/{TailEffect.HeadName}")!;
        trail.Action();
        player.Wait(0.1f).WaitUntil(() =>
        {
            // The test drives the trail itself, one Update for each time the condition is asked,
            // until the head is switched off.
            trail.Update();
            return !head.Active;
        });
    });

    /// <summary>
    /// The first copy raises the hero's awakening from 2 to 3, the second is broken up from the
    /// same hero's page. Both copies wear equipment, so both paths are taken with something to
    /// unequip.
    /// </summary>
    [Fact]
    public void A_copy_is_transcended_into_and_another_decomposed() => Play(Start.Veteran, account =>
    {
        account.GrantRipe(CreatureId.Jack6, awake: 2);
        Arm(account, account.GrantCreature(CreatureId.Jack6));
        Arm(account, account.GrantCreature(CreatureId.Jack6));
    }, player =>
    {
        var keys = Newest(3);
        var hero = Inventory.GetMyCreature(keys[0])!;
        Open(player, hero, "Transcend").Click("Pay").Sees(StringTableManager.GetData(GeneralText.NoCreature)).Click("OK");
        player.OpenCreature(keys[1]).Picture("growth-transcend").Click("Pay").Click("Yes");
        Behold(player, "Transcended!", "growth-transcended").Click("OK");
        Assert.Equal((3, null), (hero.Awake, Inventory.GetMyCreature(keys[1])));

        var owned = Inventory.InvenCreatureCount;
        player.Click("Decompose").OpenCreature(keys[2]).Picture("growth-decompose").Click("Pay").Click("Yes");
        Behold(player, "Decomposed!", "growth-decomposed").Click("OK").Sees("Attack order");
        // The decomposed creature leaves and the count still ends one higher, so two creatures
        // came in return.
        Assert.Equal((owned + 1, null), (Inventory.InvenCreatureCount, Inventory.GetMyCreature(keys[2])));
        player.AgreesWithServer();
    });

    [Fact]
    public void A_page_that_leads_to_the_stage_sends_the_stage_backdrop_which_the_windows_hide() => PlayOnScreen(player =>
    {
        var backdrop = player.Finds<UIControlManager>()._ResultBackdrop!.Sprite!.Texture!;
        var hero = Inventory.GetMyCreature(Newest(1)[0])!;
        Open(player, hero, "Decompose");
        // Must be read right after the page opens: a backdrop that was ready earlier would prove
        // nothing about the page having sent it.
        Assert.False(Display.IsReady(backdrop));
        player.Wait(0.5f);
        Assert.True(Display.IsReady(backdrop));

        player.Click("Pay").Click("Yes").Finds<Decomposition3DResult>();
    }, account => account.GrantRipe(CreatureId.Jack6));

    [Fact]
    public void The_list_to_decompose_from_has_a_row_for_its_last_creature() => Play(Start.Veteran, account =>
    {
        while (account.Creatures.Count % CreatureInfiniteScrollView.Columns != 0) account.GrantCreature(CreatureId.Daisy2);
        // The loop above fills the last row, so this creature begins a row of its own. With five
        // columns, ten creatures take two rows and the eleventh needs a third, which a count that
        // is one short would leave out.
        account.GrantCreature(CreatureId.Jane6);
    }, player =>
    {
        // The rows are counted anew on the page of materials, where one creature fewer is listed.
        Open(player, Inventory.GetMyCreature(Newest(1)[0])!, "Reinforce").Finds<EditWindow>().CreateCreatureScrollViewData();
        player.Press(Key.Escape).Click("Decompose");
        // Works out the order of the list by itself: creatures in a team are left out, the rest go
        // by grade, quality and name, each descending. The last of them is the one that a missing
        // row would make unreachable.
        var last = Inventory.MapInvenCreature.Keys.Where(key => !UserInfo.Instance.CreatureTeam.HasTempCreatureAll(key))
            .Select(key => (Key: key, Row: UtilFunc.GetCreatureDataByTID(Inventory.GetMyCreatureID(key))!))
            .OrderByDescending(owned => (owned.Row.m_iGrade, owned.Row.m_iQuality, StringTableManager.GetData(owned.Row.iCreatureName)));
        player.ScrollTo(last.Last().Key);
    });

    [Fact]
    public void What_the_server_refuses_is_told_and_changes_nothing() => Play(Start.Veteran, account =>
    {
        account.GrantRipe(CreatureId.Jane5);
        account.GrantRipe(CreatureId.Daisy5);
        account.GrantCreature(CreatureId.Jane6);
        // Leaves exactly 99 diamonds, one fewer than the first redraw costs.
        account.Spend(Wealth.Diamond, (long)account.Balance(Wealth.Diamond) - 99, _enCreatureError.ERR_DiaLack);
    }, player =>
    {
        var (keys, net) = (Newest(3), CNetManager.Instance);
        Open(player, Inventory.GetMyCreature(keys[0])!, "Synthesise").OpenCreature(keys[1]).Click("Pay").Click("Yes");
        // Answering No keeps the result open and the redraw available. The requests below depend
        // on that, as a settled result would be refused for another reason.
        Behold(player, "Synthesised!").Click("Draw again").Sees("Go to the shop?").Click("No");

        var send = net.CreatureProxy;
        // keys[0] may be redrawn but can't be paid for. keys[2] was never synthesised, and keys[0]
        // was never redrawn, so there is nothing to take back: both of these fail on the
        // condition.
        player.IsRefused(_enCreatureError.ERR_DiaLack, () => send.CreatureReCompound(new() { kCreatureKey = keys[0] }));
        player.IsRefused(_enCreatureError.ERR_ConditionNotFit, () => send.CreatureReCompound(new() { kCreatureKey = keys[2] }));
        player.IsRefused(_enCreatureError.ERR_ConditionNotFit, () => send.CreatureReCompoundBack(new() { kCreatureKey = keys[0] }));
        player.IsRefused(_enCreatureError.ERR_DiaLack, () => send.CreatureDecompound(new() { kMaterialCreatureKey = keys[2] }));
        // The creature is offered as its own material, here and in the reinforcement below.
        player.IsRefused(_enCreatureError.ERR_MaterialError,
            () => send.CreatureAwake(new() { kCreatureKey = keys[2], kMaterialKey = keys[2] }));
        player.IsRefused(_enCreatureError.ERR_MaterialError,
            () => send.CreatureArrayForce(new() { kCreatureKey = keys[2], vMaterialKeys = [keys[2]] }));
        player.Picture("growth-refused").Click("OK").AgreesWithServer();
    });

    [Fact]
    public void The_tutorial_leads_through_a_reinforcement() => Play(Start.Veteran, account =>
    {
        // Takes the two marks off the account's finished tutorials, so that this one can still be
        // played.
        account.Tutorials.ExceptWith([_enTutorialLevel.Tutorial_6, _enTutorialLevel.Tutorial_END]);
        // FindAll returns a list of its own, so removing from the account while walking through it
        // is possible. Only the leader and the three creatures granted next remain.
        account.Creatures.FindAll(creature => creature != account.Leader).ForEach(account.Remove);
        foreach (var id in new[] { CreatureId.Nami4, CreatureId.Toir2, CreatureId.Brigit6 }) account.GrantCreature(id);
        account.Transform(account.Leader!, CreatureId.Richard3);
        account.Teams[0].vMembers[0].kPosition = 2;
        account.Join(_enCreatureTeamType.TEAM1, account.Creatures[1], position: 6);
    }, player =>
    {
        var (tutorial, entrance) = (GameSceneManager.Instance.TutorialManager, player.Finds<MainMenuWindow>().m_ButtonTeam.Owner);
        // The newest creature is Brigit6, the one that the tutorial has the player spend. The key
        // is kept now because the creature is gone at the end.
        var fodder = Newest(1)[0];
        tutorial.ExcuteForceTestTutorial(_enTutorialLevel.Tutorial_6);
        tutorial.RegisterButtonEvent(enTutorialButtonEvent.TeamFormationBtn, entrance, PointerEvents.Of(entrance).Click);

        // Placing the companion, reinforcing, and the way back. The last step would be on the world map.
        foreach (var clicks in new[] { 4, 6, 3 })
        {
            player.TakeAdvice();
            for (var i = 0; i < clicks; i++) player.FollowPointer();
        }

        player.Sees("Adventure");
        Assert.Null(Inventory.GetMyCreature(fodder));
        Assert.Contains(Inventory.MapInvenCreature.Values, creature => creature.ForceCount == 1);
    });

    /// <summary>
    /// Makes pictures of each page for review by eye and asserts nothing about the texts. The file
    /// names carry the start and the page, so the languages don't overwrite each other.
    /// </summary>
    [Theory]
    [InlineData(Start.KoreanVeteran)]
    [InlineData(Start.ChineseVeteran)]
    public void The_pages_hold_their_texts_in_every_language(Start start) => Play(start, account =>
    {
        account.GrantRipe(CreatureId.Jane5);
        account.GrantRipe(CreatureId.Rheana6, awake: 5);
    }, player =>
    {
        var keys = Newest(2);
        var window = player.Click("team").Finds<EditWindow>();
        Show(keys[0], enEditContentType.Reinforce, enEditContentType.Evolution, enEditContentType.Synthesis);
        Show(keys[1], enEditContentType.HiddenAwakening, enEditContentType.Transcend, enEditContentType.Decomposition);

        void Show(ulong key, params enEditContentType[] pages)
        {
            // The team page has to come back first, because the creature is opened from its list.
            window.SetContentType(enEditContentType.Team);
            player.OpenCreature(key);
            foreach (var page in pages)
            {
                window.SetContentType(page);
                player.Picture($"growth-{start}-{page}");
            }
        }
    });

    /// <summary>
    /// Open and Behold look for English words, so the way here goes by other names and by the
    /// fields of the result. It stops at the question before the revert, which stays unanswered.
    /// </summary>
    [Theory]
    [InlineData(Start.KoreanVeteran)]
    [InlineData(Start.ChineseVeteran)]
    public void The_results_hold_their_texts_in_every_language(Start start) => Play(start, account =>
    {
        account.GrantRipe(CreatureId.Jane5);
        account.GrantRipe(CreatureId.Daisy5);
    }, player =>
    {
        var keys = Newest(2);
        player.Click("team").OpenCreature(keys[0]).Click("merge").OpenCreature(keys[1]).Click("Pay").Picture($"growth-{start}-question");
        var result = player.Click("Yes").Finds<Result3DElement>();
        player.Click(result.m_ReCompoundButton).Picture($"growth-{start}-redraw").Click("Spend").Aim(result.m_RevertCompositeResultButton);
        player.Picture($"growth-{start}-redrawn").Click(result.m_RevertCompositeResultButton).Picture($"growth-{start}-revert");
    });

    /// <summary>
    /// Takes one account through five kinds of growth in a row. The nine keys are a hero with three
    /// materials, one to evolve, one to awaken, one to transcend and two copies, of which keys[7]
    /// is spent on transcending and keys[8] is decomposed.
    /// </summary>
    [Theory]
    [InlineData(Start.KoreanVeteran)]
    [InlineData(Start.ChineseVeteran)]
    public void Every_other_result_holds_its_texts_in_every_language(Start start) => Play(start, account =>
    {
        account.GrantCreature(CreatureId.Jane1).Force = 1;
        for (var i = 0; i < 3; i++) account.GrantCreature(CreatureId.Daisy1);
        account.GrantRipe(CreatureId.Jane5);
        account.GrantRipe(CreatureId.Rheana6, awake: 6);
        account.GrantRipe(CreatureId.Jack6, awake: 2);
        account.GrantCreature(CreatureId.Jack6);
        account.GrantCreature(CreatureId.Jack6);
        account.Earn(Wealth.AbyssStone, 100);
    }, player =>
    {
        var keys = Newest(9);
        var page = player.Click("team").OpenCreature(keys[0]).Click("anvil").Finds<ReinForceElement>();
        foreach (var material in keys[1..4]) player.OpenCreature(material);
        // The list of materials empties once the answer has been taken in, which serves as a sign
        // that needs no text in any language.
        player.Click(page.ReinForceButton).Click("Yes").WaitUntil(() => page.MaterialKeyList.Count == 0);
        player.Picture($"growth-{start}-replayed").Click(player.Finds<ReinforcementResultElement>()._ConfirmButton);

        player.Press(Key.Escape, times: 2).OpenCreature(keys[4]).Click("evolve").Click("Pay").Click("Yes");
        BeholdStage(player, $"growth-{start}-evolved");
        player.Press(Key.Escape).OpenCreature(keys[5]).Click("Awaken").Click("Pay").Click("Yes");
        BeholdStage(player, $"growth-{start}-awakened");
        player.Press(Key.Escape).OpenCreature(keys[6]).Click("star_red").OpenCreature(keys[7]).Click("Pay").Click("Yes");
        BeholdStage(player, $"growth-{start}-transcended");

        player.Click("split").OpenCreature(keys[8]).Click("Pay").Click("Yes");
        // Decomposition has a result element of its own, so BeholdStage can't be used and its
        // waiting is repeated here.
        var decomposed = player.Finds<Decomposition3DResult>();
        player.WaitUntil(() => decomposed.m_DecompositionView.ActiveInTree).Picture($"growth-{start}-decomposed", settle: 1);
        player.Click(decomposed.m_CloseButton).AgreesWithServer();
    });

    /// <summary>Waits through a result until it can be closed.</summary>
    private static Player Behold(Player player, string title, string? picture = null)
    {
        // The title can be there before the button works, so both are awaited. A caller that
        // expects a second result under the same title must first see the old one go.
        player.Sees(title).WaitUntil(() => player.CanClick("OK"));
        return picture == null ? player : player.Picture(picture, settle: 1);
    }

    /// <summary>
    /// Grants a new item of a kind that the account already holds and equips that, so the item
    /// found stays where it is. The account needs at least one piece of equipment, or First throws.
    /// </summary>
    private static void Arm(Account account, Creature creature) =>
        account.Equip(creature, account.GrantEquipment(account.Items.First(item => item.IsEquipment).Id));

    /// <summary>
    /// Needs a screen that shows the Team button. The page is named by the caption of its button on
    /// the hero's detail page.
    /// </summary>
    private static Player Open(Player player, ItemCreature hero, string page) =>
        player.Click("Team").OpenCreature(hero.UniqueIndex).Click(page);

    /// <summary>Waits through a result stage until it can be closed, and closes it.</summary>
    private static void BeholdStage(Player player, string picture)
    {
        // Goes by the close button and not by a title or OK, so it works in every language. Unlike
        // Behold it also closes the stage.
        var stage = player.Finds<Result3DElement>();
        player.WaitUntil(() => stage.CloseButton.ActiveInTree).Picture(picture, settle: 1).Click(stage.CloseButton);
    }
}
