using System.Collections;
using System.Text.Json;

namespace Thistlecrown.Protocol.Tests;

/// <summary>Makes values of any wire type with every field filled.</summary>
internal sealed class Samples(int seed)
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private readonly Random random = new(seed);

    /// <summary>Every field at every depth, as a text to compare.</summary>
    public static string Describe(object[] values) => JsonSerializer.Serialize(values, WithFields);

    public object[] ArgumentsOf(MessageInfo message) => [.. message.ArgumentTypes.Select(type => Of(type, message.Name))];

    /// <summary>A value of <paramref name="type"/>, found at <paramref name="place"/>, which a failure names.</summary>
    public object Of(Type type, string place) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.ToObject(type, random.Next(1, 256)),
        TypeCode.Boolean => random.Next(2) == 1,
        TypeCode.Char => (char)random.Next('a', 'z' + 1),
        TypeCode.SByte => (sbyte)random.Next(),
        TypeCode.Byte => (byte)random.Next(),
        TypeCode.Int16 => (short)random.Next(),
        TypeCode.UInt16 => (ushort)random.Next(),
        TypeCode.Int32 => (int)random.NextInt64(),
        TypeCode.UInt32 => (uint)random.NextInt64(),
        TypeCode.Int64 => random.NextInt64() - (long.MaxValue / 2),
        TypeCode.UInt64 => (ulong)random.NextInt64() << 1,
        TypeCode.Single => random.NextSingle(),
        TypeCode.Double => random.NextDouble(),
        TypeCode.String => random.GetString("aZ9 é왕冠", random.Next(8)),
        _ when HasFields(type) => Filled(Activator.CreateInstance(type)!, place),
        _ => throw new NotSupportedException($"{place} is a {type}, which is no wire type that the samples can fill."),
    };

    /// <summary>A record, a list of the wire, or one of the wire's own structures of fields.</summary>
    private static bool HasFields(Type type) =>
        type.IsAssignableTo(typeof(IWireRecord)) || type.IsAssignableTo(typeof(IList)) || type == typeof(CGameDateTime)
        || type == typeof(CClientHandle);

    private object Filled(object value, string place)
    {
        foreach (var field in value.GetType().GetFields()) field.SetValue(value, Of(field.FieldType, $"{place}.{field.Name}"));
        if (value is not IList list) return value;

        for (var left = random.Next(4); left > 0; left--) list.Add(Of(value.GetType().BaseType!.GenericTypeArguments[0], $"{place}[]"));
        return list;
    }
}
