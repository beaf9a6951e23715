using Thistlecrown.Server;

namespace Thistlecrown.Journeys;

public sealed partial class Soaks
{
    private const int BattleSeeds = 20;

    /// <summary>
    /// The seeds take the kinds of battle in turns, and the adventure's stages too, so that a long run fights every kind over a
    /// hundred times and each adventure stage a few times.
    /// </summary>
    [Fact]
    public void Random_teams_finish_every_stage()
    {
        Soak.Run(BattleSeeds, FightRandomTeams);
        if (Soak.IsWhole) TellUnopenedWindows();
    }

    /// <summary>The last stage of the first difficulty, whose first win the world map celebrates.</summary>
    private const StageId CelebratedStage = StageId.STAGE_609;

    /// <summary>
    /// Every fifth veteran has won none of the difficulties' last stages, and its adventures fight <see cref="CelebratedStage"/>
    /// until they win it, and otherwise the stages that its wins have opened.
    /// </summary>
    private static void FightRandomTeams(int seed) => Play(Start.Veteran, account =>
    {
        OpenAllStages(account);
        if (seed % 5 != 1) return;

        foreach (var stage in (StageId[])[CelebratedStage, StageId.STAGE_1209, StageId.STAGE_1809]) account.Stars.Remove(stage);
    }, player =>
    {
        var (random, stages, battles) = (new Random(seed), AdventureStages(), Soak.IsOn ? 50 : Kinds.Length * 2);
        var fought = Kinds.ToDictionary(kind => kind.Name, _ => (Battles: 0, Wins: 0));
        var arena = new SortedDictionary<string, (int Battles, int Wins, double RivalsPower)>();
        var windows = new SortedSet<string>();
        void ChooseOptions()
        {
            GameOption.intance.Gamespeed = seed % 5 == 0 ? GameSpeedButtonsState.SPPED1X : GameSpeedButtonsState.SPPED3X;
            GameOption.intance.IsStopSkillDirectingAction = seed % 2 == 0;
        }

        ChooseOptions();

        // The stride shares no factor with the number of stages, and spreads even a short run over all difficulties.
        const int Stride = 17;
        for (var battle = 0; battle < battles; battle++)
        {
            var kind = Kinds[(seed + battle) % Kinds.Length];
            var team = FieldRandomTeam(player, random, full: kind.NeedsFullTeam, kind.Team);
            player.Game.Server.Edit(world => kind.Prepare(world.FindAccount(UserInfo.Instance.CharNo)!, random));
            var open = stages.Where(IsOpenAgain).ToList();
            var stage = UserInfo.Instance.IsClearStage(CelebratedStage) ? open[(seed * battles + battle) * Stride % open.Count]
                : CelebratedStage;
            var isWon = kind.Fight(player, stage, random, windows);
            BackToLobby(player, windows);
            windows.UnionWith(Wanderer.WindowsOnScreen());
            fought[kind.Name] = (fought[kind.Name].Battles + 1, fought[kind.Name].Wins + (isWon ? 1 : 0));
            if (kind.Team == GameRule.TeamPVPIndex)
            {
                var (battlesBefore, winsBefore, powerBefore) = arena.GetValueOrDefault(team);
                arena[team] = (battlesBefore + 1, winsBefore + (isWon ? 1 : 0), powerBefore + RivalsPower(player));
            }

            if (battle % 10 != 9) continue;

            AgreesAfterBattles(player);
            ChooseOptions();
        }

        AgreesAfterBattles(player);
        var kinds = fought.Select(kind => $"{kind.Key} {kind.Value.Battles} ({kind.Value.Wins} won)");
        var teams = arena.Select(team =>
            $"{team.Key} {team.Value.Wins} of {team.Value.Battles} (rivals {team.Value.RivalsPower / team.Value.Battles:F2})");
        Soak.Report("battles", seed,
            $"{string.Join(", ", kinds)}\n  arena by team: {string.Join(", ", teams)}"
                + $"\n  {Wanderer.WindowsLine} {string.Join(' ', windows)}");
    }, seed);

    /// <summary>
    /// The mirror after battles, which holds the creatures' experience and levels, the items won and the stages' stars, and the
    /// quests' counts besides: the quest window must list the same after a fresh log-on.
    /// </summary>
    private static void AgreesAfterBattles(Player player)
    {
        static List<string> Quests() =>
        [
            .. from quest in UserInfo.Instance.RecvQuestList
               orderby quest.kQuestID
               select $"{quest.kQuestID}: {quest.kCurrCount} of {quest.kPurposeCount}, {quest.kQuestState}",
        ];

        List<string> Listed()
        {
            player.Click(player.Finds<MainMenuWindow>().m_ButtonQuest).Finds<QuestWindow>();
            BackToLobby(player);
            return Quests();
        }

        var listed = Listed();
        player.AgreesWithServer();
        Assert.Equal(listed, Listed());
    }

    /// <summary>
    /// How many times the arena team's power the last rival's was. The server forgets the rival once the fight is settled; the
    /// client keeps its name.
    /// </summary>
    private static double RivalsPower(Player player) => player.Game.Server.Edit(world =>
    {
        var account = world.FindAccount(UserInfo.Instance.CharNo)!;
        var rival = world.FindAccount(GameSceneManager.Instance.PVPOpponentData!.nickName)!;
        return rival.PowerOf(TeamId.TEAMPVP) / (double)Math.Max(1, account.PowerOf(TeamId.TEAMPVP));
    });

