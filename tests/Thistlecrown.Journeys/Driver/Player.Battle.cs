namespace Thistlecrown.Journeys;

public sealed partial class Player
{
    private const float LongestBattle = 900f;
    private const float LoadingPatience = 60f;

    public InGameBase Battle => InGameBase.Current ?? throw game.Failure("No battle is running.");

    /// <summary>The unit whose turn it is.</summary>
    public CCreatureBase Actor => Battle.SelectCreature.CurrentCreature ?? throw game.Failure("It is nobody's turn.");

    /// <summary>Asks the server for a battle, as the world map's start button does, and waits until it has loaded.</summary>
    public Player StartBattle(StageId stage, bool automatic = false)
    {
        var (net, before) = (CNetManager.Instance, InGameBase.Current);
        var team = (TeamId)UserInfo.Instance.CreatureTeam.MyTeamIndex;
        GameOption.intance.AutoMode = automatic ? enAutoMode.enAM_AUTO : enAutoMode.enAM_NONE;
        var request = new _stBattleStartReq { kStage = stage, kBattleTeamIndex = team };
        net.SendPacket(net.BattleProxy.BattleStart, request, typeof(_stBattleStartAck));
        return WaitUntil(() => InGameBase.Current is { IsLoading: false } battle && battle != before, what: "the battle to load");
    }

    /// <summary>Waits until the battle waits for the player, and the camera has come to rest on the unit whose turn it is.</summary>
    public Player WaitForTurn() =>
        SkipDialoguesUntil(() => Battle.IsWaitingForPlayer && !GameRule.intance.IsAutoPlay, 120, "the player's turn").Wait(0.6f)
            .SeesNoSceneryOverTheControls();

    /// <summary>
    /// Nothing of the field but its units shows over the battle's controls: the interface is drawn after the field, and a control
    /// turns faint only where a unit stands under it, never for an obstacle or the map's scenery.
    /// </summary>
    public Player SeesNoSceneryOverTheControls()
    {
        var (battle, field) = (Battle, Battle.Main3DCamera.pCamera);
        var controls = SceneCamera.ForLayer(battle.BattleUI.Owner.Layer)!;
        if (controls.Depth <= field.Depth) throw game.Failure("The field is drawn after the battle's controls.");

        var standing = battle.spawnManager.StandingUnits.ToList();
        var units = standing.Where(IsCreature).Select(unit => Grown(PanelYield.BoxOf(unit, field))).ToList();
        var scenery = standing.Where(unit => !IsCreature(unit)).ToList();
        foreach (var button in battle.BattleUI.Owner.AllBelow<PushButton>().Where(button => button.Owner.ActiveInTree))
        {
            var faint = button.Owner.GetAbove<SeeThrough>();
            var bounds = Geometry.BoundsOf(button.Owner, button.Owner);
            if (faint == null || faint.Window is not { } window || bounds == null) continue;

            var shown = Geometry.OnScreen(bounds.Value, button.Owner, controls).Intersect(window);
            foreach (var thing in scenery)
            {
                var over = shown.Intersect(PanelYield.BoxOf(thing, field));
                if (!over.IsEmpty && !units.Any(unit => unit.Contains(over.Min) && unit.Contains(over.Max)))
                    throw game.Failure($"{thing.baseGameObject.Name} shows through {button.Owner.Path} at {over}.");
            }
        }
        return this;

        static bool IsCreature(CCreatureBase unit) => unit.CreatureTypeOfUser is enCreatureType.PLAYER or enCreatureType.OPPONENT;
        static Rect Grown(Rect box) =>
            Rect.Between(box.Min - new Vector2(PanelYield.WindowMargin), box.Max + new Vector2(PanelYield.WindowMargin));
    }

    /// <summary>Waits out the battle, until its result window is open.</summary>
    public Player WaitForResult() =>
        SkipDialoguesUntil(() => Battle.IsGameEnd, LongestBattle)
            .SkipDialoguesUntil(() => Battle.battleResultUI != null && Battle.battleResultUI.IsOpen);

    /// <summary>
    /// Leaves the result window by its main-menu button, which is when a win is written into the account, and waits for the lobby.
    /// </summary>
    public Player LeaveResult()
    {
        var home = Finds<BattleResultUI>().m_MenuButtons[(int)BattleResultUI.MenuButtonType.MainMenu].Owner;
        // A level-up or rating pop-up may stand in front of the menu.
        WaitUntil(() => Screen.PointOf(home) != null || DismissPopup(), what: "the result's menu");
        Click(home);
        Finds<MainMenuWindow>(LoadingPatience);
        return this;
    }

    /// <summary>
    /// Waits until a first win's feats have been announced: their toast plays over whatever the lobby shows, until it goes by itself.
    /// </summary>
    public Player WaitForToasts() => Wait(1).WaitUntil(() => Scenes.FindFirst<AchieveComplete>() == null, 10, "the feats' toast to go");

    /// <summary>Answers a pop-up that asks nothing of consequence, if one is open. It never ends the wait itself.</summary>
    private bool DismissPopup()
    {
        if (new[] { "OK", "No" }.FirstOrDefault(CanClick) is { } answer) Click(answer);
        return false;
    }

    /// <summary>Where the middle of a cell is on the screen.</summary>
    public Vector2 PointOfCell(int x, int y) => Battle.Main3DCamera.pCamera.WorldToScreen(CCreatureBase.CellPosition(x, y)).AsVector2();

    public Player TapCell(int x, int y) => ClickAt(PointOfCell(x, y));

    public Player Tap(CCreatureBase unit) => TapCell(unit.GridX, unit.GridY);
}
