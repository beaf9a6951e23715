namespace Thistlecrown.Client;

// Chat lines and the server notices that belong to no window.
public sealed partial class GameSceneManager
{
    private const int ChatCapacity = 25;
    private const int AllChatCapacity = 50;
    private const int SystemChatCapacityAfterReset = 100;
    private const string TypedLineBreak = "\\n";
    private const char LineSeparator = '\u2028';
    private const char ParagraphSeparator = '\u2029';

    /// <summary>The object of the achievement banner, while one is up.</summary>
    private SceneObject? _AchieveComplete;

    private WordFilter? _HistoryFilter;
    private enLanguage _HistoryFilterLanguage;

    public event DelegateChatMessage? OnNormalChat;

    public event DelegateChatMessage? OnSystemChat;

    public event DelegateChatMessage? OnGetItemChat;

    public event DelegateChatMessageIncludeTime? OnGuildChat;

    public event DelegateChatChannel? OnChangeSetChannel;

    public enChatState chatState { get; set; }

    public FixedArray<string> SystemChatMessage { get; private set; } = new(ChatCapacity);

    public FixedArray<string> NormalChatMessage { get; } = new(ChatCapacity);

    public FixedArray<string> GuildChatMessage { get; } = new(ChatCapacity);

    public FixedArray<string> AllChatMessage { get; } = new(AllChatCapacity);

    /// <summary>Hands an incoming line to whoever listens for its kind.</summary>
    public void RecvChatMessage(enChatEnum enChat, string user, string data, DateTime chatTime = default)
    {
        switch (enChat)
        {
            case enChatEnum.ChangeChannel when uint.TryParse(data, out var channel):
                OnChangeSetChannel?.Invoke(channel);
                break;
            case enChatEnum.Nomral:
                OnNormalChat?.Invoke(user, data);
                break;
            case enChatEnum.System:
                OnSystemChat?.Invoke(user, data);
                break;
            case enChatEnum.Item:
                OnGetItemChat?.Invoke(user, data);
                break;
            case enChatEnum.Guild:
                OnGuildChat?.Invoke(user, data, chatTime);
                break;
        }
    }

    public void OnRecvSystemChat(string user, string message) =>
        AddLine(SystemChatMessage, GeneralText.SystemLine, GameRule.ConvertSystemMeesage(message));

    public void OnRecvGetItemChat(string user, string message)
    {
        if (message.Split(',') is not [var content, var grade, var name]) return;
        AddLine(SystemChatMessage, GeneralText.GotItemLine, Escape(user), content, grade, name);
    }

    /// <summary>
    /// Players' words are kept as the chat shows them: through the word filter once, when they arrive, and with their brackets blanked,
    /// so that a line shown again can bring no colour of its own.
    /// </summary>
    public void OnDefaultChat(string user, string message) =>
        AddLine(NormalChatMessage, GeneralText.NormalLine, Escape(user), Escape(Filtered(message)));

    public void OnRecvGuildChat(string user, string message, DateTime chatTime) =>
        AddLine(GuildChatMessage, GeneralText.GuildLine, $"[{chatTime.Hour}:{chatTime.Minute}] {Escape(user)}", Escape(Filtered(message)));

    /// <summary>
    /// Turns into blanks what would let a player's words act as markup: the brackets of colours, and the line breaks, real or typed as
    /// a backslash and an n, by which one line could show as several, the later ones looking like other players' lines.
    /// </summary>
    public static string Escape(string text)
    {
        var blanked = text.Replace(TypedLineBreak, " ", StringComparison.Ordinal).ToCharArray();
        for (var i = 0; i < blanked.Length; i++)
        {
            if (blanked[i] is '[' or ']' or LineSeparator or ParagraphSeparator || char.IsControl(blanked[i])) blanked[i] = ' ';
        }

        return new string(blanked);
    }

    /// <summary>Shows the maintenance notice, whose only way out quits the game.</summary>
    public void OnCloseServerCheckTime(string message) =>
        SystemPopupWindow.Instance.OpenSystemCheckPopup(enSystemPopupType.Ok, "NETWORK", message, OnCloseApplicationEvent);

    public void OnCloseApplicationEvent(enSystemMessageFlag state) => App.Quit();

    /// <summary>Announces completed achievements, one banner at a time.</summary>
    public void CreateAchieveComplete(_stAcv_AlramAck stResult)
    {
        // A banner with nothing to list would never play, and so never make room for the next.
        if (_AchieveComplete != null || stResult.vAcvIDs.Count == 0) return;

        if (CurrentGameScene != null) ShowBanner(stResult, TimeManager.Instance.Owner, EnumGameScene.BattleScene);
        else if (logoWindow == null && UIControlManager.instance != null)
            ShowBanner(stResult, UIControlManager.instance.m_pAnchorTrans, EnumGameScene.MainMenuScene);
    }

    private void ShowBanner(_stAcv_AlramAck alarm, SceneObject parent, EnumGameScene scene)
    {
        var banner = AchieveComplete.Panel.Make(parent);
        if (banner == null) return;

        _AchieveComplete = banner.Owner;
        _AchieveComplete.Active = true;
        banner.Init(alarm, scene);
    }

    private void RegisterChatHistories()
    {
        OnSystemChat -= OnRecvSystemChat;
        OnGetItemChat -= OnRecvGetItemChat;
        OnNormalChat -= OnDefaultChat;
        OnGuildChat -= OnRecvGuildChat;

        OnSystemChat += OnRecvSystemChat;
        OnGetItemChat += OnRecvGetItemChat;
        OnNormalChat += OnDefaultChat;
        OnGuildChat += OnRecvGuildChat;
    }

    private void ResetSystemChat()
    {
        SystemChatMessage.Clear();
        SystemChatMessage = new FixedArray<string>(SystemChatCapacityAfterReset);
    }

    /// <summary>A player's words through the word list of the account's language, which is read again when the language changes.</summary>
    private string Filtered(string message)
    {
        var language = UserInfo.Instance.enLanguageType;
        if (_HistoryFilter == null || _HistoryFilterLanguage != language)
        {
            (_HistoryFilter, _HistoryFilterLanguage) = (new WordFilter(), language);
            ChatWordLists.Fill(_HistoryFilter, language);
        }

        return _HistoryFilter.cleanString(message);
    }

    private void AddLine(FixedArray<string> history, int pattern, params object[] values)
    {
        var line = string.Format(StringTableManager.GetData(pattern), values);
        history.Add(line);
        AllChatMessage.Add(line);
    }
}
