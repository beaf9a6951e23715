using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

public sealed partial class Soaks
{
    /// <summary>Every kind of battle that a player can start, each from its own door of the lobby, each fought automatically.</summary>
    private static readonly BattleKind[] Kinds =
    [
        new("adventure", (player, stage, _, _) => player.StartBattle(stage, automatic: true), ["home", "map"]),
        new("arena", (player, _, _, _) =>
        {
            ArenaJourneys.EnterArena(player);
            player.Click("ArenaStart").Finds<PvpReady>();
            StartFrom(player, "ArenaFight");
        }, ["ResultLobby", "BackToArena"], Ready: (account, _) => account.SetBalance(Wealth.ArenaTicket, 5), Team: GameRule.TeamPVPIndex),
        new("daily dungeon", (player, _, random, _) =>
        {
            string[] difficulties = ["btn_easy", "btn_normal", "btn_hard", "btn_hell"];
            EnterDungeon(player, "Daily", enUIType.DUNGEON_DAILY).Click(difficulties[random.Next(difficulties.Length)]);
            StartFrom(player, "Start");
        }, ["MainMenu"], Ready: (account, _) =>
        {
            var entries = account.Part<DailyEntries>();
            (entries.Day, entries.Remaining) = (account.World.Now.Date, 5);
        }),
        new("tower", (player, _, _, _) =>
        {
            EnterDungeon(player, "Tower", enUIType.DUNGEON_INFINITE).Click("Next");
            player.WaitUntil(() => MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY) is { IsOpen: true });
            StartFrom(player, "Start");
        }, ["Tower", "MainMenu", "EditTeam", "Shop"], NeedsFullTeam: true),
        new("abyss", (player, _, _, _) =>
        {
            var ring = EnterDungeon(player, "Abyss", enUIType.DUNGEON_ABYSSRING).Finds<AbyssRingWindow>();
            player.WaitUntil(() => !ring.IsTurning && ring.parentButtons.ActiveInTree, 60).Click(ring.Buttons[ring.FrontIndex]);
            player.WaitUntil(() => MenuWindows.Find<AbyssRingStageInfoFrame>(enUIType.ABYSSRINGSTAGEINFO) is { IsOpen: true });
            StartFrom(player, "Start");
        }, ["WinLobby", "WinRing", "LoseLobby", "LoseRing"], Ready: (account, random) =>
        {
            // The ring may stand at a treasure box or at its end; the soak fights a stage of it instead, and now and then its last
            // stage, after which the last box waits, whose opening the ring celebrates.
            var ring = account.Part<AbyssRingState>();
            var last = DATA_ABYSS.enIndex.STAGE_ABYSS_13;
            if (random.Next(4) == 0 && ring.Opponents.ContainsKey(last)) ring.Position = last;
            else if (ring.Opponents.Count > 0 && !ring.Opponents.ContainsKey(ring.Position))
            {
                ring.Position = ring.Opponents.Keys.ElementAt(random.Next(ring.Opponents.Count));
            }
        }, Afterwards: OpenTreasure),
        new("friend raid", (player, _, _, _) =>
        {
            player.Click(player.Finds<MainMenuWindow>().m_ButtonFriendRaid);
            var raids = player.WaitUntil(() => MenuWindows.Find<FriendRaidWindow>(enUIType.RAID) is { IsOpen: true })
                .Finds<FriendRaidWindow>();
            // Random play may have parted with every friend whose raid stood open; then the player calls one of its own.
            player.Wait(1);
            if (!raids.Owner.AllBelow<FriendRaidItemElement>().Any(row => row.Owner.ActiveInTree))
            {
                player.Click("CallRaid").Click("Confirm").Click("Yes");
            }

            player.WaitUntil(() => raids.Owner.AllBelow<FriendRaidItemElement>().Any(row => row.Owner.ActiveInTree), 30, "a raid to join")
                .Click(raids.Owner.AllBelow<FriendRaidItemElement>().First(row => row.Owner.ActiveInTree));
            player.WaitUntil(() => raids.RaidState == enFriendRaidState.RaidReady);
            StartFrom(player, "Start");
        }, ["MainMenu", "FightAgain"], Ready: (account, _) =>
        {
            // The friends' raids stay open and their bosses standing, however often the soak fights them, until they are claimed.
            account.Earn(Wealth.Key, 50);
            if (account.Balance(Wealth.RaidTicket) == 0) account.Earn(Wealth.RaidTicket, 1);
            var now = account.World.Now;
            var board = FriendRaidBoard.Of(account.World);
            var open = board.Visible(account).Where(raid => !raid.Fighters.Exists(each => each.No == account.Number && each.Claimed));
            foreach (var raid in open)
            {
                (raid.BossHp, raid.DefeatedAt, raid.EndsAt) = (Math.Max(raid.BossHp, 100_000), null, now + FriendRaidModule.FightingTime);
            }
        }),
        new("guild raid", (player, _, random, look) =>
        {
            player.Click("guild").Finds<MyGuildMain>();
            player.Click("GuildRaid").WaitUntil(() => MenuWindows.Find<GuildRaidWindow>(enUIType.GUILDRAID) is { IsOpen: true });

            // Now and then the player looks at the guilds' ranking, and at the raid's rules, before the fight.
            if (random.Next(3) == 0) LookAt(player, "GuildRanking", "CloseRanking", look);
            player.Click($"GuildRaid{random.Next(1, 4)}");
            player.WaitUntil(() => MenuWindows.Find<GuildRaidReady>(enUIType.GUILDRAIDREADY) is { IsOpen: true });
            if (random.Next(3) == 0) LookAt(player, "GuildRaidRules", "GuildRaidRulesOk", look);
            StartFrom(player, "GuildRaidStart");
        }, ["MainMenu", "GuildRaidWindow"], Ready: (account, _) => GuildRaidModule.Tickets(account).Tickets = 3),
    ];

    /// <summary>A win by the way back to the ring turns it on, perhaps to a treasure box, which a player opens before going home.</summary>
    private static void OpenTreasure(Player player, string wayBack)
    {
        if (wayBack != "WinRing") return;

        var ring = EnterDungeonWindow<AbyssRingWindow>(player, enUIType.DUNGEON_ABYSSRING);
        player.WaitUntil(() => !ring.IsTurning && ring.parentButtons.ActiveInTree, 60, "the ring to stop");
        var front = ring.Buttons[ring.FrontIndex];
        if (front.enCurrentButtonState != enAbssyButtonState.CURRENT_TREASURE) return;

        // The box's reward is told first; the ring turns on once it is taken, or celebrates its end.
        player.Click(front).WaitUntil(() => Scenes.FindFirst<AbyssRewardConfirmPopup>() is { IsOpen: true }, 60, "the box's reward");
        player.Click(Scenes.FindFirst<AbyssRewardConfirmPopup>()!.confirmOKButton);
        player.WaitUntil(() => Scenes.FindFirst<AbyssAllClear>() is { IsOpen: true } || !ring.IsTurning, 60, "the ring to go on");
    }

    /// <summary>Opens a pop-up by one button, notes what is on the screen and closes it by another.</summary>
    private static void LookAt(Player player, string opens, string closes, Action look)
    {
        player.Click(opens).WaitUntil(() => player.CanClick(closes), what: $"{closes} to show");
        look();
        player.Click(closes).WaitUntil(() => !player.CanClick(closes), what: $"{closes} to go");
    }

    private static Player EnterDungeon(Player player, string door, enUIType window)
    {
        player.Click(player.Finds<MainMenuWindow>().m_ButtonDungeon).Click(door);
        EnterDungeonWindow<UIWindow>(player, window);
        return player;
    }

    /// <summary>Waits for a window of the dungeons to open, and gives it.</summary>
    private static T EnterDungeonWindow<T>(Player player, enUIType window) where T : UIWindow
    {
        player.WaitUntil(() => MenuWindows.IsRegistered(window) && MenuWindows.Find<T>(window) is { IsOpen: true }, 60);
        return MenuWindows.Find<T>(window)!;
    }

    private static void StartFrom(Player player, string button)
    {
        var before = InGameBase.Current;
        GameOption.intance.AutoMode = enAutoMode.enAM_AUTO;
        player.Click(button)
            .WaitUntil(() => InGameBase.Current is { IsLoading: false } battle && battle != before, 60, "the battle to load");
    }

    /// <summary>
    /// Goes home by the back key from wherever a result's way back has led, noting in <paramref name="windows"/> what stands on
    /// the way, such as what the map or the ring celebrates.
    /// </summary>
    private static void BackToLobby(Player player, SortedSet<string>? windows = null)
    {
        for (var step = 0; !Wanderer.IsInLobby; step++)
        {
            if (step == 40) throw player.Game.Failure("The back key leads nowhere near the lobby.");
            windows?.UnionWith(Wanderer.WindowsOnScreen());
            var before = Screen.Describe();
            player.Press(Key.Escape).Wait(0.5f);

            // A celebration takes no back key, and waits for its one button instead.
            var captioned = Screen.Buttons.Where(button => button.Target.Name == "Button").Select(button => (Vector2?)button.Point);
            if (Screen.Describe() == before && captioned.FirstOrDefault() is { } only) player.ClickAt(only).Wait(0.5f);
        }
    }

    /// <summary>
    /// One kind of battle: how it starts, noting on the way what a look would see; the result's ways back, what the account needs
    /// before each fight, the team that it fights with where that is not the team in use, and what a player does where a way back
    /// has led.
    /// </summary>
    private sealed record BattleKind(string Name, Action<Player, StageId, Random, Action> Start, string[] WaysBack,
        Action<Account, Random>? Ready = null, bool NeedsFullTeam = false, int? Team = null, Action<Player, string>? Afterwards = null)
    {
        public void Prepare(Account account, Random random) => Ready?.Invoke(account, random);

        /// <summary>
        /// Starts the battle, waits out its automatic play and leaves its result by one of its ways back. Now and then it notes the
        /// windows of the battle in <paramref name="windows"/>, many of which stand only for a moment.
        /// </summary>
        /// <param name="meanwhile">Called again and again while the battle plays.</param>
        public bool Fight(Player player, StageId stage, Random random, SortedSet<string>? windows = null, Action? meanwhile = null)
        {
            Start(player, stage, random, () => windows?.UnionWith(Wanderer.WindowsOnScreen()));
            var looks = 0;
            player.SkipDialoguesUntil(() =>
            {
                // The banners of a battle's start stand only for a moment.
                if (windows != null && (looks++ % 10 == 0 || !player.Battle.IsGameStart)) windows.UnionWith(Wanderer.WindowsOnScreen());
                meanwhile?.Invoke();
                return player.Battle.IsGameEnd;
            }, 900, "the battle's end");
            string[] open = [];
            player.SkipDialoguesUntil(() =>
            {
                if (new[] { "OK", "No" }.FirstOrDefault(player.CanClick) is { } answer) player.Click(answer);
                open = [.. WaysBack.Where(player.CanClick)];
                if (windows != null) windows.UnionWith(Wanderer.WindowsOnScreen());
                return open.Length > 0;
            }, 120, $"a way back from the {Name}'s result");
            var won = player.Battle.GameResultState != enGameResultState.LOSE;
            var wayBack = open[random.Next(open.Length)];
            player.Click(wayBack);
            Afterwards?.Invoke(player, wayBack);
            return won;
        }
    }
}
