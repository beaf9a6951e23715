using System.Text;

namespace Thistlecrown.Tables;

/// <summary>Stores the fields of one row and refuses those that would not read back as they were meant.</summary>
public sealed class RowWriter(BinaryWriter output, string rowName)
{
    public void Write(byte value) => output.Write(value);

    public void Write(int value) => output.Write(value);

    public void Write(long value) => output.Write(value);

    public void Write(float value) => output.Write(value);

    public void WriteText(string field, string? text, int units)
    {
        if (text == null || text.Contains('\0')) throw Refusal($"{field} is null or holds a zero character");
        if (text.Length > units) throw Refusal($"{field} has {text.Length} characters but room for {units}");
        output.Write(Encoding.Unicode.GetBytes(text.PadRight(units, '\0')));
    }

    /// <summary>Outside keys, 0 (left unset) and -1 (none) pass even where they are no members.</summary>
    public void WriteMember<T>(string field, T member, int value, bool isKey) where T : struct, Enum
    {
        var isNone = !isKey && value is (0 or -1);
        if (!isNone && !Enum.IsDefined(member)) throw Refusal($"{field} is {value}, which is no member of {typeof(T).Name}");
        output.Write(value);
    }

    public T[] Elements<T>(string field, T[]? array, int count) =>
        array?.Length == count ? array : throw Refusal($"{field} needs exactly {count} elements");

    internal InvalidDataException Refusal(string reason) => new($"{rowName}: {reason}.");
}
