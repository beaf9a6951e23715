using static Thistlecrown.Protocol._enBattleError;
using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;
using WorldType = Thistlecrown.Tables.DATA_STAGE_WORLD_TYPE._enStageWorldType;

namespace Thistlecrown.Server;

/// <summary>What the server keeps of an account's infinite tower, besides the floors that it has cleared.</summary>
public sealed class TowerState
{
    /// <summary>Bought in the shop; it lets the player take each floor's VIP reward.</summary>
    public bool IsVip { get; set; }

    /// <summary>The day on which <see cref="Sweeps"/> were counted.</summary>
    public DateTime SweepDay { get; set; }

    public int Sweeps { get; set; }

    /// <summary>The season in which the purification reward was taken.</summary>
    public DateTime PurifiedInSeason { get; set; }

    public DateTime AdvertisedSweepReadyAt { get; set; } = DateTime.UnixEpoch;
}

/// <summary>
/// The infinite tower: five tracks of floors and a boss stage, played a season of a calendar month at a time. Floors start and are
/// swept through the battle module; this one answers the tower's own requests and keeps its rules.
/// </summary>
public sealed class TowerModule : ServerModule
{
    public const int MaxSweeps = 3;

    private const int Members = 5;
    private const int ArmyMembers = 4;
    private const int KeysPerFloor = 2;
    private const StageId BossStage = StageId.STAGE_TOWER_END_01;

    private static readonly Dictionary<WorldType, (Army Army, _enBattleError Refusal)> Armies = new()
    {
        [WorldType.StageInfinityTower_Warrior] = (Army.WARRIOR, ERR_EnterLimitWARRIOR),
        [WorldType.StageInfinityTower_Assassin] = (Army.ASSASSIN, ERR_EnterLimitASSASIN),
        [WorldType.StageInfinityTower_Shooter] = (Army.SHOOTER, ERR_EnterLimitSHOOTER),
        [WorldType.StageInfinityTower_Mage] = (Army.MAGE, ERR_EnterLimitMAGE),
    };

