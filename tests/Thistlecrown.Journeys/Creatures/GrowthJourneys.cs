using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

/// <summary>Every kind of growth, from its page through its result to what the server has stored.</summary>
public sealed class GrowthJourneys : Journey
{
    private static InventoryInfo Inventory => UserInfo.Instance.InventoryInfo;

    [Fact]
    public void Reinforcing_stops_at_the_top_and_keeps_what_it_did_not_need() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane1).Force = 1;
        for (var i = 0; i < 12; i++) account.GrantCreature(CreatureId.Daisy1);
    }, player =>
    {
        var keys = Newest(13);
        var hero = Inventory.GetMyCreature(keys[0])!;
        var (gold, owned) = (UserInfo.Instance.Gold, Inventory.InvenCreatureCount);
        var page = Open(player, hero, "Reinforce").Finds<ReinForceElement>();
        player.Click(page.ReinForceButton).Sees("Choose a hero").Click("OK");
        player.Click("Grade1").Click("Clear").OpenCreature(keys[1]).Click("Grade1").Picture("growth-reinforce");
        Assert.Equal((10, keys[1], "1,000"), (page.MaterialKeyList.Count, page.MaterialKeyList[0], page.m_GoldCostLbl.Text));

        player.Click(page.ReinForceButton).Click("Yes").Wait(2.4f).Picture("growth-replay", settle: 0);
        player.Sees("You keep the other materials and 200 gold").Picture("growth-replayed").Click("OK");
        Assert.Equal((9, gold - 800, owned - 8), (hero.ForceCount, UserInfo.Instance.Gold, Inventory.InvenCreatureCount));
        Assert.Equal(enEditContentType.CreatureDetail, player.Finds<EditWindow>().EditContentType);
        player.AgreesWithServer();
    });

    [Fact]
    public void A_failed_reinforcement_costs_the_material_and_helps_the_next() => Play(Start.Veteran, account =>
    {
        account.GrantCreature(CreatureId.Jane6).Force = 3;
        for (var i = 0; i < 3; i++) account.GrantCreature(CreatureId.Daisy1);
        Arm(account, account.Creatures[^1]);
    }, player =>
    {
        var keys = Newest(4);
        var hero = Inventory.GetMyCreature(keys[0])!;
        var page = Open(player, hero, "Reinforce").Finds<ReinForceElement>();
        foreach (var material in keys.Skip(1)) player.OpenCreature(material);
        player.Sees("3%").Click(page.ReinForceButton).Sees("wearing equipment").Click("Yes").Sees("Materials used: 3").Click("OK");
        Assert.True(hero.ForceCount > 3 || hero.ForceFailRate == 15);
        Assert.Empty(page.MaterialKeyList);
        Assert.Equal(enEditContentType.Reinforce, player.Finds<EditWindow>().EditContentType);
        player.AgreesWithServer();
    });

    [Fact]
    public void Evolving_spends_the_recipe_and_keeps_the_equipment() => Play(Start.Veteran, account =>
    {
        Arm(account, GiveRipe(account, CreatureId.Jane5));
        var needs = CDATA_ENCHANT_CREATURE_GENERATION.Get(CreatureId.Jane5)!.stMeterial;
        account.Items.RemoveAll(item => needs.Any(need => need.Imat == item.Id));
        foreach (var (spare, need) in needs.Index()) account.GrantMaterial(need.Imat, need.iCount + spare);
    }, player =>
    {
        var keys = Newest(1);
        var hero = Inventory.GetMyCreature(keys[0])!;
        Open(player, hero, "Evolve").Picture("growth-evolve").Hold("Item2").Sees("Royal Thistle").Release();
        player.Click("Pay").Click("Yes").Wait(1.6f).Picture("growth-evolving", settle: 0).Press(Key.Escape);
        Behold(player, "Evolved!", "growth-evolved").Click("OK");
        Assert.Equal((6, 1, 0, true), (hero.Grade, hero.Level, hero.ForceCount, hero.HaveEquipItem()));
        player.Sees("Transcend").AgreesWithServer();
    });

    [Fact]
    public void Awakening_takes_abyss_stones_and_brings_the_hidden_form() => Play(Start.Veteran, account =>
    {
        GiveRipe(account, CreatureId.Rheana6, awake: 6);
        account.Earn(Wealth.AbyssStone, 100);
    }, player =>
    {
        var keys = Newest(1);
        var hero = Inventory.GetMyCreature(keys[0])!;
        var stones = UserInfo.Instance.AbyssStone;
        Open(player, hero, "Awaken").Picture("growth-awaken").Click("Pay").Click("Yes");
        Behold(player, "Radiant Viola", "growth-awakened").Click("OK");
        Assert.Equal((0, stones - 100), (hero.Awake, UserInfo.Instance.AbyssStone));
        player.AgreesWithServer();
    });

    [Fact]
    public void A_synthesis_can_be_drawn_again_and_taken_back() => Play(Start.Veteran, account =>
    {
        Arm(account, GiveRipe(account, CreatureId.Jane5));
        Arm(account, GiveRipe(account, CreatureId.Daisy5));
    }, player =>
    {
        var keys = Newest(2);
        var hero = Inventory.GetMyCreature(keys[0])!;
        Open(player, hero, "Synthesise").OpenCreature(keys[1]).Click("Cancel").Click("Synthesise")
            .Click("Pay").Sees("Choose a hero").Click("OK");
        player.OpenCreature(keys[1]).Picture("growth-synthesise").Click("Pay").Sees("wearing equipment").Click("Yes");
        player.Wait(1.5f).Picture("growth-merging", settle: 0).Wait(1.7f).Picture("growth-merging-orbs", settle: 0);
        Behold(player, "Synthesised!");

        var (first, diamonds, depth) = (hero.Index, UserInfo.Instance.iDiaCount, UIControlManager.instance.m_3DCamera.Depth);
        player.Click("Try again").Picture("growth-redraw").Click("Spend").SeesNo("Synthesised!");
        Behold(player, "Synthesised!", "growth-redrawn").Sees("200");
        Assert.NotEqual(first, hero.Index);

        player.Click("Go back").Picture("growth-revert").Click("Confirm").SeesNo("Go back");
        Assert.Equal((first, diamonds - 100, depth), (hero.Index, UserInfo.Instance.iDiaCount, UIControlManager.instance.m_3DCamera.Depth));
        player.Click("OK").Sees("Decompose").AgreesWithServer();
    });

    [Fact]
    public void A_copy_is_transcended_into_and_another_decomposed() => Play(Start.Veteran, account =>
    {
        GiveRipe(account, CreatureId.Jack6, awake: 2);
        Arm(account, account.GrantCreature(CreatureId.Jack6));
        Arm(account, account.GrantCreature(CreatureId.Jack6));
    }, player =>
    {
        var keys = Newest(3);
        var hero = Inventory.GetMyCreature(keys[0])!;
        Open(player, hero, "Transcend").Click("Pay").Sees(StringTableManager.GetData(EditPrompts.NoCreatureText)).Click("OK");
        player.OpenCreature(keys[1]).Picture("growth-transcend").Click("Pay").Click("Yes");
        Behold(player, "Transcended!", "growth-transcended").Click("OK");
        Assert.Equal((3, null), (hero.Awake, Inventory.GetMyCreature(keys[1])));

        var owned = Inventory.InvenCreatureCount;
        player.Click("Decompose").OpenCreature(keys[2]).Picture("growth-decompose").Click("Pay").Click("Yes");
        Behold(player, "Decomposed!", "growth-decomposed").Click("OK").Sees("Attack Order");
        Assert.Equal((owned + 1, null), (Inventory.InvenCreatureCount, Inventory.GetMyCreature(keys[2])));
        player.AgreesWithServer();
    });

    [Fact]
    public void What_the_server_refuses_is_told_and_changes_nothing() => Play(Start.Veteran, account =>
    {
        GiveRipe(account, CreatureId.Jane5);
        GiveRipe(account, CreatureId.Daisy5);
        account.GrantCreature(CreatureId.Jane6);
        account.Spend(Wealth.Diamond, (long)account.Balance(Wealth.Diamond) - 99, _enCreatureError.ERR_DiaLack);
    }, player =>
    {
        var (keys, net) = (Newest(3), CNetManager.Instance);
        Open(player, Inventory.GetMyCreature(keys[0])!, "Synthesise").OpenCreature(keys[1]).Click("Pay").Click("Yes");
        Behold(player, "Synthesised!").Click("Try again").Sees("Go to the shop?").Click("No");

        var send = net.CreatureProxy;
        Refused(_enCreatureError.ERR_DiaLack, () => send.CreatureReCompound(new() { kCreatureKey = keys[0] }));
        Refused(_enCreatureError.ERR_ConditionNotFit, () => send.CreatureReCompound(new() { kCreatureKey = keys[2] }));
        Refused(_enCreatureError.ERR_ConditionNotFit, () => send.CreatureReCompoundBack(new() { kCreatureKey = keys[0] }));
        Refused(_enCreatureError.ERR_DiaLack, () => send.CreatureDecompound(new() { kMaterialCreatureKey = keys[2] }));
        Refused(_enCreatureError.ERR_MaterialError, () => send.CreatureAwake(new() { kCreatureKey = keys[2], kMaterialKey = keys[2] }));
        Refused(_enCreatureError.ERR_MaterialError,
            () => send.CreatureArrayForce(new() { kCreatureKey = keys[2], vMaterialKeys = [keys[2]] }));
        player.Picture("growth-refused").Click("OK").AgreesWithServer();

        void Refused(_enCreatureError error, Action request)
        {
            request();
            player.Sees(StringTableManager.GetData((int)error)).Click("OK").WaitUntil(() => !SystemPopupWindow.Instance.IsOpen);
        }
    });

    [Fact]
    public void The_tutorial_leads_through_a_reinforcement() => Play(Start.Veteran, account =>
    {
        account.Tutorials.ExceptWith([_enTutorialLevel.Tutorial_6, _enTutorialLevel.Tutorial_END]);
        account.Creatures.FindAll(creature => creature != account.Leader).ForEach(account.Remove);
        foreach (var id in new[] { CreatureId.Nami4, CreatureId.Toir2, CreatureId.Brigit6 }) account.GrantCreature(id);
        account.Transform(account.Leader!, CreatureId.Richard3);
        account.Teams[0].vMembers[0].kPosition = 2;
        account.Join(_enCreatureTeamType.TEAM1, account.Creatures[1], position: 6);
    }, player =>
    {
        var (tutorial, entrance) = (GameSceneManager.Instance.TutorialManager, player.Finds<MainMenuWindow>().m_ButtonTeam.Owner);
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

    [Theory]
    [InlineData(Start.KoreanVeteran)]
    [InlineData(Start.ChineseVeteran)]
    public void The_pages_hold_their_texts_in_every_language(Start start) => Play(start, account =>
    {
        GiveRipe(account, CreatureId.Jane5);
        GiveRipe(account, CreatureId.Rheana6, awake: 5);
    }, player =>
    {
        var keys = Newest(2);
        var window = player.Click("team").Finds<EditWindow>();
        Show(keys[0], enEditContentType.Reinforce, enEditContentType.Evolution, enEditContentType.Synthesis);
        Show(keys[1], enEditContentType.HiddenAwakening, enEditContentType.Transcend, enEditContentType.Decomposition);

        void Show(ulong key, params enEditContentType[] pages)
        {
            window.SetContentType(enEditContentType.Team);
            player.OpenCreature(key);
            foreach (var page in pages)
            {
                window.SetContentType(page);
                player.Picture($"growth-{start}-{page}");
            }
        }
    });

    /// <summary>Waits through a result until it can be closed.</summary>
    private static Player Behold(Player player, string title, string? picture = null)
    {
        player.Sees(title).WaitUntil(() => player.CanClick("OK"));
        return picture == null ? player : player.Picture(picture, settle: 1);
    }

    private static void Arm(Account account, Creature creature) =>
        account.Equip(creature, account.GrantEquipment(account.Items.First(item => item.IsEquipment).Id));

    private static Creature GiveRipe(Account account, CreatureId id, int awake = 0)
    {
        var creature = account.GrantCreature(id);
        (creature.Force, creature.Awake) = (GameRule.MaxReinForce, awake);
        creature.SetLevel(creature.LevelLimit);
        return creature;
    }

    private static Player Open(Player player, ItemCreature hero, string page) =>
        player.Click("Team").OpenCreature(hero.UniqueIndex).Click(page);

    /// <summary>The keys of the creatures that the journey has granted, in that order.</summary>
    private static List<ulong> Newest(int count) => [.. Inventory.MapInvenCreature.Keys.Order().TakeLast(count)];
}
