namespace Thistlecrown.Server;

/// <summary>The open sessions, at most one for each account.</summary>
internal sealed class Sessions
{
    private readonly Dictionary<ulong, Session> byAccount = [];

    public Session? Of(ulong accountNumber) => byAccount.GetValueOrDefault(accountNumber);

    /// <summary>The accounts whose players have entered the game.</summary>
    public List<ulong> InGame => [.. byAccount.Values.Where(session => session.IsInGame).Select(session => session.AccountNumber)];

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

        byAccount[session.AccountNumber] = session;
        session.Attach(connection, now);
    }

    public void Close(Session session)
    {
        session.Detach(DateTime.MinValue);
        byAccount.Remove(session.AccountNumber);
    }

    /// <summary>Forgets the sessions whose sockets are gone and whose time to reconnect is over.</summary>
    public void DropExpired(DateTime now)
    {
        var expired = byAccount.Values.Where(session => session.HasExpired(now)).ToList();
        expired.ForEach(session => byAccount.Remove(session.AccountNumber));
    }

    public int Count => byAccount.Count;

    public void CloseAll() => byAccount.Values.ToList().ForEach(Close);
}
