using static Thistlecrown.Protocol._enDailyDungeonError;
using static Thistlecrown.Tables.DATA_CONTENTS_TYPE._enContentsType;

namespace Thistlecrown.Server;

/// <summary>The daily dungeon's entries on the game day (a UTC calendar day) when they were last counted.</summary>
public sealed class DailyEntries
{
    public DateTime Day { get; set; }
    public int Remaining { get; set; }

    /// <summary>Entries that may still be bought today.</summary>
    public int Charges { get; set; }

    /// <summary>When an advert may give the day's entries back again.</summary>
    public DateTime AdvertisedReadyAt { get; set; } = DateTime.UnixEpoch;
}

/// <summary>One dungeon for each weekday of the server's clock, with free entries and a few more for diamonds.</summary>
public sealed class DailyDungeonModule : ServerModule
{
    public const int ChargesPerDay = 2;

    /// <summary>Tells a player whose day's entries are all still there, which lights the daily dungeon's mark until it is played.</summary>
    public override void OnLogon(Caller caller)
    {
        var full = Constant.DailyStage_Entercount.Whole();
        if (full > 0 && Today(caller.Account).Remaining >= full) caller.Send.DailyDungeon.DailyDungeonAlram(new());
    }

    [Handles(DailyDungeon_CL2AG.RmiID.Rmi_DailyDungeonEnter)]
    public void Enter(Caller caller, _stDailyDungeonEnterReq request)
    {
        var entries = Today(caller.Account);
        var day = DayOf(caller.World.Now);
        var info = new _stDailyDungeonInfo
        {
            kDungeonGroup = GroupOf(day),
            vMapState = [.. StagesOf(day)],
            kServerTime = caller.World.Now.ToWire(),
        };
        Describe(entries, day, caller.World.Now, info);
        caller.Send.DailyDungeon.DailyDungeonEnter(new() { stInfo = info });
    }

    /// <summary>Answered as any battle start is. A stage of another day means the day has turned, which the client asks about
    /// again.</summary>
    [Handles(DailyDungeon_CL2AG.RmiID.Rmi_DailyDungeonBattleEnter)]
    public void EnterBattle(Caller caller, _stDailyDungeonBattleEnterReq request)
    {
        var account = caller.Account;
        Refusal.If(!account.HasCleared(Unlocks.DailyDungeon), ERR_BattleStart);
        var stage = CDATA_MAP_STAGE.Get(request.kMapStage) ?? throw new Refusal(ERR_DataMapStage);
        Refusal.If(stage.enContents != DailyStage, ERR_MapStageContents);
        Refusal.If(!StagesOf(DayOf(caller.World.Now)).Contains(request.kMapStage), ERR_DungeonGroupMapStage);
        Refusal.If(request.kTeamIndex == TeamId.TEAMPVP, ERR_SelectTeamPVP);
        Refusal.If((uint)request.kTeamIndex >= Rules.TeamCount || !account.HasMembers(request.kTeamIndex), ERR_BattleStart);

        var entries = Today(account);
        if (caller.Refuses(entries.Remaining <= 0, ERR_RemainingCount)) return;

        entries.Remaining--;

        BattleModule.Begin(caller, stage, request.kTeamIndex);
    }

    [Handles(DailyDungeon_CL2AG.RmiID.Rmi_DailyDungeonLoses)]
    public void Lose(Caller caller, _stDailyDungeonLoseReq request)
    {
        var battle = BattleModule.Close(caller.Account, request.stBattle.kStage, ERR_Failed);
        caller.Send.DailyDungeon.DailyDungeonLoses(new() { stBattle = new() { kStage = battle.Stage } });
    }

    /// <summary>Buys one entry; the first of the day is cheaper than the second.</summary>
    [Handles(DailyDungeon_CL2AG.RmiID.Rmi_DailyDungeonKeyCharge)]
    public void BuyEntry(Caller caller, _stDailyDungeonKeyChargeReq request)
    {
        var account = caller.Account;
        var entries = Today(account);
        Refusal.If(entries.Remaining > 0 || entries.Charges <= 0, ERR_RemainingCount);

        var price = entries.Charges == ChargesPerDay ? Constant.DailyStage_FirstDiacount : Constant.DailyStage_SecondDiacount;
        account.Spend(Wealth.Diamond, price.Whole(), ERR_Failed);
        entries.Charges--;
        entries.Remaining++;

        var state = new _stDailyDungeon();
        Describe(entries, DayOf(caller.World.Now), caller.World.Now, state);
        caller.Send.DailyDungeon.DailyDungeonKeyCharge(new() { kUpdateDia = account.Balance(Wealth.Diamond), stUpdateDungeonInfo = state });
    }

    /// <summary>A watched advert gives the day's free entries back, once in each cool-down.</summary>
    public static void WatchAdvert(Account account, Enum whenCooling)
    {
        var entries = Today(account);
        Refusal.If(account.World.Now < entries.AdvertisedReadyAt, whenCooling);
        entries.AdvertisedReadyAt = account.World.Now.AddSeconds(Constant.Adv_Trial_Key_CoolTime.Whole());
        entries.Remaining = Math.Max(entries.Remaining, Constant.DailyStage_Entercount.Whole());
    }

    public static void Describe(Account account, _stAdvertisingViewAck answer)
    {
        var entries = Today(account);
        (answer.nUpdateTrialKey, answer.kAdvTrialKeyDate) = ((byte)Math.Max(entries.Remaining, 0), entries.AdvertisedReadyAt.ToWire());
    }

    public override void Describe(Account account, CChar character) =>
        character.m_AdvTrialKeyDate = account.Part<DailyEntries>().AdvertisedReadyAt.ToWire();

    /// <summary>The entries of today, counted afresh when the day has turned.</summary>
    public static DailyEntries Today(Account account)
    {
        var entries = account.Part<DailyEntries>();
        var today = account.World.Now.Date;
        if (entries.Day == today) return entries;

        (entries.Day, entries.Remaining, entries.Charges) = (today, Constant.DailyStage_Entercount.Whole(), ChargesPerDay);
        return entries;
    }

    public static _stDailyDungeon Describe(Account account)
    {
        var state = new _stDailyDungeon();
        Describe(Today(account), DayOf(account.World.Now), account.World.Now, state);
        return state;
    }

    private static void Describe(DailyEntries entries, DATA_SET_DAY_ENUM._enSetDayType day, DateTime now, _stDailyDungeon state)
    {
        state.kDayType = day;
        state.kRemainingCount = (byte)Math.Max(entries.Remaining, 0);
        state.kChargeCount = (byte)entries.Charges;
        state.kUpdateTime = now.Date.AddDays(1).ToWire();
    }

    private static DATA_SET_DAY_ENUM._enSetDayType DayOf(DateTime now) => (DATA_SET_DAY_ENUM._enSetDayType)(int)now.DayOfWeek;

    private static DATA_DUNGEON_GROUP_ENUM._enDungeonGroupType GroupOf(DATA_SET_DAY_ENUM._enSetDayType day) =>
        CDATA_DAILY_DUNGEON.Get(day)?.enOpenDungeonGroup ?? throw new Refusal(ERR_DataDailyDungeon);

    private static IEnumerable<StageId> StagesOf(DATA_SET_DAY_ENUM._enSetDayType day)
    {
        var group = GroupOf(day);
        return CDATA_DUNGEON_GROUP.Rows.Where(row => row.enDungeonGroup == group).Select(row => row.enOpenStage);
    }
}
