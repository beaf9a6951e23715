namespace Thistlecrown.Server;

/// <summary>
/// The open sessions, at most one for each account, and who of them can hear notices now, by chat channel: so that telling the
/// others reads no account. A session whose socket is cut leaves those at once, and comes back to them when its client reconnects.
/// </summary>
internal sealed class Sessions
{
    private readonly Dictionary<ulong, Session> byAccount = [];
    private readonly HashSet<Session> listening = [];
    // The connections of each channel's listeners, side by side: a line said in a channel of hundreds copies them at once, rather
    // than going from session to session to find each one's connection.
    private readonly Dictionary<uint, List<Connection>> byChannel = [];

    // What each account said lately in the chat, kept from one log-on to the next, so that logging on anew doesn't free a sender
    // from its flood window; forgotten once the account has no session and its window is over.
    private readonly Dictionary<ulong, ChatModule.SaidLately> said = [];

    /// <summary>The flood window that the chat of the accounts made lately shares (see <see cref="ChatModule"/>).</summary>
    public ChatModule.SaidLately NewcomersSaid { get; } = new();

    public Session? Of(ulong accountNumber) => byAccount.GetValueOrDefault(accountNumber);

    /// <summary>What the open sessions keep of their exchanges, for a resend (see <see cref="AnswerMemory"/>).</summary>
    public AnswerTable Answers { get; } = new();

    /// <summary>The connections of the players who are in the game now.</summary>
    public IEnumerable<Connection> Listening => listening.Select(session => session.Connection!);

    /// <summary>The connections of the players in the game who chat in the channel, as they are now: the caller copies them.</summary>
    public IReadOnlyList<Connection> InChannel(uint channel) => byChannel.TryGetValue(channel, out var seated) ? seated : [];

    public Session? Find((ulong, ulong) keys, DateTime now) =>
        byAccount.Values.FirstOrDefault(session => session.Keys == keys && !session.HasExpired(now));

    /// <summary>Opens a session on the connection, and cuts whoever else is logged on to the account.</summary>
    public void Open(Session session, Connection connection, DateTime now)
    {
        if (connection.Session is { } own) Close(own);
        if (Of(session.AccountNumber)?.Connection is { } rival)
        {
            new ServerProxies(rival).Logon.ClientCut(_enClientCutReason.enCut_SO_DCCUserCut);
            rival.Close();
        }

        if (Of(session.AccountNumber) is { } former) Forget(former);
        if (said.TryGetValue(session.AccountNumber, out var lately)) session.Said = lately;
        else said[session.AccountNumber] = session.Said;

        byAccount[session.AccountNumber] = session;
        session.Owner = this;
        session.Attach(connection, now);
    }

    public void Close(Session session)
    {
        session.Detach(DateTime.MinValue);
        if (byAccount.GetValueOrDefault(session.AccountNumber) == session) byAccount.Remove(session.AccountNumber);
        Forget(session);
    }

    /// <summary>Forgets the sessions whose sockets are gone and whose time to reconnect is over.</summary>
    public void DropExpired(DateTime now)
    {
        var expired = byAccount.Values.Where(session => session.HasExpired(now)).ToList();
        expired.ForEach(session => byAccount.Remove(session.AccountNumber));
        expired.ForEach(Forget);
        foreach (var (account, lately) in said)
        {
            if (!byAccount.ContainsKey(account) && lately.IsOver(now)) said.Remove(account);
        }
    }

    /// <summary>How many accounts' chat the sessions remember.</summary>
    internal int SaidCount => said.Count;

    public int Count => byAccount.Count;

    public void CloseAll() => byAccount.Values.ToList().ForEach(Close);

    /// <summary>Puts the session where its state says it belongs: among the listeners and in its channel, or out of them.</summary>
    public void Refresh(Session session)
    {
        Unseat(session);
        if (!session.IsListening || session.Owner != this || Of(session.AccountNumber) != session)
        {
            listening.Remove(session);
            return;
        }

        listening.Add(session);
        if (!byChannel.TryGetValue(session.Channel, out var seated)) byChannel[session.Channel] = seated = [];
        seated.Add(session.Connection!);
        session.SeatedIn = (session.Channel, session.Connection!);
    }

    private void Forget(Session session)
    {
        session.Answers.Forget();
        listening.Remove(session);
        Unseat(session);
        session.Owner = null;
    }

    private void Unseat(Session session)
    {
        if (session.SeatedIn is not var (channel, connection)) return;

        if (byChannel.TryGetValue(channel, out var seated) && seated.Remove(connection) && seated.Count == 0) byChannel.Remove(channel);
        session.SeatedIn = null;
    }
}
