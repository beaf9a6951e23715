using System.Diagnostics;

namespace Thistlecrown.Testing;

/// <summary>
/// Many players at once, each on a connection of its own: every player thinks for a while, sends one request of a mix and waits
/// for its answers before it thinks again. A few threads serve them all, each polling its share of the connections, so that a
/// thousand players need no thousand threads. A request's wait ends at the answer to a clock request sent behind it, which the
/// server serves after it.
/// </summary>
public sealed class Crowd : IDisposable
{
    /// <summary>A request that waits longer than this has timed out, as the game's client would judge it.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(2);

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
        var end = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var shares = members.Index().GroupBy(pair => pair.Index % threads, pair => pair.Item).Select(share => share.ToList()).ToList();
        var workers = shares.Select(share => new Thread(() => Serve(share, run, end, thinkLeast, thinkMost, pick, answered))).ToList();
        workers.ForEach(worker => worker.Start());
        workers.ForEach(worker => worker.Join());
        return run;
    }

    public void Dispose() => members.ForEach(member => member.Client.Dispose());

    private static void Serve(
        List<Member> share, CrowdRun run, long end, TimeSpan thinkLeast, TimeSpan thinkMost, Func<int, Random, CrowdRequest> pick,
        Action<int, CrowdRequest, List<ReceivedMessage>>? answered)
    {
        var (times, timeOuts, lost) = (new List<(string, double)>(), 0, 0);
        var timeOutTicks = (long)(TimeOut.TotalSeconds * Stopwatch.Frequency);
        share.ForEach(member => member.ThinkUntil(Stopwatch.GetTimestamp(), thinkLeast, thinkMost));
        while (true)
        {
            var now = Stopwatch.GetTimestamp();
            var waiting = 0;
            foreach (var member in share.Where(member => !member.IsGone))
            {
                if (member.Request is not { } request)
                {
                    if (now >= end || now < member.NextAt) continue;

                    member.Send(pick(member.Index, member.Random), now);
                    waiting++;
                    continue;
                }

                waiting++;
                if (member.Client.IsDisConnect())
                {
                    (member.IsGone, lost) = (true, lost + 1);
                    continue;
                }

                member.Client.DoWork();
                if (!member.Client.Inbox.Exists(message => message.Info.Id.Equals(Friend_AG2CL.RmiID.Rmi_ServerDateTime)))
                {
                    if (!member.HasTimedOut && now - member.SentAt > timeOutTicks) (member.HasTimedOut, timeOuts) = (true, timeOuts + 1);
                    continue;
                }

                times.Add((request.Kind, Stopwatch.GetElapsedTime(member.SentAt, now).TotalMilliseconds));
                answered?.Invoke(member.Index, request, [.. member.Client.Inbox]);
                member.Client.Inbox.Clear();
                member.Request = null;
                member.ThinkUntil(now, thinkLeast, thinkMost);
            }

            if (now >= end && waiting == 0) break;

            // Each pass asks every waiting socket for what came, so a pass a few milliseconds apart leaves the processors to the server.
            Thread.Sleep(PollInterval);
        }

        run.Add(times, timeOuts, lost);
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

        public void Send(CrowdRequest request, long now)
        {
            (Request, SentAt, HasTimedOut) = (request, now, false);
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

/// <summary>What a crowd's play came to: every answer's wait by kind, the requests that timed out and the connections lost.</summary>
public sealed class CrowdRun
{
    private readonly Lock gate = new();

    public List<(string Kind, double Milliseconds)> Times { get; } = [];

    public int TimeOuts { get; private set; }

    public int Lost { get; private set; }

    public double Percentile(double percent)
    {
        var sorted = Times.Select(time => time.Milliseconds).Order().ToList();
        return sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * percent / 100))];
    }

    internal void Add(List<(string, double)> times, int timeOuts, int lost)
    {
        lock (gate)
        {
            Times.AddRange(times);
            (TimeOuts, Lost) = (TimeOuts + timeOuts, Lost + lost);
        }
    }
}
