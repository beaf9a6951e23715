namespace Thistlecrown.Client;

/// <summary>The player's progress in the infinite tower: five job tracks of floors, a boss stage, and the tower's rewards.</summary>
public class CUserInfiniteTowerStageInfo
{
    private const int BossFloor = -1;

    private static readonly Dictionary<_enStageWorldType, enJobTab> JobOfWorld = new()
    {
        [_enStageWorldType.StageInfinityTower_Normal] = enJobTab.Normal,
        [_enStageWorldType.StageInfinityTower_Warrior] = enJobTab.Warrior,
        [_enStageWorldType.StageInfinityTower_Mage] = enJobTab.Wizard,
        [_enStageWorldType.StageInfinityTower_Assassin] = enJobTab.Assassin,
        [_enStageWorldType.StageInfinityTower_Shooter] = enJobTab.Shooter,
    };

    private readonly Dictionary<enJobTab, Dictionary<int, CMyInfiniteTowerJobStageInfo>> tracks =
        JobOfWorld.Values.ToDictionary(job => job, _ => new Dictionary<int, CMyInfiniteTowerJobStageInfo>());

    /// <summary>The highest floor reached, indexed by job.</summary>
    private readonly int[] highest = new int[Enum.GetValues<enJobTab>().Length];

    public CMyInfiniteTowerJobStageInfo BossStageInfo { get; private set; } = new();
    public int LastNormalStageIdx { get => highest[(int)enJobTab.Normal]; set => highest[(int)enJobTab.Normal] = value; }
    public int LastWarriorStageIdx { get => highest[(int)enJobTab.Warrior]; set => highest[(int)enJobTab.Warrior] = value; }
    public int LastAssassinStageIdx { get => highest[(int)enJobTab.Assassin]; set => highest[(int)enJobTab.Assassin] = value; }
    public int LastShooterStageIdx { get => highest[(int)enJobTab.Shooter]; set => highest[(int)enJobTab.Shooter] = value; }
    public int LastWizardStageIdx { get => highest[(int)enJobTab.Wizard]; set => highest[(int)enJobTab.Wizard] = value; }
    public bool VIP { get; set; }
    public bool ReceivePurifyReward { get; set; }
    public int PurifyRewardCnt { get; set; }
    public bool BossStageOpen { get; set; }
    public int UsedSweepCount { get; set; }
    public enJobTab CurrentJob { get; set; } = enJobTab.Normal;

    /// <summary>The floor on show or being played.</summary>
    public int CurrentStageIdx { get; set; }

    /// <summary>The floor whose VIP reward was taken last.</summary>
    public int CurrentReceiveVipStageIdx { get; set; }

    public void Init()
    {
        AllClear();
        Array.Fill(highest, 1);
        BossStageOpen = false;

        CDATA_MAP_STAGE.LoadIfEmpty();
        foreach (var row in CDATA_MAP_STAGE.Rows)
        {
            if (IsBoss(row)) BossStageInfo = NewFloor(row, _enMapStage.STAGE_TOWER_END_01, BossFloor);
            else if (GetJobStageInfo(JobOf(row)) is { } track) track.Add(track.Count + 1, NewFloor(row, row.m_enMapStage, track.Count + 1));
        }
    }

    public void AllClear()
    {
        foreach (var track in tracks.Values) track.Clear();
    }

    /// <summary>A track's floors by number; null for a tab that has no track.</summary>
    public Dictionary<int, CMyInfiniteTowerJobStageInfo>? GetJobStageInfo(enJobTab job) => tracks.GetValueOrDefault(job);

    public CMyInfiniteTowerJobStageInfo? GetCurrentStageInfo() =>
        BossStageInfo.m_enClearType == _enClearState.enClearState_New ? BossStageInfo : Floor(CurrentJob, CurrentStageIdx);

    /// <summary>Whether the track's top floor is cleared.</summary>
    public bool JobClearCheck(enJobTab job) =>
        GetJobStageInfo(job) is { } track && Floor(job, track.Count)?.m_enClearType == _enClearState.enClearState_Clear;

    public void UpdateLastStageIdx(int floor) => highest[(int)CurrentJob] = floor;