    [Handles(Battle_CL2AG.RmiID.Rmi_InfiniteTowerGetInfo)]
    public void GetInfo(Caller caller)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var state = Today(account);
        caller.Send.Battle.InfiniteTowerGetInfo(new()
        {
            kInfiniteTowerCashFlag = Convert.ToByte(state.IsVip),
            kPurifyEvent = state.PurifiedInSeason == SeasonStart(now) ? _enPurifyState.PURIFY_RECVED : _enPurifyState.PURIFY_INPROGRESSING,
            kPurifyNum = PurifyKeys(account),
            bLastRewardFlag = IsBossOpen(account),
            kUpdateTowerDissCount = (byte)state.Sweeps,
            kTowerBeginTime = SeasonStart(now).ToWire(),
            kTowerEndTime = SeasonStart(now).AddMonths(1).ToWire(),
        });
    }

    /// <summary>A cleared floor's second reward, for the tower's VIP; the client credits nothing of it, so it comes by mail.</summary>
    [Handles(Battle_CL2AG.RmiID.Rmi_InfiniteTowerVIPReward)]
    public void TakeVipReward(Caller caller, _stTowerVIPRewardReq request)
    {
        var account = caller.Account;
        var stage = CDATA_MAP_STAGE.Get(request.kRewardStage) ?? throw new Refusal(ERR_DataMapStage);
        Refusal.If(stage.enContents != InfinityTowerStage, ERR_GameRewardType);

        // The client offers the claim on every floor of a VIP's list: a floor not yet won, or one already claimed, is not due.
        var isDue = account.ReadPart<TowerState>().IsVip && account.HasCleared(request.kRewardStage);
        Refusal.If(!isDue || !account.TowerVipRewards.Add(request.kRewardStage), ERR_WrongEnterLimit);

        account.Mail(_enMailCreateType.enMailType_InfiniteTower, stage.m_enInfinityTowerReward);
        caller.Send.Battle.InfiniteTowerVIPReward(new() { kRewardStage = request.kRewardStage });
    }

    /// <summary>
    /// A VIP earns a floor's second reward with the win, by mail, since the client marks it taken as it records the win; the claim
    /// is for the floors won before the VIP was bought.
    /// </summary>
    public static void PayVipReward(Account account, DATA_MAP_STAGE stage)
    {
        if (!account.ReadPart<TowerState>().IsVip || !account.TowerVipRewards.Add(stage.m_enMapStage)) return;

        account.Mail(_enMailCreateType.enMailType_InfiniteTower, stage.m_enInfinityTowerReward);
    }

    /// <summary>Once a season, keys for the floors cleared.</summary>
    [Handles(Battle_CL2AG.RmiID.Rmi_InfiniteTowerPurifyReward)]
    public void TakePurifyReward(Caller caller)
    {
        var (account, season) = (caller.Account, SeasonStart(caller.World.Now));
        var (state, keys) = (account.Part<TowerState>(), PurifyKeys(account));
        Refusal.If(state.PurifiedInSeason == season || keys == 0, ERR_NoPurify);

        state.PurifiedInSeason = season;
        account.Earn(Wealth.Key, keys);
        caller.Send.Battle.InfiniteTowerPurifyReward(
            new() { kUpdateKey = account.Balance(Wealth.Key), kPurifyEvent = _enPurifyState.PURIFY_RECVED });
    }

    /// <summary>
    /// The checks of a floor's start, which the client leaves to the server: the floor is open, the team fits its track, and a sweep is
    /// of a floor while the boss doesn't wait, paid and within the day's three.
    /// </summary>
    public static void Admit(Account account, DATA_MAP_STAGE stage, TeamId team, _stBattleStartReq request)
    {
        var isBoss = stage.m_eWorldNumber == WorldType.StageInfinityTower_Boss;
        Refusal.If(isBoss ? !IsBossOpen(account) : !account.HasOpened(stage.m_enMapStage), ERR_WrongEnterLimit);

        // While the boss waits, the boss is all that the client offers to play, and never by a sweep.
        Refusal.If(request.bDissipationFlag && (isBoss || IsBossWaiting(account)), ERR_NoDisspationBossStage);

        Refusal.If(account.MemberCount(team) < Members, ERR_TeamData);
        if (Armies.TryGetValue(stage.m_eWorldNumber, out var track))
            Refusal.If(account.MembersOfArmy(team, track.Army) < ArmyMembers, track.Refusal);
        if (!request.bDissipationFlag) return;

        var state = Today(account);
        Refusal.If(state.Sweeps >= MaxSweeps, ERR_NoDissipation);
        if (request.bAdvertisingFlag)
        {
            Refusal.If(account.World.Now < state.AdvertisedSweepReadyAt, ERR_ADVCOOLTIME);
            state.AdvertisedSweepReadyAt = account.World.Now.AddSeconds(Constant.Adv_InfiniteTower_Clear_CoolTime.Whole());
        }
        else
        {
            var price = CDATA_TOWER_DISSIPATION.Get(DATA_TOWER_DISSIPATION.DissipationCount.Tower_Dissipation_01 + state.Sweeps)?.Value
                ?? 0;
            account.Spend(Wealth.Diamond, price, ERR_LackDia);
        }

        state.Sweeps++;
    }

    /// <summary>The start's answer of a tower floor.</summary>
    public static void Describe(Account account, _stBattleStartAck answer)
    {
        var state = Today(account);
        answer.kUpdateTowerDissCount = (byte)state.Sweeps;
        answer.kAdvTowerClearDate = state.AdvertisedSweepReadyAt.ToWire();
    }

    public override void Describe(Account account, CChar character) =>
        character.m_AdvTowerClearDate = account.Part<TowerState>().AdvertisedSweepReadyAt.ToWire();

    /// <summary>The boss stage is open and has not been won, so the client shows it in place of every track's floor.</summary>
    public static bool IsBossWaiting(Account account) => IsBossOpen(account) && !account.HasCleared(BossStage);

    /// <summary>The boss opens once the last floor of the normal track is cleared.</summary>
    public static bool IsBossOpen(Account account) => CDATA_MAP_STAGE.Rows
        .Where(row => row.m_eWorldNumber == WorldType.StageInfinityTower_Normal && row.m_enNextStage == StageId.STAGE_NULL)
        .Any(row => account.HasCleared(row.m_enMapStage));

    private static TowerState Today(Account account)
    {
        var state = account.Part<TowerState>();
        var today = account.World.Now.Date;
        if (state.SweepDay != today) (state.SweepDay, state.Sweeps) = (today, 0);
        return state;
    }

    private static DateTime SeasonStart(DateTime now) => new(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc);

    private static int PurifyKeys(Account account) => KeysPerFloor * CDATA_MAP_STAGE.Rows
        .Count(row => row.enContents == InfinityTowerStage && account.HasCleared(row.m_enMapStage));
}
