using System.Runtime;
using Thistlecrown.Protocol;
using Thistlecrown.Server;
using Thistlecrown.Tables;
using Thistlecrown.Testing;
using static Thistlecrown.Protocol._enGuildRaidRankType;
using GoodsId = Thistlecrown.Tables.DATA_SHOP_NEW_DEFINE_GOODS_NAME_ENUM._enShopGoodsName;
using StageId = Thistlecrown.Tables.DATA_MAP_STAGE._enMapStage;

namespace Thistlecrown.Bench;

/// <summary>
/// Whether a request's cost stays flat as players multiply, and what a crowd waits beside the disk. The accounts are veterans, made
/// as the server makes a veteran, in a few large transactions so that making thousands of them takes seconds; one in ten has
/// founded a guild that the next nine have joined, and every one has keys and a purse for all that the mix asks.
/// </summary>
internal static class CrowdBench
{
    private const int FewAccounts = 500;
    private const int ManyAccounts = 20_000;
    private const int Players = 10;

    /// <summary>Each side serves so many turns of the mix a run; the two take turns for so many runs, after a first one untimed.</summary>
    private const int TurnsARun = 500;
    private const int Runs = 2;
    private const int SeedBatch = 500;

    /// <summary>What every account holds of the wealth that the mix spends, far more than it spends in a run.</summary>
    private const long Plenty = 10_000_000;

    /// <summary>An account in so many founds a guild, which the next ones join; half of those guilds have fought today's raid.</summary>
    private const int AccountsAGuild = 10;
    private const int CrowdPlayers = 1000;
    private const int CrowdThreads = 4;
    private const string StageStart = "stage_start";
    private const string StageResult = "stage_result";
    private const string Tribute = "guild_tribute";
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan Played = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan ThinkLeast = TimeSpan.FromSeconds(0.5);
    private static readonly TimeSpan ThinkMost = TimeSpan.FromSeconds(1);

    /// <summary>The kinds of the timeline's spans that write the database file beside the commits, or flush it.</summary>
    private static readonly TimelineSpan[] FileKinds = [TimelineSpan.Copy, TimelineSpan.FileFlush, TimelineSpan.Rest];

    /// <summary>
    /// A player's usual requests. A stage's result follows its start, a tribute is paid once a day, and the purchases are of the
    /// gold and diamond packs in turn, so that a player who does as a player does is refused nothing.
    /// </summary>
    private static readonly (string Name, Enum Request, Func<int, object> Make)[] Mix =
    [
        ("chat", Chat_CL2AG.RmiID.Rmi_NormalChat, _ => new _stChatMSG { sMessage = "Anyone for the caves?" }),
        ("channel_move", Chat_CL2AG.RmiID.Rmi_ChatChannelMove, turn => new _stChatChannelMove { kChatChannelKey = (uint)(1 + turn % 2) }),
        ("rankings", Rank_CL2AG.RmiID.Rmi_GetRankInfoList, _ => new _stGetRankInfoListReq()),
        ("friend_list", Friend_CL2AG.RmiID.Rmi_FriendAllList, _ => new _stFriendAllListReq()),
        ("friend_recommendations", Friend_CL2AG.RmiID.Rmi_FriendRecommendList, _ => new _stFriendRecommendListReq()),
        ("friend_raids", FriendRaid_CL2AG.RmiID.Rmi_FriendRaid_GetList, _ => new _stFriendRaid_RaidListReq()),
        ("guild_page", Guild_CL2AG.RmiID.Rmi_GuildRecommendList, _ => new _stGuildRecommendListReq()),
        ("guild_raid_ranking", GuildRaid_CL2AG.RmiID.Rmi_GuildRaidGetRankList, turn => new _stGuildRaidGetRankListReq
        {
            kRankType = turn % 2 == 0 ? enGuildRaidRankType_Total_Week : enGuildRaidRankType_Total_Daily,
        }),
        (Tribute, Guild_CL2AG.RmiID.Rmi_GuildAttendance,
            _ => new _stGuildAttendanceReq { kGuildTributeKind = DATA_GUILD_TRIBUTE._enTributeEnum.Free_01 }),
        ("abyss_entry", AbyssRingStage_CL2AG.RmiID.Rmi_AbyssStageEnter, _ => new _stAbyssStageEnterReq()),
        (StageStart, Battle_CL2AG.RmiID.Rmi_BattleStart, _ => new _stBattleStartReq { kStage = StageId.STAGE_100 }),
        (StageResult, Battle_CL2AG.RmiID.Rmi_BattleResult,
            _ => new _stBattleResultReq { stBattle = new() { kStage = StageId.STAGE_100, kWinGrade = 3 } }),
        ("shop_purchase", Shop_CL2AG.RmiID.Rmi_ShopBuy, turn => new _stShopBuyReq
        {
            stShopBuyGood = turn % 2 == 0
                ? new()
                {
                    kCategoryType = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Golds, kShopGoodID = GoodsId.SHOP_GOODS_GOLDS_01,
                }
                : new()
                {
                    kCategoryType = DATA_SHOP_NEW_CATEGORY._enCategory.Shop_Category_Diamonds, kShopGoodID = GoodsId.SHOP_GOODS_DIAMONDS_01,
                },
        }),
        ("mail", Mail_CL2AG.RmiID.Rmi_MailList, _ => new _stMailListReq { kMailPage = 1 }),
    ];

