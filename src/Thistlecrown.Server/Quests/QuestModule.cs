using static Thistlecrown.Protocol._enQuestErr;
using static Thistlecrown.Protocol._enQuestState;
using Category = Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;
using MissionId = Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;

namespace Thistlecrown.Server;

/// <summary>
/// The quests of each day, week and month, which start again at midnight UTC, on Mondays and on the first of the month, and the
/// event's quest. Their rewards come by mail.
/// </summary>
public sealed class QuestModule : ServerModule
{
    private static readonly DateTime Never = new(2099, 12, 31, 0, 0, 0, DateTimeKind.Utc);

    public override void OnLogon(Caller caller) => AnnounceClaimable(caller);

    /// <summary>A claim whose answer was lost would otherwise leave the client's mark lit, or an alarm lost leave it out.</summary>
    public override void OnRefresh(Caller caller) => AnnounceClaimable(caller);

    public override void OnDeed(Account account, Deed deed)
    {
        var now = account.World.Now;
        HashSet<Category> finished = [];
        foreach (var (id, progress) in Book(account, now))
        {
            var row = Missions.Row(id);
            if (Missions.Count(row, progress, account, deed)) finished.Add(row.enCategory);
        }

        foreach (var category in finished) account.Notify.Quest.Quest_Alram(new() { kQuestCategory = category });
    }

    [Handles(Quest_CL2AG.RmiID.Rmi_Quest_ListRequest)]
    public void List(Caller caller, _stQuestListReq request) =>
        caller.Send.Quest.Quest_ListRequest(new() { vQuestList = [.. ToWire(caller.Account, caller.World.Now)] });

    /// <summary>Asked at the first minute of a new day; the lists that have run out have started again by now.</summary>
    [Handles(Quest_CL2AG.RmiID.Rmi_Quest_InitSetting)]
    public void StartAgain(Caller caller, _stInitQuestReq request) =>
        caller.Send.Quest.Quest_InitSetting(new() { vQuestList = [.. ToWire(caller.Account, caller.World.Now)] });

    [Handles(Quest_CL2AG.RmiID.Rmi_Quest_Reward)]
    public void Claim(Caller caller, _stQuestRewardReq request)
    {
        var (account, now) = (caller.Account, caller.World.Now);
        var progress = Book(account, now).GetValueOrDefault(request.kQuestID) ?? throw new Refusal(Err_NotFoundQuestID);
        Refusal.If(progress.IsClaimed, Err_LackRewardCount);
        Refusal.If(StateOf(request.kQuestID, progress) != QUEST_REWARD, Err_LackConditionReward);

        var row = Missions.Row(request.kQuestID);
        account.Part<MissionBook>();
        progress.IsClaimed = true;
        Missions.Deliver(account, _enMailCreateType.enMailType_Quest, row.enRewardID);
        if (row.enCategory == Category.Acv_Category_daily) account.Report(new DailyQuestDone());

        caller.Send.Quest.Quest_Reward(new() { kPreQuestID = request.kQuestID, kNewQuest = ToWire(request.kQuestID, progress, now) });
    }

    private static void AnnounceClaimable(Caller caller)
    {
        foreach (var category in Claimable(caller.Account, caller.World.Now)) caller.Send.Quest.Quest_Alram(
            new() { kQuestCategory = category });
    }

    /// <summary>
    /// The quests of every category, each started again when its day, week or month has passed; a request that changes one asks for
    /// the book to change itself.
    /// </summary>
    private static Dictionary<MissionId, MissionProgress> Book(Account account, DateTime now)
    {
        var book = account.ReadPart<MissionBook>().Quests;
        CDATA_ACV_MAIN.LoadIfEmpty();
        var rows = CDATA_ACV_MAIN.Rows;
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (!IsQuest(row.enCategory)) continue;

            var period = PeriodOf(row.enCategory, now);
            if (book.TryGetValue(row.enAchievementID, out var progress) && progress.Period == period) continue;

            account.Part<MissionBook>();
            book[row.enAchievementID] = new MissionProgress { Period = period };
        }

        return book;
    }

    private static bool IsQuest(Category category) => category is Category.Acv_Category_daily or Category.Acv_Category_Weekly
        or Category.Acv_Category_Monthly or Category.Acv_Category_Event;

    /// <summary>The start of the day, week or month that a quest of the category counts in; the event's quest never starts again.</summary>
    public static DateTime PeriodOf(Category category, DateTime now) => category switch
    {
        Category.Acv_Category_daily => now.Date,
        Category.Acv_Category_Weekly => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
        Category.Acv_Category_Monthly => new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Utc),
        _ => DateTime.MinValue,
    };

    private static DateTime EndOf(Category category, DateTime now) => category switch
    {
        Category.Acv_Category_daily => now.Date.AddDays(1),
        Category.Acv_Category_Weekly => PeriodOf(category, now).AddDays(7),
        Category.Acv_Category_Monthly => PeriodOf(category, now).AddMonths(1),
        _ => Never,
    };

    private static IEnumerable<Category> Claimable(Account account, DateTime now) => Book(account, now)
        .Where(entry => StateOf(entry.Key, entry.Value) == QUEST_REWARD).Select(entry => Missions.Row(entry.Key).enCategory).Distinct();

    private static _enQuestState StateOf(MissionId id, MissionProgress progress) =>
        progress.IsClaimed ? QUEST_COMPLETE : Missions.IsDone(Missions.Row(id), progress) ? QUEST_REWARD : QUEST_INPROGRESSING;

    private static IEnumerable<CQuest> ToWire(Account account, DateTime now) =>
        Book(account, now).Select(entry => ToWire(entry.Key, entry.Value, now));

    private static CQuest ToWire(MissionId id, MissionProgress progress, DateTime now)
    {
        var row = Missions.Row(id);
        return new CQuest
        {
            kQuestID = id,
            kQuestCategory = row.enCategory,
            kQuestRepeatType = row.RepeatCount,
            kQuestResetType = CDATA_ACV_CATEGORY_ENUM.Get(row.enCategory)?.enAcvResetType
                ?? DATA_ACV_RESET_TYPE_ENUM._enAcvResetType.Reset_NEVER,
            kQuestBigClass = row.iAcv_BigClass,
            kQuestMiddleClass = row.iAcv_MiddleClass,
            kQuestSmallClass = row.iAcv_SmallClass,
            kQuestGroup = row.enGroup,
            kCurrCount = (uint)Math.Min(progress.Count, row.iMissionCount),
            kPurposeCount = (uint)row.iMissionCount,
            kQuestState = StateOf(id, progress),
            kEndTime = EndOf(row.enCategory, now).ToWire(),
        };
    }
}
