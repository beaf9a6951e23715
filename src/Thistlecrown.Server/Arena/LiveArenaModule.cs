namespace Thistlecrown.Server;

/// <summary>A real-time match in progress: who was found, on which map, and what each side has placed.</summary>
public sealed class LiveMatch
{
    public ulong Opponent { get; set; }

    public StageId Stage { get; set; }

    public List<LivePick> Mine { get; init; } = [];

    public List<LivePick> Theirs { get; init; } = [];

    /// <summary>Both sides have placed their creatures, and the battle has been started.</summary>
    public bool IsComplete { get; set; }

    public bool IsLoaded { get; set; }
}

/// <summary>One placed creature of the pick phase.</summary>
public sealed record LivePick(ulong Key, int Position);

/// <summary>
/// The real-time arena as far as the client plays it: the stored picks, the search, the timed pick phase against a rival who
/// places one creature for each of the player's, the battle start, the loading report and the moves.
/// </summary>
public sealed class LiveArenaModule : ServerModule
{
    public const int MinPicks = 5;
    public const int MaxPicks = 10;
    public const int TeamSize = Rules.TeamSize;

    private const int Positions = Rules.FormationSlots;
    private const int MapWidth = 9;
    private const int MapHeight = 7;

    private static readonly StageId[] Maps = [StageId.STAGE_RT_PvP_01, StageId.STAGE_RT_PvP_02];

    [Handles(Battle_CL2AG.RmiID.Rmi_PvPBattleTeamGet)]
    public void GetTeam(Caller caller)
    {
        var account = caller.Account;
        var picks = account.ReadPart<ArenaRecord>().LiveTeam.Select(account.FindCreature).OfType<Creature>();
        caller.Send.Battle.PvPBattleTeamGet(new() { vCreatureInfo = [.. picks.Select((creature, i) => account.ToMatchWire(creature, i))] });
    }

    [Handles(Battle_CL2AG.RmiID.Rmi_PvPBattleTeamUpdate)]
    [Bound(nameof(_stPvPBattleTeamUpdateReq.vCreatureKey), RequestBounds.LongestList, _enBattleError.ERR_TeamData)]
    public void UpdateTeam(Caller caller, _stPvPBattleTeamUpdateReq request)
    {
        var keys = request.vCreatureKey.Distinct().ToList();
        Refusal.If(keys.Count is < MinPicks or > MaxPicks, _enBattleError.ERR_TeamData);
        var creatures = caller.Account.GetCreatures(keys, _enBattleError.ERR_TeamData);

        // The ready window lets no two picks be of one kind, and neither does the server.
        Refusal.If(creatures.DistinctBy(creature => creature.Row.m_iCreatureTID).Count() < creatures.Count, _enBattleError.ERR_TeamData);

        var team = caller.Account.Part<ArenaRecord>().LiveTeam;
        team.Clear();
        team.AddRange(keys);
        caller.Send.Battle.PvPBattleTeamUpdate(new());
    }

    /// <summary>
    /// Finds the rival nearest in real-time rating; a player without a stored team of five creatures that it still owns finds nobody.
    /// </summary>
    [Handles(Battle_CL2AG.RmiID.Rmi_PvPMatchingStart)]
    public void Search(Caller caller, _stPvPMatchingStartReq request)
    {
        var (world, account) = (caller.World, caller.Account);
        var rival = OwnedPicks(account) < MinPicks ? null : League.Of(world).Rivals.Select(world.FindAccount).OfType<Account>()
            .Where(each => each.HasMembers(TeamId.TEAMPVP))
            .MinBy(each => (Math.Abs(each.ReadPart<ArenaRecord>().LiveRating - account.ReadPart<ArenaRecord>().LiveRating), each.Number));
        if (rival == null)
        {
            caller.Send.Battle.PvPMatchingStart(new() { enPvPMatchingStatus = _enPvPMatchingStatus.enMatching_Fail });
            return;
        }

        var match = account.Part<LiveMatch>();
        (match.Opponent, match.Stage, match.IsComplete, match.IsLoaded) =
            (rival.Number, Maps[world.Random.Next(Maps.Length)], false, false);
        match.Mine.Clear();
        match.Theirs.Clear();
        var theirs = rival.ReadPart<ArenaRecord>();
        caller.Send.Battle.PvPMatchingStart(new()
        {
            enPvPMatchingStatus = _enPvPMatchingStatus.enMatching_Complete,
            kEnemyRatingPoint = theirs.LiveRating,
            kEnemyRatingGrade = theirs.LiveGrade,
            kEnemyName = rival.Name,
            kEnemyRanking = 0,
            kEnemyLeaderCreatureID = rival.LeaderId,
            kEnemyCharLevel = (ushort)rival.Level,
            kStage = match.Stage,
        });
    }

