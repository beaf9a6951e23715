namespace Thistlecrown.Client;

/// <summary>One named compile-time define of the editor's build tool.</summary>
public sealed class DefineInfo(string defineApplyVersion, string defineName, string taskDescription)
{
    public string _version = "v" + defineApplyVersion;
    public string _defineName = defineName;
    public string _taskDescription = taskDescription;
    public bool isIncludBuild = true;

    public string version => _version;

    public string defineName => _defineName;

    public string taskDescription => _taskDescription;
}

/// <summary>A task owner's defines, with the names of those left out of the build kept in a cache file.</summary>
public sealed class TaskDefines
{
    private const string CacheFormat = "{0}/Scripts/Editor/{1}Cache.txt";
    private const char Separator = ';';

    public List<DefineInfo> defineList = [];
    public string _taskOwnerName = "";
    public bool _isFoldOut = true;

    public string taskOwnerName { get => _taskOwnerName; set => _taskOwnerName = value; }

    public bool isFoldOut { get => _isFoldOut; set => _isFoldOut = value; }

    /// <summary>The folder under which the cache file lies; the application's data folder.</summary>
    public string DataPath { get; set; } = DataFolder.Root;

    private string CachePath =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, CacheFormat, DataPath, nameof(TaskDefines));

    public void AddDefine(string defineName, string description) => defineList.Add(new("", defineName, description));

    public void AddDefine(string defineApplyVersion, string defineName, string description) =>
        defineList.Add(new(defineApplyVersion, defineName, description));

    /// <summary>The included defines, each followed by the separator.</summary>
    public string GetTaskDefines() => Joined(defineList.Where(define => define.isIncludBuild));

    public void SaveExcludeDefines()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(CachePath)!);
            File.WriteAllText(CachePath, Joined(defineList.Where(define => !define.isIncludBuild)));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The cache is a convenience: without it the defines simply stay as they are.
        }
    }

    public void LoadExcludeDefines()
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(CachePath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var piece in lines.SelectMany(line => line.Split(Separator)).Where(piece => piece.Length > 0))
        {
            if (defineList.Find(define => define.defineName == piece) is { } define) define.isIncludBuild = false;
        }
    }

    private static string Joined(IEnumerable<DefineInfo> defines) => string.Concat(defines.Select(define => define.defineName + Separator));
}
