using System.Text;

namespace Thistlecrown.Client;

/// <summary>The version of the application, from a built-in resource.</summary>
public sealed class BuildVersion
{
    public const string Resource = "Patch/BuildVersion";

    public int serviceCode;

    /// <summary>The store version, which is also what the game server is told.</summary>
    public int releaseVersion;

    public int qabuildVersion;

    public static BuildVersion? LoadVersion()
    {
        if (BuiltIn.TryLoad<StringAsset>(Resource) is not { } file)
        {
            Log.Error("Cannot find BuildVersion.txt");
            return new();
        }

        var version = PatchJson.Read<BuildVersion>(file.Text);
        if (version is null) Log.Error("Cannot read data from BuildVersion");
        return version;
    }
}

/// <summary>The version of a set of bundles: the catalogue's, or the one that this device last downloaded.</summary>
public sealed class PatchVersionState
{
    /// <summary>The record is a number in a few bytes; a longer file is damaged, and isn't read whole.</summary>
    private const int LongestFile = 4096;

    private static PatchVersionState? _zelkPatchData;

    public int patchversion;

    private static string FilePath => Path.Combine(DataFolder.Root, "ZelkPatchVersion.dat");

    /// <summary>
    /// The stored record: null when there is none or its file can't be opened, which is tried again at the next call; version 0
    /// when the file opens but doesn't hold a record.
    /// </summary>
    public static PatchVersionState? LoadPatchVersion()
    {
        if (_zelkPatchData is not null) return _zelkPatchData;

        var bytes = DataFolder.ReadWhole(FilePath, LongestFile, out var opened);
        if (!opened) return null;
        return _zelkPatchData = (bytes is null ? null : PatchJson.Read<PatchVersionState>(Encoding.UTF8.GetString(bytes))) ?? new();
    }

    public static void ResetZelkPatch() => _zelkPatchData = null;

    public static BuildVersion ZelkPatchVersion() => BuildVersion.LoadVersion() ?? new() { serviceCode = -1 };

    public static string VersionLabel()
    {
        var build = ZelkPatchVersion();
        return $"{build.serviceCode}.{build.releaseVersion}.{build.qabuildVersion}.{LoadPatchVersion()?.patchversion ?? 0}";
    }

    /// <summary>Makes this the stored record. When that fails, the next start just downloads again.</summary>
    public void Store()
    {
        ResetZelkPatch();
        DataFolder.WriteWhole(FilePath, System.Text.Encoding.UTF8.GetBytes(PatchJson.Write(this)));
    }
}

/// <summary>All four numbers of a version.</summary>
public record struct BuildServerVersion(int serviceCode, int releaseVersion, int qabuildVersion, int patchversion);
