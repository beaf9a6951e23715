using System.Security.Cryptography;

namespace Thistlecrown.Server;

/// <summary>One log-on of an account. It outlives its socket for a while, so that the client can reconnect.</summary>
internal sealed class Session(ulong accountNumber, Login login)
{
    private static readonly TimeSpan ReconnectTime = TimeSpan.FromMinutes(30);

    private DateTime detachedAt;

    public ulong AccountNumber => accountNumber;

    public Login Login => login;

    /// <summary>The reconnect keys stay the same throughout, because the answer that would bring new ones can be lost too.</summary>
    public (ulong First, ulong Second) Keys { get; } = (NewKey(), NewKey());

    public Connection? Connection { get; private set; }

    /// <summary>The client has been sent the account, so notices mean something to it.</summary>
    public bool IsInGame { get; set; }

    public AnswerMemory Answers { get; } = new();

    public bool HasExpired(DateTime now) => Connection == null && now - detachedAt > ReconnectTime;

    public void Attach(Connection connection, DateTime now)
    {
        if (Connection != connection) Connection?.Close();
        connection.Session?.Detach(now);
        Connection = connection;
        connection.Session = this;
    }

    public void Detach(DateTime now)
    {
        Connection?.Session = null;
        Connection = null;
        detachedAt = now;
    }

    private static ulong NewKey() => BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
}

/// <summary>The open sessions, at most one for each account.</summary>
internal sealed class Sessions
{
    private readonly Dictionary<ulong, Session> byAccount = [];

    public Session? Of(ulong accountNumber) => byAccount.GetValueOrDefault(accountNumber);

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

    public void CloseAll() => byAccount.Values.ToList().ForEach(Close);
}
