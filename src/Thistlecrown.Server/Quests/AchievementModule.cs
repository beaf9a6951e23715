using static Thistlecrown.Protocol._enAchieveState;
using static Thistlecrown.Protocol._enACVErr;
using static Thistlecrown.Tables.DATA_ACV_CATEGORY_ENUM._enCategory;
using static Thistlecrown.Tables.DATA_ACV_GROUP_ENUM._enGroup;
using static Thistlecrown.Tables.DATA_ACV_REPEATTYPE_ENUM._enAcvRepeatType;
using MissionId = Thistlecrown.Tables.DATA_ACV_MAIN._enAchievementID;

namespace Thistlecrown.Server;

/// <summary>
/// Achievements follow what the player does in the whole game. Each group shows one step at a time; a claimed step makes way for the
/// next, which keeps the count so far. Their rewards come by mail.
/// </summary>
public sealed class AchievementModule : ServerModule
{
    public override void OnAccountCreated(Account account, bool veteran) => Book(account);

    public override void OnLogon(Caller caller)
    {
        // The alarm lights the lobby's mark; the log-on's screen shows no toast.
        AnnounceWaiting(caller);
        if (Notice(caller.Account) is { } notice) caller.Send.Achievement.Achievement_Notice(notice);
    }

    /// <summary>A claim whose answer was lost would otherwise leave the client's mark lit, or an alarm lost leave it out.</summary>
    public override void OnRefresh(Caller caller) => AnnounceWaiting(caller);

    private static void AnnounceWaiting(Caller caller)
    {
        var book = Book(caller.Account);
        MissionId[] waiting = [.. book.Where(entry => StateOf(entry.Key, entry.Value) == ACHIEVE_REWARD).Select(entry => entry.Key)];
        if (waiting.Length > 0) caller.Send.Achievement.Achievement_Alram(new() { vAcvIDs = [.. waiting] });
    }

    public override void OnDeed(Account account, Deed deed)
    {
        List<MissionId> finished = [];
        foreach (var (id, progress) in Book(account))
        {
            if (Missions.Count(Missions.Row(id), progress, account, deed)) finished.Add(id);
        }

        if (finished.Count == 0) return;

        account.Notify.Achievement.Achievement_Alram(new() { vAcvIDs = [.. finished] });
        if (Notice(account) is { } notice) account.Notify.Achievement.Achievement_Notice(notice);
    }

    [Handles(Achievement_CL2AG.RmiID.Rmi_Achievement_ListRequest)]
    public void List(Caller caller, _stAcv_ListReq request) =>
        caller.Send.Achievement.Achievement_ListRequest(new() { vAchievement = [.. ToWire(Book(caller.Account))] });

    [Handles(Achievement_CL2AG.RmiID.Rmi_Achievement_Reward)]
    public void Claim(Caller caller, _stAcv_RewardReq request)
    {
        var book = Book(caller.Account);
        var progress = book.GetValueOrDefault(request.kAcvID) ?? throw new Refusal(Err_NotFoundAcvID);
        Refusal.If(StateOf(request.kAcvID, progress) != ACHIEVE_REWARD, Err_LackConditionReward);

        var row = Missions.Row(request.kAcvID);
        caller.Account.Part<MissionBook>();
        progress.IsClaimed = true;
        Missions.Deliver(caller.Account, _enMailCreateType.enMailType_Achievement, row.enRewardID);

        var next = NextStep(row);
        if (next != null)
        {
            book.Remove(request.kAcvID);
            book[next.enAchievementID] = new MissionProgress { Count = progress.Count };
        }

        var shown = next?.enAchievementID ?? request.kAcvID;
        caller.Send.Achievement.Achievement_Reward(new() { kPreAcvID = request.kAcvID, kNewAchievement = ToWire(shown, book[shown]) });

        // The lobby's notice may have pointed at the step just claimed: it moves on to the next, or goes when none is left.
        caller.Send.Achievement.Achievement_Notice(Notice(caller.Account) ?? new() { kNoticeState = _enAchieveNotice.ACVNOTICE_NONE });
    }