    [Handles(Battle_CL2AG.RmiID.Rmi_PvPMatchingCancel)]
    public void Cancel(Caller caller)
    {
        caller.Account.Part<LiveMatch>().Opponent = 0;
        caller.Send.Battle.PvPMatchingCancel(new());
    }

    /// <summary>
    /// One pick of the player, answered with all picks so far; the rival places one of its own for each. A pick that doesn't fit
    /// (no such creature, one already placed, a taken or unknown position, a full side) is left out of the lists, and so is a pick
    /// whose creature the player no longer owns. The battle starts once, when the picks are complete: a pick after that only repeats
    /// the lists.
    /// </summary>
    [Handles(Battle_CL2AG.RmiID.Rmi_PvPBattleSelectCreature)]
    public void Pick(Caller caller, _stPvPBattleSelectCreatureReq request)
    {
        var (world, account) = (caller.World, caller.Account);
        var match = account.Part<LiveMatch>();
        var rival = world.FindAccount(match.Opponent);
        Refusal.If(rival == null, _enBattleError.ERR_TeamData);

        match.Mine.RemoveAll(pick => account.FindCreature(pick.Key) == null);
        var record = account.ReadPart<ArenaRecord>();
        var fits = record.LiveTeam.Contains(request.kCreatureKey) && account.FindCreature(request.kCreatureKey) != null
            && request.kPosition is >= 0 and < Positions && match.Mine.Count < TeamSize
            && match.Mine.TrueForAll(pick => pick.Key != request.kCreatureKey && pick.Position != request.kPosition);
        if (fits) match.Mine.Add(new(request.kCreatureKey, request.kPosition));

        var team = rival!.TeamToMatchWire(TeamId.TEAMPVP);
        if (fits && match.Theirs.Count < team.Count) match.Theirs.Add(
            new(team[match.Theirs.Count].kCreatureKey, team[match.Theirs.Count].kPosition));

        var isComplete = match.Mine.Count == Math.Min(TeamSize, OwnedPicks(account)) && match.Theirs.Count == team.Count;
        var starts = isComplete && !match.IsComplete;
        match.IsComplete = isComplete;
        var (mine, theirs) = (Spirit(account, match.Mine), Spirit(rival, match.Theirs));
        caller.Send.Battle.PvPBattleSelectCreature(new()
        {
            enPvPSelectCreatureStatus = isComplete ? _enPvPSelectCreatureStatus.enSelectCreature_Complete
                : _enPvPSelectCreatureStatus.enSelectCreature_Ing,
            vMineSelectInfo = [.. match.Mine.Select(pick => account.ToMatchWire(account.FindCreature(pick.Key)!, pick.Position))],
            vEnemySelectInfo = [.. match.Theirs.Select(pick => rival.ToMatchWire(rival.FindCreature(pick.Key)!, pick.Position))],
            kMineSpirit = mine,
            kEnemySpirit = theirs,
            bPreemtiveAttack = mine >= theirs,
        });
        if (starts) caller.Send.Battle.PvPBattleStart(new());
    }

    /// <summary>The battle scene has loaded; only a battle that the picks started can be loaded.</summary>
    [Handles(Battle_CL2AG.RmiID.Rmi_PvPBattleLoadingComplete)]
    public void Loaded(Caller caller, _stPvPBattleLoadingCompleteReq request)
    {
        var match = caller.Account.Part<LiveMatch>();
        Refusal.If(!match.IsComplete, _enBattleError.ERR_TeamData);

        match.IsLoaded = true;
        caller.Send.Battle.PvPBattleLoadingComplete(new());
    }

    /// <summary>A move of one of the player's placed creatures to a cell of the grid.</summary>
    [Handles(Battle_CL2AG.RmiID.Rmi_PvPBattleMove)]
    public void Move(Caller caller, _stPvPBattleMoveReq request)
    {
        var match = caller.Account.Part<LiveMatch>();
        Refusal.If(!match.IsLoaded || match.Mine.TrueForAll(pick => pick.Key != request.kMoveCreatureKey), _enBattleError.ERR_TeamData);
        Refusal.If(request.kPositionX is < 0 or >= MapWidth || request.kPositionY is < 0 or >= MapHeight, _enBattleError.ERR_TeamData);

        caller.Send.Battle.PvPBattleMove(new()
        {
            bActorFlag = true,
            kMoveCreatureKey = request.kMoveCreatureKey,
            kPositionX = request.kPositionX,
            kPositionY = request.kPositionY,
        });
    }

    /// <summary>The picks of the stored team that the account still owns.</summary>
    private static int OwnedPicks(Account account) =>
        account.ReadPart<ArenaRecord>().LiveTeam.Count(key => account.FindCreature(key) != null);

    /// <summary>A side's spirit is the sum of its placed creatures' levels; the greater acts first.</summary>
    private static int Spirit(Account owner, List<LivePick> picks) => picks.Sum(pick => owner.FindCreature(pick.Key)?.Level ?? 0);
}
