using System.Diagnostics;
using System.Globalization;
using System.Net.Sockets;

namespace Thistlecrown.Testing;

/// <summary>
/// Many players at once, each on a connection of its own: every player thinks for a while, sends one request of a mix and waits
/// for its answers before it thinks again. A few threads serve them all, each waiting on its share of the connections at once, so
/// that a thousand players need no thousand threads. A request's wait ends at the answer to a clock request sent behind it, which the
/// server serves after it, as soon as the read that brings it is done. What nobody will look at is read off the connections without
/// being decoded, so that the crowd's own garbage stops its threads as seldom as it can.
/// </summary>
public sealed class Crowd : IDisposable
{
    /// <summary>A request that waits longer than this has timed out, as the game's client would judge it.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    private static readonly ushort ClockAnswer = Convert.ToUInt16(Friend_AG2CL.RmiID.Rmi_ServerDateTime, CultureInfo.InvariantCulture);

    /// <summary>How long a thread sleeps at most before it looks at its players' clocks again.</summary>
    private static readonly TimeSpan LongestSleep = TimeSpan.FromMilliseconds(50);

    private readonly List<Member> members = [];

    /// <summary>Logs each player on and into the game, one after another; a connection that fails counts as refused.</summary>
    public Crowd(int port, IEnumerable<string> guestIds)
    {
        foreach (var (index, id) in guestIds.Index())
        {
            try
            {
                var client = new WireClient(port).LogOn(id);
                client.Enter();
                client.Inbox.Clear();
                members.Add(new Member(index, client, new Random(index)));
            }
            catch (Exception refused) when (refused is not OutOfMemoryException)
            {
                Refused++;
            }
        }
    }

    public int Count => members.Count;

    /// <summary>Players whose connection or log-on failed.</summary>
    public int Refused { get; private set; }

    /// <summary>
    /// Plays for the time given. <paramref name="pick"/> chooses each player's next request; <paramref name="answered"/> hears its
    /// answers, on the thread that serves the player, which is always the same for one player.
    /// </summary>
    public CrowdRun Play(
        TimeSpan duration, int threads, TimeSpan thinkLeast, TimeSpan thinkMost, Func<int, Random, CrowdRequest> pick,
        Action<int, CrowdRequest, List<ReceivedMessage>>? answered = null)
    {
        var run = new CrowdRun();

        // Without a listener only the clock's answers matter, the lines that others said to a player among them.
        members.ForEach(member => member.Client.Heeds = answered == null ? IsClockAnswer : null);
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var shares = members.Index().GroupBy(pair => pair.Index % threads, pair => pair.Item).Select(share => share.ToList()).ToList();
        var workers = shares.Select(share => new Thread(() => Serve(share, run, end, thinkLeast, thinkMost, pick, answered))).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        return run;
    }

    public void Dispose() => members.ForEach(member => member.Client.Dispose());

    private static bool IsClockAnswer(ushort message) => message == ClockAnswer;

    private static void Serve(
        List<Member> share, CrowdRun run, long end, TimeSpan thinkLeast, TimeSpan thinkMost, Func<int, Random, CrowdRequest> pick,
        Action<int, CrowdRequest, List<ReceivedMessage>>? answered)
    {
        var (times, waits, timeOuts, lost) = (new List<(string, double)>(), new List<CrowdWait>(), 0, 0);
        var timeOutTicks = (long)(TimeOut.TotalSeconds * Stopwatch.Frequency);
        var bySocket = new Dictionary<Socket, Member>();
        var readable = new List<Socket>();
        share.ForEach(member => member.ThinkUntil(Stopwatch.GetTimestamp(), thinkLeast, thinkMost));
        while (true)
        {
            var now = Stopwatch.GetTimestamp();
            var (waiting, wakeAt) = (0, end);
            bySocket.Clear();
            foreach (var member in share.Where(member => !member.IsGone))
            {
                if (member.Request is not { } request)
                {
                    if (now >= end) continue;
                    if (now < member.NextAt)
                    {
                        wakeAt = Math.Min(wakeAt, member.NextAt);
                        continue;
                    }

                    member.Send(pick(member.Index, member.Random));
                    if (member.Client.Socket is { } sent) bySocket[sent] = member;
                    waiting++;
                    continue;
                }

                waiting++;
                if (member.Client.IsDisConnect() || member.Client.Socket is not { } socket)
                {
                    (member.IsGone, lost) = (true, lost + 1);
                    continue;
                }

                if (!member.Answered)
                {
                    if (!member.HasTimedOut && now - member.SentAt > timeOutTicks) (member.HasTimedOut, timeOuts) = (true, timeOuts + 1);
                    bySocket[socket] = member;
                    continue;
                }

                times.Add((request.Kind, Stopwatch.GetElapsedTime(member.SentAt, member.AnsweredAt).TotalMilliseconds));
                waits.Add(new(member.SentAt, member.WokenAt, member.AnsweredAt, member.MetOwnCollection));
                answered?.Invoke(member.Index, request, [.. member.Client.Inbox]);
                member.Client.Inbox.Clear();
                member.Request = null;
                member.ThinkUntil(now, thinkLeast, thinkMost);
                wakeAt = Math.Min(wakeAt, member.NextAt);
            }

            if (now >= end && waiting == 0) break;

            // The thread sleeps in the kernel until a waiting player's socket has something or the next player ends its think, so
            // that the crowd's own threads leave the processors to the server.
            var sleep = wakeAt <= now ? TimeSpan.Zero : Stopwatch.GetElapsedTime(now, wakeAt);
            if (sleep > LongestSleep) sleep = LongestSleep;
            if (bySocket.Count == 0)
            {
                Thread.Sleep(sleep);
                continue;
            }

            readable.Clear();
            readable.AddRange(bySocket.Keys);
            Socket.Select(readable, null, null, Math.Max(1, (int)sleep.TotalMicroseconds));
            var woken = Stopwatch.GetTimestamp();
            foreach (var socket in readable) bySocket[socket].Read(woken);
        }

        run.Add(times, waits, timeOuts, lost);
    }

