using static Thistlecrown.Protocol._enAbyssErr;
using static Thistlecrown.Tables.DATA_ABYSS.enIndex;
using Position = Thistlecrown.Tables.DATA_ABYSS.enIndex;
using StageType = Thistlecrown.Tables.DATA_ABYSS_STAGETYPE._StageType;

namespace Thistlecrown.Server;

/// <summary>Where an account stands in the abyss ring, whom it meets there, and the resets that it has left today.</summary>
public sealed class AbyssRingState
{
    /// <summary>Whether the ring was ever filled with opponents; a new account's ring is filled when it first enters.</summary>
    public bool IsFilled { get; set; }

    public Position Position { get; set; } = STAGE_ABYSS_01;

    /// <summary>The rival that each stage of the ring pits the player against.</summary>
    public Dictionary<Position, ulong> Opponents { get; init; } = [];

    /// <summary>The day on which <see cref="ResetsLeft"/> were counted.</summary>
    public DateTime ResetDay { get; set; }

    public int ResetsLeft { get; set; }

    /// <summary>The battle that a start opened, until its end is reported; 0 while none is open.</summary>
    public ulong BattleKey { get; set; }

    /// <summary>When an advert may pay for a reset again.</summary>
    public DateTime AdvertisedResetReadyAt { get; set; } = DateTime.UnixEpoch;
}

/// <summary>
/// The abyss ring: a fixed ring of stages, each against the stored team of a rival chosen to match the player's power, and treasure
/// boxes between them. A reset, paid, free or after an advert, fills the ring again with new rivals.
/// </summary>
public sealed class AbyssRingModule : ServerModule
{
    /// <summary>Stages pay more the further round the ring they lie.</summary>
    private const int GoldPerStage = 1_000;

    private const int MedalsPerStage = 4;

    /// <summary>Every account counts its resets by the first VIP grade's row.</summary>
    private const DATA_VIP._enVIPGrade ResetGrade = DATA_VIP._enVIPGrade.VIP_Grade_0;

    [Handles(AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageEnter)]
    public void Enter(Caller caller, _stAbyssStageEnterReq request)
    {
        var account = caller.Account;
        var ring = Today(account);
        if (!ring.IsFilled) Fill(account, account.Part<AbyssRingState>());

        caller.Send.AbyssRingStage.AbyssStageEnter(new()
        {
            kAbyssStageID = ring.Position,
            kAbyssRingStage = OpponentAt(account, ring, ring.Position),
            kAbyssRestResetCount = (DATA_ABYSS_RESETCOST.RESETCOUNT)ring.ResetsLeft,
            kUserBattlePower = (uint)PowerOf(account),
            IsRetryDungeon = request.IsRetryDungeon,
        });
    }

    /// <summary>Only the rival that the ring set at the player's stage can be fought; a ring never entered has none.</summary>
    [Handles(AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageStart)]
    public void Start(Caller caller, _stAbyssStageStartReq request)
    {
        var account = caller.Account;
        var ring = TodayToChange(account);
        var refusal = !account.HasCleared(Unlocks.AbyssRing) ? enAbyssERR_NotFoundUserAbyssInfo
            : request.kAbyssStageID != ring.Position ? enAbyssERR_NotMatchAbyssInfo
            : TypeOf(ring.Position) != StageType.Normal ? enAbyssERR_NotNormalStage
            : !ring.Opponents.TryGetValue(ring.Position, out var rival) || rival != request.kDestCharNo ? enAbyssERR_NotFoundDestUser
            : !HasAnyTeam(account) ? enAbyssERR_NotFoundTeam
            : enAbyssERR_Success;
        if (refusal != enAbyssERR_Success)
        {
            caller.Send.AbyssRingStage.AbyssStageStart(new() { kResult = refusal, kAbyssStageID = request.kAbyssStageID });
            return;
        }

        ring.BattleKey = account.NewKey();
        caller.Send.AbyssRingStage.AbyssStageStart(new()
        {
            kAbyssStageID = ring.Position,
            kAbyssRingStage = OpponentAt(account, ring, ring.Position),
            kBattleSerialKey = ring.BattleKey,
        });
    }

    /// <summary>A win pays and moves on round the ring; a loss leaves the stage to be fought again.</summary>
    [Handles(AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageEnd)]
    public void End(Caller caller, _stAbyssStageEndReq request)
    {
        var account = caller.Account;
        var ring = account.Part<AbyssRingState>();
        Refusal.If(ring.BattleKey == 0 || request.kBattleSerialKey != ring.BattleKey, enAbyssERR_Double);
        Refusal.If(request.kAbyssStageID != ring.Position, enAbyssERR_NotMatchAbyssInfo);
        ring.BattleKey = 0;

        var fought = ring.Position;
        var won = request.kStageResult == _enAbyssStageResult.enAbyssStageResult_Win;
        var answer = new _stAbyssStageEndAck
        {
            kAbyssStageCurrID = fought,
            kStageResult = won ? _enAbyssStageResult.enAbyssStageResult_Win : _enAbyssStageResult.enAbyssStageResult_Lose,
        };
        if (won)
        {
            var (number, hasArmyBonus) = (StageNumberOf(fought), ArmyBonus.IsBorneOut(account, request.bBonusCreatureClass));
            var gold = GoldPerStage * number;
            Pay(account, answer, Wealth.Medal, MedalsPerStage * (number + 1));
            Pay(account, answer, Wealth.Gold, gold + (hasArmyBonus ? ArmyBonus.On(gold) : 0));
            answer.bBonusCreatureClass = hasArmyBonus;
            ring.Position = Next(fought);
        }

        answer.kAbyssStageNextID = ring.Position;
        answer.kAbyssRingStage = OpponentAt(account, ring, ring.Position);
        caller.Send.AbyssRingStage.AbyssStageEnd(answer);
    }

