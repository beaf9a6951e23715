using static Thistlecrown.Protocol._enBattleError;
using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;

namespace Thistlecrown.Server;

/// <summary>Starts battles and sweeps, and settles their results. The client fights; the server charges and rewards.</summary>
public sealed class BattleModule : ServerModule
{
    [Handles(Battle_CL2AG.RmiID.Rmi_BattleStart)]
    public void Start(Caller caller, _stBattleStartReq request)
    {
        var (account, state) = (caller.Account, caller.Account.Part<BattleState>());
        if (request.kStage == StageId.STAGE_PvP)
        {
            ArenaBattles.Start(caller, request);
            return;
        }

        var (stage, team) = (StageOf(request.kStage), request.kBattleTeamIndex);
        Refusal.If(stage.enContents is not (AdventureStage or InfinityTowerStage), ERR_DataMapStage);
        Refusal.If((uint)team >= Rules.TeamCount || !account.HasMembers(team), ERR_TeamData);
        Refusal.If(!account.HasRoomForItems(), ERR_ItemInvenLack);

        // The map and the tower start nothing without room for another creature; only the map's sweep goes ahead regardless.
        Refusal.If((stage.enContents == InfinityTowerStage || !request.bDissipationFlag) && !account.HasRoomForCreatures(),
            ERR_CreatureInvenLack);
        if (stage.enContents == InfinityTowerStage)
        {
            TowerModule.Admit(account, stage, team, request);
            Begin(caller, stage, team, answer =>
            {
                answer.bDissipationFlag = request.bDissipationFlag;
                TowerModule.Describe(account, answer);
            });
            return;
        }

        Refusal.If(!account.HasOpened(request.kStage), ERR_WrongEnterLimit);
        if (request.bDissipationFlag) PayForSweep(account, stage, request.bAdvertisingFlag);
        else account.Spend(Wealth.Key, stage.m_iKeyCount, ERR_KeyLack);

        account.LastStage = request.kStage;
        Begin(caller, stage, team, answer => answer.bDissipationFlag = request.bDissipationFlag);
    }

    /// <summary>Rolls the drops, keeps the battle open until its result, and answers with the start.</summary>
    public static void Begin(Caller caller, DATA_MAP_STAGE stage, TeamId team, Action<_stBattleStartAck>? fill = null)
    {
        var (account, state) = (caller.Account, caller.Account.Part<BattleState>());
        var drops = Spoils.RollDrops(stage, caller.World.Random);
        state.Open = new(stage.m_enMapStage, team, [.. drops.Select(prize => new Drop(prize.Type, prize.Item, prize.Count))]);
        var answer = new _stBattleStartAck
        {
            kStage = stage.m_enMapStage,
            kBattleTeamIndex = team,
            stDrop = Spoils.Announce(drops),
            kKey = account.Balance(Wealth.Key),
            kKeyLastRefresh = account.KeysRechargedAt.ToWire(),
            kHeart = account.Balance(Wealth.Heart),
            kUpdateDia = account.Balance(Wealth.Diamond),
            kAdvAdventureClearDate = state.AdvertisedSweepReadyAt.ToWire(),
        };
        fill?.Invoke(answer);
        caller.Send.Battle.BattleStart(answer);
    }

