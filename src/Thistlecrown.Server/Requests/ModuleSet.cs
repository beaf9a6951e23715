using System.Reflection;

namespace Thistlecrown.Server;

/// <summary>Every <see cref="ServerModule"/> of the server, and which of their methods handles which request.</summary>
internal sealed class ModuleSet
{
    private readonly List<ServerModule> modules =
    [
        .. typeof(ServerModule).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ServerModule)) && !type.IsAbstract)
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (ServerModule)Activator.CreateInstance(type)!),
    ];

    private readonly Dictionary<MessageInfo, Handler> handlers = [];

    public ModuleSet()
    {
        foreach (var module in modules)
        {
            foreach (var method in module.GetType().GetMethods()) Register(module, method);
        }
    }

    public Handler? HandlerOf(MessageInfo request) => handlers.GetValueOrDefault(request);

    /// <summary>What each request type that was served has cost so far, by its name.</summary>
    public List<ServedRequests> Tallies() =>
        [.. handlers.Where(pair => pair.Value.Tally.Count > 0).Select(pair => pair.Value.Tally.Read(pair.Key.Name))];

    public void ForEach(Action<ServerModule> action) => modules.ForEach(action);

    /// <summary>The modules in their fixed order, for a loop that every request runs, which makes no delegate.</summary>
    public List<ServerModule>.Enumerator GetEnumerator() => modules.GetEnumerator();

    private void Register(ServerModule module, MethodInfo method)
    {
        if (method.GetCustomAttribute<HandlesAttribute>() is not { } mark) return;

        var request = MessageCatalogue.Of(mark.Message);
        var name = $"{module.GetType().Name}.{method.Name}";
        var parameters = method.GetParameters().Select(parameter => parameter.ParameterType);
        var fits = parameters.SequenceEqual([typeof(Caller), .. request.ArgumentTypes]);
        if (!request.FromClient || !fits) throw new InvalidOperationException($"{name} does not fit the request {request}.");
        if (!handlers.TryAdd(request, new Handler(module, method, mark.BeforeLogon, mark.ReadsOnly, RequestBounds.Of(method, request))))
        {
            throw new InvalidOperationException($"{name} is a second handler of {request}.");
        }
    }
}