    /// <summary>
    /// The achievements, each group at the step it has reached; new groups join at their first step. A request that changes one asks
    /// for the book to change itself.
    /// </summary>
    private static Dictionary<MissionId, MissionProgress> Book(Account account)
    {
        var book = account.ReadPart<MissionBook>().Achievements;
        CDATA_ACV_MAIN.LoadIfEmpty();
        // Every deed of every request asks this, so the rows and the book are walked without iterators or closures.
        var rows = CDATA_ACV_MAIN.Rows;
        for (var index = 0; index < rows.Count; index++)
        {
            var row = rows[index];
            if (row.enCategory != Acv_Category_Achievement || row.iStep > 1) continue;

            var started = row.enGroup == GROUP_NONE ? book.ContainsKey(row.enAchievementID) : HasStarted(book, row.enGroup);
            if (started) continue;

            var countsLevels = row.iAcv_MiddleClass == DATA_ACV_MIDDLECLASS_ENUM._enAcv_MiddleClass.ePlayer_LvelUp;
            account.Part<MissionBook>();
            book[row.enAchievementID] = new MissionProgress { Count = countsLevels ? account.Level : 0 };
        }

        return book;
    }

    private static bool HasStarted(Dictionary<MissionId, MissionProgress> book, DATA_ACV_GROUP_ENUM._enGroup group)
    {
        foreach (var id in book.Keys)
        {
            if (Missions.Row(id).enGroup == group) return true;
        }

        return false;
    }

    private static DATA_ACV_MAIN? NextStep(DATA_ACV_MAIN row) => row.RepeatCount != RepeatType_NextAcv || row.enGroup == GROUP_NONE
        ? null
        : CDATA_ACV_MAIN.Rows.FirstOrDefault(next => next.enGroup == row.enGroup && next.iStep == row.iStep + 1);

    private static _enAchieveState StateOf(MissionId id, MissionProgress progress) =>
        progress.IsClaimed ? ACHIEVE_COMPLETE : Missions.IsDone(Missions.Row(id), progress) ? ACHIEVE_REWARD : ACHIEVE_INPROGRESSING;

    /// <summary>The achievement that the lobby points out: one to claim, or else the one nearest its end.</summary>
    private static _stAcv_NoticeAck? Notice(Account account)
    {
        var open =
            Book(account).Where(entry => !entry.Value.IsClaimed).Select(entry => (entry.Key, entry.Value, Row: Missions.Row(entry.Key)))
            .OrderByDescending(entry => Missions.IsDone(entry.Row, entry.Value))
            .ThenByDescending(entry => (float)entry.Value.Count / Math.Max(1, entry.Row.iMissionCount))
            .ThenBy(entry => entry.Key).ToList();
        if (open.Count == 0) return null;

        var (id, progress, row) = open[0];
        return new _stAcv_NoticeAck
        {
            kNoticeState = Missions.IsDone(row, progress) ? _enAchieveNotice.ACVNOTICE_REWARD : _enAchieveNotice.ACVNOTICE_INPROGRESSING,
            kAchievementID = id,
            kCurrCount = Math.Min(progress.Count, row.iMissionCount),
            kPurposeCount = row.iMissionCount,
        };
    }

    /// <summary>A lone achievement whose reward was taken is listed no more.</summary>
    private static IEnumerable<CAchievement> ToWire(Dictionary<MissionId, MissionProgress> book) => book
        .Where(entry => !(entry.Value.IsClaimed && Missions.Row(entry.Key).RepeatCount == RepeatType_Once))
        .Select(entry => ToWire(entry.Key, entry.Value));

    private static CAchievement ToWire(MissionId id, MissionProgress progress)
    {
        var row = Missions.Row(id);
        return new CAchievement
        {
            kAchieveID = id,
            kAchieveCategory = row.enCategory,
            kAchieveRepeatType = row.RepeatCount,
            kAchieveResetType = DATA_ACV_RESET_TYPE_ENUM._enAcvResetType.Reset_NEVER,
            kAchieveBigClass = row.iAcv_BigClass,
            kAchieveMiddleClass = row.iAcv_MiddleClass,
            kAchieveSmallClass = row.iAcv_SmallClass,
            kAchieveGroup = row.enGroup,
            kCurrCount = Math.Min(progress.Count, row.iMissionCount),
            kPurposeCount = row.iMissionCount,
            kAchieveState = StateOf(id, progress),
        };
    }
}
