using System.Linq.Expressions;
using System.Reflection;

namespace Thistlecrown.Server;

/// <summary>The method that serves one request, called through a delegate compiled once rather than by reflection.</summary>
internal sealed class Handler
{
    private readonly Action<Caller, object[]> run;

    /// <param name="module">The module whose method it is.</param>
    /// <param name="method">A method that takes the caller and then the request's arguments, of the types they are decoded as.</param>
    /// <param name="beforeLogon">Whether it serves a connection that has not logged on.</param>
    /// <param name="readsOnly">Whether it changes nothing that is stored.</param>
    /// <param name="bounds">The bounds of the request's texts and lists.</param>
    public Handler(ServerModule module, MethodInfo method, bool beforeLogon, bool readsOnly, RequestBounds bounds)
    {
        var (caller, arguments) = (Expression.Parameter(typeof(Caller)), Expression.Parameter(typeof(object[])));
        var unpacked = method.GetParameters().Skip(1).Select((parameter, index) =>
            Expression.Convert(Expression.ArrayIndex(arguments, Expression.Constant(index)), parameter.ParameterType));
        var call = Expression.Call(Expression.Constant(module, method.DeclaringType!), method, [caller, .. unpacked]);
        run = Expression.Lambda<Action<Caller, object[]>>(call, caller, arguments).Compile();
        (BeforeLogon, ReadsOnly, Bounds) = (beforeLogon, readsOnly, bounds);
    }

    public bool BeforeLogon { get; }

    public bool ReadsOnly { get; }

    public RequestBounds Bounds { get; }

    /// <summary>What serving it has cost so far.</summary>
    public RequestTally Tally { get; } = new();

    public void Run(Caller caller, object[] arguments) => run(caller, arguments);
}
