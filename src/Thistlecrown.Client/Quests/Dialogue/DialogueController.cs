namespace Thistlecrown.Client;

/// <summary>Goes through the entries of one dialogue, and puts each into the widgets of the dialogue window.</summary>
public sealed partial class DialogueController
{
    public const int PortraitSlots = 4;

    private const string StartCutScene = "BG_Tuto_10";
    private const int FirstCutScenes = 9;

    private DialogueData[] dialogContents = [];

    /// <summary>The entry to show next.</summary>
    private int curIndex;

    /// <summary>The first background of the entry last shown.</summary>
    private string _BgSpriteName = "";

    private TextLabel? textLabel;
    private TextLabel? nameLabel;
    private TextLabel? iconNameLabel;

    public bool IsNextDialogue => curIndex < dialogContents.Length;

    /// <summary>Whether the next entry keeps the background. Having none never counts as keeping it.</summary>
    public bool IsSameBG => NextBackground == _BgSpriteName;

    public bool IsFirstTutoCutSceneDialog => NextBackground is { } name
        && Enumerable.Range(1, FirstCutScenes).Any(scene => name.IndexOf($"Tuto_{scene:D2}", StringComparison.Ordinal) > 0);

    public bool IsTutoStartCutSceneDialog => NextBackground == StartCutScene;

    /// <summary>The background that follows the one on screen; null when there is none on screen or no entry follows.</summary>
    private string? NextBackground => _BgSpriteName != "" && IsNextDialogue ? dialogContents[curIndex].bgSpriteName : null;

    private DialogueData Shown => EntryNear(curIndex - 1);

    public void SetDialogue(
        DialogueData[] data, TextLabel? label, PictureSprite[] sprites, PictureSprite bgSprite, PictureSprite bgSprite2, TextLabel? uiName,
        TextLabel? uiIconName)
    {
        (dialogContents, textLabel, nameLabel, iconNameLabel) = (data, label, uiName, uiIconName);
        (portraits, background, foreground) = (sprites, bgSprite, bgSprite2);
        if (nameLabel != null) nameLabel.Owner.Active = true;
        InitDialogueController();
    }

    /// <summary>Goes back to before the first entry. The widgets keep what they show.</summary>
    public void InitDialogueController()
    {
        (curIndex, IsAtOnceRead, originalText) = (0, true, "");
        Array.Fill(imagePositions, "");
    }

    /// <summary>Shows the next entry's speaker and pictures, with its text still to be read.</summary>
    public void progressNextText()
    {
        if (!IsNextDialogue) return;

        var entry = dialogContents[curIndex++];
        (readIndex, IsAtOnceRead, originalText) = (0, false, entry.text);
        if (textLabel != null) textLabel.Text = "";
        if (nameLabel != null) nameLabel.Text = entry.characterName;
        if (iconNameLabel != null) iconNameLabel.Text = entry.characterName;

        SetShowImage(
            entry.ImgPosition, entry.directionType, entry.textureName, entry.bgSpriteName, entry.bgSpriteName2, entry.width, entry.height);
        _BgSpriteName = entry.bgSpriteName;
    }

    /// <summary>Whether the next entry comes by itself.</summary>
    public bool IsAutoMode() => EntryNear(curIndex).autoMode;

    public float AutoModeTalkTime() => Shown.autoModeTime;

    public bool IsLetterBox() => Shown.letterBox;

    private DialogueData EntryNear(int index) => dialogContents[Math.Clamp(index, 0, dialogContents.Length - 1)];
}
