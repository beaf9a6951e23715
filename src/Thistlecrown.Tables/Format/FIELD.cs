/*
 * Describes one column in a fixed 104 bytes, stored between the header and the records.
 * HEAD.FirstRecord multiplies that size by the column count to step over the descriptors.
 */
using System.Text;

namespace Thistlecrown.Tables;

/// <summary>A column descriptor of a table file. It is there for tools; the reader skips it.</summary>
public readonly record struct FIELD(string Name, TYPE_LIST Type, uint Size)
{
    /// <summary>
    /// Must equal what Write stores: 96 bytes of name, 4 of type and 4 of size.
    /// </summary>
    public const int DescriptorSize = 104;
    private const int NameSize = 96;

    internal void Write(BinaryWriter writer)
    {
        // Short names are filled up with zeros and long ones cut: of 100 characters, the first 96
        // stay.
        writer.Write(Encoding.ASCII.GetBytes(Name.PadRight(NameSize, '\0'), 0, NameSize));
        writer.Write((int)Type);
        writer.Write(Size);
    }
}

/// <summary>The type codes of column descriptors.</summary>
public enum TYPE_LIST
{
    /// <summary>
    /// Codes follow from position, so TYPE_LIST_STR is 14; a member put in between renumbers those
    /// after it.
    /// </summary>
    TYPE_LIST_END,
    TYPE_LIST_BYTE, TYPE_LIST_WORD, TYPE_LIST_DWORD, TYPE_LIST_QWORD,
    TYPE_LIST_INT8, TYPE_LIST_INT16, TYPE_LIST_INT32, TYPE_LIST_INT64, TYPE_LIST_FLOAT, TYPE_LIST_DOUBLE,
    TYPE_LIST_FILENAME, TYPE_LIST_FILEAUTO, TYPE_LIST_REMARK, TYPE_LIST_STR, TYPE_LIST_STRAUTO,
    TYPE_LIST_INX, TYPE_LIST_INXBYTE, TYPE_LIST_INXWORD, TYPE_LIST_INXDWORD, TYPE_LIST_INXQWORD,
    TYPE_LIST_BYTE_BIT, TYPE_LIST_WORD_BIT, TYPE_LIST_DWORD_BIT, TYPE_LIST_QWORD_BIT,
    TYPE_LIST_BYTE_ARRAY, TYPE_LIST_WORD_ARRAY, TYPE_LIST_DWORD_ARRAY, TYPE_LIST_QWORD_ARRAY, TYPE_LIST_STR_ARRAY, TYPE_LIST_STRAUTO_ARRAY,
    TYPE_LIST_VARSTR, TYPE_LIST_INXSTR, TYPE_LIST_UNKNOWNED,
}
