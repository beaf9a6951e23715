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

    internal Session Session => Connection.Session ?? throw new InvalidOperationException("Nobody is logged on.");

    /// <summary>Tells the client what was granted and every balance, after an answer that has no room for them.</summary>
    public void SendBalances(Granted granted) =>
        Send.Char.CharWealthUpdate(new() { vAddWealth = granted.WealthToWire(), vCurrWealth = Account.PurseToWire() });
}
