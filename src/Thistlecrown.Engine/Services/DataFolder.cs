using System.Security.Cryptography;
using System.Text;

namespace Thistlecrown.Engine;

/// <summary>The user's folder for everything that the game keeps between runs.</summary>
public static class DataFolder
{
    private const int LongestName = 200;

    public static string Root { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Thistlecrown");

    /// <summary>The path of a file in one of the subfolders. The name may be any text: it never acts as a path.</summary>
    public static string FileIn(string subfolder, string name) => Path.Combine(Root, subfolder, Escape(name));

    /// <summary>Turns any text into a single harmless file name; different texts give different names.</summary>
    public static string Escape(string name)
    {
        var bytes = Encoding.UTF8.GetBytes(name);
        var escaped = string.Concat(bytes.Select(b => IsHarmless((char)b) ? $"{(char)b}" : $"%{b:X2}"));
        return escaped.Length is > 0 and <= LongestName ? escaped : "%" + Convert.ToHexString(SHA256.HashData(bytes));

        static bool IsHarmless(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-';
    }

    /// <summary>
    /// Replaces a file in one step, so that a crash leaves the old one or the new one. Only its owner may read it. False when it
    /// failed, which is logged.
    /// </summary>
    public static bool WriteWhole(string path, byte[] bytes) => Attempt($"{path} was not written", () =>
    {
        var draft = path + ".new";
        try
        {
            using (var file = Open(draft)) file.Write(bytes);
            File.Move(draft, path, overwrite: true);
        }
        finally
        {
            File.Delete(draft);
        }
    });

    /// <summary>A new file, in place of any of that path, that only its owner may read; null when it can't be made, which is logged
    /// with <paramref name="failure"/>.</summary>
    public static FileStream? Create(string path, string failure)
    {
        FileStream? file = null;
        Attempt(failure, () => file = Open(path));
        return file;
    }

    private static FileStream Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new FileStream(path, options);
    }

    /// <summary>A file's bytes; null when it is absent or can't be read.</summary>
    public static byte[]? ReadWhole(string path)
    {
        byte[]? bytes = null;
        if (File.Exists(path)) Attempt($"{path} was not read", () => bytes = File.ReadAllBytes(path));
        return bytes;
    }

    /// <summary>
    /// A file's bytes, reading no more than <paramref name="largest"/>; null when it is absent, longer or unreadable.
    /// <paramref name="opened"/> tells whether it could be opened at all, which a longer file could.
    /// </summary>
    public static byte[]? ReadWhole(string path, int largest, out bool opened)
    {
        byte[]? bytes = null;
        var reached = false;
        opened = false;
        if (!File.Exists(path)) return null;

        Attempt($"{path} was not read", () =>
        {
            using var file = File.OpenRead(path);
            reached = true;
            var read = new byte[largest + 1];
            var count = file.ReadAtLeast(read, read.Length, throwOnEndOfStream: false);
            if (count <= largest) bytes = read[..count];
            else Log.Warning($"{path} was not read: it is longer than {largest} bytes.");
        });
        opened = reached;
        return bytes;
    }

    /// <summary>
    /// Does some work on files, and tells whether it was done. The game plays on when the folder is full or closed to it, so that is
    /// only logged.
    /// </summary>
    public static bool Attempt(string failure, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{failure}: {exception.Message}");
            return false;
        }
    }
}
