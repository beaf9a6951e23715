namespace Thistlecrown.Server;

/// <summary>The client whose request is being served.</summary>
public sealed class Caller
{
    internal Caller(World world, Connection connection)
    {
        World = world;
        Connection = connection;
        Send = world.Outbox.To(connection);
    }

    public World World { get; }

    public Account Account => World.FindAccount(Session.AccountNumber) ?? throw new InvalidOperationException("The account is gone.");

    /// <summary>Answers, as in <c>caller.Send.Shop.ShopBuy(answer)</c>. Nothing leaves until the request's changes are stored.</summary>
    public ServerProxies Send { get; }

    internal Connection Connection { get; }

    /// <summary>The code of a refusal that the handler returned with rather than threw, if it did.</summary>
    internal Enum? Refused { get; private set; }

    internal Session Session => Connection.Session ?? throw new InvalidOperationException("Nobody is logged on.");

    /// <summary>
    /// Refuses the request as a thrown <see cref="Refusal"/> does, when <paramref name="refused"/>, for a handler that then returns
    /// at once: all that it changed or sent is undone and the client gets the same code. A refusal that a player can cause at will
    /// (a purchase of what it has, a tribute paid today, a result of a battle never begun) is common in a crowd, and a thrown one
    /// spends the serving thread on its stack walk and unwinding.
    /// </summary>
    /// <returns>Whether it refused.</returns>
    public bool Refuses(bool refused, Enum code)
    {
        if (refused) Refused ??= code;
        return refused;
    }

    /// <summary>Refuses the request with the code, when there is one, as <see cref="Refuses(bool, Enum)"/> does.</summary>
    public bool Refuses(Enum? code)
    {
        Refused ??= code;
        return code != null;
    }

    /// <summary>Tells the client what was granted and every balance, after an answer that has no room for them.</summary>
    public void SendBalances(Granted granted) =>
        Send.Char.CharWealthUpdate(new() { vAddWealth = granted.WealthToWire(), vCurrWealth = Account.PurseToWire() });
}
