using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

public sealed partial class Soaks
{
    private const int LongestDeed = 400;

    /// <summary>The deeds that a cut must never undo nor repeat, each with the requests under which the line is cut.</summary>
    private static readonly Deed[] Deeds =
    [
        new("purchase", request => request == "ShopBuy", (player, wanderer, line, random) =>
        {
            GiveDiamonds(player);
            BuyAnyGood(player.Click("shop"), random);
            WanderUntilCut(wanderer, line);
        }),
        new("draw", request => request is "ShopBuy" or "CreatureSummon", (player, wanderer, line, random) =>
        {
            GiveDiamonds(player);
            player.Click("shop");
            // The tab is known by its caption, in whichever language random play has chosen.
            string[] summons = ["Summons", "소환", "召唤"];
            if (summons.FirstOrDefault(caption => Reached(player, caption)) is { } tab) player.Click(tab);
            BuyAnyGood(player, random);
            WanderUntilCut(wanderer, line);
        }),
        new("mail collection", request => request is "MailRead" or "MailPageRead", (player, wanderer, line, random) =>
        {
            player.Game.Server.Edit(world =>
            {
                var money = DATA_ITEM_TYPE_NEW._enItemStatusType.ITEMTYPE_MONEY;
                var letters = Enumerable.Range(1, random.Next(1, 4)).Select(gold => new Prize(money, ItemId.ITEM_GOLD, gold * 10));
                world.FindAccount(UserInfo.Instance.CharNo)!.Mail(_enMailCreateType.enMailType_Event, [.. letters]);
            });
            player.Click("mail").Finds<UIMailBox>();
            if (random.Next(2) == 0) player.Click("CollectAll");
            WanderUntilCut(wanderer, line);
        }),
        new("raid result", IsResult, (player, _, _, random) => FightOnce(player, Kind("friend raid"), random), ForVeterans: true),
        new("tribute", request => request == "GuildAttendance", (player, wanderer, line, random) =>
        {
            string[] tributes = ["FreeTribute", "GoodTribute", "ExtraTribute"];
            player.Click("guild");
            if (Reached(player, "Tribute")) player.Click("Tribute");
            if (Reached(player, tributes[0])) player.Click(tributes[random.Next(tributes.Length)]);
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
        new("raid reward", request => request == "FriendRaid_Reward", (player, wanderer, line, random) =>
        {
            // A raid fought first, if none waits for its claim, makes none of its requests that the cut lies in wait for.
            if (EndFoughtRaids(player) == 0)
            {
                FightOnce(player, Kind("friend raid"), random);
                if (EndFoughtRaids(player) == 0) return;
            }

            player.Click(player.Finds<MainMenuWindow>().m_ButtonFriendRaid);
            player.WaitUntil(() => MenuWindows.Find<FriendRaidWindow>(enUIType.RAID) is { IsOpen: true }).Click("EndedTab");
            player.WaitUntil(() => player.CanClick("Claim"), what: "a raid to claim").Click("Claim");
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
        new("battle result", IsResult, (player, _, _, random) => FightOnce(player, AnyOpenKind(random), random), ForVeterans: true),
        new("battle start", request => BattleStarts.Contains(request),
            (player, _, _, random) => FightOnce(player, AnyOpenKind(random), random), ForVeterans: true),
        new("friend raid attack", request => request == "FriendRaid_Join",
            (player, _, _, random) => FightOnce(player, Kind("friend raid"), random), ForVeterans: true),
        new("guild raid attack", request => request == "GuildRaidBattleStart" || IsResult(request), (player, _, _, random) =>
        {
            if (UserInfo.Instance.GuildKey != 0) FightOnce(player, Kind("guild raid"), random);
        }, ForVeterans: true),
        new("arena match", _ => false, (player, _, line, random) =>
        {
            // Somewhere in the match's rounds, while no request is under way.
            var (frames, at) = (0, random.Next(30, 1200));
            FightOnce(player, Kind("arena"), random, () =>
            {
                if (++frames >= at && InGameBase.Current is { IsGameStart: true, IsGameEnd: false }) line.CutNow("arena match");
            });
        }, ForVeterans: true),
        new("coupon", request => request == "InputCoupon", (player, wanderer, line, random) =>
        {
            var codes = CDATA_EVENT_COUPON.Rows.Select(row => row.enCoupon.ToString().Split('_', 2)[^1]).ToArray();
            // Random play may have chosen another language, so the buttons are found by their names and parts, not their captions.
            player.Click("gear").Click("AccountTab").Click(player.Finds<MainMenuOptionUI>().m_pCouponButton);
            player.Click("CouponCode").Type(codes[random.Next(codes.Length)]).Click(player.Finds<SystemCouponPopupContent>().YesButton);
            WanderUntilCut(wanderer, line);
        }),
        new("attendance", request => request is "MonthlyEvent" or "SpecialEvent", (player, wanderer, line, _) =>
        {
            // The player has played past midnight, and opens a board of the day's gifts.
            player.Game.Calendar.Advance(TimeSpan.FromDays(1));
            var events = player.Finds<MainMenuWindow>().m_ButtonUserEvent;

            // Random play may have folded the lobby's bar of events away.
            if (Screen.PointOf(events.Owner) == null && player.CanClick("FoldEvents")) player.Click("FoldEvents").Wait(0.5f);
            if (Screen.PointOf(events.Owner) == null) return;

            player.Click(events).Finds<EventMainUI>();
            DATA_EVENT_MAIN._enEventList[] boards =
                [DATA_EVENT_MAIN._enEventList.Monthly_Attendence, DATA_EVENT_MAIN._enEventList.Special_Attendence];
            var banners =
                Scenes.FindAll<EventMainUIElement>().Where(banner => banner.EventData is { } row && boards.Contains(row.enEventList));
            var banner = banners.FirstOrDefault();
            if (banner == null) return;

            player.Click(banner.Owner);
            WanderUntilCut(wanderer, line);
        }),
        new("sweep", request => request is "BattleStart" or "BattleResult", (player, wanderer, line, random) =>
        {
            GiveDiamonds(player);
            FieldRandomTeam(player, random, full: true);
            EnterDungeon(player, "Tower", enUIType.DUNGEON_INFINITE).Click("Next");
            player.WaitUntil(() => MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY) is { IsOpen: true });
            if (Reached(player, "Sweep")) player.Click("Sweep");
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
        new("enchanting", request => request == "ItemEquipForce", (player, wanderer, line, random) =>
        {
            var shown = OpenWeapons(player);
            var bases = shown.Where(item => !item.IsEquip && item.ItemUpgradeLevel < GameRule.MaxReinForce).ToArray();
            if (bases.Length == 0) return;

            var chosen = bases[random.Next(bases.Length)].UniqueIndex;
            player.TapItem(chosen).Click("Right/ReinforceItem");
            var panel = player.Finds<UiItemReinforcePannel>();
            player.Click("Grade1");
            var spare = shown.FirstOrDefault(item => !item.IsEquip && !item.IsReinforceSelectItem && item.UniqueIndex != chosen);
            if (panel.GetMaterialItem().Count == 0 && spare != null) player.TapItem(spare.UniqueIndex);
            player.Click("Reinforce");
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
        new("equipment synthesis", request => request == "ItemEquipCompound", (player, wanderer, line, random) =>
        {
            var pair = OpenWeapons(player).Where(item => !item.IsEquip && item.ItemUpgradeLevel == GameRule.MaxReinForce)
                .GroupBy(item => item.ItemGrade).FirstOrDefault(grade => grade.Count() > 1 && grade.Key < Rules.MaxGrade)?.ToArray();
            if (pair == null) return;

            player.TapItem(pair[0].UniqueIndex).Click("Right/SynthesiseItem").TapItem(pair[1].UniqueIndex).Click("StartSynthesis");
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
        new("evolution", request => request == "CreatureGeneration", (player, wanderer, line, _) =>
        {
            if (Spare(CreatureId.Jane5) is not { } hero) return;

            OpenTeam(player).OpenCreature(hero).Click("evolve").Click("Pay");
            if (Reached(player, "Yes")) player.Click("Yes");
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
        new("creature synthesis", request => request == "CreatureCompound", (player, wanderer, line, _) =>
        {
            if ((Spare(CreatureId.Jane5), Spare(CreatureId.Daisy5)) is not ({ } hero, { } material)) return;

            OpenTeam(player).OpenCreature(hero).Click("merge").OpenCreature(material).Click("Pay");
            if (Reached(player, "Yes")) player.Click("Yes");
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
    ];

    /// <summary>
    /// The creatures and materials of a veteran's deeds of growth: a five-star hero with the recipe of its evolution, and two
    /// more to synthesise; two swords at the top of their grade, to synthesise, and plain ones to reinforce another with.
    /// </summary>
    private static void GiveGrowthDeeds(Account account)
    {
        foreach (var id in (CreatureId[])[CreatureId.Jane5, CreatureId.Jane5, CreatureId.Daisy5])
        {
            var creature = account.GrantCreature(id);
            creature.SetLevel(creature.LevelLimit);
            creature.Force = GameRule.MaxReinForce;
            account.CreatureCapacity++;
        }

        foreach (var need in CDATA_ENCHANT_CREATURE_GENERATION.Get(CreatureId.Jane5)!.stMeterial.Where(need => need.iCount > 0))
        {
            account.GrantMaterial(need.Imat, need.iCount);
        }

        (ItemId Sword, int Force)[] swords =
            [(ItemId.SWORD_3_0_L, GameRule.MaxReinForce), (ItemId.SWORD_3_0_L, GameRule.MaxReinForce), (ItemId.SWORD_1_0_L, 0),
                (ItemId.SWORD_1_0_L, 0)];
        foreach (var (sword, force) in swords)
        {
            account.GrantEquipment(sword).Force = force;
            account.ItemCapacity++;
        }
    }

    /// <summary>A creature of the kind that is free to grow: in no team, not the leader and not locked.</summary>
    private static ulong? Spare(CreatureId id)
    {
        var (mirror, teams) = (UserInfo.Instance, UserInfo.Instance.CreatureTeam);
        var inTeams = Enumerable.Range(0, GameRule.MaxTeam).SelectMany(teams.Members).Select(member => member.CreatureUniqueID).ToHashSet();
        return mirror.InventoryInfo.MapInvenCreature.Values
            .Where(creature => UtilFunc.GetCreatureDataByTID(creature.Index)?.m_enIndex == id)
            .Where(creature => !creature.IsLocked && !inTeams.Contains(creature.UniqueIndex))
            .Where(creature => creature.UniqueIndex != mirror.LeaderInfo.m_kCreatureKey && creature.IsMaxLevel)
            .Select(creature => (ulong?)creature.UniqueIndex).FirstOrDefault();
    }

    /// <summary>The lobby's team button is pressed by itself, since random play may have chosen another language.</summary>
    private static Player OpenTeam(Player player) => player.Click(player.Finds<MainMenuWindow>().m_ButtonTeam);

    /// <summary>The leader's weapons, which the edit window lists when its weapon is pressed.</summary>
    private static IReadOnlyList<ItemSlot> OpenWeapons(Player player)
    {
        OpenTeam(player).OpenCreature(UserInfo.Instance.LeaderInfo.m_kCreatureKey).Click("sword");
        return player.Finds<ItemMenuElement>().ShownItems;
    }

    /// <summary>The raids that the player has fought and not yet claimed end, and wait for the claim.</summary>
    private static int EndFoughtRaids(Player player) => player.Game.Server.Edit(world =>
    {
        var account = world.FindAccount(UserInfo.Instance.CharNo)!;
        var fought = FriendRaidBoard.Of(world).Visible(account)
            .Where(raid => raid.Fighters.Exists(fighter => fighter.No == account.Number && !fighter.Claimed)).ToList();
        foreach (var raid in fought) raid.EndsAt = world.Now - TimeSpan.FromMinutes(2);
        account.Earn(Wealth.RaidJoinTicket, 1);
        return fought.Count;
    });

    /// <summary>The requests that the start buttons of the kinds of battle send.</summary>
    private static readonly string[] BattleStarts =
        ["BattleStart", "DailyDungeonBattleEnter", "AbyssStageStart", "FriendRaid_Join", "GuildRaidBattleStart", "Match"];

    private static BattleKind Kind(string name) => Kinds.Single(kind => kind.Name == name);

    /// <summary>Any kind of battle; random play may have left the guild, whose raid is then out of reach.</summary>
    private static BattleKind AnyOpenKind(Random random)
    {
        var open = Kinds.Where(kind => kind.Name != "guild raid" || UserInfo.Instance.GuildKey != 0).ToArray();
        return open[random.Next(open.Length)];
    }

    /// <summary>Once a battle is over, its next request reports its result.</summary>
    private static bool IsResult(string request) => InGameBase.Current is { IsGameEnd: true };

    /// <summary>
    /// Whether a button comes within a few seconds; a message or a lesson may stand in its way, which the wandering then meets.
    /// </summary>
    private static bool Reached(Player player, string button)
    {
        for (var wait = 0; wait < 10 && !player.CanClick(button); wait++) player.Wait(0.5f);
        return player.CanClick(button);
    }

    /// <summary>
    /// Enough diamonds for any good, on the server and in the mirror alike, as an answer with the new balance would bring them: a
    /// good paid for otherwise brings no diamonds' balance, and the mirror would differ from the server for the soak's own doing.
    /// </summary>
    private static void GiveDiamonds(Player player)
    {
        var balance = player.Game.Server.Edit(world =>
        {
            var account = world.FindAccount(UserInfo.Instance.CharNo)!;
            account.Earn(Wealth.Diamond, 2000);
            return account.Balance(Wealth.Diamond);
        });
        UserInfo.Instance.SetWealth(Wealth.Diamond, balance);
    }

    /// <summary>Presses the price of a good of the open tab, once the tab shows its goods, and agrees if asked.</summary>
    private static void BuyAnyGood(Player player, Random random)
    {
        ShopGoodSlotElement[] goods = [];
        for (var wait = 0; wait < 10 && goods.Length == 0; wait++)
        {
            goods = [.. Scenes.FindAll<ShopGoodSlotElement>().Where(slot => Screen.PointOf(slot.m_PaymentButtonObj!) != null)];
            if (goods.Length == 0) player.Wait(0.5f);
        }

        if (goods.Length == 0) return;

        player.Click(goods[random.Next(goods.Length)].m_PaymentButtonObj!).Wait(0.5f);
        if (player.CanClick("BuyNow")) player.Click("BuyNow");
    }

    private static void WanderUntilCut(Wanderer wanderer, BadLine line)
    {
        for (var action = 0; action < LongestDeed && line.IsArmed; action++) wanderer.Act();
    }

    private static void FightOnce(Player player, BattleKind kind, Random random, Action? meanwhile = null)
    {
        FieldRandomTeam(player, random, full: kind.NeedsFullTeam, kind.Team);
        player.Game.Server.Edit(world => kind.Prepare(world.FindAccount(UserInfo.Instance.CharNo)!, random));
        var won = player.Game.Server.Edit(world =>
            AdventureStages().Where(world.FindAccount(UserInfo.Instance.CharNo)!.Stars.ContainsKey).ToList());
        kind.Fight(player, won[random.Next(won.Count)], random, meanwhile: meanwhile);
        BackToLobby(player);
    }

    /// <summary>A deed that the soak does on purpose, from the lobby, under a cut of the line.</summary>
    private sealed record Deed(string Name, Func<string, bool> Requests, Action<Player, Wanderer, BadLine, Random> Do,
        bool ForVeterans = false);
}