    /// <summary>Opens the treasure box that the player stands at. The client credits nothing of it, so it comes by mail.</summary>
    [Handles(AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageReward)]
    public void OpenBox(Caller caller, _stAbyssStageRewardReq request)
    {
        var account = caller.Account;
        var ring = TodayToChange(account);
        var box = CDATA_ABYSS.Get(ring.Position);
        if (request.kAbyssStageID != ring.Position || box is not { StageType: StageType.Bonus })
        {
            caller.Send.AbyssRingStage.AbyssStageReward(new() { kResult = enAbyssERR_NotRewardStage, kAbyssStageCurrID = ring.Position });
            return;
        }

        account.Mail(_enMailCreateType.enMailType_AbyssRing, box.RewardItemEnum);
        ring.Position = Next(ring.Position);
        caller.Send.AbyssRingStage.AbyssStageReward(new()
        {
            kAbyssStageCurrID = box.StageEnum,
            kAbyssStageNextID = ring.Position,
            kAbyssRingStage = OpponentAt(account, ring, ring.Position),
        });
    }

    /// <summary>Starts the ring again with new rivals: a day's reset at its price, or one after an advert, once in its cool-down.</summary>
    [Handles(AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageReset)]
    public void Reset(Caller caller, _stAbyssStageResetReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var ring = TodayToChange(account);
        var price = PriceOf(ring.ResetsLeft);
        var refusal = request.bAdvertisingFlag
            ? now < ring.AdvertisedResetReadyAt ? enAbyssERR_AdvCoolTime : enAbyssERR_Success
            : ring.ResetsLeft <= 0 || price == null ? enAbyssERR_NotResetCount
            : !account.CanAfford(Wealth.Diamond, price.Value) ? enAbyssERR_LackDia
            : enAbyssERR_Success;
        if (refusal != enAbyssERR_Success)
        {
            caller.Send.AbyssRingStage.AbyssStageReset(ResetAnswer(account, ring, refusal));
            return;
        }

        // An advert's reset is one more than the day's, once in its cool-down.
        if (request.bAdvertisingFlag) ring.AdvertisedResetReadyAt = now.AddSeconds(Constant.Adv_Arena_Key_CoolTime.Whole());
        else
        {
            account.Spend(Wealth.Diamond, price!.Value, enAbyssERR_LackDia);
            ring.ResetsLeft--;
        }

        Fill(account, ring);
        caller.Send.AbyssRingStage.AbyssStageReset(ResetAnswer(account, ring, enAbyssERR_Success));
    }

    /// <summary>Tells a player whose day still holds its free reset, which lights the reset's mark.</summary>
    public override void OnLogon(Caller caller)
    {
        var ring = Today(caller.Account);
        if (ring.IsFilled && PriceOf(ring.ResetsLeft) == 0) caller.Send.AbyssRingStage.AbyssAlram(new());
    }

    public override void OnStoring(Account account) => RivalTeams.Keep(account);

    public override void Describe(Account account, CChar character) =>
        character.m_AdvArenaKeyDate = account.Part<AbyssRingState>().AdvertisedResetReadyAt.ToWire();

    /// <summary>The resets of a day, as the first VIP grade's row gives them.</summary>
    public static int ResetsPerDay => CDATA_ABYSS_VIPRESETCOUNT.Get(ResetGrade)?.Value ?? 0;

    /// <summary>The price of the next reset when <paramref name="resetsLeft"/> remain, by the number of that reset; null when none is
    /// priced.</summary>
    public static int? PriceOf(int resetsLeft)
    {
        var reset = (DATA_ABYSS_RESETCOST.RESETCOUNT)Math.Clamp(ResetsPerDay + 1 - resetsLeft, 0, 100);
        return CDATA_ABYSS_RESETCOST.Get(reset)?.Value;
    }

    /// <summary>The running number of a stage among the ring's stages, from 1; 0 for a box or an end.</summary>
    public static int StageNumberOf(Position position) => TypeOf(position) != StageType.Normal ? 0
        : CDATA_ABYSS.Rows.TakeWhile(row => row.StageEnum != position).Count(row => row.StageType == StageType.Normal) + 1;

    /// <summary>The account's ring, its resets counted again on a new day, for a request that only reads it afterwards.</summary>
    private static AbyssRingState Today(Account account)
    {
        var (ring, today) = (account.ReadPart<AbyssRingState>(), account.World.Now.Date);
        if (ring.ResetDay == today) return ring;

        ring = account.Part<AbyssRingState>();
        (ring.ResetDay, ring.ResetsLeft) = (today, ResetsPerDay);
        return ring;
    }

