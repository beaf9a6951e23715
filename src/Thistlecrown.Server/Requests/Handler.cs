using System.Reflection;

namespace Thistlecrown.Server;

/// <summary>The method that serves one request.</summary>
internal sealed record Handler(ServerModule Module, MethodInfo Method, bool BeforeLogon)
{
    public void Run(Caller caller, object[] arguments) =>
        Method.Invoke(Module, BindingFlags.DoNotWrapExceptions, null, [caller, .. arguments], null);
}