    /// <summary>Applies the cleared stages of the log-on, in order.</summary>
    public bool SetAllStageInfo(_stInfiniteTowerStageData stData)
    {
        foreach (var cleared in stData.vTowerStage)
        {
            if (CDATA_MAP_STAGE.Get(cleared.kStage) is not { } row) continue;

            if (IsBoss(row))
            {
                BossStageInfo.MarkCleared(cleared.kVIPRewardFlag);
                BossStageOpen = true;
            }
            else if (FloorOf(cleared.kStage) is { } floor)
            {
                floor.MarkCleared(cleared.kVIPRewardFlag);
                if (row.m_enNextStage == _enMapStage.STAGE_NULL) highest[(int)JobOf(row)] = floor.m_enStageFloor;
                else OpenFloor(JobOf(row), floor.m_enStageFloor + 1)?.m_receive_VipReward = 0;
            }
        }
        return true;
    }

    public void SetEnterTowerOfInfiniteInfo(_stTowerGetInfoAck ack)
    {
        if (ack.bLastRewardFlag)
        {
            BossStageOpen = true;
            if (BossStageInfo.m_enClearType == _enClearState.enClearState_Lock)
                BossStageInfo.m_enClearType = _enClearState.enClearState_New;
        }
        VIP = ack.kInfiniteTowerCashFlag != 0;
        ReceivePurifyReward = ack.kPurifyEvent != _enPurifyState.PURIFY_INPROGRESSING;
        PurifyRewardCnt = ack.kPurifyNum;
        UsedSweepCount = ack.kUpdateTowerDissCount;
    }

    /// <summary>Records a won battle and moves on to the next floor.</summary>
    public void UpdateStageInfoWin()
    {
        // The boss is the stage played only while it waits; once won, the floors of the other tracks are played again.
        var isBoss = BossStageInfo.m_enClearType == _enClearState.enClearState_New;
        var won = isBoss ? BossStageInfo : Floor(CurrentJob, CurrentStageIdx);
        if (won == null) return;

        won.MarkCleared(Convert.ToByte(VIP));
        if (isBoss || CDATA_MAP_STAGE.Get(won.m_enStage) is not { m_enNextStage: not _enMapStage.STAGE_NULL }) return;
        if (OpenFloor(CurrentJob, CurrentStageIdx + 1) != null) CurrentStageIdx++;
    }

    public void UpdateVIPItemInfo(_stTowerVIPRewardAck ack)
    {
        if (FloorOf(ack.kRewardStage) is { } floor)
        {
            floor.m_receive_VipReward = 1;
            CurrentReceiveVipStageIdx = floor.m_enStageFloor;
        }
        if (BossStageInfo.m_enStage == ack.kRewardStage) BossStageInfo.m_receive_VipReward = 1;
    }

    private CMyInfiniteTowerJobStageInfo? Floor(enJobTab job, int number) => GetJobStageInfo(job)?.GetValueOrDefault(number);

    private CMyInfiniteTowerJobStageInfo? FloorOf(_enMapStage stage) =>
        tracks.Values.SelectMany(track => track.Values).FirstOrDefault(floor => floor.m_enStage == stage);

    private CMyInfiniteTowerJobStageInfo? OpenFloor(enJobTab job, int number)
    {
        if (Floor(job, number) is not { } floor) return null;

        floor.m_enClearType = _enClearState.enClearState_New;
        highest[(int)job] = number;
        return floor;
    }

    private static bool IsBoss(DATA_MAP_STAGE row) => row.m_eWorldNumber == _enStageWorldType.StageInfinityTower_Boss;

    private static enJobTab JobOf(DATA_MAP_STAGE row) => JobOfWorld.GetValueOrDefault(row.m_eWorldNumber);

    private static CMyInfiniteTowerJobStageInfo NewFloor(DATA_MAP_STAGE row, _enMapStage stage, int number) => new()
    {
        m_enClearType = number == 1 ? _enClearState.enClearState_New : _enClearState.enClearState_Lock,
        m_enStage = stage,
        m_enStageFloor = number,
        m_enNormalReward = row.m_enFirstReward,
        m_enVipReward = row.m_enInfinityTowerReward,
    };
}
