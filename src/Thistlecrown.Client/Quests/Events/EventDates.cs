namespace Thistlecrown.Client;

/// <summary>The dates, pictures and don't-show marks that the event windows share.</summary>
public static class EventDates
{
    public const string ChineseSuffix = "_C";
    public const string OtherSuffix = "_E";

    /// <summary>Today on this device, as yyyymmdd.</summary>
    public static int Today => UtilFunc.CreateDateToInt(Clock.LocalNow);

    /// <summary>A don't-show mark of the account: the date on which it was set, 0 or -1 when cleared, 0 when never set.</summary>
    public static int Mark(string key) => FileManager.instance.LoadData(enSaveFileType.UserEvent, key, 0);

    public static void SetMark(string key, int value) => FileManager.instance.SaveData(enSaveFileType.UserEvent, key, value);

    /// <summary>
    /// Whether a window that is not forced stays shut today: hidden today, or, with no mark, today lies outside the event's dates.
    /// </summary>
    public static bool IsHiddenToday(int mark, DATA_EVENT_MAIN? row, int today)
    {
        if (mark == 0 && (row == null || !UtilFunc.IsShowEventUI(row, today))) mark = today;
        return mark == today;
    }

    /// <summary>The picture for the interface language: "_C" for Chinese, "_E" for others but Korean, else the plain one.</summary>
    public static Sprite? Picture(string name)
    {
        var suffix = UserInfo.Instance.enLanguageType switch
        {
            enLanguage.KOREAN => "",
            enLanguage.CHINESE => ChineseSuffix,
            _ => OtherSuffix,
        };

        var bundle = ResourceBundle.intance;
        return (suffix.Length > 0 ? bundle.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_EVENT, name + suffix) : null)
            ?? bundle.OptionalObject<Sprite>(BUNDLELIST.TEXTURE_EVENT, name);
    }

    /// <summary>The first moment of a yymmdd date.</summary>
    public static DateTime Start(int yymmdd) => new(2000 + yymmdd / 10000, yymmdd / 100 % 100, yymmdd % 100, 0, 0, 0, DateTimeKind.Utc);
}
