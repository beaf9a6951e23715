namespace Thistlecrown.Protocol;

/// <summary>A server's senders towards one client: a generated property per module, as in <c>proxies.Shop.ShopBuy(answer)</c>.</summary>
public sealed partial class ServerProxies(IRmiHost host)
{
    private T Attach<T>(T proxy) where T : IRmiProxy
    {
        proxy.SetRmiHost(host);
        return proxy;
    }
}