    [Handles(Battle_CL2AG.RmiID.Rmi_BattleResult)]
    public void Win(Caller caller, _stBattleResultReq request)
    {
        var account = caller.Account;
        var (stage, stars) = (StageOf(request.stBattle.kStage), request.stBattle.kWinGrade);
        Refusal.If(stars is < 1 or > Rules.MaxStars, ERR_WinGrade_Zero);

        // A result of a battle that is not open (reported twice, or never begun) is refused without a throw: a client sends one at will.
        if (caller.Refuses(!IsOpen(account, stage.m_enMapStage), ERR_SameStage)) return;

        var battle = Close(account, stage.m_enMapStage);
        if (battle.Stage == StageId.STAGE_PvP)
        {
            var settled = Spoils.Settle(account, battle.Team, new Granted());
            settled.stBattle = request.stBattle;
            settled.stRatingInfo = ArenaBattles.Settle(account, won: true);
            caller.Send.Battle.BattleResult(settled);
            return;
        }

        var granted = account.Grant(stage.m_enDefaulutReward);
        account.Grant(battle.Drops.Select(drop => new Prize(drop.Type, drop.Item, drop.Count)), granted);
        if (EarnsFirstReward(account, stage, stars)) account.Grant(stage.m_enFirstReward, granted);
        if (stage.enContents == InfinityTowerStage) TowerModule.PayVipReward(account, stage);
        var earnedGold = granted.AmountOf(Wealth.Gold);
        var boosts = WinBoosts.Add(account, stage.enContents, granted);
        var hasArmyBonus = ArmyBonus.AddGold(account, battle.Team, earnedGold, granted);

        var result = Spoils.Settle(account, battle.Team, granted);
        result.stBattle = request.stBattle;
        result.bFirstClear = account.WinStage(battle.Stage, stars);
        if (stage.enContents == DailyStage) result.stDailyDungeon = DailyDungeonModule.Describe(account);
        result.bBonusCreatureClass = hasArmyBonus;
        result.vHotTimeEventInfo = boosts;
        caller.Send.Battle.BattleResult(result);

        // The client takes only four balances from a result, and a new level's reward may be paid in any.
        caller.SendBalances(granted);
    }

    [Handles(Battle_CL2AG.RmiID.Rmi_BattleLoses)]
    public void Lose(Caller caller, _stBattleLosesReq request)
    {
        var stage = Close(caller.Account, request.stBattle.kStage).Stage;
        var rating = stage == StageId.STAGE_PvP ? ArenaBattles.Settle(caller.Account, won: false) : new();
        caller.Send.Battle.BattleLoses(new() { kStage = stage, stRatingInfo = rating });
    }

    public override void Describe(Account account, CChar character) =>
        character.m_AdvAdventureClearDate = account.Part<BattleState>().AdvertisedSweepReadyAt.ToWire();

    /// <summary>
    /// Ends the open battle. A result for any other stage, or a second one for this, is refused, with the code of the module that
    /// heard it when that isn't this one.
    /// </summary>
    public static OpenBattle Close(Account account, StageId stage, Enum? refusal = null)
    {
        var state = account.Part<BattleState>();
        if (state.Open is not { } battle || battle.Stage != stage) throw new Refusal(refusal ?? ERR_SameStage);

        state.Open = null;
        return battle;
    }

    /// <summary>Whether the open battle is of this stage, which <see cref="Close"/> then ends rather than refuses.</summary>
    private static bool IsOpen(Account account, StageId stage) =>
        account.ReadPart<BattleState>().Open is { } battle && battle.Stage == stage;

    /// <summary>An adventure stage pays it for three stars, any other kind for its first win.</summary>
    private static bool EarnsFirstReward(Account account, DATA_MAP_STAGE stage, int stars) => stage.enContents == AdventureStage
        ? stars == Rules.MaxStars && account.Stars.GetValueOrDefault(stage.m_enMapStage) < stars
        : !account.HasCleared(stage.m_enMapStage);

    private static DATA_MAP_STAGE StageOf(StageId stage) => CDATA_MAP_STAGE.Get(stage) ?? throw new Refusal(ERR_DataMapStage);

    private static void PayForSweep(Account account, DATA_MAP_STAGE stage, bool byAdvertisement)
    {
        Refusal.If(account.Stars.GetValueOrDefault(stage.m_enMapStage) < Rules.MaxStars, ERR_NoDissipation);
        if (!byAdvertisement)
        {
            account.Spend(Wealth.Heart, stage.m_iHeartCount, ERR_NoDissipation);
            return;
        }

        var state = account.Part<BattleState>();
        Refusal.If(account.World.Now < state.AdvertisedSweepReadyAt, ERR_ADVCOOLTIME);
        state.AdvertisedSweepReadyAt = account.World.Now.AddSeconds(Constant.Adv_Adventure_Clear_CoolTime.Whole());
    }
}
