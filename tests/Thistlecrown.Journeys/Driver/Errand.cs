using System.Reflection;
using System.Text.Json;

namespace Thistlecrown.Journeys;

/// <summary>
/// A lambda of this assembly in a form that another process can run: its method, and the variables that it captured.
/// Those may be plain data (as a theory's arguments are), the test class itself, and other such lambdas.
/// </summary>
internal sealed record Errand(int Method, Errand.Captured? Target)
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly Module Home = typeof(Errand).Module;
    private static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static Errand From(Delegate work) => new(work.Method.MetadataToken, work.Target is null ? null : Capture(work.Target));

    public Delegate ToDelegate(Type delegateType) =>
        ((MethodInfo)Home.ResolveMethod(Method)!).CreateDelegate(delegateType, Target?.Restore());

    private static bool IsScope(Type type) => type.Module == Home && (type.Name.StartsWith('<') || type.IsSubclassOf(typeof(Journey)));

    private static Captured Capture(object scope)
    {
        // A test class is made anew on the other side, and brings its own fields. "<>9" marks the compiler's cached delegates.
        var fields = scope.GetType().GetFields(InstanceFields).Where(field => scope is not Journey && !field.Name.StartsWith("<>9"));
        return new(scope.GetType().MetadataToken, fields.ToDictionary(field => field.Name, field => field.GetValue(scope) switch
        {
            Delegate inner => JsonSerializer.Serialize(From(inner)),
            { } inner when IsScope(field.FieldType) => JsonSerializer.Serialize(Capture(inner)),
            var value => JsonSerializer.Serialize(value, field.FieldType, Json),
        }));
    }

    /// <summary>The variables of one closure, as JSON.</summary>
    internal sealed record Captured(int Type, Dictionary<string, string> Fields)
    {
        public object Restore()
        {
            var scope = Activator.CreateInstance(Home.ResolveType(Type), nonPublic: true)!;
            foreach (var (name, json) in Fields)
            {
                var field = scope.GetType().GetField(name, InstanceFields)!;
                field.SetValue(scope, field.FieldType switch
                {
                    var type when type.IsSubclassOf(typeof(Delegate)) => JsonSerializer.Deserialize<Errand>(json)?.ToDelegate(type),
                    var type when IsScope(type) => JsonSerializer.Deserialize<Captured>(json)?.Restore(),
                    var type => JsonSerializer.Deserialize(json, type, Json),
                });
            }
            return scope;
        }
    }
}
