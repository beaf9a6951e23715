using System.Text;

namespace Thistlecrown.Content;

/// <summary>
/// Writes a build's files into the content folder, where a game, a content server or a benchmark may be reading them meanwhile.
/// A file that already holds the bytes is left as it is. Any other is written whole beside its place and then renamed over it, so
/// that a reader finds the old file or the new and never a part, and one that holds the old file open reads it to its end.
/// </summary>
public sealed class ContentFiles
{
    private const string DraftSuffix = ".part";

    private readonly Action? beforeFirstChange;

    /// <param name="beforeFirstChange">Runs once, before the first file that changes is touched.</param>
    internal ContentFiles(Action? beforeFirstChange = null) => this.beforeFirstChange = beforeFirstChange;

    /// <summary>Whether any file was written or deleted.</summary>
    public bool Changed { get; private set; }

    public void Write(string path, byte[] bytes)
    {
        if (Holds(path, bytes)) return;

        Change();
        Replace(path, bytes);
    }

    /// <summary>Writes a text in UTF-8, without a byte order mark.</summary>
    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public void Delete(string path)
    {
        Change();
        File.Delete(path);
    }

    /// <summary>Puts the bytes in the file's place in one step: a reader sees the file as it was or as it is now.</summary>
    internal static void Replace(string path, byte[] bytes)
    {
        var draft = path + DraftSuffix;
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }

    private static bool Holds(string path, byte[] bytes)
    {
        var file = new FileInfo(path);
        return file.Exists && file.Length == bytes.Length && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes);
    }

    private void Change()
    {
        if (!Changed) beforeFirstChange?.Invoke();
        Changed = true;
    }
}
