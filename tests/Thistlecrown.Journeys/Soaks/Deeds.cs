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
            if (Reached(player, "Summons")) player.Click("Summons");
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
        new("raid result", IsResult, (player, _, _, random) => FightOnce(player, Kinds.Single(kind => kind.Name == "friend raid"), random),
            ForVeterans: true),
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
                FightOnce(player, Kinds.Single(kind => kind.Name == "friend raid"), random);
                if (EndFoughtRaids(player) == 0) return;
            }

            player.Click(player.Finds<MainMenuWindow>().m_ButtonFriendRaid);
            player.WaitUntil(() => MenuWindows.Find<FriendRaidWindow>(enUIType.RAID) is { IsOpen: true }).Click("EndedTab");
            player.WaitUntil(() => player.CanClick("Claim"), what: "a raid to claim").Click("Claim");
            WanderUntilCut(wanderer, line);
        }, ForVeterans: true),
        new("battle result", IsResult, (player, _, _, random) => FightOnce(player, Kinds[random.Next(Kinds.Length)], random),
            ForVeterans: true),
    ];

    /// <summary>The raids that the player has fought and not yet claimed end, and wait for the claim.</summary>
    private static int EndFoughtRaids(Player player) => player.Game.Server.Edit(world =>
    {
        var account = world.FindAccount(UserInfo.Instance.CharNo)!;
        var fought = world.Shared<FriendRaidBoard>().Visible(account)
            .Where(raid => raid.Fighters.Exists(fighter => fighter.No == account.Number && !fighter.Claimed)).ToList();
        foreach (var raid in fought) raid.EndsAt = world.Now - TimeSpan.FromMinutes(2);
        account.Earn(Wealth.RaidJoinTicket, 1);
        return fought.Count;
    });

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

    private static void FightOnce(Player player, BattleKind kind, Random random)
    {
        FieldRandomTeam(player, random, full: kind.NeedsFullTeam, kind.Team);
        player.Game.Server.Edit(world => kind.Prepare(world.FindAccount(UserInfo.Instance.CharNo)!, random));
        var won = player.Game.Server.Edit(world => AdventureStages().Where(world.FindAccount(UserInfo.Instance.CharNo)!.Stars.ContainsKey).ToList());
        kind.Fight(player, won[random.Next(won.Count)], random);
        BackToLobby(player);
    }

    /// <summary>A deed that the soak does on purpose, from the lobby, under a cut of the line.</summary>
    private sealed record Deed(string Name, Func<string, bool> Requests, Action<Player, Wanderer, BadLine, Random> Do,
        bool ForVeterans = false);
}
