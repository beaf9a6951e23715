using System.Security.Cryptography;
using System.Text;

namespace Thistlecrown.Client;

/// <summary>The base of tables kept as comma-separated text among the built-in resources. There is no quoting and no trimming.</summary>
/// <param name="szKey">Eight ASCII characters, the key and starting block of an enciphered table.</param>
public class CSVParser(string szKey = CSVParser.BuiltInKey)
{
    /// <summary>The key of the enciphered tables that come with the game, which only keeps them from being read at a glance.</summary>
    public const string BuiltInKey = "thistles";

    private const string ShiftedResources = "EditorTable/EditorCreatureEffectTool";
    private const int ByteShift = 23;

    /// <summary>The columns of line 0, once it was given to <see cref="ParseData"/>. Loading a file passes over that line.</summary>
    protected string[]? _Header;

    public static string ToString(byte[] bytes) => Encoding.Latin1.GetString(bytes);

    public static string? ConvertByteToString(byte[]? source) => source == null ? null : Encoding.UTF8.GetString(source);

    /// <summary>A table loads its own file here.</summary>
    public virtual void Load() { }

    /// <summary>A table takes the columns of one data line here.</summary>
    public virtual void Parse(string[] inputData) { }

    /// <summary>Whether a line with this first column is to be parsed.</summary>
    public virtual bool VarifyKey(string keyValue) => true;

    public void LoadFile(string filePath)
    {
        var text = filePath.Contains(ShiftedResources) ? LoadShifted(filePath) : LoadFileToString(filePath);
        if (text != null) ParseText(text);
    }

    public bool ParseData(string[] inputData, int lineCount)
    {
        if (lineCount == 0)
        {
            _Header = inputData;
            return true;
        }

        if (!VarifyKey(inputData[0])) return false;
        Parse(inputData);
        return true;
    }

    protected void ParseText(string text)
    {
        using var reader = new StringReader(text);
        reader.ReadLine();
        for (var lineCount = 1; reader.ReadLine() is { } line; lineCount++) ParseData(line.Split(','), lineCount);
    }

    /// <summary>The text of an enciphered resource, or null when it is missing.</summary>
    protected string? Decrypt(string p_data)
    {
        if (LoadBytes(p_data) is not { } bytes) return null;

        using var cipher = DES.Create();
        cipher.Key = Encoding.ASCII.GetBytes(szKey);
        return ConvertByteToString(cipher.DecryptCbc(bytes, iv: cipher.Key));
    }

    private static string? LoadFileToString(string fileName) => BuiltIn.Load<StringAsset>(fileName)?.Text;

    private static byte[]? LoadBytes(string path) => BuiltIn.Load<BytesAsset>(path)?.GetBytes();

    private static string? LoadShifted(string path) =>
        ConvertByteToString(LoadBytes(path)?.Select(value => (byte)(value + ByteShift)).ToArray());
}