    /// <summary>Whatever is pressed, and whenever, the battle goes on and no two units share a cell.</summary>
    [Fact]
    public void Random_input_never_stalls_a_battle() => Soak.Run(10, seed => Play(Start.Veteran, OpenAllStages, player =>
    {
        var (random, stages, battles) = (new Random(seed), AdventureStages(), Soak.IsOn ? 4 : 2);
        GameOption.intance.IsStopSkillDirectingAction = seed % 2 == 0;
        for (var battle = 0; battle < battles; battle++)
        {
            FieldRandomTeam(player, random);
            player.StartBattle(stages[random.Next(stages.Count)]);
            for (var presses = 0; presses < 400 && !player.Battle.IsGameEnd; presses++)
            {
                PressSomething(player, random);
                var cells = player.Battle.spawnManager.AllListAllCreature.Select(unit => (unit.GridX, unit.GridY));
                if (player.Battle.IsWaitingForPlayer) Assert.Distinct(cells);
            }

            if (!GameRule.intance.IsAutoPlay && !player.Battle.IsGameEnd) player.Click(player.Battle.BattleUI.m_AutoButton);
            player.WaitForResult();
        }

        Soak.Report("battle-input", seed, $"{battles} battles");
    }, seed));

    /// <summary>A stage that has been won, and may be fought again since a stage that leads to it has been won too.</summary>
    private static bool IsOpenAgain(StageId stage)
    {
        var leading = CDATA_MAP_STAGE.Rows.Where(row => row.m_enNextStage == stage).ToList();
        var mirror = UserInfo.Instance;
        return mirror.IsClearStage(stage) && (leading.Count == 0 || leading.Exists(row => mirror.IsClearStage(row.m_enMapStage)));
    }

    private static List<StageId> AdventureStages() =>
    [
        .. from row in CDATA_MAP_STAGE.Rows
           where row.enContents == DATA_CONTENTS_TYPE._enContentsType.AdventureStage
           where row.m_enMapStage is not (StageId.STAGE_NULL or StageId.TEST_STAGE)
           select row.m_enMapStage,
    ];

    private static void OpenAllStages(Account account)
    {
        account.Earn(Wealth.Key, 1000);
        Thistlecrown.Server.Guilds.Enlist(account);
        foreach (var stage in AdventureStages()) account.Stars.TryAdd(stage, 1);
    }

    /// <summary>
    /// From one to five creatures of different families, or five where the stage asks for a full team; every other team is of
    /// champions alone, so that late stages are seen to their end. The others may be young creatures, as a newcomer's are. The
    /// team in use is fielded unless another is named; what kind of team it is comes back.
    /// </summary>
    private static string FieldRandomTeam(Player player, Random random, bool full = false, int? team = null)
    {
        var (teams, index) = (UserInfo.Instance.CreatureTeam, team ?? UserInfo.Instance.CreatureTeam.MyTeamIndex);
        var (size, championsOnly) = (full ? GameRule.MaxMember : Math.Min(random.Next(1, 9), GameRule.MaxMember), random.Next(2) == 0);
        var positions = Enumerable.Range(0, GameRule.MaxMemberSlot).OrderBy(_ => random.Next()).ToList();
        player.Game.Server.Edit(world =>
        {
            var account = world.FindAccount(UserInfo.Instance.CharNo)!;
            // A team holds one creature of each family, as the team page and the server demand.
            var picks = account.Creatures.Where(creature => creature.Force > 0 || !championsOnly)
                .OrderBy(_ => random.Next()).DistinctBy(creature => creature.Family).Take(size).ToList();
            account.Team((TeamId)index).vMembers.Clear();
            foreach (var slot in teams.Members(index)) slot.ResetValues();
            foreach (var (order, creature) in picks.Index())
            {
                account.Join((TeamId)index, creature, positions[order]);
                var slot = teams.GetCreatureSpawnData(index, order);
                (slot.CreatureUniqueID, slot.OrderIndex, slot.PositionIndex) = (creature.Key, order + 1, positions[order]);
            }
        });
        return $"{size} {(championsOnly ? "champions" : "of any")}";
    }

    private static void PressSomething(Player player, Random random)
    {
        var (hud, units) = (player.Battle.BattleUI, player.Battle.spawnManager.AllListAllCreature);
        Component[] buttons = [hud.m_pSkillButton, hud.m_pSkillButton, hud.m_EndTurnButton, hud.m_AutoButton, hud.m_SpeedButton];
        var (unit, reachable) = (units[random.Next(units.Count)], player.Battle.GridManager.moveGrid.ListEnableMoveTile);
        var cell = reachable.ElementAtOrDefault(random.Next(reachable.Count));
        var button = GameRule.intance.IsAutoPlay ? hud.m_AutoButton : buttons[random.Next(buttons.Length)];

        switch (random.Next(6))
        {
            case 0: Press(player.PointOfCell(cell.x, cell.y), times: random.Next(1, 3)); break;
            case 1 or 2: Press(player.PointOfCell(unit.GridX, unit.GridY)); break;
            case 3: Press(player.PointOfCell(unit.GridX, unit.GridY), seconds: 0.7f); break;
            case 4 when Screen.PointOf(button.Owner) is { } point: player.ClickAt(point); break;
            default: player.Wait(random.NextSingle()); break;
        }

        void Press(Vector2 point, int times = 1, float seconds = 0)
        {
            for (var i = 0; i < times && Gestures.IsCovered?.Invoke(point) != true; i++) player.PressAt(point).Wait(seconds).Release();
        }
    }
}
