using System.Collections;
using System.Reflection;

namespace Thistlecrown.Server;

/// <summary>
/// The bounds of every text and list field of one request, judged once as it arrives and before its handler runs. A field that
/// its handler declares no <see cref="BoundAttribute"/> for has the default bound of its kind, so that a request or field that is
/// new is bounded too. What a bound stops is a request that would cost a handler work or an answer beyond its packet: a text that
/// an answer repeats, a list that a handler walks.
/// </summary>
internal sealed class RequestBounds
{
    /// <summary>
    /// Longer than any id, code or name that a client sends, and short enough that an answer repeating a few of them fits its packet.
    /// </summary>
    public const int LongestText = Login.LongestId;

    /// <summary>
    /// More entries than any choice of a player's, from a team to a whole inventory, and few enough that an answer naming each of
    /// them with a key and a count or two still fits in a packet.
    /// </summary>
    public const int LongestList = Packet.MaxSize / 16;

    private readonly Node?[] arguments;

    private RequestBounds(Node?[] arguments) => this.arguments = arguments;

    /// <summary>
    /// The bounds of a handler's request; throws for a declared bound that names no text or list, or whose refusal no answer carries.
    /// </summary>
    public static RequestBounds Of(MethodInfo handler, MessageInfo request)
    {
        var name = $"{handler.DeclaringType!.Name}.{handler.Name}";
        var declared = new Dictionary<string, BoundAttribute>();
        foreach (var bound in handler.GetCustomAttributes<BoundAttribute>())
        {
            if (!declared.TryAdd(bound.Field, bound)) throw new InvalidOperationException($"{name} bounds {bound.Field} twice.");
            if (bound.Refusal is { } code && !FailureAnswer.Carries(request, code))
                throw new InvalidOperationException($"No answer of {request} carries {name}'s refusal {code}.");
        }

        var parameters = handler.GetParameters().Skip(1).ToList();
        var planner = new Planner(declared);
        var nodes = request.ArgumentTypes.Select((type, index) => planner.Plan(type, parameters[index].Name!, isArgument: true)).ToArray();
        if (declared.Keys.Except(planner.Used).FirstOrDefault() is { } unknown)
            throw new InvalidOperationException($"{name} bounds {unknown}, which is no text or list of {request}.");

        return new(nodes);
    }

    /// <summary>
    /// The first bound that the request passes, or null when it keeps within all; the said texts are blanked in place meanwhile.
    /// </summary>
    public Bound? Breach(object[] values)
    {
        for (var i = 0; i < arguments.Length; i++)
        {
            if (arguments[i] is not { } node) continue;

            object? value = values[i];
            if (node.Judge(ref value) is { } breach) return breach;
            values[i] = value!;
        }

        return null;
    }

    /// <summary>A field's bound as the request's handler sees it.</summary>
    public sealed record Bound(string Field, Func<int> Longest, TextUse Text, Enum? Refusal);

    /// <summary>The check of a value of one type, which may put another value in its place.</summary>
    private abstract class Node
    {
        public abstract Bound? Judge(ref object? value);
    }

    private sealed class TextNode(Bound bound) : Node
    {
        public override Bound? Judge(ref object? value)
        {
            if (value is not string text) return null;
            if (text.Length > bound.Longest()) return bound;

            switch (bound.Text)
            {
                case TextUse.Said:
                    value = PlayerText.Blanked(text);
                    return null;
                case TextUse.Kept:
                    return PlayerText.HasInvisible(text) ? bound : null;
                default:
                    return null;
            }
        }
    }

    private sealed class ListNode(Bound bound, Node? entries) : Node
    {
        public override Bound? Judge(ref object? value)
        {
            if (value is not ICollection collection) return null;
            if (collection.Count > bound.Longest()) return bound;
            if (entries == null) return null;

            if (collection is IList list)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    var entry = list[i];
                    if (entries.Judge(ref entry) is { } breach) return breach;
                    if (!ReferenceEquals(entry, list[i])) list[i] = entry;
                }
            }
            else if (collection is IDictionary map)
            {
                foreach (var key in map.Keys.Cast<object>().ToList())
                {
                    var entry = map[key];
                    if (entries.Judge(ref entry) is { } breach) return breach;
                    map[key] = entry;
                }
            }

            return null;
        }
    }

    private sealed class RecordNode(List<(FieldInfo Field, Node Node)> fields) : Node
    {
        public override Bound? Judge(ref object? value)
        {
            if (value == null) return null;

            foreach (var (field, node) in fields)
            {
                var held = field.GetValue(value);
                var judged = held;
                if (node.Judge(ref judged) is { } breach) return breach;
                if (!ReferenceEquals(held, judged)) field.SetValue(value, judged);
            }

            return null;
        }
    }

    /// <summary>Finds the texts and lists of a request's types, once, and which bound each has.</summary>
    private sealed class Planner(Dictionary<string, BoundAttribute> declared)
    {
        private readonly HashSet<Type> walking = [];

        public HashSet<string> Used { get; } = [];

        /// <summary>The check of a value of the type at the path, or null when it holds no text or list.</summary>
        public Node? Plan(Type type, string path, bool isArgument = false)
        {
            if (type == typeof(string)) return new TextNode(BoundAt(path, LongestText));
            if (type.IsValueType) return null;
            if (typeof(ICollection).IsAssignableFrom(type))
            {
                var entries = EntryType(type) is { } entry ? Plan(entry, path) : null;
                return new ListNode(BoundAt(path, LongestList), entries);
            }

            if (!walking.Add(type)) throw new InvalidOperationException($"{type.Name} holds itself.");
            var fields = new List<(FieldInfo, Node)>();
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (Plan(field.FieldType, isArgument ? field.Name : $"{path}.{field.Name}") is { } node) fields.Add((field, node));
            }

            walking.Remove(type);
            return fields.Count == 0 ? null : new RecordNode(fields);
        }

        private Bound BoundAt(string path, int longest)
        {
            if (!declared.TryGetValue(path, out var bound)) return new(path, () => longest, TextUse.Plain, null);

            Used.Add(path);
            return new(path, () => bound.Longest, bound.Text, bound.Refusal);
        }

        /// <summary>The type of a list's entries or of a map's values.</summary>
        private static Type? EntryType(Type type)
        {
            if (type.IsArray) return type.GetElementType();
            var kind = typeof(IDictionary).IsAssignableFrom(type) ? typeof(IDictionary<,>) : typeof(IList<>);
            var enumerable = type.GetInterfaces().FirstOrDefault(each => each.IsGenericType && each.GetGenericTypeDefinition() == kind);
            return enumerable?.GetGenericArguments()[^1];
        }
    }
}
