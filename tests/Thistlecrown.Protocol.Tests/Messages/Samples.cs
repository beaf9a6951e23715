using System.Collections;
using System.Text.Json;

namespace Thistlecrown.Protocol.Tests;

/// <summary>Makes values of any wire type with every field filled.</summary>
internal sealed class Samples(int seed)
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private readonly Random _random = new(seed);

    /// <summary>Every field at every depth, as a text to compare.</summary>
    public static string Describe(object[] values) => JsonSerializer.Serialize(values, WithFields);

    public object[] ArgumentsOf(MessageInfo message) => [.. message.ArgumentTypes.Select(Of)];

    private object Of(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.ToObject(type, _random.Next(1, 256)),
        TypeCode.Boolean => _random.Next(2) == 1,
        TypeCode.Byte => (byte)_random.Next(),
        TypeCode.UInt16 => (ushort)_random.Next(),
        TypeCode.Int32 => (int)_random.NextInt64(),
        TypeCode.UInt32 => (uint)_random.NextInt64(),
        TypeCode.UInt64 => (ulong)_random.NextInt64() << 1,
        TypeCode.Single => _random.NextSingle(),
        TypeCode.String => _random.GetString("aZ9 é왕冠", _random.Next(8)),
        _ => Filled(Activator.CreateInstance(type)!),
    };

    private object Filled(object value)
    {
        foreach (var field in value.GetType().GetFields()) field.SetValue(value, Of(field.FieldType));
        if (value is not IList list) return value;

        for (var left = _random.Next(4); left > 0; left--) list.Add(Of(value.GetType().BaseType!.GenericTypeArguments[0]));
        return list;
    }
}
