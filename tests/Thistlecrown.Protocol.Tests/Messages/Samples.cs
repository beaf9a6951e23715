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

    public object[] ArgumentsOf(MessageInfo message) => [.. message.ArgumentTypes.Select(Of)];

    private object Of(Type type) => Type.GetTypeCode(type) switch
    {
        _ when type.IsEnum => Enum.ToObject(type, random.Next(1, 256)),
        TypeCode.Boolean => random.Next(2) == 1,
        TypeCode.Byte => (byte)random.Next(),
        TypeCode.UInt16 => (ushort)random.Next(),
        TypeCode.Int32 => (int)random.NextInt64(),
        TypeCode.UInt32 => (uint)random.NextInt64(),
        TypeCode.UInt64 => (ulong)random.NextInt64() << 1,
        TypeCode.Single => random.NextSingle(),
        TypeCode.String => random.GetString("aZ9 é왕冠", random.Next(8)),
        _ => Filled(Activator.CreateInstance(type)!),
    };

    private object Filled(object value)
    {
        foreach (var field in value.GetType().GetFields()) field.SetValue(value, Of(field.FieldType));
        if (value is not IList list) return value;

        for (var left = random.Next(4); left > 0; left--) list.Add(Of(value.GetType().BaseType!.GenericTypeArguments[0]));
        return list;
    }
}