    /// <summary>One player of the crowd and where it stands.</summary>
    private sealed class Member(int index, WireClient client, Random random)
    {
        public int Index { get; } = index;

        public WireClient Client { get; } = client;

        public Random Random { get; } = random;

        public CrowdRequest? Request { get; set; }

        public long SentAt { get; private set; }

        public long NextAt { get; private set; }

        public bool HasTimedOut { get; set; }

        public bool IsGone { get; set; }

        /// <summary>When the read that brought the answer to the clock request ended.</summary>
        public long AnsweredAt { get; private set; }

        /// <summary>When the crowd's thread learnt that the socket had what that read brought.</summary>
        public long WokenAt { get; private set; }

        /// <summary>Whether the crowd's own process collected its garbage, which stops its threads, between sending and answer.</summary>
        public bool MetOwnCollection { get; private set; }

        private int collectionsAtSending;

        /// <summary>Whether the answer to the clock request sent behind the request has come.</summary>
        public bool Answered => AnsweredAt != 0;

        /// <summary>Reads what the connection has, and notes when the answer that the player waits for came.</summary>
        public void Read(long woken)
        {
            Client.DoWork();
            if (Request == null || Answered) return;
            if (Client.Inbox.Exists(message => message.Info.Number == ClockAnswer)) Answer(woken);
        }

        private void Answer(long woken)
        {
            (AnsweredAt, WokenAt) = (Stopwatch.GetTimestamp(), woken);
            MetOwnCollection = GC.CollectionCount(0) != collectionsAtSending;
        }

        /// <summary>
        /// Sends the request and the clock request behind it. Its wait starts as it goes, not when the crowd's thread began its turn
        /// through the players, which may have been a while before, for others sent and read first.
        /// </summary>
        public void Send(CrowdRequest request)
        {
            (Request, HasTimedOut, AnsweredAt, collectionsAtSending) = (request, false, 0, GC.CollectionCount(0));
            SentAt = Stopwatch.GetTimestamp();
            Client.Tell(request.Request, request.Argument);
            Client.Tell(Friend_CL2AG.RmiID.Rmi_ServerDateTime, new _stServerDateTimeReq());
        }

        public void ThinkUntil(long now, TimeSpan least, TimeSpan most)
        {
            var think = least + (most - least) * Random.NextDouble();
            NextAt = now + (long)(think.TotalSeconds * Stopwatch.Frequency);
        }
    }
}

/// <summary>A request of a crowd's mix, by the name of its kind.</summary>
public sealed record CrowdRequest(string Kind, Enum Request, object Argument);

/// <summary>
/// One answer's wait on the steady clock (<see cref="Stopwatch.GetTimestamp"/>): its sending, the moment the crowd's thread learnt
/// that its socket had something, the end of the read that brought the answer, and whether the crowd's own process collected its
/// garbage meanwhile, which stops its threads.
/// </summary>
public readonly record struct CrowdWait(long SentAt, long WokenAt, long AnsweredAt, bool MetOwnCollection);

/// <summary>What a crowd's play came to: every answer's wait by kind, the requests that timed out and the connections lost.</summary>
public sealed class CrowdRun
{
    private readonly Lock gate = new();

    public List<(string Kind, double Milliseconds)> Times { get; } = [];

    /// <summary>Each answer's wait on the steady clock, one for each of <see cref="Times"/>, in the same order.</summary>
    public List<CrowdWait> Waits { get; } = [];

    public int TimeOuts { get; private set; }

    public int Lost { get; private set; }

    public double Percentile(double percent)
    {
        var sorted = Times.Select(time => time.Milliseconds).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * percent / 100))];
    }

    internal void Add(List<(string, double)> times, List<CrowdWait> waits, int timeOuts, int lost)
    {
        lock (gate)
        {
            Times.AddRange(times);
            Waits.AddRange(waits);
            (TimeOuts, Lost) = (TimeOuts + timeOuts, Lost + lost);
        }
    }
}
