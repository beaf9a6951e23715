namespace Thistlecrown.Client;

// The links that lead out of the game. Their addresses are settings, and one that nobody has set opens nothing.
public static partial class UtilFunc
{
    public const string StoreAddressKey = "address.store";
    public const string CommunityAddressKey = "address.community";
    public const string SupportMailKey = "address.supportMail";

    /// <summary>Opens the game's page in the application store.</summary>
    public static void DownLoadAppURL() => OpenAddress(StoreAddressKey, page => page);

    /// <summary>Opens the community page for Korean players, and a mail to support for the others.</summary>
    public static void CafeURL()
    {
        var language = UserInfo.Instance.enLanguageType;
        if (language == enLanguage.KOREAN) OpenAddress(CommunityAddressKey, page => page);
        else OpenAddress(SupportMailKey, mailbox => SupportMailLink(mailbox, language));
    }

    private static void OpenAddress(string key, Func<string, string> toLink)
    {
        if (Settings.Get(key) is { Length: > 0 } address) Device.OpenUrl(toLink(address));
        else Log.Warning($"Nothing is opened, since the setting \"{key}\" is empty.");
    }

    private static string SupportMailLink(string mailbox, enLanguage language)
    {
        var (subject, prompt) = language == enLanguage.CHINESE
            ? ("お問い合わせ", "このところの内容を入力してください.")
            : ("Questions", "Please fill in this place.");
        var body = $"{prompt}\n\n\n\n________\n\nDevice Model : {Device.Model}\n\nDevice OS : {Device.OperatingSystem}\n\n________";
        return $"mailto:{mailbox}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}";
    }
}