    /// <summary>
    /// The worst request type's ratio of its median time on the serving thread among many accounts over among few; each type's
    /// own goes to the log. Each side is a server of its own in this process, and the two take turns, so that the machine's other
    /// work weighs on both alike; the time is the serving thread's own, so the round trip over loopback dilutes nothing.
    /// </summary>
    public static double[] Growth()
    {
        using var few = new CrowdServer(FewAccounts);
        using var many = new CrowdServer(ManyAccounts);
        var sides = new[] { few, many }.Select(server => (Server: server, Players: server.Players(Players))).ToList();
        sides.ForEach(side => Play(side.Server, side.Players, TurnsARun / 5));
        var before = sides.Select(side => side.Server.Served()).ToList();
        for (var run = 0; run < Runs; run++) sides.ForEach(side => Play(side.Server, side.Players, TurnsARun));

        var (onFew, onMany) = (Since(few.Served(), before[0]), Since(many.Served(), before[1]));
        var ratios = new Dictionary<string, double>();
        foreach (var (name, fewTimes) in onFew.OrderBy(pair => pair.Key, StringComparer.Ordinal))
        {
            if (!onMany.TryGetValue(name, out var manyTimes)) continue;

            var (fewP50, manyP50) = (fewTimes.Times.Percentile(50), manyTimes.Times.Percentile(50));
            var counted = Math.Min(fewTimes.Count, manyTimes.Count) >= TurnsARun * Runs;
            if (counted) ratios[name] = manyP50 / fewP50;
            Console.Error.WriteLine($"server_growth {name}: {fewP50 * 1000:0.#} µs with {FewAccounts} ({fewTimes.Count}, "
                + $"{fewTimes.Refused} refused), {manyP50 * 1000:0.#} µs with {ManyAccounts} ({manyTimes.Count}, "
                + $"{manyTimes.Refused} refused){(counted ? $", {manyP50 / fewP50:0.##}" : ", too few to count")}");
        }

        var worst = ratios.MaxBy(pair => pair.Value);
        Console.Error.WriteLine($"server_growth worst: {worst.Key}");
        Program.Note("server_growth", $"{worst.Key}; load {Load()}");
        return [worst.Value];
    }

    /// <summary>
    /// A thousand players at once among many accounts, each sending the mix with a think between requests, against the server's
    /// own program in a process of its own, as it runs for a crowd, so that it collects with its own settings and none of the
    /// crowd's garbage is its to collect. The p99 of their waits in ms; that over the p99 of the program's own flushes of the log
    /// over its run, which every answered change waits for; the share of the mix's requests that the server refused, in percent;
    /// the requests that timed out; the connections refused or lost.
    /// </summary>
    public static double[] Crowded()
    {
        using var seeded = new CrowdServer(ManyAccounts);
        using var server = seeded.Alone();
        var watch = Stopwatch.StartNew();
        using var crowd = new Crowd(server.Port, Enumerable.Range(0, CrowdPlayers).Select(CrowdServer.Id));
        Console.Error.WriteLine($"server_crowd: {crowd.Count} players logged on in {watch.Elapsed.TotalSeconds:0.#} s");

        // What each player has under way: an open battle, whose result comes next, and today's tribute paid.
        var (inBattle, paid) = (new bool[CrowdPlayers], new bool[CrowdPlayers]);
        CrowdRequest Pick(int player, Random random)
        {
            while (true)
            {
                var (name, request, make) = Mix[random.Next(Mix.Length)];
                if (name is StageStart or StageResult)
                {
                    inBattle[player] = !inBattle[player];
                    (name, request, make) = Array.Find(Mix, each => each.Name == (inBattle[player] ? StageStart : StageResult));
                }
                else if (name == Tribute)
                {
                    if (paid[player]) continue;

                    paid[player] = true;
                }

                return new(name, request, make(random.Next(1000)));
            }
        }

        var allocated = GC.GetTotalAllocatedBytes();
        crowd.Play(WarmUp, CrowdThreads, ThinkLeast, ThinkMost, Pick);
        var run = WithoutCollecting((long)((GC.GetTotalAllocatedBytes() - allocated) * 2 * (Played / WarmUp)),
            () => crowd.Play(Played, CrowdThreads, ThinkLeast, ThinkMost, Pick));
        var (p99, load) = (run.Percentile(99), Load());
        var (_, served) = server.Stop();
        var asked = served.Served.Where(each => Array.Exists(Mix, kind => MessageCatalogue.Of(kind.Request).Name == each.Request)).ToList();
        var refusedShare = 100.0 * asked.Sum(each => each.Refused) / Math.Max(1, asked.Sum(each => each.Count));
        Console.Error.WriteLine($"server_crowd: {run.Times.Count / Played.TotalSeconds:0} answers a second, "
            + $"p50 {run.Percentile(50):0.##} ms, p99 {p99:0.##} ms, the program's flushes' p99 {served.FlushP99:0.###} ms over "
            + $"{served.Flushes}, {run.TimeOuts} timed out, {crowd.Refused} refused, {run.Lost} lost, load {load}");
        foreach (var kind in run.Times.GroupBy(time => time.Kind).OrderBy(kind => kind.Key))
        {
            var sorted = kind.Select(time => time.Milliseconds).Order().ToList();
            var (p50, kindP99) = (sorted[sorted.Count / 2], sorted[sorted.Count * 99 / 100]);
            Console.Error.WriteLine($"server_crowd {kind.Key}: p50 {p50:0.##} ms, p99 {kindP99:0.##} ms");
        }

        foreach (var each in asked.Where(each => each.Refused > 0))
            Console.Error.WriteLine($"server_crowd: the server refused {each.Refused} of {each.Count} {each.Request}");
        Console.Error.WriteLine($"server_crowd: the server's process, over its {served.Seconds:0} s from start to stop, collected "
            + $"{string.Join(", ", served.Collections)} times by generation and paused {served.PausedMilliseconds:0} ms for it");
        foreach (var error in server.Errors) Console.Error.WriteLine($"server_crowd: the server said: {error}");
        Attribute(run, ServerTimeline.Read(seeded.Timeline));
        Program.Note("server_crowd_p99_ms", $"load {load}");
        return [p99, p99 / served.FlushP99, refusedShare, run.TimeOuts, crowd.Refused + run.Lost];
    }

    /// <summary>
    /// What the slowest hundredth of the crowd's waits met, beside what all of them did, on the one clock of both processes: the
    /// server's collections, its slow flushes and rounds, how busy its serving thread was, and the crowd's own collections and
    /// reading, which are the bench's and not the server's.
    /// </summary>
    private static void Attribute(CrowdRun run, List<(TimelineSpan Kind, long Start, long End)> timeline)
    {
        List<(long Start, long End)> Of(TimelineSpan kind) =>
            [.. timeline.Where(span => span.Kind == kind).Select(span => (span.Start, span.End))];
        var (rounds, flushes, pauses) = (Of(TimelineSpan.Round), Of(TimelineSpan.Flush), Of(TimelineSpan.Paused));
        var (slowRound, slowFlush) = (P99(rounds), P99(flushes));
        var (grew, copies) = (Of(TimelineSpan.Grew), timeline.Where(span => span.Kind is TimelineSpan.Copy or TimelineSpan.FileFlush
            or TimelineSpan.Rest).Select(span => (span.Start, span.End)).ToList());
        var fileKinds = FileKinds.Select(kind => (Kind: kind, Spans: Of(kind))).ToList();
        var waits = run.Waits.OrderByDescending(wait => wait.AnsweredAt - wait.SentAt).ToList();
        var (began, ended) = (waits.Min(wait => wait.SentAt), waits.Max(wait => wait.AnsweredAt));
        var played = pauses.Where(pause => pause.End > began && pause.Start < ended).Select(pause => Ms(pause.End - pause.Start))
            .Order().ToList();
        Console.Error.WriteLine($"server_crowd: the server's collector paused {played.Count} times while the crowd was timed, "
            + $"{(played.Count == 0 ? 0 : played[played.Count / 2]):0.#} ms at the median, {played.DefaultIfEmpty().Max():0.#} ms at "
            + $"worst, {played.Sum():0} ms in all; its serving thread served {Within(rounds):0} rounds a second that moved "
            + $"something and {Within(Of(TimelineSpan.Idle)):0} that found nothing");
        double Within(List<(long Start, long End)> spans) =>
            spans.Count(span => span.Start >= began && span.End <= ended) / Ms(ended - began) * 1000;
        AttributeFlushes(timeline, flushes, slowFlush);
        foreach (var (name, share) in new[] { ("slowest hundredth", waits[..Math.Max(1, waits.Count / 100)]), ("all", waits) })
        {
            double Share(Func<CrowdWait, bool> which) => 100.0 * share.Count(which) / share.Count;
            var busy = share.Select(wait => 100.0 * Overlap(rounds, wait) / Math.Max(1, wait.AnsweredAt - wait.SentAt)).Order().ToList();
            var lags = share.Select(wait => Ms(wait.AnsweredAt - wait.WokenAt) * 1000).Order().ToList();
            Console.Error.WriteLine($"server_crowd {name} ({share.Count}, from {Ms(share[^1].AnsweredAt - share[^1].SentAt):0.##} ms): "
                + $"met a pause of the server's collector {Share(wait => Longest(pauses, wait) > 0):0.#}%, "
                + $"a flush over the flushes' p99 ({slowFlush:0.##} ms) {Share(wait => Ms(Longest(flushes, wait)) > slowFlush):0.#}%, "
                + $"a round over the rounds' p99 ({slowRound:0.##} ms) {Share(wait => Ms(Longest(rounds, wait)) > slowRound):0.#}%, "
                + $"a flush as the log grew {Share(wait => Longest(grew, wait) > 0):0.#}%, a copy or flush of the file "
                + $"{Share(wait => Longest(copies, wait) > 0):0.#}% ("
                + string.Join(", ", fileKinds.Select(each => $"{each.Kind} {Share(wait => Longest(each.Spans, wait) > 0):0.#}%")) + "); "
                + $"the serving thread in rounds for {busy[busy.Count / 2]:0}% of the wait at the median; the crowd's own collection "
                + $"{Share(wait => wait.MetOwnCollection):0.#}%, its reading after its wake {lags[lags.Count / 2]:0} µs at the median "
                + $"and {lags[lags.Count * 99 / 100]:0} µs at the p99");
        }
    }

    /// <summary>
    /// What the flushes of the log beyond their p99 ran beside, against all of them: the log's file growing under the flush, a copy
    /// of the log into the database file, that file's own flush, the serving thread's copy of the rest, the other flushing
    /// thread's flush.
    /// </summary>
    private static void AttributeFlushes(List<(TimelineSpan Kind, long Start, long End)> timeline, List<(long Start, long End)> flushes,
        double slowFlush)
    {
        List<(long Start, long End)> Of(TimelineSpan kind) =>
            [.. timeline.Where(span => span.Kind == kind).Select(span => (span.Start, span.End))];
        var grew = Of(TimelineSpan.Grew).ToHashSet();
        var beside = FileKinds.Select(kind => (kind, Of(kind))).ToList();
        var slow = flushes.Where(flush => Ms(flush.End - flush.Start) > slowFlush).ToList();
        foreach (var (name, share) in new[] { ("over the p99", slow), ("all", flushes) })
        {
            if (share.Count == 0) continue;

            string Share(Func<(long Start, long End), bool> which) => $"{100.0 * share.Count(which) / share.Count:0.#}%";
            var besides = beside.Select(each => $"beside a {each.kind} {Share(flush => Overlapping(each.Item2, flush).Any())}");
            var others = Share(flush => Overlapping(flushes, flush).Any(other => other != flush));
            Console.Error.WriteLine($"server_crowd flushes {name} ({share.Count}, {Ms(share.Sum(flush => flush.End - flush.Start)):0} ms): "
                + $"the log grew {Share(grew.Contains)}, {string.Join(", ", besides)}, beside the other flush {others}; "
                + $"{beside.Sum(each => each.Item2.Count)} copies and flushes of the file in all");
        }

        // How long the flushes of each kind took, by what ran beside them.
        string Lengths(string name, Func<(long Start, long End), bool> which)
        {
            var sorted = flushes.Where(which).Select(flush => Ms(flush.End - flush.Start)).Order().ToList();
            return sorted.Count == 0 ? $"{name} none"
                : $"{name} ({sorted.Count}) p50 {sorted[sorted.Count / 2]:0.##} ms, p99 {sorted[sorted.Count * 99 / 100]:0.##} ms";
        }

        var file = beside.SelectMany(each => each.Item2).OrderBy(span => span.Start).ToList();
        bool Alone((long Start, long End) flush) =>
            !Overlapping(file, flush).Any() && !Overlapping(flushes, flush).Any(other => other != flush);
        Console.Error.WriteLine($"server_crowd flushes: {Lengths("as the log grew", grew.Contains)}; "
            + $"{Lengths("in place", flush => !grew.Contains(flush))}; "
            + $"{Lengths("beside the file's copies", flush => Overlapping(file, flush).Any())}; "
            + $"{Lengths("in place alone", flush => !grew.Contains(flush) && Alone(flush))}");

        // Each kind of the file's writing apart: how often and how long it ran, and the flushes of the log and the serving thread's
        // rounds beside it, against all the rounds.
        var rounds = Of(TimelineSpan.Round);
        string RoundLengths(string name, Func<(long Start, long End), bool> which)
        {
            var sorted = rounds.Where(which).Select(round => Ms(round.End - round.Start)).Order().ToList();
            return sorted.Count == 0 ? $"{name} none"
                : $"{name} ({sorted.Count}) p50 {sorted[sorted.Count / 2]:0.###} ms, p99 {sorted[sorted.Count * 99 / 100]:0.##} ms";
        }

        Console.Error.WriteLine($"server_crowd rounds: {RoundLengths("all", _ => true)}; "
            + $"{RoundLengths("beside none of the file's writing", round => !Overlapping(file, round).Any())}");
        foreach (var (kind, spans) in beside)
        {
            var lengths = spans.Select(span => Ms(span.End - span.Start)).Order().ToList();
            if (lengths.Count == 0) continue;

            bool Beside((long Start, long End) flush) => Overlapping(spans, flush).Any();

            // A flush that began while the writing ran met it from its start; one that began before met it only as it went on.
            bool BeganWithin((long Start, long End) flush) => Overlapping(spans, flush).Any(span => flush.Start >= span.Start);
            Console.Error.WriteLine($"server_crowd {kind} ({lengths.Count}, {lengths.Sum():0} ms in all): p50 "
                + $"{lengths[lengths.Count / 2]:0.##} ms, longest {lengths[^1]:0.##} ms; the flushes of the log over their p99 beside it "
                + $"{slow.Count(Beside)}; {Lengths("beside it", Beside)}, {flushes.Count(BeganWithin)} of them begun within it; "
                + $"{RoundLengths("the rounds beside it", Beside)}" + (kind == TimelineSpan.FileFlush ? $"; {Goes(spans)}" : ""));
        }
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// How often the file went to the disk, once for each start of the log, and how long each go lasted from its first step to its
    /// flush's end: the time during which a flush of the log may meet one of its steps.
    /// </summary>
    private static string Goes(List<(long Start, long End)> steps)
    {
        // A go's steps follow each other within milliseconds; the goes come seconds apart.
        var goes = new List<(long Start, long End)>();
        foreach (var step in steps)
        {
            if (goes.Count > 0 && Ms(step.Start - goes[^1].End) < 500) goes[^1] = (goes[^1].Start, step.End);
            else goes.Add(step);
        }

        var lengths = goes.Select(go => Ms(go.End - go.Start)).Order().ToList();
        return $"{goes.Count} goes, {lengths[lengths.Count / 2]:0} ms at the median from the first step to the flush's end, "
            + $"{lengths[^1]:0} ms at the longest";
    }

    /// <summary>The p99 of the spans' lengths, in ms.</summary>
    private static double P99(List<(long Start, long End)> spans)
    {
        var sorted = spans.Select(span => Ms(span.End - span.Start)).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[sorted.Count * 99 / 100];
    }

    /// <summary>The longest of the spans, sorted by their starts, that overlap the wait; 0 when none does.</summary>
    private static long Longest(List<(long Start, long End)> spans, CrowdWait wait) =>
        Overlapping(spans, wait).Select(span => span.End - span.Start).DefaultIfEmpty().Max();

    /// <summary>How much of the wait the spans, sorted by their starts, overlap.</summary>
    private static long Overlap(List<(long Start, long End)> spans, CrowdWait wait) =>
        Overlapping(spans, wait).Sum(span => Math.Min(span.End, wait.AnsweredAt) - Math.Max(span.Start, wait.SentAt));

    private static IEnumerable<(long Start, long End)> Overlapping(List<(long Start, long End)> spans, CrowdWait wait) =>
        Overlapping(spans, (wait.SentAt, wait.AnsweredAt));

    private static IEnumerable<(long Start, long End)> Overlapping(List<(long Start, long End)> spans, (long Start, long End) within)
    {
        // Spans of one kind last at most a few hundred ms, so the search starts a little before the span's start.
        var first = spans.BinarySearch((within.Start - Stopwatch.Frequency, 0));
        for (var at = first < 0 ? ~first : first; at < spans.Count && spans[at].Start < within.End; at++)
        {
            if (spans[at].End > within.Start) yield return spans[at];
        }
    }

    /// <summary>
    /// Runs the crowd's timed play in room set aside for what it allocates, so that the bench's own collector stops none of the
    /// threads that time the waits: on a busy machine a third to three fifths of the slowest hundredth of the waits met one of its
    /// pauses, which are the bench's and not the server's. Where the room cannot be had, or runs out, the crowd collects as before,
    /// and says so.
    /// </summary>
    private static CrowdRun WithoutCollecting(long room, Func<CrowdRun> play)
    {
        var isSetAside = false;
        try
        {
            // Setting the room aside collects first.
            isSetAside = GC.TryStartNoGCRegion(room);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the runtime sets aside at once.
        }

        var (collections, allocated) = (GC.CollectionCount(0), GC.GetTotalAllocatedBytes());

        var run = play();
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        var setAside = isSetAside ? $"{room / 1e6:0} MB set aside" : "no room set aside";
        Console.Error.WriteLine($"server_crowd: the crowd allocated {(GC.GetTotalAllocatedBytes() - allocated) / 1e6:0} MB while "
            + $"timed, in {setAside}, and collected {GC.CollectionCount(0) - collections} times");
        return run;
    }

    /// <summary>What each request type cost since the counts that were read before.</summary>
    private static Dictionary<string, ServedRequests> Since(
        Dictionary<string, ServedRequests> now, Dictionary<string, ServedRequests> before) =>
        now.ToDictionary(pair => pair.Key, pair => before.TryGetValue(pair.Key, out var earlier) ? pair.Value.Since(earlier) : pair.Value);

    /// <summary>The machine's runnable tasks over the last minute.</summary>
    private static string Load() => File.ReadAllText("/proc/loadavg").Split(' ')[0];

    /// <summary>
    /// Turns of the mix, each by the next player in turn and in the mix's order, so that a stage's result follows its start and
    /// no flood control or daily limit is all that answers; then as many log-ons of the crowd's accounts.
    /// </summary>
    private static void Play(CrowdServer server, List<WireClient> players, int turns)
    {
        for (var turn = 0; turn < turns; turn++)
        {
            foreach (var (_, request, make) in Mix) Ask(players[turn % players.Count], request, make(turn / players.Count));
        }

        for (var turn = 0; turn < turns; turn++) server.LogOn(turn);
    }

    /// <summary>Sends the request, and waits for the answer of a request that follows it, which the server serves after it.</summary>
    private static void Ask(WireClient player, Enum request, object argument)
    {
        player.Tell(request, argument);
        player.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        player.Take(Friend_AG2CL.RmiID.Rmi_ServerDateTime);
        player.Inbox.Clear();
    }

    /// <summary>
    /// A game server of its own with so many veterans, serving in the background as it does for the game, or handing its data
    /// folder over to the server's program.
    /// </summary>
    private sealed class CrowdServer : IDisposable
    {
        private const int MostConnections = 2000;

        private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("thistlecrown-");
        private readonly List<WireClient> clients = [];
        private readonly GameServer server;
        private readonly int accounts;

        public CrowdServer(int accounts)
        {
            this.accounts = accounts;
            server = GameServer.Start(new ServerOptions
            {
                DataFolder = folder.FullName, TableFolder = ContentFolder.Default.Tables, Port = 0, Veteran = true,
                MostConnections = MostConnections,
            });
            var watch = Stopwatch.StartNew();
            for (var made = 0; made < accounts; made += SeedBatch)
            {
                var first = made;
                server.Edit(world =>
                {
                    for (var i = first; i < Math.Min(accounts, first + SeedBatch); i++)
                    {
                        var login = new Login(_enAccessMethod.enAccessMethod_Guest, Id(i));
                        Provide(world.CreateAccount($"Crowd{i}", login, veteran: true));
                    }
                });
            }

            for (var founded = 0; founded < accounts / AccountsAGuild; founded += SeedBatch)
            {
                var first = founded;
                server.Edit(world =>
                {
                    for (var i = first; i < Math.Min(accounts / AccountsAGuild, first + SeedBatch); i++) Found(world, i, accounts);
                });
            }

            Console.Error.WriteLine($"server_growth: made {accounts} veterans and {accounts / AccountsAGuild} guilds of theirs in "
                + $"{watch.Elapsed.TotalSeconds:0.#} s");
        }

        public int Port => server.Port;

        /// <summary>Where the server's program writes its timeline as it stops.</summary>
        public string Timeline => Path.Combine(folder.FullName, "timeline.txt");

        /// <summary>Stops serving here, and starts the server's own program on the same accounts, as a crowd's server runs.</summary>
        public ServerProcess Alone()
        {
            server.Dispose();
            return ServerProcess.Start("--data", folder.FullName, "--tables", ContentFolder.Default.Tables, "--veteran",
                "--most-connections", $"{MostConnections}", "--timeline", Timeline);
        }

        /// <summary>What each request type served so far has cost the serving thread, by the request's name.</summary>
        public Dictionary<string, ServedRequests> Served() => server.Served().ToDictionary(each => each.Request);

        /// <summary>
        /// A guild that one of the crowd founded, which the next accounts joined; every other one has a score in today's raid.
        /// </summary>
        private static void Found(World world, int index, int accounts)
        {
            var captain = world.FindAccount($"Crowd{index * AccountsAGuild}")!;
            var guild = Guilds.Board(world).Found($"Band{index}", world.Now);
            guild.Members.Add(new GuildMember
            {
                CharNo = (long)captain.Number, Nickname = captain.Name, Level = captain.Level,
                State = _enGuildMemberState.eGuildMemberState_Captain, JoinedAt = world.Now,
            });
            for (var member = index * AccountsAGuild + 1; member < Math.Min(accounts, (index + 1) * AccountsAGuild); member++)
            {
                var account = world.FindAccount($"Crowd{member}")!;
                guild.Members.Add(new GuildMember
                {
                    CharNo = (long)account.Number, Nickname = account.Name, Level = account.Level,
                    State = _enGuildMemberState.eGuildMemberState_Member, JoinedAt = world.Now,
                });
            }

            if (index % 2 != 0) return;

            Guilds.Board(world).Save();
            var (day, score) = (RaidDays.DayAt(world.Now), 1_000 + index % 97 * 100);
            GuildRaidBoard.Of(world).Add((ulong)guild.Key, day, captain.Number, DATA_GUILDRAID.Enum.GUILDRAID_MON_EASY, score);
        }

        /// <summary>Keys and a purse for far more than the mix spends.</summary>
        private static void Provide(Account account)
        {
            foreach (var wealth in new[] { Wealth.Key, Wealth.Gold, Wealth.Diamond }) account.SetBalance(wealth, Plenty);
        }

        /// <summary>Veteran guests who have entered the game, in the first guild, with plenty to spend.</summary>
        public List<WireClient> Players(int count) => [.. Enumerable.Range(0, count).Select(index => Player($"Wren{index}"))];

        private WireClient Player(string name)
        {
            var client = new WireClient(server.Port).CreateGuest(name);
            client.Enter();
            server.Edit(world =>
            {
                var account = world.FindAccount(name)!;
                Guilds.Enlist(account);
                Provide(account);
            });
            client.Inbox.Clear();
            clients.Add(client);
            return client;
        }

        /// <summary>A log-on of one of the crowd, on a connection of its own, up to the end of the account's data.</summary>
        public void LogOn(int turn)
        {
            using var client = new WireClient(server.Port).LogOn(Id(turn % accounts));
            client.Enter();
        }

        public static string Id(int index) => $"{index:X32}";

        public void Dispose()
        {
            clients.ForEach(client => client.Dispose());
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
