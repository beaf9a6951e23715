using System.Security.Cryptography;

namespace Thistlecrown.Server;

/// <summary>One log-on of an account. It outlives its socket for a while, so that the client can reconnect.</summary>
internal sealed class Session(ulong accountNumber, Login login, AnswerTable answers)
{
    private static readonly TimeSpan ReconnectTime = TimeSpan.FromMinutes(30);

    private DateTime detachedAt;
    private bool isInGame;
    private uint channel = 1;

    public ulong AccountNumber => accountNumber;

    public Login Login => login;

    /// <summary>The reconnect keys stay the same throughout, because the answer that would bring new ones can be lost too.</summary>
    public (ulong First, ulong Second) Keys { get; } = (NewKey(), NewKey());

    /// <summary>Tells this log-on from the account's others, also after a restart; unlike the keys, it is no secret.</summary>
    public ulong Id { get; } = NewKey();

    public Connection? Connection { get; private set; }

    /// <summary>The client has been sent the account, so notices mean something to it.</summary>
    public bool IsInGame
    {
        get => isInGame;
        set
        {
            isInGame = value;
            Owner?.Refresh(this);
        }
    }

    /// <summary>The chat channel that the player listens to, as its account keeps it; set once a change of it is stored.</summary>
    public uint Channel
    {
        get => channel;
        set
        {
            channel = value;
            Owner?.Refresh(this);
        }
    }

    /// <summary>
    /// What the player said lately in the chat, for its flood window and the residents' answers: the account's own, which the
    /// sessions give each of its log-ons in turn.
    /// </summary>
    public ChatModule.SaidLately Said { get; internal set; } = new();

    /// <summary>Reached by notices: in the game, with a socket.</summary>
    public bool IsListening => IsInGame && Connection != null;

    /// <summary>The sessions that this one is open among, which keep the indexes of who listens where.</summary>
    internal Sessions? Owner { get; set; }

    /// <summary>The channel whose listeners hold this session now, if any, by the connection that it had then.</summary>
    internal (uint Channel, Connection Connection)? SeatedIn { get; set; }

    public AnswerMemory Answers { get; } = new(answers);

    public bool HasExpired(DateTime now) => Connection == null && now - detachedAt > ReconnectTime;

    public void Attach(Connection connection, DateTime now)
    {
        if (Connection != connection) Connection?.Close();
        connection.Session?.Detach(now);
        Connection = connection;
        connection.Session = this;
        Owner?.Refresh(this);
    }

    public void Detach(DateTime now)
    {
        Connection?.Session = null;
        Connection = null;
        detachedAt = now;
        Owner?.Refresh(this);
    }

    private static ulong NewKey() => BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong)));
}
