namespace Thistlecrown.Client;

/// <summary>How the start goes on after the version file.</summary>
public enum VersionVerdict { CarryOn, Update, Notice }

/// <summary>The content server's version file: key lines, each followed by a value line. A line with a semicolon is a comment.</summary>
public sealed class VersionFile(int releaseVersion)
{
    /// <summary>The file holds a few notices; the start doesn't wait for a longer one, nor keep it.</summary>
    public const int LongestText = 64 << 10;

    private bool insideIp;
    private bool ignoresVersion;
    private bool hasNewerVersion;

    public string popupState { get; private set; } = "";
    public string popupMessage { get; private set; } = "";
    public string updateMessage { get; private set; } = "";

    /// <summary>The makers' own address passes notices, but not a newer store version.</summary>
    public VersionVerdict Verdict
    {
        get
        {
            if (!insideIp && popupState.Contains("check")) return VersionVerdict.Notice;
            return hasNewerVersion && (insideIp || !ignoresVersion) ? VersionVerdict.Update : VersionVerdict.CarryOn;
        }
    }

    /// <summary>Walks the text. It is a routine, because an "ip" entry asks a web service for this device's address.</summary>
    public IEnumerator<Wait> Read(string text)
    {
        var lines = text.Replace("\r", "").Split('\n', StringSplitOptions.TrimEntries);
        for (var i = 0; i + 1 < lines.Length; i++)
        {
            var (key, value) = (lines[i], lines[i + 1]);
            if (key.Contains(';') || value.Contains(';')) continue;
            if (!key.Contains("ip"))
            {
                if (TakeEntry(key, value)) i++;
                continue;
            }

            if (PatchSettings.WhatIsMyIpAddress == "") continue;
            using var request = WebRequest.Get(PatchSettings.WhatIsMyIpAddress);
            yield return Wait.For(request);
            if (request.Error is { } error) Log.Error(error);
            if (request.Text.Trim() is not { Length: > 0 } address) continue;
            insideIp = address == value;
            i++;
        }
    }

    private static (string Head, string Message) Split(string value) =>
        value.Split(',') is [var head, var message, ..] ? (head, message) : (value, "");

    /// <returns>Whether the value line was used up.</returns>
    private bool TakeEntry(string key, string value)
    {
        if (key.Contains("state"))
        {
            (popupState, popupMessage) = Split(value);
            return true;
        }

        if (key.Contains("ignoreversion")) return bool.TryParse(value, out ignoresVersion);
        if (!key.Contains("version")) return false;

        (var number, updateMessage) = Split(value);
        if (!int.TryParse(number, out var storeVersion)) return false;

        Log.Info($"AndroidVersion.txt App ver = {storeVersion}");
        hasNewerVersion |= releaseVersion < storeVersion;
        return true;
    }
}
