/*
 * Keeps three separate id tables, for general texts, dialogue and help, plus the two legal texts.
 * Init empties everything and then fills it for the account's language, so it must run after that
 * language is set and its bundle registered, and again when the language changes. The static
 * getters share one lookup that does not return null.
 */
namespace Thistlecrown.Client;

/// <summary>The texts of the player's language by id. A missing id gives the empty text.</summary>
public sealed class StringTableManager
{
    private const string BuiltInFolder = "Table/String/";

    private static StringTableManager? _instance;

    private Dictionary<int, string> m_pEtcStringDic = [];
    private Dictionary<int, string> m_pDialogueDic = [];
    private Dictionary<int, string> _HelpDic = [];

    public static StringTableManager instance => _instance ??= new();

    /// <summary>The terms of service.</summary>
    public string agreements { get; private set; } = "";

    public string privatePolicy { get; private set; } = "";

    public static string GetData([TextId] int index) => Find(instance.m_pEtcStringDic, index, "text");

    public static string GetDialogue([TextId(TextKind.Dialogue)] int index) => Find(instance.m_pDialogueDic, index, "dialogue");

    public static string GetHelp([TextId(TextKind.Help)] int index) => Find(instance._HelpDic, index, "help text");

    /// <summary>Replaces every text by that of the account's language.</summary>
    public void Init()
    {
        // Comes first so that a file missing in the new language leaves an empty text, not one of
        // the old language.
        AllClear();
        var language = UserInfo.Instance.enLanguageType;
        // Without a usable language only the built-in terms are read, such as
        // "Table/String/Agreements_E"; the three tables stay empty.
        if (language >= enLanguage.NONE)
        {
            LoadTerms("_E", name => BuiltIn.Load<StringAsset>(BuiltInFolder + name));
            return;
        }

        m_pEtcStringDic = LoadTable($"{language}");
        m_pDialogueDic = LoadTable($"{language}_DIALOGUE");
        _HelpDic = LoadTable($"{language}_HELP");
        var suffix = language switch { enLanguage.KOREAN => "", enLanguage.CHINESE => "_J", _ => "_E" };
        LoadTerms(suffix, name => ResourceBundle.intance.OptionalObject<StringAsset>(BUNDLELIST.TABLE_STRING, name));
    }

    public void AllClear()
    {
        m_pEtcStringDic = [];
        m_pDialogueDic = [];
        _HelpDic = [];
        agreements = "";
        privatePolicy = "";
    }

    private static string Find(Dictionary<int, string> table, int id, string kind)
    {
        if (table.TryGetValue(id, out var text)) return text;

        // Rows use 0 for "no text", and the patch scene has no tables yet.
        if (id > 0 && table.Count > 0) Log.Missing(kind, id.ToString());
        return "";
    }

    /// <summary>
    /// A missing file gives an empty table, and Find then reports none of its ids.
    /// </summary>
    private static Dictionary<int, string> LoadTable(string name) =>
        ResourceBundle.intance.OptionalObject<BytesAsset>(BUNDLELIST.TABLE_STRING, name) is { } file
            ? TextFile.Read(file.GetBytes(), name)
            : [];

    private void LoadTerms(string suffix, Func<string, StringAsset?> load)
    {
        // Both texts are set or neither, so the player does not get one without the other.
        if (load("Agreements" + suffix) is not { } terms || load("PrivatePolicy" + suffix) is not { } policy) return;

        agreements = terms.Text;
        privatePolicy = policy.Text;
    }
}
