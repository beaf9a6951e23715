/*
 * Holds the window's widgets and its loaded sequences, and chooses the one that the next opening
 * plays. A caller makes the window, loads episodes with one of the InitTextData overloads and then
 * opens it. The table lines of each episode become an array in m_dialogData under the episode's
 * type, and OnStartDialogue hands the selected array to the DialogueController. The selection in
 * pSequenedialogue lasts from one opening to the next.
 */
namespace Thistlecrown.Client;

/// <summary>The story window. It is never registered: the battle, the tutorial and the login scene each make one and drive it.</summary>
public sealed partial class DialogueUI : UIWindow
{
    private const int NoTitle = -1;
    private const int BattleTextDepth = 101;
    private const int MenuTextDepth = 7960;
    private const int TextLift = 10;

    public TextLabel uiStageLebel;
    public TextLabel uiTextLabel;
    public PictureSprite[] uiSprites;
    public PictureSprite uiBgSprite;
    public PictureSprite uiBgSprite2;

    /// <summary>The opening, then the closing.</summary>
    public TweenController[] TweenController;

    public PushButton uiCloseButton;
    public TextLabel _CloseButtonLabel;
    public TextLabel uiNameLabel;
    public TextLabel uiIconNameLabel;

    /// <summary>Shown while the window waits for a tap.</summary>
    public SceneObject uiBottomMark;

    public WidgetPanel uiDialogueTextPanel;
    public SceneObject _TopBG;
    public SceneObject _BottomBG;

    /// <summary>Told when a sequence has ended or was skipped, while <see cref="sequenedialogue"/> still names it.</summary>
    [RunTime] public DelegateOnceEventDone? OnExternalCloseEvent;

    /// <summary>
    /// No array in here is empty, because GetDialogueData answers null for an episode without
    /// lines. ShowFirstLetterBox and the controller's EntryNear rely on that when they take an
    /// entry without a check.
    /// </summary>
    private readonly Dictionary<enTypeDialogueSequence, DialogueData[]> m_dialogData = [];
    private readonly DialogueController dialogueController = new();
    private enTypeDialogueSequence pSequenedialogue = enTypeDialogueSequence.NONE;

    /// <summary>The sequence that the next opening plays.</summary>
    public enTypeDialogueSequence sequenedialogue => pSequenedialogue;

    /// <summary>Makes a closed window.</summary>
    public static DialogueUI? Create(SceneObject? parent) =>
        UIBattleWindowManager.instance.CreateUIWithoutRigister<DialogueUI>(EnumBattleUI.DaialogueUI, parent, SetTransformType.OriginValue);

    /// <summary>
    /// Load only adds sequences, so they go away here and when the window is destroyed.
    /// </summary>
    public override void Init() => DeleteDialogueData();

    /// <summary>Loads a stage's sequences or, without in-game data, one of the tutorial's.</summary>
    public void InitTextData(IReadOnlyList<DATA_EPISODE>? episodeData, InGameData? refGameStageData, bool IsBattleScene)
    {
        Load(episodeData);
        // Set before the parent panel is looked up, because without a parent this depth is the
        // base for the lift: 101 + 10 = 111 in battle, 7960 + 10 = 7970 elsewhere. With a parent,
        // the text gets the parent's depth plus 10.
        uiDialogueTextPanel.Depth = IsBattleScene ? BattleTextDepth : MenuTextDepth;
        var around = UtilFunc.GetParentPanel(uiDialogueTextPanel.Owner);
        UtilFunc.SetPanelDepth(uiDialogueTextPanel, (around != null ? around : uiDialogueTextPanel).Depth + TextLift);

        if (refGameStageData == null)
        {
            uiStageLebel.Text = StringTableManager.GetData(GeneralText.StoryTitle);
            // Selected without asking whether it was loaded. If it was not, OnStartDialogue finds
            // no entries and closes the window.
            pSequenedialogue = enTypeDialogueSequence.UI;
        }
        else
        {
            // Contents without a title of their own keep the text that the label already has.
            uiStageLebel.Text = TitleOf(refGameStageData) ?? uiStageLebel.Text;
            // A stage may have only a closing sequence, which is then the first to play. With
            // neither, the former selection stays.
            if (!TrySelect(enTypeDialogueSequence.START)) TrySelect(enTypeDialogueSequence.END);
        }

        ShowFirstLetterBox();
    }

