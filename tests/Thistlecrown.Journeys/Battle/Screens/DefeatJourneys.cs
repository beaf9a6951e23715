/*
 * Loses a battle in each listed mode by giving up from the pause window, then checks both the
 * battle's state and the ribbons drawn on the result. StartBattle goes from the main menu to a
 * point where the battle can be paused, ResultOf picks the window that the mode opens, and Ribbons
 * reads what is visible in it. A new mode in Defeats needs a route in StartBattle, and an arm in
 * ResultOf if it has a result window of its own.
 */
using static Thistlecrown.Client.StringTableManager;

namespace Thistlecrown.Journeys;

/// <summary>A battle given up in each mode ends in that mode's defeat, which looks like one and not like a victory.</summary>
public sealed class DefeatJourneys : Journey
{
    /// <summary>The modes whose battles can be lost, in the player's language and in the others where the look was changed.</summary>
    public static TheoryData<_enContentsType, Start> Defeats => new()
    {
        { _enContentsType.AdventureStage, Start.Veteran },
        { _enContentsType.DailyStage, Start.Veteran },
        { _enContentsType.DailyStage, Start.KoreanVeteran },
        { _enContentsType.DailyStage, Start.ChineseVeteran },
        { _enContentsType.InfinityTowerStage, Start.Veteran },
        { _enContentsType.InfinityTowerStage, Start.KoreanVeteran },
        { _enContentsType.InfinityTowerStage, Start.ChineseVeteran },
        { _enContentsType.AbyssRing, Start.Veteran },
        { _enContentsType.PvPStage, Start.Veteran },
    };

    [Theory]
    [MemberData(nameof(Defeats))]
    public void A_battle_given_up_ends_under_the_grey_ribbon_of_a_defeat(_enContentsType mode, Start start) => Play(start, player =>
    {
        StartBattle(player, mode);
        player.Click("pause").Click(player.Finds<BattleOptionUI>().uiButtonWorldMap);
        // The adventure leaves at the first click, while the other modes ask first and go on only
        // after Yes.
        if (mode != _enContentsType.AdventureStage) player.Click(GetData(GeneralText.Yes));
        // The result may be missing or closed for a while, which the pattern treats as not yet.
        // The wait after it gives the ribbons time to appear, since Ribbons skips sprites at an
        // alpha of 0.05 or less.
        player.SkipDialoguesUntil(() => ResultOf(player.Battle, mode) is { IsOpen: true }, 120).Wait(1.5f);
        player.Picture($"defeat-{mode}-{start}");

        // Taken as a list once, so that both ribbon checks judge the same moment.
        var ribbons = Ribbons(ResultOf(player.Battle, mode)!).ToList();
        Assert.Equal(enGameResultState.LOSE, player.Battle.GameResultState);
        Assert.Contains("ribbon_grey", ribbons);
        Assert.DoesNotContain("ribbon_gold", ribbons);
    });

    private static void StartBattle(Player player, _enContentsType mode)
    {
        var menu = player.Finds<MainMenuWindow>();
        // Set before any route is taken, so that the battle already starts without automatic play.
        GameOption.intance.AutoMode = enAutoMode.enAM_NONE;
        switch (mode)
        {
            case _enContentsType.AdventureStage:
                player.Click(menu.m_ButtonAdventure).Finds<WorldMapWindow>();
                // The map's list can hold inactive stages, so the first one active in the tree is
                // taken; First throws when there is none.
                player.Click(MenuWindows.WorldMap!.Owner.AllBelow<StageItemElement>().First(stage => stage.Owner.ActiveInTree).m_OnObj);
                player.Click("Start");
                break;
            case _enContentsType.DailyStage:
                player.Click(menu.m_ButtonDungeon).Click("Daily")
                    .WaitUntil(() => MenuWindows.Find<DailyDungeonReady>(enUIType.DUNGEON_DAILY) is { IsOpen: true }, 60).Click("Start");
                break;
            case _enContentsType.InfinityTowerStage:
                player.Click(menu.m_ButtonDungeon).Click("Tower")
                    .WaitUntil(() => MenuWindows.Find<TowerOfInfiniteMainUI>(enUIType.DUNGEON_INFINITE) is { IsOpen: true }, 60)
                    .Click("Next")
                    .WaitUntil(() => MenuWindows.Find<TowerOfInfiniteReady>(enUIType.DUNGEON_INFINITE_READY) is { IsOpen: true })
                    .Click("Start");
                break;
            case _enContentsType.AbyssRing:
                player.Click(menu.m_ButtonDungeon).Click("Abyss")
                    .WaitUntil(() => MenuWindows.Find<AbyssRingWindow>(enUIType.DUNGEON_ABYSSRING) is { IsOpen: true }, 60);
                // Opens the first ring listed; the start button is clicked only once the stage's
                // information window is registered.
                player.Click(MenuWindows.Find<AbyssRingWindow>(enUIType.DUNGEON_ABYSSRING)!.Buttons[0])
                    .WaitUntil(() => MenuWindows.IsRegistered(enUIType.ABYSSRINGSTAGEINFO)).Click("Start");
                break;
            case _enContentsType.PvPStage:
                ArenaJourneys.EnterArena(player);
                player.Click("ArenaStart").Finds<PvpReady>();
                ArenaBattleJourneys.Fight(player);
                player.WaitUntil(() => player.Battle.BattleUI.PvpStartUI is { IsOpen: false }, 60, "the versus display to give way");
                // Returns early because the arena has its own wait: the battle is ready here when
                // the versus display closes, not when a turn comes to the player.
                return;
        }

        // Shared by the other routes, which end with the click on the start button. Loading must
        // be over before a turn is awaited.
        player.WaitUntil(() => InGameBase.Current is { IsLoading: false }, 60).WaitForTurn();
    }

    /// <summary>
    /// The last arm serves the adventure and would also take any mode without an arm, so a
    /// forgotten mode shows up as a wait that runs out.
    /// </summary>
    private static UIWindow? ResultOf(InGameBase battle, _enContentsType mode) => mode switch
    {
        _enContentsType.DailyStage => battle._pDailyResultUI,
        _enContentsType.InfinityTowerStage => battle._pTowerOfInfiniteResultUI,
        _enContentsType.AbyssRing => battle._AbyssRingResultUI,
        _enContentsType.PvPStage => battle._PvpResultUI,
        _ => battle.battleResultUI,
    };

    /// <summary>The ribbons that the result shows.</summary>
    private static IEnumerable<string> Ribbons(UIWindow result) =>
        from sprite in result.Owner.AllBelow<AtlasSprite>()
        where sprite.SpriteName.StartsWith("ribbon_", StringComparison.Ordinal) && sprite.ShownAlpha > 0.05f
        where ScreenQuery.VisibleRect(sprite) != null
        select sprite.SpriteName;
}
