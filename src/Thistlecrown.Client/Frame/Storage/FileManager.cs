using static Thistlecrown.Client.enSaveFileType;

namespace Thistlecrown.Client;

/// <summary>The only door to the local save files: which values belong to the device or the account, and what unsaved ones are.</summary>
public sealed class FileManager
{
    private const string CurrentAccessTag = "CURRENT_ACCESS";
    private const string EditTeamTag = "EditTeam";

    public static FileManager instance { get; } = new();

    public void SaveLanguageDataOption(byte value) => SaveData(GameOptionLanguage, value);

    public byte LoadLanguageOption(byte outValue)
    {
        if (!HasSaveData(GameOptionLanguage)) SaveLanguageDataOption(outValue);
        return LoadWhole(GameOptionLanguage, outValue);
    }

    public void SaveSelectedServer(byte value) => SaveData(SelectedServer, value);

    public byte LoadSelectedServer() => LoadWhole<byte>(SelectedServer, 0);

    public void SaveEventBarExpand(bool isExpand) => SaveData(EventBarExpand, isExpand);

    public bool LoadEventBarExpand() => LoadWhole(EventBarExpand, true);

    public bool HasSaveData(enSaveFileType filetype) => SaveStore.Exists(DeviceFile(filetype));

    public void SaveLoginData(enSaveFileType filetype, _enAccessMethod mode, string value) =>
        SaveDataWithoutNick(filetype, mode.ToString(), value);

    public void SaveCurrentLoginMode(enSaveFileType filetype, _enAccessMethod mode)
    {
        if (mode != _enAccessMethod.enAccessMethod_None) SaveDataWithoutNick(filetype, CurrentAccessTag, (byte)mode);
    }

    /// <summary>The saved login of a method; for None, that of the last log-on.</summary>
    public LoginSaveData LoadLoginData(enSaveFileType filetype, _enAccessMethod getDesignedMode)
    {
        const _enAccessMethod none = _enAccessMethod.enAccessMethod_None;
        var mode = getDesignedMode != none ? getDesignedMode : (_enAccessMethod)LoadDataWithoutNick(filetype, CurrentAccessTag, (byte)none);
        var id = mode != none ? LoadDataWithoutNick<string?>(filetype, mode.ToString(), null) : null;
        return id != null ? LoginDataParser(mode, id) : LoginDataParser(none, "");
    }

    public LoginSaveData LoginDataParser(_enAccessMethod enAccessMode, string dataID) => new(enAccessMode, dataID, "");

    /// <summary>Remembers the team being edited, unless it is the arena team.</summary>
    public void SaveEditTeamIndex(int teamIndex)
    {
        if (teamIndex != GameRule.TeamPVPIndex) SaveData(TeamFormation, EditTeamTag, teamIndex);
    }

    public int GetEditTeamIndex(int outValue) => LoadData(TeamFormation, EditTeamTag, outValue);

    public void RemoveFile(enSaveFileType enFileType)
    {
        var file = enFileType == enSaveFileType.GameOption ? OptionFile(enFileType) : DeviceFile(enFileType);
        if (SaveStore.Exists(file)) SaveStore.Delete(file);
    }

    /// <summary>Forgets the logins and the options. The files of each account stay.</summary>
    public void RemoveAllFiles()
    {
        RemoveFile(UserLoginInfo);
        RemoveFile(StageDialogue);
        RemoveFile(TeamFormation);
        RemoveFile(UserEvent);
        RemoveFile(enSaveFileType.GameOption);
    }

    /// <summary>A value of the logged-on account. The first read of a missing file saves the default.</summary>
    public T LoadData<T>(enSaveFileType loadfile, string tag, T outValueWhenNoData)
    {
        if (!SaveStore.Exists(AccountFile(loadfile))) SaveData(loadfile, tag, outValueWhenNoData);
        return LoadTagged(loadfile, AccountFile(loadfile), tag, outValueWhenNoData);
    }

    /// <summary>The value that a file holds as a whole, or null.</summary>
    public T? LoadData<T>(enSaveFileType loadfile) where T : class => LoadWhole<T?>(loadfile, null);

    /// <summary>An option of the device. The first read of a missing file saves the default.</summary>
    public T LoadDataOption<T>(enSaveFileType filetype, string tag, T outValue)
    {
        if (!SaveStore.Exists(OptionFile(filetype))) SaveDataOption(filetype, tag, outValue);
        return LoadTagged(filetype, OptionFile(filetype), tag, outValue);
    }

    public T? LoadDataWithoutSave<T>(enSaveFileType loadfile, string tag) => LoadTagged<T?>(loadfile, AccountFile(loadfile), tag, default);

    public T LoadDataWithoutNick<T>(enSaveFileType filetype, string tag, T value) => LoadTagged(filetype, DeviceFile(filetype), tag, value);

    public T[] LoadArryData<T>(enSaveFileType loadfile, string tag) =>
        [.. LoadTagged<T[]>(loadfile, AccountFile(loadfile), tag, []).Select(item => Reveal(loadfile, item))];

    public void SaveData<T>(enSaveFileType savefile, string tag, T value) => Save(savefile, AccountFile(savefile), tag, value);

    public void SaveData<T>(enSaveFileType savefile, T value) => Save(savefile, DeviceFile(savefile), null, value);

    public void SaveDataOption<T>(enSaveFileType savefile, string tag, T value) => Save(savefile, OptionFile(savefile), tag, value);

    public void SaveDataWithoutNick<T>(enSaveFileType filetype, string tag, T value) => Save(filetype, DeviceFile(filetype), tag, value);

    public void SaveArrayData<T>(enSaveFileType savefile, string tag, T[] value) =>
        SaveData(savefile, tag, value.Select(item => Conceal(savefile, item)).ToArray());

    private static string AccountFile(enSaveFileType type) => $"{UserInfo.Instance.NickName}_{type}";

    private static string OptionFile(enSaveFileType type) => $"NONE_{type}";

    private static string DeviceFile(enSaveFileType type) => type.ToString();

    private static void Save<T>(enSaveFileType type, string file, string? tag, T value) => SaveStore.Save(file, tag, Conceal(type, value));

    private static T LoadWhole<T>(enSaveFileType type, T fallback) => LoadTagged(type, DeviceFile(type), null, fallback);

    private static T LoadTagged<T>(enSaveFileType type, string file, string? tag, T fallback) =>
        SaveStore.Has(file, tag) ? Reveal(type, SaveStore.Load<T>(file, tag)!) : fallback;

    /// <summary>A guest account is reached by its id alone, so login ids never lie in the clear.</summary>
    private static bool HoldsLogins(enSaveFileType type) => type is UserLoginInfo or FakeLoginData;

    private static T Conceal<T>(enSaveFileType type, T value) =>
        HoldsLogins(type) && value is string id ? (T)(object)KeyStore.Protect(id) : value;

    /// <summary>Earlier installs wrote plain ids, which are read as they are.</summary>
    private static T Reveal<T>(enSaveFileType type, T value) =>
        HoldsLogins(type) && value is string stored ? (T)(object)KeyStore.Unprotect(stored) : value;
}