    /// <summary>The account's ring, as <see cref="Today"/> gives it, for a request that changes it.</summary>
    private static AbyssRingState TodayToChange(Account account)
    {
        Today(account);
        return account.Part<AbyssRingState>();
    }

    /// <summary>
    /// Sets the player at the first stage and gives every stage a rival: the further round, the stronger. Of each stage's rivals
    /// still free, the first nearest the power wanted is taken.
    /// </summary>
    private static void Fill(Account account, AbyssRingState ring)
    {
        var world = account.World;
        var power = Math.Max(PowerOf(account), 1);
        var rivals = new List<(ulong Number, int Power)>();
        foreach (var number in League.Of(world).Rivals)
        {
            if (RivalTeams.Of(world, number) is { HasMembers: true } team) rivals.Add((number, team.Power));
        }

        // A reset brings rivals that the last ring did not, while there are enough of them.
        var stages = CDATA_ABYSS.Rows.Where(row => row.StageType == StageType.Normal).ToList();
        var met = new HashSet<ulong>(ring.Opponents.Values);
        if (rivals.Count(rival => !met.Contains(rival.Number)) >= stages.Count) rivals.RemoveAll(rival => met.Contains(rival.Number));

        ring.Opponents.Clear();
        var taken = new bool[rivals.Count];
        foreach (var stage in stages)
        {
            var share = world.Random.Next(stage.MightRevise_Min, Math.Max(stage.MightRevise_Min, stage.MightRevise_Max) + 1);
            var wanted = power * share / 100;
            var nearest = -1;
            for (var index = 0; index < rivals.Count; index++)
            {
                if (taken[index]) continue;
                if (nearest < 0 || Math.Abs(rivals[index].Power - wanted) < Math.Abs(rivals[nearest].Power - wanted)) nearest = index;
            }

            if (nearest < 0) break;

            taken[nearest] = true;
            ring.Opponents[stage.StageEnum] = rivals[nearest].Number;
        }

        (ring.IsFilled, ring.Position, ring.BattleKey) = (true, STAGE_ABYSS_01, 0);
    }

    private static _stAbyssStageResetAck ResetAnswer(Account account, AbyssRingState ring, _enAbyssErr result) => new()
    {
        kResult = result,
        kAbyssRestResetCount = (DATA_ABYSS_RESETCOST.RESETCOUNT)ring.ResetsLeft,
        kCurrStageID = ring.Position,
        kAbyssRingStage = OpponentAt(account, ring, ring.Position),
        kResultDia = account.Balance(Wealth.Diamond),
        kAdvArenaDate = ring.AdvertisedResetReadyAt.ToWire(),
    };

    /// <summary>The rival of a stage as the ring shows them; empty at a box or at the end.</summary>
    private static CAbyssRingStage OpponentAt(Account account, AbyssRingState ring, Position position)
    {
        if (!ring.Opponents.TryGetValue(position, out var number) || account.World.FindAccount(number) is not { } rival) return new();

        // The rival's account is read only, through paths that hand out nothing it could be changed by.
        return new()
        {
            kCharNo = rival.Number,
            kLeaderCreatureID = rival.LeaderId,
            kCharName = rival.Name,
            kCharLevel = (ushort)rival.Level,
            kCharVIPLevel = Town.VipOf(rival),
            kCharPVPGrade = League.GradeOf(account.World, rival),
            kCharPower = (uint)rival.PowerOf(TeamId.TEAMPVP),
            vAbyssCreature = rival.TeamToAbyssWire(TeamId.TEAMPVP),
        };
    }

    private static void Pay(Account account, _stAbyssStageEndAck answer, _enWealthType wealth, int amount)
    {
        account.Earn(wealth, amount);
        answer.vAddWealth.Add(new() { kWealthType = Wealth.SubTypeOf(wealth), kWealthCount = (ulong)amount });
        answer.vResultWealth.Add(new() { kWealthType = Wealth.SubTypeOf(wealth), kWealthCount = account.Balance(wealth) });
    }

    /// <summary>The power by which the ring matches rivals: the best that the account has reported, or its first team's.</summary>
    private static int PowerOf(Account account) => Math.Max(account.ReadPart<PowerRecord>().Power, account.PowerOf(TeamId.TEAM1));

    private static bool HasAnyTeam(Account account) =>
        Enumerable.Range(0, (int)TeamId.TEAMPVP).Any(team => account.HasMembers((TeamId)team));

    private static StageType TypeOf(Position position) => CDATA_ABYSS.Get(position)?.StageType ?? StageType.None;

    /// <summary>The next row of the ring that is a stage or a box, or the ring's end.</summary>
    private static Position Next(Position position) => CDATA_ABYSS.Rows
        .SkipWhile(row => row.StageEnum != position).Skip(1)
        .FirstOrDefault(row => row.StageType != StageType.None || row.StageEnum == STAGE_ABYSS_15)?.StageEnum ?? STAGE_ABYSS_15;
}
