/*
 * Copies one table line and the settings of its episode into read-only fields, looking up the text
 * and the name as it is built. autoMode and letterBox are the same for all entries of an episode,
 * while autoModeTime belongs to the line.
 */
namespace Thistlecrown.Client;

/// <summary>One entry of a dialogue: who says what, with which pictures.</summary>
public sealed class DialogueData(DATA_DIALOG_EVENT line, DATA_EPISODE episode)
{
    /// <summary>
    /// Used as an index into the window's portraits, so it must be below their number.
    /// </summary>
    public readonly byte ImgPosition = line.ImagePosition;
    public readonly string textureName = line.ImageID;
    public readonly string text = StringTableManager.GetDialogue(line.StringID);
    public readonly string characterName = StringTableManager.GetDialogue(line.characterNameID);
    public readonly int width = line.ImageWidth;
    public readonly int height = line.ImageHeight;
    public readonly string bgSpriteName = line.bgSpriteName;
    public readonly string bgSpriteName2 = line.bgSpriteName2;
    public readonly _enImageDirectionType directionType = line.ImageDirection;
    public readonly bool autoMode = episode.AutoMode == 1;
    public readonly bool letterBox = episode.LetterBox == 1;
    public readonly float autoModeTime = line.AutoTime;
}
