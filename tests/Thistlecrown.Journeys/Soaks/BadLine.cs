namespace Thistlecrown.Journeys;

/// <summary>Cuts the connection under a wanderer, who plays on regardless, and keeps the books on what got through.</summary>
public sealed class BadLine
{
    private const int LongestWait = 3000;

    /// <summary>
    /// A cut that lies in wait needs a screen that asks the server for something, so now and then the wanderer goes back to the
    /// lobby, as a player would who is done with a pop-up.
    /// </summary>
    private const int ActionsBeforeLobby = 500;

    private readonly Player player;
    private readonly Wanderer wanderer;
    private readonly Random random;
    private readonly RequestLedger ledger;
    private readonly SortedSet<string> hit = [];
    private readonly SortedSet<string> missed = [];
    private Moment? armed;

    /// <summary>When the reconnect after the last cut is cut as well, while it is under way; null while it is left alone.</summary>
    private Reconnect? again;

    /// <summary>Picks the requests that an armed cut waits for; null while any will do.</summary>
    private Func<string, bool>? picks;

    public BadLine(Player player, Wanderer wanderer, Random random)
    {
        (this.player, this.wanderer, this.random, ledger) = (player, wanderer, random, new(player.Game));
        player.Game.Served += OnServed;
        player.Game.Repeated += request => OnAnswered(request.Info.Name);
        WatchClient();
    }

    /// <summary>When the line is cut.</summary>
    private enum Moment { Anytime, BeforeRequest, BeforeAnswer }

    /// <summary>Where a reconnect is cut: before the answer to its log-on, or before the answer to the first request after it.</summary>
    private enum Reconnect { AtLogOn, AfterLogOn, AfterLogOnAnswered }

    public int Cuts { get; private set; }

    /// <summary>The cuts that fell while the line was being mended after another.</summary>
    public int CutsOfReconnects { get; private set; }

    public string Summary => $"{Cuts} cuts ({string.Join(' ', hit)}), {CutsOfReconnects} more while reconnecting"
        + (missed.Count > 0 ? $", none in {string.Join(", ", missed)}" : "");

    private static bool IsSettled => NetWorkGameObjectBase.Instance!.IsGameConnect && CNetManager.Instance.PendingAnswerType == null;

    /// <summary>Must follow each restart of the game.</summary>
    public void WatchClient()
    {
        ledger.WatchClient();
        CNetManager.Instance.RequestMade += OnRequest;
    }

    /// <summary>Plays up to a cut, through the time without a connection, and until all is answered.</summary>
    public void PlayThroughCut()
    {
        Play(random.Next(150));

        // Few moments have a request under way, so most cuts lie in wait for one.
        armed = (Moment)Math.Min(random.Next(4), (int)Moment.BeforeAnswer);
        if (armed == Moment.Anytime) Cut(InGameBase.Current == null ? "menu" : "battle");
        for (var action = 0; armed != null; action++)
        {
            if (action == LongestWait) throw player.Game.Failure($"{LongestWait} actions made no request.");
            if (action % ActionsBeforeLobby == ActionsBeforeLobby - 1) wanderer.FindLobby();
            else wanderer.Act();
        }

        Play(random.Next(6));
        Settle();
    }

    /// <summary>
    /// Cuts the line under a deed, before the first of its requests that <paramref name="requests"/> picks is sent or before its
    /// answer, and plays on until all is answered. A deed that made no such request is told in the summary.
    /// </summary>
    public void PlayThroughCutOf(string deed, Func<string, bool> requests, Action play)
    {
        (armed, picks) = (random.Next(2) == 0 ? Moment.BeforeRequest : Moment.BeforeAnswer, requests);
        try
        {
            play();
        }
        finally
        {
            picks = null;
        }

        if (armed != null) missed.Add(deed);
        armed = null;
        Settle();
    }

    /// <summary>Whether the armed cut is still to come.</summary>
    public bool IsArmed => armed != null;

    /// <summary>Cuts the line at once, if the armed cut is still to come.</summary>
    public void CutNow(string where)
    {
        if (armed == null) return;

        armed = Moment.Anytime;
        Cut(where);
    }

    private void Settle()
    {
        player.WaitUntil(() => IsSettled).Wait(1.5f).WaitUntil(() => IsSettled);
        ledger.CheckNothingIsLost();
    }

    private void Play(int actions)
    {
        for (var action = 0; action < actions; action++) wanderer.Act();
    }

    private void OnRequest(string request)
    {
        if (armed == Moment.BeforeRequest && picks?.Invoke(request) != false) Cut(request);
    }

    // The answer is still in the server's outbox.
    private void OnServed(ReceivedMessage request, bool changed)
    {
        OnAnswered(request.Info.Name);
        if (armed == Moment.BeforeAnswer && changed && request.Info.Name == ledger.LastAsked && picks?.Invoke(ledger.LastAsked) != false)
        {
            Cut(request.Info.Name);
        }
    }

    /// <summary>The server is about to answer a request, or to answer it again from the answers that it kept.</summary>
    private void OnAnswered(string request)
    {
        if (again == Reconnect.AfterLogOnAnswered && request != HeartBeat) CutReconnect(request);
        else if (request != ReconnectLogOn) return;
        else if (again == Reconnect.AtLogOn) CutReconnect(request);
        else if (again == Reconnect.AfterLogOn) again = Reconnect.AfterLogOnAnswered;
    }

    private const string ReconnectLogOn = "UserLogonReconnect";
    private const string HeartBeat = "HeartBeat";

    private void Cut(string where)
    {
        wanderer.Note($"CUT {armed} {where}");
        hit.Add($"{armed}:{where}");
        (armed, Cuts) = (null, Cuts + 1);
        player.Game.Server.CutConnections();
        player.Game.LagFrames = random.Next(2) * random.Next(90);

        // Every third reconnect is cut in its turn.
        again = random.Next(3) == 0 ? (Reconnect)random.Next(2) : null;
    }

    private void CutReconnect(string where)
    {
        var moment = again == Reconnect.AtLogOn ? "Reconnect" : "AfterReconnect";
        wanderer.Note($"CUT {moment} {where}");
        hit.Add($"{moment}:{where}");
        (again, CutsOfReconnects) = (null, CutsOfReconnects + 1);
        player.Game.Server.CutConnections();
    }
}