    /// <summary>Loads an episode under its own title.</summary>
    public void InitTextData(IReadOnlyList<DATA_EPISODE>? episodeData)
    {
        Load(episodeData);
        // The first episode alone decides the title. A null or empty list, or a title of -1,
        // leaves the label empty.
        uiStageLebel.Text = episodeData is [{ TitleStringID: not NoTitle and var title }, ..] ? StringTableManager.GetData(title) : "";
        TrySelect(enTypeDialogueSequence.UI);
        ShowFirstLetterBox();
    }

    public bool HasDialogueType(enTypeDialogueSequence type) => m_dialogData.ContainsKey(type);

    /// <summary>Moves on from the opening sequence to the closing one.</summary>
    public void AfterEventDialogue()
    {
        // A second call changes nothing, since the selection has then left START, or has stayed
        // there for want of a closing sequence.
        if (pSequenedialogue == enTypeDialogueSequence.START) TrySelect(enTypeDialogueSequence.END);
    }

    public override void CloseUI()
    {
        uiTextLabel.Text = "";
        HidePortraits();
        base.CloseUI();
    }

    protected override void OnCreated()
    {
        PointerEvents.Of(uiCloseButton).Click = OnCloseEvent;
        PointerEvents.Of(Owner).Click = OnNextText;
        // SetDialogue shows the name label again when a sequence starts.
        uiNameLabel.Owner.Active = false;
    }

    protected override void OnFirstFrame()
    {
        SetBottomMark(false);
        _CloseButtonLabel.Text = StringTableManager.GetData(GeneralText.Skip);
    }

    protected override void OnDestroyed() => DeleteDialogueData();

    private void Load(IReadOnlyList<DATA_EPISODE>? episodes)
    {
        // Clears the text and the portraits of an earlier sequence before the new one is loaded.
        CloseUI();
        foreach (var episode in episodes ?? [])
        {
            // The first episode of a type wins: of two START episodes with lines, the second is
            // dropped.
            if (GetDialogueData(episode) is { } entries) m_dialogData.TryAdd((enTypeDialogueSequence)episode.EpisodeType, entries);
        }

        // Stays hidden until an entry names a background.
        uiBgSprite.Owner.Active = false;
        uiTextLabel.Owner.Active = true;
    }

    private bool TrySelect(enTypeDialogueSequence type)
    {
        if (!HasDialogueType(type)) return false;

        pSequenedialogue = type;
        return true;
    }

    /// <summary>
    /// FlowText sets the bars only after the first entry is uncovered, so that entry's setting is
    /// applied while loading.
    /// </summary>
    private void ShowFirstLetterBox()
    {
        if (m_dialogData.TryGetValue(pSequenedialogue, out var entries)) ShowLetterBox(entries[0].letterBox);
    }

    private void ShowLetterBox(bool isShown) => _TopBG.Active = _BottomBG.Active = isShown;

    private void SetBottomMark(bool isShown) => uiBottomMark.Active = isShown;

    private void HidePortraits()
    {
        foreach (var portrait in uiSprites) portrait.Owner.Active = false;
    }

    private void DeleteDialogueData() => m_dialogData.Clear();

    private static DialogueData[]? GetDialogueData(DATA_EPISODE episode)
    {
        // Nothing sorts the lines, so the order of the table's rows is the order of play.
        var lines = CDATA_DIALOG_EVENT.Rows.Where(line => line.EpisodeIndex == episode.EpisodeIndex);
        DialogueData[] entries = [.. lines.Select(line => new DialogueData(line, episode))];
        return entries.Length > 0 ? entries : null;
    }

    /// <summary>
    /// Null tells the caller to leave the label alone. The stage within a region counts from 0 in
    /// the data and from 1 on screen, so 4 is shown as 5.
    /// </summary>
    private static string? TitleOf(InGameData battle) => battle.InGameType switch
    {
        _enContentsType.TutorialStage => StringTableManager.GetData(battle.DataMapStageInfo.iAreaName),
        _enContentsType.DailyStage => battle.MapName,
        _enContentsType.AdventureStage => string.Format(
            StringTableManager.GetData(GeneralText.StageTitle),
            UtilFunc.GetRegionIndex(battle.StageIndex), UtilFunc.GetStageIndex(battle.StageIndex) + 1, battle.MapName),
        _ => null,
    };
}
